/*
 * Runs scripted lines and effects for particular battles from a static table. Pass picks out the
 * rows of the current battle when the battle ID changes, runs their rules in table order each
 * step, and only then advances the clock. The rule objects are shared by all instances, so
 * whatever must be remembered between steps lives in the event: the clock, the guards, the hint
 * flags and andersDue. Rows too irregular for At and From call the private methods through
 * CodeRule, and some of these depend on the order of the rows.
 */
namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Skills;
using static BossWords;

/// <summary>
/// The boss, challenge and story battles whose rules fire once at a moment or keep a boss's set-up in place
/// while a condition holds. One table keyed by battle; a few rows are code beside it.
/// </summary>
public sealed class BossEventsType1 : DefaultEvent
{
    /// <summary>
    /// Set by HintContract after its line, which then stays silent while this is true.
    /// SetInitialTimer does not touch it.
    /// </summary>
    public bool isContractHinted;
    public bool isDefeatedHinted;

    public const string BrawlBetMission = "稳赚不赔";
    /// <summary>
    /// AndersName is matched ordinally against the creature's name in Hybrid, while the other two
    /// go into Owns checks of the table. They are data to match, so they must not be translated or
    /// respelled.
    /// </summary>
    public const string PilyName = "霹雳龙", AndersName = "安德斯", EmberthName = "余烬";
    /// <summary>
    /// Inclusive limit: the contract hint can still come at 4 bell hits and no longer at 5.
    /// </summary>
    public const int BellHitsForHint = 4;
    /// <summary>
    /// Tested for equality in battle 205, so 999 or 1001 HP does not meet the rule.
    /// </summary>
    public const int ExactHp = 1000;

    public override void SetInitialTimer() => timer = 0f;

    /// <summary>A row: its battles, the extra condition on all its rules, and the rules in order.</summary>
    public sealed record Row(int[] Battles, Check? When, Rule[] Rules);

    /// <summary>A rule of this table, run with the clock as it stood at the start of the step.</summary>
    public abstract class Rule : BossRule
    {
        /// <summary>
        /// Called even when the row's condition fails, with rowHolds false, so that a rule with a
        /// guard can report the pause to it.
        /// </summary>
        internal abstract void Run(BossEventsType1 e, bool rowHolds, float dt);
    }

    /// <summary>Fires in the one step in which the clock passes p.</summary>
    public sealed class AtRule(float p, Deed deed) : Rule
    {
        public float P => p;
        public override IEnumerable<Deed> Deeds => [deed];

        internal override void Run(BossEventsType1 e, bool rowHolds, float dt)
        {
            // The moment is not made up for: if the row's condition fails in the step that passes
            // p, a later change of the condition does not bring the deed back.
            if (rowHolds && e.At(p)) deed.Do(e);
        }
    }

    /// <summary>Fires in every normal step from p on while the condition holds, behind the 1 s guard.</summary>
    public sealed class FromRule(float p, Check condition, Deed deed) : Rule
    {
        public Check Condition => condition;
        public override IEnumerable<Deed> Deeds => [deed];

        /// <summary>
        /// The tests are joined into one value instead of returning early, so the guard is called
        /// in each step, also with false. The condition itself is evaluated only once the row holds
        /// and the clock has reached p.
        /// </summary>
        internal override void Run(BossEventsType1 e, bool rowHolds, float dt) =>
            e.GuardOf(this).Fire(rowHolds && e.timer >= p && condition.Holds(e), dt, () => deed.Do(e), condition.SubjectIn(e));
    }

    /// <summary>A row written as code beside the table.</summary>
    public sealed class CodeRule(Action<BossEventsType1, float> run, params Deed[] deeds) : Rule
    {
        /// <summary>
        /// The delegate cannot be looked into, so the deeds its method may do have to be listed by
        /// hand where the row is built.
        /// </summary>
        public override IEnumerable<Deed> Deeds => deeds;

