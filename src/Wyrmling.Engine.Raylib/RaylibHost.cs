using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wyrmling.Engine.Raylib;

public sealed class RaylibHostOptions
{
    public int Width { get; set; } = 1600;
    public int Height { get; set; } = 900;
    public bool FullScreen { get; set; }
    public bool VSync { get; set; } = true;
    public int TargetFrameRate { get; set; } = 60;
    public string Title { get; set; } = "Wyrmling";
    public bool Hidden { get; set; }
    /// <summary>Seconds every frame advances, whatever time it took; none follows the real frame time.</summary>
    public float? FixedFrameDelta { get; set; }
    public FontSettings Fonts { get; set; } = new();
}

/// <summary>A drawing pass of the window host, run every frame in <see cref="Order"/> (lower first).</summary>
public interface IDrawLayer
{
    int Order { get; }
    void Draw(RaylibHost host);
}

/// <summary>Something the host runs beside the frame loop (audio, video): started after the window opens.</summary>
public interface IHostModule
{
    void Start(RaylibHost host);
    /// <summary>After every engine frame, before drawing.</summary>
    void Update(RaylibHost host);
    void Stop(RaylibHost host);
}

/// <summary>
/// The window host: opens a resizable window, drives <see cref="Runtime.Frame"/> once per displayed frame, feeds it
/// the window's input, and draws the draw layers (by default the camera-bound interface at 100 and the overlay
/// interface at 1000; world drawing goes below, at order 0).
/// </summary>
public sealed class RaylibHost : IHostServices, IDisposable
{
    public const int CameraInterfaceOrder = 100, OverlayInterfaceOrder = 1000;

    private readonly List<IDrawLayer> layers = new();
    private readonly List<IHostModule> modules = new();
    // Where it can, the host ends frames itself, in raylib's order, under a cap that does not spin; elsewhere raylib does.
    private readonly FramePacer? pacer = FramePacer.ForThisSystem();
    private int screenshots;
    private bool open, sceneSeen;
    // Frames left before the collection that follows a scene switch; -1 when none is due.
    private int collectIn = -1;

    public RaylibHost(RaylibHostOptions? options = null)
    {
        Options = options ?? new RaylibHostOptions();
        Input = new RaylibInput();
    }

    public RaylibHostOptions Options { get; }
    public RaylibInput Input { get; }
    public Runtime? Runtime { get; private set; }
    public GlyphAtlas? Atlas { get; private set; }

    private string? missingFonts;
    private Task<GlyphAtlas.FontFiles>? fonts;
    public TextureCache Textures { get; } = new();
    public UiRenderer? Interface { get; private set; }
    public WorldLayer World { get; } = new();
    public AudioModule Audio { get; } = new();

    /// <summary>The interface draw list of the frame being drawn.</summary>
    public Ui.UiDrawList? InterfaceDrawList { get; private set; }

    public int FrameCount { get; private set; }
    public Engine.Color ClearColor { get; set; } = new(0.06f, 0.06f, 0.08f);

    public void AddLayer(IDrawLayer layer) => layers.Add(layer);
    public void AddModule(IHostModule module) => modules.Add(module);
    public IReadOnlyList<IDrawLayer> Layers => layers;

    // The layers sorted by order each frame, those of one order as added (an ordering query was garbage every frame).
    private IDrawLayer[] ordered = Array.Empty<IDrawLayer>();

    private ReadOnlySpan<IDrawLayer> OrderedLayers()
    {
        int n = layers.Count;
        if (ordered.Length < n) ordered = new IDrawLayer[n];
        layers.CopyTo(ordered);
        for (int i = 1; i < n; i++)
        {
            var layer = ordered[i];
            int order = layer.Order, j = i - 1;
            for (; j >= 0 && ordered[j].Order > order; j--) ordered[j + 1] = ordered[j];
            ordered[j + 1] = layer;
        }
        return ordered.AsSpan(0, n);
    }

    /// <summary>Called after a frame is drawn, before it is shown; the screen can be read back here.</summary>
    public event Action<RaylibHost>? FrameDrawn;

