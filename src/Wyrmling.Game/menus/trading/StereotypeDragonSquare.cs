/*
 * Shows one creature on the equip page and lets a click select it. SetTeamDragon or SetBoxDragon
 * fills the square through the shared SetDragon, which sets the frame and cover sprites and then
 * draws the card icons. From then on Update recolours the square by comparing its creature with
 * the menu's SelectedDragon, so selection is read from the menu and not stored here.
 */
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>A creature square of the persona-card menu: the creature's picture and its three cards, orange for the team, brown for the box.</summary>
public sealed class StereotypeDragonSquare : Component
{
    public static readonly Color Grey = new(0.45f, 0.45f, 0.5f, 1f);

    public PlayerInformation.Wyrmling? myDragon;
    public Image? dragonPic, border, cover;
    public Sprite? borderOrange, coverOrange, borderBrown, coverBrown;
    public Image?[] stereotypeBacks = new Image?[3], stereotypes = new Image?[3];
    public ScrollFix? trigger;

    private StereotypeMenu? menu;
    /// <summary>
    /// Looked up by object name on first use and then kept; a failed lookup leaves the field null,
    /// so the next read tries again.
    /// </summary>
    private StereotypeMenu? Menu => menu ??= GameObject.Find(StereotypeMenu.ObjectName)?.GetComponent<StereotypeMenu>();

    /// <summary>
    /// Reference identity, so two creatures with equal data don't both light up.
    /// </summary>
    public bool IsSelected => myDragon is not null && Menu is { } m && ReferenceEquals(m.SelectedDragon, myDragon);

    static StereotypeDragonSquare()
    {
        Operations.Register<StereotypeDragonSquare>(nameof(ClickSquare), s => s.ClickSquare());
    }

    protected override void Update() => UpdateColor();

    public void SetTeamDragon(PlayerInformation.Wyrmling dragon) => SetDragon(dragon, borderOrange, coverOrange);

    public void SetBoxDragon(PlayerInformation.Wyrmling dragon) => SetDragon(dragon, borderBrown, coverBrown);

    private void SetDragon(PlayerInformation.Wyrmling dragon, Sprite? borderSprite, Sprite? coverSprite)
    {
        myDragon = dragon;
        if (border is not null) border.Sprite = borderSprite;
        if (cover is not null) cover.Sprite = coverSprite;
        if (dragonPic is not null) dragonPic.Sprite = RecordIcons.CreatureCard(dragon);
        SetStereotypes();
    }

    public void SetStereotypes()
    {
        if (myDragon is null) return;
        for (int i = 0; i < stereotypes.Length; i++)
        {
            if (stereotypes[i] is not { } pic) continue;
            // The creature needs at least as many card slots as there are pictures. An empty slot
            // gets a clear colour so that no blank picture shows.
            var card = myDragon.stereotypes[i];
            pic.Sprite = card is null ? null : RecordIcons.Item(card);
            pic.Color = card is null ? Color.Clear : Color.White;
        }
    }

    public void UpdateColor()
    {
        var c = IsSelected ? Color.White : Grey;
        if (dragonPic is not null) dragonPic.Color = c;
        foreach (var back in stereotypeBacks)
            if (back is not null) back.Color = c;
        if (myDragon is null) return;
        // Empty slots must stay clear here too, since this also runs after SetStereotypes and
        // would otherwise tint a picture that has no sprite.
        for (int i = 0; i < stereotypes.Length; i++)
            if (stereotypes[i] is { } pic) pic.Color = myDragon.stereotypes[i] is null ? Color.Clear : c;
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger is not null) trigger.Scroll = scroll;
    }

    public void ClickSquare()
    {
        if (myDragon is not null) Menu?.SelectDragon(myDragon);
    }
}
