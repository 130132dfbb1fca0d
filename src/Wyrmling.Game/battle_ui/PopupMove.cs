namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The motion every battle popup shares: placed by side and line at the top or bottom centre, it slides in while
/// its text (and icon) fade in, stays, slides on while fading out and is destroyed 1.6 s after it was shown. Popup
/// templates carry the tag "Popup", so the rules can count the popups still up.
/// </summary>
public sealed class PopupMove : Component
{
    public const string Tag = "Popup";
    private const float MoveTime = 0.3f;
    /// <summary>From Show to destruction: 1.2 s up, then 0.4 s while it leaves.</summary>
    public const float Lifetime = 4 * MoveTime + MoveTime + 0.1f;

    public bool IsPlayer;
    /// <summary>1 or 2; anything but 1 is placed like 2.</summary>
    public int Line = 1;
    public Color textColor;
    public float originalX, originalY;
    public Vector2 originalPos, targetPos;

    public float moveTime => MoveTime;
    public float distance => 100f;

    /// <summary>The first image on the popup or among its active children.</summary>
    public Image? Icon => GetComponent<Image>() ?? GameObject.GetComponentInChildren<Image>();
    public bool haveIcon => Icon is not null;

    /// <summary>The rich text on the popup's own object that shows the line.</summary>
    public Text? Label => GetComponent<Text>();

    public string Content => Label?.Content ?? "";
    public bool Shown { get; private set; }

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Resting height: 38 units further from the side's edge on line 2.</summary>
    public static float Height(bool isPlayer, int line) => isPlayer ? (line == 1 ? 296f : 334f) : (line == 1 ? -175f : -213f);

    /// <summary>Out of view until its contents are set and it is shown.</summary>
    public void LeaveScreen() => Rect.AnchoredPosition -= new Vector2(0f, 999f);

    public void Show()
    {
        Shown = true;
        SetPosition();
        Transparent();
        originalX = Rect.AnchoredPosition.X;
        originalY = Rect.AnchoredPosition.Y;
        originalPos = new Vector2(originalX, originalY);
        var text = Label;
        text?.TweenColor(textColor, MoveTime);
        Icon?.TweenColor(Color.White, MoveTime);
        // The player's line enters from the right and leaves to the left; the enemy's the other way round.
        float side = IsPlayer ? 1f : -1f;
        Rect.AnchoredPosition = new Vector2(originalX + side * distance, originalY);
        targetPos = new Vector2(originalX - side * distance, originalY);
        Rect.TweenAnchorPos(originalPos, MoveTime).SetEase(Ease.OutQuad);
        StartRoutine(MoveOut());
    }

    public void SetPosition()
    {
        var anchor = IsPlayer ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        Rect.SetAnchors(anchor, anchor);
        Rect.AnchoredPosition = new Vector2(0f, Height(IsPlayer, Line));
    }

    public void Transparent()
    {
        var text = Label;
        if (text is not null)
        {
            textColor = text.Color;
            text.Color = Color.Clear;
        }
        if (Icon is { } icon) icon.Color = Color.Clear;
    }

    public IEnumerator MoveOut()
    {
        yield return new WaitForSeconds(4 * MoveTime);
        Label?.TweenColor(Color.Clear, MoveTime);
        Icon?.TweenColor(Color.Clear, MoveTime);
        Rect.TweenAnchorPos(targetPos, MoveTime).SetEase(Ease.InQuad);
        StartRoutine(Hide());
    }

    public IEnumerator Hide()
    {
        yield return new WaitForSeconds(MoveTime + 0.1f);
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        var tweens = Runtime.Current.Tweens;
        tweens.Kill(Transform);
        if (Label is { } text) tweens.Kill(text);
        if (Icon is { } icon) tweens.Kill(icon);
    }
}
