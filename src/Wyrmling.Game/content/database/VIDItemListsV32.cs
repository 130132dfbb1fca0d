using System.Collections;

namespace ItemSystem.Database;

/// <summary>The item lists: one record list per type 5 to 22, in ID order, plus the ID registry, subtypes and type groups.</summary>
public class VIDItemListsV32
{
    public static string itemListsName = "VIDItemListsV32";

    public List<ItemDragon> autoDragon = new();
    public List<ItemTemplate> autoTemplate = new();
    public List<ItemState> autoState = new();
    public List<ItemSkill> autoSkill = new();
    public List<ItemTalent> autoTalent = new();
    public List<ItemTrinket> autoTrinket = new();
    public List<ItemCondition> autoCondition = new();
    public List<ItemSupport> autoSupport = new();
    public List<ItemLocation> autoLocation = new();
    public List<ItemCommon> autoCommon = new();
    public List<ItemStereotype> autoStereotype = new();
    public List<ItemMaterial> autoMaterial = new();
    public List<ItemImportant> autoImportant = new();
    public List<ItemMission> autoMission = new();
    public List<ItemCharacter> autoCharacter = new();
    public List<ItemEvent> autoEvent = new();
    public List<ItemVariable> autoVariable = new();
    public List<ItemPhrase> autoPhrase = new();
    public List<int> usedIDs = new();
    public List<ItemType> typesOfUsedIDs = new();
    public List<ItemSubtypeV25> subtypes = new();
    public List<ItemTypeGroup> typeGroups = new();

    /// <summary>The types that have a record list, in order.</summary>
    public static IEnumerable<ItemType> ListedTypes
    {
        get
        {
            for (var t = ItemType.Dragon; t <= ItemType.Phrase; t++) yield return t;
        }
    }

    public static bool HasList(ItemType type) => type is >= ItemType.Dragon and <= ItemType.Phrase;

    /// <summary>The record list of a type, or none for types 0 to 4.</summary>
    public IList? ListOf(ItemType type) => type switch
    {
        ItemType.Dragon => autoDragon,
        ItemType.Template => autoTemplate,
        ItemType.State => autoState,
        ItemType.Skill => autoSkill,
        ItemType.Talent => autoTalent,
        ItemType.Trinket => autoTrinket,
        ItemType.Condition => autoCondition,
        ItemType.Support => autoSupport,
        ItemType.Location => autoLocation,
        ItemType.Common => autoCommon,
        ItemType.Stereotype => autoStereotype,
        ItemType.Material => autoMaterial,
        ItemType.Important => autoImportant,
        ItemType.Mission => autoMission,
        ItemType.Character => autoCharacter,
        ItemType.Event => autoEvent,
        ItemType.Variable => autoVariable,
        ItemType.Phrase => autoPhrase,
        _ => null,
    };

    /// <summary>The records of a type as the common base, in list order (empty for types without a list).</summary>
    public IReadOnlyList<ItemBase> RecordsOf(ItemType type) => (IReadOnlyList<ItemBase>?)ListOf(type) ?? Array.Empty<ItemBase>();

    /// <summary>A new empty record of the kind that belongs to a type; none for types 0 to 4.</summary>
    public static ItemBase? NewRecord(ItemType type) => type switch
    {
        ItemType.Dragon => new ItemDragon(),
        ItemType.Template => new ItemTemplate(),
        ItemType.State => new ItemState(),
        ItemType.Skill => new ItemSkill(),
        ItemType.Talent => new ItemTalent(),
        ItemType.Trinket => new ItemTrinket(),
        ItemType.Condition => new ItemCondition(),
        ItemType.Support => new ItemSupport(),
        ItemType.Location => new ItemLocation(),
        ItemType.Common => new ItemCommon(),
        ItemType.Stereotype => new ItemStereotype(),
        ItemType.Material => new ItemMaterial(),
        ItemType.Important => new ItemImportant(),
        ItemType.Mission => new ItemMission(),
        ItemType.Character => new ItemCharacter(),
        ItemType.Event => new ItemEvent(),
        ItemType.Variable => new ItemVariable(),
        ItemType.Phrase => new ItemPhrase(),
        _ => null,
    };
}
