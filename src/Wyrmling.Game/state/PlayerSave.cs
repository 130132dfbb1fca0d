/*
 * Turns the state held in the static Player into a flat record for JSON, and such a record back
 * into running state. Writing calls GenerateSaveContents on a new record and then Repair. Reading
 * repairs the parsed record, then ConvertContentsToGameObjs asks Problem, takes a backup record,
 * runs ApplyState and moves to the saved place. Several lists and arrays are shared with Player by
 * reference in both directions, not copied. ApplyState depends on its order, with trinkets and
 * items restored before the creatures.
 */
using System.Text.Json.Serialization;
using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>One save slot: the saved parts of the game state under their short keys, in file order.</summary>
public sealed class PlayerSave
{
    /// <summary>
    /// These field names are the JSON keys, so renaming one makes existing files lose that value on
    /// reading. A key absent from the file leaves the initialiser in place.
    /// </summary>
    public bool BDMD;
    /// <summary>
    /// Selects how ApplyState reads the record: 0 finds trinkets and items by name, later versions
    /// by ID. GenerateSaveContents leaves it alone, so new records carry 2.
    /// </summary>
    public int saveVersion = 2;
    public int hour;
    public int minute;
    public int year;
    public int month;
    public int day;
    public int tC;
    public float bS;
    public float bOH;
    public float bOV;
    public int bFOV;
    public string? spN = "";
    public List<WyrmlingSave> bDS = new();
    public DragonTeamSave? tS;
    public List<int> sDID = new();
    public string? lN;
    public int sI;
    public string? bN;
    public string? vN;
    public string? bBGMS = "";
    public bool cE = true;
    public bool cOB = true;
    /// <summary>
    /// Read only for version 0 records; GenerateSaveContents fills trinketsID and leaves this list
    /// empty.
    /// </summary>
    public List<string> trinketsName = new();
    public List<int> trinketsID = new();
    public List<ItemStructureSave> iS = new();
    public int sP;
    public List<ProgressVars> pV = new();
    public List<ItemMissionSave> mS = new();
    public List<ItemCharacterSave> cS = new();
    public List<int> uSID = new();
    public List<int> vSID = new();
    public List<int> sEWID = new();
    public int sIDN;
    public float cPX;
    public List<string> eSF = new();
    public int[] iMA = { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1 };
    public int iGI;
    public int iFl;
    public List<string> pI = new();
    public int td;
    public float cD;
    public float cDO;
    public int sDi;
    public int cDi;
    public string? pLN = "";
    public int pSI;
    public float pPX;
    /// <summary>
    /// IDs of pinned trinkets, gathered from box creatures, the team and the loose trinkets. The
    /// pin is kept here because trinketsID holds bare IDs.
    /// </summary>
    public List<int> pT = new();
    public int[] sT1 = new int[4];
    public int[] sT2 = new int[4];
    public int[] sT3 = new int[4];
    public int[] sT4 = new int[4];
    public int sTUN = 1;

