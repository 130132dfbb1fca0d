using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
    public float Twinkle;

    /// <summary>The particle's colour now: fading in quickly, out towards the end of its life.</summary>
    public readonly Color CurrentColor
    {
        get
        {
            float t = Lifetime <= 0f ? 1f : Age / Lifetime;
            float a = MathF.Min(1f, t * 8f) * (1f - t * t);
            if (Twinkle > 0f) a *= 0.55f + 0.45f * MathF.Sin(Age * 18f + Twinkle * 6.28f);
            return Color with { A = Color.A * Math.Clamp(a, 0f, 1f) };
        }
    }

    public readonly float CurrentSize => Size * (1f - 0.5f * (Lifetime <= 0f ? 1f : Age / Lifetime));
}

/// <summary>
/// Plays an effect asset at its object's position, rotation and scale, on the cosmetic random stream, in scaled
/// time. Particles live in world space, so a moving emitter leaves them behind.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    // The live particles in an array of our own, in order of birth: the framework's list code over this struct is
    // not in its ahead-of-time image, and was compiled at run time and ran unoptimised in a process's first battle.
    private ParticleList particles = new();
    private float emitTime;
    private float emitCarry;
    private bool emitting;

    /// <summary>Volume of effect sounds (an option of the game).</summary>
    public static float SoundVolume { get; set; } = 1f;

    private ParticleEffectAsset? effect;

    /// <summary>The effect played; setting it takes the asset's looping flag.</summary>
    public ParticleEffectAsset? Effect
    {
        get => effect;
        set
        {
            effect = value;
            Loop = value?.Loop ?? false;
        }
    }

    public bool PlayOnAwake { get; set; }
    /// <summary>The asset's looping flag until changed; clearing it lets a looping effect finish, and playing keeps it.</summary>
    public bool Loop { get; set; }
    public int SortingOrder { get; set; }

    public IReadOnlyList<Particle> Particles => particles;
    public int ParticleCount => particles.Count;
    public bool IsEmitting => emitting;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => emitting || particles.Count > 0;
    public bool IsPlaying => IsAlive;

    public void Load(string path) => Effect = Runtime.Current.Resources.Load<ParticleEffectAsset>(path);

    protected internal override void Start()
    {
        if (PlayOnAwake) Play(false);
    }

    /// <summary>Starts (or restarts) emission here and, by default, on every particle system below.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.Begin();
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var ps in Family(withChildren))
        {
            ps.emitting = false;
            if (clear) ps.particles.Clear();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.particles.Clear();
    }

    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : new[] { this };

    private void Begin()
    {
        if (Effect is null) return;
        emitting = true;
        emitTime = 0f;
        emitCarry = 0f;
        if (Effect.Kind is ParticlePreset.Burst or ParticlePreset.Ring) EmitBurst();
        if (!string.IsNullOrEmpty(Effect.Sound) && Runtime.Current.Resources.Load<AudioClipAsset>(Effect.Sound) is { } clip)
            AudioSource.PlayClipAtPoint(clip, Transform.Position, SoundVolume);
    }

    /// <summary>Effects loaded by path are sized for the world; inside the interface a world unit spans this many canvas units.</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;

    private float EmitterScale
    {
        get
        {
            var s = Transform.LossyScale;
            float k = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return Effect is { IsStandIn: true } && Transform is Ui.RectTransform ? k * CanvasUnitsPerWorldUnit : k;
        }
    }

    private void EmitBurst()
    {
        var e = Effect!;
        var rnd = Runtime.Current.Cosmetic;
        float k = EmitterScale;
        // Read once: nothing in the loop moves the emitter.
        var rot = Transform.Rotation;
        var at = Transform.Position;
        for (int i = 0; i < e.Count; i++)
        {
            Vector3 dir;
            if (e.Kind == ParticlePreset.Ring)
            {
                float a = i * MathF.Tau / e.Count;
                dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            }
            else
            {
                float a = rnd.Range(0f, MathF.Tau);
                float up = rnd.Range(-1f, 1f);
                float r = MathF.Sqrt(1f - up * up);
                dir = new Vector3(r * MathF.Cos(a), up, r * MathF.Sin(a) * 0.3f);
            }
            float speed = e.Speed * k * (e.Kind == ParticlePreset.Ring ? 1f : rnd.Range(0.45f, 1f));
            Spawn(at, Vector3.Transform(dir, rot) * speed, e.Lifetime * rnd.Range(0.75f, 1f), e.Size * k * rnd.Range(0.7f, 1.2f), 0f);
        }
    }

    private void EmitContinuous(float dt)
    {
        var e = Effect!;
        var rnd = Runtime.Current.Cosmetic;
        float k = EmitterScale;
        float rate = e.Count / MathF.Max(0.05f, e.Duration);
        emitCarry += rate * dt;
        if (emitCarry < 1f) return;
        // Read once: nothing in the loop moves the emitter.
        var at = Transform.Position;
        var turn = e.Kind == ParticlePreset.Sparkle ? Transform.Rotation : Quaternion.Identity;
        while (emitCarry >= 1f)
        {
            emitCarry -= 1f;
            if (e.Kind == ParticlePreset.Sparkle)
            {
                var offset = new Vector3(rnd.Range(-1f, 1f), rnd.Range(-0.6f, 0.6f), 0f) * k;
                var pos = at + Vector3.Transform(offset, turn);
                Spawn(pos, new Vector3(0, e.Speed * k, 0), e.Lifetime * rnd.Range(0.6f, 1f), e.Size * k * rnd.Range(0.5f, 1f), rnd.Range(0.01f, 1f));
            }
            else
            {
                var jitter = new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f), 0f) * e.Speed * k;
                Spawn(at, jitter, e.Lifetime * rnd.Range(0.7f, 1f), e.Size * k * rnd.Range(0.7f, 1f), 0f);
            }
        }
    }

    private void Spawn(Vector3 pos, Vector3 vel, float life, float size, float twinkle) =>
        particles.Add(new Particle { Position = pos, Velocity = vel, Lifetime = life, Size = size, Color = Effect!.Color, Twinkle = twinkle });

    // A copy starts with the original's particles in a list of its own: the copier shares other class fields.
    protected internal override void OnCopied(Component source, CopyMap map)
    {
        var from = ((ParticleSystem)source).particles;
        var own = new ParticleList();
        for (int i = 0; i < from.Count; i++) own.Add(from[i]);
        particles = own;
    }

    // An idle system (nothing shown, nothing to emit) has nothing to advance, whatever the time step.
    protected internal override void Update()
    {
        if (!IsAlive) return;
        Simulate(Time.DeltaTime);
    }

    /// <summary>Advances emission and particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        particles.Step(dt, MathF.Max(0f, 1f - 2.2f * dt));
        if (!emitting || Effect is null) return;
        emitTime += dt;
        bool continuous = Effect.Kind is ParticlePreset.Sparkle or ParticlePreset.Trail;
        if (continuous) EmitContinuous(dt);
        float period = continuous || Effect.Duration > 0f ? Effect.Duration : Effect.Lifetime;
        if (emitTime < period) return;
        if (Loop)
        {
            emitTime -= period;
            if (!continuous) EmitBurst();
        }
        else emitting = false;
    }

    bool IWorldDrawable.Visible => particles.Count > 0;
    int IWorldDrawable.SortingOrder => SortingOrder;
    Vector3 IWorldDrawable.Anchor => Transform.Position;
}

