namespace Wyrmling.Engine;

public enum RuntimePlatform { WindowsPlayer, LinuxPlayer, OSXPlayer, Android, Headless }

/// <summary>What a host does for the application: links, quitting, screen and clipboard. The headless host records.</summary>
public interface IHostServices
{
    void OpenUrl(string url);
    void SetResolution(int width, int height, bool fullScreen);
    void SetTargetFrameRate(int fps);
    void SetVSync(int count);
    string GetClipboard();
    void SetClipboard(string text);

    /// <summary>The size of the monitor the window is on; (0, 0) when the host cannot tell.</summary>
    (int Width, int Height) MonitorSize => (0, 0);

    /// <summary>Hides the pointer and keeps it in the window (free-look cameras), or gives it back.</summary>
    void SetCursorLocked(bool locked) { }
}

/// <summary>Application-level services: storage folder, platform, links, quitting, screen settings.</summary>
public sealed class ApplicationServices
{
    internal ApplicationServices(IHostServices host, RuntimePlatform platform)
    {
        Host = host;
        Platform = platform;
    }

    public IHostServices Host { get; set; }
    public RuntimePlatform Platform { get; set; }
    public bool IsMobile => Platform == RuntimePlatform.Android;
    public bool IsDesktop => Platform is RuntimePlatform.WindowsPlayer or RuntimePlatform.LinuxPlayer or RuntimePlatform.OSXPlayer;

    /// <summary>The explicit developer switch (exports, cheats, editor keys).</summary>
    public bool DeveloperMode { get; set; }

    public string CompanyName { get; set; } = "Wyrmling";
    public string ProductName { get; set; } = "Wyrmling";

    /// <summary>Set by hosts and tests: WYRMLING_DATA_DIR, or a temporary folder in the headless host.</summary>
    public string? DataDirectoryOverride { get; set; } = Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null;

    /// <summary>The persistent data folder of <see cref="ProductName"/>.</summary>
    public string PersistentDataPath => PersistentDataPathFor(ProductName);

    public string PersistentDataPathFor(string productName)
    {
        if (DataDirectoryOverride is not null) return DataDirectoryOverride;
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "wyrmling-data");
        return Path.Combine(baseDir, CompanyName, productName);
    }

    public int ScreenWidth { get; set; } = 1600;
    public int ScreenHeight { get; set; } = 900;
    public bool FullScreen { get; private set; }
    public int TargetFrameRate { get; private set; } = 60;
    public int VSyncCount { get; private set; }

    /// <summary>
    /// The local date and time, for the stamps written into save files. Hosts set a reader of the real clock;
    /// headless runs keep this fixed moment so they repeat exactly.
    /// </summary>
    public Func<DateTime> LocalClock { get; set; } = () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an https link in the browser; any other scheme is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open a link that is not https: {url}");
            return false;
        }
        Host.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    /// <summary>The size of the monitor the window is on; (0, 0) when the host cannot tell.</summary>
    public (int Width, int Height) MonitorSize => Host.MonitorSize;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        ScreenWidth = width;
        ScreenHeight = height;
        FullScreen = fullScreen;
        Host.SetResolution(width, height, fullScreen);
    }

    public void SetTargetFrameRate(int fps)
    {
        TargetFrameRate = fps;
        Host.SetTargetFrameRate(fps);
    }

    public void SetVSync(int count)
    {
        VSyncCount = count;
        Host.SetVSync(count);
    }

    public bool CursorLocked { get; private set; }

    public void SetCursorLocked(bool locked)
    {
        CursorLocked = locked;
        Host.SetCursorLocked(locked);
    }

    public string Clipboard
    {
        get => Host.GetClipboard();
        set => Host.SetClipboard(value);
    }
}

/// <summary>Host services that remember what was asked of them, for the headless host and tests.</summary>
public sealed class RecordingHostServices : IHostServices
{
    public List<string> OpenedUrls { get; } = new();
    public (int w, int h, bool full)? Resolution { get; private set; }
    public int? FrameRate { get; private set; }
    public int? VSync { get; private set; }
    public string ClipboardText { get; set; } = "";
    public (int Width, int Height) MonitorSize { get; set; } = (1920, 1080);

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void SetResolution(int width, int height, bool fullScreen) => Resolution = (width, height, fullScreen);
    public void SetTargetFrameRate(int fps) => FrameRate = fps;
    public void SetVSync(int count) => VSync = count;
    public string GetClipboard() => ClipboardText;
    public void SetClipboard(string text) => ClipboardText = text;
}
