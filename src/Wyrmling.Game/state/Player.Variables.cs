/*
 * Keeps the story's named numbers and flags in ProgressVariables, a list searched by name. Readers
 * go through FindVariable, which scans from the end, and take a missing name as 0 or off. Both
 * SetVariable overloads change entries in place and append one when none matches, so a name need
 * not be added first.
 */
using Wyrmling.Engine;

namespace PlayerInformation;

// Named progress variables. Names compare ordinally; should a name ever appear twice, readers take the last
// match and setters change every match.
public static partial class Player
{
    public static void AddNewVartiable(string name, int num, bool on)
    {
        // An existing entry keeps its values: a second add is logged and dropped.
        if (HaveVariable(name))
        {
            Log.Error("添加重复变量！");
            return;
        }
        ProgressVariables.Add(new ProgressVars(name, num, on));
    }

    public static bool HaveVariable(string name) => FindVariable(name) is not null;

    public static void SetVariable(string name, int num)
    {
        bool found = false;
        foreach (var v in ProgressVariables)
            if (string.Equals(v.name, name, StringComparison.Ordinal)) { v.SetNum(num); found = true; }
        if (!found) ProgressVariables.Add(new ProgressVars(name, num, false));
    }

    public static void SetVariable(string name, bool on)
    {
        bool found = false;
        foreach (var v in ProgressVariables)
            if (string.Equals(v.name, name, StringComparison.Ordinal)) { v.SetOnOff(on); found = true; }
        if (!found) ProgressVariables.Add(new ProgressVars(name, 0, on));
    }

    public static int IntVariable(string name) => FindVariable(name)?.num ?? 0;

    public static bool VariableIs(string name, int num) => IntVariable(name) == num;

    /// <summary>
    /// A missing variable counts as off, so asking for false is true for a name never added.
    /// </summary>
    public static bool VariableIs(string name, bool on) => (FindVariable(name)?.on ?? false) == on;

    // The last match wins.
    private static ProgressVars? FindVariable(string name)
    {
        for (int i = ProgressVariables.Count - 1; i >= 0; i--)
            if (string.Equals(ProgressVariables[i].name, name, StringComparison.Ordinal)) return ProgressVariables[i];
        return null;
    }
}
