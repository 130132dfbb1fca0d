using System.Text.Json.Serialization;

namespace ItemSystem;

/// <summary>
/// A trinket (type 10), the one a creature may wear. The wearer (<c>equipDragon</c>, <c>EquipDragon</c> and the
/// <c>Equiped</c> writer that finds it among the player's creatures) sits with the creature model, in the other
/// part of this class.
/// </summary>
public partial class ItemTrinket : ItemBase
{
    public bool passive;
    public bool hidden;
    [JsonIgnore] public bool used;
    [JsonIgnore] public bool equiped;
    [JsonIgnore] public bool pinned;

    public bool Passive => passive;
    public bool Hidden => hidden;

    [JsonIgnore] public bool Used { get => used; set => used = value; }
    [JsonIgnore] public bool Pinned { get => pinned; set => pinned = value; }

    public string PassiveOrNotText => passive ? "被动" : "主动";

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemTrinket)itemToChangeTo;
        passive = source.passive;
        hidden = source.hidden;
    }
}
