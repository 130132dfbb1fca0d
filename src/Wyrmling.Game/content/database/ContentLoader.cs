using System.Globalization;
using System.Text.Json;
using PlayerInformation;
using Wyrmling.Engine;

namespace ItemSystem.Database;

/// <summary>The outcome of reading the content files: the item lists when every file was sound, and every fault found.</summary>
public sealed class ContentLoadResult
{
    public VIDItemListsV32? Lists { get; init; }
    public required IReadOnlyList<string> Faults { get; init; }
    public bool Ok => Faults.Count == 0;
}

/// <summary>
/// Reads the content files: one JSON array per record type ("Skill.json", ...) and "Registry.json" with the ID
/// registry, subtypes and type groups. A file that breaks the database's invariants is refused, and every fault
/// is reported with its file and record at once.
/// </summary>
public static class ContentLoader
{
    public const string RegistryFile = "Registry.json";

    // Spelled out for the listed types: an enum's first name lookup in a process costs the first load milliseconds of
    // reflection. A test checks each against the type's own name.
    public static string FileName(ItemType type) => type switch
    {
        ItemType.Dragon => "Dragon.json",
        ItemType.Template => "Template.json",
        ItemType.State => "State.json",
        ItemType.Skill => "Skill.json",
        ItemType.Talent => "Talent.json",
        ItemType.Trinket => "Trinket.json",
        ItemType.Condition => "Condition.json",
        ItemType.Support => "Support.json",
        ItemType.Location => "Location.json",
        ItemType.Common => "Common.json",
        ItemType.Stereotype => "Stereotype.json",
        ItemType.Material => "Material.json",
        ItemType.Important => "Important.json",
        ItemType.Mission => "Mission.json",
        ItemType.Character => "Character.json",
        ItemType.Event => "Event.json",
        ItemType.Variable => "Variable.json",
        ItemType.Phrase => "Phrase.json",
        _ => type + ".json",
    };

    public static ContentLoadResult Load(string directory) => Load(directory, FileName, RegistryFile);

    /// <summary>
    /// Reads record lists named by <paramref name="fileOf"/>. Without a registry file (the developer export writes
    /// none) the registry is rebuilt from the records, so only the records' own faults are reported.
    /// </summary>
    public static ContentLoadResult Load(string directory, Func<ItemType, string> fileOf, string? registryFile)
    {
        var reader = new Reader(directory);
        var lists = new VIDItemListsV32();
        if (registryFile is not null) reader.ReadRegistry(registryFile, lists);
        // One file after another: reading them on workers measured slower here for a first load, and slowed what ran
        // right after it.
        foreach (var type in VIDItemListsV32.ListedTypes) reader.ReadList(type, fileOf(type), lists, registryFile is not null);
        if (registryFile is null) new ItemDatabaseV32 { autoVidLists = lists }.ValidateDatabase();
        reader.CheckNames(lists, fileOf);
        return new ContentLoadResult { Lists = reader.Faults.Count == 0 ? lists : null, Faults = reader.Faults };
    }

    public static string RecordLabel(ItemBase record, int index) =>
        string.Format(CultureInfo.InvariantCulture, "record {0} \"{1}\"", index + 1, record.itemName);

    private sealed class Reader
    {
        private readonly string directory;
        // What is known of each item ID: its registered type and the first record that uses it. Keyed by the boxed
        // ID, the table runs code compiled ahead of time; one keyed by int is compiled at run time, in the middle of
        // the first load.
        private readonly Dictionary<object, IdUse> ids = new();

        private sealed class IdUse
        {
            public bool IsRegistered;
            public ItemType RegisteredAs;
            // The first record that uses it, named only when a second one does.
            public string? FirstFile;
            public ItemBase? FirstRecord;
            public int FirstIndex;

            public string FirstUse => FirstFile + " " + RecordLabel(FirstRecord!, FirstIndex);
        }

