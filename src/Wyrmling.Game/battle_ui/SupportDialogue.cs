/*
 * Runs the speech box from entry to removal. SetContentsAndShow makes everything clear and shifts
 * the portrait, fills in the text and picture, then starts the fades, while Update fits the frame
 * to the text. ReserveDisappear is a routine that waits, fades everything out, brings back the
 * trinket through the battle view and destroys the object.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The support character's speech box with the portrait: in while the support acts, out when its time is up. The
/// player's trinket button gives way to it and comes back as it leaves.
/// </summary>
public sealed class SupportDialogue : Component
{
    public static readonly Vector2 Place = new(-280.8f, 237f);
    public const float PortraitSlide = 30f, BoxWidth = 350f;

    public Image? characterPortrait;
    public Image? frame;
    public Text? text;

    private RectTransform Rect => (RectTransform)Transform;

    public void SetContentsAndShow(string content, Sprite? portrait)
    {
        BeforeShow();
        SetContent(content, portrait);
        Show();
    }

    public void BeforeShow()
    {
        Rect.AnchoredPosition = Place;
        foreach (var g in new Graphic?[] { frame, text, characterPortrait })
            if (g is not null) g.Color = Color.Clear;
        // Relative to where the portrait stands, and undone by the equal slide in Show: from x =
        // 10 it goes to 40 and back to 10. Calling this twice without Show would leave it 30 units
        // off.
        if (characterPortrait is not null) characterPortrait.RectTransform.AnchoredPosition += new Vector2(PortraitSlide, 0f);
    }

    public void SetContent(string content, Sprite? portrait)
    {
        if (characterPortrait is not null) characterPortrait.Sprite = portrait;
        if (text is not null) text.Content = content;
    }

    public void Show()
    {
        frame?.TweenColor(Color.White, 0.25f);
        text?.TweenColor(Color.White, 0.25f);
        if (characterPortrait is null) return;
        characterPortrait.TweenColor(Color.White, 0.5f);
        var at = characterPortrait.RectTransform;
        at.TweenAnchorPosX(at.AnchoredPosition.X - PortraitSlide, 0.5f);
    }

    protected override void Update()
    {
        // Follows the text's height every frame: a preferred height of 100 gives a frame 170 high.
        if (frame is not null && text is not null) frame.RectTransform.SizeDelta = new Vector2(BoxWidth, text.PreferredHeight * 0.7f + 100f);
    }

    /// <summary>Run on the presenter: the whole exit ends <paramref name="duration"/> seconds after it starts.</summary>
    public IEnumerator ReserveDisappear(float duration)
    {
        // The exit itself takes 0.25 + 0.26 = 0.51 s. A duration of 3 waits 2.49 s first; one of
        // 0.51 or less starts the exit at once.
        if (duration - 0.51f > 0f) yield return new WaitForSeconds(duration - 0.51f);
        // The object may have been destroyed during the wait, and the routine goes on because it
        // runs on the presenter.
        if (IsDestroyed) yield break;
        if (characterPortrait is not null)
        {
            characterPortrait.TweenColor(Color.Clear, 0.5f);
            var at = characterPortrait.RectTransform;
            at.TweenAnchorPosX(at.AnchoredPosition.X + PortraitSlide, 0.5f);
        }
        yield return new WaitForSeconds(0.25f);
        var view = GameObject.Find(BattleManagerView.ObjectName)?.GetComponent<BattleManagerView>();
        view?.ShowTrinket();
        // The box starts 0.25 s after the portrait and fades in half its time, so both finish
        // together.
        frame?.TweenColor(Color.Clear, 0.25f);
        text?.TweenColor(Color.Clear, 0.25f);
        yield return new WaitForSeconds(0.26f);
        // Cleared only after the fade has had time to end, and even if this object has been
        // destroyed meanwhile.
        if (view is not null) view.HaveSupportDialogue = false;
        if (!IsDestroyed) GameObject.Destroy(GameObject);
    }
}
