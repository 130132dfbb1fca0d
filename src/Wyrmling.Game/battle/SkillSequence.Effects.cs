namespace Wyrmling.Game.Battle;

using PlayerInformation;
using Wyrmling.Engine;

// Effect operations on the user, its opponent and their teams, in their simplest working form: each changes the
// value, shows its popup and paces the sequence. Immunities, redirections, duration factors and bounces are
// added here without changing the callers.
public sealed partial class SkillSequence
{
    /// <summary>What a gauge change adds to both wait timers.</summary>
    public const float CpChangeSeconds = 0.5f;

    private static readonly int[] TypeLockStates = { 173, 174, 175 };

    public void UserHeal(int amount) => Heal(user, amount);
    public void OpponentHeal(int amount) => Heal(opponent, amount);

    private void Heal(Wyrmling? dragon, int amount)
    {
        if (dragon is null || amount <= 0) return;
        dragon.Heal(amount);
        ShowHpSpCpPopup(1, true, amount, dragon.IsPlayer);
        ShowHPHealAnim(dragon.IsPlayer);
    }

    public void UserGainCp(int amount) => ChangeCp(user, amount);
    public void UserLoseCp(int amount) => ChangeCp(user, -amount);
    public void OpponentGainCp(int amount) => ChangeCp(opponent, amount);
    public void OpponentLoseCp(int amount) => ChangeCp(opponent, -amount);

    // The gauge moves by a tween that writes its value every frame until it ends, over any gain made meanwhile.
    private void ChangeCp(Wyrmling? dragon, int delta)
    {
        if (dragon is null || delta == 0) return;
        int target = Math.Clamp(dragon.Cp + delta, 0, BattleManagerModel.MaxGainableCp(dragon));
        dragon.TweenCpTo(target, CpChangeSeconds);
        ShowHpSpCpPopup(3, delta > 0, Math.Abs(delta) / 100, dragon.IsPlayer);
        if (delta > 0) ShowCPGainAnim(dragon.IsPlayer);
        else viewScript?.ShakeCp(dragon.IsPlayer);
        ExtraWait(CpChangeSeconds);
    }

    public void UserGainSp(float amount, bool withAnimation = true) => ChangeSp(user, amount, withAnimation);
    public void UserLoseSp(float amount) => ChangeSp(user, -amount, false);
    public void OpponentGainSp(float amount) => ChangeSp(opponent, amount, true);
    public void OpponentLoseSp(float amount) => ChangeSp(opponent, -amount, false);

    private void ChangeSp(Wyrmling? dragon, float delta, bool withAnimation)
    {
        if (dragon is null || delta == 0f) return;
        float before = dragon.Sp;
        dragon.GainSp(delta);
        int shown = (int)MathF.Abs(dragon.Sp - before);
        ShowHpSpCpPopup(2, delta > 0f, shown, dragon.IsPlayer);
        if (delta > 0f && withAnimation) ShowSPGainAnim(dragon.IsPlayer);
        if (delta < 0f) viewScript?.ShakeSp(dragon.IsPlayer);
    }

    public void UserStatsUp(int stat, int stages) => ChangeStages(user, stat, stages, true);
    public void UserStatsDown(int stat, int stages) => ChangeStages(user, stat, stages, false);
    public void OpponentStatsUp(int stat, int stages) => ChangeStages(opponent, stat, stages, true);
    public void OpponentStatsDown(int stat, int stages) => ChangeStages(opponent, stat, stages, false);

    private void ChangeStages(Wyrmling? dragon, int stat, int stages, bool isUp)
    {
        if (dragon is null) return;
        if (isUp) dragon.StatsLevelUp(stat, stages);
        else dragon.StatsLevelDown(stat, stages);
        ShowStatsLevelPopup(stat, stages, isUp, dragon);
    }

    public bool UserAddState(string stateName, float seconds) => AddState(user, stateName, seconds);
    public bool OpponentAddState(string stateName, float seconds) => AddState(opponent, stateName, seconds);

    private bool AddState(Wyrmling? dragon, string stateName, float seconds)
    {
        if (dragon is null || dragon.AddState(stateName, seconds) != 0) return false;
        ShowStatePopup(stateName, true, dragon.IsPlayer, seconds);
        return true;
    }

    public void UserRemoveState(string stateName) => RemoveState(user, stateName);
    public void OpponentRemoveState(string stateName) => RemoveState(opponent, stateName);

    private void RemoveState(Wyrmling? dragon, string stateName)
    {
        if (dragon is null || !dragon.HaveState(stateName)) return;
        dragon.RemoveState(stateName);
        ShowStatePopup(stateName, false, dragon.IsPlayer, 0f);
    }

    public void OpponentHalveHp()
    {
        if (opponent is not { } o) return;
        int loss = o.Hp / 2;
        o.Damage(loss);
        ShowHpSpCpPopup(1, false, loss, o.IsPlayer);
        ShowHPDamageAnim(o.IsPlayer);
    }

    /// <summary>The opponent's HP drops to 0; the death itself is judged when the sequence ends.</summary>
    public void OpponentDie() => Die(opponent);
    public void UserDie() => Die(user);

    private void Die(Wyrmling? dragon)
    {
        if (dragon is null) return;
        int loss = dragon.Hp;
        dragon.Hp = 0;
        dragon.UIRefreshHp();
        ShowHpSpCpPopup(1, false, loss, dragon.IsPlayer);
    }

    /// <summary>After a skill the user takes the skill's type, unless the skill has none or a state locks it.</summary>
    public bool ChangeTypeAfterSkill(ItemSystem.ItemSkill? castSkill)
    {
        if (user is null || castSkill is null || castSkill.type == 0) return false;
        foreach (int id in TypeLockStates) if (user.HaveState(id)) return false;
        if (user.Type == castSkill.type) return false;
        user.Type = castSkill.type;
        ShowTypeChangePopup(castSkill.type, user.IsPlayer);
        Wait(0.75f);
        return true;
    }

    /// <summary>Effect damage the user takes.</summary>
    public void ReceiveEffectDamage(int amount) => EffectDamage(user, amount);

    /// <summary>Effect damage the opponent takes.</summary>
    public void DealEffectDamage(int amount) => EffectDamage(opponent, amount);

    private void EffectDamage(Wyrmling? dragon, int amount)
    {
        if (dragon is null) return;
        amount = Math.Max(1, amount);
        effectDamage = amount;
        dragon.Damage(amount);
        if (!dragon.IsPlayer) Player.dealEffectDamageTimes++;
        ShowEffectDamagePopup(amount, dragon.IsPlayer);
        ShowHPDamageAnim(dragon.IsPlayer);
        ExtraWait(0.5f);
    }
}
