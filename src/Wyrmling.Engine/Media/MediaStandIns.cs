namespace Wyrmling.Engine;

/// <summary>The stand-ins of the media layer, registered with every resource store when it is made.</summary>
internal static class MediaStandIns
{
    public static void Register(ResourceStore store)
    {
        store.SetStandIn<PictureAsset>(StandInPictures.ForPath);
        store.SetStandIn<SkeletonAsset>(p => PuppetFigure.StandInSkeleton(p));
        store.SetStandIn<ParticleEffectAsset>(ParticleEffectAsset.StandIn);
        store.SetStandIn<VideoClipAsset>(VideoPlayer.StandInClip);
        store.SetStandIn<RenderTexture>(p => new RenderTexture { Path = p });
    }
}
