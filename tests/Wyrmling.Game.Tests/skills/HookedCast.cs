namespace Wyrmling.Game.Tests.Skills;

using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>
/// Casts in the shipped fixture battle with a hook that runs before every frame of the cast, for values the battle
/// works out again on its own (battle stats) or changes a test makes between two steps.
/// </summary>
public static class HookedCast
{
    public static SkillSequence Run(ShippedCastScope scope, BattleManagerModel model, Action<SkillSequence> everyFrame, bool fromPlayer = true)
    {
        if (fromPlayer) model.PlayerCastSkill(0); else model.EnemyCastSkill(0);
        var s = model.Sequence;
        Assert.NotNull(s);
        Assert.True(scope.Host.RunUntil(() =>
        {
            if (!s!.IsDestroyed) everyFrame(s);
            return s.IsDestroyed && (model.IsNormal || model.IsFrozen);
        }, 6000), "the cast never ended");
        Assert.Null(s!.scriptFault);
        return s;
    }

    /// <summary>Holds one battle stat of a creature at a value for the whole cast.</summary>
    public static Action<SkillSequence> Hold(Wyrmling who, int stat, int value) => _ => who.StatsBattle[stat] = value;

    public static int Count(SkillSequence s, string name) => s.Calls.Count(c => c.Name == name);

    /// <summary>Both shields turn any direct hit into 0 damage.</summary>
    public static void Shield(Wyrmling who)
    {
        who.AddState("实体盾", 30f);
        who.AddState("幻体盾", 30f);
    }
}
