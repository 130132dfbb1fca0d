/*
 * Turns flowchart text into programs one line at a time: Parse splits a line into tokens, wraps
 * them in a Cursor and hands it to State, which keeps the open flowchart and block. State handles
 * declarations itself and passes other lines to the open BlockBuilder, which emits a flat
 * instruction list and turns if and else into jumps by index. Expressions are read by recursive
 * descent over the same cursor. A SyntaxError ends only its line and becomes a diagnostic; Finish
 * must run last, as it closes what is still open.
 */
using System.Globalization;
using System.Text;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// Reads the flowchart text format: one file per scene holding one or more flowcharts, each with typed variables,
/// characters and blocks of commands. Indentation is for the reader; <c>if</c> and <c>menu</c> close with <c>end</c>.
/// Every syntax error is collected with its line; parsing goes on at the next line.
/// </summary>
public static class FlowchartParser
{
    /// <summary>
    /// Adds to the caller's list, which may already hold problems of other files, and returns
    /// programs even when there were errors. The caller must look at the list before using them.
    /// </summary>
    public static IReadOnlyList<FlowchartProgram> Parse(string text, string file, List<FlowchartDiagnostic> errors)
    {
        var p = new State(file, errors);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            List<Token> tokens;
            // A line that cannot be split into tokens is dropped whole, so it changes no parser
            // state.
            try { tokens = Tokenize(lines[i]); }
            catch (SyntaxError e) { p.Error(i + 1, e.Message); continue; }
            if (tokens.Count == 0) continue;
            // What a line did before it failed stays done: a command emitted before its trailing
            // text was rejected remains in the block. The recorded error is what keeps such a
            // program from being loaded.
            try { p.Line(i + 1, new Cursor(tokens)); }
            catch (SyntaxError e) { p.Error(i + 1, e.Message); }
        }
        p.Finish(lines.Length);
        return p.Programs;
    }

    // Lines -----------------------------------------------------------------------------------------------------

    private sealed class State
    {
        private readonly string file;
        private readonly List<FlowchartDiagnostic> errors;
        /// <summary>
        /// Null between flowcharts. An open block implies an open flowchart, since CloseFlowchart
        /// closes the block first.
        /// </summary>
        private string? flowchart;
        private int flowchartLine;
        private List<VariableDeclaration> vars = new();
        private List<CharacterDeclaration> chars = new();
        private List<FlowBlock> blocks = new();
        private BlockBuilder? block;

        public State(string file, List<FlowchartDiagnostic> errors) { this.file = file; this.errors = errors; }

        public List<FlowchartProgram> Programs { get; } = new();

        public void Error(int line, string message) => errors.Add(new FlowchartDiagnostic(file, line, message));

        public void Line(int line, Cursor c)
        {
            // Choice lines of a menu start with their text.
            string head = c.PeekString ? "" : c.Word();
            // There is no closing word for a flowchart; the next header or the end of the file
            // ends it. Closing comes before the name is read, so a header without a valid name
            // leaves none open and the lines below it are reported as well.
            if (head == "flowchart")
            {
                CloseFlowchart(line);
                flowchart = c.Name("flowchart name");
                flowchartLine = line;
                c.End();
                // Reported without throwing, so the second flowchart is still read and its own
                // errors are found.
                if (Programs.Any(x => x.Name == flowchart)) Error(line, $"flowchart '{flowchart}' is defined twice");
                return;
            }
            if (flowchart is null) throw new SyntaxError("expected 'flowchart NAME' before anything else");
            if (VariableTypes.Parse(head) is { } type)
            {
                // A type word is taken as a declaration wherever it starts a line, even inside a
                // block, where it is refused.
                if (block is not null) throw new SyntaxError("variables are declared before the first block");
                var name = c.Identifier("variable name");
                FlowValue value = FlowValue.Default(type);
                if (c.TryOp("="))
                {
                    var lit = c.Literal();
                    // The starting value is converted to the declared type after this test, so a
                    // float variable started with 2 holds a float.
                    if (!VariableTypes.Fits(lit.Type, type))
                        throw new SyntaxError($"type mismatch: {type.Name()} variable '{name}' cannot start as {lit.Type.Name()} {lit}");
                    value = lit.As(type);
                }
                c.End();
                // Thrown before the list is touched, so the first declaration stays in force.
                if (vars.Any(v => v.Name == name)) throw new SyntaxError($"variable '{name}' is declared twice");
                vars.Add(new VariableDeclaration(name, type, value, line));
                return;
            }
            if (head == "character")
            {
                if (block is not null) throw new SyntaxError("characters are declared before the first block");
                var id = c.Identifier("character id");
                var text = c.Text($"CHARACTER.{flowchart}.{id}");
                c.End();
                if (chars.Any(x => x.Id == id)) throw new SyntaxError($"character '{id}' is declared twice");
                chars.Add(new CharacterDeclaration(id, text, line));
                return;
            }
            if (head == "block")
            {
                // The previous block ends here, before the new header is read; a faulty header
                // therefore leaves no block open instead of adding its commands to the old one.
                CloseBlock(line);
                var name = c.Name("block name");
                string? trigger = null;
                bool atStart = false;
                if (c.TryWord("on")) trigger = c.Name("message");
                else if (c.TryWord("at"))
                {
                    if (!c.TryWord("start")) throw new SyntaxError("a block starts 'at start' (with its scene) or 'on' a message");
                    atStart = true;
                }
                c.End();
                // Only reported, not thrown: the block still opens, otherwise each of its commands
                // would be reported as standing outside a block.
                if (blocks.Any(b => b.Name == name)) Error(line, $"block '{name}' is defined twice");
                block = new BlockBuilder(flowchart, name, trigger, line) { StartsWithScene = atStart };
                return;
            }
            // An empty head means the line began with a quoted text, which has meaning only as a
            // menu choice.
            if (block is null) throw new SyntaxError(head == "" ? "a text must be inside a block" : $"'{head}' must be inside a block");
            block.Command(head, c, line);
        }

        private void CloseBlock(int line)
        {
            if (block is null) return;
            // Open statements are reported at the line where they began. The block is built all
            // the same, with the branch of an unclosed if still pointing at -1, which the recorded
            // error keeps from being loaded.
            block.ReportOpen((what, at) => Error(at, $"'{what}' is not closed with 'end' before line {line}"));
            blocks.Add(block.Build());
            block = null;
        }

        private void CloseFlowchart(int line)
        {
            CloseBlock(line);
            if (flowchart is not null)
                Programs.Add(new FlowchartProgram(flowchart, file, flowchartLine, vars, chars, blocks));
            // New lists instead of Clear, because the program built just above was given the old
            // ones.
            vars = new(); chars = new(); blocks = new();
            flowchart = null;
        }

        public void Finish(int lines)
        {
            // One past the last line, so that an unclosed statement on the last line is still
            // described as open before a later line.
            CloseFlowchart(lines + 1);
            // Said only when this file has no other problem, which would already explain the
            // missing flowchart. The list is shared between files, hence the comparison by file.
            if (Programs.Count == 0 && !errors.Any(e => e.File == file)) Error(1, "the file holds no flowchart");
        }
    }

    private sealed class BlockBuilder
    {
        private readonly string flowchart;
        private readonly string name;
        private readonly string? trigger;
        private readonly int line;
        private readonly List<Instruction> code = new();
        // Open if statements: the branch to patch and the gotos that jump to the end. Kept as objects: a stack of
        // tuples has its code compiled at run time, in the middle of the first flowchart a process reads.
        private readonly Stack<OpenIf> ifs = new();
        /// <summary>
        /// Not null while a menu is open. Its choices gather here and become a single instruction
        /// at the menu's end.
        /// </summary>
        private List<MenuChoice>? menu;
        private int menuLine;
        /// <summary>
        /// Counters that number the texts of this block for their localisation keys. Adding a say
        /// or menu in the middle shifts the keys of the later ones.
        /// </summary>
        private int says;
        private int menus;

        public BlockBuilder(string flowchart, string name, string? trigger, int line)
        {
            this.flowchart = flowchart; this.name = name; this.trigger = trigger; this.line = line;
        }

        /// <summary>
        /// Branch is the index of the branch still waiting for its target, or -1 after a plain
        /// else. Exits is passed on through an else-if chain, so one end can patch all its gotos.
        /// Line stays that of the first if.
        /// </summary>
        private sealed record OpenIf(int Branch, List<int> Exits, bool SawElse, int Line);

        /// <summary>Each statement still open, innermost if first, then a menu: what it is and its line.</summary>
        public void ReportOpen(Action<string, int> report)
        {
            foreach (var i in ifs) report("if", i.Line);
            if (menu is not null) report("menu", menuLine);
        }

        public bool StartsWithScene { get; init; }

        public FlowBlock Build() => new(name, trigger, code.ToArray(), line) { StartsWithScene = StartsWithScene };

        private void Emit(Instruction i) => code.Add(i);

        public void Command(string head, Cursor c, int at)
        {
            // An open menu takes every line that reaches the block, so "end" closes the menu
            // before any if around it, and commands such as say are refused between choices.
            if (menu is not null)
            {
                if (head == "end") { c.End(); Emit(new MenuInstruction(menu.ToArray()) { Line = menuLine }); menu = null; menus++; return; }
                if (head != "") throw new SyntaxError($"expected a choice (\"中文\" | \"English\" -> Block) or 'end', got '{head}'");
                // Keys count from zero: the second choice of the first menu in block Start of
                // flowchart Intro is MENU.Intro.Start.0.1.
                var text = c.Text($"MENU.{flowchart}.{name}.{menus}.{menu.Count}");
                c.Op("->");
                var target = c.Name("target block");
                Expression? cond = c.TryWord("if") ? ParseExpression(c) : null;
                c.End();
                menu.Add(new MenuChoice(text, target, cond));
                return;
            }
            switch (head)
            {
                case "say":
                {
                    // A quoted text right after say means that no character speaks.
                    string? who = c.PeekString ? null : c.Identifier("character");
                    var text = c.Text($"SAY.{flowchart}.{name}.{says++}");
                    c.End();
                    Emit(new SayInstruction(who, text) { Line = at });
                    break;
                }
                case "menu":
                    c.End();
                    menu = new List<MenuChoice>();
                    menuLine = at;
                    break;
                case "set":
                {
                    var v = c.Identifier("variable");
                    c.Op("=");
                    var e = ParseExpression(c);
                    c.End();
                    Emit(new SetInstruction(v, e) { Line = at });
                    break;
                }
                case "if":
                {
                    var e = ParseExpression(c);
                    c.End();
                    // The index is taken before the branch is emitted, so it is the branch's own.
                    // Its target of -1 is filled in by the matching else or end.
                    ifs.Push(new OpenIf(code.Count, new List<int>(), false, at));
                    Emit(new BranchInstruction(e, -1) { Line = at });
                    break;
                }
                case "else":
                {
                    if (ifs.Count == 0) throw new SyntaxError("'else' without 'if'");
                    var top = ifs.Pop();
                    if (top.SawElse) throw new SyntaxError("a second 'else' in one 'if'");
                    // The goto lets the first part skip the rest, and the branch is patched after
                    // it so that a false condition lands behind it. For if, say, else, say, end
                    // the code is branch 0, say 1, goto 2, say 3: the branch gets 3 here, and end
                    // later gives the goto 4.
                    top.Exits.Add(code.Count);
                    Emit(new GotoInstruction(-1) { Line = at });
                    PatchBranch(top.Branch, code.Count);
                    if (c.TryWord("if"))
                    {
                        var e = ParseExpression(c);
                        c.End();
                        // The else-if opens a new branch in place of the old entry, keeping the
                        // depth of the stack, so the whole chain needs one end.
                        ifs.Push(new OpenIf(code.Count, top.Exits, false, top.Line));
                        Emit(new BranchInstruction(e, -1) { Line = at });
                    }
                    else
                    {
                        c.End();
                        ifs.Push(new OpenIf(-1, top.Exits, true, top.Line));
                    }
                    break;
                }
                case "end":
                {
                    c.End();
                    if (ifs.Count == 0) throw new SyntaxError("'end' without 'if' or 'menu'");
                    var top = ifs.Pop();
                    // After a plain else the branch already has its target. Without an else, a
                    // false condition goes straight to the end.
                    if (top.Branch >= 0) PatchBranch(top.Branch, code.Count);
                    // All gotos of the chain meet at the next instruction to be emitted. When the
                    // if ends the block, that index is one past the last instruction.
                    foreach (var g in top.Exits) code[g] = new GotoInstruction(code.Count) { Line = code[g].Line };
                    break;
                }
                case "call":
                {
                    var obj = c.Name("object");
                    c.Op(".");
                    var op = c.Identifier("operation");
                    // The argument is a single literal, not an expression: "call Door.Open 2"
                    // passes, while "call Door.Open 1 + 1" fails at End.
                    FlowValue? arg = c.AtEnd ? null : c.Literal();
                    c.End();
                    Emit(new CallInstruction(obj, op, arg) { Line = at });
                    break;
                }
                case "send":
                    Emit(new SendInstruction(c.Name("message")) { Line = at });
                    c.End();
                    break;
                case "wait":
                {
                    float s = c.Number("seconds");
                    // Number accepts a minus sign, so the range has to be tested here.
                    if (s < 0) throw new SyntaxError("a wait cannot be negative");
                    c.End();
                    Emit(new WaitInstruction(s) { Line = at });
                    break;
                }
                case "jump":
                    Emit(new JumpInstruction(c.Name("block")) { Line = at });
                    c.End();
                    break;
                case "stop":
                    // Alone, stop is a command of its own; with a word after it, it acts on the
                    // audio instead.
                    if (c.AtEnd) Emit(new StopInstruction { Line = at });
                    else
                    {
                        var what = c.Word();
                        c.End();
                        Emit(what switch
                        {
                            "music" => new AudioInstruction(AudioCommand.StopMusic, null, 1f, 0f, 0f, false) { Line = at },
                            "ambiance" => new AudioInstruction(AudioCommand.StopAmbiance, null, 1f, 0f, 0f, false) { Line = at },
                            _ => throw new SyntaxError($"'stop {what}': expected 'stop', 'stop music' or 'stop ambiance'"),
                        });
                    }
                    break;
                case "music" or "sound" or "ambiance":
                {
                    var clip = c.String("clip");
                    float volume = 1f, fade = 0f, from = 0f;
                    // Music and ambiance loop unless "once" is given; a sound never loops.
                    bool loop = head != "sound";
                    // Options come in any order and the last of a repeated one counts. The guards
                    // tie fade and at to music, and once to music or ambiance; an option elsewhere
                    // is an error.
                    while (!c.AtEnd)
                    {
                        var opt = c.Word();
                        switch (opt)
                        {
                            case "volume": volume = c.Number("volume"); break;
                            case "fade" when head == "music": fade = c.Number("fade seconds"); break;
                            case "at" when head == "music": from = c.Number("start time"); break;
                            case "once" when head != "sound": loop = false; break;
                            default: throw new SyntaxError($"'{opt}' is not an option of '{head}'");
                        }
                    }
                    var kind = head == "music" ? AudioCommand.Music : head == "sound" ? AudioCommand.Sound : AudioCommand.Ambiance;
                    Emit(new AudioInstruction(kind, clip, volume, fade, from, loop) { Line = at });
                    break;
                }
                case "volume":
                {
                    float fraction = c.Number("volume fraction");
                    float over = 0f;
                    if (c.TryWord("over")) over = c.Number("seconds");
                    c.End();
                    // The fraction and the seconds travel in the places that music uses for its
                    // volume and fade.
                    Emit(new AudioInstruction(AudioCommand.Volume, null, fraction, over, 0f, false) { Line = at });
                    break;
                }
                case "dialog":
                    Emit(new DialogInstruction(c.Name("say dialog object")) { Line = at });
                    c.End();
                    break;
                case "language":
                {
                    var word = c.Name("language");
                    c.End();
                    // The instruction keeps the normalised language, not the word as written, so
                    // an unknown one stops here and not during play.
                    var lang = NarrativeLanguages.Normalize(word) ?? throw new SyntaxError($"unknown language '{word}' (简体中文 or English)");
                    Emit(new LanguageInstruction(lang) { Line = at });
                    break;
                }
                default:
                    throw new SyntaxError($"unknown command '{head}'");
            }
        }

        /// <summary>
        /// Replaces the branch by a copy with its target, keeping condition and line. The index
        /// must be one noted when a branch was emitted, or the cast fails.
        /// </summary>
        private void PatchBranch(int at, int target)
        {
            var b = (BranchInstruction)code[at];
            code[at] = new BranchInstruction(b.Condition, target) { Line = b.Line };
        }
    }

    // Expressions ----------------------------------------------------------------------------------------------

    internal static Expression ParseExpression(Cursor c) => Or(c);

    /// <summary>
    /// Lowest level of the grammar; binding grows tighter through And, Not, Comparison, Sum and
    /// Product to Unary. "a or b and c" is therefore a or (b and c).
    /// </summary>
    private static Expression Or(Cursor c)
    {
        var e = And(c);
        while (c.TryWord("or")) e = new BinaryExpression("or", e, And(c));
        return e;
    }

    private static Expression And(Cursor c)
    {
        var e = Not(c);
        while (c.TryWord("and")) e = new BinaryExpression("and", e, Not(c));
        return e;
    }

    /// <summary>
    /// Stands above Comparison, so "not a == b" negates the whole comparison. The recursion allows
    /// "not not a".
    /// </summary>
    private static Expression Not(Cursor c) => c.TryWord("not") ? new UnaryExpression("not", Not(c)) : Comparison(c);

    private static readonly string[] comparisons = { "==", "!=", "<=", ">=", "<", ">" };

    /// <summary>
    /// At most one comparison per level: in "a &lt; b &lt; c" the second sign is left over and
    /// rejected by the caller's End, unless parentheses are used.
    /// </summary>
    private static Expression Comparison(Cursor c)
    {
        var e = Sum(c);
        foreach (var op in comparisons)
            if (c.TryOp(op)) return new BinaryExpression(op, e, Sum(c));
        return e;
    }

    /// <summary>
    /// The loop groups from the left, so 7 - 2 - 1 is (7 - 2) - 1 = 4; recursion on the right would
    /// give 6.
    /// </summary>
    private static Expression Sum(Cursor c)
    {
        var e = Product(c);
        while (true)
        {
            if (c.TryOp("+")) e = new BinaryExpression("+", e, Product(c));
            else if (c.TryOp("-")) e = new BinaryExpression("-", e, Product(c));
            else return e;
        }
    }

    private static Expression Product(Cursor c)
    {
        var e = Unary(c);
        while (true)
        {
            if (c.TryOp("*")) e = new BinaryExpression("*", e, Unary(c));
            else if (c.TryOp("/")) e = new BinaryExpression("/", e, Unary(c));
            else return e;
        }
    }

    private static Expression Unary(Cursor c)
    {
        // A minus wraps its operand, so -3 in an expression is a unary node around the literal 3,
        // unlike in Literal, which takes the sign into the value.
        if (c.TryOp("-")) return new UnaryExpression("-", Unary(c));
        if (c.TryOp("("))
        {
            var e = Or(c);
            c.Op(")");
            return e;
        }
        var t = c.Peek() ?? throw new SyntaxError("expected a value");
        // Any word but true and false becomes a variable without a look at the declarations;
        // FlowchartChecker reports unknown ones.
        if (t.Kind is TokenKind.Word && t.Text is not ("true" or "false"))
        {
            c.Next();
            return new VariableExpression(t.Text);
        }
        return new LiteralExpression(c.Literal());
    }

    // Tokens -----------------------------------------------------------------------------------------------------

    internal enum TokenKind { Word, String, Int, Float, Op }

    internal sealed record Token(TokenKind Kind, string Text);

    internal sealed class SyntaxError : Exception
    {
        public SyntaxError(string message) : base(message) { }
    }

    /// <summary>
    /// The first match wins, so longer signs must stand before their beginnings: with "&lt;" ahead
    /// of "&lt;=", the text "&lt;=" would split into two tokens.
    /// </summary>
    private static readonly string[] ops = { "->", "==", "!=", "<=", ">=", "<", ">", "=", "+", "-", "*", "/", "(", ")", "|", "." };

    internal static List<Token> Tokenize(string line)
    {
        var list = new List<Token>();
        int i = 0;
        while (i < line.Length)
        {
            char ch = line[i];
            if (char.IsWhiteSpace(ch)) { i++; continue; }
            // The rest of the line is a comment. A # within quotes is not reached here, since the
            // text branch below consumes it.
            if (ch == '#') break;
            if (ch == '"')
            {
                var sb = new StringBuilder();
                i++;
                while (true)
                {
                    // A text must close on its own line; a line break inside it is written as \n.
                    if (i >= line.Length) throw new SyntaxError("a text is not closed with '\"'");
                    char s = line[i++];
                    if (s == '"') break;
                    if (s == '\\')
                    {
                        if (i >= line.Length) throw new SyntaxError("a text is not closed with '\"'");
                        char e = line[i++];
                        sb.Append(e switch
                        {
                            'n' => '\n',
                            '"' => '"',
                            '\\' => '\\',
                            _ => throw new SyntaxError($"unknown escape '\\{e}' in a text"),
                        });
                    }
                    else sb.Append(s);
                }
                list.Add(new Token(TokenKind.String, sb.ToString()));
                continue;
            }
            if (char.IsDigit(ch))
            {
                int start = i;
                while (i < line.Length && char.IsDigit(line[i])) i++;
                bool isFloat = false;
                // The point belongs to the number only with a digit after it: "1.5" is one Float,
                // while "1." gives an Int and a "." sign.
                if (i + 1 < line.Length && line[i] == '.' && char.IsDigit(line[i + 1]))
                {
                    isFloat = true;
                    i++;
                    while (i < line.Length && char.IsDigit(line[i])) i++;
                }
                list.Add(new Token(isFloat ? TokenKind.Float : TokenKind.Int, line[start..i]));
                continue;
            }
            if (IsWordChar(ch, first: true))
            {
                int start = i;
                while (i < line.Length && IsWordChar(line[i], first: false)) i++;
                list.Add(new Token(TokenKind.Word, line[start..i]));
                continue;
            }
            // Ordinal comparison in place; near the end of the line fewer characters are left, so
            // a final "=" does not match "==".
            var op = ops.FirstOrDefault(o => string.CompareOrdinal(line, i, o, 0, o.Length) == 0);
            if (op is null) throw new SyntaxError($"unexpected character '{ch}'");
            list.Add(new Token(TokenKind.Op, op));
            i += op.Length;
        }
        return list;
    }

    /// <summary>
    /// Digits may not begin a word. The last condition admits further characters from the CJK range
    /// upward that are not letters, leaving out spaces and punctuation so that full-width marks do
    /// not join a name.
    /// </summary>
    private static bool IsWordChar(char ch, bool first) =>
        ch == '_' || char.IsLetter(ch) || !first && char.IsDigit(ch) || ch > 0x2E7F && !char.IsWhiteSpace(ch) && !char.IsPunctuation(ch);

    /// <summary>
    /// Reading position within one line. The Try methods move on only when they match, so a caller
    /// can test one alternative after another; the others throw when the expected token is missing.
    /// </summary>
    internal sealed class Cursor
    {
        private readonly List<Token> tokens;
        private int at;

        public Cursor(List<Token> tokens) { this.tokens = tokens; }

        public bool AtEnd => at >= tokens.Count;
        public bool PeekString => Peek()?.Kind == TokenKind.String;
        public Token? Peek() => at < tokens.Count ? tokens[at] : null;
        public Token Next() => at < tokens.Count ? tokens[at++] : throw new SyntaxError("the line ends too early");

        /// <summary>
        /// Called once a command has read all it knows, so that surplus words are reported and not
        /// silently ignored.
        /// </summary>
        public void End()
        {
            if (!AtEnd) throw new SyntaxError($"unexpected '{tokens[at].Text}'");
        }

        public string Word()
        {
            var t = Next();
            return t.Kind == TokenKind.Word ? t.Text : throw new SyntaxError($"expected a word, got '{t.Text}'");
        }

        /// <summary>
        /// Accepts bare words only, where Name also takes quotes, and tells the reader what was
        /// expected.
        /// </summary>
        public string Identifier(string what)
        {
            var t = Peek() ?? throw new SyntaxError($"expected {what}");
            if (t.Kind != TokenKind.Word) throw new SyntaxError($"expected {what}, got '{t.Text}'");
            at++;
            return t.Text;
        }

        /// <summary>A name written bare or, when it has spaces, in quotes.</summary>
        public string Name(string what)
        {
            var t = Peek() ?? throw new SyntaxError($"expected {what}");
            if (t.Kind is not (TokenKind.Word or TokenKind.String)) throw new SyntaxError($"expected {what}, got '{t.Text}'");
            at++;
            if (t.Text.Length == 0) throw new SyntaxError($"{what} is empty");
            return t.Text;
        }

        /// <summary>
        /// Unlike Name, it lets an empty text through.
        /// </summary>
        public string String(string what)
        {
            var t = Peek() ?? throw new SyntaxError($"expected {what} in quotes");
            if (t.Kind != TokenKind.String) throw new SyntaxError($"expected {what} in quotes, got '{t.Text}'");
            at++;
            return t.Text;
        }

        /// <summary>"中文" | "English".</summary>
        public LocalizedText Text(string key)
        {
            var zh = String("a text");
            if (!TryOp("|")) throw new SyntaxError("every text needs both languages: \"中文\" | \"English\"");
            var en = String("the English text");
            return new LocalizedText(key, zh, en);
        }

        public bool TryWord(string word)
        {
            // The kind is compared too, so a quoted "if" is never taken for the keyword.
            if (Peek() is { Kind: TokenKind.Word } t && t.Text == word) { at++; return true; }
            return false;
        }

        public bool TryOp(string op)
        {
            if (Peek() is { Kind: TokenKind.Op } t && t.Text == op) { at++; return true; }
            return false;
        }

        public void Op(string op)
        {
            if (!TryOp(op)) throw new SyntaxError(AtEnd ? $"expected '{op}'" : $"expected '{op}', got '{tokens[at].Text}'");
        }

        public float Number(string what)
        {
            bool negative = TryOp("-");
            var t = Peek() ?? throw new SyntaxError($"expected {what}");
            if (t.Kind is not (TokenKind.Int or TokenKind.Float)) throw new SyntaxError($"expected {what} as a number, got '{t.Text}'");
            at++;
            float v = float.Parse(t.Text, CultureInfo.InvariantCulture);
            return negative ? -v : v;
        }

        public FlowValue Literal()
        {
            // The sign is a token of its own and is applied after parsing. It is valid only before
            // numbers: a minus before a text or a truth value ends in the default case.
            bool negative = TryOp("-");
            var t = Next();
            switch (t.Kind)
            {
                // The tokenizer already found digits, so a failed parse is reported by the next
                // case as a number beyond the int range; 2147483647 is the largest accepted.
                case TokenKind.Int when int.TryParse(t.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n):
                    return FlowValue.Of(negative ? -n : n);
                case TokenKind.Int:
                    throw new SyntaxError($"number '{t.Text}' is too large");
                case TokenKind.Float:
                    var f = float.Parse(t.Text, CultureInfo.InvariantCulture);
                    return FlowValue.Of(negative ? -f : f);
                case TokenKind.String when !negative:
                    return FlowValue.Of(t.Text);
                case TokenKind.Word when !negative && t.Text is "true" or "false":
                    return FlowValue.Of(t.Text == "true");
                default:
                    throw new SyntaxError($"expected a value, got '{t.Text}'");
            }
        }
    }
}
