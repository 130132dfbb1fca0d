/*
 * Covers the player's creatures: how contracts fill team and box, how the four saved presets are
 * made, followed and applied, and how swaps, look-ups and healing behave. Tests set up ownership
 * with Own, call the static Player, and compare lists of species IDs as text, so order counts as
 * much as membership. StateFixture supplies the creatures and the game state for each test and is
 * disposed after it. A rule checked throughout is that a creature in the team links to Player.team
 * while one in the box has no team.
 */
using PlayerInformation;
using Creature = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.State;

public class PartyTests : IDisposable
{
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static string Ids(IEnumerable<Creature> creatures) => string.Join(",", creatures.Select(d => d.ID));
    private static string Team() => Ids(Player.Team.Dragons);
    private static string Box() => Ids(Player.boxDragons);
    /// <summary>
    /// The four presets are separated by spaces, each with its four species IDs; 0 marks an empty
    /// place.
    /// </summary>
    private static string Presets() => string.Join(" ", new[] { Player.SavedTeam1, Player.SavedTeam2, Player.SavedTeam3, Player.SavedTeam4 }.Select(p => string.Join(",", p)));

    /// <summary>
    /// Puts creatures straight into the lists, bypassing AddContractedDragon, so that no presets
    /// are made as a side effect. Empty entries are removed, which lets an empty text mean an empty
    /// list.
    /// </summary>
    private static void Own(string team, string box = "")
    {
        foreach (var id in team.Split(',', StringSplitOptions.RemoveEmptyEntries)) Player.Team.AddDragon(StateFixture.Creature(int.Parse(id)));
        foreach (var id in box.Split(',', StringSplitOptions.RemoveEmptyEntries)) Player.boxDragons.Add(StateFixture.Creature(int.Parse(id)));
    }

    [Fact]
    public void Contracted_creatures_fill_the_team_then_the_box_and_the_fifth_makes_the_presets_once()
    {
        // Experience of 3000 and 1 HP make the creature recognisable: what joins the team must be
        // another object with the same experience but full HP.
        var wild = StateFixture.Creature(5, 3000);
        wild.Hp = 1;
        foreach (var id in new[] { 5, 6, 7, 8 }) Player.AddContractedDragon(id == 5 ? wild : StateFixture.Creature(id));
        Assert.Equal("5,6,7,8", Team());
        Assert.NotSame(wild, Player.Team.Dragons[0]);
        Assert.Equal(3000, Player.Team.Dragons[0].Exp);
        Assert.Equal(Player.Team.Dragons[0].Mhp, Player.Team.Dragons[0].Hp);
        Assert.Equal("0,0,0,0 0,0,0,0 0,0,0,0 0,0,0,0", Presets());

        // The team is full, so the fifth goes to the box and triggers the presets. The first
        // preset copies the team; the other three name fixed species, owned or not.
        Player.AddContractedDragon(StateFixture.Creature(9));
        Assert.Equal("9", Box());
        Assert.Null(Player.boxDragons[0].team);
        Assert.Equal("5,6,7,8 17,16,2,4 4,17,16,2 16,2,4,17", Presets());

        // Standing by frees a place, so the next contract joins the team again. The team is now
        // 6,7,8,10, yet the first preset still reads 5,6,7,8: a later contract does not make the
        // presets again.
        Player.StandbyDragon(Player.Team.Dragons[0]);
        Player.AddContractedDragon(StateFixture.Creature(10));
        Assert.Equal("6,7,8,10", Team());
        Assert.Equal("5,6,7,8 17,16,2,4 4,17,16,2 16,2,4,17", Presets());
    }

    /// <summary>
    /// This overload takes a species name and an experience value. An unknown name adds nothing,
    /// and the first preset stays at zero although the full team sends the creature to the box.
    /// </summary>
    [Fact]
    public void A_special_contract_adds_without_making_presets()
    {
        Own("1,2,3,4");
        Player.AddContractedDragon(StateFixture.Species(9), 500);
        Player.AddContractedDragon("不存在", 500);
        Assert.Equal("9", Box());
        Assert.Equal(500, Player.boxDragons[0].Exp);
        Assert.Equal(0, Player.SavedTeam1[0]);
    }