    /// <summary>Fills the record from the game state, in the writer's order.</summary>
    public void GenerateSaveContents()
    {
        // The clock is read once, so the five parts describe one moment even around midnight.
        // ApplyState does not read them back.
        var now = Runtime.Current.App.LocalClock();
        hour = now.Hour;
        minute = now.Minute;
        year = now.Year;
        month = now.Month;
        day = now.Day;
        BDMD = Player.BuildMode;
        pLN = Player.PreviousLocationName;
        pSI = Player.PreviousSceneIndex;
        pPX = Player.PreviousPosX;
        td = Player.Tiredness;
        cD = Player.CountDown;
        cDO = Player.CountDownOriginal;
        sDi = Player.SalonDifficulty;
        cDi = Player.CompeteDifficulty;
        tC = Player.tulpaCash;
        bS = Player.battleSpeed;
        bOH = Player.BattleOffsetHorizonal;
        bOV = Player.BattleOffsetVertical;
        bFOV = Player.BattleFieldOfView;
        // Without a support, spN keeps its initial empty string, which loading passes to
        // SetSupport.
        if (Player.support is not null) spN = Player.support.itemName;
        // From here on entries are appended to the record's lists, so this must run on a new
        // record; a second call would list every creature twice.
        foreach (var d in Player.boxDragons)
        {
            if (d.IsTrinketPinned()) pT.Add(d.trinket!.ID);
            bDS.Add(new WyrmlingSave(d));
        }
        tS = new DragonTeamSave(Player.team);
        foreach (var d in Player.team.Dragons)
            if (d.IsTrinketPinned()) pT.Add(d.trinket!.ID);
        // This is the live list, not a copy, as are the other lists and arrays assigned directly
        // below. Changing them in place through the record changes the running game too.
        // ApplyState assigns other lists instead of clearing these, so a backup record keeps the
        // earlier contents.
        sDID = Player.seenDragonIDs;
        lN = Player.location?.itemName;
        sI = Player.SceneIndex;
        // Only the file name is kept, without its folder; SetBackground and SetVideo receive that
        // bare name on loading.
        bN = Player.Background is { } picture ? Path.GetFileName(picture.Path) : "";
        vN = Player.BackgroundVideo is { } video ? Path.GetFileName(video.Path) : "";
        bBGMS = Player.BattleBGMSpecial;
        cE = Player.canEscape;
        cOB = Player.canOrganizeBox;
        foreach (var t in Player.trinkets)
        {
            trinketsID.Add(t.ID);
            if (t.pinned) pT.Add(t.ID);
        }
        foreach (var entry in Player.items) iS.Add(new ItemStructureSave(entry));
        sP = Player.StoryProgress;
        foreach (var v in Player.ProgressVariables)
        {
            // A copy is needed because the file form may lack the name, while the running game
            // still looks the variable up by it.
            var copy = new ProgressVars { num = v.num, on = v.on, id = v.ID };
            // A variable without a Variable record keeps its name in the file; otherwise the record's ID brings it back.
            if (copy.id == 0) copy.name = v.name;
            pV.Add(copy);
        }
        foreach (var m in Player.missions) mS.Add(new ItemMissionSave(m));
        foreach (var c in Player.characters) cS.Add(new ItemCharacterSave(c));
        uSID = Player.UnlockedStationIDs;
        vSID = Player.VisitedStationIDs;
        sEWID = Player.SalonEliteWinIDs;
        sIDN = Player.StationIDNow;
        cPX = Player.CameraPositionX;
        eSF = Player.EncounteredSFs;
        iMA = Player.InfiniteMazeArray;
        iGI = Player.InfiniteGateIndex;
        iFl = Player.InfiniteFloor;
        pI = Player.PickupedItems;
        sT1 = Player.SavedTeam1;
        sT2 = Player.SavedTeam2;
        sT3 = Player.SavedTeam3;
        sT4 = Player.SavedTeam4;
        sTUN = Player.TeamSaveUsedNow;
    }

    /// <summary>
    /// The parsed text may come from anywhere: lists and arrays that are missing or of the wrong length are repaired
    /// to their empty or default form, so applying a record never fails half-way.
    /// </summary>
    internal void Repair()
    {
        // The JSON reader stores an explicit null even in a field declared non-nullable,
        // overriding its initialiser, so each list is checked here. A missing tS stays null and is
        // handled where it is used.
        spN ??= "";
        bDS ??= new();
        sDID ??= new();
        trinketsName ??= new();
        trinketsID ??= new();
        iS ??= new();
        pV ??= new();
        mS ??= new();
        cS ??= new();
        uSID ??= new();
        vSID ??= new();
        sEWID ??= new();
        eSF ??= new();
        pI ??= new();
        pT ??= new();
        if (tS is not null)
        {
            tS.DragonsSave ??= new();
            tS.DragonsSave.RemoveAll(x => x is null);
        }
        // An array such as [null] parses without error, so null entries are dropped before any
        // loop touches their members. The team was cleaned above for the same reason, and so that
        // nulls do not take up team places below.
        bDS.RemoveAll(x => x is null);
        iS.RemoveAll(x => x is null);
        pV.RemoveAll(x => x is null);
        mS.RemoveAll(x => x is null);
        cS.RemoveAll(x => x is null);
        trinketsName.RemoveAll(x => x is null);
        eSF.RemoveAll(x => x is null);
        pI.RemoveAll(x => x is null);
        // With six creatures in the team, the entries at index 4 and 5 are copied out, cut from
        // the team and added to the end of the box. This comes before the number repair, which
        // covers box and team alike.
        if (tS is not null && tS.DragonsSave.Count > DragonTeam.MaxDragons)
        {
            // A team holds four; the rest wait in the box rather than being lost.
            var extra = tS.DragonsSave.GetRange(DragonTeam.MaxDragons, tS.DragonsSave.Count - DragonTeam.MaxDragons);
            tS.DragonsSave.RemoveRange(DragonTeam.MaxDragons, extra.Count);
            bDS.AddRange(extra);
            Log.Warning($"存档的队伍有{DragonTeam.MaxDragons + extra.Count}只渊兽，多出的{extra.Count}只放入箱子");
        }
        // Battle speed must be above 0 and at most 2. A file without the key gives 0, which
        // becomes 1.
        bS = Repaired(bS, s => s > 0f && s <= 2f, 1f, "bS");
        bOH = Repaired(bOH, null, 0f, "bOH");
        bOV = Repaired(bOV, null, 0f, "bOV");
        cPX = Repaired(cPX, null, 0f, "cPX");
        cD = Repaired(cD, null, 0f, "cD");
        cDO = Repaired(cDO, null, 0f, "cDO");
        pPX = Repaired(pPX, null, 0f, "pPX");
        foreach (var d in AllCreatureSaves()) d.RepairNumbers();
        iMA = Fit(iMA, 10, -1);
        sT1 = Fit(sT1, 4, 0);
        sT2 = Fit(sT2, 4, 0);
        sT3 = Fit(sT3, 4, 0);
        sT4 = Fit(sT4, 4, 0);
    }

