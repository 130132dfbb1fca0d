/*
 * Checks what a glitch material does to the UI draw list, by counting the commands for a text and
 * for a picture before and after its fade values are raised. Extra copies appear as further
 * commands of the same kind, so the count shows how many layers are drawn, and their order shows
 * which lies on top.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Ui;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Rendering;

public class TextGlitchTests : UiFixture
{
    [Fact]
    public void GlitchMaterialAddsShiftedCopiesAroundTheText()
    {
        var rt = UiBuild.Rect("Line", Canvas.Transform, Vector2.Zero, new Vector2(600, 80));
        var text = UiBuild.Text(rt, "glitch 故障", 32);
        int Glyphs() => Ui.BuildDrawList().AllCommands.Count(c => c.Kind == UiDrawKind.Glyph);
        int plain = Glyphs();
        Assert.True(plain > 0);
        text.Material = new Material("TextGlitch");
        // A material with no fade set must add nothing, so putting it on a text leaves the count
        // as it was.
        Assert.Equal(plain, Glyphs());
        text.Material.TweenFloat(TextGlitch.GlitchFade, 1f, 0.2f);
        Host.RunForGameTime(0.3f);
        // Each glyph is now drawn three times: the text itself and two shifted copies. The added
        // colour brings a fourth.
        Assert.Equal(plain * 3, Glyphs());
        text.Material.SetFloat(TextGlitch.AddColorFade, 1f);
        var cmds = Ui.BuildDrawList().AllCommands.Where(c => c.Kind == UiDrawKind.Glyph).ToList();
        Assert.Equal(plain * 4, cmds.Count);
        // The added colour goes over the text: the last copy is white.
        Assert.Equal(Color.White, cmds[^1].Color);
    }

    [Fact]
    public void GlitchMaterialOnAPictureAddsShiftedTintedCopies()
    {
        var rt = UiBuild.Rect("Building", Canvas.Transform, Vector2.Zero, new Vector2(300, 800));
        var image = UiBuild.Image(rt, Color.White, Sprite.Load("Backgrounds/TallBuilding"));
        List<UiDrawCommand> Quads() => Ui.BuildDrawList().AllCommands.Where(c => c.Kind == UiDrawKind.Quad).ToList();
        image.Material = new Material("Glitch");
        var plain = Assert.Single(Quads());
        image.Material.SetFloat(TextGlitch.GlitchFade, 0.15f);
        // The copies come first in the list and the picture last, so Take(2) picks the copies and
        // [^1] the picture.
        var glitched = Quads();
        Assert.Equal(3, glitched.Count);
        // The picture itself stays on top, in place; the copies beside it are tinted and clearly shifted.
        Assert.Equal(plain.P0, glitched[^1].P0);
        Assert.All(glitched.Take(2), c => Assert.True(MathF.Abs(c.P0.X - plain.P0.X) >= 5f && c.Color != Color.White));
        // At every moment of the glitch the copies stand apart from the picture.
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            Assert.All(Quads().Take(2), c => Assert.True(MathF.Abs(c.P0.X - plain.P0.X) >= 5f));
        }
        // Back at zero fade the copies vanish, although the material is still attached.
        image.Material.SetFloat(TextGlitch.GlitchFade, 0f);
        Assert.Single(Quads());
    }
}