/// <summary>Particles by age order: added at the end, removed from anywhere with the later ones moving up.</summary>
internal sealed class ParticleList : IReadOnlyList<Particle>
{
    // No generic array helpers (resize, empty) either: those are compiled at run time for this struct too.
    private Particle[]? items;

    public int Count { get; private set; }

    public Particle this[int index] =>
        (uint)index < (uint)Count ? items![index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(Particle p)
    {
        if (items is null || Count == items.Length)
        {
            var grown = new Particle[items is null ? 4 : items.Length * 2];
            if (items is not null) Array.Copy(items, grown, Count);
            items = grown;
        }
        items[Count++] = p;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        Count--;
        Array.Copy(items!, index + 1, items!, index, Count - index);
    }

    public void Clear() => Count = 0;

    /// <summary>
    /// Ages every particle by <paramref name="dt"/>, drops those past their lifetime and moves the rest, slowed by
    /// <paramref name="damping"/>. In place, in one pass: the survivors close up in their order.
    /// </summary>
    public void Step(float dt, float damping)
    {
        if (items is null) return;
        var all = items.AsSpan(0, Count);
        int kept = 0;
        for (int i = 0; i < all.Length; i++)
        {
            ref var p = ref all[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Position += p.Velocity * dt;
            p.Velocity *= damping;
            if (kept != i) all[kept] = p;
            kept++;
        }
        Count = kept;
    }

    public IEnumerator<Particle> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return items![i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