    /// <summary>
    /// Box first, then team, without building a new list. Null entries must already be gone, as
    /// Repair calls a method on each element.
    /// </summary>
    private IEnumerable<WyrmlingSave> AllCreatureSaves() => tS is null ? bDS : bDS.Concat(tS.DragonsSave);

    /// <summary>Most that a save may hold in the box; a larger count was not written by the game.</summary>
    public const int MaxBoxDragons = 100_000;

    /// <summary>A number the writer cannot put into JSON, or out of its field's range, goes back to its default.</summary>
    internal static float Repaired(float value, Func<float, bool>? inRange, float fallback, string field)
    {
        // A null range accepts any finite number. For bS, 2.5 is finite but fails the range test,
        // so it is logged and 1 is returned; NaN fails before the range test is reached.
        if (float.IsFinite(value) && (inRange is null || inRange(value))) return value;
        Log.Warning($"存档字段{field}的值{value}无效，改为{fallback}");
        return fallback;
    }

    /// <summary>
    /// Why the record cannot replace the game in progress, in the current language; null when it can. Checked before
    /// anything is applied, so a refused save leaves the game as it was.
    /// </summary>
    public string? Problem()
    {
        // Repair must have run first, because the lists are counted below without null checks.
        bool en = Player.Language == Player.English;
        if (ItemSystemUtility.GetItemCopy(lN ?? "", ItemType.Location) is null)
            return en ? $"The save names a place that does not exist ({lN}); it cannot be loaded." : $"存档中的地点（{lN}）不存在，无法读取。";
        // Box and team are counted together, so creatures that Repair moved from one to the other
        // do not alter the result. The limit is 100,000 plus the team's four, and exactly 100,004
        // still passes.
        int creatures = bDS.Count + (tS?.DragonsSave.Count ?? 0);
        if (creatures > MaxBoxDragons + DragonTeam.MaxDragons)
            return en ? $"The save holds {creatures} creatures, more than the game can keep ({MaxBoxDragons + DragonTeam.MaxDragons})."
                      : $"存档中有{creatures}只渊兽，超过了上限（{MaxBoxDragons + DragonTeam.MaxDragons}）。";
        int itemKinds = Player.ItemRecordCount();
        // The inventory holds one stack per item name, so a list longer than the number of item
        // records must contain repeats or unknown entries.
        if (iS.Count > itemKinds)
            return en ? $"The save lists {iS.Count} items, more than there are kinds of items ({itemKinds})." : $"存档中有{iS.Count}种道具，超过了道具的种类数（{itemKinds}）。";
        int trinketLimit = Player.TrinketLimit();
        // Counts the list that ApplyState will read for this version, not the other one.
        int trinketCount = saveVersion == 0 ? trinketsName.Count : trinketsID.Count;
        if (trinketCount > trinketLimit)
            return en ? $"The save holds {trinketCount} trinkets, more than the game can keep ({trinketLimit})." : $"存档中有{trinketCount}件饰品，超过了上限（{trinketLimit}）。";
        return null;
    }

