using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>The sign shown while skipping: three arrows lit one after another, in real time so fast skipping does not blur it.</summary>
public sealed class SkipAnimation : Component
{
    public List<Image> arrows = new();
    public float period = 0.6f;

    private float clock;

    protected override void Update()
    {
        clock += Time.UnscaledDeltaTime;
        for (int i = 0; i < arrows.Count; i++)
        {
            float phase = (clock / period - i / (float)arrows.Count) % 1f;
            if (phase < 0) phase += 1f;
            float glow = 0.35f + 0.65f * MathF.Max(0f, 1f - phase * 2.5f);
            arrows[i].Color = NarrativeArt.Accent with { A = glow };
        }
    }
}
