/*
 * Runs a battle as a situation machine in which one sequence at a time may act. Start sets
 * Initializing and finds the view. From then on Step advances the clocks in each fixed step, and
 * while the situation is Normal it also judges deaths and runs upkeep for both active creatures.
 * The action methods return at once outside Normal; otherwise they call CreateSkillSequence, which
 * switches to Sequencing, and run a coroutine of the SkillSequence it returns. SetSituationNormal
 * gives the lock back. LeaveBattle freezes the situation and starts TerminateScene, which pays
 * rewards, resets the time scale and changes scene.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.BattleUi;

/// <summary>
/// The rules driver of the battle scene: the situation machine (Normal is the one-sequence lock), the clocks,
/// the per-step upkeep of both active creatures, the entry points that start actions as sequences, the death
/// judgement and the end of the battle.
/// </summary>
public sealed partial class BattleManagerModel : Component
{
    public const string ObjectName = "BattleManagerModel";
    public const string CannotCreateSequenceMessage = "在不能创建技能序列的时候创建了序列，请检查！";
    public const string NoSuchAiSkillMessage = "找不到AI计划使用的技能！";

    /// <summary>
    /// Normal is 0, the default of battleSituation, so the field reads Normal until Start switches
    /// it to Initializing.
    /// </summary>
    public const int Normal = 0, Sequencing = 1, Paused = 2, Frozen = 3, Initializing = 4;

    /// <summary>Scene time after which the start mask is asked to hide.</summary>
    public const float MaskSeconds = 3.5f;

    /// <summary>The decision-rule entry that plays the player's side under automatic control.</summary>
    public const int AutoControlIndex = 29;

    public const string TimeUpLocation = "地铁站";
    public const string ResultScene = "Result";
    public const string DefaultMusic = "BattleBGM/Battle1";

    public GameObject? sePlayerObject;
    /// <summary>
    /// ShowRemovedStatePopup uses index 3 and shows nothing if the array is shorter or that slot is
    /// empty.
    /// </summary>
    public GameObject?[] popupTemplates = new GameObject?[4];
    public int battleSituation;
    /// <summary>
    /// Index 0 is the player's active creature and index 1 the enemy's. This is a snapshot that
    /// changes only when RefreshBothSides is called, and either slot can be null.
    /// </summary>
    public Wyrmling?[] bothSides = new Wyrmling?[2];
    /// <summary>
    /// Grows in every step whatever the situation, so it also covers initializing and running
    /// sequences. realTime and afterSwapTime grow only in Normal.
    /// </summary>
    public float totalTime;
    public float realTime;
    /// <summary>
    /// Normal time since the player's last swap, or since the start if there was none. An enemy
    /// swap does not reset it.
    /// </summary>
    public float afterSwapTime;
    public IBattleManagerView? viewScript;
    public GameObject? skillSequenceTemplate;
    public GameObject? skillSequence;
    public bool initialized;
    /// <summary>
    /// Gate shared by the opening condition panel and the closing contract panel: coroutines wait
    /// on it until EndShowingCondition clears it.
    /// </summary>
    public bool showingCondition;
    public List<GameObject?> aiAssets = new();
    public List<GameObject?> eventAssets = new();
    public bool playerCPFirstTime100;
    public bool PlayerSwapTag;
    /// <summary>
    /// Despite its name, this is TerminateScene's run-once guard. It is set even when nothing is
    /// gained.
    /// </summary>
    public bool gainTrinketOrDragon;
    public int damageCount;

    private static float Dt => GameTime.FixedStep;

    // Queries ------------------------------------------------------------------------------------------------------

    public bool IsNormal => battleSituation == Normal;
    public bool IsSequencing => battleSituation == Sequencing;
    public bool IsPaused => battleSituation == Paused;
    public bool IsFrozen => battleSituation == Frozen;
    public bool IsInitializing => battleSituation == Initializing;
    public float RealTime => realTime;
    public SEPlayer? SEPlayer => sePlayerObject?.GetComponent<SEPlayer>();
    public Wyrmling PlayerDragon => Player.Team.ActiveDragon;
    public Wyrmling EnemyDragon => Enemy.Team.ActiveDragon;
    public bool ShowingConditionIsEnd => !showingCondition;
    /// <summary>
    /// The field can still refer to an object that has been destroyed, so that case is turned into
    /// null here.
    /// </summary>
    public SkillSequence? Sequence => skillSequence is { IsDestroyed: false } go ? go.GetComponent<SkillSequence>() : null;

    /// <summary>
    /// The interval is open at the start and closed at the end, so consecutive steps report a time
    /// point once. For timePoint 3, the step from 2.98 to 3.00 gives true and the step from 3.00 to
    /// 3.02 gives false.
    /// </summary>
    public static bool TimeSurpass(float timePoint, float originalTime, float timeNow) => originalTime < timePoint && timePoint <= timeNow;

    public static int MaxGainableCp(Wyrmling dragon) => Wyrmling.MaxCp;

    /// <summary>0.75 s for each line-1 popup up on that side, less one: the removed-state popup that waits counts itself.</summary>
    public static float TimeForOtherPopups(bool isPlayer) => MathF.Max(0f, 0.75f * LineOnePopups(isPlayer) - 0.75f);

    /// <summary>
    /// Searches the whole scene by tag, so a popup counts as soon as its IsPlayer and Line match,
    /// whoever created it.
    /// </summary>
    public static int LineOnePopups(bool isPlayer)
    {
        int count = 0;
        foreach (var go in GameObject.FindGameObjectsWithTag(PopupMove.Tag))
            if (go.GetComponent<PopupMove>() is { } move && move.IsPlayer == isPlayer && move.Line == 1) count++;
        return count;
    }

    public void SetSituationNormal()
    {
        // Set before the view is told, so anything the view does in response already sees Normal
        // and may start a sequence.
        battleSituation = Normal;
        viewScript?.TheMomentToNormal();
    }

    public void SetSituationSequencing() => battleSituation = Sequencing;
    public void SetSituationPaused() => battleSituation = Paused;
    public void SetSituationFrozen() => battleSituation = Frozen;
    public void SetSituationInitializing() => battleSituation = Initializing;

    public void RefreshBothSides()
    {
        bothSides[0] = Player.Team.ActiveOrNone;
        bothSides[1] = Enemy.Team.ActiveOrNone;
    }

    // Creation and first frame ----------------------------------------------------------------------------------------

    protected override void Awake()
    {
        Enemy.StartBattle();
        Player.StartBattle();
        Enemy.StartBattle();
        Enemy.RecoverAll();
        if (Player.Team.ActiveOrNone is { } p) Player.SeeDragon(p);
        if (Enemy.Team.ActiveOrNone is { } e) Player.SeeDragon(e);
    }

    protected override void Start()
    {
        // Battle speed works by scaling global time. TerminateScene puts the scale back to 1.
        Runtime.Current.Time.TimeScale = Player.battleSpeed;
        SetSituationInitializing();
        RefreshBothSides();
        // Both sides open with 20 Sp; with the YangBinOpeningFocus support the player opens with
        // 40.
        Player.Team.Sp = 20f;
        Enemy.Team.Sp = 20f;
        if (Player.HaveSupport(SupportIDs.YangBinOpeningFocus)) Player.Team.Sp += 20f;
        // The screen refreshed before these were set; show the starting points.
        Player.Team.ActiveOrNone?.UIRefreshSp();
        // NewSequenceObject refuses to build anything while viewScript is null, so this lookup has
        // to come before the opening sequence.
        viewScript = GameObject.Find(Player.BattleViewObject)?.GetComponent<IBattleManagerView>();
        // realTime must be exactly 0 here, because Step takes that value as the sign to run the
        // start-of-battle effects.
        totalTime = realTime = afterSwapTime = 0f;
        // Components act in a fixed step in the order they were created: this model, the enemy AI, the battle
        // events, then the automatic control; whichever starts a sequence first in a step wins.
        InstantiateAsset(aiAssets, Enemy.aiID, "AI");
        InstantiateAsset(eventAssets, Enemy.eventID, "事件");
        if (Player.IsAutoControlBattle) InstantiateAsset(aiAssets, AutoControlIndex, "AI");
        // The support object appears only if a support is set, its character is in the party and
        // its template yields a GameObject.
        if (Player.support is { supportTemplate: { } template } && Player.support.CharacterOfTheSupportIsInParty
            && template.Get<GameObject>() is { } supportObject)
            GameObject.Instantiate(supportObject);
        PlayMusic();
    }

    // An index outside the list is a content fault: logged, and that side simply acts by nobody's rules.
    private static void InstantiateAsset(List<GameObject?> assets, int index, string what)
    {
        // An empty slot inside the range is treated like a bad index: it is logged and nothing is
        // created.
        if (index >= 0 && index < assets.Count && assets[index] is { } template)
        {
            GameObject.Instantiate(template);
            return;
        }
        Log.Error($"战斗场景里没有编号为{index}的{what}对象。");
    }

    private void PlayMusic()
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        source.Kind = AudioKind.Music;
        source.Loop = true;
        source.Volume = Player.BGMVolume;
        source.Load(Player.BattleBGMSpecial.Length > 0 ? "BattleBGM/" + Player.BattleBGMSpecial : DefaultMusic);
        source.Play();
        // The special track is good for one battle: once loaded it is cleared, and the next battle
        // falls back to DefaultMusic unless a new name is set.
        Player.BattleBGMSpecial = "";
    }

    // Start of the battle -------------------------------------------------------------------------------------------

    /// <summary>The encounter banner calls this when it begins.</summary>
    public void StartInitializeAnim()
    {
        if (CreateSkillSequenceInitialize() is { } sequence) sequence.StartInitialAnim();
    }

    public SkillSequence? CreateSkillSequenceInitialize()
    {
        // The opening sequence does not take the lock. The situation stays Initializing and the
        // sequence history is left alone, unlike in CreateSkillSequence.
        if (!IsInitializing) return null;
        return NewSequenceObject();
    }

    /// <summary>Called by the start mask as it hides, while still initializing.</summary>
    public void EndInitializeAnim()
    {
        // The condition is announced only when one exists and the player does not already have a
        // creature with the lead's name.
        if (Enemy.ConditionID > 0 && Enemy.Team.ActiveOrNone is { } lead && !Player.HaveDragon(lead.name))
        {
            // Must be set before EndInitialSequence starts, or its wait would pass at once and the
            // opening would end behind the panel.
            showingCondition = true;
            viewScript?.ShowCondition();
        }
        StartRoutine(EndInitialSequence());
    }

    public void EndShowingCondition() => showingCondition = false;

    private IEnumerator EndInitialSequence()
    {
        // With no condition to show, this passes without waiting for anybody.
        yield return new WaitUntil(() => ShowingConditionIsEnd);
        if (Player.BuildMode && Enemy.battleID == 344) viewScript?.PermanentShowHelp();
        Sequence?.EndInitialAnim();
    }

    // The fixed step -------------------------------------------------------------------------------------------------

    protected override void FixedUpdate() => Step(Dt);

    /// <summary>One fixed step of <paramref name="dt"/> seconds of scaled time, in the battle's fixed order.</summary>
    public void Step(float dt)
    {
        // The test comes before totalTime is advanced, so the mask is asked to hide on the step
        // after the one that reaches 3.5 s. The initialized flag makes it happen once.
        if (totalTime >= MaskSeconds && !initialized)
        {
            viewScript?.HideFrozenMask();
            initialized = true;
        }
        if (IsNormal)
        {
            // True only on the first Normal step, since the next line moves realTime off zero. If
            // a talent sequence starts here, the rest of this block still runs, but JudgeDeath and
            // upkeep see the lock and do nothing.
            if (realTime == 0f) DoStartBattleEffect();
            realTime += dt;
            afterSwapTime += dt;
            // The player is judged first. If both creatures are at 0 Hp, the player's sequence
            // takes the lock and the enemy has to wait for a later judgement.
            if (Player.Team.ActiveOrNone is { } p0) JudgeDeath(p0);
            if (Enemy.Team.ActiveOrNone is { } e0) JudgeDeath(e0);
            EffectsWhenUpdate(dt);
            // Normal is tested again before each upkeep, and the active creature read again,
            // because a death or an effect earlier in this step may have started a sequence.
            if (IsNormal && Player.Team.ActiveOrNone is { } p) Upkeep(p, dt);
            if (IsNormal && Enemy.Team.ActiveOrNone is { } e) Upkeep(e, dt);
        }
        // Outside the Normal block, so Cp gained during a sequence counts too. Once set, the flag
        // stays set even if Cp falls again.
        if (Player.Team.ActiveOrNone is { Cp: >= 10000 }) playerCPFirstTime100 = true;
        totalTime += dt;
        // A countdown of zero or less means no time limit. It runs only in Normal, so sequences do
        // not use up the player's time.
        if (Player.CountDown > 0f && IsNormal)
        {
            Player.CountDown -= dt;
            if (Player.CountDown <= 0f)
            {
                // Clamped to 0 so that this branch cannot fire again. With 0.01 s left and a step
                // of 0.02 s, the value drops to -0.01, is set to 0 and the battle ends.
                Player.CountDown = 0f;
                TimesUp();
            }
        }
    }

    private void Upkeep(Wyrmling dragon, float dt)
    {
        // The gain comes before the check, so the check sees this step's Cp. Nothing stops between
        // these calls: if one of them starts a sequence, the others still run for this creature.
        GainCpByTime(dragon, dt);
        CheckCpReach20000(dragon);
        GainSpByTime(dragon, dt);
        DecreaseStateDuration(dragon, dt);
    }

    public void DoStartBattleEffect()
    {
        if (Player.Team.ActiveOrNone is { } p && p.HaveTalent(StartTalent)) CreateTalentSequenceOf(p);
        if (Enemy.Team.ActiveOrNone is { } e && e.HaveTalent(StartTalent)) CreateTalentSequenceOf(e);
    }

    public const string StartTalent = "中空石御";

    // Entry points ---------------------------------------------------------------------------------------------------

    private static bool CameraBackFor(ItemSkill? skill) => skill is not null && (skill.IsPhantom || skill.IsPhysical || skill.IsSupport && skill.agressiveSupport);

    public void PlayerCastSkill(int slot)
    {
        if (!IsNormal) return;
        var user = PlayerDragon;
        // An empty slot or one outside 0 to 3 gives a null skill. The cast still goes ahead with
        // it, but it is left out of the histories below and does not pull the camera back.
        var skill = slot is >= 0 and < 4 ? user.SkillsNow[slot] : null;
        Player.skillTimes++;
        SEPlayer?.PlayConfirm();
        SEPlayer?.SkillSequencePlayer();
        // This takes the lock, so a second press before the sequence ends returns at the top of
        // the method.
        if (CreateSkillSequence(true) is not { } sequence) return;
        if (viewScript is { HelpSkillCanvasActive: true }) viewScript.HideHelpSkill();
        CameraFocusPlayer(CameraBackFor(skill));
        if (skill is not null)
        {
            Player.AllSkillCategoryHistory.Add(skill.category);
            Player.AllSkillTypeHistory.Add(skill.type);
        }
        StartRoutine(sequence.Cast(user, skill));
    }

    public void EnemyCastSkill(int slot) => EnemyCast(slot, countIt: true);

    /// <summary>
    /// Finds the slot by item name and casts from it. Unlike the overload taking a slot, it does
    /// not add to Enemy.skillTimes.
    /// </summary>
    public void EnemyCastSkill(string skillName)
    {
        if (!IsNormal) return;
        var skills = EnemyDragon.SkillsNow;
        int slot = -1;
        // The loop does not stop at a match, so the last one wins: with the same name in slots 1
        // and 3, slot 3 is cast.
        for (int i = 0; i < 4; i++) if (skills[i]?.itemName == skillName) slot = i;
        if (slot < 0)
        {
            Log.Error(NoSuchAiSkillMessage);
            return;
        }
        EnemyCast(slot, countIt: false);
    }

    private void EnemyCast(int slot, bool countIt)
    {
        if (!IsNormal) return;
        var user = EnemyDragon;
        var skill = slot is >= 0 and < 4 ? user.SkillsNow[slot] : null;
        if (countIt) Enemy.skillTimes++;
        SEPlayer?.SkillSequenceEnemy();
        if (CreateSkillSequence(true) is not { } sequence) return;
        CameraFocusEnemy(CameraBackFor(skill));
        StartRoutine(sequence.Cast(user, skill));
    }

    public void PlayerSwapDragon(int index)
    {
        // Returning here keeps a refused request silent; CreateSkillSequence would log an error
        // for the same situation.
        if (!IsNormal) return;
        if (CreateSkillSequence(true) is not { } sequence) return;
        // Reset only once the sequence has been granted, so a refused swap leaves the clock
        // running.
        afterSwapTime = 0f;
        StartRoutine(sequence.Swap(index, Player.Team));
    }

    public void EnemySwapDragon(int index)
    {
        if (!IsNormal) return;
        if (CreateSkillSequence(true) is not { } sequence) return;
        StartRoutine(sequence.Swap(index, Enemy.Team));
    }

    public void PlayerUseTrinket()
    {
        if (!IsNormal) return;
        SEPlayer?.PlayConfirm();
        SEPlayer?.SkillSequencePlayer();
        if (CreateSkillSequence(true) is not { } sequence) return;
        StartRoutine(sequence.Trinket(PlayerDragon));
    }

    public void EnemyUseTrinket()
    {
        if (!IsNormal) return;
        SEPlayer?.PlayConfirm();
        SEPlayer?.SkillSequenceEnemy();
        if (CreateSkillSequence(true) is not { } sequence) return;
        StartRoutine(sequence.Trinket(EnemyDragon));
    }

    public void TriggerSupportSequence()
    {
        if (!IsNormal) return;
        if (CreateSkillSequence(true) is not { } sequence) return;
        StartRoutine(sequence.Support());
    }

    public void TriggerEventSequence(int id)
    {
        if (!IsNormal) return;
        if (CreateSkillSequence(true) is not { } sequence) return;
        StartRoutine(sequence.Event(id));
    }

    private static MovingCamera? Camera => MovingCamera.InScene();

    /// <summary>
    /// The camera is looked up on each call, and a scene without one simply ignores the request.
    /// </summary>
    public static void CameraFocusPlayer(bool back) => Camera?.CameraDown(back);
    public static void CameraFocusEnemy(bool back) => Camera?.CameraUp(back);
    public static void CameraFocusEnemyChangeAnim() => Camera?.CameraUpChangeAnim();

    // Sequences ------------------------------------------------------------------------------------------------------

    /// <summary>The one way a sequence starts: refused outside Normal, takes the lock otherwise.</summary>
    public SkillSequence? CreateSkillSequence(bool clearHistory)
    {
        if (!IsNormal)
        {
            Log.Error(CannotCreateSequenceMessage);
            return null;
        }
        // JudgeDeath passes false for a death sequence, so the history of what came before it is
        // still there when it runs.
        if (clearHistory) Player.SequenceHistory.Clear();
        SetSituationSequencing();
        return NewSequenceObject();
    }

    private SkillSequence? NewSequenceObject()
    {
        // The previous sequence object lives on after its sequence ends and is removed here, which
        // keeps at most one alive. The field is then cleared, so a failed build does not leave it
        // pointing at the destroyed object.
        if (skillSequence is { IsDestroyed: false } old) GameObject.Destroy(old);
        skillSequence = null;
        if (skillSequenceTemplate is null || viewScript is null)
        {
            Log.Error("战斗场景缺少技能序列模板或战斗界面。");
            return null;
        }
        skillSequence = viewScript.InstantiateAndSetToUICanvas(skillSequenceTemplate);
        viewScript.HideSystemButtons();
        return skillSequence.GetComponent<SkillSequence>();
    }

    /// <summary>
    /// Called outside Normal, this logs an error instead of returning quietly, so callers should
    /// check the situation first.
    /// </summary>
    public void CreateTalentSequenceOf(Wyrmling dragon)
    {
        if (CreateSkillSequence(true) is { } sequence) StartRoutine(sequence.Talent(dragon.talent, dragon));
    }

    public void CreateStateSequenceOf(Wyrmling dragon, ItemState state, bool isEnd)
    {
        if (CreateSkillSequence(true) is { } sequence) StartRoutine(sequence.State(state, dragon, isEnd));
    }

    /// <summary>
    /// JudgeDeath looks these up by exact text, so they must match the state and talent names in
    /// the game data.
    /// </summary>
    public const string DuskState = "黄昏", RebirthState = "重生", DefibrillatorState = "除颤仪", RebuildTalent = "幻想再构";

    /// <summary>
    /// Picks one outcome for a creature at 0 Hp, and the order of the tests is the priority: dusk,
    /// rebirth through the talent, plain rebirth, defibrillator, then death. A creature with both
    /// rebirth and a defibrillator gets the rebirth. The talent test must precede plain rebirth,
    /// which would otherwise match first. Hp has to be exactly 0; a negative value would not count
    /// as dead.
    /// </summary>
    public void JudgeDeath(Wyrmling dragon)
    {
        if (!IsNormal || dragon.Hp != 0) return;
        if (dragon.GetStateByName(DuskState) is { } dusk) CreateStateSequenceOf(dragon, dusk, false);
        else if (dragon.HaveState(RebirthState) && dragon.HaveTalent(RebuildTalent)) CreateTalentSequenceOf(dragon);
        else if (dragon.GetStateByName(RebirthState) is { } rebirth) CreateStateSequenceOf(dragon, rebirth, false);
        else if (dragon.GetStateByName(DefibrillatorState) is { } defibrillator) CreateStateSequenceOf(dragon, defibrillator, false);
        else if (CreateSkillSequence(false) is { } sequence)
            StartRoutine(sequence.Death(dragon.IsPlayer ? Player.Team : Enemy.Team));
    }

    /// <summary>
    /// Call this after the situation is back to Normal, because JudgeDeath ignores everything
    /// before that.
    /// </summary>
    public void JudgeDeathAfterSequence()
    {
        if (Player.Team.ActiveOrNone is { } p) JudgeDeath(p);
        if (Enemy.Team.ActiveOrNone is { } e) JudgeDeath(e);
    }

    // End of the battle ---------------------------------------------------------------------------------------------

    public void LeaveBattle()
    {
        // Frozen blocks the action methods and the Normal part of Step at once, so no new sequence
        // can start while the exit plays.
        SetSituationFrozen();
        // The shortest exit waits 0.5 + 1.75 = 2.25 s, which leaves room for this 2-second fade.
        GetComponent<AudioSource>()?.FadeVolume(0f, 2f);
        Player.BattleBGMSpecial = "";
        StartRoutine(TerminateScene());
    }

    public void TimesUp()
    {
        Player.TimesUp();
        LeaveBattle();
    }

    private IEnumerator TerminateScene()
    {
        // A second LeaveBattle call starts another routine, which ends here, so the reward and the
        // scene change happen once.
        if (gainTrinketOrDragon) yield break;
        gainTrinketOrDragon = true;
        yield return new WaitForSeconds(0.5f);
        if (Enemy.conditionMet)
        {
            // Raised before the contract is shown, so the wait below holds until
            // EndShowingCondition is called. Without a met condition that wait normally passes at
            // once.
            showingCondition = true;
            yield return new WaitForSeconds(1f);
            viewScript?.ShowContract();
        }
        yield return new WaitUntil(() => ShowingConditionIsEnd);
        viewScript?.ShowTerminateAnimation();
        yield return new WaitForSeconds(1.75f);
        Runtime.Current.Tweens.KillAll();
        // Reward reads Enemy.Team, so it has to come before the LeaveBattle calls that close the
        // battle.
        if (Enemy.conditionMet) Reward();
        Runtime.Current.Time.TimeScale = 1f;
        Player.LeaveBattle();
        Enemy.LeaveBattle();
        if (GameObject.FindObjectOfType<MusicManager>() is { } musicManager)
        {
            musicManager.StopMusic();
            musicManager.SetAudioVolume(1f, 0f, null);
        }
        // Read after Player.LeaveBattle, which must therefore keep battleResult intact. Results
        // other than time-up and escape go to the result scene.
        switch (Player.battleResult)
        {
            case Player.ResultTimesUp:
                Player.LeaveBattleWithoutResult();
                Player.TransformTo(TimeUpLocation, true, 0, true, true);
                break;
            case Player.ResultEscape:
                Player.LeaveBattleWithoutResult();
                // Escape returns the player to the current location and scene index, while running
                // out of time moves them to TimeUpLocation.
                if (Player.Location is { } here) Player.TransformTo(here.itemName, true, Player.SceneIndex, false, false);
                else Log.Error("逃跑时没有当前地点。");
                break;
            default:
                Runtime.Current.Scenes.LoadScene(ResultScene);
                break;
        }
    }

    public const string AndesName = "安德斯";

    // Contract or purification: the lead creature of the enemy team decides which.
    private void Reward()
    {
        if (Enemy.Team.Dragons.Count == 0) return;
        // The first creature in the team list decides, not the active one, so swaps during the
        // battle do not change the reward.
        var lead = Enemy.Team.Dragons[0];
        string contracted;
        // A lead with ID -1 gives its trinket and returns early, so no contract mission advances.
        if (lead.ID == -1)
        {
            Player.GainTrinket(lead.purifyTrinket, false);
            return;
        }
        // For ID -3 the contract is made under AndesName instead of the lead's own name, and
        // missions are matched against that name too.
        if (lead.ID == -3)
        {
            Player.AddContractedDragon(AndesName, 99999);
            contracted = AndesName;
        }
        else
        {
            // Moves the story on only from exactly 12; at any other value a contract leaves it
            // unchanged.
            if (Player.StoryProgress == 12) Player.StoryProgress = 13;
            Player.AddContractedDragon(lead);
            contracted = lead.name;
        }
        AchieveContractMission(contracted);
    }

    public static void AchieveContractMission(string name)
    {
        // Copied to a list first because AchieveProgress may change which missions count as
        // ongoing while the loop runs. Several missions with the same target can advance from one
        // contract.
        var ongoing = Player.missions.Where(m => m.IsOngoing && m.IsContract).ToList();
        foreach (var m in ongoing)
            if (m.TargetNow == name) m.AchieveProgress(true);
    }

    /// <summary>The escape confirmation calls this before leaving: keeps the best figures of the two training battles.</summary>
    public void DebugdbbLogWhenEscape()
    {
        if (Enemy.battleID == 18 && Enemy.Team.ActiveOrNone is { } e)
        {
            // Health missing at this moment, so healing lowers it. With Mhp_ 1000 and Hp 400 the
            // figure is 600, which replaces a stored 500 but not a stored 700.
            int dealt = e.Mhp_ - e.Hp;
            if (dealt > Player.IntVariable("锟斤拷伤害")) Player.SetVariable("锟斤拷伤害", dealt);
        }
        if (Enemy.battleID == 82 && Player.IntVariable("本局消耗技力") > Player.IntVariable("锟斤拷消耗技力"))
            Player.SetVariable("锟斤拷消耗技力", Player.IntVariable("本局消耗技力"));
        Player.BUGAttackLog();
    }

    // Removed-state popup -------------------------------------------------------------------------------------------

    public void ShowRemovedStatePopup(Wyrmling dragon, ItemState state)
    {
        if (popupTemplates.Length < 4 || popupTemplates[3] is not { } template || viewScript is null) return;
        var popup = viewScript.InstantiateAndSetToUICanvas(template);
        var move = popup.GetComponent<PopupMove>()!;
        // The side must be set before the routine starts, because its wait counts popups by side.
        move.IsPlayer = dragon.IsPlayer;
        move.LeaveScreen();
        StartRoutine(NaturallyRemoveStatePopup(dragon, state, popup));
    }

    private IEnumerator NaturallyRemoveStatePopup(Wyrmling dragon, ItemState state, GameObject popup)
    {
        yield return new WaitForSeconds(TimeForOtherPopups(dragon.IsPlayer));
        // The popup may have been destroyed during the wait, so it is checked again before its
        // contents are filled in.
        if (popup is { IsDestroyed: false } && popup.GetComponent<StatesAddRemove>() is { } contents)
            contents.SetContents(state.itemName, false, 0f);
    }
}
