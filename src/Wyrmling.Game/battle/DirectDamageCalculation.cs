namespace Wyrmling.Game.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;

/// <summary>The numbers of one direct hit, before it lands: who hits whom, with which skill, and whether it is critical.</summary>
public readonly record struct HitContext(Wyrmling User, Wyrmling Opponent, ItemSkill Skill, bool Critical)
{
    public bool Physical => Skill.IsPhysical;
    public bool Phantom => Skill.IsPhantom;
    public int SkillID => Skill.ID;
}

/// <summary>
/// Base damage, critical chance, the type chart and the special multipliers of a direct hit. Everything here is a
/// pure reading of the two creatures; the side effects (popups, gains) belong to the sequence.
/// </summary>
public static class DirectDamageCalculation
{
    public const string SupportSkillMessage = "辅助技能在计算直接伤害，请检查！";
    public const int Talent41 = 41;

    // Base damage ------------------------------------------------------------------------------------------------

    /// <summary>Skill power, attacking and defending stats and level, in single-precision floats.</summary>
    public static int BaseDamage(HitContext h, out bool supportSkillError)
    {
        var (u, o, skill, critical) = h;
        supportSkillError = false;
        int power = skill.power;
        if (u.HaveTalent("交叉霹雳") && u.Agi_ > o.Agi_) power += (u.Agi_ - o.Agi_) / 2;
        if (u.HaveState("金犀座")) power += (int)(0.4f * u.Mhp_);
        if (u.HaveState("猎手座")) power += (int)(0.4f * u.Agi_);
        if (u.HaveState("巨虎座")) power += (int)(0.6f * u.Def_);
        if (u.HaveState("黑羊座")) power += (int)(0.6f * u.Pdf_);

        int damage = 0;
        if (!skill.IsSupport)
        {
            float a, d;
            if (skill.IsPhysical)
            {
                a = skill.ID switch { 33 or 268 => u.Agi_, 130 => u.Pdf_, _ => u.Atk_ };
                d = o.Def_;
                if (skill.ID == 98) d = (int)(0.5f * d);
                if (critical && u.HaveState("锹甲")) d = (int)(0.7f * d);
            }
            else
            {
                a = skill.ID switch
                {
                    167 => Math.Max(0, u.StatsBattle.Take(Wyrmling.StatCount).Max()),
                    508 => Math.Max(u.Atk_, u.Pat_),
                    _ => u.Pat_,
                };
                d = o.Pdf_;
                if (skill.ID == 236) d = (int)(d - 0.3f * u.Atk_);
                if (skill.ID == 340 && u.HpRate_ <= 0.5f) d = (int)(0.5f * d);
                if (skill.ID == 397) d = (int)(0.5f * d);
            }
            float x = 2f * ((u.level / 5f + 60f) / 80f * power);
            float y = a / MathF.Max(d, 1f) / 5f;
            damage = (int)(x * y);
        }
        if (skill.ID == 114) damage += u.Hp;
        if (u.HaveTalent("阳炎奔腾")) return damage + u.Hp / 3;
        supportSkillError = skill.IsSupport;
        return damage;
    }

    // Critical hit ---------------------------------------------------------------------------------------------------

    /// <summary>The chance of a critical hit by the larger of the remembered and the current gauge rate.</summary>
    public static float CriticalChance(Wyrmling user)
    {
        float c = MathF.Max(user.previousCpRate, user.CpRate);
        if (c >= 1.75f) return 1f;
        if (c >= 1.5f) return 0.5f;
        if (c >= 1.25f) return 0.3f;
        float chance = user.HaveState("翼手龙") ? 0.3f : 0.05f;
        if (Player.ItemNumOf("重复的扭蛋") == 99) chance += 0.05f;
        return chance;
    }

    /// <summary>Hits that are critical whatever the roll.</summary>
    public static bool AlwaysCritical(HitContext h) =>
        h.Opponent.HaveState("碎裂") || h.SkillID == 177 && h.User.HpRate_ == 1f || h.SkillID == 532;

    // Type chart -------------------------------------------------------------------------------------------------------

    /// <summary>One cell: the rate, and the rate when either creature has talent 41.</summary>
    public readonly record struct TypeCell(float Rate, float RateWithTalent41);

