namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// What the two state rows share: the side, the creature's state list (shared, read every frame), the window
/// template of their icons, and how an icon shows its state (tint, whole seconds, time mask).
/// </summary>
public abstract class StateRow : Component
{
    public const float MaskTravel = 48f;
    public static readonly Color SystemTint = new(1f, 0.735f, 0.098f, 1f);

    public List<ItemState> states = new();
    public bool isPlayer;

    /// <summary>The floating window template the icons' triggers copy.</summary>
    public GameObject? Window;

    /// <summary>The window one of this row's icons has open, if any.</summary>
    public FloatingWindow? OpenWindow =>
        GameObject.GetComponentsInChildren<StateTrigger>().Select(t => t.floatingWindow).FirstOrDefault(w => w is { IsDestroyed: false });

    public static Color Tint(ItemState state) => state.IsSystem ? SystemTint : Color.White;

    /// <summary>Whole seconds left, cut toward zero; a permanent state shows nothing.</summary>
    public static string Seconds(ItemState state) =>
        state.permanent ? "" : ((int)state.duration).ToString(CultureInfo.InvariantCulture);

    /// <summary>The mask's height for a state: 24 at full duration, -24 when it has run out.</summary>
    // A state with no full duration would divide by zero; it shows whole rather than vanish.
    public static float MaskY(ItemState state) =>
        state.originalDuration <= 0f ? MaskTravel / 2f : (state.duration / state.originalDuration - 1f) * MaskTravel + MaskTravel / 2f;

    public static void ShowIcon(Image? image, ItemState state)
    {
        if (image is null) return;
        image.Sprite = RecordIcons.State(state);
        image.Color = Tint(state);
    }

    /// <summary>Moves the mask to its height and its picture the other way, so the picture stays put.</summary>
    protected static void PlaceMask(GameObject? mask, ItemState state, bool keepChildX)
    {
        if (mask?.Transform is not RectTransform m) return;
        float y = MaskY(state);
        m.AnchoredPosition = m.AnchoredPosition with { Y = y };
        if (m.ChildCount == 0 || m.GetChild(0) is not RectTransform child) return;
        child.AnchoredPosition = new Vector2(keepChildX ? child.AnchoredPosition.X : 0f, -y);
    }

    protected static void SetSeconds(Text? timer, ItemState state)
    {
        if (timer is { IsDestroyed: false }) timer.Content = Seconds(state);
    }

    protected void Place(Vector2 playerAnchor, Vector2 playerPos, Vector2 enemyAnchor, Vector2 enemyPos)
    {
        if (Transform is not RectTransform rt) return;
        var anchor = isPlayer ? playerAnchor : enemyAnchor;
        rt.SetAnchors(anchor, anchor);
        rt.AnchoredPosition = isPlayer ? playerPos : enemyPos;
    }

    protected static void Assign(GameObject? frame, ItemState state)
    {
        if (frame?.GetComponent<StateTrigger>() is { } trigger) trigger.myState = state;
    }
}
