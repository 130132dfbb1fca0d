/*
 * Moves the player's creatures between the team and the box and keeps four saved line-ups.
 * StandbyDragon and JoinDragon carry one creature across, while SwapDragonsOutBattle exchanges two
 * in place. A line-up stores species IDs, with 0 for an empty place, so loading one sends the
 * whole team to the box and then picks creatures back by ID. Loops over everything owned use
 * OwnedDragons, a snapshot with the team first.
 */
using Wyrmling.Engine;

namespace PlayerInformation;

// The player's creatures: team, box, presets and seen species.
public static partial class Player
{
    public const string NormalTemplate = "普通";

    // Story presets name fixed species, whatever the player owns.
    private static readonly int[] StoryPreset2 = { 17, 16, 2, 4 };
    private static readonly int[] StoryPreset3 = { 4, 17, 16, 2 };
    private static readonly int[] StoryPreset4 = { 16, 2, 4, 17 };

    /// <summary>The creatures of <see cref="Team"/>, then those of the box.</summary>
    internal static IEnumerable<Wyrmling> OwnedDragons() => Team.Dragons.Concat(boxDragons).ToList();

    /// <summary>Recomputes the out-of-battle stats of every creature of the team, then of the box.</summary>
    internal static void RecalculateAllStats()
    {
        SpecialStatsCalculator.ImportantItemCalculator.WithInventoryFixed(() =>
        {
            foreach (var d in OwnedDragons()) d.CalculateStats(ownedByPlayer: true);
        });
    }

    public static bool IsTeamFull => Team.Dragons.Count == 4;

    public static bool HaveDragon(string name) => GetDragon(name) is not null;

    /// <summary>
    /// A team member wins over a creature of the same name in the box.
    /// </summary>
    public static Wyrmling? GetDragon(string name) =>
        Team.Dragons.FirstOrDefault(d => d.name == name) ?? boxDragons.FirstOrDefault(d => d.name == name);

    public static Wyrmling? GetDragon(int id) =>
        Team.Dragons.FirstOrDefault(d => d.ID == id) ?? boxDragons.FirstOrDefault(d => d.ID == id);

    /// <summary>
    /// DefaultIfEmpty gives 0 when nothing is owned; Max on an empty sequence of numbers would
    /// throw.
    /// </summary>
    public static int HighestLevel => OwnedDragons().Select(d => d.Level).DefaultIfEmpty(0).Max();

    public static int HighestExpInTeam => Team.Dragons.Select(d => d.Exp).DefaultIfEmpty(0).Max();

    /// <summary>A contracted creature is rebuilt from its species with the normal template; only name and experience carry over.</summary>
    public static void AddContractedDragon(Wyrmling ds)
    {
        // When no creature can be built from the name, team, box and presets stay as they are.
        var fresh = Wyrmling.Create(ds.name, ds.Exp, NormalTemplate);
        if (fresh is null) return;
        if (IsTeamFull) boxDragons.Add(fresh);
        else Team.AddDragon(fresh);
        // Typically fires with the fifth creature: four fill the team, the next goes to the box,
        // and 5 > 4 while preset 1 is still empty.
        if (Team.Dragons.Count + boxDragons.Count > 4 && SavedTeam1[0] == 0) SetDefaultTeamSave();
    }

    /// <summary>
    /// Chooses team or box in the same way but leaves the presets alone.
    /// </summary>
    public static void AddContractedDragon(string name, int exp)
    {
        var fresh = Wyrmling.Create(name, exp, NormalTemplate);
        if (fresh is null) return;
        if (IsTeamFull) boxDragons.Add(fresh);
        else Team.AddDragon(fresh);
    }

