namespace Wyrmling.Engine.Raylib;

/// <summary>The world under the interface: video frames and cameras drawing into textures, then the screen cameras.</summary>
public sealed class WorldLayer : IDrawLayer, IDisposable
{
    public const int DefaultOrder = 0;

    private WorldRenderer? renderer;

    public int Order => DefaultOrder;

    public WorldRenderer? Renderer => renderer;

    public void Draw(RaylibHost host)
    {
        if (host.Runtime is not { } runtime) return;
        renderer ??= new WorldRenderer(host.Textures)
        {
            DrawBoundInterface = (cam, h) =>
            {
                if (host.InterfaceDrawList is { } list) host.Interface?.Draw(list, b => b.IsCameraBound && b.Canvas.RootCanvas.WorldCamera == cam, h);
            },
        };
        // One walk of the scene for the cameras serves both passes.
        var cameras = Camera.AllCameras;
        renderer.DrawOffscreen(runtime, cameras);
        renderer.DrawScreenCameras(runtime, cameras, runtime.App.ScreenWidth, runtime.App.ScreenHeight);
    }

    public void Dispose() => renderer?.Dispose();
}
