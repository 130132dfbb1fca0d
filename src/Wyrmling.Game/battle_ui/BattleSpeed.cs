/*
 * Lets the player pick one of five battle speeds. Start takes the level from Player.battleSpeed,
 * and each step then writes that value, the label and arrows, and the time scale.
 * Player.battleSpeed is the value that counts; speedLevel is its place in the table.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The battle speed selector of the pause: five levels, applied to the time scale at once (pausing changes only
/// the battle situation, so the new speed already runs the paused screen's tweens).
/// </summary>
public sealed class BattleSpeed : Component
{
    public const string UnexpectedSpeedMessage = "意料外的战斗速度";
    public const int MinLevel = 1, MaxLevel = 5, DefaultLevel = 3;

    /// <summary>
    /// Lets the arrows call the steps by method name.
    /// </summary>
    static BattleSpeed()
    {
        Operations.Register<BattleSpeed>(nameof(SpeedUp), s => s.SpeedUp());
        Operations.Register<BattleSpeed>(nameof(SpeedDown), s => s.SpeedDown());
    }

    /// <summary>
    /// Indexed by level minus 1, so its length must match MaxLevel: level 4 gives 1.5.
    /// </summary>
    private static readonly float[] Speeds = { 0.5f, 0.75f, 1f, 1.5f, 2f };

    public Text? text;
    public Image? leftArrow, rightArrow;
    public int speedLevel = DefaultLevel;
    public BattleManagerModel? modelScript;

    protected override void Start()
    {
        modelScript = BattleControls.FindModel();
        // The match is exact. A speed of 1.5 is found at index 3 and gives level 4; an unlisted
        // speed gives -1 + 1 = 0, which is logged and leaves the default level.
        int level = Array.IndexOf(Speeds, Player.battleSpeed) + 1;
        if (level > 0) speedLevel = level;
        else Log.Error(UnexpectedSpeedMessage);
        Refresh();
    }

    /// <summary>
    /// A level outside 1 to 5 is logged and answered with normal speed.
    /// </summary>
    public static float BattleSpeedOfCertainLevel(int level)
    {
        if (level is >= MinLevel and <= MaxLevel) return Speeds[level - 1];
        Log.Error(UnexpectedSpeedMessage);
        return 1f;
    }

    public void SpeedUp() => Step(+1);
    public void SpeedDown() => Step(-1);

    private void Step(int by)
    {
        speedLevel += by;
        var sound = (modelScript ??= BattleControls.FindModel())?.SEPlayer;
        if (speedLevel > MaxLevel || speedLevel < MinLevel)
        {
            // A step past either end is undone here: from 5 up goes to 6 and back to 5, with the
            // refusal sound and no change of speed.
            speedLevel = Math.Clamp(speedLevel, MinLevel, MaxLevel);
            sound?.PlayBanned();
            return;
        }
        sound?.PlaySelect();
        Player.battleSpeed = BattleSpeedOfCertainLevel(speedLevel);
        // Comes after the speed is stored, because the label is read from Player.battleSpeed.
        Refresh();
        Time.TimeScale = Player.battleSpeed;
    }

    public void Refresh()
    {
        if (text is not null)
            text.Content = Player.battleSpeed.ToString(CultureInfo.InvariantCulture)
                + (ItemSystemUtility.GetItemCopy(PhraseTags.战斗倍速, ItemType.Phrase)?.ItemDescription ?? "");
        if (leftArrow is not null) leftArrow.Color = speedLevel == MinLevel ? BattleControls.Grey : Color.White;
        if (rightArrow is not null) rightArrow.Color = speedLevel == MaxLevel ? BattleControls.Grey : Color.White;
    }
}
