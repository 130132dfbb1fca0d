/*
 * Moves persona cards between the bag and the selected creature's slots. SelectDragon chooses the
 * creature, ClickSlot chooses the slot and swaps the creature squares for the card chooser, and
 * ClickLineLong or ClickUnequip then changes the slot and keeps the bag in step. ClickComplete
 * brings the squares back and clears the slot selection. SelectedDragon, SelectedStereotypeIndex
 * and filterIndex carry the state between these steps, and the refresh methods redraw from them
 * after a change.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

// The equip tab: the creature's three slots, the card chooser and its filters, the creature squares.
public sealed partial class StereotypeMenu
{
    /// <summary>
    /// The range test matters because the index is shared with the compose and resolve lists, where
    /// it can exceed 2.
    /// </summary>
    private ItemStereotype? SelectedSlotCard =>
        SelectedDragon is { } d && SelectedStereotypeIndex is >= 0 and <= 2 ? d.stereotypes[SelectedStereotypeIndex] : null;

    private bool SlotSelected => SelectedDragon is not null && SelectedStereotypeIndex is >= 0 and <= 2;

    public void RefreshDragonDetail(bool resetIndex)
    {
        if (resetIndex) SelectedStereotypeIndex = -1;
        RefreshButtonAndHint();
        if (SelectedDragon is not { } dragon) return;
        Set(detailDragonName, dragon.ItemName);
        Set(detailDragonLevel, "Lv. " + Count(dragon.level));
        for (int i = 0; i < stereotypeLines.Length; i++) stereotypeLines[i]?.SetStereotype(dragon.stereotypes[i]);
        // The stats are recalculated before they are read, so that a card just put in or taken out
        // shows in the numbers.
        dragon.CalculateStats();
        for (int i = 0; i < statTexts.Length; i++) Set(statTexts[i], Count(dragon.stats[i]));
    }

    /// <summary>
    /// While choosing, or with a slot selected, exactly one of the two take-off buttons shows,
    /// depending on whether the slot holds a card. Otherwise both are hidden and the hint shows.
    /// </summary>
    public void RefreshButtonAndHint()
    {
        bool holds = SelectedSlotCard is not null;
        if (IsChoosingStereotype)
        {
            hint?.SetActive(false);
            completeButton?.SetActive(true);
            unequipButton?.SetActive(holds);
            unequipButtonGrey?.SetActive(!holds);
            return;
        }
        completeButton?.SetActive(false);
        unequipButtonGrey?.SetActive(false);
        if (SelectedStereotypeIndex < 0)
        {
            hint?.SetActive(true);
            unequipButton?.SetActive(false);
            return;
        }
        hint?.SetActive(false);
        unequipButton?.SetActive(holds);
        unequipButtonGrey?.SetActive(!holds);
    }

    /// <summary>A slot row was clicked.</summary>
    public void ClickSlot(int slot)
    {
        if (slot == SelectedStereotypeIndex)
        {
            Refuse();
            return;
        }
        Sound?.PlayConfirm();
        SelectedStereotypeIndex = slot;
        // The chooser's rows don't depend on the slot, so with the chooser already open only the
        // buttons need updating.
        if (IsChoosingStereotype) RefreshButtonAndHint();
        else OpenStereotypeChoice();
    }

    public void OpenStereotypeChoice()
    {
        chooseDragonCell?.SetActive(false);
        chooseStereotypeCell?.SetActive(true);
        RefreshStereotypeCell();
        RefreshButtonAndHint();
    }

    public void ClickChangeOrEquip()
    {
        Sound?.PlayTab();
        OpenStereotypeChoice();
    }

    /// <summary>Whether a card passes a chooser filter: any, one stat it changes, or none changed at all.</summary>
    public static bool PassesFilter(ItemStereotype card, int filter)
    {
        if (filter == AllCards) return true;
        // Either kind of change counts: a rate of 1.2 with a flat 0 passes, and so does a rate of
        // 1 with a flat 5.
        if (filter is >= 0 and <= 5) return card.statsChangeRate[filter] != 1f || card.statsChangeNum[filter] != 0;
        // Reached by NoChange and by any other number outside -1 to 5.
        return card.statsChangeRate.All(r => r == 1f) && card.statsChangeNum.All(n => n == 0);
    }

    public void RefreshStereotypeCell()
    {
        DestroyTagged(LineLongTag);
        if (lineLongTemplate is null || stereotypeLineLongContent is null) return;
        foreach (var stack in Player.items)
        {
            if (stack.itemType != (int)ItemType.Stereotype || stack.ItemData is not ItemStereotype card || !PassesFilter(card, filterIndex)) continue;
            var row = lineLongTemplate(stereotypeLineLongContent);
            row.GameObject.Tag = LineLongTag;
            row.SetItemStructure(stack);
            row.SetScroll(stereotypeSquareScroll);
        }
    }

    /// <summary>A chooser row was clicked: its card goes into the selected slot.</summary>
    public void ClickLineLong(ItemStructure stack)
    {
        // The chooser is offered only with a slot selected.
        if (!SlotSelected || SelectedDragon is not { } dragon) return;
        int slot = SelectedStereotypeIndex;
        if (dragon.stereotypes[slot] is { } worn)
        {
            // The slot already holds this card, so a swap would change nothing. Names are
            // compared, not instances.
            if (worn.itemName == stack.itemName)
            {
                Refuse();
                RefreshDragonDetail(false);
                RefreshStereotypeCell();
                return;
            }
            Sound?.PlayTab();
            // The worn card goes back to the bag before the slot is overwritten, or it would be
            // lost.
            Player.GainItem(worn.itemName, 1, ItemType.Stereotype, false);
        }
        else Sound?.PlayConfirm();
        dragon.SetStereotype(slot, ItemSystemUtility.GetItemCopy<ItemStereotype>(stack.itemName, ItemType.Stereotype));
        // Pays for the card now in the slot. The chooser is rebuilt afterwards, because the
        // stack's count has changed.
        Player.LoseItem(stack.itemName, 1);
        RefreshDragonDetail(false);
        RefreshStereotypeCell();
    }

    public void ClickUnequip()
    {
        if (SelectedSlotCard is not { } worn || SelectedDragon is not { } dragon)
        {
            Refuse();
            return;
        }
        Sound?.PlayTab();
        Player.GainItem(worn.itemName, 1, ItemType.Stereotype, false);
        dragon.SetStereotype(SelectedStereotypeIndex, null);
        RefreshDragonDetail(false);
        RefreshButtonAndHint();
        // Only a list that is on show is rebuilt: the chooser rows here, the creature squares with
        // their card icons below.
        if (IsChoosingStereotype) RefreshStereotypeCell();
        if (chooseDragonCell is { ActiveSelf: true }) RefreshTab(false);
    }

    public void ClickComplete(bool useCancelSE)
    {
        if (useCancelSE) Sound?.PlayCancel();
        else Sound?.PlayConfirm();
        // The cells swap before the refresh, because RefreshButtonAndHint reads from the chooser's
        // active state whether a choice is going on.
        chooseDragonCell?.SetActive(true);
        chooseStereotypeCell?.SetActive(false);
        RefreshDragonDetail(true);
        RefreshButtonAndHint();
        RefreshTab(false);
    }

    public void ClickFilter(int filter)
    {
        if (filter == filterIndex)
        {
            Refuse();
            return;
        }
        Sound?.PlayTab();
        filterIndex = filter;
        if (filterBackground is not null) filterBackground.AnchoredPosition = FilterPosition(filter);
        RefreshStereotypeCell();
    }

    /// <summary>A creature square was clicked.</summary>
    public void SelectDragon(PlayerInformation.Wyrmling dragon)
    {
        if (ReferenceEquals(dragon, SelectedDragon))
        {
            Refuse();
            return;
        }
        Sound?.PlayConfirm();
        SelectedDragon = dragon;
        // A new creature starts with no slot selected, so a slot picked on the previous one can't
        // be changed by mistake.
        RefreshDragonDetail(true);
    }
}
