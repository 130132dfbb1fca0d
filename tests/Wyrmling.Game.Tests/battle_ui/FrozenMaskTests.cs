/*
 * Plays the encounter banner of the frozen mask on a running battle and samples it between its
 * steps, then checks the mask's use as a veil when leaving the pause. PlayBanner creates the
 * camera and the mask and starts ShowEncounterAnim as a routine on the recording view, so the
 * banner advances only as the host runs frames. Names, sprites and flags come from the enemy's
 * species record or active creature and must be set before PlayBanner is called.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.BattleUi;

public class FrozenMaskTests
{
    /// <summary>A banner played on a running battle, so only its look is under test.</summary>
    private static FrozenMask PlayBanner(ControlRig rig)
    {
        // The banner's canvas becomes camera bound partway through, so a camera under the expected
        // name is put in the scene first.
        new GameObject(FrozenMask.PlayerCameraObject).AddComponent<Camera>();
        var mask = GameObject.Instantiate(BattleControlTemplates.FrozenMask()).GetComponent<FrozenMask>()!;
        rig.View.StartRoutine(mask.ShowEncounterAnim());
        return mask;
    }

    [Fact]
    public void The_banner_plays_its_steps_at_0_0_25_0_75_1_1_25_3_and_3_55_s()
    {
        using var rig = new ControlRig();
        rig.Start();
        // A cutscene name replaces the species name in the large text; the English test leaves it
        // unset and gets the species name.
        Enemy.Team.ActiveDragon.cutsceneName = "暗影之主";
        var mask = PlayBanner(rig);
        // The waits add up from the start of the banner: 0.15, 0.55, 0.9, 1.1, 1.4, 3.1 and 3.6 s.
        // Each falls between two steps, so moving a step past its neighbouring sample breaks a
        // check.
        rig.Host.RunFor(0.15f);
        Assert.InRange(mask.encounterBackground!.Color.A, 0.05f, 0.95f);
        Assert.Equal(0f, mask.dragonName!.Color.A);
        Assert.Equal("暗影之主", mask.dragonName.Content);
        Assert.Equal(BattleScope.WildSpecies, mask.encounterNameSmall!.Content);
        Assert.False(mask.encounterNameSmall.GameObject.ActiveSelf, "Chinese hides the small name");

        rig.Host.RunFor(0.4f);
        Assert.True(mask.dragonName.Color.A > 0f);
        // At 0.55 s the name has begun to show, but the attack emblem, due at 0.75 s, has not.
        Assert.Equal(0f, mask.attack!.Color.A);

        rig.Host.RunFor(0.35f);
        Assert.True(mask.attack.Color.A > 0f);
        Assert.False(mask.GetComponent<Canvas>()!.IsCameraBound);
        // At 0.9 s neither the camera binding nor the effect has happened; both belong to the step
        // at 1 s and are seen at 1.1 s.
        Assert.False(rig.View.Called("EmitSystemEffect(13,player,turned)"));

        rig.Host.RunFor(0.2f);
        Assert.True(mask.GetComponent<Canvas>()!.IsCameraBound);
        Assert.Equal(1f, mask.GetComponent<Canvas>()!.PlaneDistance);
        Assert.True(rig.View.Called("EmitSystemEffect(13,player,turned)"));

        rig.Host.RunFor(0.3f);
        // By 1.4 s the step at 1.25 s has swapped in the claw sprite and the emblem is back at its
        // normal scale.
        Assert.Same(mask.attackWithClaw, mask.attack.Sprite);
        Assert.Equal(System.Numerics.Vector3.One, mask.attack.Transform.LocalScale);

        rig.Host.RunFor(1.7f); // 3.1 s
        Assert.True(mask.title!.Color.A is > 0.5f and < 1f, "fading from 3 s");
        rig.Host.RunFor(0.5f);
        Assert.All(new Graphic[] { mask.encounterBackground, mask.patternL!, mask.patternR!, mask.title, mask.attack, mask.dragonName },
            g => Assert.Equal(0f, g.Color.A));
        Assert.False(mask.IsDestroyed, "only a hide routine destroys the mask");
    }

    [Fact]
    public void In_English_the_small_name_shows_and_the_attack_emblem_is_the_English_one()
    {
        using var rig = new ControlRig(f => f.Lists.autoDragon.First(d => d.itemName == BattleScope.WildSpecies).itemNameEn = "Exhaustion");
        Player.Language = Player.English;
        rig.Start();
        var mask = PlayBanner(rig);
        rig.Host.RunFor(1.4f);
        Assert.True(mask.encounterNameSmall!.GameObject.ActiveSelf);
        Assert.Equal("Exhaustion", mask.encounterNameSmall.Content);
        Assert.Equal(BattleScope.WildSpecies, mask.dragonName!.Content);
        Assert.Same(mask.attackWithClawEn, mask.attack!.Sprite);
    }

    [Fact]
    public void A_spirit_field_creature_gets_the_spirit_field_title()
    {
        // The flag goes on the species record while the content is built, before the battle
        // creates its enemy from it.
        using var rig = new ControlRig(f => f.Lists.autoDragon.First(d => d.itemName == BattleScope.WildSpecies).isSpiritField = true);
        rig.Start();
        var mask = PlayBanner(rig);
        rig.Host.Step();
        Assert.Same(mask.SFTitle, mask.title!.Sprite);
    }

    [Fact]
    public void Hiding_from_the_pause_returns_the_battle_to_paused_and_destroys_the_mask()
    {
        using var rig = new ControlRig();
        rig.Start();
        // Frozen first, so the change back to paused at the end can be told apart from the
        // starting state.
        rig.Model.SetSituationFrozen();
        var mask = GameObject.Instantiate(BattleControlTemplates.FrozenMask()).GetComponent<FrozenMask>()!;
        mask.PrepareAsVeil(FrozenMask.EscapeVeil, fromPause: true);
        Assert.Equal(FrozenMask.EscapeVeil, mask.Veil!.Color);
        Assert.False(mask.encounterAnim!.ActiveSelf);
        rig.View.StartRoutine(mask.HideAndDestroyFromPause());
        // Still frozen at 0.6 s; by 0.7 s the battle is paused and the mask is gone.
        rig.Host.RunFor(0.6f);
        Assert.True(rig.Model.IsFrozen);
        rig.Host.RunFor(0.1f);
        Assert.True(rig.Model.IsPaused);
        Assert.True(mask.IsDestroyed);
    }
}
