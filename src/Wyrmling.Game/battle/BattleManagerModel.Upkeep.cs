/*
 * Advances a battle by one time step: it fills the action gauge, grants skill points, fires the
 * half-second effects and runs down state durations. Overloads without a time argument pass on the
 * battle's Dt, so the others can be called with a chosen step. Gauge and skill point rates start
 * from a base and are multiplied by table rows whose condition holds, so matching rows stack.
 * Timed effects also come from a table and end in the damage and heal helpers, which apply
 * immunities, boosts and redirection. The gauge feeds the skill points, as their rate is read from
 * its current value.
 */
namespace Wyrmling.Game.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;

// The per-step upkeep: action gauge, the 20000 rule, skill points, the 0.5 s timed effects, state durations.
public sealed partial class BattleManagerModel
{
    /// <summary>
    /// One of these states is enough to stun. The list also serves the skill and AI swap checks, so
    /// an added ID stops gauge gain and those actions together.
    /// </summary>
    public static readonly int[] StunStates = { StateIDs.Stagger, StateIDs.Endurance, StateIDs.Standby, StateIDs.PunchingBag, StateIDs.Watching, StateIDs.BellEcho, StateIDs.Powerless };

    public static bool IsStunned(Wyrmling dragon)
    {
        foreach (int id in StunStates) if (dragon.HaveState(id)) return true;
        return false;
    }

    // Action gauge --------------------------------------------------------------------------------------------------

    public void GainCpByTime(Wyrmling dragon) => GainCpByTime(dragon, Dt);

    public void GainCpByTime(Wyrmling dragon, float dt)
    {
        // Kept from before any change, so the threshold tests below compare the net effect of the
        // step, including the Frozen cap and the chant reset.
        int old = dragon.Cp;
        // Stun stops either side. The second half holds back only the enemy, while the player has
        // that support and playerCPFirstTime100 is not yet set.
        if (IsStunned(dragon) || Player.HaveSupport(SupportIDs.ZodFirstStrike) && !playerCPFirstTime100 && !dragon.IsPlayer) return;
        int amount = CpAmount(dragon.Agi_, dragon.level, old, CpGainRate(dragon), dt);
        if (dragon.HaveState(StateIDs.Confusion)) dragon.LoseCp(amount);
        else dragon.GainCp(amount);
        // The caps follow the gain, so Frozen can hold a gauge at 10000 but not beyond, and a
        // chant then empties it whatever came before.
        if (dragon.HaveState(StateIDs.Frozen) && dragon.Cp > 10000) dragon.Cp = 10000;
        if (dragon.HaveState(StateIDs.MagneticChant) || dragon.HaveState(StateIDs.StarChant) || dragon.HaveState(StateIDs.CurseChant)) dragon.Cp = 0;

        int now = dragon.Cp;
        if (old <= 9999 && now >= 10000) viewScript?.ShowTypeAnim(dragon.IsPlayer);
        // Crossing 12500 counts in both directions. Landing on it counts and leaving it does not,
        // the same rule as JudgeNaturallySurpass.
        bool crossed = old <= 12499 && now >= 12500 || old >= 12501 && now <= 12500;
        if (crossed)
        {
            // The two talents are tested separately, so one crossing can create both sequences.
            if (dragon.HaveTalent(TalentIDs.LightShuttle) && dragon.HaveAnyBadSingleState) CreateTalentSequenceOf(dragon);
            if (dragon.HaveTalent(TalentIDs.Petite)) CreateTalentSequenceOf(dragon);
        }
    }

