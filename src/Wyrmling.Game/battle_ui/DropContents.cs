/*
 * Fills one line of the drop list in one of two ways: SetCash writes a signed money amount,
 * SetItem an entry with its count, and either may run with UI references unset.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>One line of the drop list: the money, or one drop entry with its count.</summary>
public sealed class DropContents : Component
{
    public Image? icon;
    public Text? itemName;
    public Text? dropNumber;
    public Sprite? cashIcon;
    public ItemStructure? myItemStructure;

    public ItemStructure? ItemStructure => myItemStructure;

    public void SetCash(int amount)
    {
        if (icon is not null) icon.Sprite = cashIcon;
        if (itemName is not null) itemName.Content = PhraseLookup.Name("托帕币");
        // The sign is a separate prefix and the digits come from the absolute value: 50 reads "+
        // 50", -50 reads "- 50" and 0 reads "- 0".
        if (dropNumber is not null)
            dropNumber.Content = (amount <= 0 ? "- " : "+ ") + Math.Abs(amount).ToString(CultureInfo.InvariantCulture);
    }

    public void SetItem(ItemStructure entry)
    {
        myItemStructure = entry;
        // An entry without item data leaves the icon as it was.
        if (icon is not null && entry.ItemData is { } item) icon.Sprite = RecordIcons.Item(item);
        if (itemName is not null) itemName.Content = entry.ItemName;
        if (dropNumber is not null) dropNumber.Content = "x " + entry.number.ToString(CultureInfo.InvariantCulture);
    }
}
