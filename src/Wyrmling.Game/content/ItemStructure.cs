using ItemSystem;

/// <summary>One inventory stack, shop line, drop or material requirement: a record named by type and name.</summary>
public class ItemStructure
{
    public string itemName;
    public int number;
    public bool UsedInMaze;
    public int itemType;
    public bool IsGashapon;

    public ItemStructure(string name, int num, bool used, int type)
    {
        itemName = name;
        number = Math.Clamp(num, 0, 99);
        itemType = type;
        UsedInMaze = used;
        IsGashapon = false;
        if (type == (int)ItemSystem.ItemType.Important)
            IsGashapon = (ItemSystemUtility.GetItemCopy(name, ItemSystem.ItemType.Important) as ItemImportant)?.isGashapon ?? false;
    }

    /// <summary>Count 0 to 99; writes outside are clamped.</summary>
    public int Number
    {
        get => number;
        set => number = Math.Clamp(value, 0, 99);
    }

    public int ItemType => itemType;

    /// <summary>The record's name in the current language; empty when the record does not exist.</summary>
    public string ItemName => ItemData?.ItemName ?? "";

    /// <summary>A fresh copy of the record on every read.</summary>
    public ItemBase? ItemData => ItemSystemUtility.GetItemCopy(itemName, (ItemSystem.ItemType)itemType);

    /// <summary>The record itself, shared: only to read.</summary>
    internal ItemBase? SharedRecord => ItemSystemUtility.SharedRecord(itemName, (ItemSystem.ItemType)itemType);
}
