/*
 * Builds the location plate's canvas and wires it to a SubMenu, whose fields it fills with the
 * parts it makes. The name plate and the round buttons share the top left corner, since
 * SubMenu.Start shows one or the other. The overlay background, help texts and map mask are
 * siblings on the canvas, so SubMenu switches the parts one by one. An existing plate is reused
 * only if its plate field is set.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the location plate "SubMenu" at the top left: the name plate, the help and map buttons, and the overlay
/// with the help texts and the masked mini map with its arrow. A scene gets one plate; asking again returns it.
/// </summary>
public static class SubMenuPlate
{
    public const int SortingOrder = 7;

    /// <summary>
    /// Shared by the name plate, the round buttons and the overlay background.
    /// </summary>
    private static readonly Color PlateColor = new(0.05f, 0.07f, 0.12f, 0.82f);

    public static SubMenu Build()
    {
        if (GameObject.Find(SubMenu.ObjectName, includeInactive: true) is { } existing)
        {
            if (existing.GetComponent<SubMenu>() is { plate: not null } built) return built;
            // A bare stand-in of the same name gives way, so the scene keeps one plate.
            existing.Name = SubMenu.ObjectName + " (replaced)";
            GameObject.Destroy(existing);
        }
        var canvas = UiBuild.Canvas(SubMenu.ObjectName, SortingOrder);
        // Added before SubMenu, so its Group property finds this one instead of adding its own.
        canvas.GameObject.AddComponent<CanvasGroup>();
        var s = canvas.GameObject.AddComponent<SubMenu>();
        // Serves as both anchors and pivot: positions count from the canvas's top left corner,
        // with negative y going down.
        var top = new Vector2(0, 1);

        var plate = UiBuild.Rect("Plate", canvas.Transform, top, top, new Vector2(30, -30), new Vector2(SubMenu.PlateWidth, SubMenu.PlateHeight), top);
        UiBuild.Image(plate, PlateColor).RaycastTarget = false;
        // Anchored along the whole left edge with no extra height, so it follows the plate's
        // height at a width of 6.
        UiBuild.Image(UiBuild.Rect("Accent", plate, new Vector2(0, 0), new Vector2(0, 1), new Vector2(3, 0), new Vector2(6, 0)), MenuKit.Orange).RaycastTarget = false;
        s.plate = plate;
        // Stretches with the plate at 40 less than its width: 348 on the normal plate, 398 on one
        // of 438.
        var name = UiBuild.Text(UiBuild.Rect("MapNameText", plate, Vector2.Zero, Vector2.One, new Vector2(10, 0), new Vector2(-40, 0)), "", 26, Color.White,
            TextAnchor.MiddleLeft);
        // Keeps the name on one line, which is what the plate's width is fitted to.
        name.Wrap = false;
        name.RaycastTarget = false;
        s.mapNameText = name;
        s.mapNameTextObj = name.GameObject;

        s.miniMapHelpButton = RoundButton(canvas.Transform, "MiniMapHelpButton", new Vector2(30, -30), "?", "H", s.ClickHelpButton);
        // 130 is the first button's 30 plus its width of 84 and a gap of 16.
        s.miniMapMapButton = RoundButton(canvas.Transform, "MiniMapMapButton", new Vector2(130, -30), "▦", "M", s.ClickMapButton);

        var back = UiBuild.Rect("MiniMapBackground", canvas.Transform, top, top, new Vector2(30, -130), new Vector2(560, 420), top);
        UiBuild.Image(back, PlateColor);
        // A click on the background closes the overlay with sound. The texts and the map above it
        // ignore the pointer, so clicks on them count too.
        back.GameObject.AddComponent<Button>().OnClick.AddListener(() => s.ClickCloseButton(true));
        s.miniMapBackground = back.GameObject;

        var title = UiBuild.Text(UiBuild.Rect("MiniMapHelpTextTitle", canvas.Transform, top, top, new Vector2(50, -150), new Vector2(520, 90), top),
            "", 28, MenuKit.Orange, TextAnchor.UpperLeft);
        title.RaycastTarget = false;
        s.miniMapHelpTextTitle = title;
        // The title ends at -240, which leaves 10 before this text; this one ends at -530, 20
        // above the background's lower edge.
        var desc = UiBuild.Text(UiBuild.Rect("MiniMapHelpTextDesc", canvas.Transform, top, top, new Vector2(50, -250), new Vector2(520, 280), top),
            "", 26, Color.White, TextAnchor.UpperLeft);
        desc.RaycastTarget = false;
        s.miniMapHelpTextDesc = desc;

        // Leaves a border of 10 on each side of the 560 by 420 background.
        var mask = UiBuild.Rect("MiniMapMask", canvas.Transform, top, top, new Vector2(40, -140), new Vector2(540, 400), top);
        mask.GameObject.AddComponent<RectMask>();
        s.miniMapMask = mask;
        var map = UiBuild.Rect("MiniMap", mask, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 400));
        UiBuild.Image(map, Color.White).RaycastTarget = false;
        s.miniMap = map.GameObject;
        // Starts beside the map under the mask; DoShowMap hangs it on the map the first time an
        // arrow is shown.
        var arrow = UiBuild.Rect("MiniMapArrow", mask, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36));
        var mark = MenuShell.Triangle("MiniMapArrow", left: false, MenuKit.Orange, 36);
        UiBuild.Image(arrow, Color.White, mark).RaycastTarget = false;
        s.miniMapArrow = arrow;
        return s;
    }

    /// <summary>
    /// Makes a button with a large mark and its key below. It is returned hidden, and SubMenu.Start
    /// shows it in a maze.
    /// </summary>
    private static Button RoundButton(Transform parent, string name, Vector2 position, string mark, string key, Action click)
    {
        var top = new Vector2(0, 1);
        var rt = UiBuild.Rect(name, parent, top, top, position, new Vector2(84, 84), top);
        var image = UiBuild.Image(rt, PlateColor);
        var b = rt.GameObject.AddComponent<Button>();
        b.TargetGraphic = image;
        // The pale disabled colour is what the player sees when a maze has no usable map.
        b.Colors = new ColorBlock { Normal = Color.White, Highlighted = new Color(1f, 0.85f, 0.6f), Disabled = new Color(1, 1, 1, 0.35f) };
        b.OnClick.AddListener(click);
        // Neither label takes the pointer, so a click on it reaches the button.
        UiBuild.Text(UiBuild.Rect("Mark", rt, new Vector2(0, 6), new Vector2(84, 60)), mark, 40, Color.White, TextAnchor.MiddleCenter).RaycastTarget = false;
        UiBuild.Text(UiBuild.Rect("Key", rt, new Vector2(0, -28), new Vector2(84, 24)), key, 18, MenuKit.Dim, TextAnchor.MiddleCenter).RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return b;
    }
}
