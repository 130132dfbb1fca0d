/*
 * Checks which particle emitter the battle view plays, with which effect, and where it is placed
 * and turned. A HudScope builds the view and starts the battle; the tests then call the view's
 * emit methods and read the state of the emitters. The boolean side argument is true for the
 * player and false for the enemy. A skill effect is moved by the player's camera offsets and lands
 * on the side that receives the skill, which the Placements rows spell out. The last test checks
 * that skill records lead to the right preset.
 */
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The presenter's particle effects: the system lists, HP/SP/CP effects, type and stat decorations, skill effect placement.</summary>
public class BattleEffectTests
{
    /// <summary>
    /// True when the emitter exists, has a particle system and is emitting, and, if a path is
    /// given, when its current effect has that path. A null emitter counts as not playing.
    /// </summary>
    private static bool Plays(GameObject? emitter, string? path = null) =>
        emitter?.GetComponent<ParticleSystem>() is { IsEmitting: true } ps && (path is null || ps.Effect!.Path == path);

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Compares rotations as quaternions, because different Euler angles can describe the same
    /// turn. The absolute value is needed since q and -q are the same rotation.
    /// </summary>
    private static void Turned(Vector3 euler, Transform t)
    {
        var q = Transform.EulerToQuaternion(euler);
        Assert.True(MathF.Abs(Quaternion.Dot(q, t.Rotation)) > 0.99999f, $"expected turn {euler}, got {t.EulerAngles}");
    }

