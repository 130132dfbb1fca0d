using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Where game code and flowcharts meet: the flowchart objects by name, the messages game code broadcasts and the
/// variables it reads or writes (with their types, checked when a scene's flowcharts load).
/// </summary>
public static class FlowchartContract
{
    public const string Flowchart = "Flowchart";
    public const string CommonFlowchartForMaze = "CommonFlowchartForMaze";
    public const string InfiniteMazeFlowchart = "InfiniteMazeFlowchart";
    public const string MazeNPCFlowchart = "MazeNPCFlowchart";
    public const string LeisureEntranceFlowchart = "LeisureEntranceFlowchart";
    public const string FlowchartForElite = "FlowchartForElite";

    /// <summary>The flowcharts whose running blocks make a maze busy.</summary>
    public static readonly IReadOnlyList<string> MazeFlowcharts = new[]
    {
        Flowchart, CommonFlowchartForMaze, InfiniteMazeFlowchart, MazeNPCFlowchart, LeisureEntranceFlowchart,
    };

    /// <summary>Messages game code sends outside the location scene scripts (traders' numbers are appended to the close messages).</summary>
    public static readonly IReadOnlyList<string> Messages = new[]
    {
        "UseCNSayDialogue", "UseENSayDialogue", "CloseShop", "CloseStereotype", "EndVideo", "StatsUp",
        "InquireLeisureEntrance", "EncounterWild", "EncounterWildTutorial", "InquireMazeNPC", "NPCGone", "LineKillAll",
        "GoToInfiniteMaze", "Leave", "PickupItem", "Rechallenge", "FadeRecover", "SetLanguageCN", "SetLanguageEN",
        "GoToMaze", "TeachDragon", "AfterTeaching", "Dialogue1", "SkipVideo", "CloseGashaShelf",
    };

    private static ContractVariable V(string chart, string name, VariableType type) => new(chart, name, type);

    private static readonly string[] Companions = { "Zhang", "Wei", "Zheng", "Yang", "Lv", "An", "Ai" };

    /// <summary>Variables game code reads or writes, by flowchart object.</summary>
    public static readonly IReadOnlyList<ContractVariable> Variables = new[]
    {
        V(Flowchart, "PlayerProgressGot", VariableType.Int),
        V(Flowchart, "TulpaCash", VariableType.Int),
        V(MazeNPCFlowchart, "TulpaCash", VariableType.Int),
        V(Flowchart, "IsBuildMode", VariableType.Bool),
        V(Flowchart, "IsClearGame", VariableType.Bool),
        V(Flowchart, "IsInfiniteMaze", VariableType.Bool),
        V(CommonFlowchartForMaze, "IsInfiniteMaze", VariableType.Bool),
        V(InfiniteMazeFlowchart, "InfiniteFloor", VariableType.Int),
        V(InfiniteMazeFlowchart, "ConsciousNum", VariableType.Int),
        V(InfiniteMazeFlowchart, "MaxFloor", VariableType.Int),
        V(InfiniteMazeFlowchart, "DeepenCost", VariableType.Int),
        V(MazeNPCFlowchart, "ConsciousNum", VariableType.Int),
        V(MazeNPCFlowchart, "NPCNum", VariableType.Int),
        V(MazeNPCFlowchart, "GainOrLose", VariableType.Int),
        V(CommonFlowchartForMaze, "WildBattleID", VariableType.Int),
        V(CommonFlowchartForMaze, "ItemName", VariableType.String),
        V(Flowchart, "BattleID", VariableType.Int),
        V(Flowchart, "TargetLocation", VariableType.String),
        V(Flowchart, "SceneIndex", VariableType.Int),
        V(Flowchart, "PosX", VariableType.Float),
        V(Flowchart, "Duplicated", VariableType.Bool),
        V(Flowchart, "ShopNPCID", VariableType.Int),
        V(Flowchart, "StereotypeNPCID", VariableType.Int),
        V(Flowchart, "BackgroundName", VariableType.String),
        V(Flowchart, "VideoName", VariableType.String),
        V(Flowchart, "MazeLogo", VariableType.String),
    }
    .Concat(Companions.Select(c => V(Flowchart, c + "CanLeave", VariableType.Bool)))
    .Concat(Companions.Select(c => V(Flowchart, c + "RelationLevel", VariableType.Int)))
    .ToArray();

    /// <summary>What the flowcharts of the active scene may name: its objects, and the contract's variable types.</summary>
    public static FlowchartBindings Bindings() => Locations.SceneScriptChecks.Extend(FlowchartBindings.FromScene().AddContract(Variables));

    /// <summary>Loads the scene's flowchart file ("flowcharts/NAME.flow") onto its objects; every fault is reported at once.</summary>
    public static IReadOnlyList<Engine.Narrative.Flowchart> Load(string sceneName) => FlowchartLoader.LoadScene(sceneName, Bindings());

    /// <summary>A maze is busy while any of its flowcharts that exists executes a block.</summary>
    public static bool IsMazeBusy() =>
        MazeFlowcharts.Any(n => Engine.Narrative.Flowchart.Named(n) is { } f && f.HasExecutingBlocks());

    /// <summary>Broadcasts a message to every flowchart of the scene; one nobody waits for does nothing.</summary>
    public static int StartBlock(string message) => Engine.Narrative.Flowchart.Broadcast(message);

    /// <summary>Sets a variable of a named flowchart; a missing object or variable makes this a no-op.</summary>
    public static void SetVariable(string flowchartObject, string name, object value)
    {
        var f = Engine.Narrative.Flowchart.Named(flowchartObject);
        if (f is null || !f.HasVariable(name)) return;
        switch (value)
        {
            case int i: f.SetIntegerVariable(name, i); break;
            case bool b: f.SetBooleanVariable(name, b); break;
            case string s: f.SetStringVariable(name, s); break;
            case float x: f.SetFloatVariable(name, x); break;
            default: Log.Error($"Flowchart variables are int, bool, string or float; '{name}' got {value?.GetType().Name ?? "null"}."); break;
        }
    }
}
