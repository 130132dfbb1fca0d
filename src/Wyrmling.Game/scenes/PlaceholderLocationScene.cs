using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Stands in for a location scene that is not built yet: it names the location and the scene index the game
/// state asked for, over the location's background, so a new game or a loaded save can be followed to its place.
/// </summary>
public sealed class PlaceholderLocation : Component
{
    public string SceneName = "";
    public string LocationName = "";
    public int SceneIndex;
    public Text? caption;

    public static string Describe(string language, string location, int index, string scene) => language == Player.English
        ? $"Location: {location}\nScene {index}: {scene}\n(this scene is not built yet)"
        : $"地点：{location}\n场景 {index}：{scene}\n（这个场景尚未制作）";

    protected override void Awake()
    {
        LocationName = Player.location?.itemName ?? "";
        SceneIndex = Player.SceneIndex;
        // The place as the player reads it: the record's name in the run language.
        if (caption is not null) caption.Content = Describe(Player.Language, Player.location?.ItemName ?? LocationName, SceneIndex, SceneName);
    }
}

public static class PlaceholderLocationScene
{
    public static void Build(Scene scene)
    {
        SEPlayer.CreateInScene();
        var canvas = UiBuild.Canvas("PlaceholderCanvas");
        var back = UiBuild.Image(UiBuild.Stretch("Background", canvas.Transform), Color.White,
            Player.Background is { } bg ? Sprite.Load(bg.Path) : null);
        back.RaycastTarget = false;
        back.CoverRect = true;
        var plate = UiBuild.Rect("Plate", canvas.Transform, new Vector2(0, 0), new Vector2(1100, 300));
        UiBuild.Image(plate, new Color(0, 0, 0, 0.7f)).RaycastTarget = false;
        var place = canvas.GameObject.AddComponent<PlaceholderLocation>();
        place.SceneName = scene.Name;
        place.caption = UiBuild.Text(UiBuild.Stretch("Caption", plate, 30), "", 44, Color.White, TextAnchor.MiddleCenter);
        Menus.MenuShell.Build();
    }
}
