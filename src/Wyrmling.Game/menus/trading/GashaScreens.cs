/*
 * Builds the two capsule toy screens in code and draws the toy, machine and notice sprites they
 * show. BuildMachine and BuildShelf each create a canvas, add its controller component and fill
 * that component's public fields; from then on the controllers run the screens. Toy names come
 * from the caller or from AllToys, and each is looked up as an Important item. The pictures are
 * worked out point by point from distances that are negative inside a shape: NarrativeArt.Cover
 * turns a distance into coverage and NarrativeArt.Mix lays a colour over the result so far, so
 * later steps paint over earlier ones.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the capsule machine screen (the machine with its knob, the capsule, the nine prize pictures and the price
/// notice) and the toy shelf (three pages of twelve toys), with generated pictures in the menus' look.
/// </summary>
public static class GashaScreens
{
    /// <summary>
    /// ToysPerPage is tied to the layout in BuildShelf, where four columns on three boards make
    /// twelve places; a larger number would put toys below the last board.
    /// </summary>
    public const int MachineOrder = 40, ShelfOrder = 62, ToysPerPage = 12;

    /// <summary>Every capsule toy of the content, in record order.</summary>
    public static List<string> AllToys() =>
        ItemSystemUtility.GetAllTypeItems<ItemImportant>(ItemType.Important).Where(r => r.isGashapon).OrderBy(r => r.ID).Select(r => r.itemName).ToList();

    /// <summary>
    /// Only a null list falls back to the first ToysDrawn toys by ID; an empty list stays empty and
    /// gives a machine without prize pictures.
    /// </summary>
    public static GashaMachineCanvas BuildMachine(IReadOnlyList<string>? toys = null, int cost = 200)
    {
        var names = (toys ?? AllToys().Take(GashaMachineCanvas.ToysDrawn).ToList()).ToArray();
        var canvas = UiBuild.Canvas(GashaMachineCanvas.ObjectName, MachineOrder);
        canvas.GameObject.AddComponent<CanvasGroup>();
        // With its raycaster off this canvas takes no pointer input. UiBuild.Canvas has to supply
        // the raycaster, or this line throws.
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var m = canvas.GameObject.AddComponent<GashaMachineCanvas>();
        m.cost = cost;
        m.resultNames = names;
        var root = canvas.Transform;

        var body = UiBuild.Rect("Machine", root, new Vector2(0, -20), new Vector2(420, 620));
        m.skeleton = UiBuild.Image(body, Color.Clear, MachinePicture());
        m.skeleton.RaycastTarget = false;
        m.machine = body.GameObject.AddComponent<GashaMotion>();
        var knob = UiBuild.Rect("Knob", body, new Vector2(120, -110), new Vector2(96, 96));
        ShopScreen.Picture(knob, KnobPicture()).Color = Color.White;
        m.machine.knob = knob;

        // The capsule rests at the chute's mouth. Picture rows run down and screen offsets run up,
        // so the chute at (160, 540) in the 420 by 620 picture is (-50, -230) from its centre, and
        // (-50, -250) once the machine's own -20 is added. GashaMotion takes this position as its
        // rest on the first animation, so move the capsule and the drawn chute together.
        var capsule = UiBuild.Rect("Capsule", root, new Vector2(-48, -250), new Vector2(84, 84));
        var capsuleImage = UiBuild.Image(capsule, Color.White, CapsulePicture());
        capsuleImage.RaycastTarget = false;
        m.capsule = capsule.GameObject.AddComponent<GashaMotion>();
        m.capsule.tinted = capsuleImage;
        // GashaMotion writes Tint and leaves Color alone, so a clear Tint keeps the capsule unseen
        // until its first drop.
        m.capsule.tinted.Tint = Color.Clear;

        // resultToys and resultNames share their index. A name without a record still gets an
        // object, only with no sprite, so the later entries stay in step.
        m.resultToys = new Image?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var toy = UiBuild.Rect("ResultToy" + (i + 1), root, new Vector2(0, 40), new Vector2(300, 300));
            var record = ItemSystemUtility.GetItemCopy(names[i], ItemType.Important);
            m.resultToys[i] = ShopScreen.Picture(toy, record is null ? null : ToyPicture(record));
        }

        var paper = UiBuild.Rect("Paper", root, new Vector2(0, 30), new Vector2(520, 360));
        m.paper = ShopScreen.Picture(paper, PaperPicture());
        // The label starts empty and clear. Its height of -10 matches the coin, which PaperPicture
        // draws at (120, 190), or (-140, -10) from the card's centre.
        m.price = MenuKit.Label(paper, "Price", new Vector2(40, -10), new Vector2(300, 140), "", 110, TextAnchor.MiddleCenter, Color.Clear);

        m.machineSE = Clip("GashaMachine");
        m.rollSE = Clip("GashaRoll");
        m.capsuleSE = Clip("GashaCapsule");
        m.goodSE = Clip("GashaGood");
        m.badSE = Clip("GashaBad");
        return m;
    }

    /// <summary>
    /// The result may be null, and it goes into the sound fields as it is, so code that plays them
    /// must allow for a missing clip.
    /// </summary>
    private static AudioClipAsset? Clip(string name) => Runtime.Current.Resources.Load<AudioClipAsset>("SoundEffects/" + name);

    /// <summary>
    /// Names beyond the 36 places (3 pages of 12) are left out, and a short list leaves the last
    /// pages with short or empty arrays.
    /// </summary>
    public static GashaponShelf BuildShelf(IReadOnlyList<string>? toys = null)
    {
        var names = toys ?? AllToys();
        var canvas = UiBuild.Canvas(GashaponShelf.ObjectName, ShelfOrder);
        // Starts transparent because ShowGashaShelf fades it in; the back button answers only once
        // Alpha has reached 1.
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var shelf = canvas.GameObject.AddComponent<GashaponShelf>();
        var root = canvas.Transform;
        UiBuild.Image(UiBuild.Stretch("Shade", root), new Color(0f, 0f, 0f, 0.55f));
        var plate = UiBuild.Rect("Plate", root, new Vector2(0, -10), new Vector2(1320, 900));
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("ToyShelfPlate", 1320, 900, new Color(0.2f, 0.14f, 0.1f), new Color(1f, 0.8f, 0.55f, 0.35f), 22f))
            .RaycastTarget = false;
        MenuWords.Label(plate, "Title", new Vector2(-420, 400), new Vector2(420, 60), "扭蛋收藏", "Capsule toys", 40, TextAnchor.MiddleLeft, MenuKit.Orange);
        for (int row = 0; row < 3; row++)
            ShopScreen.Picture(UiBuild.Rect("Board" + (row + 1), plate, new Vector2(0, 170 - 250 * row), new Vector2(1180, 26)),
                NarrativeArt.Panel("ToyShelfBoard", 1180, 26, new Color(0.45f, 0.3f, 0.18f), new Color(1f, 0.85f, 0.6f, 0.4f), 6f)).Color = Color.White;

        var pages = new[] { new List<GameObject?>(), new List<GameObject?>(), new List<GameObject?>() };
        for (int i = 0; i < names.Count && i < GashaponShelf.Pages * ToysPerPage; i++)
        {
            // Toy 17, for example, goes to page index 1, slot 5, which is the second column of the
            // second row.
            int page = i / ToysPerPage, slot = i % ToysPerPage;
            // Each toy's centre is 100 above its board's. Half a toy is 85 and half a board 13, so
            // the toy stands 2 above the wood; the 250 row step must stay equal to the boards'
            // step.
            var at = new Vector2(-420 + 280 * (slot % 4), 270 - 250 * (slot / 4));
            // The toys of all three pages share one plate and the same twelve positions, so they
            // overlap until GashaponShelf hides the pages not in view.
            pages[page].Add(Toy(plate, names[i], at).GameObject);
        }
        (shelf.page1Items, shelf.page2Items, shelf.page3Items) = (pages[0].ToArray(), pages[1].ToArray(), pages[2].ToArray());

        MenuKit.Arrow(plate, "LeftArrow", new Vector2(-150, -400), true, shelf.ClickLeftArrow);
        MenuKit.Arrow(plate, "RightArrow", new Vector2(150, -400), false, shelf.ClickRightArrow);
        // Left empty here; RefreshItemsOnShelf writes the page number when the shelf starts and at
        // each page change.
        shelf.pageNum = MenuKit.Label(plate, "PageNum", new Vector2(0, -400), new Vector2(200, 56), "", 30, TextAnchor.MiddleCenter);
        MenuWords.Button(plate, "BackButton", new Vector2(540, -400), new Vector2(180, 64), "返回", "Back", shelf.ClickGashaBack, MenuKit.RowColor, 28);
        return shelf;
    }

    /// <summary>
    /// Builds a toy in its unheld look, a silhouette under a question mark.
    /// GashaponItem.RefreshVisible later picks the real look from gashaName and keeps the sprite
    /// set here, since it assigns an icon only where there is none.
    /// </summary>
    private static GashaponItem Toy(RectTransform plate, string name, Vector2 at)
    {
        var rt = UiBuild.Rect("Toy", plate, at, new Vector2(170, 170));
        var record = ItemSystemUtility.GetItemCopy(name, ItemType.Important);
        var picture = UiBuild.Image(rt, GashaponItem.Silhouette, record is null ? null : ToyPicture(record));
        picture.RaycastTarget = false;
        var item = rt.GameObject.AddComponent<GashaponItem>();
        item.gashaName = name;
        item.shinyEffect = new Material("ShinyGasha");
        // The -24 lets the glow reach 24 past each side of the 170 toy, which gives the 218 that
        // ShinePicture is drawn at.
        item.shine = ShopScreen.Picture(UiBuild.Stretch("Shine", rt, -24), ShinePicture());
        item.shine.Color = Color.White;
        item.shine.GameObject.SetActive(false);
        item.questionMark = MenuKit.Label(rt, "QuestionMark", Vector2.Zero, new Vector2(170, 170), "?", 96, TextAnchor.MiddleCenter, new Color(1f, 0.9f, 0.75f, 0.8f)).GameObject;
        // The window's lower edge is at 90, just above the toy's top at 85. GashaponItem.Start
        // hides it until the pointer enters.
        var window = UiBuild.Rect("StatsWindow", rt, new Vector2(0, 120), new Vector2(220, 60));
        UiBuild.Image(window, Color.White, NarrativeArt.Panel("ToyStatsWindow", 220, 60, new Color(0.05f, 0.06f, 0.1f, 0.95f), new Color(0.85f, 0.78f, 0.55f, 0.6f), 12f))
            .RaycastTarget = false;
        item.statsName = MenuKit.Label(window, "StatsName", new Vector2(-40, 0), new Vector2(120, 50), "", 26, TextAnchor.MiddleLeft, MenuKit.Dim);
        item.statsNum = MenuKit.Label(window, "StatsNum", new Vector2(55, 0), new Vector2(90, 50), "", 28, TextAnchor.MiddleRight, MenuKit.Orange);
        item.statsWindow = window.GameObject;
        // A clear image over the whole toy catches the pointer, as the toy's own picture has
        // RaycastTarget off. ShowStatsWindow checks for itself that the toy is held and has a
        // bonus.
        var trigger = UiBuild.Stretch("Trigger", rt);
        item.trigger = UiBuild.Image(trigger, Color.Clear);
        var events = trigger.GameObject.AddComponent<EventTrigger>();
        events.Add(PointerEventType.Enter, _ => item.ShowStatsWindow());
        events.Add(PointerEventType.Exit, _ => item.HideStatsWindow());
        return item;
    }

    // Pictures ------------------------------------------------------------------------------------------------

    private static Color Fill(Color c, float d) => c with { A = c.A * NarrativeArt.Cover(d) };

    /// <summary>
    /// Distance from p to the circle's edge: negative inside, zero on it, positive outside. The
    /// pictures turn such a distance into a line with Abs(d + k) - w, a band w to either side of a
    /// path k inside the edge; Abs(d + 3) - 2.5 covers 0.5 to 5.5 inside.
    /// </summary>
    private static float Circle(Vector2 p, Vector2 c, float r) => (p - c).Length() - r;

    /// <summary>
    /// Seven colours against six shapes: the pair repeats only after 42 record numbers. Adding or
    /// removing a colour changes the look of existing toys and can shorten that cycle.
    /// </summary>
    private static readonly Color[] ToyColors =
    {
        new(0.95f, 0.45f, 0.4f), new(0.98f, 0.75f, 0.3f), new(0.45f, 0.8f, 0.5f), new(0.35f, 0.7f, 0.95f), new(0.7f, 0.5f, 0.95f), new(0.95f, 0.55f, 0.8f),
        new(0.4f, 0.85f, 0.85f),
    };

    /// <summary>
    /// A toy: a figure of one of six shapes on a shaded disc, its colour and shape taken from the record's number so
    /// neighbours on a shelf differ; rare toys stand on gold.
    /// </summary>
    public static Sprite ToyPicture(ItemBase toy) => NarrativeArt.Cached("Generated/Toy" + toy.ID, path => NarrativeArt.Draw(path, 170, 170, p =>
    {
        var centre = new Vector2(85, 85);
        bool rare = toy is ItemImportant { isRareGasha: true };
        var disc = rare ? new Color(0.95f, 0.8f, 0.4f) : new Color(0.22f, 0.25f, 0.34f);
        float d = Circle(p, centre, 80);
        var c = Fill(disc, d);
        // Darkens the disc downwards: the black's alpha is 0 down to row 60, 0.125 at row 115 and
        // 0.25 at row 170.
        c = NarrativeArt.Mix(c, new Color(0, 0, 0, 0.25f * Math.Clamp((p.Y - 60) / 110, 0, 1)), NarrativeArt.Cover(d));
        c = NarrativeArt.Mix(c, new Color(1, 1, 1, 0.35f), NarrativeArt.Cover(MathF.Abs(d + 3) - 2.5f));
        var q = p - centre;
        float r = q.Length(), a = MathF.Atan2(q.Y, q.X);
        // Each case gives a distance-like value, negative inside the figure. Case 0 has five lobes
        // reaching 56 with dips to 32, case 2 is a diamond reaching 56 each way, and case 3 a ring
        // from 26 to 50. Case 4 joins two circles and a wedge into a heart; its "is var" always
        // matches and only names the value. The last is a triangle with its flat side up and its
        // tip 68 below the centre.
        float shape = (toy.ID % 6) switch
        {
            0 => r - 44 - 12 * MathF.Cos(5 * a),
            1 => NarrativeArt.RoundRect(q, new Vector2(40, 40), 12),
            2 => MathF.Abs(q.X) + MathF.Abs(q.Y) - 56,
            3 => MathF.Max(MathF.Abs(r - 38) - 12, -1),
            4 => MathF.Min(Circle(p, centre + new Vector2(-22, -12), 28), Circle(p, centre + new Vector2(22, -12), 28)) is var lobes
                ? MathF.Min(lobes, MathF.Max(MathF.Abs(q.X) + q.Y * 0.9f - 44, -q.Y - 10)) : 0,
            _ => MathF.Max(MathF.Abs(q.X) * 0.866f + q.Y * 0.5f, -q.Y) - 34,
        };
        // The number must not be negative, since a negative remainder would index outside the
        // array.
        var tint = ToyColors[toy.ID % ToyColors.Length];
        c = NarrativeArt.Mix(c, tint, NarrativeArt.Cover(shape));
        c = NarrativeArt.Mix(c, new Color(0.1f, 0.08f, 0.12f), NarrativeArt.Cover(MathF.Abs(shape + 2) - 2.2f));
        // Multiplying by the figure's coverage keeps the light spot from spilling onto the disc.
        return NarrativeArt.Mix(c, new Color(1, 1, 1, 0.6f), NarrativeArt.Cover(Circle(p, centre + new Vector2(-16, -20), 8)) * NarrativeArt.Cover(shape));
    }));

    /// <summary>A capsule machine: a glass dome of capsules on a red body with a coin plate and a chute.</summary>
    private static Sprite MachinePicture() => NarrativeArt.Cached("Generated/GashaMachine", path => NarrativeArt.Draw(path, 420, 620, p =>
    {
        var red = new Color(0.8f, 0.2f, 0.22f);
        var c = Color.Clear;
        // RoundRect takes half sizes, so the body spans 20 to 400 across and 310 to 610 down.
        float body = NarrativeArt.RoundRect(p - new Vector2(210, 460), new Vector2(190, 150), 26);
        c = NarrativeArt.Mix(c, red, NarrativeArt.Cover(body));
        c = NarrativeArt.Mix(c, new Color(0.55f, 0.1f, 0.14f), NarrativeArt.Cover(MathF.Abs(body + 3) - 3));
        // Light on the left of the body, shade on the right.
        c = NarrativeArt.Mix(c, new Color(1, 1, 1, 0.12f * NarrativeArt.Cover(body) * Math.Clamp(1 - (p.X - 20) / 140, 0, 1)), 1);
        c = NarrativeArt.Mix(c, new Color(0.92f, 0.88f, 0.8f), NarrativeArt.Cover(NarrativeArt.RoundRect(p - new Vector2(300, 350), new Vector2(60, 50), 10)));
        c = NarrativeArt.Mix(c, new Color(0.2f, 0.18f, 0.2f), NarrativeArt.Cover(NarrativeArt.RoundRect(p - new Vector2(300, 350), new Vector2(6, 30), 3)));
        c = NarrativeArt.Mix(c, new Color(0.08f, 0.06f, 0.08f), NarrativeArt.Cover(NarrativeArt.RoundRect(p - new Vector2(160, 540), new Vector2(70, 44), 16)));
        // This collar, rows 304 to 332, hides the body's top edge where the dome meets it.
        c = NarrativeArt.Mix(c, new Color(0.55f, 0.1f, 0.14f), NarrativeArt.Cover(NarrativeArt.RoundRect(p - new Vector2(210, 318), new Vector2(200, 14), 7)));
        // The dome with capsules heaped in its lower half.
        float dome = Circle(p, new Vector2(210, 175), 165);
        c = NarrativeArt.Mix(c, new Color(0.75f, 0.88f, 1f, 0.28f), NarrativeArt.Cover(dome));
        Vector2[] balls = { new(120, 250), new(185, 262), new(250, 255), new(310, 240), new(150, 200), new(220, 205), new(285, 190), new(95, 190), new(190, 150) };
        // The same four colours as GashaMotion.CapsuleColors, written out again; change both so
        // the heap matches the capsules that drop.
        Color[] tints = { new(0.3f, 0.85f, 0.95f), new(1f, 0.55f, 0.75f), new(1f, 0.85f, 0.3f), new(0.95f, 0.3f, 0.3f) };
        for (int i = 0; i < balls.Length; i++)
        {
            // Later balls paint over earlier ones, so the array's order is the stacking order.
            float d = Circle(p, balls[i], 34);
            if (d > 1) continue;
            var ball = p.Y < balls[i].Y ? tints[i % tints.Length] : new Color(0.95f, 0.95f, 0.97f);
            // The dome's coverage clips each ball to the glass, even if one is moved to the rim.
            c = NarrativeArt.Mix(c, ball, NarrativeArt.Cover(d) * NarrativeArt.Cover(dome));
            c = NarrativeArt.Mix(c, new Color(0.2f, 0.2f, 0.25f, 0.6f), NarrativeArt.Cover(MathF.Abs(d + 1.5f) - 1.2f) * NarrativeArt.Cover(dome));
        }
        // Only the upper left part of a ring is kept, as a curved reflection on the glass.
        c = NarrativeArt.Mix(c, new Color(1, 1, 1, 0.55f), NarrativeArt.Cover(MathF.Abs(Circle(p, new Vector2(150, 110), 40)) - 5) * (p.X < 150 && p.Y < 120 ? 1 : 0));
        c = NarrativeArt.Mix(c, new Color(1, 1, 1, 0.7f), NarrativeArt.Cover(MathF.Abs(dome + 2) - 2.5f));
        c = NarrativeArt.Mix(c, red, NarrativeArt.Cover(NarrativeArt.RoundRect(p - new Vector2(210, 16), new Vector2(60, 14), 8)));
        return c;
    }));

    private static Sprite KnobPicture() => NarrativeArt.Cached("Generated/GashaKnob", path => NarrativeArt.Draw(path, 96, 96, p =>
    {
        var c = Fill(new Color(0.95f, 0.93f, 0.88f), Circle(p, new Vector2(48, 48), 44));
        c = NarrativeArt.Mix(c, new Color(0.5f, 0.45f, 0.45f), NarrativeArt.Cover(MathF.Abs(Circle(p, new Vector2(48, 48), 44) + 2) - 2));
        // The bar is the only part that is not the same all round, so it is what makes the knob's
        // turn visible.
        return NarrativeArt.Mix(c, new Color(0.62f, 0.15f, 0.18f), NarrativeArt.Cover(NarrativeArt.RoundRect(p - new Vector2(48, 48), new Vector2(36, 9), 8)));
    }));

    /// <summary>A capsule in white and grey halves: the animation tints it with its colour.</summary>
    private static Sprite CapsulePicture() => NarrativeArt.Cached("Generated/GashaCapsule", path => NarrativeArt.Draw(path, 84, 84, p =>
    {
        float d = Circle(p, new Vector2(42, 42), 38);
        var c = Fill(p.Y < 42 ? Color.White : new Color(0.82f, 0.82f, 0.86f), d);
        c = NarrativeArt.Mix(c, new Color(0.3f, 0.3f, 0.35f), NarrativeArt.Cover(MathF.Abs(d + 1.5f) - 1.5f));
        // The seam's band would run across the whole picture, so the capsule's coverage cuts it at
        // the edge.
        c = NarrativeArt.Mix(c, new Color(0.3f, 0.3f, 0.35f, 0.8f), NarrativeArt.Cover(MathF.Abs(p.Y - 42) - 1.2f) * NarrativeArt.Cover(d));
        return NarrativeArt.Mix(c, new Color(1, 1, 1, 0.8f), NarrativeArt.Cover(Circle(p, new Vector2(28, 24), 7)));
    }));

    /// <summary>The price notice: a pinned cream card with a coin drawn left of where the price goes.</summary>
    private static Sprite PaperPicture() => NarrativeArt.Cached("Generated/GashaPaper", path => NarrativeArt.Draw(path, 520, 360, p =>
    {
        float card = NarrativeArt.RoundRect(p - new Vector2(260, 180), new Vector2(250, 170), 10);
        var c = Fill(new Color(0.97f, 0.93f, 0.82f), card);
        c = NarrativeArt.Mix(c, new Color(0.6f, 0.5f, 0.35f), NarrativeArt.Cover(MathF.Abs(card + 2) - 2));
        c = NarrativeArt.Mix(c, new Color(0.85f, 0.25f, 0.25f), NarrativeArt.Cover(Circle(p, new Vector2(260, 30), 12)));
        float coin = Circle(p, new Vector2(120, 190), 52);
        c = NarrativeArt.Mix(c, new Color(0.95f, 0.72f, 0.25f), NarrativeArt.Cover(coin));
        c = NarrativeArt.Mix(c, new Color(0.7f, 0.45f, 0.1f), NarrativeArt.Cover(MathF.Abs(coin + 10) - 3));
        return c;
    }));

    /// <summary>The halo of a held rare toy: a golden ring with four sparkles.</summary>
    private static Sprite ShinePicture() => NarrativeArt.Cached("Generated/GashaShine", path => NarrativeArt.Draw(path, 218, 218, p =>
    {
        var centre = new Vector2(109, 109);
        float r = (p - centre).Length();
        var gold = new Color(1f, 0.85f, 0.35f);
        // A soft ring: alpha peaks at 0.55 at radius 96, outside the toy's disc of 80, and falls
        // to about 0.2 nine units to either side.
        var c = gold with { A = 0.55f * MathF.Exp(-MathF.Pow((r - 96) / 9f, 2)) };
        foreach (var s in new[] { new Vector2(30, 40), new Vector2(190, 60), new Vector2(175, 185), new Vector2(40, 170) })
        {
            var q = Vector2.Abs(p - s);
            // Taking Abs folds the four quarters into one; the smaller of two thin diamonds then
            // gives a four-pointed star with arms 16 long.
            float star = MathF.Min(q.X * 0.25f + q.Y, q.Y * 0.25f + q.X) - 4f;
            c = NarrativeArt.Mix(c, Color.White, NarrativeArt.Cover(star));
        }
        return c;
    }));
}
