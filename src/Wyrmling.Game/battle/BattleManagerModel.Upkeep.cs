namespace Wyrmling.Game.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;

// The per-step upkeep: action gauge, the 20000 rule, skill points, the 0.5 s timed effects, state durations.
public sealed partial class BattleManagerModel
{
    public static readonly int[] StunStates = { 2, 15, 24, 34, 55, 107, 155 };

    public static bool IsStunned(Wyrmling dragon)
    {
        foreach (int id in StunStates) if (dragon.HaveState(id)) return true;
        return false;
    }

    // Action gauge --------------------------------------------------------------------------------------------------

    public void GainCpByTime(Wyrmling dragon) => GainCpByTime(dragon, Dt);

    public void GainCpByTime(Wyrmling dragon, float dt)
    {
        int old = dragon.Cp;
        if (IsStunned(dragon) || Player.HaveSupport(5) && !playerCPFirstTime100 && !dragon.IsPlayer) return;
        int amount = CpAmount(dragon.Agi_, dragon.level, old, CpGainRate(dragon), dt);
        if (dragon.HaveState(7)) dragon.LoseCp(amount);
        else dragon.GainCp(amount);
        if (dragon.HaveState(8) && dragon.Cp > 10000) dragon.Cp = 10000;
        if (dragon.HaveState(104) || dragon.HaveState(105) || dragon.HaveState(106)) dragon.Cp = 0;

        int now = dragon.Cp;
        if (old <= 9999 && now >= 10000) viewScript?.ShowTypeAnim(dragon.IsPlayer);
        bool crossed = old <= 12499 && now >= 12500 || old >= 12501 && now <= 12500;
        if (crossed)
        {
            if (dragon.HaveTalent(12) && dragon.HaveAnyBadSingleState) CreateTalentSequenceOf(dragon);
            if (dragon.HaveTalent(38)) CreateTalentSequenceOf(dragon);
        }
    }

    /// <summary>The gauge gained in one step: every stage truncates, in single precision.</summary>
    public static int CpAmount(int agi, int level, int cp, float rate, float dt)
    {
        float a = 2 * (agi / 3);
        float lv = level;
        int baseGain = (int)(10000f / ((10f / a + ((lv / 10f + 16f) * 5f / a + 1f)) * 60f)) + 20;
        int g = (int)(rate * baseGain);
        if (cp is >= 10000 and <= 19999) g = (int)MathF.Pow(g / 2, 1f - (cp - 2500) / 60000f);
        return (int)(dt * g * 45f);
    }

    /// <summary>The gauge-rate factors, multiplied in table order.</summary>
    public float CpGainRate(Wyrmling dragon)
    {
        var opp = dragon.Opponent;
        float rate = dragon.HaveState(1) ? 0.1f : 1f;
        foreach (var (applies, factor) in CpRateFactors)
            if (applies(dragon, opp)) rate *= factor;
        if (opp is not null)
        {
            float v;
            if (opp.HaveState(132) && Enemy.battleID == 199)
                rate *= 1f - 0.1f * Math.Min(Player.IntVariable("主线vu二战挑战次数") + 1, 8);
            if (opp.HaveState(132) && Enemy.battleID == 200)
                rate *= 1f - 0.1f * Math.Min(Player.IntVariable("主线vu三战挑战次数") + 1, 8);
            if (opp.HaveState(132) && Enemy.battleID == 211)
            {
                v = Player.IntVariable("安德斯光龙难度");
                rate *= 0.08f * v + 0.1f;
            }
            if (dragon.Sp > 80f && opp.HaveTalent(36))
            {
                if (!opp.HaveBattleFlag(1036)) CreateTalentSequenceOf(opp);
                rate *= 0.3f;
            }
            if ((opp.HaveState(104) || opp.HaveState(105) || opp.HaveState(106)) && opp.HaveTalent(40))
            {
                if (!opp.HaveBattleFlag(1040)) CreateTalentSequenceOf(opp);
                rate *= 0.3f;
            }
        }
        return rate;
    }

    private static readonly (Func<Wyrmling, Wyrmling?, bool> applies, float factor)[] CpRateFactors =
    {
        ((d, o) => d.HaveTrinket(74), 1.25f),
        ((d, o) => d.HaveState(4) && o is not null && o.HaveTalent(54), 0.6f),
        ((d, o) => d.HaveState(4) && !(o is not null && o.HaveTalent(54)), 0.7f),
        ((d, o) => d.HaveState(181), 0.8f),
        ((d, o) => d.HaveState(126), 2f),
        ((d, o) => d.HaveState(196), 2f),
        ((d, o) => d.HaveTalent(22) && o is not null && o.HaveState(3), 2f),
        ((d, o) => d.HaveTalent(22) && o is not null && o.HaveState(6), 2f),
        ((d, o) => o is not null && o.HaveTalent(71), 0.8f),
        ((d, o) => d.HaveTalent(77) && o is not null && o.HaveAnyStatsDown, 1.25f),
        ((d, o) => o is not null && o.HaveState(16), 0.85f),
        ((d, o) => d.HaveState(46), 1.15f),
        ((d, o) => d.HaveState(61), 2f),
        ((d, o) => d.HaveState(62), 0.5f),
    };

