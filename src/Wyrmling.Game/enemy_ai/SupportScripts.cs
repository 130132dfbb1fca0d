namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// Support interventions ("Support_" + ID): wait 0.5 s, apply the support's one effect, wait 2 s, end the
/// sequence. Until a support has its effect it shows its name over the player's side.
/// </summary>
public static class SupportScripts
{
    public static readonly int[] SupportIDs = { 1, 3, 6, 7, 8, 11, 15, 16, 17, 19, 32, 33, 34 };

    public static void Register()
    {
        foreach (int id in SupportIDs)
            SkillSequence.RegisterScript(SkillSequence.SupportScriptName(id), Generic);
    }

    public static IEnumerator Generic(SkillSequence s)
    {
        yield return new WaitForSeconds(0.5f);
        if (PlayerInformation.Player.support is { } support)
            s.ShowTextOnlyPopup(support.ItemName, 1f, 1f, 1f, 1f, true, 1);
        yield return new WaitForSeconds(2f);
        s.EndThisSequence();
    }
}
