using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// "ArtSheet": one of each kind of generated picture on one screen, so the style can be judged at a glance: a dozen
/// panoramas of different places, backgrounds, portraits, stations, mini maps, every icon kind and thirty creatures.
/// </summary>
public static class ArtSheetScene
{
    public const string Name = "ArtSheet";

    private static readonly string[] Panoramas =
    {
        "Maze/XiaqiaoRoad", "Maze/MetroStation", "Maze/CampusYard", "Maze/HillTemple", "Maze/BubbleShore", "Maze/TVTower",
        "Maze/DreamOrigin", "Maze/SideMaze7", "Maze/OldBookshop", "Maze/MapleField", "Maze/NightMarket", "Maze/StarryObservatory",
    };

    private static readonly string[] Creatures =
    {
        "Emberling", "Tidewyrm", "Mosscrawler", "Glimmerfin", "Ashdrake", "Brambleback", "Cinderpaw", "Dewlurk", "Frostnip", "Galeclaw",
        "Hollowhorn", "Ironscale", "Jadewing", "Kelpie", "Lumenmoth", "Mirehound", "Nightcoil", "Oakhide", "Pebblet", "Quillfox",
        "Rustmaw", "Sandsift", "Thornling", "Umbra", "Vinewhip", "Wispfin", "Xenoray", "Yewlark", "Zephyrix", "Breadcoo",
    };

    public static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("ArtSheetCanvas", 0);
        var topLeft = new Vector2(0, 1);
        void Picture(PictureAsset picture, float x, float y, float w, float h) =>
            UiBuild.Image(UiBuild.Rect(picture.Path, canvas.Transform, topLeft, topLeft, new Vector2(x, -y), new Vector2(w, h), topLeft), EColor.White, new Sprite(picture));

        // Twelve panoramas, three columns of four.
        for (int i = 0; i < Panoramas.Length; i++)
            Picture(StandInPictures.Panorama(Panoramas[i], 2048, 540), 20 + (i % 3) * 420, 20 + (i / 3) * 112, 410, 108);

        // Backgrounds of ten kinds of place.
        string[] places = { "Field", "XiaqiaoRoad", "MetroStation", "CampusYard", "HillTemple", "BubbleShore", "TVTower", "DreamOrigin", "SideMaze", "RentedRoom" };
        for (int i = 0; i < places.Length; i++) Picture(StandInPictures.Background("Backgrounds/" + places[i], 960, 540), 20 + i * 126, 480, 120, 68);

        // Portraits, stations and mini maps.
        for (int i = 0; i < 5; i++) Picture(StandInPictures.Portrait("Portraits/Person" + i), 20 + i * 88, 566, 80, 100);
        for (int i = 0; i < 3; i++) Picture(StandInPictures.Station("Stations/Station" + i), 470 + i * 170, 566, 160, 90);
        for (int i = 0; i < 2; i++) Picture(StandInPictures.MiniMap("MiniMaps/Map" + i), 990 + i * 110, 566, 100, 100);

        // Every icon kind, at the size the menus use and at 48 px.
        var kinds = Enum.GetValues<IconKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            var icon = StandInPictures.Icon("Icons/" + kinds[i] + "/" + i, kinds[i], null);
            Picture(icon, 20 + i * 104, 686, 96, 96);
            Picture(icon, 44 + i * 104, 790, 48, 48);
        }

        // Thirty creatures on the right, through an orthographic camera that also clears the sheet; fronts and backs by row.
        var cam = new GameObject("SheetCamera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = 5f;
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = new EColor(0.1f, 0.1f, 0.12f);
        for (int i = 0; i < Creatures.Length; i++)
        {
            var go = new GameObject("Creature" + i);
            float col = i % 5, row = i / 5;
            go.Transform.Position = new Vector3(4.3f + col * 0.95f, 3.6f - row * 1.5f, 0);
            go.Transform.LocalScale = new Vector3(0.26f, 0.26f, 1f);
            go.AddComponent<Puppet>().Load("SkeletonDatas/" + Creatures[i] + (row % 2 == 1 ? "-Back" : "-Front") + "_SkeletonData");
        }
    }
}
