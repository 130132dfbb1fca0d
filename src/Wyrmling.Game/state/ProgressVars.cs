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

    public void SetNum(int value) => num = value;
    public void SetOnOff(bool value) => on = value;
}
