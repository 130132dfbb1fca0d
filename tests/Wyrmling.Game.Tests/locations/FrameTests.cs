/*
 * Checks the shared scene-script frame at its two delicate points: the order of the first moments
 * after a scene starts, and the checking of a scene file's fields. The timing tests put an
 * AfterBattle component beside the script so that its block starts at 0.005 s and the opening
 * follows at 0.01 s, then read scope.Sent for the order. The field test needs no frames and
 * inspects the problems carried by the exception.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>The frame every class shares: the opening's timing after the after-battle block, the busy guard, and a scene's fields.</summary>
public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// The one-second wait keeps LoseToBoss executing well past the opening, so the busy guard has
    /// something to see.
    /// </summary>
    private readonly ScriptScope scope = new(TuShuGuan.Contract, """

          block LoseToBoss on "LoseToBoss"
            wait 1
        """);

    public void Dispose() => scope.Dispose();

    /// <summary>Starts the after-battle block 0.005 s after the first frame, as the scene controllers do.</summary>
    private sealed class AfterBattle : Component
    {
        /// <summary>
        /// Optional; when set it runs at the opening's own delay, which lets a test look at the
        /// state of that moment.
        /// </summary>
        public Action? atOpening;
        protected override void Start()
        {
            InvokeAction(() => Player.StartBlock("LoseToBoss"), 0.005f);
            if (atOpening is not null) InvokeAction(atOpening, SceneScriptFrame.OpeningDelay);
        }
    }

    [Fact]
    public void The_opening_starts_0_01_s_after_the_first_frame_always_after_the_after_battle_block()
    {
        scope.Flowchart.AddComponent<AfterBattle>();
        scope.Add<TuShuGuan>();
        scope.Host.Step(3);
        Assert.Equal(new[] { "LoseToBoss", "Ask1" }, scope.Sent);
    }

    [Fact]
    public void After_a_lost_battle_the_lose_block_is_running_at_0_01_s_and_a_guarded_battle_rule_is_skipped()
    {
        IReadOnlyList<string>? started = null;
        bool busy = false;
        // Progress 59 satisfies the first rule except for its busy guard and fails the second rule
        // outright, so an empty result can only come from the guard.
        Player.StoryProgress = 59;
        scope.Flowchart.AddComponent<AfterBattle>().atOpening = () =>
        {
            busy = SceneScriptFrame.IsExecutingBlock;
            started = SceneScriptFrame.RunOpening(new[]
            {
                OpeningRule.If(() => Player.StoryProgress == 59 && !SceneScriptFrame.IsExecutingBlock, "StartBattle"),
                OpeningRule.If(() => Player.StoryProgress == 60, "Dialogue1"),
            });
        };
        scope.Host.Step(3);
        Assert.True(busy);
        Assert.Empty(started!);
        Assert.Equal(new[] { "LoseToBoss" }, scope.Sent);
    }

    [Fact]
    public void A_field_the_class_needs_and_the_scene_does_not_set_is_a_fault_of_the_file_at_its_key()
    {
        var data = SceneData.Parse("""
            { "kind": "narrative", "script": "Tutorial",
              "stage": [ { "kind": "canvas", "name": "Hints", "children": [
                { "kind": "text", "name": "tapHint", "text": ["点一下", "Tap"] } ] } ],
              "fields": { "explainDamage": "NoSuchPicture", "skillCategoryPics": ["tapHint"], "colour": 3 } }
            """, "Tutorial", "scenes/Tutorial.json");
        data.Root.String("kind");
        data.Root.String("script");
        var e = Assert.Throws<SceneDataException>(() => SceneStage.BuildWithScript(data, scope.Flowchart, "Tutorial"));
        Assert.Equal("scenes/Tutorial.json", e.File);
        // The faults are gathered into one exception. exitHint is neither listed nor staged, while
        // tapHint is not listed either but passes because the stage has an object of that name.
        Assert.Contains(e.Problems, p => p.StartsWith("fields.exitHint: Tutorial needs this object", StringComparison.Ordinal));
        Assert.Contains(e.Problems, p => p.StartsWith("fields.explainDamage: no object named 'NoSuchPicture'", StringComparison.Ordinal));
        Assert.Contains(e.Problems, p => p.StartsWith("fields.colour", StringComparison.Ordinal));
        Assert.DoesNotContain(e.Problems, p => p.StartsWith("fields.tapHint:", StringComparison.Ordinal));
        Assert.DoesNotContain(e.Problems, p => p.StartsWith("fields.skillCategoryPics:", StringComparison.Ordinal));
    }
}
