using System.Collections;
using System.Numerics;
using System.Text;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// The typewriter of a say dialog: writes a line at <see cref="writingSpeed"/> characters per second of scaled time,
/// pausing after punctuation; an input completes the line at once, the next one ends it. With auto-play on it
/// performs one dialog click <see cref="waitSecondBeforeNext"/> seconds after the line is fully written.
/// </summary>
public sealed class Writer : Component
{
    private const string Punctuation = ".,!?;:…，。！？；：、";

    /// <summary>Characters per second; set from the music manager at the start of every line.</summary>
    public float writingSpeed = 40f;
    public float punctuationPause = 0.25f;
    public bool isAutoPlay;
    public float waitSecondBeforeNext;
    /// <summary>The panel the writer's punch effect shakes, if any.</summary>
    public GameObject? punchObject;

    private readonly List<(int start, int end)> glyphs = new(); // visible characters as ranges of the full text
    private Action? onComplete;
    private float budget;
    private float pauseLeft;
    private int line;
    private int autoStartedLine = -1;

    public string FullText { get; private set; } = "";
    public int VisibleCount { get; private set; }
    public int TotalCount => glyphs.Count;

    /// <summary>True from the start of a line until the input that ends it, waiting at the end included.</summary>
    public bool IsWriting { get; private set; }
    public bool IsWaitingForInput { get; private set; }

    /// <summary>How many lines this writer has started; tests and views use it to tell lines apart.</summary>
    public int LineNumber => line;

    /// <summary>Told when every word of a line is written, before the writer waits for input.</summary>
    public event Action<Writer>? AllWordsWritten;

    /// <summary>The text written so far; tags of rich text are kept whole.</summary>
    public string VisibleText
    {
        get
        {
            if (VisibleCount >= glyphs.Count) return FullText;
            var sb = new StringBuilder();
            int cut = VisibleCount == 0 ? 0 : glyphs[VisibleCount - 1].end;
            for (int i = 0; i < FullText.Length;)
            {
                if (FullText[i] == '<' && TagEnd(FullText, i) is int e and > 0)
                {
                    sb.Append(FullText, i, e - i);
                    i = e;
                    continue;
                }
                if (i < cut) sb.Append(FullText[i]);
                i++;
            }
            return sb.ToString();
        }
    }

    public void RefreshWritingSpeed() => writingSpeed = NarrativeManager.Music.narrativeSpeed;

    public void Write(string text, Action? done)
    {
        RefreshWritingSpeed();
        FullText = text ?? "";
        glyphs.Clear();
        for (int i = 0; i < FullText.Length;)
        {
            if (FullText[i] == '<' && TagEnd(FullText, i) is int e and > 0) { i = e; continue; }
            int len = char.IsHighSurrogate(FullText[i]) && i + 1 < FullText.Length ? 2 : 1;
            glyphs.Add((i, i + len));
            i += len;
        }
        onComplete = done;
        VisibleCount = 0;
        budget = 0f;
        pauseLeft = 0f;
        line++;
        IsWriting = true;
        IsWaitingForInput = false;
        if (glyphs.Count == 0) AllWritten();
    }

    /// <summary>The input asks for the next line: completes a line being typed, or ends one that waits.</summary>
    public void OnNextLineEvent()
    {
        if (!IsWriting) return;
        if (IsWaitingForInput)
        {
            IsWriting = false;
            IsWaitingForInput = false;
            var done = onComplete;
            onComplete = null;
            done?.Invoke();
            return;
        }
        VisibleCount = glyphs.Count;
        AllWritten();
    }

    public void Stop()
    {
        IsWriting = false;
        IsWaitingForInput = false;
        onComplete = null;
    }

    public void ResetPanelPosition()
    {
        if (punchObject is not null && !punchObject.IsDestroyed)
            punchObject.Transform.LocalPosition = new Vector3(-800f, 0f, 0f);
    }

    protected internal override void Update()
    {
        if (!IsWriting || IsWaitingForInput) return;
        float dt = Time.DeltaTime;
        if (pauseLeft > 0f)
        {
            pauseLeft -= dt;
            if (pauseLeft > 0f) return;
            dt = -pauseLeft;
            pauseLeft = 0f;
        }
        budget += writingSpeed * dt;
        while (budget >= 1f - 1e-4f && VisibleCount < glyphs.Count)
        {
            budget -= 1f;
            VisibleCount++;
            var (s, e) = glyphs[VisibleCount - 1];
            if (punctuationPause > 0f && VisibleCount < glyphs.Count && e - s == 1 && Punctuation.Contains(FullText[s]))
            {
                pauseLeft = punctuationPause;
                budget = 0f;
                break;
            }
        }
        if (VisibleCount >= glyphs.Count) AllWritten();
    }

    private void AllWritten()
    {
        IsWaitingForInput = true;
        AllWordsWritten?.Invoke(this);
        AutoStartNext();
    }

    /// <summary>One waiting routine per line, however many listeners were told.</summary>
    private void AutoStartNext()
    {
        if (!isAutoPlay || autoStartedLine == line || !GameObject.ActiveInHierarchy) return;
        autoStartedLine = line;
        StartRoutine(AutoNext(line));
    }

    private IEnumerator AutoNext(int forLine)
    {
        yield return new WaitForSeconds(waitSecondBeforeNext);
        if (isAutoPlay && line == forLine && IsWaitingForInput)
            GetComponent<DialogInput>()?.SetDialogClickedFlag();
    }

    private static int TagEnd(string s, int at)
    {
        int close = s.IndexOf('>', at + 1);
        if (close < 0) return -1;
        var inner = s.AsSpan(at + 1, close - at - 1);
        if (inner.Length == 0 || inner.Contains('<')) return -1;
        var name = inner.TrimStart('/');
        return name.Length > 0 && char.IsLetter(name[0]) ? close + 1 : -1;
    }
}
