/*
 * Exercises the lookups of ItemSystemUtility and the ID registry of ItemDatabaseV32 against lists
 * that the fixture fills. A test adds records with Fixture.Add, asks for them by name, ID, type or
 * subtype, and compares the answer with the fixture's own objects, so edits to Fixture.Lists are
 * seen by the database at once. The registry is a pair of parallel lists, usedIDs and
 * typesOfUsedIDs: entry i of one belongs to entry i of the other, and a test that edits them by
 * hand has to change both.
 */
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Content;

public class ContentDatabaseTests : ContentScope
{
    /// <summary>
    /// Read from the static on each use, so it follows whatever database the scope has loaded at
    /// that moment.
    /// </summary>
    private static ItemDatabaseV32 Db => ItemSystemUtility.itemDatabase!;

    /// <summary>
    /// A copy is shallow: plain values are its own, while arrays and assets are shared by
    /// reference. Setting first.price to 1 leaves 30 in both the second copy and the original.
    /// </summary>
    [Fact]
    public void Copies_are_distinct_objects_that_share_arrays_and_assets()
    {
        var icon = new AssetRef("Icons/Template");
        Fixture.Add<ItemTemplate>(ItemType.Template, "精英", t =>
        {
            t.price = 30;
            t.atkRate = 1.5f;
            t.itemIcon = icon;
            t.skillSet = new[] { "无", "没", "无", "无" };
        });
        var first = (ItemTemplate)ItemSystemUtility.GetItemCopy("精英", ItemType.Template)!;
        var second = (ItemTemplate)ItemSystemUtility.GetItemCopy("精英", ItemType.Template)!;
        Assert.NotSame(first, second);
        first.price = 1;
        Assert.Equal(30, second.price);
        Assert.Equal(30, ItemSystemUtility.GetItemOriginal<ItemTemplate>("精英", ItemType.Template)!.price);
        Assert.Equal((1.5f, ItemType.Template), (second.AtkRate, second.itemType));
        var original = ItemSystemUtility.GetItemOriginal<ItemTemplate>("精英", ItemType.Template)!;
        // Because the array is shared, writing to an element through one copy would change the
        // original and the other copies; code that needs a different skill set has to assign a new
        // array.
        Assert.Same(original.skillSet, first.skillSet);
        Assert.Same(first.skillSet, second.skillSet);
        Assert.Same(icon, second.itemIcon);
    }

