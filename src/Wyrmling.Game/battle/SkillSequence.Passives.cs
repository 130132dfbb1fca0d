/*
 * Plays passive effects as battle actions of their own, through three coroutines: Talent, State
 * and Trinket. They prepare the shared fields with InitializeVariables and set user before calling
 * the User and Opponent operations, which work on those fields. Talent chooses its effect in a
 * switch, State through StateEffect, and Trinket through the TrinketEffects table keyed by ID. The
 * small iterators below them are the building blocks for effects with several timed steps.
 * EndThisSequence closes the action, except where the bell echo state leaves the battle.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

// States, talents and trinkets that act as battle actions of their own: a state that runs out (or saves its
// holder), a talent that fires at a moment of the battle, and a trinket used from the battle screen.
public partial class SkillSequence
{
    /// <summary>
    /// Trinket does not set used on the item with this ID, so it stays available after its effect
    /// has run.
    /// </summary>
    public const int ReusableTrinketID = 63;
    /// <summary>
    /// Player variable that holds the index into MemoryCycle for the next memory; MercyEnds reads
    /// it and then writes the entry's next value.
    /// </summary>
    public const string LastMemoryVariable = "上一个尘封回忆";

    /// <summary>
    /// Points skeletonObject at the given creature's side and opponentSkeletonObject at the other.
    /// Motions and the damage freeze read these two fields, so they must be set before an effect
    /// that uses them. Without a view both become null.
    /// </summary>
    private void FaceSkeletons(Wyrmling dragon)
    {
        skeletonObject = dragon.IsPlayer ? viewScript?.PlayerDragonSkeleton : viewScript?.EnemyDragonSkeleton;
        opponentSkeletonObject = dragon.IsPlayer ? viewScript?.EnemyDragonSkeleton : viewScript?.PlayerDragonSkeleton;
    }

    // Talent -----------------------------------------------------------------------------------------------------------------

    public IEnumerator Talent(ItemTalent talent, Wyrmling dragon)
    {
        InitializeVariables();
        user = dragon;
        // Lets popups already up on this side clear first: two of them on line one give 1.5 s.
        yield return new WaitForSeconds(TimeForOtherPopups(dragon.IsPlayer));
        ShowTalent(talent, dragon);
        yield return UntilNoNeedToWait();
        // Passed where a popup expects isPlayer, so these phrases appear on the side opposite the
        // talent's holder.
        bool opponentSide = !dragon.IsPlayer;
        switch (talent.itemName)
        {
            case "幻想再构":
                yield return new WaitForSeconds(0.75f);
                UserRemoveState("重生");
                yield return new WaitForSeconds(0.75f);
                // The cast drops the fraction, so a maximum of 1001 heals 500.
                UserHeal((int)(0.5f * dragon.Mhp_));
                break;
            case "光流穿梭":
                yield return new WaitForSeconds(0.75f);
                UserRemoveAllBadSingleStates();
                break;
            case "循环扰动":
                yield return new WaitForSeconds(0.75f);
                PhrasePopup("行动力增长速度减慢", opponentSide, 1);
                dragon.AddBattleFlag(1036);
                break;
            case "小巧玲珑":
                yield return new WaitForSeconds(0.75f);
                UserGainSp(40, true);
                break;
            case "命运预知":
                yield return new WaitForSeconds(0.75f);
                PhrasePopup("行动力增长速度减慢", opponentSide, 1);
                // This flag lasts until one of the three chant states below (磁之咏唱, 星之咏唱, 咒之咏唱)
                // takes effect and removes it.
                dragon.AddBattleFlag(1040);
                break;
            case "中空石御":
                yield return new WaitForSeconds(0.75f);
                PhrasePopup("强化等级不影响能力", opponentSide, 1);
                break;
        }
        EndThisSequence();
    }

    // State --------------------------------------------------------------------------------------------------------------------

    /// <summary>The states whose expiry (or rescue of their holder) does something, by name.</summary>
    private Func<Wyrmling, ItemState, IEnumerator>? StateEffect(string name) => name switch
    {
        "寄生花" or "杉树花" or "昙花" => (d, _) => Do(() => ReceiveEffectDamage((int)(0.4f * d.Mhp))),
        "正还是反" => (_, _) => Do(() =>
        {
            // An even draw: 1 costs 50 SP, 0 grants 50 SP.
            if (Runtime.Current.Simulation.Range(0, 2) == 1) UserLoseSp(50); else UserGainSp(50, true);
        }),
        "安装中" => (_, _) => Do(() => UserStatsUp(6, 2)),
        "终焉" => (d, _) => Do(() =>
        {
            // The condition is reported before the death, and just for a holder on the enemy side.
            if (!d.IsPlayer) Enemy.MeetCondition(36);
            UserDie();
        }),
        "鸵鸟" => (_, _) => Do(() => UserGainCp(17500)),
        "中草药" => (_, _) => Do(() => UserAddState("再生", 30f)),
        "生长" => (_, _) => Do(() => UserGainSp(100, true)),
        "被凝视" => (d, _) => Do(() => ReceiveEffectDamage(d.level * 10)),
        "加密锁" => (_, _) => Do(() => UserStealSp(80)),
        "击退练习" or "暴击练习" or "属性克制练习" or "群体状态练习" => (d, _) => Do(() =>
        {
            // The states are cleared before UserDie, so the death is handled with that clearing
            // already done.
            d.ClearStatesInBattle();
            UserDie();
        }),
        "毕业证书" => (_, _) => Do(() => UserStatsUp(0, 3)),
        "紫砂壶" => (_, _) => Do(UserCopyStats),
        "磁之咏唱" => (d, _) => Do(() =>
        {
            d.RemoveBattleFlag(1040);
            OpponentAddState("僵直", 6f);
        }),
        "星之咏唱" => (d, _) => Do(() =>
        {
            d.RemoveBattleFlag(1040);
            UserStatsUp(3, 3);
        }),
        "咒之咏唱" => (d, _) => Do(() =>
        {
            d.RemoveBattleFlag(1040);
            DealEffectDamage(d.Pat_);
        }),
        "储蓄罐" => (_, _) => PiggyBank(),
        "实惠的面" => (_, _) => Do(UserHealAll),
        "鱼雷" => (d, _) => Do(() => DealEffectDamage(d.level * 3)),
        "观察局势" => (_, _) => WatchAndLeave(),
        "托帕重构" => (_, _) => Revive(99999),
        "魏央的进攻" => (_, _) => StoryAttack(),
        "杨斌的回复" => (_, _) => StoryRevive(),
        "慈悲为怀" => (d, _) => MercyEnds(d),
        "悲愤交加" => (d, _) => BackToMercy(d, "trans_def_to_ani"),
        "无能为力" => (d, _) => BackToMercy(d, "trans_dwn_to_ani"),
        "除颤仪" => (_, _) => RemoveThen("除颤仪", () => UserHeal(1)),
        "理智摄取" => (_, _) => SanityDrain(),
        "黄昏" => (_, _) => RemoveThen("黄昏", UserHealAll),
        "重生" => (d, _) => RemoveThen("重生", () => UserHeal((int)(0.5f * d.Mhp_))),
        _ => null,
    };

    /// <summary>
    /// State tests for this name itself, ahead of StateEffect, because the echo ends the battle for
    /// the player instead of returning to it.
    /// </summary>
    public const string BellEchoState = "圣钟残响";

    /// <summary>
    /// Runs what a state does when it expires (isEnd true) or acts earlier. The two talent
    /// reactions come first and need isEnd; the state's own effect follows in both cases. A name
    /// that StateEffect does not know gets just the closing wait.
    /// </summary>
    public IEnumerator State(ItemState state, Wyrmling dragon, bool isEnd)
    {
        string name = state.itemName;
        InitializeVariables();
        // Read after InitializeVariables and kept in a local, so the bell branch further down
        // leaves the same battle model that this action began with.
        var model = Model;
        user = dragon;
        FaceSkeletons(dragon);
        yield return new WaitForSeconds(TimeForOtherPopups(dragon.IsPlayer) + 0.75f);

        if (isEnd && state.IsSingle && dragon.HaveTalent("镜花水月"))
        {
            ShowTalentOf(dragon);
            yield return UntilNoNeedToExtraWait();
            UserGainCp(5000);
            yield return WaitFor(0.5f);
        }
        // Since && binds tighter than ||, the talent counts on either side: the holder's own, or
        // that of an opponent who exists. System states are not passed on.
        if (isEnd && state.IsSingle && !state.IsSystem
            && (dragon.HaveTalent("迷因传播") || opponent is { } o && o.HaveTalent("迷因传播")))
        {
            dragon.Damage(10);
            // The opponent receives the state at its original length, not the time left, which has
            // run out by now.
            OpponentAddState(name, state.OriginalDuration);
            yield return WaitFor(1f);
        }

        if (name == BellEchoState)
        {
            // The state is taken off before the 5 s line is spoken, and the branch stops after
            // leaving the battle, so neither the effect lookup nor the closing wait is reached.
            UserRemoveState(BellEchoState);
            yield return WaitFor(1f);
            viewScript?.ShowParallelPlayerDialogue("圣钟残响一", 5f);
            yield return WaitFor(5f);
            Player.Escape();
            model?.LeaveBattle();
            yield break;
        }
        if (StateEffect(name) is { } effect) yield return effect(dragon, state);

        yield return WaitFor(1f);
        EndThisSequence();
    }

    /// <summary>
    /// Wraps an immediate action as a coroutine so it fits beside the timed effects. The action
    /// runs when State yields the iterator, not when Do is called, and Do adds no wait of its own.
    /// </summary>
    private static IEnumerator Do(Action action)
    {
        action();
        yield break;
    }

    /// <summary>
    /// The two gains are a second apart, so they are applied as separate steps.
    /// </summary>
    private IEnumerator PiggyBank()
    {
        UserGainCp(10000);
        yield return WaitFor(1f);
        UserGainSp(100, true);
    }

    private IEnumerator WatchAndLeave()
    {
        viewScript?.ShowParallelEnemyDialogue("大乱斗九", 2f);
        yield return WaitFor(2f);
        // Escape is called ahead of LeaveBattle, the same order as in the bell echo branch of
        // State.
        Player.Escape();
        Model?.LeaveBattle();
    }

    /// <summary>
    /// Reviving comes a second ahead of healing, so members brought back are already up when the
    /// team heal is applied.
    /// </summary>
    private IEnumerator Revive(int heal)
    {
        TeamReviveAll();
        yield return WaitFor(1f);
        TeamHeal(heal);
    }

    /// <summary>
    /// Speaks a line in battles 199 and 200 and ends at once, without waiting, in others. The line
    /// is shown for 2.5 s but the wait is 2 s, so the effect starts while it is still up.
    /// </summary>
    private IEnumerator StoryLine(string line199, string line200)
    {
        string? line = Enemy.BattleID switch { 199 => line199, 200 => line200, _ => null };
        if (line is null) yield break;
        viewScript?.ShowParallelPlayerDialogue(line, 2.5f);
        yield return WaitFor(2f);
    }

    private IEnumerator StoryAttack()
    {
        yield return StoryLine("魏央三", "魏央四");
        // The amount depends on the battle and a player variable. In 199 a counter of 3 gives 100
        // * 3 + 500 = 800; in 211 a value of 4 gives 1500 - 400 = 1100. Other battles yield null
        // and deal no damage.
        int? damage = Enemy.BattleID switch
        {
            199 => 100 * Player.IntVariable("主线vu二战挑战次数") + 500,
            200 => 100 * Player.IntVariable("主线vu三战挑战次数") + 500,
            211 => 1500 - 100 * Player.IntVariable("安德斯光龙难度"),
            _ => null,
        };
        if (damage is { } d) DealEffectDamage(d);
    }

    /// <summary>
    /// The spoken line depends on the battle, but the revival and the heal of 9999 do not.
    /// </summary>
    private IEnumerator StoryRevive()
    {
        yield return StoryLine("杨斌一", "杨斌二");
        yield return Revive(9999);
    }

    /// <summary>
    /// The sealed memory that follows each other, and the line that comes with it, by the number of the last one.
    /// An array, not a dictionary: the framework's dictionary code over these triples would be compiled at run time
    /// when the first battle builds this class.
    /// </summary>
    public static readonly (string memory, string line, int next)[] MemoryCycle =
    {
        ("尘封回忆Ⅰ", "尘封回忆一", 1),
        ("尘封回忆Ⅱ", "尘封回忆二", 2),
        ("尘封回忆Ⅲ", "尘封回忆三", 3),
        ("尘封回忆Ⅰ", "尘封回忆四", 1),
    };

    /// <summary>
    /// One half of a loop between two states. It ends by adding 悲愤交加, whose own expiry runs
    /// BackToMercy, which adds 慈悲为怀, whose expiry comes back here. Renaming either state means
    /// changing StateEffect, PlayAndes and both of these methods together.
    /// </summary>
    private IEnumerator MercyEnds(Wyrmling d)
    {
        PlayThenLoop(d, "trans_ani_to_def", "animation_deffence");
        PlaySceneSound("DefSEPlayer");
        yield return WaitFor(5f);
        UserAddState("悲愤交加", 10f);
        yield return WaitFor(1f);
        int last = Player.IntVariable(LastMemoryVariable);
        // A stored index outside the array gives no memory and leaves the variable as it was.
        if (last >= 0 && last < MemoryCycle.Length)
        {
            // From 0 the entries run 0, 1, 2, 3 and then 1, 2, 3 again: entry 3 gives the same
            // memory as entry 0 with another line, and its next value is 1, so entry 0 is used
            // once.
            var step = MemoryCycle[last];
            UserAddState(step.memory, 10f);
            viewScript?.ShowParallelEnemyDialogue(step.line, 5f);
            yield return WaitFor(3f);
            Player.SetVariable(LastMemoryVariable, step.next);
        }
    }

    /// <summary>
    /// The second half of the loop. Both states that lead here differ in the transition motion they
    /// pass in and share the sound, the 5 s wait and the new 8 s state.
    /// </summary>
    private IEnumerator BackToMercy(Wyrmling d, string transition)
    {
        PlayThenLoop(d, transition, "animation");
        PlaySceneSound("AniSEPlayer");
        yield return WaitFor(5f);
        UserAddState("慈悲为怀", 8f);
    }

    /// <summary>
    /// Removes the state first and acts a second later, so the state is already gone when the heal
    /// comes.
    /// </summary>
    private IEnumerator RemoveThen(string state, Action then)
    {
        UserRemoveState(state);
        yield return WaitFor(1f);
        then();
    }

    private IEnumerator SanityDrain()
    {
        UserRemoveState("理智摄取");
        yield return WaitFor(1f);
        UserStatsUp(6, 1);
        yield return UntilNoNeedToWait();
        OpponentStatsDown(6, 1);
        yield return WaitFor(1f);
        // Adding the state again for 10 s makes this effect repeat, since it runs through State
        // when that time is up.
        UserAddState("理智摄取", 10f);
    }

    // Trinket --------------------------------------------------------------------------------------------------------------------

    /// <summary>What a used trinket does, by its per-type ID; each step waits as its row says.</summary>
    public static readonly IReadOnlyDictionary<int, Func<SkillSequence, IEnumerator>> TrinketEffects = new Dictionary<int, Func<SkillSequence, IEnumerator>>
    {
        [1] = q => q.Steps(() => q.UserAddState("回避", 5f)),
        [2] = q => q.Steps(() => { q.UserStatsDown(0, 2); q.OpponentStatsDown(0, 2); }),
        [3] = q => q.Steps(() => q.DealEffectDamage(300), 0.25f, () => q.ReceiveEffectDamage(300)),
        [4] = q => q.Steps(() => q.UserStatsUp(2, 2), 1f, () => q.UserStatsUp(4, 2)),
        [5] = q => q.Steps(() => q.UserGainCp(10000)),
        [6] = q => q.Steps(() => q.UserGainSp(20, true)),
        [9] = q => q.Steps(() => q.UserStatsUp(1, 2), 1f, () => q.UserStatsUp(3, 2)),
        [10] = q => q.Steps(() => { q.UserAddState("幻惑", 10f); q.OpponentAddState("幻惑", 10f); }),
        [12] = q => q.Steps(q.UserRemoveAllBadSingleStates),
        [13] = q => q.Steps(() => q.OpponentAddState("易伤", 10f)),
        [17] = q => q.Steps(q.UserHealAll, 1f, () => q.UserAddState("碎裂", 6f)),
        [18] = q => q.Steps(() => q.UserAddState("再生", 12f)),
        [19] = q => q.Steps(() => q.OpponentAddState("衰竭", 18f)),
        [21] = q => q.Steps(() => { q.ReceiveEffectDamage(200); q.OpponentAddState("麻痹", 30f); }),
        [22] = q => q.Steps(q.UserHalveHp, 1f, () => q.UserAddState("吸血", 10f)),
        [25] = q => q.Steps(() => q.OpponentAddState("灼伤", 12f)),
        [26] = q => q.Steps(() => q.OpponentAddState("混乱", 3f)),
        [28] = q => q.Steps(() => q.BothSides(d => d.StatsDownReverse(), "弱化转为强化")),
        [29] = q => q.Steps(() => q.BothSides(d => d.StatsUpReverse(), "强化转为弱化")),
        [32] = q => q.Steps(() => q.UserStatsUp(0, q.SingleStatesOfBoth), 1f, () => q.UserStatsUp(5, q.SingleStatesOfBoth)),
        [34] = q => q.Steps(() => q.OpponentAddState("惊慌", 6f)),
        [35] = q => q.Steps(() => q.OpponentLoseCp(20000)),
        [36] = q => q.Steps(() => { q.UserRemoveAllSingleStates(); q.OpponentRemoveAllSingleStates(); }),
        [38] = q => q.Steps(() => q.UserAddState("不死", 4f), 1f, () => q.UserAddState("窒息", 4f)),
        [39] = q => q.Steps(() => q.OpponentStatsDown(6, 1), 1f, () => q.OpponentHeal(Math.Min(q.opponent!.Mhp_, 2000))),
        [40] = q => q.Steps(() => q.UserAddState("反击", 10f)),
        [42] = q => q.Steps(() => q.OpponentAddState("污染", 10f), 1f, () => q.ReceiveEffectDamage(500)),
        [43] = q => q.Steps(() => q.UserStatsUp(5, 3)),
        [46] = q => q.Steps(() => q.UserHeal((int)(0.5f * q.user!.Mhp_)), 1f, () => q.UserAddState("恢复", 8f)),
        [47] = q => q.Steps(q.UserCopyStats),
        [48] = q => q.Steps(q.OpponentStatsUpClear),
        [51] = q => q.Steps(() => q.OpponentAddState("致盲", 7f)),
        [52] = q => q.Steps(() => q.OpponentAddState("危机", 5f)),
        [55] = q => q.Steps(() => q.UserAddState("充能", 5f), 1f, () => q.UserAddState("幻惑", 2f)),
        [56] = q => q.Steps(() => q.UserStatsUp(1, 2), 1f, () => q.UserStatsUp(2, 2), 1f, () => q.UserStatsUp(5, 2)),
        [58] = q => q.Steps(() => q.UserGainSp(50, true), 1f, q.UserHpBecomeOne, 1f, () => q.UserAddState("束缚", 5f)),
        [59] = q => q.Steps(() => q.UserAddState("僵直", 10f), 1f, q.TeamReviveAll),
        [63] = q => q.Steps(q.OpponentDie),
        [67] = q => q.Steps(() => q.UserGainCp(7500)),
        [69] = q => q.Steps(() => q.UserStatsUp(6, 1), 1f, () => q.UserHeal(q.user!.Mhp_ / 4), 1f, () => q.UserAddState("衰竭", 10f)),
        [71] = q => q.Steps(() => q.UserAddState("僵直", 5f), 1f, () => q.UserAddState("易伤", 15f)),
        [73] = q => q.Steps(() => q.UserAddState("折射", 12f)),
        [77] = q => q.Steps(() => q.OpponentAddState("亢奋", 6f)),
        [78] = q => q.Steps(() => q.OpponentAddState("终焉", 90f)),
        [79] = q => q.Steps(q.ResetOpponentBadStates),
        [80] = q => q.Steps(() => q.TeamHeal(300)),
        [87] = q => q.Steps(() => { q.UserAddState("僵直", 5f); q.OpponentAddState("僵直", 10f); }),
        [88] = q => q.Steps(() => q.ReceiveEffectDamage((int)(0.75f * q.user!.Mhp_)), 1f, () => q.UserStatsUp(1, 3),
            1f, () => q.UserStatsUp(3, 3), 1f, () => q.UserStatsUp(5, 3)),
    };

    /// <summary>
    /// Computed anew at each use, so trinket 32 may raise its second stat by a different number
    /// than its first if states changed during the second between. A missing side counts 0: 2 and 3
    /// give 5.
    /// </summary>
    private int SingleStatesOfBoth => (user?.SingleStateCount ?? 0) + (opponent?.SingleStateCount ?? 0);

    // Actions separated by waits: an action, the seconds to wait, the next action.
    private IEnumerator Steps(Action a) => StepsOf(a);
    private IEnumerator Steps(Action a, float t, Action b) => StepsOf(a, t, b);
    private IEnumerator Steps(Action a, float t, Action b, float t2, Action c) => StepsOf(a, t, b, t2, c);
    private IEnumerator Steps(Action a, float t, Action b, float t2, Action c, float t3, Action d) => StepsOf(a, t, b, t2, c, t3, d);

    /// <summary>
    /// Walks a mixed list in order, calling each Action and waiting for each float. Values of other
    /// types, an int for instance, are passed over silently; the typed Steps overloads prevent that
    /// by converting their arguments. Nothing is waited for after the last action, which Trinket
    /// makes up for with its own wait.
    /// </summary>
    private IEnumerator StepsOf(params object[] steps)
    {
        foreach (var step in steps)
        {
            if (step is Action act) act();
            else if (step is float seconds) yield return WaitFor(seconds);
        }
    }

    private void BothSides(Action<Wyrmling> change, string tag)
    {
        // The user's side changes before the opponent's; a side that is absent gets neither the
        // change nor the popup.
        foreach (var d in new[] { user, opponent })
        {
            if (d is null) continue;
            change(d);
            PhrasePopup(tag, d.IsPlayer, 1);
        }
    }

    private void ResetOpponentBadStates()
    {
        if (opponent is null || user is null) return;
        // Puts bad states back to full length: one with 3 s left of 10 returns to 10. System
        // states keep their remaining time.
        foreach (var s in opponent.States.Where(s => s.IsBad && !s.IsSystem)) s.Duration = s.OriginalDuration;
        // Shown on the user's side, although the states belong to the opponent, and shown even
        // when no state qualified.
        PhrasePopup("重置减益状态时间", user.IsPlayer, 1);
    }

    public IEnumerator Trinket(Wyrmling dragon)
    {
        // Held in a local, so the item whose effect runs is the one marked used at the end,
        // whatever the effect does to the creature.
        var trinket = dragon.trinket;
        InitializeVariables();
        user = dragon;
        if (trinket is not null) viewScript?.ShowSequenceAnim(dragon, trinket);
        ResetPopupShow();
        FaceSkeletons(dragon);
        yield return new WaitForSeconds(2f);
        // An ID without an entry has no effect here, yet the item is still marked used below.
        // Without a trinket the method just waits, returns the camera and ends.
        if (trinket is not null && TrinketEffects.TryGetValue(trinket.ID, out var effect)) yield return effect(this);
        yield return UntilNoNeedToWait();
        if (trinket is not null && trinket.ID != ReusableTrinketID)
        {
            // Marked after the effect and its waits have finished, and before the view is told to
            // refresh so that it can show the new status.
            trinket.used = true;
            if (dragon.IsPlayer && Player.viewObject is { IsDestroyed: false } view) view.SendMessage(Wyrmling.Messages.RefreshTrinket);
        }
        CameraBack();
        yield return new WaitForSeconds(0.25f);
        EndThisSequence();
    }
}
