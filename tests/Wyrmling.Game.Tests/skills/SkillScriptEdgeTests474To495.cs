/*
 * Each test opens a ShippedCastScope, starts the battle for one skill id, arranges creatures,
 * casts, and compares the text of the recorded calls, often just its tail, with an expected
 * string. Arranging has to follow Start, which returns the model. Plain casts go through
 * scope.Cast; where a stat, HP or a state must be set while the script runs, Run takes a callback
 * that does it. Bag contents and drop lists are static, so the gift tests read them inside the
 * scope, before and after the cast.
 */
namespace Wyrmling.Game.Tests.Skills;

using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using static HookedCast;

/// <summary>Scripts of skills 474 to 495 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests474To495
{
    /// <summary>
    /// The player's attack is given as 301; half is 150.5, recorded as 150. With the shield the hit
    /// deals less than 1, and both the follow-up and its Wait(0.25) drop out of the tail.
    /// </summary>
    [Theory]
    [InlineData(false, "DealDirectDamage Wait(1) DealEffectDamage(150) Wait(0.25) EndSkill")]
    [InlineData(true, "DealDirectDamage Wait(1) EndSkill")]
    public void Phantom_follow_up_adds_half_the_phantom_attack_only_after_a_hit_that_dealt_something(bool shielded, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(479);
        if (shielded) Shield(model.EnemyDragon!);
        var s = Run(scope, model, Hold(model.PlayerDragon!, Wyrmling.PatIndex, 301));
        // Proves that the shield really emptied the hit, so a missing follow-up cannot have
        // another cause.
        Assert.Equal(shielded, s.directDamage < 1);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Flattens the bag to name:count pairs in list order, so a changed count, a new item or a new
    /// order all alter the string.
    /// </summary>
    private static string Bag() => string.Join(",", Player.items.Select(e => e.itemName + ":" + e.Number));

    /// <summary>
    /// The star stands for the drawn drop, whose name is not known until the cast is over. Rows 480
    /// and 481 have no drop, and the enemy rows record no item call in their tails.
    /// </summary>
    [Theory]
    [InlineData(480, true, "DealDirectDamage Wait(1) GetCommonItem(鱼雷) EndSkill")]
    [InlineData(481, true, "DealDirectDamage Wait(1) GetCommonItem(稻草人) EndSkill")]
    [InlineData(482, true, "DealDirectDamage Wait(1) GetCommonItem(时空门) Wait(1) GetMaterialItem(*) Wait(0.25) EndSkill")]
    [InlineData(483, true, "DealDirectDamage Wait(1) GetCommonItem(碳钢鳞) Wait(1) GetMaterialItem(*) Wait(0.25) EndSkill")]
    [InlineData(484, true, "DealDirectDamage Wait(1) GetCommonItem(外星卵) Wait(1) GetMaterialItem(*) Wait(0.25) EndSkill")]
    [InlineData(485, true, "UserGainCp(5000) Wait(0.5) GetCommonItem(金坷垃) Wait(1) GetMaterialItem(*) EndSkill")]
    [InlineData(486, true, "DealDirectDamage Wait(1) GetCommonItem(除颤仪) Wait(1) GetMaterialItem(*) EndSkill")]
    [InlineData(480, false, "Wait(0.25) DealDirectDamage EndSkill")]
    [InlineData(481, false, "Wait(0.25) DealDirectDamage EndSkill")]
    [InlineData(482, false, "Wait(1) DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(483, false, "Wait(1) DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(484, false, "Wait(1) DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(485, false, "Wait(1) UserGainCp(5000) EndSkill")]
    [InlineData(486, false, "Wait(1.5) DealDirectDamage EndSkill")]
    public void Gift_skills_give_the_player_their_item_and_a_drop_and_an_enemy_nothing(int id, bool fromPlayer, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        string before = Bag();
        var s = scope.Cast(model, fromPlayer);
        // Without a drop the name stays empty and Replace leaves a tail without a star as it is. A
        // starred row that recorded no drop still fails, since its tail keeps the GetMaterialItem
        // call.
        var drop = s.Calls.FirstOrDefault(c => c.Name == nameof(SkillSequence.GetMaterialItem));
        string name = drop is null ? "" : (string)drop.Arguments[0]!;
        Assert.EndsWith(tail.Replace("*", name, StringComparison.Ordinal), ShippedCastScope.Record(s));
        if (!fromPlayer)
        {
            Assert.Equal(before, Bag());
            return;
        }
        // Skills 482 to 484 must draw from the common list, 485 and 486 from the rare one. For 480
        // and 481 the choice has no effect, as the check starts at 482.
        var list = id <= 484 ? TeamGenerator.commonDrops : TeamGenerator.rareDrops;
        if (id >= 482) Assert.Contains(name, list);
        var item = (string)s.Calls.First(c => c.Name == nameof(SkillSequence.GetCommonItem)).Arguments[0]!;
        // A count of exactly one also requires that the bag held none of this item before the
        // cast.
        Assert.Equal(1, Player.ItemNumOf(item));
        if (id >= 482) Assert.Equal(1, Player.ItemNumOf(name));
    }

    [Fact]
    public void Gold_soil_waits_a_second_in_all_between_the_gauge_and_the_item()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(485);
        var s = scope.Cast(model);
        var gauge = s.Calls.First(c => c.Name == nameof(SkillSequence.UserGainCp));
        var item = s.Calls.First(c => c.Name == nameof(SkillSequence.GetCommonItem));
        // The record shows only Wait(0.5) between the two calls, so the full second is checked by
        // their times. The upper bound allows one fixed step plus one sixtieth of a second, and
        // 0.001 covers rounding.
        Assert.InRange(item.Time - gauge.Time, 1f - 0.001f, 1f + GameTime.FixedStep + 1f / 60f + 0.001f);
    }

    [Fact]
    public void The_drop_draws_reach_every_name_of_their_lists_alike_and_each_names_a_material()
    {
        using var scope = new ShippedCastScope();
        // The draw totals further down are built on 18 and 6, so a list that changes size needs
        // new numbers there.
        Assert.Equal(18, TeamGenerator.commonDrops.Distinct().Count());
        Assert.Equal(6, TeamGenerator.rareDrops.Distinct().Count());
        Assert.All(TeamGenerator.commonDrops.Concat(TeamGenerator.rareDrops),
            n => Assert.NotNull(ItemSystemUtility.GetItemCopy(n, ItemType.Material)));
        // Gives 5400 common and 1800 rare draws, with 200 to 400 accepted per name. The standard
        // deviation is about 17, so a uniform draw practically never leaves that range, while
        // fewer draws would make chance failures likelier.
        const int perName = 300;
        var common = Enumerable.Range(0, perName * 18).Select(_ => TeamGenerator.RandomCommonDrop()).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        var rare = Enumerable.Range(0, perName * 6).Select(_ => TeamGenerator.RandomRareDrop()).GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        // Dictionary keys are unique, so this fails for a name never drawn and also for one that
        // stands twice in its list.
        Assert.Equal(TeamGenerator.commonDrops.OrderBy(n => n), common.Keys.OrderBy(n => n));
        Assert.Equal(TeamGenerator.rareDrops.OrderBy(n => n), rare.Keys.OrderBy(n => n));
        // A uniform draw: every name within a third of its share.
        Assert.All(common.Values.Concat(rare.Values), k => Assert.InRange(k, perName * 2 / 3, perName * 4 / 3));
    }

    // "睡眠" is put on the user once its cast has begun (a sleeping creature could not cast).
    private static SkillSequence CastAsleep(ShippedCastScope scope, int id, bool asleep)
    {
        var model = scope.Start(id);
        var user = model.PlayerDragon!;
        bool done = false;
        return Run(scope, model, _ =>
        {
            // The flag limits the state to the first callback; a script that took it away would
            // not get it back.
            if (done || !asleep) return;
            user.AddState("睡眠", 60f);
            done = true;
        });
    }

    /// <summary>
    /// Awake, 488 and 490 lose the extra step together with the Wait(1) before it. Skill 491 keeps
    /// its steps and halves the points from 100 to 50.
    /// </summary>
    [Theory]
    [InlineData(488, true, "DealDirectDamage Wait(1) OpponentLoseCp(20000) Wait(0.25) EndSkill")]
    [InlineData(488, false, "DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(490, true, "DealDirectDamage Wait(1) OpponentAddState(混乱,2) Wait(0.25) EndSkill")]
    [InlineData(490, false, "DealDirectDamage Wait(0.25) EndSkill")]
    [InlineData(491, true, "Wait(1) UserGainSp(100,on) Wait(0.25) EndSkill")]
    [InlineData(491, false, "Wait(1) UserGainSp(50,on) Wait(0.25) EndSkill")]
    public void Sleep_skills_follow_up_only_for_a_sleeping_user(int id, bool asleep, string tail)
    {
        using var scope = new ShippedCastScope();
        var s = CastAsleep(scope, id, asleep);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
    }

    [Theory]
    [InlineData(false, "DealDirectDamage Wait(1) DealEffectDamage(499) Wait(0.25) EndSkill")]
    [InlineData(true, "DealDirectDamage Wait(1) Wait(0.25) EndSkill")]
    public void Waking_strike_wakes_the_user_and_adds_half_its_own_hp_after_a_hit_that_dealt_something(bool shielded, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(492);
        var user = model.PlayerDragon!;
        if (shielded) Shield(model.EnemyDragon!);
        bool asleep = false;
        var s = Run(scope, model, seq =>
        {
            // Here asleep only means that the state was already given. Adding it on every callback
            // would undo the waking that the last assertion checks.
            if (!asleep) user.AddState("睡眠", 60f);
            asleep = true;
            user.StatsBattle[Wyrmling.MhpIndex] = 1500;
            // HP is set once the hit is on record, so the follow-up reads 999 whatever happened
            // earlier: half is 499.5, recorded as 499. The maximum is held at 1500 to stay above
            // it.
            if (Count(seq, nameof(SkillSequence.DealDirectDamage)) == 1) user.Hp = 999;
        });
        Assert.StartsWith("HideSkeletonInSequence(user,0.5) Wait(0.5) ShowAnim", ShippedCastScope.Record(s));
        Assert.Contains("UserRemoveState(睡眠) ShowSkeletonInSequence(user,0.5) Wait(1.25) DealDirectDamage", ShippedCastScope.Record(s));
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
        Assert.False(user.HaveState("睡眠"));
    }
}