    /// <summary>The gauge gained in one step: every stage truncates, in single precision.</summary>
    public static int CpAmount(int agi, int level, int cp, float rate, float dt)
    {
        // Integer division comes first: 100 agility gives 66. Agility from 0 to 2 gives 0, and the
        // float divisions below then yield infinity, which leaves a base gain of 20 instead of an
        // exception.
        float a = 2 * (agi / 3);
        float lv = level;
        // With agility 150 and level 50, a is 100, the inner sum 2.15 and the quotient 77.5, cut
        // to 77, so the base gain is 97.
        int baseGain = (int)(10000f / ((10f / a + ((lv / 10f + 16f) * 5f / a + 1f)) * 60f)) + 20;
        int g = (int)(rate * baseGain);
        // From 10000 gauge the gain shrinks as the gauge rises. A g of 97 is halved to 48, then
        // raised to 0.875 at 10000, giving 29, and to 0.75 at 17500, giving 18.
        if (cp is >= 10000 and <= 19999) g = (int)MathF.Pow(g / 2, 1f - (cp - 2500) / 60000f);
        // A g of 97 over a step of 0.02 gives 87. A step worth less than one point adds nothing.
        return (int)(dt * g * 45f);
    }

    /// <summary>The gauge-rate factors, multiplied in table order.</summary>
    public float CpGainRate(Wyrmling dragon)
    {
        // Not a pure query: the two talent branches at the end can create a sequence for the
        // opponent, so avoid calling this just to display a rate.
        var opp = dragon.Opponent;
        float rate = dragon.HaveState(StateIDs.KnockedFlying) ? 0.1f : 1f;
        foreach (var (applies, factor) in CpRateFactors)
            if (applies(dragon, opp)) rate *= factor;
        if (opp is not null)
        {
            float v;
            // Each point of the stored counter costs another tenth, up to eight tenths: 0 gives
            // 0.9, 3 gives 0.6, and 7 or more gives 0.2.
            if (opp.HaveState(StateIDs.AgnesSIntel) && Enemy.battleID == 199)
                rate *= 1f - 0.1f * Math.Min(Player.IntVariable("主线vu二战挑战次数") + 1, 8);
            if (opp.HaveState(StateIDs.AgnesSIntel) && Enemy.battleID == 200)
                rate *= 1f - 0.1f * Math.Min(Player.IntVariable("主线vu三战挑战次数") + 1, 8);
            if (opp.HaveState(StateIDs.AgnesSIntel) && Enemy.battleID == 211)
            {
                v = Player.IntVariable("安德斯光龙难度");
                // The stored value raises the rate in a straight line: 0 gives 0.1 and 5 gives
                // 0.5.
                rate *= 0.08f * v + 0.1f;
            }
            if (dragon.Sp > 80f && opp.HaveTalent(TalentIDs.CycleDisturbance))
            {
                // The flag suppresses only the sequence; the slowdown below applies either way.
                if (!opp.HaveBattleFlag(1036)) CreateTalentSequenceOf(opp);
                rate *= 0.3f;
            }
            if ((opp.HaveState(StateIDs.MagneticChant) || opp.HaveState(StateIDs.StarChant) || opp.HaveState(StateIDs.CurseChant)) && opp.HaveTalent(TalentIDs.ForesightOfFate))
            {
                if (!opp.HaveBattleFlag(1040)) CreateTalentSequenceOf(opp);
                rate *= 0.3f;
            }
        }
        return rate;
    }

    /// <summary>
    /// The two Paralysis rows exclude each other, giving 0.6 against GoldenCapacitor and 0.7
    /// otherwise. Both LootTheFire rows can match at once, which quadruples the rate.
    /// </summary>
    private static readonly (Func<Wyrmling, Wyrmling?, bool> applies, float factor)[] CpRateFactors =
    {
        ((d, o) => d.HaveTrinket(TrinketIDs.ClockworkHeart), 1.25f),
        ((d, o) => d.HaveState(StateIDs.Paralysis) && o is not null && o.HaveTalent(TalentIDs.GoldenCapacitor), 0.6f),
        ((d, o) => d.HaveState(StateIDs.Paralysis) && !(o is not null && o.HaveTalent(TalentIDs.GoldenCapacitor)), 0.7f),
        ((d, o) => d.HaveState(StateIDs.Sluggish), 0.8f),
        ((d, o) => d.HaveState(StateIDs.ReceptorEuphoria), 2f),
        ((d, o) => d.HaveState(StateIDs.ReceptorFragility), 2f),
        ((d, o) => d.HaveTalent(TalentIDs.LootTheFire) && o is not null && o.HaveState(StateIDs.Burn), 2f),
        ((d, o) => d.HaveTalent(TalentIDs.LootTheFire) && o is not null && o.HaveState(StateIDs.Wildfire), 2f),
        ((d, o) => o is not null && o.HaveTalent(TalentIDs.Lullaby), 0.8f),
        ((d, o) => d.HaveTalent(TalentIDs.PressTheAdvantage) && o is not null && o.HaveAnyStatsDown, 1.25f),
        ((d, o) => o is not null && o.HaveState(StateIDs.CrownOrnament), 0.85f),
        ((d, o) => d.HaveState(StateIDs.SharpMind), 1.15f),
        ((d, o) => d.HaveState(StateIDs.OverloadedBattery), 2f),
        ((d, o) => d.HaveState(StateIDs.SlowMind), 0.5f),
    };

