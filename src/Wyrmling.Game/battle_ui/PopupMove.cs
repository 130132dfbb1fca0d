namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using Wyrmling.Engine;

/// <summary>
/// The motion every battle popup shares: placed by side and line, slides in while it fades in (0.3 s), stays
/// 1.2 s, slides on while it fades out (0.3 s) and is destroyed 0.4 s later. Popup templates carry the tag
/// "Popup", so the rules can count the popups still up.
/// </summary>
public sealed class PopupMove : Component
{
    public const string Tag = "Popup";
    public const float FadeIn = 0.3f, Stay = 1.2f, FadeOut = 0.3f, Linger = 0.4f;
    public const float Lifetime = FadeIn + Stay + FadeOut + Linger;

    public bool IsPlayer;
    public int Line = 1;

    /// <summary>The text shown and its colour, kept so that tests and the log can read what a popup said.</summary>
    public string Text = "";
    public Color TextColor = Color.White;
    public float Alpha;
    public bool Shown;

    public static float Height(bool isPlayer, int line) => isPlayer ? (line == 2 ? 334f : 296f) : (line == 2 ? -213f : -175f);

    /// <summary>Out of view until filled.</summary>
    public void LeaveScreen() => Transform.LocalPosition += new Vector3(0f, -999f, 0f);

    public void SetText(string text, Color color)
    {
        Text = text;
        TextColor = color;
    }

    public void Show()
    {
        if (Shown) return;
        Shown = true;
        StartRoutine(Life());
    }

    private IEnumerator Life()
    {
        // Enters from the right on the player's side, from the left on the enemy's, and leaves the same way.
        float dir = IsPlayer ? -1f : 1f;
        float y = Height(IsPlayer, Line);
        Transform.LocalPosition = new Vector3(-dir * 100f, y, 0f);
        var tweens = Runtime.Current.Tweens;
        tweens.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v, new Vector3(0f, y, 0f), FadeIn, Transform, TweenKind.Position)
            .SetEase(Ease.OutQuad);
        tweens.To(() => Alpha, a => Alpha = a, 1f, FadeIn, this, TweenKind.Alpha);
        yield return new WaitForSeconds(FadeIn + Stay);
        tweens.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v, new Vector3(dir * 100f, y, 0f), FadeOut, Transform, TweenKind.Position)
            .SetEase(Ease.InQuad);
        tweens.To(() => Alpha, a => Alpha = a, 0f, FadeOut, this, TweenKind.Alpha);
        yield return new WaitForSeconds(FadeOut + Linger);
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Current.Tweens.Kill(Transform);
}
