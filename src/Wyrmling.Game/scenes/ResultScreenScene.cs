/*
 * Builds the result screen's object tree and wires it into one ResultScene controller, which sits
 * on an object of its own beside the canvas. Build creates the canvas children from back to front,
 * so a later child lies over the earlier ones, and stores the parts, pictures and jingles the
 * controller works with in its fields. Drop lines and creature cards are not placed here:
 * DropLineTemplate and CardTemplate each give one pattern object, made without a canvas parent.
 * What depends on the battle starts empty, clear or at a default.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using static Wyrmling.Game.BattleUi.BattleHud;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Puts the result scene together on the 1920×1080 canvas: the location's picture behind a dim veil, the
/// banner at the top left, the drop list at the top right, the four cards along the bottom, the any-key hints
/// and the opaque cover the entry fades away.
/// </summary>
public static class ResultScreenScene
{
    public const string PcHintTag = PhraseTags.结算按键提示, TouchHintTag = PhraseTags.结算触屏提示;
    public const int SortingOrder = 10;
    public static readonly Vector2 BannerPosition = new(60, -50), DropCellSize = new(600, 420);
    public const float CardSpacing = 40f;

    public static void Build(Scene scene)
    {
        SEPlayer.CreateInScene();
        var canvas = UiBuild.Canvas("ResultCanvas", SortingOrder);
        var controllerObject = new GameObject(ResultScene.ObjectName);
        var audio = controllerObject.AddComponent<AudioSource>();
        audio.Kind = AudioKind.Music;
        var screen = controllerObject.AddComponent<ResultScene>();

        // The picture gets no sprite here; the controller receives the image through its
        // background field. Like the veil and the cover, it is no raycast target, so it does not
        // catch the pointer.
        var back = UiBuild.Image(UiBuild.Stretch("Background", canvas.Transform), Color.White);
        back.RaycastTarget = false;
        back.CoverRect = true;
        screen.background = back;
        UiBuild.Image(UiBuild.Stretch("Veil", canvas.Transform), Color.White, ResultArt.Dim()).RaycastTarget = false;

        // Anchor and pivot are both the top left corner and y grows upwards, so (60, -50) puts the
        // banner's corner 60 right of and 50 below the canvas corner.
        var bannerRect = UiBuild.Rect("Banner", canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), BannerPosition,
            new Vector2(ResultArt.BannerWidth, ResultArt.BannerHeight), new Vector2(0, 1));
        // In ResultArt.Banner the first argument picks win or lose and the second the English
        // form. The image starts as the non-English win banner, so the controller has to swap it
        // for any other outcome or language.
        screen.banner = Picture(bannerRect, Color.White, ResultArt.Banner(true, false));
        screen.winBanner = ResultArt.Banner(true, false);
        screen.loseBanner = ResultArt.Banner(false, false);
        screen.winBannerEn = ResultArt.Banner(true, true);
        screen.loseBannerEn = ResultArt.Banner(false, true);

        screen.dropCell = DropCell(canvas.Transform);

        // Sized for exactly four cards and the three gaps between them, 4 * CardWidth + 120.
        // Another card count needs both factors changed. The zone stands 70 above the bottom edge,
        // just over the hints, which reach from 18 to 62.
        var zone = UiBuild.Rect("TeamZone", canvas.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 70),
            new Vector2(4 * ResultArt.CardWidth + 3 * CardSpacing, ResultArt.CardHeight), new Vector2(0.5f, 0));
        var row = zone.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = CardSpacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        screen.teamZone = zone;
        // Only the pattern is stored; the zone itself is still empty when Build ends.
        screen.dragonTemplate = CardTemplate();

        // Both hints take the same rectangle, so making both visible would print one over the
        // other.
        screen.hintPC = Hint(canvas.Transform, "HintPC", PcHintTag);
        screen.hint = Hint(canvas.Transform, "Hint", TouchHintTag);

        // Created last so that it covers everything before it; a canvas child added after this
        // point would show through the entry fade.
        var mask = UiBuild.Image(UiBuild.Stretch("FrozenMask", canvas.Transform), Color.Black);
        mask.RaycastTarget = false;
        screen.frozenMask = mask;
        screen.winME = ResultArt.WinJingle();
        screen.loseME = ResultArt.LoseJingle();
    }

    /// <summary>
    /// Looks the phrase up once, while building, and leaves the text clear. A hint stays invisible
    /// until its colour is changed.
    /// </summary>
    private static Text Hint(Transform parent, string name, string tag)
    {
        var rt = UiBuild.Rect(name, parent, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(1000, 44), new Vector2(0.5f, 0));
        var text = Label(rt, PhraseLookup.Description(tag), 28, TextAnchor.MiddleCenter, Color.Clear);
        text.RaycastTarget = false;
        return text;
    }

    // The drop list: a right-aligned heading over lines stacked from the top right.
    private static ContentsSetter DropCell(Transform parent)
    {
        // The cell hangs from the top right corner, hence the negative x. Its 600 width less the
        // 20 padding on either side leaves 560, the width of a drop line.
        var cell = UiBuild.Rect("DropCell", parent, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-60, -50), DropCellSize, new Vector2(1, 1));
        Picture(cell, new Color(0.04f, 0.05f, 0.09f, 0.72f));
        var setter = cell.GameObject.AddComponent<ContentsSetter>();
        var layout = cell.GameObject.AddComponent<VerticalLayoutGroup>();
        // The top padding of 86 clears the heading, which ends at 14 + 56 = 70, and the rule,
        // which ends at 76 + 3 = 79. Of the 420 height 318 is left, enough for five lines of 56
        // with gaps of 8 (312); a sixth would need 376.
        layout.Padding = new Padding(20, 20, 86, 16);
        layout.Spacing = 8;
        layout.ChildAlignment = TextAnchor.UpperRight;

        var heading = UiBuild.Rect("RightTitle", cell, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -14), new Vector2(540, 56), new Vector2(1, 1));
        setter.rightTitle = Label(heading, "", 40, TextAnchor.MiddleRight, ResultArt.Gold);
        // The heading and the rule are children of the layout group too. Without IgnoreLayout they
        // would be stacked as if they were drop lines and lose their fixed places.
        heading.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rule = UiBuild.Rect("Rule", cell, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -76), new Vector2(560, 3), new Vector2(1, 1));
        Picture(rule, ResultArt.Gold.WithAlpha(0.6f));
        rule.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        setter.dropTemplate = DropLineTemplate();
        return setter;
    }

    public static GameObject DropLineTemplate()
    {
        var root = Root("DropLine", new Vector2(0.5f), new Vector2(0.5f), new Vector2(560, 56));
        Picture(root, new Color(1f, 1f, 1f, 0.05f));
        var line = root.GameObject.AddComponent<DropContents>();
        // Offsets count from the middle of the 560 wide line, so its edges are at -280 and 280.
        // The icon spans -272 to -224. The name has its pivot on the left and grows right from
        // -212; the number has its pivot on the right and ends at 266.
        line.icon = Picture(At("Icon", root, new Vector2(-248, 0), new Vector2(48, 48)), Color.White);
        line.itemName = Label(At("ItemName", root, new Vector2(-212, 0), new Vector2(320, 48), pivot: new Vector2(0, 0.5f)), "", 28, TextAnchor.MiddleLeft);
        line.dropNumber = Label(At("DropNumber", root, new Vector2(266, 0), new Vector2(160, 48), pivot: new Vector2(1, 0.5f)), "", 30, TextAnchor.MiddleRight, ResultArt.Gold);
        line.cashIcon = ResultArt.CashIcon();
        return root.GameObject;
    }

    /// <summary>One creature card; the controller fills it as the active card, a bench card or an empty slot.</summary>
    public static GameObject CardTemplate()
    {
        var root = Root("ResultDragon", new Vector2(0.5f), new Vector2(0.5f), new Vector2(ResultArt.CardWidth, ResultArt.CardHeight));
        var audio = root.GameObject.AddComponent<AudioSource>();
        audio.Clip = ResultArt.LevelUpSound();
        var card = root.GameObject.AddComponent<ResultDragon>();
        card.background = Picture(UiBuild.Stretch("Background", root), Color.White, ResultArt.CardBackground());
        card.nullSprite = ResultArt.NullCard();

        // The big and the small frame share one centre and both start active, so whoever fills the
        // card must hide the one it does not use. Each creature picture is a child of its frame
        // and is hidden with it.
        var big = At("BigCard", root, new Vector2(0, 45), new Vector2(ResultArt.BigFrame, ResultArt.BigFrame));
        Picture(big, Color.White, ResultArt.BigFrameSprite());
        card.bigCardObject = big.GameObject;
        card.bigDragonPic = Picture(At("BigDragonPic", big, Vector2.Zero, new Vector2(256, 256)), Color.White);
        var small = At("SmallCard", root, new Vector2(0, 45), new Vector2(ResultArt.SmallFrame, ResultArt.SmallFrame));
        Picture(small, Color.White, ResultArt.SmallFrameSprite());
        card.smallCardObject = small.GameObject;
        card.normalSmallCard = ResultArt.SmallFrameSprite();
        // Clear until a bench creature is shown in it, so an empty slot keeps an empty frame.
        card.smallDragonPic = Picture(At("SmallDragonPic", small, Vector2.Zero, new Vector2(186, 186)), Color.Clear);
        // A child of the card rather than of a frame, so it does not vanish with either one and
        // needs switching on its own.
        var percent = At("Percent150", root, new Vector2(118, -88), new Vector2(120, 52));
        Picture(percent, Color.White, ResultArt.Percent150());
        card.percent150 = percent.GameObject;

        card.levelText = Label(At("LevelText", root, new Vector2(-168, 222), new Vector2(170, 40), pivot: new Vector2(0, 0.5f)), "", 28, TextAnchor.MiddleLeft);
        // Starts clear but already holds a sprite, so the colour must change before any mark
        // shows. In ResultArt.Mark the first argument picks the new-skill mark over the level-up
        // one, the second the English form.
        card.levelUp = Picture(At("LevelUp", root, new Vector2(88, 222), new Vector2(190, 60)), Color.Clear, ResultArt.Mark(false, false));
        card.levelUpSprite = ResultArt.Mark(false, false);
        card.levelUpSpriteEn = ResultArt.Mark(false, true);
        card.newSkillSprite = ResultArt.Mark(true, false);
        card.newSkillSpriteEn = ResultArt.Mark(true, true);

        card.dragonName = Label(At("DragonName", root, new Vector2(0, -135), new Vector2(360, 44)), "", 30, TextAnchor.MiddleCenter);
        card.expGainNum = Label(At("ExpGainNum", root, new Vector2(0, -177), new Vector2(360, 40)), "", 30, TextAnchor.MiddleCenter, ResultArt.Gold);

        // Caption, bar and number hang under this one object, so switching it off hides all three.
        // Their offsets count from its middle; the number's right edge at 170 meets the right end
        // of the bar, 30 + 280 / 2.
        var barGroup = At("ExpBarBackground", root, new Vector2(0, -220), new Vector2(350, 44));
        card.expBarBackground = barGroup.GameObject;
        card.expText = Label(At("ExpText", barGroup, new Vector2(-150, 6), new Vector2(60, 28)), "EXP", 20, TextAnchor.MiddleLeft, Caption);
        card.expBar = Bar("ExpBar", barGroup, new Vector2(30, 6), new Vector2(280, 16), Color.White, new Sprite(ResultArt.ExpFill().Picture));
        card.expNumText = Label(At("ExpNumText", barGroup, new Vector2(170, -14), new Vector2(200, 24), pivot: new Vector2(1, 0.5f)), "", 18, TextAnchor.MiddleRight, Caption);
        return root.GameObject;
    }
}
