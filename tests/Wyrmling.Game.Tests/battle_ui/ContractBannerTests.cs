/*
 * Times the contract banner and checks its texts on a headless battle run by ControlRig with the
 * real presenter. The condition banner comes up while the battle loads, so that test stops the rig
 * before the normal state. The success banner is raised by hand through Success, after the battle
 * has reached normal. UntilItCanLeave then runs the host until canLeave turns true and returns the
 * game seconds that took, which the tests compare with the expected delay. Enemy and Player are
 * static, so a test sets them up before the banner is raised.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The condition banner at the start and the success banner at the end: when they take a key and what they show.</summary>
public class ContractBannerTests
{
    /// <summary>
    /// Null while no banner exists, which is what the first test polls for. The last one found is
    /// taken because a banner that has left is switched off but not destroyed, so a second showing
    /// leaves two in the scene.
    /// </summary>
    private static ContractCondition? Banner() => GameObject.FindObjectsOfType<ContractCondition>().LastOrDefault();

    private static double Now(ControlRig rig) => rig.Host.Runtime.Time.TimeSinceStart;

    /// <summary>Game seconds from now until the banner takes a key.</summary>
    private static float UntilItCanLeave(ControlRig rig, ContractCondition banner)
    {
        // The clock starts at this call, so call it straight after the banner is raised or add the
        // time already spent. The result is a whole number of frames, hence the tolerances in the
        // callers.
        double start = Now(rig);
        Assert.True(rig.Host.RunUntil(() => banner.canLeave, 2000));
        return (float)(Now(rig) - start);
    }

    private static ContractCondition Success(ControlRig rig)
    {
        // ShowContract is called directly here, so the flag is set by hand; the tests can then see
        // the banner clear it when it has gone.
        rig.Model.showingCondition = true;
        rig.Presenter.ShowContract();
        return Banner()!;
    }

    [Fact]
    public void The_condition_banner_ignores_keys_until_2_s_then_a_key_sends_it_off_and_the_battle_turns_normal()
    {
        using var rig = new ControlRig(presenter: true);
        // The enemy's condition has to be in place before the scene loads, and the run must not
        // wait for normal, because the banner holds the battle back until a key is taken.
        rig.Start(runToNormal: false, beforeLoad: () =>
        {
            Enemy.canContract = true;
            Enemy.team.Dragons[0].contractCondition = ItemSystemUtility.GetItemCopy<ItemCondition>("只需击败", ItemType.Condition)!;
        });
        Assert.True(rig.Host.RunUntil(() => Banner() is not null, 2000));
        var banner = Banner()!;
        Assert.Equal("契约条件", banner.title!.Content);
        Assert.Equal(Enemy.Condition!.ItemDescriptionColored, banner.text!.Content);
        Assert.True(rig.Model.showingCondition);
        rig.Host.RunForGameTime(1.9f);
        rig.Press(Key.Space);
        Assert.True(banner.GameObject.ActiveSelf);
        float rest = UntilItCanLeave(rig, banner);
        // Press runs two frames of 0.02 s, so the time since the banner appeared is 1.9 + 0.04 +
        // rest, which should come to about 2 s.
        Assert.InRange(rest + 1.9f + 2 * 0.02f, 1.98f, 2.06f);
        Assert.Equal(1f, banner.text.GetComponent<CanvasGroup>()!.Alpha, 3);
        rig.Host.RunFor(1f);
        Assert.True(banner.canLeave, "no time-out while a player controls the battle");
        Assert.False(rig.Model.IsNormal);
        rig.Press(Key.Enter);
        Assert.False(banner.canLeave);
        // The banner needs about half a second to go: still active at 0.45 s, switched off by 0.55
        // s.
        rig.Host.RunForGameTime(0.45f);
        Assert.True(banner.GameObject.ActiveSelf);
        rig.Host.RunForGameTime(0.1f);
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.False(banner.IsDestroyed);
        Assert.False(rig.Model.showingCondition);
        Assert.True(rig.Host.RunUntil(() => rig.Model.IsNormal, 100));
    }

    [Theory]
    [InlineData(false, false, 3.5f)]
    [InlineData(true, false, 5f)]
    [InlineData(false, true, 5f)]
    [InlineData(true, true, 5f)]
    public void The_success_banner_takes_a_key_after_3_5_s_or_5_s_with_a_full_team_or_a_purification(bool fullTeam, bool purification, float seconds)
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        if (fullTeam)
            while (!Player.IsTeamFull) Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1200));
        if (purification)
        {
            // An ID of -1 together with a trinket name makes the success count as a purification
            // instead of a contract.
            Enemy.Team.Dragons[0].ID = -1;
            Enemy.Team.Dragons[0].purifyTrinket = ControlRig.TestTrinket;
        }
        var banner = Success(rig);
        Assert.Equal(purification ? "净化成功" : "契约成功", banner.title!.Content);
        float took = UntilItCanLeave(rig, banner);
        Assert.InRange(took, seconds - 0.01f, seconds + 0.05f);
        Assert.Equal(1, rig.Heard("PactSealed"));
        // Purification wins over a full team: with both set the text is still the condition's
        // description, and only a full team alone gives the full-team hint.
        Assert.Equal(fullTeam && !purification ? "满队伍提示" : Enemy.Condition!.ItemDescriptionColored, banner.text!.Content);
        var trinketGroup = banner.trinketIcon!.GetComponent<CanvasGroup>()!;
        if (purification)
        {
            // The title read 净化成功 when the banner appeared and has changed by the time a key is
            // taken.
            Assert.Equal("获得加护", banner.title.Content);
            Assert.Equal(Color.White, banner.title.Color);
            Assert.Equal(ControlRig.TestTrinket, banner.trinketName!.Content);
            Assert.True(banner.trinketIcon.Enabled);
            Assert.Equal(1f, trinketGroup.Alpha, 3);
            Assert.Equal(0f, banner.decoMark!.Color.A, 3);
        }
        else
        {
            Assert.Equal(0f, trinketGroup.Alpha);
            // The mark stays visible only for a plain contract with room in the team.
            Assert.Equal(fullTeam ? 0f : 1f, banner.decoMark!.Color.A, 3);
        }
    }

    [Fact]
    public void A_purification_whose_trinket_has_no_record_shows_the_name_without_an_icon_and_logs_it()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        Enemy.Team.Dragons[0].ID = -1;
        Enemy.Team.Dragons[0].purifyTrinket = "无名护符";
        var banner = Success(rig);
        UntilItCanLeave(rig, banner);
        Assert.Equal("无名护符", banner.trinketName!.Content);
        Assert.False(banner.trinketIcon!.Enabled);
        Assert.True(Log.Contains(ContractCondition.MissingTrinketMessage + "无名护符", LogLevel.Warning));
    }

    [Fact]
    public void In_an_automatic_battle_the_banner_leaves_by_itself_1_5_s_after_it_can_and_each_showing_makes_a_new_one()
    {
        using var rig = new ControlRig(presenter: true);
        rig.Start();
        Player.IsAutoControlBattle = true;
        var first = Success(rig);
        UntilItCanLeave(rig, first);
        // 1.45 s and then 1.55 s after canLeave bracket the 1.5 s automatic exit; the further 0.55
        // s below covers the banner's way out.
        rig.Host.RunForGameTime(1.45f);
        Assert.True(first.canLeave);
        rig.Host.RunForGameTime(0.1f);
        Assert.False(first.canLeave);
        rig.Host.RunForGameTime(0.55f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(rig.Model.showingCondition);
        var second = Success(rig);
        Assert.NotSame(first, second);
        Assert.False(first.IsDestroyed);
    }
}
