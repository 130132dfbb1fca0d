/*
 * Moves a creature's sparkle about the maze and turns a click on it into a battle. Start parks the
 * object out of sight and begins a repeating ChangePosition, which places it once the maze allows
 * clicks. Encounter and EncounterInTutorial both go through EncounterWith, which stops the
 * hopping, hands the battle ID to the flowchart and runs ShowDragon beside it.
 * HideEncounterInTutorial undoes this by restarting the hops and resetting the skeleton.
 */
using System.Collections;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A wandering creature: a sparkle that hops every 2 s between preset spots of the maze while the maze accepts
/// clicks; a click shows the creature and starts its wild battle through the shared maze flowchart.
/// </summary>
public sealed class WildDragon : Component
{
    public const int FirstProgress = 8;
    public const float HiddenY = 9999f;

    /// <summary>
    /// Registers the methods under their own names before any instance is made; InvokeRepeating in
    /// Start uses one of these names.
    /// </summary>
    static WildDragon()
    {
        Operations.Register<WildDragon>(nameof(ChangePosition), w => w.ChangePosition());
        Operations.Register<WildDragon>(nameof(Encounter), w => w.Encounter());
        Operations.Register<WildDragon>(nameof(EncounterInTutorial), w => w.EncounterInTutorial());
        Operations.Register<WildDragon>(nameof(HideEncounterInTutorial), w => w.HideEncounterInTutorial());
        Operations.Register<WildDragon>(nameof(ResetDragon), w => w.ResetDragon());
        Operations.Register<WildDragon>(nameof(EmitAnimation), w => w.EmitAnimation());
        Operations.Register<WildDragon>(nameof(StopAnimation), w => w.StopAnimation());
        Operations.RegisterRoutine<WildDragon>(nameof(ShowDragon), w => w.ShowDragon());
    }

    public GameObject? mySkeleton;
    public string dragonName = "";
    public int battleID;
    public Vector3[] probablePositions = Array.Empty<Vector3>();
    public bool isRandomizing = true;
    public MazeMethods? mazeMethodsScript;
    /// <summary>
    /// True once the object has left HiddenY for a real spot; EncounterWith refuses clicks until
    /// then.
    /// </summary>
    public bool firstMove;

    private Puppet? Skeleton => mySkeleton?.GetComponent<Puppet>();
    // The effect stands on the object or on its first child.
    private ParticleSystem? Sparkle => GetComponent<ParticleSystem>() ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>() : null);

    protected override void Start()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(0, HiddenY, p.Z);
        if (ItemSystemUtility.GetItemCopy(dragonName, ItemType.Dragon) is ItemDragon species) Skeleton?.Load(species.SkeletonFilePathFront);
        mazeMethodsScript = MazeMethods.InScene();
        if (Player.StoryProgress < FirstProgress)
        {
            StopAnimation();
            GameObject.Destroy(GameObject);
            return;
        }
        InvokeRepeating(nameof(ChangePosition), 0f, 2f);
    }

    public void ChangePosition()
    {
        // The repeating call goes on during an encounter or while clicks are blocked; it just does
        // nothing on those ticks. An empty list would leave no index to pick.
        if (!isRandomizing || mazeMethodsScript is not { CanClick: true } || probablePositions.Length == 0) return;
        var spot = probablePositions[Runtime.Current.Simulation.Range(0, probablePositions.Length)];
        // Only X and Y come from the spot. Z stays, as ResetDragon and ShowDragon measure the
        // skeleton's depth from it.
        Transform.LocalPosition = new Vector3(spot.X, spot.Y, Transform.LocalPosition.Z);
        EmitAnimation();
        firstMove = true;
    }

    public void Encounter() => EncounterWith("EncounterWild");

    public void EncounterInTutorial() => EncounterWith("EncounterWildTutorial");

    private void EncounterWith(string message)
    {
        if (mazeMethodsScript is not { CanClick: true } maze || !firstMove) return;
        if (GameObject.Find(FlowchartContract.CommonFlowchartForMaze) is null) return;
        // Hopping stops before anything is shown, so the object is still in place when the camera
        // is pointed at it.
        isRandomizing = false;
        Sparkle?.Stop();
        // The ID is written before the message goes out, so whatever the message starts can read
        // this creature's battle.
        FlowchartContract.SetVariable(FlowchartContract.CommonFlowchartForMaze, "WildBattleID", battleID);
        StartRoutine(ShowDragon());
        maze.FlowchartMessage(message);
        maze.SetCameraFocusPosOfObj(GameObject);
    }

    public void HideEncounterInTutorial()
    {
        isRandomizing = true;
        EmitAnimation();
        ResetDragon();
    }

    public void ResetDragon()
    {
        if (Skeleton is not { } s || mySkeleton is null) return;
        s.Color = Color.Clear;
        // Takes back the shift of 50 made by ShowDragon: with an own Z of 0 the skeleton goes from
        // -50 to 0.
        mySkeleton.Transform.TweenLocalPosition(mySkeleton.Transform.LocalPosition with { Z = Transform.LocalPosition.Z }, 0.5f);
    }

    public IEnumerator ShowDragon()
    {
        if (Skeleton is not { } s || mySkeleton is null) yield break;
        s.Color = Color.Clear;
        s.Initialize();
        // Timeline: hidden until 0.5 s, fading in until 2 s, fully visible until 2.5 s, then
        // fading out and moving nearer until 3 s. The second wait covers the 1.5 s fade plus half
        // a second of rest.
        yield return new WaitForSeconds(0.5f);
        s.TweenColor(Color.White, 1.5f);
        yield return new WaitForSeconds(2f);
        s.TweenColor(Color.Clear, 0.5f);
        mySkeleton.Transform.TweenLocalPosition(mySkeleton.Transform.LocalPosition with { Z = Transform.LocalPosition.Z - 50f }, 0.5f);
    }

    public void EmitAnimation() => Sparkle?.Play();

    public void StopAnimation() => Sparkle?.Stop();
}
