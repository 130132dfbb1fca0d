using System.Globalization;
using System.Numerics;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Scenes;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// Battle 2 played by the automatic rules at twice the speed to a win, with the information panel opened in the
/// pause (overview, a player creature, an enemy creature), then the result screen counting the experience up and
/// ready, and a key that brings the metro station back.
/// </summary>
public class ResultScreenWindowTests
{
    // Frames of the run: paused at 460 (speed raised at 500), the panel opened at 520 and browsed, closed at 690, play
    // again at 760; the battle closes at about 2000, the result screen's gains start at about 2110; a key at 2130 runs
    // the rest five times as fast, one at 2190 leaves, and the station is up by 2440.
    private const int Overview = 570, PlayerTab = 620, EnemyTab = 680, MidCount = 2145, Ready = 2185, Leave = 2190, AtStation = 2440;

    private static string P(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0} {v.Y:0}");

    private static string Script(float width, float height)
    {
        var pause = new Vector2(BattleControlTemplates.PauseButtonPosition.X, height + BattleControlTemplates.PauseButtonPosition.Y);
        var faster = new Vector2(width / 2f, height / 2f) + BattleControlTemplates.SpeedPosition + new Vector2(BattleControlTemplates.ArrowOffset, 0f);
        return string.Join('\n', new[]
        {
            $"460 click {P(pause)}", $"500 click {P(faster)}",
            "520 key Tab", "580 key S", "630 key Up", "640 key Up", "690 key Tab",
            $"760 click {P(pause)}",
            "2130 key K", $"{Leave} key K",
        }) + '\n';
    }

    private static bool Gold(EColor c) => c.R > 0.55f && c.G > 0.3f && c.B < 0.35f && c.R > c.B + 0.3f;
    private static bool White(EColor c) => c.R > 0.7f && c.G > 0.7f && c.B > 0.7f;
    private static bool Warm(EColor c) => c.R > 0.25f && c.R > c.B + 0.15f;
    private static bool Green(EColor c) => c.G > c.R + 0.25f && c.G > c.B + 0.2f;

    [Theory]
    [InlineData(1024, 768)]
    public void A_battle_read_in_the_information_panel_and_won_is_counted_on_the_result_screen_and_a_key_returns_to_the_station(int w, int h)
    {
        string tag = $"{w}x{h}";
        float scale = Canvas.ScaleFor(w, h, new Vector2(1920, 1080));
        float width = w / scale, height = h / scale;
        string script = Path.Combine(WindowRunner.ArtifactsDir, $"result-{tag}.txt");
        File.WriteAllText(script, Script(width, height));
        var shots = new Dictionary<string, int>
        {
            ["overview"] = Overview, ["player"] = PlayerTab, ["enemy"] = EnemyTab, ["count"] = MidCount, ["ready"] = Ready, ["station"] = AtStation,
        };
        var args = new List<string> { "--battle", "2", "--seed", "7", "--auto", "--window", tag, "--input", script };
        foreach (var (name, frame) in shots)
        {
            string file = Path.Combine(WindowRunner.ArtifactsDir, $"result-{name}-{tag}.png");
            File.Delete(file);
            args.Add("--capture");
            args.Add($"{frame}:{file}");
        }
        var (code, output) = WindowRunner.RunLong(6, args.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("result: win", lines.Last(l => l.StartsWith("result: ", StringComparison.Ordinal)));
        Assert.Contains($"ran {AtStation} frames in the window; active scene: Metro", lines);

        Screenshot Shot(string name) => new(File.ReadAllBytes(Path.Combine(WindowRunner.ArtifactsDir, $"result-{name}-{tag}.png")));
        UiRect Px(float x, float y, float rw, float rh) => new(x * scale, y * scale, rw * scale, rh * scale);

        // The panel's heading at its top left; the HP bar of a creature tab's basic status in the content.
        float panelLeft = TeamButton.OpenPosition.X;
        var heading = Px(panelLeft + 80, height - 110, 420, 60);
        var hpBar = Px(panelLeft + InformationPanelTemplates.ViewPosition.X + 150, height - 250, 500, 8);
        var overview = Shot("overview");
        Screenshot.AtLeast(heading.Width * heading.Height * 0.3f, overview.Count(heading, Warm), "the panel's heading");
        Assert.True(overview.Count(hpBar, Green) < hpBar.Width * hpBar.Height * 0.2f, "no HP bar on the overview");
        Screenshot.AtLeast(hpBar.Width * hpBar.Height * 0.6f, Shot("player").Count(hpBar, Green), "the player creature's HP bar");
        Screenshot.AtLeast(hpBar.Width * hpBar.Height * 0.6f, Shot("enemy").Count(hpBar, Green), "the enemy creature's HP bar");

        // The banner's ribbon at the top left, the hint at the bottom.
        var banner = Px(ResultScreenScene.BannerPosition.X + 120, height + ResultScreenScene.BannerPosition.Y - 130, 480, 110);
        var hint = Px(width / 2f - 220, 22, 440, 36);
        var count = Shot("count");
        var ready = Shot("ready");
        var station = Shot("station");
        Screenshot.AtLeast(banner.Width * banner.Height * 0.4f, count.Count(banner, Gold), "the win banner");
        Assert.True(count.Count(hint, White) < 10, "the hint is still clear while the experience counts");
        Screenshot.AtLeast(count.Count(hint, White) + 20, ready.Count(hint, White), "the any-key hint once ready");
        Assert.True(station.Count(banner, Gold) < banner.Width * banner.Height * 0.1f, "the station has replaced the result screen");
    }
}
