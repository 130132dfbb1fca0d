/*
 * Runs one creature slot as a loop of waiting, picking a nearby target and tweening there, where
 * the end of the move starts the next round. Pausing or calling clears isFreeMoving and kills the
 * tweens kept in moves; resuming or sending back sets the flag and starts the loop again. The
 * slots share one LeisureChoiceBox, whose dragonFollowed names the selected slot, so selecting one
 * first releases the former. Awake hides the slot, and SetDragon shows it once a creature is
 * bound.
 */
using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// One roaming slot of the leisure space: a team creature that wanders, can be selected (the shared action box then
/// follows it), turned, moved nearer or farther, paused, called to the front and petted, which raises its affection
/// up to 10. The slot's anchored z is its depth: nearer is smaller.
/// </summary>
public sealed class DragonLeisure : Component, ILeisureDragon
{
    /// <summary>
    /// Limits of the anchored position that roaming may choose as a target.
    /// </summary>
    public const float MinX = -1750f, MaxX = 1750f, MinY = -300f, MaxY = 300f;
    public const int MaxLove = 10;

    static DragonLeisure()
    {
        Operations.Register<DragonLeisure>(nameof(ClickDragon), d => d.ClickDragon());
        Operations.Register<DragonLeisure>(nameof(DragonTurnToFront), d => d.DragonTurnToFront());
        Operations.Register<DragonLeisure>(nameof(DragonTurnToBack), d => d.DragonTurnToBack());
        Operations.Register<DragonLeisure>(nameof(DragonUpscale), d => d.DragonUpscale());
        Operations.Register<DragonLeisure>(nameof(DragonDownscale), d => d.DragonDownscale());
        Operations.Register<DragonLeisure>(nameof(DragonPause), d => d.DragonPause());
        Operations.Register<DragonLeisure>(nameof(DragonContinue), d => d.DragonContinue());
        Operations.Register<DragonLeisure>(nameof(DragonCall), d => d.DragonCall());
        Operations.Register<DragonLeisure>(nameof(DragonBye), d => d.DragonBye());
        Operations.Register<DragonLeisure>(nameof(ResetTimeScale), d => d.ResetTimeScale());
        Operations.Register<DragonLeisure>(nameof(ShowFollowedRing), d => d.ShowFollowedRing());
        Operations.Register<DragonLeisure>(nameof(HideFollowedRing), d => d.HideFollowedRing());
        Operations.RegisterRoutine<DragonLeisure>(nameof(RandomizeNewMovement), d => d.RandomizeNewMovement());
    }

    public GameObject? dragonSkeleton;
    public PlayerInformation.Wyrmling? myDragon;
    public bool isFreeMoving = true;
    public bool isFront = true;
    public bool isCalled;
    public bool isPaused;
    public int layerOffset;
    public GameObject? leisureChoiceBox;
    /// <summary>
    /// Gate for depth steps, pausing, resuming, calling and sending back, which return at once
    /// while it is false. DragonUpscale, DragonCall and DragonBye clear it until their depth tween
    /// completes.
    /// </summary>
    public bool scalingEnded = true;
    /// <summary>
    /// False from a petting until its jump completes, so quick clicks do not raise affection
    /// several times during one jump.
    /// </summary>
    public bool loveEnded = true;
    public GameObject? sleepEffect, happyEffect, loveEffect;
    public AudioClipAsset? loveSE, callSE;
    public GameObject? followedRing;
    public bool statsUpHintShown;

    public bool IsFront => isFront;
    public bool IsCalled => isCalled;
    public bool IsPaused => isPaused;

    private PuppetGraphic? Skeleton => dragonSkeleton?.GetComponent<PuppetGraphic>();
    private RectTransform Rect => (RectTransform)Transform;
    private RectTransform? SkeletonRect => dragonSkeleton?.Transform as RectTransform;
    private LeisureChoiceBox? Box => leisureChoiceBox?.GetComponent<LeisureChoiceBox>();
    /// <summary>
    /// Selection is not stored in the slot: it is read from the shared box, so two slots can never
    /// both count as selected.
    /// </summary>
    private bool BoxFollowsMe => Box is { } box && box.dragonFollowed == GameObject;
    private static SEPlayer? Sound => SEPlayer.InScene();
    private static RandomStream Random => Runtime.Current.Cosmetic;

    /// <summary>
    /// Judged by the number of animations alone: 2 mean an attack, 3 or more mean magic as well.
    /// Without a skeleton the comparison with null gives false.
    /// </summary>
    public bool HaveAttackAnimation => Skeleton?.Rig.AnimationCount > 1;
    public bool HaveMagicAnimation => Skeleton?.Rig.AnimationCount > 2;

    /// <summary>
    /// Roaming and call tweens that StopMoves must be able to end. A tween not passed through Move
    /// keeps running after a pause or call.
    /// </summary>
    private readonly List<Tween> moves = new();

