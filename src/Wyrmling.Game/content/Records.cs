using ItemSystem;

namespace PlayerInformation;

/// <summary>Typed copies of content records for the creature model and its save forms.</summary>
internal static class Records
{
    /// <summary>A fresh copy of the named record, or none (the database has logged the miss).</summary>
    public static T? Copy<T>(string? name, ItemType type) where T : ItemBase =>
        name is null ? null : ItemSystemUtility.GetItemCopy(name, type) as T;

    /// <summary>A fresh copy of record number <paramref name="id"/> of a list (element id - 1), or none when out of range.</summary>
    public static T? Numbered<T>(IReadOnlyList<T>? list, int id) where T : ItemBase, new() =>
        list is not null && id >= 1 && id <= list.Count && list[id - 1] is { } source ? CopyOf(source) : null;

    /// <summary>The copy protocol applied to a record already in hand.</summary>
    public static T CopyOf<T>(T source) where T : ItemBase, new() => ItemSystemUtility.Fill(new T(), source);
}