    public static void SetDefaultTeamSave()
    {
        // Must come before RefreshSavedTeam, which writes the current team into the slot in use.
        TeamSaveUsedNow = 1;
        RefreshSavedTeam();
        int T(int i) => i < Team.Dragons.Count ? Team.Dragons[i].ID : 0;
        if (BuildMode)
        {
            // A team with IDs 5, 6, 7, 8 gives 6, 5, 7, 8, then 5, 7, 6, 8, then 5, 6, 8, 7.
            SavedTeam2 = new[] { T(1), T(0), T(2), T(3) };
            SavedTeam3 = new[] { T(0), T(2), T(1), T(3) };
            SavedTeam4 = new[] { T(0), T(1), T(3), T(2) };
        }
        else
        {
            // Cloned so that a later write into a saved line-up cannot alter the shared story
            // preset.
            SavedTeam2 = (int[])StoryPreset2.Clone();
            SavedTeam3 = (int[])StoryPreset3.Clone();
            SavedTeam4 = (int[])StoryPreset4.Clone();
        }
    }

    public static void RefreshSavedTeam()
    {
        if (TeamSaveUsedNow is < 1 or > 4) return;
        // Places beyond the team's size stay 0: two creatures give two IDs and two zeros.
        var preset = new int[4];
        for (int i = 0; i < preset.Length && i < Team.Dragons.Count; i++) preset[i] = Team.Dragons[i].ID;
        switch (TeamSaveUsedNow)
        {
            case 1: SavedTeam1 = preset; break;
            case 2: SavedTeam2 = preset; break;
            case 3: SavedTeam3 = preset; break;
            case 4: SavedTeam4 = preset; break;
        }
    }

    public static void LoadTeamSave1() => LoadTeamSave(SavedTeam1);
    public static void LoadTeamSave2() => LoadTeamSave(SavedTeam2);
    public static void LoadTeamSave3() => LoadTeamSave(SavedTeam3);
    public static void LoadTeamSave4() => LoadTeamSave(SavedTeam4);

    private static void LoadTeamSave(int[] preset)
    {
        // An unused preset returns before the team is stood down, so the team is kept.
        if (preset.Length == 0 || preset[0] == 0) return;
        // Puts current members among the candidates too. IDs with no creature in the box are
        // skipped, so the team can come out shorter than the preset.
        StandbyAllTeamDragons();
        // Looked up among the creatures still in the box: a species named twice brings back two creatures of
        // it, never the same creature twice.
        foreach (int id in preset)
            if (boxDragons.FirstOrDefault(d => d.ID == id) is { } ds) JoinDragon(ds);
    }

    public static void StandbyDragon(Wyrmling ds)
    {
        Team.RemoveDragon(ds);
        // Goes to the front of the box, so standing down A, B, C, D in turn leaves D, C, B, A
        // there.
        boxDragons.Insert(0, ds);
    }

    internal static void StandbyAllTeamDragons()
    {
        // Iterates over a copy because StandbyDragon takes each creature out of the team.
        foreach (var ds in Team.Dragons.ToList()) StandbyDragon(ds);
    }

    public static void JoinDragon(Wyrmling ds)
    {
        Team.AddDragon(ds);
        boxDragons.Remove(ds);
    }

    public static void SwapDragonsOutBattle(Wyrmling dsA, Wyrmling dsB)
    {
        var team = Team;
        // Read before anything moves, as the team references are rewritten below.
        bool aInTeam = dsA.team is not null, bInTeam = dsB.team is not null;
        var listA = aInTeam ? team.Dragons : boxDragons;
        var listB = bInTeam ? team.Dragons : boxDragons;
        // Both positions are found before either write, so the exchange also works within a single
        // list.
        int a = listA.IndexOf(dsA), b = listB.IndexOf(dsB);
        if (a < 0 || b < 0) return;
        listA[a] = dsB;
        listB[b] = dsA;
        // The lists are written directly, so each creature's team reference has to be set by hand
        // to match its new list.
        dsA.team = bInTeam ? team : null;
        dsB.team = aInTeam ? team : null;
    }

    public static void SeeDragon(Wyrmling ds)
    {
        // Keeps each species ID once, however often it is met.
        if (!seenDragonIDs.Contains(ds.ID)) seenDragonIDs.Add(ds.ID);
    }

    public static void FullRecover()
    {
        foreach (var d in OwnedDragons()) d.HealPercentOutBattle(1f);
    }

    public static void RecoverAfterLose()
    {
        // Heals with 0.5 where FullRecover passes 1, and leaves the box untouched.
        foreach (var d in Team.Dragons.ToList()) d.HealPercentOutBattle(0.5f);
    }
}
