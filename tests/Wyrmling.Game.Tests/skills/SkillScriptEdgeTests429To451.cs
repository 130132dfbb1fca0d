/*
 * Casts skills in a fixture battle and compares their recorded calls, with level, maximum HP and
 * draws fixed so that each amount can be worked out by hand. The tests of spoken lines need more
 * than the calls: WithRecordingView puts in a battle scene whose view keeps the lines it was
 * given, and View fetches that object once the battle runs. Those lines are then checked twice, by
 * their text in the view and by the time between the calls.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Skills;
using W = PlayerInformation.Wyrmling;

/// <summary>Scripts of skills 429 to 451 cast in the shipped fixture battle, at the edges their rows leave open.</summary>
public sealed class SkillScriptEdgeTests429To451
{
    /// <summary>
    /// Looks the object up again on each read. It needs a battle started from WithRecordingView,
    /// since the result is used without a null check.
    /// </summary>
    private static RecordingBattleView View => GameObject.Find(Player.BattleViewObject)!.GetComponent<RecordingBattleView>()!;

    // The fixture battle with the stand-in view, which keeps the screen's rule for enemy lines.
    private static ShippedCastScope WithRecordingView()
    {
        // The recording scene is registered after RegisterAll and under the battle scene's own
        // name, so that it takes the place of the usual one, and before the caller starts a
        // battle. The caller disposes the scope.
        var scope = new ShippedCastScope();
        GameScenes.RegisterAll(scope.Host.Runtime);
        scope.Host.Runtime.Scenes.Register(BattleScene.Name, BattleScene.BuildWithRecordingView);
        return scope;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Swift_bolt_hits_three_times_each_followed_by_an_agility_fall(bool shielded)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(429);
        if (shielded) HookedCast.Shield(model.EnemyDragon!);
        var s = scope.Cast(model);
        // The agility fall follows each hit in the shielded row as well, so it doesn't depend on
        // the hit landing.
        const string hit = "DealDirectDamage Wait(0.75) OpponentStatsDown(5,1)";
        Assert.EndsWith($"Wait(0.25) {hit} {hit} {hit} EndSkill", ShippedCastScope.Record(s));
        Assert.Equal(3, HookedCast.Count(s, nameof(SkillSequence.DealDirectDamage)));
        var record = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemSkill>().Single(r => r.ID == 429);
        Assert.Equal("威力60，共3次。", record.itemExtraDescription);
        Assert.Equal("Power 60, 3 hits.", record.itemExtraDescriptionEn);
        Assert.Equal(60, record.power);
    }

    /// <summary>
    /// 1001 gives 250 and 999 gives 199: a quarter is 250.25 and a fifth 199.8, which rounding
    /// would have turned into 200. The number in third place says after which occurrence of the
    /// call the maximum is set.
    /// </summary>
    [Theory]
    [InlineData(430, 1001, 1, nameof(SkillSequence.ShowAnim), "Wait(2.5) TeamHeal(250) Wait(0.25) EndSkill")]
    [InlineData(432, 999, 2, nameof(SkillSequence.UserAddState), "Wait(1) DealEffectDamage(199) Wait(0.25) EndSkill")]
    public void Fractions_of_the_battle_maximum_are_truncated(int id, int mhp, int nth, string after, string tail)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var user = model.PlayerDragon!;
        // States added by the script work the stats out again, so the maximum is set after them.
        var s = MidCast.After(scope, model, after, () => user.StatsBattle[W.MhpIndex] = mhp, nth);
        Assert.EndsWith(tail, ShippedCastScope.Record(s));
    }

    [Fact]
    public void Shifting_array_passes_the_level_plus_300_before_the_damage_rules()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(449);
        // Level 50 plus 300 makes the 350 in the record.
        model.PlayerDragon!.level = 50;
        var s = scope.Cast(model);
        Assert.EndsWith("UserGainSp(70,on) Wait(1) ReceiveEffectDamage(350) Wait(0.25) EndSkill", ShippedCastScope.Record(s));
    }

    [Fact]
    public void Total_art_sets_its_flag_after_the_skill_points_with_the_end()
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(451);
        var s = scope.Cast(model);
        Assert.EndsWith("UserStatsUp(6,1) Wait(1) UserGainSp(50,on) AddBattleFlag(451) EndSkill", ShippedCastScope.Record(s));
        Assert.True(model.PlayerDragon!.HaveBattleFlag(SkillIDs.TotalArt));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Chaos_rend_shows_every_line_of_its_branch_and_confuses_the_user(int branch, bool fromPlayer)
    {
        using var scope = WithRecordingView();
        var model = scope.Start(439);
        // The only draw of the script picks the branch, and the same number indexes ChaosRendLines
        // for the expected lines.
        using var draws = new ScriptedDraws(branch);
        var caster = fromPlayer ? model.PlayerDragon! : model.EnemyDragon!;
        var s = scope.Cast(model, fromPlayer);
        var lines = SkillScripts.ChaosRendLines[branch];

        // The prefix is the enemy's even when the player's dragon casts, so the side of the caster
        // must not change who speaks.
        Assert.Equal(lines.Select(l => "enemy:" + l.Line), View.lines);
        Assert.Equal(0, HookedCast.Count(s, nameof(SkillSequence.ShowAnim)));
        Assert.EndsWith("UserAddState(混乱,5) EndSkill", ShippedCastScope.Record(s));
        Assert.True(caster.HaveState(StateIDs.Confusion));

        // Each line waits its seconds and then for the bubble to go, which takes 0.3 s more.
        var said = s.Calls.Where(c => c.Name == nameof(SkillSequence.ShowParallelEnemyDialogue)).ToList();
        // Pairs each line with the call that follows it; the last line has no successor, so the
        // state given to the user closes the list.
        var next = said.Skip(1).Append(s.Calls.Single(c => c.Name == nameof(SkillSequence.UserAddState)));
        foreach (var (line, after) in said.Zip(next))
        {
            // With the 0.3 s fade, a line of 2 s must be followed after 2.29 to 2.35 s.
            float seconds = Convert.ToSingle(line.Arguments[1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(after.Time - line.Time, seconds + RecordingBattleView.LineFadeSeconds - 0.01f, seconds + RecordingBattleView.LineFadeSeconds + 0.05f);
        }
    }

    [Fact]
    public void Chaos_rend_draws_each_branch()
    {
        using var scope = new ShippedCastScope();
        var seen = new HashSet<string>();
        // Stops as soon as three different openings have turned up, within twelve casts at the
        // latest.
        for (int n = 0; n < 12 && seen.Count < 3; n++)
        {
            var s = scope.Cast(scope.Start(439));
            seen.Add((string)s.Calls.First(c => c.Name == nameof(SkillSequence.ShowParallelEnemyDialogue)).Arguments[0]!);
        }
        // Sorted on both sides, as the order in which the branches are drawn is left to chance.
        Assert.Equal(new[] { PhraseTags.理智残片一, PhraseTags.理智残片三, PhraseTags.理智残片六 }.Order(), seen.Order());
    }
}