        internal override void Run(BossEventsType1 e, bool rowHolds, float dt)
        {
            // While the row's condition fails the method is not called at all, and a guard used
            // inside it would hear nothing. The code rows that use guards, 219 and 278 to 288,
            // therefore carry no row condition.
            if (rowHolds) run(e, dt);
        }
    }

    private static AtRule At(float p, Deed deed) => new(p, deed);
    private static FromRule From(float p, Check condition, Deed deed) => new(p, condition, deed);
    /// <summary>
    /// A start of negative infinity makes the clock test true at any time, which leaves the
    /// condition alone to decide.
    /// </summary>
    private static FromRule While(Check condition, Deed deed) => new(float.NegativeInfinity, condition, deed);
    /// <summary>
    /// A null condition counts as holding when Pass evaluates the row.
    /// </summary>
    private static Row R(int[] battles, params Rule[] rules) => new(battles, null, rules);
    private static Row R(int[] battles, Check when, params Rule[] rules) => new(battles, when, rules);

    /// <summary>One row per battle of a "respectively" row: the k-th battle gets the k-th value.</summary>
    private static IEnumerable<Row> Each<T>(int[] battles, T[] values, Func<T, Rule> rule) =>
        battles.Select((b, k) => R([b], rule(values[k])));

    // Irregular rows ----------------------------------------------------------------------------------------------

    private static readonly Deed ContractHint = Say(PlayersLine("谭雅欣一", 6f)), DefeatedHint = Say(Line("安德斯一", 6f));

    private void HintContract()
    {
        // HpRate_ is a fraction, so 90 of 1000 HP qualifies and 110 does not. The bell-hit
        // variable is read only when the two cheaper tests have passed.
        if (him.HpRate_ < 0.1f && !isContractHinted && Player.IntVariable(SkillScripts.BellHitsVariable) <= BellHitsForHint)
        {
            ContractHint.Do(this);
            isContractHinted = true;
        }
    }

    private void HintDefeated()
    {
        var team = Player.Team;
        // Compares counts instead of watching for a defeat, so a team of six that enters with five
        // alive gets the hint in the first step.
        if (team.aliveDragonCount < team.dragonCount && !isDefeatedHinted)
        {
            DefeatedHint.Do(this);
            isDefeatedHinted = true;
        }
    }

    /// <summary>
    /// PlatinumAgain is also the key under which Platinum finds its guard, so it must stay one
    /// shared object.
    /// </summary>
    private static readonly Deed PlatinumOpening = Say(Line("白金龙一", 2.5f), 73), PlatinumAgain = E(74);

    /// <summary>Battle 219: the 0.02 s rule runs only in a step in which the 0.01 s one does not.</summary>
    private void Platinum(float dt)
    {
        var guard = GuardOf(PlatinumAgain);
        if (At(0.01f))
        {
            PlatinumOpening.Do(this);
            // Tells the guard that its condition does not hold in this step, so it is called once
            // per step whichever branch runs. With steps of 0.05 s the opening falls in the step
            // that starts at 0, and the repeat can first be considered in the one that starts at
            // 0.05.
            guard.Ready(false, dt);
        }
        else guard.Fire(timer >= 0.02f && !him.HaveState(StateIDs.Enrichment), dt, () => PlatinumAgain.Do(this), him);
    }

    private static readonly Deed HybridAnders = Say(PlayersLine("安德斯三", 2f), 86), HybridHint = Say(Line("混合体提示", 5f), 111);
    private static readonly Deed LateAnders = Say(PlayersLine("安德斯三", 2f), 86), LateHybrid = E(87);
    /// <summary>
    /// Carries the guard's answer from the first Hybrid call to the repeat call of the same step.
    /// This works only while the row for 278 to 288 stands before the one for 285 to 287 in the
    /// table.
    /// </summary>
    private bool andersDue;

