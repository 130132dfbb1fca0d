/*
 * Builds the say dialog and the choice menu in code and gives each a view that copies the dialog's
 * state into its widgets. The say dialog calls its view from LateUpdate, after moving its alpha,
 * so the widgets follow the state of that frame. Its widgets are all made up front, while the menu
 * view dresses each option as a button when it first meets it. The dialogs own the text, alpha,
 * options and highlight; the views only read them.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// Standard widgets for the narrative dialogs: a say dialog on its own canvas (panel, short and long name plates,
/// story text, all under one canvas group) and a choice menu whose options become buttons.
/// </summary>
public static class NarrativeWidgets
{
    public static readonly Color PanelColor = new(0.05f, 0.06f, 0.1f, 0.82f);
    public static readonly Color PlateColor = new(0.55f, 0.18f, 0.2f, 1f);
    public static readonly Color OptionColor = new(0.1f, 0.12f, 0.2f, 0.9f);
    public static readonly Color OptionHighlightColor = new(0.55f, 0.18f, 0.2f, 0.95f);

    public static SayDialog BuildSayDialog(string name, int sortingOrder = 5)
    {
        var canvas = UiBuild.Canvas(name, sortingOrder);
        var go = canvas.GameObject;
        var group = go.AddComponent<CanvasGroup>();
        // Starts hidden, matching the dialog's own initial alpha of 0, until the first refresh
        // copies a new value.
        group.Alpha = 0f;
        var say = go.AddComponent<SayDialog>();
        go.AddComponent<Writer>();
        go.AddComponent<DialogInput>();

        // The anchors span the parent's bottom edge, so the width is relative to it: -240 makes
        // the panel 240 units narrower than the canvas.
        var panel = UiBuild.Rect("Panel", go.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 190), new Vector2(-240, 300));
        UiBuild.Image(panel, PanelColor).RaycastTarget = false;
        var story = UiBuild.Text(UiBuild.Stretch("StoryText", panel, 36), "", 38);
        story.LineSpacing = 1.15f;

        say.nameBackground = Plate("NameBackground", panel, 240);
        say.nameBackgroundLong = Plate("NameBackgroundLong", panel, 400);
        // Set last because the view needs both the group and the story text; the dialog skips
        // refreshing while it has no view.
        say.View = new SayDialogView(group, story);
        return say;
    }

    private static GameObject Plate(string name, RectTransform panel, float width)
    {
        // Half the width is added so that both plates share a left edge at 40: the centre is at
        // 160 for a width of 240 and at 240 for 400.
        var rt = UiBuild.Rect(name, panel, new Vector2(0, 1), new Vector2(0, 1), new Vector2(40 + width / 2, 10), new Vector2(width, 64));
        UiBuild.Image(rt, PlateColor).RaycastTarget = false;
        UiBuild.Text(UiBuild.Stretch("NameText", rt), "", 34, Color.White, TextAnchor.MiddleCenter);
        return rt.GameObject;
    }

    public static MenuDialog BuildMenuDialog(string name = "MenuDialog", int sortingOrder = 6)
    {
        var canvas = UiBuild.Canvas(name, sortingOrder);
        var menu = canvas.GameObject.AddComponent<MenuDialog>();
        UiBuild.Rect(MenuDialog.ButtonGroupName, canvas.Transform, new Vector2(0, 140), new Vector2(720, 400));
        menu.View = new MenuDialogView();
        return menu;
    }

    private sealed class SayDialogView : ISayDialogView
    {
        private readonly CanvasGroup group;
        private readonly Text story;

        public SayDialogView(CanvasGroup group, Text story)
        {
            this.group = group;
            this.story = story;
        }

        public void Refresh(SayDialog dialog)
        {
            group.Alpha = dialog.Alpha;
            var w = dialog.Writer;
            // The whole line is laid out from the start so words do not jump between lines while typing.
            story.Content = w.FullText;
            // The writer's count leaves out rich-text tags and takes a surrogate pair as one, so a
            // two-letter word in bold tags counts 2, not 9.
            story.MaxVisibleCharacters = w.VisibleCount;
            bool named = !string.IsNullOrEmpty(dialog.CharacterName);
            foreach (var plate in new[] { dialog.nameBackground, dialog.nameBackgroundLong })
            {
                // SetLanguage destroys one plate and clears its field, so either may be gone.
                if (plate is null || plate.IsDestroyed) continue;
                // At most one plate shows: the one the dialog names as in use, and neither when
                // the line has no character name.
                bool shown = named && plate == dialog.NamePlate;
                // Must come before the text lookup, which skips inactive objects and would not
                // find the label of a hidden plate.
                plate.SetActive(shown);
                if (shown && plate.GetComponentInChildren<Text>() is { } t) t.Content = dialog.CharacterName!;
            }
        }
    }

    private sealed class MenuDialogView : IMenuDialogView
    {
        private const float Spacing = 96f;

        public void Refresh(MenuDialog dialog)
        {
            var options = dialog.Options;
            for (int i = 0; i < options.Count; i++)
            {
                var o = options[i];
                if (o.IsDestroyed || o.Transform is not RectTransform rt) continue;
                var image = o.GetComponent<Image>();
                // A missing image marks an option not dressed yet. Layout, label and click
                // listener are set only then; repeating this on each refresh would add another
                // listener every time, and one click would count several times.
                if (image is null)
                {
                    rt.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
                    rt.SizeDelta = new Vector2(640, 76);
                    // Centres the column with the first option on top: three options sit at 96, 0
                    // and -96, and a single one at 0. With a height of 76, the gap between buttons
                    // is 20.
                    rt.AnchoredPosition = new Vector2(0, (options.Count - 1) * Spacing / 2 - i * Spacing);
                    image = UiBuild.Image(rt, OptionColor);
                    var button = o.GameObject.AddComponent<Button>();
                    button.TargetGraphic = image;
                    button.OnClick.AddListener(o.Click);
                    UiBuild.Text(UiBuild.Stretch("Text", rt), o.Text, 34, Color.White, TextAnchor.MiddleCenter);
                }
                // Runs on every refresh, so a moved highlight also recolours buttons made earlier.
                image.Color = dialog.Highlighted == i ? OptionHighlightColor : OptionColor;
            }
        }
    }
}
