/*
 * Checks particle storage and the emitters built on it: order and removal in ParticleList, the
 * life of bursts and continuous effects, looping, copying, children and random streams. Emitter
 * places a system in the fixture's world; a test then calls Play, runs game time and looks at
 * ParticleCount, IsEmitting and IsAlive. IsEmitting ends with the effect's duration, while IsAlive
 * lasts until the remaining particles have expired. The random stream tests build hosts of their
 * own, because they need a chosen seed.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Rendering;

public class ParticleTests : WorldFixture
{
    /// <summary>
    /// Without a position the emitter sits at the origin, which tests rely on when they compare
    /// particle positions with zero.
    /// </summary>
    private ParticleSystem Emitter(ParticleEffectAsset effect, Vector3? at = null)
    {
        var ps = Make<ParticleSystem>("Emitter");
        ps.Transform.Position = at ?? Vector3.Zero;
        ps.Effect = effect;
        return ps;
    }

    // Each row: additions (+N adds a particle of age N) and removals (-I removes at index I), run against the
    // framework's list as the reference, past the first capacities and from the front, middle and end.
    [Theory]
    [InlineData("+1 +2 +3")]
    [InlineData("+1 +2 +3 +4 +5 -0 +6 -4 -2")]
    [InlineData("+1 -0 +2 +3 -1 -0 +4")]
    [InlineData("+1 +2 +3 +4 +5 +6 +7 +8 +9 +10 +11 +12 +13 +14 +15 +16 +17 -16 -0 -7 +18")]
    public void Live_particles_keep_their_order_through_births_and_deaths(string steps)
    {
        var list = new ParticleList();
        var reference = new List<Particle>();
        foreach (var step in steps.Split(' '))
        {
            // The number is an age after "+" and an index after "-". In the second row, -0 drops
            // age 1, -4 drops age 6 and -2 drops age 4, leaving 2 3 5.
            int n = int.Parse(step[1..]);
            if (step[0] == '+')
            {
                list.Add(new Particle { Age = n });
                reference.Add(new Particle { Age = n });
            }
            else
            {
                list.RemoveAt(n);
                reference.RemoveAt(n);
            }
            Assert.Equal(reference.Select(p => p.Age), list.Select(p => p.Age));
            Assert.Equal(reference.Count, list.Count);
        }
        // The loop above compares by enumeration; this goes through the indexer, which must agree
        // with it.
        for (int i = 0; i < list.Count; i++) Assert.Equal(reference[i].Age, list[i].Age);
        // An index equal to Count must throw even where the list has spare capacity behind its
        // last particle.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[list.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(list.Count));
        list.Clear();
        Assert.Empty(list);
    }

    // Each row: particles as age/lifetime (tagged by their place), one step of 0.5 s, and the tags left in order:
    // deaths at the front, in the middle, at the end, all and none.
    [Theory]
    [InlineData("0.6/1 0/1 0/1", "1 2")]
    [InlineData("0/1 0.5/1 0/1 0.9/1 0/2", "0 2 4")]
    [InlineData("0/1 0/1 0.7/1", "0 1")]
    [InlineData("0.5/1 1/1 2/2", "")]
    [InlineData("0/1 0/0.6 0.1/3", "0 1 2")]
    public void A_step_drops_the_expired_and_moves_the_rest_in_their_order(string particles, string left)
    {
        var list = new ParticleList();
        var given = particles.Split(' ');
        for (int i = 0; i < given.Length; i++)
        {
            var al = given[i].Split('/');
            // Size carries the particle's place as a tag, and the velocity differs per particle,
            // so a survivor mixed up with a neighbour's data would show.
            list.Add(new Particle { Age = float.Parse(al[0], System.Globalization.CultureInfo.InvariantCulture), Lifetime = float.Parse(al[1], System.Globalization.CultureInfo.InvariantCulture), Size = i, Velocity = new Vector3(i + 1, 0, 0) });
        }
        // The first argument is the time step, the second a factor on velocity. A particle goes
        // when its new age reaches its lifetime: 0.5/1 ends at exactly 1 and is dropped, 0/0.6
        // ends at 0.5 and stays.
        list.Step(0.5f, 0.25f);
        Assert.Equal(left, string.Join(' ', list.Select(p => (int)p.Size)));
        foreach (var p in list)
        {
            // The move uses the velocity from before the factor: tag 2 starts at speed 3, moves
            // 1.5 and is left with 0.75.
            Assert.Equal(new Vector3((p.Size + 1) * 0.5f, 0, 0), p.Position);
            Assert.Equal(new Vector3((p.Size + 1) * 0.25f, 0, 0), p.Velocity);
        }
        // A birth after a step must land right behind the survivors, not behind the slots the dead
        // have left.
        list.Add(new Particle { Size = 9, Lifetime = 1 });
        Assert.Equal(9, list[list.Count - 1].Size);
    }

    // Each row: whether the original bursts before it is copied, which of the two bursts after the copy ("" for
    // none), which one is cleared then ("" for none), and the particles the original and the copy then hold.
    [Theory]
    [InlineData(false, "original", "", 1, 0)]
    [InlineData(false, "copy", "", 0, 1)]
    [InlineData(true, "", "original", 0, 1)]
    [InlineData(true, "", "copy", 1, 0)]
    [InlineData(true, "copy", "original", 0, 2)]
    public void A_copied_emitter_keeps_particles_of_its_own(bool burstFirst, string bursts, string cleared, int originalBursts, int copyBursts)
    {
        var fx = ParticleEffectAsset.Preset(ParticlePreset.Burst, Color.Red);
        var original = Emitter(fx);
        if (burstFirst) original.Play();
        // The copy takes over particles already alive, but in a list of its own: clearing or
        // bursting one emitter must leave the other's count alone.
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<ParticleSystem>()!;
        // An empty name gives null, and the ?. calls below then do nothing.
        ParticleSystem? Named(string which) => which switch { "original" => original, "copy" => copy, _ => null };
        Named(bursts)?.Play();
        Named(cleared)?.Clear();
        Assert.Equal((originalBursts * fx.Count, copyBursts * fx.Count), (original.ParticleCount, copy.ParticleCount));
    }

    [Fact]
    public void BurstParticlesAllDieWithinTheirLifetime()
    {
        var fx = ParticleEffectAsset.Preset(ParticlePreset.Burst, Color.Red);
        var ps = Emitter(fx);
        ps.Play();
        // A burst is born whole inside Play, before any frame has run.
        Assert.Equal(fx.Count, ps.ParticleCount);
        Assert.All(ps.Particles, p => Assert.InRange(p.Lifetime, fx.Lifetime * 0.75f, fx.Lifetime));
        // Lifetimes lie between 75% and 100% of the effect's, so particles are still alive at half
        // of it and gone just after its end.
        Host.RunForGameTime(fx.Lifetime * 0.5f);
        Assert.True(ps.ParticleCount > 0);
        Assert.Contains(ps.Particles, p => p.Position != Vector3.Zero);
        Host.RunForGameTime(fx.Lifetime * 0.5f + 0.05f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void ContinuousKindsEmitForTheirDurationThenFinish()
    {
        var fx = ParticleEffectAsset.Preset(ParticlePreset.Sparkle, Color.Yellow);
        var ps = Emitter(fx);
        ps.Play();
        Host.RunForGameTime(fx.Duration * 0.5f);
        Assert.True(ps.IsEmitting);
        // For a continuous kind, Count is the upper limit on particles alive here, not a number
        // born at once.
        Assert.InRange(ps.ParticleCount, 5, fx.Count);
        Host.RunForGameTime(fx.Duration * 0.5f + 0.05f);
        Assert.False(ps.IsEmitting);
        // Emission has stopped, but particles born last still need up to one lifetime to expire.
        Host.RunForGameTime(fx.Lifetime + 0.05f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void LoopingRunsUntilLoopIsCleared()
    {
        var fx = new ParticleEffectAsset { Kind = ParticlePreset.Trail, Count = 40, Lifetime = 0.3f, Duration = 0.5f, Loop = true };
        var ps = Emitter(fx);
        ps.Play();
        Host.RunForGameTime(3f);
        Assert.True(ps.IsEmitting);
        ps.Loop = false;
        // Once Loop is cleared the current 0.5 s round may still finish and its last particles
        // live 0.3 s more, at most about 0.8 s; the 0.95 s run leaves a margin.
        Host.RunForGameTime(0.6f + 0.35f);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void LoopSetBeforePlayingIsKept()
    {
        var ps = Emitter(ParticleEffectAsset.Preset(ParticlePreset.Sparkle, Color.Green));
        Assert.False(ps.Loop);
        // The emitter's own Loop overrides the effect's setting, and Play must not reset it.
        ps.Loop = true;
        ps.Play();
        Host.RunForGameTime(ps.Effect!.Duration * 3f);
        Assert.True(ps.IsEmitting);
        ps.Loop = false;
        Host.RunForGameTime(ps.Effect.Duration + ps.Effect.Lifetime + 0.05f);
        Assert.False(ps.IsAlive);
        ps.Play();
        Assert.False(ps.Loop);
    }

    [Fact]
    public void ALoopingBurstRepeatsEveryDurationWhileOlderParticlesLive()
    {
        var fx = new ParticleEffectAsset { Kind = ParticlePreset.Burst, Count = 10, Lifetime = 1f, Duration = 0.25f, Loop = true };
        var ps = Emitter(fx);
        ps.Play();
        Host.RunForGameTime(0.6f);
        // Bursts come at 0, 0.25 and 0.5 s, ten particles each. The oldest are 0.6 s old, below
        // the shortest lifetime of 0.75 s.
        Assert.Equal(30, ps.ParticleCount); // three bursts so far, none old enough to die
    }

    [Fact]
    public void RingLiesInTheEmittersPlaneAndScaleWidensIt()
    {
        var fx = ParticleEffectAsset.Preset(ParticlePreset.Ring, Color.White);
        var ps = Emitter(fx, new Vector3(1.6f, 0, -0.9f));
        // Scale multiplies the starting speed, so the ring grows 2.5 times as fast.
        ps.Transform.LocalScale = new Vector3(2.5f);
        ps.Play(false);
        Assert.All(ps.Particles, p => Assert.Equal(fx.Speed * 2.5f, p.Velocity.Length(), 3));
        Assert.All(ps.Particles, p => Assert.Equal(0f, p.Velocity.Z, 4));
        // Clearing matters: particles from the first ring still move along x and would fail the
        // check after the turn.
        ps.Stop(clear: true);
        ps.Transform.LocalScale = Vector3.One;
        ps.Transform.EulerAngles = new Vector3(0, 90, 0);
        ps.Play(false);
        // Turned a quarter about y, the ring stands in the y-z plane.
        Assert.All(ps.Particles, p => Assert.Equal(0f, p.Velocity.X, 3));
    }

    [Fact]
    public void ParticlesStayBehindAMovingEmitter()
    {
        // With zero speed the particles have no motion of their own, so their spread along x comes
        // from where the emitter was at each birth.
        var fx = new ParticleEffectAsset { Kind = ParticlePreset.Trail, Count = 60, Lifetime = 1f, Speed = 0f, Duration = 1f };
        var ps = Emitter(fx);
        ps.Play();
        ps.Transform.TweenPositionX(5f, 0.8f);
        Host.RunForGameTime(0.8f);
        var xs = ps.Particles.Select(p => p.Position.X).ToList();
        // Particles carried along by the emitter would sit together near x = 5 instead of spanning
        // the path.
        Assert.True(xs.Min() < 1f && xs.Max() > 4f);
    }

    [Fact]
    public void StopWithChildrenAndPlayWithChildren()
    {
        var parent = Emitter(ParticleEffectAsset.Preset(ParticlePreset.Sparkle, Color.White));
        var child = new GameObject("Child", parent.Transform).AddComponent<ParticleSystem>();
        child.Effect = ParticleEffectAsset.Preset(ParticlePreset.Sparkle, Color.Blue);
        parent.Play();
        Assert.True(child.IsEmitting);
        parent.Stop();
        Assert.False(parent.IsEmitting || child.IsEmitting);
        // The child was stopped together with its parent, so it stays silent unless Play is told
        // to include children.
        parent.Play(withChildren: false);
        Assert.True(parent.IsEmitting);
        Assert.False(child.IsEmitting);
    }

    [Fact]
    public void SameSeedSameParticles()
    {
        static List<Vector3> Run(ulong seed)
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = seed });
            host.Runtime.Scenes.Register("E", _ => { });
            host.Boot("E");
            var ps = new GameObject("E").AddComponent<ParticleSystem>();
            ps.Effect = ParticleEffectAsset.Preset(ParticlePreset.Burst, Color.White);
            ps.Play();
            host.RunForGameTime(0.3f);
            // Positions are copied into a list before the host is disposed on return.
            return ps.Particles.Select(p => p.Position).ToList();
        }
        Assert.Equal(Run(7), Run(7));
        // A different seed must change the result, otherwise the equality above would also pass
        // for effects with no randomness.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void EffectsDrawOnlyOnTheCosmeticStream()
    {
        static uint NextSimulationValue(bool withEffects)
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
            host.Runtime.Scenes.Register("E", _ => { });
            host.Boot("E");
            if (withEffects)
                foreach (var kind in Enum.GetValues<ParticlePreset>())
                {
                    var ps = new GameObject("E").AddComponent<ParticleSystem>();
                    ps.Effect = ParticleEffectAsset.Preset(kind, Color.White);
                    ps.Play();
                }
            host.RunForGameTime(1f);
            // The next simulation value reveals whether anything drew from that stream. One draw
            // by an effect would shift it and make game results depend on which effects were
            // shown.
            return host.Runtime.Simulation.NextUInt();
        }
        Assert.Equal(NextSimulationValue(false), NextSimulationValue(true));
    }

    [Fact]
    public void EffectAssetsByPathAreStandInPresets()
    {
        var store = Host.Runtime.Resources;
        Assert.Equal(ParticlePreset.Ring, store.Load<ParticleEffectAsset>("Effects/ShockRing")!.Kind);
        Assert.Equal(ParticlePreset.Sparkle, store.Load<ParticleEffectAsset>("Effects/PickupGlitter")!.Kind);
        Assert.Equal(ParticlePreset.Trail, store.Load<ParticleEffectAsset>("Effects/Dust")!.Kind);
        var burst = store.Load<ParticleEffectAsset>("Effects/Critical")!;
        Assert.Equal(ParticlePreset.Burst, burst.Kind);
        Assert.True(burst.IsStandIn);
        // Loading a path twice gives the same instance, so a change to a loaded effect reaches its
        // other users.
        Assert.Same(burst, store.Load<ParticleEffectAsset>("Effects/Critical"));
    }
}
