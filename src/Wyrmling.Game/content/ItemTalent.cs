namespace ItemSystem;

/// <summary>A talent (type 9): known to the rules by its ID or Chinese name only.</summary>
public class ItemTalent : ItemBase
{
    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
    }
}
