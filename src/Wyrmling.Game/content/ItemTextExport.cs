/*
 * Dumps the loaded content database to one JSON file per record type and can read such a dump
 * back. Start is the gate: with the developer switch and Do both on, it calls ExportDatabase,
 * which walks ExportFiles, gets each type's records from AllCopies and lets ContentJson turn them
 * into text. ImportDatabase goes the other way and takes its file names from the same table, so a
 * renamed entry changes both directions together.
 */
using ItemSystem.Database;
using Wyrmling.Engine;

namespace ItemSystem;

/// <summary>
/// Developer tool: writes every record list of the loaded database as indented JSON under the working folder's
/// "DataExport". Acts only behind the developer switch, and only when <see cref="Do"/> is set.
/// </summary>
public class ItemTextExport : Component
{
    /// <summary>
    /// False unless something sets it, so developer mode alone exports nothing. It has to be set
    /// before Start runs, the one place that reads it.
    /// </summary>
    public bool Do;

    /// <summary>
    /// Worked out again at each read, so it follows a change of working folder. It ends without a
    /// slash, which is why the names in ExportFiles begin with one.
    /// </summary>
    public static string DATABASE_DIRECTORY => Directory.GetCurrentDirectory() + "/DataExport";

    /// <summary>The exported lists and their file names, in the order they are written.</summary>
    public static readonly IReadOnlyList<(ItemType type, string file)> ExportFiles = new[]
    {
        (ItemType.Skill, "/SkillData.json"),
        (ItemType.Dragon, "/DragonData.json"),
        (ItemType.Template, "/Template.json"),
        (ItemType.State, "/StateData.json"),
        (ItemType.Talent, "/TalentData.json"),
        (ItemType.Trinket, "/TrinketData.json"),
        (ItemType.Condition, "/ConditionData.json"),
        (ItemType.Support, "/SupportData.json"),
        (ItemType.Common, "/CommonData.json"),
        (ItemType.Material, "/MaterialData.json"),
        (ItemType.Stereotype, "/StereotypeData.json"),
        (ItemType.Location, "/LocationData.json"),
        (ItemType.Important, "/ImportantData.json"),
        (ItemType.Mission, "/MissionData.json"),
        (ItemType.Character, "/CharacterData.json"),
        (ItemType.Event, "/EventData.json"),
        (ItemType.Variable, "/VariableData.json"),
        (ItemType.Phrase, "/PhraseData.json"),
    };

    protected override void Start()
    {
        // The gate sits here and not in ExportDatabase, so a direct call to that method exports
        // whatever the switch says.
        if (Runtime.Current.App.DeveloperMode && Do) ExportDatabase();
    }

    public static void ExportDatabase()
    {
        foreach (var (type, file) in ExportFiles)
        {
            // The text is complete before the file is opened, so a failure while serializing
            // leaves that type's earlier file untouched, though files earlier in the list are
            // already rewritten.
            var text = ContentJson.WriteList(type, AllCopies(type));
            Directory.CreateDirectory(DATABASE_DIRECTORY);
            // Replaces an existing file entirely; records are not merged.
            File.WriteAllText(DATABASE_DIRECTORY + file, text);
        }
    }

    /// <summary>Reads an export back into item lists, registering every record's ID.</summary>
    public static ContentLoadResult ImportDatabase(string directory) =>
        ContentLoader.Load(directory, type => ExportFiles.First(e => e.type == type).file.TrimStart('/'), null);

    /// <summary>
    /// Each arm names the concrete record class for its type. A type without an arm, such as Armor,
    /// yields an empty sequence, so a new ExportFiles entry also needs an arm here or its file
    /// holds no records.
    /// </summary>
    private static IEnumerable<ItemBase> AllCopies(ItemType type) => type switch
    {
        ItemType.Skill => ItemSystemUtility.GetAllTypeItems<ItemSkill>(type),
        ItemType.Dragon => ItemSystemUtility.GetAllTypeItems<ItemDragon>(type),
        ItemType.Template => ItemSystemUtility.GetAllTypeItems<ItemTemplate>(type),
        ItemType.State => ItemSystemUtility.GetAllTypeItems<ItemState>(type),
        ItemType.Talent => ItemSystemUtility.GetAllTypeItems<ItemTalent>(type),
        ItemType.Trinket => ItemSystemUtility.GetAllTypeItems<ItemTrinket>(type),
        ItemType.Condition => ItemSystemUtility.GetAllTypeItems<ItemCondition>(type),
        ItemType.Support => ItemSystemUtility.GetAllTypeItems<ItemSupport>(type),
        ItemType.Common => ItemSystemUtility.GetAllTypeItems<ItemCommon>(type),
        ItemType.Material => ItemSystemUtility.GetAllTypeItems<ItemMaterial>(type),
        ItemType.Stereotype => ItemSystemUtility.GetAllTypeItems<ItemStereotype>(type),
        ItemType.Location => ItemSystemUtility.GetAllTypeItems<ItemLocation>(type),
        ItemType.Important => ItemSystemUtility.GetAllTypeItems<ItemImportant>(type),
        ItemType.Mission => ItemSystemUtility.GetAllTypeItems<ItemMission>(type),
        ItemType.Character => ItemSystemUtility.GetAllTypeItems<ItemCharacter>(type),
        ItemType.Event => ItemSystemUtility.GetAllTypeItems<ItemEvent>(type),
        ItemType.Variable => ItemSystemUtility.GetAllTypeItems<ItemVariable>(type),
        ItemType.Phrase => ItemSystemUtility.GetAllTypeItems<ItemPhrase>(type),
        _ => Array.Empty<ItemBase>(),
    };
}
