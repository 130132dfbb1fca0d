using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>The time left in a timed maze, as a truncated number and a bar; it reads only the game state.</summary>
public sealed class CountDownTimeBar : Component
{
    public Text? timeNum;

    protected override void Update()
    {
        if (timeNum is not null) timeNum.Content = ((int)Player.CountDown).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GetComponent<ProgressBar>() is { } bar)
            bar.SetImmediate(Player.CountDownOriginal == 0f ? 0f : Player.CountDown / Player.CountDownOriginal);
    }
}
