using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Rendering;

/// <summary>A headless runtime booted into an empty scene, for tests that place world objects.</summary>
public abstract class WorldFixture : IDisposable
{
    protected readonly HeadlessHost Host;

    protected WorldFixture(ulong seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        Host.Runtime.App.ScreenWidth = 1600;
        Host.Runtime.App.ScreenHeight = 900;
        Host.Runtime.Scenes.Register("Empty", _ => { });
        Host.Boot("Empty");
    }

    protected static T Make<T>(string name = "Obj") where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void Dispose() => Host.Dispose();
}
