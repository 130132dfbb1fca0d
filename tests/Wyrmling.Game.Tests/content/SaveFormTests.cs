/*
 * Checks that creatures, teams, states, missions, inventory entries and companions survive being
 * written to a save form, passed through JSON and converted back. A typical test dresses a live
 * object, builds the form from it, sends the form through RoundTrip and compares the converted
 * result with the source. Three save versions are read: 0 finds records by name, 1 finds states by
 * name and other creature data by ID, 2 finds all creature data by ID. Player.team and the log are
 * static, so tests lean on the CreatureWorld built before them. Damaged input must give a clamped
 * value, an empty slot or null.
 */
namespace Wyrmling.Game.Tests.Content;

using System.Text.Encodings.Web;
using System.Text.Json;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

public sealed class SaveFormTests : IDisposable
{
    /// <summary>
    /// IncludeFields makes the serializer handle public fields as well as properties; without it,
    /// values held in fields would be missing from the JSON. The relaxed encoder writes Chinese
    /// text as it is rather than as escape sequences.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own world, and Dispose releases it when the case ends.
    /// </summary>
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Going through JSON text gives an object that shares nothing with the form passed in, so
    /// later edits to the result can't reach the source. It also drops whatever the writer does not
    /// put in the JSON.
    /// </summary>
    private static T RoundTrip<T>(T form) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(form, Json), Json)!;
    private static T Parse<T>(string json) => JsonSerializer.Deserialize<T>(json, Json)!;

    private static List<T> All<T>(ItemType type) where T : ItemBase, new() => ItemSystemUtility.GetAllTypeItems<T>(type);

    /// <summary>Reads as the save reader does: the state list only for versions 1 and 2.</summary>
    private Wyrmling? Read(WyrmlingSave save, int version, IReadOnlyList<int>? pinned = null) =>
        save.ConvertToWyrmling(version, All<ItemSkill>(ItemType.Skill), All<ItemStereotype>(ItemType.Stereotype),
            All<ItemTrinket>(ItemType.Trinket), version == 0 ? null : All<ItemState>(ItemType.State), pinned);

    /// <summary>A player creature with a state of each kind, two cards, a pinned trinket, skills with a gap.</summary>
    private Wyrmling Dressed()
    {
        // The creature is the active one of the player team that PlayerTeam sets up, so tests that
        // call Dressed can go on to use Player.team. Experience 1100 corresponds to level 26 in
        // the checks below.
        var w = CreatureWorld.PlayerTeam(1100).ActiveDragon;
        w.AddState(CreatureWorld.Burn, 3f, 8f);
        w.AddState(CreatureWorld.Shield, 4.5f, 10f);
        // Slots 0 and 2 are filled and slot 1 is left empty, which lets the tests see that an
        // empty slot is stored as 0 and does not shift the one after it.
        w.SetStereotype(0, ItemSystemUtility.GetItemCopy<ItemStereotype>("铁壁", ItemType.Stereotype));
        w.SetStereotype(2, ItemSystemUtility.GetItemCopy<ItemStereotype>("海怪", ItemType.Stereotype));
        w.Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("紫罗兰钻", ItemType.Trinket);
        w.trinket!.pinned = true;
        // The order 6, 2, 5, 1 differs from the 6, 5, 4, 3 that construction gives, so a reader
        // that ignored the saved skills would be noticed.
        w.skillsNow = new[] { Skill("技能6"), Skill("技能2"), Skill("技能5"), Skill("技能1") };
        w.Hp = 50;
        return w;
    }

    private static ItemSkill Skill(string name) => ItemSystemUtility.GetItemCopy<ItemSkill>(name, ItemType.Skill)!;

    [Fact]
    public void The_writer_stores_ids_and_leaves_names_empty()
    {
        // Exact text is compared because field names and their order are the stored format. The
        // first state is written with a null name, ID 1, original duration 8 and remaining
        // duration 3. Slots hold 4, 0, 1 for cards, where 0 means empty, and the skills appear as
        // 106, 102, 105, 101.
        var save = new WyrmlingSave(Dressed());
        var json = JsonSerializer.Serialize(save, Json);
        Assert.StartsWith("{\"exp\":1100,\"sS\":[{\"iN\":null,\"ID\":1,\"oD\":8,\"du\":3},", json);
        Assert.Contains("\"stNs\":[\"\",\"\",\"\"],\"stIs\":[4,0,1],\"tN\":\"\",\"tI\":20,\"name\":null,\"ID\":20,\"hp\":50,", json);
        Assert.Contains("\"sNNi\":[106,102,105,101],\"sNNs\":[\"\",\"\",\"\",\"\"]}", json);
    }

    [Fact]
    public void Current_version_round_trip_of_a_creature()
    {
        var original = Dressed();
        // The trinket's pinned flag is restored from the ID list passed here, not from a value in
        // the form.
        var back = Read(RoundTrip(new WyrmlingSave(original)), 2, new[] { 20 })!;
        // A creature converted by itself belongs to no team until it is added to one.
        Assert.Null(back.Team);
        Assert.Equal((original.name, original.exp, original.Level), (back.name, back.exp, back.Level));
        Assert.Equal(new[] { (CreatureWorld.Burn, 3f, 8f), (CreatureWorld.Shield, 4.5f, 10f) },
            back.states.Select(s => (s.itemName, s.Duration, s.OriginalDuration)));
        Assert.Equal(new[] { "铁壁", null, "海怪" }, back.stereotypes.Select(c => c?.itemName));
        Assert.Equal(("紫罗兰钻", true), (back.trinket!.itemName, back.trinket.pinned));
        Assert.Equal(new[] { "技能6", "技能2", "技能5", "技能1" }, back.skillsNow.Select(s => s?.itemName));
    }

    [Fact]
    public void Team_round_trip_applies_the_hp_rule_and_keeps_objects_apart()
    {
        var original = Dressed();
        // The second creature wears a trinket of the same record, ID 20, so both saved entries
        // resolve to one record in the list given to the reader.
        Player.team.AddDragon(CreatureWorld.Make(300));
        Player.team.Dragons[1].Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("紫罗兰钻", ItemType.Trinket);
        var form = RoundTrip(new DragonTeamSave(Player.team));
        var team = form.ConvertToDragonTeam(2, All<ItemSkill>(ItemType.Skill), All<ItemStereotype>(ItemType.Stereotype),
            All<ItemTrinket>(ItemType.Trinket), All<ItemState>(ItemType.State), new[] { 20 });
        Assert.True(team.IsPlayer);
        Assert.Equal(new[] { CreatureWorld.Species, CreatureWorld.Species }, team.Dragons.Select(d => d.name));
        Assert.All(team.Dragons, d => Assert.Same(team, d.Team));
        // The saved HP and the saved share of MHP describe the same amount while MHP is unchanged,
        // so the HP rule gives 50 back.
        Assert.Equal(50, team.Dragons[0].Hp);
        Assert.Equal(original.Mhp, team.Dragons[0].Mhp);
        // Marking one trinket as used must leave the other untouched. If the reader handed out the
        // list's record itself instead of a copy, both creatures would share the flag.
        team.Dragons[0].trinket!.used = true;
        Assert.False(team.Dragons[1].trinket!.used);
        Assert.NotSame(team.Dragons[0].trinket, team.Dragons[1].trinket);
        Assert.NotSame(team.Dragons[0].states[1], team.Dragons[1].states.FirstOrDefault());
    }

    /// <summary>The current writer's form rewritten the way an older version stored it.</summary>
    private static WyrmlingSave AsVersion(WyrmlingSave current, int version)
    {
        // Works on a copy, so the form given by the caller stays in the current format.
        var old = RoundTrip(current);
        // IDs count from 1 and lists from 0, so the state with ID 1 is at index 0. Only the state
        // names are filled in, because version 1 looks up everything else by ID.
        if (version == 1)
            foreach (var st in old.sS) st.iN = ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State)[st.ID - 1].itemName;
        if (version != 0) return old;
        // An ID of 0 is an empty slot and becomes an empty name. Card IDs 4, 0, 1 turn into the
        // name of record 4, an empty string and the name of record 1.
        string? NameOf<T>(ItemType type, int id) where T : ItemBase, new() =>
            id == 0 ? "" : ItemSystemUtility.GetAllTypeItems<T>(type)[id - 1].itemName;
        // The names have to be filled before the IDs are set to 0 below, since each name is looked
        // up from its ID. Clearing the IDs then proves that version 0 reads by name alone.
        old.name = NameOf<ItemDragon>(ItemType.Dragon, old.ID);
        old.stNs = old.stIs.Select(id => NameOf<ItemStereotype>(ItemType.Stereotype, id)!).ToArray();
        old.tN = NameOf<ItemTrinket>(ItemType.Trinket, old.tI)!;
        old.sNNs = old.sNNi.Select(id => NameOf<ItemSkill>(ItemType.Skill, id)!).ToArray();
        (old.ID, old.tI, old.stIs, old.sNNi) = (0, 0, new int[3], new int[4]);
        return old;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Team_round_trip_in_every_version(int version)
    {
        var original = Dressed();
        // A different species with other experience shows that each entry keeps its own data: 1100
        // gives level 26 and 300 gives level 8.
        Player.team.AddDragon(CreatureWorld.Make(300, CreatureWorld.Rival));
        var form = new DragonTeamSave(Player.team);
        form.DragonsSave = form.DragonsSave.Select(d => AsVersion(d, version)).ToList();
        var team = RoundTrip(form).ConvertToDragonTeam(version, All<ItemSkill>(ItemType.Skill), All<ItemStereotype>(ItemType.Stereotype),
            All<ItemTrinket>(ItemType.Trinket), version == 0 ? null : All<ItemState>(ItemType.State), new[] { 20 });
        var back = team.Dragons[0];
        Assert.Equal(new[] { (CreatureWorld.Species, 26), (CreatureWorld.Rival, 8) }, team.Dragons.Select(d => (d.name, d.Level)));
        // Version 0 restores no states, and two lines down the trinket stays unpinned in that
        // version although the pinned list still contains 20.
        Assert.Equal(version == 0 ? 0 : 2, back.states.Count);
        Assert.Equal(new[] { "铁壁", null, "海怪" }, back.stereotypes.Select(c => c?.itemName));
        Assert.Equal(("紫罗兰钻", version != 0), (back.trinket!.itemName, back.trinket.pinned));
        Assert.Equal(original.skillsNow.Select(s => s?.itemName), back.skillsNow.Select(s => s?.itemName));
        Assert.Equal((50, original.Mhp), (back.Hp, back.Mhp));
    }

    /// <summary>
    /// The restored HP is the larger of the saved HP and the saved share of the present MHP, kept
    /// between 1 and that MHP. With MHP 300, 50 and 0.5 give 150; 200 and 0.5 keep 200; 500 is cut
    /// to 300; 0 and 0 are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0.5f, 150)]
    [InlineData(200, 0.5f, 200)]
    [InlineData(500, 0.1f, 300)]
    [InlineData(0, 0f, 1)]
    public void Hp_rule(int hp, float hpRate, int expected)
    {
        var w = CreatureWorld.Make(16000); // MHP 418: the rule reads the MHP as computed now
        w.stats[Wyrmling.MhpIndex] = 300;
        new WyrmlingSave { hp = hp, hpRate = hpRate }.ApplyHpRule(w);
        // The field is read rather than the Hp property, so the value seen is the one the rule
        // stored.
        Assert.Equal(expected, w.hp);
    }

    [Fact]
    public void Version_1_reads_states_by_name_and_everything_else_by_id()
    {
        // The two states have conflicting names and IDs. The first has a known name with ID 999
        // and is kept; the second has an unknown name with the valid ID 1 and is dropped, which
        // proves that the name decides.
        var json = """
            {"exp":1100,"sS":[{"iN":"灼伤","ID":999,"oD":8,"du":3},{"iN":"没有这个状态","ID":1,"oD":5,"du":5}],
             "stNs":["","",""],"stIs":[4,0,0],"tN":"","tI":20,"name":null,"ID":20,"hp":40,"hpRate":0.3,
             "sNNi":[106,0,105,0],"sNNs":["","","",""]}
            """;
        var w = Read(Parse<WyrmlingSave>(json), 1, new int[0])!;
        Assert.Equal(CreatureWorld.Burn, Assert.Single(w.states).itemName);
        Assert.Equal("铁壁", w.stereotypes[0]!.itemName);
        Assert.Equal(("紫罗兰钻", false), (w.trinket!.itemName, w.trinket.pinned));
        Assert.Equal(new[] { "技能6", null, "技能5", null }, w.skillsNow.Select(s => s?.itemName));
    }

    [Fact]
    public void Version_0_reads_by_name_without_states_or_pins()
    {
        // The record contains a state, and the call below passes a pinned ID, yet neither may have
        // an effect in version 0. The last skill name matches no record and must leave its slot
        // empty without disturbing the others.
        var json = """
            {"exp":762,"sS":[{"iN":"灼伤","ID":1,"oD":8,"du":3}],"stNs":["","海怪",""],"stIs":[0,0,0],
             "tN":"紫罗兰钻","tI":0,"name":"测试龙","ID":0,"hp":40,"hpRate":0.3,
             "sNNi":[0,0,0,0],"sNNs":["技能3","","模板技","没有这个技能"]}
            """;
        var w = Read(Parse<WyrmlingSave>(json), 0, new[] { 20 })!;
        Assert.Equal((CreatureWorld.Species, 20), (w.name, w.Level));
        Assert.Empty(w.states);
        Assert.Equal("海怪", w.stereotypes[1]!.itemName);
        Assert.Equal(("紫罗兰钻", false), (w.trinket!.itemName, w.trinket.pinned));
        Assert.Equal(new[] { "技能3", null, "模板技", null }, w.skillsNow.Select(s => s?.itemName));
    }

    [Fact]
    public void Without_lists_only_species_and_level_come_back()
    {
        var save = RoundTrip(new WyrmlingSave(Dressed()));
        // With no lists, the reader can still resolve the species from its own ID and derive the
        // level from experience. States and the trinket have nothing to be looked up in and are
        // left out.
        var card = save.ConvertToWyrmling(2, null, null, null, null, null)!;
        Assert.Equal((CreatureWorld.Species, 26), (card.name, card.Level));
        Assert.Empty(card.states);
        Assert.Null(card.trinket);
        // slots whose saved ID is not 0 keep what construction put there
        Assert.Equal(new[] { "技能6", "技能5", "技能4", "技能3" }, card.skillsNow.Select(s => s?.itemName));
    }

    [Fact]
    public void Saved_slots_stay_empty_until_the_creature_is_in_the_player_team()
    {
        var save = new WyrmlingSave(Dressed());
        // The two zeros are written into the form by hand to create empty skill slots.
        save.sNNi = new[] { 106, 102, 0, 0 };
        var w = Read(save, 2)!;
        Assert.Equal(new[] { "技能6", "技能2", null, null }, w.skillsNow.Select(s => s?.itemName));
        Player.team.AddDragon(w);
        // The slots read as null while the creature stood alone. Once it is in the player team,
        // SkillsNow reports 技能3 and 技能4 in them and keeps the two saved skills in place.
        Assert.Equal(new[] { "技能6", "技能2", "技能3", "技能4" }, w.SkillsNow.Select(s => s?.itemName));
    }

    /// <summary>
    /// The rows cover, in order: absent fields, explicit nulls, a null state with IDs out of range
    /// and arrays too short, negative numbers with arrays too long, and extreme experience, HP and
    /// rate.
    /// </summary>
    public static IEnumerable<object[]> Malformed() => new[]
    {
        new object[] { """{"exp":100,"ID":20}""" },
        new object[] { """{"exp":100,"ID":20,"sS":null,"stNs":null,"stIs":null,"tN":null,"sNNi":null,"sNNs":null}""" },
        new object[] { """{"exp":100,"ID":20,"sS":[null,{"ID":-4,"oD":1,"du":1},{"ID":9999,"oD":1,"du":1}],"stIs":[7],"sNNi":[9999,-1]}""" },
        new object[] { """{"exp":-5,"ID":20,"stIs":[0,0,0,0,0,0],"tI":-3,"sNNi":[101,101,101,101,101,101]}""" },
        new object[] { """{"exp":2147483647,"ID":20,"hp":-7,"hpRate":1e30}""" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_creature_records_read_without_failing(string json)
    {
        var form = Parse<WyrmlingSave>(json);
        // One parsed form is read three times, so a conversion must not change the form in a way
        // that spoils the next.
        foreach (var version in new[] { 0, 1, 2 })
        {
            var w = Read(form, version);
            if (version == 0) { Assert.Null(w); continue; } // no species name in these records
            Assert.NotNull(w);
            // Experience is clamped on reading: -5 may not go below 0, and 2147483647 may not
            // exceed the creature's maximum.
            Assert.InRange(w!.exp, 0, w.MaxExp);
            form.ApplyHpRule(w);
            Assert.InRange(w.Hp, 1, w.Mhp);
        }
    }

    /// <summary>
    /// None of these IDs resolves to a species here. The entry is skipped instead of leaving a
    /// hole, and so is the null entry added after it, so the team ends up with only the valid third
    /// creature.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(193)]
    public void Unknown_species_leaves_the_creature_out_of_its_team(int speciesID)
    {
        var form = new DragonTeamSave();
        form.DragonsSave.Add(new WyrmlingSave { ID = speciesID, exp = 10 });
        form.DragonsSave.Add(null!);
        form.DragonsSave.Add(new WyrmlingSave { ID = 20, exp = 10, hp = 5, hpRate = 0.1f });
        var team = Parse<DragonTeamSave>(JsonSerializer.Serialize(form, Json)).ConvertToDragonTeam(2, null, null, null, null, null);
        Assert.Equal(CreatureWorld.Species, Assert.Single(team.Dragons).name);
        // A null creature list is read as an empty team.
        Assert.Empty(Parse<DragonTeamSave>("""{"DragonsSave":null}""").ConvertToDragonTeam(1, null, null, null, null, null).Dragons);
    }

    /// <summary>
    /// The remaining duration is limited to the range from 0 to the original duration: -3 becomes
    /// 0, 12 becomes 10, and 4 stays. The original duration itself is not altered.
    /// </summary>
    [Theory]
    [InlineData(-3f, 10f, 0f)]
    [InlineData(12f, 10f, 10f)]
    [InlineData(4f, 10f, 4f)]
    public void State_durations_are_clamped_on_reading(float du, float oD, float expected)
    {
        var form = RoundTrip(new ItemStateSave(world.StateAt(1)) { du = du, oD = oD });
        Assert.Null(form.iN);
        var v2 = form.ConvertToItemState(2, All<ItemState>(ItemType.State))!;
        Assert.Equal((CreatureWorld.Burn, expected, oD), (v2.itemName, v2.Duration, v2.OriginalDuration));
        form.iN = CreatureWorld.Burn;
        // Version 1 needs no list because it resolves the state by name. An unknown ID or a null
        // name gives null in the two checks that follow.
        Assert.Equal(expected, form.ConvertToItemState(1, null)!.Duration);
        Assert.Null(new ItemStateSave { ID = 233 }.ConvertToItemState(2, All<ItemState>(ItemType.State)));
        Assert.Null(new ItemStateSave { iN = null }.ConvertToItemState(0, null));
    }

    /// <summary>
    /// The calls must run in this order: parameters are set up, the mission is triggered, and only
    /// then does progress count. The mission has three steps with goals 2, 0 and 3, so six calls
    /// finish it: two, one to pass the goal-0 step, and three.
    /// </summary>
    private ItemMission HeldMission(int progressCalls)
    {
        var m = ItemSystemUtility.GetItemCopy<ItemMission>(CreatureWorld.Mission, ItemType.Mission)!;
        m.InitializeParams();
        m.TriggerThisMission();
        for (int i = 0; i < progressCalls; i++) m.AchieveProgress(false);
        return m;
    }

    /// <summary>
    /// The form stores only a total, and the reader repeats that many progress calls. Counts 3 to 5
    /// are absent because they stop beyond the goal-0 step, where the replay ends elsewhere, as the
    /// next test shows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Mission_round_trip_replays_progress(int progressCalls)
    {
        var original = HeldMission(progressCalls);
        original.isChecked = progressCalls % 2 == 1;
        var form = RoundTrip(new ItemMissionSave(original));
        Assert.Equal((3, original.totalParams, original.state), (form.ID, form.tPS, form.st));
        foreach (var version in new[] { 1, 2 })
        {
            var back = form.ConvertToItemMission(version, All<ItemMission>(ItemType.Mission))!;
            Assert.Equal((original.state, original.stepIndexNow, original.isChecked), (back.state, back.stepIndexNow, back.isChecked));
            Assert.Equal(original.paramOfSteps, back.paramOfSteps);
        }
    }

    [Fact]
    public void An_ongoing_mission_past_a_goal_0_step_comes_back_at_that_step()
    {
        // the pass of the goal-0 step took a call but counts no progress, so the replay stops one call short
        var original = HeldMission(3);
        // Three calls count as 2 points of progress and reach step index 2. Replaying 2 points
        // stops at index 1.
        Assert.Equal(2, original.stepIndexNow);
        var back = RoundTrip(new ItemMissionSave(original)).ConvertToItemMission(2, All<ItemMission>(ItemType.Mission))!;
        Assert.Equal((1, 1), (back.state, back.stepIndexNow));
        Assert.Equal(new[] { 2, 0, 0 }, back.paramOfSteps);
    }

    [Fact]
    public void Completed_missions_replay_to_completion_whatever_their_saved_total()
    {
        // Emptied first so that the check on the last line sees only messages from this
        // conversion.
        Log.Clear();
        // State 2 means completed. The saved total of 0 would give no replay at all, so completion
        // has to be driven by the state.
        var form = new ItemMissionSave { iN = CreatureWorld.Mission, st = 2, tPS = 0 };
        var back = form.ConvertToItemMission(0, null)!;
        Assert.Equal((2, 2), (back.state, back.stepIndexNow));
        Assert.Equal(new[] { 2, 0, 3 }, back.paramOfSteps);
        // The message is logged when progress is added to a mission that is inactive or already
        // finished, so its absence shows that the replay triggered first and stopped in time.
        Assert.False(Log.Contains("正在增加未激活或者已完成的任务进度"));
    }

    [Fact]
    public void Missions_ongoing_with_no_progress_are_only_triggered_and_inactive_ones_only_initialised()
    {
        var ongoing = new ItemMissionSave { ID = 3, st = 1, tPS = 0 }.ConvertToItemMission(2, All<ItemMission>(ItemType.Mission))!;
        Assert.Equal((1, 0), (ongoing.state, ongoing.stepIndexNow));
        // An inactive mission ignores its saved total of 5, while its checked flag is still
        // restored.
        var idle = new ItemMissionSave { ID = 3, st = 0, tPS = 5, iC = true }.ConvertToItemMission(2, All<ItemMission>(ItemType.Mission))!;
        Assert.Equal((0, true), (idle.state, idle.isChecked));
        Assert.Equal(new[] { 0, 0, 0 }, idle.paramOfSteps);
    }

    /// <summary>
    /// IDs without a mission give null. The valid mission with the largest int as its total must
    /// stop replaying as soon as it is completed, not loop two billion times.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(36, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 2147483647)]
    public void Unresolved_or_absurd_missions_do_not_stall_or_fail(int id, int tPS)
    {
        var result = new ItemMissionSave { ID = id, st = 1, tPS = tPS }.ConvertToItemMission(2, All<ItemMission>(ItemType.Mission));
        if (id == 3) Assert.Equal(2, result!.state);
        else Assert.Null(result);
        Assert.Null(new ItemMissionSave { iN = "没有这个任务", st = 2 }.ConvertToItemMission(0, null));
    }

    [Fact]
    public void Inventory_entry_writer_stores_the_id_within_its_type()
    {
        var json = JsonSerializer.Serialize(new ItemStructureSave(new ItemStructure("萤石项链", 7, true, (int)ItemType.Material)), Json);
        // The expected ID is looked up among the materials, so the test does not depend on where
        // the record stands in its list.
        int id = ItemSystemUtility.GetItemCopy("萤石项链", ItemType.Material)!.ID;
        Assert.Equal($$"""{"iN":null,"ID":{{id}},"nu":7,"iT":16}""", json);
        // A name without a record is written with ID 0, while the amount and type are kept.
        var unknown = new ItemStructureSave(new ItemStructure("不存在的东西", 1, false, (int)ItemType.Common));
        Assert.Equal((0, 1, 14), (unknown.ID, unknown.nu, unknown.iT));
    }

    [Fact]
    public void Companion_round_trip_restores_stage_before_points()
    {
        var c = ItemSystemUtility.GetItemCopy<ItemCharacter>("吕清成", ItemType.Character)!;
        // The stage is set before the points, the same order the test's name asks of the reader.
        c.StateNow = 3;
        c.RelationshipPoints = 40;
        c.SetSituation(ItemCharacter.InParty, false);
        c.locationName = "地铁站";
        c.bestStateEver = 4;
        c.canLeave = true;
        var form = RoundTrip(new ItemCharacterSave(c));
        // Companions are stored by name, and their conversion takes neither a version nor a list.
        // An unknown or missing name therefore gives null.
        Assert.Equal("吕清成", form.iN);
        var back = form.ConvertToItemCharacter()!;
        Assert.Equal((3, 40, ItemCharacter.InParty, "地铁站", 4, true),
            (back.stateNow, back.relationshipPoints, back.situation, back.locationName, back.bestStateEver, back.canLeave));
        Assert.Null(new ItemCharacterSave { iN = "无名氏" }.ConvertToItemCharacter());
        Assert.Null(Parse<ItemCharacterSave>("{}").ConvertToItemCharacter());
    }
}
