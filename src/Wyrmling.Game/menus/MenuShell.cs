using System.Numerics;
using Wyrmling.Engine;
using PlayerInformation;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the in-game menu of a maze, metro or narrative scene on a canvas of its own: the dimming mask
/// ("FrozenMask"), the panels on the left with their backdrops ("BlackBase", "PictureBack"), and the strip
/// ("MainMenuBackground") at the right edge with its tab, money line and eight choices. The location plate ("SubMenu")
/// and the mission banner ("NewMissionCanvas") come with it; a scene that has them already keeps its own.
/// </summary>
public static class MenuShell
{
    public const string CanvasName = "MainMenuCanvas";
    public const int SortingOrder = 40;

    /// <summary>Width of the strip; open, it ends at the window's right edge.</summary>
    public const float StripWidth = -MainMenu.OpenX;

    public static readonly Color StripColor = new(0.08f, 0.1f, 0.16f, 0.96f);
    public static readonly Color ShinyColor = new(0.3f, 0.22f, 0.1f, 0.98f);

    private static readonly (int choice, string cn, string en)[] ChoiceWords =
    {
        (MainMenu.Items, "物品", "Items"),
        (MainMenu.Dragons, "渊兽", "Creatures"),
        (MainMenu.Mission, "任务", "Missions"),
        (MainMenu.Character, "同伴", "Companions"),
        (MainMenu.Bestiary, "图鉴", "Bestiary"),
        (MainMenu.Save, "保存", "Save"),
        (MainMenu.Load, "读取", "Load"),
        (MainMenu.Option, "设置", "Options"),
    };

    /// <summary>
    /// The menu's own canvas order for a layer order of the panels (23 a control at rest, 24 the dimming layer, 25 a
    /// raised control, 26 a tooltip over it): all of them above the menu canvas, in the same order among themselves.
    /// </summary>
    public static int Order(int panelOrder) => SortingOrder + panelOrder - 20;

