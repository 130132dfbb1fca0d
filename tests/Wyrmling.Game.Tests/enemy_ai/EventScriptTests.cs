/*
 * Runs single event scripts to their end in a fixture battle and checks both the calls they record
 * and what they leave on the two creatures. A test opens its own ShippedCastScope, starts a
 * battle, sets the stats, states or variables its script reads, and hands an event ID to Run,
 * which triggers it and steps the host until the sequence is gone. Record turns the calls into one
 * line of text and Waits adds up the pauses, so the expected strings fix the order of steps as
 * well as their arguments. Checks that must hold in the middle of a script go through Run's
 * callback, because the sequence is already destroyed when Run returns.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Skills;
using Wyrmling.Game.Tests.Skills;
using static Wyrmling.Game.Skills.SkillScripts;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>Event scripts run in the shipped fixture battle (four creatures a side), at the edges their steps leave open.</summary>
public sealed class EventScriptTests
{
    /// <summary>A skill for the fixture's slots; events cast nothing.</summary>
    private const int AnySkill = 1;

    /// <summary>
    /// Returns the finished sequence, whose recorded calls stay readable after it is destroyed. The
    /// callback runs once at each check of the condition, the last one included, so it can meet a
    /// sequence that is already destroyed and must cope with being called many times.
    /// </summary>
    public static SkillSequence Run(ShippedCastScope scope, BattleManagerModel model, int id, Action<SkillSequence>? during = null)
    {
        model.TriggerEventSequence(id);
        // Taken right after the trigger, because the model lets go of its sequence later and the
        // calls could then no longer be reached through it.
        var s = model.Sequence;
        Assert.NotNull(s);
        Assert.Equal(id, s!.eventID);
        // The sequence being destroyed is not enough: the battle must also be back in the normal
        // or the frozen situation, so that a second Run in the same battle starts from a settled
        // state. The limit is 3600 frames.
        Assert.True(scope.Host.RunUntil(() =>
        {
            during?.Invoke(s);
            return s.IsDestroyed && (model.IsNormal || model.IsFrozen);
        }, 60 * 60), $"event {id} never ended");
        return s;
    }

    private static string Record(SkillSequence s) => ShippedCastScope.Record(s);

    /// <summary>
    /// Adds the first argument of each Wait call, so it gives the scripted pause in seconds and not
    /// the battle time that really passed.
    /// </summary>
    private static float Waits(SkillSequence s) => s.Calls.Where(c => c.Name == nameof(SkillSequence.Wait)).Sum(c => (float)c.Arguments[0]!);

    /// <summary>
    /// The two maxima differ widely to show which one counts: 1003 / 4 is 250.75, cut to 250, while
    /// a quarter of the enemy's own 40000 would be 10000. The enemy starts at 100 and so ends at
    /// 350.
    /// </summary>
    [Fact]
    public void Event_9_heals_the_enemy_by_a_quarter_of_the_player_creatures_maximum()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        model.PlayerDragon.statsBattle[Mhp] = 1003;
        model.EnemyDragon.statsBattle[Mhp] = 40000;
        model.EnemyDragon.Hp = 100;
        var s = Run(scope, model, 9);
        Assert.Equal("Wait(1) OpponentHeal(250) Wait(0.5)", Record(s));
        Assert.Equal(350, model.EnemyDragon.Hp);
    }

    // PAT and AGI stages of the player's creature; the record of the two effect steps.
    [Theory]
    [InlineData(5, 3, "OpponentAddState(易伤,7) Wait(1) UserStatsUp(5,2)")]
    [InlineData(5, 5, "OpponentAddState(易伤,7) Wait(1) OpponentAddState(衰竭,7)")]
    [InlineData(4, 0, "UserStatsUp(3,2) Wait(1) UserStatsUp(5,2)")]
    public void Event_7_raises_a_stage_below_the_top_and_makes_the_enemy_pay_at_it(int pat, int agi, string effects)
    {
        // Stage 5 is the top. PAT is handled in the first step and AGI in the second, each on its
        // own: with 5 and 3 the enemy gets a state for PAT, and AGI still rises by 2.
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        model.PlayerDragon.StatBecome(Pat, pat);
        model.PlayerDragon.StatBecome(Agi, agi);
        var s = Run(scope, model, 7);
        Assert.Equal($"Wait(0.5) ShowParallelPlayerDialogue(花间龙一,1.5) {effects} Wait(1) ShowParallelPlayerDialogue(学生一,1) Wait(1)", Record(s));
    }

    /// <summary>
    /// Damage alone must not bring on the faint. While the sequence runs, the target stays the
    /// active creature at 0 HP, so later steps still find it; the replacement comes only
    /// afterwards.
    /// </summary>
    [Fact]
    public void Event_5_leaves_the_target_at_0_HP_until_the_sequence_ends_and_it_faints()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var target = model.EnemyDragon;
        // Gives ClearStatesInBattle something to remove; the state must be gone at the end.
        target.AddState("再生", 30f);
        bool seenAtZero = false;
        var s = Run(scope, model, 5, seq =>
        {
            // Skips the frames before the damage is recorded and the last check, when the sequence
            // is destroyed and the battle may have moved on.
            if (seq.IsDestroyed || !seq.Calls.Any(c => c.Name == nameof(SkillSequence.Damage))) return;
            Assert.Equal(0, target.Hp);
            Assert.True(model.IsSequencing);
            Assert.Same(target, Enemy.Team.ActiveDragon);
            seenAtZero = true;
        });
        // Without this flag the checks in the callback could be skipped on every frame and the
        // test would still pass.
        Assert.True(seenAtZero);
        Assert.StartsWith("Wait(0.5) ClearStatesInBattle(opponent) Damage(", Record(s), StringComparison.Ordinal);
        Assert.False(target.HaveState("再生"));
        // Run returns once the sequence is destroyed, so the faint and the change of creature get
        // up to 600 more frames here.
        scope.Host.RunUntil(() => model.IsNormal && model.Sequence is null, 600);
        Assert.NotSame(target, Enemy.Team.ActiveDragon);
    }

    /// <summary>
    /// The rows 7 and 8 sit on either side of the limit. The line is optional, but the standby
    /// state is removed in all four rows, and that removal is the last recorded step.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(20, false)]
    public void Event_2_frees_the_enemy_and_speaks_only_before_progress_8(int progress, bool line)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Player.StoryProgress = progress);
        model.EnemyDragon.AddState(EventScripts.StandbyState, 60f);
        var s = Run(scope, model, 2);
        Assert.Equal(line, s.Calls.Any(c => c.Name == nameof(SkillSequence.ShowParallelPlayerDialogue)));
        Assert.False(model.EnemyDragon.HaveState(EventScripts.StandbyState));
        Assert.EndsWith("Wait(0.5) OpponentRemoveState(待机)", Record(s), StringComparison.Ordinal);
    }

    /// <summary>
    /// Shows that each step looks up the opponent when it runs instead of keeping the creature from
    /// the start: the state given before the swap stays on the first creature, and both stat rises
    /// land on the second.
    /// </summary>
    [Fact]
    public void An_enemy_swap_during_event_21_makes_the_later_steps_act_on_the_creature_that_came_in()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var first = model.EnemyDragon;
        var second = Enemy.Team.NotActiveDragons[0];
        bool swapped = false;
        Run(scope, model, 21, s =>
        {
            // The recorded call stays in the list, so without the flag the swap would be asked for
            // again on each later frame.
            if (swapped || !s.Calls.Any(c => c.Name == nameof(SkillSequence.OpponentAddState))) return;
            Enemy.Team.SwapTo(1);
            swapped = true;
        });
        Assert.True(first.HaveState("吸血"));
        Assert.Equal([0, 0], new[] { first.statsLevels[Def], first.statsLevels[Pdf] });
        Assert.Equal([5, 5], new[] { second.statsLevels[Def], second.statsLevels[Pdf] });
    }

    // Battle, attempts at the second fight, the boss's maximum HP; the effect damage, whether it drinks blood.
    [Theory]
    [InlineData(178, 3, 5001, 2950, true)]
    [InlineData(178, 20, 5001, 5000, false)]
    [InlineData(178, 6, 5001, 3400, false)]
    [InlineData(178, 5, 5001, 3250, true)]
    [InlineData(177, 20, 5001, 2500, true)]
    [InlineData(177, 0, 5001, 2500, true)]
    public void Event_40_wounds_the_boss_by_half_and_more_with_each_attempt(int battle, int attempts, int mhp, int damage, bool lifesteal)
    {
        // In battle 177 the attempts do not matter: half of 5001 is cut to 2500. In battle 178
        // each attempt adds 150 at this maximum, so 3 attempts give 2500 + 450 = 2950. With 20
        // attempts the sum would pass the maximum, and the damage stops at 5000, one point short
        // of it. The blood drinking ends between 5 and 6 attempts.
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () =>
        {
            Enemy.ForceSetIDDontRefresh(battle);
            Player.SetVariable(EventScripts.VuAttempts, attempts);
        });
        var boss = model.EnemyDragon;
        // The boss rate is worked backwards from the wanted maximum. The added half keeps a small
        // float error from dropping the result to 5000, and the check below confirms that it came
        // out exact.
        boss.statsBossRate[Mhp] = (mhp + 0.5f) / boss.stats[Mhp];
        boss.CalculateStatsBattle();
        Assert.Equal(mhp, boss.Mhp_);
        var s = Run(scope, model, 40);
        Assert.Contains($"DealEffectDamage({damage})", Record(s), StringComparison.Ordinal);
        Assert.Equal(lifesteal, s.Calls.Any(c => c.ToString() == "OpponentAddState(吸血,120)"));
        // The step that adds the state brings 1.5 seconds of waiting with it, so the total also
        // shows which branch ran.
        Assert.Equal(lifesteal ? 3.5f : 2f, Waits(s));
        Assert.Contains(s.Calls, c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup) && (string)c.Arguments[0]! == SkillSequence.GetPhrase("伤痕累累"));
    }

    /// <summary>
    /// The stages are the attempts plus one, held at 5: 3 gives 4, while 4 and 9 both give 5. A
    /// null row leaves the variable unset, which must count the same as 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void Event_36_lowers_every_stat_by_one_more_stage_than_the_attempts_up_to_5(int? attempts, int stages)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () =>
        {
            if (attempts is { } n) Player.SetVariable(EventScripts.WeiYangAttempts, n);
        });
        var s = Run(scope, model, 36);
        Assert.Equal($"Wait(2) OpponentStatsDown(6,{stages}) Wait(0.5)", Record(s));
    }

    /// <summary>
    /// Each of the two battles has its own variable and its own pair of lines. The variable is set
    /// as the very last step, so the lines count as shown only after the script has run through.
    /// </summary>
    [Theory]
    [InlineData(EventScripts.FirstBreakBattle, EventScripts.FirstBreakLinesShown, "zod四", "艾格妮丝一")]
    [InlineData(EventScripts.SecondBreakBattle, EventScripts.SecondBreakLinesShown, "zod五", "艾格妮丝二")]
    public void Event_57_speaks_on_its_first_full_run_and_remembers_it(int battle, string variable, string zodLine, string agnesLine)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Enemy.ForceSetIDDontRefresh(battle));
        var first = Run(scope, model, 57);
        // Two waits of 2 seconds follow the spoken lines and four of 1 second follow the states, 8
        // in all.
        Assert.Equal(8f, Waits(first));
        Assert.Equal(
            $"ShowParallelPlayerDialogue({zodLine},2.5) Wait(2) UserAddState(zod的掩护,60) Wait(1) ShowParallelPlayerDialogue({agnesLine},2.5) Wait(2) "
            + "UserAddState(艾格妮丝的情报,60) Wait(1) UserAddState(魏央的进攻,10) Wait(1) UserAddState(杨斌的回复,15) Wait(1) SetVariable(" + variable + ",on)",
            Record(first));
        Assert.True(Player.VariableIs(variable, true));
        // Checks that the states really reached the creature, then takes them off so that the
        // second run starts without them.
        foreach (var state in new[] { "zod的掩护", "艾格妮丝的情报", "魏央的进攻", "杨斌的回复" })
        {
            Assert.True(model.PlayerDragon.HaveState(state), state);
            model.PlayerDragon.RemoveState(state);
        }
        var again = Run(scope, model, 57);
        // Without the lines and their two waits of 2 seconds, only the four waits of 1 second
        // after the states remain.
        Assert.Equal(4f, Waits(again));
        Assert.DoesNotContain(again.Calls, c => c.Name == nameof(SkillSequence.ShowParallelPlayerDialogue));
        Assert.StartsWith("UserAddState(zod的掩护,60) Wait(1)", Record(again), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row waits 5 seconds for four states, one more than the repeat run above needs for
    /// the same number. The other battles must add no state and wait for nothing, and no row may
    /// speak or set a variable.
    /// </summary>
    [Theory]
    [InlineData(RemakerBattle, 5f, 4)]
    [InlineData(2, 0f, 0)]
    [InlineData(198, 0f, 0)]
    public void Event_57_in_battle_211_waits_first_and_elsewhere_ends_at_once(int battle, float waits, int states)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill, () => Enemy.ForceSetIDDontRefresh(battle));
        var s = Run(scope, model, 57);
        Assert.Equal(waits, Waits(s));
        Assert.Equal(states, s.Calls.Count(c => c.Name == nameof(SkillSequence.UserAddState)));
        Assert.DoesNotContain(s.Calls, c => c.Name == nameof(SkillSequence.ShowParallelPlayerDialogue) || c.Name == nameof(SkillSequence.SetVariable));
    }

    // Paralysed enemy, the player's creature with the golden capacitor; the gauge gained.
    [Theory]
    [InlineData(false, false, 10000)]
    [InlineData(true, false, 7000)]
    [InlineData(true, true, 5000)]
    public void Event_38_fills_the_enemys_gauge_by_one_action_cut_under_paralysis(bool paralysed, bool capacitor, int gained)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var enemy = model.EnemyDragon;
        // A gauge that is not empty shows that the gain is added and not set: under paralysis it
        // must end at 1000 + 7000 = 8000.
        enemy.Cp = 1000;
        if (paralysed) enemy.AddState("麻痹", 30f);
        if (capacitor) model.PlayerDragon.talent = ItemSystemUtility.GetItemCopy<ItemTalent>("黄金电容", ItemType.Talent)!;
        // Ties the talent fetched by name to the ID, and in the other rows makes sure the creature
        // does not hold it already.
        Assert.Equal(capacitor, model.PlayerDragon.HaveTalent(TalentIDs.GoldenCapacitor));
        Run(scope, model, 38);
        Assert.Equal(1000 + gained, enemy.Cp);
    }

    // Scripts that add their states in steps; those that end in the step of their last state have no wait after it.
    [Theory]
    [InlineData(21, "Wait(0.5) OpponentAddState(吸血,120) Wait(1) OpponentStatsUp(2,5) Wait(1) OpponentStatsUp(4,5) Wait(0.5)")]
    [InlineData(29, "Wait(1) UserAddState(暴风雪,300) Wait(1) UserAddState(无底潮旋,300) Wait(1) OpponentAddState(治愈聚敛,300) "
        + "Wait(1) OpponentAddState(雷霆一闪,300) Wait(0.5)")]
    [InlineData(33, "Wait(1) OpponentAddState(洞察,9) Wait(1) UserAddState(幻惑,2)")]
    [InlineData(42, "Wait(2) OpponentAddState(柔韧,9) Wait(1) OpponentAddState(洞察,5) Wait(1) OpponentAddState(吸收,5) Wait(0.5)")]
    [InlineData(44, "Wait(2) UserAddState(快进,180) OpponentAddState(快进,180) Wait(1) OpponentAddState(吸血,60)")]
    [InlineData(45, "Wait(0.5) OpponentAddState(狂信,30) Wait(1) OpponentAddState(雷霆一闪,120)")]
    [InlineData(50, "Wait(2) OpponentStatsUp(1,5) Wait(1) OpponentStatsUp(3,5) Wait(1) OpponentGainCp(10000,on) Wait(0.5)")]
    [InlineData(55, "Wait(0.5) OpponentAddState(因果律,30) Wait(1) OpponentAddState(狂信,30) Wait(1) OpponentAddState(吸血,30) Wait(1.5)")]
    [InlineData(56, "Wait(0.5) OpponentAddState(因果律,30) Wait(1) OpponentAddState(破釜沉舟,15) Wait(1) OpponentAddState(精神透支,60) Wait(1.5)")]
    [InlineData(94, "Wait(1) OpponentAddState(狂信,60) Wait(1) OpponentAddState(折射,120)")]
    public void Scripts_in_steps_wait_add_and_end_as_their_rows_say(int id, string record)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        var s = Run(scope, model, id);
        Assert.Equal(record, Record(s));
        // Checked apart from the record, which lists only the calls that were made and would not
        // show a fault after the last of them.
        Assert.Null(s.scriptFault);
    }

    /// <summary>
    /// Three events run one after another in the same battle. Each Run returns its own sequence, so
    /// the records do not mix although the states given earlier may still be there.
    /// </summary>
    [Fact]
    public void Events_52_to_60s_emotions_and_the_training_targets_follow_their_shapes()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(AnySkill);
        Assert.Equal("Wait(0.5) OpponentAddState(情绪受体 忧愁,99) Wait(0.5)", Record(Run(scope, model, 58)));
        Assert.Equal("Wait(1) OpponentAddState(超级靶子,1) Wait(1) OpponentAddState(属性克制练习,300) Wait(0.5)", Record(Run(scope, model, 25)));
        Assert.Equal("Wait(2) UserAddState(惊慌,9) Wait(1) UserAddState(终焉,18) Wait(0.5)", Record(Run(scope, model, 48)));
    }
}
