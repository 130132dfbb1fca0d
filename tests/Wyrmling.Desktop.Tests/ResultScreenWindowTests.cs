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
    // The condition banner takes a key from about frame 350 and the battle is normal about 50 frames after it. The
    // panel is read in the pause (paused at 560, speed raised at 600, opened at 620, closed at 790, play again at 860).
    // The battle's length moves with the rules, so from 900 a key comes every 100 frames (a key the battle does not
    // use): on the result screen the first runs the entry five times as fast, the next leaves. Frames are captured
    // every 8 from 1500 and sorted by what they show; the last one is the station.
    private const int BannerKey = 380, Overview = 670, PlayerTab = 720, EnemyTab = 780, KeysFrom = 900, KeyEvery = 100;
    private const int ScanFrom = 1500, ScanEvery = 8, Last = ScanFrom + 263 * ScanEvery;

    private static string P(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0} {v.Y:0}");

    private static string Script(float width, float height)
    {
        var pause = new Vector2(BattleControlTemplates.PauseButtonPosition.X, height + BattleControlTemplates.PauseButtonPosition.Y);
        var faster = new Vector2(width / 2f, height / 2f) + BattleControlTemplates.SpeedPosition + new Vector2(BattleControlTemplates.ArrowOffset, 0f);
        var lines = new List<string>
        {
            $"{BannerKey} key Space",
            $"560 click {P(pause)}", $"600 click {P(faster)}",
            "620 key Tab", "680 key S", "730 key Up", "740 key Up", "790 key Tab",
            $"860 click {P(pause)}",
        };
        for (int f = KeysFrom; f < Last - 300; f += KeyEvery) lines.Add($"{f} key K");
        return string.Join('\n', lines) + '\n';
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
        string File_(string name) => Path.Combine(WindowRunner.ArtifactsDir, $"result-{name}-{tag}.png");
        var shots = new Dictionary<string, int> { ["overview"] = Overview, ["player"] = PlayerTab, ["enemy"] = EnemyTab };
        for (int f = ScanFrom; f <= Last; f += ScanEvery) shots["f" + f] = f;
        var args = new List<string> { "--battle", "2", "--seed", "7", "--auto", "--window", tag, "--input", script };
        foreach (var (name, frame) in shots)
        {
            File.Delete(File_(name));
            args.Add("--capture");
            args.Add($"{frame}:{File_(name)}");
        }
        var (code, output) = WindowRunner.RunLong(10, args.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal("result: win", lines.Last(l => l.StartsWith("result: ", StringComparison.Ordinal)));
        Assert.Contains($"ran {Last} frames in the window; active scene: Metro", lines);

        Screenshot Shot(string name) => new(File.ReadAllBytes(File_(name)));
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

        // The banner's ribbon at the top left, the hint at the bottom: counting while the banner shows and the hint
        // is clear, ready once the hint is in, then the station.
        var banner = Px(ResultScreenScene.BannerPosition.X + 120, height + ResultScreenScene.BannerPosition.Y - 130, 480, 110);
        var hint = Px(width / 2f - 220, 22, 440, 36);
        // The count is the entry's last step, so the last clear frame before the hint is one of it.
        int? counting = null, ready = null;
        for (int f = ScanFrom; f <= Last && ready is null; f += ScanEvery)
        {
            var shot = Shot("f" + f);
            if (shot.Count(banner, Gold) <= banner.Width * banner.Height * 0.4f) continue;
            int hintPixels = shot.Count(hint, White);
            if (hintPixels < 10) counting = f;
            else if (hintPixels > 25 && counting is not null) ready = f;
        }
        Assert.True(counting is not null, "a frame of the result screen counting");
        Assert.True(ready is not null, "a frame of the result screen ready");
        var station = Shot("f" + Last);
        Assert.True(station.Count(banner, Gold) < banner.Width * banner.Height * 0.1f, "the station has replaced the result screen");
        // Keep the frames looked at under plain names; the rest of the scan goes.
        File.Copy(File_("f" + counting), File_("count"), true);
        File.Copy(File_("f" + ready), File_("ready"), true);
        File.Copy(File_("f" + Last), File_("station"), true);
        for (int f = ScanFrom; f <= Last; f += ScanEvery) File.Delete(File_("f" + f));
    }
}
