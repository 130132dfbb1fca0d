using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The looping panorama of a maze, on the maze interface canvas: copies the contents once to each side, slides the
/// panorama camera by keys, screen edges, drag and click, wraps it at half a loop, tilts it on a click, moves it in
/// on a focus and back, and shows the tutorial and fool-proofing hints.
/// </summary>
public sealed partial class MazeButtons : Component
{
    static MazeButtons()
    {
        Operations.Register<MazeButtons>(nameof(InScreen), m => m.InScreen());
        Operations.Register<MazeButtons>(nameof(OutScreen), m => m.OutScreen());
        Operations.Register<MazeButtons>(nameof(StopCamera), m => m.StopCamera());
        Operations.Register<MazeButtons>(nameof(DarkenAppear), m => m.DarkenAppear());
        Operations.Register<MazeButtons>(nameof(DarkenDisappear), m => m.DarkenDisappear());
        Operations.Register<MazeButtons>(nameof(StartDragHintMoveRight), m => m.StartDragHintMoveRight());
        Operations.Register<MazeButtons>(nameof(StartDragHintMoveLeft), m => m.StartDragHintMoveLeft());
        Operations.Register<MazeButtons>(nameof(StartDragHint2MoveRight), m => m.StartDragHint2MoveRight());
        Operations.Register<MazeButtons>(nameof(StartDragHint2MoveLeft), m => m.StartDragHint2MoveLeft());
    }

    /// <summary>Rect units of the contents per world unit: the loop is the contents' width over this.</summary>
    public const float ContentsUnitsPerWorldUnit = 10f;
    public const string ZhuoYe = "琢烨";
    public const string SeekTeacherLv = "寻找吕老师";

    public float cameraSpeed;
    public GameObject? cameraVideo;
    public GameObject? cameraPers;
    public GameObject? cameraRing;
    public float mapLength;
    public float movingSpeed = 40f;
    public GameObject? mazeItems;
    public GameObject? mazeMethods;
    public bool canClick;
    public GameObject? darken, darken2, darken3;
    public GameObject? darken2Hint1, darken2Hint2, darken2Skill;
    public RectTransform? dragHint;
    public List<GameObject> mobileHints = new();
    public Vector3 cameraPoseBefore;
    public bool getClosed;
    public GameObject? leftTrigger, rightTrigger;
    public Image? leftButtonImage, rightButtonImage;
    public Sprite? leftArrowNormal, rightArrowNormal, leftArrowLighten, rightArrowLighten;
    public bool cameraIsMoving;
    public Vector2 mouseWhenStartDrag;
    public bool enterArrowL, enterArrowR;
    public bool recoverMove;
    public GameObject? hint, hintPC;
    public List<Tween> speedTweens = new();
    public int cameraDirection;
    public GameObject? foolProofing;
    public RectTransform? dragHint2;
    public GameObject? keyboardHintA, keyboardHintD;
    public int foolClickTimes;
    public float autoSpeed;

    /// <summary>The copies of the contents at -L and +L, once made.</summary>
    public GameObject?[] contentCopies = new GameObject?[2];

    public float MazePosition => cameraPers?.Transform.Position.X ?? 0f;

    public static bool IsKeyboardHold =>
        Input.GetKey(Key.Left) || Input.GetKey(Key.Right) || Input.GetKey(Key.A) || Input.GetKey(Key.D);

    private static bool IsAndroid => Runtime.Current.App.IsMobile;

    private MazeMethods? Controller => mazeMethods?.GetComponent<MazeMethods>();

    private Camera? Cam => cameraPers?.GetComponent<Camera>();

    protected override void Start()
    {
        Copy();
        if (cameraPers is not null)
        {
            var p = cameraPers.Transform.Position;
            cameraPers.Transform.Position = new Vector3(Player.CameraPositionX, p.Y, p.Z);
            if (cameraRing is not null) cameraRing.Transform.Position = cameraPers.Transform.Position;
        }
        ToggleHintText();
        StartTutorials();
    }

    /// <summary>Builds the loop: the contents copied once to each side, each marker paired with its two copies.</summary>
    public void Copy()
    {
        if (mazeItems is null) return;
        var rect = mazeItems.Transform as RectTransform ?? mazeItems.SelfAndDescendants().Select(g => g.Transform).OfType<RectTransform>().FirstOrDefault();
        if (rect is not null) mapLength = rect.Size.X / ContentsUnitsPerWorldUnit;
        var original = mazeItems.Transform.Position;
        var minus = GameObject.Instantiate(mazeItems);
        minus.Name = mazeItems.Name + "(-L)";
        minus.Transform.Position = new Vector3(-mapLength, original.Y, original.Z);
        var plus = GameObject.Instantiate(mazeItems);
        plus.Name = mazeItems.Name + "(+L)";
        plus.Transform.Position = new Vector3(mapLength, original.Y, original.Z);
        contentCopies = new GameObject?[] { minus, plus };

        var own = mazeItems.GetComponentsInChildren<MazeMechanism>(includeInactive: true);
        var left = minus.GetComponentsInChildren<MazeMechanism>(includeInactive: true);
        var right = plus.GetComponentsInChildren<MazeMechanism>(includeInactive: true);
        for (int i = 0; i < own.Count && i < left.Count && i < right.Count; i++)
            own[i].Copies = new GameObject?[] { left[i].GameObject, right[i].GameObject };

        darken?.SetActive(Player.StoryProgress == 2);
        darken2?.SetActive(Player.StoryProgress == 10);
        darken3?.SetActive(Player.StoryProgress == 12);
    }

