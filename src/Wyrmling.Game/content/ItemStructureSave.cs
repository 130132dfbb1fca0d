using ItemSystem;

namespace PlayerInformation;

/// <summary>Save form of an inventory entry: the record's ID within the entry's type, the count and the type.</summary>
public sealed class ItemStructureSave
{
    public string? iN;
    public int ID;
    public int nu;
    public int iT;

    public ItemStructureSave() { }

    public ItemStructureSave(ItemStructure? originalItemStructure)
    {
        if (originalItemStructure is null) return;
        ID = ItemSystemUtility.GetItemCopy(originalItemStructure.itemName, (ItemType)originalItemStructure.itemType)?.ID ?? 0;
        nu = originalItemStructure.number;
        iT = originalItemStructure.itemType;
    }
}
