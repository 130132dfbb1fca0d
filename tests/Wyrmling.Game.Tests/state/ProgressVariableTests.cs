/*
 * Checks the named progress variables, each of which holds a number and a switch under one name in
 * the static list Player.ProgressVariables. The constructor replaces that list and clears the log,
 * since both would otherwise carry over between tests. Names may occur more than once in the list,
 * and then readers and setters differ: reading takes the last match, while setting changes all of
 * them.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

public class ProgressVariableTests
{
    public ProgressVariableTests()
    {
        Player.ProgressVariables = new List<ProgressVars>();
        Log.Clear();
    }

    [Fact]
    public void A_name_never_set_reads_as_zero_and_off()
    {
        Assert.Equal(0, Player.IntVariable("从未设置"));
        Assert.True(Player.VariableIs("从未设置", 0));
        Assert.True(Player.VariableIs("从未设置", false));
        Assert.False(Player.VariableIs("从未设置", true));
        Assert.False(Player.HaveVariable("从未设置"));
        // Reading must not create the variable as a side effect, so the list is still empty after
        // five queries.
        Assert.Empty(Player.ProgressVariables);
    }

    /// <summary>
    /// SetVariable has one overload for the number and one for the switch. Either creates a missing
    /// name and leaves the other half at its default, so the two names make two entries.
    /// </summary>
    [Fact]
    public void Setting_the_number_creates_the_variable_and_the_switch_stays_independent()
    {
        Player.SetVariable("计数", 3);
        Assert.False(Player.VariableIs("计数", true));
        Player.SetVariable("计数", true);
        Assert.Equal(3, Player.IntVariable("计数"));
        Assert.True(Player.VariableIs("计数", true));
        Player.SetVariable("开关", true);
        Assert.Equal(0, Player.IntVariable("开关"));
        Assert.Equal(2, Player.ProgressVariables.Count);
    }

    [Fact]
    public void Adding_an_existing_name_logs_and_changes_nothing()
    {
        Player.AddNewVartiable("被围殴获胜", 4, true);
        Player.AddNewVartiable("被围殴获胜", 9, false);
        Assert.Single(Player.ProgressVariables);
        Assert.Equal(4, Player.IntVariable("被围殴获胜"));
        Assert.True(Player.VariableIs("被围殴获胜", true));
        Assert.True(Log.Contains("添加重复变量！", LogLevel.Error));
    }

    /// <summary>
    /// The second row puts another name between the matches, and the third has no match at all,
    /// which must read as 0 and off.
    /// </summary>
    public static IEnumerable<object[]> Duplicates() => new[]
    {
        // name list as stored, expected number read, expected switch read
        new object[] { new[] { ("甲", 1, true), ("甲", 2, false) }, 2, false },
        new object[] { new[] { ("甲", 5, false), ("乙", 7, true), ("甲", 6, true) }, 6, true },
        new object[] { new[] { ("乙", 7, true) }, 0, false },
    };

    [Theory, MemberData(nameof(Duplicates))]
    public void Readers_take_the_last_match(IEnumerable<(string, int, bool)> stored, int num, bool on)
    {
        // The entries are added to the list directly because AddNewVartiable refuses a name that
        // is already there.
        foreach (var (n, v, o) in stored) Player.ProgressVariables.Add(new ProgressVars(n, v, o));
        Assert.Equal(num, Player.IntVariable("甲"));
        Assert.True(Player.VariableIs("甲", num));
        Assert.True(Player.VariableIs("甲", on));
    }

    /// <summary>
    /// If only the last match were changed, readers would still be right but the stored duplicates
    /// would disagree. The entry 乙 shows that other names are left alone.
    /// </summary>
    [Fact]
    public void Setters_change_every_match_and_add_none()
    {
        Player.ProgressVariables.Add(new ProgressVars("甲", 1, false));
        Player.ProgressVariables.Add(new ProgressVars("乙", 1, false));
        Player.ProgressVariables.Add(new ProgressVars("甲", 2, true));
        Player.SetVariable("甲", 8);
        Player.SetVariable("甲", false);
        Assert.Equal(3, Player.ProgressVariables.Count);
        Assert.All(Player.ProgressVariables.Where(v => v.name == "甲"), v => Assert.Equal((8, false), (v.num, v.on)));
        Assert.Equal((1, false), (Player.ProgressVariables[1].num, Player.ProgressVariables[1].on));
    }

    /// <summary>
    /// Neither case nor a trailing space is smoothed over, so a misspelt name silently reads as 0.
    /// </summary>
    [Fact]
    public void Names_compare_ordinally()
    {
        Player.SetVariable("Abc", 1);
        Assert.Equal(0, Player.IntVariable("abc"));
        Assert.Equal(0, Player.IntVariable("Abc "));
    }

    [Theory]
    [InlineData("理论追寻对话", 2)]
    [InlineData("被围殴获胜", 1)]
    [InlineData("没有记录的变量", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_variable_knows_the_ID_of_its_record(string? name, int id)
    {
        // The record IDs need the fixture's game state, which the other tests here do without.
        // Names without a record, empty names and null give 0 rather than an exception.
        using var fx = new StateFixture();
        Assert.Equal(id, new ProgressVars { name = name }.ID);
    }
}
