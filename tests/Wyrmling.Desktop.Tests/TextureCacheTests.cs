/*
 * Checks that TextureCache follows the lifetime of its pictures: entries go once the garbage
 * collector has taken the picture, and stay while something holds it. Two tests drive a cache
 * directly in a hidden window opened by InWindow, and the third reads the cache of a RaylibHost
 * across a scene switch. Since collection decides the result, where a picture is referenced from
 * matters as much as the calls made.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;
using Color = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>Picture textures go away with their pictures, so changing scenes does not pile up GPU memory.</summary>
public class TextureCacheTests
{
    [Fact]
    public void TexturesOfForgottenPicturesAreUnloadedAndHeldOnesStay() => InWindow(cache =>
    {
        var kept = Picture(1);
        var keptTexture = cache.Get(kept);
        LoadAndDrop(cache, 5);
        Assert.Equal(6, cache.PictureCount);
        // The first collection finds the dropped pictures unreachable, the wait lets finalizers
        // run, and the second takes what those still held. Only then can Sweep see them as gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        cache.Sweep();
        Assert.Equal(1, cache.PictureCount);
        // The same id shows the texture was not uploaded again; using kept here also keeps it
        // reachable through the collections above.
        Assert.Equal(keptTexture.Id, cache.Get(kept).Id);
        Assert.True(Raylib.IsTextureValid(cache.Get(kept)));
    });

    [Fact]
    public void AGeneratedPictureKeepsOnlyItsTextureOnceUploaded() => InWindow(cache =>
    {
        int painted = 0;
        var generated = new PictureAsset { Path = "Backgrounds/Generated", Width = 16, Height = 16, PaintOnFirstRead = () => { painted++; return new byte[16 * 16 * 4]; } };
        var texture = cache.Get(generated);
        Assert.True(Raylib.IsTextureValid(texture));
        Assert.False(generated.IsPainted);
        Assert.Equal(texture.Id, cache.Get(generated).Id);
        Assert.Equal(1, painted);
    });

    private static void InWindow(Action<TextureCache> check)
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "textures");
        try
        {
            // Disposed when the try block ends, before CloseWindow, because textures must be
            // unloaded while the graphics context exists.
            using var cache = new TextureCache();
            check(cache);
        }
        finally { Raylib.CloseWindow(); }
    }

    [Fact]
    public void ASceneSwitchInTheWindowLetsTheLastScenesPicturesGoWithoutWaitingForTheHeapToFill()
    {
        using var host = new RaylibHost(new RaylibHostOptions { Width = 64, Height = 64, Hidden = true, VSync = false, TargetFrameRate = 0, FixedFrameDelta = 1 / 60f });
        var runtime = new Runtime(host, RuntimePlatform.LinuxPlayer, 1);
        runtime.MakeCurrent();
        // The picture is made inside the scene's builder, so no local of this test keeps it alive
        // after the switch.
        runtime.Scenes.Register("Shown", _ => ShowPicture(Picture(1)));
        runtime.Scenes.Register("Next", _ => ShowPicture(Picture(2)));
        host.Open(runtime);
        runtime.Boot("Shown");
        for (int i = 0; i < 3; i++) host.Step();
        Assert.Equal(1, host.Textures.PictureCount);
        runtime.Scenes.LoadScene("Next");
        for (int i = 0; i < 3; i++) host.Step();
        // The test forces no collection itself, so a count of 1 depends on the switch bringing one
        // about.
        Assert.Equal(1, host.Textures.PictureCount);
    }

    private static void ShowPicture(PictureAsset picture)
    {
        var canvas = UiBuild.Canvas("Canvas");
        UiBuild.Image(UiBuild.Stretch("Picture", canvas.Transform), Color.White, new Sprite(picture));
    }

    private static PictureAsset Picture(int n) =>
        new() { Path = "Backgrounds/Test" + n, Width = 16, Height = 16, Pixels = new byte[16 * 16 * 4] };

    /// <summary>
    /// Not inlined, so the pictures' references end with this method's frame and cannot linger in
    /// the caller's when it collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(TextureCache cache, int count)
    {
        for (int i = 0; i < count; i++) cache.Get(Picture(100 + i));
    }
}
