namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The four popup templates of the battle sequence and model, in their order: numbers, text, stat stages, states.
/// Each is a line of rich text on its root (tagged "Popup"); the stat and state popups carry an icon left of it.
/// </summary>
public static class PopupTemplates
{
    public const float FontSize = 34f, IconSize = 40f;
    public static readonly Vector2 Size = new(900f, 50f);

    public static GameObject?[] Create() => new GameObject?[]
    {
        Template<HpSpCp>("NumberPopup", null),
        Template<TextOnly>("TextPopup", null),
        Template<StatsLevelPopup>("StatsPopup", BattleFeedbackArt.StageArrow()),
        Template<StatesAddRemove>("StatePopup", BattleFeedbackArt.Blank),
    };

    private static GameObject Template<T>(string name, Sprite? icon) where T : Component, new()
    {
        var root = new RectTransform();
        var template = GameObject.CreateTemplate(name, root);
        template.Tag = PopupMove.Tag;
        root.SizeDelta = Size;
        var text = UiBuild.Text(root, "", FontSize, Color.White, TextAnchor.MiddleCenter);
        text.Wrap = false;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        template.AddComponent<PopupMove>();
        var contents = template.AddComponent<T>();
        if (icon is null) return template;
        var image = UiBuild.Image(UiBuild.Rect("Icon", root, Vector2.Zero, new Vector2(IconSize, IconSize)), Color.White, icon);
        image.RaycastTarget = false;
        if (contents is StatsLevelPopup stats) stats.icon = image;
        if (contents is StatesAddRemove states) states.icon = image;
        return template;
    }
}
