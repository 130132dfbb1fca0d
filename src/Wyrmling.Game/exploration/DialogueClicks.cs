using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// What a click on the dialogue area does: while any writer auto-plays, the click only stops auto-play; otherwise
/// the writers' panels are reset and the shown say dialog gets one dialog click.
/// </summary>
public static class DialogueClicks
{
    /// <summary>Say dialogs whose panels are placed by their scene and never reset.</summary>
    public static readonly IReadOnlyList<string> FixedPanels = new[] { "SayDialogEnding", "SayDialogEndingEng", "SayDialogForAction" };

    public static bool AnyAutoPlay(IEnumerable<SayDialog> dialogs) => dialogs.Any(d => !d.IsDestroyed && d.Writer.isAutoPlay);

    public static void StartAutoPlay(IEnumerable<SayDialog> dialogs, float waitBeforeNext)
    {
        foreach (var d in dialogs)
        {
            if (d.IsDestroyed) continue;
            d.Writer.waitSecondBeforeNext = waitBeforeNext;
            d.Writer.isAutoPlay = true;
        }
        DialogClicked();
    }

    public static void StopAutoPlay(IEnumerable<SayDialog> dialogs)
    {
        foreach (var d in dialogs) if (!d.IsDestroyed) d.Writer.isAutoPlay = false;
    }

    /// <summary>Sets the dialog-clicked flag of the active say dialog's input, if there is one.</summary>
    public static void DialogClicked() => SayDialog.ActiveSayDialog?.Input.SetDialogClickedFlag();

    /// <summary>A click on the dialogue area; false when it only stopped auto-play.</summary>
    public static bool Click(IReadOnlyList<SayDialog> dialogs)
    {
        if (AnyAutoPlay(dialogs))
        {
            StopAutoPlay(dialogs);
            return false;
        }
        foreach (var d in dialogs)
            if (!d.IsDestroyed && !FixedPanels.Contains(d.Name, StringComparer.Ordinal)) d.Writer.ResetPanelPosition();
        if (dialogs.Any(d => !d.IsDestroyed && d.GameObject.ActiveInHierarchy && d.Alpha == 1f)) DialogClicked();
        return true;
    }
}
