/*
 * Resolves effect damage within a skill sequence, from the raw amount to the hit points lost and
 * whatever the hit sets off. DealEffectDamage and ReceiveEffectDamage choose the target and start
 * DoEffectDamage, which runs as a coroutine and pauses for popups. The amount passes through the
 * EffectFactors table, then limits, immunities and redirection, before it reaches the target's hit
 * points. Reactions run last and work from the amount that landed; a redirected amount re-enters
 * through ReceiveEffectDamage. The sequence's user and opponent decide which side each helper acts
 * on, and effectDamage keeps the latest result.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>Who takes an effect damage, and the sequence's acting creature.</summary>
public readonly record struct EffectDamageContext(Wyrmling Who, Wyrmling? User)
{
    /// <summary>The damage goes to the user's opponent (not to the user itself).</summary>
    public bool WhoIsOpponent => !ReferenceEquals(Who, User);
    /// <summary>
    /// False when there is no user, although WhoIsOpponent is then true, so rows that test both
    /// stay off.
    /// </summary>
    public bool UserBears(string state) => User is not null && User.HaveState(state);
}

// Fixed-amount damage: its own pipeline of factors (each truncated at once), caps, immunities, redirections,
// records and reactions.
public partial class SkillSequence
{
    public const string EffectDamageTag = "效果伤害";
    public const string EffectDamageTakenVariable = "本局承受效伤";

    /// <summary>One factor row; a row with a popup flag shows its talent once between clearings of the flags.</summary>
    public sealed record EffectFactor(int Row, Func<EffectDamageContext, bool> When, Func<EffectDamageContext, int, int> Apply,
        int PopupFlag = 0, string PopupPhrase = "");

    /// <summary>
    /// The cast drops the fraction at every row, so row order changes the result: 5 under row 4
    /// becomes 2, and row 5 then makes it 4, not 5.
    /// </summary>
    private static EffectFactor F(int row, Func<EffectDamageContext, bool> when, float factor) =>
        new(row, when, (_, d) => (int)(d * factor));

    /// <summary>
    /// Counts both sides of the field, and gives 0 without a user. Row 18 takes off 15% per state,
    /// so two states leave 70%; from seven on the factor is negative, and the minimum of 1 in
    /// DoEffectDamage catches the result.
    /// </summary>
    private static int SingleStatesOnField(EffectDamageContext c) =>
        (c.User?.SingleStateCount ?? 0) + (c.User?.Opponent?.SingleStateCount ?? 0);

    /// <summary>The factors of an effect damage, in this order.</summary>
    public static readonly IReadOnlyList<EffectFactor> EffectFactors = new[]
    {
        F(1, c => Player.HaveSupport(SupportIDs.AndersEffectFocus) && c.User is { IsPlayer: true }, 1.35f),
        F(2, c => Player.HaveSupport(SupportIDs.AndersDirectFocus) && c.User is { IsPlayer: true }, 0.65f),
        new EffectFactor(3, c => c.Who.HaveState("灼伤"), (c, d) => (int)(d * (c.Who.HaveTalent("高温燃气") ? 0.5f : 1.5f))),
        F(4, c => c.Who.HaveState("专注"), 0.5f),
        F(5, c => c.WhoIsOpponent && c.UserBears("智慧"), 2f),
        F(6, c => c.WhoIsOpponent && c.UserBears("污染"), 0.3f),
        F(7, c => c.WhoIsOpponent && c.UserBears("动摇"), 0.1f),
        F(8, c => c.Who.HaveTrinket("无字天书"), 0.7f),
        F(9, c => c.Who.HaveTrinket("纤巧珊瑚"), 0.6f),
        F(10, c => c.WhoIsOpponent && c.User is not null && c.User.HaveTrinket("剧毒珊瑚"), 1.3f),
        new EffectFactor(11, c => c.WhoIsOpponent && c.UserBears("处理器过热"), (c, d) => d + (int)(c.User!.OnFieldTimerSingle * d * 0.25f)),
        F(12, c => c.WhoIsOpponent && c.UserBears("诊断书"), 1.4f),
        F(13, c => c.WhoIsOpponent && c.UserBears("噬菌体"), 2f),
        F(14, c => c.Who.HaveState("绝对意志"), 0.5f),
        F(15, c => c.Who.HaveState("思想阻壁"), 0.25f),
        F(16, c => c.Who.HaveState("悲愤交加"), 0.01f),
        F(17, c => c.Who.HaveState("无能为力"), 100f),
        new EffectFactor(18, c => c.Who.HaveTalent("萦梦之翼") && SingleStatesOnField(c) >= 1,
            (c, d) => (int)(d * (1f - 0.15f * SingleStatesOnField(c))), 1006, "减免效果伤害"),
        new EffectFactor(19, c => c.Who.HaveTalent("追根究底") && c.Who.HaveState("混乱"), (_, d) => (int)(d * 0.5f), 1029, "减半伤害"),
    };

    /// <summary>The states that shield completely unless the holder's stage total is their number (IDs 197 to 204).</summary>
    public static readonly (int stateID, int total)[] StageLockShields =
    {
        (197, 2), (198, 3), (199, 5), (200, 7), (201, 11), (202, 13), (203, 17), (204, 19),
    };

    /// <summary>
    /// One mismatched state is enough to shield. With a total of 5, state 199 alone lets damage
    /// through, while 198 blocks it; a holder of two of these states is shielded at any total,
    /// since their numbers differ.
    /// </summary>
    public static bool StageLockShieldHolds(Wyrmling dragon)
    {
        int total = dragon.StatsUpTotal + dragon.StatsDownTotal;
        // A loop, not a query: the framework's query code over these pairs would be compiled at run time.
        foreach (var (stateID, shieldTotal) in StageLockShields)
            if (dragon.HaveState(stateID) && total != shieldTotal) return true;
        return false;
    }

    private static readonly string[] SilencedLines = { "安德斯七", "安德斯八", "安德斯九", "安德斯十", "安德斯十一" };

    /// <summary>Effect damage to the opponent.</summary>
    public void DealEffectDamage(int damage)
    {
        using var call = Call(nameof(DealEffectDamage), damage);
        if (user is { IsPlayer: true })
        {
            // Recorded before the target is looked up, so the attempt counts even if it is later
            // dodged, reduced to 0 or has no opponent to hit.
            Player.SequenceHistory.Add(EffectDamageTag);
            Player.dealEffectDamageTimes++;
        }
        if (opponent is { } target) StartRoutine(DoEffectDamage(target, damage));
    }

    /// <summary>Effect damage the user takes (recoil); no record.</summary>
    public void ReceiveEffectDamage(int damage)
    {
        using var call = Call(nameof(ReceiveEffectDamage), damage);
        // With the user as target, WhoIsOpponent is false, which skips the dodge, the redirecting
        // states and the factor rows that need an opponent. Redirected damage therefore cannot be
        // redirected again.
        if (user is { } self) StartRoutine(DoEffectDamage(self, damage));
    }

    public IEnumerator DoEffectDamage(Wyrmling who, int dmg)
    {
        var c = new EffectDamageContext(who, user);
        bool whoIsUser = !c.WhoIsOpponent;
        bool side = who.IsPlayer;
        int finalDamage = dmg;
        int damageRecord1 = 0, damageRecord2 = 0;

        if (who.HaveState("稻草人") && !whoIsUser)
        {
            PhrasePopup("未命中", side, 2);
            // The dodge uses up the state and ends the routine, so no hit is recorded and no
            // reaction runs.
            OpponentRemoveState("稻草人");
            yield break;
        }

        foreach (var factor in EffectFactors)
        {
            // Tested when the row's turn comes, so a condition sees whatever changed during the
            // popup waits of earlier rows.
            if (!factor.When(c)) continue;
            finalDamage = factor.Apply(c, finalDamage);
            // The flag limits only the popup; the factor itself has already been applied.
            if (factor.PopupFlag != 0 && !who.HaveBattleFlag(factor.PopupFlag))
            {
                yield return ExtraWaitFor(1f);
                ShowTalentOf(who);
                PhrasePopup(factor.PopupPhrase, side, 2);
                yield return UntilNoNeedToExtraWait();
                who.AddBattleFlag(factor.PopupFlag);
            }
        }
        // Factors alone cannot bring a hit to nothing: 50 under row 16 truncates to 0 and is
        // raised to 1. Only the immunities and redirections below can produce 0, so they must come
        // after this line.
        finalDamage = Math.Max(1, finalDamage);

        if (who.HaveTalent("比翼双飞") && who.HpRate_ == 1f && finalDamage > 300)
        {
            yield return ExtraWaitFor(1f);
            ShowTalentOf(who);
            PhrasePopup("限制伤害", side, 2);
            yield return UntilNoNeedToExtraWait();
            finalDamage = 300;
        }
        if (who.HaveTalent("五运六气"))
        {
            finalDamage = 0;
            if (!who.HaveBattleFlag(1021))
            {
                yield return ExtraWaitFor(1f);
                ShowTalentOf(who);
                PhrasePopup("免疫效果伤害", side, 2);
                yield return UntilNoNeedToExtraWait();
                who.AddBattleFlag(1021);
            }
        }
        if (who.HaveTrinket("究级的盾") || StageLockShieldHolds(who)) finalDamage = 0;

        if (!whoIsUser)
        {
            if (who.HaveState("洞察"))
            {
                // The amount is set aside for the reactions and the hit becomes 0. If both
                // redirecting states are present, this one takes it all: the second record is 0
                // and its reaction does not run.
                damageRecord1 = finalDamage;
                finalDamage = 0;
                ShowStateNotePopup("洞察", side);
            }
            if (who.HaveState("月面观测"))
            {
                damageRecord2 = finalDamage;
                finalDamage = 0;
                ShowStateNotePopup("月面观测", side);
            }
        }

        foreach (var (state, cap) in new[] { ("折射", 300), ("折光宝珠", 500), ("小彩旗", 300) })
        {
            // Only amounts above the cap are cut, and the caps combine to the lowest one held: 900
            // becomes 500 under 折光宝珠 alone, but 300 if 折射 is held too.
            if (!who.HaveState(state) || finalDamage <= cap) continue;
            ShowStateNotePopup(state, side);
            PhrasePopup("限制伤害", side, 1);
            yield return ExtraWaitFor(1f);
            finalDamage = cap;
        }

        foreach (var grudge in new[] { "情绪受体 怨嗟", "情绪受体 偏执" })
        {
            // Checked after the caps, none of which leaves more than 500, so a holder of any
            // capping state cannot trigger this.
            if (!who.HaveState(grudge) || finalDamage <= 500) continue;
            ShowStateNotePopup(grudge, side);
            // The side that dies is the one opposite the target. The routine goes on, and the
            // target still takes the damage.
            if (whoIsUser) OpponentDie(); else UserDie();
            yield return ExtraWaitFor(1f);
        }

        // The marks are cumulative and use the reduced amount: 1200 adds the first two.
        if (finalDamage >= 300) Player.SequenceHistory.Add("高效果伤害一");
        if (finalDamage >= 1000) Player.SequenceHistory.Add("高效果伤害二");
        if (finalDamage >= 1500) Player.SequenceHistory.Add("高效果伤害三");

        who.Damage(finalDamage);
        effectDamage = finalDamage;
        // The extra half is a separate loss with integer division, 301 giving 150. It is not part
        // of effectDamage, the popup, the running total or the reactions.
        if (who.Opponent is { } burner && burner.HaveState("罪业焚烧")) who.Damage(finalDamage / 2);

        ShowHPDamageAnim(side);
        // Sums only what the player's side takes from a non-player user; recoil is left out.
        if (user is { IsPlayer: false } && !whoIsUser && who.IsPlayer)
            Player.SetVariable(EffectDamageTakenVariable, Player.IntVariable(EffectDamageTakenVariable) + finalDamage);
        if (whoIsUser) ShakeAndSlowDown(who.Hp == 0); else OpponentShakeAndSlowDown(who.Hp == 0);
        ShowEffectDamagePopup(finalDamage, side);
        viewScript?.ShakeHp(side);

        if (opponent is { } o && o.HaveState("无能为力"))
        {
            viewScript?.ShowParallelEnemyDialogue(SilencedLines[Runtime.Current.Simulation.Range(0, SilencedLines.Length)], 2f);
            yield return ExtraWaitFor(2f);
        }

        int landed = finalDamage;
        // Conditions are delegates so that each is evaluated at its turn, after the earlier
        // reactions have acted. Those without a landed test, such as 凝血草, also run on a hit of 0.
        var reactions = new (Func<bool> when, Func<IEnumerator> act)[]
        {
            (() => who.HaveTalent("幻想再构") && landed > 0.5f * who.Mhp_ && !who.HaveState("重生"), () => TalentThen(who, () => AddTo(who, "重生", 7f))),
            (() => who.HaveTalent("无尽曙光") && who.MhpLevel <= 4 && landed > 0, () => TalentThen(who, () =>
            {
                if (IsUser(who)) UserStatsUp(0, 1); else OpponentStatsUp(0, 1);
            })),
            (() => who.HaveTalent("迅疾雷光") && who.Hp == 0 && landed > 0, () => TalentThen(who, () =>
            {
                PhrasePopup("体力保留1", who.IsPlayer, 1);
                // Damage has already brought the hit points to 0 here, so the value is put back to
                // 1 and the display refreshed.
                who.Hp = 1;
                who.UIRefreshHp();
            })),
            (() => who.HaveTalent("战栗劫火") && landed > 0, () => TalentThen(who, () =>
            {
                // The state goes to the side opposite the one that was hit.
                if (IsUser(who)) OpponentAddState("僵直", 0.5f); else UserAddState("僵直", 0.5f);
            })),
            (() => user is not null && user.HaveTalent("梦境吮吸") && landed > 0 && !IsUser(who), () => TalentThen(user!, () => UserHeal(landed / 2))),
            (() => damageRecord1 != 0, () => Redirected(damageRecord1)),
            (() => damageRecord2 != 0, () => Act(() => ReceiveEffectDamage(damageRecord2))),
            (() => user is not null && user.HaveState("霸王合同") && !IsUser(who), () => Act(() =>
            {
                ShowStateNotePopup("霸王合同", user!.IsPlayer);
                UserHeal((int)(0.3f * landed));
            })),
            (() => who.HaveTrinket("凝血草"), () => Act(() => AddTo(who, "折射", 2f))),
            (() => who.HaveState("尘封回忆Ⅲ"), () => SealedMemoryBreaks(who, "尘封回忆Ⅲ")),
        };
        foreach (var (when, act) in reactions)
        {
            if (!when()) continue;
            yield return ExtraWaitFor(1f);
            yield return act();
        }
    }

    private IEnumerator Redirected(int amount)
    {
        ReceiveEffectDamage(amount);
        yield return ExtraWaitFor(1f);
        // Taken away only after the wait, so 洞察 still redirects another hit that arrives
        // meanwhile. An amount of 0 never gets here and leaves the state in place.
        OpponentRemoveState("洞察");
    }

    /// <summary>
    /// Lets a plain action serve as a reaction. As an iterator, it runs the action when first
    /// advanced, not when Act is called.
    /// </summary>
    private static IEnumerator Act(Action action)
    {
        action();
        yield break;
    }

    /// <summary>The talent popup of <paramref name="holder"/>, a yield, then the effect.</summary>
    private IEnumerator TalentThen(Wyrmling holder, Action effect)
    {
        ShowTalentOf(holder);
        yield return UntilNoNeedToExtraWait();
        effect();
    }

    /// <summary>Adds a state to the user or to its opponent, whichever <paramref name="dragon"/> is.</summary>
    private void AddTo(Wyrmling dragon, string state, float duration)
    {
        // Anyone who is not the user is treated as the opponent, so pass only one of those two.
        if (IsUser(dragon)) UserAddState(state, duration); else OpponentAddState(state, duration);
    }

    private void RemoveFrom(Wyrmling dragon, string state)
    {
        if (IsUser(dragon)) UserRemoveState(state); else OpponentRemoveState(state);
    }

    /// <summary>A sealed memory breaks: the grieving form falls silent, and the creature becomes helpless.</summary>
    private IEnumerator SealedMemoryBreaks(Wyrmling holder, string memory)
    {
        BattleManagerModel.CameraFocusEnemyChangeAnim();
        // Removed before the first wait, so a further hit during the scene does not start it
        // again.
        RemoveFrom(holder, memory);
        yield return ExtraWaitFor(1f);
        // Ends the reduction of factor row 16. Until the state added at the end brings in row 17,
        // which turns 100 into 10000, neither row applies.
        RemoveFrom(holder, "悲愤交加");
        PlaySceneSound("DwnSEPlayer");
        PlayThenLoop(holder, "trans_def_to_dwn", "animation_down");
        yield return ExtraWaitFor(5f);
        // The variable shortens the duration one for one: a value of 3 gives 12.
        AddTo(holder, "无能为力", 15f - Player.IntVariable("安德斯光龙难度"));
    }
}
