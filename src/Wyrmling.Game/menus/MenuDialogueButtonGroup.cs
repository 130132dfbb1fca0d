/*
 * Sets the choices' anchored y to 62 while the action dialog is active and to 100 otherwise, on
 * enabling and in each Update; a missing or destroyed dialog counts as not shown.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Lifts the dialogue choices clear of the action dialog while that dialog is shown.</summary>
public sealed class MenuDialogueButtonGroup : Component
{
    public const string ActionDialogName = "SayDialogForAction";
    public static readonly Vector2 OverActionDialog = new(0f, 62f), Plain = new(0f, 100f);

    public GameObject? saydialogue;

    /// <summary>
    /// Inactive objects are included because the dialog may be hidden at this point.
    /// </summary>
    protected override void Awake() => saydialogue = GameObject.Find(ActionDialogName, includeInactive: true);

    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (Transform is not RectTransform rt) return;
        rt.AnchoredPosition = saydialogue is { IsDestroyed: false, ActiveInHierarchy: true } ? OverActionDialog : Plain;
    }
}
