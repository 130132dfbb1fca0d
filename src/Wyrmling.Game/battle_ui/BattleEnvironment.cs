namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// The backdrop of a battle, built from the current location's battle environment path at the battle's index.
/// An index the location does not have falls back to its first environment; a location with none (or no
/// location) gets a plain backdrop. Both are logged.
/// </summary>
public static class BattleEnvironment
{
    public const string ObjectName = "BattleEnvironment";
    public const int SortingOrder = -100;
    /// <summary>Far behind the creatures and large enough to fill the view wherever the battle camera goes.</summary>
    public static readonly Vector3 Position = new(0f, 1.2f, 20f);
    public const float Scale = 3.9f;

    /// <summary>The environment path for a location and index after the fallbacks, or none for the plain backdrop.</summary>
    public static AssetRef? PathFor(ItemLocation? location, int index)
    {
        var list = location?.BattleEnvironments ?? Array.Empty<AssetRef>();
        if (index >= 0 && index < list.Count) return list[index];
        string place = location?.itemName ?? "(无地点)";
        if (list.Count > 0)
        {
            Log.Warning($"地点{place}没有编号为{index}的战斗环境，改用0号。");
            return list[0];
        }
        Log.Warning($"地点{place}没有战斗环境，使用纯色背景。");
        return null;
    }

    public static GameObject Create()
    {
        var go = new GameObject(ObjectName);
        go.Transform.Position = Position;
        go.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        if (PathFor(Player.location, Enemy.battleEnvironmentID) is not { } path) return go;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = SortingOrder;
        // No file: the stand-in scene the path draws as, in the style of its place.
        var picture = path.Get<PictureAsset>() ?? StandInPictures.Background(path.Path, 1920, 1080);
        sprite.Sprite = picture.Captions.Count == 0 ? picture : WithoutCaptions(picture);
        return go;
    }

    // A backdrop shows no words or numbers.
    private static PictureAsset WithoutCaptions(PictureAsset picture) => new()
    {
        Path = picture.Path, IsStandIn = picture.IsStandIn, Width = picture.Width, Height = picture.Height, Pixels = picture.Pixels,
        EncodedBytes = picture.EncodedBytes, EncodedExtension = picture.EncodedExtension,
    };
}
