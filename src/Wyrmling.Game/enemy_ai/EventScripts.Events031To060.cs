/*
 * Fills ids 31 to 60 of the event table. Most scripts wait and then give states, stages or points
 * to one side or both, with the user as the player's creature and the opponent as the enemy's.
 * Events 36, 40 and 57 also read player variables, so their effect depends on earlier attempts or
 * runs. Events 40 and 57 branch on the battle number too, which ties them to the battle constants
 * declared here.
 */
namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using PlayerInformation;
using Wyrmling.Game.Battle;
using static Wyrmling.Game.Skills.SkillScripts;

public static partial class EventScripts
{
    /// <summary>
    /// These texts are the keys of player variables: the first pair holds attempt counts read by
    /// events 36 and 40, the second pair holds flags that event 57 reads and sets. A changed text
    /// would point to a different variable.
    /// </summary>
    public const string WeiYangAttempts = "主线魏央挑战次数", VuAttempts = "主线vu一战挑战次数";
    public const string FirstBreakLinesShown = "打破军时对话显示过一", SecondBreakLinesShown = "打破军时对话显示过二";
    public const int VuFirstBattle = 177, VuSecondBattle = 178;
    public const int FirstBreakBattle = 199, SecondBreakBattle = 200;

    /// <summary>From this many attempts at the second fight the wounded boss no longer drinks blood.</summary>
    public const int VuAttemptsWithoutLifesteal = 6;

    /// <summary>
    /// Adds each id from 31 to 60 once. Event 36 reads the attempt count when its step runs, not
    /// when the table is filled: 0 attempts lower the stages by 1, 3 lower them by 4, and 4 or more
    /// lower them by 5.
    /// </summary>
    static partial void Events031To060(EventTable t)
    {
        t.Add(31, OneOp(1f, s => s.OpponentAddState("洞察", 9f), 1f));
        t.Add(32, OneOp(1f, s => s.UserAddState("幻惑", 9f), 1f));
        t.Add(33, InSteps(EndAtOnce, (1f, s => s.OpponentAddState("洞察", 9f)), (1f, s => s.UserAddState("幻惑", 2f))));
        t.Add(34, OneOp(1f, s => s.UserAddState("易伤", 7f), 0.5f));
        t.Add(35, OneOp(1f, s => s.UserAddState("危机", 4f), 0.5f));
        // The stages lowered grow with the player's attempts at this boss.
        t.Add(36, OneOp(2f, s => s.OpponentStatsDown(All, Math.Min(Player.IntVariable(WeiYangAttempts) + 1, 5)), 0.5f));
        t.Add(37, OneOp(2f, s => s.UserAddState("危机", 5f), 0.5f));
        t.Add(38, OneOp(2f, s => s.OpponentGainCp(10000), 0.5f));
        t.Add(39, OneOp(1f, s => s.OpponentAddState("狂信", 30f), 1f));
        t.Add(40, Event_40);
        t.Add(41, OneOp(2.5f, s => s.UserAddState("快进", 90f), 1f));
        t.Add(42, InSteps(0.5f, (2f, s => s.OpponentAddState("柔韧", 9f)), (1f, s => s.OpponentAddState("洞察", 5f)),
            (1f, s => s.OpponentAddState("吸收", 5f))));
        t.Add(43, OneOp(2f, s => s.OpponentAddState("快进", 90f), 1f));
        // Both sides get the same state within one step, so neither has it ahead of the other;
        // events 41 and 43 give it to one side only.
        t.Add(44, InSteps(EndAtOnce, (2f, s =>
        {
            s.UserAddState("快进", 180f);
            s.OpponentAddState("快进", 180f);
        }), (1f, s => s.OpponentAddState("吸血", 60f))));
        t.Add(45, InSteps(EndAtOnce, (0.5f, s => s.OpponentAddState("狂信", 30f)), (1f, s => s.OpponentAddState("雷霆一闪", 120f))));
        t.Add(46, OneOp(2f, s => s.UserAddState("危机", 8f), 0.5f));
        t.Add(47, TwoOp(2f, s => s.OpponentGainCp(10000), 1f, s => s.OpponentGainSp(100), 0.5f));
        t.Add(48, TwoOp(2f, s => s.UserAddState("惊慌", 9f), 1f, s => s.UserAddState("终焉", 18f), 0.5f));
        t.Add(49, OneOp(2f, s => s.OpponentAddState("再生", 9f), 0.5f));
        t.Add(50, InSteps(0.5f, (2f, s => s.OpponentStatsUp(Atk, 5)), (1f, s => s.OpponentStatsUp(Pat, 5)), (1f, s => s.OpponentGainCp(10000))));
        t.Add(51, OneOp(2f, s => s.UserAddState("睡眠", 2f), 0.5f));
        // Events 52 to 54 and 58 to 60 differ only in the text handed to Emotion.
        t.Add(52, Emotion("情绪受体 欣快"));
        t.Add(53, Emotion("情绪受体 趣嗜"));
        t.Add(54, Emotion("情绪受体 沉静"));
        t.Add(55, InSteps(1.5f, (0.5f, s => s.OpponentAddState("因果律", 30f)), (1f, s => s.OpponentAddState("狂信", 30f)),
            (1f, s => s.OpponentAddState("吸血", 30f))));
        t.Add(56, InSteps(1.5f, (0.5f, s => s.OpponentAddState("因果律", 30f)), (1f, s => s.OpponentAddState("破釜沉舟", 15f)),
            (1f, s => s.OpponentAddState("精神透支", 60f))));
        t.Add(57, Event_57);
        t.Add(58, Emotion("情绪受体 忧愁"));
        t.Add(59, Emotion("情绪受体 彷徨"));
        t.Add(60, Emotion("情绪受体 悲彻"));
    }

