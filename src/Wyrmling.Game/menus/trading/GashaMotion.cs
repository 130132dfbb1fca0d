using System.Collections;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The machine's and the capsule's animations, played by name on track 0: the machine shakes as its knob turns
/// (four ways), a capsule of the named colour drops down the chute and bounces. Our skeletal stand-ins draw creatures,
/// so these two pictures move by tweens instead.
/// </summary>
public sealed class GashaMotion : Component
{
    public static readonly Dictionary<string, Color> CapsuleColors = new(StringComparer.Ordinal)
    {
        ["cyan"] = new(0.3f, 0.85f, 0.95f), ["pink"] = new(1f, 0.55f, 0.75f), ["red"] = new(0.95f, 0.3f, 0.3f), ["yellow"] = new(1f, 0.85f, 0.3f),
    };

    /// <summary>The knob that turns with the machine's animations; none on the capsule.</summary>
    public RectTransform? knob;

    /// <summary>The picture the capsule's colour goes on.</summary>
    public Image? tinted;

    public string AnimationName { get; private set; } = "";
    public bool Loop { get; private set; }

    private Vector2 rest;
    private bool rested;

    private RectTransform Rect => (RectTransform)Transform;

    public void SetAnimation(string name, bool loop)
    {
        if (!rested)
        {
            rest = Rect.AnchoredPosition;
            rested = true;
        }
        AnimationName = name;
        Loop = loop;
        StopAllRoutines();
        StartRoutine(CapsuleColors.TryGetValue(name, out var tint) ? Drop(tint) : Shake(name));
    }

    private IEnumerator Shake(string name)
    {
        // The four machine takes differ in how often and how far the body rocks while the knob goes round.
        int variant = Array.IndexOf(GashaMachineCanvas.MachineAnimations, name);
        int rocks = 3 + Math.Max(0, variant);
        float reach = 6f + 3f * Math.Max(0, variant);
        if (knob is not null) knob.TweenLocalEuler(new Vector3(0, 0, knob.LocalEulerAngles.Z - 360f), 1.2f).SetEase(Ease.InOutSine);
        for (int i = 0; i < rocks; i++)
        {
            float side = i % 2 == 0 ? reach : -reach;
            Rect.TweenAnchorPos(rest + new Vector2(side, 0), 0.08f);
            yield return new WaitForSeconds(0.09f);
        }
        Rect.TweenAnchorPos(rest, 0.1f);
    }

    private IEnumerator Drop(Color tint)
    {
        if (tinted is not null) tinted.Tint = tint;
        Rect.AnchoredPosition = rest + new Vector2(0, 120);
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Transform.TweenLocalScale(1f, 0.5f);
        Rect.TweenAnchorPos(rest, 0.7f).SetEase(Ease.OutBack);
        yield break;
    }
}