    /// <summary>Keeps the movement text of the platform: the touch hint on Android, the desktop one elsewhere.</summary>
    public void ToggleHintText()
    {
        if (IsAndroid) hintPC?.SetActive(false);
        else hint?.SetActive(false);
    }

    private void StartTutorials()
    {
        switch (Player.StoryProgress)
        {
            case 2:
                Controller?.HideMenuTriangle();
                if (!IsAndroid) foreach (var h in mobileHints) h.SetActive(false);
                StartDragHintMoveRight();
                break;
            case 10 when !Player.VariableIs(SeekTeacherLv, true):
                Controller?.HideMenuTriangle();
                SetDarken2Parts();
                break;
            case 12:
                Controller?.HideMenuTriangle();
                break;
        }
    }

    // "琢烨" at level 20 or more has the skill the progress-10 overlay points at; without it, the other hint.
    private void SetDarken2Parts()
    {
        bool strong = (Player.GetDragon(ZhuoYe)?.Level ?? 0) >= 20;
        darken2Hint2?.SetActive(strong);
        darken2Skill?.SetActive(strong);
        darken2Hint1?.SetActive(!strong);
    }

    protected override void Update()
    {
        if (recoverMove)
        {
            if (enterArrowL) DownLeft(false);
            if (enterArrowR) DownRight(false);
            if (Input.GetKey(Key.Left) || Input.GetKey(Key.A)) DownLeft(true);
            if (Input.GetKey(Key.Right) || Input.GetKey(Key.D)) DownRight(true);
            recoverMove = false;
        }
        if (Input.GetKeyUp(Key.Left) || Input.GetKeyUp(Key.A)) UpLeft(true);
        else if (Input.GetKeyUp(Key.Right) || Input.GetKeyUp(Key.D)) UpRight(true);

        ClearPassedOverlay(darken, 2);
        ClearPassedOverlay(darken2, 10);
        ClearPassedOverlay(darken3, 12);
        if (Player.StoryProgress == 10 && !Player.VariableIs(SeekTeacherLv, true)) SetDarken2Parts();

        if (canClick)
        {
            if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) DownLeft(true);
            else if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) DownRight(true);
            if (!IsAndroid) EdgeHover();
            MoveCamera(Time.DeltaTime);
        }
        if (cameraRing is not null && cameraPers is not null) cameraRing.Transform.Position = cameraPers.Transform.Position;
        HideFoolProofing();
    }

    /// <summary>One frame of movement: speed and drift, then the wrap at half a loop.</summary>
    public void MoveCamera(float dt)
    {
        if (cameraPers is null) return;
        var p = cameraPers.Transform.Position;
        float x = p.X + cameraSpeed * dt + autoSpeed * dt;
        cameraPers.Transform.Position = new Vector3(Wrap(x, mapLength), p.Y, p.Z);
    }

    /// <summary>Past half a loop the camera jumps one loop back, so it always stays over the contents or a copy.</summary>
    public static float Wrap(float x, float length)
    {
        if (length <= 0f) return x;
        if (x > length / 2f) x -= length;
        else if (x < -length / 2f) x += length;
        return x;
    }

    private void ClearPassedOverlay(GameObject? overlay, int progress)
    {
        if (overlay is null || !overlay.ActiveSelf || Player.StoryProgress == progress) return;
        var group = overlay.GetComponent<CanvasGroup>();
        if (group is null) { overlay.SetActive(false); return; }
        if (Runtime.Current.Tweens.IsTweening(group, TweenKind.Alpha) && group.Alpha <= 0.001f) return;
        group.TweenAlpha(0f, 0.5f).OnComplete(() => overlay.SetActive(false));
    }

    // The pointer at the left or right 5 % of the screen (not in its top fifth) moves the camera that way.
    private void EdgeHover()
    {
        var cam = Cam;
        if (cam is null) return;
        var v = cam.ScreenToViewportPoint(new Vector3(Input.MousePosition, 10f));
        if (v.Y < 0.8f)
        {
            if (v.X <= 0.05f && cameraDirection != -1) DownLeft(false);
            if (v.X >= 0.95f && cameraDirection != 1) DownRight(false);
            if (v.X <= 0.05f || v.X >= 0.95f) return;
        }
        if (cameraDirection == -1) UpLeft(false);
        if (cameraDirection == 1) UpRight(false);
    }
}
