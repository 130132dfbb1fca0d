/*
 * Answers the battle's presenter calls by appending a line to calls, while refresh messages reach
 * received through handlers registered in the static constructor. Many calls end there; the mask,
 * the banners and the hint window also start routines or pass the call on, and the model is
 * reached through InterimOverlay.Model. Skeletons and the canvas are built when first needed and
 * kept in fields. ShowFrozenMask stores whether it came from a pause, and the next HideFrozenMask
 * reads that to choose its way out.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// Stands for the battle screen until it exists: receives the creatures' refresh messages by name and keeps
/// them, in order, records every presenter call, keeps one skeleton object per side, and calls back into the
/// battle model where the screen would (the start mask and the condition banners), so a battle runs to its
/// end without a screen.
/// </summary>
public sealed partial class RecordingBattleView : Component, IBattleManagerView
{
    /// <summary>One received message; <see cref="IsPlayer"/> is none for the message without argument.</summary>
    public readonly record struct Received(string Message, bool? IsPlayer)
    {
        public override string ToString() => IsPlayer is null ? Message : $"{Message}({(IsPlayer.Value ? "player" : "enemy")})";
    }

    /// <summary>
    /// Filled only by the registered message handlers; presenter calls go to the separate list
    /// calls, so the order between the two lists is not kept.
    /// </summary>
    public readonly List<Received> received = new();

    /// <summary>Every presenter call, in order, as "Name(arguments)".</summary>
    public readonly List<string> calls = new();

    /// <summary>The banners dismiss themselves this long after they appear, as a player pressing a key would.</summary>
    public bool autoDismissBanners = true;
    public float bannerSeconds = InterimOverlay.BannerSeconds;

    public bool helpSkillCanvasActive;
    /// <summary>
    /// Starts true, so the battle counts as masked until one of the hiding routines has run its
    /// wait.
    /// </summary>
    public bool frozenMaskShown = true;

    private GameObject? playerSkeleton, enemySkeleton;
    private GameObject? canvas;

    /// <summary>
    /// Static field initialisers run before this constructor, so SideMessages is already filled
    /// although it is declared further down. Each handler captures its own message, because foreach
    /// gives every pass a fresh variable.
    /// </summary>
    static RecordingBattleView()
    {
        foreach (var message in SideMessages)
            Operations.Register<RecordingBattleView, bool>(message, (view, isPlayer) => view.received.Add(new Received(message, isPlayer)));
        Operations.Register<RecordingBattleView>(Wyrmling.Messages.RefreshTrinket,
            view => view.received.Add(new Received(Wyrmling.Messages.RefreshTrinket, null)));
    }

    /// <summary>The refresh messages that carry the side as their one argument.</summary>
    public static readonly string[] SideMessages =
    {
        Wyrmling.Messages.RefreshHp, Wyrmling.Messages.RefreshCp, Wyrmling.Messages.RefreshSp,
        Wyrmling.Messages.RefreshSingleStates, Wyrmling.Messages.RefreshGroupStates, Wyrmling.Messages.RefreshStatsLevels,
        Wyrmling.Messages.RefreshTeam, Wyrmling.Messages.RefreshSkillSlots,
    };

    /// <summary>
    /// Empties the received messages only; the recorded calls stay.
    /// </summary>
    public void Clear() => received.Clear();

    /// <summary>
    /// Matches the whole name or the name followed by an opening bracket: "ShakeHp" finds
    /// "ShakeHp(player)", but "HideFrozenMask" does not find "HideFrozenMaskAndEscape".
    /// </summary>
    public bool Called(string name) => calls.Any(c => c == name || c.StartsWith(name + "(", StringComparison.Ordinal));

    private void Record(string call) => calls.Add(call);

    private static BattleManagerModel? Model => InterimOverlay.Model;

    // Objects the rules read -------------------------------------------------------------------------------------

    public GameObject? PlayerDragonSkeleton
    {
        // Builds the skeleton on first read, or again after the old one was destroyed, through the
        // quiet method, so that merely reading the property adds nothing to calls.
        get
        {
            if (playerSkeleton is null or { IsDestroyed: true }) RefreshSkeletonQuietly(true);
            return playerSkeleton;
        }
    }

    public GameObject? EnemyDragonSkeleton
    {
        get
        {
            if (enemySkeleton is null or { IsDestroyed: true }) RefreshSkeletonQuietly(false);
            return enemySkeleton;
        }
    }

    public Transform UICanvas
    {
        get
        {
            // Created once under this view and then reused, so all copies share one parent.
            canvas ??= new GameObject("UICanvas", Transform);
            return canvas.Transform;
        }
    }

    public bool HelpSkillCanvasActive => helpSkillCanvasActive;

    public GameObject InstantiateAndSetToUICanvas(GameObject template)
    {
        // The copy's local position and scale are reset after parenting, so it starts at the
        // canvas origin at unit scale whatever the template carried.
        var copy = GameObject.Instantiate(template, UICanvas);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    public void RefreshSkeleton(bool isPlayer)
    {
        Record($"RefreshSkeleton({Side(isPlayer)})");
        RefreshSkeletonQuietly(isPlayer);
    }

    /// <summary>
    /// Replaces a side's skeleton: destroys the old object if it still lives, builds a new one and
    /// stores it last. A side with no active creature still gets an object with an unloaded puppet,
    /// so the skeleton properties have something to return.
    /// </summary>
    private void RefreshSkeletonQuietly(bool isPlayer)
    {
        var old = isPlayer ? playerSkeleton : enemySkeleton;
        if (old is { IsDestroyed: false }) GameObject.Destroy(old);
        var team = isPlayer ? Player.Team : EnemyInformation.Enemy.Team;
        var go = new GameObject(isPlayer ? "PlayerDragonSkeleton" : "EnemyDragonSkeleton", Transform);
        var puppet = go.AddComponent<Puppet>();
        go.AddComponent<Menus.SimpleShaker>().shakeAmount = SkillSequence.SkeletonShakeAmount;
        if (team.ActiveOrNone is { } creature)
        {
            puppet.Load(isPlayer ? creature.SkeletonFilePathBack : creature.SkeletonFilePathFront);
            // Only the enemy's place follows the camera offsets: a horizontal offset of 0.2 and a
            // vertical one of 0.1 move it by 1 and 0.2 units. The player's skeleton stays at
            // BackPos.
            go.Transform.LocalPosition = isPlayer
                ? creature.BackPos
                : creature.FrontPos + new Vector3(5f * Player.BattleOffsetHorizonal, 2f * Player.BattleOffsetVertical, 0f);
            // A negative X scale mirrors the back view for creatures that ask for it. Battle 211,
            // the one with the fixed camera, enlarges the enemy 3.4 times.
            go.Transform.LocalScale = isPlayer
                ? new Vector3(creature.FlipBackWhenBattle ? -0.3f : 0.3f, 0.3f, 1f)
                : Vector3.One * (EnemyInformation.Enemy.battleID == 211 ? 3.4f : 1f);
        }
        if (isPlayer) playerSkeleton = go; else enemySkeleton = go;
    }

    // Start mask and banners ---------------------------------------------------------------------------------------

    // The encounter banner begins with the battle's second frame, once the model has set itself up.
    protected override void Start() => StartRoutine(InterimOverlay.Encounter(() => Record("EncounterBanner")));

    /// <summary>
    /// The flag left by the last ShowFrozenMask picks the route: BackToPause after a pause,
    /// InterimOverlay.HideMask otherwise. It is false at first, so the battle's opening mask takes
    /// the second route.
    /// </summary>
    public void HideFrozenMask()
    {
        Record("HideFrozenMask");
        StartRoutine(maskFromPause ? BackToPause() : InterimOverlay.HideMask(() => frozenMaskShown = false));
    }

    /// <summary>
    /// Uses the banner routine as a plain delay of MaskFade before the mask's flag drops. It does
    /// not read maskFromPause, so this way out never returns to the pause.
    /// </summary>
    public void HideFrozenMaskAndEscape()
    {
        Record("HideFrozenMaskAndEscape");
        StartRoutine(InterimOverlay.DismissBanner(InterimOverlay.MaskFade, () => frozenMaskShown = false));
    }

    private bool maskFromPause;

    /// <summary>
    /// Two waits in a row: the mask counts as gone after MaskFade, and the model is paused only
    /// after a further AfterCondition.
    /// </summary>
    private IEnumerator BackToPause()
    {
        yield return new WaitForSeconds(InterimOverlay.MaskFade);
        frozenMaskShown = false;
        yield return new WaitForSeconds(InterimOverlay.AfterCondition);
        Model?.SetSituationPaused();
    }

    public void ShowFrozenMask(bool fromPause)
    {
        Record($"ShowFrozenMask({(fromPause ? "paused" : "normal")})");
        frozenMaskShown = true;
        maskFromPause = fromPause;
    }

    public void ShowEscapeAsk() => Record("ShowEscapeAsk");

    /// <summary>
    /// The hint window belongs to SystemButtons, so the close request from PauseHints is passed on
    /// there; without a SystemButtons in the scene it is only recorded.
    /// </summary>
    public void CloseHintWindow()
    {
        Record("CloseHintWindow");
        GameObject.FindObjectOfType<SystemButtons>()?.DestroyHint(true);
    }

    /// <summary>
    /// Only recorded; the offsets enter the enemy's position when RefreshSkeletonQuietly builds the
    /// object.
    /// </summary>
    public void MoveEnemySkeletonPosAfterCameraOffset() => Record("MoveEnemySkeletonPosAfterCameraOffset");

    /// <summary>
    /// With autoDismissBanners off no routine is started, and the battle's condition step ends only
    /// when something calls DismissBannerNow.
    /// </summary>
    public void ShowCondition()
    {
        Record("ShowCondition");
        if (autoDismissBanners) StartRoutine(InterimOverlay.DismissBanner(bannerSeconds, DismissBannerNow));
    }

    public void ShowContract()
    {
        Record("ShowContract");
        if (autoDismissBanners) StartRoutine(InterimOverlay.DismissBanner(bannerSeconds, DismissBannerNow));
    }

    /// <summary>What a key press does once a banner's animation is over.</summary>
    public void DismissBannerNow()
    {
        // Recorded before the model is told, so this entry precedes any calls the model makes in
        // reply. Without a model the record is all that happens.
        Record("BannerDismissed");
        Model?.EndShowingCondition();
    }

    // Recorded calls ---------------------------------------------------------------------------------------------------

    private static string Side(bool isPlayer) => isPlayer ? "player" : "enemy";

    public void TheMomentToNormal() => Record("TheMomentToNormal");
    public void HideSystemButtons() => Record("HideSystemButtons");
    public void ShowTerminateAnimation() => Record("ShowTerminateAnimation");
    public void ShowTypeAnim(bool isPlayer) => Record($"ShowTypeAnim({Side(isPlayer)})");
    public void ShowSequenceAnim(Wyrmling user, ItemSkill skill) => Record($"ShowSequenceAnim({user.name},{skill.itemName})");
    public void ShowSequenceAnim(Wyrmling user, ItemTrinket trinket) => Record($"ShowSequenceAnim({user.name},{trinket.itemName})");
    public void ShowSequenceAnim(ItemSupport support) => Record($"ShowSequenceAnim({support.itemName})");
    public void HideSpcpHelp() => Record("HideSpcpHelp");
    public void HideTagHelp() => Record("HideTagHelp");
    /// <summary>
    /// Unlike the enemy and player lines, a support line holds no flag and runs no timer, so a
    /// second one is recorded even straight after the first.
    /// </summary>
    public void ShowParallelSupportDialogue(string words, AssetRef? portrait, float seconds) => Record($"ShowParallelSupportDialogue({words})");

    /// <summary>
    /// Clearing the flag lets ShowHelpSkill record again, since it ignores requests while the flag
    /// is set.
    /// </summary>
    public void HideHelpSkill()
    {
        helpSkillCanvasActive = false;
        Record("HideHelpSkill");
    }

    /// <summary>
    /// Drops its flag at once, whereas HideHelpBasic keeps its own for 3 seconds.
    /// </summary>
    public void HideHelpTeam()
    {
        helpTeamCanvasActive = false;
        Record("HideHelpTeam");
    }
    public void PermanentShowHelp() => Record("PermanentShowHelp");
    public void EmitSystemEffect(int index, Vector3 position, bool isPlayer) => Record($"EmitSystemEffect({index},{Side(isPlayer)})");
    /// <summary>
    /// The added "turned" tells this overload from the one without a rotation; position and
    /// rotation values are not recorded in either.
    /// </summary>
    public void EmitSystemEffect(int index, Vector3 position, Vector3 rotation, bool isPlayer) => Record($"EmitSystemEffect({index},{Side(isPlayer)},turned)");
    public void EmitSkillEffect(ItemSkill skill, Vector3 position, Vector3 rotation, Wyrmling user) => Record($"EmitSkillEffect({skill.itemName})");
    public void EmitHCPEffect(int index, bool isPlayer) => Record($"EmitHCPEffect({index},{Side(isPlayer)})");
    public void ShowStatsPopupAnim(bool isPlayer, bool isUp) => Record($"ShowStatsPopupAnim({Side(isPlayer)},{(isUp ? "up" : "down")})");
    public void ShakeHp(bool isPlayer) => Record($"ShakeHp({Side(isPlayer)})");
    public void ShakeCp(bool isPlayer) => Record($"ShakeCp({Side(isPlayer)})");
    public void ShakeSp(bool isPlayer) => Record($"ShakeSp({Side(isPlayer)})");
    public void MovePlayerCards() => Record("MovePlayerCards");
    public void MoveEnemyCards() => Record("MoveEnemyCards");
    public void ExchangeHpBar(bool isPlayer) => Record($"ExchangeHpBar({Side(isPlayer)})");
    public void ExchangeSkillSlots() => Record("ExchangeSkillSlots");
}
