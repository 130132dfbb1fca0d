/*
 * Checks how keywords and state names in a description are wrapped in colour tags. The first tests
 * pass language and state names straight to Player.ColorKeywords; the later ones go through
 * Player.ColorItemDescription, which takes both from static Player fields and the loaded content.
 * Those fields outlive a test, so the later tests set them before calling.
 */
using PlayerInformation;

namespace Wyrmling.Game.Tests.State;

public class DescriptionColouringTests
{
    /// <summary>
    /// A keyword inside a longer keyword gets its own tag, so 最大体力 ends with two closing tags. The
    /// last row shows that English keywords mean nothing while the language is Chinese.
    /// </summary>
    [Theory]
    [InlineData("最大体力", "<color=#e78100>最大<color=#e78100>体力</color></color>")]
    [InlineData("回复体力", "<color=#00db70>回复</color><color=#e78100>体力</color>")]
    [InlineData("行动力+技力", "<color=#2bc9ff>行动力</color>+<color=#e6afff>技力</color>")]
    [InlineData("实体技能与幻体技能", "<color=#CA9671>实体技能</color>与<color=#CA71B7>幻体技能</color>")]
    [InlineData("全能力强化", "<color=#EC565C>全能力</color><color=#ff7202>强化</color>")]
    [InlineData("没有关键词", "没有关键词")]
    [InlineData("Physical Skills", "Physical Skills")]
    public void Chinese_keywords(string desc, string expected) =>
        Assert.Equal(expected, Player.ColorKeywords(desc, Player.Chinese, Array.Empty<string>()));

    /// <summary>
    /// Matching ignores word boundaries: in "Physical Skills" the final s stays outside the tag,
    /// and "restored" holds a tagged "restore" inside its own tag.
    /// </summary>
    [Theory]
    [InlineData("Physical Skills", "<color=#CA9671>Physical Skill</color>s")]
    [InlineData("MaxHP", "<color=#e78100>Max<color=#e78100>HP</color></color>")]
    [InlineData("Effect DMG", "<color=#afafaf><color=#afafaf>Effect</color> DMG</color>")]
    [InlineData("restored", "<color=#00db70><color=#00db70>restore</color>d</color>")]
    [InlineData("Party Status", "<color=#c5c7ff>Party <color=#c5c7ff>Status</color></color>")]
    [InlineData("Physical ATK and DEF", "<color=#71CA97><color=#CA9671>Physical ATK</color> and DEF</color>")]
    [InlineData("Weakened CRIT", "<color=#095fac><color=#095fac>Weaken</color>ed</color> <color=#ffe155>CRIT</color>")]
    [InlineData("体力", "体力")]
    public void English_keywords(string desc, string expected) =>
        Assert.Equal(expected, Player.ColorKeywords(desc, Player.English, Array.Empty<string>()));

    [Fact]
    public void State_names_come_after_the_keywords_in_list_order_in_any_language()
    {
        // Empty and null names must be passed over. 强化护盾 stays without a state colour because the
        // keyword pass has already put a tag between 强化 and 护盾.
        var states = new[] { "灼伤", "", null, "强化护盾", "Burn" };
        Assert.Equal("<color=#c5c7ff>灼伤</color>与<color=#ff7202>强化</color>护盾",
            Player.ColorKeywords("灼伤与强化护盾", Player.Chinese, states));
        // A language without keywords still gets its state names coloured, but only those in the
        // list.
        Assert.Equal("<color=#c5c7ff>Burn</color> 灼伤", Player.ColorKeywords("Burn 灼伤", "日本語", new[] { "Burn" }));
    }

    [Theory]
    [InlineData("简体中文", "回复体力并附加灼伤", "<color=#00db70>回复</color><color=#e78100>体力</color>并附加<color=#c5c7ff>灼伤</color>")]
    [InlineData("简体中文", "获得强化护盾与专注", "获得<color=#ff7202>强化</color>护盾与<color=#c5c7ff>专注</color>")]
    [InlineData("English", "Restore HP and inflict Burn", "<color=#00db70>Restore</color> <color=#e78100>HP</color> and inflict <color=#c5c7ff>Burn</color>")]
    [InlineData("English", "Gain Shield Up and Focus", "Gain <color=#c5c7ff>Shield Up</color> and <color=#c5c7ff>Focus</color>")]
    public void Descriptions_are_coloured_with_the_state_records_of_the_database(string language, string desc, string expected)
    {
        using var fx = new StateFixture();
        Player.Language = language;
        Assert.Equal(expected, Player.ColorItemDescription(desc));
        // The call itself fills the cached state list.
        Assert.NotNull(Player.allStates);
    }

    [Fact]
    public void Before_the_content_is_loaded_only_keywords_are_coloured_and_nothing_is_cached()
    {
        // Opening and closing the fixture leaves no content loaded, and clearing allStates drops a
        // list cached by an earlier test. 灼伤 then stays plain, and the cache must stay null so
        // that a later call can still fill it.
        using (new StateFixture()) { }
        Player.allStates = null;
        Player.Language = Player.Chinese;
        Assert.Equal("<color=#e78100>体力</color>灼伤", Player.ColorItemDescription("体力灼伤"));
        Assert.Null(Player.allStates);
    }
}
