namespace PlayerInformation;

using ItemSystem;

// Party queries of the game state holder that the creature model reads. They move to the holder itself as
// soon as it offers them; until then they answer from the same fields.
internal static class PendingPartyQueries
{
    private static IEnumerable<Wyrmling> Owned => Player.Team.Dragons.Concat(Player.boxDragons);

    public static bool HaveDragon(string name) => Owned.Any(d => d.name == name);

    public static bool HaveTrinket(string name) =>
        Owned.Any(d => d.trinket?.itemName == name) || Trinkets.Any(t => t.itemName == name);

    public static bool IsCharacterTogether(string who) => Player.characters.FirstOrDefault(c => c.itemName == who)?.IsInParty ?? false;

    public static bool HaveSupport(int id) =>
        Player.support is { } s && s.ID == id && s.CharacterOfTheSupportIsInParty && !Player.IsAutoControlBattle;

    public static void AddContractedDragon(Wyrmling ds)
    {
        if (Wyrmling.Create(ds.name, ds.Exp, Wyrmling.DefaultTemplate) is not { } fresh) return;
        if (Player.Team.Dragons.Count == 4) Player.boxDragons.Add(fresh);
        else Player.Team.AddDragon(fresh);
    }

    private static IEnumerable<ItemTrinket> Trinkets => Enumerable.Empty<ItemTrinket>();
}
