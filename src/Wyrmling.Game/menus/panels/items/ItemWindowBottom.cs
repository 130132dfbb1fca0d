/*
 * Fills the lower half of the Items panel for whatever entry is selected there. SetItemStructure
 * and SetTrinket write the details, ShowDragonTeam builds the cards an item is used on, and
 * ShowDragonBox builds the creature list for a trinket. SetTrinket also stores trinketEquiped,
 * which ShowDragonBox reads, so the trinket has to be set before its list is opened. Old cards and
 * squares are found by tag and destroyed before new ones are built.
 */
using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>The lower half of the Items panel: item or trinket details, the four cards to use an item on, the creature list for a trinket.</summary>
public sealed class ItemWindowBottom : Component
{
    public const string RepairItem = "念体修复剂", MindRepairItem = "思维修复剂";

    public Image? itemStructureIcon;
    public Text? itemStructureName;
    public Button? useItemButton;
    public Text? itemStructureNum, itemStructureDesc, itemStructureExDesc;
    /// <summary>
    /// A copy taken in SetTrinket; it does not follow the trinket until SetTrinket runs again.
    /// </summary>
    public bool trinketEquiped;
    public Image? trinketIcon;
    public Text? trinketName;
    public Button? equipButton, unequipButton;
    public Text? trinketNote, trinketDesc, trinketExDesc;
    public Transform? dragonCardsRoot;
    public DragonSquareScroll? dragonSquaresRoot;
    /// <summary>Builds one creature card of the item-use row.</summary>
    public Func<Transform, SingleCard>? cardTemplate;

    static ItemWindowBottom()
    {
        Operations.Register<ItemWindowBottom>(nameof(PlayUseItemButtonSE), b => b.PlayUseItemButtonSE());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Start() => ChangeSizeByLanguage();

    public void ChangeSizeByLanguage()
    {
        // Null stands for any other language, which leaves the built font sizes alone.
        float? size = Player.Language == Player.Chinese ? 24 : Player.Language == Player.English ? 22 : null;
        if (size is not { } s) return;
        foreach (var t in new[] { itemStructureDesc, itemStructureExDesc, trinketDesc, trinketExDesc })
            if (t is not null) t.FontSize = s;
    }

    /// <summary>A common item is usable, except the two repair items once the endless maze is laid out.</summary>
    public static bool CanUse(ItemStructure stack) =>
        stack.itemType == (int)ItemType.Common
        && !(Player.IsInfiniteMazeRandomed && (stack.itemName == RepairItem || stack.itemName == MindRepairItem));

    /// <summary>
    /// Name and count come from the stack itself, so a stack without a record still shows both,
    /// with no picture and empty descriptions.
    /// </summary>
    public void SetItemStructure(ItemStructure stack)
    {
        var record = stack.ItemData;
        if (itemStructureIcon is not null) itemStructureIcon.Sprite = record is null ? null : RecordIcons.Item(record);
        if (itemStructureName is not null) itemStructureName.Content = stack.ItemName;
        if (useItemButton is not null) useItemButton.Interactable = CanUse(stack);
        if (itemStructureNum is not null) itemStructureNum.Content = "x" + stack.number.ToString(CultureInfo.InvariantCulture);
        if (itemStructureDesc is not null) itemStructureDesc.Content = record?.ItemDescriptionColored ?? "";
        if (itemStructureExDesc is not null) itemStructureExDesc.Content = record?.ItemExtraDescription ?? "";
    }

    public void SetTrinket(ItemTrinket trinket)
    {
        if (trinketIcon is not null) trinketIcon.Sprite = RecordIcons.Trinket(trinket);
        if (trinketName is not null) trinketName.Content = trinket.ItemName;
        trinketEquiped = trinket.Equiped;
        // The two buttons are shown and enabled as opposites, so one takes the other's place.
        equipButton?.GameObject.SetActive(!trinketEquiped);
        unequipButton?.GameObject.SetActive(trinketEquiped);
        if (equipButton is not null) equipButton.Interactable = !trinketEquiped;
        if (unequipButton is not null) unequipButton.Interactable = trinketEquiped;
        // A worn trinket reads as an opening phrase, the wearer's name and a closing phrase. If
        // the wearer is null the name is simply left out.
        if (trinketNote is not null)
            trinketNote.Content = trinketEquiped
                ? PhraseLookup.Description("已装备") + (trinket.EquipDragon?.ItemName ?? "") + PhraseLookup.Description("右括号")
                : PhraseLookup.Description("未装备");
        if (trinketDesc is not null) trinketDesc.Content = trinket.ItemDescriptionColored;
        if (trinketExDesc is not null) trinketExDesc.Content = trinket.ItemExtraDescription;
    }

    public void PlayUseItemButtonSE()
    {
        // Speaks up for a greyed button only; a usable or missing button makes no sound here.
        if (useItemButton is { Interactable: false }) Sound?.PlayBanned();
    }

    /// <summary>Four cards, always: team creatures in order, the rest empty.</summary>
    public void ShowDragonTeam()
    {
        // Runs before the template check, so the old cards go even when no new ones can be built.
        foreach (var o in GameObject.FindGameObjectsWithTag(MainMenuItems.CardTag)) GameObject.Destroy(o);
        if (cardTemplate is null || dragonCardsRoot is null) return;
        var team = Player.Team.Dragons;
        for (int i = 0; i < DragonTeam.MaxDragons; i++)
        {
            var card = cardTemplate(dragonCardsRoot);
            card.GameObject.Tag = MainMenuItems.CardTag;
            // With two creatures in the team, cards 0 and 1 are filled and the others keep the
            // template's empty look.
            if (i < team.Count) card.SetDragon(team[i]);
        }
    }

    public void ShowDragonBox()
    {
        foreach (var o in GameObject.FindGameObjectsWithTag(MainMenuItems.CreatureSquareTag)) GameObject.Destroy(o);
        // The take-off entry is added when the trinket last given to SetTrinket was worn.
        dragonSquaresRoot?.InstantiateTrinketDragonSquares(trinketEquiped);
    }

    public void RefreshDragonBox() => dragonSquaresRoot?.RefreshTrinketDragonSquares();

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