    /// <summary>
    /// Opens the window alone, before there is a runtime to draw, so that a start can build its runtime while the
    /// window's clock already runs: the first frame's time counts from the end of this. <see cref="Open"/> does it
    /// when it was not done.
    /// </summary>
    public void OpenWindow()
    {
        if (open) return;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (Options.VSync) flags |= ConfigFlags.VSyncHint;
        if (Options.Hidden) flags |= ConfigFlags.HiddenWindow;
        const string CannotOpen = "The window could not be opened (no display or no OpenGL 3.3).";
        using (var display = new DisplayConnection())
        {
            if (!display.Reached) throw new InvalidOperationException(CannotOpen);
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.SetConfigFlags(flags);
            Rl.InitWindow(Options.Width, Options.Height, Options.Title);
        }
        if (!Rl.IsWindowReady()) throw new InvalidOperationException(CannotOpen);
        open = true;
        pacer?.Restart();
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(Options.TargetFrameRate);
        pacer?.SetTarget(Options.TargetFrameRate);
        if (Options.FullScreen && !Rl.IsWindowFullscreen()) Rl.ToggleFullscreen();
        // The font files are mapped and their tables parsed on a worker while the runtime is set up. Begun only once
        // the window's clock runs: work in front of it adds to the start, and beside the opening it slows it.
        fonts = Task.Run(() => GlyphAtlas.ReadFonts(Options.Fonts));
    }

    /// <summary>Opens the window (unless <see cref="OpenWindow"/> did) and sets the runtime up to draw in it.</summary>
    public void Open(Runtime runtime)
    {
        OpenWindow();
        Runtime = runtime;
        runtime.App.Host = this;
        runtime.SetInputSource(Input);
        runtime.Scenes.SceneLoaded += _ =>
        {
            // The first scene replaces none.
            collectIn = sceneSeen ? 1 : -1;
            sceneSeen = true;
        };
        UpdateScreenSize();
        Atlas = new GlyphAtlas(Options.Fonts, fonts!.GetAwaiter().GetResult());
        fonts = null;
        missingFonts = Options.Fonts.MissingFontMessage();
        runtime.Ui.Fonts = Atlas;
        Interface = new UiRenderer(Atlas, Textures);
        layers.Add(new InterfaceLayer(CameraInterfaceOrder, cameraBound: true));
        layers.Add(new InterfaceLayer(OverlayInterfaceOrder, cameraBound: false));
        // The world and its media: cameras, video frames, generated pictures with captions, audio.
        var captions = new CaptionPainter(Atlas);
        Textures.Painter = captions.Paint;
        layers.Add(World);
        modules.Add(Audio);
        foreach (var m in modules) m.Start(this);
    }

    private void UpdateScreenSize()
    {
        Runtime!.App.ScreenWidth = Math.Max(1, Rl.GetScreenWidth());
        Runtime.App.ScreenHeight = Math.Max(1, Rl.GetScreenHeight());
    }

    /// <summary>Runs one frame: engine frame, modules, then every draw layer.</summary>
    public void Step()
    {
        var runtime = Runtime ?? throw new InvalidOperationException("Open the window first.");
        UpdateScreenSize();
        runtime.Frame(Options.FixedFrameDelta ?? pacer?.FrameTime ?? Rl.GetFrameTime());
        Textures.SweepAfterCollections();
        foreach (var m in modules) m.Update(this);
        Rl.BeginDrawing();
        Rl.ClearBackground(ToRl(ClearColor));
        InterfaceDrawList = runtime.Ui.BuildDrawList(InterfaceDrawList ?? new Ui.UiDrawList());
        if (Atlas is { ClearRequested: true } atlas)
            atlas.ApplyRequestedClear(InterfaceDrawList.AllCommands.Where(c => c.Kind == Ui.UiDrawKind.Glyph).Select(c => c.Codepoint));
        foreach (var layer in OrderedLayers()) layer.Draw(this);
        if (missingFonts is { } message)
        {
            // Raylib's own font needs no file: the one line that says what to install stays readable.
            int w = Rl.GetScreenWidth();
            var lines = message.Split(". ", 2);
            int size = 20;
            while (size > 10 && lines.Any(l => Rl.MeasureText(l, size) > w - 24)) size--;
            Rl.DrawRectangle(0, 0, w, 12 + lines.Length * (size + 8), new Raylib_cs.Color(20, 16, 24, 230));
            for (int i = 0; i < lines.Length; i++)
                Rl.DrawText(lines[i] + (i == 0 && lines.Length > 1 ? "." : ""), 12, 8 + i * (size + 8), size, new Raylib_cs.Color(255, 210, 150, 255));
        }
        Rlgl.DrawRenderBatchActive();
        FrameCount++;
        FrameDrawn?.Invoke(this);
        EndFrame();
        if (collectIn >= 0 && collectIn-- == 0)
        {
            // The frame after a switch no longer reaches the last scene (the runtime drops destroyed components
            // from its lists then). Collected now, returning the freed memory, its pictures' pixels and textures go
            // with the switch rather than whenever the heap next fills, which on a quiet scene such as the title
            // may be never.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            // The textures of the pictures it freed go now too, and the C heap gives back what is free in it (the
            // driver's storage of those textures, the loading's scratch), which it would otherwise keep for reuse.
            Textures.Sweep();
            NativeHeap.Trim();
        }
    }

