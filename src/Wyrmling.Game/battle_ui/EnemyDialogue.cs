namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// A creature's battle line: a bubble sized to its text, above the screen's middle for the enemy and below it for
/// the player's creature. The presenter keeps one of each side at a time; the bubble clears that flag when it goes.
/// </summary>
public sealed class EnemyDialogue : Component
{
    public const float WidthPadding = 120f, Height = 88f, Offset = 50f, Fade = 0.25f;

    private Image? Bubble => GetComponent<Image>();
    private Text? Line => GameObject.GetComponentInChildren<Text>();
    private RectTransform Rect => (RectTransform)Transform;

    public void SetContentsAndShow(string text, bool isEnemy)
    {
        var line = Line;
        var bubble = Bubble;
        if (line is not null)
        {
            line.Content = text;
            line.Color = Color.Clear;
        }
        if (bubble is not null) bubble.Color = Color.Clear;
        float width = (line?.PreferredWidth ?? 0f) + WidthPadding;
        Rect.SizeDelta = new Vector2(width, Height);
        Rect.AnchoredPosition = new Vector2(-0.5f * width, isEnemy ? Offset : -Offset);
        bubble?.TweenColor(Color.White, Fade);
        line?.TweenColor(Color.White, Fade);
    }

    /// <summary>Run on the presenter: the line stays <paramref name="time"/> seconds, fades, and is gone 0.3 s later.</summary>
    public IEnumerator ReserveDisappear(float time, bool isEnemy)
    {
        yield return new WaitForSeconds(time);
        if (IsDestroyed) yield break;
        Bubble?.TweenColor(Color.Clear, Fade);
        Line?.TweenColor(Color.Clear, Fade);
        yield return new WaitForSeconds(0.3f);
        if (GameObject.Find(BattleManagerView.ObjectName)?.GetComponent<BattleManagerView>() is { } view)
        {
            if (isEnemy) view.HaveEnemyDialogue = false;
            else view.HavePlayerDialogue = false;
        }
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }
}
