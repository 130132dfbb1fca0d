namespace Wyrmling.Engine.Narrative;

public readonly record struct NarrativeLogEntry(string Name, string Text);

/// <summary>The lines said so far, for the review log.</summary>
public sealed class NarrativeLog : Component
{
    private readonly List<NarrativeLogEntry> entries = new();

    public IReadOnlyList<NarrativeLogEntry> Entries => entries;

    public event Action? Changed;

    public void AddLine(string name, string text)
    {
        entries.Add(new NarrativeLogEntry(name, text));
        Changed?.Invoke();
    }

    public void Clear()
    {
        entries.Clear();
        Changed?.Invoke();
    }

    /// <summary>The log as the review shows it: "name: text" lines, narration without a name.</summary>
    public string PrettyHistory() =>
        string.Join("\n", entries.Select(e => e.Name.Length > 0 ? $"{e.Name}: {e.Text}" : e.Text));
}
