/*
 * Tests loaded item lists against fixed expectations and gathers each mismatch as one line of
 * text, prefixed with the content file it concerns. The short Run passes the class's own tables to
 * the long one, which takes the lists through counts, required names, repeated names, subtypes and
 * finally the names records use for one another. Nothing is changed in the lists, and a mismatch
 * doesn't stop the later steps. The cross-reference step rests on name sets built once from the
 * same lists, so the lists must stay unchanged while a run is under way.
 */
namespace ItemSystem.Database;

/// <summary>
/// Checks the shipped content beyond what loading already refuses: record counts, the records code asks for by
/// name (and by number), unique names, subtypes, and the names records use to reach each other. Every fault is
/// reported at once.
/// </summary>
public static class ContentCheck
{
    /// <summary>How many records each type's shipped list holds (IDs 1 to the count).</summary>
    public static readonly IReadOnlyDictionary<ItemType, int> ShippedRecordCounts = new Dictionary<ItemType, int>
    {
        [ItemType.Dragon] = 192,
        [ItemType.Template] = 394,
        [ItemType.State] = 232,
        [ItemType.Skill] = 538,
        [ItemType.Talent] = 82,
        [ItemType.Trinket] = 88,
        [ItemType.Condition] = 93,
        [ItemType.Support] = 35,
        [ItemType.Location] = 115,
        [ItemType.Common] = 79,
        [ItemType.Stereotype] = 101,
        [ItemType.Material] = 47,
        [ItemType.Important] = 139,
        [ItemType.Mission] = 35,
        [ItemType.Character] = 7,
        [ItemType.Event] = 131,
        [ItemType.Variable] = 245,
        [ItemType.Phrase] = 402,
    };

    /// <summary>
    /// The count check: the types whose shipped list is complete and must hold exactly its count. A type joins
    /// this list when its content is authored.
    /// </summary>
    public static readonly IReadOnlyList<ItemType> CountedTypes = new ItemType[]
    {
        ItemType.Dragon, ItemType.Template, ItemType.State, ItemType.Skill, ItemType.Talent, ItemType.Trinket,
        ItemType.Condition, ItemType.Support, ItemType.Stereotype,
        ItemType.Location, ItemType.Common, ItemType.Material, ItemType.Important, ItemType.Mission,
        ItemType.Character, ItemType.Event, ItemType.Variable, ItemType.Phrase,
    };

    /// <summary>
    /// Records that code asks for by name; an ID above 0 also pins the record's number, for rules that test
    /// both. Whoever writes code that looks a record up adds it here.
    /// </summary>
    public static readonly IReadOnlyList<(ItemType type, string name, int id)> RequiredRecords = new (ItemType, string, int)[]
    {
        (ItemType.Template, "普通", 0),
        (ItemType.Condition, ItemCondition.BuildModeCondition, 0),
        (ItemType.Condition, "不可契约", 0),
        (ItemType.Phrase, ItemSupport.NotInPartyPhrase, 0),
        (ItemType.Phrase, "新 增 任 务", 0),
        (ItemType.Phrase, "完 成 任 务", 0),
        (ItemType.Location, "序幕", 0),
        (ItemType.Location, "教程", 0),
        (ItemType.Location, "地铁站", 0),
    };

    /// <summary>
    /// Checks against the full shipped tables; the other overload lets a caller narrow the counted
    /// types or the required records, and an empty sequence skips that step.
    /// </summary>
    public static List<string> Run(VIDItemListsV32 lists) =>
        Run(lists, CountedTypes, RequiredRecords);

