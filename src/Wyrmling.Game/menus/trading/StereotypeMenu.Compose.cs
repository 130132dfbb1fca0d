/*
 * Handles recipes in both directions for the selected list row. ClickListLine stores the row's
 * index and card, then a refresh method shows the card and builds one material square per recipe
 * entry. The confirm methods work through those squares and not the recipe: composing charges the
 * squares and gains the card, resolving lets the squares pay out and loses the card. The squares
 * on screen therefore have to match the selected card whenever a confirm runs.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

// The compose and resolve tabs: a card's recipe as material squares, made from them or broken back into them.
public sealed partial class StereotypeMenu
{
    /// <summary>A compose or resolve row was clicked.</summary>
    public void ClickListLine(StereotypeLine line)
    {
        if (line.myIndex == SelectedStereotypeIndex)
        {
            Refuse();
            return;
        }
        Sound?.PlayConfirm();
        SelectedStereotypeIndex = line.myIndex;
        SelectedStereotypeInComposeOrResolve = line.Stereotype;
        if (index == Compose) RefreshComposeDetail();
        else RefreshResolveDetail();
    }

    /// <summary>
    /// The index decides whether anything is selected, so setting it to -1 is enough to deselect
    /// although the card field keeps its old value.
    /// </summary>
    private ItemStereotype? ListSelection => SelectedStereotypeIndex >= 0 ? SelectedStereotypeInComposeOrResolve : null;

    public void RefreshComposeDetail()
    {
        // Old squares go first even when nothing is selected, because a confirm finds its squares
        // by tag.
        DestroyTagged(MaterialSquareTag);
        if (ListSelection is not { } card)
        {
            composeHint?.SetActive(true);
            foreach (var go in new[] { stereotypeDetailCompose, materialDetailCompose, confirmComposeButton, confirmComposeButtonGrey }) go?.SetActive(false);
            return;
        }
        composeHint?.SetActive(false);
        stereotypeDetailCompose?.SetActive(true);
        materialDetailCompose?.SetActive(true);
        ShowCard(card, stereotypeNameCompose, stereotypeDescCompose, stereotypeExtraDescCompose, stereotypeNumCompose);
        for (int i = 0; i < card.materials.Count; i++) MakeMaterialSquare(materialContainerCompose)?.SetItemStructure(Recipe(card, i));
        // Read after the loop, since IsMaterialEnough asks the squares just made.
        bool enough = IsMaterialEnough;
        confirmComposeButton?.SetActive(enough);
        confirmComposeButtonGrey?.SetActive(!enough);
    }

    public void RefreshResolveDetail()
    {
        DestroyTagged(MaterialSquareTag);
        if (ListSelection is not { } card)
        {
            resolveHint?.SetActive(true);
            foreach (var go in new[] { stereotypeDetailResolve, materialDetailResolve, confirmResolveButton }) go?.SetActive(false);
            return;
        }
        resolveHint?.SetActive(false);
        stereotypeDetailResolve?.SetActive(true);
        materialDetailResolve?.SetActive(true);
        ShowCard(card, stereotypeNameResolve, stereotypeDescResolve, stereotypeExtraDescResolve, stereotypeNumResolve);
        confirmResolveButton?.SetActive(true);
        for (int i = 0; i < card.materials.Count; i++) MakeMaterialSquare(materialContainerResolve)?.SetItemStructureForResolve(Recipe(card, i));
    }

    /// <summary>
    /// A recipe with fewer numbers than materials gives 0 for the missing ones instead of failing
    /// on the index.
    /// </summary>
    private static ItemStructure Recipe(ItemStereotype card, int i) =>
        new(card.materials[i], i < card.materialNums.Count ? card.materialNums[i] : 0, false, (int)ItemType.Material);

    private static void ShowCard(ItemStereotype card, Text? name, Text? desc, Text? extra, Text? num)
    {
        Set(name, card.ItemName);
        Set(desc, card.ItemDescriptionColored);
        Set(extra, card.ItemExtraDescription);
        Set(num, GetPhraseDesc("当前持有") + Count(Player.ItemNumOf(card.itemName)));
    }

    private MaterialSquare? MakeMaterialSquare(RectTransform? container)
    {
        if (materialSquareTemplate is null || container is null) return null;
        var square = materialSquareTemplate(container);
        square.GameObject.Tag = MaterialSquareTag;
        return square;
    }

    public void ClickConfirmCompose()
    {
        // The grey button leads here too, so the materials are checked again. Having no squares
        // counts as enough, which is why the selection is tested as well.
        if (!IsMaterialEnough || ListSelection is not { } card)
        {
            Refuse();
            return;
        }
        PlayOwnSound();
        foreach (var square in MaterialSquares()) square.CostMaterial();
        Player.GainItem(card.itemName, 1, ItemType.Stereotype, false);
        // Rebuilds the squares with the new held numbers. Other rows may need the same materials,
        // so their shortage texts are refreshed after it.
        RefreshComposeDetail();
        RefreshAllLineEnoughText();
    }

    public void ClickConfirmResolve()
    {
        if (ListSelection is not { } card) return;
        // Read before the card is lost: a count of 1 means the last copy goes, so the selection is
        // dropped below.
        int held = Player.ItemNumOf(card.itemName);
        PlayOwnSound();
        foreach (var square in MaterialSquares()) square.GainMaterial();
        Player.LoseItem(card.itemName, 1);
        RebuildResolveLines();
        if (held == 1) SelectedStereotypeIndex = -1;
        RefreshResolveDetail();
        HideAllLineEnoughText();
    }

    /// <summary>What resolving gives back of a material the recipe needs n of: all of a limited one, else half rounded up; never less than one.</summary>
    public static int ReturnedAmount(string material, int n)
    {
        bool limited = ItemSystemUtility.GetItemCopy<ItemMaterial>(material, ItemType.Material)?.isLimited ?? false;
        // For example, 3 of an unlimited material gives 1.5, rounded up to 2; 3 of a limited one
        // gives 3; 0 of either gives 1.
        return Math.Max(1, limited ? n : (int)MathF.Ceiling(n * 0.5f));
    }
}