    protected override void Awake()
    {
        HideRingNow();
        if (GetComponent<Image>() is { } own) own.Color = Color.Clear;
        // The box has to be found even when inactive, because each slot's Start switches it off.
        leisureChoiceBox = GameObject.Find(LeisureChoiceBox.ObjectName, includeInactive: true);
        GameObject.SetActive(false);
    }

    protected override void Start()
    {
        leisureChoiceBox?.SetActive(false);
        StartRoutine(RandomizeNewMovement());
    }

    /// <summary>Binds a team creature to this slot and shows it from the front.</summary>
    public void SetDragon(PlayerInformation.Wyrmling dragon)
    {
        GameObject.SetActive(true);
        myDragon = dragon;
        DragonTurnToFront();
    }

    // Views ----------------------------------------------------------------------------------------------------

    public void DragonTurnToFront() => Turn(true);

    public void DragonTurnToBack() => Turn(false);

    private void Turn(bool front)
    {
        // The view is set before the early return, so it is kept even when nothing can be drawn
        // yet, and before BestiaryPose, which reads it to choose place and scale.
        isFront = front;
        if (myDragon is null || Skeleton is not { } s || SkeletonRect is not { } rt) return;
        s.Load(front ? myDragon.SkeletonFilePathFront : myDragon.SkeletonFilePathBack);
        var (pos, scale) = BestiaryPose();
        rt.AnchoredPosition3D = pos;
        rt.LocalScale = new Vector3(scale, scale, 1f);
        s.Rig.Initialize();
    }

    // The species' bestiary place and size for the view shown now.
    private (Vector3 pos, float scale) BestiaryPose()
    {
        // Without species data the creature stands at the origin at normal size. A stored scale of
        // 0 is read as 1, since 0 would make it invisible.
        if (myDragon?.DragonData is not { } species) return (Vector3.Zero, 1f);
        float s = isFront ? species.BestiaryScaleFront : species.BestiaryScaleBack;
        return (isFront ? species.BestiaryFrontPos : species.BestiaryBackPos, s == 0f ? 1f : s);
    }

    // Roaming --------------------------------------------------------------------------------------------------

    public IEnumerator RandomizeNewMovement()
    {
        if (!isFreeMoving) yield break;
        yield return new WaitForSeconds(Random.Range(2.5f, 8f));
        // Checked again because a pause or call may have come during the wait of 2.5 to 8 s;
        // without this the creature would walk off while held.
        if (!isFreeMoving) yield break;
        if (Random.Range(0, 5) == 0) PlaySpecialAnimationThatDragonHave();
        var p = Rect.AnchoredPosition3D;
        // The target is clamped, not the step: from x 1600 a step of 250 gives 1850, which becomes
        // 1750.
        float x = Math.Clamp(p.X + Random.Range(-300f, 300f), MinX, MaxX);
        float y = Math.Clamp(p.Y + Random.Range(-100f, 100f), MinY, MaxY);
        Move(Runtime.Current.Tweens.To(() => Rect.AnchoredPosition3D.X, v => Rect.AnchoredPosition3D = Rect.AnchoredPosition3D with { X = v }, x, 2f, this));
        // X and Y are separate tweens of equal length, and only the Y tween starts the next round.
        // A restart on both would double the number of running loops each time.
        Move(Runtime.Current.Tweens.To(() => Rect.AnchoredPosition3D.Y, v => Rect.AnchoredPosition3D = Rect.AnchoredPosition3D with { Y = v }, y, 2f, this)
            .OnComplete(() => StartRoutine(RandomizeNewMovement())));
    }

    private Tween Move(Tween t)
    {
        moves.Add(t);
        return t;
    }

    private void StopMoves()
    {
        // Finished tweens stay in the list until it is cleared here, so only active ones are
        // killed.
        foreach (var t in moves) if (t.IsActive) t.Kill();
        moves.Clear();
    }

    public void PlaySpecialAnimationThatDragonHave()
    {
        // A selected creature holds back its special animations until it has been called to the
        // front.
        if (BoxFollowsMe && !isCalled) return;
        if (Skeleton is not { } s) return;
        string? name = (HaveAttackAnimation, HaveMagicAnimation) switch
        {
            (true, true) => Random.Range(0, 2) == 0 ? "attack" : "magic",
            (true, false) => "attack",
            (false, true) => "magic",
            _ => null,
        };
        if (name is null) return;
        // The special animation plays once; the looping one is queued behind it on the same track,
        // so the creature does not stay in its last pose.
        s.Animator.SetAnimation(0, name, false);
        s.Animator.AddAnimation(0, "animation", true, 0f);
    }

    // Ring -----------------------------------------------------------------------------------------------------

