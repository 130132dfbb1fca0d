/*
 * Turns a script's effect calls into changes on the two creatures, with their popups, animations
 * and waits. A typical User or Opponent method opens a call scope, skips a missing creature and
 * hands over to a shared worker such as AddStateTo, StatsChange or Bulk. Rules that need pauses
 * are iterators run by StartRoutine, so a change can still be pending after the method that asked
 * for it has returned. Those rules call the primitives again, so one added state can lead to more
 * states or skill points. They share user, opponent, the wait timers and the creatures' battle
 * flags.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

// The vocabulary every script is written in: health, states, stat stages, gauges, skill points, types and items
// of the user, its opponent and their teams. Each primitive returns at once; the routines it starts run beside
// the caller and hold its next wait through the shared timers.
public partial class SkillSequence
{
    /// <summary>What a gauge change adds to both wait timers.</summary>
    public const float GaugeChangeSeconds = 0.5f;

    /// <summary>
    /// Holding one of these states is enough for TypeLocked to block a type change, both after a
    /// skill and through the two ChangeTypeTo primitives.
    /// </summary>
    public static readonly int[] TypeLockStateIDs = { StateIDs.SpaceTimeDoor, StateIDs.CarbonSteelScales, StateIDs.AlienEgg };
    /// <summary>
    /// A holder of the first state receives a copy of the skill points the other side gains; the
    /// second adds one level to each stage rise made through StatsChange_.
    /// </summary>
    public const int SkillPointShareState = 161, ExtraRiseState = 108;
    /// <summary>
    /// Battle flags that record that a talent's popup has been shown on this creature. They silence
    /// only the repeated popup; the talent's effect still applies each time.
    /// </summary>
    public const int InvertedPopupFlag = 1009, TypeTalentFlag = 1047;

    // Pacing and small presentation helpers ------------------------------------------------------------------------

    /// <summary>Adds <paramref name="t"/> to both timers and waits until the extra timer has run out.</summary>
    private IEnumerator ExtraWaitFor(float t)
    {
        // As this is an iterator, the time is added when the routine is first advanced, not when
        // the method is called. A caller has to yield the result, or neither the addition nor the
        // wait happens.
        ExtraWait(t);
        yield return UntilNoNeedToExtraWait();
    }

    /// <summary>Adds <paramref name="t"/> to the main timer and waits until both have run out.</summary>
    private IEnumerator WaitFor(float t)
    {
        Wait(t);
        yield return UntilNoNeedToWait();
    }

    /// <summary>White text of the phrase tagged <paramref name="tag"/>.</summary>
    private void PhrasePopup(string tag, bool isPlayer, int line) => WhiteText(GetPhrase(tag), isPlayer, line);

    private void WhiteText(string text, bool isPlayer, int line) => ShowTextOnlyPopup(text, 1f, 1f, 1f, 1f, isPlayer, line);

    private void ShowTalentOf(Wyrmling dragon) => ShowTalent(dragon.Talent, dragon);

    private static void RefreshTeamView(DragonTeam? team)
    {
        // Without a living view the message is dropped, so the team's values can be changed
        // whether or not the screen exists.
        if (team is not null && Player.viewObject is { IsDestroyed: false } view) view.SendMessage(Wyrmling.Messages.RefreshTeam, team.IsPlayer);
    }

    /// <summary>
    /// Picks the skeleton by side, not by user or opponent role, and gives null when the view or
    /// the skeleton is missing. Callers have to handle that null.
    /// </summary>
    private Puppet? PuppetOf(Wyrmling dragon) =>
        (dragon.IsPlayer ? viewScript?.PlayerDragonSkeleton : viewScript?.EnemyDragonSkeleton)?.GetComponent<Puppet>();

    private void PlayThenLoop(Wyrmling dragon, string once, string loop)
    {
        // Without a puppet there is nothing to animate and the call ends quietly. Otherwise the
        // one-shot is set first and the loop is queued behind it on the same track, so the two
        // calls must keep this order.
        if (PuppetOf(dragon) is not { } puppet) return;
        puppet.SetAnimation(0, once, false);
        puppet.AddAnimation(0, loop, true, 0f);
    }

    private static void PlaySceneSound(string objectName) => GameObject.Find(objectName)?.GetComponent<AudioSource>()?.Play();

    private SEPlayer? SoundPlayer => Model?.SEPlayer;

    /// <summary>A practice state is hit: it runs out at once and the crowd cheers.</summary>
    private void PracticeHit(Wyrmling holder, string practiceState)
    {
        // Takes 100 off the remaining time and stops at 0, so a practice state with 60 left ends
        // at 0. If the state is already gone, only the cheers and the text remain.
        if (holder.GetStateByName(practiceState) is { } s) s.Duration = MathF.Max(0f, s.Duration - 100f);
        SoundPlayer?.PlayCheers();
        WhiteText(GetPhraseDesc("成功打靶"), holder.IsPlayer, 1);
    }

    /// <summary>
    /// Compares identity, not content. Shared workers use it to choose between the User and
    /// Opponent variant of a primitive when they only hold a creature.
    /// </summary>
    private bool IsUser(Wyrmling dragon) => ReferenceEquals(dragon, user);

    // Health ------------------------------------------------------------------------------------------------------------

    public void UserHeal(int heal)
    {
        // The scope carries the method name and arguments and is disposed when the method returns.
        // Primitives called directly inside it run within that scope, while a routine started from
        // it can go on after the scope has closed.
        using var call = Call(nameof(UserHeal), heal);
        if (user is not null) DoHeal(heal, user);
    }

    public void OpponentHeal(int heal)
    {
        using var call = Call(nameof(OpponentHeal), heal);
        if (opponent is not null) DoHeal(heal, opponent);
    }

    public void UserHealAll()
    {
        using var call = Call(nameof(UserHealAll));
        // Asks for the missing HP through UserHeal, so the heal rules still apply. With 400
        // maximum and 100 left it asks for 300; a factor of 1.5 makes that 450, and a factor of 0
        // heals nothing.
        if (user is not null) UserHeal(user.Mhp_ - user.Hp);
    }

    public void OpponentHealAll()
    {
        using var call = Call(nameof(OpponentHealAll));
        if (opponent is not null) OpponentHeal(opponent.Mhp_ - opponent.Hp);
    }

    public void DoHeal(int heal, Wyrmling who)
    {
        // JudgeHealRate can itself heal the other creature, so it must run once per heal. The
        // product is cut to a whole number and kept at 0 or above: 201 at 1.5 gives 301. A result
        // of 0 still goes through the popup and animation below.
        int n = Math.Max(0, (int)(JudgeHealRate(who, heal) * heal));
        who.Heal(n);
        EffectWhenHeal(who, n);
        ShowHPHealAnim(who.IsPlayer);
        ShowHpSpCpPopup(1, true, n, who.IsPlayer);
    }

    /// <summary>1.5 with "福音赞歌"; 0 when the opponent's "治愈聚敛" takes the heal, or under "消沉".</summary>
    public float JudgeHealRate(Wyrmling who, int heal)
    {
        float r = who.HaveTalent("福音赞歌") ? 1.5f : 1f;
        // The redirected heal uses the unscaled amount and gets the other creature's own rate in
        // the nested DoHeal. It cannot bounce back, because the nested receiver holds the state
        // and this condition demands a receiver without it.
        if (who.Opponent is { } other && other.HaveState("治愈聚敛") && !who.HaveState("治愈聚敛"))
        {
            ShowStateNotePopup("治愈聚敛", other.IsPlayer);
            DoHeal(heal, other);
            r = 0f;
        }
        // Checked last, so it cancels the receiver's own heal even with the 1.5 talent, but a
        // redirection above has already taken place by then.
        if (who.HaveState("消沉")) r = 0f;
        return r;
    }

    public void EffectWhenHeal(Wyrmling whoGetHealed, int healAmount)
    {
        // Judges the computed heal, not the HP really gained, and exactly 300 does not count.
        // TeamHeal reaches this once, with the amount given to one member.
        if (!whoGetHealed.IsPlayer && healAmount > 300) Player.SequenceHistoryNotClear.Add("对手高回复");
        // Half the heal, rounded down, hits the opponent of the healed creature: 301 deals 150.
        if (whoGetHealed.HaveState("副作用")) whoGetHealed.Opponent?.Damage(healAmount / 2);
    }

    public void TeamHeal(int heal)
    {
        using var call = Call(nameof(TeamHeal), heal);
        if (user?.Team is not { } team) return;
        // The rate is judged once, for the user, and the result goes to each living member. If the
        // heal is redirected, the opponent gets it a single time and the whole team receives 0.
        int n = Math.Max(0, (int)(JudgeHealRate(user, heal) * heal));
        foreach (var member in team.Dragons)
            if (member.Hp > 0) member.Heal(n);
        RefreshTeamView(team);
        EffectWhenHeal(user, n);
        ShowHPHealAnim(user.IsPlayer);
        ShowHpSpCpPopup(4, true, n, user.IsPlayer);
    }

    public void TeamReviveAll()
    {
        using var call = Call(nameof(TeamReviveAll));
        if (user?.Team is not { } team) return;
        // Only members at exactly 0 HP are touched, so living ones keep their health. Unlike the
        // random revival, the phrase appears even when nobody had fainted.
        foreach (var member in team.Dragons)
            if (member != user && member.Hp == 0) member.Hp = 1;
        RefreshTeamView(team);
        PhrasePopup("全队复活", user.IsPlayer, 1);
    }

    /// <summary>One fainted member other than the user comes back at 1 HP; with none fainted nothing happens.</summary>
    public void TeamReviveRandomOne()
    {
        using var call = Call(nameof(TeamReviveRandomOne));
        if (user?.Team is not { } team) return;
        var fainted = team.Dragons.Where(d => d != user && d.Hp == 0).ToList();
        if (fainted.Count == 0) return;
        // The early return for an empty list has to stay ahead of this draw, since there would be
        // no valid index to pick.
        fainted[Runtime.Current.Simulation.Range(0, fainted.Count)].Hp = 1;
        RefreshTeamView(team);
        PhrasePopup("随机复活", user.IsPlayer, 1);
    }

    /// <summary>The opponent's living members share the damage, the share counted again before each one.</summary>
    public void TeamShareDamage(int total)
    {
        using var call = Call(nameof(TeamShareDamage), total);
        if (opponent?.Team is not { } team) return;
        // Loops over a copy, so the loop stays valid should the damage to one member change the
        // team's own list.
        foreach (var member in team.Dragons.ToList())
        {
            if (member.Hp <= 0) continue;
            int living = team.aliveDragonCount;
            // With 90 damage and three living members the first takes 30. If that makes it faint
            // and the count falls to 2, the next takes 90 / 2 = 45, so the sum dealt can exceed
            // the total.
            member.Damage(total / living);
        }
        RefreshTeamView(team);
        PhrasePopup("全队均摊", team.IsPlayer, 2);
    }

    public void UserHpBecomeOne()
    {
        using var call = Call(nameof(UserHpBecomeOne));
        SetHp(user, _ => 1, "体力变为1");
    }

    public void OpponentHpBecomeOne()
    {
        using var call = Call(nameof(OpponentHpBecomeOne));
        SetHp(opponent, _ => 1, "体力变为1");
    }

    public void UserHalveHp()
    {
        using var call = Call(nameof(UserHalveHp));
        // Whole-number division rounds down: 101 HP becomes 50, and 1 HP asks for 0.
        SetHp(user, hp => hp / 2, "体力减半");
    }

    public void OpponentHalveHp()
    {
        using var call = Call(nameof(OpponentHalveHp));
        SetHp(opponent, hp => hp / 2, "体力减半");
    }

    /// <summary>HP to 0 (the HP floors still hold); the death is judged when the sequence ends.</summary>
    public void UserDie()
    {
        using var call = Call(nameof(UserDie));
        SetHp(user, _ => 0, "体力归零");
    }

    public void OpponentDie()
    {
        using var call = Call(nameof(OpponentDie));
        SetHp(opponent, _ => 0, "体力归零");
    }

    /// <summary>
    /// Writes HP directly, without Damage or Heal, so heal rates and EffectWhenHeal play no part.
    /// The new value is worked out from the current one, and the display is refreshed by hand
    /// afterwards.
    /// </summary>
    private void SetHp(Wyrmling? dragon, Func<int, int> hp, string tag)
    {
        if (dragon is null) return;
        dragon.Hp = hp(dragon.Hp);
        dragon.UIRefreshHp();
        PhrasePopup(tag, dragon.IsPlayer, 1);
    }

    // States ---------------------------------------------------------------------------------------------------------------

    /// <summary>The state's duration factors of the receiving creature's side and states.</summary>
    public static float StateDurationFactor(ItemState record, Wyrmling target)
    {
        // The factors multiply, so their order does not matter. A bad single state of 80 seconds
        // on a player creature with the Agnes support, \"祛魅\" and \"破釜沉舟\" lasts 80 × 0.5 × 0.5 ×
        // 0.5 = 10 seconds.
        float f = 1f;
        bool single = record.IsSingle;
        // Supports belong to the player, so they count only for creatures on the player's side;
        // the state factors below work for either side.
        if (target.IsPlayer)
        {
            if (record.IsGood && !single && Player.HaveSupport(SupportIDs.ZodGroupBoost)) f *= 1.5f;
            if (record.IsGood && single && Player.HaveSupport(SupportIDs.WeiYangSingleBoost)) f *= 1.5f;
            if (record.IsBad && single && Player.HaveSupport(SupportIDs.AgnesDebuffResistance)) f *= 0.5f;
        }
        if (record.IsBad && single && target.HaveState("祛魅")) f *= 0.5f;
        if (record.IsGood && single && target.HaveState("复魅")) f *= 1.5f;
        if (record.IsBad && single && target.HaveState("破釜沉舟")) f *= 0.5f;
        return f;
    }

    public bool UserAddState(string state, float duration)
    {
        using var call = Call(nameof(UserAddState), state, duration);
        return user is not null && AddStateTo(user, state, duration, fromOpponentSide: false);
    }

    public bool OpponentAddState(string state, float duration)
    {
        using var call = Call(nameof(OpponentAddState), state, duration);
        return opponent is not null && AddStateTo(opponent, state, duration, fromOpponentSide: true);
    }

    /// <summary>
    /// Scales the duration, settles who receives the state, then adds it. True means the state was
    /// added to the final receiver, which may be the user instead of the target; its follow-up
    /// effects may still be running.
    /// </summary>
    private bool AddStateTo(Wyrmling target, string state, float duration, bool fromOpponentSide)
    {
        // Applies to good and bad states alike, as long as they were aimed at the opponent. It
        // stacks with the factors below: 10 seconds become 15, and a factor of 0.5 leaves 7.5.
        if (fromOpponentSide && user is not null && user.HaveTrinket("彩色玉米")) duration *= 1.5f;
        // An unknown state name ends here with false and without a popup.
        if (ItemSystemUtility.GetItemCopy<ItemState>(state, ItemType.State) is not { } record) return false;
        // Worked out for the intended target before any reflection, so a reflected state reaches
        // the user with the target's factors, not the user's.
        duration *= StateDurationFactor(record, target);
        var receiver = target;
        if (fromOpponentSide && record.IsBad && user is not null)
        {
            // Only bad states aimed at the opponent are reflected, and \"剖析\" is the one shown
            // when both are held. The receiver is simply swapped, with no second check, so a
            // mirror on the user does not send the state back.
            string? mirror = target.HaveState("剖析") ? "剖析" : target.HaveState("月面观测") ? "月面观测" : null;
            if (mirror is not null)
            {
                ShowStateNotePopup(mirror, target.IsPlayer);
                receiver = user;
            }
        }
        // 0 means added, 1 already present, 2 no room left. Other results give false without any
        // text.
        switch (receiver.AddState(state, duration))
        {
            case 0:
                ShowStatePopup(state, true, receiver.IsPlayer, duration);
                StartRoutine(EffectsWhenAddState(state, receiver, duration));
                return true;
            case 1:
                PhrasePopup("重复附加无效", receiver.IsPlayer, 1);
                return false;
            case 2:
                PhrasePopup("状态数量已满", receiver.IsPlayer, 1);
                return false;
            default:
                return false;
        }
    }

    /// <summary>What a state does the moment it is added, tried rule after rule.</summary>
    public IEnumerator EffectsWhenAddState(string state, Wyrmling target, float duration)
    {
        if (user is null) yield break;
        // Prefers the live state on the target and falls back to a fresh copy by name, because the
        // state may be gone by the time it is looked up.
        var record = target.GetStateByName(state) ?? ItemSystemUtility.GetItemCopy<ItemState>(state, ItemType.State);
        if (record is null) yield break;
        bool targetIsUser = IsUser(target);
        var other = opponent;

        // The two names form one pattern, so the talent and the target test apply to both of them.
        if (state is "炽炎" or "霜炎" && user.HaveTalent("冰焰炼狱") && targetIsUser)
        {
            yield return ExtraWaitFor(1f);
            ShowTalentOf(user);
            yield return UntilNoNeedToExtraWait();
            UserGainSp(25, true);
        }
        // The state is removed through the normal primitive, with its popup, and the skill points
        // follow a second later.
        if (state == "惊慌" && target.HaveTalent("医者仁心") && target.HaveState("惊慌"))
        {
            yield return ExtraWaitFor(1f);
            ShowTalentOf(target);
            yield return UntilNoNeedToExtraWait();
            if (targetIsUser) UserRemoveState("惊慌"); else OpponentRemoveState("惊慌");
            yield return ExtraWaitFor(1f);
            if (targetIsUser) UserGainSp(20, true); else OpponentGainSp(20);
        }
        // Pays only when the state ended up on a creature other than the user, so a bad state
        // reflected onto the user earns nothing.
        if (user.HaveTalent("化合炼成") && record.IsBad && record.IsSingle && !targetIsUser)
        {
            yield return ExtraWaitFor(1f);
            UserGainSp(10, true);
        }
        if (record.IsGroup)
        {
            // One talent holder at most reacts to a group state, and the user comes first when
            // both have the talent.
            var star = user.HaveTalent("大气星痕") ? user : other is not null && other.HaveTalent("大气星痕") ? other : null;
            if (star is not null)
            {
                yield return ExtraWaitFor(1f);
                ShowTalentOf(star);
                PhrasePopup("全能力数值上升", star.IsPlayer, 2);
                star.CalculateStatsBattle();
                yield return UntilNoNeedToExtraWait();
            }
        }
        if (record.IsSingle && !record.IsSystem && target.HaveTrinket("他者") && state != "终焉")
        {
            yield return ExtraWaitFor(1f);
            // Passes on the duration that has already been scaled, and the add primitive scales it
            // again for the new receiver. The copy runs this same routine on the other side, where
            // a refused AddState ends the chain.
            if (targetIsUser) OpponentAddState(state, duration); else UserAddState(state, duration);
            yield return ExtraWaitFor(1f);
        }
        if (other is not null && other.HaveState("群体状态练习") && record.IsGroup)
        {
            yield return ExtraWaitFor(1f);
            PracticeHit(other, "群体状态练习");
        }
        // Null means the state does not transform its holder. Otherwise the four names replace
        // skill slots 0 to 3 in this order, and the creature's battle name changes with them.
        string[]? slots = state switch
        {
            "慈悲为怀" => new[] { "致刹那者的圣钟", "渊海之歌", "覆灭之洪", "虹云轮" },
            "悲愤交加" => new[] { "致刹那者的圣钟", "沉湎", "哭诉", "恼怒" },
            "无能为力" => new[] { Wyrmling.EmptySlotWord, Wyrmling.EmptySlotWord, Wyrmling.EmptySlotWord, Wyrmling.EmptySlotWord },
            _ => null,
        };
        if (slots is not null)
        {
            for (int i = 0; i < slots.Length; i++) target.ForceChangeSkill(i, slots[i]);
            target.ChangeNameInBattle(GetPhrase(state == "无能为力" ? "拥有人心的神" : "万物的再造者"));
        }
    }

    public void UserRemoveState(string state)
    {
        using var call = Call(nameof(UserRemoveState), state);
        RemoveStateFrom(user, state);
    }

    public void OpponentRemoveState(string state)
    {
        using var call = Call(nameof(OpponentRemoveState), state);
        RemoveStateFrom(opponent, state);
    }

    // The removal popup shows even when the state was not there.
    private void RemoveStateFrom(Wyrmling? dragon, string state)
    {
        if (dragon is null) return;
        dragon.RemoveState(state);
        ShowStatePopup(state, false, dragon.IsPlayer, 0f);
    }

    public void UserRemoveAllBadSingleStates()
    {
        using var call = Call(nameof(UserRemoveAllBadSingleStates));
        Bulk(user, d => d.RemoveBadSingleStates(), "解除单体减益状态");
    }

    public void UserRemoveAllGoodSingleStates()
    {
        using var call = Call(nameof(UserRemoveAllGoodSingleStates));
        Bulk(user, d => d.RemoveGoodSingleStates(), "解除单体增益状态");
    }

    public void OpponentRemoveAllGoodSingleStates()
    {
        using var call = Call(nameof(OpponentRemoveAllGoodSingleStates));
        Bulk(opponent, d => d.RemoveGoodSingleStates(), "解除单体增益状态");
    }

    public void UserRemoveAllSingleStates()
    {
        using var call = Call(nameof(UserRemoveAllSingleStates));
        Bulk(user, d => d.RemoveSingleStates(), "解除单体状态");
    }

    public void OpponentRemoveAllSingleStates()
    {
        using var call = Call(nameof(OpponentRemoveAllSingleStates));
        Bulk(opponent, d => d.RemoveSingleStates(), "解除单体状态");
    }

    public void OpponentRemoveAllGroupStates()
    {
        using var call = Call(nameof(OpponentRemoveAllGroupStates));
        Bulk(opponent, d => d.RemoveGroupStates(), "解除群体状态");
    }

    public void UserHalveSingleStateDuration()
    {
        using var call = Call(nameof(UserHalveSingleStateDuration));
        Bulk(user, d => d.HalveSingleStatesDuration(), "减半单体状态时间");
    }

    // Stage changes without a routine of their own.
    public void UserStatsDownClear()
    {
        using var call = Call(nameof(UserStatsDownClear));
        Bulk(user, d => d.StatsDownClear(), "解除弱化");
    }

    public void OpponentStatsDownClear()
    {
        using var call = Call(nameof(OpponentStatsDownClear));
        Bulk(opponent, d => d.StatsDownClear(), "解除弱化");
    }

    public void UserStatsUpClear()
    {
        using var call = Call(nameof(UserStatsUpClear));
        Bulk(user, d => d.StatsUpClear(), "解除强化");
    }

    public void OpponentStatsUpClear()
    {
        using var call = Call(nameof(OpponentStatsUpClear));
        Bulk(opponent, d => d.StatsUpClear(), "解除强化");
    }

    public void UserStatsClear()
    {
        using var call = Call(nameof(UserStatsClear));
        Bulk(user, d => d.StatsClear(), "解除强弱化");
    }

    public void OpponentStatsClear()
    {
        using var call = Call(nameof(OpponentStatsClear));
        Bulk(opponent, d => d.StatsClear(), "解除强弱化");
    }

    public void UserStatsDownDouble()
    {
        using var call = Call(nameof(UserStatsDownDouble));
        Bulk(user, d => d.StatsDownDouble(), "弱化等级翻倍");
    }

    public void OpponentStatsDownDouble()
    {
        using var call = Call(nameof(OpponentStatsDownDouble));
        Bulk(opponent, d => d.StatsDownDouble(), "弱化等级翻倍");
    }

    public void UserStatsUpDouble()
    {
        using var call = Call(nameof(UserStatsUpDouble));
        Bulk(user, d => d.StatsUpDouble(), "强化等级翻倍");
    }

    public void OpponentStatsUpDouble()
    {
        using var call = Call(nameof(OpponentStatsUpDouble));
        Bulk(opponent, d => d.StatsUpDouble(), "强化等级翻倍");
    }

    /// <summary>
    /// Shared path for clears, removals, halvings and doublings. The phrase shows even if nothing
    /// changed, and the refusal states that StatsChange checks are not looked at here.
    /// </summary>
    private void Bulk(Wyrmling? dragon, Action<Wyrmling> change, string tag)
    {
        if (dragon is null) return;
        change(dragon);
        PhrasePopup(tag, dragon.IsPlayer, 1);
    }

    public void UserCopyStats()
    {
        using var call = Call(nameof(UserCopyStats));
        if (user is null || opponent is null) return;
        // Hands over a copy of the levels, so the two creatures do not end up sharing one array.
        user.StatsBecome(opponent.StatsLevels.ToArray());
        PhrasePopup("复制对手能力等级", user.IsPlayer, 1);
    }

    public void UserStealStats()
    {
        using var call = Call(nameof(UserStealStats));
        if (user is null || opponent is null) return;
        // Only positive levels move: with 2 and -1 the user gains 2 and the -1 is left out. The
        // clearing must come after this loop, or there would be nothing left to take. The raise is
        // applied directly, without the refusal, inversion and bonus rules of StatsChange.
        for (int stat = 0; stat < Wyrmling.StatCount; stat++)
            if (opponent.StatsLevels[stat] > 0) user.StatsLevelUp(stat, opponent.StatsLevels[stat]);
        opponent.StatsUpClear();
        PhrasePopup("被偷取能力强化等级", opponent.IsPlayer, 1);
    }

    // Stat stages -------------------------------------------------------------------------------------------------------------

    public void UserStatsUp(int stat, int level)
    {
        using var call = Call(nameof(UserStatsUp), stat, level);
        StatsChange(user, stat, level, isUp: true);
    }

    public void UserStatsDown(int stat, int level)
    {
        using var call = Call(nameof(UserStatsDown), stat, level);
        StatsChange(user, stat, level, isUp: false);
    }

    public void OpponentStatsUp(int stat, int level)
    {
        using var call = Call(nameof(OpponentStatsUp), stat, level);
        StatsChange(opponent, stat, level, isUp: true);
    }

    public void OpponentStatsDown(int stat, int level)
    {
        using var call = Call(nameof(OpponentStatsDown), stat, level);
        StatsChange(opponent, stat, level, isUp: false);
    }

    private void StatsChange(Wyrmling? target, int stat, int level, bool isUp)
    {
        if (target is null) return;
        // Judged by the requested direction, before any inversion. A requested rise is refused by
        // \"强化无效\" even on a creature whose talent would have turned it into a fall.
        string refusal = isUp ? "强化无效" : "弱化无效";
        if (target.HaveState(refusal))
        {
            ShowStateNotePopup(refusal, target.IsPlayer);
            return;
        }
        StartRoutine(IsUser(target) ? UserStatsChange_(stat, level, isUp) : OpponentStatsChange_(stat, level, isUp));
    }

    /// <summary>
    /// Lets a routine yield on the change and so continue only after it is applied. This way in
    /// skips the refusal check made by StatsChange.
    /// </summary>
    public IEnumerator UserStatsChange_(int stat, int level, bool isUp) => user is null ? Nothing() : StatsChange_(user, stat, level, isUp);
    public IEnumerator OpponentStatsChange_(int stat, int level, bool isUp) => opponent is null ? Nothing() : StatsChange_(opponent, stat, level, isUp);

    /// <summary>
    /// Gives callers an enumerator that ends at once, so they can yield on it without a null check.
    /// </summary>
    private static IEnumerator Nothing() { yield break; }

    private IEnumerator StatsChange_(Wyrmling t, int stat, int level, bool isUp)
    {
        bool rise = isUp;
        if (t.HaveTalent("福兮祸依"))
        {
            if (!t.HaveBattleFlag(InvertedPopupFlag))
            {
                ShowTalentOf(t);
                PhrasePopup("反向强弱化", t.IsPlayer, 2);
                // Set before the wait, so another stage change that starts during that second does
                // not show the talent again.
                t.AddBattleFlag(InvertedPopupFlag);
                yield return ExtraWaitFor(1f);
            }
            // Turns the direction round; the bonus level is then decided on the new one. A
            // requested fall of 2 becomes a rise of 2, or of 3 with the extra-rise state, while a
            // requested rise becomes a plain fall.
            rise = !isUp;
            if (rise && t.HaveState(ExtraRiseState)) level++;
        }
        else if (rise)
        {
            if (t.HaveState(ExtraRiseState)) level++;
            // Reached only on a rise that was not inverted, and only while neither aspect is held,
            // so a second aspect is not added on top of the first.
            if (t.HaveTalent("本相不定") && !t.HaveState("实相") && !t.HaveState("虚相"))
            {
                ShowTalentOf(t);
                yield return UntilNoNeedToExtraWait();
                string aspect = Runtime.Current.Simulation.Range(0, 2) == 0 ? "实相" : "虚相";
                // Goes through the normal add, so the 60 seconds are still subject to the duration
                // factors. The stage itself changes only after the waits here.
                if (IsUser(t)) UserAddState(aspect, 60f); else OpponentAddState(aspect, 60f);
                yield return ExtraWaitFor(1f);
            }
        }
        ShowStatsLevelPopup(stat, level, rise, t);
        if (rise) t.StatsLevelUp(stat, level);
        else t.StatsLevelDown(stat, level);
    }

    // Action gauge and skill points --------------------------------------------------------------------------------------------

    public void UserGainCp(int gain)
    {
        using var call = Call(nameof(UserGainCp), gain);
        if (user is null) return;
        // Paralysis changes the gain before the target is computed, so the popup shows the
        // adjusted amount. The flag tells the rule whether the other side has \"黄金电容\".
        if (user.HaveState("麻痹")) gain = GaugeRules.ParalysedGain(gain, opponent is not null && opponent.HaveTalent("黄金电容"));
        TweenGauge(user, user.Cp + gain);
        ShowCPGainAnim(user.IsPlayer);
        // Popups show the gauge in hundredths, rounded toward zero: a gain of 5000 reads as 50.
        ShowHpSpCpPopup(3, true, gain / 100, user.IsPlayer);
    }

    public void UserLoseCp(int lose)
    {
        using var call = Call(nameof(UserLoseCp), lose);
        LoseGauge(user, lose);
    }

    public void OpponentLoseCp(int lose)
    {
        using var call = Call(nameof(OpponentLoseCp), lose);
        LoseGauge(opponent, lose);
    }

    public void OpponentGainCp(int gain, bool judgeRate = true)
    {
        using var call = Call(nameof(OpponentGainCp), gain, judgeRate);
        if (opponent is null) return;
        // Passing judgeRate as false gives the full amount even to a paralysed creature.
        if (judgeRate && opponent.HaveState("麻痹")) gain = GaugeRules.ParalysedGain(gain, user is not null && user.HaveTalent("黄金电容"));
        TweenGauge(opponent, opponent.Cp + gain);
        ShowCPGainAnim(opponent.IsPlayer);
        ShowHpSpCpPopup(3, true, gain / 100, opponent.IsPlayer);
    }

    private void LoseGauge(Wyrmling? dragon, int lose)
    {
        if (dragon is null) return;
        TweenGauge(dragon, dragon.Cp - lose);
        ShowHpSpCpPopup(3, false, lose / 100, dragon.IsPlayer);
        viewScript?.ShakeCp(dragon.IsPlayer);
    }

    // The target is fixed at the call; the tween then writes every frame over any gain made meanwhile.
    private void TweenGauge(Wyrmling dragon, int target)
    {
        // With the gauge still reading 2000, gains of 1000 and 500 made back to back aim at 3000
        // and 2500, and the later target does not include the first gain. Let one change finish
        // before asking for the next.
        dragon.TweenCpTo(target, GaugeChangeSeconds);
        // Holds the extra timer for as long as the tween runs, so a script that waits on it
        // continues with the gauge settled.
        ExtraWait(GaugeChangeSeconds);
    }

    public void UserGainSp(float gain, bool anim = true)
    {
        using var call = Call(nameof(UserGainSp), gain, anim);
        if (user is null) return;
        user.GainSp(gain);
        if (anim) ShowSPGainAnim(user.IsPlayer);
        // The popup drops the fraction while the full value is added: 12.7 shows as 12.
        ShowHpSpCpPopup(2, true, (int)gain, user.IsPlayer);
        if (opponent is not null && opponent.HaveState(SkillPointShareState))
        {
            // Adds the copy directly instead of through OpponentGainSp. If both creatures hold the
            // share state, a call through the primitive would pass the gain back and forth without
            // end.
            opponent.GainSp(gain);
            ShowStateNotePopup("富集", opponent.IsPlayer);
            ShowHpSpCpPopup(2, true, (int)gain, opponent.IsPlayer);
        }
    }

    public void OpponentGainSp(float gain)
    {
        using var call = Call(nameof(OpponentGainSp), gain);
        if (opponent is null) return;
        opponent.GainSp(gain);
        ShowSPGainAnim(opponent.IsPlayer);
        ShowHpSpCpPopup(2, true, (int)gain, opponent.IsPlayer);
        if (user is not null && user.HaveState(SkillPointShareState))
        {
            user.GainSp(gain);
            ShowStateNotePopup("富集", user.IsPlayer);
            ShowHpSpCpPopup(2, true, (int)gain, user.IsPlayer);
        }
    }

    public void UserLoseSp(float lose)
    {
        using var call = Call(nameof(UserLoseSp), lose);
        LoseSkillPoints(user, lose);
    }

    public void OpponentLoseSp(float lose)
    {
        using var call = Call(nameof(OpponentLoseSp), lose);
        LoseSkillPoints(opponent, lose);
    }

    private void LoseSkillPoints(Wyrmling? dragon, float lose)
    {
        if (dragon is null) return;
        dragon.LoseSp(lose);
        viewScript?.ShakeSp(dragon.IsPlayer);
        ShowHpSpCpPopup(2, false, (int)lose, dragon.IsPlayer);
    }

    /// <summary>Moves skill points from the opponent's side, never more than it holds (truncated).</summary>
    public void UserStealSp(int steal)
    {
        using var call = Call(nameof(UserStealSp), steal);
        if (user is null || opponent is null) return;
        // With 7.9 points held and 20 asked for, 7 are taken and 7 given. The cap must be read
        // before the loss. As the gain goes through UserGainSp, an opponent with the share state
        // receives the same amount again.
        if (opponent.Sp < steal) steal = (int)opponent.Sp;
        OpponentLoseSp(steal);
        UserGainSp(steal, true);
    }

    // Types ----------------------------------------------------------------------------------------------------------------------

    // A loop, not a query over the IDs: that query's code would be compiled at run time in the first battle.
    private static bool TypeLocked(Wyrmling dragon)
    {
        foreach (int id in TypeLockStateIDs)
            if (dragon.HaveState(id)) return true;
        return false;
    }

    /// <summary>After a skill the user takes the skill's type, unless it has none, the user has it, or a state locks it.</summary>
    public bool ChangeTypeAfterSkill(ItemSkill? castSkill)
    {
        // Type 0 on the skill leaves the user's type alone here, whereas UserChangeTypeTo accepts
        // 0 as a target. The result tells the caller whether the type really changed.
        if (user is null || castSkill is null || TypeLocked(user) || castSkill.type == 0 || user.Type == castSkill.type) return false;
        user.Type = castSkill.type;
        ShowTypeChangePopup(castSkill.type, user.IsPlayer);
        Wait(0.75f);
        return true;
    }

    public void UserChangeTypeTo(int type)
    {
        using var call = Call(nameof(UserChangeTypeTo), type);
        // The lock is checked before the routine starts. UserChangeTypeTo_ does not check it
        // again, so a direct caller passes it by.
        if (user is not null && !TypeLocked(user)) StartRoutine(UserChangeTypeTo_(type));
    }

    public void OpponentChangeTypeTo(int type)
    {
        using var call = Call(nameof(OpponentChangeTypeTo), type);
        if (opponent is not null && !TypeLocked(opponent)) StartRoutine(OpponentChangeTypeTo_(type));
    }

    public IEnumerator UserChangeTypeTo_(int type) => user is null ? Nothing() : ChangeTypeTo_(user, type);
    public IEnumerator OpponentChangeTypeTo_(int type) => opponent is null ? Nothing() : ChangeTypeTo_(opponent, type);

    /// <summary>
    /// Indexed by type number, so the order must follow types 0 to 3.
    /// </summary>
    private static readonly string[] AlreadyOfType = { "已是空无属性", "已是变革属性", "已是净化属性", "已是侵蚀属性" };

    private IEnumerator ChangeTypeTo_(Wyrmling t, int type)
    {
        if (t.Type == type)
        {
            // The clamp keeps the lookup inside the table: a type of 5 would use the last phrase.
            // Leaving here also means that changing to the current type earns none of the rewards
            // below.
            PhrasePopup(AlreadyOfType[Math.Clamp(type, 0, 3)], t.IsPlayer, 1);
            yield break;
        }
        t.Type = type;
        ShowTypeChangePopup(type, t.IsPlayer);
        // The belt rewards the user whichever creature changed.
        if (user is not null && user.HaveState("变身腰带"))
        {
            yield return ExtraWaitFor(1f);
            UserGainCp(5000);
            yield return WaitFor(0.5f);
        }
        if (t.HaveTalent("元素搅和"))
        {
            // The flag limits only the talent popup to the first time; the 15 skill points come
            // with each real change and go to the creature that changed.
            if (!t.HaveBattleFlag(TypeTalentFlag))
            {
                ShowTalentOf(t);
                yield return UntilNoNeedToExtraWait();
                t.AddBattleFlag(TypeTalentFlag);
            }
            if (IsUser(t)) UserGainSp(15, true); else OpponentGainSp(15);
        }
    }

    // Items ----------------------------------------------------------------------------------------------------------------------

    public void GetCommonItem(string itemName)
    {
        using var call = Call(nameof(GetCommonItem), itemName);
        GetItem(itemName, ItemType.Common);
    }

    public void GetMaterialItem(string itemName)
    {
        using var call = Call(nameof(GetMaterialItem), itemName);
        GetItem(itemName, ItemType.Material);
    }

    private void GetItem(string itemName, ItemType type)
    {
        // Adds one piece to the player's inventory, whichever side the user is on.
        Player.GainItem(itemName, 1, type, false);
        // Falls back to the key when no item record is found, so the text still names something.
        string shown = ItemSystemUtility.GetItemCopy(itemName, type)?.ItemName ?? itemName;
        // Without a user the text appears on the player's side.
        WhiteText(GetPhraseDesc("获得道具") + shown, user?.IsPlayer ?? true, 1);
    }
}
