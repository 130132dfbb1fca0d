/*
 * Holds the compiled form of a flowchart: its declarations, its named blocks and the flat
 * instruction list of each block, with every authored text kept in both languages. A
 * FlowchartProgram is built once from finished lists and then only read, by name lookup or by
 * walking the lists. NarrativeLocalization walks the same characters and blocks to build its
 * table, using each text's key to link a row to the text it replaces. Language names pass through
 * Normalize, so that later comparisons need to know only the two canonical names.
 */
namespace Wyrmling.Engine.Narrative;

/// <summary>An authored text in both languages; <see cref="Key"/> is its localisation key.</summary>
public sealed record LocalizedText(string Key, string Chinese, string English)
{
    /// <summary>
    /// Compares with the canonical name only, and anything else yields Chinese: In("English") gives
    /// the English text, but In("en") gives the Chinese one. Normalize the language first.
    /// </summary>
    public string In(string language) => language == NarrativeLanguages.English ? English : Chinese;
}

/// <summary>
/// Matching in Normalize is exact and case-sensitive: "en" becomes "English", while "EN" gives
/// null, which callers must treat as an unknown language.
/// </summary>
public static class NarrativeLanguages
{
    public const string Chinese = "简体中文";
    public const string English = "English";
    public const string ChineseColumn = "zh-CN";
    public const string EnglishColumn = "en";

    /// <summary>Accepts the language names and the table column names.</summary>
    public static string? Normalize(string language) => language switch
    {
        Chinese or ChineseColumn or "zh" or "Chinese" => Chinese,
        English or EnglishColumn => English,
        _ => null,
    };
}

public sealed record VariableDeclaration(string Name, VariableType Type, FlowValue Default, int Line);

public sealed record CharacterDeclaration(string Id, LocalizedText Name, int Line);

public sealed record MenuChoice(LocalizedText Text, string Target, Expression? Condition);

/// <summary>One step of a compiled block. Branches are flattened into jumps by index.</summary>
public abstract record Instruction
{
    /// <summary>
    /// Set by initializer, so the derived records need not pass it on. It counts in record
    /// equality: two otherwise equal instructions from different lines are not equal.
    /// </summary>
    public int Line { get; init; }
}

public sealed record SayInstruction(string? Character, LocalizedText Text) : Instruction;
public sealed record MenuInstruction(IReadOnlyList<MenuChoice> Choices) : Instruction;
public sealed record SetInstruction(string Variable, Expression Value) : Instruction;
public sealed record BranchInstruction(Expression Condition, int ElseTarget) : Instruction;
/// <summary>
/// Target is an instruction index, so inserting or removing instructions in a flattened list would
/// shift what it points to; JumpInstruction names a block instead and is unaffected.
/// </summary>
public sealed record GotoInstruction(int Target) : Instruction;
public sealed record CallInstruction(string ObjectName, string Operation, FlowValue? Argument) : Instruction;
public sealed record SendInstruction(string Message) : Instruction;
public sealed record WaitInstruction(float Seconds) : Instruction;
public sealed record JumpInstruction(string Block) : Instruction;
public sealed record StopInstruction : Instruction;
public sealed record DialogInstruction(string ObjectName) : Instruction;
public sealed record LanguageInstruction(string Language) : Instruction;

public enum AudioCommand { Music, Sound, Ambiance, StopMusic, StopAmbiance, Volume }

public sealed record AudioInstruction(AudioCommand Command, string? Clip, float Volume, float Fade, float At, bool Loop) : Instruction;

/// <summary>A named block: the message that starts it (if any) and its flattened commands.</summary>
public sealed class FlowBlock
{
    public FlowBlock(string name, string? trigger, IReadOnlyList<Instruction> instructions, int line)
    {
        Name = name; Trigger = trigger; Instructions = instructions; Line = line;
    }

    public string Name { get; }
    public string? Trigger { get; }
    /// <summary>Runs by itself when its flowchart starts with the scene ("block Name at start").</summary>
    public bool StartsWithScene { get; init; }
    public IReadOnlyList<Instruction> Instructions { get; }
    public int Line { get; }
}

/// <summary>The immutable, checked program of one flowchart object.</summary>
public sealed class FlowchartProgram
{
    private readonly Dictionary<string, FlowBlock> byName;
    private readonly Dictionary<string, VariableDeclaration> variables;
    private readonly Dictionary<string, CharacterDeclaration> characters;

    public FlowchartProgram(string name, string file, int line, IReadOnlyList<VariableDeclaration> variables,
        IReadOnlyList<CharacterDeclaration> characters, IReadOnlyList<FlowBlock> blocks)
    {
        Name = name; File = file; Line = line;
        // The lists are kept by reference while the lookups below are built once, so a list
        // changed afterwards would no longer agree with them.
        Variables = variables; Characters = characters; Blocks = blocks;
        // Grouping first lets duplicate names through, where a plain ToDictionary would throw. The
        // first one wins: with two blocks named "A", Block("A") returns the earlier, yet Blocks
        // still holds both. Names differing only in case stay distinct.
        byName = blocks.GroupBy(b => b.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        this.variables = variables.GroupBy(v => v.Name, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        this.characters = characters.GroupBy(c => c.Id, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    public string Name { get; }
    public string File { get; }
    public int Line { get; }
    public IReadOnlyList<VariableDeclaration> Variables { get; }
    public IReadOnlyList<CharacterDeclaration> Characters { get; }
    public IReadOnlyList<FlowBlock> Blocks { get; }

    /// <summary>
    /// An unknown name gives null rather than an exception, so callers must check; the two lookups
    /// below behave alike.
    /// </summary>
    public FlowBlock? Block(string name) => byName.GetValueOrDefault(name);
    public VariableDeclaration? Variable(string name) => variables.GetValueOrDefault(name);
    public CharacterDeclaration? Character(string id) => characters.GetValueOrDefault(id);

    /// <summary>Every authored text with its key, in file order: characters, then says and choices block by block.</summary>
    public IEnumerable<LocalizedText> Texts()
    {
        foreach (var c in Characters) yield return c.Name;
        foreach (var b in Blocks)
            foreach (var i in b.Instructions)
            {
                // A new instruction type that carries text needs a case here and in
                // NarrativeLocalization.TableOf, or its text is left out. Choices are yielded
                // whatever their condition.
                if (i is SayInstruction s) yield return s.Text;
                else if (i is MenuInstruction m)
                    foreach (var c in m.Choices) yield return c.Text;
            }
    }
}