    /// <summary>
    /// Acts from 20000 up. The loss passed is far above that threshold, so what remains in the
    /// gauge depends on how LoseCp treats a loss larger than the gauge.
    /// </summary>
    public void CheckCpReach20000(Wyrmling dragon)
    {
        if (dragon.Cp <= 19999) return;
        dragon.LoseCp(65535);
        dragon.GainSp(100f);
    }

    // Skill points --------------------------------------------------------------------------------------------------

    public void GainSpByTime(Wyrmling dragon) => GainSpByTime(dragon, Dt);

    public void GainSpByTime(Wyrmling dragon, float dt) => dragon.GainSp(SpGain(dragon, dt));

    /// <summary>
    /// Flat below 10000 gauge, then steeply rising: about 0.073 at 10000 and 0.628 just under
    /// 20000. Holding back a full gauge thus earns skill points faster.
    /// </summary>
    public static float SpRate(int cp)
    {
        if (cp <= 9999) return 0.0625f;
        float r = cp / 10000f;
        return (MathF.Pow(r, 4f) + 2.5f * MathF.Pow(r, 2.5f)) * 2.5f / 120f;
    }

    public static float SpGain(Wyrmling dragon, float dt)
    {
        // Below 10000 gauge a step of 0.02 gives 0.05625 before the factors.
        float gain = SpRate(dragon.Cp) * dt * 45f;
        var opp = dragon.Opponent;
        foreach (var (applies, factor) in SpFactors)
            if (applies(dragon)) gain *= factor(dragon);
        // Comes after the factors and overrides them, so no bonus survives MentalOverdraft on the
        // opponent.
        if (opp is not null && opp.HaveState(StateIDs.MentalOverdraft)) gain = 0f;
        return gain;
    }

    /// <summary>
    /// Factors are functions because some depend on the moment: HotGas turns the Suffocation
    /// penalty of 0.4 into 3, and FightingSpirit changes from 1.4 to 0.7 below half health.
    /// </summary>
    private static readonly (Func<Wyrmling, bool> applies, Func<Wyrmling, float> factor)[] SpFactors =
    {
        (d => d.HaveState(StateIDs.Suffocation), d => d.HaveTalent(TalentIDs.HotGas) ? 3f : 0.4f),
        (d => d.HaveState(StateIDs.FightingSpirit), d => d.HpRate_ >= 0.5f ? 1.4f : 0.7f),
        (d => d.HaveState(StateIDs.Blaze), d => 1.5f),
        (d => d.HaveState(StateIDs.RepeaterHorn), d => 1.2f),
        (d => d.HaveState(StateIDs.ReceptorEuphoria), d => 2f),
        (d => d.HaveState(StateIDs.ReceptorFragility), d => 2f),
        (d => d.HaveTrinket(TrinketIDs.HeavyBackpack), d => 0.7f),
        (d => d.HaveTrinket(TrinketIDs.PerfectionistBadge) && d.Hp == d.Mhp_, d => 1.8f),
        (d => d.HaveState(StateIDs.Fanaticism), d => 3f),
        (d => d.HaveState(StateIDs.Endurance), d => 10f),
        (d => d.HaveTalent(TalentIDs.IceFireInferno) && d.HaveState(StateIDs.Frozen), d => 4f),
        (d => d.HaveState(StateIDs.Mercy), d => 5f),
    };

