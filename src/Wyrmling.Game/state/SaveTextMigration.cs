namespace PlayerInformation;

/// <summary>Renames the long keys of older save files to the short keys of the current format.</summary>
public static class SaveTextMigration
{
    public static readonly IReadOnlyList<(string Old, string New)> SubRecordRenames = new[]
    {
        ("itemName", "iN"), ("statesSave", "sS"), ("stereotypesName", "stNs"), ("trinketName", "tN"),
        ("skillsNowName", "sNNs"), ("stateNow", "sN"), ("relationshipPoints", "rP"), ("situation", "si"),
        ("locationName", "lN"), ("bestStateEver", "bSE"), ("canLeave", "cL"), ("number", "nu"), ("itemType", "iT"),
        ("totalParamsOfSteps", "tPS"), ("state", "st"), ("isChecked", "iC"), ("orignalDuration", "oD"), ("duration", "du"),
    };

    public static readonly IReadOnlyList<(string Old, string New)> TopLevelRenames = new[]
    {
        ("tulpaCash", "tC"), ("battleSpeed", "bS"), ("supportName", "spN"), ("boxDragonsSave", "bDS"), ("teamSave", "tS"),
        ("seenDragonIDs", "sDID"), ("sceneIndex", "sI"), ("backgroundName", "bN"), ("videoName", "vN"),
        ("battleBGMSpecial", "bBGMS"), ("canEscape", "cE"), ("canOrganizeBox", "cOB"), ("itemsSave", "iS"),
        ("storyProgress", "sP"), ("progressVariables", "pV"), ("missionsSave", "mS"), ("charactersSave", "cS"),
        ("unlockedStationIDs", "uSID"), ("visitedStationIDs", "vSID"), ("stationIDNow", "sIDN"), ("cameraPositionX", "cPX"),
        ("encounteredSFs", "eSF"), ("infiniteMazeArray", "iMA"), ("infiniteGateIndex", "iGI"), ("infiniteFloor", "iFl"),
        ("pickupedItems", "pI"), ("tiredness", "td"), ("countDown", "cD"), ("countDownOriginal", "cDO"),
        ("salonDifficulty", "sDi"), ("competeDifficulty", "cDi"),
    };

    /// <summary>
    /// Older writers began with <c>{"saveVersion":n</c>, so character 15 is the version digit: 0 gets both rename lists,
    /// 1 the top-level list; anything else (and any text under 16 characters) comes back unchanged.
    /// </summary>
    public static string AliasText(string text)
    {
        if (text.Length < 16) return text;
        char version = text[15];
        if (version != '0' && version != '1') return text;
        if (version == '0') text = Apply(text, SubRecordRenames);
        return Apply(text, TopLevelRenames);
    }

    private static string Apply(string text, IReadOnlyList<(string Old, string New)> renames)
    {
        foreach (var (o, n) in renames)
            text = text.Replace("\"" + o + "\"", "\"" + n + "\"", StringComparison.Ordinal);
        return text;
    }
}
