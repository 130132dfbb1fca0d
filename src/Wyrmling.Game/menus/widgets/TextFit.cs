using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Keeps Chinese closing punctuation off the start of a line: whenever its text is laid out anew, it re-breaks the
/// lines at the end of the frame so that a line never starts with one of the marks. It is set through its text like
/// any text; line breaks of the text's own are dropped by the first re-break.
/// </summary>
public sealed class TextFit : Component
{
    /// <summary>The marks that may not start a line.</summary>
    public const string strPunctuation = "！？，。、）：；";

    private string? laidContent;
    private UiRect laidRect;
    private bool pending;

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
        text.Content = ReBreak(text);
        // The text laid out with the new breaks is what this pass already produced.
        laidContent = text.Content;
    }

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
