namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using static BossWords;

/// <summary>
/// The boss battles whose rules fire on a 10 s cycle that a creature swap of either side makes due at once. One
/// table keyed by battle; a few rows with clocks of their own are code beside it.
/// </summary>
public sealed class BossEventsType2 : DefaultEvent
{
    public bool dialogueShown;

    public const float Period = 10f;
    /// <summary>The first cycle is due 0.01 s into the battle.</summary>
    public const float StartClock = 9.99f;
    public const int StageTotalKept = 30;
    public const string HanhuaName = "汉华", NagaName = "纳加";

    public override void SetInitialTimer()
    {
        timer = StartClock;
        timerExtra = 0f;
    }

    /// <summary>A row: its battles, the extra condition, and its rule, which advances the clocks itself.</summary>
    public sealed record Row(int[] Battles, Check? When, Rule Rule);

    public abstract class Rule : BossRule
    {
        internal abstract void Run(BossEventsType2 e, float dt);
    }

    /// <summary>The standard cycle: due at 10 s; while the keep condition holds nothing fires and the clock runs on.</summary>
    public sealed class CycleRule(Check? keep, Deed deed) : Rule
    {
        public Check? Keep => keep;
        public override IEnumerable<Deed> Deeds => [deed];

        internal override void Run(BossEventsType2 e, float dt)
        {
            if (e.timer >= Period && !(keep?.Holds(e) ?? false))
            {
                deed.Do(e);
                e.timer = 0f;
            }
            e.timer += dt;
        }
    }

    public sealed class CodeRule(Action<BossEventsType2, float> run, params Deed[] deeds) : Rule
    {
        public override IEnumerable<Deed> Deeds => deeds;
        internal override void Run(BossEventsType2 e, float dt) => run(e, dt);
    }

    private static CycleRule Cycle(Check? keep, Deed deed) => new(keep, deed);
    private static Row R(int[] battles, Rule rule) => new(battles, null, rule);
    private static Row R(int[] battles, Check when, Rule rule) => new(battles, when, rule);

    // Irregular rows ----------------------------------------------------------------------------------------------

    private static readonly Deed Throne = Say(Line("帝座龙一", 2f), 13);

    /// <summary>Battle 83: no reset, so after 10 s every raised stage of the player's creature is met.</summary>
    private void ThroneRule(float dt)
    {
        var mine = me;
        GuardOf(Throne).Fire(timer >= Period && mine.HaveAnyStatsUp, dt, () => Throne.Do(this), mine);
        timer += dt;
    }

    private static readonly Deed Pyrusflos = Say(Line("梨花一", 3f), 33);

    /// <summary>Battle 150: the clock runs three times as fast while the enemy lacks insight.</summary>
    private void PyrusflosRule(float dt)
    {
        if (timer >= Period && (!me.HaveState(StateIDs.Bewitched) || !him.HaveState(StateIDs.Insight)))
        {
            Pyrusflos.Do(this);
            timer = 0f;
        }
        timer += him.HaveState(StateIDs.Insight) ? dt : 3f * dt;
    }

    private static readonly Deed WeiMurk = Say(Line("魏央一", 3f), 37), WeiKarma = Say(Line("魏央二", 3f), 38);
    private static readonly Deed Murkdevil = Say(Line("乌魔龙一", 2f), 46), Karmaflame = Say(Line("业火龙一", 2f), 47);

    /// <summary>Battles 163 and 111: one script for each of two creatures, on a clock at twice the speed.</summary>
    private void PairRule(float dt, Deed murk, Deed karma)
    {
        if (timer >= Period && him.ID == SpeciesIDs.Murkdevil && !me.HaveState(StateIDs.Crisis))
        {
            murk.Do(this);
            timer = 0f;
        }
        else if (timer >= 12f && him.ID == SpeciesIDs.Karmaflame)
        {
            karma.Do(this);
            timer = 0f;
        }
        timer += 2f * dt;
    }

    private static readonly Deed WeiMurkZod = Say(Line("魏央一", 3f), PlayersLine("zod一", 3f), 37);
    private static readonly Deed WeiKarmaZod = Say(Line("魏央二", 3f), PlayersLine("zod二", 3f), 38);
    private static readonly Deed Zod = Say(PlayersLine("zod三", 3f), 36);