    private static int[] Fit(int[]? array, int length, int fill)
    {
        // An array of the right length is returned as the same instance, so sharing with Player is
        // kept. Otherwise a new one is built: [5, 6] fitted to length 4 with fill 0 gives [5, 6,
        // 0, 0], a fifth entry is cut off, and null gives only the fill.
        if (array is not null && array.Length == length) return array;
        var fitted = Enumerable.Repeat(fill, length).ToArray();
        if (array is not null) Array.Copy(array, fitted, Math.Min(length, array.Length));
        return fitted;
    }

    /// <summary>
    /// Applies the record to the game state in the reader's fixed order, then moves to the saved location. A record
    /// with a <see cref="Problem"/> changes nothing; if applying fails half-way, the game in progress is put back.
    /// </summary>
    public bool ConvertContentsToGameObjs()
    {
        // Problem and ApplyState rely on non-null lists and arrays of fixed length, so the repair
        // comes first however the record was obtained.
        Repair();
        if (Problem() is { } problem)
        {
            Player.SaveProblem = problem;
            Log.Warning(problem);
            return false;
        }
        // The backup is taken after the last refusal and before the first write to Player. It uses
        // the same record form, so undoing a failed load is just another ApplyState.
        var before = new PlayerSave();
        before.GenerateSaveContents();
        before.Repair();
        try
        {
            ApplyState();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("读档失败: " + e.Message);
            before.ApplyState();
            Player.SaveProblem = Player.Language == Player.English ? "The save could not be loaded." : "存档无法读取。";
            return false;
        }
        // Reached only once the state is fully applied, so a refused or undone load leaves music
        // and scene alone.
        var music = global::Wyrmling.Engine.Narrative.NarrativeManager.Music;
        music.StopMusic();
        music.SetAudioVolume(1f, 0f, null);

        Player.TransformTo(lN ?? "", true, sI, false, true);
        Player.SetBackground(bN ?? "");
        Player.SetVideo(vN ?? "");
        return true;
    }

    private void ApplyState()
    {
        Player.BuildMode = BDMD;
        Player.PreviousLocationName = pLN ?? "";
        Player.PreviousSceneIndex = pSI;
        Player.PreviousPosX = pPX;
        Player.Tiredness = td;
        Player.CountDown = cD;
        Player.CountDownOriginal = cDO;
        Player.SalonDifficulty = sDi;
        Player.CompeteDifficulty = cDi;
        Player.TulpaCash = tC;
        Player.battleSpeed = bS;
        Player.BattleOffsetHorizonal = bOH;
        Player.BattleOffsetVertical = bOV;
        // bFOV has no initialiser, so a file without the key gives 0, and 60 is used instead.
        if (bFOV == 0) bFOV = 60;
        Player.BattleFieldOfView = bFOV;
        Player.SetSupport(spN ?? "");
        // The record's own lists become the live ones, here and below, so the record should not be
        // reused for something else after loading.
        Player.seenDragonIDs = sDID;
        Player.BattleBGMSpecial = "";
        Player.StoryProgress = sP;
        Player.ProgressVariables = pV;
        if (saveVersion > 0)
        {
            var variables = ItemSystemUtility.GetAllTypeItems<ItemVariable>(ItemType.Variable);
            // IDs count from 1: id 3 takes the name of variables[2]. An id of 0 or past the end
            // keeps the name from the file. pV is already the live list, so the names appear there
            // directly.
            foreach (var v in pV)
                if (v.id >= 1 && v.id <= variables.Count) v.name = variables[v.id - 1].itemName;
        }
        Player.canEscape = cE;
        Player.canOrganizeBox = cOB;
        Player.UnlockedStationIDs = uSID;
        Player.VisitedStationIDs = vSID;
        Player.SalonEliteWinIDs = sEWID;
        Player.StationIDNow = sIDN;
        Player.CameraPositionX = cPX;
        Player.EncounteredSFs = eSF;
        Player.InfiniteMazeArray = iMA;
        Player.InfiniteGateIndex = iGI;
        Player.InfiniteFloor = iFl;
        Player.PickupedItems = pI;

        List<ItemTrinket>? allTrinkets = null;
        // The trinkets below are added through GainTrinket, so the old ones must go first.
        Player.trinkets.Clear();
        if (saveVersion == 0)
        {
            foreach (var name in trinketsName) Player.GainTrinket(name, false);
        }
        else
        {
            allTrinkets = ItemSystemUtility.GetAllTypeItems<ItemTrinket>(ItemType.Trinket);
            // IDs outside 1 to the record count are skipped instead of failing the load. The
            // second argument restores the pin by looking the ID up in pT.
            foreach (var id in trinketsID)
                if (id >= 1 && id <= allTrinkets.Count) Player.GainTrinket(allTrinkets[id - 1].itemName, pT.Contains(id));
        }

        // Fetched once and handed to every creature conversion below. For version 0 these lists,
        // and allTrinkets, stay null.
        List<ItemSkill>? allSkills = null;
        List<ItemStereotype>? allStereotypes = null;
        List<ItemState>? allStates = null;
        if (saveVersion != 0)
        {
            allSkills = ItemSystemUtility.GetAllTypeItems<ItemSkill>(ItemType.Skill);
            allStereotypes = ItemSystemUtility.GetAllTypeItems<ItemStereotype>(ItemType.Stereotype);
            allStates = ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State);
        }

