/*
 * Builds the mission banner's object tree and hands back the component that later animates it.
 * Build first looks for an object of the banner's name: a finished banner is returned unchanged,
 * anything else is renamed and destroyed before a new canvas is made. The graphics start with
 * alpha 0 and without pointer input, so the canvas can stay active unseen until
 * NewMissionCanvas.SetMissionAndShow fades it in.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>Builds the mission banner "NewMissionCanvas" on its own canvas above the menu; everything starts clear.</summary>
public static class MissionBanner
{
    /// <summary>
    /// Well above the location plate's 7; the shop and persona-card canvases also use 60.
    /// </summary>
    public const int SortingOrder = 60;

    public static NewMissionCanvas Build()
    {
        if (GameObject.Find(NewMissionCanvas.ObjectName, includeInactive: true) is { } existing)
        {
            // The backdrop field is filled in below, so a component without one was not built here
            // and is not reused.
            if (existing.GetComponent<NewMissionCanvas>() is { backdrop: not null } built) return built;
            // A bare stand-in of the same name gives way, so the scene keeps one banner.
            existing.Name = NewMissionCanvas.ObjectName + " (replaced)";
            // The rename comes first, so a lookup by ObjectName cannot match the old object while
            // it is being destroyed.
            GameObject.Destroy(existing);
        }
        var canvas = UiBuild.Canvas(NewMissionCanvas.ObjectName, SortingOrder);
        var b = canvas.GameObject.AddComponent<NewMissionCanvas>();
        b.audioSource = canvas.GameObject.AddComponent<AudioSource>();
        // This clip sits on the source itself and plays when the icons part, for new and completed
        // missions alike; completeClip is played on top of it later, for a completion only.
        b.audioSource.Clip = Runtime.Current.Resources.Load<AudioClipAsset>("SoundEffects/NewMission");
        b.completeClip = Runtime.Current.Resources.Load<AudioClipAsset>("SoundEffects/MissionComplete");

        b.backdrop = UiBuild.Image(UiBuild.Stretch("Backdrop", canvas.Transform), new Color(0.02f, 0.03f, 0.06f, 0f));
        // This flag is also what Showing reads, so it has to start off, or a key press would speed
        // up the game with no banner up.
        b.backdrop.RaycastTarget = false;
        var frame = UiBuild.Rect("PictureBackground", canvas.Transform, new Vector2(0, 130), new Vector2(360, 360));
        b.pictureBackground = UiBuild.Image(frame, new Color(1, 1, 1, 0f),
            NarrativeArt.Panel("MissionBannerFrame", 360, 360, new Color(0.1f, 0.12f, 0.2f), new Color(1f, 0.72f, 0.3f, 0.8f), 40f));
        b.picture = UiBuild.Image(UiBuild.Stretch("Picture", frame, 24), new Color(1, 1, 1, 0f));
        b.title = UiBuild.Text(UiBuild.Rect("Title", canvas.Transform, new Vector2(0, -110), new Vector2(700, 80)), "", 56,
            new Color(1f, 0.85f, 0.5f, 0f), TextAnchor.MiddleCenter);
        // The icons start together at the title's centre and part to either side of it.
        var icons = UiBuild.Rect("Icons", canvas.Transform, new Vector2(0, -110), new Vector2(40, 40));
        // The flag is the reverse of the side: iconL moves to the left yet takes left: false, and
        // iconR the opposite.
        var diamond = MenuShell.Triangle("MissionBannerIcon", left: false, Color.White, 40);
        b.iconL = UiBuild.Image(UiBuild.Rect("IconL", icons, Vector2.Zero, new Vector2(40, 40)), new Color(1f, 0.72f, 0.3f, 0f), diamond);
        var diamondR = MenuShell.Triangle("MissionBannerIconR", left: true, Color.White, 40);
        b.iconR = UiBuild.Image(UiBuild.Rect("IconR", icons, Vector2.Zero, new Vector2(40, 40)), new Color(1f, 0.72f, 0.3f, 0f), diamondR);
        b.line = UiBuild.Image(UiBuild.Rect("Line", canvas.Transform, new Vector2(0, -160), new Vector2(760, 3)), new Color(1f, 0.85f, 0.5f, 0f));
        b.missionName = UiBuild.Text(UiBuild.Rect("MissionName", canvas.Transform, new Vector2(0, -220), new Vector2(1200, 80)), "", 44,
            new Color(1, 1, 1, 0f), TextAnchor.MiddleCenter);
        b.lightDecoBackground = UiBuild.Image(UiBuild.Rect("LightDecoBackground", canvas.Transform, new Vector2(0, 130), new Vector2(520, 520)),
            new Color(1f, 0.8f, 0.4f, 0f), NarrativeArt.Panel("MissionBannerGlow", 260, 260, new Color(1f, 0.8f, 0.4f, 0.18f), new Color(1f, 0.9f, 0.6f, 0.5f), 130f));
        b.lightDecoMark = UiBuild.Image(UiBuild.Rect("LightDecoMark", canvas.Transform, new Vector2(150, 270), new Vector2(90, 90)),
            new Color(0.4f, 0.95f, 0.55f, 0f), NarrativeArt.Panel("MissionBannerMark", 90, 90, new Color(0.3f, 0.8f, 0.45f), new Color(1, 1, 1, 0.9f), 45f));
        // Only the backdrop may catch the pointer, and only while the banner shows.
        foreach (var g in new Graphic[] { b.pictureBackground, b.picture, b.title, b.iconL, b.iconR, b.line, b.missionName, b.lightDecoBackground, b.lightDecoMark })
            g.RaycastTarget = false;
        // The glow was created late; index 1 puts it right after the backdrop and ahead of the
        // picture frame, so it lies behind the picture.
        b.lightDecoBackground.Transform.SetSiblingIndex(1);
        return b;
    }
}
