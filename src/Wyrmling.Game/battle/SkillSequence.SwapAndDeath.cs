/*
 * Runs the exchange of the creature standing on a side as coroutines, each stage waiting for its
 * popups and fades before the next. Swap reads what must be inherited from the leaving creature,
 * plays its exit effects, exchanges the two, then applies the inheritance and the arrival effects.
 * Death plays the effects tied to the faint, then lets DeathSwapDragon send in a replacement or
 * finish the battle, which it reports back through battleEnd. Both reach the team change through
 * SwapDragon, which strips the exit flags first. The field user must point at the creature whose
 * effects are running, so Swap sets it again once the newcomer is in.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

// The sequences that change who stands on a side: a swap, a death with its replacement, and the end of the battle
// when a side has nobody left (where the contract condition is tested).
public partial class SkillSequence
{
    /// <summary>Flags a creature loses when it leaves the field, one occurrence each, in this order.</summary>
    public static readonly int[] ExitFlags = { 19, 203, 39, 193, 66, 133, 163, 173, 219, 233, 298, 329, 402, 408, 417, 428, 451, 519, 1047, 1036 };

    /// <summary>
    /// Also listed in ExitFlags, so the leaving creature loses it there; RemoveBattleFlagExit takes
    /// it off the opponent as well.
    /// </summary>
    public const int LoopTalentFlag = 1036;

    /// <summary>
    /// Only announces the talent and waits; the caller applies the effect afterwards, so the
    /// announcement comes before its result.
    /// </summary>
    private IEnumerator TalentShow(Wyrmling dragon)
    {
        ShowTalentOf(dragon);
        yield return UntilNoNeedToExtraWait();
    }

    /// <summary>
    /// Adds the extra second first and then holds, which keeps the popup of one effect apart from
    /// the next.
    /// </summary>
    private IEnumerator PlusOneThenWait()
    {
        ExtraWait(1f);
        yield return UntilNoNeedToExtraWait();
    }

    // Swap ------------------------------------------------------------------------------------------------------------------------

    /// <summary>What a leaving creature does on its way out, in this order.</summary>
    private (Func<Wyrmling, bool> when, bool talent, Action act)[] LeavingEffects() => new (Func<Wyrmling, bool>, bool, Action)[]
    {
        (d => d.HaveTalent("星月播撒") && d.HaveAnyStatsDown, true, () => UserGainSp(50, true)),
        (d => d.HaveTalent("折光幻形") && d.GroupStateIsFull, true, UserHealAll),
        (d => d.HaveState("生命沉淀"), false, () => UserHeal(user!.Mhp_ / 2)),
        (d => d.HaveTrinket("后悔药"), false, UserRemoveAllBadSingleStates),
        (d => d.HaveState("晾衣绳"), false, () => UserHeal(user!.Mhp_ / 4)),
    };

    /// <summary>The arrival talents; "潜龙游曳" waits between its two gains.</summary>
    private IEnumerator ArrivalTalent(Wyrmling d)
    {
        // The switch only picks the action and nothing runs yet, because the talent has to be
        // shown first. A talent without an arrival effect gives null, and the routine then ends
        // with no popup and no wait.
        Action? act = d.Talent.itemName switch
        {
            "朦胧纱幕" => () => UserAddState("回避", 4f),
            "萧索夜啼" => () => OpponentAddState("惊慌", 8f),
            "恶意满盈" => () => OpponentAddState("被凝视", 15f),
            "潜龙游曳" => () => UserGainCp(5000),
            "铁锈红素" => () => OpponentAddState("易伤", 8f),
            "浑然天成" => () => UserStatsUp(6, 1),
            "罕贵躯壳" => () =>
            {
                // Refills the remaining time of group states, leaving system states alone: one
                // with 3 s left of an original 10 goes back to 10.
                foreach (var s in d.States.Where(s => s.IsGroup && !s.IsSystem)) s.Duration = s.OriginalDuration;
                PhrasePopup("重置群体状态时间", d.IsPlayer, 1);
            },
            "铄金威容" => () => UserGainCp(7500),
            "中空石御" => () => { if (opponent is { } o) PhrasePopup("强化等级不影响能力", o.IsPlayer, 1); },
            _ => null,
        };
        if (act is null) yield break;
        yield return TalentShow(d);
        act();
        yield return PlusOneThenWait();
        if (d.HaveTalent("潜龙游曳"))
        {
            UserGainSp(30, true);
            yield return PlusOneThenWait();
        }
    }

    /// <summary>The arrival trinkets, each with its effects in order.</summary>
    public static readonly IReadOnlyList<(string trinket, Action<SkillSequence>[] effects)> ArrivalTrinkets = new (string, Action<SkillSequence>[])[]
    {
        ("贪欲宝箱", new Action<SkillSequence>[] { q => q.UserStatsUp(6, 1), q => q.UserAddState("终焉", 20f) }),
        ("异星章鱼", new Action<SkillSequence>[] { q => q.UserGainCp(10000), q => q.UserAddState("束缚", 15f) }),
        ("虚弱的诅咒书", new Action<SkillSequence>[] { q => q.OpponentStatsDown(1, 2) }),
        ("煽动的诅咒书", new Action<SkillSequence>[] { q => q.OpponentStatsDown(4, 2) }),
        ("恐惧的诅咒书", new Action<SkillSequence>[] { q => q.OpponentStatsDown(5, 2) }),
        ("绝望的诅咒书", new Action<SkillSequence>[] { q => q.OpponentStatsDown(3, 2) }),
        ("衰老的诅咒书", new Action<SkillSequence>[] { q => q.OpponentStatsDown(2, 2) }),
    };

    /// <summary>The arrival states: a note, the effect, then 1 s more and a wait.</summary>
    public static readonly IReadOnlyList<(string state, Action<SkillSequence> effect)> ArrivalStates = new (string, Action<SkillSequence>)[]
    {
        ("昏沉铁镣", q => q.OpponentStatsDown(5, 2)),
        ("直升机", q => q.UserStatsUp(5, 2)),
        ("矛盾气球", q => q.OpponentAddState("易伤", 5f)),
        ("教辅材料", q => q.OpponentAddState("混乱", 0.75f)),
        ("遮风挡雨", q => q.UserStatsUp(2, 2)),
        ("三文鱼", q => q.OpponentAddState("窒息", 3f)),
        ("隐身衣", q => q.UserAddState("回避", 2f)),
        ("骚扰电话", q => q.OpponentAddState("衰竭", 7f)),
        ("竹林", q => q.UserStatsUp(4, 2)),
        ("打火机", q => q.OpponentAddState("灼伤", 6f)),
        ("火箭升空", q => q.UserGainCp(10000)),
        ("坑", q => q.UserStealSp(25)),
        ("姜饼人", q => q.UserGainSp(100, true)),
        ("卡住的拉链", q => q.UserAddState("蓄力", 3f)),
        ("末日预言家", q => q.UserAddState("黄昏", 3f)),
        ("杠杆", q => q.UserStatsUp(6, 1)),
        ("蘑菇屋", q => q.OpponentStatsDown(6, 1)),
        ("战意高昂", q => q.UserStatsUp(1, 2)),
        ("烟火粉", q => q.ReceiveEffectDamage(3 * q.user!.level)),
        ("碎冰钉", q => q.UserLoseSp((int)(q.user!.Sp / 2f))),
        ("能量疗愈", q => q.UserHeal(q.user!.GetStateByName(Wyrmling.EnergyHealingState)?.TempParam ?? 0)),
    };

    /// <summary>
    /// The index is the 1-based bench position handed on to SwapDragon. Three talents pass
    /// something to the newcomer; each is detected and shown before the exchange, remembered in a
    /// local, and paid out after it.
    /// </summary>
    public IEnumerator Swap(int index, DragonTeam team)
    {
        if (team.IsPlayer) Player.swapTimes++;
        InitializeVariables();
        user = team.ActiveDragon;
        ResetPopupShow();
        // Kept in a local because user is pointed at the newcomer halfway through.
        var leaving = user;
        bool isPlayer = team.IsPlayer;

        // Becomes true when at least one stage differs from 0, negative ones included: stages 0,
        // 0, -1 qualify, while all zeros skip both the popup and the inheritance. The stages are
        // copied because the exit effects below still act on the leaving creature.
        bool talent8 = false;
        var originalStatsLevels = new int[Wyrmling.StatCount];
        if (leaving.HaveTalent("轻彩馈赠"))
        {
            Array.Copy(leaving.StatsLevels, originalStatsLevels, Wyrmling.StatCount);
            // A loop, not a query: the framework's query code over an int array would be compiled at run time.
            foreach (int s in originalStatsLevels) talent8 |= s != 0;
            if (talent8) yield return TalentShow(leaving);
        }
        // ToList fixes the set of single states now, so one removed by an exit effect such as 后悔药
        // is still passed on. The list holds the state objects themselves, so their Duration is
        // read only when the newcomer receives them.
        var originalStates = leaving.States.Where(s => s.IsSingle).ToList();
        bool talent25 = false;
        if (leaving.HaveTalent("自然馈赠") && originalStates.Count > 0)
        {
            talent25 = true;
            yield return TalentShow(leaving);
        }
        // Shown on the way out, but the 7500 CP goes to the newcomer after the exchange.
        bool talent64 = leaving.HaveTalent("宝石赠礼");
        if (talent64) yield return TalentShow(leaving);

        // Each condition is tested when its turn comes, so an earlier effect can change whether a
        // later one applies. Several may fire in one swap: 生命沉淀 heals half of Mhp_ and 晾衣绳 a
        // further quarter.
        foreach (var (when, talent, act) in LeavingEffects())
        {
            if (!when(leaving)) continue;
            if (talent) yield return TalentShow(leaving);
            act();
            yield return PlusOneThenWait();
        }

        // Must stay after the exit effects, which may still change CP, and before TweenCpTo sends
        // CP to 0.
        leaving.MemoryCp();
        UserGainSp(leaving.HaveState("旋转木马") ? 40 : 20, false);
        if (Player.HaveSupport(SupportIDs.AndersRetreatCare)) leaving.Heal(leaving.Mhp_ / 4);
        leaving.TweenCpTo(0, 0.5f);

        float h = Player.BattleOffsetHorizonal;
        if (isPlayer)
        {
            viewScript?.MovePlayerCards();
            viewScript?.HideTagHelp();
            // The offset h scales the position: with h = 1 the player's effect sits at (-3, -3, 0)
            // and the enemy's at (2.5, 0, 1).
            viewScript?.EmitSystemEffect(1, new Vector3(-3f * h, 2f * h - 5f, 0f), true);
            // Closes the team help in one particular battle at one story step. Setting the
            // variable keeps later swaps from entering this block.
            if (Player.VariableIs("切换教学完成", false) && Player.StoryProgress == 8 && Enemy.BattleID == 257)
            {
                Player.SetVariable("切换教学完成", true);
                viewScript?.HideHelpTeam();
            }
        }
        else
        {
            viewScript?.MoveEnemyCards();
            viewScript?.EmitSystemEffect(1, new Vector3(2.5f * h, 2f - 2f * h, 1f), false);
        }

        ExchangeUI(team);
        HideSkeleton(0.75f);
        // The 2 s wait outlasts the 0.75 given to HideSkeleton, so team and skeleton are exchanged
        // while the old one is out of sight.
        yield return new WaitForSeconds(2f);
        SwapDragon(index, team);
        ExchangeSkeleton(team);
        ShowSkeleton(0.75f);
        yield return new WaitForSeconds(0.5f);

        var arriving = team.ActiveDragon;
        // From here on the User helpers address the newcomer; with the old value, the gains below
        // would go to the creature that just left.
        user = arriving;
        if (Player.HaveSupport(SupportIDs.WeiYangSwapBoost))
        {
            UserGainCp(1000);
            yield return UntilNoNeedToExtraWait();
        }
        if (talent8)
        {
            arriving.StatsBecome(originalStatsLevels);
            PhrasePopup("继承能力等级", isPlayer, 1);
            yield return PlusOneThenWait();
        }
        if (talent25)
        {
            // Passes on the time left, not the original duration: a state with 3 s remaining
            // arrives with 3 s.
            foreach (var s in originalStates) arriving.AddState(s.itemName, s.Duration);
            PhrasePopup("继承单体状态", isPlayer, 1);
            yield return PlusOneThenWait();
        }
        if (talent64)
        {
            UserGainCp(7500);
            ExtraWait(0.5f);
            yield return UntilNoNeedToExtraWait();
        }

        yield return ArrivalTalent(arriving);

        foreach (var (trinket, effects) in ArrivalTrinkets)
        {
            if (!arriving.HaveTrinket(trinket)) continue;
            foreach (var effect in effects)
            {
                effect(this);
                yield return PlusOneThenWait();
            }
        }

        // Runs after the inheritance, so a state handed over by 自然馈赠 can trigger here too.
        foreach (var (state, effect) in ArrivalStates)
        {
            if (!arriving.HaveState(state)) continue;
            ShowStateNotePopup(state, isPlayer);
            effect(this);
            // Three states need more than the one effect in the table. 火箭升空 takes 500 damage after
            // its CP gain, 姜饼人 is removed once it has paid out so that it does not trigger on the
            // next arrival, and 战意高昂 raises a second stat after a wait of its own.
            switch (state)
            {
                case "火箭升空":
                    yield return PlusOneThenWait();
                    ReceiveEffectDamage(500);
                    break;
                case "姜饼人":
                    ExtraWait(1f);
                    UserRemoveState("姜饼人");
                    yield return UntilNoNeedToExtraWait();
                    break;
                case "战意高昂":
                    yield return PlusOneThenWait();
                    UserStatsUp(3, 2);
                    yield return PlusOneThenWait();
                    break;
                default:
                    yield return PlusOneThenWait();
                    break;
            }
        }

        yield return new WaitForSeconds(0.5f);
        EndThisSequence();
    }

    /// <summary>Takes the active creature off the field and puts the bench member at <paramref name="index"/> in.</summary>
    public void SwapDragon(int index, DragonTeam team)
    {
        // Must come before SwapTo, since it works on the active creature and would otherwise strip
        // the newcomer.
        RemoveBattleFlagExit(team);
        // Set for a swap on either side, despite the name.
        if (Model is { } model) model.PlayerSwapTag = true;
        team.SwapTo(index);
        if (team.ActiveOrNone is { } arrived) Player.SeeDragon(arrived);
    }

    public void RemoveBattleFlagExit(DragonTeam team)
    {
        // With nobody on the field there is nothing to clear, and the swap goes on.
        if (team.ActiveOrNone is not { } leaving) return;
        foreach (int flag in ExitFlags) leaving.RemoveBattleFlag(flag);
        leaving.Opponent?.RemoveBattleFlag(LoopTalentFlag);
        // Damage log and last skill start from zero if this creature returns to the field later.
        leaving.directDamageLog = 0;
        leaving.lastSkillID = 0;
    }

    // Death -----------------------------------------------------------------------------------------------------------------------

    public IEnumerator Death(DragonTeam team)
    {
        var model = Model;
        // Gives up one turn of the runner before any battle state is read.
        yield return null;
        InitializeVariables();
        user = team.ActiveDragon;
        // Held separately because DeathSwapDragon changes the team's active creature, while
        // AfterDie must still reach the one that fell.
        var fainted = user;
        fainted.MemoryCp();
        bool isPlayer = team.IsPlayer;

        if (fainted.HaveState(StateIDs.PunchingBag) && Enemy.BattleID == 18)
        {
            Player.SetVariable("锟斤拷伤害", fainted.Mhp_);
            // The drop is added only while the player holds none of this item.
            if (Player.ItemNumOf("键盘") == 0) Enemy.AddDropItem("键盘", 1, (int)ItemType.Important);
        }
        // These three effects need a creature on the other side. The last belongs to the fainted
        // creature but refreshes the opponent's single, non-system states.
        if (opponent is { } o)
        {
            if (o.HaveTalent("落日余烬"))
            {
                yield return TalentShow(o);
                OpponentAddState("黄昏", 10f);
            }
            if (o.HaveState("化生"))
            {
                yield return new WaitForSeconds(1f);
                ShowStateNotePopup("化生", o.IsPlayer);
                OpponentGainSp(50);
            }
            if (fainted.HaveTalent("焚影咒灯"))
            {
                ShowTalentOf(fainted);
                yield return WaitFor(1f);
                foreach (var s in o.States.Where(s => s.IsSingle && !s.IsSystem)) s.Duration = s.OriginalDuration;
                PhrasePopup("重置单体状态时间", o.IsPlayer, 1);
            }
        }
        if (fainted.HaveTrinket("古铜币"))
        {
            yield return new WaitForSeconds(1f);
            OpponentStatsDown(1, 3);
            yield return new WaitForSeconds(1f);
            OpponentStatsDown(5, 3);
        }
        if (fainted.HaveTrinket("甘油炸药"))
        {
            yield return new WaitForSeconds(1f);
            DealEffectDamage(500);
        }
        if (fainted.HaveState("大地蠕虫"))
        {
            yield return new WaitForSeconds(1f);
            ShowStateNotePopup("大地蠕虫", isPlayer);
            OpponentAddState("僵直", 5f);
            yield return new WaitForSeconds(1f);
            OpponentLoseCp(20000);
            yield return new WaitForSeconds(1f);
            OpponentLoseSp(999);
        }

        fainted.TweenCpTo(0, 0.5f);
        float h = Player.BattleOffsetHorizonal, v = Player.BattleOffsetVertical;
        if (isPlayer)
        {
            viewScript?.MovePlayerCards();
            // With h = v = 1 the player's effect sits at (-5, -6, 5) and the enemy's at (5, 4, 4).
            viewScript?.EmitSystemEffect(2, new Vector3(-5f * h, -5f - v, 5f), true);
        }
        else
        {
            viewScript?.MoveEnemyCards();
            viewScript?.EmitSystemEffect(2, new Vector3(5f * h, 2f * v + 2f, 4f), false);
        }
        yield return new WaitForSeconds(0.5f);

        ExchangeUI(team);
        ShrinkSkeleton(0.5f);
        HideSkeleton(0.5f);
        yield return new WaitForSeconds(1f);

        var originalDragon = fainted;
        originalDragon.Die();
        // Called while the fainted creature is still the active one, so the bench it searches does
        // not contain it.
        DeathSwapDragon(team);
        // No EndThisSequence on this path: DeathSwapDragon has already recorded the result and
        // left the battle.
        if (battleEnd) yield break;

        ExchangeSkeleton(team);
        // While the model is frozen, the sequence ends without showing the new skeleton and
        // without calling AfterDie.
        if (model is { IsFrozen: true })
        {
            yield return new WaitForSeconds(1.75f);
            EndThisSequence();
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        originalDragon.AfterDie();
        ShowSkeleton(0.5f);
        yield return new WaitForSeconds(1.75f);
        EndThisSequence();
    }

    /// <summary>The bench position (1-based) of the first living bench member, 0 when nobody is left.</summary>
    public static int NextLivingPosition(DragonTeam team)
    {
        // Bench HP of 0, 0, 350 gives 3. The result is 1-based so that 0 can mean nobody, and it
        // fits SwapDragon's index directly.
        var bench = team.NotActiveDragons;
        for (int i = 0; i < bench.Count; i++)
            if (bench[i].Hp > 0) return i + 1;
        return 0;
    }

    /// <summary>Sends in the first living bench member, or ends the battle for the side that has nobody left.</summary>
    public void DeathSwapDragon(DragonTeam team)
    {
        int p = NextLivingPosition(team);
        if (p > 0)
        {
            SwapDragon(p, team);
            return;
        }
        // Tells the waiting Death routine to stop instead of showing a replacement.
        battleEnd = true;
        var model = Model;
        if (team.IsPlayer) Player.Lose();
        else
        {
            Player.Win();
            // Contract conditions are tested only on a win. No swap took place, so the beaten
            // enemy is still its team's active creature and can be compared with the player's.
            if (Player.Team.ActiveOrNone is { } mine && team.ActiveOrNone is { } theirs) ContractConditions.Run(mine, theirs);
        }
        // Comes last, after the result and the contract test, which still read both teams.
        model?.LeaveBattle();
    }

    public bool IsAllSkillCategory(int category) => ContractConditions.IsAllSkillCategory(category);
    public bool IsAllDragonType(int type) => ContractConditions.IsAllDragonType(type);
    public bool IsAllDragonState(int stateID, bool skipDead) => ContractConditions.IsAllDragonState(stateID, skipDead);
}
