namespace EnemyTeamGenerator;

/// <summary>The battle definitions by ID; each ID is defined once, by the file that holds its range.</summary>
public sealed class BattleTable
{
    internal readonly Action<BattleRecord>?[] Rows;

    internal BattleTable(int lastID) => Rows = new Action<BattleRecord>?[lastID + 1];

    public Action<BattleRecord> this[int id]
    {
        set
        {
            if (Rows[id] is not null) throw new InvalidOperationException($"battle {id} is defined twice");
            Rows[id] = value;
        }
    }
}
