using EnemyInformation;
using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>The battle-time side of a creature: HP, gauge, skill points, stages, states, type, flags, refreshes.</summary>
public sealed partial class Wyrmling
{
    public const int MaxCp = 20000;
    public const int MaxStage = 5;
    public const string EnergyHealingState = "能量疗愈";
    public const string BellHitsVariable = "被圣钟打的次数";
    public const string StageErrorMessage = "强化能力等级参数错误！";

    /// <summary>The refresh messages the battle view receives, by name.</summary>
    public static class Messages
    {
        public const string RefreshHp = "RefreshHp";
        public const string RefreshCp = "RefreshCp";
        public const string RefreshSp = "RefreshSp";
        public const string RefreshSingleStates = "RefreshSingleStates";
        public const string RefreshGroupStates = "RefreshGroupStates";
        public const string RefreshStatsLevels = "RefreshStatsLevels";
        public const string RefreshTeam = "RefreshTeam";
        public const string RefreshSkillSlots = "RefreshSkillSlots";
        public const string RefreshTrinket = "RefreshTrinket";
    }

    // HP ---------------------------------------------------------------------------------------------------------

    /// <summary>HP within its current range; reading stores the clamped value back.</summary>
    public int Hp
    {
        get
        {
            hp = Player.isInBattle ? Math.Clamp(hp, 0, Mhp_) : Math.Clamp(hp, 1, Math.Max(1, Mhp));
            return hp;
        }
        set
        {
            if (!Player.isInBattle)
            {
                hp = Math.Clamp(value, 1, Math.Max(1, Mhp));
                return;
            }
            if (HaveState(StateIDs.AbsoluteWill))
            {
                hp = Math.Min(Mhp_, Math.Max(value, 1000));
                return;
            }
            bool cannotFall = HaveState(StateIDs.Undying) || HaveState(StateIDs.PunchingBag) || HaveTrinket(TrinketIDs.DebugKey)
                || (HaveState(StateIDs.Scrutiny) || HaveState(StateIDs.Verdict)) && Player.IntVariable(BellHitsVariable) < 5;
            int low = cannotFall ? 1 : 0;
            hp = Math.Min(Mhp_, Math.Max(value, low));
        }
    }

    public void Heal(int num)
    {
        Hp = Hp + num;
        UIRefreshHp();
    }

    public void Damage(int num)
    {
        Hp = Hp - num;
        UIRefreshHp();
    }

    public void DamageNotDie(int num)
    {
        Hp = Hp - num;
        if (Hp == 0) Hp = 1;
        UIRefreshHp();
    }

    public float HpRate_ => (float)Hp / Mhp_;
    public float HpRate => (float)Hp / Mhp;

    // Action gauge and skill points ---------------------------------------------------------------------------------

    public int Cp
    {
        get => cp;
        set => cp = Math.Clamp(value, 0, MaxCp);
    }

    public void GainCp(int num)
    {
        Cp = cp + num;
        UIRefreshCp();
    }

    public void LoseCp(int num)
    {
        Cp = cp - num;
        UIRefreshCp();
    }

    /// <summary>The gauge as the target of animated changes: every write clamps and refreshes the bar.</summary>
    public int TweenCp
    {
        get => cp;
        set
        {
            Cp = value;
            UIRefreshCp();
        }
    }

    /// <summary>
    /// Animates the gauge to <paramref name="end"/> through <see cref="TweenCp"/>. A new gauge tween does not
    /// merge with a running one: each writes its own value every frame until it ends.
    /// </summary>
    public Tween TweenCpTo(int end, float duration) =>
        Runtime.Current.Tweens.To(() => TweenCp, v => TweenCp = v, end, duration, this, nameof(TweenCp));

    public float CpRate => cp / 10000f;
    public void MemoryCp() => previousCpRate = cp / 10000f;
    public float PreviousCpRate => previousCpRate;

    /// <summary>The team's skill points; a creature without a team has none.</summary>
    public float Sp => team?.Sp ?? 0f;

    public void GainSp(float num) => ChangeSp(num);
    public void LoseSp(float num) => ChangeSp(-num);

    private void ChangeSp(float delta)
    {
        if (team is not null) team.Sp = team.Sp + delta;
        CalculateStatsBattle();
        UIRefreshSp();
    }

    // Stat stages ----------------------------------------------------------------------------------------------------

    public int[] StatsLevels
    {
        get => statsLevels;
        set => statsLevels = value;
    }

