/*
 * Shows the current scene's map name as a banner that opens, holds and closes by tweening glitch
 * material values and the background's height. Start looks the name up through NameNow and either
 * switches the object off or fills the text and starts the ShowMapName routine. Partway through,
 * that routine tells the maze to show its menu triangle, and at its end it deactivates the object.
 */
using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The glitching banner that names the part of the location a maze scene shows, once on entry; when it has shown,
/// it ends the maze's start sequence.
/// </summary>
public sealed class MapName : Component
{
    static MapName()
    {
        Operations.RegisterRoutine<MapName>(nameof(ShowMapName), m => m.ShowMapName());
    }

    public Material? material;
    public RectTransform? mapNameBackground;

    /// <summary>The location's scene map name for the current scene index, in the current language, if any.</summary>
    public static string? NameNow()
    {
        var names = Player.location?.SceneMapNames;
        // No location, no name list or a scene index outside the list all count as having no name,
        // which Start treats like an empty one.
        if (names is null || Player.SceneIndex < 0 || Player.SceneIndex >= names.Count) return null;
        return names[Player.SceneIndex];
    }

    protected override void Start()
    {
        if (NameNow() is not { Length: > 0 } name)
        {
            GameObject.SetActive(false);
            return;
        }
        if (GetComponent<Text>() is { } text)
        {
            text.Content = name;
            if (Player.Language == Player.Chinese) text.FontSize = 120;
            else if (Player.Language == Player.English) text.FontSize = 100;
            // A material assigned beforehand is kept; otherwise the text's own is animated.
            material ??= text.Material;
        }
        StartRoutine(ShowMapName());
    }

    public IEnumerator ShowMapName()
    {
        // The width is kept throughout; only the height moves, from 0 to 92 and back to 0.
        float w = mapNameBackground?.SizeDelta.X ?? 0f;
        if (mapNameBackground is not null) mapNameBackground.SizeDelta = new Vector2(w, 0);
        material?.SetFloat(TextGlitch.GlitchFade, 1f);
        material?.SetFloat(TextGlitch.AddColorFade, 1f);
        material?.SetFloat(TextGlitch.OuterOutlineFade, 0.5f);
        yield return new WaitForSeconds(0.75f);
        material?.TweenFloat(TextGlitch.GlitchFade, 0f, 1f);
        mapNameBackground?.TweenSize(new Vector2(w, 92), 1f).SetEase(Ease.InQuint);
        yield return new WaitForSeconds(1f);
        // Reached 1.75 s after the start, once the banner has opened, so the menu appears while
        // the name is still readable.
        MazeMethods.InScene()?.AutoShowMenuTriangleAfterInitilized();
        yield return new WaitForSeconds(2f);
        material?.TweenFloat(TextGlitch.GlitchFade, 1f, 1f);
        material?.TweenFloat(TextGlitch.AddColorFade, 0f, 1f);
        material?.TweenFloat(TextGlitch.OuterOutlineFade, 0f, 1f);
        mapNameBackground?.TweenSize(new Vector2(w, 0), 1f).SetEase(Ease.OutQuint);
        // Matches the 1 s closing tweens; deactivating sooner would cut them off. The whole run
        // takes 4.75 s.
        yield return new WaitForSeconds(1f);
        GameObject.SetActive(false);
    }
}
