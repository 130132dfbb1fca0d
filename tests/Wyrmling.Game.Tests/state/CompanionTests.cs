/*
 * Tests where companions are and what they do: random redraws of situation and place, the direct
 * operations on them, the support they lend and their relationship points. The constructor adds
 * the main companions, and Place then puts one into a chosen starting position before the Player
 * method under test runs. Situation and location belong together: a companion in the party counts
 * as being with the player, not at a place, even while its location name is filled. Support in
 * turn depends on who is in the party.
 */
using ItemSystem;
using PlayerInformation;

namespace Wyrmling.Game.Tests.State;

public class CompanionTests : IDisposable
{
    private readonly StateFixture fx = new();

    public CompanionTests()
    {
        foreach (var who in Player.MainCompanions) Player.AddCharacter(who);
    }

    public void Dispose() => fx.Dispose();

    private static ItemCharacter C(string who) => Player.characters.First(c => c.itemName == who);

    /// <summary>
    /// Sets the location last, so that the chosen place stands whatever the change of situation
    /// did.
    /// </summary>
    private static void Place(string who, string situation, string where)
    {
        C(who).SetSituation(situation, false);
        C(who).SetLocationName(where);
    }

    [Fact]
    public void Companions_are_added_once_and_only_with_a_record()
    {
        // The first name is already there from the constructor and the second has no record, so
        // the list must come out unchanged.
        Player.AddCharacter("魏央");
        Player.AddCharacter("不存在");
        Assert.Equal(Player.MainCompanions, Player.characters.Select(c => c.itemName));
    }

    [Fact]
    public void A_named_redraw_never_leaves_the_companion_free_where_it_was()
    {
        var seen = new HashSet<(string?, string?)>();
        // The result is random, so 200 seeds are tried and the different outcomes collected.
        // Reseeding with a known number makes a failure repeatable.
        for (ulong seed = 1; seed <= 200; seed++)
        {
            fx.Host.Runtime.Simulation.Reseed(seed);
            Place("魏央", "闲逛", "天台");
            Player.RandomCharacterSituation("魏央");
            // This also holds when the companion joined the party on the roof: its location name
            // is still 天台, but IsCharacterLocation answers false for anyone in the party.
            Assert.False(Player.IsCharacterLocation("魏央", "天台"));
            seen.Add((C("魏央").situation, C("魏央").locationName));
        }
        // Only the two entries that move it away: in the party (on the roof), or strolling in the classroom.
        Assert.Equal(new HashSet<(string?, string?)> { (ItemCharacter.InParty, "天台"), ("闲逛", "教室") }, seen);
    }

    /// <summary>
    /// A redraw by name lifts a companion out of a special situation, whereas the general redraw
    /// leaves such a companion where it is.
    /// </summary>
    [Fact]
    public void A_named_redraw_also_moves_a_companion_in_a_special_situation()
    {
        Place("vu", "昏迷", "医院");
        Player.RandomCharacterSituation("vu");
        Assert.NotEqual("昏迷", C("vu").situation);
    }

    [Theory]
    [InlineData(ItemCharacter.InParty)]
    [InlineData(ItemCharacter.Waiting)]
    [InlineData(ItemCharacter.Unknown)]
    public void A_named_redraw_leaves_a_companion_that_is_not_free(string situation)
    {
        Place("杨斌", situation, "家");
        Player.RandomCharacterSituation("杨斌");
        Assert.Equal((situation, "家"), (C("杨斌").situation, C("杨斌").locationName));
    }

    [Fact]
    public void A_named_redraw_with_nowhere_else_to_go_ends_and_changes_nothing()
    {
        var c = C("杨斌");
        // Both entries point to the place where the companion already is, so no draw can move it.
        // The call has to give up instead of drawing for ever, and must not swap 发呆 for 闲逛 either.
        c.probableLocations = new[] { "家", "家" };
        c.probableSituations = new[] { "闲逛", "发呆" };
        Place("杨斌", "发呆", "家");
        Player.RandomCharacterSituation("杨斌");
        Assert.Equal(("发呆", "家"), (c.situation, c.locationName));
        // A name that no companion has is passed over without an exception.
        Player.RandomCharacterSituation("不存在");
    }

    [Fact]
    public void A_general_redraw_moves_only_free_companions_that_are_not_special()
    {
        Place("zod", ItemCharacter.InParty, "旧地");
        Place("魏央", ItemCharacter.Waiting, "旧地");
        Place("杨斌", ItemCharacter.Unknown, "旧地");
        Place("vu", "昏迷", "旧地");
        // Having left and visiting both count as free, so these two are redrawn along with 艾格妮丝,
        // while the four placed above keep their old location.
        Place("吕清成", ItemCharacter.Left, "旧地");
        Place("安德斯", ItemCharacter.Visiting, "旧地");
        Player.RandomCharacterSituation();
        foreach (var who in new[] { "zod", "魏央", "杨斌", "vu" }) Assert.Equal("旧地", C(who).locationName);
        foreach (var who in new[] { "吕清成", "安德斯", "艾格妮丝" })
        {
            var c = C(who);
            // Situation and location must match at the same index, because they are drawn as a
            // pair. First throws if no pair fits, so a mixed result fails here.
            int i = Enumerable.Range(0, 4).First(k => c.probableSituations[k] == c.situation && c.probableLocations[k] == c.locationName);
            Assert.InRange(i, 0, 3);
        }
    }