    public int MhpLevel { get => statsLevels[MhpIndex]; set => SetStageQuietly(MhpIndex, value); }
    public int AtkLevel { get => statsLevels[AtkIndex]; set => SetStageQuietly(AtkIndex, value); }
    public int DefLevel { get => statsLevels[DefIndex]; set => SetStageQuietly(DefIndex, value); }
    public int PatLevel { get => statsLevels[PatIndex]; set => SetStageQuietly(PatIndex, value); }
    public int PdfLevel { get => statsLevels[PdfIndex]; set => SetStageQuietly(PdfIndex, value); }
    public int AgiLevel { get => statsLevels[AgiIndex]; set => SetStageQuietly(AgiIndex, value); }

    private void SetStageQuietly(int i, int value) => statsLevels[i] = Math.Clamp(value, statsLevelsMin[i], MaxStage);

    public void StatsLevelUp(int index, int amount) => ShiftStages(index, amount, +1);
    public void StatsLevelDown(int index, int amount) => ShiftStages(index, amount, -1);

    private void ShiftStages(int index, int amount, int sign)
    {
        if (amount <= 0 || index is < 0 or > AllStats)
        {
            Log.Error(StageErrorMessage);
            return;
        }
        for (int i = 0; i < StatCount; i++)
            if (index == AllStats || index == i) SetStageQuietly(i, statsLevels[i] + sign * amount);
        CalculateStatsBattle();
        UIRefreshStatsLevels();
        if (index is MhpIndex or AllStats)
        {
            hp = Math.Clamp(hp, 0, Mhp_);
            UIRefreshHp();
        }
    }

    public void StatsClear() => ChangeStages(s => 0, check: false);
    public void StatsDownClear() => ChangeStages(s => s < 0 ? 0 : s, check: false);
    public void StatsUpClear() => ChangeStages(s => s > 0 ? 0 : s, check: false);
    public void StatsDownReverse() => ChangeStages(s => s < 0 ? -s : s, check: true);
    public void StatsUpReverse() => ChangeStages(s => s > 0 ? -s : s, check: true);
    public void StatsDownDouble() => ChangeStages(s => s < 0 ? 2 * s : s, check: true);
    public void StatsUpDouble() => ChangeStages(s => s > 0 ? 2 * s : s, check: true);

    public void StatsBecome(int[] levels)
    {
        for (int i = 0; i < StatCount && i < levels.Length; i++) statsLevels[i] = levels[i];
        AfterStageChange(check: true);
    }

    public void StatBecome(int index, int stage)
    {
        if (index is < 0 or >= StatCount) return;
        statsLevels[index] = stage;
        AfterStageChange(check: true);
    }

    private void ChangeStages(Func<int, int> change, bool check)
    {
        for (int i = 0; i < StatCount; i++) statsLevels[i] = change(statsLevels[i]);
        AfterStageChange(check);
    }

    private void AfterStageChange(bool check)
    {
        if (check) CheckStatsLevel();
        CalculateStatsBattle();
        UIRefreshStatsLevels();
        hp = Math.Clamp(hp, 0, Mhp_);
        UIRefreshHp();
    }

    public void CheckStatsLevel()
    {
        for (int i = 0; i < StatCount; i++) SetStageQuietly(i, statsLevels[i]);
    }

    public bool IsStatsMax(int index) => index switch
    {
        AllStats => statsLevels.All(s => s > 4),
        >= 0 and < StatCount => statsLevels[index] > 4,
        _ => false,
    };

    public bool IsStatsMin(int index) => index switch
    {
        AllStats => Enumerable.Range(0, StatCount).All(i => statsLevels[i] <= statsLevelsMin[i]),
        >= 0 and < StatCount => statsLevels[index] <= statsLevelsMin[index],
        _ => false,
    };

    public bool HaveAnyStatsUp => StatsUpTotal > 0;
    public bool HaveStatsUp => HaveAnyStatsUp;
    public bool HaveAnyStatsDown => StatsDownTotal > 0;
    public bool HaveStatsDown => HaveAnyStatsDown;
    public bool HaveNoStatsLevels => statsLevels.All(s => s == 0);
    // Loops rather than queries: the framework's query code over an int array is not compiled ahead of time, and the
    // first battle would compile it at run time. Checked, as the queries' sum is.
    public int StatsUpTotal
    {
        get
        {
            int total = 0;
            foreach (int s in statsLevels)
                if (s > 0) total = checked(total + s);
            return total;
        }
    }

    public int StatsDownTotal
    {
        get
        {
            int total = 0;
            foreach (int s in statsLevels)
                if (s < 0) total = checked(total + s);
            return -total;
        }
    }

