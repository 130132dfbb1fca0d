namespace EnemyTeamGenerator;

public sealed partial class BattleRecord
{
    /// <summary>
    /// Every enemy creature gets its own new rate array, on every call: kept creatures included, and no two
    /// creatures share one array, so a later change to one creature's rates leaves the others alone.
    /// </summary>
    public BattleRecord EveryBossRates(float mhp, float atk, float def, float pat, float pdf, float agi)
    {
        foreach (var d in EnemyInformation.Enemy.team.Dragons)
        {
            d.statsBossRate = new[] { mhp, atk, def, pat, pdf, agi };
            d.CalculateStatsBattle();
        }
        return this;
    }
}
