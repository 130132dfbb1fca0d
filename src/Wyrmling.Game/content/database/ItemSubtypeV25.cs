namespace ItemSystem.Database;

/// <summary>A named subset of the records of one type, by item ID.</summary>
public class ItemSubtypeV25
{
    public string name = "";
    public ItemType type;
    public List<int> itemIDs = new();

    public ItemSubtypeV25()
    {
    }

    public ItemSubtypeV25(string subtypeName, ItemType subtype)
    {
        name = subtypeName;
        type = subtype;
    }
}