    // The wounded boss: half its strength gone, more the more often the player came back to the second fight.
    private static IEnumerator Event_40(SkillSequence s)
    {
        yield return s.Step(1f);
        s.OpponentAddState("因果律", 30f);
        yield return s.Step(1f);
        int attempts = Player.IntVariable(VuAttempts);
        // Only the second fight looks at the attempts: with 5 the state is still given, with 6
        // both the state and its wait of 1.5 are skipped. In other battles it is given whatever
        // the count.
        if (!(SkillSequence.BattleID == VuSecondBattle && attempts >= VuAttemptsWithoutLifesteal))
        {
            s.OpponentAddState("吸血", 120f);
            yield return s.Step(1.5f);
        }
        // An enemy must be on the field from here on: its side is passed to the popup and its
        // maximum sets the damage.
        var boss = s.opponent!;
        s.ShowTextOnlyPopup(SkillSequence.GetPhrase("伤痕累累"), 1f, 1f, 1f, 1f, boss.IsPlayer, 2);
        // The base is half the maximum, not half of the HP left, with an odd remainder dropped.
        int damage = boss.Mhp_ / 2;
        if (SkillSequence.BattleID == VuSecondBattle)
        {
            // Each attempt adds a flat 150: with a maximum of 3000 and 4 attempts the damage is
            // 1500 + 600 = 2100.
            damage += 150 * Player.IntVariable(VuAttempts);
            if (damage > boss.Mhp_) damage = boss.Mhp_ - 1;
        }
        s.DealEffectDamage(damage);
        s.EndThisSequence();
    }

    // The companions' support: the lines play on the first full run in each of the two battles, remembered
    // in the game state, so later runs and later attempts go straight to the four states.
    private static IEnumerator Event_57(SkillSequence s)
    {
        int battle = SkillSequence.BattleID;
        // Only the two break battles have a flag for their lines. Elsewhere the key is null, which
        // also makes firstRun false below.
        string? shown = battle switch
        {
            FirstBreakBattle => FirstBreakLinesShown,
            SecondBreakBattle => SecondBreakLinesShown,
            _ => null,
        };
        bool firstRun = shown is not null && !Player.VariableIs(shown, true);
        // The branches differ in how long they wait before the shared states: 2 + 1 + 2 = 5 on a
        // first run, 1 on later runs, and 1 + 1 = 2 in RemakerBattle.
        if (firstRun)
        {
            bool first = battle == FirstBreakBattle;
            s.ShowParallelPlayerDialogue(first ? "zod四" : "zod五", 2.5f);
            yield return s.Step(2f);
            s.UserAddState("zod的掩护", 60f);
            yield return s.Step(1f);
            s.ShowParallelPlayerDialogue(first ? "艾格妮丝一" : "艾格妮丝二", 2.5f);
            yield return s.Step(2f);
        }
        else if (shown is not null)
        {
            s.UserAddState("zod的掩护", 60f);
            yield return s.Step(1f);
        }
        else if (battle == RemakerBattle)
        {
            yield return s.Step(1f);
            s.UserAddState("zod的掩护", 60f);
            yield return s.Step(1f);
        }
        else
        {
            // In other battles the script gives no states. The yield break is needed because
            // ending the sequence does not leave the iterator, which would run on into the steps
            // below.
            s.EndThisSequence();
            yield break;
        }
        // The branches above have already given the first of the four states; these three are
        // common to them.
        s.UserAddState("艾格妮丝的情报", 60f);
        yield return s.Step(1f);
        s.UserAddState("魏央的进攻", 10f);
        yield return s.Step(1f);
        s.UserAddState("杨斌的回复", 15f);
        yield return s.Step(1f);
        // The flag is set after the last wait, so a run broken off earlier shows its lines again
        // next time. A first run implies that the key is not null.
        if (firstRun) s.SetVariable(shown!, true);
        s.EndThisSequence();
    }
}
