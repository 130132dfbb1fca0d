/*
 * Finds out which flowchart blocks a battle leads to by generating its enemy team and reading the
 * block names that this sets. Of saves the static battle and player state, runs the generator on
 * throwaway objects and restores the state in a finally block, even if generation throws. Required
 * turns the non-empty names into messages with reasons. A static that definitions start to write
 * must be added to both the saving and the restoring half.
 */
using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The blocks a battle plays when the player is back in the scene (win, lose, escape), read by running its
/// definition in a sandbox: everything the definition writes is put back, the random stream included.
/// </summary>
public static class BattleBlocks
{
    public static (string Win, string Lose, string Escape) Of(int id)
    {
        if (!TeamGenerator.IsDefined(id)) return ("", "", "");
        var random = Runtime.Current.Simulation.State;
        var enemyTeam = Enemy.team;
        var (battle, ai, ev, env, cash, exp, contract, met, ban) = (Enemy.battleID, Enemy.aiID, Enemy.eventID, Enemy.battleEnvironmentID,
            Enemy.dropCash, Enemy.dropExp, Enemy.canContract, Enemy.conditionMet, Enemy.banRecover);
        var blocks = (Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock);
        var drops = Enemy.dropItem.ToList();
        var (escape, enemyId, music, salon, compete) = (Player.canEscape, Player.EnemyIDString, Player.BattleBGMSpecial,
            Player.SalonDifficulty, Player.CompeteDifficulty);
        // Copies each variable, because a list of the same objects would also show changes made to
        // their values. After the restore the list holds these copies, so references taken earlier
        // no longer point into it.
        var variables = Player.ProgressVariables.Select(v => new ProgressVars(v.name ?? "", v.num, v.on) { id = v.id }).ToList();
        var team = Player.Team.Dragons.ToList();
        var box = Player.boxDragons.ToList();
        try
        {
            Enemy.team = new DragonTeam(false);
            Enemy.dropItem = new List<ItemStructure>();
            TeamGenerator.Generate(id, false);
            // The names are read into the result before the finally block puts the old ones back.
            return (Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock);
        }
        finally
        {
            Runtime.Current.Simulation.State = random;
            Enemy.team = enemyTeam;
            (Enemy.battleID, Enemy.aiID, Enemy.eventID, Enemy.battleEnvironmentID, Enemy.dropCash, Enemy.dropExp, Enemy.canContract,
                Enemy.conditionMet, Enemy.banRecover) = (battle, ai, ev, env, cash, exp, contract, met, ban);
            (Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock) = blocks;
            Enemy.dropItem = drops;
            (Player.canEscape, Player.EnemyIDString, Player.BattleBGMSpecial, Player.SalonDifficulty, Player.CompeteDifficulty) =
                (escape, enemyId, music, salon, compete);
            Player.ProgressVariables.Clear();
            Player.ProgressVariables.AddRange(variables);
            // Listed first with ToList, since removing from the team while enumerating it would
            // fail.
            foreach (var d in Player.Team.Dragons.Where(d => !team.Contains(d)).ToList()) Player.Team.RemoveDragon(d);
            Player.boxDragons.RemoveAll(d => !box.Contains(d));
        }
    }

    /// <summary>What a flowchart that sets "BattleID" to a value must answer when that battle is over.</summary>
    public static IEnumerable<(string Message, string Why)> Required(int id)
    {
        // As an iterator, this runs the battle definition only when the result is enumerated, and
        // again for each enumeration.
        var (win, lose, escape) = Of(id);
        if (win.Length > 0) yield return (win, $"battle {id} is won into '{win}'");
        if (lose.Length > 0) yield return (lose, $"battle {id} is lost into '{lose}'");
        if (escape.Length > 0) yield return (escape, $"battle {id} is escaped into '{escape}'");
    }
}
