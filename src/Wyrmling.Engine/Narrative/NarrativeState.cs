/*
 * Turns the variables and unfinished block runs of flowcharts into JSON text and puts them back
 * into flowcharts looked up by name. Saving covers inactive charts too, but passes over those
 * without a program. Restoring takes two passes: the first stops each matched chart's blocks, sets
 * its variables and adds its saved runs, and the second resumes the runs of all charts. The charts
 * and their programs must be in place before a restore, because it creates neither.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// Saves and restores the run state of the scene's flowcharts: variables and running blocks (block, position, what
/// they wait for). The programs themselves are not saved; a restore into updated programs keeps what still fits.
/// </summary>
public static class NarrativeState
{
    public const int Version = 1;
    public const int MinimumVersion = 1;

    public static string Save()
    {
        var charts = new JsonArray();
        foreach (var f in GameObject.FindObjectsOfType<Flowchart>(includeInactive: true))
        {
            if (f.Program is null) continue;
            var vars = new JsonObject();
            foreach (var v in f.Program.Variables)
            {
                // The declared type picks the getter and so the JSON kind written; Restore picks
                // its setter by declared type as well, and the two switches must stay in step.
                var value = v.Type switch
                {
                    VariableType.Int => JsonValue.Create(f.GetIntegerVariable(v.Name)),
                    VariableType.Bool => JsonValue.Create(f.GetBooleanVariable(v.Name)),
                    VariableType.String => JsonValue.Create(f.GetStringVariable(v.Name)),
                    _ => (JsonNode)JsonValue.Create(f.GetFloatVariable(v.Name)),
                };
                vars[v.Name] = value;
            }
            var runs = new JsonArray();
            foreach (var e in f.Executions.Where(e => !e.IsDone))
                runs.Add(new JsonObject
                {
                    ["block"] = e.Block.Name,
                    ["pc"] = e.Pc,
                    ["waiting"] = e.Waiting.ToString(),
                    ["remaining"] = e.RemainingWait,
                });
            charts.Add(new JsonObject { ["name"] = f.Name, ["variables"] = vars, ["executions"] = runs });
        }
        return new JsonObject { ["saveVersion"] = Version, ["flowcharts"] = charts }.ToJsonString();
    }

    public static void Restore(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("narrative state is not an object");
        // A missing version reads as 0, which is below the minimum of 1, so such text is refused
        // before any chart is touched.
        int version = root["saveVersion"]?.GetValue<int>() ?? 0;
        if (version < MinimumVersion) throw new JsonException($"narrative state version {version} is too old");
        var resumed = new List<(BlockExecution, ExecutionWait, float)>();
        foreach (var node in root["flowcharts"]?.AsArray() ?? new JsonArray())
        {
            if (node is not JsonObject chart) continue;
            var f = Flowchart.Named(chart["name"]?.GetValue<string>() ?? "");
            if (f?.Program is null) continue;
            // Clears the chart's current runs first, or they would carry on beside the restored
            // ones.
            f.StopAllBlocks();
            if (chart["variables"] is JsonObject vars)
                foreach (var (name, value) in vars)
                {
                    // A null value, or a variable the program no longer declares, is passed over
                    // without a warning.
                    if (value is null || f.Program.Variable(name) is not { } decl) continue;
                    // GetValue throws InvalidOperationException for the wrong JSON kind, such as
                    // text for an Int, and FormatException for a number that does not fit, such as
                    // 2.5. Catching them per variable leaves that one at its present value and
                    // lets the rest load.
                    try
                    {
                        switch (decl.Type)
                        {
                            case VariableType.Int: f.SetIntegerVariable(name, value.GetValue<int>()); break;
                            case VariableType.Bool: f.SetBooleanVariable(name, value.GetValue<bool>()); break;
                            case VariableType.String: f.SetStringVariable(name, value.GetValue<string>()); break;
                            case VariableType.Float: f.SetFloatVariable(name, value.GetValue<float>()); break;
                        }
                    }
                    catch (Exception e) when (e is InvalidOperationException or FormatException)
                    {
                        Log.Warning($"Saved variable '{name}' of '{f.Name}' does not fit its {decl.Type.Name()} type; kept the default.");
                    }
                }
            foreach (var run in chart["executions"]?.AsArray() ?? new JsonArray())
            {
                if (run is not JsonObject r) continue;
                var block = f.Program.Block(r["block"]?.GetValue<string>() ?? "");
                int pc = r["pc"]?.GetValue<int>() ?? -1;
                // A position equal to the count is allowed: with 3 instructions, 0 to 3 pass, 3
                // being just past the last. A missing position becomes -1 and drops the run, as
                // does a block name the program lacks.
                if (block is null || pc < 0 || pc > block.Instructions.Count)
                {
                    Log.Warning($"A saved block of '{f.Name}' no longer fits its flowchart and was dropped.");
                    continue;
                }
                // Save writes the enum's name; a missing or unknown name falls back to None.
                var waiting = Enum.TryParse<ExecutionWait>(r["waiting"]?.GetValue<string>(), out var w) ? w : ExecutionWait.None;
                var e = new BlockExecution(f, block, pc);
                f.AddResumed(e);
                resumed.Add((e, waiting, r["remaining"]?.GetValue<float>() ?? 0f));
            }
        }
        // Resume after every variable is back, so a resumed command sees the whole saved state.
        foreach (var (e, waiting, remaining) in resumed) e.Resume(waiting, remaining);
    }
}
