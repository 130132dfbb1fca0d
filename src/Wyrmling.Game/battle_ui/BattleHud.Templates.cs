/*
 * Builds the status panel of either side, with its HP bar, CP gauges, captions and stat-stage
 * mark. StatusTemplate lays out both sides through one BothSidesStatus component and branches
 * where they differ: SP parts go to the player, name and level to the enemy. It calls StatsMark
 * last, which adds the mark and a small table of stages that starts hidden. Nothing here shows
 * battle values; the parts are stored in the component's fields to be filled later.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

public static partial class BattleHud
{
    /// <summary>
    /// The enemy's panel needs a row more: the name is centred at 27, HP at 0 and CP at -26, all
    /// within the 45 units above and below the middle.
    /// </summary>
    public static readonly Vector2 PlayerPanelSize = new(560, 84), EnemyPanelSize = new(560, 90);
    public static readonly Color OverchargeGlow = new(0.3f, 0.85f, 1f, 0.35f);
    /// <summary>
    /// These are keys for PhraseLookup, not the text shown. Their order is the order of the rows in
    /// the title column, so the signs and numbers beside it have to follow it.
    /// </summary>
    private static readonly string[] StatPhrases = { "体力", "实攻", "实防", "幻攻", "幻防", "敏捷" };

    // Status panels -----------------------------------------------------------------------------------------------------

    /// <summary>
    /// The player's panel hangs below y 175 at the bottom centre; the enemy's stands above y -95 at the top centre,
    /// with the name and level in its top row.
    /// </summary>
    public static GameObject StatusTemplate(bool isPlayer)
    {
        var size = isPlayer ? PlayerPanelSize : EnemyPanelSize;
        var root = isPlayer
            ? Root("PlayerStatus", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), size)
            : Root("EnemyStatus", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), size);
        Plate(root, Panel);
        var panel = root.GameObject.AddComponent<BothSidesStatus>();
        float hpY = isPlayer ? 16f : 0f, cpY = isPlayer ? -18f : -26f;

        // Shaken returns the object it was given, so the field holds the caption itself with the
        // shaker added.
        panel.hpTitle = Shaken(Label(At("HpTitle", root, new Vector2(-245, hpY), new Vector2(50, 28)), "HP", 22, TextAnchor.MiddleCenter, Caption).GameObject);
        var hp = Bar("HpBar", root, new Vector2(-20, hpY), new Vector2(360, 20), Color.White, HpFillPicture);
        panel.hpBar = hp.GameObject;
        panel.hpBarImage = hp.Fill;
        panel.hpText = Label(At("HpText", root, new Vector2(220, hpY), new Vector2(90, 30)), "0", 26, TextAnchor.MiddleLeft);
        Shaken(panel.hpText.GameObject);

        panel.cpTitle = Shaken(Label(At("CpTitle", root, new Vector2(-245, cpY), new Vector2(50, 28)), "CP", 22, TextAnchor.MiddleCenter, Caption).GameObject);
        // The glow is made before the gauge bars so that it lies behind them. It is 372 by 24
        // against their 14 of height, so it shows as a border around the row.
        var glow = At("OverCharge", root, new Vector2(-20, cpY), new Vector2(372, 24));
        Picture(glow, OverchargeGlow);
        panel.overChargeBackground = glow.GameObject;
        for (int k = 0; k < BothSidesStatus.BarCount; k++)
        {
            // Bars 86 wide at steps of 91 leave gaps of 5. For k from 0 to 3 the centres are -157,
            // -66, 25 and 116, so the row runs from -200 to 159, in line with the 360-wide HP bar
            // above it.
            float x = -157 + 91 * k;
            var bar = Bar("CpBar" + (k + 1), root, new Vector2(x, cpY), new Vector2(86, 14), BothSidesStatus.NormalBar);
            panel.cpBars[k] = bar.GameObject;
            // The dot marks the end of a quarter still filling.
            var dot = At("Dot", bar.Transform, new Vector2(38, 0), new Vector2(6, 6));
            // The dot's right end is at 38 + 3 = 41, which is 2 inside the bar's end at 43, the
            // same margin as the fill has.
            Picture(dot, new Color(1f, 1f, 1f, 0.85f));
            panel.allCpDots[k] = dot.GameObject;
        }

        // Each branch leaves the other side's fields unset, so code that serves both panels must
        // not count on SP texts for the enemy or on name and level for the player.
        if (isPlayer)
        {
            panel.spTitle = Shaken(Label(At("SpTitle", root, new Vector2(196, cpY), new Vector2(40, 28)), "SP", 20, TextAnchor.MiddleCenter, Caption).GameObject);
            panel.spText = Label(At("SpText", root, new Vector2(250, cpY), new Vector2(60, 30)), "0", 24, TextAnchor.MiddleLeft, new Color(1f, 0.88f, 0.45f, 1f));
            Shaken(panel.spText.GameObject);
        }
        else
        {
            // With the pivot on the left, the name is placed by its left end and covers -270 to
            // 70; the level is placed by its right end and covers 90 to 270, so the two boxes do
            // not meet.
            panel.nameText = Label(At("NameText", root, new Vector2(-270, 27), new Vector2(340, 32), pivot: new Vector2(0f, 0.5f)), "", 26, TextAnchor.MiddleLeft);
            Shaken(panel.nameText.GameObject);
            panel.levelText = Label(At("LevelText", root, new Vector2(270, 27), new Vector2(180, 32), pivot: new Vector2(1f, 0.5f)), "", 24, TextAnchor.MiddleRight);
        }
        StatsMark(panel, root, new Vector2(312, isPlayer ? 0 : -10), isPlayer);
        return root.GameObject;
    }

    // The mark beside the panel and its window of six stages, which opens toward the middle of the screen.
    private static void StatsMark(BothSidesStatus panel, RectTransform root, Vector2 at, bool isPlayer)
    {
        var mark = At("StatsMark", root, at, new Vector2(40, 40));
        // The picture is clear but takes the pointer, so the mark can be hovered whatever it
        // shows.
        Picture(mark, Color.Clear, null, takesPointer: true);
        mark.GameObject.AddComponent<StatsLevel>();
        panel.statsMark = mark.GameObject;
        panel.markPic2 = Picture(At("MarkPop", mark, Vector2.Zero, new Vector2(40, 40)), Color.Clear);
        panel.upMark = Sprite(StandInIcons.Emblem("Battle/StatsUp", new Color(0.9f, 0.45f, 0.2f), EmblemShape.ArrowUp, 64));
        panel.downMark = Sprite(StandInIcons.Emblem("Battle/StatsDown", new Color(0.3f, 0.5f, 0.9f), EmblemShape.ArrowDown, 64));
        panel.mixedMark = Sprite(StandInIcons.Emblem("Battle/StatsMixed", new Color(0.65f, 0.4f, 0.8f), EmblemShape.Diamond, 64));

        // The player's window stands on its lower edge and opens upward, the enemy's hangs from
        // its upper edge. The offset of 28 leaves 8 between the window and the 40-unit mark.
        var windowPivot = isPlayer ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        var window = At("StatsWindow", mark, new Vector2(0, isPlayer ? 28 : -28), new Vector2(150, 206), pivot: windowPivot);
        Plate(window, new Color(0.04f, 0.05f, 0.09f, 0.92f));
        panel.statsWindow = window.GameObject;
        // The text opens with a line break, which keeps the first row empty. With the six phrases
        // that makes seven rows of 28, or 196, just inside the columns' height of 200.
        var lines = new System.Text.StringBuilder("<size=18><line-height=28>").Append(Environment.NewLine);
        foreach (var tag in StatPhrases) lines.Append(PhraseLookup.Name(tag)).Append(Environment.NewLine);
        // Both values are 6 below the window's top edge: the player's window spans 28 to 234 and
        // the columns start at 228, the enemy's starts at -28 and the columns at -34.
        float top = isPlayer ? 28 + 200 : -28 - 6;
        Text Column(string name, float x, float width, string content)
        {
            var rt = At(name, mark, new Vector2(x, top), new Vector2(width, 200), pivot: new Vector2(0.5f, 1f));
            var text = Label(rt, content, 18, TextAnchor.UpperLeft, Caption);
            return text;
        }
        panel.statsTitle = Column("StatsTitle", -28, 80, lines.ToString()).GameObject;
        panel.statsSigns = Column("StatsSigns", 28, 20, "").GameObject;
        panel.statsNums = Column("StatsNums", 50, 30, "").GameObject;
        // The columns are children of the mark and not of the window, so hiding the window alone
        // would leave their text on screen; all four are switched together.
        foreach (var part in new[] { panel.statsWindow, panel.statsTitle, panel.statsSigns, panel.statsNums }) part.SetActive(false);
    }

    private static Sprite Sprite(PictureAsset picture) => new(picture);
}
