using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The scene script of the leisure space "认知空间": the previous place's video and background behind the team's
/// creatures, one roaming slot per team creature, the opening "Music", and the way back to where the player came from.
/// </summary>
public sealed class SystemMaze1 : Component
{
    public const string OpeningBlock = "Music";

    static SystemMaze1()
    {
        Operations.Register<SystemMaze1>(nameof(LeaveLeisureMaze), s => s.LeaveLeisureMaze());
        Operations.Register<SystemMaze1>(nameof(HideObjectsWhenFocus), s => s.HideObjectsWhenFocus());
        Operations.Register<SystemMaze1>(nameof(SetDragonSkeletons), s => s.SetDragonSkeletons());
        Operations.Register<SystemMaze1>(nameof(StartInitialBlock), s => s.StartInitialBlock());
    }

    public GameObject? video;
    public List<DragonLeisure> dragonLeisures = new();
    public List<GameObject> hideWhenFocus = new();

    protected override void Start()
    {
        // The leisure entrance always stores the place it stands in; without a record the space keeps its own look.
        if (ItemSystemUtility.GetItemCopy(Player.PreviousLocationName, ItemType.Location) is ItemLocation place)
        {
            if (video?.GetComponent<EasyVideo>() is { } player && place.DefaultVideo is { } clip)
            {
                player.file = Runtime.Current.Resources.Load<VideoClipAsset>("BackgroundMovies/" + System.IO.Path.GetFileName(clip.Path));
                player.StartRoutine(player.ShowMovie());
            }
            Player.SetBackground(place.DefaultBackground);
            Player.SetVideo(place.DefaultVideo);
        }
        SetDragonSkeletons();
        Invoke(nameof(StartInitialBlock), 0.01f);
    }

    public void StartInitialBlock() => Player.StartBlock(OpeningBlock);

    /// <summary>Team creature i to slot i; slots beyond the team stay as they are.</summary>
    public void SetDragonSkeletons()
    {
        var team = Player.Team.Dragons;
        for (int i = 0; i < team.Count && i < dragonLeisures.Count; i++) dragonLeisures[i].SetDragon(team[i]);
    }

    public void LeaveLeisureMaze()
    {
        FlowchartContract.SetVariable(FlowchartContract.Flowchart, "TargetLocation", Player.PreviousLocationName);
        FlowchartContract.SetVariable(FlowchartContract.Flowchart, "SceneIndex", Player.PreviousSceneIndex);
        FlowchartContract.SetVariable(FlowchartContract.Flowchart, "PosX", Player.PreviousPosX);
    }

    public void HideObjectsWhenFocus()
    {
        foreach (var go in hideWhenFocus) go.SetActive(false);
    }
}
