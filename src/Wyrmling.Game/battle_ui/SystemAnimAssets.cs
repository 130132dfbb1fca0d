namespace Wyrmling.Game.BattleUi;

using Wyrmling.Engine;

/// <summary>The system effects of one side, on that side's system emitter; both sides' lists mean the same per index.</summary>
public sealed class SystemAnimAssets : Component
{
    public const int Count = 17;
    public const int SkillBanner = 0, Swap = 1, Fall = 2, TypeOffset = 3, Effective = 8, Ineffective = 9, Critical = 10, Talent = 11,
        TrinketOrSupport = 12, Encounter = 13, StatUp = 15, StatDown = 16;

    public List<ParticleEffectAsset?> systemEffectAssets = new();
}