    // States -----------------------------------------------------------------------------------------------------------

    /// <summary>0 added; 1 refused (held already, or a second out-of-battle state); 2 refused (limit); -1 no such state.</summary>
    public int AddState(string stateName, float duration) => AddState(stateName, duration, duration);

    public int AddState(string stateName, float duration, float originalDuration)
    {
        if (HaveState(stateName)) return 1;
        if (Records.Copy<ItemState>(stateName, ItemType.State) is not { } copy) return -1;
        if (copy.outsideBattle && OutBattleState is not null) return 1;
        if (copy.IsGroup && GroupStateIsFull || copy.IsSingle && !copy.IsSystem && SingleStateIsFull) return 2;
        copy.OriginalDuration = originalDuration;
        copy.Duration = duration;
        if (stateName == EnergyHealingState) copy.TempParam = Mhp_ / 2;
        ModifyStateList(copy, true);
        return 0;
    }

    /// <summary>Removes the last held state of that name (look-ups find the first).</summary>
    public void RemoveState(string stateName)
    {
        var held = states.LastOrDefault(s => s.itemName == stateName);
        if (held is not null)
        {
            ModifyStateList(held, false);
            return;
        }
        CalculateStatsBattle();
        if (CanRefresh) UIRefreshGroupStates();
        UIRefreshHp();
    }

    public void RemoveState(ItemState state) => ModifyStateList(state, false);

    /// <summary>
    /// The one place states enter and leave lists. A group state is one object standing in every member's list;
    /// only this creature is recomputed now, the others when their stats are next computed.
    /// </summary>
    public void ModifyStateList(ItemState state, bool isAdd)
    {
        var holders = state.IsGroup && team is not null ? team.Dragons : new List<Wyrmling> { this };
        if (!holders.Contains(this)) holders = holders.Append(this).ToList();
        foreach (var member in holders)
        {
            if (isAdd) member.states.Add(state);
            else member.states.Remove(state);
        }
        CalculateStatsBattle();
        UIRefreshStates(state);
        UIRefreshHp();
    }

    // Asked many times a step, so plain loops: a lambda that captures the ID would be allocated on every call.
    public bool HaveState(int stateID) => GetStateById(stateID) is not null;
    public bool HaveState(string stateName) => GetStateByName(stateName) is not null;

    // Read as a span, not enumerated: asked many times a step, mostly of a short or empty list.
    public ItemState? GetStateById(int stateID)
    {
        foreach (var s in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(states))
            if (s.ID == stateID) return s;
        return null;
    }

    public ItemState? GetStateByName(string stateName)
    {
        foreach (var s in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(states))
            if (s.itemName == stateName) return s;
        return null;
    }

    public ItemState? OutBattleState => states.FirstOrDefault(s => s.outsideBattle);

    private void RemoveAll(Func<ItemState, bool> match)
    {
        foreach (var s in states.Where(match).ToList()) ModifyStateList(s, false);
    }

    public void RemoveGoodStates() => RemoveAll(s => s.IsGood);
    public void RemoveBadStates() => RemoveAll(s => s.IsBad);
    public void RemoveGoodSingleStates() => RemoveAll(s => s.IsGood && s.IsSingle);
    public void RemoveBadSingleStates() => RemoveAll(s => s.IsBad && s.IsSingle);
    public void RemoveSingleStates() => RemoveAll(s => s.IsSingle && !s.IsSystem);
    public void RemoveGroupStates() => RemoveAll(s => s.IsGroup && !s.IsSystem);
    public void RemoveSingleStatesIncludeSystem() => RemoveAll(s => s.IsSingle);

    public void ClearStatesInBattle()
    {
        RemoveAll(s => !s.outsideBattle);
        CalculateStats();
    }

    public void ClearStatesOutBattle() => RemoveAll(s => s.outsideBattle);

    public void HalveSingleStatesDuration()
    {
        foreach (var s in states.Where(s => s.IsSingle && !s.IsSystem)) s.Duration = s.Duration * 0.5f;
    }

    public void ResetDurationOfOutsideBattleStates()
    {
        foreach (var s in states.Where(s => s.outsideBattle && s.outsideBattleResetDuration)) s.Duration = s.OriginalDuration;
    }

