/*
 * Plays the battle's particle effects on emitters kept for each side. PlayOn does the playing for
 * all of them; the other methods choose an emitter, look up an effect and, for system and skill
 * effects, move the emitter first. System, type and stat-stage effects share one list, read by
 * SystemEntry from the side's system emitter, while HSCPEffects is a separate array used by both
 * sides. A missing emitter or effect is passed over in silence, and an index out of range is
 * logged.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

// Particle effects: the system list of each side, the HP/SP/CP effects, the type and stat-stage decorations, and
// the skills' own effects placed for the side that receives them.
public sealed partial class BattleManagerView
{
    public const string BadEffectIndexMessage = "特效编号超出列表：";

    /// <summary>
    /// These two also carry the SystemAnimAssets list, so type and stat-stage effects depend on
    /// them although they play on emitters of their own.
    /// </summary>
    public GameObject? playerSystemEmitter, enemySystemEmitter;
    public GameObject? playerHSCPEmitter, enemyHSCPEmitter;
    public ParticleEffectAsset?[] HSCPEffects = new ParticleEffectAsset?[4];
    public GameObject? enemyTypeEmitter, playerTypeEmitter;
    public GameObject? enemyPopupDecoEmitter, playerPopupDecoEmitter;
    public GameObject? playerSkillEmitter, enemySkillEmitter;

    /// <summary>Plays an effect on an emitter where it stands; nothing for a missing emitter or asset.</summary>
    public static void PlayOn(GameObject? emitter, ParticleEffectAsset? effect)
    {
        if (emitter is null || effect is null) return;
        // The particle system is added at the first use and then reused, so a new effect takes the
        // place of the one last set on that emitter.
        var ps = emitter.GetComponent<ParticleSystem>() ?? emitter.AddComponent<ParticleSystem>();
        ps.Effect = effect;
        ps.Play(false);
    }

    private static ParticleEffectAsset? SystemEntry(GameObject? emitter, int index)
    {
        var list = emitter?.GetComponent<SystemAnimAssets>()?.systemEffectAssets;
        if (list is null) return null;
        // The cast folds both bounds into one test: -1 becomes 4294967295, which is never below
        // the count.
        if ((uint)index < (uint)list.Count) return list[index];
        Log.Error(BadEffectIndexMessage + index);
        return null;
    }

    /// <summary>
    /// Passing a zero rotation matters, since the emitter would otherwise keep the turn of an
    /// earlier call.
    /// </summary>
    public void EmitSystemEffect(int index, Vector3 position, bool isPlayer) => EmitSystemEffect(index, position, Vector3.Zero, isPlayer);

    public void EmitSystemEffect(int index, Vector3 position, Vector3 rotation, bool isPlayer)
    {
        var emitter = isPlayer ? playerSystemEmitter : enemySystemEmitter;
        if (emitter is null) return;
        // The emitter is moved before the lookup, so it changes place even when the index turns
        // out to be bad.
        emitter.Transform.Position = position;
        emitter.Transform.EulerAngles = rotation;
        PlayOn(emitter, SystemEntry(emitter, index));
    }

    public void EmitHCPEffect(int index, bool isPlayer)
    {
        if ((uint)index >= (uint)HSCPEffects.Length)
        {
            Log.Error(BadEffectIndexMessage + index);
            return;
        }
        // The emitter is not moved here; the effect plays where it already stands, and an empty
        // entry plays nothing.
        PlayOn(isPlayer ? playerHSCPEmitter : enemyHSCPEmitter, HSCPEffects[index]);
    }

    public void ShowTypeAnim(bool isPlayer)
    {
        int type = (isPlayer ? PlayerDragon : EnemyDragon).type;
        // Type 0 has no effect. Any other type is found in the system list at type + TypeOffset,
        // so type 2 is two places after the offset.
        if (type == 0) return;
        PlayOn(isPlayer ? playerTypeEmitter : enemyTypeEmitter, SystemEntry(isPlayer ? playerSystemEmitter : enemySystemEmitter, type + SystemAnimAssets.TypeOffset));
    }

    public void ShowStatsPopupAnim(bool isPlayer, bool isUp) =>
        PlayOn(isPlayer ? playerPopupDecoEmitter : enemyPopupDecoEmitter,
            SystemEntry(isPlayer ? playerSystemEmitter : enemySystemEmitter, isUp ? SystemAnimAssets.StatUp : SystemAnimAssets.StatDown));

    /// <summary>Physical and phantom skills attack, and so does a support skill marked aggressive.</summary>
    public static bool IsAttack(ItemSkill skill) => skill.category is 1 or 2 || (skill.category == 3 && skill.agressiveSupport);

    /// <summary>
    /// Not the exact opposite of IsAttack: a category outside 1 to 3 fits neither. EmitSkillEffect
    /// tests IsAttack for the player and this for the enemy, so such a skill plays on the player's
    /// emitter whoever uses it.
    /// </summary>
    public static bool IsPlainSupport(ItemSkill skill) => skill.category == 3 && !skill.agressiveSupport;

    public void EmitSkillEffect(ItemSkill skill, Vector3 position, Vector3 rotation, Wyrmling user)
    {
        // Both emitters are required, even though only one of them plays, because both are placed
        // and scaled below.
        if (playerSkillEmitter is null || enemySkillEmitter is null) return;
        float h = Player.BattleOffsetHorizonal, v = Player.BattleOffsetVertical;
        // The sideways shift grows with depth: at Z = 0, f is 1 and d is 5h; at Z = 10 they are 2
        // and 10h. From Z = -10 down f stays 0, so the shift vanishes instead of changing sides.
        float f = MathF.Max(position.Z / 10f + 1f, 0f), d = 5f * h * f;
        var player = playerSkillEmitter.Transform;
        var enemy = enemySkillEmitter.Transform;
        // Both emitters go back to the given place first, so the offsets added below do not pile
        // up from one skill to the next. The scale is not reset here.
        foreach (var t in new[] { player, enemy })
        {
            t.Position = position;
            t.EulerAngles = rotation;
        }
        bool giant = Enemy.battleID == GiantBattle;
        var effect = skill.Animation?.Get<ParticleEffectAsset>();
        if (user.IsPlayer)
        {
            // The scales set in the giant's battle stay for the rest of it.
            if (giant) player.LocalScale = enemy.LocalScale = new Vector3(0.5f);
            if (effect is null) return;
            if (IsAttack(skill))
            {
                // An attack by the player lands on the enemy's side. With h and v at 1 and Z at 0,
                // d is 5 and the shift is 3.5 across and 1.4 up.
                enemy.Position += new Vector3(0.7f * d, 0.7f * 2f * v, 0f);
                enemy.EulerAngles = new Vector3(rotation.X, rotation.Y - 25f * v, rotation.Z);
                PlayOn(enemySkillEmitter, effect);
            }
            else
            {
                player.Position += new Vector3(-0.5f * d, -0.5f * 2f * v, 0f);
                PlayOn(playerSkillEmitter, effect);
            }
            return;
        }
        if (giant)
            foreach (var t in new[] { player, enemy })
            {
                // Against the giant the base position is replaced before the side offset is added.
                // That offset still uses d and f from the Z passed in, not from the Z moved by 12.
                t.Position = position + new Vector3(0f, -3f, 12f);
                t.LocalScale = new Vector3(2.5f);
            }
        // The check comes after the giant's scales are set, so they take hold even for a skill
        // that has no effect.
        if (effect is null) return;
        if (IsPlainSupport(skill))
        {
            enemy.Position += new Vector3(0.7f * d, 0.7f * 2f * v, 0f);
            PlayOn(enemySkillEmitter, effect);
        }
        else
        {
            player.Position += new Vector3(-0.5f * d, -0.5f * f * v, 0f);
            PlayOn(playerSkillEmitter, effect);
        }
    }
}
