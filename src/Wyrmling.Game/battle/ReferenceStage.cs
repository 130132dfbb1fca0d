namespace Wyrmling.Game.Battle;

using ItemSystem;
using PlayerInformation;

/// <summary>
/// A point of the story with the plain team the story has given by then: up to four creatures of species handed
/// over so far, all at one experience, template "普通", no trinket, card or support; and the story's own state
/// there (progress, maze floor, difficulties, variables, missions, further owned species, items).
/// </summary>
public sealed record ReferenceStage(string Name, int StoryProgress, int Exp, params string[] Team)
{
    public const int MinExp = 1500;

    public int Floor { get; init; }
    public int Compete { get; init; }
    public int Salon { get; init; }
    /// <summary>Species owned besides the team, kept in the box at the team's experience.</summary>
    public string[] Box { get; init; } = [];
    public string[] VariablesOn { get; init; } = [];
    public (string name, int num)[] Numbers { get; init; } = [];
    public (string mission, int step)[] Missions { get; init; } = [];
    public (string item, ItemType type)[] Items { get; init; } = [];

    /// <summary>Every species the player owns at this stage.</summary>
    public IEnumerable<string> Owned => Team.Concat(Box);

    /// <summary>This stage with every other owned species in the box.</summary>
    public ReferenceStage Owning(IEnumerable<string> owned) => this with { Box = owned.Except(Team).ToArray() };

    /// <summary>Replaces the game state with this stage's (content must be loaded).</summary>
    public void Apply()
    {
        Player.ResetForNewGame(cash: 0, storyProgress: StoryProgress);
        Player.BuildMode = false;
        Player.HellMode = false;
        Player.InfiniteFloor = Floor;
        Player.CompeteDifficulty = Compete;
        Player.SalonDifficulty = Salon;
        Player.BattleBGMSpecial = "";
        foreach (var species in Team)
            if (Wyrmling.Create(species, Exp, Wyrmling.DefaultTemplate) is { } w) Player.team.AddDragon(w);
        foreach (var species in Box)
            if (Wyrmling.Create(species, Exp, Wyrmling.DefaultTemplate) is { } w) Player.boxDragons.Add(w);
        foreach (var name in VariablesOn) Player.SetVariable(name, true);
        foreach (var (name, num) in Numbers) Player.SetVariable(name, num);
        foreach (var (mission, step) in Missions)
        {
            Player.AddMission(mission, true);
            if (Player.Mission(mission) is { } m) m.stepIndexNow = step;
        }
        foreach (var (item, type) in Items) Player.GainItem(item, 1, type, false);
    }
}

/// <summary>A battle (a variant letter for a story-dependent variant row), the stage it is fought at and its expected result.</summary>
public sealed record ReferenceBattle(int BattleID, string Variant, ReferenceStage Stage, string Expected = ReferenceBattle.Win, string Reason = "")
{
    public const string Win = "win", Any = "any", Escape = "escape";

    public bool Reached(string result) => Expected == Any || Expected == result;

    public string Label => Variant.Length == 0 ? BattleID.ToString(System.Globalization.CultureInfo.InvariantCulture) : $"{BattleID} ({Variant})";
}
