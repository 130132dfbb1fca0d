/*
 * Boots a headless host, fills one set of item lists with made-up records and installs it, then
 * puts the static player and enemy fields into a known state, so that a test can run game rules
 * without a real scene. The constructor does this in a fixed order, and the Add helpers give each
 * record its IDs from the order in which it is added. Disposing resets the static fields again,
 * hands back the earlier narrative bridge, unloads the items and ends the host. Because the state
 * is static, it outlives the fixture object unless Dispose runs.
 */
using ItemSystem;
using ItemSystem.Database;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

/// <summary>
/// A headless runtime with a small content database and a fresh game state. Records sit at the per-type IDs
/// the rules test (story preset species 2, 4, 16, 17; common items 63, 64, 78; support 12), with plain
/// fillers in between.
/// </summary>
public sealed class StateFixture : IDisposable
{
    public const string EmptyScene = "Empty";

    public HeadlessHost Host { get; }
    public RecordingNarrativeBridge Bridge { get; } = new();
    public VIDItemListsV32 Lists { get; } = new();

    /// <summary>
    /// Shared by all lists and raised before use, so the first record gets itemID 1001 and no two
    /// records of one fixture share an itemID.
    /// </summary>
    private int nextItemID = 1000;
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body; any later and
    /// ResetStore would already have replaced the bridge with this fixture's own.
    /// </summary>
    private readonly INarrativeBridge previousBridge = Player.Narrative;

    public StateFixture(ulong seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        // Both scenes get empty builders, and registration comes before Boot because Boot asks for
        // EmptyScene by name.
        Host.Runtime.Scenes.Register(EmptyScene, _ => { });
        Host.Runtime.Scenes.Register(Player.LoadingScene, _ => { });
        Host.Boot(EmptyScene);
        BuildContent();
        ItemSystemUtility.Install(Lists);
        ResetStore();
        // Drops whatever setup has logged, so a test that reads the log sees only entries from its
        // own actions.
        Log.Clear();
    }

    /// <summary>
    /// ResetStore assigns this fixture's Bridge to Player.Narrative, so the previous bridge must be
    /// put back after it, not before.
    /// </summary>
    public void Dispose()
    {
        ResetStore();
        Player.Narrative = previousBridge;
        ItemSystemUtility.Unload();
        Host.Dispose();
    }

    /// <summary>The state a program starts with, as far as these tests touch it.</summary>
    private void ResetStore()
    {
        // Runs first, so the assignments below have the last word on any field that both touch.
        Player.ResetForNewGame(cash: 0, storyProgress: 0);
        Player.canEscape = true;
        Player.canOrganizeBox = true;
        Player.location = null;
        Player.SceneIndex = 0;
        Player.Language = Player.Chinese;
        Player.BuildMode = false;
        Player.DontAutoSaveAfterLoading = false;
        Player.StationIDNow = 0;
        Player.usingItem = false;
        Player.allStates = null;
        Player.viewObject = null;
        Player.BanMiniMap = false;
        Player.obtainedDragonIDs = new List<int>();
        Player.BgmVolume = Player.SeVolume = 1f;
        Player.InfiniteGateIndex = Player.InfiniteFloor = Player.PreviousSceneIndex = 0;
        Player.PreviousLocationName = Player.BattleBGMSpecial = "";
        Player.PreviousPosX = 0f;
        Player.AutoStationWindow = false;
        Player.Narrative = Bridge;
        EnemyInformation.Enemy.ForceSetIDDontRefresh(0);
        EnemyInformation.Enemy.dropItem.Clear();
        EnemyInformation.Enemy.skillTimes = 0;
    }

    /// <summary>
    /// ID is the one-based position within the given list, while itemID is unique across lists.
    /// With 11 records present the next gets ID 12. The two used-ID lists grow together, so an
    /// index in one matches the same index in the other; adding to a list directly would skip this
    /// bookkeeping.
    /// </summary>
    public T Add<T>(List<T> list, ItemType type, T record, string name, string nameEn = "") where T : ItemBase
    {
        record.itemName = name;
        record.itemNameEn = nameEn;
        record.itemType = type;
        record.ID = list.Count + 1;
        record.itemID = ++nextItemID;
        list.Add(record);
        Lists.usedIDs.Add(record.itemID);
        Lists.typesOfUsedIDs.Add(type);
        return record;
    }