        private IdUse Use(int id)
        {
            if (!ids.TryGetValue(id, out var use)) ids[id] = use = new IdUse();
            return use;
        }

        // The shipped lists are a few MiB at most.
        private const long MaxFileBytes = 256L * 1024 * 1024;

        public Reader(string directory) => this.directory = directory;

        public List<string> Faults { get; } = new();

        private void Fault(string file, string text) => Faults.Add(file + ": " + text);

        private byte[]? Read(string file)
        {
            var bytes = FileProbe.ReadRegular(Path.Combine(directory, file), MaxFileBytes, out var refusal);
            if (bytes is null)
                Fault(file, refusal switch
                {
                    FileRefusal.Missing => "the file is missing",
                    FileRefusal.TooLarge => $"the file is larger than {MaxFileBytes / (1024 * 1024)} MiB",
                    _ => "not a regular file",
                });
            return bytes;
        }

        private JsonDocument? Parse(string file, byte[] bytes)
        {
            try
            {
                return JsonDocument.Parse(bytes, new JsonDocumentOptions
                {
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                    // A key written twice would silently keep one of the two values.
                    AllowDuplicateProperties = false,
                });
            }
            catch (JsonException e)
            {
                Fault(file, "not valid JSON: " + e.Message);
                return null;
            }
            // A key holding half of a surrogate pair, unescaped for the duplicate check, is no text.
            catch (InvalidOperationException e)
            {
                Fault(file, "not valid text: " + e.Message);
                return null;
            }
        }

        public void ReadRegistry(string file, VIDItemListsV32 lists)
        {
            var bytes = Read(file);
            if (bytes is null) return;
            var registry = RecordReader.TryReadObject(bytes, typeof(ContentRegistry)) as ContentRegistry;
            if (registry is null)
            {
                using var doc = Parse(file, bytes);
                if (doc is null) return;
                try
                {
                    registry = doc.RootElement.Deserialize(ContentJson.InfoOf<ContentRegistry>());
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException)
                {
                    Fault(file, e.Message);
                    return;
                }
            }
            if (registry is null)
            {
                Fault(file, "the registry is null");
                return;
            }
            lists.usedIDs = registry.usedIDs;
            lists.typesOfUsedIDs = registry.typesOfUsedIDs;
            lists.subtypes = registry.subtypes;
            lists.typeGroups = registry.typeGroups;
            if (registry.usedIDs.Count != registry.typesOfUsedIDs.Count)
                Fault(file, $"usedIDs has {registry.usedIDs.Count} entries but typesOfUsedIDs has {registry.typesOfUsedIDs.Count}");
            for (int i = 0; i < registry.usedIDs.Count && i < registry.typesOfUsedIDs.Count; i++)
            {
                var use = Use(registry.usedIDs[i]);
                if (use.IsRegistered) Fault(file, $"itemID {registry.usedIDs[i]} is registered twice");
                else (use.IsRegistered, use.RegisteredAs) = (true, registry.typesOfUsedIDs[i]);
            }
        }

