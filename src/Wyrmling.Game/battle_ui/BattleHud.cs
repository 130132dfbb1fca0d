namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The battle HUD's templates, laid out in code on the 1920×1080 canvas: the two status panels, the card set,
/// the two state rows and the state window. The presenter copies them; the parts place themselves where their
/// rules say, these templates decide only how the parts look around those points.
/// </summary>
public static partial class BattleHud
{
    public const int HudSortingOrder = 2, WindowSortingOrder = 60;
    public const string TrinketButtonName = "TrinketButton";

    public static readonly Color Panel = new(0.05f, 0.07f, 0.12f, 0.78f), PanelEdge = new(0.55f, 0.75f, 0.95f, 0.35f);
    public static readonly Color HpFill = new(0.35f, 0.86f, 0.45f, 1f), BarBack = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Caption = new(0.75f, 0.85f, 0.95f, 1f);

    /// <summary>Puts the interface canvas in the scene and hands the presenter its templates.</summary>
    public static void Install(BattleManagerView view)
    {
        view.uiCanvas = UiBuild.Canvas("UICanvas", HudSortingOrder).Transform;
        var window = StateWindowTemplate();
        view.PlayerStatusTemplate = StatusTemplate(true);
        view.EnemyStatusTemplate = StatusTemplate(false);
        view.DragonCardsTemplate = CardsTemplate();
        view.singleStatesTemplate = SingleStatesTemplate(window);
        view.groupStatesTemplate = GroupStatesTemplate(window);
        BattleControlTemplates.Install(view, window);
        BattleFeedbackTemplates.Install(view);
        InformationPanelTemplates.Install(view);
        view.timeBarTemplate = TimeBarTemplate();
    }

    /// <summary>The time left of a timed maze, a bar and the whole seconds, standing at the bottom right.</summary>
    public static GameObject TimeBarTemplate()
    {
        var root = Root("TimeBar", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(330, 44));
        Plate(root, Panel);
        var bar = Bar("Bar", root, new Vector2(-40, 0), new Vector2(230, 16), new Color(1f, 0.55f, 0.3f, 1f));
        var time = bar.GameObject.AddComponent<Exploration.CountDownTimeBar>();
        time.timeNum = Label(At("TimeNum", root, new Vector2(120, 0), new Vector2(80, 36)), "0", 28, TextAnchor.MiddleRight);
        return root.GameObject;
    }

    // Small builders ----------------------------------------------------------------------------------------------------

    internal static RectTransform Root(string name, Vector2 anchor, Vector2 pivot, Vector2 size)
    {
        var rt = new RectTransform();
        GameObject.CreateTemplate(name, rt);
        rt.SetAnchors(anchor, anchor);
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        return rt;
    }

    internal static RectTransform At(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var a = anchor ?? new Vector2(0.5f);
        return UiBuild.Rect(name, parent, a, a, position, size, pivot);
    }

    internal static Image Picture(RectTransform rt, Color color, Sprite? sprite = null, bool takesPointer = false)
    {
        var image = UiBuild.Image(rt, color, sprite);
        image.RaycastTarget = takesPointer;
        return image;
    }

    /// <summary>A small sideways shake for a panel caption or number, in canvas units.</summary>
    internal static GameObject Shaken(GameObject part)
    {
        var shaker = part.AddComponent<Menus.SimpleShaker>();
        shaker.shakeAmount = new Vector3(7f, 0f, 0f);
        shaker.shakeCount = 4;
        shaker.shakeSpeed = 4f;
        shaker.amplitudeTypeSelection = 1;
        return part;
    }

    internal static Text Label(RectTransform rt, string content, float size, TextAnchor alignment, Color? color = null)
    {
        var text = UiBuild.Text(rt, content, size, color ?? Color.White, alignment);
        text.Wrap = false;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        return text;
    }

    private static readonly Sprite BarTrack = new(StandInIcons.Solid(BarBack));
    internal static readonly Sprite HpFillPicture = new(StandInIcons.Solid(HpFill));

    /// <summary>
    /// A bar over a dark track, its fill animated by the bar widget. An HP bar's colour is in its picture, since
    /// showing it tints it white; a gauge bar is a white picture coloured by the panel.
    /// </summary>
    internal static ProgressBar Bar(string name, Transform parent, Vector2 position, Vector2 size, Color fill, Sprite? picture = null)
    {
        var track = At(name, parent, position, size);
        Picture(track, Color.White, BarTrack);
        var fillRect = UiBuild.Stretch("Fill", track, 2f);
        var fillImage = picture is null ? Picture(fillRect, fill) : Picture(fillRect, Color.White, picture);
        fillImage.Type = ImageType.Filled;
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fillImage;
        bar.FillSpeed = 2.5f;
        return bar;
    }

    /// <summary>A framed plate: an edge and a darker body inside it.</summary>
    internal static void Plate(RectTransform rt, Color body)
    {
        Picture(UiBuild.Stretch("Edge", rt), PanelEdge);
        Picture(UiBuild.Stretch("Body", rt, 2f), body);
    }
}
