using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Locations;

namespace Wyrmling.Game.Menus;

// The first five choices, the tutorial hints some story steps show over the menu, and the leisure slots.
public sealed partial class MainMenu
{
    public const string FlowchartObject = "Flowchart", LeisureObject = "DragonLeisure";

    public void ClickChoiceItems() => Choose(Items, panel =>
    {
        if (panel.GetComponent<MainMenuItems>() is not { } p) return;
        foreach (var d in Player.Team.Dragons) d.CalculateStats();
        p.SelectedThing = null;
        p.RefreshContentsUp();
    });

    public void ClickChoiceDragons() => Choose(Dragons, panel =>
    {
        if (panel.GetComponent<MainMenuDragons>() is not { } p) return;
        if (!Player.canOrganizeBox || Player.HaveTempTeam) p.Index = 1;
        foreach (var d in Player.Team.Dragons) d.CalculateStats();
        foreach (var d in Player.boxDragons) d.CalculateStats();
        p.SelectedDragon = null;
        p.draggedDragon = null;
        p.droppedDragon = null;
        p.blackBase?.SetActive(false);
        p.RefreshContentsUp();
    });

    public void ClickChoiceMission() => Choose(Mission, panel =>
    {
        if (panel.GetComponent<MainMenuMission>() is not { } p) return;
        p.RefreshContents();
        p.MainMenuScript = this;
        p.ResetDetailScrollBar();
        p.detailWindow?.SetActive(false);
        p.missionWindow?.SetActive(true);
    });

    public void ClickChoiceCharacter() => Choose(Character, panel =>
    {
        if (panel.GetComponent<MainMenuCharacter>() is not { } p) return;
        p.HideDetailWindow(false);
        p.RefreshContents();
    });

    public void ClickChoiceBestiary() => Choose(Bestiary, panel =>
    {
        if (panel.GetComponent<MainMenuBestiary>() is not { } p) return;
        p.ResetDetailScrollBar();
        p.HideDetailWindow(false);
        p.RefreshContents();
    });

    // Tutorial hints live on the scene script of "Flowchart"; a scene without that script has none.
    private static void HintOnFlowchart(string operation) =>
        GameObject.Find(FlowchartObject)?.SendMessage(operation, null, requireReceiver: false);

    /// <summary>The hint over the open menu that some story steps show: save at 1, items at 5, creatures at 6.</summary>
    private static void TutorialHint(bool show)
    {
        string? group = Player.StoryProgress switch { 1 => "HintGroup1", 5 => "HintItemGroup", 6 => "HintDragonGroup", _ => null };
        if (group is not null) HintOnFlowchart((show ? "Show" : "Hide") + group);
    }

    private static void HideChoiceHint(int choice)
    {
        int progress = Player.StoryProgress;
        if (choice == Items && progress == 5) HintOnFlowchart("HideHintItemGroup");
        else if (choice == Dragons && progress == 6) HintOnFlowchart("HideHintDragonGroup");
        else if (choice == Save && progress == 1) HintOnFlowchart("HideHintGroup1");
    }

    // Changes made in the menu show at once on the leisure space's slots.
    private static void RebindLeisureSlots()
    {
        if (GameObject.Find(LeisureObject) is null) return;
        GameObject.Find(FlowchartObject)?.GetComponent<SystemMaze1>()?.SetDragonSkeletons();
    }
}
