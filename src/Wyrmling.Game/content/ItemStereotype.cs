/*
 * Holds six rates, six amounts and a list of materials with their counts, and applies none of them
 * itself. New cards start with rates of 1 and amounts of 0.
 */
namespace ItemSystem;

/// <summary>A persona card (type 15): per-stat rates and amounts, and the materials that compose it.</summary>
public class ItemStereotype : ItemBase
{
    public IReadOnlyList<float> statsChangeRate = new[] { 1f, 1f, 1f, 1f, 1f, 1f };
    public IReadOnlyList<int> statsChangeNum = new int[6];
    public IReadOnlyList<string> materials = Array.Empty<string>();
    public IReadOnlyList<int> materialNums = Array.Empty<int>();

    public IReadOnlyList<float> StatsChangeRate => statsChangeRate;
    public IReadOnlyList<int> StatsChangeNum => statsChangeNum;
    public IReadOnlyList<string> Materials => materials;
    public IReadOnlyList<int> MaterialNums => materialNums;

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemStereotype)itemToChangeTo;
        // All four lists pass by reference, so a copy needs lists of its own before its values may
        // differ from the source.
        statsChangeRate = source.statsChangeRate;
        statsChangeNum = source.statsChangeNum;
        materials = source.materials;
        materialNums = source.materialNums;
    }
}
