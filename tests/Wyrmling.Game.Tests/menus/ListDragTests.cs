/*
 * Opens a menu panel through the rig and checks that the ScrollFix on its list entries points to
 * the ScrollRect the entry sits in. The constructor first fills the player's state, since a list
 * without entries would give the test nothing to look at. The test then walks the panel's scroll
 * views, hidden ones included, and counts the relays it has matched.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>Every clickable entry of the menu panels' lists passes its drags and wheel turns on to its own list.</summary>
public sealed class ListDragTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public ListDragTests()
    {
        foreach (int id in new[] { 1, 2, 3, 4, 5, 6 }) Player.AddContractedDragon(StateFixture.Species(id), 16000);
        Player.GainItem("伤药", 3, ItemType.Common, false);
        Player.GainItem("大伤药", 2, ItemType.Common, false);
        Player.GainTrinket("龙指甲", false);
        foreach (var who in Player.MainCompanions) Player.AddCharacter(who);
        // Runs after the companions are added so that they are covered too; both language fields
        // receive the same five words.
        foreach (var c in Player.characters) c.wordStrings = c.wordStringsEn = new[] { "陌生", "相识", "熟悉", "信赖", "挚友" };
        Player.AddMission("主线任务", false);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(MainMenu.Items)]
    [InlineData(MainMenu.Dragons)]
    [InlineData(MainMenu.Mission)]
    [InlineData(MainMenu.Character)]
    [InlineData(MainMenu.Bestiary)]
    public void Each_entry_of_a_panel_list_relays_to_the_scroll_view_it_sits_in(int choice)
    {
        var panel = rig.OpenOn<Component>(choice);
        // The creature squares are the box tab's list.
        panel.GetComponent<MainMenuDragons>()?.ClickBox();
        rig.Fx.Step(2);
        // Counts matched relays, because the loops below would also pass on a panel with no
        // entries.
        int relays = 0;
        foreach (var view in panel.GameObject.GetComponentsInChildren<ScrollRect>(includeInactive: true))
        {
            // A scroll view without content has no entries to check.
            if (view.Content is null) continue;
            foreach (var fix in view.Content.GameObject.GetComponentsInChildren<ScrollFix>(includeInactive: true))
            {
                // A fix inside a nested list belongs to that inner list.
                var own = fix.Transform.Parent;
                while (own is not null && own.GameObject.GetComponent<ScrollRect>() is null) own = own.Parent;
                // The search from an outer view also finds entries of lists nested in it. The
                // climb stops at the nearest ScrollRect, so such an entry is skipped here and
                // checked when the inner view has its turn.
                if (own?.GameObject.GetComponent<ScrollRect>() != view) continue;
                Assert.Same(view, fix.Scroll);
                relays++;
            }
        }
        Assert.True(relays > 0, "the panel's lists have entries with relays");
    }
}
