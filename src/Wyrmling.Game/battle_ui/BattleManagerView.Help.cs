namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

// Tutorial help canvases: the part being taught is lifted one above its help canvas; the HUD goes back to its own
// order when the help ends.
public sealed partial class BattleManagerView
{
    public const float HelpFadeIn = 0.5f, HelpBasicFadeOut = 3f, HelpFadeOut = 0.5f;

    /// <summary>The canvas of a HUD part that help lifts (player's status panel, skill bar, player's card set).</summary>
    private static Canvas? PartCanvas(Component? part) => part is { IsDestroyed: false } ? part.GetComponent<Canvas>() : null;

    private Canvas? StatusCanvas => PartCanvas(playerStatus);
    private Canvas? SkillBarCanvas => skillSlots is { IsDestroyed: false } bar ? bar.GetComponent<Canvas>() : null;
    private Canvas? CardsCanvas => PartCanvas(playerDragonCards);

    private static int OrderOf(GameObject help) => help.GetComponent<Canvas>()?.SortingOrder ?? 0;

    // At the HUD's own order a part draws with the HUD, in its place among the other parts (popups above it).
    private static void Lift(Canvas? part, int order)
    {
        if (part is null) return;
        part.SortingOrder = order;
        part.OverrideSorting = order != BattleHud.HudSortingOrder;
    }

    private static void FadeIn(GameObject help)
    {
        help.SetActive(true);
        help.GetComponent<CanvasGroup>()?.TweenAlpha(1f, HelpFadeIn);
    }

    private static void FadeOut(GameObject help, float seconds, Action? done)
    {
        void Finish()
        {
            done?.Invoke();
            if (!help.IsDestroyed) help.SetActive(false);
        }
        if (help.GetComponent<CanvasGroup>() is { } group) group.TweenAlpha(0f, seconds).OnComplete(Finish);
        else Finish();
    }

    public void ShowHelpBasic()
    {
        if (HelpBasicCanvas is not { } help) return;
        Lift(StatusCanvas, OrderOf(help) + 1);
        FadeIn(help);
    }

    public void HideHelpBasic()
    {
        if (HelpBasicCanvas is not { } help) return;
        FadeOut(help, HelpBasicFadeOut, () => Lift(StatusCanvas, BattleHud.HudSortingOrder));
    }

    public void ShowHelpSkill()
    {
        if (HelpSkillCanvas is not { } help) return;
        Lift(SkillBarCanvas, OrderOf(help) + 1);
        FadeIn(help);
    }

    public void HideHelpSkill()
    {
        if (HelpSkillCanvas is not { } help) return;
        FadeOut(help, HelpFadeOut, () => Lift(SkillBarCanvas, BattleHud.HudSortingOrder));
    }

    public void ShowHelpTeam()
    {
        if (HelpTeamCanvas is not { } help) return;
        Lift(StatusCanvas, OrderOf(help) + 1);
        Lift(CardsCanvas, OrderOf(help) + 1);
        FadeIn(help);
    }

    public void HideHelpTeam()
    {
        if (HelpTeamCanvas is not { } help) return;
        Lift(StatusCanvas, BattleHud.HudSortingOrder);
        Lift(CardsCanvas, BattleHud.HudSortingOrder);
        FadeOut(help, HelpFadeOut, null);
    }

    public void PermanentShowHelp()
    {
        if (!Player.BuildMode || HelpBuildCanvas is not { } help) return;
        FadeIn(help);
    }
}
