namespace ItemSystem;

/// <summary>A progress-variable name (type 21); saves refer to a variable by its record ID.</summary>
public class ItemVariable : ItemBase
{
    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
    }
}
