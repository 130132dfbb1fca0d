namespace Wyrmling.Engine;

/// <summary>The stand-ins of the media layer, registered with every resource store when it is made.</summary>
internal static class MediaStandIns
{
    public static void Register(ResourceStore store)
    {
        store.SetStandIn<RenderTexture>(p => new RenderTexture { Path = p });
    }
}
