namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Battle;

/// <summary>The flags that scripts set with their own skill ID: one rule for every script range.</summary>
public sealed class FlagRuleTests
{
    // Skill, removed at the creature's next cast, removed when it leaves the field.
    public static TheoryData<int, bool, bool> Flags => new()
    {
        { 19, true, true }, { 39, false, true }, { 66, false, true }, { 133, false, true }, { 163, false, true },
        { 173, false, true }, { 193, false, true }, { 203, true, true }, { 219, false, true }, { 233, false, true },
        { 234, true, false }, { 247, true, false }, { 298, false, true }, { 329, false, true }, { 402, false, true },
        { 408, false, true }, { 417, false, true }, { 428, false, true }, { 451, false, true }, { 519, false, true },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void A_flag_refuses_its_skill_and_goes_at_the_cast_or_the_exit_its_row_names(int skillID, bool atCast, bool atExit)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(skillID);
        var user = model.PlayerDragon!;
        user.AddBattleFlag(skillID);
        Assert.False(model.CanUseSkill(user, user.skillsNow[0], false));
        Assert.False(model.CanUseSkill(user, user.skillsNow[0], true));
        Assert.Equal(atCast, SkillSequence.NotTwiceInARowFlags.Contains(skillID));
        Assert.Equal(atExit, SkillSequence.ExitFlags.Contains(skillID));
    }
}