    /// <summary>
    /// Preset 1 is the team itself, and presets 2, 3 and 4 swap places 1 and 2, 2 and 3, and 3 and
    /// 4. Empty places take part: a lone 7 moves to the second place in preset 2, while presets 3
    /// and 4 swap two zeros and look like the team.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4", "1,2,3,4 2,1,3,4 1,3,2,4 1,2,4,3")]
    [InlineData("1,2,3", "1,2,3,0 2,1,3,0 1,3,2,0 1,2,0,3")]
    [InlineData("7", "7,0,0,0 0,7,0,0 7,0,0,0 7,0,0,0")]
    public void Build_mode_presets_rearrange_the_team(string team, string presets)
    {
        Player.BuildMode = true;
        Own(team);
        // Starts at 3 so that the reset to preset 1 can be seen.
        Player.TeamSaveUsedNow = 3;
        Player.SetDefaultTeamSave();
        Assert.Equal(presets, Presets());
        Assert.Equal(1, Player.TeamSaveUsedNow);
    }

    [Fact]
    public void Story_presets_name_fixed_species_and_apply_only_what_is_owned()
    {
        Own("1,16", "3,2");
        Player.SetDefaultTeamSave();
        Assert.Equal("1,16,0,0 17,16,2,4 4,17,16,2 16,2,4,17", Presets());

        // Preset 2 names 17,16,2,4, but only 16 and 2 are owned. The former team goes to the front
        // of the box in reverse, giving 16,1,3,2; taking out 16 and 2 leaves 1,3. Loading preset 1
        // then turns the box into 2,16,1,3 and leaves 2,3.
        Player.LoadTeamSave2();
        Assert.Equal("16,2", Team());
        Assert.Equal("1,3", Box());
        Assert.All(Player.Team.Dragons, d => Assert.Same(Player.team, d.team));
        Assert.All(Player.boxDragons, d => Assert.Null(d.team));

        Player.LoadTeamSave1();
        Assert.Equal("1,16", Team());
        Assert.Equal("2,3", Box());
    }

    /// <summary>
    /// A preset of four zeros must do nothing at all. If it were applied like the others, the team
    /// would be emptied into the box.
    /// </summary>
    [Fact]
    public void An_unset_preset_leaves_team_and_box_untouched()
    {
        Own("1,2", "3");
        Player.LoadTeamSave2();
        Player.LoadTeamSave4();
        Assert.Equal("1,2", Team());
        Assert.Equal("3", Box());
    }

    [Fact]
    public void Applying_a_preset_first_puts_the_former_team_at_the_front_of_the_box_in_reverse_order()
    {
        Own("1,2,3", "9");
        // The box becomes 3,2,1,9 before 9 is taken out of it.
        Player.SavedTeam3 = new[] { 9, 0, 0, 0 };
        Player.LoadTeamSave3();
        Assert.Equal("9", Team());
        Assert.Equal("3,2,1", Box());
    }

    [Fact]
    public void A_preset_naming_one_species_twice_brings_back_both_creatures_of_it()
    {
        Own("3,3,1");
        // Both creatures are remembered as objects because their IDs are equal. A look-up that
        // failed to remove the first match from the box would bring one creature back twice, which
        // the Distinct count catches. Their order may change, so only their presence is checked.
        var (a, b) = (Player.Team.Dragons[0], Player.Team.Dragons[1]);
        Player.RefreshSavedTeam();
        Player.LoadTeamSave1();
        Assert.Equal("3,3,1", Team());
        Assert.Empty(Player.boxDragons);
        Assert.Equal(3, Player.Team.Dragons.Distinct().Count());
        Assert.Contains(a, Player.Team.Dragons);
        Assert.Contains(b, Player.Team.Dragons);
    }

