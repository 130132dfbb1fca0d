namespace Wyrmling.Game.BattleUi;

using ItemSystem;
using Wyrmling.Engine;

/// <summary>
/// The battle's particle presets: the seventeen system effects (each side gets its own list, the same per index),
/// the four HP/SP/CP effects, and the skills' effects, which take their colour from the skill's type and their
/// shape from its category.
/// </summary>
public static class BattleEffectPresets
{
    public const string SkillEffectFolder = "SkillEffects/Skill_";

    public static readonly Color Revolution = new(0.6f, 0.7f, 0.77f), Purification = new(0.38f, 0.8f, 0.37f), Erosion = new(0.5f, 0.34f, 0.83f);

    // Particles are drawn additively, so they are sized to read over a bright sky as well as a dark night.
    private const float SizeScale = 2.2f;

    private static ParticleEffectAsset Make(string name, ParticlePreset kind, Color color, float size, int count, float lifetime, float speed,
        float duration = 0f) => new()
    {
        Path = "BattleEffects/" + name, Kind = kind, Color = color, Size = size * SizeScale, Count = count, Lifetime = lifetime, Speed = speed,
        Duration = duration,
    };

    /// <summary>A fresh list of the seventeen system effects, by index.</summary>
    public static List<ParticleEffectAsset?> SystemList() => new()
    {
        Make("SkillBanner", ParticlePreset.Ring, new Color(0.75f, 0.95f, 1f), 0.12f, 40, 0.5f, 5f),
        Make("Swap", ParticlePreset.Sparkle, new Color(0.55f, 0.8f, 1f), 0.22f, 40, 0.7f, 0.8f, 0.6f),
        Make("Fall", ParticlePreset.Burst, new Color(0.35f, 0.3f, 0.4f), 0.35f, 36, 1.1f, 1.6f),
        Make("TypeNone", ParticlePreset.Ring, new Color(0.9f, 0.9f, 0.9f), 0.15f, 24, 0.6f, 3f),
        Make("TypeRevolution", ParticlePreset.Ring, Revolution, 0.22f, 36, 0.8f, 3.5f),
        Make("TypePurification", ParticlePreset.Sparkle, Purification, 0.26f, 40, 0.9f, 0.9f, 0.8f),
        Make("TypeErosion", ParticlePreset.Burst, Erosion, 0.3f, 40, 0.9f, 2.5f),
        Make("Unused7", ParticlePreset.Sparkle, new Color(1f, 1f, 0.8f), 0.15f, 16, 0.6f, 0.4f, 0.5f),
        Make("Effective", ParticlePreset.Burst, new Color(1f, 0.45f, 0f), 0.3f, 34, 0.7f, 4f),
        Make("Ineffective", ParticlePreset.Ring, new Color(0.43f, 0.52f, 1f), 0.18f, 20, 0.6f, 1.8f),
        Make("Critical", ParticlePreset.Burst, new Color(1f, 0.95f, 0.2f), 0.36f, 48, 0.8f, 5.5f),
        Make("Talent", ParticlePreset.Sparkle, new Color(1f, 0.8f, 0.35f), 0.24f, 36, 0.9f, 0.7f, 0.8f),
        Make("TrinketOrSupport", ParticlePreset.Ring, new Color(0.6f, 1f, 0.7f), 0.14f, 40, 0.6f, 4.5f),
        Make("Encounter", ParticlePreset.Trail, new Color(1f, 0.9f, 0.8f), 0.3f, 60, 0.6f, 0.5f, 1f),
        Make("Unused14", ParticlePreset.Burst, new Color(0.7f, 0.7f, 0.7f), 0.15f, 12, 0.5f, 1f),
        Make("StatUp", ParticlePreset.Sparkle, new Color(1f, 0.55f, 0.1f), 0.22f, 30, 0.8f, 1.6f, 0.6f),
        Make("StatDown", ParticlePreset.Sparkle, new Color(0.43f, 0.52f, 1f), 0.22f, 30, 0.8f, -1.6f, 0.6f),
    };

    /// <summary>HP damage, HP heal, CP gain, SP gain.</summary>
    public static ParticleEffectAsset?[] HpSpCp() => new ParticleEffectAsset?[]
    {
        Make("HpDamage", ParticlePreset.Burst, new Color(1f, 0.3f, 0.2f), 0.26f, 30, 0.6f, 3.5f),
        Make("HpHeal", ParticlePreset.Sparkle, new Color(0.3f, 0.95f, 0.35f), 0.24f, 36, 0.9f, 1.2f, 0.7f),
        Make("CpGain", ParticlePreset.Ring, new Color(0.2f, 0.7f, 1f), 0.16f, 30, 0.6f, 3f),
        Make("SpGain", ParticlePreset.Sparkle, new Color(1f, 1f, 1f), 0.18f, 28, 0.8f, 1f, 0.6f),
    };

    public static Color TypeColor(int type) => type switch { 1 => Revolution, 2 => Purification, 3 => Erosion, _ => new Color(1f, 0.86f, 0.55f) };

    /// <summary>A skill's effect: its type's colour; a burst for physical skills, a ring for phantom ones, sparkles for support.</summary>
    public static ParticleEffectAsset ForSkill(ItemSkill skill)
    {
        var (kind, size, count, lifetime, speed, duration) = skill.category switch
        {
            1 => (ParticlePreset.Burst, 0.28f, 36, 0.7f, 4f, 0f),
            2 => (ParticlePreset.Ring, 0.2f, 40, 0.7f, 4.5f, 0f),
            _ => (ParticlePreset.Sparkle, 0.24f, 36, 0.9f, 0.8f, 0.8f),
        };
        return new ParticleEffectAsset
        {
            Path = SkillEffectFolder + skill.ID, Kind = kind, Color = TypeColor(skill.type), Size = size * SizeScale, Count = count, Lifetime = lifetime,
            Speed = speed, Duration = duration,
        };
    }

    /// <summary>Resolves the skill records' effect paths ("SkillEffects/Skill_N") to the preset of skill N.</summary>
    public static void RegisterSkillEffects(Runtime runtime) => runtime.Resources.AddProvider((path, type) =>
    {
        if (type != typeof(ParticleEffectAsset) || !path.StartsWith(SkillEffectFolder, StringComparison.Ordinal)
            || !int.TryParse(path.AsSpan(SkillEffectFolder.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id))
            return null;
        // One record copied, not every skill: this runs for each skill a battle shows.
        var skill = ItemSystemUtility.FirstTypeItem<ItemSkill>(ItemType.Skill, id);
        return skill is null ? null : ForSkill(skill);
    });
}