    /// <summary>
    /// Each counted type needs an entry in ShippedRecordCounts, since the indexer throws
    /// KeyNotFoundException for one without.
    /// </summary>
    public static List<string> Run(VIDItemListsV32 lists, IEnumerable<ItemType> countedTypes,
        IEnumerable<(ItemType type, string name, int id)> requiredRecords)
    {
        var faults = new List<string>();
        void Fault(ItemType type, string text) => faults.Add(ContentLoader.FileName(type) + ": " + text);

        foreach (var type in countedTypes)
        {
            int count = lists.RecordsOf(type).Count;
            // The count must match exactly, so a surplus is reported like a shortage: 191 or 193
            // dragons both fail against 192.
            if (count != ShippedRecordCounts[type]) Fault(type, $"holds {count} records; the shipped list holds {ShippedRecordCounts[type]}");
        }

        foreach (var (type, name, id) in requiredRecords)
        {
            var records = lists.RecordsOf(type);
            int index = IndexOf(records, name);
            // A record's ID is its position plus one, the rule the loader enforces. A record found
            // at index 4 has ID 5, so a required ID of 7 is reported, while a required ID of 0
            // asks only that the name exists.
            if (index < 0) Fault(type, $"no record \"{name}\"; code asks for it by name");
            else if (id > 0 && index + 1 != id) Fault(type, $"\"{name}\" has ID {index + 1}; the rules test it as ID {id}");
        }

        // Filled for the listed types before any reference is tested, so a record may name one
        // that comes later in its list. A target type outside ListedTypes would have no set and
        // would throw in Need.
        var names = VIDItemListsV32.ListedTypes.ToDictionary(t => t, t => lists.RecordsOf(t).Select(r => r.itemName).ToHashSet(StringComparer.Ordinal));
        foreach (var type in VIDItemListsV32.ListedTypes)
        {
            // The first holder of a name passes and each later one is reported: three records
            // sharing a name give two faults.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var records = lists.RecordsOf(type);
            for (int i = 0; i < records.Count; i++)
                if (!seen.Add(records[i].itemName))
                    Fault(type, $"{ContentLoader.RecordLabel(records[i], i)} repeats a name; lookups by name never reach it");
        }

        foreach (var subtype in lists.subtypes)
        {
            // Subtypes refer to itemID, the registered number, not to ID, the place in the list.
            // An ID that belongs to a record of another type counts as missing.
            var ids = lists.RecordsOf(subtype.type).Select(r => r.itemID).ToHashSet();
            if (subtype.itemIDs.Count == 0) faults.Add($"{ContentLoader.RegistryFile}: subtype \"{subtype.name}\" lists no item IDs");
            foreach (var id in subtype.itemIDs)
                if (!ids.Contains(id)) faults.Add($"{ContentLoader.RegistryFile}: subtype \"{subtype.name}\" lists itemID {id}, which is no {subtype.type} record");
        }

        void Need(ItemType ownType, ItemBase record, int index, string field, string name, ItemType target)
        {
            // An empty name means no reference and passes; any other must match a target record's
            // name exactly, case included.
            if (name.Length == 0 || names[target].Contains(name)) return;
            Fault(ownType, $"{ContentLoader.RecordLabel(record, index)}: {field} names \"{name}\", which is no {target} record");
        }

        void NeedAll(ItemType ownType, ItemBase record, int index, string field, IEnumerable<string> values, ItemType target)
        {
            // Each entry is judged alone, so one list can give several faults. Empty slots pass,
            // which fixed-length arrays such as the five supportNames rely on.
            foreach (var name in values) Need(ownType, record, index, field, name, target);
        }

        for (int i = 0; i < lists.autoDragon.Count; i++)
        {
            // Lists returned by ContentLoader.Load have already passed these three tests; lists
            // built another way meet them here.
            var d = lists.autoDragon[i];
            Need(ItemType.Dragon, d, i, "talent", d.talent, ItemType.Talent);
            Need(ItemType.Dragon, d, i, "contractCondition", d.contractCondition, ItemType.Condition);
            Need(ItemType.Dragon, d, i, "purifyTrinket", d.purifyTrinket, ItemType.Trinket);
        }
        for (int i = 0; i < lists.autoSupport.Count; i++)
            Need(ItemType.Support, lists.autoSupport[i], i, "characterName", lists.autoSupport[i].characterName, ItemType.Character);
        for (int i = 0; i < lists.autoCharacter.Count; i++)
        {
            var c = lists.autoCharacter[i];
            NeedAll(ItemType.Character, c, i, "supportNames", c.supportNames, ItemType.Support);
            NeedAll(ItemType.Character, c, i, "probableLocations", c.probableLocations, ItemType.Location);
        }
        for (int i = 0; i < lists.autoCommon.Count; i++)
            Need(ItemType.Common, lists.autoCommon[i], i, "outBattleStateName", lists.autoCommon[i].outBattleStateName, ItemType.State);
        for (int i = 0; i < lists.autoEvent.Count; i++)
        {
            var e = lists.autoEvent[i];
            Need(ItemType.Event, e, i, "targetLocationName", e.targetLocationName, ItemType.Location);
            Need(ItemType.Event, e, i, "targetMissionName", e.targetMissionName, ItemType.Mission);
        }
        for (int i = 0; i < lists.autoLocation.Count; i++)
        {
            var l = lists.autoLocation[i];
            NeedAll(ItemType.Location, l, i, "stationEvents", l.stationEvents, ItemType.Event);
            NeedAll(ItemType.Location, l, i, "metroEvents", l.metroEvents, ItemType.Event);
            NeedAll(ItemType.Location, l, i, "containLocations", l.containLocations, ItemType.Location);
        }
        // An empty list means that the content passed.
        return faults;
    }

    private static int IndexOf(IReadOnlyList<ItemBase> records, string name)
    {
        // Takes the first match by ordinal comparison, so with a repeated name the earliest
        // record's position decides the ID test.
        for (int i = 0; i < records.Count; i++)
            if (records[i].itemName == name) return i;
        return -1;
    }
}
