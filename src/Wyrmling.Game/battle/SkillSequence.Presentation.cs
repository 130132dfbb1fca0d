/*
 * Shows what happens in a battle: popups, effects, creature motions, skeleton fades and camera
 * moves. Popups go through NewPopup, which does nothing when no view or template exists. A skill's
 * motion runs through ShowMotionStandby, ShowMotionStart and ShowMotionEnd, in that order, because
 * the first saves originalPos and the last moves back to it. Support skills instead chain their
 * own three stages from the standby call. Most motions are tweens beside coroutines, and
 * skeletonObject stands for the acting side throughout.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;

// Presentation: phrases, popups, effects, motions of the acting creature, skeleton fades, the camera.
public sealed partial class SkillSequence
{
    /// <summary>
    /// Indexes into popupTemplates, so their values must follow the order of that array.
    /// </summary>
    public const int NumberPopup = 0, TextPopup = 1, StatsPopup = 2, StatePopup = 3;

    // Phrases ----------------------------------------------------------------------------------------------------

    public static string GetPhrase(string tag) => PhraseText.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseText.Desc(tag);

    // Popups -----------------------------------------------------------------------------------------------------

    private GameObject? NewPopup(int template, bool isPlayer, int? line)
    {
        // Fetches the view on first need, so a popup can be asked for before the sequence has been
        // initialised. If there is still no view, or the template is missing, the result is null
        // and the callers' ?. chains show nothing.
        if (viewScript is null) InitializeVariables();
        if (viewScript is null || template >= popupTemplates.Length || popupTemplates[template] is not { } t) return null;
        var popup = viewScript.InstantiateAndSetToUICanvas(t);
        var move = popup.GetComponent<PopupMove>()!;
        move.IsPlayer = isPlayer;
        // A null line leaves the popup on whatever line its template starts with.
        if (line is { } l) move.Line = l;
        return popup;
    }

    public void ShowHpSpCpPopup(int which, bool isPlus, int number, bool isPlayer) =>
        NewPopup(NumberPopup, isPlayer, null)?.GetComponent<HpSpCp>()?.SetContents(which, isPlus, number, false);

    /// <summary>
    /// Uses the number template like ShowHpSpCpPopup, with the kind fixed at 1, the sign at minus
    /// and the last argument true to set effect damage apart.
    /// </summary>
    public void ShowEffectDamagePopup(int number, bool isPlayer) =>
        NewPopup(NumberPopup, isPlayer, null)?.GetComponent<HpSpCp>()?.SetContents(1, false, number, true);

    public void ShowTextOnlyPopup(string text, float r, float g, float b, float a, bool isPlayer, int line)
    {
        using var call = Call(nameof(ShowTextOnlyPopup), text, r, g, b, a, isPlayer, line);
        NewPopup(TextPopup, isPlayer, line)?.GetComponent<TextOnly>()?.SetContents(text, r, g, b, a);
    }

    public void ShowTalentPopup(ItemTalent talent, bool isPlayer) =>
        ShowTextOnlyPopup(GetPhraseDesc("天赋生效") + talent.ItemName, 1f, 1f, 1f, 1f, isPlayer, 1);

    /// <summary>
    /// Indexed by type number: entry 0 is also the fallback, and entries 1 to 3 match the range
    /// tested in ShowTypeChangePopup.
    /// </summary>
    public static readonly (string phrase, Color color)[] TypeLooks =
    {
        ("空无", Color.White), ("变革", new Color(0.6f, 0.7f, 0.77f)), ("净化", new Color(0.38f, 0.8f, 0.37f)), ("侵蚀", new Color(0.5f, 0.34f, 0.83f)),
    };

    public void ShowTypeChangePopup(int type, bool isPlayer)
    {
        // Types outside 1 to 3 use entry 0, so 7 looks like 0 instead of running past the array.
        var (phrase, c) = TypeLooks[type is >= 1 and <= 3 ? type : 0];
        ShowTextOnlyPopup(GetPhraseDesc("属性变换") + GetPhrase(phrase), c.R, c.G, c.B, c.A, isPlayer, 1);
        if (viewObject is { IsDestroyed: false } view) view.SendMessage(Wyrmling.Messages.RefreshTeam, isPlayer);
    }

    public void ShowStatsLevelPopup(int stat, int stage, bool isUp, Wyrmling dragon)
    {
        // Checks the limit in the direction of the change: a rise asks about the maximum, a fall
        // about the minimum.
        bool atLimit = isUp ? dragon.IsStatsMax(stat) : dragon.IsStatsMin(stat);
        NewPopup(StatsPopup, dragon.IsPlayer, null)?.GetComponent<StatsLevelPopup>()?.SetContents(stat, stage, isUp, atLimit);
        viewScript?.ShowStatsPopupAnim(dragon.IsPlayer, isUp);
    }

    public void ShowStatePopup(string stateName, bool isAdd, bool isPlayer, float seconds) =>
        NewPopup(StatePopup, isPlayer, null)?.GetComponent<StatesAddRemove>()?.SetContents(stateName, isAdd, seconds);

    public void ShowStateNotePopup(ItemState state, bool isPlayer) => ShowStateNotePopup(state.itemName, isPlayer);

    public void ShowStateNotePopup(string stateName, bool isPlayer)
    {
        using var call = Call(nameof(ShowStateNotePopup), stateName, isPlayer);
        NewPopup(StatePopup, isPlayer, 2)?.GetComponent<StatesAddRemove>()?.SetTextContents(stateName);
    }

    /// <summary>
    /// Starts the routine and returns at once, so the caller is not held up even when needWait
    /// delays the popup.
    /// </summary>
    public void ShowLine2Popup(int which, bool isPlayer, bool needWait) => StartRoutine(ShowLine2Popup_(which, isPlayer, needWait));

    public IEnumerator ShowLine2Popup_(int which, bool isPlayer, bool needWait)
    {
        if (needWait)
        {
            // Adds to the extra timer and then waits for it to empty, so this popup also waits for
            // extra time requested before it.
            ExtraWait(0.5f);
            yield return UntilNoNeedToExtraWait();
        }
        string text;
        Color c;
        // Cases 2 to 4 play a matching effect as well as choosing text and colour. An unknown
        // number still makes a popup, with empty text in a clear colour.
        switch (which)
        {
            case 1: text = GetPhraseDesc("打出击飞"); c = Color.White; break;
            case 2: ShowCriticalAnim(isPlayer); text = GetPhraseDesc("打出暴击"); c = Color.Yellow; break;
            case 3: ShowEffeciveAnim(isPlayer); text = GetPhraseDesc("打出克制"); c = new Color(1f, 0.45f, 0f); break;
            case 4: ShowIneffeciveAnim(isPlayer); text = GetPhraseDesc("打出抵抗"); c = new Color(0.43f, 0.52f, 1f); break;
            default: text = ""; c = Color.Clear; break;
        }
        ShowTextOnlyPopup(text, c.R, c.G, c.B, c.A, isPlayer, 2);
    }

    /// <summary>0.75 s for each line-1 popup still up on that side (the model's own count leaves out the popup that waits).</summary>
    public static float TimeForOtherPopups(bool isPlayer) => 0.75f * BattleManagerModel.LineOnePopups(isPlayer);

    // Effects ----------------------------------------------------------------------------------------------------------

    public void ShowAnim(float x, float y, float z, float rx, float ry, float rz)
    {
        using var call = Call(nameof(ShowAnim), x, y, z, rx, ry, rz);
        // With skill animation banned, or without a skill or user, no effect is emitted; Call has
        // already been made by then.
        if (Player.BanSkillAnim || skill is null || user is null) return;
        viewScript?.EmitSkillEffect(skill, new Vector3(x, y, z), new Vector3(rx, ry, rz), user);
    }

    /// <summary>
    /// Picks the position by side and emits a numbered effect. Inside this class the name System
    /// means this method in expressions, so code such as System.Math.Min will not compile here
    /// without global::.
    /// </summary>
    private void System(int index, bool isPlayer, Vector3 player, Vector3 enemy) =>
        viewScript?.EmitSystemEffect(index, isPlayer ? player : enemy, isPlayer);

    public void ShowEffeciveAnim(bool isPlayer) => System(8, isPlayer, new(0f, -10.7f, 7.1f), new(0f, 2f, 7.8f));
    public void ShowIneffeciveAnim(bool isPlayer) => System(9, isPlayer, new(0f, -10.7f, 7.1f), new(0f, 2f, 7.8f));
    public void ShowCriticalAnim(bool isPlayer) => System(10, isPlayer, new(0f, -1.79f, -3.56f), new(0f, 0.93f, -0.66f));
    public void ShowTalentAnim(bool isPlayer) => System(11, isPlayer, new(0f, -5f, 0f), new(0f, 1.4f, 0.5f));

    public void ShowHPDamageAnim(bool isPlayer)
    {
        // The freeze runs beside the effect, so the caller carries on without waiting for the half
        // second.
        StartRoutine(DamagedPause(isPlayer));
        viewScript?.EmitHCPEffect(0, isPlayer);
    }

    public void ShowHPHealAnim(bool isPlayer) => viewScript?.EmitHCPEffect(1, isPlayer);
    public void ShowCPGainAnim(bool isPlayer) => viewScript?.EmitHCPEffect(2, isPlayer);
    public void ShowSPGainAnim(bool isPlayer) => viewScript?.EmitHCPEffect(3, isPlayer);

    private IEnumerator DamagedPause(bool isPlayer)
    {
        // skeletonObject belongs to the acting side. If the enemy acts and the enemy is hit, both
        // flags are false and equal, so the acting skeleton freezes; otherwise the opposing one
        // does.
        var side = (UserIsPlayer == isPlayer ? skeletonObject : opponentSkeletonObject)?.GetComponent<Puppet>();
        if (side is null) yield break;
        side.TimeScale = 0f;
        yield return new WaitForSeconds(0.5f);
        // The puppet may have been destroyed during the wait, hence the test. The speed is set to
        // 1, whatever it was before the freeze.
        if (!side.IsDestroyed) side.TimeScale = 1f;
    }

    /// <summary>
    /// Requests an extra second but does not wait itself; a caller that needs the pause must yield
    /// until the extra wait is over, as EndSkill does.
    /// </summary>
    public void ShowTalent(ItemTalent talent, Wyrmling dragon)
    {
        ShowTalentPopup(talent, dragon.IsPlayer);
        ShowTalentAnim(dragon.IsPlayer);
        ExtraWait(1f);
    }

    // Motions of the acting creature --------------------------------------------------------------------------------

    private Puppet? UserPuppet => skeletonObject?.GetComponent<Puppet>();

    /// <summary>
    /// Registers the tween under the puppet and TweenKind.Value, the pair PhysicalMotionBack uses
    /// to kill it.
    /// </summary>
    private static void TweenSpeed(Puppet puppet, float to, float seconds) =>
        Runtime.Current.Tweens.To(() => puppet.TimeScale, v => puppet.TimeScale = v, to, seconds, puppet, TweenKind.Value);

    /// <summary>
    /// The target is fixed when the call is made, as the current position plus the offset, so a
    /// move begun halfway through another ends relative to that halfway point. Returns null without
    /// a live skeleton.
    /// </summary>
    private Tween? MoveBy(Vector3 offset, float seconds, Ease ease)
    {
        if (skeletonObject is not { IsDestroyed: false } go) return null;
        var t = go.Transform;
        return Runtime.Current.Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, t.LocalPosition + offset, seconds, t, TweenKind.Position).SetEase(ease);
    }

    /// <summary>
    /// Returns to the position ShowMotionStandby saved, not by undoing offsets, so an interrupted
    /// motion still ends at the starting place.
    /// </summary>
    private Tween? MoveBack(float seconds)
    {
        if (skeletonObject is not { IsDestroyed: false } go) return null;
        var t = go.Transform;
        return Runtime.Current.Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, originalPos, seconds, t, TweenKind.Position).SetEase(Ease.InOutQuad);
    }

    /// <summary>
    /// Counts animations, not names: a puppet with 2 is taken to have an attack motion, and one
    /// with 3 a magic motion too.
    /// </summary>
    public bool HaveAttackAnimation => UserPuppet is { AnimationCount: > 1 };
    public bool HaveMagicAnimation => UserPuppet is { AnimationCount: > 2 };

    public void PlayAttackAnimation() => PlayAnimationThenLoop("attack", "animation");
    public void PlayMagicAnimation() => PlayAnimationThenLoop("magic", "animation");

    public void PlayAnimationThenLoop(string motion, string loop)
    {
        if (UserPuppet is not { } puppet) return;
        puppet.SetAnimation(0, motion, false);
        // Queued behind the motion on the same track, so the loop takes over once the single play
        // is done.
        puppet.AddAnimation(0, loop, true, 0f);
    }

    public void PlayAndesAttackAnimation() => PlayAndes("attack", "attack_deffence");
    public void PlayAndesMagicAnimation() => PlayAndes("magic", "magic_deffence");

    /// <summary>
    /// Acts in battle 211 alone and picks the motion by which of the two alternating states the
    /// user holds. With neither state nothing is played, since no pose is known to return to.
    /// </summary>
    private void PlayAndes(string motion, string defenceMotion)
    {
        if (Enemy.battleID != 211 || user is null) return;
        if (user.HaveState("慈悲为怀")) PlayAnimationThenLoop(motion, "animation");
        else if (user.HaveState("悲愤交加")) PlayAnimationThenLoop(defenceMotion, "animation_deffence");
    }

    /// <summary>
    /// First stage of a skill's motion. Creatures with special motion do not move and get an
    /// animation in battle 211 instead.
    /// </summary>
    public void ShowMotionStandby()
    {
        if (user is null || skill is null) return;
        bool p = user.IsPlayer;
        if (!user.IsMotionSpecial)
        {
            // Must be stored before the routines start, as they begin moving the skeleton and
            // MoveBack relies on this position.
            if (skeletonObject is { IsDestroyed: false } go) originalPos = go.Transform.LocalPosition;
            if (skill.IsPhysical) StartRoutine(PhysicalMotionFly(p));
            else if (skill.IsPhantom) StartRoutine(PhantomMotionForward(p));
            else if (skill.IsSupport) StartRoutine(SupportMotionLeft(p));
        }
        else if (Enemy.battleID == 211)
        {
            if (skill.IsPhysical) PlayAndesAttackAnimation();
            else PlayAndesMagicAnimation();
        }
    }

    /// <summary>
    /// Second stage, for physical and phantom skills; a support skill is already moving through its
    /// own chain.
    /// </summary>
    public void ShowMotionStart()
    {
        if (user is null || skill is null || user.IsMotionSpecial) return;
        if (skill.IsPhysical) StartRoutine(PhysicalMotionRush(user.IsPlayer));
        else if (skill.IsPhantom) StartRoutine(PhantomMotionLaunch(user.IsPlayer));
    }

    public void ShowMotionEnd()
    {
        if (user is null || skill is null || user.IsMotionSpecial) return;
        if (skill.IsPhysical) StartRoutine(PhysicalMotionBack());
        else if (skill.IsPhantom) StartRoutine(PhantomMotionBack());
    }

    public void MeDragonBack()
    {
        using var call = Call(nameof(MeDragonBack));
        // The shake is stopped before the return begins, so the two do not both act on the
        // skeleton.
        if (ShakerOf(skeletonObject) is { isShaking: true } shaker) shaker.StopShake();
        ShowMotionEnd();
    }

    /// <summary>
    /// Scripts that steer the return themselves turn autoBack off, which makes this call do
    /// nothing.
    /// </summary>
    public void MeDragonBackAuto()
    {
        if (autoBack) MeDragonBack();
    }

    /// <summary>
    /// Draws the creature back or lifts it before the rush. With an attack animation the speed
    /// eases to 0.75 and the routine ends without waiting; otherwise the idle loop is sped up to 4
    /// to show effort.
    /// </summary>
    public IEnumerator PhysicalMotionFly(bool p)
    {
        MoveBy(p ? new Vector3(0f, -0.5f, -0.5f) : new Vector3(0f, 1f, 1.75f), 0.5f, Ease.OutQuad);
        if (UserPuppet is not { } puppet) yield break;
        if (HaveAttackAnimation)
        {
            TweenSpeed(puppet, 0.75f, 0.2f);
            PlayAttackAnimation();
            yield break;
        }
        TweenSpeed(puppet, 4f, 0.5f);
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator PhysicalMotionRush(bool p)
    {
        // Kept in a field so that PhysicalMotionBack can stop the rush if the return starts before
        // its 0.7 s are over.
        startMotionTween = MoveBy(p ? new Vector3(0f, 1f, 1f) : new Vector3(0f, -3f, -4f), 0.7f, Ease.InOutSine);
        if (UserPuppet is { } puppet) TweenSpeed(puppet, 1f, 0.7f);
        yield return new WaitForSeconds(0.7f);
    }

    public IEnumerator PhysicalMotionBack()
    {
        if (UserPuppet is { } puppet)
        {
            // A speed tween still running would overwrite the 1 set next, so it is killed first.
            Runtime.Current.Tweens.Kill(puppet, TweenKind.Value);
            puppet.TimeScale = 1f;
        }
        // Stopping the forward move leaves MoveBack as the tween that sets the position. The
        // camera returns when the 0.5 s are over.
        startMotionTween?.Kill();
        MoveBack(0.5f);
        yield return new WaitForSeconds(0.5f);
        CameraBack();
    }

    public IEnumerator PhantomMotionForward(bool p)
    {
        MoveBy(p ? new Vector3(0f, 0f, 0.5f) : new Vector3(0f, 0f, -1.5f), 0.5f, Ease.OutQuad);
        if (UserPuppet is { } puppet)
        {
            if (HaveMagicAnimation)
            {
                TweenSpeed(puppet, 1.1f, 0.2f);
                PlayMagicAnimation();
            }
            else TweenSpeed(puppet, 4f, 0.5f);
        }
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator PhantomMotionLaunch(bool p)
    {
        // The speed falls back to 1 after the 0.6 s launch, whereas the physical rush slows during
        // its move.
        startMotionTween = MoveBy(p ? new Vector3(0f, 0f, -1f) : new Vector3(0f, 0f, 4.5f), 0.6f, Ease.OutBack);
        yield return new WaitForSeconds(0.6f);
        if (UserPuppet is { } puppet) TweenSpeed(puppet, 1f, 1f);
    }

    public IEnumerator PhantomMotionBack() => PhysicalMotionBack();

    /// <summary>
    /// First of three stages that start one another, about 2.7 s in total: 0.75 s here, 1.2 s to
    /// the right and 0.75 s back. For the player x goes to -0.3, then +0.6 brings it to +0.3, and
    /// MoveBack ends the swing at the saved position.
    /// </summary>
    public IEnumerator SupportMotionLeft(bool p)
    {
        MoveBy(p ? new Vector3(-0.3f, 0f, -0.1f) : new Vector3(1f, 0f, 0.7f), 0.5f, Ease.InOutQuad);
        if (UserPuppet is { } puppet)
        {
            if (HaveMagicAnimation)
            {
                TweenSpeed(puppet, 0.75f, 0.2f);
                PlayMagicAnimation();
            }
            else TweenSpeed(puppet, 4f, 1.1f);
        }
        yield return new WaitForSeconds(0.75f);
        StartRoutine(SupportMotionRight(p));
    }

    public IEnumerator SupportMotionRight(bool p)
    {
        MoveBy(p ? new Vector3(0.6f, 0f, -0.1f) : new Vector3(-2f, 0f, 0.7f), 1.2f, Ease.InOutQuad);
        yield return new WaitForSeconds(0.6f);
        // The speed starts to settle halfway through the 1.2 s move and so goes on easing during
        // the return.
        if (UserPuppet is { } puppet) TweenSpeed(puppet, 1f, 1.2f);
        yield return new WaitForSeconds(0.6f);
        StartRoutine(SupportMotionBack());
    }

    public IEnumerator SupportMotionBack()
    {
        MoveBack(0.75f);
        yield return new WaitForSeconds(0.75f);
        CameraBack();
    }

    // Skeletons ------------------------------------------------------------------------------------------------------------

    public void ShowSkeleton(float seconds) => FadeSkeleton(Color.White, seconds);
    public void HideSkeleton(float seconds) => FadeSkeleton(Color.Clear, seconds);

    /// <summary>
    /// Tweens the color field, not the puppet itself, while isHidingOrShowing marks the fade as
    /// running. It begins from the skeleton's present colour, or from the last stored one if the
    /// skeleton is gone.
    /// </summary>
    private void FadeSkeleton(Color to, float seconds)
    {
        isHidingOrShowing = true;
        color = skeleton is { IsDestroyed: false } s ? s.Color : color;
        Runtime.Current.Tweens.To(() => color, c => color = c, to, seconds, this, "skeletonColor")
            .OnComplete(() => isHidingOrShowing = false);
    }

    public void ShrinkSkeleton(float seconds)
    {
        if (skeleton is not { IsDestroyed: false } s) return;
        s.Transform.TweenLocalScale(Vector3.Zero, seconds);
    }

    public void ShowSkeletonInSequence(Wyrmling dragon, float seconds)
    {
        using var call = Call(nameof(ShowSkeletonInSequence), Who(dragon), seconds);
        FadeSide(dragon.IsPlayer, 1f, seconds);
    }

    public void HideSkeletonInSequence(Wyrmling dragon, float seconds)
    {
        using var call = Call(nameof(HideSkeletonInSequence), Who(dragon), seconds);
        FadeSide(dragon.IsPlayer, 0f, seconds);
    }

    /// <summary>
    /// Each side has its own flag, alpha field and tween key, so both can fade at once without
    /// disturbing each other. The start is the puppet's present alpha, or 1 when there is no
    /// puppet, and the flag drops when the tween completes.
    /// </summary>
    private void FadeSide(bool isPlayer, float to, float seconds)
    {
        float from = SidePuppet(isPlayer)?.Color.A ?? 1f;
        if (isPlayer)
        {
            updatePlayerSkeletonColor = true;
            playerSkeletonAlpha = from;
            Runtime.Current.Tweens.To(() => playerSkeletonAlpha, a => playerSkeletonAlpha = a, to, seconds, this, "playerAlpha")
                .OnComplete(() => updatePlayerSkeletonColor = false);
        }
        else
        {
            updateEnemySkeletonColor = true;
            enemySkeletonAlpha = from;
            Runtime.Current.Tweens.To(() => enemySkeletonAlpha, a => enemySkeletonAlpha = a, to, seconds, this, "enemyAlpha")
                .OnComplete(() => updateEnemySkeletonColor = false);
        }
    }

    /// <summary>
    /// Updates the bars and, for the player, the skill slots; the skeleton objects are left to
    /// ExchangeSkeleton.
    /// </summary>
    public void ExchangeUI(DragonTeam team)
    {
        skeleton = SidePuppet(team.IsPlayer);
        viewScript?.ExchangeHpBar(team.IsPlayer);
        if (team.IsPlayer) viewScript?.ExchangeSkillSlots();
    }

    public void ExchangeSkeleton(DragonTeam team)
    {
        // The view is refreshed first so that the lookups after it find the new creature's
        // skeleton. The exchanging team becomes the acting side in both object fields.
        viewScript?.RefreshSkeleton(team.IsPlayer);
        skeleton = SidePuppet(team.IsPlayer);
        skeletonObject = SideSkeleton(team.IsPlayer);
        opponentSkeletonObject = SideSkeleton(!team.IsPlayer);
    }

    // Shakes, speed and camera ----------------------------------------------------------------------------------------

    public void ShakeAndSlowDown(bool slowDown)
    {
        // Shakes just when the skeleton stands exactly at the saved position, so one in mid-motion
        // is left alone. The opponent version has no such test.
        if (skeletonObject is { IsDestroyed: false } go && go.Transform.LocalPosition == originalPos) ShakerOf(go)?.Shake();
        SlowDownGame();
    }

    public void OpponentShakeAndSlowDown(bool slowDown)
    {
        ShakerOf(opponentSkeletonObject)?.Shake();
        SlowDownGame();
    }

    public void SlowDownGame() { }

    public void CameraBack()
    {
        // Set even when the scene has no moving camera, so EndSkill sees the return as done and
        // does not ask again.
        cameraIsBack = true;
        MovingCamera.InScene()?.CameraBack();
    }

    public void CameraShake() => MovingCamera.InScene()?.Shake();
}
