using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Fixtures;

/// <summary>
/// A headless engine with a content fixture in force, and the game-state fields that records read set back to
/// their start values. Tests derive from it or hold one; disposing it unloads the content.
/// </summary>
public class ContentScope : IDisposable
{
    public ContentScope(ContentFixture? fixture = null, ulong seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        ResetRecordState();
        Fixture = (fixture ?? ContentFixture.Standard()).Install();
        Log.Clear();
    }

    public HeadlessHost Host { get; }
    public ContentFixture Fixture { get; }

    private static void ResetRecordState()
    {
        ItemSystemUtility.Unload();
        Player.Language = Player.Chinese;
        Player.ReservedMissionComplete = "无";
        Player.characters = new List<ItemCharacter>();
        Player.location = null;
        Player.allStates = null;
    }

    public virtual void Dispose()
    {
        ResetRecordState();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
