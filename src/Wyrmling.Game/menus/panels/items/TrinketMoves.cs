namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;

/// <summary>
/// The orders the menus list trinkets in, and putting a trinket on a creature or taking it off. A trinket is in
/// the bag or worn by exactly one creature; a move never loses or doubles one.
/// </summary>
public static class TrinketMoves
{
    private static IEnumerable<Wyrmling> Owned() => Player.team.Dragons.Concat(Player.Team.Dragons).Concat(Player.boxDragons).Distinct();

    /// <summary>The Items panel's order: the own team's, pinned worn in the box, pinned in the bag, then the unpinned of each.</summary>
    public static List<ItemTrinket> ItemsTabOrder()
    {
        var list = new List<ItemTrinket>();
        list.AddRange(Player.team.Dragons.Select(d => d.trinket).OfType<ItemTrinket>());
        list.AddRange(Player.boxDragons.Select(d => d.trinket).OfType<ItemTrinket>().Where(t => t.pinned));
        list.AddRange(Player.trinkets.Where(t => t.pinned));
        list.AddRange(Player.boxDragons.Select(d => d.trinket).OfType<ItemTrinket>().Where(t => !t.pinned));
        list.AddRange(Player.trinkets.Where(t => !t.pinned));
        return list;
    }

    /// <summary>The picker's order for a creature: its own, the other team creatures', then pinned before unpinned.</summary>
    public static List<ItemTrinket> PickerOrder(Wyrmling shown)
    {
        var list = new List<ItemTrinket>();
        if (shown.trinket is { } own) list.Add(own);
        list.AddRange(Player.team.Dragons.Where(d => !ReferenceEquals(d, shown)).Select(d => d.trinket).OfType<ItemTrinket>());
        var box = Player.boxDragons.Where(d => !ReferenceEquals(d, shown)).Select(d => d.trinket).OfType<ItemTrinket>().ToList();
        list.AddRange(box.Where(t => t.pinned));
        list.AddRange(Player.trinkets.Where(t => t.pinned));
        list.AddRange(box.Where(t => !t.pinned));
        list.AddRange(Player.trinkets.Where(t => !t.pinned));
        return list;
    }

    /// <summary>The creature wearing this very trinket, or none (it is in the bag).</summary>
    public static Wyrmling? WearerOf(ItemTrinket trinket) => Owned().FirstOrDefault(d => ReferenceEquals(d.trinket, trinket));

    /// <summary>Puts the trinket on the creature: from another wearer (who gets the creature's own trinket, if any) or from the bag.</summary>
    public static void PutOn(Wyrmling creature, ItemTrinket trinket)
    {
        if (ReferenceEquals(creature.trinket, trinket)) return;
        var from = WearerOf(trinket);
        var old = creature.trinket;
        if (from is not null) from.trinket = old;
        else
        {
            Player.trinkets.Remove(trinket);
            if (old is not null) Player.trinkets.Add(old);
        }
        creature.trinket = trinket;
        Player.RefreshTrinketEquipedFlag();
    }

    /// <summary>Takes the trinket off whoever wears it, to the end of the bag; a trinket in the bag stays where it is.</summary>
    public static void TakeOff(ItemTrinket trinket)
    {
        if (WearerOf(trinket) is not { } wearer) return;
        wearer.trinket = null;
        Player.trinkets.Add(trinket);
        Player.RefreshTrinketEquipedFlag();
    }
}
