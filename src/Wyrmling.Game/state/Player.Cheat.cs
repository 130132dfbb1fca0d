/*
 * Fills the inventory, raises companion relationships and adds missing dragons in one call, and
 * does nothing but log a warning outside developer mode. Trinkets and dragons already owned are
 * skipped, while the other items are added again on each call.
 */
using ItemSystem;
using Wyrmling.Engine;

namespace PlayerInformation;

// The developer grant: everything at once, for trying content. Players cannot reach it.
public static partial class Player
{
    public static void Cheat()
    {
        if (!Runtime.Current.App.DeveloperMode)
        {
            Log.Warning("作弊只在开发者模式下可用。");
            return;
        }
        var random = Runtime.Current.Simulation;
        foreach (var t in ItemSystemUtility.GetAllTypeItems<ItemTrinket>(ItemType.Trinket))
            if (!HaveTrinket(t.itemName)) GainTrinket(t.itemName, false);
        foreach (var c in ItemSystemUtility.GetAllTypeItems<ItemCommon>(ItemType.Common))
            GainItem(c.itemName, random.Range(40, 60), ItemType.Common, false);
        foreach (var m in ItemSystemUtility.GetAllTypeItems<ItemMaterial>(ItemType.Material))
            GainItem(m.itemName, random.Range(40, 60), ItemType.Material, false);
        foreach (var s in ItemSystemUtility.GetAllTypeItems<ItemStereotype>(ItemType.Stereotype))
            GainItem(s.itemName, random.Range(7, 13), ItemType.Stereotype, false);
        foreach (var i in ItemSystemUtility.GetAllTypeItems<ItemImportant>(ItemType.Important))
            GainItem(i.itemName, 1, ItemType.Important, false);
        // Ten rounds of 50 ask for 500 points per companion; a name with no entry in the companion
        // list gains nothing.
        for (int round = 0; round < 10; round++)
            foreach (var who in MainCompanions) CharacterGainRelationship(who, 50);
        // Only species with a positive ID that are not yet owned are created, and a null from
        // Create is passed over.
        foreach (var species in ItemSystemUtility.GetAllTypeItems<ItemDragon>(ItemType.Dragon))
            if (species.ID > 0 && !HaveDragon(species.itemName) && Wyrmling.Create(species.itemName, 99999, NormalTemplate) is { } d)
                AddContractedDragon(d);
        Log.Info("已作弊，作弊后请勿存档！");
    }
}