    /// <summary>Battle 164: the pair at 15 s, and the player's friend every 10 s on the second clock.</summary>
    private void PairWithZodRule(float dt)
    {
        if (timer >= 15f && him.ID == SpeciesIDs.Murkdevil && !me.HaveState(StateIDs.Crisis))
        {
            WeiMurkZod.Do(this);
            timer = 0f;
        }
        else if (timer >= 15f && him.ID == SpeciesIDs.Karmaflame)
        {
            WeiKarmaZod.Do(this);
            timer = 0f;
        }
        if (timerExtra >= Period)
        {
            Zod.Do(this);
            timerExtra = 0f;
        }
        timer += dt;
        timerExtra += dt;
    }

    private static readonly Deed Sixwing = Say(Line("六翼龙二", 2f), 64), SixwingLowered = Say(Line("六翼龙三", 2f), 71);

    /// <summary>Battles 206 and 207: the cycle while either guard is missing, and at most once a second for a lowered stage.</summary>
    private void SixwingRule(float dt)
    {
        var enemy = him;
        if (timer >= Period && (!enemy.HaveState(StateIDs.Supple) || !enemy.HaveState(StateIDs.Focus)))
        {
            Sixwing.Do(this);
            timer = 0f;
        }
        if (timerExtra >= 1f && enemy.HaveStatsDown)
        {
            SixwingLowered.Do(this);
            timerExtra = 0f;
        }
        timer += dt;
        timerExtra += dt;
    }

    private static readonly Deed Opal = Say(Line("欧珀一", 2f), 84), OpalFinale = Say(Line("欧珀二", 2.5f), 85);

    /// <summary>Battle 266: enrichment kept on the enemy without a reset, and a 30 s cycle kept while the player's bears the finale.</summary>
    private void OpalRule(float dt)
    {
        var enemy = him;
        GuardOf(Opal).Fire(timer >= 0.01f && !enemy.HaveState(StateIDs.Enrichment), dt, () => Opal.Do(this), enemy);
        if (timer >= 30f && !me.HaveState(StateIDs.Finale))
        {
            OpalFinale.Do(this);
            timer = 0f;
        }
        timer += dt;
    }

    private static readonly Deed HanhuaGreeting = Say(Line("汉华二", 2.5f)), Hanhua = Say(Line("汉华一", 2f), 109);
    private static readonly Deed Naga = Say(PlayersLine("纳加四", 2f), 112);

    /// <summary>
    /// Battle 341: the clock never advances. It stands at 9.99 until a swap raises it to 10; after the 10 s rule it
    /// stands at 0 until the next swap, so the 1 s rule runs only while it reads 9.99 or 10.
    /// </summary>
    private void HanhuaRule(float dt)
    {
        if (timer >= 0.01f && !dialogueShown)
        {
            HanhuaGreeting.Do(this);
            dialogueShown = true;
        }
        if (Player.HaveDragon(HanhuaName) && timer >= Period && !him.HaveState(StateIDs.TopazRebuild))
        {
            Hanhua.Do(this);
            timer = 0f;
        }
        var mine = me;
        GuardOf(Naga).Fire(string.Equals(mine.name, NagaName, StringComparison.Ordinal) && timer >= 1f && !mine.HaveState(StateIDs.Enrichment),
            dt, () => Naga.Do(this), mine);
    }

    // The table ---------------------------------------------------------------------------------------------------

    private static readonly Check LateStory = Story(p => p > 68);

