namespace Wyrmling.Game.Battle;

using System.Collections;
using System.Globalization;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Skills;

// What skill, event and support scripts share: registration behind a guard, the step helpers, the endings,
// the effect placement, the draws, and the creature calls a script makes itself (so they reach the call record).
public partial class SkillSequence
{
    public const string ScriptFaultMessage = "脚本{0}出错，序列直接结束：{1}";

    /// <summary>The fault that stopped this sequence's script, if one did.</summary>
    public Exception? scriptFault;

    // Direct hits started and not yet resolved; a step after a hit holds until its outcome is known.
    private int unresolvedHits;

    /// <summary>Registers a script under its name, run behind the guard that ends the sequence when it throws.</summary>
    public static void RegisterScript(string name, Func<SkillSequence, IEnumerator> script) =>
        Operations.RegisterRoutine(name, GuardedScript(name, script));

    private static Func<SkillSequence, IEnumerator> GuardedScript(string name, Func<SkillSequence, IEnumerator> script) =>
        s => s.Guarded(name, script(s));

    /// <summary>A script's body behind the guard, as the runner gets it.</summary>
    public IEnumerator Guarded(string name, IEnumerator body) => new ScriptRun(this, name, body);

    // The script's own enumerator: reset is not supported, disposing does nothing, a throw ends the sequence.
    private sealed class ScriptRun : IEnumerator
    {
        private readonly SkillSequence owner;
        private readonly string name;
        private readonly IEnumerator body;
        private bool finished;

        public ScriptRun(SkillSequence owner, string name, IEnumerator body)
        {
            this.owner = owner;
            this.name = name;
            this.body = body;
        }

        public object? Current => finished ? null : body.Current;

        public bool MoveNext()
        {
            if (finished) return false;
            owner.scriptDepth++;
            try
            {
                if (body.MoveNext()) return true;
            }
            catch (Exception e)
            {
                owner.scriptFault = e;
                Log.Error(string.Format(CultureInfo.InvariantCulture, ScriptFaultMessage, name, e.Message));
                owner.EndThisSequence();
            }
            finally { owner.scriptDepth--; }
            finished = true;
            return false;
        }

        public void Reset() => throw new NotSupportedException("a script runs once");
    }

    // Steps ------------------------------------------------------------------------------------------------------------

    /// <summary>Ends a step: Wait(t), then hold until both timers are 0 and every hit started has resolved.</summary>
    public WaitInstruction Step(float t)
    {
        Wait(t);
        return Hold();
    }

    /// <summary>Ends a step that adds no time of its own ([0], "hold").</summary>
    public WaitInstruction Hold() => new WaitUntil(() => NoNeedToWait && unresolvedHits == 0);

    /// <summary>The last step's ending: starts the after-skill routine. "End at once" is this, then yield break.</summary>
    public void StartEndSkill()
    {
        using var call = Call(nameof(EndSkill));
        StartRoutine(EndSkill());
    }

    /// <summary>Starts the swap of the k-th bench member (1-based) of that team in place of the after-skill routine.</summary>
    public void StartSwap(int index, DragonTeam team)
    {
        using var call = Call(nameof(Swap), index, team.isPlayer ? "player" : "enemy");
        StartRoutine(Swap(index, team));
    }

    /// <summary>The swap-out ending for the user's team.</summary>
    public void SwapOut()
    {
        if (user?.team is { } team) SwapOutEnding(team, user);
        else StartEndSkill();
    }

    /// <summary>The same ending for the opponent's team ("forced out", "Swap out opponent").</summary>
    public void SwapOutOpponent()
    {
        if (opponent is { team: { } team } o) SwapOutEnding(team, o);
        else StartEndSkill();
    }

    // Only the first living bench member is considered; a tested creature that may not leave ends the skill.
    private void SwapOutEnding(DragonTeam team, Wyrmling tested)
    {
        var bench = team.NotActiveDragons;
        int k = bench.FindIndex(d => d.Hp > 0) + 1;
        if (k > 0 && BattleManagerModel.CanSwapSpecial(tested)) StartSwap(k, team);
        else StartEndSkill();
    }

    // Effect placement ----------------------------------------------------------------------------------------------------

