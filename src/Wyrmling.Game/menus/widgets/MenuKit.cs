/*
 * Builds menu pieces in code on top of UiBuild and hands back the component a caller needs to
 * keep. MenuKit makes the shapes, takes their words as given and paints two kinds of picture pixel
 * by pixel. MenuWords goes through MenuKit for its labels and buttons, creating them with empty
 * text and then filling in the words with Localized. Neither class holds any state beyond the
 * fixed palette.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Shapes the menu panels are built from: panel plates, labels, text buttons, arrows, solid pictures.</summary>
public static class MenuKit
{
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.14f, 1f);
    public static readonly Color RowColor = new(0.14f, 0.17f, 0.25f, 1f);
    public static readonly Color ButtonColor = new(0.2f, 0.32f, 0.55f, 1f);
    public static readonly Color Orange = new(1f, 0.6f, 0.15f, 1f);
    public static readonly Color Dim = new(0.7f, 0.74f, 0.8f, 1f);

    /// <summary>A one-colour picture, for frames and states that have no drawn art.</summary>
    public static Sprite Solid(string name, Color c)
    {
        // Rounds to the nearest byte and clamps: 0.07 gives 17.85, plus 0.5 is cut to 18, and a
        // channel above 1 stops at 255 instead of wrapping round.
        byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < 16; i++)
        {
            pixels[4 * i] = B(c.R);
            pixels[4 * i + 1] = B(c.G);
            pixels[4 * i + 2] = B(c.B);
            pixels[4 * i + 3] = B(c.A);
        }
        return new Sprite(new PictureAsset { Path = "UI/" + name, IsStandIn = true, Width = 4, Height = 4, Pixels = pixels });
    }

    /// <summary>
    /// A tab strip picture: a dark bar cut into equal tabs, the lit one warm with an orange underline. The words are
    /// labels over it, so both languages share the picture.
    /// </summary>
    public static Sprite TabStrip(string name, int tabs, int lit, int width = 800, int height = 64)
    {
        var pixels = new byte[width * height * 4];
        // Whole-number division, so tabs must lie between 1 and width; outside that the tab width
        // can be zero or the division itself fails.
        int tabWidth = width / tabs;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Min keeps leftover columns in the last tab: 800 over 3 gives 266, so x = 799
                // would be tab 3, but becomes tab 2 with inTab 267 and falls into the gap.
                int tab = Math.Min(x / tabWidth, tabs - 1), inTab = x - tab * tabWidth;
                bool gap = inTab < 3 || inTab >= tabWidth - 3;
                bool on = tab == lit;
                bool underline = on && y >= height - 6;
                // The gap is tested first, so the underline breaks at the tab edges as well. A lit
                // index outside 0 to tabs - 1 lights no tab.
                var c = gap ? Color.Clear : underline ? Orange : on ? new Color(0.32f, 0.24f, 0.14f, 1f) : RowColor;
                int i = (y * width + x) * 4;
                // Cuts instead of rounding and does not clamp, so colours must stay within 0 to 1:
                // 0.14 gives 35 here but 36 in Solid.
                pixels[i] = (byte)(c.R * 255);
                pixels[i + 1] = (byte)(c.G * 255);
                pixels[i + 2] = (byte)(c.B * 255);
                pixels[i + 3] = (byte)(c.A * 255);
            }
        return new Sprite(new PictureAsset { Path = "UI/" + name + lit, IsStandIn = true, Width = width, Height = height, Pixels = pixels });
    }

    /// <summary>
    /// The colour is nullable because a static readonly Color cannot be a default parameter value;
    /// null means white.
    /// </summary>
    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string text, float fontSize = 30,
        TextAnchor anchor = TextAnchor.MiddleLeft, Color? color = null)
    {
        var t = UiBuild.Text(UiBuild.Rect(name, parent, position, size), text, fontSize, color ?? Color.White, anchor);
        // Lets the pointer through, so a label laid over a button or tab does not take its clicks.
        t.RaycastTarget = false;
        return t;
    }

    public static Button TextButton(Transform parent, string name, Vector2 position, Vector2 size, string label, Action onClick,
        Color? color = null, float fontSize = 30)
    {
        var b = UiBuild.Button(name, parent, position, size, label, color ?? ButtonColor, fontSize);
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A small arrow button; its image is the arrow's plate.</summary>
    public static Image Arrow(Transform parent, string name, Vector2 position, bool left, Action onClick)
    {
        var b = TextButton(parent, name, position, new Vector2(56, 56), left ? "◀" : "▶", onClick, RowColor, 28);
        // Relies on UiBuild.Button putting an Image on the button's own object.
        return b.GetComponent<Image>()!;
    }

    public static RectTransform Plate(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = UiBuild.Rect(name, parent, position, size);
        UiBuild.Image(rt, color ?? PanelColor);
        return rt;
    }

    /// <summary>A full-screen panel root with its fade group.</summary>
    public static (RectTransform root, CanvasGroup group) PanelRoot(Transform parent, string name)
    {
        var root = UiBuild.Stretch(name, parent);
        // Sits on the root, so one alpha governs whatever the caller parents under it.
        var group = root.GameObject.AddComponent<CanvasGroup>();
        return (root, group);
    }
}

/// <summary>Two-language words of built panels; they follow a language change made on the title.</summary>
public static class MenuWords
{
    /// <summary>
    /// Any language but English shows the Chinese words. Both wordings stay on the
    /// ButtonLocalization, so a later switch has them at hand.
    /// </summary>
    public static Text Localized(Text text, string chinese, string english)
    {
        text.Content = PlayerInformation.Player.Language == PlayerInformation.Player.English ? english : chinese;
        text.GameObject.Tag = PlayerInformation.TitleScreen.LocalizationTag;
        var loc = text.GameObject.AddComponent<ButtonLocalization>();
        loc.captionText = text;
        loc.captionChinese = chinese;
        loc.captionEnglish = english;
        return text;
    }

    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string chinese, string english,
        float fontSize = 30, TextAnchor anchor = TextAnchor.MiddleLeft, Color? color = null) =>
        Localized(MenuKit.Label(parent, name, position, size, "", fontSize, anchor, color), chinese, english);

    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string chinese, string english,
        Action onClick, Color? color = null, float fontSize = 30)
    {
        var b = MenuKit.TextButton(parent, name, position, size, "", onClick, color, fontSize);
        // Takes the button's first child as its caption; with another child ahead of it, the Text
        // lookup would give null and Localized would throw.
        Localized(b.Transform.Children[0].GameObject.GetComponent<Text>()!, chinese, english);
        return b;
    }
}
