namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using PlayerInformation;
using Wyrmling.Game.Battle;

public static partial class EventScripts
{
    /// <summary>The level at which the bosses of these scripts bring their extra state.</summary>
    public const int TopLevel = 100;

    /// <summary>Talks with the wavering boss, each of which makes its doubt last 10 s longer.</summary>
    public static readonly string[] AndesTalks = { "安德斯沟通一", "安德斯沟通二", "安德斯沟通三", "安德斯沟通四" };

    public const string LastStandVariable = "大乱斗最后一搏";

    /// <summary>Story progress after the boss walks out of its fight.</summary>
    public const int AndesLeftProgress = 80;

    static partial void Events061To086(EventTable t)
    {
        t.Add(61, OneOp(0.5f, s => s.OpponentAddState("情绪受体 怨嗟", 99f), 0.5f));
        t.Add(62, Event_62);
        t.Add(63, Event_63);
        t.Add(64, TwoOp(1f, s => s.OpponentAddState("专注", 9f), 1f, s => s.OpponentAddState("柔韧", 9f), 0.5f));
        t.Add(65, OneOp(0.5f, s => s.OpponentAddState("思想阻壁", 60f), 0.5f));
        t.Add(66, Event_66);
        t.Add(67, TwoOp(0.5f, s => s.OpponentAddState("迷你化", 60f), 1f, s => s.OpponentAddState("回避", 30f), 0.5f));
        t.Add(68, TwoOp(0.5f, s => s.OpponentAddState("巨大化", 60f), 1f, s => s.OpponentAddState("生长", 5f), 0.5f));
        t.Add(69, TwoOp(0.5f, s => s.OpponentAddState("审视", 30f), 1f, s => s.OpponentAddState("慈悲为怀", 8f), 1f));
        t.Add(70, Event_70);
        t.Add(71, OneOp(1f, s => s.OpponentStatsDownClear(), 0.5f));
        t.Add(72, TwoOp(2f, s => s.OpponentAddState("思想阻壁", 60f), 1f, s => s.OpponentAddState("剖析", 60f), 0.5f));
        t.Add(73, SecondAtTopLevel(1f, s => s.UserAddState("砂砾四散", 300f), s => s.UserAddState("碎冰钉", 300f)));
        t.Add(74, SecondAtTopLevel(0.5f, s => s.OpponentAddState("富集", 300f), s => s.OpponentAddState("快进", 300f)));
        t.Add(75, OneOp(2f, s => s.OpponentAddState("剖析", 60f), 0.5f));
        t.Add(76, LastStand(20f));
        t.Add(77, LastStand(45f));
        t.Add(78, LastStand(5f));
        t.Add(79, LastStand(15f));
        t.Add(80, OneOp(2f, s => s.OpponentAddState("超速再生", 300f), 0.5f));
        t.Add(81, TwoOp(2f, s => s.OpponentAddState("超速再生", 300f), 1f, s => s.OpponentAddState("富集", 300f), 0.5f));
        t.Add(82, TwoOp(2f, s => s.OpponentAddState("思想阻壁", 60f), 1f, s => s.OpponentAddState("斥力", 20f), 0.5f));
        t.Add(83, OneOp(2f, s => s.UserAddState("迟钝", 60f), 0.5f));
        t.Add(84, OneOp(2f, s => s.OpponentAddState("富集", 300f), 0.5f));
        t.Add(85, OneOp(2.5f, s => s.UserAddState("终焉", 30f), 0.5f));
        t.Add(86, OneOp(1.5f, s => s.UserAddState("动摇", 300f), 0.5f));
    }

    // Shapes of these bosses ----------------------------------------------------------------------------------------

    /// <summary>wait a → the first operation; only against a top-level enemy: wait 1 → the second; wait 0.5 → end.</summary>
    public static Func<SkillSequence, IEnumerator> SecondAtTopLevel(float a, Action<SkillSequence> first, Action<SkillSequence> second) =>
        s => RunSecondAtTopLevel(s, a, first, second);

    private static IEnumerator RunSecondAtTopLevel(SkillSequence s, float a, Action<SkillSequence> first, Action<SkillSequence> second)
    {
        yield return s.Step(a);
        first(s);
        // The enemy on the field after the first state, in that same step.
        if (s.opponent is { level: TopLevel })
        {
            yield return s.Step(1f);
            second(s);
        }
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }

    /// <summary>The brawl's bosses: wait 2 → watching for d s; while the story allows it: wait 1 → the last stand; wait 0.5 → end.</summary>
    public static Func<SkillSequence, IEnumerator> LastStand(float watchSeconds) => s => RunLastStand(s, watchSeconds);

    private static IEnumerator RunLastStand(SkillSequence s, float watchSeconds)
    {
        yield return s.Step(2f);
        s.OpponentAddState("观察局势", watchSeconds);
        if (Player.VariableIs(LastStandVariable, true))
        {
            yield return s.Step(1f);
            s.OpponentAddState("最后一搏", 999f);
        }
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }

    // Scripts too irregular for a shape -----------------------------------------------------------------------------

    private static IEnumerator Event_62(SkillSequence s)
    {
        yield return s.Step(0.5f);
        s.OpponentAddState("绝对意志", 99f);
        yield return s.Step(1f);
        float doubt = 10f;
        foreach (string talk in AndesTalks)
            if (Player.VariableIs(talk, true)) doubt += 10f;
        s.OpponentAddState("动摇", doubt);
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }

    // The boss leaves mid-fight: the battle is left as an escape and this sequence is never ended, so nothing
    // returns the frozen battle to normal before the scene goes.
    private static IEnumerator Event_63(SkillSequence s)
    {
        s.ShowParallelEnemyDialogue("安德斯四", 2.5f);
        yield return s.Step(3f);
        s.ShowParallelEnemyDialogue("安德斯五", 2.5f);
        yield return s.Step(3f);
        s.ShowParallelEnemyDialogue("安德斯六", 2.5f);
        yield return s.Step(3f);
        Player.StoryProgress = AndesLeftProgress;
        Player.Escape();
        s.modelScript?.LeaveBattle();
    }

    private static IEnumerator Event_66(SkillSequence s)
    {
        yield return s.Step(1f);
        if (s.opponent is { level: TopLevel } boss && !boss.HaveState("思想阻壁"))
        {
            s.OpponentAddState("思想阻壁", 60f);
            yield return s.Step(1f);
        }
        s.UserAddState("碎裂", 9f);
        yield return s.Step(1f);
        s.UserAddState("暴风雪", 6f);
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }

    private static IEnumerator Event_70(SkillSequence s)
    {
        yield return s.Step(1f);
        s.OpponentAddState("雷霆一闪", 9f);
        yield return s.Step(1f);
        s.UserAddState("束缚", 5f);
        if (s.opponent is { level: TopLevel })
        {
            yield return s.Step(1f);
            s.OpponentAddState("再生", 5f);
        }
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }
}
