/*
 * Checks that content written as JSON loads back unchanged, that damaged content is refused with
 * messages naming file and record, and that ItemSystemUtility delivers the lists by each of its
 * load paths. The tests write SmallWorld to a temporary folder, usually damage a file with Edit or
 * EditRegistry, and load it again. Loader tests call ContentLoader.Load directly; the others point
 * AssetsRoot at the folder and call Unload first, because the loaded lists and requests are static
 * and would otherwise carry over.
 */
using System.Text.Json.Nodes;
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Content;

public class ContentLoadingTests : ContentScope
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives every case its own folder
    /// and Dispose removes only that one.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "wyrmling-content-" + Guid.NewGuid().ToString("N"));

    public ContentLoadingTests() : base(SmallWorld())
    {
    }

    /// <summary>
    /// The folder has to be called content below root: tests that set AssetsRoot to root rely on
    /// the load finding it there.
    /// </summary>
    private string ContentDir => Path.Combine(root, "content");

    /// <summary>A few records of every list that reach each other by name.</summary>
    private static ContentFixture SmallWorld()
    {
        var f = new ContentFixture();
        // Two filler records come first in each list, so the named records added below are record
        // 3 in fault messages and index 2 in the edits. Changing the padding shifts those numbers.
        foreach (var type in VIDItemListsV32.ListedTypes) f.PadTo(type, 2);
        f.Add<ItemSkill>(ItemType.Skill, "撞击");
        f.Add<ItemMaterial>(ItemType.Material, "鳞片");
        f.Add<ItemDragon>(ItemType.Dragon, "琢烨", d => d.skillsToLearn = new[] { "撞击", "", "", "", "", "", "", "", "", "" });
        // 无 and 没 have no Skill record here, yet this set loads without faults; only 撞击 has to be
        // found in the Skill list.
        f.Add<ItemTemplate>(ItemType.Template, "普通", t => t.skillSet = new[] { "无", "没", "撞击", "无" });
        f.Add<ItemStereotype>(ItemType.Stereotype, "史莱姆", s => { s.materials = new[] { "鳞片" }; s.materialNums = new[] { 2 }; });
        // The tag decides how a target is checked. The target of 契约 must be a Dragon record, while
        // 路人 under 对话 is accepted although no record has that name.
        f.Add<ItemMission>(ItemType.Mission, "初次契约", m => m.steps = new[]
        {
            new ItemMission.step { tag = "契约", target = "琢烨", paramGoal = 1 },
            new ItemMission.step { tag = "对话", target = "路人", paramGoal = 1 },
        });
        f.Lists.subtypes.Add(new ItemSubtypeV25("近战", ItemType.Skill));
        f.Lists.typeGroups.Add(new ItemTypeGroup("战斗", ItemType.Skill));
        return f;
    }

    [Fact]
    public void Every_list_is_read_from_the_file_named_after_its_type()
    {
        // Runs over the whole enum, so a type without a list of its own has to give a file name
        // too.
        foreach (var type in Enum.GetValues<ItemType>())
            Assert.Equal(type + ".json", ContentLoader.FileName(type));
    }

    public override void Dispose()
    {
        // Some tests never write anything, and deleting a folder that does not exist would throw.
        if (Directory.Exists(root)) Directory.Delete(root, true);
        base.Dispose();
    }

    private void WriteFixture() => ContentJson.WriteContentDirectory(Fixture.Lists, ContentDir);

    /// <summary>
    /// Needs WriteFixture to have run, since it changes the saved registry in place. It returns the
    /// path so that a caller can go on to alter the raw text.
    /// </summary>
    private string EditRegistry(Action<JsonNode> edit)
    {
        var path = Path.Combine(ContentDir, ContentLoader.RegistryFile);
        var registry = JsonNode.Parse(File.ReadAllText(path))!;
        edit(registry);
        File.WriteAllText(path, registry.ToJsonString());
        return path;
    }

    /// <summary>
    /// Array indexes count from 0 and fault messages from 1: a change to a[1] is reported as record
    /// 2.
    /// </summary>
    private string Edit(ItemType type, Action<JsonArray> edit)
    {
        var path = Path.Combine(ContentDir, ContentLoader.FileName(type));
        var array = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        edit(array);
        File.WriteAllText(path, array.ToJsonString());
        return path;
    }

    [Fact]
    public void Written_content_loads_back_equal()
    {
        WriteFixture();
        var result = ContentLoader.Load(ContentDir);
        // This also shows that SmallWorld has no faults of its own, which the tests that damage it
        // depend on.
        Assert.Empty(result.Faults);
        ContentAssert.SameRecords(Fixture.Lists, result.Lists!);
        Assert.Equal(Fixture.Lists.usedIDs, result.Lists!.usedIDs);
        Assert.Equal(Fixture.Lists.typesOfUsedIDs, result.Lists.typesOfUsedIDs);
        Assert.Equal("近战", result.Lists.subtypes.Single().name);
        Assert.Equal(new[] { ItemType.Skill }, result.Lists.typeGroups.Single().types);
    }

    /// <summary>
    /// Each row pairs a key of the switch below with fragments that must all occur in a single
    /// message, starting with the file name. A row without a matching case would leave the content
    /// intact, and its test would fail because the lists load.
    /// </summary>
    public static TheoryData<string, string[]> Faults() => new()
    {
        { "unknown field", new[] { "State.json", "record 2", "colour" } },
        { "run-time field", new[] { "Trinket.json", "record 1", "'used'" } },
        { "wrong list", new[] { "Talent.json", "record 1 \"Talent#1\"", "itemType Skill", "Talent list" } },
        { "ID off its position", new[] { "Event.json", "record 2 \"Event#2\"", "ID 7", "ID 2" } },
        { "duplicate itemID", new[] { "Skill.json", "record 2 \"Skill#2\"", "already used by Dragon.json record 1" } },
        { "unregistered itemID", new[] { "Phrase.json", "record 1 \"Phrase#1\"", "not registered" } },
        { "zero itemID", new[] { "Variable.json", "record 2", "itemID 0" } },
        { "null text", new[] { "Common.json", "record 1", "itemNameEn" } },
        { "species skill", new[] { "Dragon.json", "record 3 \"琢烨\"", "skillsToLearn", "\"冲撞\"", "Skill" } },
        { "template skill", new[] { "Template.json", "record 3 \"普通\"", "skillSet", "\"乱舞\"" } },
        { "card material", new[] { "Stereotype.json", "record 3 \"史莱姆\"", "materials", "\"龙鳞\"", "Material" } },
        { "mission target", new[] { "Mission.json", "record 3 \"初次契约\"", "\"契约\"", "\"花间龙\"", "Dragon" } },
        { "short skill set", new[] { "Template.json", "record 1", "skillSet has 3 entries" } },
        { "missing file", new[] { "Location.json", "missing" } },
        { "broken JSON", new[] { "Character.json", "not valid JSON" } },
        { "registry mismatch", new[] { "Registry.json", "typesOfUsedIDs" } },
        { "ID registered twice", new[] { "Registry.json", "is registered twice" } },
        { "ID registered as another type", new[] { "Skill.json", "record 1 \"Skill#1\"", "registered as Talent" } },
        { "species talent", new[] { "Dragon.json", "record 3 \"琢烨\"", "talent", "\"无此天赋\"", "Talent" } },
        { "contract condition", new[] { "Dragon.json", "record 3 \"琢烨\"", "contractCondition", "\"无此条件\"", "Condition" } },
        { "purification trinket", new[] { "Dragon.json", "record 3 \"琢烨\"", "purifyTrinket", "\"无此饰品\"", "Trinket" } },
        { "negative base stat", new[] { "Dragon.json", "record 3 \"琢烨\"", "agiBase is -5" } },
        { "absurd cost", new[] { "Skill.json", "record 3 \"撞击\"", "cost 9999" } },
        { "negative cost", new[] { "Skill.json", "record 3 \"撞击\"", "cost -1" } },
        { "duplicate key", new[] { "Phrase.json", "not valid JSON", "itemName" } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_fault_is_refused_naming_the_file_and_record(string fault, string[] expected)
    {
        WriteFixture();
        switch (fault)
        {
            case "unknown field": Edit(ItemType.State, a => a[1]!["colour"] = 1); break;
            case "run-time field": Edit(ItemType.Trinket, a => a[0]!["used"] = true); break;
            // 8 is the number of ItemType.Skill, which is why the expected message speaks of
            // itemType Skill in the Talent list.
            case "wrong list": Edit(ItemType.Talent, a => a[0]!["itemType"] = 8); break;
            case "ID off its position": Edit(ItemType.Event, a => a[1]!["ID"] = 7); break;
            case "duplicate itemID":
                // The message is expected on the skill, not the dragon, so the dragon's claim to
                // the ID counts as the first one.
                Edit(ItemType.Skill, a => a[1]!["itemID"] = Fixture.Lists.autoDragon[0].itemID);
                break;
            case "unregistered itemID": Edit(ItemType.Phrase, a => a[0]!["itemID"] = 555); break;
            case "zero itemID": Edit(ItemType.Variable, a => a[1]!["itemID"] = 0); break;
            case "null text": Edit(ItemType.Common, a => a[0]!["itemNameEn"] = null); break;
            // Index 2 is 琢烨, and its first skill now has a name that no Skill record carries. The
            // next cases break a reference from another list in the same way.
            case "species skill": Edit(ItemType.Dragon, a => a[2]!["skillsToLearn"]![0] = "冲撞"); break;
            case "template skill": Edit(ItemType.Template, a => a[2]!["skillSet"]![2] = "乱舞"); break;
            case "card material": Edit(ItemType.Stereotype, a => a[2]!["materials"]![0] = "龙鳞"); break;
            // Step 0 is the one tagged 契约, whose target is looked up among the dragons.
            case "mission target": Edit(ItemType.Mission, a => a[2]!["steps"]![0]!["target"] = "花间龙"); break;
            // Takes one of the four entries away, giving the three that the message reports.
            case "short skill set": Edit(ItemType.Template, a => a[0]!["skillSet"]!.AsArray().RemoveAt(0)); break;
            case "species talent": Edit(ItemType.Dragon, a => a[2]!["talent"] = "无此天赋"); break;
            case "contract condition": Edit(ItemType.Dragon, a => a[2]!["contractCondition"] = "无此条件"); break;
            case "purification trinket": Edit(ItemType.Dragon, a => a[2]!["purifyTrinket"] = "无此饰品"); break;
            case "negative base stat": Edit(ItemType.Dragon, a => a[2]!["agiBase"] = -5); break;
            // Cost is checked at both ends: 9999 is refused as too high here and -1 as too low in
            // the next case.
            case "absurd cost": Edit(ItemType.Skill, a => a[2]!["cost"] = 9999); break;
            case "negative cost": Edit(ItemType.Skill, a => a[2]!["cost"] = -1); break;
            case "duplicate key":
                var phrases = Path.Combine(ContentDir, ContentLoader.FileName(ItemType.Phrase));
                var text = File.ReadAllText(phrases);
                // A JsonNode object cannot hold the same key twice, so the second key is inserted
                // into the raw text. The closing quote in the search keeps it from matching
                // itemNameEn.
                int at = text.IndexOf("\"itemName\"", StringComparison.Ordinal);
                File.WriteAllText(phrases, text.Insert(at, "\"itemName\":\"x\","));
                break;
            case "missing file": File.Delete(Path.Combine(ContentDir, "Location.json")); break;
            // The text stops in the middle of a record, so the parser itself fails and no record
            // number can be expected.
            case "broken JSON": File.WriteAllText(Path.Combine(ContentDir, "Character.json"), "[{\"itemName\": "); break;
            // Shortens one of the parallel lists only, so their lengths no longer agree.
            case "registry mismatch": EditRegistry(r => r["typesOfUsedIDs"]!.AsArray().RemoveAt(0)); break;
            case "ID registered twice":
                EditRegistry(r =>
                {
                    // Both lists grow by one, which leaves the repeated ID as the fault instead of
                    // a difference in length.
                    r["usedIDs"]!.AsArray().Add(r["usedIDs"]![0]!.GetValue<int>());
                    r["typesOfUsedIDs"]!.AsArray().Add(r["typesOfUsedIDs"]![0]!.GetValue<int>());
                });
                break;
            case "ID registered as another type":
                EditRegistry(r =>
                {
                    var used = r["usedIDs"]!.AsArray();
                    // The position of the skill's ID in usedIDs is also the position of its type,
                    // so only that entry is changed.
                    int at = used.Select(n => n!.GetValue<int>()).ToList().IndexOf(Fixture.Lists.autoSkill[0].itemID);
                    r["typesOfUsedIDs"]![at] = (int)ItemType.Talent;
                });
                break;
        }
        var result = ContentLoader.Load(ContentDir);
        // A single fault is enough to refuse the content as a whole; no partly filled lists are
        // returned.
        Assert.Null(result.Lists);
        // All fragments have to be in the same message. Spread over several faults they would not
        // show that the right record was named.
        Assert.Contains(result.Faults, f => expected.All(e => f.Contains(e, StringComparison.Ordinal)));
    }

    // Each puts "@@" somewhere in one file; the test writes a broken text escape there.
    public static TheoryData<string, string, string[]> BrokenEscapes() => new()
    {
        { "in another text field", "\\ud800", new[] { "Phrase.json", "record 1", "itemNameEn" } },
        { "in a record's name", "\\ud800", new[] { "Phrase.json", "record 1" } },
        { "in a key", "\\ud800", new[] { "Phrase.json" } },
        { "in a mission step's key", "\\udc00", new[] { "Mission.json" } },
        { "in a registry key", "\\udc00", new[] { "Registry.json" } },
    };

    /// <summary>
    /// JSON can spell half of a surrogate pair as an escape, but that half alone is not valid text.
    /// The loader has to report it as a fault, in keys as well as in values, instead of throwing.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenEscapes))]
    public void A_half_of_a_surrogate_pair_is_named_as_a_fault(string where, string escape, string[] expected)
    {
        WriteFixture();
        // The placeholder is saved first as ordinary text, and each arm returns the path of the
        // file that holds it.
        var file = where switch
        {
            "in another text field" => Edit(ItemType.Phrase, a => a[0]!["itemNameEn"] = "@@"),
            "in a record's name" => Edit(ItemType.Phrase, a => a[0]!["itemName"] = "@@"),
            "in a key" => Edit(ItemType.Phrase, a => a[0]!["@@"] = 1),
            "in a mission step's key" => Edit(ItemType.Mission, a => a[2]!["steps"]![0]!["@@"] = 1),
            _ => EditRegistry(r => r["@@"] = 1),
        };
        // The escape goes in as raw characters after saving, so the JSON writer never has to
        // encode half a pair itself.
        File.WriteAllText(file, File.ReadAllText(file).Replace("@@", escape, StringComparison.Ordinal));
        var result = ContentLoader.Load(ContentDir);
        Assert.Null(result.Lists);
        Assert.Contains(result.Faults, f => expected.All(e => f.Contains(e, StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_fault_is_reported_at_once()
    {
        WriteFixture();
        Edit(ItemType.State, a => { a[0]!["colour"] = 1; a[1]!["ID"] = 9; });
        Edit(ItemType.Dragon, a => a[2]!["skillsToLearn"]![0] = "冲撞");
        var faults = ContentLoader.Load(ContentDir).Faults;
        // Two faults come from State.json and one from Dragon.json, so a faulty record stops
        // neither the checks on its own list nor the check of names between lists.
        Assert.Equal(3, faults.Count);
    }

    [Fact]
    public void Faults_come_in_the_lists_order_whatever_file_is_read_first()
    {
        // The first list is long and broken at its end; later ones fail at once.
        Fixture.PadTo(ItemType.Dragon, 4000);
        WriteFixture();
        // The last record of the long list claims ID 1, which does not fit its position, so the
        // fault can only be found at the far end.
        Edit(ItemType.Dragon, a => a[^1]!["ID"] = 1);
        Edit(ItemType.Mission, a => a[0]!["colour"] = 1);
        File.Delete(Path.Combine(ContentDir, ContentLoader.FileName(ItemType.Phrase)));
        EditRegistry(r =>
        {
            r["usedIDs"]!.AsArray().Add(r["usedIDs"]![0]!.GetValue<int>());
            r["typesOfUsedIDs"]!.AsArray().Add(r["typesOfUsedIDs"]![0]!.GetValue<int>());
        });
        // A message starts with its file name and a colon. Distinct keeps the first appearance of
        // each name, so the order of the files is what gets compared.
        var files = ContentLoader.Load(ContentDir).Faults.Select(f => f[..f.IndexOf(':', StringComparison.Ordinal)]).Distinct();
        // The registry comes first, then the lists in their own order; the deleted Phrase.json
        // keeps its place among them.
        Assert.Equal(new[] { "Registry.json", "Dragon.json", "Mission.json", "Phrase.json" }, files);
    }

    [Fact]
    public void The_content_loads_asynchronously_through_the_resource_store()
    {
        WriteFixture();
        ItemSystemUtility.Unload();
        Host.Runtime.Resources.AssetsRoot = root;

        // Request2 stands for the lists and Request1 for the database built on them. Neither
        // counts as done before something has been loaded.
        Assert.False(ItemSystemUtility.Request2IsDone());
        Assert.False(ItemSystemUtility.Request1IsDone());
        ItemSystemUtility.LoadVidListsAsync();
        Assert.False(ItemSystemUtility.Request2IsDone()); // resolves on a later frame
        Assert.True(Host.RunUntil(ItemSystemUtility.Request2IsDone, 10));
        Assert.NotNull(ItemSystemUtility.vidLists);
        // Loading the lists does not bring in the database, which has a request of its own.
        Assert.Null(ItemSystemUtility.itemDatabase);

        ItemSystemUtility.LoadItemDatabaseAsync();
        Assert.True(Host.RunUntil(ItemSystemUtility.Request1IsDone, 10));
        // The database holds the very lists loaded before, not a second reading of the files.
        Assert.Same(ItemSystemUtility.vidLists, ItemSystemUtility.itemDatabase!.autoVidLists);
        Assert.True(ItemSystemUtility.Request2IsDone());

        var request = ItemSystemUtility.request1;
        ItemSystemUtility.LoadItemDatabaseAsync();
        ItemSystemUtility.LoadVidListsAsync();
        // Asking again after the load keeps the existing request, so repeated calls do not start
        // another one.
        Assert.Same(request, ItemSystemUtility.request1);
        Assert.Equal("撞击", ItemSystemUtility.GetItemCopy("撞击", ItemType.Skill)!.itemName);

        // Loaded at once by a tool, with no request: a loading scene that asks later still goes on.
        ItemSystemUtility.Unload();
        ItemSystemUtility.LoadItemDatabase();
        Assert.True(ItemSystemUtility.Request2IsDone());
        Assert.True(ItemSystemUtility.Request1IsDone());
    }

    [Fact]
    public void A_synchronous_load_gives_the_same_lists_to_both()
    {
        WriteFixture();
        ItemSystemUtility.Unload();
        Host.Runtime.Resources.AssetsRoot = root;
        // One call fills both statics, with no need to load the lists beforehand.
        ItemSystemUtility.LoadItemDatabase();
        Assert.NotNull(ItemSystemUtility.vidLists);
        Assert.Same(ItemSystemUtility.vidLists, ItemSystemUtility.itemDatabase!.autoVidLists);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Content_read_ahead_resolves_the_request_on_the_same_frame_with_the_same_outcome(bool faulty)
    {
        WriteFixture();
        if (faulty) Edit(ItemType.Event, a => a[1]!["ID"] = 7);
        Host.Runtime.Resources.AssetsRoot = root;
        (int frames, VIDItemListsV32? lists, IReadOnlyList<string> faults) Request(bool ahead)
        {
            // Both the statics and the resource cache are emptied, so the second run cannot pass
            // by reusing what the first one loaded.
            ItemSystemUtility.Unload();
            Host.Runtime.Resources.ClearCache();
            if (ahead) ItemSystemUtility.LoadContentAhead(Host.Runtime.Resources);
            // Counting starts after the early read, so the frames measured are those of the
            // request alone.
            int start = Host.Frame;
            ItemSystemUtility.LoadVidListsAsync();
            Assert.True(Host.RunUntil(ItemSystemUtility.Request2IsDone, 10));
            return (Host.Frame - start, ItemSystemUtility.vidLists, ItemSystemUtility.LoadFaults);
        }
        var plain = Request(ahead: false);
        var early = Request(ahead: true);
        // Reading ahead may save work but must not change timing: the request has to finish after
        // the same number of frames as without it.
        Assert.Equal(plain.frames, early.frames);
        Assert.Equal(plain.faults, early.faults);
        Assert.Equal(faulty, early.lists is null);
        Assert.Equal(faulty, early.faults.Count > 0);
        if (!faulty)
        {
            // Different objects with equal records show that the second run really read the
            // content again.
            Assert.NotSame(plain.lists, early.lists);
            ContentAssert.SameRecords(plain.lists!, early.lists!);
        }
    }

    [Fact]
    public void Content_read_ahead_from_another_folder_is_not_taken()
    {
        WriteFixture();
        var other = Path.Combine(root, "other");
        Directory.CreateDirectory(other);
        ItemSystemUtility.Unload();
        Host.Runtime.Resources.AssetsRoot = other;
        // Reads ahead from a folder without content before the root is switched. If that result
        // were taken, the load below would report faults and 撞击 would not be found.
        ItemSystemUtility.LoadContentAhead(Host.Runtime.Resources);
        Host.Runtime.Resources.AssetsRoot = root;
        Host.Runtime.Resources.ClearCache();
        ItemSystemUtility.LoadItemDatabase();
        Assert.Empty(ItemSystemUtility.LoadFaults);
        Assert.Equal("撞击", ItemSystemUtility.GetItemCopy("撞击", ItemType.Skill)!.itemName);
    }

    [Fact]
    public void Faulty_or_missing_content_completes_the_load_with_nothing()
    {
        WriteFixture();
        Edit(ItemType.Event, a => a[1]!["ID"] = 7);
        ItemSystemUtility.Unload();
        Host.Runtime.Resources.AssetsRoot = root;
        ItemSystemUtility.LoadVidListsAsync();
        // A refused load still counts as done, so a waiting scene does not hang. Whoever waits has
        // to check vidLists for null afterwards.
        Assert.True(Host.RunUntil(ItemSystemUtility.Request2IsDone, 10));
        Assert.Null(ItemSystemUtility.vidLists);
        Assert.True(Log.Contains("Event.json: record 2 \"Event#2\" has ID 7", LogLevel.Error));

        var empty = Path.Combine(root, "empty");
        Directory.CreateDirectory(empty);
        // The missing folder is tried on a second host, which therefore has to be the one that
        // runs the frames below.
        using var other = new HeadlessHost();
        ItemSystemUtility.Unload();
        other.Runtime.Resources.AssetsRoot = empty;
        ItemSystemUtility.LoadVidListsAsync();
        Assert.True(other.RunUntil(ItemSystemUtility.Request2IsDone, 10));
        Assert.Null(ItemSystemUtility.vidLists);
        // Makes the scope's own host current again before the clean-up; the second host is
        // disposed only when the method ends, after this line.
        Host.Runtime.MakeCurrent();
    }
}
