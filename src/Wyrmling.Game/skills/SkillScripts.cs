namespace Wyrmling.Game.Skills;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The skill scripts, one routine of the sequence object per skill ID ("Skill_" + ID), and "Pigeon". Each range
/// file fills the table with its own IDs, in ID order; every ID from 1 to <see cref="LastSkillID"/> has one.
/// </summary>
public static partial class SkillScripts
{
    /// <summary>The highest skill ID of the content.</summary>
    public const int LastSkillID = 538;

    /// <summary>Stat indices of the stage operations; All is the six at once.</summary>
    public const int Mhp = 0, Atk = 1, Def = 2, Pat = 3, Pdf = 4, Agi = 5, All = 6;

    /// <summary>The battle against "万物的再造者", which scripts and placements treat apart.</summary>
    public const int RemakerBattle = 211;

    private static readonly Lazy<ScriptTable> table = new(Build);

    /// <summary>The scripts built so far, by skill ID.</summary>
    public static ScriptTable Table => table.Value;

    private static ScriptTable Build()
    {
        var t = new ScriptTable();
        Skills001To030(t);
        Skills031To060(t);
        Skills061To090(t);
        Skills091To120(t);
        Skills121To150(t);
        Skills151To180(t);
        Skills181To203(t);
        Skills204To226(t);
        Skills227To248(t);
        Skills249To270(t);
        Skills271To293(t);
        Skills294To315(t);
        Skills316To338(t);
        Skills339To360(t);
        Skills361To383(t);
        Skills384To405(t);
        Skills406To428(t);
        Skills429To451(t);
        Skills452To473(t);
        Skills474To495(t);
        Skills496To517(t);
        Skills518To538(t);
        return t;
    }

    // One per range file.
    static partial void Skills001To030(ScriptTable t);
    static partial void Skills031To060(ScriptTable t);
    static partial void Skills061To090(ScriptTable t);
    static partial void Skills091To120(ScriptTable t);
    static partial void Skills121To150(ScriptTable t);
    static partial void Skills151To180(ScriptTable t);
    static partial void Skills181To203(ScriptTable t);
    static partial void Skills204To226(ScriptTable t);
    static partial void Skills227To248(ScriptTable t);
    static partial void Skills249To270(ScriptTable t);
    static partial void Skills271To293(ScriptTable t);
    static partial void Skills294To315(ScriptTable t);
    static partial void Skills316To338(ScriptTable t);
    static partial void Skills339To360(ScriptTable t);
    static partial void Skills361To383(ScriptTable t);
    static partial void Skills384To405(ScriptTable t);
    static partial void Skills406To428(ScriptTable t);
    static partial void Skills429To451(ScriptTable t);
    static partial void Skills452To473(ScriptTable t);
    static partial void Skills474To495(ScriptTable t);
    static partial void Skills496To517(ScriptTable t);
    static partial void Skills518To538(ScriptTable t);

    /// <summary>Registers every skill name and "Pigeon"; safe to call again (the table is built once).</summary>
    public static void Register()
    {
        for (int id = 1; id <= LastSkillID; id++) Register(id);
        SkillSequence.RegisterScript(SkillSequence.PigeonScript, Pigeon);
    }

    /// <summary>Registers the script of one skill ID; an ID without one is a programming fault.</summary>
    public static void Register(int skillID)
    {
        if (!Table.TryGet(skillID, out var script))
            throw new ArgumentOutOfRangeException(nameof(skillID), skillID, "no script for this skill ID");
        SkillSequence.RegisterScript(SkillSequence.SkillScriptName(skillID), script);
    }

    /// <summary>What a caster bearing "鸽子" plays in place of its skill: a note, then the state goes.</summary>
    public static IEnumerator Pigeon(SkillSequence s)
    {
        yield return s.Step(1f);
        bool side = s.user is { IsPlayer: true };
        s.ShowStateNotePopup(SkillSequence.PigeonState, side);
        s.ShowTextOnlyPopup(SkillSequence.GetPhrase(ItemSystem.PhraseTags.技能不起效), 1f, 1f, 1f, 1f, side, 1);
        yield return s.Step(1f);
        s.UserRemoveState(SkillSequence.PigeonState);
        s.StartEndSkill();
    }
}

/// <summary>Skill ID to script. A second script for an ID is a programming fault and is refused.</summary>
public sealed class ScriptTable
{
    private readonly SortedDictionary<int, Func<SkillSequence, IEnumerator>> scripts = new();

    public void Add(int skillID, Func<SkillSequence, IEnumerator> script)
    {
        if (skillID < 1 || skillID > SkillScripts.LastSkillID)
            throw new ArgumentOutOfRangeException(nameof(skillID), skillID, "no such skill ID");
        if (!scripts.TryAdd(skillID, script))
            throw new InvalidOperationException($"skill {skillID} already has a script");
    }

    public bool TryGet(int skillID, out Func<SkillSequence, IEnumerator> script) => scripts.TryGetValue(skillID, out script!);

    public bool Has(int skillID) => scripts.ContainsKey(skillID);

    public IEnumerable<int> IDs => scripts.Keys;
}