    /// <summary>
    /// Battles 278 to 288: a player's creature named Anders is shaken from 1 s on; otherwise the hybrid's hint at
    /// 0.01 s. Battles 285 to 287 repeat the rule with a later script; the repeat is due exactly when the first
    /// is, so the first's start always beats it, as it does without the guard.
    /// </summary>
    private void Hybrid(float dt, bool repeat)
    {
        var mine = me;
        if (string.Equals(mine.name, AndersName, StringComparison.Ordinal) && timer >= 1f && !mine.HaveState(StateIDs.Shaken))
        {
            if (repeat)
            {
                // Uses the stored answer instead of asking the guard again, which would pass it
                // the same dt twice in one step.
                if (andersDue) LateAnders.Do(this);
                return;
            }
            var guard = GuardOf(HybridAnders);
            andersDue = guard.Ready(true, dt, mine);
            // Ready and Fired are called separately here, unlike in Fire, because the answer must
            // be kept for the repeat. The guard is told of a firing only when Do returns true.
            if (andersDue && HybridAnders.Do(this)) guard.Fired(mine);
            return;
        }
        // Only the first call reports the lapse, for the same reason: the guard is shared and
        // should hear of each step once.
        if (!repeat) GuardOf(HybridAnders).Ready(false, dt);
        // The branch above needs a clock of at least 1 s, so a creature named Anders does not
        // block this opening. In battles 285 to 287 both calls reach it in the same step,
        // HybridHint first and LateHybrid second.
        if (At(0.01f)) (repeat ? LateHybrid : HybridHint).Do(this);
    }

    // The table ---------------------------------------------------------------------------------------------------