    /// <summary>
    /// 1 and 4 select a preset, which receives the team padded with zeros. 0 and 5 select none; for
    /// those the check reads preset 1, which must stay empty.
    /// </summary>
    [Theory]
    [InlineData(1, "2,3,0,0")]
    [InlineData(4, "2,3,0,0")]
    [InlineData(0, "0,0,0,0")]
    [InlineData(5, "0,0,0,0")]
    public void The_preset_in_use_follows_the_team(int used, string preset)
    {
        Own("2,3");
        Player.TeamSaveUsedNow = used;
        Player.RefreshSavedTeam();
        var p = used switch { 4 => Player.SavedTeam4, _ => Player.SavedTeam1 };
        Assert.Equal(preset, string.Join(",", p));
    }

    /// <summary>
    /// a and b count through the team and then the box: 0 to 2 are in the team, 3 and 4 in the box.
    /// The rows cover a swap within the team, across both lists, within the box, and across with
    /// the boxed creature named first.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "3,2,1", "4,5")]
    [InlineData(1, 3, "1,4,3", "2,5")]
    [InlineData(3, 4, "1,2,3", "5,4")]
    [InlineData(4, 0, "5,2,3", "4,1")]
    public void Swapping_out_of_battle_exchanges_places_and_team_links(int a, int b, string team, string box)
    {
        Own("1,2,3", "4,5");
        var all = Player.Team.Dragons.Concat(Player.boxDragons).ToList();
        Player.SwapDragonsOutBattle(all[a], all[b]);
        Assert.Equal(team, Team());
        Assert.Equal(box, Box());
        Assert.All(Player.Team.Dragons, d => Assert.Same(Player.team, d.team));
        Assert.All(Player.boxDragons, d => Assert.Null(d.team));
    }

    /// <summary>
    /// Species 3 is owned twice, once in each list, so finding the team's object proves the order
    /// of search. The expected highest level is read from a boxed creature, while the highest
    /// experience is that of the team.
    /// </summary>
    [Fact]
    public void Look_ups_search_the_team_before_the_box()
    {
        Own("3", "3,12");
        Player.Team.Dragons[0].Exp = 100;
        Assert.Same(Player.Team.Dragons[0], Player.GetDragon(StateFixture.Species(3)));
        Assert.Same(Player.Team.Dragons[0], Player.GetDragon(3));
        Assert.Same(Player.boxDragons[1], Player.GetDragon(12));
        Assert.Null(Player.GetDragon(13));
        Assert.True(Player.HaveDragon(StateFixture.Species(12)));
        Assert.False(Player.HaveDragon("不存在"));
        Assert.Equal(100, Player.HighestExpInTeam);
        Assert.Equal(Player.boxDragons[0].Level, Player.HighestLevel);
    }

    /// <summary>
    /// With nothing owned, the maximum has no elements to work on; the result must be 0 instead of
    /// an exception.
    /// </summary>
    [Fact]
    public void No_creatures_give_zero_level_and_experience()
    {
        Assert.Equal(0, Player.HighestLevel);
        Assert.Equal(0, Player.HighestExpInTeam);
        Assert.False(Player.IsTeamFull);
    }

    [Fact]
    public void Seen_species_are_kept_once_and_recovery_heals_as_told()
    {
        Own("1,2", "3");
        Player.SeeDragon(Player.Team.Dragons[0]);
        Player.SeeDragon(Player.Team.Dragons[0]);
        Assert.Equal(new[] { 1 }, Player.seenDragonIDs);

        // At 1 HP each, the two kinds of healing can be told apart: after a loss a team member
        // gains half its full HP on top of the 1 it has, and the box gets nothing. FullRecover
        // then reaches both lists.
        foreach (var d in Player.Team.Dragons.Concat(Player.boxDragons)) d.Hp = 1;
        Player.RecoverAfterLose();
        var first = Player.Team.Dragons[0];
        Assert.Equal(1 + first.Mhp / 2, first.Hp);
        Assert.Equal(1, Player.boxDragons[0].Hp);
        Player.FullRecover();
        Assert.All(Player.Team.Dragons.Concat(Player.boxDragons), d => Assert.Equal(d.Mhp, d.Hp));
    }
}
