using System.Text.Json.Serialization;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>The options of the installation, as kept in "SaveOption.json"; fields in file order.</summary>
public sealed class OptionSave
{
    public int resolutionWidth;
    public int resolutionHeight;
    public int frameRate;
    public bool isFullscreen;
    public int vsync;
    public float bgmVolume;
    public float seVolume;
    public int narrativeSpeed;
    public string? language;
    public float autoWait;
    public bool certificateClear;
    public int certificateTimes;
    public bool privacyConfirmed;
    public bool languageChosen;
    public bool hellMode;
    public bool banBlinkEffect;
    public bool banSkillAnim;
    public bool banFloatingWindowSlowdown;
    public List<int> obtainedDragonIDs = new();

    /// <summary>A record with every field zero or null and an empty list, as the reader builds it.</summary>
    public OptionSave() { }

    /// <summary>With <paramref name="execute"/>, filled from the screen and the option fields of the game state.</summary>
    public OptionSave(bool execute)
    {
        if (!execute) return;
        var app = Runtime.Current.App;
        resolutionWidth = app.ScreenWidth;
        resolutionHeight = app.ScreenHeight;
        frameRate = app.TargetFrameRate;
        isFullscreen = app.FullScreen;
        vsync = app.VSyncCount;
        bgmVolume = Player.BgmVolume;
        seVolume = Player.SeVolume;
        narrativeSpeed = Player.NarrativeSpeed;
        language = Player.Language;
        autoWait = Player.AutoWait;
        certificateClear = Player.CertificateClear;
        certificateTimes = Player.CertificateTimes;
        privacyConfirmed = Player.PrivacyConfirmed;
        languageChosen = Player.LanguageChosen;
        hellMode = Player.HellMode;
        banBlinkEffect = Player.BanBlinkEffect;
        banSkillAnim = Player.BanSkillAnim;
        banFloatingWindowSlowdown = Player.BanFloatingWindowSlowDown;
        obtainedDragonIDs = Player.obtainedDragonIDs;
    }

    // Every desktop player (Windows, Linux, macOS) is treated as the Windows desktop player.
    private static bool IsWindowsPlayer => Runtime.Current.App.IsDesktop;
    private static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;

    public void SetDefault()
    {
        if (IsWindowsPlayer)
        {
            resolutionWidth = 1600;
            resolutionHeight = 900;
            isFullscreen = false;
        }
        frameRate = IsAndroid ? 30 : 60;
        vsync = 0;
        bgmVolume = 0.701f;
        seVolume = 0.901f;
        narrativeSpeed = 2;
        autoWait = 3f;
        hellMode = false;
        banBlinkEffect = false;
        banSkillAnim = false;
        banFloatingWindowSlowdown = false;
        obtainedDragonIDs = new List<int>();
    }

    /// <summary>
    /// Volumes are kept within 0..1 (a hand-edited file cannot make the audio louder than full); a number JSON cannot
    /// hold, or a negative wait, goes back to its default, so the next write of the file cannot fail.
    /// </summary>
    internal void RepairNumbers()
    {
        bgmVolume = float.IsFinite(bgmVolume) ? Math.Clamp(bgmVolume, 0f, 1f) : PlayerSave.Repaired(bgmVolume, null, 0.701f, "bgmVolume");
        seVolume = float.IsFinite(seVolume) ? Math.Clamp(seVolume, 0f, 1f) : PlayerSave.Repaired(seVolume, null, 0.901f, "seVolume");
        autoWait = PlayerSave.Repaired(autoWait, w => w >= 0f, 3f, "autoWait");
    }

    /// <summary>Repairs values out of range (never rejects them) and applies the record to the screen and the game state.</summary>
    public void ApplyOptions()
    {
        var app = Runtime.Current.App;
        if (frameRate < 30 || frameRate > 144) frameRate = IsAndroid ? 30 : 60;
        if (vsync < 0 || vsync > 1) vsync = 0;
        if (IsWindowsPlayer)
        {
            if (resolutionWidth < 1024 || resolutionHeight < 576)
            {
                resolutionWidth = 1600;
                resolutionHeight = 900;
                isFullscreen = false;
            }
            app.SetResolution(resolutionWidth, resolutionHeight, isFullscreen);
        }
        else if (IsAndroid)
        {
            app.SetResolution(app.ScreenWidth, app.ScreenHeight, isFullscreen);
        }
        app.SetTargetFrameRate(frameRate);
        app.SetVSync(vsync);

        RepairNumbers();
        Player.BgmVolume = bgmVolume;
        Player.SeVolume = seVolume;
        Player.NarrativeSpeed = narrativeSpeed;
        Player.Language = language ?? "";
        if (autoWait == 0f) autoWait = 3f;
        Player.AutoWait = autoWait;
        Player.CertificateClear = certificateClear;
        Player.CertificateTimes = certificateTimes;
        Player.PrivacyConfirmed = privacyConfirmed;
        Player.LanguageChosen = languageChosen;
        Player.HellMode = hellMode;
        Player.BanBlinkEffect = banBlinkEffect;
        Player.BanSkillAnim = banSkillAnim;
        Player.BanFloatingWindowSlowDown = banFloatingWindowSlowdown;
        Player.obtainedDragonIDs = obtainedDragonIDs ?? new List<int>();
        Player.SetFlowchartOptions();
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(OptionSave))]
internal sealed partial class OptionSaveJson : JsonSerializerContext
{
    /// <summary>Writes Chinese text as it is: the files are UTF-8 and stay readable.</summary>
    public static OptionSaveJson Files { get; } = new(new System.Text.Json.JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
