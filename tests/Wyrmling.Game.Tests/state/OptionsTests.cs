/*
 * Checks how options are loaded, repaired, applied and saved, mostly by writing JSON text to the
 * options file, calling the static Player and reading the result back from Player, the host's App
 * or its Services. Each test class owns a HeadlessHost, which xUnit builds anew for each test and
 * disposes afterwards. Player's state is static and outlives a host, so a test has to set the
 * values it depends on. The host must exist before a path is asked for, because the storage folder
 * lies under its data directory. The second class follows options onwards to the narrative writer
 * and the cameras.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.State;

public sealed class OptionsTests : IDisposable
{
    private readonly HeadlessHost host;

    public OptionsTests() : this(RuntimePlatform.WindowsPlayer) { }

    /// <summary>
    /// The host comes first, then the two static values an earlier test may have changed. The
    /// first-start test expects 简体中文 and an empty obtained list in the written text, so dropping
    /// these lines would make it depend on test order.
    /// </summary>
    private OptionsTests(RuntimePlatform platform)
    {
        host = new HeadlessHost(new HeadlessOptions { Platform = platform });
        Player.Language = Player.Chinese;
        Player.obtainedDragonIDs = new List<int>();
    }

    public void Dispose() => host.Dispose();

    private static string OptionsText() => File.ReadAllText(Player.FullOptionSaveFilePath());

    /// <summary>
    /// File.WriteAllText does not create missing folders, and most tests write this file before the
    /// game has saved anything, so the folder is made first.
    /// </summary>
    private static void WriteOptionsText(string json)
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullOptionSaveFilePath(), json);
    }

    [Fact]
    public void The_storage_folder_is_the_products_save_folder_and_slot_files_are_numbered_plainly()
    {
        Assert.EndsWith("Wyrmling2Saves" + Path.DirectorySeparatorChar, Player.STORAGE_DIRECTORY, StringComparison.Ordinal);
        Assert.StartsWith(host.DataDirectory, Player.STORAGE_DIRECTORY, StringComparison.Ordinal);
        Assert.EndsWith("SaveRPG0.json", Player.FullRPGSaveFilePath(0), StringComparison.Ordinal);
        Assert.EndsWith("SaveRPG44.json", Player.FullRPGSaveFilePath(44), StringComparison.Ordinal);
        Assert.EndsWith("SaveOption.json", Player.FullOptionSaveFilePath(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The file is compared as raw text, so a renamed key, a changed order or another number format
    /// fails here even if the options would still load. Keys between autoWait and
    /// banFloatingWindowSlowdown are not compared.
    /// </summary>
    [Fact]
    public void A_first_start_writes_the_default_options_with_keys_in_file_order()
    {
        Player.CheckNoOptionSave();
        var text = OptionsText();
        Assert.StartsWith("{\"resolutionWidth\":1600,\"resolutionHeight\":900,\"frameRate\":60,\"isFullscreen\":false,\"vsync\":0," +
                          "\"bgmVolume\":0.701,\"seVolume\":0.901,\"narrativeSpeed\":2,\"language\":\"简体中文\",\"autoWait\":3,", text, StringComparison.Ordinal);
        Assert.EndsWith("\"banFloatingWindowSlowdown\":false,\"obtainedDragonIDs\":[]}", text, StringComparison.Ordinal);
        // An existing file is left alone.
        WriteOptionsText("{\"frameRate\":90}");
        // The file now exists but lacks nearly every key. Existence alone must be enough to leave
        // it as it is, without filling in defaults.
        Player.CheckNoOptionSave();
        Assert.Equal("{\"frameRate\":90}", OptionsText());
    }

    /// <summary>
    /// 200 and 29 lie outside the accepted range and become 60, not the nearest limit; 30 is
    /// accepted and 144 is kept. The stored vsync of 3 must end as 0 in the same pass.
    /// </summary>
    [Theory]
    [InlineData(200, 60)]
    [InlineData(29, 60)]
    [InlineData(144, 144)]
    [InlineData(30, 30)]
    public void Frame_rates_out_of_range_are_repaired(int stored, int applied)
    {
        WriteOptionsText($"{{\"resolutionWidth\":1920,\"resolutionHeight\":1080,\"frameRate\":{stored},\"vsync\":3,\"language\":\"English\"}}");
        Player.LoadOptionContents();
        Assert.Equal(applied, host.Runtime.App.TargetFrameRate);
        Assert.Equal(0, host.Runtime.App.VSyncCount);
        // The text holds no isFullscreen key, so false is what a missing key gives.
        Assert.Equal((1920, 1080, false), host.Services.Resolution);
    }

    /// <summary>
    /// 1280 by 500 is replaced as a whole, and the stored fullscreen flag is dropped with it.
    /// Saving straight afterwards shows that the repair reaches the values SaveOptionContents
    /// reads, not just the screen.
    /// </summary>
    [Fact]
    public void A_small_window_becomes_1600_by_900_windowed_and_is_written_so_at_the_next_save()
    {
        WriteOptionsText("{\"resolutionWidth\":1280,\"resolutionHeight\":500,\"isFullscreen\":true,\"frameRate\":60,\"language\":\"English\"}");
        Player.LoadOptionContents();
        Assert.Equal((1600, 900, false), host.Services.Resolution);
        Player.SaveOptionContents();
        Assert.StartsWith("{\"resolutionWidth\":1600,\"resolutionHeight\":900,\"frameRate\":60,\"isFullscreen\":false,", OptionsText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only zero is replaced; 0.5 shows that a short wait is kept rather than raised to a minimum.
    /// </summary>
    [Theory]
    [InlineData("0", 3f)]
    [InlineData("0.5", 0.5f)]
    public void A_zero_auto_play_wait_becomes_three_seconds(string stored, float applied)
    {
        WriteOptionsText($"{{\"frameRate\":60,\"autoWait\":{stored},\"language\":\"English\"}}");
        Player.LoadOptionContents();
        Assert.Equal(applied, Player.AutoWait);
    }

    /// <summary>
    /// Clamping has to come before squaring: -2 becomes 0 and plays at 0, whereas squaring first
    /// would give 4 and then full volume. BgmVolume holds the clamped value and BGMVolume its
    /// square, so the two names differ only in case.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5f, 0.25f)]
    [InlineData("7", 1f, 1f)]
    [InlineData("-2", 0f, 0f)]
    public void Volumes_are_kept_within_zero_to_one_and_play_at_their_square(string stored, float raw, float played)
    {
        WriteOptionsText($"{{\"frameRate\":60,\"bgmVolume\":{stored},\"language\":\"English\"}}");
        Player.LoadOptionContents();
        Assert.Equal(raw, Player.BgmVolume);
        Assert.Equal(played, Player.BGMVolume);
    }

    [Fact]
    public void An_unreadable_options_file_changes_nothing_and_is_kept()
    {
        // 1.5 differs from the default of 3, so falling back to defaults would be noticed as well
        // as a half-applied file.
        Player.AutoWait = 1.5f;
        WriteOptionsText("{not json");
        Player.LoadOptionContents();
        Assert.Equal(1.5f, Player.AutoWait);
        Assert.False(File.Exists(Player.FullOptionSaveFilePath()));
        Assert.True(File.Exists(Player.FullOptionSaveFilePath() + ".unreadable"));
    }

    [Fact]
    public void The_obtained_list_and_flags_round_trip()
    {
        Player.obtainedDragonIDs = new List<int> { 3, 17 };
        Player.HellMode = true;
        Player.LanguageChosen = true;
        Player.SaveOptionContents();
        // The static values are overwritten between saving and loading; otherwise the checks would
        // pass even if loading did nothing.
        Player.obtainedDragonIDs = new List<int>();
        Player.HellMode = false;
        Player.LanguageChosen = false;
        Player.LoadOptionContents();
        Assert.Equal(new[] { 3, 17 }, Player.obtainedDragonIDs);
        Assert.True(Player.HellMode);
        Assert.True(Player.LanguageChosen);
    }

    /// <summary>
    /// xUnit treats this nested class as a test class of its own, so the outer constructor does not
    /// run and no Windows host is created beside this one.
    /// </summary>
    public sealed class OnAndroid : IDisposable
    {
        private readonly HeadlessHost host = new(new HeadlessOptions { Platform = RuntimePlatform.Android });

        public void Dispose() => host.Dispose();

        [Fact]
        public void Android_defaults_to_thirty_frames_and_keeps_its_screen_size()
        {
            var record = new OptionSave(true);
            record.SetDefault();
            Assert.Equal(30, record.frameRate);
            Assert.Equal(host.Runtime.App.ScreenWidth, record.resolutionWidth);
            // 29 is just below the range, and here it is repaired to 30 where the Windows tests
            // expect 60. The record is applied directly, with no file involved.
            record.frameRate = 29;
            record.isFullscreen = true;
            record.ApplyOptions();
            Assert.Equal(30, host.Runtime.App.TargetFrameRate);
            Assert.Equal((1600, 900, true), host.Services.Resolution);
        }
    }
}

public sealed class FlowchartOptionsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The speed depends on language and level together: level 2 gives 40 in Chinese and 80 in
    /// English. The last two rows expect 55, the value set beforehand, which shows that an unknown
    /// pair writes nothing.
    /// </summary>
    [Theory]
    [InlineData("简体中文", 1, 20)]
    [InlineData("简体中文", 2, 40)]
    [InlineData("English", 2, 80)]
    [InlineData("English", 3, 99999999)]
    [InlineData("English", 4, 55)]   // unknown level: unchanged
    [InlineData("Deutsch", 1, 55)]   // unknown language: unchanged
    public void Narrative_speed_reaches_the_writer_by_language_and_level(string language, int level, int speed)
    {
        var music = Wyrmling.Engine.Narrative.NarrativeManager.Music;
        music.narrativeSpeed = 55;
        Player.Language = language;
        Player.NarrativeSpeed = level;
        Player.BgmVolume = 0.5f;
        Player.SetFlowchartOptions();
        Assert.Equal(speed, music.narrativeSpeed);
        // 0.5 squared. This holds in each row, so an unknown language or level must not stop the
        // volume from being passed on.
        Assert.Equal(0.25f, music.musicVolumeOption);
    }

    [Fact]
    public void Tagged_cameras_blur_up_to_25_in_a_fifth_of_a_second_and_recover_off()
    {
        // Two cameras, of which one carries the blur tag. The scene adds no CameraBlur itself, so
        // the component found later on the tagged camera was added by the game.
        host.Runtime.Scenes.Register("S", _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = CameraBlur.NeedBlurTag };
            cam.AddComponent<Camera>();
            new GameObject("Other Camera").AddComponent<Camera>();
        });
        host.Boot("S");
        Player.BlurCameras();
        var blur = GameObject.Find("Main Camera")!.GetComponent<CameraBlur>()!;
        Assert.True(blur.Enabled);
        Assert.Equal(5f, blur.downRate);
        // Slightly more than the 0.2 seconds of the ramp from 5 to 25, so the last step has surely
        // run. Recovery below gets the same time before the blur is expected to be off.
        host.RunForGameTime(0.21f);
        Assert.Equal(25f, blur.downRate);
        Assert.Null(GameObject.Find("Other Camera")!.GetComponent<CameraBlur>());
        Player.RecoverCameras();
        host.RunForGameTime(0.21f);
        Assert.False(blur.Enabled);
    }
}
