/*
 * Checks the sample scene by running it twice for the same number of frames: once in a real window
 * for its pixels, and once headless for the rectangles of its dialogs. Shoot returns the picture
 * as a function from a point to a colour, and Layout returns rectangles by object name. The tests
 * then count matching colours inside those rectangles, so both runs must use the same scene, frame
 * count and window size.
 */
using System.Numerics;
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>The sample narrative scene in a real window: a half-typed line with its name plate, then three choices, in both languages.</summary>
public class NarrativeWindowTests
{
    /// <summary>
    /// Decode insists on this picture size and Layout gives it to the headless screen, so pixels
    /// and rectangles share one scale.
    /// </summary>
    private const int W = 1600, H = 900;

    private static unsafe Func<Vector2, EColor> Decode(byte[] png)
    {
        var img = Raylib.LoadImageFromMemory(".png", png);
        // Four bytes per pixel are forced here because the index below multiplies by 4.
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        int w = img.Width, h = img.Height;
        Assert.Equal((W, H), (w, h));
        // The pixels are copied to a managed array because the returned function outlives the
        // native image, which is unloaded next.
        var rgba = new ReadOnlySpan<byte>(img.Data, w * h * 4).ToArray();
        Raylib.UnloadImage(img);
        return p =>
        {
            // Picture rows run down while interface y runs up, so y is flipped: a point at y 0.5
            // reads row 899. Clamping makes points outside the window read the nearest edge pixel.
            int x = Math.Clamp((int)p.X, 0, w - 1), y = Math.Clamp(h - 1 - (int)p.Y, 0, h - 1);
            int i = (y * w + x) * 4;
            return EColor.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        };
    }

    /// <summary>
    /// Bounds are cut to whole pixels, with the far edges excluded, and each pixel is sampled at
    /// its centre. An empty rectangle gives 0.
    /// </summary>
    private static int Count(Func<Vector2, EColor> pic, UiRect r, Func<EColor, bool> match)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
                if (match(pic(new Vector2(x + 0.5f, y + 0.5f)))) n++;
        return n;
    }

    /// <summary>
    /// Each channel must differ by less than the tolerance; alpha is not compared.
    /// </summary>
    private static bool Close(EColor a, EColor b, float tol = 0.08f) =>
        MathF.Abs(a.R - b.R) < tol && MathF.Abs(a.G - b.G) < tol && MathF.Abs(a.B - b.B) < tol;

    private static bool Bright(EColor c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.8f;

    /// <summary>Where the dialogs' rectangles land in a 1600×900 window, laid out headless at the same moment.</summary>
    private static Dictionary<string, UiRect> Layout(string scene, int frames)
    {
        using var host = new HeadlessHost();
        host.Runtime.App.ScreenWidth = W;
        host.Runtime.App.ScreenHeight = H;
        GameScenes.RegisterAll(host.Runtime);
        host.Boot(scene);
        // Stepping as many frames as the window run brings the scene to the same moment.
        host.Step(frames);
        // The layout is brought up to date before reading, so the bounds reflect the last step.
        host.Runtime.Ui.UpdateLayout();
        var rects = new Dictionary<string, UiRect>();
        // The alternatives all belong to the name pattern, so the RectTransform test applies to
        // each name. Inactive objects are left out, which lets a missing key mean that the dialog
        // is not shown. If two objects share a name, the later one wins.
        foreach (var go in host.Runtime.AllObjects(includeInactive: false))
            if (go.Transform is RectTransform rt && go.Name is "Panel" or "StoryText" or "NameBackground" or "NameBackgroundLong" or "Option0" or "Option1" or "Option2")
                rects[go.Name] = UiSystem.ScreenBounds(rt);
        return rects;
    }

    /// <summary>
    /// Ends the run at the given frame and decodes its screenshot, after checking the exit code and
    /// that the fonts had every glyph.
    /// </summary>
    private static Func<Vector2, EColor> Shoot(string scene, int frames, string file)
    {
        string path = Path.Combine(WindowRunner.ArtifactsDir, file);
        File.Delete(path);
        var (code, output) = WindowRunner.Run("--scene", scene, "--screenshot", path, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("No font has a glyph", output);
        return Decode(File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData(NarrativeSampleScene.Name, "NameBackground", "narrative-line-zh.png")]
    [InlineData(NarrativeSampleScene.English, "NameBackgroundLong", "narrative-line-en.png")]
    public void A_half_typed_line_shows_under_its_name_plate(string scene, string plate, string file)
    {
        const int frames = 50;
        var pic = Shoot(scene, frames, file);
        var at = Layout(scene, frames);
        Assert.True(at.ContainsKey(plate), $"{plate} shown: {string.Join(", ", at.Keys)}");
        var p = at[plate];
        Assert.True(Count(pic, p, c => Close(c, NarrativeWidgets.PlateColor, 0.1f)) > p.Width * p.Height * 0.4f, "name plate colour");
        Assert.True(Count(pic, p, Bright) > 60, "name on the plate");
        var story = at["StoryText"];
        // The line is split down the middle: at frame 50 typing must have put bright text in the
        // left half and none in the right. A change of typing speed or of the line's length can
        // break this without any fault in drawing.
        var left = story with { Width = story.Width / 2 };
        var right = story with { X = story.X + story.Width / 2, Width = story.Width / 2 };
        Assert.True(Count(pic, left, Bright) > 300, "typed part of the line");
        Assert.Equal(0, Count(pic, right, Bright)); // the rest of the line is not written yet
        // Samples one point 20 pixels above the panel's bottom edge. The expected colour lies 18%
        // of the way from the panel's own colour to a dark blue-grey.
        Assert.True(Close(pic(new Vector2(at["Panel"].Center.X, at["Panel"].Y + 20)), EColor.Lerp(NarrativeWidgets.PanelColor, new EColor(0.16f, 0.2f, 0.28f), 0.18f), 0.1f), "panel");
    }

    [Theory]
    [InlineData(NarrativeSampleScene.Auto, 300, "narrative-menu-zh.png")]
    [InlineData(NarrativeSampleScene.EnglishAuto, 420, "narrative-menu-en.png")]
    public void Three_choices_show_as_buttons(string scene, int frames, string file)
    {
        // The same frame count goes to the window and to the headless layout; the English scene is
        // given 420 frames, the other 300.
        var pic = Shoot(scene, frames, file);
        var at = Layout(scene, frames);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(at.TryGetValue("Option" + i, out var r), $"choice {i} laid out");
            // Over half of the rectangle must be the button's colour, which leaves room for the
            // label counted next.
            Assert.True(Count(pic, r, c => Close(c, NarrativeWidgets.OptionColor, 0.1f)) > r.Width * r.Height * 0.5f, $"choice {i} button");
            Assert.True(Count(pic, r, Bright) > 80, $"choice {i} label");
        }
    }
}
