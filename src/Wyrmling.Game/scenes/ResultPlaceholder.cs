using EnemyInformation;
using EnemyTeamGenerator;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Stands for the result screen until it is built: after a moment any key or mouse button leaves it the way the
/// screen will, putting the battle's after-battle blocks back and returning to the place the battle started from.
/// </summary>
public sealed class ResultPlaceholder : Component
{
    public const float EntryTime = 0.5f;

    private float shown;
    private bool leaving;

    public static void Build(Scene scene) => new GameObject("ResultScreen").AddComponent<ResultPlaceholder>();

    protected override void Start() => Log.Info("Result scene started.");

    protected override void Update()
    {
        shown += Time.DeltaTime;
        if (shown >= EntryTime && Input.AnyKeyDown) LeaveScene();
    }

    /// <summary>Leaves once, however many keys follow.</summary>
    public void LeaveScene()
    {
        if (leaving) return;
        leaving = true;
        Time.TimeScale = 1f;
        TeamGenerator.Generate(Enemy.battleID, false);
        if (Player.location is { } place) Player.TransformTo(place.itemName, true, Player.SceneIndex, false, false);
    }
}
