using System.Globalization;
using System.Numerics;
using ItemSystem;
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using static Wyrmling.Desktop.Tests.Screenshot;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The battle screen in a real window: both panels, both card sets, both creatures apart, a swap by a card and a state window.</summary>
public class BattleHudWindowTests
{
    private const string Starter = "琢烨", Wild = "穷尽";

    /// <summary>The body colour a species' generated figure is drawn in, front view.</summary>
    private static EColor BodyOf(string species)
    {
        using var host = new HeadlessHost();
        ItemSystemUtility.LoadItemDatabase();
        var record = ItemSystemUtility.GetItemCopy<ItemDragon>(species, ItemType.Dragon)!;
        return PuppetFigure.Build(PuppetFigure.StandInSkeleton(record.SkeletonFilePathFront)).BodyColor;
    }

    private static string Artifact(string name)
    {
        string path = Path.Combine(WindowRunner.ArtifactsDir, name);
        File.Delete(path);
        return path;
    }

    // A box of the interface in the window's pixels: offsets and size in canvas units from an anchor of the window
    // (0 to 1 each way, origin bottom left); the canvas scales with the window as the interface does.
    private static UiRect Box(Screenshot shot, float ax, float ay, float x, float y, float w, float h)
    {
        float k = MathF.Sqrt(shot.Width / 1920f * (shot.Height / 1080f));
        return new UiRect(ax * shot.Width + x * k, ay * shot.Height + y * k, w * k, h * k);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void An_automatic_battle_shows_both_panels_both_card_sets_and_both_creatures_apart(int width, int height)
    {
        string banner = Artifact($"battle-hud-banner-{width}.png"), mid = Artifact($"battle-hud-mid-{width}.png");
        var (code, output) = WindowRunner.Run("--battle", "2", "--seed", "7", "--auto", "--window", $"{width}x{height}",
            "--capture", $"100:{banner}", "--capture", $"420:{mid}");
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error", output);
        var player = BodyOf(Starter);
        var enemy = BodyOf(Wild);
        foreach (var file in new[] { banner, mid })
        {
            var shot = new Screenshot(File.ReadAllBytes(file));
            Assert.Equal((width, height), (shot.Width, shot.Height));
            // During the banner the encounter mask tints the whole screen; the parts are read once it is gone.
            if (file == banner) continue;
            AtLeast(300, shot.Count(Box(shot, 0.5f, 0, -200, 120, 380, 50), c => Close(c, BattleHud.HpFill, 0.04f)), "player's HP bar");
            AtLeast(300, shot.Count(Box(shot, 0.5f, 1, -240, -70, 380, 40), c => Close(c, BattleHud.HpFill, 0.04f)), "enemy's HP bar");
            var left = new UiRect(0, 0, width / 2f, height);
            var right = new UiRect(width / 2f, 0, width / 2f, height);
            // The player's creature stands on the left, seen from behind (a shade darker); the enemy's on the right.
            var back = player.Shade(0.85f);
            // Either lit or under the figure's shading.
            bool Like(EColor c, EColor body, float near) => PuppetFigure.ShadedTones(body).Any(t => Close(c, t, near));
            AtLeast(2000, shot.Count(left, c => Like(c, back, 0.06f)), "player's creature on the left");
            Assert.True(shot.Count(right, c => Like(c, back, 0.06f)) < shot.Count(left, c => Like(c, back, 0.06f)) / 10, "player's creature only on the left");
            AtLeast(2000, shot.Count(right, c => Like(c, enemy, 0.06f)), "enemy's creature on the right");
            // The card sets show each side's creature at its corner.
            AtLeast(150, shot.Count(Box(shot, 0, 0, 30, 35, 110, 110), c => Like(c, player, 0.05f)), "player's active card");
            AtLeast(150, shot.Count(Box(shot, 1, 1, -415, -145, 110, 110), c => Like(c, enemy, 0.05f)), "enemy's active card");
        }
    }

    [Fact]
    public void A_card_click_swaps_and_a_pointer_resting_on_a_state_icon_opens_its_window()
    {
        string script = Artifact("battle-hud-input.txt"), shotFile = Artifact("battle-hud-swap-and-state.png");
        // The condition banner takes a key from about frame 350 and the battle is normal about 50 frames after it;
        // the second card stands at (180, 85), the enemy's first state icon at (570, 920).
        File.WriteAllLines(script, new[]
        {
            "# send the condition banner off, swap to the first bench member, then rest on the enemy's state",
            "355 key Space",
            "430 click 180 85",
            "770 move 570 920",
        });
        var (code, output) = WindowRunner.Run("--scene", BattleHudScenes.Fixture, "--input", script, "--capture", $"810:{shotFile}");
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.Contains("active scene: Battle", output);
        var shot = new Screenshot(File.ReadAllBytes(shotFile));
        var incoming = BodyOf(BattleHudScenes.Bench[0]);
        AtLeast(150, shot.Count(Box(shot, 0, 0, 30, 35, 110, 110), c => Close(c, incoming, 0.05f)), "the bench creature on the active card");
        // The window hangs below the icon, dark over the sky.
        AtLeast(8000, shot.Count(Box(shot, 0.5f, 1, -510, -320, 240, 120), c => Close(c, new EColor(0.05f, 0.06f, 0.1f), 0.05f)), "state window below the icon");
    }
}
