/*
 * Checks the services that surround the component loop: seeded random numbers, key and mouse
 * input, link opening, resource lookup and capped file reading. Small pieces such as the random
 * stream, key set and input state are driven directly, while the rest go through a HeadlessHost
 * that each test makes for itself. Input tests feed numbered frames and then read the resulting
 * state. Tests that write files do so under uniquely named temporary paths and remove them in a
 * finally block, so a failed assertion leaves nothing behind.
 */
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Core;

public sealed class ServicesTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_bound_and_cover_the_rest()
    {
        // The fixed seed makes the draws repeat exactly, so the check that all five values turn up
        // cannot pass on one run and fail on the next.
        var r = new RandomStream(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10000; i++)
        {
            int v = r.Range(0, 5);
            Assert.InRange(v, 0, 4);
            seen.Add(v);
        }
        Assert.Equal(5, seen.Count);
        // An empty range gives back its lower bound instead of throwing.
        Assert.Equal(3, r.Range(3, 3));
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_the_full_int_range_never_reaches_max()
    {
        var r = new RandomStream(7);
        for (int i = 0; i < 10000; i++)
        {
            Assert.InRange(r.Value, 0f, 1f);
            Assert.InRange(r.Range(2.5f, 8f), 2.5f, 8f);
            Assert.NotEqual(int.MaxValue, r.FullRangeInt());
        }
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_run()
    {
        // Builds a whole host for each call, so the two traces share no simulation state. The
        // trace is fetched before the host is disposed, and the list stays readable afterwards.
        static List<string> Run()
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = 99 });
            host.Runtime.Scenes.Register("S", _ => new GameObject("walker").AddComponent<Walker>());
            // Right is held for 20 frames from frame 5, that is 5 to 24, and Space goes down at
            // frame 40. The 90 steps below cover both.
            host.Input.Press(5, Key.Right, 20).Press(40, Key.Space);
            host.Boot("S");
            host.Step(90);
            return GameObject.FindObjectOfType<Walker>()!.Trace;
        }
        var a = Run();
        Assert.Equal(a, Run());
        // Two traces would also match if the scripted input never arrived, so this proves that the
        // key press had an effect.
        Assert.Contains(a, e => e.StartsWith("jump", StringComparison.Ordinal));
    }

    /// <summary>
    /// Draws from the simulation's random stream in both callbacks, so its trace depends on the
    /// seed, the input and the order and number of callbacks together.
    /// </summary>
    private sealed class Walker : Component
    {
        public readonly List<string> Trace = new();
        private float x;

        protected internal override void FixedUpdate()
        {
            // The draw is made even when the axis reads zero, so each fixed step moves the stream
            // on and shifts the number a later jump gets.
            x += Input.GetAxis("Horizontal") * Runtime.Current.Simulation.Range(1f, 2f);
        }

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) Trace.Add($"jump {Runtime.Current.Simulation.Range(0, 100)}");
            // The round-trip format shows even the smallest difference between two floats, and the
            // invariant culture keeps the text the same on every machine.
            Trace.Add(x.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void Key_presses_are_down_for_one_frame_and_held_for_their_span()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", _ => { });
        // The last argument of Press is the span in frames: starting at 3 with a span of 3 holds
        // Enter in frames 3, 4 and 5.
        host.Input.Press(3, Key.Enter, 3).Click(10, new System.Numerics.Vector2(5, 6), MouseButton.Right);
        host.Boot("S");
        var downs = new List<int>();
        var helds = new List<int>();
        var clicks = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            // The step comes before the reads, so host.Frame names the frame whose input is being
            // read.
            host.Step();
            if (host.Runtime.Input.GetKeyDown(Key.Enter)) downs.Add(host.Frame);
            if (host.Runtime.Input.GetKey(Key.Enter)) helds.Add(host.Frame);
            if (host.Runtime.Input.GetMouseButtonDown(MouseButton.Right)) clicks.Add(host.Frame);
        }
        Assert.Equal(new[] { 3 }, downs);
        Assert.Equal(new[] { 3, 4, 5 }, helds);
        Assert.Equal(new[] { 10 }, clicks);
        // Read two frames after the click: the pointer stays where the click put it.
        Assert.Equal(new System.Numerics.Vector2(5, 6), host.Runtime.Input.MousePosition);
    }

    // Each row: the keys held in successive frames (as numbers, so keys past the set's first words are covered too),
    // then what the last frame reads for the key asked about: held, down, up, and any key down.
    [Theory]
    [InlineData(new[] { "1" }, 1, true, true, false, true)]
    [InlineData(new[] { "1", "1" }, 1, true, false, false, false)]
    [InlineData(new[] { "1", "1 2" }, 2, true, true, false, true)]
    [InlineData(new[] { "1 2", "2" }, 1, false, false, true, false)]
    [InlineData(new[] { "63 64", "64" }, 63, false, false, true, false)]
    [InlineData(new[] { "64", "63 64" }, 63, true, true, false, true)]
    [InlineData(new[] { "200", "" }, 200, false, false, true, false)]
    [InlineData(new[] { "200", "3" }, 200, false, false, true, true)]
    [InlineData(new[] { "3", "200" }, 200, true, true, false, true)]
    [InlineData(new[] { "3 200", "3 200" }, 3, true, false, false, false)]
    [InlineData(new[] { "200", "3", "" }, 200, false, false, false, false)]
    public void Held_keys_read_the_same_whatever_their_number(string[] frames, int asked, bool held, bool down, bool up, bool anyDown)
    {
        var state = new InputState();
        foreach (var keys in frames)
        {
            // Each row entry becomes one frame. Down and up come from the change between
            // successive Apply calls: after "1 2" and then "2", key 1 reads as up and no longer
            // held.
            var frame = new InputFrame();
            // Add returns true only for a key not yet in the frame, so a row that lists the same
            // key twice fails here.
            foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(frame.HeldKeys.Add((Key)int.Parse(k)));
            state.Apply(frame);
        }
        var key = (Key)asked;
        Assert.Equal((held, down, up, anyDown), (state.GetKey(key), state.GetKeyDown(key), state.GetKeyUp(key), state.AnyKeyDown));
        // AnyKey follows the last frame alone. With 200 and then 3, key 200 has been released but
        // AnyKey is still true because 3 is held.
        Assert.Equal(held || frames[^1].Length > 0, state.AnyKey);
    }

    [Fact]
    public void A_key_set_counts_each_key_once_and_empties()
    {
        var set = new KeySet();
        Assert.True(set.Add(Key.A));
        // The second Add reports that the key was already there and leaves the count alone, which
        // is why Count is 2 after three calls.
        Assert.False(set.Add(Key.A));
        Assert.True(set.Add((Key)130));
        Assert.Equal(2, set.Count);
        // Looking up a number outside the stored range answers false, whereas adding a negative
        // key throws, as the last line checks.
        Assert.False(set.Contains((Key)(-1)));
        Assert.False(set.Contains((Key)1000));
        set.Clear();
        Assert.Equal(0, set.Count);
        // One low and one high key are checked, so a Clear that missed the higher numbers would
        // show.
        Assert.False(set.Contains(Key.A) || set.Contains((Key)130));
        Assert.Throws<ArgumentOutOfRangeException>(() => set.Add((Key)(-1)));
    }

    // Mouse moves that overlap: the one that started last wins, and among those starting together the one given last.
    [Theory]
    [InlineData(2, 4, 9, 2)]
    [InlineData(4, 2, 9, 1)]
    [InlineData(3, 3, 9, 2)]
    [InlineData(5, 2, 3, 2)]
    [InlineData(5, 2, 1, 0)]
    public void Overlapping_mouse_moves_apply_in_order_of_their_start(int firstStart, int secondStart, int frame, float x)
    {
        // The first move goes to X = 1 and the second to X = 2, so the final X tells which one is
        // in force. With starts 5 and 2, frame 3 gives 2 because the first has not begun, and
        // frame 1 gives 0 because neither has.
        var input = new ScriptedInput().MoveMouse(firstStart, new System.Numerics.Vector2(1, 0)).MoveMouse(secondStart, new System.Numerics.Vector2(2, 0));
        InputFrame? last = null;
        for (int f = 1; f <= frame; f++) last = input.Poll(f);
        Assert.Equal(x, last!.MousePosition.X);
    }

    [Theory]
    [InlineData("https://example.org/community", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_https_links_are_opened(string url, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, host.Runtime.App.OpenUrl(url));
        // The count shows that a refused address never reached the service that opens links,
        // beyond the false return value.
        Assert.Equal(opened ? 1 : 0, host.Services.OpenedUrls.Count);
    }

    [Fact]
    public void The_headless_host_stores_data_in_a_temporary_folder_it_removes()
    {
        // Declared outside the using block so that the path can still be checked once disposal has
        // removed the folder.
        string dir;
        using (var host = new HeadlessHost())
        {
            dir = host.Runtime.App.PersistentDataPath;
            Assert.True(Directory.Exists(dir));
            Assert.StartsWith(Path.GetTempPath(), dir, StringComparison.Ordinal);
        }
        Assert.False(Directory.Exists(dir));
    }

    [Fact]
    public void Missing_art_and_sound_resolve_to_stand_ins_that_are_the_same_for_a_path()
    {
        using var host = new HeadlessHost();
        var a = host.Runtime.Resources.Load<PictureAsset>("Backgrounds/BG000")!;
        // Loaded through a second host, so equal pixels must come from the path and not from one
        // store handing out the same object twice.
        var b = new HeadlessHost().Runtime.Resources.Load<PictureAsset>("Backgrounds/BG000")!;
        Assert.True(a.IsStandIn);
        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotNull(host.Runtime.Resources.Load<AudioClipAsset>("BattleBGM/Battle1"));
        Assert.NotNull(host.Runtime.Resources.Load<SkeletonAsset>("SkeletonDatas/Debugdbb_SkeletonData"));
        Assert.Null(host.Runtime.Resources.Load<TextAsset>("NoSuchContent"));
    }

    [Theory]
    [InlineData("content/../../etc/passwd")]
    [InlineData("/../outside")]
    public void Resource_paths_cannot_climb_out_of_the_assets_folder(string path)
    {
        // A path that leaves the root gives null. In the first row "content" goes one level down
        // and the two ".." go two levels up, which ends above the root.
        Assert.Null(ResourceStore.SafeCombine("/tmp/assets-root", path));
    }

    [Fact]
    public void The_store_finds_files_through_links_inside_refuses_the_rest_and_warns_only_about_what_is_there_but_unreadable()
    {
        var root = Path.Combine(Path.GetTempPath(), "wyrmling-assets-" + Guid.NewGuid().ToString("N"));
        // This name begins with the full text of root, so a containment check that compared
        // prefixes without a separator would wrongly accept it.
        var outside = root + "-outside";
        Directory.CreateDirectory(Path.Combine(root, "inner"));
        // A directory with a file's name: it is there but cannot be read as a file, which is the
        // case that must warn.
        Directory.CreateDirectory(Path.Combine(root, "folder.json"));
        Directory.CreateDirectory(outside);
        try
        {
            File.WriteAllText(Path.Combine(outside, "secret.txt"), "x");
            File.WriteAllText(Path.Combine(root, "inner", "ok.txt"), "y");
            Directory.CreateSymbolicLink(Path.Combine(root, "dir-out"), outside);
            Directory.CreateSymbolicLink(Path.Combine(root, "dir-in"), Path.Combine(root, "inner"));
            File.CreateSymbolicLink(Path.Combine(root, "broken.txt"), Path.Combine(root, "nothing-here"));
            using var host = new HeadlessHost();
            var store = host.Runtime.Resources;
            store.AssetsRoot = root;
            // Drops whatever was logged earlier, so the check for an empty log speaks only for the
            // five loads that follow.
            Log.Clear();
            // Asked for without an extension, the store finds ok.txt, here through a link whose
            // target lies inside the root.
            Assert.Equal("y", System.Text.Encoding.UTF8.GetString(store.Load<TextAsset>("dir-in/ok")!.Bytes));
            Assert.Equal("y", System.Text.Encoding.UTF8.GetString(store.Load<TextAsset>("dir-in/../inner/ok")!.Bytes));
            Assert.Null(store.Load<TextAsset>("dir-out/secret"));
            Assert.Null(store.Load<TextAsset>("missing/thing"));
            Assert.Null(store.Load<TextAsset>("broken"));
            // The refused link, the absent file and the broken link all count as simply missing
            // and log nothing.
            Assert.Empty(Log.Entries);
            Assert.Null(store.Load<TextAsset>("folder"));
            Assert.True(Log.Contains("folder.json", LogLevel.Warning));
        }
        finally
        {
            // A recursive delete removes the links themselves and does not follow them, so the
            // outside folder needs its own delete.
            Directory.Delete(root, true);
            Directory.Delete(outside, true);
        }
    }

    [Fact]
    public void A_link_inside_the_assets_folder_is_not_followed_out_of_it()
    {
        var root = Path.Combine(Path.GetTempPath(), "wyrmling-assets-" + Guid.NewGuid().ToString("N"));
        var outside = root + "-outside";
        Directory.CreateDirectory(Path.Combine(root, "inner"));
        Directory.CreateDirectory(outside);
        try
        {
            File.WriteAllText(Path.Combine(outside, "secret.txt"), "x");
            File.WriteAllText(Path.Combine(root, "inner", "ok.txt"), "y");
            File.CreateSymbolicLink(Path.Combine(root, "file-out.txt"), Path.Combine(outside, "secret.txt"));
            Directory.CreateSymbolicLink(Path.Combine(root, "dir-out"), outside);
            Directory.CreateSymbolicLink(Path.Combine(root, "dir-in"), Path.Combine(root, "inner"));
            // The file behind both of these links exists, so null can only mean that the target
            // lies outside the root.
            Assert.Null(ResourceStore.SafeCombine(root, "file-out.txt"));
            Assert.Null(ResourceStore.SafeCombine(root, "dir-out/secret.txt"));
            // Links that stay inside are fine.
            Assert.Equal(Path.Combine(root, "inner", "ok.txt"), ResourceStore.SafeCombine(root, "dir-in/ok.txt"));
            // The result is the real path: this request and the one through dir-in give the same
            // string.
            Assert.Equal(Path.Combine(root, "inner", "ok.txt"), ResourceStore.SafeCombine(root, "inner/ok.txt"));
            // The folder itself reached through a link: the same answers, as real paths.
            var viaLink = root + "-link";
            Directory.CreateSymbolicLink(viaLink, root);
            // The same questions are asked twice, so an answer that changed on a repeated call
            // would be caught.
            foreach (var _ in new[] { 1, 2 })
            {
                Assert.Equal(Path.Combine(root, "inner", "ok.txt"), ResourceStore.SafeCombine(viaLink, "dir-in/ok.txt"));
                Assert.Null(ResourceStore.SafeCombine(viaLink, "dir-out/secret.txt"));
                Assert.Null(ResourceStore.SafeCombine(viaLink, "file-out.txt"));
            }
        }
        finally
        {
            // The link has to go before its target: once root is gone, Directory.Exists would
            // answer false for the link and leave it behind. The check also covers a failure
            // before the link was made.
            if (Directory.Exists(root + "-link")) Directory.Delete(root + "-link");
            Directory.Delete(root, true);
            Directory.Delete(outside, true);
        }
    }

    // Sizes around the old 80 KiB chunk and the cap, each read whole or refused as too large.
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 1)]
    [InlineData(81920, 81920)]
    [InlineData(81921, 200000)]
    [InlineData(300000, 300000)]
    [InlineData(300001, 300000)]
    public void A_plain_file_reads_byte_for_byte_up_to_the_cap(int size, int cap)
    {
        var path = Path.Combine(Path.GetTempPath(), "wyrmling-probe-" + Guid.NewGuid().ToString("N"));
        var bytes = new byte[size];
        // Without the second term the bytes would repeat every 256 positions. With it, index 0
        // gives 0 and index 256 gives 1, so blocks that were swapped, repeated or shifted would
        // not compare equal.
        for (int i = 0; i < size; i++) bytes[i] = (byte)(i * 131 + i / 251);
        File.WriteAllBytes(path, bytes);
        try
        {
            var read = FileProbe.ReadRegular(path, cap, out var refusal);
            // The cap is inclusive: 300000 bytes under a cap of 300000 are read whole, while one
            // byte more gives null and TooLarge, not a shortened array.
            if (size <= cap) Assert.Equal(bytes, read);
            else Assert.Equal((null, FileRefusal.TooLarge), (read, refusal));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_file_that_tells_no_size_is_read_to_its_end()
    {
        // The kernel's own files say they are empty and are not.
        const string status = "/proc/self/status";
        // Where the system has no such file the test ends here and passes without checking
        // anything.
        if (!File.Exists(status)) return;
        // Confirms the premise: a reader that sized its buffer from the reported length would
        // return nothing.
        Assert.Equal(0, new FileInfo(status).Length);
        var read = FileProbe.ReadRegular(status, 1 << 20, out _);
        Assert.NotNull(read);
        Assert.StartsWith("Name:", System.Text.Encoding.ASCII.GetString(read!));
        // A reported length of 0 would fit under a cap of 10, so this refusal has to come from
        // counting the bytes actually read.
        Assert.Null(FileProbe.ReadRegular(status, 10, out var refusal));
        Assert.Equal(FileRefusal.TooLarge, refusal);
    }

    [Fact]
    public void Only_plain_files_are_read_and_never_more_than_the_cap()
    {
        var dir = Path.Combine(Path.GetTempPath(), "wyrmling-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var plain = Path.Combine(dir, "plain");
            File.WriteAllText(plain, "12345");
            File.CreateSymbolicLink(Path.Combine(dir, "link"), plain);
            Assert.Equal(5, FileProbe.ReadRegular(plain, 5, out _)!.Length);
            Assert.Null(FileProbe.ReadRegular(plain, 4, out var tooLarge));
            Assert.Equal(FileRefusal.TooLarge, tooLarge);
            // The link is refused although its target is a plain file well under the cap, so links
            // are not followed here.
            Assert.Null(FileProbe.ReadRegular(Path.Combine(dir, "link"), 100, out var link));
            Assert.Equal(FileRefusal.NotAFile, link);
            Assert.Null(FileProbe.ReadRegular(dir, 100, out var folder));
            Assert.Equal(FileRefusal.NotAFile, folder);
            Assert.Null(FileProbe.ReadRegular(Path.Combine(dir, "none"), 100, out var missing));
            Assert.Equal(FileRefusal.Missing, missing);
            // A device exists but is neither a plain file nor a folder.
            Assert.Equal(FileKind.Other, FileProbe.KindOf("/dev/null"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