    public void CheckCpReach20000(Wyrmling dragon)
    {
        if (dragon.Cp <= 19999) return;
        dragon.LoseCp(65535);
        dragon.GainSp(100f);
    }

    // Skill points --------------------------------------------------------------------------------------------------

    public void GainSpByTime(Wyrmling dragon) => GainSpByTime(dragon, Dt);

    public void GainSpByTime(Wyrmling dragon, float dt) => dragon.GainSp(SpGain(dragon, dt));

    public static float SpRate(int cp)
    {
        if (cp <= 9999) return 0.0625f;
        float r = cp / 10000f;
        return (MathF.Pow(r, 4f) + 2.5f * MathF.Pow(r, 2.5f)) * 2.5f / 120f;
    }

    public static float SpGain(Wyrmling dragon, float dt)
    {
        float gain = SpRate(dragon.Cp) * dt * 45f;
        var opp = dragon.Opponent;
        foreach (var (applies, factor) in SpFactors)
            if (applies(dragon)) gain *= factor(dragon);
        if (opp is not null && opp.HaveState(205)) gain = 0f;
        return gain;
    }

    private static readonly (Func<Wyrmling, bool> applies, Func<Wyrmling, float> factor)[] SpFactors =
    {
        (d => d.HaveState(9), d => d.HaveTalent(15) ? 3f : 0.4f),
        (d => d.HaveState(91), d => d.HpRate_ >= 0.5f ? 1.4f : 0.7f),
        (d => d.HaveState(23), d => 1.5f),
        (d => d.HaveState(33), d => 1.2f),
        (d => d.HaveState(126), d => 2f),
        (d => d.HaveState(196), d => 2f),
        (d => d.HaveTrinket(16), d => 0.7f),
        (d => d.HaveTrinket(44) && d.Hp == d.Mhp_, d => 1.8f),
        (d => d.HaveState(110), d => 3f),
        (d => d.HaveState(15), d => 10f),
        (d => d.HaveTalent(51) && d.HaveState(8), d => 4f),
        (d => d.HaveState(153), d => 5f),
    };

    // Timed effects every 0.5 s -----------------------------------------------------------------------------------------

    public void EffectsWhenUpdate() => EffectsWhenUpdate(Dt);

    public void EffectsWhenUpdate(float dt)
    {
        foreach (var dragon in bothSides)
        {
            if (dragon is null) continue;
            dragon.Timer += dt;
            dragon.OnFieldTimerSingle += dt;
            dragon.OnFieldTimerTotal += dt;
            if (dragon.Timer < 0.5f) continue;
            foreach (var effect in TimedEffects)
                if (effect.applies(dragon)) effect.apply(this, dragon);
            dragon.Timer = 0f;
        }
    }

    private static bool Opp(Wyrmling d, Func<Wyrmling, bool> test) => d.Opponent is { } o && test(o);

    private static void OnOpponent(Wyrmling d, Action<Wyrmling> act)
    {
        if (d.Opponent is { } o) act(o);
    }

    private static readonly (Func<Wyrmling, bool> applies, Action<BattleManagerModel, Wyrmling> apply)[] TimedEffects =
    {
        (d => d.HaveTalent(3), (m, d) => d.CalculateStatsBattle()),
        (d => d.HaveState(18), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveState(168), (m, d) => m.DurativeDamage(d, 0.02f)),
        (d => d.HaveState(30), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveState(21), (m, d) => m.DurativeHeal(d, 0.015f)),
        (d => d.HaveState(25), (m, d) => m.DurativeHeal(d, 0.045f)),
        (d => d.HaveState(41), (m, d) => m.DurativeDamage(d, 0.1f)),
        (d => d.HaveState(134), (m, d) => m.DurativeDamage(d, 0.05f)),
        (d => d.HaveState(45), (m, d) => m.DurativeHeal(d, 0.015f)),
        (d => d.HaveState(56), (m, d) => m.DurativeHeal(d, 0.035f)),
        (d => d.HaveState(57), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveState(191), (m, d) => m.DurativeDrain(d, 0.02f)),
        (d => d.HaveTrinket(31), (m, d) =>
        {
            m.DurativeDamage(d, 0.015f);
            OnOpponent(d, o => m.DurativeDamage(o, 0.015f));
        }),
        (d => d.HaveTrinket(66), (m, d) => m.DurativeHeal(d, 0.01f)),
        (d => d.HaveState(8) && Opp(d, o => o.HaveTalent(16)), (m, d) => m.DurativeDamage(d, 0.035f)),
        (d => d.HaveState(83), (m, d) => m.DurativeHeal(d, 0.1f)),
        (d => d.HaveState(179), (m, d) => m.DurativeHeal(d, 0.2f)),
        (d => d.HaveState(89), (m, d) => m.DurativeDamage(d, 0.015f)),
        (d => d.HaveTalent(49), (m, d) => m.DurativeHeal(d, d.Sp * 0.005f / 20f)),
        (d => d.HaveTalent(71), (m, d) => OnOpponent(d, o => m.DurativeHeal(o, 0.015f))),
        (d => Opp(d, o => o.HaveTalent(74)) && d.HaveAnyBadSingleState, (m, d) => m.DurativeDamage(d, 0.015f * d.BadSingleStateCount)),
        (d => d.HaveState(186), (m, d) => m.DurativeHeal(d, 0.05f)),
        (d => d.HaveState(154), (m, d) => m.DurativeHeal(d, 0.01f)),
        (d => d.HaveTrinket(64), (m, d) => OnOpponent(d, o => m.DurativeDamage(o, 0.2f))),
        (d => d.team is { } t && t.Dragons.All(x => x.HaveState(90)), (m, d) => m.DurativeHeal(d, 0.03f)),
    };

