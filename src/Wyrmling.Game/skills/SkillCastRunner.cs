namespace Wyrmling.Game.Skills;

using System.Globalization;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Scenes;

/// <summary>
/// Casts skills from both sides of a fixed battle of shipped creatures and tells how each cast went: ended, stuck
/// or threw, how long it took and what its script called. Each cast starts from the fixture again, with the gauge,
/// HP, stages, states and fainted bench members drawn from the seed, so one seed gives one output.
/// </summary>
public static class SkillCastRunner
{
    /// <summary>Battle seconds after which a cast still running counts as stuck.</summary>
    public const float StuckSeconds = 120f;

    public const int Level50Exp = 2667;

    /// <summary>The fixture's species: four a side, level 50, no decision rules and no events.</summary>
    public static readonly string[] PlayerSpecies = { "琢烨", "机铁龙", "黑月龙", "双烽龙" };
    public static readonly string[] EnemySpecies = { "霓龙", "鲤龙", "花间龙", "帘龙" };

    /// <summary>States the scripts and the rules test, from which each side draws up to three.</summary>
    public static readonly string[] TestedStates =
    {
        "麻痹", "炽炎", "霜炎", "重生", "束缚", "秘银护甲", "易伤", "混乱", "回避", "灼伤", "窒息", "惊慌", "冰封", "专注",
        "恢复", "幻惑", "衰竭", "巨浪呼啸", "雷霆一闪", "吸收", "免疫直接伤害", "强化无效", "弱化无效", "剖析", "消沉",
    };

    public enum Ending { Ended, Stuck, Threw }

