using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Locations;

/// <summary>
/// A particle effect of a story scene's interface: motes that spread from its rectangle and fade, once for a burst
/// or without end while it loops, until stopped. Where they go follows from their index, so a scene looks the same
/// on every run.
/// </summary>
public sealed class StageEmitter : Component
{
    public const int Motes = 14;
    public const float Life = 1.2f;
    public Color tint = Color.White;
    public bool loop;
    private readonly List<Image> motes = new();
    private float time;

    public bool IsPlaying { get; private set; }

    public void Build()
    {
        for (int i = 0; i < Motes; i++)
        {
            var r = UiBuild.Rect("Mote" + i, Transform, Vector2.Zero, new Vector2(10, 10));
            var img = UiBuild.Image(r, tint with { A = 0f });
            img.RaycastTarget = false;
            motes.Add(img);
        }
    }

    public void Play()
    {
        IsPlaying = true;
        time = 0f;
    }

    public void Stop()
    {
        IsPlaying = false;
        foreach (var m in motes) m.Color = tint with { A = 0f };
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        time += Time.DeltaTime;
        if (!loop && time > Life * 1.5f)
        {
            Stop();
            return;
        }
        var size = (Transform as RectTransform)?.SizeDelta ?? new Vector2(100);
        for (int i = 0; i < motes.Count; i++)
        {
            // Each mote starts at its own offset in the cycle and along its own direction.
            float phase = loop ? (time + i * Life / Motes) % Life / Life : Math.Clamp(time / Life, 0f, 1f);
            float angle = i * 2.39996f;
            float reach = (0.2f + 0.8f * phase) * 0.5f * MathF.Max(size.X, size.Y) * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            var rt = (RectTransform)motes[i].Transform;
            rt.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            motes[i].Color = tint with { A = tint.A * MathF.Sin(MathF.PI * phase) };
        }
    }
}
