/*
 * Adds the leisure space to a maze: a video surface, a stage with a row of creature slots and the
 * choice box, all seen through the maze camera. BuildLeisure reads the slot count, builds the
 * stage and hands the slots to SystemMaze1 on the flowchart object, which runs the space. Slot
 * equips one creature place, and LeisureEffect makes the particle effects it carries. b.Camera has
 * to exist first.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

// The leisure space: the video surface behind, a stage of creature slots that slides with the camera, the box.
public static partial class MazeSceneBuilder
{
    /// <summary>
    /// Slot picks by index: 0 for sleep, 1 for happy, 2 for love.
    /// </summary>
    private static readonly Color[] EffectColors = { new(0.6f, 0.7f, 1f), new(1f, 0.9f, 0.4f), new(1f, 0.45f, 0.7f) };

    private static void BuildLeisure(MazeBuild b, SceneValues leisure)
    {
        int slots = leisure.Int("slots", 4);
        // The problem is noted and building goes on with the smaller number.
        if (slots < 4) leisure.Problem("slots", "the leisure space needs a slot for each of a team's four creatures");

        var videoCanvas = UiBuild.Canvas("VideoCanvas", -5);
        videoCanvas.RenderMode = CanvasRenderMode.Camera;
        videoCanvas.WorldCamera = b.Camera;
        var surface = UiBuild.Stretch("VideoBackground", videoCanvas.Transform);
        var raw = surface.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        surface.GameObject.AddComponent<EasyVideo>();

        // Order 1 puts the stage over the pointer area on 0, so a creature can be clicked before
        // the drag surface takes the pointer.
        var canvas = UiBuild.Canvas("LeisureCanvas", 1);
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = b.Camera;
        var stage = UiBuild.Rect("Stage", canvas.Transform, Vector2.Zero, new Vector2(1920, 1080));
        var follower = stage.GameObject.AddComponent<LeisureStage>();
        follower.cameraPers = b.Camera.GameObject;
        // The distance from the camera to the plane of the maze contents.
        follower.depth = ContentsZ - CameraZ;

        var list = new List<DragonLeisure>();
        for (int i = 0; i < slots; i++) list.Add(Slot(stage, i, slots));
        LeisureChoiceBox.Build(stage);
        leisure.ReportUnread();

        // An existing flowchart object, even an inactive one, is reused, and so is its script;
        // otherwise they are created. This avoids a second script with its own list of creatures.
        var flowchart = GameObject.Find(Exploration.FlowchartContract.Flowchart, includeInactive: true) ?? new GameObject(Exploration.FlowchartContract.Flowchart);
        var script = flowchart.GetComponent<SystemMaze1>() ?? flowchart.AddComponent<SystemMaze1>();
        script.video = surface.GameObject;
        script.dragonLeisures = list;
        script.hideWhenFocus.Add(stage.GameObject);
    }

    private static DragonLeisure Slot(RectTransform stage, int i, int count)
    {
        // Centres the row on the stage with 320 units between slots. With 4 slots the offsets are
        // -1.5, -0.5, 0.5 and 1.5 steps, so x is -480, -160, 160 and 480; dividing by 2f keeps the
        // halves.
        float x = (i - (count - 1) / 2f) * 320f;
        var rt = UiBuild.Rect("DragonLeisure", stage, new Vector2(x, -120), new Vector2(340, 380));
        var c = rt.GameObject.AddComponent<Canvas>();
        c.OverrideSorting = true;
        c.SortingOrder = 10;
        // The slot is a canvas of its own, so it gets its own raycaster to receive clicks. The
        // clear image below gives those clicks a target as large as the slot.
        rt.GameObject.AddComponent<GraphicRaycaster>();
        UiBuild.Image(rt, Color.Clear);
        var slot = rt.GameObject.AddComponent<DragonLeisure>();
        rt.GameObject.AddComponent<EventTrigger>().Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) slot.ClickDragon(); });

        // Made before the skeleton, so it lies behind the creature, and clear until the slot is
        // followed.
        var ring = UiBuild.Rect("FollowedRing", rt, new Vector2(0, -170), new Vector2(360, 120));
        UiBuild.Image(ring, Color.Clear, new Sprite(MazeArt.Ring("leisure-follow", new Color(0.6f, 0.95f, 1f)))).RaycastTarget = false;
        slot.followedRing = ring.GameObject;

        var skeleton = UiBuild.Rect("Skeleton", rt, Vector2.Zero, new Vector2(320, 320));
        // No creature is loaded here; the puppet stays empty until the slot is given one.
        skeleton.GameObject.AddComponent<PuppetGraphic>();
        slot.dragonSkeleton = skeleton.GameObject;

        slot.sleepEffect = LeisureEffect(rt, "SleepEffect", EffectColors[0]);
        slot.happyEffect = LeisureEffect(rt, "HappyEffect", EffectColors[1]);
        slot.loveEffect = LeisureEffect(rt, "LoveEffect", EffectColors[2]);
        slot.loveSE = Runtime.Current.Resources.Load<AudioClipAsset>("SoundEffects/LeisureLove");
        slot.callSE = Runtime.Current.Resources.Load<AudioClipAsset>("SoundEffects/LeisureCall");
        return slot;
    }

    private static GameObject LeisureEffect(RectTransform parent, string name, Color color)
    {
        var rt = UiBuild.Rect(name, parent, Vector2.Zero, new Vector2(10, 10));
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        ps.Effect = ParticleEffectAsset.Preset(ParticlePreset.Sparkle, color, 0.3f, name);
        // Draws the particles as part of the canvas, so they are layered with the slot.
        rt.GameObject.AddComponent<ParticleGraphic>();
        return rt.GameObject;
    }
}
