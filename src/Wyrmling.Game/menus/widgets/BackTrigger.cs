using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The back area over the dialogue review log: a left click on it, or Escape or the right button anywhere while it
/// is shown, closes the log with the cancel sound.
/// </summary>
public sealed class BackTrigger : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) Back();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(MouseButton.Right)) Back();
    }

    private static void Back()
    {
        if (GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>() is not { } narrative) return;
        narrative.PlayerCancelSE();
        narrative.HideReviewContents();
    }
}
