using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// Starts that set up a build-mode game and open a maze that needs more than a new game to look like itself: an
/// endless-maze floor with its layout rolled (a healing trader, both signs, the way on), and the leisure space.
/// </summary>
public static class MazeTourScenes
{
    public const string EndlessFloor = "MazeTourEndlessFloor";
    public const string LayeredMaze = "层叠迷宫";

    public const string Leisure = "MazeTourLeisure";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(EndlessFloor, _ => new GameObject("MazeTourDriver").AddComponent<EndlessFloorDriver>());
        runtime.Scenes.Register(Leisure, _ => new GameObject("MazeTourDriver").AddComponent<LeisureDriver>());
    }

    private static void BuildModeGame()
    {
        // The window keeps the size the check asked for: no option file is read.
        Player.Language = Player.Chinese;
        ItemSystemUtility.LoadItemDatabase();
        Player.SetInitialDataForNonStory();
        Player.BanAutoSave = true;
    }

    /// <summary>The leisure space as entered from the Hanhua maze, with the build-mode team.</summary>
    private sealed class LeisureDriver : Component
    {
        protected override void Awake()
        {
            BuildModeGame();
            Player.PreviousLocationName = "汉华迷宫";
            Player.PreviousSceneIndex = 0;
            Player.TransformTo(LeisureEntrance.LeisureLocation, false, 0, true, true);
            Runtime.Current.Scenes.LoadScene("SystemMaze1");
        }
    }

    private sealed class EndlessFloorDriver : Component
    {
        protected override void Awake()
        {
            BuildModeGame();
            Player.RandomizeInfiniteMaze();
            // A healer on this floor, the organise sign (entry 3 low) and the heal sign (entry 4 high).
            Player.InfiniteMazeArray[RandomMazeNPC.LayoutEntry] = 1;
            Player.InfiniteMazeArray[3] = 0;
            Player.InfiniteMazeArray[4] = 8;
            Player.InfiniteFloor = 2;
            Player.GainItem(MazeMethods.SubconsciousItem, 6, ItemType.Important, false);
            Player.TransformTo(LayeredMaze, false, 0, true, true);
            Runtime.Current.Scenes.LoadScene("FixtureInfiniteMaze");
        }
    }
}
