using ItemSystem;

namespace PlayerInformation;

/// <summary>Save form of a story companion; the one form that names its record, in every save version.</summary>
public sealed class ItemCharacterSave
{
    public string? iN;
    public int sN;
    public int rP;
    public string? si;
    public string? lN;
    public int bSE;
    public bool cL;

    public ItemCharacterSave() { }

    public ItemCharacterSave(ItemCharacter? originalCharacter)
    {
        if (originalCharacter is null) return;
        iN = originalCharacter.itemName;
        sN = originalCharacter.stateNow;
        rP = originalCharacter.relationshipPoints;
        si = originalCharacter.situation;
        lN = originalCharacter.locationName;
        bSE = originalCharacter.bestStateEver;
        cL = originalCharacter.canLeave;
    }

    /// <summary>The companion with its relationship, situation and whereabouts; none when the name has no record.</summary>
    public ItemCharacter? ConvertToItemCharacter()
    {
        if (Records.Copy<ItemCharacter>(iN, ItemType.Character) is not { } c) return null;
        c.StateNow = sN;
        c.RelationshipPoints = rP;
        if (si is not null) c.SetSituation(si, false);
        c.locationName = lN;
        c.bestStateEver = bSE;
        c.canLeave = cL;
        return c;
    }
}
