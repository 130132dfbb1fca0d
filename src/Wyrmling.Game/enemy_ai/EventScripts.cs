namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>Battle event scripts ("Event_" + ID). Until an event has its own script it ends its sequence at once.</summary>
public static class EventScripts
{
    public const int LastEventID = 112;

    public static void Register()
    {
        for (int id = 1; id <= LastEventID; id++)
            SkillSequence.RegisterScript(SkillSequence.EventScriptName(id), Generic);
    }

    public static IEnumerator Generic(SkillSequence s)
    {
        s.EndThisSequence();
        yield break;
    }
}