    // Timed effects every 0.5 s -----------------------------------------------------------------------------------------

    public void EffectsWhenUpdate() => EffectsWhenUpdate(Dt);

    /// <summary>
    /// Each creature has its own timer, so the two sides need not tick together.
    /// </summary>
    public void EffectsWhenUpdate(float dt)
    {
        foreach (var dragon in bothSides)
        {
            if (dragon is null) continue;
            dragon.Timer += dt;
            dragon.OnFieldTimerSingle += dt;
            dragon.OnFieldTimerTotal += dt;
            if (dragon.Timer < 0.5f) continue;
            // Each row is tested just before it runs, so an earlier effect can change whether a
            // later one applies. Table order therefore matters.
            foreach (var effect in TimedEffects)
                if (effect.applies(dragon)) effect.apply(this, dragon);
            // Any excess over 0.5 is dropped and one call ticks at most once: steps of 0.2 fire
            // every 0.6.
            dragon.Timer = 0f;
        }
    }

    /// <summary>
    /// False when there is no opponent, so rows built on it simply do not apply.
    /// </summary>
    private static bool Opp(Wyrmling d, Func<Wyrmling, bool> test) => d.Opponent is { } o && test(o);

    private static void OnOpponent(Wyrmling d, Action<Wyrmling> act)
    {
        if (d.Opponent is { } o) act(o);
    }

    /// <summary>
    /// The creature passed in is not necessarily the one affected: Lullaby heals the opponent and
    /// ThornAura damages it. Shares can scale too: GrainsToTower heals 0.025 at 100 skill points,
    /// and KickWhenDown costs 0.045 with three bad states.
    /// </summary>
    private static readonly (Func<Wyrmling, bool> applies, Action<BattleManagerModel, Wyrmling> apply)[] TimedEffects =
    {
        (d => d.HaveTalent(TalentIDs.OverwhelmingMight), (m, d) => d.CalculateStatsBattle()),
        (d => d.HaveState(StateIDs.Exhaustion), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveState(StateIDs.Phage), (m, d) => m.DurativeDamage(d, 0.02f)),
        (d => d.HaveState(StateIDs.Corrosion), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveState(StateIDs.Recovery), (m, d) => m.DurativeHeal(d, 0.015f)),
        (d => d.HaveState(StateIDs.Sleep), (m, d) => m.DurativeHeal(d, 0.045f)),
        (d => d.HaveState(StateIDs.Disintegration), (m, d) => m.DurativeDamage(d, 0.1f)),
        (d => d.HaveState(StateIDs.Withering), (m, d) => m.DurativeDamage(d, 0.05f)),
        (d => d.HaveState(StateIDs.Bandage), (m, d) => m.DurativeHeal(d, 0.015f)),
        (d => d.HaveState(StateIDs.Regeneration), (m, d) => m.DurativeHeal(d, 0.035f)),
        (d => d.HaveState(StateIDs.ScatteredGrit), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveState(StateIDs.CelestialStorm), (m, d) => m.DurativeDrain(d, 0.02f)),
        (d => d.HaveTrinket(TrinketIDs.ToxicCenser), (m, d) =>
        {
            // The holder pays the same share as the opponent, and pays first.
            m.DurativeDamage(d, 0.015f);
            OnOpponent(d, o => m.DurativeDamage(o, 0.015f));
        }),
        (d => d.HaveTrinket(TrinketIDs.ClottingHerb), (m, d) => m.DurativeHeal(d, 0.01f)),
        (d => d.HaveState(StateIDs.Frozen) && Opp(d, o => o.HaveTalent(TalentIDs.BitingWind)), (m, d) => m.DurativeDamage(d, 0.035f)),
        (d => d.HaveState(StateIDs.GushingSpring), (m, d) => m.DurativeHeal(d, 0.1f)),
        (d => d.HaveState(StateIDs.HyperRegeneration), (m, d) => m.DurativeHeal(d, 0.2f)),
        (d => d.HaveState(StateIDs.Pollution), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveTalent(TalentIDs.GrainsToTower), (m, d) => m.DurativeHeal(d, d.Sp * 0.005f / 20f)),
        (d => d.HaveTalent(TalentIDs.Lullaby), (m, d) => OnOpponent(d, o => m.DurativeHeal(o, 0.015f))),
        (d => Opp(d, o => o.HaveTalent(TalentIDs.KickWhenDown)) && d.HaveAnyBadSingleState, (m, d) => m.DurativeDamage(d, 0.015f * d.BadSingleStateCount)),
        (d => d.HaveState(StateIDs.FleshReforged), (m, d) => m.DurativeHeal(d, 0.05f)),
        (d => d.HaveState(StateIDs.GriefAndFury), (m, d) => m.DurativeHeal(d, 0.01f)),
        (d => d.HaveTrinket(TrinketIDs.ThornAura), (m, d) => OnOpponent(d, o => m.DurativeDamage(o, 0.2f))),
        (d => d.team is { } t && t.Dragons.All(x => x.HaveState(StateIDs.United)), (m, d) => m.DurativeHeal(d, 0.03f)),
    };

