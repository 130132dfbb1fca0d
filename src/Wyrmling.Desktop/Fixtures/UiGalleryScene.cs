/*
 * Builds a single canvas by code and leaves it in a state where every interface piece has
 * something to show. Build lays out the text lines, buttons, scroll view, progress bar and input
 * field from the constants and tables at the top, drawing the button pictures through Flat.
 * Whatever has to happen once the scene runs is handed to GalleryDriver, whose Start sets the bar
 * moving, scrolls the view and selects text. Build must therefore give the driver its three
 * references before Start runs.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// One screen showing the interface pieces: Chinese and English rich text, the five button states, a clipped
/// scroll view, an animated progress bar and a multi-line input field with a selection.
/// </summary>
public static class UiGalleryScene
{
    public const string ChineseLine = "<color=#F82525>暴击</color>伤害提升<size=40>百分之三十</size>，<#31bfff>冰霜护盾：</color>减少受到的伤害。";
    /// <summary>
    /// The last two colour tags are never closed, so the line also shows how open tags run on to
    /// the end.
    /// </summary>
    public const string EnglishLine = "Deals <color=#FF9B06>120%</color> damage to <size=40>all</size> foes; H<sub>2</sub>O restores <#2DB8FF>Lv. <#FFFFFF>5 HP";
    public const string TitleLine = "渊兽 Wyrmling";
    /// <summary>
    /// The driver selects from 5 to 40 in this string. The first line takes 30 characters with its
    /// break, so the selection crosses into the second line; a shorter text would lose that.
    /// </summary>
    public const string InputText = "VGhlIHF1aWNrIGJyb3duIGZveA==$\nanVtcHMgb3ZlciB0aGUgbGF6eSBkb2c=$\nbXVsdGktbGluZSBleHBvcnQgc3RyaW5n$\nc2Vjb25kIGxpbmU=$\nbW9yZSBsaW5lcw==$\nZW5k";

    public static readonly Color Background = new(0.12f, 0.13f, 0.17f);
    public static readonly Color ProgressFill = new(0.2f, 0.85f, 0.35f);
    public static readonly Color RowColor = new(0.85f, 0.55f, 0.15f);

    /// <summary>
    /// Order matters: Build uses the indexes as states, with 1 to 4 filling the sprite slots, 3
    /// being selected and 4 disabled.
    /// </summary>
    public static readonly (string label, Color color)[] ButtonStates =
    {
        ("normal 普通", new Color(0.3f, 0.4f, 0.6f)),
        ("highlighted 高亮", new Color(0.4f, 0.6f, 0.95f)),
        ("pressed 按下", new Color(0.15f, 0.22f, 0.4f)),
        ("selected 选中", new Color(0.9f, 0.7f, 0.2f)),
        ("disabled 禁用", new Color(0.35f, 0.35f, 0.35f)),
    };

    /// <summary>
    /// Twelve rows of 60 come to 720 before spacing, more than the view's 420, so there is
    /// something to clip and scroll.
    /// </summary>
    public static readonly string[] Rows =
    {
        "第一行 First row", "第二行 Second row", "第三行 Third row", "第四行 Fourth row", "第五行 Fifth row",
        "第六行 Sixth row", "第七行 Seventh row", "第八行 Eighth row", "第九行 Ninth row", "第十行 Tenth row",
        "第十一行 Eleventh", "第十二行 Twelfth",
    };

    /// <summary>A flat picture with a light border, for the button states.</summary>
    public static Sprite Flat(string name, Color c)
    {
        const int w = 32, h = 32;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Two pixels on each side: x or y of 0, 1, 30 or 31 is border.
                bool border = x < 2 || y < 2 || x >= w - 2 || y >= h - 2;
                var k = border ? Color.Lerp(c, Color.White, 0.5f) : c;
                // Rows follow one another at four bytes a pixel: x = 3, y = 2 starts at (2 * 32 +
                // 3) * 4 = 268.
                int i = (y * w + x) * 4;
                // Components must lie in 0 to 1; the cast drops fractions, so 0.5 gives 127. Alpha
                // is fixed at 255, whatever the given colour holds.
                px[i] = (byte)(k.R * 255); px[i + 1] = (byte)(k.G * 255); px[i + 2] = (byte)(k.B * 255); px[i + 3] = 255;
            }
        return new Sprite(new PictureAsset { Path = "gallery/" + name, Width = w, Height = h, Pixels = px });
    }

    public static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("GalleryCanvas");
        var root = canvas.Transform;
        // The full-screen picture is kept out of pointer hits.
        UiBuild.Image(UiBuild.Stretch("Background", root), Background).RaycastTarget = false;

        var chinese = UiBuild.Rect("ChineseLine", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -60), new Vector2(-120, 70));
        UiBuild.Text(chinese, ChineseLine, 34).OutlineColor = new Color(0, 0, 0, 0.8f);
        var english = UiBuild.Rect("EnglishLine", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -140), new Vector2(-120, 70));
        UiBuild.Text(english, EnglishLine, 32);

        // Buttons, one per state, in a horizontal row.
        var row = UiBuild.Rect("Buttons", root, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(1700, 90));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Five buttons of 320 and four gaps of 20 make 1680, just inside the row's 1700.
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var sprites = ButtonStates.Select(s => Flat(s.label, s.color)).ToArray();
        var buttons = new List<Button>();
        for (int i = 0; i < ButtonStates.Length; i++)
        {
            var b = UiBuild.Button("Button" + i, row, Vector2.Zero, new Vector2(320, 90), ButtonStates[i].label, Color.White);
            var img = b.GetComponent<Image>()!;
            // The pointer cannot rest on two buttons at once: the highlighted and pressed examples show those pictures as their own.
            img.Sprite = i is 1 or 2 ? sprites[i] : sprites[0];
            b.Transition = ButtonTransition.SpriteSwap;
            b.SpriteState = new SpriteState { Highlighted = sprites[1], Pressed = sprites[2], Selected = sprites[3], Disabled = sprites[4] };
            buttons.Add(b);
        }
        buttons[3].IsSelected = true;
        buttons[4].Interactable = false;

        // A clipped scroll view of rows laid out by a vertical group sized to its content.
        var view = UiBuild.ScrollView("ScrollView", root, new Vector2(-520, -120), new Vector2(600, 420));
        var content = view.Content!;
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 8;
        group.Padding = Padding.All(8);
        group.ChildForceExpandCross = true;
        // Sizes the content to its rows, which gives the view its scroll range.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        foreach (var text in Rows)
        {
            var cell = UiBuild.Rect("Row", content, Vector2.Zero, new Vector2(560, 60));
            UiBuild.Image(cell, RowColor);
            UiBuild.Text(UiBuild.Stretch("Label", cell, 10), text, 28, Color.Black, TextAnchor.MiddleLeft);
        }

        // Large text comes from the sharper atlas.
        var title = UiBuild.Rect("Title", root, new Vector2(300, 135), new Vector2(900, 150));
        UiBuild.Text(title, TitleLine, 110, new Color(1f, 0.85f, 0.5f), TextAnchor.MiddleCenter);

        var bar = UiBuild.ProgressBar("Progress", root, new Vector2(300, -40), new Vector2(700, 40), new Color(0.05f, 0.05f, 0.05f), ProgressFill);
        // Sets the starting point without animation, so the driver's later 0.75 is seen as
        // movement from 0.1.
        bar.SetImmediate(0.1f);
        var label = UiBuild.Rect("ProgressLabel", root, new Vector2(300, 10), new Vector2(700, 40));
        UiBuild.Text(label, "进度 Progress", 28, Color.White, TextAnchor.MiddleCenter);

        var field = UiBuild.InputField("Input", root, new Vector2(300, -300), new Vector2(700, 260));
        field.Text = InputText;

        var driver = new GameObject("GalleryDriver").AddComponent<GalleryDriver>();
        driver.Bar = bar;
        driver.Field = field;
        driver.View = view;
    }

    private sealed class GalleryDriver : Component
    {
        public ProgressBar? Bar;
        public InputField? Field;
        public ScrollRect? View;

        protected override void Start()
        {
            Bar!.Value = 0.75f;
            // The rows' layout has to exist before the view knows how far it can scroll.
            LayoutRebuilder.ForceRebuildLayoutImmediate(View!.Content!);
            // A value between the ends leaves rows hidden both above and below.
            View.VerticalNormalizedPosition = 0.6f;
            Field!.ActivateInputField();
            Field.SetCaret(5);
            // Extending keeps the other end at 5, so the plain SetCaret has to come first.
            Field.SetCaret(40, extendSelection: true);
        }
    }
}
