/*
 * Measures hits and effect damage by running single skill sequences in a CombatWorld, without
 * playing a battle. The constructor builds one user and two enemies with fixed stats, CriticalRig
 * wraps a skill in a SequenceRig, and HitOnce runs a hit and returns the HP it took. Tests add a
 * state, talent, trinket or support before the hit and compare with the plain critical hit of 105.
 * xUnit builds a new instance for each case, so the world starts afresh and Dispose closes it.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The corners of direct hits and effect damage: where each pipeline truncates, the supports that pull the two
/// pipelines opposite ways, the clearance the result popups leave, and the popups shown once per flag clearing.
/// The user is a level-50 creature with 200 ATK against 100 DEF, so a power-100 physical hit is 70 at base.
/// </summary>
public sealed class HitEdgeTests : IDisposable
{
    private readonly CombatWorld world = new(seed: 5);
    private readonly Wyrmling user, target;

    public HitEdgeTests()
    {
        user = CombatWorld.PlayerTeam(1)[0];
        CombatWorld.EnemyTeam(2);
        target = Enemy.team.Dragons[0];
        CombatWorld.SetStats(user, 5000, 200, 100, 200, 100, 100, hp: 5000);
        foreach (var d in Enemy.team.Dragons) CombatWorld.SetStats(d, 5000, 100, 100, 100, 100, 100, hp: 5000);
    }

    public void Dispose() => world.Dispose();

    // Skill 532 is always critical, which keeps the roll out of the numbers.
    private SequenceRig CriticalRig(int type = 0) => new(world, user, CombatWorld.Skill(532, 1, 100, type));

    /// <summary>
    /// Returns the HP the target lost by the time the routine has ended, so extra damage dealt
    /// during the hit is included.
    /// </summary>
    private int HitOnce(SequenceRig rig)
    {
        int before = target.Hp;
        rig.Run(rig.Sequence.DealDirectDamage_());
        return before - target.Hp;
    }

    [Fact]
    public void Direct_damage_multiplies_in_floats_and_truncates_once_while_effect_damage_truncates_each_factor()
    {
        // 0.01 then 100: as one float product the factors cancel; truncated one by one they leave nothing.
        target.AddState("悲愤交加", 60f);
        target.AddState("无能为力", 60f);
        // As floats, 70 × 1.5 × 0.01 × 100 comes back to 105, the same as with neither state.
        Assert.Equal(105, HitOnce(CriticalRig()));

        var rig = CriticalRig();
        rig.Do(() => rig.Sequence.DealEffectDamage(50), settle: 4f);
        // Here 50 × 0.01 = 0.5 is cut to 0, and 0 × 100 stays 0. The 1 that remains is the least
        // an effect hit deals.
        Assert.Equal(1, rig.Sequence.effectDamage);
    }

    [Theory]
    // 70 × 1.5 × 0.65 = 68.25 and 70 × 1.5 × 1.35 = 141.75 for a hit; 100 × 1.35 and 100 × 0.65 for effect damage.
    [InlineData(28, 68, 135)]
    [InlineData(29, 141, 65)]
    public void Supports_28_and_29_pull_the_two_pipelines_opposite_ways(int support, int hit, int effect)
    {
        // The support is in place before the rig is made, and one rig serves both pipelines, so
        // only the kind of damage differs.
        world.GiveSupport(support);
        var rig = CriticalRig();
        Assert.Equal(hit, HitOnce(rig));
        rig.Do(() => rig.Sequence.DealEffectDamage(100));
        Assert.Equal(effect, rig.Sequence.effectDamage);
    }

    [Fact]
    public void After_an_effectiveness_popup_every_later_popup_of_the_sequence_waits_longer_also_on_neutral_hits()
    {
        double Duration(bool popupShownBefore)
        {
            user.AddState("充能", 30f);
            var rig = CriticalRig();
            // Stands for an effectiveness popup shown earlier in this sequence, without needing a
            // hit that causes one.
            rig.Sequence.haveEffectiveRate = popupShownBefore;
            double start = Time.TimeSinceStart;
            var r = rig.Sequence.StartRoutine(rig.Sequence.DealDirectDamage_());
            // The step limit makes a routine that does not end fail here instead of hanging the
            // run.
            Assert.True(world.Host.RunUntil(() => r.IsDone, 10_000));
            double took = Time.TimeSinceStart - start;
            // Confirms the hit itself was neutral, so the longer time stems from the earlier popup
            // alone.
            Assert.False(rig.Sequence.isEffective || rig.Sequence.isResistant);
            return took;
        }
        double plain = Duration(false), cleared = Duration(true);
        // The extra wait is checked as a range because time advances in whole steps.
        Assert.InRange(cleared - plain, 0.7, 0.8);
    }

    [Fact]
    public void Confusion_halves_every_hit_on_the_curious_talent_but_shows_its_popup_once()
    {
        CombatWorld.GiveTalent(target, "追根究底");
        target.AddState("混乱", 60f);
        // Stats and HP are set again after the talent and state, so that the hit starts from the
        // known 100 DEF.
        CombatWorld.SetStats(target, 5000, 100, 100, 100, 100, 100, hp: 5000);
        // 105 halved is 52.5, truncated to 52. Flag 1029 marks the popup as shown, and the second
        // hit is halved all the same.
        Assert.Equal(52, HitOnce(CriticalRig()));
        Assert.True(target.HaveBattleFlag(1029));
        Assert.Equal(52, HitOnce(CriticalRig()));
    }

    /// <summary>
    /// 15000 is the last protected value; one point more and the gauge is knocked back as usual.
    /// The flag is set only when the talent has stepped in.
    /// </summary>
    [Theory]
    [InlineData(10000, 10000)]
    [InlineData(15000, 15000)]
    [InlineData(15001, 4123)]
    public void Riding_the_waves_keeps_a_gauge_of_10000_to_15000_from_being_knocked_back(int gauge, int after)
    {
        CombatWorld.GiveTalent(target, "乘风破浪");
        CombatWorld.SetStats(target, 5000, 100, 100, 100, 100, 100, hp: 5000);
        target.cp = gauge;
        HitOnce(CriticalRig());
        Assert.Equal(after, target.Cp);
        Assert.Equal(gauge <= 15000, target.HaveBattleFlag(1013));
    }

    [Fact]
    public void The_five_phases_popup_shows_once_between_flag_clearings()
    {
        CombatWorld.GiveTalent(target, "五运六气");
        CombatWorld.SetStats(target, 5000, 100, 100, 100, 100, 100, hp: 5000);
        var rig = CriticalRig();
        double Run()
        {
            double start = Time.TimeSinceStart;
            var r = rig.Sequence.StartRoutine(rig.Sequence.DoEffectDamage(target, 400));
            Assert.True(world.Host.RunUntil(() => r.IsDone, 10_000));
            return Time.TimeSinceStart - start;
        }
        // The same damage runs twice without clearing flags. HP stays at 5000 both times, so the
        // talent still works in silence; only the time for its popup is gone.
        double first = Run(), second = Run();
        Assert.Equal(5000, target.Hp);
        Assert.True(first > 1.9, $"the first run shows the talent ({first:0.00} s)");
        Assert.True(second < 0.1, $"the second run is silent ({second:0.00} s)");
    }
    [Fact]
    public void A_support_skill_that_hits_deals_one_and_logs_the_fault_unless_the_sun_talent_adds_a_third_of_the_hp()
    {
        var rig = new SequenceRig(world, user, CombatWorld.Skill(150, 3, 100));
        Assert.Equal(1, HitOnce(rig));
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error && e.Message == DirectDamageCalculation.SupportSkillMessage);

        // Clears the error logged by the first hit, so the last assertion speaks for the second
        // one alone.
        Log.Clear();
        CombatWorld.GiveTalent(user, "阳炎奔腾");
        // With 3000 HP a third is 1000, or 1500 on a critical hit. Unlike skill 532, this skill
        // rolls for it, so the expected value follows the flag.
        CombatWorld.SetStats(user, 5000, 200, 100, 200, 100, 100, hp: 3000);
        var sun = new SequenceRig(world, user, CombatWorld.Skill(150, 3, 100));
        int dealt = HitOnce(sun);
        Assert.Equal(sun.Sequence.isCritial ? 1500 : 1000, dealt);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    // The critical hit is 105; what the user pays for it, by the state or trinket in play.
    [InlineData("user", "幻惑", 105)]
    [InlineData("target", "斥力", 50)]
    [InlineData("target", "罪业焚烧", 52)]
    [InlineData("trinket", "小龙虾", 150)]
    public void What_the_attacker_pays_for_its_hit(string where, string name, int paid)
    {
        switch (where)
        {
            case "user": user.AddState(name, 60f); break;
            case "target": target.AddState(name, 60f); break;
            default: target.trinket = CombatWorld.TrinketCopy(name); break;
        }
        // The target takes 105 in every row: the price falls on the user and does not weaken the
        // hit.
        Assert.Equal(105, HitOnce(CriticalRig()));
        Assert.Equal(5000 - paid, user.Hp);
    }

    [Fact]
    public void Absorption_heals_by_the_hit_and_lands_nothing()
    {
        target.AddState("吸收", 60f);
        // Below the maximum of 5000, so the healing has room to show.
        target.hp = 4000;
        var rig = CriticalRig();
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(4105, target.Hp);
        Assert.Equal(0, rig.Sequence.directDamage);
        // An absorbed hit does not count as direct damage dealt, either in the sequence or in the
        // player's tally.
        Assert.Equal(0, Player.dealDirectDamageTimes);
    }
    [Theory]
    // Who bears the grudge, and the amount: above 500 the other creature dies, and the damage still lands.
    [InlineData("target", "情绪受体 怨嗟", 600, true)]
    [InlineData("user", "情绪受体 偏执", 600, true)]
    [InlineData("target", "情绪受体 偏执", 500, false)]
    public void An_effect_hit_above_500_on_a_grudge_kills_the_other_creature(string bearer, string grudge, int amount, bool kills)
    {
        var who = bearer == "user" ? user : target;
        var other = bearer == "user" ? target : user;
        who.AddState(grudge, 60f);
        var rig = CriticalRig();
        // ReceiveEffectDamage strikes the user and DealEffectDamage the target, so the bearer of
        // the grudge is the one hit.
        rig.Do(() => { if (bearer == "user") rig.Sequence.ReceiveEffectDamage(amount); else rig.Sequence.DealEffectDamage(amount); });
        Assert.Equal(5000 - amount, who.Hp);
        Assert.Equal(kills ? 0 : 5000, other.Hp);
    }

    [Theory]
    [InlineData(299, new string[0])]
    [InlineData(300, new[] { "高效果伤害一" })]
    [InlineData(1500, new[] { "高效果伤害一", "高效果伤害二", "高效果伤害三" })]
    public void Effect_damage_records_its_size_for_either_side(int amount, string[] tags)
    {
        var rig = CriticalRig();
        rig.Do(() => rig.Sequence.ReceiveEffectDamage(amount));
        // The tags build up: 1500 records all three sizes in rising order, not just the largest.
        // Filtering by prefix leaves other history entries out.
        Assert.Equal(tags, Player.SequenceHistory.Where(t => t.StartsWith("高效果伤害", StringComparison.Ordinal)));
    }

    [Fact]
    public void Swift_thunder_keeps_1_hp_after_every_lethal_effect_hit()
    {
        CombatWorld.GiveTalent(target, "迅疾雷光");
        var rig = CriticalRig();
        // The second round hits a target already at 1 HP, which shows that the rescue is not used
        // up by the first.
        for (int i = 0; i < 2; i++)
        {
            rig.Do(() => rig.Sequence.DealEffectDamage(9999), settle: 4f);
            Assert.Equal(1, target.Hp);
        }
    }
    [Theory]
    [InlineData("", 8f, 0)]
    [InlineData("锻铁台", 12f, 0)]
    [InlineData("因果律", 1f, 300)]
    public void A_gauge_knocked_flying_is_punished(string source, float seconds, int extraDamage)
    {
        if (source == "锻铁台") user.trinket = CombatWorld.TrinketCopy(source);
        else if (source.Length > 0) user.AddState(source, 60f);
        // At this gauge a hit empties it and adds the state checked below. That lasts 8 seconds,
        // 12 with the trinket, and 1 with the user's state, which adds 300 damage instead.
        target.cp = 17500;
        int dealt = HitOnce(CriticalRig());
        Assert.Equal(0, target.Cp);
        Assert.Equal(seconds, target.GetStateByName("击飞")?.Duration);
        Assert.Equal(105 + extraDamage, dealt);
    }
    [Fact]
    public void Overlapping_hits_of_one_skill_each_keep_their_own_numbers()
    {
        target.type = 2;
        var rig = CriticalRig(type: 1);
        // Both hits start before either has finished. Type 1 against type 2 doubles 105 to 210, so
        // HP falls by 420, while directDamage holds 210 for one hit and not the sum.
        rig.Do(() =>
        {
            rig.Sequence.DealDirectDamage();
            rig.Sequence.DealDirectDamage();
        }, settle: 8f);
        Assert.Equal(5000 - 2 * 210, target.Hp);
        Assert.Equal(210, rig.Sequence.directDamage);
        Assert.Equal(2, Player.criticalTimes);
        Assert.Equal(2, Player.dealDirectDamageTimes);
    }
}