    public int SingleStateCount => states.Count(s => s.IsSingle);
    public int NotSystemSingleStateCount => states.Count(s => s.IsSingle && !s.IsSystem);
    public int BadSingleStateCount => states.Count(s => s.IsBad && s.IsSingle);
    public int GroupStateCount => states.Count(s => s.IsGroup);
    public bool HaveAnySingleState => states.Any(s => s.IsSingle);
    public bool HaveAnyNotSystemSingleState => states.Any(s => s.IsSingle && !s.IsSystem);
    public bool HaveAnyGoodNotSystemSingleState => states.Any(s => s.IsGood && s.IsSingle && !s.IsSystem);
    public bool HaveAnyBadSingleState => states.Any(s => s.IsBad && s.IsSingle);
    public bool HaveAnyGroupState => states.Any(s => s.IsGroup);
    public bool HaveAnyNotSystemGroupState => states.Any(s => s.IsGroup && !s.IsSystem);
    public bool GroupStateIsFull => GroupStateCount >= 2;
    public bool SingleStateIsFull => SingleStateCount >= 9;

    // Skill type, death, flags, opponent, name ----------------------------------------------------------------------------

    /// <summary>The skill type after the forcing states 173, 174, 175 (tested in that order, the last wins).</summary>
    public int Type
    {
        get
        {
            if (HaveState(StateIDs.SpaceTimeDoor)) type = 2;
            if (HaveState(StateIDs.CarbonSteelScales)) type = 1;
            if (HaveState(StateIDs.AlienEgg)) type = 3;
            return type;
        }
        set => type = Math.Clamp(value, 0, 3);
    }

    public void Die() => type = 0;
    public void AfterDie() => RemoveSingleStatesIncludeSystem();

    public void AddBattleFlag(int id) => battleflags.Add(id);
    public void RemoveBattleFlag(int id) => battleflags.Remove(id);
    public bool HaveBattleFlag(int id) => battleflags.Contains(id);
    public void ClearBattleFlag() => battleflags.Clear();

    /// <summary>The other side's active creature; none while that side has no creature.</summary>
    public Wyrmling? Opponent => IsPlayer ? Enemy.Team.ActiveOrNone : Player.Team.ActiveOrNone;

    public void ChangeNameInBattle(string newName)
    {
        nameChangedInBattle = newName;
        UIRefreshHp();
    }

    // Refresh messages -------------------------------------------------------------------------------------------------

    private static bool ViewIsLive => Player.viewObject is { IsDestroyed: false };

    /// <summary>Messages go only in battle, to a live view, for a creature that stands in a team.</summary>
    private bool CanRefresh => ViewIsLive && team is not null && Player.isInBattle;

    private void Send(string message)
    {
        if (CanRefresh) Player.viewObject!.SendMessage(message, Side(team!));
    }

    // The side as the message's argument, boxed once: the gauge and points refresh every step.
    private static readonly object PlayerSide = true, EnemySide = false;

    private static object Side(DragonTeam team) => team.IsPlayer ? PlayerSide : EnemySide;

    public void UIRefreshHp() => Send(Messages.RefreshHp);
    public void UIRefreshCp() => Send(Messages.RefreshCp);
    public void UIRefreshSp() => Send(Messages.RefreshSp);
    public void UIRefreshStatsLevels() => Send(Messages.RefreshStatsLevels);

    public void UIRefreshStates(ItemState state) => Send(state.IsSingle ? Messages.RefreshSingleStates : Messages.RefreshGroupStates);

    // The two callers of these have tested the battle conditions already; a missing view still sends nothing.
    public void UIRefreshSingleStates()
    {
        if (ViewIsLive && team is not null) Player.viewObject!.SendMessage(Messages.RefreshSingleStates, Side(team));
    }

    public void UIRefreshGroupStates()
    {
        if (ViewIsLive && team is not null) Player.viewObject!.SendMessage(Messages.RefreshGroupStates, Side(team));
    }

    // Battle entry and exit ------------------------------------------------------------------------------------------------

    public void AttendBattle()
    {
        CalculateStatsBattle();
        if (trinket is not null) trinket.used = false;
        ResetDurationOfOutsideBattleStates();
    }

    public void LeaveBattle()
    {
        if (trinket is not null) trinket.used = false;
        cp = 0;
        OnFieldTimerSingle = 0f;
        Timer = 0f;
        OnFieldTimerTotal = 0f;
        directDamageLog = 0;
        lastSkillID = 0;
        StatsClear();
        ClearBattleFlag();
        type = 0;
        ClearStatesInBattle();
        CalculateLevel();
        CalculateStats();
        if (hp == 0) hp = 1;
        if (Runtime.Current.Simulation.Range(0, 5) == 0 && lovePoint > 0) lovePoint--;
    }
}
