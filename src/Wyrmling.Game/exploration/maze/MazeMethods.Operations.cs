/*
 * Connects flowchart calls to maze methods: the static constructor registers operations under
 * their method names, some with one float or string argument. Operations return nothing, so those
 * that answer a question write the value into a named flowchart variable for a block to read. An
 * endless maze run goes in order: entering sets the first floor and a layout, deepening takes
 * items and adds a floor, leaving clears it all. That progress is kept in the static Player, not
 * in this component.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

// What the maze's flowcharts call by name, with the endless maze's floor and currency.
public sealed partial class MazeMethods
{
    public const int LeaveInfiniteMazeCost = 99;

    static MazeMethods()
    {
        // Names come from nameof, so renaming a method changes the name flowcharts must use.
        // Static operations ignore the instance but are still registered for MazeMethods.
        void Op(string name, Action<MazeMethods> op) => Operations.Register(name, op);
        Op(nameof(GoToMetro), m => m.GoToMetro());
        Op(nameof(GoToBattleScene), m => m.GoToBattleScene());
        Op(nameof(GoToTargetLocation), m => m.GoToTargetLocation());
        Op(nameof(GoToTargetLocationWithBGM), m => m.GoToTargetLocationWithBGM());
        Op(nameof(RefreshMaze), m => m.RefreshMaze());
        Op(nameof(NoiseTransitionToClear), m => m.NoiseTransitionToClear());
        Op(nameof(Blink), m => m.Blink());
        Op(nameof(ShowMenuTriangle), m => m.ShowMenuTriangle());
        Op(nameof(ShowMenuTriangleForce), m => m.ShowMenuTriangleForce());
        Op(nameof(HideMenuTriangle), m => m.HideMenuTriangle());
        Op(nameof(BanMainMenuThisScene), m => m.BanMainMenuThisScene());
        Op(nameof(BanAutoSave), _ => BanAutoSave());
        Op(nameof(ResumeAutoSave), _ => ResumeAutoSave());
        Op(nameof(HideMazeUI), m => m.HideMazeUI());
        Op(nameof(ShowMazeUI), m => m.ShowMazeUI());
        Op(nameof(HideAllInquireButtons), m => m.HideAllInquireButtons());
        Op(nameof(SetBackground), _ => SetBackground());
        Op(nameof(PlayerFullRecover), _ => PlayerFullRecover());
        Op(nameof(GetPlayerProgress), _ => GetPlayerProgress());
        Op(nameof(GetTulpaCash), _ => GetTulpaCash());
        Op(nameof(GetIsBuildMode), _ => GetIsBuildMode());
        Op(nameof(JudgeIsInfiniteMaze), _ => JudgeIsInfiniteMaze());
        Op(nameof(GetInfiniteFloor), _ => GetInfiniteFloor());
        Op(nameof(GetConsciousNum), _ => GetConsciousNum());
        Op(nameof(EnterInfiniteMaze), _ => EnterInfiniteMaze());
        Op(nameof(DeepenInfiniteMaze), _ => DeepenInfiniteMaze());
        Op(nameof(RandomizeInfiniteMaze), _ => RandomizeInfiniteMaze());
        Op(nameof(LeaveInfiniteMaze), _ => LeaveInfiniteMaze());
        Op(nameof(BanOrganizeBox), _ => BanOrganizeBox());
        Op(nameof(AllowOrganizeBox), _ => AllowOrganizeBox());
        Op(nameof(InfiniteGateIndex0), _ => InfiniteGateIndex0());
        Op(nameof(InfiniteGateIndex1), _ => InfiniteGateIndex1());
        Op(nameof(AutoShowMenuTriangleAfterInitilized), m => m.AutoShowMenuTriangleAfterInitilized());
        Op(nameof(StartPreInitialBlock), m => m.StartPreInitialBlock());
        Operations.Register<MazeMethods, float>(nameof(NoiseTransitionToBlack), (m, t) => m.NoiseTransitionToBlack(t));
        Operations.Register<MazeMethods, float>(nameof(CloseEyes), (m, t) => m.CloseEyes(t));
        Operations.Register<MazeMethods, float>(nameof(OpenEyes), (m, t) => m.OpenEyes(t));
        Operations.Register<MazeMethods, string>(nameof(FlowchartMessage), (m, s) => m.FlowchartMessage(s));
        // The object is looked up by name at call time; an unknown name logs an error and leaves
        // the earlier focus point.
        Operations.Register<MazeMethods, string>(nameof(SetCameraFocusPosOfObj), (m, name) =>
        {
            if (GameObject.Find(name) is { } go) m.SetCameraFocusPosOfObj(go);
            else Log.Error("找不到镜头要靠近的物体：" + name);
        });
        Operations.Register<MazeMethods, string>(nameof(SetCameraFocusPos), (m, point) =>
        {
            if (ParsePoint(point) is { } p) m.SetCameraFocusPos(p);
            else Log.Error("镜头位置应写作 \"x,y,z\"：" + point);
        });
    }

    // Flowcharts pass one plain argument, so a point is written "x,y,z".
    private static Vector3? ParsePoint(string text)
    {
        // "1.5,0,-3" gives (1.5, 0, -3), and spaces around the numbers are accepted; "1,2" has two
        // parts and gives null. The invariant culture keeps the point as the decimal mark on
        // systems that write a comma.
        var parts = text.Split(',');
        if (parts.Length != 3) return null;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return float.TryParse(parts[0], System.Globalization.NumberStyles.Float, inv, out float x)
            && float.TryParse(parts[1], System.Globalization.NumberStyles.Float, inv, out float y)
            && float.TryParse(parts[2], System.Globalization.NumberStyles.Float, inv, out float z)
            ? new Vector3(x, y, z) : null;
    }

    private static Flowchart? SceneFlowchart => Flowchart.Named(FlowchartContract.Flowchart);
    private static Flowchart? InfiniteFlowchart => Flowchart.Named(FlowchartContract.InfiniteMazeFlowchart);

    public void BanMainMenuThisScene() => BanMenu();

    /// <summary>
    /// The flag belongs to Player, not to the maze object, so a ban stands until something such as
    /// ResumeAutoSave clears it.
    /// </summary>
    public static void BanAutoSave() => Player.BanAutoSave = true;
    public static void ResumeAutoSave() => Player.BanAutoSave = false;

    /// <summary>The maze interface and every sign off at once (the panorama stops with it).</summary>
    public void HideMazeUI()
    {
        mazeUICanvas?.SetActive(false);
        foreach (var b in GameObject.FindGameObjectsWithTag(InquireButtonTag)) b.SetActive(false);
    }

    public void ShowMazeUI()
    {
        mazeUICanvas?.SetActive(true);
        // Signs come back through the stored list, not the tag search that hid them; those
        // destroyed meanwhile are skipped.
        foreach (var b in inquireButtons) if (!b.IsDestroyed) b.SetActive(true);
    }

    public void HideAllInquireButtons()
    {
        foreach (var b in GameObject.FindGameObjectsWithTag(InquireButtonTag)) b.GetComponent<InquireButton>()?.DontShow();
    }

    /// <summary>
    /// The flowchart must fill BackgroundName before this call; with no such flowchart or variable
    /// the background stays as it is.
    /// </summary>
    public static void SetBackground()
    {
        if (SceneFlowchart is { } f && f.HasVariable("BackgroundName")) Player.SetBackground(f.GetStringVariable("BackgroundName"));
    }

    public static void PlayerFullRecover() => Player.FullRecover();

    /// <summary>
    /// These answers are read at the moment of the call: after Player changes, a block must call
    /// again to see the new value. The first four go to the main flowchart, the last two to the
    /// endless maze's own.
    /// </summary>
    public static void GetPlayerProgress() => FlowchartContract.SetVariable(FlowchartContract.Flowchart, "PlayerProgressGot", Player.StoryProgress);
    public static void GetTulpaCash() => FlowchartContract.SetVariable(FlowchartContract.Flowchart, "TulpaCash", Player.tulpaCash);
    public static void GetIsBuildMode() => FlowchartContract.SetVariable(FlowchartContract.Flowchart, "IsBuildMode", Player.BuildMode);
    public static void JudgeIsInfiniteMaze() => FlowchartContract.SetVariable(FlowchartContract.Flowchart, "IsInfiniteMaze", Player.IsInfiniteMazeRandomed);
    public static void GetInfiniteFloor() => FlowchartContract.SetVariable(FlowchartContract.InfiniteMazeFlowchart, "InfiniteFloor", Player.InfiniteFloor);
    public static void GetConsciousNum() => FlowchartContract.SetVariable(FlowchartContract.InfiniteMazeFlowchart, "ConsciousNum", Player.ItemNumOf(SubconsciousItem));

    /// <summary>
    /// Starts a run at floor 1 with a new layout. The box stays closed to organizing until
    /// LeaveInfiniteMaze or AllowOrganizeBox lifts the ban.
    /// </summary>
    public static void EnterInfiniteMaze()
    {
        Player.InfiniteFloor = 1;
        Player.RandomizeInfiniteMaze();
        Player.canOrganizeBox = false;
    }

    public static void DeepenInfiniteMaze()
    {
        // A missing flowchart or DeepenCost makes the step cost 0. With DeepenCost 5 on floor 3,
        // LoseItem is asked for 5 and the floor becomes 4; the layout is not redrawn here, as
        // RandomizeInfiniteMaze is a separate call.
        int cost = InfiniteFlowchart is { } f && f.HasVariable("DeepenCost") ? f.GetIntegerVariable("DeepenCost") : 0;
        Player.LoseItem(SubconsciousItem, cost);
        Player.InfiniteFloor++;
        Player.canOrganizeBox = false;
    }

    public static void RandomizeInfiniteMaze() => Player.RandomizeInfiniteMaze();

    /// <summary>
    /// Undoes what a run set: the layout array is cleared, and the floor goes to 0, below the 1 a
    /// run starts on.
    /// </summary>
    public static void LeaveInfiniteMaze()
    {
        Player.ClearInfiniteMazeArray();
        Player.LoseItem(SubconsciousItem, LeaveInfiniteMazeCost);
        Player.InfiniteFloor = 0;
        Player.InfiniteGateIndex = 0;
        Player.canOrganizeBox = true;
    }

    public static void BanOrganizeBox() => Player.canOrganizeBox = false;
    public static void AllowOrganizeBox() => Player.canOrganizeBox = true;
    /// <summary>
    /// Two operations without arguments, so a flowchart picks the gate index by name alone.
    /// </summary>
    public static void InfiniteGateIndex0() => Player.InfiniteGateIndex = 0;
    public static void InfiniteGateIndex1() => Player.InfiniteGateIndex = 1;
}
