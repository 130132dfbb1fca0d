using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The presentation steps of the scene scripts, on the objects their fields hold: shown and hidden, colours set at
/// once or tweened, group alpha, anchored coordinates, camera moves, rotations and scales, effects and clips. A
/// tween step returns its tween so "then" can follow it; a step on an object without the part it moves does nothing.
/// </summary>
public static class Stage
{
    public static readonly Color White = Color.White, Clear = new(0f, 0f, 0f, 0f), Black = new(0f, 0f, 0f, 1f);

    private static TweenManager Tweens => Runtime.Current.Tweens;

    public static Graphic? GraphicOf(GameObject? go) => go?.GetComponent<Graphic>();

    public static void Show(GameObject? go) => go?.SetActive(true);

    public static void Hide(GameObject? go) => go?.SetActive(false);

    public static void SetColor(GameObject? go, Color c)
    {
        if (GraphicOf(go) is { } g) g.Color = c;
    }

    public static void SetWhite(GameObject? go) => SetColor(go, White);

    public static void SetClear(GameObject? go) => SetColor(go, Clear);

    public static Tween? ToColor(GameObject? go, Color c, float seconds) => GraphicOf(go)?.TweenColor(c, seconds);

    public static Tween? FadeIn(GameObject? go, float seconds) => ToColor(go, White, seconds);

    public static Tween? FadeOut(GameObject? go, float seconds) => ToColor(go, Clear, seconds);

    /// <summary>White at a given opacity (the "to white at 30 % opacity" steps).</summary>
    public static Tween? ToWhiteAt(GameObject? go, float opacity, float seconds) => ToColor(go, White with { A = opacity }, seconds);

    public static CanvasGroup? GroupOf(GameObject? go) => go?.GetComponent<CanvasGroup>();

    public static void SetAlpha(GameObject? go, float a)
    {
        if (GroupOf(go) is { } g) g.Alpha = a;
    }

    public static Tween? ToAlpha(GameObject? go, float a, float seconds) => GroupOf(go)?.TweenAlpha(a, seconds);

    public static RectTransform? RectOf(GameObject? go) => go?.Transform as RectTransform;

    public static Tween? ToX(GameObject? go, float x, float seconds) => RectOf(go)?.TweenAnchorPosX(x, seconds);

    public static Tween? ToY(GameObject? go, float y, float seconds) => RectOf(go)?.TweenAnchorPosY(y, seconds);

    public static Tween? ToZ(GameObject? go, float z, float seconds) => RectOf(go)?.TweenAnchorPosZ(z, seconds);

    public static void Place(GameObject? go, Vector2 at)
    {
        if (RectOf(go) is { } r) r.AnchoredPosition = at;
    }

    public static Tween? ToRotation(GameObject? go, Vector3 euler, float seconds) => go?.Transform.TweenLocalEuler(euler, seconds);

    public static void SetRotation(GameObject? go, Vector3 euler)
    {
        if (go is not null) go.Transform.LocalEulerAngles = euler;
    }

    public static Tween? ToScale(GameObject? go, float scale, float seconds) => go?.Transform.TweenLocalScale(scale, seconds);

    public static void SetScale(GameObject? go, float scale)
    {
        if (go is not null) go.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>Camera steps move the camera object's world position.</summary>
    public static Tween? CameraTo(GameObject? camera, Vector3 to, float seconds) => camera?.Transform.TweenPosition(to, seconds);

    public static void CameraAt(GameObject? camera, Vector3 at)
    {
        if (camera is null) return;
        Tweens.Kill(camera.Transform, TweenKind.Position);
        camera.Transform.Position = at;
    }

    public static Tween? CameraX(GameObject? camera, float x, float seconds) => camera?.Transform.TweenPositionX(x, seconds);

    /// <summary>Stops an object's running tweens of a kind where they stand ("kill").</summary>
    public static void Kill(GameObject? go, string kind)
    {
        if (go is null) return;
        object target = kind == TweenKind.Color || kind == TweenKind.Alpha ? (object?)GraphicOf(go) ?? go.Transform : go.Transform;
        Tweens.Kill(target, kind);
        if (kind == TweenKind.Color && GraphicOf(go) is { } g) Tweens.Kill(g, TweenKind.Alpha);
    }

    /// <summary>Runs <paramref name="next"/> when the tween completes, or at once when there was nothing to tween.</summary>
    public static void Then(Tween? tween, Action next)
    {
        if (tween is null) next();
        else tween.OnComplete(next);
    }

    public static void Emit(GameObject? go)
    {
        if (go?.GetComponent<StageEmitter>() is { } e) e.Play();
        else go?.GetComponent<ParticleSystem>()?.Play();
    }

    public static void StopEmit(GameObject? go)
    {
        if (go?.GetComponent<StageEmitter>() is { } e) e.Stop();
        else go?.GetComponent<ParticleSystem>()?.Stop();
    }

    /// <summary>Plays a sound clip of the scene on the object "SEPlayer".</summary>
    public static void Sound(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return;
        SEPlayer.InScene()?.PlayClip(Runtime.Current.Resources.Load<AudioClipAsset>(clip));
    }

    /// <summary>The eyelid effect on a camera: closure 0 open .. 1 closed.</summary>
    public static EyelidBlink? EyelidOf(GameObject? camera) => camera?.GetComponent<EyelidBlink>();

    public static Tween? EyesTo(GameObject? camera, float closure, float seconds) => EyelidOf(camera)?.TweenAmount(closure, seconds);

    public static void EyesOpenNow(GameObject? camera)
    {
        if (EyelidOf(camera) is not { } lid) return;
        Tweens.Kill(lid, TweenKind.Value);
        lid.Amount = 0f;
        lid.Enabled = false;
    }

    public static void EyesClosedNow(GameObject? camera)
    {
        if (EyelidOf(camera) is not { } lid) return;
        Tweens.Kill(lid, TweenKind.Value);
        lid.Enabled = true;
        lid.Amount = 1f;
    }

    public static void ShowAll(IEnumerable<GameObject>? objects)
    {
        if (objects is null) return;
        foreach (var go in objects) go.SetActive(true);
    }

    public static void HideAll(IEnumerable<GameObject>? objects)
    {
        if (objects is null) return;
        foreach (var go in objects) go.SetActive(false);
    }

    public static GameObject? At(IReadOnlyList<GameObject>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
