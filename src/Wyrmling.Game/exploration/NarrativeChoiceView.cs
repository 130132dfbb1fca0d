/*
 * Turns the options of a menu dialog into a centred column of clickable plates. Refresh can run
 * repeatedly: an option gets its image, button and label the first time it is seen, and later
 * calls only size and place it again.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The choices of a narrative scene: one plate per choice, as wide as the choice group (which the scene sets by
/// language), lit under the pointer or while chosen by keyboard.
/// </summary>
public sealed class NarrativeChoiceView : IMenuDialogView
{
    private const float Spacing = 104f, Height = 84f;

    /// <summary>
    /// Evaluated on each use, but NarrativeArt caches by name, so a different look needs a
    /// different name.
    /// </summary>
    public static Sprite Plate => NarrativeArt.Panel("ChoicePlate", 960, 84, new Color(0.08f, 0.09f, 0.14f, 0.9f), new Color(1, 1, 1, 0.25f), 14f);
    public static Sprite LitPlate => NarrativeArt.Panel("ChoicePlateLit", 960, 84, new Color(0.55f, 0.36f, 0.12f, 0.95f), NarrativeArt.Accent, 14f);

    public void Refresh(MenuDialog dialog)
    {
        var options = dialog.Options;
        float width = (dialog.ButtonGroup.Transform as RectTransform)?.SizeDelta.X ?? 645f;
        for (int i = 0; i < options.Count; i++)
        {
            var o = options[i];
            // A skipped option still counts in the index and total, so its place in the column
            // stays empty.
            if (o.IsDestroyed || o.Transform is not RectTransform rt) continue;
            var button = o.GetComponent<Button>();
            // The button marks an option as already built; without this test, each refresh would
            // stack another image, label and click listener.
            if (button is null)
            {
                rt.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
                var image = UiBuild.Image(rt, Color.White, Plate);
                button = o.GameObject.AddComponent<Button>();
                button.TargetGraphic = image;
                button.Transition = ButtonTransition.SpriteSwap;
                button.SpriteState = new SpriteState { Highlighted = LitPlate, Selected = LitPlate, Pressed = LitPlate };
                button.OnClick.AddListener(o.Click);
                UiBuild.Text(UiBuild.Stretch("Text", rt, 12), o.Text, 34, NarrativeArt.Ink, TextAnchor.MiddleCenter);
            }
            rt.SizeDelta = new Vector2(width, Height);
            // Centres the column on zero: three options land at 104, 0 and -104, leaving 20
            // between plates 84 high.
            rt.AnchoredPosition = new Vector2(0, (options.Count - 1) * Spacing / 2 - i * Spacing);
        }
    }
}
