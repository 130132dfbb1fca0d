/*
 * Builds the pieces that show spoken lines and action captions, and returns each as a GameObject
 * for Install to store on the presenter. Only fixed layout is set here: texts start empty, and the
 * support box and caption components are handed references to the parts they work on. The caption
 * is split into a backdrop canvas and a text canvas, which line up because both are placed from
 * CaptionAt.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Art = BattleFeedbackArt;

// The line bubble, the support box and the action caption.
public static partial class BattleFeedbackTemplates
{
    /// <summary>
    /// The words sort one above their ribbon; with the orders swapped the ribbon would cover them.
    /// </summary>
    public const int CaptionBackOrder = 3, CaptionTextOrder = 4;
    public static readonly Vector2 CaptionAt = new(0f, 200f);
    /// <summary>
    /// Measured from CaptionAt to each line, not between the lines: y 200 gives 236 and 164, so
    /// they stand 72 apart.
    /// </summary>
    public const float CaptionLineGap = 36f;

    /// <summary>One bubble for both sides: centred on the screen's middle by its left pivot, its width from the text.</summary>
    public static GameObject LineBubble()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("BattleLine", root);
        root.SetAnchors(Centre, Centre);
        // The pivot on the left edge makes the bubble grow rightwards only, so a change of width
        // needs a new x as well: 300 wide is centred at x -150.
        root.Pivot = new Vector2(0f, 0.5f);
        root.SizeDelta = new Vector2(300f, EnemyDialogue.Height);
        UiBuild.Image(root, Color.White, Art.LineBubble()).RaycastTarget = false;
        var text = UiBuild.Text(UiBuild.Stretch("Text", root), "", 32, Color.White, TextAnchor.MiddleCenter);
        text.Wrap = false;
        text.RaycastTarget = false;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        go.AddComponent<EnemyDialogue>();
        return go;
    }

    /// <summary>The support box stands at the bottom right; its frame grows upwards with the text, the portrait beside it.</summary>
    public static GameObject SupportBox()
    {
        var root = new RectTransform();
        var go = GameObject.CreateTemplate("SupportDialogue", root);
        var corner = new Vector2(1f, 0f);
        root.SetAnchors(corner, corner);
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = new Vector2(SupportDialogue.BoxWidth, 200f);
        var box = go.AddComponent<SupportDialogue>();
        var bottom = new Vector2(0.5f, 0f);
        // Spans x -360 to -170 from the box's middle. Anchor and pivot are both at the bottom, so
        // its foot stays level with the frame's however tall the frame becomes.
        box.characterPortrait = UiBuild.Image(UiBuild.Rect("Portrait", root, bottom, bottom, new Vector2(-265f, 0f), new Vector2(190f, 190f),
            new Vector2(0.5f, 0f)), Color.White);
        box.characterPortrait.RaycastTarget = false;
        var frame = UiBuild.Rect("Frame", root, bottom, bottom, Vector2.Zero, new Vector2(SupportDialogue.BoxWidth, 130f), new Vector2(0.5f, 0f));
        box.frame = UiBuild.Image(frame, Color.White, Art.SupportFrame());
        box.frame.RaycastTarget = false;
        var top = new Vector2(0.5f, 1f);
        // Hung from the frame's top edge, so the text stays 48 below it while the frame grows. At
        // the starting height 130 - 48 - 60 = 22 is left underneath, matching the 22 at each side.
        box.text = UiBuild.Text(UiBuild.Rect("Text", frame, top, top, new Vector2(0f, -48f), new Vector2(SupportDialogue.BoxWidth - 44f, 60f), top),
            "", 26, Color.White, TextAnchor.UpperLeft);
        box.text.RaycastTarget = false;
        return go;
    }

    /// <summary>
    /// CreateTemplate has to come first: it ties the root to the GameObject that the canvas is then
    /// added to.
    /// </summary>
    private static RectTransform CaptionCanvas(string name, int order)
    {
        var root = new RectTransform();
        GameObject.CreateTemplate(name, root);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return root;
    }

    public static GameObject CaptionBackground()
    {
        var root = CaptionCanvas("SequenceBackground", CaptionBackOrder);
        var backdrop = UiBuild.Rect("Backdrop", root, CaptionAt, new Vector2(SequenceBackground.ChineseWidth, SequenceBackground.BackdropHeight));
        // Starts fully transparent, so nothing shows until the colour is changed.
        UiBuild.Image(backdrop, Color.Clear, Art.CaptionBackdrop()).RaycastTarget = false;
        backdrop.GameObject.AddComponent<SequenceBackground>().myCanvas = root.GameObject;
        return root.GameObject;
    }

    public static GameObject CaptionText()
    {
        var root = CaptionCanvas("SequenceText", CaptionTextOrder);
        foreach (int n in new[] { 1, 2 })
        {
            var at = CaptionAt + new Vector2(0f, n == 1 ? CaptionLineGap : -CaptionLineGap);
            var rt = UiBuild.Rect("Line" + n, root, at, new Vector2(1000f, 60f));
            var text = UiBuild.Text(rt, "", n == 1 ? 40 : 32, Color.Clear, TextAnchor.MiddleCenter);
            text.Wrap = false;
            text.RaycastTarget = false;
            text.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
            // Each line has its own component, told apart by myLine. Both side marks are passed in
            // because the side is not known yet; the icon therefore starts clear and without a
            // sprite.
            var line = rt.GameObject.AddComponent<SequenceText>();
            line.myCanvas = root.GameObject;
            line.myLine = n;
            line.playerMark = Art.PlayerMark();
            line.enemyMark = Art.EnemyMark();
            line.myIcon = UiBuild.Image(UiBuild.Rect("Icon", rt, Vector2.Zero, new Vector2(52f, 52f)), Color.Clear);
            line.myIcon.RaycastTarget = false;
        }
        return root.GameObject;
    }
}
