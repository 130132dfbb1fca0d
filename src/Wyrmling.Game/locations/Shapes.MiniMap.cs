using PlayerInformation;

namespace Wyrmling.Game.Locations;

public static partial class Shapes
{
    public const string ElectronMission = "电子的回忆", DreamUnlockMission = "汝之蜜糖彼之砒霜";
    public const int DreamUnlockCollection = 50;

    /// <summary>
    /// The dream floors' mini map: off up to progress 3; then the later lines choose the picture, the last one
    /// that holds winning. <paramref name="collectionCounts"/> lets a build-mode collection stand for the unlock.
    /// Returns the picture chosen, or null.
    /// </summary>
    public static string? DreamMiniMap(bool collectionCounts)
    {
        if (Player.StoryProgress <= 3) Player.BanMiniMap = true;
        bool unlocked = collectionCounts ? AfterOrCollection(DreamUnlockMission, DreamUnlockCollection) : Player.IsMissionCompleted(DreamUnlockMission);
        bool past4 = Player.StepIndexNowOfMission(ElectronMission) > 4;
        string? map = null;
        if (past4) map = "PaiHuai1";
        if (unlocked) map = "PaiHuai4";
        if (unlocked && past4) map = "PaiHuai3";
        if (map is not null) Player.SetMiniMap(map);
        return map;
    }
}
