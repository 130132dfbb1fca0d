/*
 * Fills ids 1 to 30 of the event table with the scripts that battle rules start by number. In
 * these scripts the user is the player's creature and the opponent is the enemy's. Short scripts
 * are built in place with helpers such as OneOp and InSteps; the others are iterators that act
 * between yielded steps and finish with EndThisSequence. Events 1 to 3 depend on each other: the
 * standby state that 1 and 3 leave on the enemy is removed by 2.
 */
namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using PlayerInformation;
using Wyrmling.Game.Battle;
using static Wyrmling.Game.Skills.SkillScripts;

public static partial class EventScripts
{
    /// <summary>
    /// Events 1, 2 and 3 must use the same StandbyState text, since the state is given in one
    /// script and removed by name in another.
    /// </summary>
    public const string StandbyState = "待机", PunchingBagState = "挨打", OverheatState = "处理器过热";

    /// <summary>Story progress from which the swap lesson's freeing of the enemy stays silent.</summary>
    public const int SilentFreeProgress = 8;

    /// <summary>
    /// Adds each id from 1 to 30 once. The lambdas run when their script plays, not while the table
    /// is being filled.
    /// </summary>
    static partial void Events001To030(EventTable t)
    {
        t.Add(1, Event_1);
        t.Add(2, Event_2);
        t.Add(3, Event_3);
        t.Add(4, OneOp(0.5f, s => s.OpponentAddState(PunchingBagState, 60f), 1f));
        t.Add(5, Event_5);
        // DrapeEvent chooses between events 6 and 7 by the name of the player's active creature,
        // so these two ids must match its StrikeEvent and KinEvent.
        t.Add(6, OneOp(1f, s => s.UserAddState("窒息", 7f), 0.5f));
        t.Add(7, Event_7);
        t.Add(8, Event_8);
        t.Add(9, Event_9);
        t.Add(10, OneOp(1f, s => s.UserAddState("冰封", 9f), 0.5f));
        t.Add(11, OneOp(0.5f, s => s.OpponentAddState(OverheatState, 60f), 1f));
        t.Add(12, OneOp(0.5f, s => s.OpponentAddState("僵直", 3f), 1f));
        t.Add(13, OneOp(1f, s => s.UserStatsClear(), 0.5f));
        t.Add(14, OneOp(0.5f, s => s.OpponentAddState("实体盾", 60f), 0.5f));
        t.Add(15, OneOp(1f, s => s.OpponentAddState("污染", 45f), 1f));
        t.Add(16, OneOp(1f, s => s.UserAddState("被凝视", 3f), 1f));
        t.Add(17, OneOp(1f, s => s.UserAddState("束缚", 9f), 0.5f));
        t.Add(18, OneOp(2f, s => s.UserAddState("惊慌", 4f), 0.5f));
        t.Add(19, OneOp(1f, s => s.OpponentAddState("不死", 30f), 1f));
        t.Add(20, OneOp(2f, s => s.UserAddState("混乱", 1f), 0.5f));
        t.Add(21, InSteps(0.5f, (0.5f, s => s.OpponentAddState("吸血", 120f)), (1f, s => s.OpponentStatsUp(Def, 5)),
            (1f, s => s.OpponentStatsUp(Pdf, 5))));
        t.Add(22, OneOp(2f, s => s.OpponentAddState("柔韧", 9f), 0.5f));
        // Events 23 to 26 differ only in the text handed to TrainingTarget.
        t.Add(23, TrainingTarget("击退练习"));
        t.Add(24, TrainingTarget("暴击练习"));
        t.Add(25, TrainingTarget("属性克制练习"));
        t.Add(26, TrainingTarget("群体状态练习"));
        t.Add(27, OneOp(1f, s => s.UserAddState("消沉", 9f), 0.5f));
        t.Add(28, OneOp(1f, s => s.UserAddState("衰竭", 9f), 0.5f));
        t.Add(29, InSteps(0.5f, (1f, s => s.UserAddState("暴风雪", 300f)), (1f, s => s.UserAddState("无底潮旋", 300f)),
            (1f, s => s.OpponentAddState("治愈聚敛", 300f)), (1f, s => s.OpponentAddState("雷霆一闪", 300f))));
        t.Add(30, OneOp(1f, s => s.OpponentStatsDown(All, 5), 1f));
    }

