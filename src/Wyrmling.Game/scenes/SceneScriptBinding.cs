/*
 * Connects a scene file to its script class through the contract SceneScripts holds for that
 * class. Attach adds the script to the flowchart object, then Bind sets each declared field by
 * reflection, with Find resolving object names. The stage objects must exist before Attach runs,
 * since names are looked up at once. Faults of the file are recorded on the SceneValues, so the
 * caller has to check for them afterwards.
 */
using System.Reflection;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Locations;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Puts a scene file's script class onto "Flowchart" and sets the fields its contract declares, from the file's
/// "fields" or, for an object field, the scene object of the field's own name. Only declared fields are set.
/// </summary>
public static class SceneScriptBinding
{
    /// <summary>The script, or null (with the fault recorded at "script") when the class is unknown.</summary>
    public static Component? Attach(SceneValues root, string className, GameObject flowchart)
    {
        // Fetched before the class is looked up, so "fields" counts as read on the root even when
        // the class is unknown.
        var fields = root.Object("fields");
        if (SceneScripts.Find(className) is not { } contract)
        {
            root.Problem("script", $"'{className}' is not a scene script");
            return null;
        }
        var script = contract.Add(flowchart);
        foreach (var field in contract.Fields) Bind(script, field, fields, contract.ClassName);
        fields.ReportUnread();
        return script;
    }

    private static void Bind(Component script, SceneField field, SceneValues fields, string className)
    {
        // A contract that names a field its class lacks is a fault of the program, not of the
        // scene file, so it throws at once.
        var info = script.GetType().GetField(field.Name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{className} declares the field {field.Name} but has none");
        bool set = fields.Has(field.Name);
        switch (field.Kind)
        {
            case SceneFieldKind.Object:
                // An unset field tries its own name. If that finds nothing and the field is not
                // required, it silently keeps the value the class gave it.
                string name = set ? fields.String(field.Name) : field.Name;
                if (Find(name) is { } go) info.SetValue(script, go);
                else if (set) fields.Problem(field.Name, $"no object named '{name}' in the scene");
                else if (field.Required) fields.Problem(field.Name, $"{className} needs this object; the scene sets none (no stage object '{name}')");
                break;
            case SceneFieldKind.Objects:
                var list = new List<GameObject>();
                foreach (var n in fields.Strings(field.Name))
                {
                    if (Find(n) is { } item) list.Add(item);
                    else fields.Problem(field.Name, $"no object named '{n}' in the scene");
                }
                if (!set && field.Required) fields.Problem(field.Name, $"{className} needs this list of objects; the scene sets none");
                // Assigned in every case, so the script gets a list, perhaps an empty one, and
                // never null. Names not found are left out.
                info.SetValue(script, list);
                break;
            case SceneFieldKind.Clip or SceneFieldKind.Picture:
                if (set) info.SetValue(script, fields.String(field.Name));
                else if (field.Required) fields.Problem(field.Name, $"{className} needs this {(field.Kind == SceneFieldKind.Clip ? "sound clip" : "picture")}'s path; the scene sets none");
                break;
            case SceneFieldKind.Number:
                if (set)
                {
                    float v = fields.Float(field.Name);
                    // SetValue does not turn a float into an int, so the value is cast to the
                    // field's type first. The cast cuts the fraction off: 2.9 becomes 2.
                    info.SetValue(script, info.FieldType == typeof(int) ? (object)(int)v : v);
                }
                else if (field.Required) fields.Problem(field.Name, $"{className} needs this number; the scene sets none");
                break;
        }
    }

    /// <summary>
    /// Inactive objects count, so a stage object with "active" false can still be bound. The
    /// flowchart object itself is treated as not found.
    /// </summary>
    private static GameObject? Find(string name) =>
        GameObject.Find(name, includeInactive: true) is { } go && go.Name != FlowchartContract.Flowchart ? go : null;
}