    [Fact]
    public void Situation_operations_set_the_location_where_the_rules_say()
    {
        // Gives the player a known location. Visiting and joining the party copy it to the
        // companion, while waiting keeps the place where the companion stands.
        Player.TransformTo("地铁站", false, 0, false, true);
        Player.SetCharacterSituationVisiting("vu");
        Assert.Equal((ItemCharacter.Visiting, "地铁站"), (C("vu").situation, C("vu").locationName));
        Player.CharacterTransformTo("vu", "天台");
        Player.SetCharacterSituationWait("vu");
        Assert.Equal((ItemCharacter.Waiting, "天台"), (C("vu").situation, C("vu").locationName));
        Assert.True(Player.IsCharacterWait("vu"));
        Player.SetCharacterSituationUnknown("vu");
        Assert.True(Player.IsCharacterUnknown("vu"));
        Player.SetCharacterSituation("vu", ItemCharacter.InParty);
        Assert.Equal("地铁站", C("vu").locationName);
        Assert.True(Player.IsCharacterTogether("vu"));
        Assert.True(Player.IsCharacterSituation("vu", ItemCharacter.InParty));
        // In the party the location name is 地铁站, yet the question is answered with no. Once the
        // situation changes to 昏迷, the same name counts as a location again.
        Assert.False(Player.IsCharacterLocation("vu", "地铁站"));
        Player.SetCharacterSituation("vu", "昏迷");
        Assert.True(Player.IsCharacterSpecial("vu"));
        Assert.True(Player.IsCharacterLocation("vu", "地铁站"));
        Assert.False(Player.IsCharacterTogether("不存在"));
        Assert.False(Player.IsCharacterSituation("不存在", ItemCharacter.InParty));
    }

    [Fact]
    public void The_support_goes_when_the_last_companion_leaves_the_party()
    {
        Player.TransformTo("地铁站", false, 0, false, true);
        Player.SetCharacterSituationTogether("魏央");
        Player.SetCharacterSituationTogether("zod");
        Player.SetSupport("魏央的支援");
        Assert.Equal(12, Player.SupportID);
        Assert.True(Player.HaveSupport(12));
        // 魏央 is still in the party after this, so the support stays. It goes only when nobody is
        // left, and its ID then reads 0.
        Player.SetCharacterSituationLeave("zod");
        Assert.NotNull(Player.support);
        Player.SetCharacterSituationLeave("魏央");
        Assert.Null(Player.support);
        Assert.Equal(0, Player.SupportID);
    }

    /// <summary>
    /// Three things must hold together: the supporting companion is in the party, automatic control
    /// is off, and the ID asked for is the one set, here 12. Each false row breaks just one of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(true, false, 12, true)]
    [InlineData(true, true, 12, false)]
    [InlineData(false, false, 12, false)]
    [InlineData(true, false, 11, false)]
    public void A_support_is_in_effect_only_with_its_companion_along_and_no_automatic_control(bool along, bool auto, int id, bool expected)
    {
        Player.SetSupport("魏央的支援");
        Place("魏央", along ? ItemCharacter.InParty : ItemCharacter.Waiting, "天台");
        Player.IsAutoControlBattle = auto;
        Assert.Equal(expected, Player.HaveSupport(id));
        Player.RemoveSupport();
        Assert.False(Player.HaveSupport(id));
    }

    [Fact]
    public void Setting_the_support_recalculates_stats_and_removing_it_does_not()
    {
        var d = StateFixture.Creature(1);
        Player.Team.AddDragon(d);
        Player.GainItem("力量徽章", 1, ItemType.Important, false);
        // Read between the two badges. The second badge does not show in Atk by itself, and
        // RemoveSupport leaves it unseen; the 10 points appear only when SetSupport works the
        // stats out again.
        int atk = d.Atk;
        Player.GainItem("力量徽章", 1, ItemType.Important, false);
        Player.RemoveSupport();
        Assert.Equal(atk, d.Atk);
        Player.SetSupport("");
        Assert.Equal(atk + 10, d.Atk);
        // An unknown name leaves no support set and raises no error.
        Player.SetSupport("不存在");
        Assert.Null(Player.support);
    }

    [Fact]
    public void Relationship_and_leave_flags_reach_every_companion_of_the_name()
    {
        Player.CharacterGainRelationship("zod", 70);
        Player.CharacterGainRelationship("zod", 60);
        // 70 + 60 passes 100, so the state rises by one and the points restart at 0, with the 30
        // left over dropped.
        Assert.Equal((1, 0), (C("zod").StateNow, C("zod").RelationshipPoints));
        Assert.Equal(1, Player.CharacterStateNow("zod"));
        Player.CharacterLoseRelationship("zod", 30);
        // Losing 30 from 0 points steps the state back by one and counts down from 100, which
        // gives 70.
        Assert.Equal((0, 70), (C("zod").StateNow, C("zod").RelationshipPoints));
        // For an unknown name the state reads as 0 and, further down, the leave flag as false, so
        // callers need not check first.
        Assert.Equal(0, Player.CharacterStateNow("不存在"));
        Player.SetCharacterCanLeave("zod", true);
        Assert.True(Player.IsCharacterCanLeave("zod"));
        Assert.False(Player.IsCharacterCanLeave("不存在"));
    }
}
