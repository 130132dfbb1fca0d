/*
 * Answers the clicks that change the quantity, trade, select a row or switch tabs. The step
 * handlers work out a new quantity and pass it to Step, which repaints the buttons and totals; at
 * a limit they only sound a refusal. Buying and selling change the player's cash and items, then
 * call RefreshTab, which rebuilds the rows and resets the quantity.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

// Quantity steps, buying, selling and the tabs.
public sealed partial class ShopMenu
{
    private Image?[] StepDown => OnBuyTab ? new[] { minus, left } : new[] { minusSell, leftSell };
    private Image?[] StepUp => OnBuyTab ? new[] { plus, right } : new[] { plusSell, rightSell };

    private static void Paint(IEnumerable<Image?> buttons, Color color)
    {
        foreach (var b in buttons)
            if (b is not null) b.Color = color;
    }

    public void SetAllOperationToWhite() =>
        Paint(new[] { minus, plus, left, right, minusSell, plusSell, leftSell, rightSell }, Color.White);

    public void ResetBuySellNum()
    {
        buySellNum = 1;
        Paint(StepDown, GreyStep);
        if (OnBuyTab)
        {
            Paint(StepUp, Color.White);
            // With 99 already held nothing more can be bought, so the quantity becomes 0 and the
            // up steps turn grey as well.
            if (Held != StackCap) return;
            buySellNum = 0;
            Paint(StepUp, GreyStep);
        }
        else Paint(StepUp, Held == 1 ? GreyStep : Color.White);
    }

    public void ClickLeftArrow()
    {
        if (buySellNum <= 1) Refuse();
        else Step(buySellNum - 1);
    }

    public void ClickRightArrow()
    {
        if (buySellNum == Cap) Refuse();
        else Step(buySellNum + 1);
    }

    public void ClickMinus()
    {
        // 25 goes to 15, while anything from 2 to 10 lands on 1, the lowest quantity a step
        // reaches.
        if (buySellNum <= 1) Refuse();
        else Step(buySellNum <= 10 ? 1 : buySellNum - 10);
    }

    public void ClickPlus()
    {
        // Ten more, cut to what still fits: with 95 held Cap is 4, so 1 goes to 4 and not to 11.
        if (buySellNum == Cap) Refuse();
        else if (OnBuyTab) Step(Math.Min(Math.Min(buySellNum + 10, StackCap), Cap));
        else Step(buySellNum + 10 > Cap ? Cap : buySellNum + 10);
    }

    private static void Refuse() => Sound?.PlayBanned();

    private void Step(int quantity)
    {
        Sound?.PlayConfirm();
        buySellNum = quantity;
        // All steps turn white first, so those greyed at the limit just left recover before the
        // new limit is painted.
        SetAllOperationToWhite();
        if (buySellNum <= 1) Paint(StepDown, GreyStep);
        else if (buySellNum == Cap) Paint(StepUp, GreyStep);
        RefreshOperationNum(OnBuyTab);
    }

    // Trading --------------------------------------------------------------------------------------------------

    public void ClickBuyButton()
    {
        if (SelectedItemStructure is not { } good) return;
        PlayOwnSound();
        Player.TulpaCash = Player.tulpaCash - BuyTotal(SelectedPrice, buySellNum);
        Player.GainItem(good.itemName, buySellNum, (ItemSystem.ItemType)good.itemType, false);
        RefreshTab(false);
    }

    public void ClickSellButton()
    {
        if (SelectedItemStructure is not { } stack) return;
        PlayOwnSound();
        // Compared before LoseItem changes what is held; selling all 5 of 5 drops the selection,
        // selling 3 keeps it.
        bool soldOut = buySellNum == Held;
        Player.TulpaCash = Player.tulpaCash + SellProceeds(SelectedPrice, buySellNum);
        Player.LoseItem(stack.itemName, buySellNum);
        RefreshTab(soldOut);
    }

    public void ClickGreyButton() => Refuse();

    /// <summary>A row was clicked: the selected one says no, another becomes the selection.</summary>
    public void Select(ItemStructure entry)
    {
        if (ReferenceEquals(SelectedItemStructure, entry))
        {
            Refuse();
            return;
        }
        Sound?.PlayConfirm();
        SelectedItemStructure = entry;
        ResetBuySellNum();
        if (OnBuyTab) RefreshBuyDetail();
        else RefreshSellDetail();
    }

    public void ClickTab(int tab)
    {
        if (tab == index)
        {
            Refuse();
            return;
        }
        Sound?.PlayTab();
        // Both refreshes below read index, so it has to change first.
        index = tab;
        RefreshPage();
        RefreshTab(true);
    }
}
