/*
 * Scripts the casts of skills 121 to 150 as coroutines that act on battle through a SkillSequence,
 * with a lookup from number to script. Each script alternates actions with yielded steps, so a
 * value read late sees what earlier steps changed; where that must not happen, as in Skill_128 and
 * Skill_141, it is stored in a local first. Several scripts branch on states the opponent holds,
 * and two rewrite the time of a held state and announce it through WhitePopup. Paths finish with
 * StartEndSkill, except in Skill_139, which finishes with SwapOut.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;
using W = PlayerInformation.Wyrmling;

public static partial class SkillScripts
{
    /// <summary>
    /// Calling the returned delegate creates a new enumerator with its own locals, so counters and
    /// stored values are not shared between casts. Numbers outside 121 to 150 give null, which the
    /// caller has to handle.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills121To150(int id) => id switch
    {
        121 => Skill_121,
        122 => Skill_122,
        123 => Skill_123,
        124 => Skill_124,
        125 => Skill_125,
        126 => Skill_126,
        127 => Skill_127,
        128 => Skill_128,
        129 => Skill_129,
        130 => Skill_130,
        131 => Skill_131,
        132 => Skill_132,
        133 => Skill_133,
        134 => Skill_134,
        135 => Skill_135,
        136 => Skill_136,
        137 => Skill_137,
        138 => Skill_138,
        139 => Skill_139,
        140 => Skill_140,
        141 => Skill_141,
        142 => Skill_142,
        143 => Skill_143,
        144 => Skill_144,
        145 => Skill_145,
        146 => Skill_146,
        147 => Skill_147,
        148 => Skill_148,
        149 => Skill_149,
        150 => Skill_150,
        _ => null,
    };

    /// <summary>How much longer a suffocation gets, in its full length and in what is left.</summary>
    public const float SuffocationExtension = 2f;

    /// <summary>
    /// Phrase and note are separate lookups, joined into one text with the note in the part behind
    /// the sub tag. The last parameter tells whose side the popup belongs to, so callers pass
    /// IsPlayer of the one who holds the state, not of the skill's user.
    /// </summary>
    private static void WhitePopup(SkillSequence s, string phrase, string note, bool isPlayer) =>
        s.ShowTextOnlyPopup(SkillSequence.GetPhrase(phrase) + "<sub>" + SkillSequence.GetPhraseDesc(note), 1f, 1f, 1f, 1f, isPlayer, 1);

    private static IEnumerator Skill_121(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(12500);
        yield return s.Step(1f);
        s.UserAddState("混乱", 6f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_122(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("灼伤", 30f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_123(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("窒息", 20f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_124(SkillSequence s)
    {
        s.Effect();
        // Two yields in a row: the hit still comes 0.5 + 0.5 = 1 after the effect, but the
        // enumerator is advanced twice on the way.
        yield return s.Step(0.5f);
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsDown(W.DefIndex, 2);
        yield return s.Step(1f);
        s.UserGainSp(50);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_125(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("灼伤", 15f);
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 10f);
        s.StartEndSkill();
    }

    // The user takes on the opponent's burn and suffocation; the opponent keeps its own.
    private static IEnumerator Skill_126(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Kept in a local because it is needed twice: to give the state now and, further down, to
        // decide whether a pause must separate the two states. The 60 is a fixed length, not the
        // time the opponent has left.
        bool burnt = s.opponent!.HaveState("灼伤");
        if (burnt) s.UserAddState("灼伤", 60f);
        // Covers two cases: neither state held, where the skill does nothing more, and burn alone,
        // where the user has already received it.
        if (!s.opponent!.HaveState("窒息"))
        {
            s.StartEndSkill();
            yield break;
        }
        // With suffocation alone nothing was given before it, so it follows at once. With both
        // held, the path below waits 1 between the two.
        if (!burnt)
        {
            s.UserAddState("窒息", 60f);
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.UserAddState("窒息", 60f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_127(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // One number for both sides, read once, so the user takes what was dealt even if the first
        // damage changes the level. Level 30 gives 130 to each.
        int damage = s.user!.level + 100;
        s.DealEffectDamage(damage);
        s.ReceiveEffectDamage(damage);
        yield return s.Step(1f);
        s.UserHeal(1);
        s.OpponentHeal(1);
        s.StartEndSkill();
    }

    // The heal is the PAT read before the damage, whatever the damage sets off.
    private static IEnumerator Skill_128(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        int pat = s.user!.Pat_;
        s.DealEffectDamage(pat);
        yield return s.Step(1f);
        // Uses the stored number and not what the opponent lost, so the heal stays the same when
        // the damage has less effect.
        s.UserHeal(pat);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // Both suffocations last longer: the full length grows first, so the longer remainder is not cut back.
    private static IEnumerator Skill_129(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The user is treated before the opponent, and each is judged alone: one, both or neither
        // may be extended.
        foreach (var who in new[] { s.user, s.opponent })
        {
            // The null-conditional call makes a missing fighter and a fighter without the state
            // look alike; both are skipped without a popup.
            if (who?.GetStateByName("窒息") is not { } held) continue;
            held.OriginalDuration += SuffocationExtension;
            // With 20 in full and 5 left, the state ends up at 22 and 7. One just given, 20 of 20,
            // becomes 22 of 22; written before the line above, that 22 would be cut back to 20.
            held.Duration = held.duration + SuffocationExtension;
            WhitePopup(s, "延长状态时间", "窒息标注", who.IsPlayer);
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_130(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("冰封", 6f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_131(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        s.UserStatsDown(W.DefIndex, 1);
        yield return s.Step(1f);
        s.UserStatsDown(W.PdfIndex, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_132(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Heals by the whole of the damage the hit did, so a hit for 80 gives back 80. The value
        // is read a step later, so no other direct hit may come in between.
        s.UserHeal(s.directDamage);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_133(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.OpponentAddState("冰封", 14f);
        // The state goes on the opponent but the flag goes on the user, in the same advance and
        // with no condition on either.
        s.AddBattleFlag(s.user!, SkillIDs.Condense);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_134(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Checked after the hit, and just one of the two states is given. A first cast freezes for
        // 4; a cast that finds the opponent still frozen adds the 15-long state instead and does
        // not renew the freeze.
        if (s.opponent!.HaveState("冰封")) s.OpponentAddState("碎裂", 15f);
        else s.OpponentAddState("冰封", 4f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_135(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentStatsDown(W.PdfIndex, 5);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_136(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_137(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.DefIndex, 4);
        yield return s.Step(1f);
        s.UserStatsDown(W.PdfIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_138(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    // The opponent's stiffness starts over, then the user makes way for the first living bench member.
    private static IEnumerator Skill_139(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Without the state there is no popup, but the pause and the swap below still follow.
        if (s.opponent?.GetStateByName("僵直") is { } held)
        {
            // Only the remaining time is written: a state of 6 with 1 left goes back to 6, and its
            // full length stays as it was.
            held.Duration = held.OriginalDuration;
            WhitePopup(s, "重置状态时间", "僵直标注", s.opponent.IsPlayer);
        }
        yield return s.Step(1.5f);
        // Takes the place of StartEndSkill, which this script does not call, so the user leaves
        // the field as the last act of the cast.
        s.SwapOut();
    }

    private static IEnumerator Skill_140(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("易伤", 2f);
        yield return s.Step(1f);
        s.UserGainCp(7500);
        s.StartEndSkill();
    }

    // The count is fixed before the first hit, so states the hits add or take away do not change it.
    private static IEnumerator Skill_141(SkillSequence s)
    {
        s.autoBack = false;
        s.Effect();
        yield return s.Step(0.25f);
        // The user is sent back before the hits begin. With autoBack off, the hits in the loop do
        // not each send the user back again.
        s.MeDragonBack();
        // An opponent with no states takes 2 hits, one with three takes 5. Each hit is followed by
        // 0.5, so the cast grows longer with the count.
        int hits = s.opponent!.SingleStateCount + 2;
        for (int hit = 0; hit < hits; hit++)
        {
            s.DealDirectDamage();
            yield return s.Step(0.5f);
        }
        s.StartEndSkill();
    }

    private static IEnumerator Skill_142(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // Costs the user half of the HP whatever the hit did; directDamage is not consulted.
        s.UserHalveHp();
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 6f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_143(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(W.DefIndex, 1);
        yield return s.Step(1f);
        s.UserStatsUp(W.PdfIndex, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_144(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("消沉", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_145(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Both sides drop in the same advance, the user first, with no step to set them apart.
        s.UserStatsDown(W.MhpIndex, 1);
        s.OpponentStatsDown(W.MhpIndex, 1);
        s.StartEndSkill();
    }

    // The opponent's fall comes as soon as the rise's own pauses are over, with no wait between.
    private static IEnumerator Skill_146(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(W.AllStats, 1);
        yield return s.Hold();
        s.OpponentStatsDown(W.AllStats, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_147(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.OpponentStatsDownDouble();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_148(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Compares raw HP after the hit, not rates. The test is strict, so equal HP spares the
        // opponent. With the user at 300, an opponent at 500 who loses 250 is left with 250 and
        // falls.
        if (s.opponent!.Hp < s.user!.Hp) s.OpponentDie();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_149(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_150(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.DefIndex, 3);
        yield return s.Step(1f);
        s.UserStatsUp(W.PdfIndex, 3);
        yield return s.Step(1f);
        s.UserGainSp(60);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