    /// <summary>Skill type (row) against the opponent's type (column): 0 空无, 1 变革, 2 净化, 3 侵蚀.</summary>
    public static readonly TypeCell[,] TypeChart =
    {
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(1f, 1f) },
        { new(1f, 1f), new(1f, 1f), new(2f, 2f), new(0.5f, 0.5f) },
        { new(1f, 1f), new(0.5f, 0.5f), new(1f, 1f), new(2f, 0.5f) },
        { new(1f, 1f), new(2f, 2f), new(0.5f, 2f), new(1f, 1f) },
    };

    /// <summary>The chart's rate for a skill type against a creature type (types outside 0..3 are neutral).</summary>
    public static float ChartRate(int skillType, int targetType, bool talent41)
    {
        if (skillType is < 0 or > 3 || targetType is < 0 or > 3) return 1f;
        var cell = TypeChart[skillType, targetType];
        return talent41 ? cell.RateWithTalent41 : cell.Rate;
    }

    /// <summary>The final type rate with its flags; the popup is shown unless the garnet made the hit neutral.</summary>
    public static float TypeRate(HitContext h, out bool effective, out bool resisted, out bool neutralised)
    {
        bool talent41 = h.User.HaveTalent(Talent41) || h.Opponent.HaveTalent(Talent41);
        float rate = ChartRate(h.Skill.type, h.Opponent.Type, talent41);
        effective = rate == 2f;
        resisted = rate == 0.5f;
        if (h.SkillID == 322)
        {
            rate = 2f;
            effective = true;
            resisted = false;
        }
        neutralised = h.User.HaveTrinket("泪滴石榴石") || h.Opponent.HaveTrinket("泪滴石榴石");
        if (neutralised)
        {
            effective = resisted = false;
            rate = 1f;
        }
        return rate;
    }

    // Special multipliers ------------------------------------------------------------------------------------------------

    /// <summary>One row: when it applies and the factor it multiplies by.</summary>
    public sealed record SpecialRow(int Row, Func<HitContext, bool> When, Func<HitContext, float> Factor);

    private static SpecialRow R(int row, Func<HitContext, bool> when, float factor) => new(row, when, _ => factor);
    private static SpecialRow R(int row, Func<HitContext, bool> when, Func<HitContext, float> factor) => new(row, when, factor);

    private static int PlayerAlive => Player.Team.aliveDragonCount;

    private static float RemainingRate(ItemState? s) => s is null || s.OriginalDuration == 0f ? 1f : s.Duration / s.OriginalDuration;

    /// <summary>The special multipliers, multiplied in this order starting at 1.</summary>
    public static readonly IReadOnlyList<SpecialRow> SpecialRows = new[]
    {
        R(1, h => Player.HaveSupport(SupportIDs.VuFullHealthGuard) && h.Opponent.IsPlayer && h.Opponent.Hp == h.Opponent.Mhp_, 0.5f),
        R(2, h => Player.HaveSupport(SupportIDs.VuLastOneStanding) && PlayerAlive == 1 && h.User.IsPlayer, 2f),
        R(3, h => Player.HaveSupport(SupportIDs.AndersEffectFocus) && h.User.IsPlayer, 0.65f),
        R(4, h => Player.HaveSupport(SupportIDs.AndersDirectFocus) && h.User.IsPlayer, 1.35f),
        R(5, h => Player.HaveSupport(SupportIDs.AgnesFullTeamGuard) && PlayerAlive == 4 && h.Opponent.IsPlayer, 0.7f),
        R(6, h => h.Opponent.HaveState("易伤"), 1.75f),
        R(7, h => h.User.HaveState("消沉"), 0.8f),
        R(8, h => h.Opponent.HaveState("巨浪呼啸"), 1.5f),
        R(9, h => h.User.HaveState("巨浪呼啸"), 1.5f),
        R(10, h => h.User.HaveState("炽炎"), 1.25f),
        R(11, h => h.SkillID == 40, h => h.User.SingleStateCount + h.Opponent.SingleStateCount),
        R(12, h => h.SkillID == 78 && h.User.HpRate_ >= 0.5f, 1.4f),
        R(13, h => h.Opponent.HaveState("王冠头饰"), 0.9f),
        R(14, h => h.User.HaveState("锤钉组合"), 1.1f),
        R(15, h => h.User.HaveState("过载电池"), 1.35f),
        R(16, h => h.Opponent.HaveTrinket("蓝铜矿石") && h.Physical, 0.7f),
        R(17, h => h.Opponent.HaveState("铜墙铁壁") && h.Physical, 0.5f),
        R(18, h => h.Opponent.HaveTrinket("红苔藓") && h.Phantom, 0.7f),
        R(19, h => h.Opponent.HaveState("镜面反射") && h.Phantom, 0.5f),
        R(20, h => h.User.HaveTrinket("皇家匕首") && h.User.Sp <= 20f, 1.3f),
        R(21, h => h.Opponent.HaveTrinket("无字天书"), 0.7f),
        R(22, h => h.User.HaveTrinket("不锈钢护手"), 1.6f),
        R(23, h => h.SkillID is 136 or 138 or 470 && h.Critical, h => h.SkillID == 136 && h.Opponent.HaveState("冰封") ? 4f : 2f),
        R(24, h => h.SkillID == 149, h => 3f - 2f * h.User.HpRate_),
        R(25, h => h.SkillID == 502, h => h.User.StatsUpTotal + h.Opponent.StatsUpTotal),
        R(26, h => h.User.HaveState("处理器过热"), h => 1f + 0.25f * h.User.OnFieldTimerSingle),
        R(27, h => h.User.Hp > 1000 && h.SkillID == 192, 3f),
        R(28, h => h.User.HaveState("污染"), 0.3f),
        R(29, h => h.User.HaveState("动摇"), 0.1f),
        R(30, h => h.User.HaveState("力量"), 2f),
        R(31, h => h.User.HaveState("冲锋陷阵"), 1.5f),
        R(32, h => h.Opponent.HaveState("情绪受体 沉静"), 0.2f),
        R(33, h => h.Opponent.HaveState("创可贴") && h.Opponent.Cp < 10000, 0.65f),
        R(34, h => h.Opponent.HaveState("钥匙扣锁甲"), 0.5f),
        R(35, h => h.User.HaveState("噬菌体"), 0.5f),
        R(36, h => h.Opponent.HaveState("实相") && h.Physical, 0.4f),
        R(37, h => h.Opponent.HaveState("虚相") && h.Phantom, 0.4f),
        R(38, h => h.SkillID == 208, h => 100f / ((h.Opponent.Team?.Sp ?? 0f) + 1f)),
        R(39, h => h.SkillID == 242, h => 4f - 3f * RemainingRate(h.User.GetStateByName("回避"))),
        R(40, h => h.SkillID == 274, h => 3f - 2f * h.User.HpRate_),
        R(41, h => h.SkillID == 391, h => h.Opponent.SingleStateCount),
        R(42, h => h.SkillID == 422 && h.Opponent.HpRate_ <= 0.25f, 5f),
        R(43, h => h.SkillID == 452, h => 3f - 2f * h.User.HpRate_),
        R(44, h => h.User.HaveTalent("苍白创伤"), h => 3f - 2f * h.Opponent.HpRate_),
        R(45, h => h.User.HaveState("慈悲为怀"), 1.5f),
        R(46, h => h.Opponent.HaveState("悲愤交加"), 0.01f),
        R(47, h => h.Opponent.HaveState("无能为力"), 100f),
        R(48, h => h.Opponent.HaveState("zod的掩护"), _ => CoverRate()),
        R(49, h => h.Opponent.Team is { } t && t.Dragons.Count > 0 && t.Dragons.All(d => d.HaveState(StateIDs.FirmFormation)), 0.65f),
    };

    // The story cover weakens with every retry of the battle it protects.
    private static float CoverRate() => Enemy.BattleID switch
    {
        199 => 1f - 0.1f * Math.Min(Player.IntVariable("主线vu二战挑战次数") + 1, 8),
        200 => 1f - 0.1f * Math.Min(Player.IntVariable("主线vu三战挑战次数") + 1, 8),
        211 => 0.08f * Player.IntVariable("安德斯光龙难度") + 0.1f,
        _ => 1f,
    };

    /// <summary>The product of every special multiplier that applies.</summary>
    public static float SpecialRate(HitContext h)
    {
        float rate = 1f;
        foreach (var row in SpecialRows)
            if (row.When(h)) rate *= row.Factor(h);
        return rate;
    }
}
