using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.Fixtures;

/// <summary>Plays the result screen as a player does: waits until it takes a key, then presses one.</summary>
public static class ResultScreenDriver
{
    public static ResultScene Screen => GameObject.FindObjectOfType<ResultScene>()!;

    public static void LeaveResultScreen(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Screen.canLeave, 3000), "the result screen never became ready");
        host.Input.Press(host.Frame + 1, Key.Space);
        host.Step(2);
        Assert.True(Screen.IsLeaving);
    }
}