    // The stage total a state of 197 to 204 asks for before timed damage reaches its holder.
    private static readonly (int state, int total)[] StageLocks =
    {
        (197, 2), (198, 3), (199, 5), (200, 7), (201, 11), (202, 13), (203, 17), (204, 19),
    };

    /// <summary>Timed damage by a share of the battle MHP; the damage dealt (0 when prevented).</summary>
    public int DurativeDamage(Wyrmling dragon, float share)
    {
        if (dragon.HaveTrinket(64)) return 0;
        int stages = dragon.StatsUpTotal + dragon.StatsDownTotal;
        foreach (var (state, total) in StageLocks)
            if (dragon.HaveState(state) && stages != total) return 0;
        int damage = (int)(share * 500f + (int)(dragon.Mhp_ * share / 5f));
        if (dragon.Opponent is { } o && o.HaveTrinket(53)) damage = (int)(damage * 1.5f);
        damageCount = damage;
        dragon.Damage(damage);
        return damage;
    }

    public void DurativeHeal(Wyrmling dragon, float share) =>
        Heal(dragon, boosted => (int)((boosted ? share * 1.5f : share) * dragon.Mhp_), () => (int)(dragon.Mhp_ * share * 0.5f));

    public void DurativeHeal(Wyrmling dragon, int amount) =>
        Heal(dragon, boosted => boosted ? (int)(amount * 1.5f) : amount, () => amount / 2);

    // The heal goes to the opponent under its state 42; state 76 on the healed side turns half of it into damage.
    private static void Heal(Wyrmling dragon, Func<bool, int> healAmount, Func<int> backlash)
    {
        if (dragon.HaveState(58)) return;
        var opp = dragon.Opponent;
        if (opp is not null && opp.HaveState(42) && !dragon.HaveState(42))
        {
            if (opp.HaveState(76)) dragon.Damage(backlash());
            opp.Heal(healAmount(opp.HaveTalent(50)));
            return;
        }
        if (dragon.HaveState(76) && opp is not null) opp.Damage(backlash());
        dragon.Heal(healAmount(dragon.HaveTalent(50)));
    }

    public void DurativeDrain(Wyrmling dragon, float share)
    {
        int damage = DurativeDamage(dragon, share);
        if (dragon.Opponent is { } o) DurativeHeal(o, damage);
    }

    // State durations ------------------------------------------------------------------------------------------------

    public static readonly HashSet<int> EndOfStateRoutines = new()
    {
        38, 39, 40, 43, 47, 48, 55, 66, 67, 73, 81, 84, 85, 86, 87, 92, 98, 104, 105, 106, 107, 118, 123, 129, 131,
        153, 154, 155, 177, 184, 185, 230,
    };

    public const string MirrorTalent = "镜花水月", MemeTalent = "迷因传播";

    public static bool HasEndOfStateRoutine(Wyrmling dragon, ItemState state)
    {
        if (state.ID == 177 && dragon.HaveState(178)) return false;
        if (EndOfStateRoutines.Contains(state.ID)) return true;
        if (state.IsSingle && dragon.HaveTalent(MirrorTalent)) return true;
        return state.IsSingle && !state.IsSystem && (dragon.HaveTalent(MemeTalent) || dragon.Opponent is { } o && o.HaveTalent(MemeTalent));
    }

    public void DecreaseStateDuration(Wyrmling dragon) => DecreaseStateDuration(dragon, Dt);

    public void DecreaseStateDuration(Wyrmling dragon, float dt)
    {
        List<ItemState>? expired = null;
        var states = dragon.states;
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.permanent) continue;
            float d = dt;
            if (state.ID == 3 && dragon.HaveState(6)) d = 0f;
            if (dragon.HaveState(113)) d *= 10f;
            if (dragon.HaveState(182)) d *= 0.7f;
            if (dragon.HaveTalent(82) && state.IsBad) d *= 3f;
            state.Duration = state.duration - d;
            if (state.duration <= 0f) (expired ??= new List<ItemState>()).Add(state);
        }
        if (expired is null) return;
        foreach (var state in expired)
        {
            dragon.RemoveState(state);
            ShowRemovedStatePopup(dragon, state);
            if (HasEndOfStateRoutine(dragon, state))
            {
                if (state.ID is 153 or 154 or 155) CameraFocusEnemyChangeAnim();
                CreateStateSequenceOf(dragon, state, true);
                return;
            }
        }
    }
}
