using System.Globalization;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The trading screens open over the narrative sample, and the capsule machine and toy shelf, in a real window.</summary>
public class TradeWindowTests
{
    // The open tab's warm plate; the selected row's blue light over the row colour. Regions count y up from the bottom.
    private static bool LitTab(EColor c) => Screenshot.Close(c, new EColor(0.42f, 0.27f, 0.1f), 0.05f);
    private static bool SelectedRow(EColor c) => c.B > 0.4f && c.B > c.R + 0.15f && c.G > 0.25f && c.G < 0.45f;
    private static bool Orange(EColor c) => c.R > 0.85f && c.G > 0.45f && c.G < 0.7f && c.B < 0.3f;

    internal static Screenshot Capture(string scene, int w, int h, string activeScene, int frame = 330)
    {
        string tag = w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture);
        string png = Path.Combine(WindowRunner.ArtifactsDir, $"trade-{scene}-{tag}.png");
        File.Delete(png);
        var (code, output) = WindowRunner.Run("--scene", scene, "--window", tag, "--capture", frame.ToString(CultureInfo.InvariantCulture) + ":" + png);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.Contains("active scene: " + activeScene, output);
        return new Screenshot(File.ReadAllBytes(png));
    }

    [Theory]
    [InlineData("MenuTourShop", 1600, 900)]
    [InlineData("MenuTourShopEnglish", 1024, 768)]
    public void The_shop_shows_its_goods_with_one_chosen_beside_its_detail(string scene, int w, int h)
    {
        var shot = Capture(scene, w, h, "NarrativeStory");
        Screenshot.AtLeast(2000 * w / 1600 * h / 900, shot.Count(new UiRect(0, 0, w * 0.2f, h), LitTab), "open tab");
        Screenshot.AtLeast(8000 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.1f, 0, w * 0.45f, h), SelectedRow), "chosen row");
        Screenshot.AtLeast(300 * w / 1600, shot.Count(new UiRect(w * 0.1f, 0, w * 0.45f, h), Orange), "prices");
    }

    [Fact]
    public void The_shop_blurs_the_scene_behind_it_but_not_itself()
    {
        const int w = 1600, h = 900;
        var (sharp, blurred) = Screenshot.TwoFrames("MenuTourShop", "trade-blur", 150, 330);
        // The background's light bar above the shop panel (left of the menu tab, right of the place's plate), its edges
        // counted at a step that shrinks as far as the shop's backdrop darkens them.
        var scene = new UiRect(w * 0.25f, h * 0.9f, w * 0.55f, h * 0.095f);
        float darkening = blurred.MeanLevel(scene) / sharp.MeanLevel(scene);
        int edges = sharp.SharpSteps(scene, 0.05f), left = blurred.SharpSteps(scene, 0.05f * darkening);
        Screenshot.AtLeast(20, edges, "background edges before the shop");
        Assert.True(left * 5 < edges, $"background edges under the open shop: {left} of {edges}");
        Screenshot.AtLeast(300, blurred.SharpSteps(new UiRect(w * 0.17f, h * 0.15f, w * 0.3f, h * 0.7f)), "shop row edges");
    }

    [Theory]
    [InlineData("MenuTourStereotype", 1600, 900)]
    [InlineData("MenuTourStereotypeEnglish", 1024, 768)]
    [InlineData("MenuTourStereotypeCompose", 1600, 900)]
    public void The_persona_card_menu_shows_a_chosen_slot_or_recipe_beside_its_list(string scene, int w, int h)
    {
        var shot = Capture(scene, w, h, "NarrativeStory");
        Screenshot.AtLeast(2000 * w / 1600 * h / 900, shot.Count(new UiRect(0, 0, w * 0.2f, h), LitTab), "open tab");
        // The chosen slot lights on the right; a chosen recipe row on the left.
        var side = scene.EndsWith("Compose", StringComparison.Ordinal) ? new UiRect(w * 0.1f, 0, w * 0.45f, h) : new UiRect(w * 0.55f, 0, w * 0.4f, h);
        Screenshot.AtLeast(8000 * w / 1600 * h / 900, shot.Count(side, SelectedRow), "chosen row");
        // Persona-card icons: the chooser's rows, or the recipe list.
        Screenshot.AtLeast(600 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.1f, 0, w * 0.45f, h), c => c.R > 0.6f && c.B > 0.6f && c.G < 0.45f), "card icons");
    }

    [Theory]
    [InlineData("MenuTourGasha", 1600, 900)]
    [InlineData("MenuTourGashaEnglish", 1024, 768)]
    public void The_capsule_machine_shows_the_drawn_toy_over_its_red_body_after_a_turn(string scene, int w, int h)
    {
        // Shown 3 s in, turned a second later: the toy is up from 10 s on.
        var shot = Capture(scene, w, h, "NarrativeStory", frame: 780);
        Screenshot.AtLeast(20000 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.3f, 0, w * 0.4f, h), c => Screenshot.Close(c, new EColor(0.8f, 0.2f, 0.22f), 0.06f)),
            "machine body");
        // The toy stands on its dark disc in the middle of the dome.
        Screenshot.AtLeast(6000 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.4f, h * 0.4f, w * 0.2f, h * 0.35f), c => Screenshot.Close(c, new EColor(0.22f, 0.25f, 0.34f), 0.05f)),
            "drawn toy");
    }

    [Theory]
    [InlineData("MenuTourGashaShelf", 1600, 900)]
    [InlineData("MenuTourGashaShelfEnglish", 1024, 768)]
    public void The_toy_shelf_shows_held_toys_in_colour_among_silhouettes(string scene, int w, int h)
    {
        var shot = Capture(scene, w, h, "NarrativeStory", frame: 400);
        Screenshot.AtLeast(15000 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.15f, h * 0.15f, w * 0.7f, h * 0.7f), c => Screenshot.Close(c, new EColor(0.22f, 0.25f, 0.34f), 0.05f)),
            "held toys");
        Screenshot.AtLeast(8000 * w / 1600 * h / 900, shot.Count(new UiRect(w * 0.15f, h * 0.15f, w * 0.7f, h * 0.7f), c => c.R < 0.2f && c.G < 0.16f && c.B < 0.13f && c.R > 0.09f),
            "silhouettes");
    }
}
