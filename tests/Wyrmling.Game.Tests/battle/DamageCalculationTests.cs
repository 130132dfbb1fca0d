/*
 * Pins the arithmetic of a direct hit piece by piece: base damage, type rate, critical chance,
 * special multipliers and the gauge rules for knock-back and paralysis. The constructor puts one
 * user and one target in battle, and the tests change their stats, states, talents or trinkets
 * before wrapping them with a skill in a HitContext. Each piece is asked for separately, so a
 * failure points to one factor and not to a finished damage figure. The gauge tests at the end
 * call GaugeRules directly, two of them with plain numbers only.
 */
namespace Wyrmling.Game.Tests.Battle;

using PlayerInformation;
using Wyrmling.Game.Battle;

public sealed class DamageCalculationTests : IDisposable
{
    private readonly CombatWorld world = new();
    private readonly Wyrmling user, target;

    public DamageCalculationTests()
    {
        user = CombatWorld.PlayerTeam(1)[0];
        target = CombatWorld.EnemyTeam(1)[0];
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Drops the fault flag, which only the support-skill test looks at.
    /// </summary>
    private int Base(ItemSystem.ItemSkill skill, bool critical = false) =>
        DirectDamageCalculation.BaseDamage(new HitContext(user, target, skill, critical), out _);

    /// <summary>
    /// Defence below 1 counts as 1, so 0, -30 and 1 all give 2 × 87.5 × 200 ÷ 5 = 7000. The last
    /// row shows the fraction being cut off: 2 × 43.75 × (150 ÷ 300) ÷ 5 = 8.75 becomes 8.
    /// </summary>
    [Theory]
    // A level-50 hit of power 100 with 200 against 100: 2 × (0.875 × 100) × (200 ÷ 100) ÷ 5.
    [InlineData(100, 200, 100, 70)]
    [InlineData(100, 200, 0, 7000)]
    [InlineData(100, 200, -30, 7000)]
    [InlineData(100, 200, 1, 7000)]
    [InlineData(50, 150, 300, 8)]
    public void Base_damage_of_a_physical_hit(int power, int atk, int def, int expected)
    {
        // The expected figures hold for level 50 only, so a changed experience curve fails here
        // and not as a puzzling damage value.
        Assert.Equal(50, user.level);
        // Written straight into the battle stats: no recomputation happens before the calculation reads them.
        user.statsBattle[Wyrmling.AtkIndex] = atk;
        target.statsBattle[Wyrmling.DefIndex] = def;
        Assert.Equal(expected, Base(CombatWorld.Skill(101, 1, power)));
    }

    [Fact]
    public void A_critical_level_50_hit_that_is_effective_deals_three_times_the_base()
    {
        CombatWorld.SetStats(user, 1000, 200, 100, 100, 100, 100);
        CombatWorld.SetStats(target, 1000, 100, 100, 100, 100, 100);
        // Comes to 70, from 200 attack against 100 defence. The type rate is not part of it, which
        // is why it can be taken before the target's type is set.
        int baseDamage = Base(CombatWorld.Skill(101, 1, 100, type: 1));
        target.type = 2;
        // Type 1 against type 2 doubles and the critical factor is 1.5, so the rate is 3 and 70
        // becomes 210.
        float rate = 1.5f * DirectDamageCalculation.TypeRate(new HitContext(user, target, CombatWorld.Skill(101, 1, 100, 1), true), out bool effective, out _, out _);
        Assert.True(effective);
        Assert.Equal(210, (int)(rate * baseDamage));
    }

    [Fact]
    public void Phantom_hits_read_their_own_stats_and_skill_exceptions()
    {
        CombatWorld.SetStats(user, 3000, 400, 100, 200, 100, 100);
        CombatWorld.SetStats(target, 1000, 100, 100, 100, 100, 100);
        // PAT 200 against PDF 100 gives the usual 70; ATK is set to 400 so that reading the wrong
        // stat would show as 140.
        Assert.Equal(70, Base(CombatWorld.Skill(120, 2, 100)));
        // 2 × 87.5 × (3000 ÷ 100) ÷ 5 = 1050.
        Assert.Equal(1050, Base(CombatWorld.Skill(167, 2, 100)));    // the largest battle stat (MHP 3000)
        Assert.Equal(140, Base(CombatWorld.Skill(508, 2, 100)));     // the larger of ATK and PAT
        // PDF counts as 50, so the ratio is 200 ÷ 50 = 4 and the damage doubles from 70 to 140.
        Assert.Equal(140, Base(CombatWorld.Skill(397, 2, 100)));     // half the defence
    }

    [Fact]
    public void A_support_skill_deals_nothing_and_reports_the_fault()
    {
        // Category 3 has no damage formula: the result is 0 and the out flag is how the caller
        // learns of it.
        var h = new HitContext(user, target, CombatWorld.Skill(150, 3, 100), false);
        Assert.Equal(0, DirectDamageCalculation.BaseDamage(h, out bool fault));
        Assert.True(fault);
    }

    /// <summary>Skill type (row) against creature type (column), plain and with talent 41.</summary>
    public static readonly float[,] Chart =
    {
        { 1f, 1f, 1f, 1f },
        { 1f, 1f, 2f, 0.5f },
        { 1f, 0.5f, 1f, 2f },
        { 1f, 2f, 0.5f, 1f },
    };

    public static IEnumerable<object[]> ChartCells()
    {
        for (int k = 0; k < 4; k++)
            for (int t = 0; t < 4; t++)
            {
                // Talent 41 turns round just the pairing of types 2 and 3: 2 against 3 drops from
                // 2 to 0.5, and 3 against 2 rises from 0.5 to 2. The other cells keep their plain
                // value.
                float with41 = (k, t) switch { (2, 3) => 0.5f, (3, 2) => 2f, _ => Chart[k, t] };
                yield return new object[] { k, t, Chart[k, t], with41 };
            }
    }

    [Theory]
    [MemberData(nameof(ChartCells))]
    public void Type_chart_cell(int skillType, int creatureType, float plain, float withTalent41)
    {
        target.type = creatureType;
        var skill = CombatWorld.Skill(101, 1, 100, skillType);
        Assert.Equal(plain, DirectDamageCalculation.TypeRate(new HitContext(user, target, skill, false), out bool eff, out bool res, out _));
        Assert.Equal(plain == 2f, eff);
        Assert.Equal(plain == 0.5f, res);

        target.talent = CombatWorld.TalentCopy(41);
        Assert.Equal(withTalent41, DirectDamageCalculation.TypeRate(new HitContext(user, target, skill, false), out _, out _, out _));
        // The target goes back to the plain talent first, so the last check shows that the user's
        // copy alone is enough.
        target.talent = CombatWorld.TalentCopy("平凡");
        user.talent = CombatWorld.TalentCopy(41);
        Assert.Equal(withTalent41, DirectDamageCalculation.TypeRate(new HitContext(user, target, skill, false), out _, out _, out _));
    }

    [Fact]
    public void The_garnet_on_either_side_makes_every_hit_neutral_even_skill_322()
    {
        target.type = 2;
        user.trinket = CombatWorld.TrinketCopy("泪滴石榴石");
        // Skill 101 of type 1 would be doubled against type 2, and skill 322 is doubled by its own
        // exception; the trinket must cancel both.
        foreach (var skill in new[] { CombatWorld.Skill(101, 1, 100, 1), CombatWorld.Skill(322, 1, 100, 0) })
        {
            Assert.Equal(1f, DirectDamageCalculation.TypeRate(new HitContext(user, target, skill, false), out bool eff, out bool res, out bool neutral));
            Assert.False(eff || res);
            Assert.True(neutral);
        }
        // With the trinket off, skill 322 gives 2 although the chart has 1 for type 0, which
        // proves that the loop above suppressed something real.
        user.trinket = null;
        Assert.Equal(2f, DirectDamageCalculation.TypeRate(new HitContext(user, target, CombatWorld.Skill(322, 1, 100, 0), false), out bool e2, out _, out _));
        Assert.True(e2);
    }

    /// <summary>
    /// The gauge and the remembered rate both feed the chance: 15000 alone and 1.6 alone each give
    /// 0.50, and 1.9 gives certainty even at a gauge of 2000. The pterosaur state lifts 0.05 to
    /// 0.30, and the capsules add 0.05 at 99 but nothing at 98.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false, 0, 0.05f)]
    [InlineData(12499, 0f, false, 0, 0.05f)]
    [InlineData(12499, 0f, true, 0, 0.30f)]
    [InlineData(0, 0f, false, 99, 0.10f)]
    [InlineData(0, 0f, true, 99, 0.35f)]
    [InlineData(0, 0f, false, 98, 0.05f)]
    [InlineData(12500, 0f, false, 99, 0.30f)]
    [InlineData(0, 1.25f, true, 0, 0.30f)]
    [InlineData(15000, 0f, false, 0, 0.50f)]
    [InlineData(0, 1.6f, false, 0, 0.50f)]
    [InlineData(17500, 0f, false, 0, 1f)]
    [InlineData(2000, 1.9f, false, 0, 1f)]
    public void Critical_chance_by_gauge_rate(int gauge, float remembered, bool pterosaur, int capsules, float chance)
    {
        user.cp = gauge;
        user.previousCpRate = remembered;
        if (pterosaur) user.AddState("翼手龙", 10f);
        if (capsules > 0) Player.items.Add(new ItemStructure("重复的扭蛋", capsules, false, 17));
        Assert.Equal(chance, DirectDamageCalculation.CriticalChance(user), 5);
    }

    [Fact]
    public void Always_critical_hits()
    {
        var plain = CombatWorld.Skill(101, 1, 100);
        Assert.False(DirectDamageCalculation.AlwaysCritical(new HitContext(user, target, plain, false)));
        Assert.True(DirectDamageCalculation.AlwaysCritical(new HitContext(user, target, CombatWorld.Skill(532, 1, 100), false)));
        // Skill 177 depends on full HP, so the user is first filled to its maximum; one point
        // less, at 999, ends the guarantee.
        CombatWorld.SetStats(user, 1000, 100, 100, 100, 100, 100);
        Assert.True(DirectDamageCalculation.AlwaysCritical(new HitContext(user, target, CombatWorld.Skill(177, 1, 100), false)));
        user.hp = 999;
        Assert.False(DirectDamageCalculation.AlwaysCritical(new HitContext(user, target, CombatWorld.Skill(177, 1, 100), false)));
        // Left until last, because this state on the target makes even the plain skill critical
        // and would hide the checks above.
        target.AddState("碎裂", 5f);
        Assert.True(DirectDamageCalculation.AlwaysCritical(new HitContext(user, target, plain, false)));
    }

    [Fact]
    public void Special_multipliers_follow_their_rows()
    {
        CombatWorld.SetStats(user, 1000, 100, 100, 100, 100, 100);
        CombatWorld.SetStats(target, 1000, 100, 100, 100, 100, 100);
        var physical = CombatWorld.Skill(101, 1, 100);
        float Rate(ItemSystem.ItemSkill s) => DirectDamageCalculation.SpecialRate(new HitContext(user, target, s, false));

        Assert.Equal(1f, Rate(physical));
        // Skill 40 scales with single states: its factor is 0 here and 2 once each side holds one.
        Assert.Equal(0f, Rate(CombatWorld.Skill(40, 1, 100)));      // no single state on either side
        user.AddState("力量", 10f);
        target.AddState("易伤", 10f);
        Assert.Equal(2f * 1.75f, Rate(physical), 4);
        Assert.Equal(2f * 1.75f * 2f, Rate(CombatWorld.Skill(40, 1, 100)), 4);
        // The wall halves physical hits only, taking 3.5 down to 1.75 while the phantom skill
        // keeps 3.5.
        target.AddState("铜墙铁壁", 10f);
        Assert.Equal(2f * 1.75f * 0.5f, Rate(physical), 4);
        Assert.Equal(2f * 1.75f, Rate(CombatWorld.Skill(102, 2, 100)), 4);   // a phantom skill ignores the wall

        world.GiveSupport(28);
        Assert.Equal(2f * 1.75f * 0.5f * 0.65f, Rate(physical), 4);
        // The supports replace each other and do not stack: the last figure contains 1.35 but no
        // 0.65.
        Player.support = null;
        world.GiveSupport(29);
        Assert.Equal(2f * 1.75f * 0.5f * 1.35f, Rate(physical), 4);
    }

    /// <summary>
    /// The rows fit 1500 + 37500 × (rate - 1)², with the fraction cut at the end. At 1.25 that is
    /// 3843.75, and a skill rate of 2 gives 7687, not twice 3843, so the cut comes after the
    /// multiplication.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f, 1500)]
    [InlineData(1.25f, 1f, 3843)]
    [InlineData(1.5f, 1f, 10875)]
    [InlineData(1.75f, 1f, 22593)]
    [InlineData(2.0f, 1f, 39000)]
    [InlineData(1.25f, 2f, 7687)]
    public void Knock_back_amounts(float rate, float skillRate, int amount) =>
        Assert.Equal(amount, GaugeRules.KnockBackAmount(rate, skillRate));

    /// <summary>
    /// The factors multiply, as in the last row: 1.5 × 1.5 = 2.25. Skill 362 reaches 4 only against
    /// a paralysed target.
    /// </summary>
    [Theory]
    [InlineData(101, false, false, false, 1f)]
    [InlineData(221, false, false, false, 2f)]
    [InlineData(226, false, false, false, 4f)]
    [InlineData(362, false, false, false, 1f)]
    [InlineData(362, true, false, false, 4f)]
    [InlineData(101, false, true, false, 1.5f)]
    [InlineData(101, false, true, true, 2.25f)]
    public void Knock_back_rates(int skillID, bool paralysed, bool whirl, bool whip, float rate)
    {
        if (paralysed) target.AddState("麻痹", 10f);
        if (whirl) target.AddState("无底潮旋", 10f);
        if (whip) user.AddState("皮鞭", 10f);
        // This call takes the target before the user, the reverse of HitContext.
        Assert.Equal(rate, GaugeRules.CpReductionRateOf(skillID, target, user), 4);
    }

    /// <summary>
    /// Paralysis keeps 70% of a gain, or 50% with the golden capacitor: 5000 becomes 3500 or 2500.
    /// </summary>
    [Theory]
    [InlineData(5000, false, 3500)]
    [InlineData(5000, true, 2500)]
    [InlineData(2500, false, 1750)]
    public void Gauge_gain_under_paralysis(int gain, bool goldenCapacitor, int kept) =>
        Assert.Equal(kept, GaugeRules.ParalysedGain(gain, goldenCapacitor));
}
