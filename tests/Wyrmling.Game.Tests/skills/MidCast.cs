namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Battle;

/// <summary>A cast from the player's side that stops once the script has made a given call, lets the test act, and runs on to the end.</summary>
public static class MidCast
{
    public static SkillSequence After(ShippedCastScope scope, BattleManagerModel model, string callName, Action act)
    {
        model.PlayerCastSkill(0);
        var s = model.Sequence!;
        Assert.True(scope.Host.RunUntil(() => s.Calls.Any(c => c.Name == callName), 600), $"the script never called {callName}");
        act();
        Assert.True(scope.Host.RunUntil(() => s.IsDestroyed && (model.IsNormal || model.IsFrozen), 3600), "the cast never ended");
        return s;
    }
}
