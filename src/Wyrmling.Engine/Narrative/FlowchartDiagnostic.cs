namespace Wyrmling.Engine.Narrative;

/// <summary>One load problem of a flowchart file, with where it is.</summary>
public sealed record FlowchartDiagnostic(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}

/// <summary>Thrown when flowchart files do not load; lists every problem found, not only the first.</summary>
public sealed class FlowchartLoadException : Exception
{
    public FlowchartLoadException(IReadOnlyList<FlowchartDiagnostic> diagnostics)
        : base("Flowcharts failed to load:\n" + string.Join("\n", diagnostics))
    {
        Diagnostics = diagnostics;
    }

    public IReadOnlyList<FlowchartDiagnostic> Diagnostics { get; }
}
