namespace ItemSystem;

/// <summary>Consumable (type 4): declared with the item types, never stored in the database.</summary>
public class ItemConsumable : ItemBase, IConsumable
{
    public virtual void Consume()
    {
    }
}
