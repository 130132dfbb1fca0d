using System.Globalization;
using System.Numerics;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>A battle played in the window by the skill slots, the pause button, the speed arrows and the escape question.</summary>
public class BattleControlsWindowTests
{
    /// <summary>Where the controls are in canvas units from the bottom left, for a window of the given size.</summary>
    private sealed class Places
    {
        public Places(int w, int h)
        {
            float scale = Canvas.ScaleFor(w, h, new Vector2(1920, 1080));
            Width = w / scale;
            Height = h / scale;
        }

        public float Width { get; }
        public float Height { get; }
        public Vector2 Centre => new(Width / 2f, Height / 2f);
        public Vector2 Slot(int i) => new(Width / 2f + (i - 1.5f) * BattleControlTemplates.SlotSpacing, 175f + BattleControlTemplates.BarHeight / 2f + BattleControlTemplates.SlotY);
        public Vector2 Pause => new(BattleControlTemplates.PauseButtonPosition.X, Height + BattleControlTemplates.PauseButtonPosition.Y);
        public Vector2 Escape => new(BattleControlTemplates.EscapeButtonPosition.X, Height + BattleControlTemplates.EscapeButtonPosition.Y);
        public Vector2 SpeedUp => Centre + BattleControlTemplates.SpeedPosition + new Vector2(BattleControlTemplates.ArrowOffset, 0f);
        public Vector2 No => Centre + new Vector2(150f, -90f);
        public Vector2 Aside => Centre + new Vector2(0f, 100f);
    }

    private static string P(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0} {v.Y:0}");

    // Frames of the script: the condition banner takes a key from about frame 350 and the battle is normal about
    // 50 frames after the key.
    private const int BannerKey = 380, HoverGrey = 540, Paused = 590, EscapeAsked = 660;

    private static string Script(Places at)
    {
        var lines = new List<string>
        {
            $"{BannerKey} key Space",
            $"520 move {P(at.Slot(1))}", $"550 move {P(at.Aside)}",
            $"560 click {P(at.Pause)}",
            $"600 click {P(at.SpeedUp)}", $"615 click {P(at.SpeedUp)}",
            $"630 click {P(at.Escape)}",
            $"670 click {P(at.No)}",
            $"720 click {P(at.Pause)}",
        };
        for (int f = 800, i = 0; f < 14100; f += 10, i++)
        {
            lines.Add($"{f} click {P(at.Slot(i % 4))}");
            lines.Add($"{f + 2} move {P(at.Aside)}");
        }
        return string.Join('\n', lines) + '\n';
    }

    private static float Brightness(EColor c) => (c.R + c.G + c.B) / 3f;

    // A whole battle is drawn frame by frame; the 4:3 window is the one whose layout differs from the reference
    // and draws fastest. The same script, made for 1600x900, wins there too when run by hand.
    [Theory]
    [InlineData(1024, 768)]
    public void Clicks_on_the_controls_win_battle_2_through_a_pause_a_speed_change_and_a_declined_escape(int w, int h)
    {
        var at = new Places(w, h);
        string tag = $"{w}x{h}";
        string script = Path.Combine(WindowRunner.ArtifactsDir, $"controls-{tag}.txt");
        File.WriteAllText(script, Script(at));
        var shots = new Dictionary<string, int> { ["banner"] = 60, ["grey"] = HoverGrey, ["paused"] = Paused, ["escape"] = EscapeAsked };
        var args = new List<string> { "--battle", "2", "--seed", "7", "--window", tag, "--input", script };
        foreach (var (name, frame) in shots)
        {
            string file = Path.Combine(WindowRunner.ArtifactsDir, $"controls-{name}-{tag}.png");
            File.Delete(file);
            args.Add("--capture");
            args.Add($"{frame}:{file}");
        }
        var (code, output) = WindowRunner.Run(args.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.EndsWith("result: win", output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Last(l => l.StartsWith("result: ", StringComparison.Ordinal)));

        Screenshot Shot(string name) => new(File.ReadAllBytes(Path.Combine(WindowRunner.ArtifactsDir, $"controls-{name}-{tag}.png")));
        float scale = Canvas.ScaleFor(w, h, new Vector2(1920, 1080));
        Vector2 Px(Vector2 canvas) => canvas * scale;
        var banner = Shot("banner");
        var band = new UiRect(w * 0.05f, h / 2f - 10, w * 0.1f, 20);
        Screenshot.AtLeast(band.Width * band.Height * 0.6f, banner.Count(band, c => c.R > c.B + 0.15f && c.R > c.G + 0.15f), "the encounter band");

        // A sky point right of the enemy's panel: the pause darkens it, the escape veil whitens it.
        var sky = Px(new Vector2(at.Width * 0.8f, at.Height * 0.72f));
        float open = Brightness(Shot("grey").At(sky)), paused = Brightness(Shot("paused").At(sky)), veiled = Brightness(Shot("escape").At(sky));
        Assert.True(paused < open * 0.65f, $"the pause mask darkens: {open} -> {paused}");
        Assert.True(veiled > 0.75f, $"the escape veil whitens: {veiled}");
        // The question's plate is dark in the middle of the white veil.
        Assert.True(Brightness(Shot("escape").At(Px(at.Centre + new Vector2(0f, 20f)))) < 0.2f, "the escape question");
        // The speed selector's plate stands above the hint window during the pause.
        Assert.True(Brightness(Shot("paused").At(Px(at.Centre + BattleControlTemplates.SpeedPosition + new Vector2(90f, 0f)))) < 0.2f, "the speed selector");
    }
}
