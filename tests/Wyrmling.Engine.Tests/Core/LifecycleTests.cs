/*
 * Pins down when the engine delivers component callbacks: at boot, during frames, at a scene
 * change, on activation and at destruction. The tests build objects directly or through registered
 * scene builders, advance a headless host by whole frames, and compare what components wrote to
 * the static Probe.Journal with an expected sequence. Clearing the journal between steps isolates
 * the entries of one phase. Journal and log are shared static state, so these tests rely on not
 * running in parallel. Lookups, message sending and persistent objects are checked on the same
 * kind of host.
 */
using System.Collections;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so a scene registered by one
    /// test is unknown to the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The journal and the log are static and outlive a test, so they are emptied here. The host's
    /// field initializer has already run by then, so anything logged while creating it is wiped
    /// too.
    /// </summary>
    public LifecycleTests()
    {
        Probe.Journal.Clear();
        Log.Clear();
    }

    public void Dispose() => host.Dispose();

    private static Probe Add(GameObject go, string label)
    {
        // The label is set before the component is added, so an Awake triggered by the adding is
        // already journaled under it.
        var p = new Probe { Label = label };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void Scene_objects_all_exist_before_any_callback_and_callbacks_follow_the_usual_order()
    {
        var seenAtAwake = new List<string>();
        host.Runtime.Scenes.Register("A", _ =>
        {
            Add(new GameObject("first"), "a");
            Add(new GameObject("second"), "b");
        });
        host.Runtime.Scenes.Register("B", _ => Add(new GameObject("third"), "c"));
        host.Boot("A");
        // Awake and OnEnable come as a pair per component, not as all Awakes followed by all
        // OnEnables.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Probe.Journal);
        Probe.Journal.Clear();

        host.Step();
        // 1/60 s is under one fixed step, so the first frame has starts and updates only.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Journal);

        Probe.Journal.Clear();
        host.Runtime.Scenes.LoadScene("B");
        host.Step();
        // The journal first holds the old scene's last frame, so the teardown is cut out from its
        // first entry on. If a.OnDisable were missing, the index would be -1 and the next
        // assertion would fail, as no index is below -1.
        int firstDisable = Probe.Journal.IndexOf("a.OnDisable");
        Assert.True(Probe.Journal.IndexOf("b.LateUpdate") < firstDisable, "the old scene finishes its frame");
        // LoadScene only requests the change; the swap comes at the end of the step. Old objects
        // go one by one, disabled and then destroyed, and the new scene wakes after the last of
        // them.
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy", "c.Awake", "c.OnEnable" },
            Probe.Journal.Skip(firstDisable));
        Assert.Equal("B", host.Runtime.Scenes.ActiveSceneName);
        Assert.Null(GameObject.Find("first"));
        Assert.NotNull(GameObject.Find("third"));
    }

    /// <summary>
    /// Writes to Probe's journal rather than one of its own, so that its entries can be compared in
    /// order with those of the probes around it. Left unsealed because the two classes below derive
    /// from it.
    /// </summary>
    private class FixedOnly : Component
    {
        public string Label = "";
        protected internal override void FixedUpdate() => Probe.Journal.Add($"{Label}.FixedUpdate");
    }

    // Overrides nothing itself: its base class's callback is the one that runs.
    private sealed class FixedInherited : FixedOnly { }

    /// <summary>
    /// Combines an inherited callback with one of its own, so it must be called in both the fixed
    /// and the late pass.
    /// </summary>
    private sealed class FixedAndLate : FixedOnly
    {
        protected internal override void LateUpdate() => Probe.Journal.Add($"{Label}.LateUpdate");
    }

    /// <summary>
    /// Overrides no callback. Placed between b and c, it shows that such a component neither adds
    /// entries nor disturbs the order of its neighbours.
    /// </summary>
    private sealed class Silent : Component { }

    [Fact]
    public void Each_component_gets_the_per_frame_callbacks_its_class_or_a_base_class_overrides_in_the_order_they_were_added()
    {
        var go = new GameObject("mixed");
        Add(go, "a");
        go.AddComponent(new FixedInherited { Label = "b" });
        go.AddComponent<Silent>();
        go.AddComponent(new FixedAndLate { Label = "c" });
        Add(go, "d");
        host.Step(2); // 2/60 s: one fixed step, in the second frame
        // Read by passes: each pass visits the components in the order they were added and skips
        // those without that callback. So b shows up once, in the fixed pass, and c in the fixed
        // and late passes but not in Update. The fixed pass of the second frame comes before its
        // Update pass.
        Assert.Equal(new[]
        {
            "a.Start", "d.Start", "a.Update", "d.Update", "a.LateUpdate", "c.LateUpdate", "d.LateUpdate",
            "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate", "d.FixedUpdate",
            "a.Update", "d.Update", "a.LateUpdate", "c.LateUpdate", "d.LateUpdate",
        }, Probe.Journal.Where(e => !e.EndsWith(".Awake", StringComparison.Ordinal) && !e.EndsWith(".OnEnable", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_awake_callback_finds_objects_created_after_it_in_the_same_scene()
    {
        GameObject? found = null;
        host.Runtime.Scenes.Register("S", _ =>
        {
            // "late" is created one statement after this component is added, so the lookup
            // succeeds only if Awake waits until the whole scene builder has run.
            new GameObject("early").AddComponent(new Finder(() => found = GameObject.Find("late")));
            new GameObject("late");
        });
        host.Boot("S");
        Assert.NotNull(found);
    }

    private sealed class Finder : Component
    {
        private readonly Action onAwake;
        public Finder(Action onAwake) => this.onAwake = onAwake;
        protected internal override void Awake() => onAwake();
    }

    [Fact]
    public void An_object_created_in_a_callback_gets_its_callbacks_from_the_next_frame()
    {
        host.Runtime.Scenes.Register("S", _ => { });
        host.Boot("S");
        var maker = Add(new GameObject("maker"), "maker");
        // The maker's Update runs in both steps; the flag keeps it to a single child.
        bool made = false;
        maker.OnUpdate = _ =>
        {
            if (made) return;
            made = true;
            Add(new GameObject("child"), "child");
        };
        host.Step();
        Assert.Contains("child.Awake", Probe.Journal);
        Assert.DoesNotContain("child.Start", Probe.Journal);
        Assert.DoesNotContain("child.Update", Probe.Journal);
        Assert.DoesNotContain("child.LateUpdate", Probe.Journal);
        Probe.Journal.Clear();
        host.Step();
        // The child's Start precedes even the maker's Update, since pending starts run before the
        // update pass. The dot in ".Update" matters: it keeps FixedUpdate and LateUpdate entries
        // out of the comparison.
        Assert.Equal(new[] { "child.Start", "maker.Update", "child.Update" }, Probe.Journal.Where(e => e.Contains("Start") || e.Contains(".Update")));
    }

    [Fact]
    public void Destroying_an_object_inside_its_update_is_safe_and_happens_at_the_end_of_the_frame()
    {
        host.Boot(RegisterEmpty());
        var a = Add(new GameObject("a"), "a");
        var b = Add(new GameObject("b"), "b");
        host.Step();
        Probe.Journal.Clear();
        a.OnUpdate = p => GameObject.Destroy(p.GameObject);
        host.Step();
        // The destroyed object loses its LateUpdate at once, but OnDisable and OnDestroy wait
        // until b has finished the frame. Fixed entries are filtered out because a fixed step
        // falls into this second frame.
        Assert.Equal(new[] { "a.Update", "b.Update", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Probe.Journal.Where(e => !e.Contains("Fixed")));
        Assert.True(a.IsDestroyed);
        Probe.Journal.Clear();
        host.Step();
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("a."));
    }

    [Fact]
    public void Active_in_hierarchy_follows_parents_while_the_own_flag_stays()
    {
        host.Boot(RegisterEmpty());
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var probe = Add(child, "child");
        host.Step();
        Probe.Journal.Clear();

        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // No step has run since SetActive, so the child's OnDisable is delivered inside that call.
        Assert.Equal(new[] { "child.OnDisable" }, Probe.Journal);
        Assert.Null(GameObject.Find("child"));
        Assert.NotNull(GameObject.Find("child", includeInactive: true));
        host.Step();
        Assert.DoesNotContain("child.Update", Probe.Journal);

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Contains("child.OnEnable", Probe.Journal);
        Assert.False(probe.IsDestroyed);

        // Each answer read again after the tree changes under it: moved below an inactive object, out to the top,
        // into a template, destroyed.
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        // The child's own flag stays on throughout these moves, so each false below comes from
        // what it hangs under, until the last one, which comes from Destroy.
        child.Transform.SetParent(hidden.Transform);
        Assert.False(child.ActiveInHierarchy);
        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
        var template = GameObject.CreateTemplate("template");
        child.Transform.SetParent(template.Transform);
        Assert.False(child.ActiveInHierarchy);
        child.Transform.SetParent(parent.Transform);
        Assert.True(child.ActiveInHierarchy);
        GameObject.Destroy(child);
        // Read without a step in between: a destroyed object counts as inactive immediately,
        // although its removal waits for the end of the frame.
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Find_by_name_tag_and_component_type()
    {
        host.Boot(RegisterEmpty());
        var a = new GameObject("Popup A") { Tag = "Popup" };
        var b = new GameObject("Popup B") { Tag = "Popup" };
        new GameObject("other");
        Add(b, "b");
        // The comparison is ordered, so the tag search must also return the objects in the order
        // they were created.
        Assert.Equal(new[] { a, b }, GameObject.FindGameObjectsWithTag("Popup"));
        Assert.Same(b, GameObject.FindObjectOfType<Probe>()!.GameObject);
        Assert.Same(a, GameObject.Find("Popup A"));
    }

    [Fact]
    public void Send_message_calls_registered_operations_and_logs_unknown_names()
    {
        host.Boot(RegisterEmpty());
        var go = new GameObject("target");
        var p = Add(go, "t");
        Assert.True(go.SendMessage("Add", 5));
        Assert.Equal(5, p.Value);
        Assert.True(go.SendMessage("Ping"));
        Assert.Contains("t.Ping", Probe.Journal);
        Assert.False(go.SendMessage("NoSuchOperation"));
        Assert.True(Log.Contains("SendMessage NoSuchOperation has no receiver!", LogLevel.Error));
        // An argument of the wrong type is refused with false rather than an exception, and Value
        // keeps the 5 from the earlier call.
        Assert.False(go.SendMessage("Add", "not a number"));
        Assert.Equal(5, p.Value);
    }

    [Fact]
    public void Persistent_objects_survive_scene_loads()
    {
        host.Runtime.Scenes.Register("A", _ => GameObject.DontDestroyOnLoad(new GameObject("DataBase")));
        host.Runtime.Scenes.Register("B", _ => { });
        host.Boot("A");
        host.Runtime.Scenes.LoadScene("B");
        host.Step();
        Assert.Equal("B", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(GameObject.Find("DataBase"));
    }

    [Fact]
    public void The_start_up_hook_runs_before_the_first_scene_wakes_and_can_redirect_it()
    {
        host.Runtime.Scenes.Register("Title", _ => Add(new GameObject("title"), "title"));
        host.Runtime.Scenes.Register("Loading", _ => Add(new GameObject("loading"), "loading"));
        // The hook sees Title as the active scene although nothing in it has woken. Loading
        // another scene here replaces it before any Awake, so the journal has no title entries,
        // and a single hook line shows that the redirect does not run the hook again.
        host.Runtime.Scenes.BeforeFirstSceneWakes += () =>
        {
            Probe.Journal.Add("hook:" + host.Runtime.Scenes.ActiveSceneName);
            if (host.Runtime.Scenes.ActiveSceneName != "Loading") host.Runtime.Scenes.LoadScene("Loading");
        };
        host.Boot("Title");
        Assert.Equal(new[] { "hook:Title", "loading.Awake", "loading.OnEnable" }, Probe.Journal);
        Assert.Equal("Loading", host.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Returns the name so that registering can be written inside the Boot call; the argument is
    /// evaluated first, so the scene is known before Boot looks for it.
    /// </summary>
    private string RegisterEmpty()
    {
        host.Runtime.Scenes.Register("Empty", _ => { });
        return "Empty";
    }

    internal static IEnumerator Nothing() { yield break; }

    // Throws from the one callback it is made for, every time it gets it.
    private sealed class Thrower : Component
    {
        public string Which = "";
        private void Maybe(string which)
        {
            // Journaled before the throw, so the thrower's entry appears even for the callback
            // that fails.
            Probe.Journal.Add($"thrower.{which}");
            if (which == Which) throw new InvalidOperationException($"thrower broke in {which}");
        }
        protected internal override void FixedUpdate() => Maybe(nameof(FixedUpdate));
        protected internal override void Update() => Maybe(nameof(Update));
        protected internal override void LateUpdate() => Maybe(nameof(LateUpdate));
    }

    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_callback_that_throws_is_reported_and_the_ones_after_it_still_run_that_frame_and_the_next(string which)
    {
        // Frames of one fixed step each.
        using var host = new HeadlessHost(new HeadlessOptions { ThrowOnException = false, FrameDelta = GameTime.FixedStep });
        // This host hides the field of the same name. With ThrowOnException off, a failing
        // callback is collected in Runtime.Exceptions instead of ending the step.
        host.Runtime.Scenes.Register("A", _ =>
        {
            Add(new GameObject("before"), "a");
            new GameObject("thrower").AddComponent<Thrower>().Which = which;
            Add(new GameObject("after"), "b");
        });
        host.Boot("A");
        host.Step();
        // The first frame also holds the starts and may already have thrown, so both records are
        // emptied and only the next two frames are counted.
        Probe.Journal.Clear();
        host.Runtime.Exceptions.Clear();
        host.Step(2);

        var frame = new List<string>();
        foreach (var callback in new[] { "FixedUpdate", "Update", "LateUpdate" })
            frame.AddRange(new[] { $"a.{callback}", $"thrower.{callback}", $"b.{callback}" });
        // Nine entries a frame, eighteen in all: the throw skips neither b nor the later passes.
        Assert.Equal(frame.Concat(frame), Probe.Journal);
        // One exception per frame shows that the thrower is not switched off after its first
        // failure.
        Assert.Equal(2, host.Runtime.Exceptions.Count);
        Assert.All(host.Runtime.Exceptions, e => Assert.Equal($"thrower broke in {which}", e.Message));
        Assert.True(Log.Contains($"InvalidOperationException in Thrower.{which} on 'thrower'"));
    }
}
