/*
 * Drives headless battles to an end or a change of creature and checks where the game stands
 * afterwards. A test opens a BattleScope, brings a battle to its normal situation, triggers one
 * event through the model or the static Player and Enemy state, then steps the host until the
 * result, situation or active scene shows the outcome. Since that state is static, a test sets its
 * values only after constructing the scope, whose constructor starts battle fields over, and the
 * assembly runs its tests one at a time.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Battle;

public class BattleEndTests
{
    [Fact]
    public void The_count_down_runs_only_in_normal_and_time_up_leads_to_the_metro_station()
    {
        using var scope = new BattleScope();
        Player.CountDown = 1f;
        var model = scope.StartNormalBattle();
        model.SetSituationPaused();
        // Two seconds is twice the count-down, so a clock that ran while paused would reach 0. The
        // value was set before the battle started, so the check also covers the opening before
        // normal.
        scope.Host.RunForGameTime(2f);
        Assert.Equal(1f, Player.CountDown, 3);
        model.SetSituationNormal();
        Assert.True(scope.Host.RunUntil(() => Player.battleResult == Player.ResultTimesUp, 200));
        Assert.Equal(0f, Player.CountDown);
        Assert.True(model.IsFrozen);
        Assert.True(scope.Host.RunUntil(() => !Player.isInBattle, 400));
        // A scene switch takes effect at the end of one frame and the new scene gets its first
        // frame in the next, hence two steps.
        scope.Host.Step(2);
        Assert.Equal(BattleManagerModel.TimeUpLocation, Player.Location!.itemName);
        Assert.Equal(0, Player.SceneIndex);
        Assert.Equal(GameScenes.Loading, scope.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Escape_leads_back_to_the_current_location_and_scene_index()
    {
        using var scope = new BattleScope();
        Player.TransformTo("教程", false, 0, true, true);
        // A non-zero index tells a return to the same scene apart from a jump to the start of the
        // place, which would give 0.
        Player.SceneIndex = 2;
        var model = scope.StartNormalBattle();
        Player.Escape();
        model.LeaveBattle();
        model.LeaveBattle(); // a second leave restarts nothing
        Assert.True(scope.Host.RunUntil(() => !Player.isInBattle, 400));
        scope.Host.Step(2);
        Assert.Equal("教程", Player.Location!.itemName);
        Assert.Equal(2, Player.SceneIndex);
        Assert.Equal(GameScenes.Loading, scope.Host.Runtime.Scenes.ActiveSceneName);
    }

    private const string PurifyStone = "净化石", LeadMission = "契约其首", AndesMission = "契约安德斯";

    [Theory]
    [InlineData(-1, "", false)]                                  // purification: the lead's trinket, no contract
    [InlineData(-3, BattleManagerModel.AndesName, false)]      // the special contract
    [InlineData(2, BattleScope.WildSpecies, true)]             // the lead itself
    public void A_met_condition_pays_by_the_lead_creature(int leadID, string contracted, bool storyMoves)
    {
        using var scope = new BattleScope(extra: f =>
        {
            f.Add<ItemTrinket>(ItemType.Trinket, PurifyStone);
            // The contract creates this creature by name, so the content needs a record with base
            // stats and ten skill slots, as BattleScope gives its own species.
            f.Add<ItemDragon>(ItemType.Dragon, BattleManagerModel.AndesName, d =>
            {
                d.mhpBase = d.atkBase = d.defBase = d.patBase = d.pdfBase = d.agiBase = 100;
                d.skillsToLearn = new[] { BattleScope.Tackle, "", "", "", "", "", "", "", "", "" };
            });
            foreach (var (mission, target) in new[] { (LeadMission, BattleScope.WildSpecies), (AndesMission, BattleManagerModel.AndesName) })
                f.Add<ItemMission>(ItemType.Mission, mission,
                    m => m.steps = new[] { new ItemMission.step { tag = ItemMission.Contract, target = target, paramGoal = 1 } });
        });
        foreach (var name in new[] { LeadMission, AndesMission })
        {
            // Last() is taken to be the mission just added, so each one is triggered before the
            // next is added.
            Player.AddMission(name, true);
            Player.missions.Last().TriggerThisMission();
        }
        var model = scope.StartNormalBattle();
        var lead = Enemy.Team.Dragons[0];
        // The ID is overwritten once the battle runs, so all three cases fight the same creature
        // and differ only in the payout. 2 is the ID under which the content holds the wild
        // species.
        lead.ID = leadID;
        lead.purifyTrinket = PurifyStone;
        Player.StoryProgress = 12;
        Enemy.conditionMet = true;
        int teamBefore = Player.Team.Dragons.Count;

        model.LeaveBattle();
        // 1.45 s falls just short of the 1.5 s delay and the further 0.1 s makes 1.55 s, so the
        // two checks bracket the moment the banner appears.
        scope.Host.RunForGameTime(1.45f);
        Assert.False(scope.View.Called("ShowContract"), "the banner waits 0.5 s and 1 s more");
        scope.Host.RunForGameTime(0.1f);
        Assert.True(scope.View.Called("ShowContract"));
        Assert.True(scope.Host.RunUntil(() => scope.Host.Runtime.Scenes.ActiveSceneName == GameScenes.Result, 600));

        Assert.Equal(leadID == -1, Player.trinkets.Any(t => t.itemName == PurifyStone && !t.pinned));
        Assert.Equal(teamBefore + (leadID == -1 ? 0 : 1), Player.Team.Dragons.Count);
        if (contracted != "") Assert.Equal(contracted, Player.Team.Dragons.Last().name);
        // With a goal of 1, a single contract completes the mission naming that creature and
        // leaves the other open; purification completes neither.
        Assert.Equal(contracted == BattleScope.WildSpecies, Player.missions.Single(m => m.itemName == LeadMission).IsCompleted);
        Assert.Equal(contracted == BattleManagerModel.AndesName, Player.missions.Single(m => m.itemName == AndesMission).IsCompleted);
        Assert.Equal(storyMoves ? 13 : 12, Player.StoryProgress);
        // This flag is static and not among the Enemy fields BattleScope sets itself, so it is
        // cleared here to keep it out of the next test.
        Enemy.conditionMet = false;
    }

    [Fact]
    public void The_last_enemy_fainting_wins_and_opens_the_result_scene()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        // Nothing calls JudgeDeath here: the running battle has to notice the 0 HP by itself
        // during the frames that follow.
        Enemy.Team.ActiveDragon.Hp = 0;
        Assert.True(scope.Host.RunUntil(() => Player.battleResult == Player.ResultWin, 400));
        Assert.True(model.IsFrozen);
        Assert.True(scope.Host.RunUntil(() => scope.Host.Runtime.Scenes.ActiveSceneName == GameScenes.Result, 600));
        Assert.False(Player.isInBattle);
    }

    /// <summary>
    /// The two rebirth rows differ only in the talent. Rows other than "Death" expect a popup and a
    /// revival, while the "Death" row expects no popup and then a win.
    /// </summary>
    [Theory]
    [InlineData("", "", "Death")]
    [InlineData(BattleManagerModel.DuskState, "", "State")]
    [InlineData(BattleManagerModel.RebirthState, BattleManagerModel.RebuildTalent, "Talent")]
    [InlineData(BattleManagerModel.RebirthState, "", "State")]
    [InlineData(BattleManagerModel.DefibrillatorState, "", "State")]
    public void A_creature_at_0_HP_plays_its_death_state_or_talent_first(string state, string talent, string first)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var enemy = Enemy.Team.ActiveDragon;
        if (state.Length > 0) enemy.AddState(state, 60f);
        if (talent.Length > 0) enemy.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(talent, ItemType.Talent)!;
        // Popups already on screen are counted first, so only a rise above this number counts as a
        // sign of the state or talent.
        int popupsBefore = GameObject.FindGameObjectsWithTag(Wyrmling.Game.BattleUi.PopupMove.Tag).Count;
        enemy.hp = 0;
        model.JudgeDeath(enemy);
        // No frame has been stepped since JudgeDeath, so the sequence must begin within the call
        // itself.
        Assert.True(model.IsSequencing);
        // The death sequence shows no popup of its own; a state shows its note, a talent its display.
        bool showedSomething = GameObject.FindGameObjectsWithTag(Wyrmling.Game.BattleUi.PopupMove.Tag).Count > popupsBefore
                               || scope.Host.RunUntil(() => GameObject.FindGameObjectsWithTag(Wyrmling.Game.BattleUi.PopupMove.Tag).Count > popupsBefore, 120);
        // In the "Death" row the wait above has to use up its whole limit of 120 without a new
        // popup.
        Assert.Equal(first != "Death", showedSomething);
        if (first == "Death")
        {
            Assert.True(scope.Host.RunUntil(() => Player.battleResult == Player.ResultWin, 1000), "the death follows");
            return;
        }
        // The state (or the rebirth the talent spends) brings the creature back, and the battle goes on.
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 1000), "the battle goes on");
        Assert.True(enemy.Hp > 0);
        // The state is used up by the revival, so it cannot save the creature a second time.
        Assert.False(enemy.HaveState(state));
        Assert.Equal(Player.ResultNone, Player.battleResult);
    }

    [Fact]
    public void A_fainted_player_creature_is_replaced_by_the_first_living_bench_member()
    {
        using var scope = new BattleScope();
        var bench1 = BattleScope.NewCreature(BattleScope.PlayerSpecies, 100);
        var bench2 = BattleScope.NewCreature(BattleScope.PlayerSpecies, 200);
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500));
        Player.team.AddDragon(bench1);
        Player.team.AddDragon(bench2);
        // StartBattle adds one more living creature behind these three, so bench2 is the first of
        // two living candidates once bench1 is at 0 HP.
        scope.StartBattle(playerExp: 1500);
        var model = scope.Model;
        scope.RunUntilNormal();
        bench1.Hp = 0;
        Player.Team.ActiveDragon.Hp = 0;
        // The battle still counts as normal right after the HP is set, so waiting for the sequence
        // first keeps the next wait from ending before the replacement.
        Assert.True(scope.Host.RunUntil(() => model.IsSequencing, 5));
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 600));
        Assert.Same(bench2, Player.Team.ActiveDragon);
        Assert.Equal(Player.ResultNone, Player.battleResult);
        // A replacement after fainting does not count as a swap by the player, unlike the
        // PlayerSwapDragon call in the next test.
        Assert.Equal(0, Player.swapTimes);
    }

    [Fact]
    public void A_player_swap_counts_and_brings_the_bench_member_in()
    {
        using var scope = new BattleScope();
        var bench = BattleScope.NewCreature(BattleScope.PlayerSpecies, 100);
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500));
        Player.team.AddDragon(bench);
        var model = scope.StartNormalBattle();
        // The index counts from 0 in team order: 0 is the creature in battle, 1 the bench member
        // added after it.
        model.PlayerSwapDragon(1);
        // The time since the last swap restarts at the call, checked before any frame can add to
        // it.
        Assert.Equal(0f, model.afterSwapTime);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 600));
        Assert.Same(bench, Player.Team.ActiveDragon);
        Assert.Equal(1, Player.swapTimes);
        Assert.True(model.PlayerSwapTag);
    }
}
