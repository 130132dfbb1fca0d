namespace Wyrmling.Game.BattleUi;

using System.Collections;
using Wyrmling.Engine;

// Battle lines and help panels as the screen would keep them: a side shows one line at a time, up for its
// seconds and the 0.3 s of its fade, and a line asked for meanwhile is dropped; a help panel shown again while
// it is up is the same panel.
public sealed partial class RecordingBattleView
{
    /// <summary>A line stays up this long after its own seconds: the bubble's fade and the pause after it.</summary>
    public const float LineFadeSeconds = 0.3f;

    public bool HaveEnemyDialogue, HavePlayerDialogue;
    public bool helpBasicCanvasActive, helpTeamCanvasActive;

    /// <summary>The keys of the lines shown, in order, "enemy:KEY" or "player:KEY".</summary>
    public readonly List<string> lines = new();

    public void ShowParallelEnemyDialogue(string text, float seconds)
    {
        if (HaveEnemyDialogue) return;
        HaveEnemyDialogue = true;
        lines.Add("enemy:" + text);
        Record($"ShowParallelEnemyDialogue({text})");
        StartRoutine(LineUp(seconds, () => HaveEnemyDialogue = false));
    }

    public void ShowParallelPlayerDialogue(string text, float seconds)
    {
        if (HavePlayerDialogue) return;
        HavePlayerDialogue = true;
        lines.Add("player:" + text);
        Record($"ShowParallelPlayerDialogue({text})");
        StartRoutine(LineUp(seconds, () => HavePlayerDialogue = false));
    }

    private static IEnumerator LineUp(float seconds, Action gone)
    {
        yield return new WaitForSeconds(seconds);
        yield return new WaitForSeconds(LineFadeSeconds);
        gone();
    }

    public void ShowHelpSkill()
    {
        if (helpSkillCanvasActive) return;
        helpSkillCanvasActive = true;
        Record("ShowHelpSkill");
    }

    public void ShowHelpBasic()
    {
        helpBasicCanvasActive = true;
        Record("ShowHelpBasic");
    }

    public void HideHelpBasic()
    {
        Record("HideHelpBasic");
        StartRoutine(HelpBasicFades());
    }

    private IEnumerator HelpBasicFades()
    {
        yield return new WaitForSeconds(3f);
        helpBasicCanvasActive = false;
    }

    public void ShowHelpTeam()
    {
        helpTeamCanvasActive = true;
        Record("ShowHelpTeam");
    }
}