        public void ReadList(ItemType type, string file, VIDItemListsV32 lists, bool checkRegistry)
        {
            var bytes = Read(file);
            if (bytes is null) return;
            var list = lists.ListOf(type)!;
            var recordType = ContentJson.RecordType(type);
            // A sound file reads without the serializer; one it gives up on is read again by it, for its faults.
            if (RecordReader.TryReadArray(bytes, recordType) is { } read)
            {
                for (int i = 0; i < read.Count; i++)
                {
                    var sound = (ItemBase)read[i];
                    CheckRecord(type, file, sound, i, checkRegistry);
                    list.Add(sound);
                }
                return;
            }
            using var doc = Parse(file, bytes);
            if (doc is null) return;
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                Fault(file, "expected an array of records");
                return;
            }
            var info = ContentJson.InfoOf(recordType);
            int index = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                ItemBase? record = null;
                try
                {
                    record = element.Deserialize(info) as ItemBase;
                    if (record is null) Fault(file, $"record {index + 1} is null");
                }
                // Half of a surrogate pair in a text is read as no text at all.
                catch (Exception e) when (e is JsonException or InvalidOperationException)
                {
                    Fault(file, $"record {index + 1} \"{NameIn(element)}\": {e.Message}");
                }
                if (record is not null)
                {
                    CheckRecord(type, file, record, index, checkRegistry);
                    list.Add(record);
                }
                index++;
            }
        }

        private static string NameIn(JsonElement element)
        {
            try
            {
                return element.ValueKind == JsonValueKind.Object && element.TryGetProperty("itemName", out var n) && n.ValueKind == JsonValueKind.String
                    ? n.GetString()!
                    : "";
            }
            // The name (or a key before it) holds half of a surrogate pair: the record goes unnamed.
            catch (InvalidOperationException)
            {
                return "";
            }
        }

        private void CheckRecord(ItemType type, string file, ItemBase record, int index, bool checkRegistry)
        {
            // The label only for a fault: a load without any makes none.
            string Label() => RecordLabel(record, index);
            if (record.itemType != type)
                Fault(file, $"{Label()} has itemType {record.itemType} and does not belong in the {type} list");
            if (record.ID != index + 1)
                Fault(file, $"{Label()} has ID {record.ID}; its position gives ID {index + 1}");
            if (record.itemID is 0 or -1)
                Fault(file, $"{Label()} has itemID {record.itemID}, which is never a valid item ID");
            else if (Use(record.itemID) is { FirstFile: not null } first)
                Fault(file, $"{Label()} has itemID {record.itemID}, already used by {first.FirstUse}");
            else
            {
                var use = Use(record.itemID);
                (use.FirstFile, use.FirstRecord, use.FirstIndex) = (file, record, index);
                if (checkRegistry)
                {
                    if (!use.IsRegistered)
                        Fault(file, $"{Label()} has itemID {record.itemID}, which is not registered in {RegistryFile}");
                    else if (use.RegisteredAs != type)
                        Fault(file, $"{Label()} has itemID {record.itemID}, registered as {use.RegisteredAs}");
                }
            }
            CheckShape(file, record, index);
        }

        // Array lengths the rules index into.
        private void CheckShape(string file, ItemBase record, int index)
        {
            void Problem(string? problem)
            {
                if (problem is not null) Fault(file, $"{RecordLabel(record, index)}: {problem}");
            }
            static string? NotNegative(string field, int value) => value >= 0 ? null : $"{field} is {value}; a base stat is never negative";
            static string? Length<T>(string field, IReadOnlyList<T> values, int expected) =>
                values.Count == expected ? null : $"{field} has {values.Count} entries; it needs {expected}";

            switch (record)
            {
                case ItemDragon d:
                    Problem(Length("skillsToLearn", d.skillsToLearn, 10));
                    Problem(NotNegative("mhpBase", d.mhpBase));
                    Problem(NotNegative("atkBase", d.atkBase));
                    Problem(NotNegative("defBase", d.defBase));
                    Problem(NotNegative("patBase", d.patBase));
                    Problem(NotNegative("pdfBase", d.pdfBase));
                    Problem(NotNegative("agiBase", d.agiBase));
                    break;
                // A cost above the highest skill-point cap could never be paid.
                case ItemSkill k:
                    Problem(k.cost < 0 || k.cost > DragonTeam.RaisedSkillPointCap
                        ? $"cost {k.cost} is outside 0..{DragonTeam.RaisedSkillPointCap}, what a creature can ever pay" : null);
                    break;
                case ItemTemplate t:
                    Problem(Length("skillSet", t.skillSet, 4));
                    break;
                case ItemStereotype st:
                    Problem(Length("statsChangeRate", st.statsChangeRate, 6));
                    Problem(Length("statsChangeNum", st.statsChangeNum, 6));
                    Problem(Length("materialNums", st.materialNums, st.materials.Count));
                    break;
                case ItemImportant i:
                    Problem(Length("permanentStats", i.permanentStats, 6));
                    break;
                case ItemCharacter c:
                    Problem(Length("supportNames", c.supportNames, 5));
                    Problem(Length("wordStrings", c.wordStrings, 5));
                    Problem(Length("wordStringsEn", c.wordStringsEn, 5));
                    Problem(Length("probableSituations", c.probableSituations, c.probableLocations.Count));
                    break;
            }
        }

        /// <summary>Names a record uses to reach other records must exist in the named types.</summary>
        public void CheckNames(VIDItemListsV32 lists, Func<ItemType, string> fileOf)
        {
            // Plain loops and a table by type: the first load then runs code compiled ahead of time.
            var names = new HashSet<string>[(int)ItemType.Phrase + 1];
            foreach (var t in VIDItemListsV32.ListedTypes)
            {
                var set = new HashSet<string>(StringComparer.Ordinal);
                foreach (var r in lists.RecordsOf(t)) set.Add(r.itemName);
                names[(int)t] = set;
            }

            void Need(ItemType ownType, ItemBase record, int index, string field, string name, params ItemType[] types)
            {
                foreach (var t in types)
                    if (names[(int)t].Contains(name)) return;
                string where = string.Join(" or ", types);
                Fault(fileOf(ownType), $"{RecordLabel(record, index)}: {field} names \"{name}\", which is no {where} record");
            }

            var dragons = lists.autoDragon;
            for (int i = 0; i < dragons.Count; i++)
                foreach (var skill in dragons[i].skillsToLearn)
                    if (skill.Length > 0) Need(ItemType.Dragon, dragons[i], i, "skillsToLearn", skill, ItemType.Skill);
            for (int i = 0; i < dragons.Count; i++)
            {
                var d = dragons[i];
                if (d.talent.Length > 0) Need(ItemType.Dragon, d, i, "talent", d.talent, ItemType.Talent);
                if (d.contractCondition.Length > 0) Need(ItemType.Dragon, d, i, "contractCondition", d.contractCondition, ItemType.Condition);
                if (d.purifyTrinket.Length > 0) Need(ItemType.Dragon, d, i, "purifyTrinket", d.purifyTrinket, ItemType.Trinket);
            }
            var templates = lists.autoTemplate;
            for (int i = 0; i < templates.Count; i++)
                foreach (var skill in templates[i].skillSet)
                    if (skill is not (ItemTemplate.KeepSkill or ItemTemplate.EmptySkill))
                        Need(ItemType.Template, templates[i], i, "skillSet", skill, ItemType.Skill);
            var stereotypes = lists.autoStereotype;
            for (int i = 0; i < stereotypes.Count; i++)
                foreach (var material in stereotypes[i].materials)
                    Need(ItemType.Stereotype, stereotypes[i], i, "materials", material, ItemType.Material);
            var missions = lists.autoMission;
            for (int i = 0; i < missions.Count; i++)
                foreach (var step in missions[i].steps)
                {
                    var types = MissionTargetTypes(step.tag);
                    if (types.Length > 0) Need(ItemType.Mission, missions[i], i, $"a \"{step.tag}\" step's target", step.target, types);
                }
        }
    }

    /// <summary>
    /// The record types a mission step's target must name: creatures for pacts and defeats, locations for
    /// journeys, something the player can hold for hand-overs. Investigations and talks name free text.
    /// </summary>
    public static ItemType[] MissionTargetTypes(string tag) => tag switch
    {
        ItemMission.Contract or ItemMission.Defeat => new[] { ItemType.Dragon },
        ItemMission.GoTo => new[] { ItemType.Location },
        ItemMission.Render => new[] { ItemType.Common, ItemType.Material, ItemType.Important, ItemType.Stereotype, ItemType.Trinket },
        _ => Array.Empty<ItemType>(),
    };
}
