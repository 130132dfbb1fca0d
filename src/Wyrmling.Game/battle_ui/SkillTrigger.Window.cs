namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

// The skill's information window: one at a time, above the bar.
public sealed partial class SkillTrigger
{
    /// <summary>Story progress of the tutorial whose help canvas the window must stay above.</summary>
    public const int TutorialProgress = 3, TutorialSortingOrder = 93;
    public const float WindowHeight = 115f;

    public FloatingWindow? FloatingWindow => floatingWindow is { IsDestroyed: false } w ? w.GetComponent<FloatingWindow>() : null;
    public bool FloatingWindowOpen => FloatingWindow is not null;

    public void ShowFloatingWindow()
    {
        foreach (var open in GameObject.FindGameObjectsWithTag(BattleUi.FloatingWindow.Tag))
            open.GetComponent<FloatingWindow>()?.Hide();
        if (myWindow is null || mySkill is not { } skill) return;
        floatingWindow = GameObject.Instantiate(myWindow, Transform.Parent);
        // Measured from the bar's top, so the window stands clear of every slot and key below it.
        if (floatingWindow.Transform is RectTransform rt) rt.SetAnchors(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0.5f, 1f));
        var window = floatingWindow.GetComponent<FloatingWindow>();
        window?.Show(WindowHeight);
        window?.SetSkill(skill);
        if (Player.StoryProgress == TutorialProgress && floatingWindow.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = TutorialSortingOrder;
    }

    public void HideFloatingWindow() => FloatingWindow?.Hide();
}
