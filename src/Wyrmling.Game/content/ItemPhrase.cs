namespace ItemSystem;

/// <summary>An interface phrase (type 22): the Chinese name is the tag, name and description the short and long text.</summary>
public class ItemPhrase : ItemBase
{
    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
    }
}
