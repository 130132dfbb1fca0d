using Wyrmling.Engine;

namespace ItemSystem;

/// <summary>A scene component that holds a record reference for designers; it has no behaviour.</summary>
public sealed class ItemContainer : Component
{
    public ItemBase? item;
}
