using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Lays out a state or skill row for the language: the name plate, the cost and power labels, and the description's
/// line spacing; and grows the row by one line when its description needs it. Any language but the two leaves the
/// row as the scene set it.
/// </summary>
public sealed class StateOrSkillLocalization : Component
{
    public RectTransform? nameBackground;
    public RectTransform? spCost, spCostNum, power, powerNum;
    public Text? description;
    public RectTransform? stateBackground;

    /// <summary>The y of every placed label.</summary>
    public const float LabelY = -25f;

    /// <summary>Description height above which the row needs its extra line, and that line's height.</summary>
    public const float FitHeight = 65f, ExtraLine = 34f;

    private readonly record struct Layout(Vector2 NameSize, float SpCostX, float SpCostNumX, float PowerX, float PowerNumX, float LineSpacing);

    private static readonly Layout Chinese = new(new Vector2(300, 48), -523, -416, -175, -76, 0.8f);
    private static readonly Layout English = new(new Vector2(614, 48), -410, -339, -164, -68, 1f);

    protected override void Start()
    {
        Layout? layout = Player.Language switch
        {
            Player.Chinese => Chinese,
            Player.English => English,
            _ => null,
        };
        if (layout is not { } l) return;
        if (nameBackground is not null) nameBackground.SizeDelta = l.NameSize;
        Place(spCost, l.SpCostX);
        Place(spCostNum, l.SpCostNumX);
        Place(power, l.PowerX);
        Place(powerNum, l.PowerNumX);
        if (description is not null) description.LineSpacing = l.LineSpacing;
    }

    private static void Place(RectTransform? rt, float x)
    {
        if (rt is not null) rt.AnchoredPosition = new Vector2(x, LabelY);
    }

    /// <summary>Makes the row and its background one line taller when the description needs more than its room.</summary>
    public bool AddLineIfNotEnough()
    {
        if (description is null || description.PreferredHeight <= FitHeight) return false;
        if (stateBackground is not null) stateBackground.SizeDelta += new Vector2(0, ExtraLine);
        if (Transform is RectTransform row) row.SizeDelta += new Vector2(0, ExtraLine);
        return true;
    }
}
