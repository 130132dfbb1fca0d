/// <summary>
/// The storage folders the benchmark's runs write to: made under the temporary folder, removed when the run that
/// made them is done with them.
/// </summary>
internal static class Scratch
{
    private static readonly List<string> made = new();

    public static string NewFolder()
    {
        string dir = Directory.CreateTempSubdirectory("wyrmling-bench-").FullName;
        made.Add(dir);
        return dir;
    }

    public static void Remove(string dir)
    {
        made.Remove(dir);
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public static void RemoveAll()
    {
        foreach (var dir in made.ToArray()) Remove(dir);
    }
}