    // The first lesson: both creatures wait while the basic help is up; only the player's is freed.
    private static IEnumerator Event_1(SkillSequence s)
    {
        s.ShowParallelPlayerDialogue("谭雅欣八", 2.5f);
        yield return s.Step(3f);
        s.ShowParallelPlayerDialogue("琢烨四", 3f);
        yield return s.Step(3.5f);
        s.ShowParallelPlayerDialogue("谭雅欣九", 2f);
        yield return s.Step(0.5f);
        // The waits from here to the player's release add up to 1.5 + 8 + 3 = 12.5, well inside
        // the 60 given, so the state is still there to be removed.
        s.UserAddState(StandbyState, 60f);
        s.OpponentAddState(StandbyState, 60f);
        yield return s.Step(1.5f);
        s.ShowHelpBasic();
        yield return s.Step(8f);
        s.HideHelpBasic();
        yield return s.Step(3f);
        s.ShowParallelPlayerDialogue("琢烨五", 2.5f);
        // The enemy keeps its standby state past the end of this script; Event_2 is the one that
        // takes it off.
        s.UserRemoveState(StandbyState);
        s.EndThisSequence();
    }

    /// <summary>
    /// Story progress decides only whether the line shows: at 7 it plays, at 8 it does not, and the
    /// enemy is freed either way.
    /// </summary>
    private static IEnumerator Event_2(SkillSequence s)
    {
        if (Player.StoryProgress < SilentFreeProgress) s.ShowParallelPlayerDialogue("谭雅欣十", 2.5f);
        yield return s.Step(0.5f);
        s.OpponentRemoveState(StandbyState);
        s.EndThisSequence();
    }

    // The swap lesson: the team help stays up until the first swap.
    private static IEnumerator Event_3(SkillSequence s)
    {
        yield return s.Step(0.5f);
        s.OpponentAddState(StandbyState, 60f);
        yield return s.Step(1.5f);
        s.ShowHelpTeam();
        s.EndThisSequence();
    }

    // The target is taken off the field: it faints when deaths are judged after the sequence.
    private static IEnumerator Event_5(SkillSequence s)
    {
        yield return s.Step(0.5f);
        // With no enemy on the field the script skips the removal but still waits and ends its
        // sequence.
        if (s.opponent is { } target)
        {
            // States go first, so none of those cleared is still on the creature when damage equal
            // to its remaining Hp is dealt.
            s.ClearStatesInBattle(target);
            s.Damage(target, target.Hp);
        }
        yield return s.Step(1f);
        s.EndThisSequence();
    }

    // The curtain helps its own kind: stages up to the top, then the enemy pays instead.
    private static IEnumerator Event_7(SkillSequence s)
    {
        yield return s.Step(0.5f);
        s.ShowParallelPlayerDialogue("花间龙一", 1.5f);
        // At stage 5 the enemy gets a state instead of the player's creature gaining stages. From
        // 3, the raise by 2 asks for 5, so a later run at that stage takes the other branch.
        if (s.user!.statsLevels[Pat] == 5) s.OpponentAddState("易伤", 7f);
        else s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        // Agi is judged separately from Pat, so one run can raise one stat and put a state on the
        // enemy for the other.
        if (s.user.statsLevels[Agi] == 5) s.OpponentAddState("衰竭", 7f);
        else s.UserStatsUp(Agi, 2);
        yield return s.Step(1f);
        s.ShowParallelPlayerDialogue("学生一", 1f);
        yield return s.Step(1f);
        s.EndThisSequence();
    }

    /// <summary>
    /// Both states go on the enemy, the second one two waits of 1 after the first, with a line
    /// ahead of each.
    /// </summary>
    private static IEnumerator Event_8(SkillSequence s)
    {
        s.ShowParallelEnemyDialogue("海蝶一", 1.5f);
        yield return s.Step(1f);
        s.OpponentAddState("治愈聚敛", 20f);
        yield return s.Step(1f);
        s.ShowParallelEnemyDialogue("海蝶二", 1.5f);
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 3f);
        yield return s.Step(1f);
        s.EndThisSequence();
    }

    // The heal is a quarter of the player's creature's maximum, not of the healed enemy's.
    private static IEnumerator Event_9(SkillSequence s)
    {
        yield return s.Step(1f);
        // Integer division drops the remainder: a maximum of 1003 heals 250.
        s.OpponentHeal(s.user!.Mhp_ / 4);
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }
}
