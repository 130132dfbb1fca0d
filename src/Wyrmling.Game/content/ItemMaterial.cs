/*
 * Adds a single flag to the common record fields and copies it when a record is duplicated.
 */
namespace ItemSystem;

/// <summary>A crafting material (type 16).</summary>
public class ItemMaterial : ItemBase
{
    public bool isLimited;

    public bool IsLimited => isLimited;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        isLimited = ((ItemMaterial)itemToChangeTo).isLimited;
    }
}
