/*
 * Checks the texts that appear over a running battle: the two-line captions of skills, trinkets
 * and supports, the short spoken lines of both sides, and the support box with its portrait. Start
 * builds a HudScope with the test's own records, the test calls a Show method of the view, and the
 * helpers find the resulting objects in the scene. Much of what is checked is timing, so the tests
 * run game time to just before and just after a moment. The view holds one line for each side and
 * one support box, and these also decide whether a new text may appear.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>Sequence captions, battle lines and the support box, as the presenter shows them.</summary>
public class LineAndCaptionTests
{
    public const string LineTag = "测试台词", Trinket = "测试护符", Support = "吕清成的支援";

    /// <summary>
    /// Adds a phrase and a trinket under known names. The support is not added here; the tests look
    /// it up among the records the scope already has.
    /// </summary>
    private static void Content(ContentFixture f)
    {
        f.Add<ItemPhrase>(ItemType.Phrase, LineTag, p =>
        {
            p.itemNameEn = "Test line";
            p.itemDescription = "你逃不掉的。";
            p.itemDescriptionEn = "You cannot run.";
        });
        f.Add<ItemTrinket>(ItemType.Trinket, Trinket, t => t.itemNameEn = "Test trinket");
    }

    private static HudScope Start()
    {
        var hud = new HudScope(Content);
        hud.Start();
        return hud;
    }

    /// <summary>
    /// Spoken lines of both sides carry this component, so a test has to tell them apart by
    /// position: the enemy's is above zero, the player's below.
    /// </summary>
    private static List<EnemyDialogue> Bubbles() => GameObject.FindObjectsOfType<EnemyDialogue>().ToList();

    private static ItemSkill Skill(string name) => ItemSystemUtility.GetItemCopy<ItemSkill>(name, ItemType.Skill)!;

    /// <summary>
    /// Finds a caption line by its number. Single makes the test fail if the number is missing or
    /// occurs twice.
    /// </summary>
    private static SequenceText LineOf(BattleManagerView view, int n) =>
        view.sequenceText!.GetComponentsInChildren<SequenceText>().Single(l => l.myLine == n);

    /// <summary>
    /// The icon is compared by sprite name, and is null when the line has none.
    /// </summary>
    private static (string text, string? icon) Read(SequenceText line) => (line.GetComponent<Text>()!.Content, line.myIcon!.Sprite?.Name);

    /// <summary>
    /// The width depends on the language, not on the side: 743 in Chinese and 1243 in English.
    /// </summary>
    [Theory]
    [InlineData(true, Player.Chinese, 743f)]
    [InlineData(false, Player.Chinese, 743f)]
    [InlineData(true, Player.English, 1243f)]
    public void A_skill_caption_reads_what_then_who_for_the_player_and_who_then_what_for_the_enemy(bool player, string language, float width)
    {
        using var hud = Start();
        Player.Language = language;
        var view = hud.View;
        var user = player ? HudScope.PlayerDragon : HudScope.EnemyDragon;
        var skill = Skill(Tests.Battle.BattleScope.Wave);
        view.ShowSequenceAnim(user, skill);
        // Each half of the caption is a pair of text and icon, so swapping the order must move
        // both together.
        var what = (skill.ItemName, RecordIcons.Skill(skill).Name);
        var who = (user.ItemName, (player ? BattleFeedbackArt.PlayerMark() : BattleFeedbackArt.EnemyMark()).Name);
        Assert.Equal(player ? what : who, Read(LineOf(view, 1)));
        Assert.Equal(player ? who : what, Read(LineOf(view, 2)));
        // One frame has to run before the backdrop's size and the sliding positions are read.
        hud.Host.Step();
        var backdrop = view.sequenceBackground!.GetComponentInChildren<SequenceBackground>()!;
        Assert.Equal(new Vector2(width, 212f), ((RectTransform)backdrop.Transform).SizeDelta);
        // Line 1 enters from the left, line 2 from the right.
        float x1 = ((RectTransform)LineOf(view, 1).Transform).AnchoredPosition.X, x2 = ((RectTransform)LineOf(view, 2).Transform).AnchoredPosition.X;
        Assert.True(x1 < -80f && x2 > 80f, $"{x1} {x2}");
        // Kept in a local so that this very caption can be checked after its time is over.
        var caption = view.sequenceText;
        // Still there after 2.0 s and gone 0.08 s later, together with its backdrop.
        hud.Host.RunForGameTime(2.0f);
        Assert.False(caption!.IsDestroyed);
        hud.Host.RunForGameTime(0.08f);
        Assert.True(caption.IsDestroyed);
        Assert.True(view.sequenceBackground.IsDestroyed);
    }

    /// <summary>
    /// Goes through the sources of a caption's text: the name given in battle wins over the
    /// creature's own, a trinket shows its item name, and a support shows its name first and its
    /// character second.
    /// </summary>
    [Fact]
    public void Captions_show_a_name_changed_in_battle_trinkets_and_supports_and_an_enemy_support_is_refused()
    {
        using var hud = Start();
        var view = hud.View;
        var enemy = HudScope.EnemyDragon;
        enemy.nameChangedInBattle = "假面";
        var trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>(Trinket, ItemType.Trinket)!;
        view.ShowSequenceAnim(enemy, trinket);
        Assert.Equal("假面", Read(LineOf(view, 1)).text);
        Assert.Equal(Trinket, Read(LineOf(view, 2)).text);
        Assert.EndsWith("TrinketOrSupport", view.enemySystemEmitter!.GetComponent<ParticleSystem>()!.Effect!.Path, StringComparison.Ordinal);

        Player.Language = Player.English;
        var support = ItemSystemUtility.GetItemCopy<ItemSupport>(Support, ItemType.Support)!;
        view.ShowSequenceAnim(support);
        Assert.Equal(support.ItemName, Read(LineOf(view, 1)).text);
        // The character's name as stored, even in English.
        Assert.Equal("吕清成", Read(LineOf(view, 2)).text);

        var line2 = LineOf(view, 2);
        // A support belongs to the player. With an enemy as its user the line logs an error and
        // keeps the text it had.
        line2.SetUserAndSupport(enemy, support);
        Assert.True(Log.Contains(SequenceText.EnemySupportError, LogLevel.Error));
        Assert.Equal("吕清成", Read(line2).text);
    }

    /// <summary>
    /// An enemy line on screen suppresses a skill caption, leaving sequenceText null, but the flash
    /// at the player's emitter still plays. A support caption ignores that line and also replaces a
    /// caption that is already showing.
    /// </summary>
    [Fact]
    public void A_skill_caption_waits_for_no_line_but_still_flashes_and_a_support_caption_replaces_it_anyway()
    {
        using var hud = Start();
        var view = hud.View;
        view.ShowParallelEnemyDialogue("嘿", 2f);
        view.ShowSequenceAnim(HudScope.PlayerDragon, Skill(Tests.Battle.BattleScope.Tackle));
        Assert.Null(view.sequenceText);
        var flash = view.playerSystemEmitter!.GetComponent<ParticleSystem>()!;
        Assert.True(flash.IsEmitting);
        Assert.Equal("BattleEffects/SkillBanner", flash.Effect!.Path);
        Assert.Equal(BattleManagerView.SkillFlashAt, view.playerSystemEmitter.Transform.Position);
        view.ShowSequenceAnim(ItemSystemUtility.GetItemCopy<ItemSupport>(Support, ItemType.Support)!);
        var first = view.sequenceText;
        Assert.NotNull(first);
        view.ShowSequenceAnim(ItemSystemUtility.GetItemCopy<ItemSupport>(Support, ItemType.Support)!);
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, view.sequenceText);
    }

    /// <summary>
    /// Follows one enemy line through its whole life: 2 s as requested, then a fade of 0.3 s. The
    /// player's line is independent of it, which is why two bubbles exist although three calls were
    /// made.
    /// </summary>
    [Fact]
    public void An_enemy_line_reads_its_phrase_is_120_wider_than_its_text_drops_a_second_line_and_is_gone_at_2_3_s()
    {
        using var hud = Start();
        var view = hud.View;
        view.ShowParallelEnemyDialogue(LineTag, 2f);
        // Dropped, not queued: the first enemy line is still on screen.
        view.ShowParallelEnemyDialogue("第二句", 2f);
        view.ShowParallelPlayerDialogue("我在这里", 2f);
        var bubbles = Bubbles();
        Assert.Equal(2, bubbles.Count);
        var enemy = bubbles.Single(b => ((RectTransform)b.Transform).AnchoredPosition.Y > 0f);
        var text = enemy.GameObject.GetComponentInChildren<Text>()!;
        // The argument was a phrase tag, so the phrase's description is shown. Text that matches
        // no tag, like the player's line, is shown as it stands.
        Assert.Equal("你逃不掉的。", text.Content);
        var rt = (RectTransform)enemy.Transform;
        Assert.Equal(text.PreferredWidth + 120f, rt.SizeDelta.X, 3);
        Assert.Equal(88f, rt.SizeDelta.Y);
        // Half its width to the left of the anchor, so the right edge stays put whatever the
        // text's length if the pivot is central.
        Assert.Equal(new Vector2(-0.5f * rt.SizeDelta.X, 50f), rt.AnchoredPosition);
        var player = bubbles.Single(b => b != enemy);
        Assert.Equal(-50f, ((RectTransform)player.Transform).AnchoredPosition.Y);
        Assert.Equal("我在这里", player.GameObject.GetComponentInChildren<Text>()!.Content);
        var image = enemy.GetComponent<Image>()!;
        Assert.Equal(0f, image.Color.A);
        hud.Host.RunForGameTime(0.26f);
        Assert.Equal(Color.White, image.Color);
        // Brings the clock to 2.1 s, a third of the way into the fade, so the alpha must lie
        // strictly between its ends.
        hud.Host.RunForGameTime(2.0f - 0.26f + 0.1f);
        Assert.InRange(image.Color.A, 0.05f, 0.95f);
        Assert.True(view.HaveEnemyDialogue);
        // A line that is fading still counts as showing, so this one is refused too.
        view.ShowParallelEnemyDialogue("还在说", 2f);
        Assert.Equal(2, Bubbles().Count);
        // 0.16 s more makes 2.26 s, just short of the end at 2.3 s; the next 0.06 s passes it.
        hud.Host.RunForGameTime(0.3f - 0.1f - 0.04f);
        Assert.False(enemy.IsDestroyed);
        hud.Host.RunForGameTime(0.06f);
        Assert.True(enemy.IsDestroyed);
        Assert.False(view.HaveEnemyDialogue);
        Assert.False(view.HavePlayerDialogue);
        // With both sides free again a new line is accepted, and it is the sole bubble.
        view.ShowParallelEnemyDialogue("第二句", 2f);
        Assert.Equal("第二句", Bubbles().Single().GameObject.GetComponentInChildren<Text>()!.Content);
    }

    private static Image TrinketIcon(BattleManagerView view) =>
        view.playerStatus!.trinketButtonScript!.GetComponent<Image>()!;

    /// <summary>
    /// The box counts its exits back from its end: the portrait leaves 0.51 s before it and the
    /// trinket button returns 0.26 s before it, so 3 s gives 2.49 and 2.74. Each moment is checked
    /// a few hundredths of a second on either side.
    /// </summary>
    [Fact]
    public void A_support_box_of_3_s_lets_the_portrait_go_at_2_49_s_brings_the_trinket_back_at_2_74_s_and_is_gone_at_3_s()
    {
        using var hud = Start();
        HudScope.PlayerDragon.trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>(Trinket, ItemType.Trinket);
        var view = hud.View;
        view.RefreshTrinket();
        hud.Host.RunForGameTime(0.6f);
        view.ShowParallelSupportDialogue("交给我。", new AssetRef("Portraits/LvQingcheng"), 3f);
        double start = hud.Host.Runtime.Time.TimeSinceStart;
        // Runs to a time measured from the opening of the box, so that errors of single steps do
        // not add up. The small tolerance absorbs rounding of the clock.
        void At(float t) => hud.Host.RunUntil(() => hud.Host.Runtime.Time.TimeSinceStart - start >= t - 1e-4);
        // Refused while the first box is up; the text checked below is still the first.
        view.ShowParallelSupportDialogue("第二句", null, 3f);
        var box = GameObject.FindObjectsOfType<SupportDialogue>().Single();
        Assert.True(view.HaveSupportDialogue);
        Assert.Equal("交给我。", box.text!.Content);
        Assert.NotNull(box.characterPortrait!.Sprite);
        Assert.Equal(SupportDialogue.Place, ((RectTransform)box.Transform).AnchoredPosition);
        At(2.47f);
        Assert.Equal(1f, box.characterPortrait.Color.A, 3);
        // The trinket button is invisible while the box is shown.
        Assert.Equal(0f, TrinketIcon(view).Color.A, 3);
        At(2.53f);
        Assert.True(box.characterPortrait.Color.A < 1f, "the portrait is leaving");
        At(2.72f);
        Assert.Equal(0f, TrinketIcon(view).Color.A, 3);
        At(2.78f);
        Assert.True(TrinketIcon(view).Color.A > 0f, "the trinket button is coming back");
        At(2.98f);
        Assert.False(box.IsDestroyed);
        At(3.02f);
        Assert.True(box.IsDestroyed);
        Assert.False(view.HaveSupportDialogue);
    }

    /// <summary>
    /// With 0.3 s the portrait's exit would fall at 0.3 - 0.51, before the start, so it begins at
    /// once and cuts the entrance short.
    /// </summary>
    [Fact]
    public void A_support_box_shorter_than_0_51_s_starts_leaving_at_once_and_its_frame_follows_the_text()
    {
        using var hud = Start();
        var view = hud.View;
        view.ShowParallelSupportDialogue("很短", null, 0.3f);
        var box = GameObject.FindObjectsOfType<SupportDialogue>().Single();
        hud.Host.Step();
        // The width is fixed at 350; the height is 0.7 of the text's preferred height plus 100.
        Assert.Equal(new Vector2(350f, box.text!.PreferredHeight * 0.7f + 100f), box.frame!.RectTransform.SizeDelta);
        hud.Host.RunForGameTime(0.2f);
        Assert.True(box.characterPortrait!.Color.A < 0.5f, "the portrait never came fully in");
        hud.Host.RunForGameTime(0.35f);
        Assert.True(box.IsDestroyed);
    }
}
