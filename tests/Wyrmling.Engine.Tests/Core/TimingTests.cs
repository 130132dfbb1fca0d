/*
 * Checks when code runs: routines, delayed calls, fixed steps and scene loads are set up and the
 * headless host is then advanced by an exact number of frames. The test framework makes a new
 * instance for each test, so each gets its own host with an empty active scene, and Dispose ends
 * it. The journal and the log are static and outlive a host, which is why the constructor clears
 * them. The expected numbers rest on 60 frames to a real second.
 */
using System.Collections;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Core;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TimingTests()
    {
        Probe.Journal.Clear();
        // The host field is initialised before this body runs, so this also drops anything logged
        // while the host was being made.
        Log.Clear();
        host.Runtime.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
    }

    public void Dispose() => host.Dispose();

    private sealed class Host : Component
    {
        /// <summary>
        /// Runs before the first Host is created, so the name is known by the time a test starts
        /// the routine by it.
        /// </summary>
        static Host() => Operations.RegisterRoutine<Host>("Named", h => h.Named());
        public readonly List<string> Marks = new();
        public IEnumerator Named()
        {
            Marks.Add("named-first");
            yield return null;
            Marks.Add("named-second");
        }
    }

    private Host NewHost() => new GameObject("host").AddComponent<Host>();

    [Fact]
    public void A_routine_runs_its_first_step_inside_the_start_call()
    {
        var h = NewHost();
        IEnumerator Body()
        {
            h.Marks.Add("first");
            yield return null;
            h.Marks.Add("second");
        }
        h.StartRoutine(Body());
        Assert.Equal(new[] { "first" }, h.Marks);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, h.Marks);
    }

    [Fact]
    public void Routines_started_by_name_go_through_the_registry_and_unknown_names_start_nothing()
    {
        var h = NewHost();
        Assert.NotNull(h.StartRoutine("Named"));
        Assert.Equal(new[] { "named-first" }, h.Marks);
        // An unknown name gives null and an error in the log, not an exception, so callers must
        // allow for a null routine.
        Assert.Null(h.StartRoutine("Skill_9999"));
        Assert.True(Log.Contains("Skill_9999", LogLevel.Error));
    }

    [Fact]
    public void A_routine_stops_when_its_owner_is_destroyed()
    {
        var h = NewHost();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        var r = h.StartRoutine(Forever());
        host.Step(3);
        // One tick comes from the start call itself and one from each of the three frames.
        Assert.Equal(4, ticks);
        GameObject.Destroy(h.GameObject);
        // The routine is done as soon as Destroy returns, before another frame runs.
        Assert.True(r.IsDone);
        host.Step(3);
        Assert.Equal(4, ticks);
    }

    [Theory]
    [InlineData(2f, 60, true)]   // 2 scaled seconds at time scale 2 are one real second
    [InlineData(2f, 59, false)]
    [InlineData(1f, 120, true)]
    [InlineData(1f, 119, false)]
    [InlineData(0f, 6000, false)] // never while time stands still
    public void A_scaled_wait_follows_the_time_scale(float scale, int frames, bool over)
    {
        var h = NewHost();
        bool done = false;
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(2f);
            done = true;
        }
        host.Runtime.Time.TimeScale = scale;
        h.StartRoutine(Wait());
        // Each frame adds scale / 60 seconds to the wait. At scale 2, 60 frames reach 2.0 s and 59
        // only about 1.97 s; at scale 1 it takes 120.
        host.Step(frames);
        Assert.Equal(over, done);
    }

    [Fact]
    public void A_real_time_wait_ignores_the_time_scale()
    {
        var h = NewHost();
        bool done = false;
        IEnumerator Wait()
        {
            yield return new WaitForRealSeconds(1f);
            done = true;
        }
        host.Runtime.Time.TimeScale = 0f;
        h.StartRoutine(Wait());
        // With game time stopped, 59 frames are about 0.98 real seconds, just short of the wait,
        // and the next frame completes it.
        host.Step(59);
        Assert.False(done);
        host.Step(1);
        Assert.True(done);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    [InlineData(30f, 1500)] // narrative skip: 25 steps a frame at 60 frames a second, none lost
    public void Fixed_steps_per_real_second_follow_the_time_scale(float scale, int expected)
    {
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        host.Runtime.Time.TimeScale = scale;
        host.Step(60);
        // The first frame only starts the component; count the 60 frames after it.
        int before = counter.Steps;
        host.Step(60);
        // The expected counts mean one fixed step per 0.02 s of scaled time. At scale 0.5, 60
        // frames cover 0.5 s and so give 25 steps, fewer than one per frame.
        Assert.Equal(expected, counter.Steps - before);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Earlier_invocations_run_first_even_when_one_frame_covers_both()
    {
        var p = new GameObject("p").AddComponent<Probe>();
        p.Label = "p";
        // Lets the start-up callbacks pass first, so the journal cleared below holds only what
        // happens in the frame under test.
        host.Step();
        Probe.Journal.Clear();
        // The later call is queued first on purpose. Both delays are shorter than one frame of
        // about 0.0167 s, so they fall due together and only ordering by due time puts Early in
        // front.
        p.Invoke("Late", 0.01f);
        p.Invoke("Early", 0.005f);
        host.Step();
        // Only the two timed operations write an "@", so this filter drops the ordinary callbacks
        // and the split leaves label and name.
        var calls = Probe.Journal.Where(e => e.Contains('@')).Select(e => e.Split('@')[0]).ToArray();
        Assert.Equal(new[] { "p.Early", "p.Late" }, calls);
    }

    [Fact]
    public void Repeating_invocations_run_at_their_rate_and_stop_when_cancelled()
    {
        var p = new GameObject("p").AddComponent<Probe>();
        p.InvokeRepeating("Ping", 3f, 3f);
        host.RunFor(2.9f);
        Assert.DoesNotContain("probe.Ping", Probe.Journal);
        host.RunFor(7f); // up to 9.9 s: at 3, 6 and 9
        Assert.Equal(3, Probe.Journal.Count(e => e == "probe.Ping"));
        p.CancelInvoke("Ping");
        host.RunFor(4f);
        // The clock is now at about 13.9 s, past the call that would have come at 12, so an
        // unchanged count shows that the cancel took effect.
        Assert.Equal(3, Probe.Journal.Count(e => e == "probe.Ping"));
        Assert.False(p.IsInvoking("Ping"));
    }

    [Fact]
    public void An_async_scene_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        host.Runtime.Scenes.Register("Next", _ => new GameObject("in-next"));
        // Marked to survive the scene change and looked up again after it.
        GameObject.DontDestroyOnLoad(new GameObject("AutoSaveObj"));
        var op = host.Runtime.Scenes.LoadSceneAsync("Next")!;
        // Has to be set before any frame runs, or the load could activate the scene by itself.
        op.AllowSceneActivation = false;
        host.Step(30);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        // While activation is held back the old scene stays the active one.
        Assert.Equal("Empty", host.Runtime.Scenes.ActiveSceneName);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Next", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("AutoSaveObj"));
        Assert.NotNull(GameObject.Find("in-next"));
    }

    [Fact]
    public void A_name_without_a_builder_goes_to_the_fallback_until_a_builder_is_registered()
    {
        var scenes = host.Runtime.Scenes;
        // With neither a builder nor a fallback, the load gives null instead of an operation.
        Assert.Null(scenes.LoadSceneAsync("Unbuilt"));
        Assert.False(scenes.CanLoad("Unbuilt"));

        var built = new List<string>();
        scenes.FallbackBuilder = s => { built.Add(s.Name); new GameObject("stand-in"); };
        var op = scenes.LoadSceneAsync("Unbuilt")!;
        host.Step(30);
        Assert.True(op.IsDone);
        Assert.Equal("Unbuilt", scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("stand-in"));

        scenes.Register("Unbuilt", _ => new GameObject("real"));
        scenes.LoadScene("Unbuilt");
        host.Step();
        Assert.NotNull(GameObject.Find("real"));
        // Still a single entry after the second load, so the registered builder took precedence
        // over the fallback.
        Assert.Equal(new[] { "Unbuilt" }, built);
        // Has looks only at registered builders, while CanLoad also counts the fallback.
        Assert.False(scenes.Has("Other"));
        Assert.True(scenes.CanLoad("Other"));
    }

    [Fact]
    public void A_routine_can_wait_for_a_condition_another_routine_and_an_async_operation()
    {
        var h = NewHost();
        bool flag = false;
        var marks = new List<string>();
        IEnumerator Child()
        {
            yield return new WaitUntil(() => flag);
            marks.Add("child");
        }
        IEnumerator Parent()
        {
            var child = h.StartRoutine(Child());
            // Yielding a started routine holds the parent until the child ends, and the child
            // waits for flag. That is why nothing is marked after the first five frames.
            yield return child;
            marks.Add("parent");
            var req = host.Runtime.Resources.LoadAsync<TextAsset>("no/such/file");
            // A load that finds nothing still completes, with a null Asset, so the parent is not
            // left waiting.
            yield return req;
            marks.Add(req.Asset is null ? "no-asset" : "asset");
            // A bare enumerator is run to its end before the parent goes on, so "nested" comes
            // before "after-nested".
            yield return Nested();
            marks.Add("after-nested");
        }
        IEnumerator Nested()
        {
            marks.Add("nested");
            yield return WaitForFixedStep.Instance;
        }
        h.StartRoutine(Parent());
        host.Step(5);
        Assert.Empty(marks);
        flag = true;
        host.Step(10);
        Assert.Equal(new[] { "child", "parent", "no-asset", "nested", "after-nested" }, marks);
    }

    [Fact]
    public void Disabling_a_component_stops_its_callbacks_but_not_its_routines()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        counter.StartRoutine(Tick());
        host.Step(10);
        int steps = counter.Steps;
        counter.Enabled = false;
        host.Step(10);
        Assert.Equal(steps, counter.Steps);
        // One tick from the start call plus twenty frames, ten of them while the component was
        // disabled.
        Assert.Equal(21, ticks);
        counter.GameObject.SetActive(false);
        host.Step(5);
        // Deactivating the whole object, unlike disabling the component, does halt the routine.
        Assert.Equal(21, ticks);
    }
}