        Player.items.Clear();
        if (saveVersion == 0)
        {
            Player.RestoreItems(() =>
            {
                foreach (var entry in iS) Player.GainItem(entry.iN ?? "", entry.nu, (ItemType)entry.iT, false);
            });
        }
        else
        {
            Player.ListAllItems(allStereotypes!);
            Player.RestoreItems(() =>
            {
                // An ID is passed together with its item type, whereas the version 0 branch also
                // passes the name.
                foreach (var entry in iS) Player.GainItem(entry.ID, entry.nu, (ItemType)entry.iT);
            });
        }

        var allMissions = saveVersion != 0 ? ItemSystemUtility.GetAllTypeItems<ItemMission>(ItemType.Mission) : null;
        Player.missions.Clear();
        // An entry that converts to null is left out, so one unusable mission does not stop the
        // load; characters are treated the same way.
        foreach (var entry in mS)
            if (entry.ConvertToItemMission(saveVersion, allMissions) is { } mission) Player.missions.Add(mission);

        Player.characters.Clear();
        foreach (var entry in cS)
            if (entry.ConvertToItemCharacter() is { } character) Player.characters.Add(character);

        Player.boxDragons.Clear();
        // The inventory is restored: every creature of the box adds the same key items.
        SpecialStatsCalculator.ImportantItemCalculator.WithInventoryFixed(() =>
        {
            foreach (var entry in bDS)
            {
                var d = entry.ConvertToWyrmling(saveVersion, allSkills, allStereotypes, allTrinkets, allStates, pT);
                if (d is null) continue;
                Player.boxDragons.Add(d);
                // Stats are calculated before ApplyHpRule, so the HP rule sees a creature with its
                // stats already worked out.
                d.CalculateStats(ownedByPlayer: true);
                entry.ApplyHpRule(d);
            }
        });

        // Replaces the player's own team; a record without tS uses a newly constructed team save.
        // It runs after the trinkets and items are back, like the box.
        Player.team = (tS ?? new DragonTeamSave()).ConvertToDragonTeam(saveVersion, allSkills, allStereotypes, allTrinkets, allStates, pT);

        Player.SavedTeam1 = sT1;
        Player.SavedTeam2 = sT2;
        Player.SavedTeam3 = sT3;
        Player.SavedTeam4 = sT4;
        Player.TeamSaveUsedNow = sTUN;
        // Builds default team presets when there are more than four creatures and the first preset
        // has no first entry. Four in the team and one in the box make 5, which qualifies; three
        // and one make 4, which does not. Reading index 0 relies on Fit having given the array
        // four entries.
        if (Player.Team.Dragons.Count + Player.boxDragons.Count > 4 && Player.SavedTeam1[0] == 0) Player.SetDefaultTeamSave();
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(PlayerSave))]
internal sealed partial class PlayerSaveJson : JsonSerializerContext
{
    /// <summary>Writes Chinese text as it is: the files are UTF-8 and stay readable.</summary>
    public static PlayerSaveJson Files { get; } = new(new System.Text.Json.JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
