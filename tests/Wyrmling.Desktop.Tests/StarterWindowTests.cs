using System.Globalization;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The build-mode starter choice in the tutorial room, in a real window.</summary>
public class StarterWindowTests
{
    // Filled cards are the menu's blue-grey; light squares a lighter blue; the empty card near black. Regions count y up.
    private static bool FilledCard(EColor c) => Screenshot.Close(c, new EColor(0.14f, 0.17f, 0.25f), 0.04f);
    private static bool LightSquare(EColor c) => Screenshot.Close(c, new EColor(0.2f, 0.26f, 0.38f), 0.04f);
    private static bool TeamTitle(EColor c) => c.R > 0.6f && c.R - c.B > 0.4f && c.G < c.R - 0.2f;

    [Theory]
    [InlineData("MenuTourStarter", 1600, 900)]
    [InlineData("MenuTourStarterEnglish", 1024, 768)]
    public void The_choice_shows_the_species_grid_and_a_team_of_three_being_built(string scene, int w, int h)
    {
        string tag = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string png = Path.Combine(WindowRunner.ArtifactsDir, $"menu-{scene}-{tag}.png");
        File.Delete(png);
        var (code, output) = WindowRunner.Run("--scene", scene, "--window", tag, "--capture", "300:" + png);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.Contains("active scene: Tutorial", output);
        var shot = new Screenshot(File.ReadAllBytes(png));
        var cards = new UiRect(w * 0.66f, h * 0.15f, w * 0.33f, h * 0.75f);
        // Three of the four cards are filled (the starter and two picks), the fourth is the dark empty one.
        Screenshot.AtLeast(cards.Width * cards.Height * 0.12f, shot.Count(cards, FilledCard), "filled cards");
        Screenshot.AtLeast(20, shot.Count(new UiRect(w * 0.6f, h * 0.76f, w * 0.4f, h * 0.16f), TeamTitle), "team title");
        Screenshot.AtLeast(1500 * w / 1600, shot.Count(new UiRect(0, 0, w * 0.62f, h * 0.85f), LightSquare), "obtained squares");
    }
    [Fact]
    public void Once_the_team_is_chosen_a_four_by_three_window_shows_the_rooms_A_and_D_hints_by_its_sides()
    {
        const int w = 1024, h = 768;
        // A random team, then set off (canvas units of this window's layout).
        var shot = WindowRunner.CaptureScripted("tutorial-keys-1024x768", "10 move 831 623\n200 click 1102 164\n260 click 1521 164\n", 410,
            "--location", "教程", "--build-mode", "--english", "--window", "1024x768");
        static bool Letter(EColor c) => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;
        Screenshot.AtLeast(25, shot.Count(new UiRect(0, h * 0.45f, w * 0.12f, h * 0.1f), Letter), "the A key");
        Screenshot.AtLeast(25, shot.Count(new UiRect(w * 0.88f, h * 0.45f, w * 0.12f, h * 0.1f), Letter), "the D key");
    }
}