    public static readonly IReadOnlyList<Row> Table =
    [
        R([71], Cycle(PlayersBears(StateIDs.Frozen), Say(Line("吹雪龙一", 2f), 10))),
        R([70], Cycle(PlayersBears(StateIDs.Bound), Say(Line("幽煤龙一", 2f), 17))),
        R([83], new CodeRule((e, dt) => e.ThroneRule(dt), Throne)),
        R([112], Cycle(PlayersBears(StateIDs.Panic), Say(Line("琢烨三", 3f)).Then(18, Story(p => p < 69)).Then(48))),
        R([113], EnemyIs(SpeciesIDs.Doubtie), Cycle(PlayersBears(StateIDs.Confusion), Say(Line("疑龙一", 2f), 20))),
        R([113], EnemyIs(SpeciesIDs.Ravendrake) & LateStory, Cycle(EnemyBears(StateIDs.Regeneration), Say(Line("鸦龙一", 2f), 49))),
        R([113], EnemyIs(SpeciesIDs.Reginea) & LateStory, Cycle(null, Say(Line("望兰龙一", 2f), 50))),
        R([115], EnemyIs(SpeciesIDs.Blackpearl), Cycle(EnemyBears(StateIDs.Supple), Say(Line("黑珍珠龙一", 2f), 22))),
        R([115], EnemyIs(SpeciesIDs.Drape) & LateStory, Cycle(PlayersBears(StateIDs.Sleep), Say(Line("帘龙一", 2f), 51))),
        R([115], EnemyIs(SpeciesIDs.Machinia) & LateStory, Cycle(EnemyBears(StateIDs.Insight), Say(Line("机铁龙一", 2f), 31))),
        R([58, 59], Cycle(PlayersBears(StateIDs.Exhaustion), Say(Line("魂体场通用对话", 2f), 28))),
        R([129], Cycle(PlayersBears(StateIDs.Dejection), Say(Line("魂体场通用对话", 2f), 27))),
        R([133], Cycle(new Check(e => e.him.StatsDownTotal == StageTotalKept), Say(PlayersLine("谭雅欣二", 3f), 30))),
        R([144], Cycle(EnemyBears(StateIDs.Insight), Say(Line("阿瓦隆二", 3f), 31))),
        R([147], Cycle(PlayersBears(StateIDs.Bewitched), Say(Line("阿瓦隆二", 3f), 32))),
        R([159], Cycle(PlayersBears(StateIDs.Panic), Say(Line("阿瓦隆三", 3f), 18))),
        R([161], Cycle(PlayersBears(StateIDs.Crisis), Say(Line("阿瓦隆三", 3f), 35))),
        R([150], new CodeRule((e, dt) => e.PyrusflosRule(dt), Pyrusflos)),
        R([140, 141], Cycle(PlayersBears(StateIDs.Suffocation), E(6))),
        R([142, 143], Cycle(PlayersBears(StateIDs.Vulnerable), E(34))),
        R([163], new CodeRule((e, dt) => e.PairRule(dt, WeiMurk, WeiKarma), WeiMurk, WeiKarma)),
        R([164], new CodeRule((e, dt) => e.PairWithZodRule(dt), WeiMurkZod, WeiKarmaZod, Zod)),
        R([165], Cycle(EnemyBears(StateIDs.Supple), Say(Line("星幕一", 2f), 22))),
        R([166], Cycle(EnemyBears(StateIDs.Supple), Say(Line("星幕一", 2f), 42))),
        R([111], LateStory, new CodeRule((e, dt) => e.PairRule(dt, Murkdevil, Karmaflame), Murkdevil, Karmaflame)),
        R([206, 207], new CodeRule((e, dt) => e.SixwingRule(dt), Sixwing, SixwingLowered)),
        R([212], Cycle(PlayersBears(StateIDs.Shattered), Say(Line("冻土龙一", 2f), 66))),
        R([218], Cycle(EnemyBears(StateIDs.ThunderFlash) & PlayersBears(StateIDs.Bound), Say(Line("金蟒龙一", 2f), 70))),
        R([266], new CodeRule((e, dt) => e.OpalRule(dt), Opal, OpalFinale)),
        R([341], new CodeRule((e, dt) => e.HanhuaRule(dt), HanhuaGreeting, Hanhua, Naga)),
    ];

    // The pass ----------------------------------------------------------------------------------------------------

    private readonly Guards guards = new();
    private int rowsFor = -1;
    private Row[] rows = [];

    private WhileRule GuardOf(object rule) => guards.Of(rule);

    public static IEnumerable<Row> RowsOf(int battle) => Table.Where(r => r.Battles.Contains(battle));

    protected override void Pass(float dt)
    {
        if (modelScript!.PlayerSwapTag)
        {
            if (timer < Period) timer = Period;
            modelScript.PlayerSwapTag = false;
        }
        if (rowsFor != Enemy.battleID)
        {
            rowsFor = Enemy.battleID;
            rows = RowsOf(rowsFor).ToArray();
        }
        foreach (var row in rows)
            if (row.When?.Holds(this) ?? true) row.Rule.Run(this, dt);
    }
}
