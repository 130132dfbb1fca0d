namespace Wyrmling.Game.EnemyAi;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The decision rules of one side, in their simplest form: while the battle is normal, cast a skill that the
/// gates allow, chosen among them by the simulation's random stream. Damaging skills come first: skill points
/// are kept for them while one of them could be cast at all; support skills are cast only otherwise. With
/// <see cref="isPlayerAutoControl"/> it plays the player's side.
/// </summary>
public sealed class DefaultAI : Component
{
    public bool isPlayerAutoControl;

    private BattleManagerModel? model;

    protected override void Start() => model = GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    protected override void FixedUpdate()
    {
        if (model is not { IsNormal: true }) return;
        var team = isPlayerAutoControl ? Player.Team : Enemy.Team;
        if (team.ActiveOrNone is not { } dragon || dragon.Hp <= 0) return;
        var skills = dragon.SkillsNow;
        Span<int> usable = stackalloc int[4];
        int n = 0;
        bool damagingPossible = false;
        for (int slot = 0; slot < 4; slot++)
        {
            if (skills[slot] is not { IsSupport: false } skill) continue;
            damagingPossible |= model.CanUseSkill(dragon, skill, false);
            if (model.CanUseSkill(dragon, skill, true)) usable[n++] = slot;
        }
        if (n == 0 && !damagingPossible)
            for (int slot = 0; slot < 4; slot++)
                if (skills[slot] is { IsSupport: true } && model.CanUseSkill(dragon, skills[slot], true)) usable[n++] = slot;
        if (n == 0) return;
        int chosen = usable[Runtime.Current.Simulation.Range(0, n)];
        if (isPlayerAutoControl) model.PlayerCastSkill(chosen);
        else model.EnemyCastSkill(chosen);
    }
}
