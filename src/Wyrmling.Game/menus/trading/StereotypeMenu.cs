using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>The persona-card menu of narrative scenes (object "StereotypeCanvas"): its tabs come with the card lists.</summary>
public sealed class StereotypeMenu : TradingScreen
{
    public const string ObjectName = "StereotypeCanvas";
    public const int Equip = 0, Compose = 1, Resolve = 2;

    public PlayerInformation.Wyrmling? SelectedDragon;

    public int index;

    /// <summary>The open tab: 0 equip, 1 compose, 2 resolve.</summary>
    public int Index { get => index; set => index = value; }

    static StereotypeMenu()
    {
        Operations.Register<StereotypeMenu>(nameof(ShowWholeMenu), m => m.ShowWholeMenu());
        Operations.Register<StereotypeMenu>(nameof(CloseWholeMenu), m => m.CloseWholeMenu());
    }

    protected override void HandBack() => narrativeMethods?.CloseStereotypeMenu();

    public static StereotypeMenu CreateInScene() => BuildScreen<StereotypeMenu>(ObjectName, 60, "SoundEffects/Craft");
}