    public sealed record Cast(int SkillID, bool FromPlayer, Ending Ending, float Seconds, IReadOnlyList<ScriptCall> Calls)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"skill {SkillID} {(FromPlayer ? "player" : "enemy")} {Ending.ToString().ToLowerInvariant()} {Seconds:F2} s: {string.Join(" ", Calls)}");
    }

    public sealed record Outcome(IReadOnlyList<Cast> Casts, ulong Seed)
    {
        public int Ended => Casts.Count(c => c.Ending == Ending.Ended);
        public bool AllEnded => Ended == Casts.Count;
        public string Summary => $"cast: {Ended} of {Casts.Count} ended, seed {Seed}";
        public IEnumerable<string> Lines => Casts.Select(c => c.ToString()).Append(Summary);
    }

    /// <summary>Why the range cannot be cast (an ID no skill of the content has), or none.</summary>
    public static string? Check(int first, int last)
    {
        if (first > last) return $"empty skill range {first}-{last}";
        var ids = ItemSystemUtility.vidLists?.RecordsOf(ItemType.Skill).Cast<ItemBase>().Select(r => r.ID).ToHashSet();
        if (ids is null) return "no content is loaded";
        for (int id = first; id <= last; id++)
            if (!ids.Contains(id)) return $"unknown skill ID {id}";
        return null;
    }

    /// <summary>Casts every skill of the range, player's side first, on a host whose content is loaded.</summary>
    public static Outcome Run(HeadlessHost host, int first, int last, ulong seed)
    {
        if (!host.Runtime.Scenes.Has(BattleScene.Name)) GameScenes.RegisterAll(host.Runtime);
        var draws = new RandomStream(seed);
        var casts = new List<Cast>();
        for (int id = first; id <= last; id++)
            foreach (bool fromPlayer in new[] { true, false })
                casts.Add(CastOnce(host, id, fromPlayer, draws));
        return new Outcome(casts, seed);
    }

    private static Cast CastOnce(HeadlessHost host, int skillID, bool fromPlayer, RandomStream draws)
    {
        var skill = (ItemSkill)ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemBase>().First(r => r.ID == skillID);
        var model = StartFixture(host, skill.itemName);
        if (model is null) return new Cast(skillID, fromPlayer, Ending.Stuck, 0f, Array.Empty<ScriptCall>());
        Draw(draws);
        model.RefreshBothSides();

        int faults = host.Runtime.Exceptions.Count;
        double start = host.Runtime.Time.TimeSinceStart;
        if (fromPlayer) model.PlayerCastSkill(0); else model.EnemyCastSkill(0);
        var sequence = model.Sequence;
        bool Decided() => Player.battleResult != Player.ResultNone || model.IsFrozen;
        bool Over() => sequence is null or { IsDestroyed: true } && (model.IsNormal && model.Sequence is null || Decided());
        float Elapsed() => (float)(host.Runtime.Time.TimeSinceStart - start);
        while (!Over() && Elapsed() < StuckSeconds)
        {
            host.Step();
            if (model.IsDestroyed) break;
        }
        var calls = sequence?.Calls.ToList() ?? new List<ScriptCall>();
        var ending = sequence?.scriptFault is not null || host.Runtime.Exceptions.Count > faults ? Ending.Threw
            : Over() ? Ending.Ended : Ending.Stuck;
        return new Cast(skillID, fromPlayer, ending, Elapsed(), calls);
    }

    /// <summary>
    /// A fresh copy of the fixture in a fresh battle scene, with the skill in slot 0 of every creature, run until the
    /// battle is normal; <paramref name="before"/> runs once the teams stand, before the scene loads.
    /// </summary>
    public static BattleManagerModel? StartFixture(HeadlessHost host, string skillName, Action? before = null)
    {
        if (!host.Runtime.Scenes.Has(BattleScene.Name)) GameScenes.RegisterAll(host.Runtime);
        Player.IsAutoControlBattle = false;
        Player.ResetBattleResult();
        Player.CountDown = 0f;
        Player.BanSkillAnim = false;
        Player.team = Team(true, PlayerSpecies, skillName);
        Enemy.ForceSetIDDontRefresh(0);
        Enemy.team = Team(false, EnemySpecies, skillName);
        Enemy.canContract = false;
        Enemy.aiID = Enemy.eventID = 0;
        before?.Invoke();
        host.Runtime.Scenes.LoadScene(BattleScene.Name);
        host.Step(2);
        foreach (var ai in GameObject.FindObjectsOfType<DefaultAI>()) GameObject.Destroy(ai.GameObject);
        foreach (var e in GameObject.FindObjectsOfType<DefaultEvent>()) GameObject.Destroy(e.GameObject);
        if (GameObject.Find(Player.BattleViewObject)?.GetComponent<RecordingBattleView>() is { } view) view.bannerSeconds = 0f;
        var model = GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
        if (model is null) return null;
        for (int i = 0; i < 6000 && !model.IsNormal; i++) host.Step();
        return model.IsNormal ? model : null;
    }

    private static DragonTeam Team(bool isPlayer, string[] species, string skillName)
    {
        var team = new DragonTeam(isPlayer);
        foreach (var name in species)
        {
            var d = Wyrmling.Create(name, Level50Exp, Wyrmling.DefaultTemplate) ?? throw new InvalidOperationException($"no species {name}");
            d.ForceChangeSkill(0, skillName);
            team.AddDragon(d);
        }
        return team;
    }

    private static void Draw(RandomStream r)
    {
        foreach (var team in new[] { Player.Team, Enemy.Team })
        {
            if (team.ActiveOrNone is not { } active) continue;
            active.Cp = r.Range(10000, 20001);
            for (int stat = 0; stat < Wyrmling.StatCount; stat++) active.StatBecome(stat, r.Range(-2, 3));
            int states = r.Range(0, 4);
            for (int i = 0; i < states; i++) active.AddState(TestedStates[r.Range(0, TestedStates.Length)], r.Range(3, 31));
            active.Hp = r.Range(1, active.Mhp_ + 1);
            foreach (var benched in team.NotActiveDragons)
                if (r.Range(0, 4) == 0) benched.Hp = 0;
        }
    }
}
