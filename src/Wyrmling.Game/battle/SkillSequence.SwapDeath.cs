namespace Wyrmling.Game.Battle;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;

// Swap and death sequences in the form a battle needs to run to its end: the creature leaves, the next comes
// in, and a side with nobody left ends the battle. Leaving and arriving effects of talents, trinkets, states
// and supports join these routines at the marked places.
public sealed partial class SkillSequence
{
    /// <summary>Battle flags a creature loses when it leaves the field, in this order.</summary>
    public static readonly int[] ExitFlags = { 19, 203, 39, 193, 66, 133, 163, 173, 219, 233, 298, 329, 402, 408, 417, 428, 451, 519, 1047, 1036 };

    public IEnumerator Swap(int index, DragonTeam team)
    {
        if (team.IsPlayer) Player.swapTimes++;
        FindModelAndView();
        user = team.ActiveDragon;
        ResetPopupShow();
        // Leaving effects come here.
        user.MemoryCp();
        UserGainSp(20f, false);
        user.TweenCpTo(0, 0.5f);
        float h = Player.BattleOffsetHorizonal;
        if (team.IsPlayer)
        {
            viewScript?.MovePlayerCards();
            viewScript?.HideTagHelp();
            viewScript?.EmitSystemEffect(1, new Vector3(-3f * h, 2f * h - 5f, 0f), true);
        }
        else
        {
            viewScript?.MoveEnemyCards();
            viewScript?.EmitSystemEffect(1, new Vector3(2.5f * h, 2f - 2f * h, 1f), false);
        }
        ExchangeUI(team);
        HideSkeleton(0.75f);
        yield return new WaitForSeconds(2f);
        SwapDragon(index, team);
        ExchangeSkeleton(team);
        ShowSkeleton(0.75f);
        yield return new WaitForSeconds(0.5f);
        user = team.ActiveDragon;
        // Arriving effects come here.
        yield return new WaitForSeconds(0.5f);
        EndThisSequence();
    }

    public IEnumerator Death(DragonTeam team)
    {
        FindModelAndView();
        yield return null;
        InitializeVariables();
        var fainted = team.ActiveDragon;
        user = fainted;
        fainted.MemoryCp();
        // On-death effects of the fainted creature and its opponent come here.
        fainted.TweenCpTo(0, 0.5f);
        float h = Player.BattleOffsetHorizonal, v = Player.BattleOffsetVertical;
        if (team.IsPlayer)
        {
            viewScript?.MovePlayerCards();
            viewScript?.EmitSystemEffect(2, new Vector3(-5f * h, -5f - v, 5f), true);
        }
        else
        {
            viewScript?.MoveEnemyCards();
            viewScript?.EmitSystemEffect(2, new Vector3(5f * h, 2f * v + 2f, 4f), false);
        }
        yield return new WaitForSeconds(0.5f);
        ExchangeUI(team);
        ShrinkSkeleton(0.5f);
        HideSkeleton(0.5f);
        yield return new WaitForSeconds(1f);
        fainted.Die();
        DeathSwapDragon(team);
        if (battleEnd) yield break;
        ExchangeSkeleton(team);
        if (modelScript is { IsFrozen: true })
        {
            yield return new WaitForSeconds(1.75f);
            EndThisSequence();
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        fainted.AfterDie();
        ShowSkeleton(0.5f);
        yield return new WaitForSeconds(1.75f);
        EndThisSequence();
    }

    public void SwapDragon(int index, DragonTeam team)
    {
        RemoveBattleFlagExit(team);
        if (GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>() is { } model) model.PlayerSwapTag = true;
        team.SwapTo(index);
        Player.SeeDragon(team.ActiveDragon);
    }

    public static void RemoveBattleFlagExit(DragonTeam team)
    {
        var leaving = team.ActiveDragon;
        foreach (int flag in ExitFlags) leaving.RemoveBattleFlag(flag);
        leaving.Opponent?.RemoveBattleFlag(1036);
        leaving.directDamageLog = 0;
        leaving.lastSkillID = 0;
    }

    /// <summary>Sends in the first living benched creature, or ends the battle when there is none.</summary>
    public void DeathSwapDragon(DragonTeam team)
    {
        var bench = team.NotActiveDragons;
        for (int i = 0; i < bench.Count; i++)
        {
            if (bench[i].Hp <= 0) continue;
            SwapDragon(i + 1, team);
            return;
        }
        battleEnd = true;
        var model = GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
        if (team.IsPlayer) Player.Lose();
        else
        {
            Player.Win();
            JudgeContractConditions();
        }
        model?.LeaveBattle();
    }

    /// <summary>Contract tests that always hold; the tests that read the battle join them here.</summary>
    public static readonly int[] AlwaysMetConditions = { 1, 60, 73, 74, 85 };

    public static void JudgeContractConditions()
    {
        foreach (int n in AlwaysMetConditions) Enemy.MeetCondition(n);
    }
}