    /// <summary>"anim" / "Effect": the skill's effect at its placement for the user's side.</summary>
    public void Effect()
    {
        var p = SkillPlacements.For(skill?.ID ?? 0, user is { IsPlayer: true }, EnemyInformation.Enemy.battleID);
        ShowAnim(p.X, p.Y, p.Z, p.RotX, p.RotY, p.RotZ);
    }

    /// <summary>"popup": the phrase of the tag in white on line 1, beside the user (or the opponent).</summary>
    public void Popup(string tag, bool besideOpponent = false) => WhitePopup(GetPhrase(tag), besideOpponent);

    /// <summary>A white line-1 text beside the user (or the opponent).</summary>
    public void WhitePopup(string text, bool besideOpponent = false)
    {
        var who = besideOpponent ? opponent : user;
        ShowTextOnlyPopup(text, 1f, 1f, 1f, 1f, who is { IsPlayer: true }, 1);
    }

    // Draws ---------------------------------------------------------------------------------------------------------------

    /// <summary>A uniform integer with min ≤ n &lt; maxExclusive, from the simulation's stream.</summary>
    public static int RandomRange(int min, int maxExclusive) =>
        scriptedDraw is { } draw ? draw(min, maxExclusive) : Runtime.Current.Simulation.Range(min, maxExclusive);

    private static Func<int, int, int>? scriptedDraw;

    /// <summary>Until disposed, the scripts' draws come from <paramref name="draw"/> (to put a draw at its bounds).</summary>
    public static IDisposable ScriptDraws(Func<int, int, int> draw)
    {
        scriptedDraw = draw;
        return new DrawScope();
    }

    private sealed class DrawScope : IDisposable
    {
        public void Dispose() => scriptedDraw = null;
    }

    /// <summary>"random a..b" with both ends included: the same draw with the bound one higher.</summary>
    public static int RandomInclusive(int min, int max) => RandomRange(min, max + 1);

    // Calls on creatures and the screen that scripts make themselves ------------------------------------------------------

    public void AddBattleFlag(Wyrmling who, int flag)
    {
        using var call = Call(nameof(AddBattleFlag), flag);
        who.AddBattleFlag(flag);
    }

    public void Damage(Wyrmling who, int amount)
    {
        using var call = Call(nameof(Damage), amount);
        who.Damage(amount);
    }

    public void StatBecome(Wyrmling who, int stat, int stage)
    {
        using var call = Call(nameof(StatBecome), stat, stage);
        who.StatBecome(stat, stage);
    }

    public void CalculateStatsBattle(Wyrmling who)
    {
        using var call = Call(nameof(CalculateStatsBattle));
        who.CalculateStatsBattle();
    }

    public void SetVariable(string name, int value)
    {
        using var call = Call(nameof(SetVariable), name, value);
        Player.SetVariable(name, value);
    }

    /// <summary>"shake": the shaker of the user's skeleton object.</summary>
    public void Shake()
    {
        using var call = Call(nameof(Shake));
        ShakerOf(skeletonObject)?.Shake();
    }

    public void ShowParallelEnemyDialogue(string key, float seconds)
    {
        using var call = Call(nameof(ShowParallelEnemyDialogue), key, seconds);
        viewScript?.ShowParallelEnemyDialogue(key, seconds);
    }

    public void ShowParallelPlayerDialogue(string key, float seconds)
    {
        using var call = Call(nameof(ShowParallelPlayerDialogue), key, seconds);
        viewScript?.ShowParallelPlayerDialogue(key, seconds);
    }

    /// <summary>How far a creature's skeleton swings when it shakes, in battle-scene units.</summary>
    public static readonly System.Numerics.Vector3 SkeletonShakeAmount = new(0.3f, 0.12f, 0f);

    /// <summary>The shaker of a skeleton object; one is added when the screen gave it none.</summary>
    public static Menus.SimpleShaker? ShakerOf(GameObject? skeleton)
    {
        if (skeleton is null || skeleton.IsDestroyed) return null;
        if (skeleton.GetComponent<Menus.SimpleShaker>() is { } shaker) return shaker;
        shaker = skeleton.AddComponent<Menus.SimpleShaker>();
        shaker.shakeAmount = SkeletonShakeAmount;
        return shaker;
    }
}
