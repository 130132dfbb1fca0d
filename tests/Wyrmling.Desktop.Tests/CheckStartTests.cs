/*
 * Parses a command line, applies its language through CheckStart and checks that the player's
 * setting and the narrative's run language agree. The constructor boots an empty scene first, and
 * Dispose undoes the change after each case.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Desktop.Tests;

/// <summary>The language a check run starts in reaches every text of the game, the flowcharts' lines too.</summary>
public class CheckStartTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Player.Language is static and outlives the host, so its value is kept here before a test
    /// changes it.
    /// </summary>
    private readonly string language = Player.Language;

    public CheckStartTests()
    {
        host.Runtime.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
    }

    public void Dispose()
    {
        Player.Language = language;
        host.Dispose();
    }

    [Theory]
    [InlineData(new[] { "--location", "汉华迷宫", "--english" }, NarrativeLanguages.English)]
    [InlineData(new[] { "--location", "汉华迷宫" }, NarrativeLanguages.Chinese)]
    public void The_language_option_sets_the_language_of_the_flowchart_lines(string[] args, string expected)
    {
        CheckStart.ApplyLanguageToScenes(CommandLine.Parse(args));
        Assert.Equal(expected, Player.Language);
        Assert.Equal(expected, NarrativeLocalization.RunLanguage);
    }
}
