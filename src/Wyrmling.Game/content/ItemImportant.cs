namespace ItemSystem;

/// <summary>A key item (type 17); some add permanent stats to every creature of the player.</summary>
public class ItemImportant : ItemBase
{
    public IReadOnlyList<int> permanentStats = new int[6];
    public bool isGashapon;
    public bool isRareGasha;

    public IReadOnlyList<int> PermanentStats => permanentStats;
    public bool IsGashapon => isGashapon;
    public bool IsRareGasha => isRareGasha;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemImportant)itemToChangeTo;
        permanentStats = source.permanentStats;
        isGashapon = source.isGashapon;
        isRareGasha = source.isRareGasha;
    }
}
