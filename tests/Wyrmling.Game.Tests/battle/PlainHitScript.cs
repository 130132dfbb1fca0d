namespace Wyrmling.Game.Tests.Battle;

using System.Collections;
using Wyrmling.Game.Battle;

/// <summary>
/// What the fixture's skills play whatever their number, so battle tests do not follow a shipped skill's
/// changes: the effect, one direct hit unless it is a support skill, a short wait, the after-skill routine.
/// </summary>
public static class PlainHitScript
{
    public const float Wait = 0.75f;

    public static IEnumerator Play(SkillSequence s)
    {
        s.Effect();
        if (s.skill is { IsSupport: false }) s.DealDirectDamage();
        yield return s.Step(Wait);
        s.StartEndSkill();
    }
}