    [Fact]
    public void Every_kind_copies_its_content_fields_and_none_of_its_run_time_fields()
    {
        var ids = new Dictionary<ItemType, int>();
        // Each record is named after its type, such as 样本State, which lets the lines below find it
        // by name; its ID is kept for the last loop.
        foreach (var type in VIDItemListsV32.ListedTypes) ids[type] = Fixture.Add<ItemBase>(type, "样本" + type).ID;

        var state = ItemSystemUtility.GetItemOriginal<ItemState>("样本State", ItemType.State)!;
        // Content and run-time fields are both set on the original, so a field that wrongly
        // travels with the copy shows up as a value other than its starting one.
        state.category = 3; state.duration = 1; state.tempParam = 9; state.originalDuration = 4;
        var trinket = ItemSystemUtility.GetItemOriginal<ItemTrinket>("样本Trinket", ItemType.Trinket)!;
        trinket.passive = true; trinket.used = true; trinket.pinned = true; trinket.equiped = true;
        var mission = ItemSystemUtility.GetItemOriginal<ItemMission>("样本Mission", ItemType.Mission)!;
        mission.minLevel = 12; mission.state = 2; mission.stepIndexNow = 1; mission.isChecked = true; mission.paramOfSteps = new List<int> { 1 };
        var character = ItemSystemUtility.GetItemOriginal<ItemCharacter>("样本Character", ItemType.Character)!;
        character.supportNames = new[] { "a" }; character.stateNow = 3; character.relationshipPoints = 40; character.situation = "同行中";
        var location = ItemSystemUtility.GetItemOriginal<ItemLocation>("样本Location", ItemType.Location)!;
        location.mapLevel = 20; location.backgroundNow = new AssetRef("Backgrounds/x");

        var s = ItemSystemUtility.GetItemCopy<ItemState>("样本State", ItemType.State)!;
        // The category of 3 is copied, but the original's duration of 1 is not: the copy starts at
        // 5, with tempParam and originalDuration back at 0.
        Assert.Equal((3, 5f, 0, 0f), (s.category, s.duration, s.tempParam, s.originalDuration));
        var t = ItemSystemUtility.GetItemCopy<ItemTrinket>("样本Trinket", ItemType.Trinket)!;
        Assert.Equal((true, false, false, false), (t.passive, t.used, t.pinned, t.equiped));
        var m = ItemSystemUtility.GetItemCopy<ItemMission>("样本Mission", ItemType.Mission)!;
        Assert.Equal((12, 0, 0, false), (m.minLevel, m.state, m.stepIndexNow, m.isChecked));
        Assert.Null(m.paramOfSteps);
        var c = ItemSystemUtility.GetItemCopy<ItemCharacter>("样本Character", ItemType.Character)!;
        Assert.Equal(("a", 0, 0, (string?)null), (c.supportNames[0], c.stateNow, c.relationshipPoints, c.situation));
        var l = ItemSystemUtility.GetItemCopy<ItemLocation>("样本Location", ItemType.Location)!;
        Assert.Equal(20, l.mapLevel);
        Assert.Null(l.backgroundNow);

        foreach (var type in VIDItemListsV32.ListedTypes)
        {
            var copy = ItemSystemUtility.GetItemCopy("样本" + type, type)!;
            // NewRecord supplies the expected class for each listed type, so a type added to
            // ListedTypes is checked here without another line.
            Assert.Equal(VIDItemListsV32.NewRecord(type)!.GetType(), copy.GetType());
            Assert.Equal((ids[type], type), (copy.ID, copy.itemType));
        }
    }

