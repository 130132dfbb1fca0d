namespace Wyrmling.Game.BattleUi;

using ItemSystem;

/// <summary>
/// Interface texts by their Chinese tag, in the current language. A tag with no phrase record shows the tag
/// itself, so the gap is visible on screen (the database logs the miss).
/// </summary>
public static class PhraseLookup
{
    public static string Name(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? tag;
    public static string Description(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? tag;
}
