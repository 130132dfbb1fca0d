using System.Runtime.CompilerServices;
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;

namespace Wyrmling.Desktop.Tests;

/// <summary>Picture textures go away with their pictures, so changing scenes does not pile up GPU memory.</summary>
public class TextureCacheTests
{
    [Fact]
    public void TexturesOfForgottenPicturesAreUnloadedAndHeldOnesStay()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "textures");
        try
        {
            using var cache = new TextureCache();
            var kept = Picture(1);
            var keptTexture = cache.Get(kept);
            LoadAndDrop(cache, 5);
            Assert.Equal(6, cache.PictureCount);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            cache.Sweep();
            Assert.Equal(1, cache.PictureCount);
            Assert.Equal(keptTexture.Id, cache.Get(kept).Id);
            Assert.True(Raylib.IsTextureValid(cache.Get(kept)));
        }
        finally { Raylib.CloseWindow(); }
    }

    private static PictureAsset Picture(int n) =>
        new() { Path = "Backgrounds/Test" + n, Width = 16, Height = 16, Pixels = new byte[16 * 16 * 4] };

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(TextureCache cache, int count)
    {
        for (int i = 0; i < count; i++) cache.Get(Picture(100 + i));
    }
}
