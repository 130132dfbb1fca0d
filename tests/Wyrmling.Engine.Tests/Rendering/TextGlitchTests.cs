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
        Assert.Equal(plain, Glyphs());
        text.Material.TweenFloat(TextGlitch.GlitchFade, 1f, 0.2f);
        Host.RunForGameTime(0.3f);
        Assert.Equal(plain * 3, Glyphs());
        text.Material.SetFloat(TextGlitch.AddColorFade, 1f);
        var cmds = Ui.BuildDrawList().AllCommands.Where(c => c.Kind == UiDrawKind.Glyph).ToList();
        Assert.Equal(plain * 4, cmds.Count);
        // The added colour goes over the text: the last copy is white.
        Assert.Equal(Color.White, cmds[^1].Color);
    }
}
