namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Battle;

/// <summary>A cast from the player's side whose test acts once, as soon as the script has made a given call (its n-th).</summary>
public static class MidCast
{
    public static SkillSequence After(ShippedCastScope scope, BattleManagerModel model, string callName, Action act, int nth = 1)
    {
        bool done = false;
        return HookedCast.Run(scope, model, s =>
        {
            if (done || s.Calls.Count(c => c.Name == callName) < nth) return;
            done = true;
            act();
        });
    }
}
