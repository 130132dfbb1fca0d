using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The save lesson: the scene's flowchart starts by itself; it leaves the player only the menu (progress 1), whose
/// opening shows the hints and whose save raises progress to 2; closing it then starts "GoToMaze".
/// </summary>
public sealed class TeachSave : Component
{
    public const string GoToMaze = "GoToMaze";

    /// <summary>Over the scene's mask (10) and the review buttons (7), under the in-game menu (40).</summary>
    public const int VideoClickOrder = NarrativeMethods.MaskOrder + 1;

    public static readonly SceneScriptContract Contract = SceneScriptContract.For<TeachSave>()
        .Handler(nameof(BanVideoSkip), s => s.BanVideoSkip())
        .Handler(nameof(ShowMainMenuAndBlockDialog), s => s.ShowMainMenuAndBlockDialog())
        .Handler("JudgeIsHintPC", _ => Shapes.Judge("IsHintPC", Prologue.IsWindowsDesktop))
        .Handler(nameof(ShowHintGroup1), s => s.ShowHintGroup1())
        .Handler(nameof(HideHintGroup1), s => s.HideHintGroup1())
        .Bool("IsHintPC")
        .Blocks(GoToMaze)
        .Objects("storyCanvas3", "videoCanvas", "videoSkipHint", "videoSkipBackground")
        .Lists("hintGroup1")
        .Build();

    public GameObject? storyCanvas3, videoCanvas, videoSkipHint, videoSkipBackground;
    public List<GameObject> hintGroup1 = new();

    // The video's skip sits beside the script; at progress 2 it alone starts "GoToMaze".
    protected override void Awake()
    {
        if (GetComponent<VideoSkip>() is not null) return;
        var skip = new VideoSkip
        {
            hint = videoSkipHint?.GetComponent<Text>(),
            blackBackground = videoSkipBackground?.GetComponent<Image>(),
            videoCanvas = videoCanvas,
        };
        GameObject.AddComponent(skip);
        BindVideoClick(skip);
    }

    // A click or tap on the video goes to the skip. The dialogue's click area and the scene's mask lie over the
    // story pictures, so the video's catcher draws above them; it lives on the video's canvas and goes with it, leaving
    // the dialogue its clicks once the video is over.
    private void BindVideoClick(VideoSkip skip)
    {
        if (videoCanvas is null) return;
        var area = UiBuild.Stretch("VideoClick", videoCanvas.Transform);
        var canvas = area.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = VideoClickOrder;
        area.GameObject.AddComponent<GraphicRaycaster>();
        UiBuild.Image(area, Color.Clear);
        area.GameObject.AddComponent<Button>().OnClick.AddListener(skip.ClickVideo);
    }

    protected override void Start() => Stage.Hide(storyCanvas3);

    /// <summary>The video can no longer be skipped: its canvas goes and the skip on this object stops.</summary>
    public void BanVideoSkip()
    {
        Stage.Hide(videoCanvas);
        if (GetComponent<VideoSkip>() is { } skip) skip.Enabled = false;
    }

    public void ShowMainMenuAndBlockDialog()
    {
        Stage.Show(storyCanvas3);
        Player.BanFlowchartDialogueInput(true);
        HideHintGroup1();
        Player.StoryProgress = 1;
    }

    public void ShowHintGroup1() => Stage.ShowAll(hintGroup1);

    public void HideHintGroup1() => Stage.HideAll(hintGroup1);
}
