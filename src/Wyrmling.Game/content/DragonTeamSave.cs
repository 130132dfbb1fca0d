namespace PlayerInformation;

using ItemSystem;

/// <summary>Save form of the player's team: its members in team order.</summary>
public sealed class DragonTeamSave
{
    public List<WyrmlingSave> DragonsSave = new();

    public DragonTeamSave() { }

    public DragonTeamSave(DragonTeam? originalTeam)
    {
        if (originalTeam is null) return;
        foreach (var d in originalTeam.Dragons) DragonsSave.Add(new WyrmlingSave(d));
    }

    /// <summary>A new player-side team of the members that resolve, each placed, recomputed and given its HP.</summary>
    public DragonTeam ConvertToDragonTeam(int saveVersion, IReadOnlyList<ItemSkill>? allSkills, IReadOnlyList<ItemStereotype>? allStereotypes,
        IReadOnlyList<ItemTrinket>? allTrinkets, IReadOnlyList<ItemState>? allStates, IReadOnlyList<int>? pinnedTrinkets)
    {
        var team = new DragonTeam(true);
        if (DragonsSave is null) return team;
        foreach (var entry in DragonsSave)
        {
            if (entry?.ConvertToWyrmling(saveVersion, allSkills, allStereotypes, allTrinkets, allStates, pinnedTrinkets) is not { } dragon) continue;
            team.AddDragon(dragon);
            dragon.CalculateStats();
            entry.ApplyHpRule(dragon);
        }
        return team;
    }
}