    private Image? Ring => followedRing?.GetComponent<Image>();

    private void HideRingNow()
    {
        followedRing?.SetActive(false);
    }

    public void ShowFollowedRing()
    {
        if (followedRing is null || Ring is not { } ring) return;
        // Size and colour are set before the ring is activated, so it does not flash at full size
        // before shrinking from 1.2 to 1.
        followedRing.Transform.LocalScale = new Vector3(1.2f);
        ring.Color = Color.Clear;
        followedRing.SetActive(true);
        followedRing.Transform.TweenLocalScale(1f, 0.3f);
        ring.TweenColor(Color.White with { A = 0.3f }, 0.3f);
    }

    public void HideFollowedRing()
    {
        if (followedRing is null || Ring is not { } ring) return;
        followedRing.Transform.LocalScale = Vector3.One;
        ring.Color = Color.White with { A = 0.3f };
        followedRing.Transform.TweenLocalScale(1.2f, 0.3f);
        // The ring is deactivated only after its fade, otherwise the tween would not be seen.
        ring.TweenColor(Color.Clear, 0.3f).OnComplete(() => followedRing.SetActive(false));
    }

    // Depth ----------------------------------------------------------------------------------------------------

    private void SetSorting()
    {
        // Nearer slots draw over farther ones: an offset of 2 gives order 12, an offset of -1
        // gives 9.
        if (GetComponent<Canvas>() is { } c) c.SortingOrder = layerOffset + 10;
    }

    private Tween TweenZ(float z, float duration) =>
        Runtime.Current.Tweens.To(() => Rect.AnchoredPosition3D.Z, v => Rect.AnchoredPosition3D = Rect.AnchoredPosition3D with { Z = v }, z, duration, this);

    public void DragonUpscale()
    {
        float z = Rect.AnchoredPosition3D.Z;
        // The limit itself is excluded. From z 0 four steps reach -40; a fifth would give -50 and
        // is refused.
        if (!scalingEnded || !(z - 10f > -50f)) return;
        Sound?.PlayConfirm();
        layerOffset++;
        SetSorting();
        scalingEnded = false;
        TweenZ(z - 10f, 0.3f).OnComplete(() => scalingEnded = true);
    }

    public void DragonDownscale()
    {
        float z = Rect.AnchoredPosition3D.Z;
        // Mirrors the near limit: from z 0 the farthest step reached is 40, because 50 is refused.
        if (!scalingEnded || !(z + 10f < 50f)) return;
        Sound?.PlayConfirm();
        layerOffset--;
        SetSorting();
        TweenZ(z + 10f, 0.3f).OnComplete(() => scalingEnded = true);
    }

    // Pause ----------------------------------------------------------------------------------------------------

    public void DragonPause()
    {
        if (isPaused || !scalingEnded) return;
        Sound?.PlayConfirm();
        if (Skeleton is { } s) s.TimeScale = 0.1f;
        isPaused = true;
        // The flag falls before the tweens are killed, so a roaming routine that wakes later ends
        // at its check.
        isFreeMoving = false;
        StopMoves();
    }

    public void DragonContinue()
    {
        if (!isPaused || !scalingEnded) return;
        Sound?.PlayConfirm();
        if (Skeleton is { } s) s.TimeScale = 1f;
        isPaused = false;
        isFreeMoving = true;
        // The loop ended during the pause and does not resume by itself, so it is started anew.
        StartRoutine(RandomizeNewMovement());
    }

    /// <summary>
    /// Undoes the double speed that selection gives, but leaves a paused creature at its slow 0.1.
    /// </summary>
    public void ResetTimeScale()
    {
        if (Skeleton is { } s) s.TimeScale = isPaused ? 0.1f : 1f;
    }

    // Call and send back ---------------------------------------------------------------------------------------

    public void DragonCall()
    {
        if (isCalled || !scalingEnded) return;
        Sound?.PlayClip(callSE);
        // Must run before scalingEnded is cleared, or DragonContinue would return and leave a
        // paused creature paused. It sets isFreeMoving, so that flag is cleared only afterwards.
        // For a creature that is not paused it does nothing.
        DragonContinue();
        ResetTimeScale();
        leisureChoiceBox?.SetActive(false);
        scalingEnded = false;
        isCalled = true;
        isFreeMoving = false;
        HideFollowedRing();
        StopMoves();
        if (GetComponent<Canvas>() is { } c) c.SortingOrder = 17;
        Move(Runtime.Current.Tweens.To(() => Rect.AnchoredPosition3D.Y, v => Rect.AnchoredPosition3D = Rect.AnchoredPosition3D with { Y = v }, 0f, 1.5f, this));
        // The called depth of -60 lies beyond what DragonUpscale allows. Petting and sending back
        // are told apart from selection by isCalled, but sending back must also wait for this
        // tween.
        Move(TweenZ(-60f, 1.5f).OnComplete(() => scalingEnded = true));
    }

