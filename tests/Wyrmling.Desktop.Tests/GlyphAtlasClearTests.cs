/*
 * Checks that the atlas drops glyphs only after the interface system has passed on a request, that
 * the code points handed in survive, and that one request serves one clear.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Tests;

/// <summary>Glyphs loaded on demand are let go when a scene asks, keeping those still to be drawn.</summary>
public class GlyphAtlasClearTests
{
    [Fact]
    public void A_clear_asked_for_drops_the_glyphs_but_those_in_use_and_loads_others_again_on_demand()
    {
        using var host = new HeadlessHost();
        var atlas = new GlyphAtlas(new FontSettings());
        try
        {
            atlas.Require(TextChars.Codepoints("渊兽鳞爪翼地铁站"));
            int before = atlas.GlyphCount;
            Assert.False(atlas.ApplyRequestedClear(new int[] { '站' }));
            Assert.Equal(before, atlas.GlyphCount);

            // The request reaches the atlas through Ui.Fonts, so it is set before the clear is
            // asked for.
            host.Runtime.Ui.Fonts = atlas;
            host.Runtime.Ui.ClearDynamicFontData();
            Assert.True(atlas.ApplyRequestedClear(TextChars.Codepoints("地铁站")));
            Assert.Equal(3, atlas.GlyphCount);
            Assert.True(atlas.InkOf('站') > 0);
            // InkOf reports without loading, so it must come before GetGlyph, which brings 渊 back.
            Assert.Equal(0, atlas.InkOf('渊'));
            Assert.True(atlas.GetGlyph('渊').Present);
            Assert.True(atlas.InkOf('渊') > 0);
            // Once applied, the request is spent.
            Assert.False(atlas.ApplyRequestedClear(Array.Empty<int>()));
        }
        finally { atlas.Dispose(); }
    }
}
