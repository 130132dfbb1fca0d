using System.Collections;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Skipping the save lesson's opening video: Escape skips at once; Space, Return or a click first shows a hint for a
/// second, and a second press while it shows skips. Coming back at story progress 2 the video is not shown at all.
/// The hint and its backdrop fade to the colours the scene gave them and are clear while hidden.
/// </summary>
public sealed class VideoSkip : Component
{
    public const string SkipVideoBlock = "SkipVideo", GoToMazeBlock = "GoToMaze";
    public const int SeenProgress = 2;
    public const float FadeSeconds = 0.25f, HintSeconds = 1f;

    public Text? hint;
    public Image? blackBackground;
    public bool hintIsShowing;
    public GameObject? videoCanvas;

    private Color hintShown = Color.White, backgroundShown = Color.White;

    static VideoSkip()
    {
        Operations.Register<VideoSkip>(nameof(ClickVideo), v => v.ClickVideo());
    }

    protected override void Awake()
    {
        if (hint is not null)
        {
            hintShown = hint.Color;
            hint.Color = Color.Clear;
        }
        if (blackBackground is not null)
        {
            backgroundShown = blackBackground.Color;
            blackBackground.Color = Color.Clear;
        }
    }

    protected override void Start()
    {
        if (Player.StoryProgress != SeenProgress) return;
        videoCanvas?.SetActive(false);
        Player.StartBlock(GoToMazeBlock);
        Enabled = false;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Player.StartBlock(SkipVideoBlock);
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) ClickVideo();
    }

    public void ClickVideo()
    {
        if (hintIsShowing)
        {
            Player.StartBlock(SkipVideoBlock);
            return;
        }
        hintIsShowing = true;
        hint?.TweenColor(hintShown, FadeSeconds);
        blackBackground?.TweenColor(backgroundShown, FadeSeconds);
        StartRoutine(FadeHint());
    }

    private IEnumerator FadeHint()
    {
        yield return new WaitForSeconds(HintSeconds);
        blackBackground?.TweenColor(Color.Clear, FadeSeconds);
        if (hint is null)
        {
            hintIsShowing = false;
            yield break;
        }
        hint.TweenColor(Color.Clear, FadeSeconds).OnComplete(() => hintIsShowing = false);
    }
}
