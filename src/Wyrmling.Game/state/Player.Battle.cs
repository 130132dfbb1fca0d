/*
 * Marks the start and end of a battle, records how it ended and turns the outcome into story
 * variables and difficulty levels. StartBattle and LeaveBattle bracket the fight and clear the
 * same per-battle counters. Win and Lose run the upkeep, store battleResult, write the variables
 * and then update the training records. Escape and TimesUp store only the result;
 * LeaveBattleWithoutResult writes the losing variables without touching it. The variable marking a
 * bout must still be set when the outcome is written, since it decides which branches run.
 */
using EnemyInformation;
using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

// The hooks through which a battle starts, ends and leaves its result, with the salon and sparring bookkeeping.
public static partial class Player
{
    public const string BattleViewObject = "BattleManagerView";

    public const int ResultNone = 0, ResultWin = 1, ResultLose = 2, ResultEscape = 3, ResultTimesUp = 4;

    public const int SalonDifficultyCap = 30;
    public const int CompeteDifficultyCap = 60;

    // Sparring partners: the variable that marks the bout, and the one a win switches on.
    private static readonly (string bout, string won)[] SparringPairs =
    {
        ("和魏央切磋", "和魏央切磋获胜"), ("和老吕切磋", "和老吕切磋获胜"), ("和大张切磋", "和大张切磋获胜"),
        ("和班长切磋", "和班长切磋获胜"), ("和杨斌切磋", "和杨斌切磋获胜"), ("和艾格妮丝切磋", "和艾格妮丝切磋获胜"),
        ("和安德斯切磋", "和安德斯切磋获胜"),
    };

    public static void StartBattle()
    {
        isInBattle = true;
        viewObject = GameObject.Find(BattleViewObject);
        // The borrowed team keeps its own index.
        team.ResetIndex();
        ClearConditionLog();
        // Loops over a copy, so a dragon's hook may change the team without breaking the loop.
        foreach (var d in Team.Dragons.ToList()) d.AttendBattle();
    }

    /// <summary>
    /// Runs on entering and on leaving, so counts and histories never carry over from one battle to
    /// the next.
    /// </summary>
    internal static void ClearConditionLog()
    {
        skillTimes = swapTimes = dealDirectDamageTimes = dealEffectDamageTimes = criticalTimes = 0;
        Enemy.skillTimes = 0;
        SequenceHistory.Clear();
        SequenceHistoryNotClear.Clear();
        AllSkillCategoryHistory.Clear();
        AllSkillTypeHistory.Clear();
    }

    /// <summary>
    /// Leaves battleResult alone, so the outcome can still be read afterwards, until
    /// ResetBattleResult clears it.
    /// </summary>
    public static void LeaveBattle()
    {
        isInBattle = false;
        viewObject = null;
        ClearConditionLog();
        foreach (var d in Team.Dragons.ToList()) d.LeaveBattle();
    }

    public static void Win()
    {
        AfterBattleUpkeep();
        foreach (var c in characters)
            if (c.IsInParty) c.GainRelationshipPoints(2);
        battleResult = ResultWin;
        SetVariablesWin();
        BUGAttackLog();
    }

    public static void Lose()
    {
        AfterBattleUpkeep();
        battleResult = ResultLose;
        SetVariablesLoseOrEscape();
        BUGAttackLog();
    }

    // One maze pickup comes back after a battle later in the story, and a battle rests the player a little.
    private static void AfterBattleUpkeep()
    {
        // Dropping the tag makes that pickup count as not taken. It needs StoryProgress of 11 or
        // more and a non-empty list.
        if (PickupedItems.Count > 0 && StoryProgress > 10)
            PickupedItems.RemoveAt(Runtime.Current.Simulation.Range(0, PickupedItems.Count));
        // Stops at 1: 3 becomes 2, 2 becomes 1, while 1 and 0 stay.
        if (Tiredness > 1) Tiredness--;
    }

    public static void Escape() => battleResult = ResultEscape;

    public static void TimesUp() => battleResult = ResultTimesUp;

    public static void ResetBattleResult() => battleResult = ResultNone;

    public static void LeaveBattleWithoutResult() => SetVariablesLoseOrEscape();

    internal static void SetVariablesWin()
    {
        if (StoryProgress == 8 && VariableIs("被渊兽围殴", true)) SetVariable("被围殴获胜", true);
        if (VariableIs("渊兽沙龙战斗", true))
        {
            SalonDifficulty++;
            SetVariable("渊兽沙龙获胜", true);
        }
        // There is no early exit, so two marked bouts would raise CompeteDifficulty by 2.
        foreach (var (bout, won) in SparringPairs)
            if (VariableIs(bout, true))
            {
                CompeteDifficulty++;
                SetVariable(won, true);
            }
        // Capped after the raises: a win at 30 gives 31, then 30 again.
        SalonDifficulty = Math.Min(SalonDifficulty, SalonDifficultyCap);
        CompeteDifficulty = Math.Min(CompeteDifficulty, CompeteDifficultyCap);
    }

    internal static void SetVariablesLoseOrEscape()
    {
        if (VariableIs("渊兽沙龙战斗", true))
        {
            if (SalonDifficulty > 0) SalonDifficulty--;
            SetVariable("渊兽沙龙获胜", false);
        }
        // A lost bout only switches its win variable off; CompeteDifficulty keeps its level,
        // unlike SalonDifficulty above.
        foreach (var (bout, won) in SparringPairs)
            if (VariableIs(bout, true)) SetVariable(won, false);
    }

    /// <summary>The two training battles keep the best damage taken in one battle, and pay a key item past 5000.</summary>
    public static void BUGAttackLog()
    {
        switch (Enemy.BattleID)
        {
            case 80: KeepBestAndReward("本局承受直伤", "锟斤拷承受直伤", "鼠标"); break;
            case 81: KeepBestAndReward("本局承受效伤", "锟斤拷承受效伤", "手柄"); break;
        }
    }

    private static void KeepBestAndReward(string thisBattle, string best, string reward)
    {
        // The best is updated first so the reward test sees this battle: best 4800 and now 5200
        // stores 5200 and pays. Exactly 5000 pays nothing, and holding the item already prevents a
        // second one.
        if (IntVariable(thisBattle) > IntVariable(best)) SetVariable(best, IntVariable(thisBattle));
        if (IntVariable(best) > 5000 && ItemNumOf(reward) == 0) Enemy.AddDropItem(reward, 1, (int)ItemType.Important);
    }
}
