using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A damage line of the endless maze: each time the camera sweeps it across the middle of the view while the maze
/// accepts clicks, every team creature takes its damage; a team left at 1 HP everywhere hears "LineKillAll".
/// </summary>
public sealed class InfiniteMazeLine : Component
{
    public int number = 100;
    public GameObject? myCamera;
    public GameObject? myEmitter;
    public GameObject? myText;
    public float originalvpx;

    private float ViewportX => myCamera?.GetComponent<Camera>() is { } cam ? cam.WorldToViewportPoint(Transform.Position).X : 0.5f;

    protected override void Start()
    {
        myCamera ??= GameObject.Find(MazeMethods.CameraObject);
        originalvpx = ViewportX;
    }

    /// <summary>Whether a move from viewport x <paramref name="p"/> to <paramref name="a"/> crosses the middle inside the band.</summary>
    public static bool Crosses(float p, float a) =>
        a > 0.25f && a < 0.75f && ((a > 0.5f && p < 0.5f) || a == 0.5f || (p > 0.5f && a < 0.5f));

    protected override void Update()
    {
        float a = ViewportX;
        if (Crosses(originalvpx, a) && MazeMethods.InScene() is { CanClick: true } maze) Strike(maze);
        originalvpx = a;
    }

    private void Strike(MazeMethods maze)
    {
        myEmitter?.GetComponent<ParticleSystem>()?.Play();
        if (myText?.GetComponent<Text>() is { } t) t.Content = "-" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MazeText.Flash(myText);
        var team = Player.Team.Dragons.ToList();
        foreach (var d in team) d.Damage(number);
        if (team.Count > 0 && team.All(d => d.Hp == 1)) maze.FlowchartMessageNoFocus("LineKillAll");
        foreach (var d in team) if (d.Hp == 0) d.Hp = 1;
    }
}
