namespace Wyrmling.Game.Battle;

using PlayerInformation;

/// <summary>The numbers of gauge knock-backs and of gauge gains under paralysis.</summary>
public static class GaugeRules
{
    /// <summary>Skills that knock harder, and the states that widen every knock-back.</summary>
    public static float CpReductionRateOf(int skillID, Wyrmling? opponent, Wyrmling? user)
    {
        float r = skillID switch
        {
            221 or 287 or 289 or 290 or 325 or 349 or 350 or 407 => 2f,
            226 or 292 or 409 => 4f,
            362 => opponent is not null && opponent.HaveState("麻痹") ? 4f : 1f,
            _ => 1f,
        };
        if (opponent is not null && opponent.HaveState("无底潮旋")) r *= 1.5f;
        if (user is not null && user.HaveState("皮鞭")) r *= 1.5f;
        return r;
    }

    /// <summary>The knock-back for a gauge rate <paramref name="c"/> at rate <paramref name="r"/>.</summary>
    public static int KnockBackAmount(float c, float r)
    {
        float x = 5f * (c - 1f);
        return (int)(r * (x * x + 1f) * 0.15f * 10000f);
    }

    /// <summary>The gain a creature under "麻痹" keeps: half against "黄金电容", else seven tenths.</summary>
    public static int ParalysedGain(int gain, bool goldenCapacitor) => goldenCapacitor ? (int)(0.5f * gain) : (int)(0.7f * gain);
}
