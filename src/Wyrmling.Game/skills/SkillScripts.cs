namespace Wyrmling.Game.Skills;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The skill scripts, one routine of the sequence object per skill ID ("Skill_" + ID), and "Pigeon". Each range
/// file gives the scripts of its own IDs, in ID order; every ID from 1 to <see cref="LastSkillID"/> has one.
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

    /// <summary>Every script, by skill ID (built on first use; a battle finds its scripts by <see cref="Script"/>).</summary>
    public static ScriptTable Table => table.Value;

    /// <summary>The script of that skill ID, or none. Only the one asked for is made.</summary>
    public static Func<SkillSequence, IEnumerator>? Script(int skillID) =>
        Skills001To030(skillID)
            ?? Skills031To060(skillID)
            ?? Skills061To090(skillID)
            ?? Skills091To120(skillID)
            ?? Skills121To150(skillID)
            ?? Skills151To180(skillID)
            ?? Skills181To203(skillID)
            ?? Skills204To226(skillID)
            ?? Skills227To248(skillID)
            ?? Skills249To270(skillID)
            ?? Skills271To293(skillID)
            ?? Skills294To315(skillID)
            ?? Skills316To338(skillID)
            ?? Skills339To360(skillID)
            ?? Skills361To383(skillID)
            ?? Skills384To405(skillID)
            ?? Skills406To428(skillID)
            ?? Skills429To451(skillID)
            ?? Skills452To473(skillID)
            ?? Skills474To495(skillID)
            ?? Skills496To517(skillID)
            ?? Skills518To538(skillID);

    private static ScriptTable Build()
    {
        // Each range on its own, so an ID that two ranges claim is refused as a fault.
        Func<int, Func<SkillSequence, IEnumerator>?>[] ranges =
        {
            Skills001To030, Skills031To060, Skills061To090, Skills091To120, Skills121To150, Skills151To180,
            Skills181To203, Skills204To226, Skills227To248, Skills249To270, Skills271To293, Skills294To315,
            Skills316To338, Skills339To360, Skills361To383, Skills384To405, Skills406To428, Skills429To451,
            Skills452To473, Skills474To495, Skills496To517, Skills518To538,
        };
        var t = new ScriptTable();
        foreach (var range in ranges)
            for (int id = 1; id <= LastSkillID; id++)
                if (range(id) is { } script) t.Add(id, script);
        return t;
    }

    // One per range file: the scripts of its IDs.
    private static partial Func<SkillSequence, IEnumerator>? Skills001To030(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills031To060(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills061To090(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills091To120(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills121To150(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills151To180(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills181To203(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills204To226(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills227To248(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills249To270(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills271To293(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills294To315(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills316To338(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills339To360(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills361To383(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills384To405(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills406To428(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills429To451(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills452To473(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills474To495(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills496To517(int id);
    private static partial Func<SkillSequence, IEnumerator>? Skills518To538(int id);

    /// <summary>
    /// Registers every skill name and "Pigeon" now, over any routine registered in their place (a battle does not
    /// need it: the sequence makes each script when it first plays it); safe to call again.
    /// </summary>
    public static void Register()
    {
        for (int id = 1; id <= LastSkillID; id++) Register(id);
        SkillSequence.RegisterScript(SkillSequence.PigeonScript, Pigeon);
    }

    /// <summary>Registers the script of one skill ID; an ID without one is a programming fault.</summary>
    public static void Register(int skillID)
    {
        if (Script(skillID) is not { } script)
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
