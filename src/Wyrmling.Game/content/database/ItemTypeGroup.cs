namespace ItemSystem.Database;

/// <summary>A named group of item types, kept with the content for its editors.</summary>
public class ItemTypeGroup
{
    public string name = "";
    public List<ItemType> types = new();

    public ItemTypeGroup()
    {
    }

    public ItemTypeGroup(string groupName, ItemType defaultType)
    {
        name = groupName;
        types = new List<ItemType> { defaultType };
    }
}
