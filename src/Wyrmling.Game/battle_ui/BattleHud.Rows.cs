/*
 * Builds the templates for the creature cards, the two state rows and the floating state window.
 * Each public method starts from Root, hangs its parts on it, stores them in the component that
 * will drive them, and returns the root's object to be copied. Both state rows take their slots
 * from StateIcon and are handed the same window template, so StateWindowTemplate has to run before
 * them, as it does in Install. Card and state icons start clear, because their pictures are not
 * known yet.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

public static partial class BattleHud
{
    /// <summary>
    /// A 42-unit icon in a 48-unit frame leaves a rim of 3 on each side. The mask in StateIcon is 4
    /// wider than the icon, so at 46 it still stays within the frame's width.
    /// </summary>
    public const float IconSize = 42f, FrameSize = 48f;
    private static readonly Sprite SlotPicture = new(StandInIcons.Slot((int)FrameSize));

    // Team cards --------------------------------------------------------------------------------------------------------

    /// <summary>The active creature's card, larger, then three bench cards with HP bars; the key hints at their corners.</summary>
    public static GameObject CardsTemplate()
    {
        var root = Root("DragonCards", Vector2.Zero, new Vector2(0.5f), new Vector2(400, 112));
        var cards = root.GameObject.AddComponent<DragonCards>();
        // Types are numbered from 1 and the array from 0, so a type's sprite sits at type - 1:
        // type 3 is at index 2.
        for (int t = 0; t < 3; t++) cards.typeSprites[t] = RecordIcons.Type(t + 1);
        for (int c = 0; c < DragonCards.CardCount; c++)
        {
            bool active = c == 0;
            var size = active ? new Vector2(110, 110) : new Vector2(86, 100);
            // The active card spans -195 to -85. The bench cards are 86 wide and 96 apart, so
            // their centres are -40, 56 and 152 with gaps of 10, and the last one ends at 195. The
            // root ends at 200, so a wider card or step needs a wider root.
            float x = active ? -140 : -40 + 96 * (c - 1);
            // The card's name starts with its number: the swap trigger reads its index from it.
            var card = At((c + 1).ToString(CultureInfo.InvariantCulture) + "Card", root, new Vector2(x, active ? 0 : -5), size);
            // A faint slot: the creature's picture brings its own backdrop, an empty slot stays quiet.
            Picture(UiBuild.Stretch("Edge", card), PanelEdge with { A = 0.2f });
            // The body takes the pointer for the card; the card's other pictures are made without
            // it and let the pointer through.
            Picture(UiBuild.Stretch("Body", card, 2f), Panel with { A = 0.3f }, null, takesPointer: true);
            cards.swapTriggers[c] = card.GameObject.AddComponent<SwapTrigger>();
            float picture = active ? 96 : 74;
            // A bench picture is raised by 6 to clear the HP bar: it reaches down to 6 - 37 = -31,
            // while the bar's top is at -50 + 9 + 4 = -37.
            cards.dragonPics[c] = Picture(At("Picture", card, new Vector2(0, active ? 0 : 6), new Vector2(picture, picture)), Color.Clear);
            cards.typeIcons[c] = Picture(At("Type", card, new Vector2(size.X / 2 - 14, size.Y / 2 - 14), new Vector2(26, 26)), Color.Clear);
            string digit = (c + 1).ToString(CultureInfo.InvariantCulture);
            cards.keySprite[c] = Sprite(StandInIcons.KeyCap(digit, true));
            cards.keySpriteGrey[c] = Sprite(StandInIcons.KeyCap(digit, false));
            cards.keys[c] = Picture(At("Key", card, new Vector2(-size.X / 2 + 13, size.Y / 2 - 13), new Vector2(26, 26)), Color.White, cards.keySprite[c]);
            // The active card gets no HP bar here, so the three HP arrays hold bench cards only
            // and run one behind the others: the card named 2Card has c = 1 and its bar is at
            // index 0.
            if (active) continue;
            var hp = Bar("HpBar", card, new Vector2(0, -size.Y / 2 + 9), new Vector2(72, 8), Color.White, HpFillPicture);
            cards.hpBarHolders[c - 1] = hp.GameObject;
            cards.hpBars[c - 1] = hp.Fill;
            // Bar puts its widget on the track's own object, so the Image found here is the dark
            // track and not the fill.
            cards.hpBarBackgrounds[c - 1] = hp.GameObject.GetComponent<Image>();
        }
        return root.GameObject;
    }

    // State rows --------------------------------------------------------------------------------------------------------

    // One icon: a dark slot that takes the pointer, and above it the time mask holding the icon's picture, whose
    // window slides down as the state runs out.
    private static (RectTransform frame, RectTransform mask, Image icon, Text timer) StateIcon(RectTransform row, Vector2 at, string suffix)
    {
        // Frame, mask and timer are siblings under the row; the suffix keeps their names apart
        // when a row has two slots.
        var frame = At("Frame" + suffix, row, at, new Vector2(FrameSize, FrameSize));
        Picture(frame, Color.White, SlotPicture, takesPointer: true);
        frame.GameObject.AddComponent<StateTrigger>();
        // With its pivot at the top, the mask starts half of MaskTravel above the row's middle and
        // hangs down by the whole of it, so it begins centred on the row. Only at.X is used: the
        // slot's Y must be 0, as both rows pass it, or frame and mask would part.
        var mask = At("TimeMask" + suffix, row, new Vector2(at.X, StateRow.MaskTravel / 2f), new Vector2(IconSize + 4, StateRow.MaskTravel), pivot: new Vector2(0.5f, 1f));
        mask.GameObject.AddComponent<RectMask>();
        // Anchored to the mask's top and set down by the same half, the icon lands on the row's
        // middle line. As a child of the mask it is cut off wherever it leaves the mask's
        // rectangle.
        var icon = Picture(At("Icon" + suffix, mask, new Vector2(0, -StateRow.MaskTravel / 2f), new Vector2(IconSize, IconSize), anchor: new Vector2(0.5f, 1f)), Color.Clear);
        // The timer hangs on the row and not on the mask, so the seconds are not clipped as the
        // mask moves.
        var timer = Label(At("Timer" + suffix, row, at + BattleSingleStates.TimerOffset, new Vector2(52, 24)), "", 20, TextAnchor.MiddleCenter);
        return (frame, mask, icon, timer);
    }

    public static GameObject SingleStatesTemplate(GameObject window)
    {
        var root = Root("SingleStates", new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(FrameSize, FrameSize));
        var row = root.GameObject.AddComponent<BattleSingleStates>();
        var (frame, mask, icon, timer) = StateIcon(root, Vector2.Zero, "");
        row.background = frame.GameObject;
        row.timeMask = mask.GameObject;
        row.icon = icon;
        row.timer = timer;
        row.Window = window;
        return root.GameObject;
    }

    public static GameObject GroupStatesTemplate(GameObject window)
    {
        var root = Root("GroupStates", Vector2.Zero, new Vector2(0.5f), new Vector2(124, 64));
        var row = root.GameObject.AddComponent<BattleGroupStates>();
        // This is the backdrop that Hide fades to clear over half a second when Start finds no
        // group state.
        row.container = Picture(UiBuild.Stretch("Container", root), new Color(0.05f, 0.07f, 0.12f, 0.6f));
        // Frames 48 wide at -29 and 29 leave 10 between them and 9 to each end of the 124-wide
        // root. Start gives the first group state to slot 1 and the second to slot 2, and whitens
        // their frames; a third is logged and not drawn.
        var (frame1, mask1, icon1, timer1) = StateIcon(root, new Vector2(-29, 0), "1");
        var (frame2, mask2, icon2, timer2) = StateIcon(root, new Vector2(29, 0), "2");
        // Empty slots show nothing until a group state fills them.
        frame1.GameObject.GetComponent<Image>()!.Color = Color.Clear;
        frame2.GameObject.GetComponent<Image>()!.Color = Color.Clear;
        (row.background1, row.background2) = (frame1.GameObject, frame2.GameObject);
        (row.timeMask1, row.timeMask2) = (mask1.GameObject, mask2.GameObject);
        (row.icon1, row.icon2) = (icon1, icon2);
        (row.timer1, row.timer2) = (timer1, timer2);
        row.Window = window;
        return root.GameObject;
    }

    // Floating window ---------------------------------------------------------------------------------------------------

    /// <summary>The state window: its own canvas above the HUD, tagged so one hide removes them all.</summary>
    public static GameObject StateWindowTemplate()
    {
        // Anchored to the bottom of its icon: 51 up clears a 48-unit icon by 3, as 3 down does below it.
        var root = Root("StateWindow", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(300, 150));
        root.GameObject.Tag = FloatingWindow.Tag;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = WindowSortingOrder;
        Picture(UiBuild.Stretch("Edge", root), new Color(0.85f, 0.78f, 0.55f, 0.6f));
        Picture(UiBuild.Stretch("Body", root, 2f), new Color(0.05f, 0.06f, 0.1f, 0.95f));
        var window = root.GameObject.AddComponent<FloatingWindow>();
        // The scale shrinks or enlarges the rectangle and the letters together, so the sizes
        // passed in are sizes before TextScale. Each part starts at the window's centre; no row
        // positions are set here.
        Text Part(string name, float size, Color color, TextAnchor alignment)
        {
            var rt = At(name, root, Vector2.Zero, new Vector2(300, 40));
            rt.LocalScale = new Vector3(FloatingWindow.TextScale, FloatingWindow.TextScale, 1f);
            var text = UiBuild.Text(rt, "", size, color, alignment);
            text.RaycastTarget = false;
            return text;
        }
        window.title = Part("Title", 40, new Color(1f, 0.9f, 0.6f, 1f), TextAnchor.UpperCenter);
        window.title.Wrap = false;
        window.subtitle = Part("Subtitle", 28, Caption, TextAnchor.UpperCenter);
        // The holder is 16 high and the visible rule inside it only 2, stretched to the holder's
        // width. The window keeps the holder, so moving or hiding it takes the rule along.
        var line = At("Line", root, Vector2.Zero, new Vector2(250, 16));
        Picture(UiBuild.Rect("Rule", line, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0, 2)), new Color(0.85f, 0.78f, 0.55f, 0.5f));
        window.line = line.GameObject;
        window.text = Part("Text", 28, Color.White, TextAnchor.UpperLeft);
        return root.GameObject;
    }
}
