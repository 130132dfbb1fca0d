using System.Globalization;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The in-game menu open on its panels over the Hanhua maze, in a real window.</summary>
public class MenuWindowTests
{
    // The chosen choice reads orange; rows and plates are the menu's blue-grey. Regions count y up from the bottom.
    private static bool ChoiceOrange(EColor c) => c.R > 0.85f && c.G > 0.45f && c.G < 0.7f && c.B < 0.3f;
    private static bool Row(EColor c) => Screenshot.Close(c, new EColor(0.14f, 0.17f, 0.25f), 0.04f);
    private static bool Pink(EColor c) => c.R > 0.85f && c.B > 0.5f && c.G < c.B - 0.05f;

    private static Screenshot Capture(string scene, int w, int h)
    {
        string tag = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string png = Path.Combine(WindowRunner.ArtifactsDir, $"menu-{scene}-{tag}.png");
        File.Delete(png);
        var (code, output) = WindowRunner.Run("--scene", scene, "--window", tag, "--capture", "330:" + png);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.Contains("active scene: HanHuaMaze", output);
        return new Screenshot(File.ReadAllBytes(png));
    }

    [Theory]
    [InlineData("MenuTourMission", 1600, 900)]
    [InlineData("MenuTourMissionEnglish", 1024, 768)]
    public void The_missions_panel_lists_its_lines_left_of_the_open_menu(string scene, int w, int h)
    {
        var shot = Capture(scene, w, h);
        Screenshot.AtLeast(800, shot.Count(new UiRect(w * 0.86f, 0, w * 0.14f, h), ChoiceOrange), "chosen choice");
        Screenshot.AtLeast(20000 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.05f, h * 0.3f, w * 0.7f, h * 0.4f), Row), "mission lines");
    }

    [Theory]
    [InlineData("MenuTourCharacter", 1600, 900)]
    [InlineData("MenuTourCharacterEnglish", 1024, 768)]
    public void The_companions_panel_shows_a_companion_with_the_relationship_bar_and_supports(string scene, int w, int h)
    {
        var shot = Capture(scene, w, h);
        Screenshot.AtLeast(800, shot.Count(new UiRect(w * 0.86f, 0, w * 0.14f, h), ChoiceOrange), "chosen choice");
        Screenshot.AtLeast(1500 * w / 1600, shot.Count(new UiRect(w * 0.25f, h * 0.6f, w * 0.5f, h * 0.25f), Pink), "relationship bar");
    }

    public static IEnumerable<object[]> PanelLooks() => new[]
    {
        // scene, window, what the panel shows and its colour: the use button, the team's HP bars, owned squares
        new object[] { "MenuTourItems", 1600, 900, new EColor(0.2f, 0.32f, 0.55f) },
        new object[] { "MenuTourDragonsEnglish", 1024, 768, new EColor(0.35f, 0.85f, 0.45f) },
        new object[] { "MenuTourBestiary", 1600, 900, new EColor(0.2f, 0.26f, 0.38f) },
    };

    [Theory]
    [MemberData(nameof(PanelLooks))]
    public void The_items_creatures_and_bestiary_panels_show_their_entries(string scene, int w, int h, EColor mark)
    {
        var shot = Capture(scene, w, h);
        Screenshot.AtLeast(800, shot.Count(new UiRect(w * 0.86f, 0, w * 0.14f, h), ChoiceOrange), "chosen choice");
        Screenshot.AtLeast(1500 * w / 1600, shot.Count(new UiRect(0, 0, w * 0.8f, h), c => Screenshot.Close(c, mark, 0.05f)), "panel entries");
    }

    [Fact]
    public void The_open_menu_blurs_the_maze_behind_it_but_not_itself_and_the_maze_hint_leaves()
    {
        const int w = 1600, h = 900;
        var (sharp, blurred) = Screenshot.TwoFrames("MenuTourItems", "menu-blur", 200, 330);
        // The arches and lamps left of the panel have hard edges until the menu opens; the darkening mask halves their
        // contrast, so the edges are counted at half the step.
        var maze = new UiRect(0, h * 0.3f, w * 0.07f, h * 0.65f);
        int edges = sharp.SharpSteps(maze, 0.1f), left = blurred.SharpSteps(maze, 0.1f);
        Screenshot.AtLeast(40, edges, "maze edges before the menu");
        Assert.True(left * 5 < edges, $"maze edges under the open menu: {left} of {edges}");
        // The menu's own choices stay crisp.
        Screenshot.AtLeast(300, blurred.SharpSteps(new UiRect(w * 0.875f, h * 0.2f, w * 0.115f, h * 0.6f)), "menu choice edges");
        // The movement hint at the bottom leaves with the rest of the maze interface.
        var hint = new UiRect(w * 0.35f, 15, w * 0.3f, 40);
        static bool Lettering(EColor c) => c.R > 0.45f && c.G > 0.45f && c.B > 0.45f;
        Screenshot.AtLeast(150, sharp.Count(hint, Lettering), "movement hint before the menu");
        Assert.Equal(0, blurred.Count(hint, Lettering));
    }

    [Fact]
    public void At_four_by_three_the_save_panel_stands_whole_between_the_window_edge_and_the_open_menu()
    {
        const int w = 1024, h = 768;
        // The menu opens on its items 4 s in; then its Save choice (canvas units of this window's layout).
        var shot = WindowRunner.CaptureScripted("menu-save-1024x768", "300 click 1531 523\n", 380, "--scene", "MenuTourItemsEnglish", "--window", "1024x768");
        static bool Plate(EColor c) => Screenshot.Close(c, new EColor(0.07f, 0.09f, 0.14f), 0.03f);
        Screenshot.AtLeast(w * h * 0.3f, shot.Count(new UiRect(0, 0, w, h), Plate), "the panel's plate");
        // Its left edge lies inside the window: the first columns show the scene.
        int edge = shot.Count(new UiRect(0, h * 0.3f, 4, h * 0.4f), Plate);
        Assert.True(edge < 40, $"{edge} plate pixels in the window's first columns");
    }

    [Fact]
    public void A_new_mission_is_announced_by_the_banner_over_the_maze()
    {
        const int w = 1600, h = 900;
        string png = Path.Combine(WindowRunner.ArtifactsDir, "menu-MenuTourBanner-1600x900.png");
        File.Delete(png);
        var (code, output) = WindowRunner.Run("--scene", "MenuTourBanner", "--window", "1600x900", "--capture", "480:" + png);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        var shot = new Screenshot(File.ReadAllBytes(png));
        // The title in gold over its line at the middle, the backdrop dark all round.
        Screenshot.AtLeast(800, shot.Count(new UiRect(w * 0.35f, h * 0.3f, w * 0.3f, h * 0.15f), c => c.R > 0.85f && c.G > 0.7f && c.B < 0.55f), "title and line");
        Screenshot.AtLeast(w * h * 0.1f, shot.Count(new UiRect(0, 0, w, h * 0.25f), c => c.R < 0.05f && c.G < 0.05f && c.B < 0.1f), "backdrop");
    }
}
