namespace Wyrmling.Game.BattleUi;

using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;

// What the battle pays or costs, settled once on the screen's first frame.
public sealed partial class ResultScene
{
    public const string DoubleCashTalent = "琼浆仙蜜";
    public const string GameOverBlock = "GameOver";

    public static void Settle()
    {
        if (isWin)
        {
            PlayerGetDrops();
            AchieveMission();
            return;
        }
        if (Enemy.loseBlock == GameOverBlock) Enemy.DropCash = 0;
        else
        {
            // Truncates toward zero: a battle paying under 5 costs nothing.
            Enemy.DropCash = -(Enemy.dropCash / 5);
            Player.TulpaCash += Enemy.dropCash;
        }
        Enemy.dropExp = 0;
        Enemy.ClearDropItem();
    }

    public static void PlayerGetDrops()
    {
        Player.TulpaCash += Enemy.dropCash;
        if (Player.Team.ActiveOrNone?.HaveTalent(DoubleCashTalent) == true) Player.TulpaCash += Enemy.dropCash;
        foreach (var d in Enemy.dropItem) Player.GainItem(d.itemName, d.number, (ItemType)d.itemType, false);
    }

    /// <summary>
    /// Each defeated creature advances the ongoing defeat missions naming it, the target read anew at every test,
    /// so one battle can pass a mission through two steps. The two run-time species marks keep their own rule.
    /// </summary>
    public static void AchieveMission()
    {
        var defeats = Player.missions.Where(m => m.IsOngoing && m.IsDefeat).ToList();
        foreach (var creature in Enemy.Team.Dragons)
            foreach (var mission in defeats)
            {
                if (!mission.IsOngoing) continue;
                bool hit = creature.ID == SpeciesMarks.RemakerMark && mission.TargetNow == SpeciesMarks.Remaker
                    || creature.ID != TeamGenerator.MirrorMark && creature.name == mission.TargetNow;
                if (hit) mission.AchieveProgress(true);
            }
    }
}
