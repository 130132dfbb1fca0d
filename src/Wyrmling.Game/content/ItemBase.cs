using PlayerInformation;

namespace ItemSystem;

/// <summary>
/// The common part of every content record. The database keeps one list per type; game code only ever
/// holds copies made by <see cref="ItemSystemUtility"/> (construct, generic fields, kind's own fields).
/// </summary>
public class ItemBase
{
    public string itemName = "";
    public string itemNameEn = "";
    public string itemDescription = "";
    public string itemDescriptionEn = "";
    public string itemExtraDescription = "";
    public string itemExtraDescriptionEn = "";
    public int itemID;
    public int ID = -1;
    public bool stackable;
    public int price;
    public AssetRef? itemIcon;
    public ItemType itemType;

    /// <summary>True when the game currently shows Chinese text.</summary>
    internal static bool IsChinese => Player.Language == Player.Chinese;

    /// <summary>True when the game currently shows English text (other language values are neither).</summary>
    internal static bool IsEnglish => Player.Language == Player.English;

    public string ItemName => IsChinese ? itemName : itemNameEn;
    public string ItemDescription => IsChinese ? itemDescription : itemDescriptionEn;
    public string ItemExtraDescription => IsChinese ? itemExtraDescription : itemExtraDescriptionEn;

    /// <summary>The description with keywords and state names in colour, worked out at every read.</summary>
    public string ItemDescriptionColored => Player.ColorItemDescription(ItemDescription);

    public string ItemExtraDescriptionColored => Player.ColorItemDescription(ItemExtraDescription);

    public string CategoryText => itemType switch
    {
        ItemType.Trinket => "渊兽加护",
        ItemType.Stereotype => "认知模板",
        ItemType.Material => "加工材料",
        ItemType.Important => "重要物品",
        _ => "普通物品",
    };

    public void UpdateGenericProperties(ItemBase itemToChangeTo)
    {
        itemName = itemToChangeTo.itemName;
        itemNameEn = itemToChangeTo.itemNameEn;
        itemDescription = itemToChangeTo.itemDescription;
        itemDescriptionEn = itemToChangeTo.itemDescriptionEn;
        itemExtraDescription = itemToChangeTo.itemExtraDescription;
        itemExtraDescriptionEn = itemToChangeTo.itemExtraDescriptionEn;
        itemID = itemToChangeTo.itemID;
        ID = itemToChangeTo.ID;
        stackable = itemToChangeTo.stackable;
        price = itemToChangeTo.price;
        itemIcon = itemToChangeTo.itemIcon;
        itemType = itemToChangeTo.itemType;
    }

    /// <summary>Copies the kind's own content fields from a record of the same kind; run-time fields stay as they are.</summary>
    public virtual void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
    }

    public void Break()
    {
    }
}
