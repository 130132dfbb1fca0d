/*
 * Takes a skill cast, an event or a support from its opening animation to the moment the battle
 * resumes. Cast, Event and Support look up the model and view, set the user and both skeletons,
 * and give a script name to StartScript, which finds it among the routines the static constructor
 * registers. Waits add up in two timers that FixedUpdate drains, and a routine yields until they
 * reach zero. EndThisSequence closes the action: it starts ContinueBattle, which refreshes both
 * sides, returns a model that is still sequencing to normal, has it judge deaths and destroys the
 * object.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using System.Globalization;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Skills;

/// <summary>
/// Plays one battle action as a chain of routines paced by two wait timers, then hands the battle back to the
/// normal situation and destroys itself. Scripts are routines of this object found by name.
/// </summary>
public sealed partial class SkillSequence : Component
{
    public const string MissingScriptMessage = "找不到名为{0}的脚本，序列直接结束。";
    /// <summary>
    /// A caster holding PigeonState plays PigeonScript in place of the chosen skill's script; the
    /// cost and lastSkillID still come from that skill.
    /// </summary>
    public const string PigeonState = "鸽子", PigeonScript = "Pigeon";
    /// <summary>
    /// A cast uses up ChargeState and then leaves the caster's cp alone instead of tweening it to
    /// 0. FreeCastState makes the cast skip LoseSp, and Cast does not remove it.
    /// </summary>
    public const string ChargeState = "蓄力", FreeCastState = "情绪受体 趣嗜";
    public const string SpentSkillPointsVariable = "本局消耗技力";

    /// <summary>Flags that keep a skill from being used twice in a row; the cast clears them.</summary>
    public static readonly int[] NotTwiceInARowFlags = { 19, 247, 203, 234 };

    /// <summary>Flags of popups shown once per sequence.</summary>
    public static readonly int[] OncePerSequenceFlags = { 1005, 1006, 1009, 1013, 1021, 1029, 1032, 1034, 1043, 1076 };

    public Wyrmling? user;
    public GameObject? modelObject, viewObject;
    public GameObject?[] popupTemplates = new GameObject?[4];
    public Vector3 originalPos;
    /// <summary>
    /// ExtraWait adds to both timers and both drain at the same rate, so waitTime stays at or above
    /// extraWait as long as they are changed through Wait and ExtraWait.
    /// </summary>
    public float waitTime;
    public float extraWait;
    public Tween? startMotionTween;
    public int effectDamage, directDamage;
    public bool isCritial, isEffective, isResistant, haveEffectiveRate;
    public ItemSkill? skill;
    public GameObject? skeletonObject, opponentSkeletonObject;
    public bool updatePlayerSkeletonColor, updateEnemySkeletonColor;
    public bool autoBack = true;
    public bool cameraIsBack;
    public IBattleManagerView? viewScript;
    public BattleManagerModel? modelScript;
    public bool isHidingOrShowing;
    public Puppet? skeleton;
    public Color color = Color.White;
    /// <summary>
    /// Set by DeathSwapDragon when no benched creature has Hp left. Death then stops at once,
    /// without EndThisSequence, because LeaveBattle has been called on the model.
    /// </summary>
    public bool battleEnd;
    public float playerSkeletonAlpha = 1f, enemySkeletonAlpha = 1f;

    /// <summary>The sequence's overlay colour; it fades in when the sequence starts and out when it ends.</summary>
    public Color overlayColor = Color.Clear;

    /// <summary>
    /// Runs before the first use of the class, so nameof(ContinueBattle) is known by name before
    /// EndThisSequence asks for it.
    /// </summary>
    static SkillSequence()
    {
        Operations.RegisterRoutine<SkillSequence>(nameof(EndSkill), s => s.EndSkill());
        Operations.RegisterRoutine<SkillSequence>(nameof(ContinueBattle), s => s.ContinueBattle());
        // The skill, event and support scripts, hundreds of them: each is made when it is first played.
        Operations.RegisterRoutineSource<SkillSequence>(ScriptNamed);
    }

    /// <summary>
    /// Follows user, so it changes whenever user does, and it is null while user is null.
    /// </summary>
    public Wyrmling? opponent => user?.Opponent;

    private bool UserIsPlayer => user is { IsPlayer: true };

    // Timers -------------------------------------------------------------------------------------------------------

    public void Wait(float t)
    {
        using var call = Call(nameof(Wait), t);
        // Adds to what is left instead of replacing it: Wait(1) followed at once by Wait(0.5)
        // leaves 1.5 seconds.
        waitTime += t;
    }

    public void ExtraWait(float t)
    {
        using var call = Call(nameof(ExtraWait), t);
        // Both timers grow, so after ExtraWait(1) and Wait(2) waitTime is 3 and extraWait is 1: a
        // routine waiting on the extra timer goes on after 1 second, one waiting on both after 3.
        waitTime += t;
        extraWait += t;
    }

    /// <summary>
    /// The exact comparison with 0 works because FixedUpdate clamps at 0; without the clamp a last
    /// step larger than the remainder would leave a negative value and the wait would not end.
    /// </summary>
    public bool NoNeedToWait => waitTime == 0f && extraWait == 0f;
    public bool NoNeedToExtraWait => extraWait == 0f;

    /// <summary>What a script yields to wait for both timers.</summary>
    public WaitUntil UntilNoNeedToWait() => new(() => NoNeedToWait);

    /// <summary>What damage and effect routines yield to wait for the extra timer.</summary>
    public WaitUntil UntilNoNeedToExtraWait() => new(() => NoNeedToExtraWait);

    protected override void FixedUpdate()
    {
        float dt = GameTime.FixedStep;
        waitTime = MathF.Max(0f, waitTime - dt);
        extraWait = MathF.Max(0f, extraWait - dt);
    }

    // Life of the object ----------------------------------------------------------------------------------------------

    protected override void Start()
    {
        FindModelAndView();
        Transform.LocalPosition = new Vector3(50f, -50f, 0f);
        Runtime.Current.Tweens.To(() => overlayColor, c => overlayColor = c, Color.White, 0.25f, this, TweenKind.Color);
    }

    protected override void Update()
    {
        // Copies the colour fields to the puppets each frame, so a change to a field shows only
        // while its flag is set. The two side updates come last and paint plain white with their
        // alpha, which replaces any other tint on the same puppet.
        if (isHidingOrShowing && skeleton is { IsDestroyed: false }) skeleton.Color = color;
        if (updatePlayerSkeletonColor && SidePuppet(true) is { } p) p.Color = Color.White.WithAlpha(playerSkeletonAlpha);
        if (updateEnemySkeletonColor && SidePuppet(false) is { } e) e.Color = Color.White.WithAlpha(enemySkeletonAlpha);
    }

    /// <summary>
    /// Start calls this, and so does each routine that opens a sequence, because such a routine can
    /// run before Start and would otherwise have no view.
    /// </summary>
    private void FindModelAndView()
    {
        modelObject = GameObject.Find(BattleManagerModel.ObjectName);
        modelScript = modelObject?.GetComponent<BattleManagerModel>();
        InitializeVariables();
    }

    // The model found at start, or looked up for a sequence that runs before its start.
    private BattleManagerModel? Model => modelScript ??= GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    /// <summary>
    /// Reads only the view again, which lets Death refresh it after a frame's pause. If the object
    /// is missing both fields become null, and the calls made through ?. are skipped.
    /// </summary>
    public void InitializeVariables()
    {
        viewObject = GameObject.Find(Player.BattleViewObject);
        viewScript = viewObject?.GetComponent<IBattleManagerView>();
    }

    private GameObject? SideSkeleton(bool isPlayer) => isPlayer ? viewScript?.PlayerDragonSkeleton : viewScript?.EnemyDragonSkeleton;
    private Puppet? SidePuppet(bool isPlayer) => SideSkeleton(isPlayer)?.GetComponent<Puppet>();

    // Small operations ---------------------------------------------------------------------------------------------------

    public void EffectsBeforeSkill()
    {
        if (user is null) return;
        // Needs user to be the caster already, which is why Cast assigns it first.
        foreach (int flag in NotTwiceInARowFlags) user.RemoveBattleFlag(flag);
    }

    public void ResetPopupShow()
    {
        // The opponent is reached through user, so user has to be set before this call; with no
        // user neither side is touched.
        foreach (var dragon in new[] { user, opponent })
            if (dragon is not null)
                foreach (int flag in OncePerSequenceFlags) dragon.RemoveBattleFlag(flag);
    }

    public IEnumerator RecoverSpeed()
    {
        yield return new WaitForSeconds(0.5f);
        var time = Runtime.Current.Time;
        // The tween belongs to the time object and not to this sequence, so the Kill(this) in
        // OnDestroy does not stop it and the speed still reaches battleSpeed once the sequence is
        // gone.
        Runtime.Current.Tweens.To(() => time.TimeScale, v => time.TimeScale = v, Player.battleSpeed, 0.75f, time, TweenKind.Value);
    }

    /// <summary>
    /// Starts a script by name on this object. A name no script bears is logged and ends the sequence, so the
    /// battle never stays in the sequencing situation.
    /// </summary>
    public void StartScript(string name)
    {
        var op = Operations.Find(typeof(SkillSequence), name);
        // A name that belongs to an operation of another kind is refused like an unknown one.
        if (op is null || !op.IsRoutine)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingScriptMessage, name));
            EndThisSequence();
            return;
        }
        StartRoutine(name);
    }

    /// <summary>
    /// The three namers use the invariant culture because IDAfter rebuilds the name from the parsed
    /// ID and compares the two: 12 gives "Skill_12" and has to come back as 12.
    /// </summary>
    public static string SkillScriptName(int skillID) => "Skill_" + skillID.ToString(CultureInfo.InvariantCulture);
    public static string EventScriptName(int eventID) => "Event_" + eventID.ToString(CultureInfo.InvariantCulture);
    public static string SupportScriptName(int supportID) => "Support_" + supportID.ToString(CultureInfo.InvariantCulture);

    // The script that bears that name (as the three names above make it, or "Pigeon"), behind the guard; or none.
    private static Func<SkillSequence, IEnumerator>? ScriptNamed(string name)
    {
        // The prefixes differ, so at most one branch matches a name. "Event_5" gives ID 5 and asks
        // EventScripts; "Skill_-1" gives no ID, since NumberStyles.None refuses a sign, and falls
        // through to null.
        var script = name == PigeonScript ? SkillScripts.Pigeon
            : IDAfter(name, "Skill_", SkillScriptName) is { } skillID ? SkillScripts.Script(skillID)
            : IDAfter(name, "Event_", EventScriptName) is { } eventID ? EventScripts.Script(eventID)
            : IDAfter(name, "Support_", SupportScriptName) is { } supportID ? SupportScripts.Script(supportID)
            : null;
        return script is null ? null : GuardedScript(name, script);
    }

    // The ID in a script name made by that namer, or none (so "Skill_07" is no skill's name).
    private static int? IDAfter(string name, string prefix, Func<int, string> namer) =>
        name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
        && namer(id) == name ? id : null;

    // Dispatching routines ------------------------------------------------------------------------------------------

    public IEnumerator Cast(Wyrmling caster, ItemSkill? castSkill)
    {
        FindModelAndView();
        // Stops Update from painting the side alphas that an earlier step may have left switched
        // on.
        updatePlayerSkeletonColor = updateEnemySkeletonColor = false;
        autoBack = true;
        cameraIsBack = false;
        // An empty slot ends the sequence here, before user, sp or lastSkillID is touched.
        if (castSkill is null)
        {
            Log.Error("施放了空的技能栏。");
            EndThisSequence();
            yield break;
        }
        // Both skeletons come from the view, so they are read after FindModelAndView and are null
        // when there is no view.
        skeletonObject = SideSkeleton(caster.IsPlayer);
        opponentSkeletonObject = SideSkeleton(!caster.IsPlayer);
        skill = castSkill;
        user = caster;
        caster.lastSkillID = castSkill.ID;
        EffectsBeforeSkill();
        ResetPopupShow();
        // Stays ahead of the tween to 0 below, so it runs while the caster still has its cp; Swap
        // and Death keep the same order.
        caster.MemoryCp();

        if (!caster.HaveState(FreeCastState)) caster.LoseSp(castSkill.cost);
        // Adds the skill's listed cost, whether or not LoseSp ran: casts costing 30 and 45 bring
        // the total to 75.
        if (caster.IsPlayer) Player.SetVariable(SpentSkillPointsVariable, Player.IntVariable(SpentSkillPointsVariable) + castSkill.cost);

        if (caster.HaveState(ChargeState))
        {
            ShowStateNotePopup(ChargeState, caster.IsPlayer);
            UserRemoveState(ChargeState);
        }
        else caster.TweenCpTo(0, 0.5f);

        viewScript?.ShowSequenceAnim(caster, castSkill);
        if (caster.IsPlayer) viewScript?.HideSpcpHelp();
        if (!caster.IsMotionSpecial && skeletonObject?.GetComponent<Puppet>() is { } puppet) TweenSpeed(puppet, 0.1f, 0.5f);
        // The two half-second waits put the standby motion 0.5 seconds, and the start motion and
        // the script 1 second, after the animation call.
        yield return new WaitForSeconds(0.5f);
        ShowMotionStandby();
        yield return new WaitForSeconds(0.5f);
        ShowMotionStart();
        StartScript(caster.HaveState(PigeonState) ? PigeonScript : SkillScriptName(castSkill.ID));
        if (Player.StoryProgress == 3) Player.StoryProgress = 4;
    }

    public IEnumerator Event(int id)
    {
        eventID = id;
        FindModelAndView();
        user = Player.Team.ActiveDragon;
        skeletonObject = SideSkeleton(true);
        opponentSkeletonObject = SideSkeleton(false);
        StartScript(EventScriptName(id));
        // The script runs as a routine of its own, so this wait does not delay it.
        yield return new WaitForSeconds(0.1f);
    }

    public IEnumerator Support()
    {
        FindModelAndView();
        user = Player.Team.ActiveDragon;
        skeletonObject = SideSkeleton(true);
        opponentSkeletonObject = SideSkeleton(false);
        // Checked after user is set but before anything is shown; the sequence still ends
        // properly, so the battle can go on.
        if (Player.support is not { } support)
        {
            Log.Error("没有支援却触发了支援序列。");
            EndThisSequence();
            yield break;
        }
        supportID = support.ID;
        viewScript?.ShowSequenceAnim(support);
        viewScript?.ShowParallelSupportDialogue(support.Words, support.characterPortrait, support.duration);
        ResetPopupShow();
        // A fixed pause before the script, independent of the duration handed to the dialogue.
        yield return new WaitForSeconds(2f);
        StartScript(SupportScriptName(support.ID));
    }

    // End of a sequence --------------------------------------------------------------------------------------------

    public void StartInitialAnim() { }

    public void EndInitialAnim() => EndThisSequence();

    public void EndThisSequence()
    {
        Runtime.Current.Tweens.To(() => overlayColor, c => overlayColor = c, Color.Clear, 0.25f, this, TweenKind.Color);
        StartRoutine(nameof(ContinueBattle));
    }

    public IEnumerator ContinueBattle()
    {
        // Longer than the 0.25 second overlay fade begun by EndThisSequence, so the fade has about
        // 0.3 seconds to spare before the object goes.
        yield return new WaitForSeconds(0.55f);
        var model = Model;
        if (model is not null)
        {
            model.RefreshBothSides();
            // A model in another situation is left as it is. Deaths are judged after the return to
            // normal, so the judging finds the battle out of the sequencing situation.
            if (model.IsSequencing)
            {
                model.SetSituationNormal();
                model.JudgeDeathAfterSequence();
            }
        }
        // Runs with or without a model, so the sequence object does not linger.
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// The overlay tweens write to a field of this component and carry it as their owner; killing
    /// them here keeps them from running on after it is destroyed.
    /// </summary>
    protected override void OnDestroy() => Runtime.Current.Tweens.Kill(this);
}