    // The stage total a state of 197 to 204 asks for before timed damage reaches its holder.
    private static readonly (int state, int total)[] StageLocks =
    {
        (197, 2), (198, 3), (199, 5), (200, 7), (201, 11), (202, 13), (203, 17), (204, 19),
    };

    /// <summary>Timed damage by a share of the battle MHP; the damage dealt (0 when prevented).</summary>
    public int DurativeDamage(Wyrmling dragon, float share)
    {
        if (dragon.HaveTrinket(TrinketIDs.ThornAura)) return 0;
        // Raised and lowered stages are added, so 3 up and 2 down make the 5 that state 199 asks
        // for. Holding two of these states blocks the damage whatever the total, since their
        // totals differ.
        int stages = dragon.StatsUpTotal + dragon.StatsDownTotal;
        foreach (var (state, total) in StageLocks)
            if (dragon.HaveState(state) && stages != total) return 0;
        // At 10000 maximum health a share of 0.015 gives 7.5 plus 30, cut to 37; ToxicCoral on the
        // opponent makes it 55.
        int damage = (int)(share * 500f + (int)(dragon.Mhp_ * share / 5f));
        if (dragon.Opponent is { } o && o.HaveTrinket(TrinketIDs.ToxicCoral)) damage = (int)(damage * 1.5f);
        // A prevented hit returns earlier and leaves damageCount as it was.
        damageCount = damage;
        dragon.Damage(damage);
        return damage;
    }

    /// <summary>
    /// Amounts follow the maximum health of the creature passed in, even if the heal is redirected.
    /// A share of 0.015 of 10000 heals 150, or 225 boosted, with a backlash of 75.
    /// </summary>
    public void DurativeHeal(Wyrmling dragon, float share) =>
        Heal(dragon, boosted => (int)((boosted ? share * 1.5f : share) * dragon.Mhp_), () => (int)(dragon.Mhp_ * share * 0.5f));

    public void DurativeHeal(Wyrmling dragon, int amount) =>
        Heal(dragon, boosted => boosted ? (int)(amount * 1.5f) : amount, () => amount / 2);

