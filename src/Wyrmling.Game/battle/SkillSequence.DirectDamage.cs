/*
 * Works out and lands a direct hit beside the running script. DealDirectDamage counts the hit as
 * unresolved and starts DealDirectDamage_, which judges critical, type and special rates,
 * multiplies in states and talents, applies shields and caps, and then either ends in a miss,
 * immunity or absorption or lands the damage. Resolve publishes the result in directDamage on each
 * of these ways out. A landed hit goes on through HitReactions and then KnockBack, which starts
 * AddReductionPunishment as a routine of its own. The steps share isCritial, isEffective,
 * isResistant and directDamage, so their order matters.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

// A direct hit: critical, type, multipliers, base damage, shields, caps, misses, landing, records, reactions and
// the knock-back of the opponent's gauge. It runs beside the script; its waits hold the script's next wait.
public partial class SkillSequence
{
    /// <summary>
    /// Running total of direct damage landed by the side that is not the player's. Hits that miss
    /// or are absorbed leave the routine before they could add to it.
    /// </summary>
    public const string DirectDamageTakenVariable = "本局承受直伤";
    /// <summary>
    /// Least gauge value that can be knocked back: just above the 10000 that CpReductionAmount
    /// sets, so a gauge at exactly 10000 stays where it is.
    /// </summary>
    public const int KnockBackBound = 10001;

    /// <summary>
    /// Gives null while a side or the skill is missing; the four calculations turn that into a
    /// neutral answer: 0 damage, no critical, or a rate of 1.
    /// </summary>
    private HitContext? CurrentHit(bool critical) =>
        user is not null && opponent is not null && skill is not null ? new HitContext(user, opponent, skill, critical) : null;

    // The four calculations -----------------------------------------------------------------------------------------

    public int CalculateDirectDamage()
    {
        // Takes the critical result from the field, so within a hit JudgeCritical must have run
        // and been stored first.
        if (CurrentHit(isCritial) is not { } h) return 0;
        int damage = DirectDamageCalculation.BaseDamage(h, out bool supportSkill);
        // Only reports the misuse; the value from BaseDamage is still returned.
        if (supportSkill) Log.Error(DirectDamageCalculation.SupportSkillMessage);
        return damage;
    }

    /// <summary>
    /// More than a question: a critical also raises a counter, shows a popup and may grant gauge,
    /// energy or stats, so call it once per hit.
    /// </summary>
    public bool JudgeCritical()
    {
        // The context is built with false because the critical is only being decided here.
        if (CurrentHit(false) is not { } h) return false;
        // The random value is drawn before AlwaysCritical is asked, so a certain critical uses one
        // up too. Swapping the operands would shift the values that later draws receive.
        bool critical = Runtime.Current.Simulation.Value <= DirectDamageCalculation.CriticalChance(h.User)
            || DirectDamageCalculation.AlwaysCritical(h);
        if (!critical) return false;
        Player.criticalTimes++;
        StartRoutine(ShowLine2Popup_(2, h.Opponent.IsPlayer, false));
        switch (h.SkillID)
        {
            case 14: UserGainSp(10, true); break;
            case 102: UserGainCp(2500); break;
            case 474: UserGainSp(25, true); break;
        }
        if (h.User.HaveTrinket("旋转烤肉") && h.Physical) UserStatsUp(0, 2);
        return true;
    }

    /// <summary>
    /// Besides the rate it sets isEffective and isResistant, which the reactions to the landed hit
    /// read later.
    /// </summary>
    public float JudgeEffectiveRate(bool critical)
    {
        if (CurrentHit(critical) is not { } h) return 1f;
        float rate = DirectDamageCalculation.TypeRate(h, out isEffective, out isResistant, out bool neutralised);
        // A neutralised matchup keeps its rate but shows no popup and leaves haveEffectiveRate
        // alone, so it adds no wait to Clearance.
        if (neutralised) return rate;
        // Both values are exact as floats, so comparing with == works. A rate of 1 passes without
        // a popup.
        if (rate == 2f || rate == 0.5f)
        {
            // Tells Clearance that a type popup is on screen and has to be waited out.
            haveEffectiveRate = true;
            StartRoutine(ShowLine2Popup_(rate == 2f ? 3 : 4, h.Opponent.IsPlayer, critical));
        }
        return rate;
    }

    /// <summary>
    /// Reads isCritial like the base damage, so it too belongs after the critical has been stored.
    /// </summary>
    public float JudgeSpecialEffectRate() => CurrentHit(isCritial) is { } h ? DirectDamageCalculation.SpecialRate(h) : 1f;

    // The hit -------------------------------------------------------------------------------------------------------------

    /// <summary>Starts the hit beside the script and returns at once.</summary>
    public void DealDirectDamage()
    {
        // While the scope is open, operations called from here are not recorded as calls of the
        // script. It closes when this method returns, not when the hit is over.
        using var call = Call(nameof(DealDirectDamage));
        // Counted before the routine starts, so that a hit resolved in its very first step still
        // has a count to take off.
        unresolvedHits++;
        StartRoutine(DealDirectDamage_());
    }

    // The hit's outcome is known: what the script's next step reads.
    private void Resolve(int damage)
    {
        // The damage is stored before the count drops, so whoever waits for the count finds the
        // new value.
        directDamage = damage;
        // DealDirectDamage_ is public and can run without having been counted; the check keeps the
        // count from going below zero.
        if (unresolvedHits > 0) unresolvedHits--;
    }

    // Waits out the line-2 result popups before a popup of the hit's own.
    private IEnumerator Clearance(bool critical)
    {
        // The two waits add up: an effective critical waits 1.5 s, a plain hit not at all.
        if (haveEffectiveRate) yield return ExtraWaitFor(0.75f);
        if (critical) yield return ExtraWaitFor(0.75f);
    }

    // A state that boosts one hit and is spent by it.
    private IEnumerator SpentBoost(string state, bool critical)
    {
        // The caller has already multiplied damageRate, so removing the state below does not take
        // the boost from this hit.
        yield return Clearance(critical);
        ShowStateNotePopup(state, user!.IsPlayer);
        PhrasePopup("伤害提升", user.IsPlayer, 1);
        yield return ExtraWaitFor(1f);
        UserRemoveState(state);
        yield return ExtraWaitFor(0.5f);
    }

    // A talent that changes the hit, announced once between two clearings of its popup flag.
    private IEnumerator FlaggedTalentNote(Wyrmling holder, Wyrmling flagOwner, int flag, string tag, bool critical)
    {
        // The flag silences only the announcement; the caller applies the multiplier on each hit.
        // The flag's owner need not hold the talent: for 1032 and 1076 the attacker has the talent
        // and the opponent carries the flag.
        if (flagOwner.HaveBattleFlag(flag)) yield break;
        yield return Clearance(critical);
        ShowTalentOf(holder);
        PhrasePopup(tag, holder.IsPlayer, 2);
        flagOwner.AddBattleFlag(flag);
        yield return ExtraWaitFor(0.5f);
    }

    /// <summary>
    /// Only announces the cap, through the caller's note and a phrase; the caller lowers the damage
    /// itself afterwards.
    /// </summary>
    private IEnumerator DamageCap(bool critical, Action note, bool side, int line)
    {
        yield return Clearance(critical);
        note();
        PhrasePopup("限制伤害", side, line);
        yield return ExtraWaitFor(1f);
    }

    /// <summary>
    /// Each way out has to pass through Resolve, otherwise a counted hit would stay unresolved.
    /// </summary>
    public IEnumerator DealDirectDamage_()
    {
        // The locals keep this routine's own checks on the same two creatures and skill across all
        // its waits.
        if (user is not { } u || opponent is not { } o || skill is not { } s)
        {
            // Hands the old value back, so the count is released without changing directDamage.
            Resolve(directDamage);
            yield break;
        }
        bool oSide = o.IsPlayer, uSide = u.IsPlayer;

        // Support skills and the other side's hits leave no entry in the history.
        if (u.IsPlayer && !s.IsSupport) Player.SequenceHistory.Add(s.IsPhantom ? "幻体技能" : "实体技能");
        MeDragonBackAuto();
        bool critical = false;
        // Clears the results of the previous hit before anything is judged; otherwise reactions to
        // an effective or critical hit could fire for this one.
        isCritial = isEffective = isResistant = false;
        int damage = 0;
        float damageRate = 1f;

        // The rate is 1.5, or 1.5 × 1.25 = 1.875 with the trinket. Later factors multiply on top.
        if (JudgeCritical())
        {
            critical = isCritial = true;
            damageRate *= 1.5f;
            if (u.HaveTrinket("龙指甲")) damageRate *= 1.25f;
            if (u.IsPlayer) Player.SequenceHistory.Add("暴击");
        }
        yield return UntilNoNeedToExtraWait();
        // Factors multiply rather than add: a critical (1.5) with a type rate of 2 and 充能 (3)
        // gives 9.
        damageRate *= JudgeEffectiveRate(critical);
        yield return UntilNoNeedToExtraWait();
        damageRate *= JudgeSpecialEffectRate();

        if (u.HaveState("充能"))
        {
            damageRate *= 3f;
            yield return SpentBoost("充能", critical);
        }
        // Needs both the talent and the state on the opponent; the halving applies on each such
        // hit, the note only while flag 1029 is unset.
        if (o.HaveTalent("追根究底") && o.HaveState("混乱"))
        {
            damageRate *= 0.5f;
            yield return FlaggedTalentNote(o, o, 1029, "减半伤害", critical);
        }
        if (u.HaveTalent("驭雷使者") && o.HpRate_ >= 0.5f)
        {
            damageRate *= 1.5f;
            yield return FlaggedTalentNote(u, o, 1032, "伤害提升", critical);
        }
        // Each single state on the user adds a tenth: three of them give 1.3.
        if (u.HaveTalent("妙琢星罗") && u.HaveAnySingleState)
        {
            damageRate *= 1f + 0.1f * u.SingleStateCount;
            yield return FlaggedTalentNote(u, o, 1076, "伤害提升", critical);
        }
        // This boost is spent only by a physical skill and the next only by a phantom one; a skill
        // of the other kind leaves the state in place.
        if (u.HaveState("枯木肃杀") && s.IsPhysical)
        {
            damageRate *= 2f;
            yield return SpentBoost("枯木肃杀", critical);
        }
        if (u.HaveState("繁花盛荣") && s.IsPhantom)
        {
            damageRate *= 2f;
            yield return SpentBoost("繁花盛荣", critical);
        }

        // The product is truncated once, never below 1.
        damage = Math.Max(1, (int)(damageRate * CalculateDirectDamage()));

        // Set after the floor of 1, so a shielded hit really is 0. It does not end here: it still
        // reaches the reactions, where the shields change over, but KnockBack refuses damage below
        // 1.
        if (o.HaveState("实体盾") && s.IsPhysical || o.HaveState("幻体盾") && s.IsPhantom || o.HaveTrinket("究级的盾")
            || StageLockShieldHolds(o))
            damage = 0;

        // Holds only at exactly full health: 900 damage becomes 300, and once any health is
        // missing the talent no longer caps.
        if (o.HaveTalent("比翼双飞") && o.HpRate_ == 1f && damage > 300)
        {
            yield return DamageCap(critical, () => ShowTalentOf(o), oSide, 2);
            damage = 300;
        }
        // Caps are tried in this order against the damage already lowered. With 折光宝珠 and 红地毯, 700
        // becomes 500 and then 300, with two notes; with 折射 first, 300 passes the other two
        // unnoticed.
        foreach (var (state, cap) in new[] { ("折射", 300), ("折光宝珠", 500), ("红地毯", 300) })
        {
            if (!o.HaveState(state) || damage <= cap) continue;
            yield return DamageCap(critical, () => ShowStateNotePopup(state, oSide), oSide, 1);
            damage = cap;
        }
        // Tested after the caps, so a hit held to 500 or less does not cost the user its life. The
        // hit itself carries on.
        if (o.HaveState("情绪受体 怨嗟") && damage > 500)
        {
            ShowStateNotePopup("情绪受体 怨嗟", oSide);
            UserDie();
            yield return ExtraWaitFor(1f);
        }
        // Comes after shields and caps, so for this skill even a 0 is lifted to the user's level:
        // 40 at level 40.
        if (s.ID == 513 && damage < u.level) damage = u.level;

        // This and the three checks below run before the misses are judged, so they take effect
        // even when the hit then fails to land.
        if (u.HaveState("幻惑"))
        {
            yield return Clearance(critical);
            ShowStateNotePopup("幻惑", uSide);
            // Uses the final figure after shields and caps, so a fully shielded hit passes 0 here.
            ReceiveEffectDamage(damage);
            yield return ExtraWaitFor(1f);
        }
        if (o.HaveState("斥力"))
        {
            yield return Clearance(critical);
            ShowStateNotePopup("斥力", oSide);
            ReceiveEffectDamage(o.Pdf_ / 2);
            yield return ExtraWaitFor(1f);
        }
        if (o.HaveTrinket("小龙虾"))
        {
            yield return Clearance(critical);
            ReceiveEffectDamage(150);
            yield return ExtraWaitFor(1f);
        }
        if (u.HaveTalent("一骑当千"))
        {
            yield return Clearance(critical);
            ShowTalentOf(u);
            yield return UntilNoNeedToExtraWait();
            OpponentGainCp(2500, false);
            yield return UntilNoNeedToExtraWait();
        }

        // Misses, immunity and absorption end the hit.
        if (o.HaveState("回避"))
        {
            // Judged first among the misses, so 回避 is used up even if the hit would have failed
            // for another reason.
            yield return Clearance(critical);
            PhrasePopup("未命中", oSide, 2);
            OpponentRemoveState("回避");
            // The outcome is published before the waits, so it is already known while the popups
            // and the talent's gains play out.
            Resolve(0);
            yield return ExtraWaitFor(1f);
            if (o.HaveTalent("幻花无穷"))
            {
                ShowTalentOf(o);
                yield return UntilNoNeedToExtraWait();
                OpponentGainCp(5000, true);
                yield return ExtraWaitFor(1f);
                OpponentGainSp(30);
            }
            yield break;
        }
        // 致盲 spoils only physical skills; 免疫直接伤害 stops both kinds. Neither state is removed by the
        // hit.
        if (u.HaveState("致盲") && s.IsPhysical || o.HaveState("免疫直接伤害"))
        {
            // When both reasons hold, the miss is the one shown.
            string tag = u.HaveState("致盲") && s.IsPhysical ? "未命中" : "免疫直接伤害";
            yield return Clearance(critical);
            PhrasePopup(tag, oSide, 2);
            Resolve(0);
            yield return ExtraWaitFor(1f);
            yield break;
        }
        if (o.HaveState("吸收"))
        {
            yield return Clearance(critical);
            ShowStateNotePopup("吸收", oSide);
            // Heals by the damage after multipliers and caps, while the hit itself counts as 0.
            OpponentHeal(damage);
            Resolve(0);
            yield return ExtraWaitFor(1f);
            yield break;
        }
        // Like 回避, but judged after immunity and absorption, so a hit stopped by those does not
        // use this state up.
        if (o.HaveState("稻草人"))
        {
            yield return Clearance(critical);
            PhrasePopup("未命中", oSide, 2);
            OpponentRemoveState("稻草人");
            Resolve(0);
            yield return ExtraWaitFor(1f);
            yield break;
        }

        // With the state the damage goes to TeamShareDamage instead of to the opponent alone; the
        // records and reactions below still use the full figure.
        if (u.HaveState("冲锋陷阵")) TeamShareDamage(damage);
        else o.Damage(damage);

        RecordDirectDamage(u, damage);
        // Integer division: 301 damage costs the user 150, and 1 costs nothing.
        if (o.HaveState("罪业焚烧")) u.Damage(damage / 2);
        if (u.IsPlayer) Player.dealDirectDamageTimes++;
        else Player.SetVariable(DirectDamageTakenVariable, Player.IntVariable(DirectDamageTakenVariable) + damage);

        ShowHPDamageAnim(oSide);
        // Comes after the health has changed, so a script that reads directDamage sees both
        // results of the hit.
        Resolve(damage);
        u.directDamageLog = damage;
        OpponentShakeAndSlowDown(o.Hp == 0);
        ShowHpSpCpPopup(1, false, damage, oSide);
        viewScript?.ShakeHp(oSide);

        if (o.HaveState("无能为力"))
        {
            viewScript?.ShowParallelEnemyDialogue(SilencedLines[Runtime.Current.Simulation.Range(0, SilencedLines.Length)], 2f);
            yield return ExtraWaitFor(2f);
        }

        // Waited to the end before KnockBack starts, so gauge and states changed by the reactions
        // count in its checks.
        yield return HitReactions(u, o, s, damage, critical);
        yield return KnockBack(u, o, damage);

        // Still reached when KnockBack stops early, because its yield break ends only the nested
        // routine.
        if (u.HaveTrinket("蛇皮") && s.IsPhantom)
        {
            yield return ExtraWaitFor(0.5f);
            OpponentLoseCp(2500);
            yield return UntilNoNeedToExtraWait();
        }
    }

    /// <summary>The history tags of a landed hit, read by the contract conditions.</summary>
    public static void RecordDirectDamage(Wyrmling user, int damage)
    {
        if (user.IsPlayer)
        {
            // Thresholds add up: 1200 damage enters the first three tags, 254 none of them.
            foreach (var (tag, at) in new[] { ("高直接伤害一", 255), ("高直接伤害二", 500), ("高直接伤害三", 1000), ("高直接伤害四", 3000), ("高直接伤害五", 5000) })
                if (damage >= at) Player.SequenceHistory.Add(tag);
            // Includes 0, so a shielded hit that went on to land is tagged as well.
            if (damage <= 100) Player.SequenceHistory.Add("低直接伤害一");
        }
        else
        {
            // Hits from the other side write to the history list that is kept apart. 500 enters
            // all three tags, while 300 enters only the second, as the first two bounds are
            // exclusive.
            if (damage > 300) Player.SequenceHistoryNotClear.Add("受伤低一失败");
            if (damage > 100) Player.SequenceHistoryNotClear.Add("受伤低二失败");
            if (damage >= 500) Player.SequenceHistoryNotClear.Add("受到过高直接伤害一");
        }
    }

    private static readonly string[] Flowers = { "寄生花", "杉树花", "昙花" };

    // The reactions of both sides to a landed hit; each that applies first waits 1 s.
    private IEnumerator HitReactions(Wyrmling u, Wyrmling o, ItemSkill s, int damage, bool critical)
    {
        bool uSide = u.IsPlayer, oSide = o.IsPlayer;
        // Shared by rows 14 and 15. Without it, the phantom shield that row 14 has just put up
        // would be turned straight back by row 15.
        bool solidShieldTurned = false;
        // Building the table runs nothing: conditions and effects are delegates. The number in
        // front only names a row; the position in the array decides the order.
        var rows = new (int row, Func<bool> when, Func<IEnumerator> act)[]
        {
            (1, () => o.HaveState("暴击练习") && isCritial, () => Act(() => PracticeHit(o, "暴击练习"))),
            (2, () => o.HaveState("属性克制练习") && isEffective, () => Act(() => PracticeHit(o, "属性克制练习"))),
            (3, () => o.HaveState("尘封回忆Ⅰ") && isEffective, () => SealedMemoryBreaks(o, "尘封回忆Ⅰ")),
            (4, () => o.HaveState("尘封回忆Ⅱ") && isCritial, () => SealedMemoryBreaks(o, "尘封回忆Ⅱ")),
            (5, () => o.HaveState("虹光幻流") && isResistant, () => Act(() =>
            {
                ShowStateNotePopup("虹光幻流", oSide);
                ReceiveEffectDamage(o.level + 300);
            })),
            (6, () => o.HaveState("邪能世界") && damage > 500, () => Act(() =>
            {
                ShowStateNotePopup("邪能世界", oSide);
                OpponentAddState("僵直", 5f);
            })),
            (7, () => o.HaveState("反击"), () => Act(() =>
            {
                ShowStateNotePopup("反击", oSide);
                OpponentGainCp(5000, true);
            })),
            (8, () => o.HaveState("柔韧"), () => Act(() =>
            {
                ShowStateNotePopup("柔韧", oSide);
                OpponentGainSp(30);
            })),
            (9, () => o.HaveState("秘银护甲") && (!u.HaveState("麻痹") || !u.HaveState("僵直")), () => MithrilArmour(uSide)),
            (10, () => o.HaveState("冰棍") && !u.HaveState("冰封"), () => NoteThen("冰棍", uSide, () => UserAddState("冰封", 3.5f))),
            (11, () => o.HaveState("反甲") && !u.HaveState("碎裂"), () => NoteThen("反甲", uSide, () => UserAddState("碎裂", 5f))),
            (12, () => o.HaveState("家乡的门") && !u.HaveState("僵直"), () => NoteThen("家乡的门", uSide, () => UserAddState("僵直", 1.5f))),
            (13, () => o.HaveState("扎胎钉"), () => NoteThen("扎胎钉", oSide, () => ReceiveEffectDamage(100))),
            (14, () => o.HaveState("实体盾"), () => TurnShield("实体盾", "幻体盾", () => solidShieldTurned = true)),
            (15, () => !solidShieldTurned && o.HaveState("幻体盾"), () => TurnShield("幻体盾", "实体盾", () => { })),
            (16, () => o.HaveTalent("幻想再构") && damage > 0.5f * o.Mhp_ && !o.HaveState("重生"), () => TalentThen(o, () => OpponentAddState("重生", 7f))),
            (17, () => o.HaveTalent("刚硬岩鳞") && s.IsPhysical && !u.HaveState("碎裂"), () => TalentThen(o, () => UserAddState("碎裂", 7f))),
            (18, () => o.HaveTalent("寒光之躯") && damage <= 0.3f * o.Mhp_ && o.AtkLevel < 5, () => TalentThen(o, () => OpponentStatsUp(1, 1))),
            (19, () => u.HaveTalent("地狱鞭笞") && o.Sp < 10f, () => TalentThen(u, () => OpponentAddState("窒息", 2f))),
            (20, () => u.HaveTalent("水滴石穿") && damage < 300, () => FlaggedTalentThen(u, 1034, () => DealEffectDamage(u.level + 50))),
            (21, () => o.HaveTalent("汇川成海") && s.IsPhantom && !o.HaveState("充能"), () => TalentThen(o, () => OpponentAddState("充能", 1f))),
            (22, () => u.HaveTalent("法理推定"), () => FlaggedTalentThen(u, 1043, () =>
            {
                // Cuts 2 s from each single state that is not a system state, down to 0 at least:
                // 5 s becomes 3 s, 1.5 s becomes 0.
                foreach (var st in o.States.Where(x => x.IsSingle && !x.IsSystem)) st.Duration = MathF.Max(0f, st.Duration - 2f);
                WhiteText(GetPhrase("减少状态时间") + "<sub>" + GetPhraseDesc("单体生效标注"), oSide, 1);
            })),
            (23, () => u.HaveTalent("秋色无定"), () => TalentThen(u, () => UserStatsUp(1, 1))),
            (24, () => o.HaveTrinket("废弃橡皮泥"), () => Act(() => OpponentStatsUp(2, 1))),
            (25, () => o.HaveTrinket("包菜"), () => Act(() => OpponentStatsUp(4, 1))),
            (26, () => o.HaveTrinket("蓝莓"), () => Act(() => OpponentStatsUp(0, 1))),
            (27, () => o.HaveTrinket("凤凰羽毛") && o.trinket is { used: false } && damage >= 500, () => Act(() =>
            {
                // Half the maximum health, once per trinket: the row asks for `used` to be false
                // and the next line sets it.
                OpponentHeal(o.Mhp_ / 2);
                o.trinket!.used = true;
            })),
            (28, () => o.HaveTrinket("凝血草"), () => Act(() => OpponentAddState("折射", 1.5f))),
            (29, () => u.HaveState("霓云星环") && isEffective, () => NoteThenWait("霓云星环", uSide, () => DealEffectDamage(u.level + 150))),
            (30, () => u.HaveState("吸血"), () => NoteThenWait("吸血", uSide, () => UserHeal(directDamage))),
            (31, () => u.HaveState("大白鲨") && critical, () => NoteThenWait("大白鲨", uSide, () => UserHeal(directDamage))),
            (32, () => u.HaveTalent("数据洪流") && o.HaveState("麻痹"), () => DataFlood(u)),
            (33, () => u.HaveTalent("花团锦簇") && Flowers.Any(f => !o.HaveState(f)), () => TalentThen(u, () =>
            {
                // The row's condition guarantees at least one flower is missing, so the draw below
                // has something to choose from.
                var missing = Flowers.Where(f => !o.HaveState(f)).ToList();
                OpponentAddState(missing[Runtime.Current.Simulation.Range(0, missing.Count)], 15f);
            })),
            (34, () => u.HaveTalent("蜜糖食命"), () => TalentThen(u, () => UserHeal(directDamage / 2))),
            (35, () => u.HaveTalent("风起云涌") && critical && !o.HaveState("麻痹"), () => TalentThen(u, () => OpponentAddState("麻痹", 8f))),
            (36, () => u.HaveTrinket("脱臼食人鱼") && s.IsPhysical, () => Act(() => UserStealSp(3))),
            (37, () => u.HaveTrinket("不锈钢护手") && s.power > 500, () => Act(() => UserAddState("僵直", 2.5f))),
        };
        // Each condition is asked only when its turn comes, after earlier reactions have finished,
        // so a state added by one row can allow or block a later one. Moving a row can change the
        // result.
        foreach (var (row, when, act) in rows)
        {
            if (!when()) continue;
            // Row 32 is left out because DataFlood makes this wait itself, and only on its first
            // use.
            if (row != 32) yield return ExtraWaitFor(1f);
            yield return act();
        }
    }

    /// <summary>
    /// No wait follows the effect; the next row that applies brings its own.
    /// </summary>
    private IEnumerator NoteThen(string state, bool side, Action effect)
    {
        ShowStateNotePopup(state, side);
        effect();
        yield break;
    }

    /// <summary>
    /// Differs from NoteThen by the wait of 1 s after the effect, before the loop moves on.
    /// </summary>
    private IEnumerator NoteThenWait(string state, bool side, Action effect)
    {
        ShowStateNotePopup(state, side);
        effect();
        yield return ExtraWaitFor(1f);
    }

    private IEnumerator MithrilArmour(bool userSide)
    {
        ShowStateNotePopup("秘银护甲", userSide);
        UserAddState("麻痹", 10f);
        // Separates the two states: 僵直 arrives a second after 麻痹.
        yield return ExtraWaitFor(1f);
        UserAddState("僵直", 2f);
    }

    private IEnumerator TurnShield(string from, string to, Action turned)
    {
        // Marked before the first wait, so the flag is set by the time the next row is asked.
        turned();
        OpponentRemoveState(from);
        // For this second the opponent has neither the old shield nor the new one, which then
        // lasts 5 s.
        yield return ExtraWaitFor(1f);
        OpponentAddState(to, 5f);
    }

    private IEnumerator FlaggedTalentThen(Wyrmling holder, int flag, Action effect)
    {
        // The flag holds back only the announcement; the effect below runs each time. Here the
        // flag sits on the talent's holder.
        if (!holder.HaveBattleFlag(flag))
        {
            holder.AddBattleFlag(flag);
            ShowTalentOf(holder);
            yield return UntilNoNeedToExtraWait();
        }
        effect();
    }

    // Only the first time waits 1 s before the talent shows.
    private IEnumerator DataFlood(Wyrmling u)
    {
        if (!u.HaveBattleFlag(1005))
        {
            yield return ExtraWaitFor(1f);
            ShowTalentOf(u);
            yield return UntilNoNeedToExtraWait();
            u.AddBattleFlag(1005);
        }
        // Outside the check, so the gauge is gained on each such hit, not just the announced one.
        UserGainCp(2500);
    }

    // Knock-back -----------------------------------------------------------------------------------------------------------------

    private IEnumerator KnockBack(Wyrmling u, Wyrmling o, int damage)
    {
        // Both ends count: at 10000 and 15000 the talent protects the gauge, at 15001 the usual
        // rules apply.
        if (o.HaveTalent("乘风破浪") && o.Cp is >= 10000 and <= 15000)
        {
            // After the first announcement the protection works silently.
            if (o.HaveBattleFlag(1013)) yield break;
            yield return ExtraWaitFor(1f);
            o.AddBattleFlag(1013);
            ShowTalentOf(o);
            PhrasePopup("不被击退", o.IsPlayer, 2);
            yield return UntilNoNeedToExtraWait();
            yield break;
        }
        if (!ReductionCondition(damage)) yield break;
        yield return UntilNoNeedToExtraWait();
        // Read before CpReductionAmount is called, because that call sets the gauge's TweenCp to
        // 10000.
        int originalCP = o.Cp;
        // From 12000 with an amount of 9000 the gauge goes to 3000: sent flying by a user with
        // 天罚躯骸, whose limit is 5000, but not by others, who need 0 or less.
        int result = originalCP - CpReductionAmount();
        o.TweenCpTo(result, 0.25f);
        bool fly;
        if (u.HaveTalent("天罚躯骸"))
        {
            fly = result <= 5000 && originalCP > 0;
            if (fly)
            {
                ShowTalentOf(u);
                PhrasePopup("触发击飞", u.IsPlayer, 2);
                yield return UntilNoNeedToExtraWait();
            }
        }
        else fly = result <= 0 && originalCP > 0;
        // Started even when nothing flies, as the routine then ends at once. It runs by itself, so
        // the hit does not wait for the punishment.
        StartRoutine(AddReductionPunishment(fly));
    }

    /// <summary>
    /// Shielded hits fail on the damage, and a missing opponent answers false. The rate is asked
    /// last, only when the rest holds.
    /// </summary>
    public bool ReductionCondition(int damage) =>
        opponent is { } o && !o.HaveState("反击") && !o.HaveState("兔兔拖鞋") && damage >= 1 && o.Cp >= KnockBackBound && CpReductionRate() > 0f;

    /// <summary>
    /// Without a skill the rules are asked for ID 0. The opponent is passed before the user.
    /// </summary>
    public float CpReductionRate() => GaugeRules.CpReductionRateOf(skill?.ID ?? 0, opponent, user);

    /// <summary>Reads the opponent's gauge, sets it to 10000, and answers how far it is knocked back from there.</summary>
    public int CpReductionAmount()
    {
        if (opponent is not { } o) return 0;
        // The gauge and the rate are read before the gauge is moved. The method changes state, so
        // it cannot serve as a mere preview.
        float c = o.CpRate;
        float r = CpReductionRate();
        o.TweenCp = 10000;
        return GaugeRules.KnockBackAmount(c, r);
    }

    /// <summary>The punishment of a gauge knocked flying; runs beside the hit.</summary>
    public IEnumerator AddReductionPunishment(bool fly)
    {
        if (user is not { } u || opponent is not { } o) yield break;
        // The coil prevents everything below, including the user's own gains from sending the
        // opponent flying.
        if (!fly || o.HaveState("特斯拉线圈")) yield break;
        yield return ExtraWaitFor(0.75f);
        ShowLine2Popup(1, o.IsPlayer, false);
        // The trinket wins over 因果律: 12 s with the trinket, otherwise 1 s with the state,
        // otherwise 8 s.
        float seconds = u.HaveTrinket("锻铁台") ? 12f : u.HaveState("因果律") ? 1f : 8f;
        o.AddState("击飞", seconds);
        ShakerOf(SideSkeleton(o.IsPlayer))?.Shake();
        SoundPlayer?.PlayReductionPunishment();

        if (skill?.ID == 226)
        {
            yield return ExtraWaitFor(1f);
            OpponentStatsDown(6, 2);
        }
        if (skill?.ID == 409)
        {
            yield return ExtraWaitFor(1f);
            UserStatsUp(1, 2);
        }
        // This and the checks below run after the waits above them, so a state that has ended by
        // then brings nothing. Each that applies waits 1 s first, so several are played one after
        // another.
        if (u.HaveTalent("鱼跃龙门"))
        {
            yield return ExtraWaitFor(1f);
            ShowTalentOf(u);
            yield return UntilNoNeedToExtraWait();
            // Reads the shared directDamage at this moment, after the waits.
            UserHeal(directDamage);
        }
        if (o.HaveState("击退练习"))
        {
            yield return ExtraWaitFor(1f);
            PracticeHit(o, "击退练习");
        }
        // The state that cuts the flight to 1 s makes up for it here with a fixed 300 damage.
        if (u.HaveState("因果律"))
        {
            yield return ExtraWaitFor(1f);
            ShowStateNotePopup("因果律", u.IsPlayer);
            DealEffectDamage(300);
        }
        if (u.HaveState("叶落归根"))
        {
            yield return ExtraWaitFor(1f);
            ShowStateNotePopup("叶落归根", u.IsPlayer);
            yield return ExtraWaitFor(1f);
            // Half the maximum health, whatever the hit itself dealt.
            UserHeal(u.Mhp_ / 2);
        }
        if (u.HaveState("迫击炮"))
        {
            yield return ExtraWaitFor(1f);
            ShowStateNotePopup("迫击炮", u.IsPlayer);
            yield return ExtraWaitFor(1f);
            UserGainCp(12500);
        }
    }
}
