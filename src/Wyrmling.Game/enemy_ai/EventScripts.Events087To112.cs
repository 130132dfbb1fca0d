namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using Wyrmling.Game.Battle;

public static partial class EventScripts
{
    /// <summary>The brainstorm states of the timed battles, one every 5 s from the start.</summary>
    public static readonly string[] BrainstormStates =
        { "脑力风暴 2", "脑力风暴 3", "脑力风暴 5", "脑力风暴 7", "脑力风暴 11", "脑力风暴 13", "脑力风暴 17", "脑力风暴 19" };

    public const int FirstBrainstormEvent = 95;

    /// <summary>How long the hybrid fights' opening hint holds the battle.</summary>
    public const float HybridHintSeconds = 3f;

    static partial void Events087To112(EventTable t)
    {
        // The boss tables start 87 and 88 in a step another start already took, so they run only if triggered alone.
        t.Add(87, OneOp(0.5f, s => s.OpponentAddState("理智摄取", 10f), 0.5f));
        t.Add(88, OneOp(0.5f, s => s.OpponentAddState("圣钟残响", 600f), 0.5f));
        t.Add(89, Emotion("情绪受体 疲敝"));
        t.Add(90, Emotion("情绪受体 偏执"));
        t.Add(91, Emotion("情绪受体 虚饰"));
        t.Add(92, Emotion("情绪受体 沉沦"));
        t.Add(93, Emotion("情绪受体 脆弱"));
        // The sequence ends in the step of the second state, with no wait after it.
        t.Add(94, InSteps(EndAtOnce, (1f, s => s.OpponentAddState("狂信", 60f)), (1f, s => s.OpponentAddState("折射", 120f))));
        for (int i = 0; i < BrainstormStates.Length; i++) t.Add(FirstBrainstormEvent + i, Brainstorm(i));
        t.Add(103, TwoOp(1f, s => s.OpponentAddState("气息冻结", 99f), 1f, s => s.OpponentAddState("不死", 20f), 0.5f));
        t.Add(104, OneOp(1f, s => s.OpponentAddState("罪业焚烧", 99f), 0.5f));
        t.Add(105, OneOp(1f, s => s.OpponentAddState("折光宝珠", 99f), 0.5f));
        t.Add(106, OneOp(1f, s => s.OpponentAddState("冲锋陷阵", 99f), 0.5f));
        t.Add(107, OneOp(1f, s => s.OpponentAddState("月面观测", 99f), 0.5f));
        t.Add(108, TwoOp(1f, s => s.UserAddState("强化无效", 60f), 1f, s => s.OpponentAddState("弱化无效", 60f), 0.5f));
        t.Add(109, OneOp(2f, s => s.OpponentAddState("托帕重构", 9f), 1f));
        t.Add(110, TwoOp(0.5f, s => s.OpponentAddState("审判", 30f), 1f, s => s.OpponentAddState("慈悲为怀", 8f), 1f));
        t.Add(111, Event_111);
        t.Add(112, OneOp(2f, s => s.UserAddState("富集", 300f), 0.5f));
    }

    /// <summary>The n-th state of the timed run, for 5 s; the first comes half a second sooner.</summary>
    private static Func<SkillSequence, IEnumerator> Brainstorm(int n)
    {
        string state = BrainstormStates[n];
        return OneOp(n == 0 ? 0.5f : 1f, s => s.OpponentAddState(state, 5f), 0.5f);
    }

    // Only holds the battle while the hint the rule shows stays up.
    private static IEnumerator Event_111(SkillSequence s)
    {
        yield return s.Step(HybridHintSeconds);
        s.EndThisSequence();
    }
}
