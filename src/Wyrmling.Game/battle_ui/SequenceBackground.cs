/*
 * Shows the backdrop behind a battle caption and then removes its canvas. Start sets the size and
 * begins the fade-in, then launches Disappear and SelfDestroy together, each timing itself from
 * that moment.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>The caption's backdrop: sized for the language, in over 0.5 s, out from 1.5 s, gone with its canvas at 2.05 s.</summary>
public sealed class SequenceBackground : Component
{
    /// <summary>
    /// SequenceText uses the same Lifetime. It leaves 0.05 s after the fade-out, which ends at 1.5
    /// + 0.5 = 2 s.
    /// </summary>
    public const float ChineseWidth = 743f, EnglishWidth = 1243f, BackdropHeight = 212f, Lifetime = 2.05f;

    public GameObject? myCanvas;

    private Image? Backdrop => GetComponent<Image>();

    protected override void Start()
    {
        var rect = (RectTransform)Transform;
        if (Player.Language == Player.Chinese) rect.SizeDelta = new Vector2(ChineseWidth, BackdropHeight);
        else if (Player.Language == Player.English) rect.SizeDelta = new Vector2(EnglishWidth, BackdropHeight);
        Backdrop?.TweenColor(Color.White, 0.5f);
        StartRoutine(Disappear());
        StartRoutine(SelfDestroy());
    }

    public IEnumerator Disappear()
    {
        yield return new WaitForSeconds(1.5f);
        Backdrop?.TweenColor(Color.Clear, 0.5f);
    }

    public IEnumerator SelfDestroy()
    {
        yield return new WaitForSeconds(Lifetime);
        // The canvas may be unset or already gone by now, and then nothing is destroyed.
        if (myCanvas is { IsDestroyed: false } canvas) GameObject.Destroy(canvas);
    }
}
