using System.Text.Json.Serialization;
using ItemSystem;

namespace PlayerInformation;

/// <summary>One named progress variable: a number and a switch, independent of each other.</summary>
public sealed class ProgressVars
{
    public string? name;
    public int num;
    public bool on;
    /// <summary>Save records only: the Variable record's ID for this name.</summary>
    public int id;

    public ProgressVars() { }

    public ProgressVars(string name, int num, bool on)
    {
        this.name = name; this.num = num; this.on = on;
    }

    /// <summary>The ID of the Variable record named like this variable; 0 without a name or a record.</summary>
    /// <remarks>Written after the fields, as the last key of each saved variable.</remarks>
    [JsonPropertyOrder(1)]
    public int ID
    {
        get
        {
            if (string.IsNullOrEmpty(name) || ItemSystemUtility.vidLists is not { } lists) return 0;
            foreach (var record in lists.autoVariable)
                if (record.itemName == name) return record.ID;
            return 0;
        }
    }

    public void SetNum(int value) => num = value;
    public void SetOnOff(bool value) => on = value;
}
