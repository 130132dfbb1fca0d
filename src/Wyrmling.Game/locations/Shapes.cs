using ItemSystem;
using PlayerInformation;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The recurring handler shapes in their common form; a class's handler only names its key and value. Game-state
/// look-ups are total: an absent variable is off and 0, a mission not held has step -1.
/// </summary>
public static partial class Shapes
{
    public const string InducementMission = "意识诱导", InducementCreature = "木星";
    public const int BuildModeStep = 99;
    /// <summary>From this progress on a sparring's relationship bonus no longer counts as paid.</summary>
    public const int SparringBonusEndsAt = 86;

    // judge / get ------------------------------------------------------------------------------------------------

    public static void Judge(string variable, bool value) => Player.SetFlowchartVariable(variable, value);

    public static void Get(string variable, int value) => Player.SetFlowchartVariable(variable, value);

    /// <summary>A mission's step, or 99 in build mode once the named creature is owned, so build-mode games pass story gates.</summary>
    public static int StepWithOverride(string mission, string creature)
    {
        int step = Player.StepIndexNowOfMission(mission);
        return Player.BuildMode && Player.HaveDragon(creature) ? BuildModeStep : step;
    }

    public static void GetStep(string variable, string mission) => Get(variable, Player.StepIndexNowOfMission(mission));

    public static void GetStepWithOverride(string variable, string mission, string creature = InducementCreature) =>
        Get(variable, StepWithOverride(mission, creature));

    // progress / flag / count ----------------------------------------------------------------------------------

    public static void Progress(int value) => Player.StoryProgress = value;

    public static void Flag(string variable, bool on = true) => Player.SetVariable(variable, on);

    public static void Count(string variable, int by = 1) => Player.SetVariable(variable, Player.IntVariable(variable) + by);

    // relation / companion / item / state / battle ------------------------------------------------------------

    public const int Relation = 25, RelationSlightly = 10, RelationDouble = 50;

    public static void Relate(string companion, int points = Relation) => Player.CharacterGainRelationship(companion, points);

    /// <summary>The party lock: whether any companion may be dismissed.</summary>
    public static void SetCanLeaveAll(bool canLeave)
    {
        foreach (var c in Player.Characters) c.canLeave = canLeave;
    }

    public static void GetImportant(string item) => Player.GainItem(item, 1, ItemType.Important, true);

    public static void TeamStates(string state, float duration)
    {
        foreach (var d in Player.Team.Dragons)
        {
            d.ClearStatesOutBattle();
            d.AddState(state, duration);
        }
    }

    public static void BattleMusic(string clip) => Player.BattleBGMSpecial = clip;

    public static void BattleId(int id) => Player.SetFlowchartVariable("BattleID", id);

    /// <summary>A creature of a species joins the team with its experience and template, and is recorded as seen.</summary>
    public static void GainCreature(string species, int exp, string template)
    {
        if (PlayerInformation.Wyrmling.Create(species, exp, template) is not { } w) return;
        Player.Team.AddDragon(w);
        Player.SeeDragon(w);
    }

    /// <summary>Creatures in the team and the box together.</summary>
    public static int CollectionSize => Player.Team.Dragons.Count + Player.boxDragons.Count;

    /// <summary>The after-mission unlock: mission completed, or a build-mode collection of at least N.</summary>
    public static bool AfterOrCollection(string mission, int collection) =>
        Player.IsMissionCompleted(mission) || Player.BuildMode && CollectionSize >= collection;

    /// <summary>The creature-answer family: mission completed, else in build mode a collection at the threshold.</summary>
    public static void JudgeAnswer(string variable, string mission, int? threshold) =>
        Judge(variable, Player.IsMissionCompleted(mission) || threshold is { } n && Player.BuildMode && CollectionSize >= n);

    // missions ------------------------------------------------------------------------------------------------

    public static void Advance(string mission, int step) => Player.AchieveMissionProgress(mission, step);

    /// <summary>A companion's mission: added with its banner, triggered, its first step advanced.</summary>
    public static void AddCompanionMission(string mission)
    {
        Player.AddMission(mission, false);
        Player.TriggerMission(mission);
        Player.AchieveMissionProgress(mission, 0);
    }

    public static void TriggerIfPossible(string mission)
    {
        if (!Player.HaveCanTriggerMission(mission)) return;
        Player.TriggerMission(mission);
        Player.AchieveMissionProgress(mission, 0);
    }

    public static void TriggerIfUnactivatedThenAdvance(string mission)
    {
        if (Player.IsMissionUnactivated(mission)) Player.TriggerMission(mission);
        Player.AchieveMissionProgress(mission, 0);
    }

    public static void AdvanceIfOngoing(string mission, int step)
    {
        if (!Player.IsMissionOngoing(mission)) return;
        Player.AchieveMissionProgress(mission, step);
        Judge("Achieve", true);
    }

    public static void TriggerThenAdvance(string mission)
    {
        Player.TriggerMission(mission);
        Player.AchieveMissionProgress(mission, 0);
    }

    /// <summary>Advances the steps in rising order in one go, so a mission at any of them ends past the last one.</summary>
    public static void ChainedAdvance(string mission, params int[] steps)
    {
        foreach (int k in steps.Order()) Player.AchieveMissionProgress(mission, k);
    }

    /// <summary>Step k's counter becomes the number of the variables that are on; the mission moves on at the goal.</summary>
    public static int Recount(string mission, int step, params string[] variables)
    {
        int n = variables.Count(v => Player.VariableIs(v, true));
        Player.ClearParamsOfMission(mission, step);
        Player.SetParamsOfMission(mission, step, n);
        return n;
    }
}
