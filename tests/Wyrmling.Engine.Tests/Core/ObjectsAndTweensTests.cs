/*
 * Checks the object tree and the tween system: matrices and angles, deep copies, templates,
 * reparenting, kept component lookups, reused lists, and how tweens end, overlap and stop. The
 * constructor boots an empty scene before each test, so objects made in a test body are live at
 * once. Tweens advance only when the host is stepped, at 1/60 s a frame, so the step counts are
 * chosen against the durations: 0.5 s is 30 frames. Results that must be exact are compared by
 * equality or by bits, the others with a tolerance.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Core;

public sealed class ObjectsAndTweensTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Static journal and log are emptied first, so entries of earlier tests cannot satisfy an
    /// assertion here. The scene has to be registered before it is booted.
    /// </summary>
    public ObjectsAndTweensTests()
    {
        Probe.Journal.Clear();
        Log.Clear();
        host.Runtime.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
    }

    public void Dispose() => host.Dispose();

    // A walk's copy is kept for the next walk; a walk inside it must get another list, or the outer walk's entries
    // would change under it. Each row: how deep the walks nest.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kept_copy_is_the_walks_own_however_deep_walks_nest(int depth)
    {
        var copies = new KeptCopy<string>();
        var source = new List<string> { "a", "b" };
        var held = new List<List<string>>();
        for (int d = 0; d < depth; d++)
        {
            held.Add(copies.Of(source));
            // The source grows after each copy, so the copies must differ in length: at depth 3
            // they hold 2, 3 and 4 entries. A shared or live list would show the wrong count.
            source.Add("c" + d);
        }
        for (int d = 0; d < depth; d++)
        {
            Assert.Equal(2 + d, held[d].Count);
            for (int e = d + 1; e < depth; e++) Assert.NotSame(held[d], held[e]);
        }
        // Handed back innermost first, the way nested walks end. Done also empties the list, so a
        // kept copy does not hold on to its old entries.
        for (int d = depth - 1; d >= 0; d--) copies.Done(held[d]);
        Assert.All(held, Assert.Empty);
        var next = copies.Of(new List<string> { "z" });
        Assert.Equal(new[] { "z" }, next);
        // After everything is handed back, the next walk gets the outermost list again instead of
        // a new one.
        Assert.Same(held[0], next);
    }

    [Fact]
    public void A_local_matrix_is_scale_turn_and_placement_multiplied_bit_for_bit_whether_turned_or_not()
    {
        // Includes values where a shortcut would differ from the full product: a tiny factor, one
        // close to the largest float, both zeros and infinity.
        var scales = new[] { Vector3.One, new Vector3(-1.3f, 0.7f, 1), new Vector3(1e-30f, 3e38f, -2), new Vector3(0, 1, 1), new Vector3(-0f, 1, 1), new Vector3(float.PositiveInfinity, 1, 1) };
        var turns = new[] { Vector3.Zero, new Vector3(-0f, 0, 0), new Vector3(0, 0, 17.5f), new Vector3(90, -45, 180) };
        var origins = new[] { Vector3.Zero, new Vector3(-0f, -0f, -0f), new Vector3(12.3f, -4.5e-30f, 7), new Vector3(float.NaN, 1, 1) };
        // One transform serves all 96 combinations (6 scales, 4 turns, 4 origins), so LocalMatrix
        // also has to follow every change of its inputs.
        var t = new GameObject("m").Transform;
        foreach (var scale in scales)
            foreach (var turn in turns)
                foreach (var origin in origins)
                {
                    t.LocalScale = scale;
                    t.LocalEulerAngles = turn;
                    t.LocalPosition = origin;
                    // System.Numerics multiplies row vectors, so the leftmost factor applies
                    // first: scale, then turn, then placement.
                    var full = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Transform.EulerToQuaternion(turn)) * Matrix4x4.CreateTranslation(origin);
                    // Bits are compared because == would treat 0 and -0 as equal and NaN as
                    // different from itself.
                    Assert.True(Transform.SameBits(full, t.LocalMatrix), $"scale {scale}, turn {turn}, origin {origin}");
                }
    }

    // The turn of no angles is worked out once; every other angle, a negative zero among them, still goes through the
    // framework's conversion.
    public static readonly Dictionary<string, Vector3> TurnAngles = new()
    {
        ["none"] = Vector3.Zero,
        ["negative zero about x"] = new(-0f, 0f, 0f),
        ["negative zero about y"] = new(0f, -0f, 0f),
        ["negative zero about z"] = new(0f, 0f, -0f),
        ["a hair about x"] = new(1e-30f, 0f, 0f),
        ["a quarter about z"] = new(0f, 0f, 90f),
        ["about all three"] = new(30f, -45f, 180f),
    };

    /// <summary>
    /// Rows carry the name and the test looks the angles up, so a failing case is reported by its
    /// description; a negative zero would be easy to overlook as a bare number.
    /// </summary>
    public static TheoryData<string> TurnAngleNames => new(TurnAngles.Keys);

    [Theory]
    [MemberData(nameof(TurnAngleNames))]
    public void Angles_turn_into_the_frameworks_quaternion_bit_for_bit(string name)
    {
        const float d = MathF.PI / 180f;
        var angles = TurnAngles[name];
        // Yaw is the turn about y, pitch about x and roll about z, hence the order Y, X, Z. The
        // degrees are converted in float with the same factor for each axis, since any other
        // rounding could change the last bit.
        var turn = Quaternion.CreateFromYawPitchRoll(angles.Y * d, angles.X * d, angles.Z * d);
        var got = Transform.EulerToQuaternion(angles);
        Assert.Equal(new[] { Bits(turn.X), Bits(turn.Y), Bits(turn.Z), Bits(turn.W) }, new[] { Bits(got.X), Bits(got.Y), Bits(got.Z), Bits(got.W) });
    }

    /// <summary>
    /// Reinterprets the float without converting it, so -0f becomes int.MinValue while 0f becomes
    /// 0.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    [Fact]
    public void A_deep_copy_carries_component_values_and_points_inner_references_into_the_copy()
    {
        var root = new GameObject("maze contents") { Tag = "Maze" };
        var child = new GameObject("npc", root.Transform);
        child.Transform.LocalPosition = new Vector3(3, 4, 5);
        var outside = new GameObject("outside");
        var rootProbe = root.AddComponent<Probe>();
        rootProbe.Label = "root";
        rootProbe.Value = 7;
        rootProbe.Numbers.AddRange(new[] { 1, 2 });
        // The two partners cover both cases: this one points inside the copied subtree, while the
        // child's points to an object outside it.
        rootProbe.Partner = child;
        var childProbe = child.AddComponent<Probe>();
        childProbe.Label = "child";
        childProbe.Partner = outside;
        // Switched off before copying, so the copy has to take over the child's own flag as well.
        child.SetActive(false);

        var copy = GameObject.Instantiate(root);
        // Moves only the copy's root. The child keeps its local (3, 4, 5) and its world position
        // becomes 100 + 3 = 103 along x, which shows that it hangs under the copied root and not
        // the original.
        copy.Transform.LocalPosition = new Vector3(100, 0, 0);

        var copiedRoot = copy.GetComponent<Probe>()!;
        var copiedChildObj = copy.Transform.GetChild(0).GameObject;
        var copiedChild = copiedChildObj.GetComponent<Probe>()!;
        Assert.NotSame(rootProbe, copiedRoot);
        Assert.Equal(7, copiedRoot.Value);
        Assert.Equal("root", copiedRoot.Label);
        Assert.Equal("Maze", copy.Tag);
        Assert.Equal(new[] { 1, 2 }, copiedRoot.Numbers);
        Assert.NotSame(rootProbe.Numbers, copiedRoot.Numbers);
        Assert.Same(copiedChildObj, copiedRoot.Partner);   // inside the subtree: follows the copy
        Assert.Same(outside, copiedChild.Partner);         // outside it: stays
        Assert.False(copiedChildObj.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 5), copiedChildObj.Transform.LocalPosition);
        Assert.Equal(new Vector3(103, 4, 5), copiedChildObj.Transform.Position);
        // Components of the original and the copy list in the same order, inactive ones included.
        Assert.Equal(root.GetComponentsInChildren<Probe>(true).Select(p => p.Label), copy.GetComponentsInChildren<Probe>(true).Select(p => p.Label));
    }

    /// <summary>
    /// Has no members; it gives Holder a field whose declared type is an interface and says nothing
    /// of components.
    /// </summary>
    private interface IMarked { }

    // One field of each declared type a reference into the copied subtree can hide behind.
    private sealed class Holder : Component, IMarked
    {
        public object? AsObject;
        public IMarked? AsInterface;
        public Component? AsComponent;
        public object[]? InObjectArray;
        public List<GameObject>? InList;
        public IReadOnlyList<Transform>? InListAsInterface;
        public (GameObject Target, int N) InStruct;
        public string Label = "";
    }

    [Fact]
    public void A_deep_copy_follows_inner_references_whatever_the_declared_type_of_the_field()
    {
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        var inner = child.AddComponent<Holder>();
        var holder = root.AddComponent<Holder>();
        holder.AsObject = child;
        holder.AsInterface = inner;
        holder.AsComponent = inner;
        // Mixes a reference into the subtree with a plain string: the first must be redirected,
        // the second carried over unchanged.
        holder.InObjectArray = new object[] { child, "text" };
        holder.InList = new List<GameObject> { child };
        holder.InListAsInterface = new List<Transform> { child.Transform };
        holder.InStruct = (child, 3);
        holder.Label = "kept";

        var copy = GameObject.Instantiate(root);
        var copied = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;
        var copiedInner = copiedChild.GetComponent<Holder>()!;
        Assert.Same(copiedChild, copied.AsObject);
        Assert.Same(copiedInner, copied.AsInterface);
        Assert.Same(copiedInner, copied.AsComponent);
        Assert.Equal(new object[] { copiedChild, "text" }, copied.InObjectArray);
        Assert.Equal(new[] { copiedChild }, copied.InList);
        Assert.Equal(new[] { copiedChild.Transform }, copied.InListAsInterface);
        // A struct is copied as it is, not looked into.
        Assert.Same(child, copied.InStruct.Target);
        Assert.Equal("kept", copied.Label);
    }

    [Fact]
    public void Templates_stay_off_the_frame_loop_until_one_moves_into_a_scene()
    {
        var live = new GameObject("live");
        host.Step();
        // Taken after a step as the baseline. The 50 templates below each carry a component, yet
        // must not raise it.
        int listed = host.Runtime.ListedComponents;
        var templates = Enumerable.Range(0, 50).Select(i =>
        {
            var t = GameObject.CreateTemplate("tpl" + i);
            t.AddComponent<Probe>().Label = "tpl" + i;
            return t;
        }).ToList();
        host.Step();
        Assert.Equal(listed, host.Runtime.ListedComponents);

        // Hanging one template under a live object puts its probe on the frame loop. The count
        // rises by exactly one, so the other 49 stay off it.
        templates[0].Transform.SetParent(live.Transform, false);
        Probe.Journal.Clear();
        host.Step(3);
        Assert.Contains("tpl0.Update", Probe.Journal);
        Assert.Equal(listed + 1, host.Runtime.ListedComponents);
    }

    [Fact]
    public void A_template_gets_no_callbacks_and_its_instances_wake_under_their_parent()
    {
        var template = GameObject.CreateTemplate("popup");
        var p = template.AddComponent<Probe>();
        // The label is copied along with the component, which is why the instance's entries below
        // also read "tpl".
        p.Label = "tpl";
        var canvas = new GameObject("UICanvas");
        canvas.Transform.LocalScale = new Vector3(2, 2, 2);
        host.Step();
        Assert.Empty(Probe.Journal);

        var instance = GameObject.Instantiate(template, canvas.Transform);
        // No step lies between Instantiate and this check: the instance wakes within the call.
        Assert.Equal(new[] { "tpl.Awake", "tpl.OnEnable" }, Probe.Journal);
        Assert.Same(canvas.Transform, instance.Transform.Parent);
        // The local scale is taken over as it is, so the popup appears at the canvas's double
        // size. Keeping the world size instead would have given 0.5.
        Assert.Equal(Vector3.One, instance.Transform.LocalScale);
        Assert.True(template.IsTemplate);
        Assert.False(instance.IsTemplate);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        a.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(0, 5, 0);
        // By default the world position is kept, so the local one must be recomputed: under a
        // parent at x = 10 turned by 90 degrees, (0, 5, 0) becomes about (5, 10, 0).
        b.Transform.SetParent(a.Transform);
        Assert.True(Vector3.Distance(new Vector3(0, 5, 0), b.Transform.Position) < 1e-4f);
        var c = new GameObject("c");
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        // With the flag off the local position stays zero, so the object jumps to its parent's
        // origin.
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), c.Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(45f, 300f, 170f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        // The angle 300 must come back as 300 and not as the equivalent -60. The x values stay
        // away from 90 degrees, where y and z turn about the same axis and can no longer be told
        // apart.
        var e = Transform.QuaternionToEuler(Transform.EulerToQuaternion(new Vector3(x, y, z)));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_and_calls_back_once()
    {
        float alpha = 0.3f;
        int completions = 0;
        host.Runtime.Tweens.To(() => alpha, v => alpha = v, 1f, 0.25f).SetEase(Ease.InOutSine).OnComplete(() => completions++);
        // The tween lasts 15 frames, so 7 land midway. The 20 after that run well past the end,
        // which shows that neither the value nor the completion count changes any more.
        host.Step(7);
        Assert.True(alpha < 1f);
        host.Step(20);
        Assert.Equal(1f, alpha);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_second_tween_on_the_same_value_overwrites_the_first_while_both_run()
    {
        float v = 0f;
        // Runs for 120 frames. The second tween lasts 30, so both end up writing the same variable
        // in frames 31 to 60.
        var first = host.Runtime.Tweens.To(() => v, x => v = x, 10f, 2f).SetEase(Ease.Linear);
        host.Step(30);
        host.Runtime.Tweens.To(() => v, x => v = x, -5f, 0.5f).SetEase(Ease.Linear);
        host.Step(30);
        Assert.Equal(-5f, v);          // the later tween wrote last in every frame and ended on its target
        Assert.True(first.IsActive);   // never merged: the first one still runs on its own
        // 30 + 30 + 61 = 121 frames, one more than the first tween needs, so float rounding of the
        // summed time cannot leave it short of its target.
        host.Step(61);
        Assert.Equal(10f, v);
    }

    [Fact]
    public void Tweens_follow_scaled_time_can_be_killed_by_kind_paused_and_completed()
    {
        var go = new GameObject("moving");
        go.Transform.TweenLocalPosition(new Vector3(100, 0, 0), 1f);
        go.Transform.TweenLocalScale(2f, 1f);
        // With the time scale at zero, frames still pass but tween time does not.
        host.Runtime.Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        host.Runtime.Time.TimeScale = 1f;
        host.Step(30);
        // Kill returns how many tweens it stopped. Only the position tween matches the kind, so
        // the scale tween is left for the pause and completion below.
        Assert.Equal(1, host.Runtime.Tweens.Kill(go.Transform, TweenKind.Position));
        var stopped = go.Transform.LocalPosition;
        host.Runtime.Tweens.Pause(go.Transform);
        var scale = go.Transform.LocalScale;
        host.Step(30);
        Assert.Equal(stopped, go.Transform.LocalPosition);
        Assert.Equal(scale, go.Transform.LocalScale);
        // Completing works on a paused tween too: it writes the end value at once, without a step,
        // and removes the tween.
        host.Runtime.Tweens.Complete(go.Transform);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
        Assert.False(host.Runtime.Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void A_yoyo_loop_returns_exactly_to_its_start()
    {
        float v = 0.3f;
        host.Runtime.Tweens.To(() => v, x => v = x, 0.7f, 1f).SetLoops(2, LoopType.Yoyo);
        host.Step(60);
        // After 60 frames the value is at the turning point; the tolerance allows for landing just
        // beside it.
        Assert.True(MathF.Abs(v - 0.7f) < 0.05f);
        // 130 frames exceed the two loops of 60, and the end value is the start, 0.3, not the
        // target.
        host.Step(70);
        Assert.Equal(0.3f, v);
    }

    [Fact]
    public void Integer_tweens_write_whole_values_and_end_on_the_target()
    {
        int exp = 0;
        var seen = new List<int>();
        host.Runtime.Tweens.To(() => exp, x => { exp = x; seen.Add(x); }, 1500, 0.5f);
        host.Step(40);
        Assert.Equal(1500, exp);
        // Sorting changes nothing, so the written values never step back on the way to 1500.
        Assert.Equal(seen.OrderBy(x => x), seen);
    }

    [Fact]
    public void A_kept_component_is_always_the_first_live_one_of_the_object_asked()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Probe? kept = null;
        Assert.Null(a.GetComponent(ref kept));
        var first = a.AddComponent<Probe>();
        Assert.Same(first, a.GetComponent(ref kept));
        var onB = b.AddComponent<Probe>();
        // The kept reference still holds a's probe here; it must be rejected because its owner is
        // not the object asked.
        Assert.Same(onB, b.GetComponent(ref kept));
        var second = a.AddComponent<Probe>();
        // Now b's probe is kept, so a is searched again, and the earlier of its two probes wins.
        Assert.Same(first, a.GetComponent(ref kept));
        GameObject.Destroy(first);
        host.Step();
        // With the first probe destroyed, the kept reference is stale and the second one takes its
        // place, both as result and in the variable.
        Assert.Same(second, a.GetComponent(ref kept));
        Assert.Same(a.GetComponent<Probe>(), kept);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops()
    {
        var go = new GameObject("gone");
        var t = go.Transform.TweenLocalPosition(new Vector3(5, 0, 0), 1f);
        GameObject.Destroy(go);
        // Two frames are far fewer than the 60 the tween would need, so it can only have ended
        // because its target is gone.
        host.Step(2);
        Assert.False(t.IsActive);
    }
}