    public static readonly IReadOnlyList<Row> Table = new Row[]
    {
        R([10], EnemyIs(SpeciesIDs.Duelbonfire), At(0.75f, Say(Line("双峰龙一", 2.5f)))),
        R([94], EnemyIs(SpeciesIDs.Tungsteel), At(0.01f, E(14)), At(0.75f, Say(Line("钨钢龙一", 2.5f))),
            At(3f, Say(PlayersLine("琢烨一", 2.5f))), At(4f, Say(Line("钨钢龙二", 2.5f)))),
        R([98, 99], At(0.01f, Say(Line("天恩龙一", 2f), 15))),
        R([103, 104], At(0.01f, Say(Line("恶瞳龙一", 2f), 16))),
        R([111], At(0.01f, Say(Line("乌魔龙一", 2f), 19))),
        R([114], Story(p => p <= 85), At(0.01f, E(21))),
        R([114], Story(p => p > 85), From(0.01f, EnemyLacks(StateIDs.Causality), E(55))),
    }
    .Concat(Each([116, 117, 118, 119], [23, 24, 25, 26], n => At(0.01f, E(n))))
    .Concat(new Row[]
    {
        R([130], At(0.01f, Say(Line("阿瓦隆一", 3f), 29))),
        R([138], EnemyIs(SpeciesIDs.Silverbell), At(0.75f, Say(Line("银铃龙一", 3f)))),
        R([174, 175], From(0.01f, EnemyLacks(StateIDs.Fanaticism), E(39))),
        R([177, 178], From(0.01f, EnemyLacks(StateIDs.Causality), Say(Line("vu一", 5f), 40))),
        R([169, 170], From(0.01f, PlayersLacks(StateIDs.FastForward), Say(Line("裁决龙一", 2f), 41))),
        R([181], At(0.01f, Say(Line("霹雳龙一", 2f)).Then(44, Owns(PilyName)).Then(43))),
        R([182, 183], From(0.01f, EnemyLacks(StateIDs.Fanaticism), E(45))),
        R([195], From(0.01f, EnemyLacks(StateIDs.ThoughtBarrier), new Deed()
            .Say(Line("月引龙一", 2.5f), EnemyIs(SpeciesIDs.Moonled)).Say(Line("六翼龙一", 2.5f), EnemyIs(SpeciesIDs.Sixwing)).Then(72))),
    })
    .Concat(Each([196, 197, 198], [(StateIDs.ReceptorEuphoria, 52), (StateIDs.ReceptorAmusement, 53), (StateIDs.ReceptorCalm, 54)],
        v => From(0.01f, EnemyLacks(v.Item1), E(v.Item2))))
    .Concat(new Row[]
    {
        R([199], From(0.01f, EnemyLacks(StateIDs.Causality), Say(Line("vu一", 5f), 55)),
            While(EnemyBears(StateIDs.Causality) & PlayersLacks(StateIDs.ZodSCover), E(57))),
        R([200], From(0.01f, EnemyLacks(StateIDs.Causality), Say(Line("vu一", 5f), 56)),
            While(EnemyBears(StateIDs.Causality) & PlayersLacks(StateIDs.ZodSCover), E(57))),
    })
    .Concat(Each([201, 202, 203, 204],
        [(StateIDs.ReceptorSorrow, 58), (StateIDs.ReceptorWavering, 59), (StateIDs.ReceptorGrief, 60), (StateIDs.ReceptorResentment, 61)],
        v => From(0.01f, EnemyLacks(v.Item1), E(v.Item2))))
    .Concat(new Row[]
    {
        R([205], From(0.01f, EnemyLacks(StateIDs.AbsoluteWill), E(62)), While(new Check(e => e.him.Hp == ExactHp, e => e.him), E(63))),
        R([215, 216], From(0.01f, EnemyLacks(StateIDs.Miniaturized), Say(Line("魂体场通用对话", 2f), 67))),
        R([217], From(0.01f, EnemyLacks(StateIDs.Gigantified), Say(Line("魂体场通用对话", 2f), 68))),
        R([211], Story(p => p < 86), From(0.01f, EnemyLacks(StateIDs.Scrutiny), E(69)),
            While(EnemyBears(StateIDs.Scrutiny) & PlayersLacks(StateIDs.ZodSCover), E(57)),
            new CodeRule((e, _) => e.HintContract(), ContractHint)),
        R([211], Story(p => p >= 86), From(0.01f, EnemyLacks(StateIDs.Verdict), E(110))),
        R([211], new CodeRule((e, _) => e.HintDefeated(), DefeatedHint)),
        R([219], new CodeRule((e, dt) => e.Platinum(dt), PlatinumOpening, PlatinumAgain)),
        R([226], At(0.01f, Say(Line("纳加一", 2.5f))), At(3f, Say(Line("纳加二", 3f))), At(6.5f, Say(Line("纳加三", 2.5f)))),
        R([237], From(0.01f, EnemyLacks(StateIDs.ThoughtBarrier), Say(Line("耀骸龙一", 2.5f), 65))),
        R([238], At(0.75f, Say(Line("光谱龙一", 2.5f)))),
        R([239], From(0.01f, EnemyLacks(StateIDs.Dissection), Say(Line("光谱龙一", 2.5f), 75))),
    })
    .Concat(Each([244, 245, 246, 247], ["大乱斗一", "大乱斗二", "大乱斗三", "大乱斗四"], key => At(0.25f, Say(Line(key, 2.5f), 76))))
    .Concat(new Row[]
    {
        R(Range(248, 251), MissionStep(BrawlBetMission, s => s != 2), At(0.25f, Say(Line("大乱斗五", 2.5f), 79))),
        R([252], At(0.25f, Say(Line("大乱斗六", 2.5f), 78))),
        R([253], At(0.25f, Say(Line("大乱斗七", 2.5f), 76))),
        R([254], At(0.25f, Say(Line("大乱斗八", 2.5f), 77))),
        R([242], At(0.01f, Say(Line("华贵龙一", 2.5f), 80))),
        R([243], At(0.01f, Say(Line("华贵龙一", 2.5f), 81))),
        R([255], At(0.01f, Say(Line("安德斯二", 2.5f), 82))),
        R([261], From(0.01f, PlayersLacks(StateIDs.Sluggish) & PlayersIs(SpeciesIDs.Zhuoye), Say(PlayersLine("琢烨二", 2f), 83))),
        R(Range(278, 288), new CodeRule((e, dt) => e.Hybrid(dt, repeat: false), HybridAnders, HybridHint)),
        R(Range(285, 287), new CodeRule((e, dt) => e.Hybrid(dt, repeat: true), LateAnders, LateHybrid)),
        R([288], At(0.01f, E(88))),
        R([289, 290], Owns(EmberthName), From(0.01f, EnemyLacks(StateIDs.Dissection), Say(Line("余烬一", 2f), 75))),
    })
    .Concat(Each([300, 301, 302, 303, 304],
        [(StateIDs.ReceptorWeariness, 89), (StateIDs.ReceptorParanoia, 90), (StateIDs.ReceptorPretense, 91), (StateIDs.ReceptorSinking, 92),
            (StateIDs.ReceptorFragility, 93)],
        v => From(0.01f, EnemyLacks(v.Item1), E(v.Item2))))
    .Concat(new Row[]
    {
        R([298], From(0.01f, EnemyLacks(StateIDs.Fanaticism), Say(Line("永劫龙一", 2f), 39))),
        R([299], From(0.01f, EnemyLacks(StateIDs.Fanaticism), Say(Line("永劫龙一", 2f), 94))),
        R([305, 306], Enumerable.Range(0, 8).Select(k => (Rule)At(0.01f + 5f * k, E(95 + k))).ToArray()),
        R([307, 308], At(0.01f, E(103))),
        R([309], From(0.01f, EnemyLacks(StateIDs.BurningSin), E(104))),
        R([310, 311], From(0.01f, EnemyLacks(StateIDs.RefractingOrb), E(105))),
        R([312, 313], From(0.01f, EnemyLacks(StateIDs.Vanguard), E(106))),
        R([314, 315], At(0.01f, E(107))),
        R([326], EnemyIs(SpeciesIDs.Redheart), At(0.75f, Say(Line("赤心龙一", 2.5f))), At(3f, Say(PlayersLine("赤心龙二", 2.5f)))),
        R([333], At(0.01f, E(108))),
        R([186, 220], MissionStep(Shapes.InducementMission, s => s <= 4),
            At(0.75f, Say(Line("阻拦妨碍者一", 3f))), At(3.75f, Say(Line("阻拦妨碍者二", 2.5f)))),
    })
    .ToArray();

