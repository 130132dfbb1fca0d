namespace ItemSystem;

/// <summary>The kind of a content record. Logs print a type by these names.</summary>
public enum ItemType
{
    Generic = 0,
    MeleeWeapon = 1,
    RangedWeapon = 2,
    Armor = 3,
    Consumable = 4,
    Dragon = 5,
    Template = 6,
    State = 7,
    Skill = 8,
    Talent = 9,
    Trinket = 10,
    Condition = 11,
    Support = 12,
    Location = 13,
    Common = 14,
    Stereotype = 15,
    Material = 16,
    Important = 17,
    Mission = 18,
    Character = 19,
    Event = 20,
    Variable = 21,
    Phrase = 22,
}

public enum ArmorType
{
    Head = 0,
    Chest = 1,
    Hands = 2,
    Feet = 3,
}
