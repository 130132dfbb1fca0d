/*
 * Lists the owned trinkets for one creature and puts the selected one on it or takes its own off.
 * InstantiateAllTrinkets stores the creature, builds the squares and sets the first selection;
 * later selections come from the squares through SelectedTrinket.
 * RefreshSelectedTrinketInformation turns the selection into text and one of two buttons, and
 * those buttons lead to TrinketMoves and a redraw of the detail page behind.
 */
namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The trinket picker over the detail page (object "TrinketApplyWindow", present only while open): every owned
/// trinket, the shown creature's own first; the selected one is put on the creature, or its own taken off.
/// </summary>
public sealed class TrinketApplyWindow : Component
{
    public const string ObjectName = "TrinketApplyWindow", SquareTag = "TrinketApplySquare";

    public Wyrmling? myDragon;
    public ItemTrinket? selectedTrinket;
    public RectTransform? content;
    public Scrollbar? scrollBar;
    /// <summary>Builds one square under the content.</summary>
    public Func<Transform, TrinketApplySquare>? squareTemplate;
    public Text? trinketName, desc;
    public GameObject? equipButton, unequipButton;
    public ScrollRect? trinketScroll;

    static TrinketApplyWindow()
    {
        Operations.Register<TrinketApplyWindow>(nameof(EquipTrinket), w => w.EquipTrinket());
        Operations.Register<TrinketApplyWindow>(nameof(UnequipTrinket), w => w.UnequipTrinket());
        Operations.Register<TrinketApplyWindow>(nameof(RefreshContents), w => w.RefreshContents());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    public ItemTrinket? SelectedTrinket
    {
        get => selectedTrinket;
        set
        {
            selectedTrinket = value;
            RefreshSelectedTrinketInformation();
        }
    }

    /// <summary>
    /// Adds squares without removing old ones, so when squares exist DestroyAllTrinkets has to run
    /// first, as in RefreshContents and ClickPinTrinket.
    /// </summary>
    public void InstantiateAllTrinkets(Wyrmling dragon)
    {
        myDragon = dragon;
        var squares = new List<TrinketApplySquare>();
        if (squareTemplate is not null && content is not null)
            foreach (var t in TrinketMoves.PickerOrder(dragon))
            {
                var s = squareTemplate(content);
                s.GameObject.Tag = SquareTag;
                s.SetTrinket(t, this, dragon);
                s.SetScroll(trinketScroll);
                squares.Add(s);
            }
        // The field is written directly and the details are refreshed on the next line. With no
        // trinkets at all the selection is null, which blanks the texts and hides both buttons.
        selectedTrinket = dragon.trinket ?? squares.FirstOrDefault()?.Trinket;
        RefreshSelectedTrinketInformation();
        squares.FirstOrDefault()?.StartInitialLight();
        if (scrollBar is not null) scrollBar.Value = 1f;
        if (content is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    public void DestroyAllTrinkets()
    {
        // Squares are found by tag, not through the content, so a square without SquareTag would
        // stay behind. Each flash is stopped before its square goes.
        foreach (var s in GameObject.FindGameObjectsWithTag(SquareTag))
        {
            s.GetComponent<TrinketApplySquare>()?.KillFlash();
            GameObject.Destroy(s);
        }
    }

    public void RefreshContents()
    {
        if (myDragon is null) return;
        DestroyAllTrinkets();
        InstantiateAllTrinkets(myDragon);
    }

    public void RefreshSelectedTrinketInformation()
    {
        if (selectedTrinket is not { } t)
        {
            if (trinketName is not null) trinketName.Content = "";
            if (desc is not null) desc.Content = "";
            equipButton?.SetActive(false);
            unequipButton?.SetActive(false);
            return;
        }
        if (trinketName is not null) trinketName.Content = t.ItemName;
        if (desc is not null) desc.Content = t.ItemDescriptionColored;
        // The worn trinket offers only taking off and another offers only putting on, so the two
        // buttons cannot show together.
        bool own = myDragon is not null && ReferenceEquals(myDragon.trinket, t);
        unequipButton?.SetActive(own);
        equipButton?.SetActive(!own);
    }

    private static void RefreshPage(Wyrmling dragon) =>
        GameObject.Find(DragonInformationBottom.ObjectName)?.GetComponent<DragonInformationBottom>()?.RefreshContents(dragon);

    /// <summary>
    /// Works on the selected trinket and does nothing, not even a sound, when there is no creature
    /// or no selection.
    /// </summary>
    public void EquipTrinket()
    {
        if (myDragon is not { } c || selectedTrinket is not { } t) return;
        Sound?.PlayTab();
        TrinketMoves.PutOn(c, t);
        RefreshPage(c);
    }

    public void UnequipTrinket()
    {
        // Takes off what the creature wears, whatever is selected; a creature without a trinket
        // ends it here.
        if (myDragon is not { } c || c.trinket is not { } own) return;
        Sound?.PlayCancel();
        TrinketMoves.TakeOff(own);
        RefreshPage(c);
    }
}
