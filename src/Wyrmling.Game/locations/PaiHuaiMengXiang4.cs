/*
 * Runs a panorama whose camera moves sideways and wraps round at the edges. Awake lifts the story
 * progress to at least 2, and Start hides late-game objects, measures the panorama and schedules
 * the opening. The flowchart then calls StartTurnAround, which sets isTurning and turningSpeed;
 * Update moves the camera from these two fields until EndTurn stops and recentres it.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>The first dream floor a new game enters (progress 2): a panorama that can turn around the player.</summary>
public sealed class PaiHuaiMengXiang4 : Component
{
    public const float TurnSpeed = 30f, TurnSeconds = 1.5f;

    /// <summary>
    /// LookAround chains its three moves, so the glance left, right and back to the centre takes 8
    /// seconds in all.
    /// </summary>
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<PaiHuaiMengXiang4>()
        .Opening(s => s.StartInitialBlock())
        .Handler(nameof(StartTurnAround), s => s.StartTurnAround())
        .Handler("StopTurnAround", s => s.isTurning = false)
        .Handler("LookAround", s => Stage.Then(Stage.CameraX(s.cameraPers, -40f, 2f),
            () => Stage.Then(Stage.CameraX(s.cameraPers, 40f, 4f), () => Stage.CameraX(s.cameraPers, 0f, 2f))))
        .Handler("ResetCameraPos", s => Stage.CameraAt(s.cameraPers, new Vector3(0, 0, -10)))
        .Handler("CameraFocusMailIcon", s => s.cameraPers?.Transform.TweenPositionZ(20f, 1f))
        .Handler("CameraNotFocusMailIcon", s => s.cameraPers?.Transform.TweenPositionZ(-10f, 1f))
        .Handler("SetStoryProgress3", _ => Shapes.Progress(3))
        .Delayed(nameof(EndTurn), s => s.EndTurn())
        .Blocks("Dialogue1", "Music")
        .Objects("exitRing", "cameraPers", "mazeItems")
        .Lists("hideBefore8")
        .Build();

    public GameObject? exitRing, cameraPers, mazeItems;
    public List<GameObject> hideBefore8 = new();
    public bool isTurning;
    public float turningSpeed;
    public float mapLength;

    protected override void Awake()
    {
        // Lower progress is raised before the opening is scheduled, because "Dialogue1" plays at
        // exactly 2. Higher progress is left alone.
        if (Player.StoryProgress < 2) Player.StoryProgress = 2;
        Shapes.DreamMiniMap(collectionCounts: true);
    }

    protected override void Start()
    {
        if (Player.StoryProgress <= 7)
        {
            Stage.Hide(exitRing);
            Stage.HideAll(hideBefore8);
        }
        // A width of 400 gives a mapLength of 40, so the camera wraps at -20 and 20.
        mapLength = MapWidth() / 10f;
        SceneScriptFrame.ScheduleOpening(this);
    }

    // The contents' first rectangle child gives the loop's width; the contents themselves when they have none.
    private float MapWidth()
    {
        if (mazeItems is null) return 0f;
        foreach (var child in mazeItems.Transform.Children)
            if (child is Engine.Ui.RectTransform r) return r.SizeDelta.X;
        return (mazeItems.Transform as Engine.Ui.RectTransform)?.SizeDelta.X ?? 0f;
    }

    protected override void Update()
    {
        // A mapLength of zero means that no width was found. Turning is skipped then, since
        // subtracting zero could not wrap the camera and it would drift away.
        if (!isTurning || cameraPers is null || mapLength <= 0f) return;
        var t = cameraPers.Transform;
        float x = t.Position.X + turningSpeed * Time.DeltaTime;
        // With a mapLength of 40, a step from 19.8 to 20.4 lands on -19.6. One length is taken off
        // per frame, which suffices while a frame's step is shorter than the map.
        if (x > mapLength / 2f) x -= mapLength;
        else if (x < -mapLength / 2f) x += mapLength;
        t.Position = t.Position with { X = x };
    }

    public static IReadOnlyList<OpeningRule> OpeningList() => new[]
    {
        OpeningRule.If(() => Player.StoryProgress == 2, "Dialogue1"),
        OpeningRule.Else("Music"),
    };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    public void StartTurnAround()
    {
        isTurning = true;
        turningSpeed = TurnSpeed;
        Invoke(nameof(EndTurn), TurnSeconds);
    }

    private void EndTurn()
    {
        // The speed goes to zero but isTurning stays set until StopTurnAround clears it; Update
        // then writes back the same X. The recentring happens even if StopTurnAround came before
        // the timer ran out.
        turningSpeed = 0f;
        if (cameraPers is not null) cameraPers.Transform.Position = cameraPers.Transform.Position with { X = 0f };
    }
}
