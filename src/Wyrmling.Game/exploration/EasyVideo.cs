using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Shows a video on its object: a clip (or, with <see cref="source"/> 1, an address) plays into the shared render
/// texture "RenderTexture", the raw image fades in once the player is prepared, and with
/// <see cref="autoCloseOnEnd"/> the object closes after 1 + <see cref="repeatTimes"/> lengths and sends "EndVideo".
/// </summary>
public sealed class EasyVideo : Component
{
    public const string PlayerObjectName = "VideoPlayer";
    public const string TextureName = "RenderTexture";
    public const string EndMessage = "EndVideo";

    public int source;
    public VideoClipAsset? file;
    public string url = "";
    public bool autoPlay = true;
    public bool autoCloseOnEnd;
    public bool repeat;
    public int repeatTimes;
    public Vector2 videoResolution = new(1920, 1080);
    public RenderTexture? render;
    public VideoPlayer? videoPlayer;
    public RawImage? rawImage;
    public int times;
    public Color targetColor = Color.White;

    static EasyVideo()
    {
        Operations.RegisterRoutine<EasyVideo>(nameof(ShowMovie), v => v.ShowMovie());
        Operations.RegisterRoutine<EasyVideo>(nameof(controlClose), v => v.controlClose());
    }

    protected override void Start()
    {
        rawImage = GetComponent<RawImage>();
        var child = new GameObject(PlayerObjectName, parent: Transform);
        videoPlayer = child.AddComponent<VideoPlayer>();
        videoPlayer.SetDirectAudioVolume(0, Player.BGMVolume);
        GiveSource();
        videoPlayer.PlayOnAwake = autoPlay;
        videoPlayer.IsLooping = repeat;
        render = Runtime.Current.Resources.Load<RenderTexture>(TextureName);
        if (render is null) Log.Error($"No render texture '{TextureName}': the video of '{Name}' cannot be shown.");
        else if (!render.IsCreated) render.Create(Math.Max(1, (int)videoResolution.X), Math.Max(1, (int)videoResolution.Y));
        videoPlayer.TargetTexture = render;
        if (autoCloseOnEnd) StartRoutine(controlClose());
        if (rawImage is not null)
        {
            targetColor = rawImage.Color;
            rawImage.Color = Color.Clear;
            rawImage.Texture = render;
        }
        videoPlayer.Prepare();
        StartRoutine(ShowMovie());
    }

    private void GiveSource()
    {
        if (videoPlayer is null) return;
        if (source == 1)
        {
            videoPlayer.Source = VideoSource.Url;
            videoPlayer.Url = url;
        }
        else
        {
            videoPlayer.Source = VideoSource.Clip;
            videoPlayer.Clip = file;
        }
    }

    /// <summary>True when the scene has no video player object (or it has no player); else whether this one is prepared.</summary>
    public bool IsPrepared()
    {
        if (GameObject.Find(PlayerObjectName)?.GetComponent<VideoPlayer>() is null) return true;
        return videoPlayer?.IsPrepared ?? true;
    }

    public IEnumerator ShowMovie()
    {
        GiveSource();
        yield return new WaitUntil(IsPrepared);
        rawImage?.TweenColor(targetColor, 1f);
    }

    /// <summary>Waits out the video (scaled time) once and once per repeat, then sends "EndVideo" and closes.</summary>
    public IEnumerator controlClose()
    {
        yield return new WaitForSeconds(Length);
        while (repeat && times < repeatTimes)
        {
            times++;
            yield return new WaitForSeconds(Length);
        }
        Player.StartBlock(EndMessage);
        GameObject.SetActive(false);
    }

    /// <summary>The video's length in seconds; 0 for one the player refused or has not got.</summary>
    public float Length => (float)(videoPlayer?.Length ?? 0);
}
