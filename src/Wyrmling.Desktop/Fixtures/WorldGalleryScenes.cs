using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// Fixture scenes of the world layer, for window checks: "WorldGallery" (two creature puppets facing each other,
/// a particle burst, a blurred background camera under a panel) and "PanoramaGallery" (a looping panorama with
/// its camera moving across the seam).
/// </summary>
public static class WorldGalleryScenes
{
    public const string World = "WorldGallery";
    public const string Panorama = "PanoramaGallery";
    public const string Effects = "ScreenEffectsGallery";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(World, _ => BuildWorld());
        runtime.Scenes.Register(Panorama, _ => BuildPanorama());
        runtime.Scenes.Register(Effects, _ => BuildEffects());
    }

    private const int BackgroundLayer = 8, PlayerLayer = 17, EnemyLayer = 18;

    private static void BuildWorld()
    {
        var back = new GameObject("BackgroundCamera") { Tag = BlurFilter.NeedBlurTag };
        back.Transform.Position = new Vector3(0, 0, -10);
        var backCam = back.AddComponent<Camera>();
        backCam.Depth = -1;
        backCam.SetLayers(BackgroundLayer);
        back.AddComponent<BlurFilter>().Rate = 15f;

        var bg = new GameObject("Arena") { Layer = BackgroundLayer };
        bg.Transform.Position = new Vector3(0, 0, 20);
        bg.Transform.LocalScale = new Vector3(3.3f, 3.3f, 1f);
        bg.AddComponent<SpriteRenderer>().Load("Backgrounds/Arena");

        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(0, -0.75f, -10);
        var cam = main.AddComponent<Camera>();
        cam.ClearFlags = CameraClear.DepthOnly;
        cam.SetLayers(PlayerLayer, EnemyLayer);

        var player = new GameObject("PlayerCreature") { Layer = PlayerLayer };
        player.Transform.Position = new Vector3(-2.6f, -3.6f, -4f);
        player.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var pp = player.AddComponent<Puppet>();
        pp.Load("SkeletonDatas/Emberling-Back_SkeletonData");

        var enemy = new GameObject("EnemyCreature") { Layer = EnemyLayer };
        enemy.Transform.Position = new Vector3(3.2f, -3.2f, 3f);
        enemy.Transform.LocalScale = new Vector3(-1f, 1f, 1f); // faces left, towards the player
        var ep = enemy.AddComponent<Puppet>();
        ep.Load("SkeletonDatas/Tidewyrm-Front_SkeletonData");

        var burst = new GameObject("HitEffect") { Layer = EnemyLayer };
        burst.Transform.Position = new Vector3(0.6f, -1.6f, 0.5f); // between the two, where a hit would land
        var ps = burst.AddComponent<ParticleSystem>();
        ps.Effect = new ParticleEffectAsset { Kind = ParticlePreset.Burst, Color = new EColor(1f, 0.65f, 0.2f), Size = 0.3f, Count = 30, Lifetime = 1.2f, Speed = 4f, Duration = 0.4f, Loop = true };
        ps.PlayOnAwake = true;

        var canvas = UiBuild.Canvas("GalleryCanvas", 10);
        var panel = UiBuild.Rect("Panel", canvas.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -40), new Vector2(760, 260), new Vector2(1, 1));
        UiBuild.Image(panel, new EColor(0.08f, 0.1f, 0.16f, 0.82f));
        // A video plays into the shared render texture, shown by a raw image in the corner.
        var video = new GameObject("VideoPlayer").AddComponent<VideoPlayer>();
        video.LoadClip("BackgroundMovies/Rain");
        video.IsLooping = true;
        video.TargetTexture = RenderTexture.Named("RenderTexture");
        var screen = UiBuild.Rect("VideoScreen", canvas.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-40, 40), new Vector2(384, 216), new Vector2(1, 0));
        screen.GameObject.AddComponent<RawImage>().Texture = video.TargetTexture;

        // A creature inside the interface, as bosses and the bestiary show them.
        var badge = UiBuild.Rect("PanelCreature", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(180, 200), new Vector2(0, 0.5f));
        badge.GameObject.AddComponent<PuppetGraphic>().Load("SkeletonDatas/Glimmerfin-Front_SkeletonData");

        // A picture with a glitch material, as a story scene glitches a building.
        var tower = UiBuild.Rect("GlitchedTower", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(215, 0), new Vector2(90, 190), new Vector2(0, 0.5f));
        var towerImage = UiBuild.Image(tower, EColor.White, Sprite.Load("Stations/Tower"));
        towerImage.Material = new Material("Glitch");
        towerImage.Material.SetFloat(TextGlitch.GlitchFade, 0.5f);

        // An effect loaded by path glittering inside the interface.
        var glitter = UiBuild.Rect("PanelGlitter", panel, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-110, -20), new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var glitterFx = glitter.GameObject.AddComponent<ParticleSystem>();
        glitterFx.Load("Effects/PickupGlitter");
        glitterFx.Loop = true;
        glitterFx.PlayOnAwake = true;
        glitter.GameObject.AddComponent<ParticleGraphic>();

        var title = UiBuild.Rect("Title", panel, Vector2.Zero, Vector2.One, new Vector2(100, 0), new Vector2(-248, -48));
        UiBuild.Text(title, "World gallery\n<color=#ffb347>blurred camera below</color>\n世界画廊", 40, EColor.White, TextAnchor.MiddleCenter);
    }

    private static void BuildPanorama()
    {
        var camGo = new GameObject("BackgroundCameraPers");
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.BackgroundColor = EColor.Black;

        var contents = new GameObject("MazeItems");
        var picture = new GameObject("Panorama", contents.Transform);
        picture.Transform.LocalPosition = new Vector3(0, 0, 1f);
        picture.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = StandInPictures.Panorama("Maze/Gallery", 4096);
        var wanderer = new GameObject("Wanderer", contents.Transform);
        float length = sprite.Size.X * picture.Transform.LocalScale.X;
        // Near the left end, so it shows beside the seam once the camera has wrapped.
        wanderer.Transform.LocalPosition = new Vector3(-length / 2f + 4f, -5.2f, 0.5f);
        wanderer.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        wanderer.AddComponent<Puppet>().Load("SkeletonDatas/Mossback-Front_SkeletonData");

        // The loop: a copy of the contents on each side, one loop length away.
        foreach (var side in new[] { -1f, 1f })
        {
            var copy = GameObject.Instantiate(contents);
            copy.Name = side < 0 ? "MazeItems(-L)" : "MazeItems(+L)";
            copy.Transform.Position = new Vector3(side * length, 0, 0);
        }
        var drift = camGo.AddComponent<PanoramaDrift>();
        drift.LoopLength = length;
        // Start just short of the seam at +L/2; the camera crosses it at frame 30.
        camGo.Transform.Position = new Vector3(length / 2f - 1.5f, 0, -10);

        var canvas = UiBuild.Canvas("GalleryCanvas", 10);
        var label = UiBuild.Rect("Label", canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -40), new Vector2(900, 80), new Vector2(0, 1));
        UiBuild.Text(label, "Panorama gallery: the loop seam", 36, EColor.White);
    }

    /// <summary>The same view through four cameras, one per quarter of the screen, each under one screen effect.</summary>
    private static void BuildEffects()
    {
        var bg = new GameObject("Backdrop");
        bg.Transform.Position = new Vector3(0, 0, 10);
        bg.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        bg.AddComponent<SpriteRenderer>().Load("Backgrounds/Studio");
        Camera Quarter(string name, float x, float y)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, -10);
            var cam = go.AddComponent<Camera>();
            cam.Rect = new ViewportRect(x, y, 0.5f, 0.5f);
            return cam;
        }
        Quarter("EyelidCamera", 0f, 0.5f).GameObject.AddComponent<EyelidBlink>().Amount = 0.5f;
        var focus = Quarter("FocusCamera", 0.5f, 0.5f).GameObject.AddComponent<FocusTransition>();
        focus.Transitioning = true;
        focus.Cutoff = 1.9f;
        Quarter("CutoffCamera", 0f, 0f).GameObject.AddComponent<SoftCutoff>().Cutoff = 0.5f;
        Quarter("FadeCamera", 0.5f, 0f).GameObject.AddComponent<ScreenFade>().Color = EColor.Black with { A = 0.5f };
    }

    /// <summary>
    /// Slides its camera along x and wraps it by the loop length when it passes half a loop. It moves by frames, not
    /// seconds, so the picture at frame N is the same on any machine.
    /// </summary>
    public sealed class PanoramaDrift : Component
    {
        public const float StepPerFrame = 0.05f;
        public float LoopLength = 40f;

        protected override void Update()
        {
            var p = Transform.Position;
            float x = p.X + StepPerFrame;
            if (x > LoopLength / 2f) x -= LoopLength;
            else if (x < -LoopLength / 2f) x += LoopLength;
            Transform.Position = p with { X = x };
        }
    }
}
