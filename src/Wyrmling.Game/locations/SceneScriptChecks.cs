using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Locations;

/// <summary>
/// What a scene's script class adds to its flowcharts' load check: its variables join the type contract, each
/// block it can start needs a block waiting for it, and every battle a flowchart names needs its after-battle blocks.
/// </summary>
public static class SceneScriptChecks
{
    public static FlowchartBindings Extend(FlowchartBindings bindings)
    {
        bindings.MessagesForIntValue["BattleID"] = BattleBlocks.Required;
        if (GameObject.Find(FlowchartContract.Flowchart, includeInactive: true) is not { } go) return bindings;
        foreach (var component in go.Components)
        {
            if (SceneScripts.Find(component.GetType().Name) is not { } contract || contract.ScriptType != component.GetType()) continue;
            bindings.AddContract(contract.Variables.Select(v => new ContractVariable(FlowchartContract.Flowchart, v.Name, v.Type)));
            foreach (var block in contract.Blocks)
                bindings.RequiredMessages.Add((block, $"{contract.ClassName} starts '{block}'"));
        }
        return bindings;
    }
}