    /// <summary>Gives an object a canvas of its own drawn at a panel layer order.</summary>
    public static Canvas SetOrder(GameObject go, int panelOrder)
    {
        var canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = Order(panelOrder);
        if (go.GetComponent<GraphicRaycaster>() is null) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>Where a panel's centre sits, left of the open strip.</summary>
    public const float PanelX = -170f;

    public const float SaveLoadScale = 0.88f;

    public static MainMenu Build()
    {
        var canvas = UiBuild.Canvas(CanvasName, SortingOrder);
        var mask = UiBuild.Image(UiBuild.Stretch(MainMenu.FrozenMaskName, canvas.Transform), Color.Clear);
        mask.GameObject.SetActive(false);

        // The menu comes before the panels so that, in a frame where a panel backs out on a right click, the menu
        // has already read that click with the panel still shown; it is drawn over them all the same.
        var strip = UiBuild.Rect(MainMenu.ObjectName, canvas.Transform, new Vector2(1, 0), new Vector2(1, 1),
            new Vector2(MainMenu.ClosedX, 0), new Vector2(StripWidth, 0), new Vector2(0, 0.5f));
        var menu = strip.GameObject.AddComponent<MainMenu>();
        menu.menuImage = UiBuild.Image(strip, StripColor);

        // Panels sit left of the open strip.
        var saveLoad = SaveLoadPanel.Build(canvas.Transform);
        var load = SaveLoadPanel.Build(canvas.Transform, SaveLoadPanel.ObjectName + "-Load");
        var option = OptionPanel.Build(canvas.Transform);
        var blackBase = Backdrop(canvas.Transform, MainMenu.BlackBaseName, new Color(0f, 0f, 0f, 0.6f));
        var pictureBack = Backdrop(canvas.Transform, MainMenu.PictureBackName, new Color(0f, 0f, 0f, 0f));
        var panels = new (int choice, Component panel)[]
        {
            (MainMenu.Items, ItemsPanel.Build(canvas.Transform)),
            (MainMenu.Dragons, DragonsPanel.Build(canvas.Transform, blackBase)),
            (MainMenu.Mission, MissionPanel.Build(canvas.Transform)),
            (MainMenu.Character, CharacterPanel.Build(canvas.Transform)),
            (MainMenu.Bestiary, BestiaryPanel.Build(canvas.Transform, pictureBack)),
            (MainMenu.Save, saveLoad),
            (MainMenu.Load, load),
            (MainMenu.Option, option),
        };
        foreach (var (choice, panel) in panels)
        {
            var rt = (RectTransform)panel.Transform;
            bool wide = choice != MainMenu.Option;
            // The save and load plate is the widest: centred in the room beside the open strip, at 0.88 it keeps a
            // margin on both sides of a 4:3 window too.
            bool widest = choice is MainMenu.Save or MainMenu.Load;
            rt.AnchoredPosition = new Vector2(wide && !widest ? PanelX : -StripWidth / 2f, 0f);
            // At 0.9 the other wide panels also fit a 4:3 window beside the open strip.
            if (wide) rt.LocalScale = widest ? new Vector3(SaveLoadScale, SaveLoadScale, 1f) : new Vector3(0.9f, 0.9f, 1f);
            menu.Choices[choice - 1] = panel.GameObject;
        }
        // Over the panels: the dimming layer of the pickers, the backdrop of full-size pictures.
        blackBase.Transform.SetAsLastSibling();
        menu.blackBase = blackBase;
        // The dimming layer lies between the controls at rest and the one raised over it.
        SetOrder(menu.blackBase, 24);
        pictureBack.Transform.SetAsLastSibling();
        menu.pictureBack = pictureBack;
        strip.SetAsLastSibling();
        menu.FrozenMask = mask;
        menu.subMenu = SubMenuPlate.Build().Group;
        MissionBanner.Build();

        // The tab hangs off the strip's left edge, far enough to show while the strip is closed at x 87.
        var tab = UiBuild.Rect("MenuIcon", strip, new Vector2(0, 1), new Vector2(0, 1), new Vector2(-150, -110), new Vector2(110, 110));
        menu.menuIconClosed = Triangle("MenuIconClosed", left: true, MenuKit.Dim);
        menu.menuIconClosedLighten = Triangle("MenuIconClosedLighten", left: true, MenuKit.Orange);
        menu.menuIconOpened = Triangle("MenuIconOpened", left: false, MenuKit.Dim);
        menu.menuIconOpenedLighten = Triangle("MenuIconOpenedLighten", left: false, MenuKit.Orange);
        var plate = UiBuild.Image(tab, StripColor);
        menu.menuIcon = UiBuild.Image(UiBuild.Stretch("Triangle", tab, 22), Color.White, menu.menuIconClosed);
        menu.menuIcon.RaycastTarget = false;
        var trigger = plate.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) menu.ClickMenuTriangle(); });
        trigger.Add(PointerEventType.Enter, _ => menu.HoverMenuTriangle());
        trigger.Add(PointerEventType.Exit, _ => menu.ExitMenuTriangle());
        var dot = UiBuild.Rect("NewMissionIcon", tab, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-14, -14), new Vector2(18, 18));
        UiBuild.Image(dot, MenuKit.Orange).RaycastTarget = false;
        menu.newMissionIcon = dot.GameObject;

        MenuWords.Label(strip, "CashTitle", new Vector2(0, 440), new Vector2(220, 40), "资金", "Money", 24, TextAnchor.MiddleLeft, MenuKit.Dim);
        menu.cashText = MenuKit.Label(strip, "CashText", new Vector2(0, 400), new Vector2(220, 44), "0", 32, TextAnchor.MiddleRight, MenuKit.Orange);
        for (int i = 0; i < ChoiceWords.Length; i++)
        {
            var (choice, cn, en) = ChoiceWords[i];
            Action click = choice switch
            {
                MainMenu.Items => menu.ClickChoiceItems,
                MainMenu.Dragons => menu.ClickChoiceDragons,
                MainMenu.Mission => menu.ClickChoiceMission,
                MainMenu.Character => menu.ClickChoiceCharacter,
                MainMenu.Bestiary => menu.ClickChoiceBestiary,
                MainMenu.Save => menu.ClickChoiceSave,
                MainMenu.Load => menu.ClickChoiceLoad,
                _ => menu.ClickChoiceOption,
            };
            var b = MenuWords.Button(strip, "Choice" + choice, new Vector2(0, 310 - 82 * i), new Vector2(220, 70), cn, en, click, Color.White, 28);
            // The plate takes its colour from the button's state alone, so the chosen one reads orange.
            b.Colors = new ColorBlock
            {
                Normal = MenuKit.RowColor, Highlighted = MenuKit.ButtonColor, Pressed = MenuKit.ButtonColor,
                Selected = MenuKit.Orange with { A = 0.9f }, Disabled = MenuKit.RowColor with { A = 0.35f },
            };
            menu.ChoiceButtons[choice - 1] = b;
        }
        MenuWords.Button(strip, "BackButton", new Vector2(0, -420), new Vector2(220, 70), "返回", "Back", menu.ClickChoiceBack, MenuKit.ButtonColor);

        var warning = UiBuild.Rect("ExtraInfo", strip, new Vector2(0, 0), new Vector2(0, 0), new Vector2(-20, 60), new Vector2(620, 50), new Vector2(1, 0.5f));
        MenuWords.Label(warning, "Text", Vector2.Zero, new Vector2(620, 50), "支援角色已不在队伍中", "Your support's character has left the party",
            24, TextAnchor.MiddleRight, new Color(1f, 0.45f, 0.4f));
        menu.extraInfo = warning.GameObject;
        warning.GameObject.SetActive(false);
        return menu;
    }

    private static GameObject Backdrop(Transform parent, string name, Color color)
    {
        var image = UiBuild.Image(UiBuild.Stretch(name, parent, -200), color);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>A generated triangle picture pointing left or right, antialiased at its edges.</summary>
    public static Sprite Triangle(string name, bool left, Color color, int size = 48)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance inside the triangle's slanted edges, in pixels: tip at one side, base at the other.
                float u = (left ? x : size - 1 - x) + 0.5f, v = MathF.Abs(y + 0.5f - size / 2f);
                float inside = MathF.Min(u * 0.5f - v, size - 4 - u);
                float a = Math.Clamp(inside + 0.5f, 0f, 1f) * color.A;
                int i = (y * size + x) * 4;
                pixels[i] = (byte)(color.R * 255);
                pixels[i + 1] = (byte)(color.G * 255);
                pixels[i + 2] = (byte)(color.B * 255);
                pixels[i + 3] = (byte)(a * 255);
            }
        return new Sprite(new PictureAsset { Path = "UI/" + name, IsStandIn = true, Width = size, Height = size, Pixels = pixels });
    }
}