    public void DragonBye()
    {
        if (!isCalled || !scalingEnded) return;
        // Clicks stay off during the 1.5 s way back, while isCalled is still true and a click
        // would count as petting.
        if (GetComponent<Image>() is { } own) own.RaycastTarget = false;
        scalingEnded = false;
        if (GetComponent<Canvas>() is { } c) c.SortingOrder = 10;
        ResetTimeScale();
        // Petting moves the skeleton within the slot, so it is led back to its bestiary place
        // while the slot itself returns to depth 0.
        var (pos, _) = BestiaryPose();
        SkeletonRect?.TweenAnchorPos3D(pos, 1.5f);
        Move(TweenZ(0f, 1.5f).OnComplete(() =>
        {
            if (GetComponent<Image>() is { } img) img.RaycastTarget = true;
            isCalled = false;
            scalingEnded = true;
            // Has to be set before the routine starts, which would otherwise quit at its first
            // check.
            isFreeMoving = true;
            StartRoutine(RandomizeNewMovement());
        }));
    }

    // Clicks ---------------------------------------------------------------------------------------------------

    public void ClickDragon()
    {
        var box = Box;
        // A free or paused slot that is not yet selected becomes selected. A called slot is
        // neither free nor paused, so its clicks fall through to petting. A click on a free slot
        // already selected does nothing.
        if ((isFreeMoving || isPaused) && !BoxFollowsMe)
        {
            // The former slot gives up its ring and speed before the box changes hands, and is
            // sent back if it was called.
            if (box?.dragonFollowed?.GetComponent<DragonLeisure>() is { } other)
            {
                other.HideFollowedRing();
                other.ResetTimeScale();
                if (other.isCalled) other.DragonBye();
            }
            ShowFollowedRing();
            if (box is not null) box.dragonFollowed = GameObject;
            ScatterEffects();
            if (isPaused) Play(sleepEffect);
            else
            {
                if (Skeleton is { } s) s.TimeScale = 2f;
                Play(happyEffect);
            }
            Sound?.PlaySelect();
            if (box is not null)
            {
                // The box is placed and refreshed before it is shown, so it does not appear at the
                // former creature's position. dragonFollowed has to name this slot by then.
                box.UpdatePos();
                box.RefreshButtons();
                box.GameObject.SetActive(true);
            }
            return;
        }
        if (!isCalled || !loveEnded) return;
        Sound?.PlayClip(loveSE);
        ScatterEffects();
        loveEnded = false;
        Play(loveEffect);
        if (Random.Range(0, 2) == 0) PlaySpecialAnimationThatDragonHave();
        Jump();
        Affection();
    }

    private void Jump()
    {
        if (SkeletonRect is not { } rt) return;
        var (pos, _) = BestiaryPose();
        // At least 1, so a height of 0 cannot cause a division by zero.
        float h = Math.Max(1, Runtime.Current.App.ScreenHeight);
        bool lower = Input.MousePosition.Y / h < 0.5f;
        // The jump leads away from the clicked edge: at height 1000 a pointer y of 300 gives 0.3
        // and a shift of 0 to 400, while 700 gives -400 to 0. Targets are measured from the
        // bestiary place, so repeated petting does not make the creature drift.
        float dy = lower ? Random.Range(0f, 400f) : Random.Range(-400f, 0f);
        rt.TweenAnchorPosX(pos.X + Random.Range(-100f, 100f), 1f);
        rt.TweenAnchorPosY(pos.Y + dy, 1f).OnComplete(() => loveEnded = true);
    }

    // Past 9 the creature is as fond as it gets: the first petting after that tells the player, once per visit.
    private void Affection()
    {
        if (myDragon is null) return;
        if (myDragon.lovePoint > 9)
        {
            if (statsUpHintShown) return;
            statsUpHintShown = true;
            MazeMethods.InScene()?.FlowchartMessageNoFocus("StatsUp");
            return;
        }
        // At 9 points this gives 10, and the next petting takes the branch above instead.
        myDragon.lovePoint = Math.Min(MaxLove, myDragon.lovePoint + 1);
    }

    private void ScatterEffects()
    {
        Place(sleepEffect, 300f);
        Place(happyEffect, 300f);
        Place(loveEffect, 200f);
    }

    /// <summary>
    /// The range applies both ways on each axis: 300 means -300 to 300 around the anchor. An effect
    /// that is missing or has no RectTransform is left alone.
    /// </summary>
    private static void Place(GameObject? effect, float range)
    {
        if (effect?.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(Random.Range(-range, range), Random.Range(-range, range));
    }

    private static void Play(GameObject? effect) => effect?.GetComponent<ParticleSystem>()?.Play();
}
