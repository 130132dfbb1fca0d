using System.Globalization;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>A frames-per-second label, measured over each full second of real time; 0.00 in red until the first.</summary>
public sealed class ShowFPS : Component
{
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f, 1f), Red = new(1f, 0f, 0f, 1f);

    public Text? FPSTex;
    public float time;
    public float frameCount;
    public float fps;

    protected override void Update()
    {
        if (time >= 1f && frameCount >= 1f)
        {
            fps = frameCount / time;
            time = 0f;
            frameCount = 0f;
        }
        if (FPSTex is not null)
        {
            FPSTex.Color = fps >= 20f ? Color.White : fps > 15f ? Yellow : Red;
            FPSTex.Content = "FPS: " + fps.ToString("f2", CultureInfo.InvariantCulture);
        }
        time += Time.UnscaledDeltaTime;
        frameCount += 1f;
    }
}
