/*
 * Runs the closing steps of a skill: effects of talents, states and a trinket, then the type
 * change, then the handover through EndThisSequence. EndSkill is a coroutine that copies user and
 * skill into locals and tests its steps in a fixed order, so a state added or removed by one step
 * is seen by the tests after it. Pause separates the steps by setting the wait timer and yielding
 * until no wait is left.
 */
namespace Wyrmling.Game.Battle;

using System.Collections;
using Wyrmling.Engine;

// The after-skill routine every skill script starts last. Each step that applies acts and then waits until
// both timers are empty (0.75 s unless said); a step that does not apply adds nothing.
public sealed partial class SkillSequence
{
    private static readonly string[] FirstEmotionStates = { "窒息", "危机", "惊慌", "幻惑", "衰竭" };
    private static readonly (string state, float seconds)[] SecondEmotionStates =
    {
        ("混乱", 2f), ("冰封", 4f), ("污染", 10f), ("僵直", 2f), ("麻痹", 60f),
    };

    /// <summary>
    /// An iterator runs when it is stepped, so calling Pause without yield return neither sets the
    /// timer nor waits.
    /// </summary>
    private IEnumerator Pause(float seconds = 0.75f)
    {
        Wait(seconds);
        yield return UntilNoNeedToWait();
    }

    private int RandomStat() => Runtime.Current.Simulation.Range(0, 6);

    public IEnumerator EndSkill()
    {
        var u = user;
        // Without a user no step can be tested, but the sequence still has to be ended before
        // leaving.
        if (u is null)
        {
            EndThisSequence();
            yield break;
        }
        var s = skill;
        bool support = s is { IsSupport: true };
        // With no skill the cost is 0 and the support, physical and phantom tests fail, while
        // steps resting on states or talents alone still run. Halving the cost below is integer
        // division: 25 gives 12.
        int cost = s?.cost ?? 0;

        yield return Pause();

        // CameraBack sets cameraIsBack itself, so a motion that has already returned the camera is
        // not followed by a second call.
        if (!cameraIsBack) CameraBack();
        if (u.HaveTalent("顺势疗法") && support)
        {
            UserHeal(u.Mhp_ / 10);
            yield return Pause();
        }
        if (u.HaveTalent("明天再做")) { OpponentLoseCp(2500); yield return Pause(); }
        if (opponent is { } o4 && o4.HaveTalent("明天再做")) { OpponentLoseCp(2500); yield return Pause(); }
        if (u.HaveTalent("本相界定") && u.HaveState("化生")) { UserStatsUp(RandomStat(), 1); yield return Pause(); }
        if (u.HaveState("雷霆一闪")) { ShowStateNotePopup("雷霆一闪", u.IsPlayer); UserGainCp(2500); yield return Pause(); }
        if (u.HaveState("空洞深渊")) { ShowStateNotePopup("空洞深渊", u.IsPlayer); OpponentLoseCp(2500); yield return Pause(); }
        if (u.HaveState("暴风雪")) { ShowStateNotePopup("暴风雪", u.IsPlayer); UserLoseSp(cost / 2); yield return Pause(); }
        if (u.HaveState("庄严礼遇") && !u.HaveState(FreeCastState))
        {
            ShowStateNotePopup("庄严礼遇", u.IsPlayer);
            UserGainSp(cost / 2, true);
            yield return Pause();
        }
        if (u.HaveState("危机")) { ReceiveEffectDamage(u.level * 3); yield return Pause(); }
        if (opponent is { } o11 && o11.HaveState("千纸鹤")) { OpponentGainSp(10f); yield return Pause(); }
        if (opponent is { } o12 && o12.HaveState("风筝")) { OpponentGainCp(2500); yield return Pause(); }
        if (u.HaveState("复读喇叭")) { UserGainSp(5f, true); yield return Pause(); }
        if (u.HaveState("枯木肃杀") && support) { UserRemoveState("枯木肃杀"); yield return Pause(); }
        if (u.HaveState("繁花盛荣") && support) { UserRemoveState("繁花盛荣"); yield return Pause(); }
        // The HaveState test keeps a state that is already held from being added again. A support
        // skill takes the same two states away in the steps just above.
        if (u.HaveTalent("枯荣双生") && s is { IsPhysical: true } && !u.HaveState("繁花盛荣")) { UserAddState("繁花盛荣", 99f); yield return Pause(); }
        if (u.HaveTalent("枯荣双生") && s is { IsPhantom: true } && !u.HaveState("枯木肃杀")) { UserAddState("枯木肃杀", 99f); yield return Pause(); }
        if (u.HaveTrinket("抽奖券")) { UserStatsUp(RandomStat(), 1); yield return Pause(); }
        if (opponent is { } o19 && o19.GetStateByName("圣钟残响") is { } bell)
        {
            bell.Duration = bell.duration - 20f;
            ShowTextOnlyPopup(GetPhrase("减少状态时间") + "<sub>" + GetPhraseDesc("圣钟残响标注"), 1f, 1f, 1f, 1f, o19.IsPlayer, 1);
            yield return Pause();
        }
        if (u.HaveState("情绪受体 忧愁") || u.HaveState("情绪受体 疲敝"))
        {
            // The bound 5 here and in the second draw has to match the array lengths; a state
            // added to either array needs its bound raised too.
            OpponentAddState(FirstEmotionStates[Runtime.Current.Simulation.Range(0, 5)], 60f);
            yield return Pause(1f);
            var (second, seconds) = SecondEmotionStates[Runtime.Current.Simulation.Range(0, 5)];
            OpponentAddState(second, seconds);
            yield return Pause();
        }
        if (u.HaveState("情绪受体 彷徨") || u.HaveState("情绪受体 虚饰")) { OpponentStatsDown(6, 2); yield return Pause(); }
        if (u.HaveState("情绪受体 悲彻") || u.HaveState("情绪受体 沉沦"))
        {
            // Exactly 20 SP is enough to pay; 19.5 falls through to halving HP, and so does a
            // missing opponent.
            if (opponent is { Sp: >= 20f }) OpponentLoseSp(20f);
            else OpponentHalveHp();
            yield return Pause();
        }
        foreach (var verdict in new[] { "审视", "审判" })
        {
            // Needs a member of the opposing team to be down already, such as 2 alive of 3. Hp is
            // read again for the second verdict, so an opponent left at 0 by the first is skipped.
            if (u.HaveState(verdict) && opponent is { } o && o.team is { } ot && ot.aliveDragonCount < ot.dragonCount && o.Hp > 0)
            {
                ShowStateNotePopup(verdict, u.IsPlayer);
                OpponentDie();
                yield return Pause();
            }
        }
        bool typeChanged = ChangeTypeAfterSkill(s);
        yield return UntilNoNeedToWait();
        if (typeChanged && u.HaveState("变身腰带"))
        {
            UserGainCp(5000);
            Wait(0.5f);
            yield return UntilNoNeedToWait();
        }
        if (typeChanged && u.HaveTalent("元素搅和"))
        {
            // The flag marks that the talent has been announced: the first time shows it and waits
            // out the extra timer, later times go straight to the SP.
            if (u.HaveBattleFlag(1047)) UserGainSp(15f, true);
            else
            {
                ShowTalent(u.talent, u);
                yield return UntilNoNeedToExtraWait();
                u.AddBattleFlag(1047);
                UserGainSp(15f, true);
            }
            yield return Pause();
        }
        EndThisSequence();
    }
}