    // The pass ----------------------------------------------------------------------------------------------------

    private readonly Guards guards = new();
    /// <summary>
    /// Battle ID for which rules was filled; -1 makes the first pass of an ordinary battle fill it.
    /// </summary>
    private int rulesFor = -1;
    /// <summary>
    /// Each rule is kept with its row because the row's condition is checked anew at each run, not
    /// when the list is built.
    /// </summary>
    private (Row Row, Rule Rule)[] rules = [];

    /// <summary>
    /// Keyed by the rule object, or by a deed in Platinum and Hybrid. The table is static while the
    /// guards belong to this event, so two events do not share firing state.
    /// </summary>
    private WhileRule GuardOf(object rule) => guards.Of(rule);

    /// <summary>The rules of a battle, in table order.</summary>
    public static IEnumerable<(Row Row, Rule Rule)> RulesOf(int battle) =>
        Table.Where(r => r.Battles.Contains(battle)).SelectMany(r => r.Rules.Select(rule => (r, rule)));

    protected override void Pass(float dt)
    {
        if (rulesFor != Enemy.battleID)
        {
            rulesFor = Enemy.battleID;
            // Rows with opposite conditions are all kept. Battle 211 has one for story progress
            // below 86, one from 86 on and one without a condition, and Pass sorts them out step
            // by step. A battle without rows gets an empty list, and only the clock runs.
            rules = RulesOf(rulesFor).ToArray();
        }
        // The row's condition is evaluated again for each of its rules, so a deed done by an
        // earlier rule can change the answer for a later one.
        foreach (var (row, rule) in rules) rule.Run(this, row.When?.Holds(this) ?? true, dt);
        // Must come after the rules, which expect the clock from the start of the step. Advanced
        // first, a step of 0.02 s would put the clock beyond 0.01 before any rule had looked, and
        // the openings set at that moment would be missed.
        timer += dt;
    }
}
