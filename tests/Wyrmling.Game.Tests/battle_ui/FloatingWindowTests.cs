/*
 * Checks what the floating windows show for skills, states, trinkets and dropped items, and how
 * they are sized, placed and removed. The hud field adds phrase, talent, state and trinket records
 * whose texts are the constants above it, so expected strings are joined from the same pieces the
 * window reads. Open makes the standard window from its template, while OpenBanshu assembles the
 * second layout by hand. A test then calls one of the Set methods and reads the text fields. Most
 * tests never start a battle; the talent test does, because it needs active creatures on both
 * sides.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The floating window's contents by kind, its size by language, its place on screen and its speed rule.</summary>
public sealed class FloatingWindowTests : IDisposable
{
    /// <summary>
    /// Short, distinct texts, so a missing, doubled or misplaced piece shows up in the joined
    /// string.
    /// </summary>
    private const string Sep = "·分·", Power = "威力：", Direct = "直接伤害。", Used = "（已用）";
    private const string HotGasNote = "[热]", WindNote = "[风]", HotGas = FloatingWindow.HotGasTalent, Wind = FloatingWindow.BitingWindTalent;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own fixture
    /// and Dispose runs after it.
    /// </summary>
    private readonly HudScope hud = new(f =>
    {
        // Both languages get the same text, so these phrases read alike whatever language a test
        // sets.
        void Phrase(string tag, string desc) => f.Add<ItemPhrase>(ItemType.Phrase, tag, p => { p.itemDescription = desc; p.itemDescriptionEn = desc; });
        Phrase("悬浮窗分割符", Sep);
        Phrase("威力冒号", Power);
        Phrase("向对手造成直接伤害", Direct);
        Phrase("已使用没冒号", Used);
        Phrase("高温燃气补充说明", HotGasNote);
        Phrase("刺骨寒风补充说明", WindNote);
        Phrase("变革", "变革");
        Phrase("实体", "实体");
        f.Add<ItemPhrase>(ItemType.Phrase, "增益", p => p.itemNameEn = "Buff");
        // No phrase is added here for 被动; the trinket test relies on that to see a tag shown in
        // place of a missing phrase.
        f.Add<ItemPhrase>(ItemType.Phrase, "主动", p => p.itemNameEn = "Active");
        f.Add<ItemTalent>(ItemType.Talent, HotGas);
        f.Add<ItemTalent>(ItemType.Talent, Wind);
        foreach (int id in new[] { 3, 8, 9 }) f.Put<ItemState>(ItemType.State, id, "State" + id, s => { s.category = 1; s.itemDescription = "D" + id; });
        f.Put<ItemTrinket>(ItemType.Trinket, 1, "铃铛", t => t.itemDescription = "响。");
    });

    public void Dispose()
    {
        // Speed and language are static and would carry over into later tests.
        Player.battleSpeed = 1f;
        Player.Language = Player.Chinese;
        hud.Dispose();
    }

    private FloatingWindow Open()
    {
        var canvas = UiBuild.Canvas("TestCanvas", 5);
        // A canvas made this frame has to be fitted to the screen before a window is placed on it.
        hud.Host.Runtime.Ui.UpdateLayout();
        return GameObject.Instantiate(BattleHud.StateWindowTemplate(), canvas.Transform).GetComponent<FloatingWindow>()!;
    }

    [Fact]
    public void A_skill_shows_its_type_and_category_and_its_power_unless_it_supports()
    {
        var window = Open();
        var skill = BattleScope.Record<ItemSkill>(ItemType.Skill, 2);
        window.SetSkill(skill);
        Assert.Equal(BattleScope.Wave, window.title!.Content);
        Assert.Equal("变革" + Sep + "幻体", window.subtitle!.Content);
        // Type and category are joined by the separator, and an attacking skill puts its power
        // first: 威力：50直接伤害。 followed by the description. Skill 4 below supports, so its text is
        // the description alone.
        Assert.Equal(Power + "50" + Direct + skill.ItemDescriptionColored, window.text!.Content);
        var rest = BattleScope.Record<ItemSkill>(ItemType.Skill, 4);
        window.SetSkill(rest);
        Assert.Equal(rest.ItemDescriptionColored, window.text.Content);
    }

    /// <summary>
    /// The hot-gas talent counts on the state's owner and touches states 3 and 9; the wind talent
    /// counts on the opponent and touches state 8. So state 8 with the owner's hot gas stays D8,
    /// but with the opponent's wind becomes D8[风].
    /// </summary>
    [Theory]
    [InlineData(3, HotGas, "", "D3" + HotGasNote)]
    [InlineData(9, HotGas, "", "D9" + HotGasNote)]
    [InlineData(8, HotGas, "", "D8")]
    [InlineData(8, "", Wind, "D8" + WindNote)]
    [InlineData(3, "", Wind, "D3")]
    public void A_state_adds_the_talent_notes_once_for_the_states_they_touch(int id, string ownTalent, string opponentTalent, string text)
    {
        hud.Start();
        if (ownTalent.Length > 0) HudScope.PlayerDragon.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(ownTalent, ItemType.Talent)!;
        if (opponentTalent.Length > 0) HudScope.EnemyDragon.talent = ItemSystemUtility.GetItemCopy<ItemTalent>(opponentTalent, ItemType.Talent)!;
        var window = Open();
        window.SetState(BattleScope.Record<ItemState>(ItemType.State, id), HudScope.PlayerDragon);
        Assert.Equal(text, window.text!.Content);
        // Without an owner there is no side to read talents from, so the bare description is shown
        // even though the talents are still set.
        window.SetState(BattleScope.Record<ItemState>(ItemType.State, id), null);
        Assert.Equal("D" + id, window.text.Content);
    }

    [Fact]
    public void An_active_trinket_already_used_says_so_and_a_missing_phrase_shows_its_tag()
    {
        var window = Open();
        var trinket = BattleScope.Record<ItemTrinket>(ItemType.Trinket, 1);
        trinket.used = true;
        window.SetTrinket(trinket);
        Assert.Equal("主动" + Used, window.subtitle!.Content);
        // The used flag is still true here, yet a passive trinket shows no used mark.
        trinket.passive = true;
        window.SetTrinket(trinket);
        Assert.Equal("被动", window.subtitle.Content);
        Assert.True(Log.Contains("被动"));
    }

    [Theory]
    [InlineData(Player.English, 500f, 600f, 700f)]
    [InlineData(Player.Chinese, 300f, 360f, 354f)]
    public void The_window_is_sized_for_the_language_and_its_three_texts(string language, float window, float text, float title)
    {
        // Set before the window is opened and filled, since widths, title font and text heights
        // depend on it.
        Player.Language = language;
        var w = Open();
        w.SetState(BattleScope.Record<ItemState>(ItemType.State, 3), null);
        var rect = (RectTransform)w.Transform;
        Assert.Equal((window, text, title), (w.windowWidth, w.textWidth, w.titleWidth));
        Assert.Equal(window, rect.SizeDelta.X);
        // The three text heights are scaled by 0.7 and 66 is added for the rest of the window:
        // heights adding up to 100 would give 136.
        float height = (w.text!.PreferredHeight + w.title!.PreferredHeight + w.subtitle!.PreferredHeight) * 0.7f + 66f;
        Assert.Equal(height, rect.SizeDelta.Y, 3);
        Assert.Equal(new Vector2(text, w.text.PreferredHeight), w.text.RectTransform.SizeDelta);
        // The dividing line is 50 narrower than the window, so 250 in Chinese and 450 in English.
        Assert.Equal(new Vector2(window - 50f, 16f), ((RectTransform)w.line!.Transform).SizeDelta);
        if (language == Player.English) Assert.Equal(FloatingWindow.EnglishTitleFont, w.title.FontSize);
    }

    [Theory]
    [InlineData(5000f, 0f)]
    [InlineData(-5000f, 0f)]
    [InlineData(0f, 5000f)]
    [InlineData(0f, -5000f)]
    public void A_window_asked_to_stand_off_screen_is_moved_back_to_its_edge(float x, float y)
    {
        var w = Open();
        w.SetState(BattleScope.Record<ItemState>(ItemType.State, 3), null);
        w.ShowAndModefy(x, y, 0.5f, 0.5f);
        // Corner 0 holds the smallest x and y and corner 2 the largest, so these two are enough to
        // show that the whole window lies within the 1920 by 1080 screen.
        var corners = ((RectTransform)w.Transform).GetWorldCorners();
        Assert.InRange(corners[0].X, -0.01f, 1920f);
        Assert.InRange(corners[2].X, 0f, 1920.01f);
        Assert.InRange(corners[0].Y, -0.01f, 1080f);
        Assert.InRange(corners[2].Y, 0f, 1080.01f);
        // Right and bottom are also checked for touching the edge exactly; left and top only for
        // staying within the ranges.
        if (x > 0) Assert.Equal(1920f, corners[2].X, 1);
        if (y < 0) Assert.Equal(0f, corners[0].Y, 1);
    }

    [Fact]
    public void Outside_a_battle_a_window_changes_no_speed_and_hiding_one_removes_them_all()
    {
        // No battle is started, and the battle speed differs from the time scale, so a window that
        // applied it would be noticed.
        Runtime.Current.Time.TimeScale = 1f;
        Player.battleSpeed = 2f;
        var a = Open();
        Open();
        hud.Host.Step();
        Assert.Equal(1f, Runtime.Current.Time.TimeScale);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag(FloatingWindow.Tag).Count);
        // Hiding one window removes both. The step is needed because destroyed objects leave the
        // scene only when the frame ends.
        a.Hide();
        hud.Host.Step();
        Assert.Empty(GameObject.FindGameObjectsWithTag(FloatingWindow.Tag));
        Assert.Equal(1f, Runtime.Current.Time.TimeScale);
    }

    private FloatingWindowBanshu OpenBanshu()
    {
        var canvas = UiBuild.Canvas("TestCanvas", 5);
        var root = UiBuild.Rect("Banshu", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        // The tag is how the test finds the window again after Hide, and the CanvasGroup carries
        // the alpha it watches.
        root.GameObject.Tag = FloatingWindow.Tag;
        root.GameObject.AddComponent<CanvasGroup>();
        var window = root.GameObject.AddComponent<FloatingWindowBanshu>();
        window.title = UiBuild.Text(UiBuild.Rect("Title", root, Vector2.Zero, new Vector2(300, 40)), "");
        window.subtitle = UiBuild.Text(UiBuild.Rect("Subtitle", root, Vector2.Zero, new Vector2(300, 40)), "");
        window.text = UiBuild.Text(UiBuild.Rect("Text", root, Vector2.Zero, new Vector2(300, 100)), "");
        window.text.GameObject.AddComponent<Wyrmling.Game.Menus.TextFit>();
        return window;
    }

    [Fact]
    public void The_second_layout_joins_its_subtitle_with_a_dot_uses_plain_texts_and_shows_after_the_frame()
    {
        var window = OpenBanshu();
        var group = window.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        var skill = BattleScope.Record<ItemSkill>(ItemType.Skill, 2);
        window.SetSkill(skill);
        // Filling the window does not reveal it; alpha turns to 1 only once a frame has run.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal("变革" + FloatingWindowBanshu.Dot + "幻体", window.subtitle!.Content);
        // This layout takes ItemDescription, not the coloured text the standard window uses.
        Assert.Equal(Power + "50" + Direct + skill.ItemDescription, window.text!.Content);
        hud.Host.Step();
        Assert.Equal(1f, group.Alpha);

        var item = new ItemStructure("铃铛", 1, false, (int)ItemType.Trinket);
        window.SetDropItem(item);
        Assert.Equal("渊兽加护", window.subtitle.Content);
        window.ShowAndModefy(5000f, 0f, 0.5f, 0.5f);
        // Unlike the standard window, this one keeps the position it is given, even far off
        // screen.
        Assert.Equal(5000f, ((RectTransform)window.Transform).AnchoredPosition.X);
        window.Hide();
        hud.Host.Step();
        Assert.Empty(GameObject.FindGameObjectsWithTag(FloatingWindow.Tag));
    }
}
