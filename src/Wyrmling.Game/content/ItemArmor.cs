/*
 * Declares small item contracts for armour, breakage, damage and consumption, and an armour record
 * that implements the first three. ItemArmor keeps its values in public fields behind the
 * interface properties, and its Break is the empty one inherited from ItemBase.
 */
namespace ItemSystem;

public interface IArmor
{
    ArmorType ArmorType { get; set; }
    int Defence { get; set; }
}

public interface IBreakable
{
    int Condition { get; set; }
    void Break();
}

public interface IDamage
{
    int CrushDamage { get; set; }
    int EdgeDamage { get; set; }
    int PointDamage { get; set; }
}

public interface IConsumable
{
    void Consume();
}

/// <summary>Armour (type 3): declared with the item types, never stored in the database.</summary>
public class ItemArmor : ItemBase, IArmor, IBreakable, IDamage
{
    public ArmorType armorType;
    public int condition = 100;
    public int defence;
    public int crushDamage;
    public int edgeDamage;
    public int pointDamage;

    public ArmorType ArmorType { get => armorType; set => armorType = value; }
    /// <summary>
    /// Writes through the property stay within 0 to 100, so 130 is stored as 100 and -5 as 0; the
    /// field itself has no such check.
    /// </summary>
    public int Condition { get => condition; set => condition = Math.Clamp(value, 0, 100); }
    public int Defence { get => defence; set => defence = value; }
    public int CrushDamage { get => crushDamage; set => crushDamage = value; }
    public int EdgeDamage { get => edgeDamage; set => edgeDamage = value; }
    public int PointDamage { get => pointDamage; set => pointDamage = value; }

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        // The source must be an ItemArmor too, or the cast throws.
        var source = (ItemArmor)itemToChangeTo;
        armorType = source.armorType;
        condition = source.condition;
        defence = source.defence;
        crushDamage = source.crushDamage;
        edgeDamage = source.edgeDamage;
        pointDamage = source.pointDamage;
    }
}