    /// <summary>
    /// Stops one short of upToId so that the next Add lands exactly on it: on an empty list, 12
    /// makes fillers 1 to 11. If the list is already that long nothing is added, and the next
    /// record takes a higher ID.
    /// </summary>
    private void Pad<T>(List<T> list, ItemType type, int upToId, string prefix) where T : ItemBase, new()
    {
        while (list.Count < upToId - 1) Add(list, type, new T(), prefix + (list.Count + 1));
    }

    /// <summary>
    /// Pads to two digits, so 2 gives 渊兽02 and 17 gives 渊兽17. Content and Creature both build names
    /// here, which keeps them matching.
    /// </summary>
    public static string Species(int id) => $"渊兽{id:00}";

    /// <summary>
    /// Order matters within each list: a record inserted in the middle shifts the ID of every later
    /// one up to the next record placed by Pad, and of all that follow if there is none.
    /// </summary>
    private void BuildContent()
    {
        var l = Lists;
        Add(l.autoTemplate, ItemType.Template, new ItemTemplate { mhpRate = 1, atkRate = 1, defRate = 1, patRate = 1, pdfRate = 1, agiRate = 1 }, Player.NormalTemplate);
        Add(l.autoTalent, ItemType.Talent, new ItemTalent(), "无天赋");
        Add(l.autoCondition, ItemType.Condition, new ItemCondition(), "只需击败");
        // Species are added to their list first, so ID and the number in the name agree for 1 to
        // 17; the build-mode starter follows as 18.
        for (int id = 1; id <= 17; id++) AddSpecies(Species(id));
        AddSpecies(Player.BuildModeStarter);

        Add(l.autoState, ItemType.State, new ItemState { category = 1 }, "灼伤", "Burn");
        Add(l.autoState, ItemType.State, new ItemState { category = 3 }, "强化护盾", "Shield Up");
        Add(l.autoState, ItemType.State, new ItemState { category = 3, outsideBattle = true }, "专注", "Focus");
        Add(l.autoState, ItemType.State, new ItemState { category = 3, outsideBattle = true }, "饱腹", "");

        Add(l.autoCommon, ItemType.Common, new ItemCommon { hpRecoverNum = 100 }, "伤药", "Salve");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { hpRecoverPercent = 0.5f }, "大伤药");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { expGain = 500 }, "经验糖");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { hpRecoverNum = 100, expGain = 200 }, "混合药");
        // Refers to its state by name, so this text must equal the name of the 专注 state added
        // above.
        Add(l.autoCommon, ItemType.Common, new ItemCommon { outBattleStateName = "专注", stateDuration = 60 }, "专注香");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { specialEffect = true }, "无名怪药");
        // Places 减半药 at HalveHpItemID and 残血药 directly after it; the second Pad does the same for
        // SubconsciousItemID.
        Pad(l.autoCommon, ItemType.Common, Player.HalveHpItemID, "普通药");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { specialEffect = true }, "减半药");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { specialEffect = true }, "残血药");
        Pad(l.autoCommon, ItemType.Common, Player.SubconsciousItemID, "普通药");
        Add(l.autoCommon, ItemType.Common, new ItemCommon { specialEffect = true }, "潜意识药");

        Add(l.autoImportant, ItemType.Important, new ItemImportant(), "潜意识");
        Add(l.autoImportant, ItemType.Important, new ItemImportant(), "鼠标");
        Add(l.autoImportant, ItemType.Important, new ItemImportant(), "手柄");
        // Only index 1 of the six stat slots is non-zero, which makes a bonus applied to the wrong
        // slot visible.
        Add(l.autoImportant, ItemType.Important, new ItemImportant { permanentStats = new[] { 0, 10, 0, 0, 0, 0 } }, "力量徽章");

        foreach (var card in Player.BuildModeCards) Add(l.autoStereotype, ItemType.Stereotype, new ItemStereotype(), card);
        Add(l.autoMaterial, ItemType.Material, new ItemMaterial(), "铁片");
        Add(l.autoMaterial, ItemType.Material, new ItemMaterial(), "铜片");
        Add(l.autoTrinket, ItemType.Trinket, new ItemTrinket(), "龙指甲");
        Add(l.autoTrinket, ItemType.Trinket, new ItemTrinket(), "凤凰羽毛");

        foreach (var who in Player.MainCompanions)
            Add(l.autoCharacter, ItemType.Character, new ItemCharacter
            {
                probableLocations = new[] { "天台", "天台", "教室", "天台" },
                probableSituations = new[] { "闲逛", ItemCharacter.InParty, "闲逛", "发呆" },
            }, who);

        Pad(l.autoSupport, ItemType.Support, 12, "支援");
        Add(l.autoSupport, ItemType.Support, new ItemSupport { characterName = "魏央" }, "魏央的支援");

        foreach (var name in Player.BuildModeMissions) AddMission(name, mainQuest: false, autoTrigger: false, 1);
        AddMission("主线任务", mainQuest: true, autoTrigger: false, 2, 1);
        AddMission("自动任务", mainQuest: false, autoTrigger: true, 1);

        Add(l.autoVariable, ItemType.Variable, new ItemVariable(), "被围殴获胜");
        Add(l.autoVariable, ItemType.Variable, new ItemVariable(), "理论追寻对话");

        AddLocation(Player.PrologueLocation, "序幕场景", "序章", "BG_Prologue", null);
        AddLocation(Player.TutorialLocation, "教程场景", "教学", "BG_Tutorial", null);
        AddLocation("地铁站", "地铁场景", "地铁", null, "Metro");
    }

    private void AddSpecies(string name) =>
        Add(Lists.autoDragon, ItemType.Dragon, new ItemDragon
        {
            mhpBase = 284, atkBase = 100, defBase = 100, patBase = 100, pdfBase = 100, agiBase = 100,
            talent = "无天赋", contractCondition = "只需击败",
        }, name);

    /// <summary>
    /// Makes one step per goal, in argument order: 主线任务 passes 2, 1 and gets two steps needing 2
    /// and then 1.
    /// </summary>
    private void AddMission(string name, bool mainQuest, bool autoTrigger, params int[] goals) =>
        Add(Lists.autoMission, ItemType.Mission, new ItemMission
        {
            isMainQuest = mainQuest,
            isAutoTrigger = autoTrigger,
            steps = goals.Select(g => new ItemMission.step { tag = ItemMission.Inquiry, target = "目标", paramGoal = g }).ToArray(),
        }, name);

    /// <summary>
    /// The three scene arrays are parallel. 地铁站 gets scenes 地铁场景 and 地铁场景二, the second with empty
    /// map names. A null background or video stays null instead of becoming a path with no file
    /// name.
    /// </summary>
    private void AddLocation(string name, string scene, string mapName, string? background, string? video) =>
        Add(Lists.autoLocation, ItemType.Location, new ItemLocation
        {
            sceneNames = new[] { scene, scene + "二" },
            sceneMapNames = new[] { mapName, "" },
            sceneMapNamesEn = new[] { "Map " + mapName, "" },
            defaultBackground = background is null ? null : new AssetRef("Backgrounds/" + background),
            defaultVideo = video is null ? null : new AssetRef("BackgroundMovies/" + video),
        }, name);

    /// <summary>A creature of a fixture species, at the given experience.</summary>
    public static PlayerInformation.Wyrmling Creature(int speciesId, int exp = 16000) => PlayerInformation.Wyrmling.Create(Species(speciesId), exp, Player.NormalTemplate)!;

    public void Step(int frames = 1) => Host.Step(frames);
}
