using System.Globalization;
using System.Numerics;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Scenes;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// Battle 2 played by the automatic rules at twice the speed to a win, then the result screen counting the
/// experience up and ready, and a key that brings the metro station back.
/// </summary>
public class ResultScreenWindowTests
{
    // Frames of the run: the speed is raised in the pause at 460-570, the battle closes at about 1500, the result
    // screen's gains run from about 1610 to 1790, the key comes at 1860 and the station is up by 2150.
    private const int MidCount = 1700, Ready = 1835, Leave = 1860, AtStation = 2150;

    private static string P(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0} {v.Y:0}");

    private static string Script(float width, float height)
    {
        var pause = new Vector2(BattleControlTemplates.PauseButtonPosition.X, height + BattleControlTemplates.PauseButtonPosition.Y);
        var faster = new Vector2(width / 2f, height / 2f) + BattleControlTemplates.SpeedPosition + new Vector2(BattleControlTemplates.ArrowOffset, 0f);
        return string.Join('\n', new[]
        {
            $"460 click {P(pause)}", $"500 click {P(faster)}", $"515 click {P(faster)}", $"570 click {P(pause)}",
            $"{Leave} key K",
        }) + '\n';
    }

    private static bool Gold(EColor c) => c.R > 0.55f && c.G > 0.3f && c.B < 0.35f && c.R > c.B + 0.3f;
    private static bool White(EColor c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.8f;

    [Theory]
    [InlineData(1024, 768)]
    public void A_won_battle_is_counted_on_the_result_screen_and_a_key_returns_to_the_station(int w, int h)
    {
        string tag = $"{w}x{h}";
        float scale = Canvas.ScaleFor(w, h, new Vector2(1920, 1080));
        float width = w / scale, height = h / scale;
        string script = Path.Combine(WindowRunner.ArtifactsDir, $"result-{tag}.txt");
        File.WriteAllText(script, Script(width, height));
        var shots = new Dictionary<string, int> { ["count"] = MidCount, ["ready"] = Ready, ["station"] = AtStation };
        var args = new List<string> { "--battle", "2", "--seed", "7", "--auto", "--window", tag, "--input", script };
        foreach (var (name, frame) in shots)
        {
            string file = Path.Combine(WindowRunner.ArtifactsDir, $"result-{name}-{tag}.png");
            File.Delete(file);
            args.Add("--capture");
            args.Add($"{frame}:{file}");
        }
        var (code, output) = WindowRunner.Run(args.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("result: win", lines.Last(l => l.StartsWith("result: ", StringComparison.Ordinal)));
        Assert.Contains($"ran {AtStation} frames in the window; active scene: Metro", lines);

        Screenshot Shot(string name) => new(File.ReadAllBytes(Path.Combine(WindowRunner.ArtifactsDir, $"result-{name}-{tag}.png")));
        UiRect Px(float x, float y, float rw, float rh) => new(x * scale, y * scale, rw * scale, rh * scale);
        // The banner's ribbon at the top left, the active card's gold frame at the bottom left, the hint at the bottom.
        var banner = Px(ResultScreenScene.BannerPosition.X + 120, height + ResultScreenScene.BannerPosition.Y - 130, 480, 110);
        var hint = Px(width / 2f - 220, 22, 440, 36);
        var count = Shot("count");
        var ready = Shot("ready");
        var station = Shot("station");
        Screenshot.AtLeast(banner.Width * banner.Height * 0.4f, count.Count(banner, Gold), "the win banner");
        Assert.True(count.Count(hint, White) < 10, "the hint is still clear while the experience counts");
        Screenshot.AtLeast(40, ready.Count(hint, White), "the any-key hint once ready");
        Assert.True(station.Count(banner, Gold) < banner.Width * banner.Height * 0.1f, "the station has replaced the result screen");
    }
}
