/*
 * Plays swaps and deaths through a running BattleManagerModel and then checks the team, the states
 * and the calls the screen recorded. Each test puts two creatures into Player.team before the
 * battle starts, so the first is active and the second waits on the bench. One test starts Swap
 * itself on a sequence from the model; the other lets JudgeDeath make the sequence.
 */
namespace Wyrmling.Game.Tests.Battle;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>Swap and death sequences inside a running battle, where the screen records what they show.</summary>
public sealed class SwapDeathOnFieldTests
{
    private const string NatureGift = "自然馈赠";
    private const string TalentEffect = "EmitSystemEffect(11,player)";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_nature_gift_shows_itself_only_with_single_states_to_pass(bool burning, bool shown)
    {
        using var scope = new BattleScope(extra: f => f.Add<ItemTalent>(ItemType.Talent, NatureGift));
        var leaving = BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500);
        var bench = BattleScope.NewCreature(BattleScope.PlayerSpecies, 100);
        Player.team.AddDragon(leaving);
        Player.team.AddDragon(bench);
        var model = scope.StartNormalBattle();
        leaving.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(NatureGift, ItemType.Talent)!;
        if (burning) leaving.AddState("灼伤", 20f);
        var s = model.CreateSkillSequence(true)!;
        model.StartRoutine(s.Swap(1, Player.Team));
        Assert.True(scope.Host.RunUntil(() => model.IsNormal, 1000));
        Assert.Same(bench, Player.Team.ActiveDragon);
        // The talent must stay silent when it has nothing to pass, so the effect is expected only
        // in the burning case, where the state has moved to the bench creature.
        Assert.Equal(shown, scope.View.Called(TalentEffect));
        Assert.Equal(burning, bench.HaveState("灼伤"));
    }

    [Fact]
    public void A_death_swap_while_frozen_brings_the_next_one_in_but_leaves_the_fainted_ones_states()
    {
        using var scope = new BattleScope();
        var fainted = BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500);
        var next = BattleScope.NewCreature(BattleScope.PlayerSpecies, 100);
        Player.team.AddDragon(fainted);
        Player.team.AddDragon(next);
        var model = scope.StartNormalBattle();
        fainted.AddState("灼伤", 20f);
        fainted.Hp = 0;
        model.JudgeDeath(fainted);
        // The sequence is kept before the freeze because the test has to wait for its end. Waiting
        // for IsNormal would not work, as the model is still frozen afterwards.
        var sequence = model.skillSequence!;
        model.SetSituationFrozen();
        Assert.True(scope.Host.RunUntil(() => sequence.IsDestroyed, 1000), "the death sequence still ends");
        Assert.Same(next, Player.Team.ActiveDragon);
        // A death outside a freeze clears this state; here the freeze must keep that part from
        // happening, though the next creature still comes in.
        Assert.True(fainted.HaveState("灼伤"));
        Assert.True(model.IsFrozen);
    }
}