    /// <summary>
    /// A name is searched as given, without trimming, as the trailing space in the second case
    /// shows, and a miss returns null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Normal", ItemType.Template)]
    [InlineData("普通 ", ItemType.Template)]
    [InlineData("普通", ItemType.Skill)]
    [InlineData("普通", ItemType.Armor)]
    [InlineData("普通", ItemType.Generic)]
    public void A_missing_name_warns_with_the_type_name_and_gives_nothing(string name, ItemType type)
    {
        Assert.Null(ItemSystemUtility.GetItemCopy(name, type));
        // A miss by name is logged as a warning, whereas a miss by ID, tested further down, is
        // logged as an error.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning
            && e.Message == $"Item of Type '{type}' and of Name '{name}' Does NOT exist");
    }

    [Fact]
    public void The_name_lookup_is_exact_and_takes_the_first_match()
    {
        // Names need not be unique. The record added first, with power 1, wins, and the duplicate
        // raises no warning.
        Fixture.Add<ItemSkill>(ItemType.Skill, "重名", s => s.power = 1);
        Fixture.Add<ItemSkill>(ItemType.Skill, "重名", s => s.power = 2);
        Assert.Equal(1, ((ItemSkill)ItemSystemUtility.GetItemCopy("重名", ItemType.Skill)!).power);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Lookups_by_id_need_the_registry()
    {
        var skill = Fixture.Add<ItemSkill>(ItemType.Skill, "登记");
        Assert.Equal("登记", ItemSystemUtility.GetItemCopy(skill.itemID, ItemType.Skill)!.itemName);
        // The ID exists but is registered as a Skill, so asking for it as a State finds nothing.
        Assert.Null(ItemSystemUtility.GetItemCopy(skill.itemID, ItemType.State));

        // DeleteID takes away only the registry entry. The record is still in its list, yet the
        // lookup by ID now fails because it goes through the registry.
        Db.DeleteID(skill.itemID);
        Assert.Null(ItemSystemUtility.GetItemCopy(skill.itemID, ItemType.Skill));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error
            && e.Message == $"Item of Type 'Skill' and of ID '{skill.itemID}' Does NOT exist");
        Assert.Contains(Log.Entries, e => e.Message == $"Item of Type 'State' and of ID '{skill.itemID}' Does NOT exist");
        Assert.Null(ItemSystemUtility.GetItemCopy(5, ItemType.Armor));
        Assert.True(Log.Contains("Item of Type 'Armor' and of ID '5' Does NOT exist", LogLevel.Error));
    }

    [Fact]
    public void All_items_of_a_type_are_fresh_copies_in_id_order()
    {
        var skills = ItemSystemUtility.GetAllTypeItems<ItemSkill>(ItemType.Skill);
        // The fixture's skill list holds 538 records with IDs 1 to 538, so both numbers here have
        // to follow if that list changes length.
        Assert.Equal(538, skills.Count);
        Assert.Equal(Enumerable.Range(1, 538), skills.Select(s => s.ID));
        var again = ItemSystemUtility.GetAllTypeItems<ItemSkill>(ItemType.Skill);
        Assert.All(skills.Zip(again), p => Assert.NotSame(p.First, p.Second));
        Assert.DoesNotContain(Fixture.Lists.autoSkill, r => skills.Contains(r));
        // A type without items gives an empty list, not null.
        Assert.Empty(ItemSystemUtility.GetAllTypeItems<ItemArmor>(ItemType.Armor));
    }

    [Fact]
    public void Random_items_and_their_errors()
    {
        Assert.Equal(ItemType.Phrase, ItemSystemUtility.GetRandomItemCopy(ItemType.Phrase)!.itemType);
        // Two failures are told apart by their messages: a type the draw does not handle, and a
        // handled type whose list is empty. Both return null.
        Assert.Null(ItemSystemUtility.GetRandomItemCopy(ItemType.RangedWeapon));
        Assert.True(Log.Contains("RangedWeapon type was not found, did you forget to add a check for it?", LogLevel.Error));
        Fixture.Lists.autoPhrase.Clear();
        Assert.Null(Db.GetRandomItem(ItemType.Phrase));
        Assert.True(Log.Contains("Phrase has no items in it", LogLevel.Error));
    }

    [Fact]
    public void New_ids_are_never_registered_and_grow_the_registry()
    {
        // Learn the first draws of this seed, register them, and ask again with the same seed.
        var probe = new RandomStream(Host.Runtime.Simulation.Seed);
        var firstDraws = Enumerable.Range(0, 3).Select(_ => probe.FullRangeInt()).ToList();
        foreach (var id in firstDraws) Fixture.Lists.usedIDs.Add(id);
        // One type is added for each ID, which keeps the two registry lists the same length.
        foreach (var _ in firstDraws) Fixture.Lists.typesOfUsedIDs.Add(ItemType.Skill);
        int before = Fixture.Lists.usedIDs.Count;

        int fresh = Db.GetNewID(ItemType.Mission);
        Assert.DoesNotContain(fresh, firstDraws);
        // The loader refuses an itemID of 0, so a new ID must not be 0.
        Assert.NotEqual(0, fresh);
        Assert.NotEqual(-1, fresh);
        Assert.Equal(before + 1, Fixture.Lists.usedIDs.Count);
        Assert.Equal(before + 1, Fixture.Lists.typesOfUsedIDs.Count);
        // GetNewID registers what it returns, appending to the end of both lists; the caller must
        // not add the ID again.
        Assert.Equal((fresh, ItemType.Mission), (Fixture.Lists.usedIDs[^1], Fixture.Lists.typesOfUsedIDs[^1]));
        Assert.Equal(1, Fixture.Lists.usedIDs.Count(i => i == fresh));
        var many = Enumerable.Range(0, 200).Select(_ => Db.GetNewID(ItemType.Skill)).ToList();
        Assert.Equal(200, many.Distinct().Count());
    }

    [Fact]
    public void Registry_operations()
    {
        var state = Fixture.Add<ItemState>(ItemType.State, "登记状态");
        Assert.True(Db.ItemExists(state));
        // IDs count from 1 and list positions from 0, hence the difference of one.
        Assert.Equal(state.ID - 1, Db.GetItemIndex(state));
        Assert.Equal(-1, Db.GetItemIndex(state.itemID, ItemType.Skill));
        // The type decides which list is searched, so a State's itemID on an Armor item gives -1.
        Assert.Equal(-1, Db.GetItemIndex(new ItemArmor { itemID = state.itemID, itemType = ItemType.Armor }));

        int count = Fixture.Lists.usedIDs.Count;
        // Deleting an ID that was never registered changes nothing.
        Db.DeleteID(123456789);
        Assert.Equal(count, Fixture.Lists.usedIDs.Count);
        Db.DeleteID(state);
        Assert.False(Db.ItemExists(state.itemID));
        Assert.Equal(-1, Db.GetItemIndex(state));
        Assert.Equal(count - 1, Fixture.Lists.typesOfUsedIDs.Count);

        // Validation registers again the ID of a record that is still in its list, together with
        // its type at the same position.
        Db.ValidateDatabase();
        Assert.True(Db.ItemExists(state));
        Assert.Equal(ItemType.State, Fixture.Lists.typesOfUsedIDs[Fixture.Lists.usedIDs.IndexOf(state.itemID)]);
    }

    [Fact]
    public void Removing_extra_ids_keeps_the_others_in_order()
    {
        var kept = Fixture.Lists.usedIDs.ToList();
        var leaving = Fixture.Add<ItemSkill>(ItemType.Skill, "离开");
        // Only the record leaves the list, so its ID stays behind in the registry as an extra one.
        Fixture.Lists.autoSkill.Remove(leaving);
        // The two extra IDs are neighbours on purpose: a forward loop that removed 77 at index 3
        // and went on to index 4 would skip 78.
        Fixture.Lists.usedIDs.InsertRange(3, new[] { 77, 78 });
        Fixture.Lists.typesOfUsedIDs.InsertRange(3, new[] { ItemType.Armor, ItemType.Generic });
        Db.RemoveExtraIDs();
        Assert.Equal(kept, Fixture.Lists.usedIDs);
        Assert.Equal(kept.Count, Fixture.Lists.typesOfUsedIDs.Count);
    }

    [Fact]
    public void Subtype_items_come_in_list_order()
    {
        var a = Fixture.Add<ItemCommon>(ItemType.Common, "甲");
        var b = Fixture.Add<ItemCommon>(ItemType.Common, "乙");
        var sub = new ItemSubtypeV25("药", ItemType.Common);
        // The subtype names 乙 before 甲 and has one ID without a record. The result follows the
        // order of the Common list instead, and 424242 is left out silently.
        sub.itemIDs.AddRange(new[] { b.itemID, 424242, a.itemID });
        Fixture.Lists.subtypes.Add(sub);

        var items = ItemSystemUtility.GetAllSubtypeItems<ItemCommon>(ItemType.Common, new[] { "药" });
        Assert.Equal(new[] { "甲", "乙" }, items.Select(i => i.itemName));
        Assert.Empty(ItemSystemUtility.GetAllSubtypeItems<ItemCommon>("药", ItemType.Material));

        var drawn = ItemSystemUtility.GetRandomItemCopy<ItemCommon>("药", ItemType.Common);
        // The draw is random and one of the three IDs has no record, so a blank name is accepted
        // as well.
        Assert.Contains(drawn.itemName, new[] { "甲", "乙", "" });
        var none = ItemSystemUtility.GetRandomItemCopy<ItemCommon>("无此类", ItemType.Common);
        // For an unknown subtype the copying overload returns a blank item with ID -1, while
        // GetRandomItemOriginal returns null; callers have to test for different things.
        Assert.Equal((-1, ""), (none.ID, none.itemName));
        Assert.Null(ItemSystemUtility.GetRandomItemOriginal<ItemCommon>("无此类", ItemType.Common));
        var original = ItemSystemUtility.GetRandomItemOriginal<ItemCommon>(ItemType.Common, new[] { "药" });
        Assert.True(original is null || ReferenceEquals(original, a) || ReferenceEquals(original, b));
    }
}
