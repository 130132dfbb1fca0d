/*
 * Plays one effect at a time through a SequenceRig and then reads the states, stat levels, gauge
 * and points it left on both sides. The constructor fields three player creatures and two enemies
 * with equal stats, so any difference comes from the effect. Talents, trinkets and states are put
 * in place by hand before the effect is played, either as a call passed to Do or as a sequence
 * passed to Run.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>Rows of the on-add, type-change, arrival, death, trinket and state tables, one effect each.</summary>
public sealed class EffectRowTests : IDisposable
{
    private readonly CombatWorld world = new(seed: 9);
    private readonly List<Wyrmling> mine, theirs;

    public EffectRowTests()
    {
        mine = CombatWorld.PlayerTeam(3);
        theirs = CombatWorld.EnemyTeam(2);
        // HP is given explicitly because MHP may come out slightly above 1000, and the checks need
        // an exact start.
        foreach (var d in mine.Concat(theirs)) CombatWorld.SetStats(d, 1000, 100, 100, 100, 100, 100, hp: 1000);
    }

    public void Dispose() => world.Dispose();
    private SequenceRig Rig(Wyrmling u) => new(world, u);

    [Fact]
    public void A_raise_on_an_unfixed_aspect_adds_one_of_the_two_aspects_and_still_rises()
    {
        CombatWorld.GiveTalent(mine[0], "本相不定");
        var rig = Rig(mine[0]);
        rig.Do(() => rig.Sequence.UserStatsUp(1, 1));
        // Which aspect appears depends on a random draw, so either is accepted here; the next test
        // fixes the draw.
        Assert.True(mine[0].HaveState("实相") || mine[0].HaveState("虚相"));
        Assert.Equal(1, mine[0].AtkLevel);
    }

    [Theory]
    [InlineData(0, "实相")]
    [InlineData(1, "虚相")]
    public void The_aspect_drawn_for_an_unfixed_aspect_is_the_real_one_on_a_draw_of_0(int draw, string aspect)
    {
        CombatWorld.GiveTalent(mine[0], "本相不定");
        // Looks for the first seed whose opening draw from 0 and 1 is the wanted one.
        ulong seed = 1;
        while (new RandomStream(seed).Range(0, 2) != draw) seed++;
        var rig = Rig(mine[0]);
        // Reseeding comes after the rig is built, so that the effect's draw is the first one taken
        // from the stream.
        Runtime.Current.Simulation.Reseed(seed);
        rig.Do(() => rig.Sequence.UserStatsUp(1, 1));
        Assert.True(mine[0].HaveState(aspect), $"draw {draw} gave {string.Join(",", mine[0].states.Select(s => s.itemName))}");
    }

    [Fact]
    public void A_single_state_added_to_a_wearer_of_the_other_goes_to_its_opponent_too()
    {
        mine[0].trinket = CombatWorld.TrinketCopy("他者");
        var rig = Rig(mine[0]);
        rig.Do(() => rig.Sequence.UserAddState("灼伤", 8f));
        Assert.True(theirs[0].HaveState("灼伤"));
    }

    [Fact]
    public void A_type_change_under_the_belt_gives_gauge_and_the_element_talent_gives_points_every_time()
    {
        CombatWorld.GiveTalent(mine[0], "元素搅和");
        mine[0].AddState("变身腰带", 30f);
        var rig = Rig(mine[0]);
        rig.Do(() => rig.Sequence.UserChangeTypeTo(1), 5f);
        Assert.Equal(1, mine[0].Type);
        Assert.Equal(5000, mine[0].Cp);
        Assert.Equal(15f, Player.team.Sp);
        rig.Do(() => rig.Sequence.UserChangeTypeTo(2), 5f);
        // A second change adds another 15 points, from 15 to 30, so the talent is not limited to
        // once.
        Assert.Equal(30f, Player.team.Sp);
    }

    [Fact]
    public void Mercy_forces_the_four_skills()
    {
        var rig = Rig(mine[0]);
        rig.Do(() => rig.Sequence.OpponentAddState("慈悲为怀", 8f));
        Assert.Equal("致刹那者的圣钟", theirs[0].SkillsNow[0]?.itemName);
    }

    [Fact]
    public void A_healer_shakes_off_panic_and_its_side_gains_20()
    {
        CombatWorld.GiveTalent(theirs[0], "医者仁心");
        var rig = Rig(mine[0]);
        rig.Do(() => rig.Sequence.OpponentAddState("惊慌", 8f), 5f);
        Assert.False(theirs[0].HaveState("惊慌"));
        Assert.Equal(20f, Enemy.team.Sp);
    }

    [Fact]
    public void A_group_state_on_the_group_practice_target_makes_the_practice_run_out()
    {
        theirs[0].AddState("群体状态练习", 30f);
        var rig = Rig(mine[0]);
        rig.Do(() => rig.Sequence.OpponentAddState("无底潮旋", 8f), 5f);
        // The state must still be on the creature with no time left; had it been removed, the
        // lookup would return null and the test would fail.
        Assert.Equal(0f, theirs[0].GetStateByName("群体状态练习")!.Duration);
    }

    [Fact]
    public void Arrival_gingerbread_rocket_and_energy_healing()
    {
        mine[1].AddState("姜饼人", 30f);
        mine[1].AddState("火箭升空", 30f);
        mine[1].AddState("能量疗愈", 30f);
        mine[1].hp = 800;
        // Read before the swap, so that the expected HP does not depend on what the arrival does
        // to the state.
        int keep = mine[1].GetStateByName("能量疗愈")!.TempParam;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Swap(1, Player.team), settle: 4f);
        Assert.False(mine[1].HaveState("姜饼人"));
        Assert.Equal(100f, Player.team.Sp);
        Assert.Equal(10000, mine[1].Cp);
        Assert.Equal(500, keep);
        // With 500 kept this is 800 - 500 + 500, so HP ends where it started.
        Assert.Equal(800 - 500 + keep, mine[1].Hp);
    }

    [Fact]
    public void Death_lantern_coin_and_earthworm_act_on_the_opponent()
    {
        CombatWorld.GiveTalent(mine[0], "焚影咒灯");
        mine[0].trinket = CombatWorld.TrinketCopy("古铜币");
        mine[0].AddState("大地蠕虫", 30f);
        theirs[0].AddState("灼伤", 10f);
        // Shortened from 10 to 2 after being added, so that the return to 10 below can only come
        // from the death effects.
        theirs[0].GetStateByName("灼伤")!.Duration = 2f;
        // Gauge and points start above zero, otherwise the checks for 0 at the end would pass
        // without any effect.
        theirs[0].cp = 15000;
        Enemy.team.sp = 60f;
        mine[0].hp = 0;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Death(Player.team));
        Assert.Equal(10f, theirs[0].GetStateByName("灼伤")!.Duration, 1);
        Assert.Equal(-3, theirs[0].AtkLevel);
        Assert.Equal(-3, theirs[0].AgiLevel);
        Assert.True(theirs[0].HaveState("僵直"));
        Assert.Equal(0, theirs[0].Cp);
        Assert.Equal(0f, Enemy.team.Sp);
        Assert.Same(mine[1], Player.team.ActiveDragon);
    }

    [Fact]
    public void Trinkets_28_and_39()
    {
        // Trinket 28 flips the sign of lowered levels on both sides: -2 becomes 2 and -3 becomes
        // 3.
        mine[0].statsLevels[1] = -2; theirs[0].statsLevels[2] = -3;
        mine[0].trinket = CombatWorld.TrinketCopy(28);
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Trinket(mine[0]));
        Assert.Equal(2, mine[0].AtkLevel);
        Assert.Equal(3, theirs[0].DefLevel);
        mine[0].trinket = CombatWorld.TrinketCopy(39);
        theirs[0].hp = 100;
        var rig2 = Rig(mine[0]);
        rig2.Run(rig2.Sequence.Trinket(mine[0]));
        // Trinket 39 fills the opponent's HP from 100 to its maximum and takes one MHP level in
        // return.
        Assert.Equal(theirs[0].Mhp_, theirs[0].Hp);
        Assert.Equal(-1, theirs[0].MhpLevel);
    }

    [Fact]
    public void Sanity_drain_runs_out_raises_lowers_and_comes_back()
    {
        // Added with no time left, so the sequence meets the state as already run out.
        mine[0].AddState("理智摄取", 0f);
        var s = mine[0].GetStateByName("理智摄取")!;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.State(s, mine[0], true));
        Assert.True(mine[0].HaveState("理智摄取"));
        // Looked up again by name, since the state that came back need not be the same object as
        // s.
        Assert.Equal(10f, mine[0].GetStateByName("理智摄取")!.Duration, 1);
        Assert.Equal(1, mine[0].AtkLevel);
        Assert.Equal(-1, theirs[0].AtkLevel);
    }
}
