namespace ItemSystem;

using PlayerInformation;

/// <summary>The wearer side of a trinket: which of the player's creatures wears this very object.</summary>
public partial class ItemTrinket
{
    [System.Text.Json.Serialization.JsonIgnore] public Wyrmling? equipDragon;

    [System.Text.Json.Serialization.JsonIgnore] public Wyrmling? EquipDragon => equipDragon;

    /// <summary>
    /// Setting true looks for the wearer in the team, then the box, the last match winning; nobody found keeps the
    /// previous wearer. Setting false forgets the wearer.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool Equiped
    {
        get => equiped;
        set
        {
            if (value)
            {
                foreach (var d in Player.team.Dragons) if (ReferenceEquals(d.trinket, this)) equipDragon = d;
                foreach (var d in Player.boxDragons) if (ReferenceEquals(d.trinket, this)) equipDragon = d;
            }
            else equipDragon = null;
            equiped = value;
        }
    }
}
