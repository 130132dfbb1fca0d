using ItemSystem;
using ItemSystem.Database;

namespace Wyrmling.Game.Tests.Fixtures;

/// <summary>
/// A small content database for tests. Records go at exact per-type IDs; the positions before them are filled
/// with numbered placeholders ("State#12"), so a rule that tests a record by number finds it where the rule
/// expects, whatever the shipped content holds. <see cref="Install"/> puts it in force as the loaded database.
/// </summary>
public sealed class ContentFixture
{
    public VIDItemListsV32 Lists { get; } = new();

    /// <summary>Every list at its shipped length, placeholders throughout, with the records code looks up by name.</summary>
    public static ContentFixture Standard()
    {
        var f = new ContentFixture();
        foreach (var (type, name, id) in ContentCheck.RequiredRecords)
        {
            if (id > 0) f.Put<ItemBase>(type, id, name);
            else f.Add<ItemBase>(type, name);
        }
        foreach (var (type, count) in ContentCheck.ShippedRecordCounts) f.PadTo(type, count);
        return f;
    }

    public static string PlaceholderName(ItemType type, int id) => type + "#" + id;

    /// <summary>An itemID that no other fixture record has, never 0 or -1.</summary>
    public static int FixtureItemID(ItemType type, int id) => (int)type * 100_000 + id;

    /// <summary>
    /// Puts a record of the type's kind at per-type <paramref name="id"/>, replacing the placeholder there (a
    /// real record already there is a fault of the test). <typeparamref name="T"/> may be the kind or a base.
    /// </summary>
    public T Put<T>(ItemType type, int id, string name, Action<T>? setup = null) where T : ItemBase
    {
        PadTo(type, id - 1);
        var list = Lists.ListOf(type) ?? throw new ArgumentException($"{type} has no record list");
        var record = NewRecord(type);
        record.itemName = name;
        record.itemNameEn = name + " (en)";
        record.itemType = type;
        record.ID = id;
        record.itemID = FixtureItemID(type, id);
        if (id <= list.Count)
        {
            var present = (ItemBase)list[id - 1]!;
            if (present.itemName != PlaceholderName(type, id))
                throw new InvalidOperationException($"{type} {id} already holds \"{present.itemName}\"");
            list[id - 1] = record;
        }
        else
        {
            list.Add(record);
            Register(record);
        }
        setup?.Invoke((T)record);
        return (T)record;
    }

    /// <summary>Appends a record at the next ID of its type.</summary>
    public T Add<T>(ItemType type, string name, Action<T>? setup = null) where T : ItemBase =>
        Put(type, (Lists.ListOf(type)?.Count ?? 0) + 1, name, setup);

    /// <summary>Fills the type's list with placeholders up to <paramref name="count"/> records.</summary>
    public ContentFixture PadTo(ItemType type, int count)
    {
        var list = Lists.ListOf(type) ?? throw new ArgumentException($"{type} has no record list");
        while (list.Count < count)
        {
            int id = list.Count + 1;
            var placeholder = NewRecord(type);
            placeholder.itemName = PlaceholderName(type, id);
            placeholder.itemNameEn = placeholder.itemName;
            placeholder.itemType = type;
            placeholder.ID = id;
            placeholder.itemID = FixtureItemID(type, id);
            list.Add(placeholder);
            Register(placeholder);
        }
        return this;
    }

    // A record of the kind whose arrays have the lengths the rules index into.
    private static ItemBase NewRecord(ItemType type)
    {
        var record = VIDItemListsV32.NewRecord(type)!;
        if (record is ItemCharacter c)
        {
            var five = new[] { "", "", "", "", "" };
            c.supportNames = five;
            c.wordStrings = five;
            c.wordStringsEn = five;
        }
        return record;
    }

    private void Register(ItemBase record)
    {
        Lists.usedIDs.Add(record.itemID);
        Lists.typesOfUsedIDs.Add(record.itemType);
    }

    /// <summary>Makes this the loaded content database.</summary>
    public ContentFixture Install()
    {
        ItemSystemUtility.Install(Lists);
        return this;
    }
}
