/*
 * Checks what each script does at its edges: a missing state, odd numbers that must be cut to
 * whole ones, a shielded opponent, an empty bench. A cast goes from ShippedCastScope through Start
 * and Cast to a sequence whose recorded calls are compared by their tail, often followed by a look
 * at the dragons themselves. Where a value has to be known at one exact step, MidCast.After runs a
 * callback at a named call, since one set before the cast may have changed by then.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using W = PlayerInformation.Wyrmling;

/// <summary>Scripts of skills 384 to 405 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests384To405
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Vital_strike_raises_two_stages_under_the_real_phase(bool real, int stages)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(384);
        if (real) model.PlayerDragon!.AddState("实相", 60f);
        var s = scope.Cast(model);
        Assert.EndsWith($"DealDirectDamage Wait(1) UserStatsUp(0,{stages}) Wait(1) UserStatsUp(5,{stages}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    /// <summary>
    /// Odd numbers show the cut: 101 HP gives 50, and 1 HP gives 0 with the call still made. The
    /// real phase wins when both are held. HALF is replaced below by an amount known only at run
    /// time.
    /// </summary>
    [Theory]
    [InlineData(true, false, 101, "DealEffectDamage(50) ")]
    [InlineData(true, false, 1, "DealEffectDamage(0) ")]
    [InlineData(true, true, 101, "DealEffectDamage(50) ")]
    [InlineData(false, true, 101, "UserHeal(HALF) ")]
    [InlineData(false, false, 101, "")]
    public void Healing_tail_halves_the_hp_into_damage_or_the_maximum_into_a_heal(bool real, bool hollow, int hp, string middle)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(385);
        var user = model.PlayerDragon!;
        if (real) user.AddState("实相", 60f);
        if (hollow) user.AddState("虚相", 60f);
        // The HP is set once the hit is recorded, so nothing earlier in the cast can shift the
        // number that is halved.
        var s = MidCast.After(scope, model, nameof(SkillSequence.DealDirectDamage), () => user.Hp = hp);
        middle = middle.Replace("HALF", ((int)(0.5f * user.Mhp_)).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Assert.EndsWith($"DealDirectDamage Wait(1) {middle}Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.Equal(1, HookedCast.Count(s, nameof(SkillSequence.DealDirectDamage)));
    }

    [Fact]
    public void Healing_tails_texts_count_its_one_hit()
    {
        using var scope = new ShippedCastScope();
        var record = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemSkill>().Single(r => r.ID == 385);
        Assert.Equal("威力70，共1次。", record.itemExtraDescription);
        Assert.Equal("Power 70, 1 hit.", record.itemExtraDescriptionEn);
        // Neither language may speak of several hits, as the script deals just one.
        Assert.DoesNotContain("多次", record.itemDescription);
        Assert.DoesNotContain("several", record.itemDescriptionEn);
        Assert.Equal(70, record.power);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Healing_barrier_heals_what_it_dealt_even_when_the_states_change(bool change)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(386);
        var o = model.EnemyDragon!;
        // Three states give the 150 expected below. In the changing row one goes and two come,
        // which makes four; a heal counted afresh would then differ from the damage.
        foreach (var state in new[] { "专注", "回避", "灼伤" }) o.AddState(state, 30f);
        Assert.Equal(3, o.SingleStateCount);
        var s = MidCast.After(scope, model, nameof(SkillSequence.DealEffectDamage), () =>
        {
            if (!change) return;
            o.RemoveState("专注");
            o.AddState("麻痹", 30f);
            o.AddState("惊慌", 30f);
        });
        Assert.EndsWith("DealEffectDamage(150) Wait(1) UserHeal(150) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Stunning_dance_stuns_the_user_itself_last()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(387);
        var s = scope.Cast(model);
        Assert.EndsWith("UserHealAll Wait(1) UserGainSp(50,on) Wait(1) UserAddState(僵直,1.5) EndSkill", ShippedCastScope.Record(s));
        // The state is given last and for 1.5 s, so the user still has it when the cast is over.
        // Looking it up by ID also ties the name in the record to StateIDs.Stagger.
        Assert.Contains(model.PlayerDragon!.States, st => st.ID == StateIDs.Stagger);
    }

    [Fact]
    public void Exposing_tail_weakens_the_opponent_before_its_own_hit()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(391);
        bool held = false;
        // Read at the hit itself, as a look after the cast couldn't tell when the state was there.
        // The recorded numbers, a state of 1 and then a wait of 1.75, don't mean that it has run
        // out by then.
        var s = MidCast.After(scope, model, nameof(SkillSequence.DealDirectDamage), () => held = model.EnemyDragon!.HaveState("易伤"));
        Assert.True(held);
        Assert.EndsWith("Wait(0.5) OpponentAddState(易伤,1) Wait(1.75) DealDirectDamage Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Healing_seal_heals_half_the_battle_pat_rounded_down()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(396);
        var user = model.PlayerDragon!;
        // Half of 101 is 50.5, so the expected 50 shows that it isn't rounded up; an even value
        // would hide this.
        var s = MidCast.After(scope, model, nameof(SkillSequence.ShowAnim), () => user.StatsBattle[W.PatIndex] = 101);
        Assert.EndsWith("Wait(1.5) UserHeal(50) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Final_rule_deals_the_level_plus_300()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(398);
        model.PlayerDragon!.level = 20;
        var s = scope.Cast(model);
        Assert.EndsWith("Wait(1) DealEffectDamage(320) Wait(1) UserAddState(终焉,20) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Theory]
    [InlineData(400, 2, false)]
    [InlineData(400, 2, true)]
    [InlineData(401, 3, false)]
    [InlineData(401, 3, true)]
    public void Holy_wave_and_eroding_arrow_hit_their_count_with_the_return_left_on(int id, int hits, bool shielded)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        if (shielded) HookedCast.Shield(model.EnemyDragon!);
        var s = scope.Cast(model);
        // Joined this way, the waits of 0.75 stand only between hits: two hits have one, three
        // have two. A shield changes nothing, as each hit is called whether or not it lands.
        string hitsPart = string.Join(" Wait(0.75) ", Enumerable.Repeat("DealDirectDamage", hits));
        Assert.EndsWith($"Wait(0.75) {hitsPart} Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.Equal(hits, HookedCast.Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(1, HookedCast.Count(s, nameof(SkillSequence.ShowAnim)));
        Assert.True(s.autoBack);
    }

    [Fact]
    public void Eroding_seal_sets_its_flag_after_the_skill_points()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(402);
        var s = scope.Cast(model);
        Assert.EndsWith("Wait(1) UserGainSp(70,on) AddBattleFlag(402) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        // The record shows the number 402 and this check uses the named constant, so the two have
        // to agree.
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.ErodingSeal));
    }

    [Theory]
    [InlineData(true, "EndSkill")]
    [InlineData(false, "Swap(1,player)")]
    public void Dread_tail_stays_when_no_bench_member_lives(bool emptyBench, string ending)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(404);
        if (emptyBench) foreach (var d in Player.Team.NotActiveDragons) d.Hp = 0;
        var user = model.PlayerDragon!;
        var s = scope.Cast(model);
        Assert.EndsWith($"OpponentAddState(惊慌,7) Wait(1.5) {ending}", ShippedCastScope.Record(s));
        // The user is still active exactly when the bench was emptied; otherwise the swap must
        // have replaced it.
        Assert.Equal(emptyBench, ReferenceEquals(user, Player.Team.ActiveDragon));
    }
}
