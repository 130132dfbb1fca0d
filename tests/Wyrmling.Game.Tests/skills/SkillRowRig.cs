namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;
using Wyrmling.Game.Tests.Battle;

/// <summary>
/// A quiet fixture battle in which the player's creature casts one skill by its registered script, with the
/// states the rows name, and a way to steer each hit's critical roll.
/// </summary>
public sealed class SkillRowRig : IDisposable
{
    // Single states (odd categories) the rows add, test or remove; "回避" makes the next hit miss and goes,
    // "免疫直接伤害" blocks every hit and stays.
    public static readonly string[] RowStates =
    {
        "易伤", "窒息", "寄生花", "杉树花", "昙花", "专注", "冰封", "碎裂", "僵直", "终焉", "惊慌", "混乱", "回避",
        "凋零", "睡眠", "柔韧", "衰竭", "治愈聚敛", "幻惑", "吸血", "反击", "消沉", "生长", "恢复",
        "铜墙铁壁", "镜面反射", "免疫直接伤害", "庄严礼遇", "烈火燎原", "砂砾四散",
    };

    public readonly BattleScope Scope;
    public readonly BattleManagerModel Model;

    public SkillRowRig(ulong seed = 1)
    {
        Scope = new BattleScope(seed, f =>
        {
            foreach (string name in RowStates)
                f.Add<ItemState>(ItemType.State, name, s => s.category = name is "专注" or "柔韧" or "反击" or "回避" or "生长" or "免疫直接伤害" ? 3 : 1);
            // The swap rules know this one by its number.
            f.Put<ItemState>(ItemType.State, StateIDs.Bound, "束缚", s => s.category = 1);
        });
        Model = Scope.StartNormalBattle();
    }

    public Wyrmling User => Model.PlayerDragon!;
    public Wyrmling Opponent => Model.EnemyDragon!;

    /// <summary>Adds a bench member to the user's team with that HP.</summary>
    public Wyrmling Bench(int hp)
    {
        var d = BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500);
        Player.team.AddDragon(d);
        d.Hp = hp;
        return d;
    }

    /// <summary>
    /// Casts the skill's script and runs it to the end. With <paramref name="criticals"/> the first that many hits
    /// are critical and the later ones not (the user's gauge is held empty before each of those).
    /// <paramref name="everyFrame"/> runs once a frame while the script runs.
    /// </summary>
    public SkillSequence Cast(int skillID, int? criticals = null, Action<SkillSequence>? everyFrame = null)
    {
        SkillScripts.Register(skillID);
        var s = Model.CreateSkillSequence(true)!;
        s.InitializeVariables();
        s.user = User;
        s.skill = BattleScope.Record<ItemSkill>(ItemType.Skill, 1);
        s.skill.ID = skillID;
        void Steer()
        {
            if (criticals is not { } k) return;
            bool critical = s.Calls.Count(c => c.Name == nameof(SkillSequence.DealDirectDamage)) < k;
            User.previousCpRate = critical ? 2f : 0f;
            if (!critical) User.Cp = 0;
        }
        Steer();
        s.StartScript(SkillSequence.SkillScriptName(skillID));
        Assert.True(Scope.Host.RunUntil(() => { Steer(); everyFrame?.Invoke(s); return s.IsDestroyed; }, 6000), $"skill {skillID} never ended");
        Assert.Null(s.scriptFault);
        return s;
    }

    /// <summary>The record as one line, calls separated by spaces.</summary>
    public static string Record(SkillSequence s) => string.Join(" ", s.Calls);

    public static float TimeOf(SkillSequence s, string call) => s.Calls.First(c => c.ToString() == call).Time;

    public void Dispose() => Scope.Dispose();
}
