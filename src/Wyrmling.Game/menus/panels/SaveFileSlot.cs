/*
 * Shows one save in the slot list and lets a click select or deselect it. The slot keeps no
 * selection of its own: IsSelected compares myIndex with the panel's SelectedSlotIndex, so picking
 * one slot unselects the previous one, whose next Update redraws it. SetSaveIndex ties the slot to
 * a panel and a save; until a panel is set, ClickSlot does nothing.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>One slot button of the save and load panel.</summary>
public sealed class SaveFileSlot : Component
{
    public PlayerSave? mySave;
    public int myIndex;
    public GameObject? mainMenuSaveLoad;
    public MainMenuSaveLoad? mainMenuSaveLoadScript;
    public Text? saveName;
    public Sprite? nullButtonSprite, fileButtonSprite, selectedButtonSprite, selectedButtonSpriteBlue;

    static SaveFileSlot()
    {
        Operations.Register<SaveFileSlot>(nameof(ClickSlot), s => s.ClickSlot());
    }

    public PlayerSave? SaveData => mySave;
    public int Index => myIndex;
    public bool IsSelected => mainMenuSaveLoadScript is { } panel && panel.SelectedSlotIndex == myIndex;

    public static string GetPhrase(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? "";
    public static string GetPhraseDesc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? "";

    /// <summary>
    /// Index 0 gets the auto-save phrase alone. Other numbers are padded to two digits, so 7 ends
    /// in " 07" and 12 in " 12".
    /// </summary>
    public static string Label(int index) =>
        index == 0 ? GetPhrase("自动存档") : GetPhrase("存档") + (index <= 9 ? " 0" : " ") + index;

    public void SetSaveIndex(int index, MainMenuSaveLoad panel)
    {
        mainMenuSaveLoadScript = panel;
        mainMenuSaveLoad = panel.GameObject;
        myIndex = index;
        // RefreshButtonSprite tests this stored result, so it must be set before the refresh on
        // the next line.
        mySave = Player.SaveData(index);
        RefreshButtonSprite();
        if (saveName is not null) saveName.Content = Label(index);
    }

    protected override void Update() => RefreshButtonSprite();

    public void RefreshButtonSprite()
    {
        if (GetComponent<Image>() is not { } image) return;
        // Selection wins over the filled or empty look. IsSelected is true only when a panel is
        // set, which is why the ! holds.
        image.Sprite = IsSelected
            ? mainMenuSaveLoadScript!.IsSave ? selectedButtonSprite : selectedButtonSpriteBlue
            : mySave is not null ? fileButtonSprite : nullButtonSprite;
    }

    public void ClickSlot()
    {
        if (mainMenuSaveLoadScript is not { } panel) return;
        var sound = SEPlayer.InScene();
        if (IsSelected)
        {
            panel.ToggleHelpLineLeft(true);
            sound?.PlayCancel();
            panel.SelectedSlotIndex = -1;
        }
        else
        {
            panel.ToggleHelpLineLeft(false);
            sound?.PlayConfirm();
            panel.SelectedSlotIndex = myIndex;
        }
        // Runs after either branch has stored the new index, -1 meaning no slot is selected.
        panel.ChangeSelectIndex();
    }
}
