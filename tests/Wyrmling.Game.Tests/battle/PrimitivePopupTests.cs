/*
 * Compares the popup of a primitive with the change it makes to the creature. The tests start a
 * battle, create a player-side sequence, set its user and call the primitive, then read popup
 * texts through PopupTexts and the gauge or type from the creature.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;

/// <summary>What the effect primitives show, read from the popups of a running battle.</summary>
public sealed class PrimitivePopupTests
{
    private static List<string> PopupTexts() =>
        GameObject.FindGameObjectsWithTag(PopupMove.Tag).Select(p => p.GetComponent<PopupMove>()!.Content).ToList();

    [Theory]
    [InlineData(false, "CP + 35%")]
    [InlineData(true, "CP + 25%")]
    public void A_paralysed_gauge_gain_shows_what_is_gained(bool goldenCapacitor, string shown)
    {
        // The state and the talent are registered with the scope before the battle, since they are
        // looked up by name later.
        using var scope = new BattleScope(extra: f =>
        {
            f.Add<ItemState>(ItemType.State, "麻痹", s => s.category = 1);
            f.Add<ItemTalent>(ItemType.Talent, "黄金电容");
        });
        var model = scope.StartNormalBattle();
        var me = Player.Team.ActiveDragon;
        me.AddState("麻痹", 30f);
        // The talent sits on the opponent, yet it lowers what the user gains.
        if (goldenCapacitor) Enemy.Team.ActiveDragon.talent = ItemSystemUtility.GetItemCopy<ItemTalent>("黄金电容", ItemType.Talent)!;
        var s = model.CreateSkillSequence(true)!;
        s.user = me;
        int before = me.Cp;
        // Of 5000 asked for, 3500 arrive under the state and 2500 with the talent too, shown as
        // 35% and 25% of a full 10000.
        s.UserGainCp(5000);
        Assert.Contains(shown, PopupTexts());
        // The popup is up at once, but the gauge is read only after a second of game time.
        scope.Host.RunForGameTime(1f);
        Assert.Equal(before + (goldenCapacitor ? 2500 : 3500), me.Cp);
    }

    [Fact]
    public void Changing_to_the_type_already_held_only_says_so()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var me = Player.Team.ActiveDragon;
        me.type = 2;
        var s = model.CreateSkillSequence(true)!;
        s.user = me;
        // Popups already up are counted and skipped, so the comparison covers what the call adds.
        int popups = PopupTexts().Count;
        s.UserChangeTypeTo(2);
        Assert.Equal(new[] { "已是净化属性" }, PopupTexts().Skip(popups));
        Assert.Equal(2, me.Type);
        Assert.False(scope.View.Called("ShowTypeAnim"));
    }
}
