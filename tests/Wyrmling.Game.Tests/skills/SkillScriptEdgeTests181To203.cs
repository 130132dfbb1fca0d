/*
 * Casts one skill at a time in a fixture battle and checks the calls its script recorded, along
 * with the states and battle flags left on the dragons. A test opens a ShippedCastScope, gets a
 * battle model from Start, prepares the dragons on that model, and passes it to Cast, which
 * returns the finished SkillSequence. Preparation has to sit between Start and Cast, and a second
 * case in the same scope calls Start again. ShippedCastScope.Record joins the calls into one line
 * of text, so a changed order, wait or argument in a script breaks the comparison.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;

/// <summary>Scripts of skills 181 to 203 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests181To203
{
    /// <summary>
    /// Compares the bare method name, so calls with different arguments are counted together; tests
    /// that care about the arguments compare ToString instead.
    /// </summary>
    private static int Count(SkillSequence s, string name) => s.Calls.Count(c => c.Name == name);

    /// <summary>
    /// Without 终焉 on the user, the script goes from the 0.25 wait straight to EndSkill and the
    /// opponent stays free of the state. With it, a further wait of 0.75 and the state itself come
    /// in between.
    /// </summary>
    [Theory]
    [InlineData(184, "消沉")]
    [InlineData(185, "惊慌")]
    public void The_last_state_comes_only_after_a_further_wait_under_the_end_state(int id, string state)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var s = scope.Cast(model);
        Assert.EndsWith("DealDirectDamage Wait(0.25) EndSkill", ShippedCastScope.Record(s));
        Assert.False(model.EnemyDragon!.HaveState(state));

        model = scope.Start(id);
        model.PlayerDragon!.AddState("终焉", 20f);
        s = scope.Cast(model);
        Assert.EndsWith($"DealDirectDamage Wait(0.25) Wait(0.75) OpponentAddState({state},12) EndSkill", ShippedCastScope.Record(s));
        var wait = s.Calls.Last(c => c.ToString() == "Wait(0.75)");
        var add = s.Calls.Single(c => c.Name == nameof(SkillSequence.OpponentAddState));
        // The record proves only the order of the calls. Comparing their times shows that the 0.75
        // really passed before the state was added, with some slack on both sides for the stepping
        // of the clock.
        Assert.InRange(add.Time - wait.Time, 0.74f, 1.5f);
        Assert.True(model.EnemyDragon!.HaveState(state));
    }

    /// <summary>
    /// Three casts cover no states, a system state alone, and a system state beside two others. The
    /// two others give UserStatsUp(0,2) and a gain of 10000, which is 5000 for each; with nothing
    /// to count, both calls are still made with 0.
    /// </summary>
    [Fact]
    public void Clean_slate_counts_and_removes_only_states_that_are_not_system_states()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(191);
        var s = scope.Cast(model);
        Assert.Contains("UserStatsUp(0,0) Wait(1) UserGainCp(0) EndSkill", ShippedCastScope.Record(s));

        model = scope.Start(191);
        var user = model.PlayerDragon!;
        // First throws when the records hold no such state, so the case cannot pass by being
        // skipped.
        var system = ItemSystemUtility.vidLists!.RecordsOf(ItemType.State).Cast<ItemState>().First(st => st.IsSystem && st.IsSingle);
        user.AddState(system.itemName, 30f);
        s = scope.Cast(model);
        Assert.Contains("UserStatsUp(0,0) Wait(1) UserGainCp(0) EndSkill", ShippedCastScope.Record(s));
        Assert.True(user.HaveState(system.itemName));

        model = scope.Start(191);
        user = model.PlayerDragon!;
        // Three states are held but two may count: had the system state been included, the record
        // would read UserStatsUp(0,3).
        user.AddState(system.itemName, 30f);
        user.AddState("专注", 30f);
        user.AddState("回避", 30f);
        s = scope.Cast(model);
        Assert.Contains("UserStatsUp(0,2) Wait(1) UserGainCp(10000) EndSkill", ShippedCastScope.Record(s));
        Assert.False(user.HaveState("专注"));
        Assert.True(user.HaveState(system.itemName));
    }

    [Fact]
    public void Gaze_halving_shows_its_popup_and_halves_only_a_gaze_the_opponent_holds()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(197);
        var s = scope.Cast(model);
        // Built from the same phrase lookups as the game text, so rewording a phrase does not
        // break the test, while swapping the tag does.
        string popup = SkillSequence.GetPhrase(PhraseTags.减半状态时间) + "<sub>" + SkillSequence.GetPhraseDesc(PhraseTags.被凝视标注);
        Assert.Contains(s.Calls, c => c.ToString() == $"ShowTextOnlyPopup({popup},1,1,1,1,off,1)");

        model = scope.Start(197);
        model.EnemyDragon!.AddState("被凝视", 20f);
        // Fetched before the cast and kept, so the same state object is read again afterwards. If
        // before is 20, the accepted range is 6.5 to 10.01: a second halving would give 5 and no
        // halving would stay far above.
        var gaze = model.EnemyDragon.GetStateByName("被凝视")!;
        float before = gaze.Duration;
        s = scope.Cast(model);
        var popupCall = s.Calls.Single(c => c.Name == nameof(SkillSequence.ShowTextOnlyPopup));
        Assert.Equal($"ShowTextOnlyPopup({popup},1,1,1,1,off,1)", popupCall.ToString());
        // Halved once, never below what the clock alone could have taken off since.
        Assert.InRange(gaze.Duration, before * 0.5f - 3.5f, before * 0.5f + 0.01f);
    }

    [Fact]
    public void Revival_with_no_member_fainted_still_heals_the_team_by_the_users_phantom_attack()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(202);
        // Read before the cast, so nothing the script changes can leak into the expected heal.
        int pat = model.PlayerDragon!.Pat_;
        var s = scope.Cast(model);
        Assert.Contains($"TeamReviveAll Wait(1) TeamHeal({pat}) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Mind_ray_hits_five_times_steals_five_times_and_returns_once()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(203);
        var s = scope.Cast(model);
        Assert.Equal(5, Count(s, nameof(SkillSequence.DealDirectDamage)));
        Assert.Equal(5, s.Calls.Count(c => c.ToString() == "UserStealSp(2)"));
        Assert.Equal(1, Count(s, nameof(SkillSequence.MeDragonBack)));
        Assert.False(s.autoBack);
        Assert.Equal("Wait(0.25)", s.Calls[0].ToString());
        Assert.Equal(nameof(SkillSequence.ShowAnim), s.Calls[1].Name);
        Assert.EndsWith("MeDragonBack Wait(0.25) AddBattleFlag(203) EndSkill", ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.MindRay));
        // Ties the descriptions in both languages to the five hits counted above, so changing the
        // number of passes means changing the texts too. Single also fails on a missing or
        // repeated ID.
        var record = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemSkill>().Single(r => r.ID == SkillIDs.MindRay);
        Assert.Contains("共5次", record.itemExtraDescription);
        Assert.Contains("5 hits", record.itemExtraDescriptionEn);
    }

    [Theory]
    [InlineData(193, SkillIDs.UndyingPact)]
    [InlineData(203, SkillIDs.MindRay)]
    public void Flagged_skills_set_their_flag_last(int id, int flag)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var s = scope.Cast(model);
        // The next-to-last call is checked because EndSkill closes the script.
        Assert.Equal($"AddBattleFlag({flag})", s.Calls[^2].ToString());
    }

    [Fact]
    public void Undying_pact_gives_both_sides_undying()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(193);
        scope.Cast(model);
        Assert.True(model.PlayerDragon!.HaveState("不死"));
        Assert.True(model.EnemyDragon!.HaveState("不死"));
    }
}
