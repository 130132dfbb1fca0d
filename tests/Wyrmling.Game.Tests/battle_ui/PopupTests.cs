/*
 * Drives a battle on the test host up to a skill sequence, asks the sequence for popups and reads
 * the resulting objects back from the scene. Start builds the battle with the phrases and the
 * permanent state that Phrases registers, and Only or a tag lookup then finds the popups. The
 * tests dispose the scope Start hands them when they end. Time moves just when a test steps the
 * host or runs game time, so text, colour and place are checked at chosen moments of the motion.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The battle popups as the sequence makes them: their lines, colours, places, motion and lifetime.</summary>
public class PopupTests
{
    public const string Forever = "永驻";

    /// <summary>
    /// Registers the words the popups are put together from. The visible text sits in
    /// itemDescription, while itemName is the lookup tag and the English name stays empty. A
    /// changed description here changes the expected strings below, such as "HP - 35（效果伤害）".
    /// </summary>
    private static void Phrases(ContentFixture f)
    {
        void P(string tag, string name, string desc) => f.Add<ItemPhrase>(ItemType.Phrase, tag, p =>
        {
            p.itemName = tag;
            p.itemNameEn = name;
            p.itemDescription = desc;
        });
        P("效果伤害标注", "", "（效果伤害）");
        P("全队生效标注", "", "（全队生效）");
        P("永久状态标注", "", "永久");
        P("左括号", "", "（");
        P("右括号", "", "）");
        P("触发状态", "", "触发状态");
        // Permanent, so its popup reads 永久 where another state shows its seconds.
        f.Add<ItemState>(ItemType.State, Forever, s => { s.category = 3; s.permanent = true; });
    }

    /// <summary>
    /// The caller owns the returned scope and must dispose it. The host runs one frame after the
    /// sequence is created, before a test asks for a popup.
    /// </summary>
    private static (BattleScope scope, SkillSequence s) Start()
    {
        var scope = new BattleScope(extra: Phrases);
        var model = scope.StartNormalBattle();
        var s = model.CreateSkillSequence(true)!;
        scope.Host.Step();
        return (scope, s);
    }

    /// <summary>
    /// Single throws on no popup as well as on two, so a test that shows a second one must first
    /// destroy the first and step the host.
    /// </summary>
    private static PopupMove Only() => GameObject.FindGameObjectsWithTag(PopupMove.Tag).Single().GetComponent<PopupMove>()!;

    /// <summary>
    /// The position is relative to the popup's anchors: Y counts up from the bottom edge for the
    /// player (296) and down from the top edge for the enemy (-175).
    /// </summary>
    private static Vector2 Pos(PopupMove p) => ((RectTransform)p.Transform).AnchoredPosition;

    public static readonly Color Hp = new(1f, 0.7f, 0.2f), Heal = new(0.2f, 0.85f, 0.15f), Cp = new(0.2f, 0.7f, 1f), Grey = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// In the row with effect set, which and plus go unused, because the test then calls
    /// ShowEffectDamagePopup, which takes just the number and the side.
    /// </summary>
    public static IEnumerable<object[]> Numbers()
    {
        // which, plus, number, effect, player side, text, colour
        yield return new object[] { 1, false, 120, false, false, "HP - 120", Hp };
        yield return new object[] { 1, true, 40, false, true, "HP + 40", Heal };
        yield return new object[] { 2, true, 5, false, true, "SP + 5", Color.White };
        yield return new object[] { 3, true, 25, false, false, "CP + 25%", Cp };
        // The sign comes from plus and the number is printed with its own sign, so -3 with plus
        // false reads "- -3".
        yield return new object[] { 3, false, -3, false, true, "CP - -3%", Cp };
        yield return new object[] { 1, false, 35, true, false, "HP - 35（效果伤害）", Grey };
        // Kind 4 shares the word and colour of an HP gain and adds the whole-team note.
        yield return new object[] { 4, true, 60, false, true, "HP + 60（全队生效）", Heal };
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_popups_read_kind_sign_and_number_in_their_colour_at_their_side(int which, bool plus, int number, bool effect, bool player,
        string text, Color colour)
    {
        var (scope, s) = Start();
        using var _ = scope;
        if (effect) s.ShowEffectDamagePopup(number, player);
        else s.ShowHpSpCpPopup(which, plus, number, player);
        var popup = Only();
        Assert.Equal(text, popup.Content);
        Assert.Equal(colour, popup.textColor);
        var rt = (RectTransform)popup.Transform;
        var anchor = player ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        Assert.Equal(anchor, rt.AnchorMin);
        Assert.Equal(anchor, rt.AnchorMax);
        Assert.Equal(player ? 296f : -175f, Pos(popup).Y);
        // The text is still fading in when the popup is made. After 0.32 s it has arrived, and the
        // label must show the full textColor.
        scope.Host.RunForGameTime(0.32f);
        Assert.Equal(colour, popup.Label!.Color);
    }

    [Fact]
    public void A_number_popup_of_an_unknown_kind_keeps_the_template_colour_and_no_kind_word()
    {
        var (scope, s) = Start();
        using var _ = scope;
        s.ShowHpSpCpPopup(7, true, 9, true);
        var popup = Only();
        // The text is the kind word, then " + " or " - ", then the number. With no word for kind 7
        // the leading space remains.
        Assert.Equal(" + 9", popup.Content);
        Assert.Equal(Color.White, popup.textColor);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_popup_enters_from_its_side_fades_in_leaves_the_other_way_and_is_gone_at_1_6_s(bool player, float side)
    {
        // The checks fall at 0, 0.15, 0.32, 1.35, 1.5, 1.56 and 1.62 s of the popup's life:
        // outside, entering, at rest, leaving, outside on the other side, still alive, destroyed.
        var (scope, s) = Start();
        using var _ = scope;
        s.ShowTextOnlyPopup("x", 1f, 0.5f, 0.5f, 1f, player, 1);
        var popup = Only();
        float y = PopupMove.Height(player, 1);
        // The player's line comes in from the right, the enemy's from the left.
        Assert.Equal(new Vector2(side * 100f, y), Pos(popup));
        Assert.Equal(0f, popup.Label!.Color.A);
        scope.Host.RunForGameTime(0.15f);
        // Multiplying by side folds both directions into one range: the enemy's X of, say, -30
        // becomes 30.
        Assert.InRange(Pos(popup).X * side, 1f, 60f);
        scope.Host.RunForGameTime(0.17f);
        Assert.Equal(new Vector2(0f, y), Pos(popup));
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), popup.Label.Color);
        // 0.32 s have passed, so this runs 1.03 s to 1.35 s, halfway between the end of the rest
        // at 1.2 s and the far point at 1.5 s.
        scope.Host.RunForGameTime(1.2f - 0.32f + 0.15f);
        Assert.InRange(Pos(popup).X * side, -60f, -1f);
        Assert.InRange(popup.Label.Color.A, 0.01f, 0.99f);
        scope.Host.RunForGameTime(0.15f);
        Assert.Equal(new Vector2(-side * 100f, y), Pos(popup));
        Assert.False(popup.IsDestroyed);
        // 1.6 - 1.5 - 0.04 leaves 0.06 s, so the popup is checked at 1.56 s, and 0.06 s later at
        // 1.62 s. The margins absorb frame steps that do not land exactly on 1.6 s.
        scope.Host.RunForGameTime(PopupMove.Lifetime - 1.5f - 0.04f);
        Assert.False(popup.IsDestroyed);
        scope.Host.RunForGameTime(0.06f);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(1.6f, PopupMove.Lifetime, 4);
    }

    [Theory]
    [InlineData(true, 296f, 334f)]
    [InlineData(false, -175f, -213f)]
    public void Line_2_lies_38_units_further_from_the_sides_edge(bool player, float line1, float line2)
    {
        var (scope, s) = Start();
        using var _ = scope;
        s.ShowTextOnlyPopup("one", 1, 1, 1, 1, player, 1);
        s.ShowTextOnlyPopup("two", 1, 1, 1, 1, player, 2);
        // Two popups are alive at once, so Only would throw; they are told apart by their text.
        var popups = GameObject.FindGameObjectsWithTag(PopupMove.Tag).Select(g => g.GetComponent<PopupMove>()!).ToList();
        Assert.Equal(line1, Pos(popups.Single(p => p.Content == "one")).Y);
        Assert.Equal(line2, Pos(popups.Single(p => p.Content == "two")).Y);
        Assert.Equal(38f, MathF.Abs(line2 - line1));
        Assert.Equal(1, BattleManagerModel.LineOnePopups(player));
    }

    /// <summary>
    /// Whole seconds show no decimals and 7.5 keeps its one. The permanent state ignores the 4
    /// seconds it is given, and a removed state shows no time.
    /// </summary>
    public static IEnumerable<object[]> States()
    {
        yield return new object[] { "灼伤", true, 10f, "+ 灼伤<sub>（10秒）" };
        yield return new object[] { "灼伤", true, 7.5f, "+ 灼伤<sub>（7.5秒）" };
        yield return new object[] { Forever, true, 4f, "+ " + Forever + "<sub>永久" };
        yield return new object[] { "灼伤", false, 0f, "- 灼伤" };
    }

    [Theory]
    [MemberData(nameof(States))]
    public void State_popups_show_the_mark_the_name_and_the_time_with_the_states_icon(string name, bool add, float seconds, string text)
    {
        var (scope, s) = Start();
        using var _ = scope;
        s.ShowStatePopup(name, add, true, seconds);
        var popup = Only();
        Assert.Equal(text, popup.Content);
        var icon = popup.GetComponent<StatesAddRemove>()!.icon!;
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.Same(icon, popup.Icon);
        Assert.Equal(RecordIcons.State(ItemSystemUtility.GetItemCopy<ItemState>(name, ItemType.State)!).Name, icon.Sprite!.Name);
        // The icon starts transparent and fades in with the text, reaching full white by the check
        // at 0.32 s.
        Assert.Equal(0f, icon.Color.A);
        // The comparison takes the text as centred on zero, so its left end lies at minus half the
        // preferred width, and the icon must sit beyond that for any name length.
        Assert.True(icon.RectTransform.AnchoredPosition.X < -popup.Label!.PreferredWidth / 2f, "left of the text");
        scope.Host.RunForGameTime(0.32f);
        Assert.Equal(Color.White, icon.Color);
    }

    [Fact]
    public void A_fired_state_goes_on_line_2_after_the_fired_word_and_an_unknown_name_has_no_icon()
    {
        var (scope, s) = Start();
        using var _ = scope;
        s.ShowStateNotePopup("灼伤", false);
        var popup = Only();
        Assert.Equal("触发状态灼伤", popup.Content);
        Assert.Equal(2, popup.Line);
        Assert.Equal(-213f, Pos(popup).Y);
        // The first popup has to be gone before Only is called again, hence the destroy and the
        // frame after it.
        GameObject.Destroy(popup.GameObject);
        scope.Host.Step();
        s.ShowStatePopup("无此状态", true, false, 0f);
        popup = Only();
        Assert.Equal("+ 无此状态", popup.Content);
        Assert.False(popup.haveIcon);
    }

    /// <summary>
    /// An arrowTurn of -1 is no angle: it marks the row in which no arrow may be shown.
    /// </summary>
    [Theory]
    [InlineData(6, 2, true, false, "全能力<sub>（2）", 1f, 0.45f, 0f, 0f)]
    [InlineData(1, 1, false, false, "实攻<sub>（1）", 0.43f, 0.52f, 1f, 180f)]
    [InlineData(1, 1, true, true, "能力等级已达极限", 1f, 1f, 1f, -1f)]
    public void Stat_popups_name_the_stat_and_stages_with_the_arrow_turned_by_direction(int stat, int stages, bool up, bool atLimit, string text,
        float r, float g, float b, float arrowTurn)
    {
        var (scope, s) = Start();
        using var _ = scope;
        var dragon = Player.Team.ActiveDragon;
        // Puts the stat at its upper limit, so that raising it gives the limit text in white
        // instead of name and stages.
        if (atLimit) dragon.statsLevels[stat] = 5;
        s.ShowStatsLevelPopup(stat, stages, up, dragon);
        var popup = Only();
        var contents = popup.GetComponent<StatsLevelPopup>()!;
        Assert.Equal(text, popup.Content);
        Assert.Equal(new Color(r, g, b), popup.textColor);
        if (arrowTurn < 0f)
        {
            Assert.False(contents.icon!.GameObject.ActiveSelf);
            Assert.False(popup.haveIcon);
            return;
        }
        Assert.True(popup.haveIcon);
        // The arrow is flipped about the X axis: 0 degrees for a rise, 180 for a fall.
        Assert.Equal(arrowTurn, contents.icon!.Transform.LocalEulerAngles.X, 3);
    }
}
