/*
 * Tests the screen on which the player picks a starting team of four. The constructor registers
 * the tutorial scene and gives the player one creature; Open loads the scene, and the tests click
 * species squares or call the screen's own methods and then compare the team, squares, cards,
 * buttons and sounds. Team and species lists are static on Player, so what a test puts there
 * before Open is what the screen finds when it wakes. Some results, such as button states and
 * finished fades, need frames to pass before they are read.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The starter choice in a scene named like the tutorial room, on the small fixture content.</summary>
public sealed class StarterChoiceTests : IDisposable
{
    private const string Tutorial = BestiarySquare.TutorialScene;
    private readonly MenuPanelRig rig = new();

    public StarterChoiceTests()
    {
        // The builder runs on each load, so opening again gives a new screen over the same player
        // state.
        rig.Fx.Host.Runtime.Scenes.Register(Tutorial, _ =>
        {
            SEPlayer.CreateInScene();
            StarterChoiceScreen.Build();
        });
        // An empty scene is enough for going back to the title, since only its name is checked.
        rig.Fx.Host.Runtime.Scenes.Register(ChooseStarter.TitleScene, _ => { });
        Player.BuildMode = true;
        Player.StoryProgress = Player.ClearedStoryProgress;
        // The team begins with one member, which leaves room for three; the counts in the tests
        // below build on this.
        Player.team.AddDragon(Creature(Player.BuildModeStarter));
    }

    public void Dispose() => rig.Dispose();

    private static PlayerInformation.Wyrmling Creature(string species) => PlayerInformation.Wyrmling.Create(species, 1000, Player.NormalTemplate)!;

    /// <summary>
    /// Turns a name into a species number, because the team is compared by name while the obtained
    /// list holds numbers.
    /// </summary>
    private static int IdOf(string species) => ItemSystemUtility.GetItemCopy<ItemDragon>(species, ItemType.Dragon)!.ID;

    /// <summary>
    /// Loads the scene anew, so a screen returned earlier is out of date. The search includes
    /// inactive objects because a full team makes the screen hide itself on waking. Sounds are
    /// cleared last, so counts cover only what the test does next.
    /// </summary>
    private ChooseStarter Open()
    {
        rig.Fx.Host.Runtime.Scenes.LoadScene(Tutorial);
        rig.Fx.Step(3);
        rig.ClearHeard();
        return GameObject.Find(ChooseStarter.ObjectName, includeInactive: true)!.GetComponent<ChooseStarter>()!;
    }

    /// <summary>
    /// Squares removed in a rebuild are passed over, and Single then insists on exactly one live
    /// square for the species.
    /// </summary>
    private static BestiarySquare Square(int speciesId) =>
        GameObject.FindGameObjectsWithTag(ChooseStarter.SquareTag).Select(o => o.GetComponent<BestiarySquare>()!)
            .Single(s => !s.IsDestroyed && s.myDragon?.ID == speciesId);

    private static string[] TeamNames => Player.Team.Dragons.Select(d => d.name).ToArray();

    [Fact]
    public void Waking_adds_the_sixteen_starters_once_each_in_their_order_after_what_was_obtained()
    {
        // One of these two is a starter and one is not. Both keep their places, and only the
        // fifteen missing starters are appended, which makes 17 entries.
        Player.obtainedDragonIDs.AddRange(new[] { 5, SpeciesIDs.Tungsteel });
        Open();
        var expected = new List<int> { 5, SpeciesIDs.Tungsteel };
        expected.AddRange(ChooseStarter.StarterSpeciesIDs.Where(id => id != SpeciesIDs.Tungsteel));
        Assert.Equal(expected, Player.obtainedDragonIDs);
        Assert.Equal(16, ChooseStarter.StarterSpeciesIDs.Distinct().Count());
        // Waking again over the same list must add nothing.
        Open();
        Assert.Equal(expected, Player.obtainedDragonIDs);
    }

    [Fact]
    public void Every_species_with_an_ID_gets_a_square_that_shows_obtained_seen_or_unknown()
    {
        Player.seenDragonIDs.Add(5);
        // Waking makes the starters obtained, so Darkmoon is light; 5 was only seen and is dark; 7
        // is neither and shows a question mark.
        var s = Open();
        int species = s.allDragons.Count(d => d.ID > 0);
        Assert.Equal(species, GameObject.FindGameObjectsWithTag(ChooseStarter.SquareTag).Count);
        Assert.Equal(BestiarySquare.Light, Square(SpeciesIDs.Darkmoon).myState);
        Assert.Equal(BestiarySquare.Dark, Square(5).myState);
        Assert.Equal(BestiarySquare.Question, Square(7).myState);
        // Each square passes drags on to the list's scroll view, so the list can be scrolled with
        // the pointer on a square.
        Assert.All(GameObject.FindGameObjectsWithTag(ChooseStarter.SquareTag), o => Assert.Same(s.BestiaryScroll, o.GetComponent<BestiarySquare>()!.scrollFixes[0]!.Scroll));
        // Clearing rebuilds the list once, not on top of the old squares.
        s.ClearTeam(false);
        rig.Fx.Step();
        Assert.Equal(species, GameObject.FindGameObjectsWithTag(ChooseStarter.SquareTag).Count);
    }

    /// <summary>
    /// The number added comes on top of the one creature already there: 3 makes a full team of
    /// four. With 1 added, that one is Machinia, so clicking it again removes it.
    /// </summary>
    public static TheoryData<string, int, int, string, string> Clicks => new()
    {
        // case, species clicked, team members added before, outcome, sound
        { "an obtained species joins", SpeciesIDs.Darkmoon, 0, "add", "Tab" },
        { "one in the team leaves", SpeciesIDs.Machinia, 1, "remove", "Cancel" },
        { "a fifth is refused", SpeciesIDs.Darkmoon, 3, "none", "Banned" },
        { "a seen species is refused", 5, 0, "none", "Banned" },
        { "an unknown species is refused", 7, 0, "none", "Banned" },
        { "species 2 is refused", ChooseStarter.FixedSpeciesID, 0, "none", "Banned" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_square_click_adds_removes_or_refuses(string _, int speciesId, int added, string outcome, string sound)
    {
        Player.seenDragonIDs.Add(5);
        // Species 2 counts as obtained, so only its number refuses it.
        Player.obtainedDragonIDs.Add(ChooseStarter.FixedSpeciesID);
        var s = Open();
        foreach (int id in new[] { SpeciesIDs.Machinia, SpeciesIDs.Neony, SpeciesIDs.Seabutterfly }.Take(added)) Square(id).ClickSquare();
        // Drops the sounds of the preparing clicks, so that exactly one sound can be expected from
        // the click under test.
        rig.ClearHeard();
        var before = TeamNames;
        var square = Square(speciesId);
        square.ClickSquare();
        rig.Fx.Step();
        string name = square.myDragon!.itemName;
        var after = TeamNames;
        switch (outcome)
        {
            case "add":
                Assert.Equal(before.Append(name), after);
                // A new member goes to the end of the team and starts with the fixed StarterExp.
                Assert.Equal(ChooseStarter.StarterExp, Player.Team.Dragons[^1].Exp);
                Assert.True(square.checkMark!.ActiveSelf);
                break;
            case "remove":
                Assert.Equal(before.Where(n => n != name), after);
                Assert.False(square.checkMark!.ActiveSelf);
                break;
            default:
                Assert.Equal(before, after);
                break;
        }
        Assert.Equal(1, rig.Heard(sound));
        // Cards fill from the left: a team of two gives true, true, false, false.
        var cards = s.fourCards.Select(c => c!.normalBackground!.ActiveSelf).ToArray();
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < after.Length), cards);
    }

    [Fact]
    public void The_first_creature_leaves_on_a_click_unless_its_species_is_2()
    {
        Player.team.Clear();
        Player.team.AddDragon(StateFixture.Creature(SpeciesIDs.Darkmoon));
        Open();
        Square(SpeciesIDs.Darkmoon).ClickSquare();
        // The last member may be removed as well, so the team can become empty.
        Assert.Empty(Player.Team.Dragons);

        Player.team.AddDragon(StateFixture.Creature(ChooseStarter.FixedSpeciesID));
        Player.obtainedDragonIDs.Add(ChooseStarter.FixedSpeciesID);
        Open();
        Square(ChooseStarter.FixedSpeciesID).ClickSquare();
        Assert.Single(Player.Team.Dragons);
        Assert.Equal(1, rig.Heard("Banned"));
    }

    [Fact]
    public void Clear_and_confirm_open_only_for_more_than_one_and_for_exactly_four()
    {
        // With one member both buttons are off, with two only clearing is on, and with four both
        // are on. A frame is run before each look at the buttons.
        var s = Open();
        rig.Fx.Step();
        Assert.False(s.confirmStart!.Interactable);
        Assert.False(s.clearTeam!.Interactable);
        Assert.Equal(ChooseStarter.ButtonTextOff, s.clearTeam.GameObject.GetComponentInChildren<Text>()!.Color);
        Square(SpeciesIDs.Machinia).ClickSquare();
        rig.Fx.Step();
        Assert.True(s.clearTeam.Interactable);
        Assert.Equal(ChooseStarter.ButtonTextOn, s.clearTeam.GameObject.GetComponentInChildren<Text>()!.Color);
        Assert.False(s.confirmStart.Interactable);
        Square(SpeciesIDs.Neony).ClickSquare();
        Square(SpeciesIDs.Seabutterfly).ClickSquare();
        rig.Fx.Step();
        Assert.True(s.confirmStart.Interactable);
        Assert.Equal(ChooseStarter.ButtonTextOn, s.confirmStart.GameObject.GetComponentInChildren<Text>()!.Color);

        // Goes through the button and not the method, so its wiring is tested too. Clearing keeps
        // the first creature.
        s.clearTeam.OnClick.Invoke();
        rig.Fx.Step();
        Assert.Equal(new[] { Player.BuildModeStarter }, TeamNames);
        Assert.False(s.confirmStart.Interactable);
        Assert.Equal(1, rig.Heard("Cancel"));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void A_random_team_keeps_the_first_creature_and_adds_three_different_obtained_species(ulong seed)
    {
        // A fixed seed makes each case draw the same team on every run.
        rig.Fx.Host.Runtime.Simulation.Reseed(seed);
        var s = Open();
        // A second member is present beforehand, yet the result must still be four different
        // creatures with the first one kept.
        Square(SpeciesIDs.Machinia).ClickSquare();
        s.RandomTeam();
        var names = TeamNames;
        Assert.Equal(4, names.Length);
        Assert.Equal(Player.BuildModeStarter, names[0]);
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.All(names.Skip(1), n => Assert.Contains(IdOf(n), Player.obtainedDragonIDs));
        Assert.All(s.fourCards, c => Assert.True(c!.normalBackground!.ActiveSelf));
    }

    [Fact]
    public void A_random_team_ends_when_fewer_species_are_left_than_it_wants()
    {
        // Every obtained species but two is already a team member: the draw takes those two and stops.
        var s = Open();
        // The list is cut down after Open, because waking would fill the starters in again. Number
        // 99 yields no creature, so the team ends at three.
        Player.obtainedDragonIDs.Clear();
        Player.obtainedDragonIDs.AddRange(new[] { SpeciesIDs.Machinia, SpeciesIDs.Neony, 99 });
        s.RandomTeam();
        Assert.Equal(new[] { Player.BuildModeStarter }, TeamNames.Take(1));
        // The draw order is random, so the names are sorted before comparing, and the expected
        // pair has to be listed in sorted order.
        Assert.Equal(new[] { StateFixture.Species(SpeciesIDs.Machinia), StateFixture.Species(SpeciesIDs.Neony) }, TeamNames.Skip(1).Order());
        Assert.True(Log.Contains("没有可以随机加入的渊兽了", LogLevel.Warning));
    }

    [Fact]
    public void Confirming_fades_the_screen_away_and_choosing_again_brings_it_back()
    {
        var s = Open();
        s.RandomTeam();
        s.ConfirmTeam();
        // The fade is still running at 0.3 s and the object is switched off by 0.6 s. A plain Find
        // skips inactive objects and therefore gives null.
        rig.Fx.RunFor(0.3f);
        Assert.True(s.GameObject.ActiveSelf);
        rig.Fx.RunFor(0.3f);
        Assert.False(s.GameObject.ActiveSelf);
        Assert.Null(GameObject.Find(ChooseStarter.ObjectName));

        // The screen is active at once but fully transparent; its alpha is partway at 0.25 s and 1
        // by 0.55 s.
        s.ChooseTeamAgain();
        Assert.True(s.GameObject.ActiveSelf);
        Assert.Equal(0f, s.GetComponent<CanvasGroup>()!.Alpha);
        rig.Fx.RunFor(0.25f);
        Assert.InRange(s.GetComponent<CanvasGroup>()!.Alpha, 0.1f, 0.9f);
        rig.Fx.RunFor(0.3f);
        Assert.Equal(1f, s.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Color.White, s.chooseStarter!.Color);
    }

    [Fact]
    public void A_team_of_four_at_wake_hides_the_screen()
    {
        // Three more beside the first creature make four. The screen hides itself, yet the sixteen
        // starters are still added to the obtained list.
        foreach (int id in new[] { 3, 4, 6 }) Player.team.AddDragon(StateFixture.Creature(id));
        var s = Open();
        Assert.False(s.GameObject.ActiveSelf);
        Assert.Equal(16, Player.obtainedDragonIDs.Count);
    }

    [Fact]
    public void Cards_show_name_picture_and_level_and_wrap_an_english_name_in_size_28()
    {
        var s = Open();
        var card = s.fourCards[0]!;
        Assert.Equal(Player.BuildModeStarter, card.dragonName!.Content);
        Assert.Equal(SingleCard.LevelPrefix + Player.Team.Dragons[0].Level, card.levelText!.Content);
        Assert.NotNull(card.dragonPic!.Sprite);
        Assert.True(s.fourCards[1]!.nullBackground!.ActiveSelf);
        Assert.False(s.fourCards[1]!.normalBackground!.ActiveSelf);
        Player.Language = Player.English;
        // Changing the language does not alter cards already drawn; the refresh writes the name
        // again, now inside the size tag.
        s.RefreshCards();
        Assert.Equal("<size=28>" + Player.Team.Dragons[0].ItemName + "</size>", card.dragonName.Content);
    }

    [Fact]
    public void Back_to_the_title_fades_to_black_then_loads_the_title()
    {
        var s = Open();
        s.ReturnToTitle();
        Assert.True(s.superBlackBase!.GameObject.ActiveSelf);
        // At 0.5 s the black is still coming down over the tutorial; by 0.9 s the title is loaded.
        rig.Fx.RunFor(0.5f);
        Assert.Equal(Tutorial, rig.Fx.Host.Runtime.Scenes.ActiveSceneName);
        rig.Fx.RunFor(0.4f);
        Assert.Equal(ChooseStarter.TitleScene, rig.Fx.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, rig.Heard("Confirm"));
    }
}
