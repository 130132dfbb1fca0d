namespace Wyrmling.Game.Skills;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The skill scripts, one routine of the sequence object per skill ID ("Skill_" + ID), and "Pigeon". Until a
/// skill has its own script it plays the generic one: its effect, one direct hit unless it is a support skill,
/// then the after-skill routine.
/// </summary>
public static class SkillScripts
{
    /// <summary>The highest skill ID of the content.</summary>
    public const int LastSkillID = 538;

    public static void Register()
    {
        for (int id = 1; id <= LastSkillID; id++)
            Operations.RegisterRoutine<SkillSequence>(SkillSequence.SkillScriptName(id), Generic);
        Operations.RegisterRoutine<SkillSequence>(SkillSequence.PigeonScript, Generic);
    }

    public static IEnumerator Generic(SkillSequence s)
    {
        bool player = s.user is { IsPlayer: true };
        s.ShowAnim(0f, player ? -1f : 1f, 0f, 0f, 0f, 0f);
        if (s.skill is { IsSupport: false }) s.DealDirectDamage();
        s.Wait(0.75f);
        yield return s.UntilNoNeedToWait();
        s.StartRoutine(nameof(SkillSequence.EndSkill));
    }
}