    /// <summary>
    /// What raylib's EndDrawing does, in its order: flush, show, wait out the cap, then read input, so the input the
    /// next frame reads is as fresh as before. F12 still saves a screenshot into the working folder under raylib's
    /// names; raylib's Ctrl+F12 GIF recorder lives in its own state, which nothing outside it can reach.
    /// </summary>
    private void EndFrame()
    {
        if (pacer is null)
        {
            Rl.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rl.SwapScreenBuffer();
        pacer.Wait();
        Rl.PollInputEvents();
        if (Rl.IsKeyPressed(KeyboardKey.F12) && !Rl.IsKeyDown(KeyboardKey.LeftControl))
            Rl.TakeScreenshot($"screenshot{screenshots++:000}.png");
    }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="stop"/> says so.</summary>
    public void Run(Func<bool>? stop = null)
    {
        while (!Rl.WindowShouldClose() && !Runtime!.App.QuitRequested && !(stop?.Invoke() ?? false)) Step();
    }

    /// <summary>The current back buffer as a PNG (call from <see cref="FrameDrawn"/>).</summary>
    public unsafe byte[] CaptureScreenPng()
    {
        var img = Rl.LoadImageFromScreen();
        try
        {
            int size = 0;
            fixed (byte* type = ".png"u8)
            {
                byte* data = Rl.ExportImageToMemory(img, (sbyte*)type, &size);
                if (data == null) throw new InvalidOperationException("Could not encode the screenshot.");
                var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
                Rl.MemFree(data);
                return bytes;
            }
        }
        finally { Rl.UnloadImage(img); }
    }

    private sealed class InterfaceLayer(int order, bool cameraBound) : IDrawLayer
    {
        public int Order => order;

        public void Draw(RaylibHost host)
        {
            // A blurred camera has already drawn its own canvases, through its blur.
            if (host.InterfaceDrawList is { } list)
                host.Interface!.Draw(list, b => b.IsCameraBound == cameraBound && (!cameraBound || !WorldRenderer.DrawsThroughBlur(b.Canvas.RootCanvas.WorldCamera!)), Rl.GetScreenHeight());
        }
    }

    internal static Raylib_cs.Color ToRl(Engine.Color c) =>
        new((byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    // Host services ----------------------------------------------------------------------------------------

    public void OpenUrl(string url)
    {
        // The link goes to the system's opener as one argument, never through a shell.
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(url);
            }
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Options.Width = width;
        Options.Height = height;
        Options.FullScreen = fullScreen;
        if (!open) return;
        if (Rl.IsWindowFullscreen() && !fullScreen) Rl.ToggleFullscreen();
        Rl.SetWindowSize(width, height);
        if (fullScreen && !Rl.IsWindowFullscreen()) Rl.ToggleFullscreen();
        if (!fullScreen) CentreWindow(width, height);
        UpdateScreenSize();
    }

    public (int Width, int Height) MonitorSize
    {
        get
        {
            if (!open) return (0, 0);
            int m = Rl.GetCurrentMonitor();
            return (Rl.GetMonitorWidth(m), Rl.GetMonitorHeight(m));
        }
    }

    // A window changed in size stays in the middle of its monitor rather than hanging off one corner.
    private void CentreWindow(int width, int height)
    {
        int m = Rl.GetCurrentMonitor();
        var origin = Rl.GetMonitorPosition(m);
        int mw = Rl.GetMonitorWidth(m), mh = Rl.GetMonitorHeight(m);
        if (mw <= 0 || mh <= 0) return;
        Rl.SetWindowPosition((int)origin.X + Math.Max(0, (mw - width) / 2), (int)origin.Y + Math.Max(0, (mh - height) / 2));
    }

    public void SetTargetFrameRate(int fps)
    {
        Options.TargetFrameRate = fps;
        if (!open) return;
        Rl.SetTargetFPS(fps);
        pacer?.SetTarget(fps);
    }

    public void SetVSync(int count)
    {
        Options.VSync = count > 0;
        if (!open) return;
        if (count > 0) Rl.SetWindowState(ConfigFlags.VSyncHint);
        else Rl.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void SetCursorLocked(bool locked)
    {
        if (!open) return;
        if (locked) Rl.DisableCursor();
        else Rl.EnableCursor();
    }

    public string GetClipboard() => open ? Rl.GetClipboardText_() ?? "" : "";

    public void SetClipboard(string text)
    {
        if (open) Rl.SetClipboardText(text);
    }

    public void Dispose()
    {
        if (!open) return;
        foreach (var m in modules) m.Stop(this);
        World.Dispose();
        Interface?.Dispose();
        Atlas?.Dispose();
        Textures.Dispose();
        Rl.CloseWindow();
        open = false;
    }
}
