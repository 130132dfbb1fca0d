using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Keeps Chinese closing punctuation off the start of a line: whenever its text is laid out anew, it re-breaks the
/// lines at the end of the frame so that a line never starts with one of the marks, and stops once a re-break changes
/// nothing. It is set through its text like any text; line breaks of the text's own are dropped by the first re-break.
/// </summary>
public sealed class TextFit : Component
{
    /// <summary>The marks that may not start a line.</summary>
    public const string strPunctuation = "！？，。、）：；";

    private string? laidContent;
    private UiRect laidRect;
    private bool pending;
    // The text the last change was made from, so a re-break that would only undo it is refused.
    private string? cameFrom;

    /// <summary>Re-break passes run so far (each layout of a changed text runs one).</summary>
    public int Passes { get; private set; }

    private Text? Text => GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (Text is not { } text || pending) return;
        var rect = text.RectTransform.Rect;
        if (laidContent == text.Content && laidRect == rect) return;
        laidContent = text.Content;
        laidRect = rect;
        pending = true;
        StartRoutine(ReBreakAtEndOfFrame());
    }

    private IEnumerator ReBreakAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        pending = false;
        if (Text is not { } text) yield break;
        Passes++;
        string current = text.Content;
        string? next = Settle(current, ReBreak(text), cameFrom);
        // The text as laid out again is what this pass saw; only a change lays it out anew.
        text.Content = next ?? current;
        if (next is not null) cameFrom = current;
        else cameFrom = null;
        laidContent = current;
    }

    /// <summary>
    /// The text a pass should set, or none: none when the re-break changes nothing, or when it would only give back
    /// the text the last change was made from (two layouts that keep undoing each other would never settle).
    /// </summary>
    public static string? Settle(string current, string rebroken, string? cameFrom) =>
        rebroken == current || rebroken == cameFrom ? null : rebroken;

    /// <summary>
    /// The text without its line breaks, with a break put before the last character that is not a mark ahead of
    /// every wrapped line that would start with a mark. Line starts come from laying the text out without its breaks;
    /// as in a single pass, breaks put in earlier do not move the later line starts.
    /// </summary>
    public static string ReBreak(Text text)
    {
        string stripped = text.Content.Replace("\n", "", StringComparison.Ordinal);
        text.Content = stripped;
        var starts = text.LineStarts;
        var working = new System.Text.StringBuilder(stripped);
        for (int line = 1; line < starts.Count; line++)
        {
            int at = starts[line];
            if (at >= working.Length || !IsMark(working[at])) continue;
            int k = at - 1;
            while (k >= 0 && IsMark(working[k])) k--;
            if (k <= 0) continue;
            if (working[k - 1] != '\n') working.Insert(k, '\n');
        }
        return working.ToString();
    }

    private static bool IsMark(char c) => strPunctuation.Contains(c, StringComparison.Ordinal);
}