    // The heal goes to the opponent under its state 42; state 76 on the healed side turns half of it into damage.
    private static void Heal(Wyrmling dragon, Func<bool, int> healAmount, Func<int> backlash)
    {
        // Stops the heal before redirection, so neither side gains and no backlash occurs.
        if (dragon.HaveState(StateIDs.Dejection)) return;
        var opp = dragon.Opponent;
        if (opp is not null && opp.HaveState(StateIDs.HealingHoard) && !dragon.HaveState(StateIDs.HealingHoard))
        {
            if (opp.HaveState(StateIDs.SideEffect)) dragon.Damage(backlash());
            // The boost depends on the talent of whoever receives the heal, here the opponent.
            opp.Heal(healAmount(opp.HaveTalent(TalentIDs.GospelHymn)));
            return;
        }
        // The heal below still lands in full; the other side takes the backlash on top, computed
        // from the unboosted amount.
        if (dragon.HaveState(StateIDs.SideEffect) && opp is not null) opp.Damage(backlash());
        dragon.Heal(healAmount(dragon.HaveTalent(TalentIDs.GospelHymn)));
    }

    public void DurativeDrain(Wyrmling dragon, float share)
    {
        int damage = DurativeDamage(dragon, share);
        // The int argument selects the fixed-amount overload. It heals by the computed damage,
        // which may differ from the health Damage removed, and still passes through the
        // redirection rules of Heal.
        if (dragon.Opponent is { } o) DurativeHeal(o, damage);
    }

    // State durations ------------------------------------------------------------------------------------------------

    public static readonly HashSet<int> EndOfStateRoutines = new()
    {
        38, 39, 40, 43, 47, 48, 55, 66, 67, 73, 81, 84, 85, 86, 87, 92, 98, 104, 105, 106, 107, 118, 123, 129, 131,
        153, 154, 155, 177, 184, 185, 230,
    };

    public const string MirrorTalent = "镜花水月", MemeTalent = "迷因传播";

    /// <summary>
    /// The Torpedo exception comes first and beats the rules after it. MirrorTalent covers system
    /// states as well, while MemeTalent skips them but works from either side.
    /// </summary>
    public static bool HasEndOfStateRoutine(Wyrmling dragon, ItemState state)
    {
        if (state.ID == StateIDs.Torpedo && dragon.HaveState(StateIDs.Inspired)) return false;
        if (EndOfStateRoutines.Contains(state.ID)) return true;
        if (state.IsSingle && dragon.HaveTalent(MirrorTalent)) return true;
        return state.IsSingle && !state.IsSystem && (dragon.HaveTalent(MemeTalent) || dragon.Opponent is { } o && o.HaveTalent(MemeTalent));
    }

    public void DecreaseStateDuration(Wyrmling dragon) => DecreaseStateDuration(dragon, Dt);

    public void DecreaseStateDuration(Wyrmling dragon, float dt)
    {
        // Expired states are gathered first, because removing them during the index loop would
        // shift the list and skip entries. The list is created only when something expires.
        List<ItemState>? expired = null;
        var states = dragon.states;
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.permanent) continue;
            float d = dt;
            // Wildfire freezes Burn; the factors below multiply a zero, so it stays frozen.
            if (state.ID == StateIDs.Burn && dragon.HaveState(StateIDs.Wildfire)) d = 0f;
            // These factors stack: with all three, a bad state loses 21 times the step, so 0.42
            // for a step of 0.02.
            if (dragon.HaveState(StateIDs.FastForward)) d *= 10f;
            if (dragon.HaveState(StateIDs.Lasting)) d *= 0.7f;
            if (dragon.HaveTalent(TalentIDs.TimeFlies) && state.IsBad) d *= 3f;
            state.Duration = state.duration - d;
            if (state.duration <= 0f) (expired ??= new List<ItemState>()).Add(state);
        }
        if (expired is null) return;
        foreach (var state in expired)
        {
            // Removed before the routine test, so HasEndOfStateRoutine sees the creature without
            // this state.
            dragon.RemoveState(state);
            ShowRemovedStatePopup(dragon, state);
            if (HasEndOfStateRoutine(dragon, state))
            {
                if (state.ID is 153 or 154 or 155) CameraFocusEnemyChangeAnim();
                CreateStateSequenceOf(dragon, state, true);
                // At most one end routine starts per call. Expired states after it stay on the
                // creature with no time left and are gathered again on the next call.
                return;
            }
        }
    }
}
