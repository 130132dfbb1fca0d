namespace Wyrmling.Game.Locations;

/// <summary>A boss maze's scene script on "Flowchart": the roar before the challenge and the dash into its battle.</summary>
public interface IMazeBoss
{
    /// <summary>Picked before other boss scripts on the same object (the challenge maze before the horror maze).</summary>
    int BossPriority { get; }

    void BossShake();

    void BossDash();
}