    [Fact]
    public void Each_side_has_its_own_list_of_seventeen_system_effects_that_mean_the_same_per_index()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        var mine = view.playerSystemEmitter!.GetComponent<SystemAnimAssets>()!.systemEffectAssets;
        var theirs = view.enemySystemEmitter!.GetComponent<SystemAnimAssets>()!.systemEffectAssets;
        Assert.NotSame(mine, theirs);
        Assert.Equal(SystemAnimAssets.Count, mine.Count);
        // Equal paths in equal order mean that an index can be used for either side without
        // translation.
        Assert.Equal(mine.Select(e => e!.Path), theirs.Select(e => e!.Path));
        // No two entries share both kind and colour, so effects can be told apart on screen.
        Assert.Equal(mine.Count, mine.Select(e => (e!.Kind, e.Color)).Distinct().Count());
        Assert.Equal(4, view.HSCPEffects.Length);
        Assert.Equal(4, view.HSCPEffects.Select(e => (e!.Kind, e.Color)).Distinct().Count());
    }

    [Fact]
    public void A_system_effect_plays_its_sides_entry_where_it_is_sent_and_a_bad_index_is_logged_and_plays_nothing()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        var at = new Vector3(1.6f, 0f, -0.9f);
        view.EmitSystemEffect(SystemAnimAssets.Critical, at, new Vector3(0f, -20f, 0f), false);
        Assert.True(Plays(view.enemySystemEmitter, "BattleEffects/Critical"));
        // Playing alone puts no particles in the air; the system needs a step to emit them.
        hud.Host.Step();
        Assert.True(view.enemySystemEmitter!.GetComponent<ParticleSystem>()!.ParticleCount > 10, "particles in the air");
        Assert.False(Plays(view.playerSystemEmitter));
        Near(at, view.enemySystemEmitter!.Transform.Position);
        Turned(new Vector3(0f, -20f, 0f), view.enemySystemEmitter.Transform);
        view.EmitSystemEffect(SystemAnimAssets.Swap, Vector3.One, true);
        Assert.True(Plays(view.playerSystemEmitter, "BattleEffects/Swap"));
        Turned(Vector3.Zero, view.playerSystemEmitter!.Transform);

        // Cleared first, so that a silent emitter after the bad index is the result of that call
        // and not of what ran before.
        view.playerHSCPEmitter!.GetComponent<ParticleSystem>()!.Stop(clear: true);
        // 17 is one past the end of the seventeen system effects, and 4 below is one past the end
        // of the four HP/SP/CP effects; each call must log one message.
        view.EmitSystemEffect(17, Vector3.Zero, true);
        view.EmitHCPEffect(4, true);
        Assert.Equal(2, Log.Count(BattleManagerView.BadEffectIndexMessage));
        Assert.False(Plays(view.playerHSCPEmitter));
        view.EmitHCPEffect(1, true);
        Assert.True(Plays(view.playerHSCPEmitter, "BattleEffects/HpHeal"));
    }

    /// <summary>
    /// Type 1 plays entry 4 and type 3 entry 6. Type 0 must play nothing, not entry 3.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "BattleEffects/TypeRevolution")]
    [InlineData(3, "BattleEffects/TypeErosion")]
    public void The_type_effect_plays_type_plus_3_on_the_type_emitter_and_nothing_for_type_0(int type, string? path)
    {
        using var hud = new HudScope();
        hud.Start();
        HudScope.EnemyDragon.type = type;
        hud.View.ShowTypeAnim(false);
        Assert.Equal(path is not null, Plays(hud.View.enemyTypeEmitter, path));
        Assert.False(Plays(hud.View.enemySystemEmitter));
    }

    [Theory]
    [InlineData(true, "BattleEffects/StatUp")]
    [InlineData(false, "BattleEffects/StatDown")]
    public void The_stat_decoration_plays_15_up_or_16_down_on_the_sides_decoration_emitter(bool up, string path)
    {
        using var hud = new HudScope();
        hud.Start();
        hud.View.ShowStatsPopupAnim(true, up);
        Assert.True(Plays(hud.View.playerPopupDecoEmitter, path));
        Assert.False(Plays(hud.View.enemyPopupDecoEmitter));
    }

    public static IEnumerable<object[]> Placements()
    {
        // H, V, p, player's side, category, aggressive, which emitter plays, where it is, its turn
        var p = new Vector3(1f, 2f, 0f);
        // The turn passed in by the test. Rows that expect r keep it as it is; the others expect
        // 2.5 degrees less about the vertical axis.
        var r = new Vector3(0f, 10f, 0f);
        yield return new object[] { 0f, 0f, p, true, 1, false, false, p, r };
        yield return new object[] { 0f, 0f, p, false, 2, false, true, p, r };
        // f = 1, d = 5H = 1: 0.7 d right and 1.4 V up on the enemy's, half of it left and down on the player's.
        yield return new object[] { 0.2f, 0.1f, p, true, 1, false, false, p + new Vector3(0.7f, 0.14f, 0f), r - new Vector3(0f, 2.5f, 0f) };
        // An aggressive support skill (category 3) is placed like an attack: on the enemy's
        // emitter, with the same shift and turn.
        yield return new object[] { 0.2f, 0.1f, p, true, 3, true, false, p + new Vector3(0.7f, 0.14f, 0f), r - new Vector3(0f, 2.5f, 0f) };
        // Other support skills of the player stay on the player's emitter, and their downward
        // shift is the full V = 0.1, where an attack received there gets half, 0.05.
        yield return new object[] { 0.2f, 0.1f, p, true, 3, false, true, p + new Vector3(-0.5f, -0.1f, 0f), r };
        // The enemy's own support gets the enemy-side shift but not the 2.5 degree turn, which
        // belongs to skills the player sends across.
        yield return new object[] { 0.2f, 0.1f, p, false, 3, false, false, p + new Vector3(0.7f, 0.14f, 0f), r };
        yield return new object[] { 0.2f, 0.1f, p, false, 1, false, true, p + new Vector3(-0.5f, -0.05f, 0f), r };
        // p.z = -10: f = 0, so no horizontal shift; the vertical stays on the enemy's (+1.4 V) and the player's support (-V).
        var far = new Vector3(1f, 2f, -10f);
        // The turn of 2.5 degrees remains although the sideways shift has dropped to 0, so it does
        // not scale with f.
        yield return new object[] { 0.2f, 0.1f, far, true, 2, false, false, far + new Vector3(0f, 0.14f, 0f), r - new Vector3(0f, 2.5f, 0f) };
        yield return new object[] { 0.2f, 0.1f, far, true, 3, false, true, far + new Vector3(0f, -0.1f, 0f), r };
        yield return new object[] { 0.2f, 0.1f, far, false, 3, false, false, far + new Vector3(0f, 0.14f, 0f), r };
        // For an attack on the player the vertical shift scales with f as well, so at this depth
        // the effect stays exactly at p.
        yield return new object[] { 0.2f, 0.1f, far, false, 1, false, true, far, r };
    }

    /// <summary>
    /// Builds a skill with just the fields that placement depends on; a null effect gives a skill
    /// without an animation.
    /// </summary>
    private static ItemSkill Skill(int category, bool aggressive, string? effect = "SkillEffects/Skill_1") => new()
    {
        itemName = "Test", category = category, agressiveSupport = aggressive, animation = effect is null ? null : new AssetRef(effect),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_skill_effect_plays_placed_for_the_side_that_receives_it(float h, float v, Vector3 p, bool playerUser, int category, bool aggressive,
        bool onPlayerEmitter, Vector3 at, Vector3 turn)
    {
        using var hud = new HudScope();
        hud.Start();
        Player.BattleOffsetHorizonal = h;
        Player.BattleOffsetVertical = v;
        var view = hud.View;
        view.EmitSkillEffect(Skill(category, aggressive), p, new Vector3(0f, 10f, 0f), playerUser ? HudScope.PlayerDragon : HudScope.EnemyDragon);
        var played = onPlayerEmitter ? view.playerSkillEmitter! : view.enemySkillEmitter!;
        var other = onPlayerEmitter ? view.enemySkillEmitter! : view.playerSkillEmitter!;
        Assert.True(Plays(played, "SkillEffects/Skill_1"));
        Assert.False(Plays(other));
        Near(at, played.Transform.Position);
        Turned(turn, played.Transform);
        // The emitter that does not play is moved to the given point too, but without the camera
        // shift.
        Near(p, other.Transform.Position);
        Near(Vector3.One, played.Transform.LocalScale);
    }

    [Fact]
    public void A_skill_without_an_effect_plays_nothing_and_the_giants_battle_scales_the_emitters_for_good()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        var p = new Vector3(0f, 1f, 0f);
        view.EmitSkillEffect(Skill(1, false, null), p, Vector3.Zero, HudScope.PlayerDragon);
        Assert.False(Plays(view.playerSkillEmitter) || Plays(view.enemySkillEmitter));
        // The position is set even when there is no effect to play.
        Near(p, view.enemySkillEmitter!.Transform.Position);

        Enemy.battleID = BattleManagerView.GiantBattle;
        view.EmitSkillEffect(Skill(1, false, null), p, Vector3.Zero, HudScope.EnemyDragon);
        // In this battle the enemy's emitter is moved 3 down and 12 deeper, even for a skill with
        // no effect.
        Near(p + new Vector3(0f, -3f, 12f), view.enemySkillEmitter.Transform.Position);
        Near(new Vector3(2.5f), view.playerSkillEmitter!.Transform.LocalScale);
        view.EmitSkillEffect(Skill(1, false), p, Vector3.Zero, HudScope.PlayerDragon);
        Near(new Vector3(0.5f), view.enemySkillEmitter.Transform.LocalScale);
        Assert.True(Plays(view.enemySkillEmitter));
        // Nothing puts the scales back, in the giant's battle or after it.
        Enemy.battleID = 2;
        view.EmitSkillEffect(Skill(2, false), p, Vector3.Zero, HudScope.EnemyDragon);
        // This emitter was at 2.5 after the enemy's skill. The 0.5 comes from the player's skill
        // after it, so the scale follows the user of the skill and is set on both emitters.
        Near(new Vector3(0.5f), view.playerSkillEmitter.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1, 1, ParticlePreset.Burst)]
    [InlineData(2, 2, ParticlePreset.Ring)]
    [InlineData(4, 3, ParticlePreset.Sparkle)]
    public void Skill_effect_paths_resolve_to_the_preset_of_the_skills_type(int id, int category, ParticlePreset kind)
    {
        using var hud = new HudScope();
        BattleEffectPresets.RegisterSkillEffects(hud.Host.Runtime);
        // Single also makes the test fail if the ID is missing or shared by two skills.
        var record = ItemSystemUtility.GetAllTypeItems<ItemSkill>(ItemType.Skill).Single(s => s.ID == id);
        // Guards the row itself: if the shipped skill changes category, this fails before the
        // preset comparison does.
        Assert.Equal(category, record.category);
        var effect = hud.Host.Runtime.Resources.Load<ParticleEffectAsset>(BattleEffectPresets.SkillEffectFolder + id)!;
        Assert.Equal(kind, effect.Kind);
        Assert.Equal(BattleEffectPresets.TypeColor(record.type), effect.Color);
        Assert.False(effect.IsStandIn);
    }
}
