using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// An object of the endless maze present only for some layouts, floors or gates; the box-organise and full-heal
/// signs are such objects and answer every click.
/// </summary>
public sealed class InfiniteMazeObject : Component
{
    public const int AnyFloor = 0, AnyGate = 2;

    static InfiniteMazeObject()
    {
        Operations.Register<InfiniteMazeObject>(nameof(ClickOrganize), o => o.ClickOrganize());
        Operations.Register<InfiniteMazeObject>(nameof(ClickRecover), o => o.ClickRecover());
    }

    public int index;
    public int number = 5;
    public bool lowerThan = true;
    public int existFloor;
    public int gateIndex = AnyGate;
    public GameObject? myText;

    /// <summary>Whether the object belongs to the floor now, by its layout entry, floor and gate.</summary>
    public bool Belongs()
    {
        int v = index >= 0 && index < Player.InfiniteMazeArray.Length ? Player.InfiniteMazeArray[index] : -1;
        bool shown = lowerThan ? v <= number : v > number;
        if (existFloor != AnyFloor && existFloor != Player.InfiniteFloor) shown = false;
        if (gateIndex != AnyGate && gateIndex != Player.InfiniteGateIndex) shown = false;
        return shown;
    }

    protected override void Awake() => GameObject.SetActive(Belongs());

    public void ClickOrganize()
    {
        SEPlayer.InScene()?.PlayUse();
        MazeText.Flash(myText);
        Player.canOrganizeBox = true;
    }

    public void ClickRecover()
    {
        SEPlayer.InScene()?.PlayUse();
        MazeText.Flash(myText);
        foreach (var d in Player.Team.Dragons.ToList()) d.Heal(9999);
        foreach (var d in Player.boxDragons.ToList()) d.Heal(9999);
    }
}

/// <summary>The endless maze's text flash (an interface text over the view): white at once, then clear over 0.75 s.</summary>
public static class MazeText
{
    public static void Flash(GameObject? textObject)
    {
        if (textObject?.GetComponent<Text>() is { } ui)
        {
            ui.Color = Color.White;
            ui.TweenColor(Color.Clear, 0.75f).SetEase(Ease.InExpo);
        }
    }
}
