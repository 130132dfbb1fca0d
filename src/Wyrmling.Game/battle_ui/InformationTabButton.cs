/*
 * Shows one tab of the information panel's column and passes its clicks on to the panel. Once the
 * template has filled the references, SetZongHeContent makes it the overview or SetDragonContent
 * ties it to a creature, and RefreshMarks redraws what depends on that creature's current state.
 * Lighten and Darken switch between two fixed layouts, moving mask, background, marks and head
 * together. Click does not light the tab itself; it writes the index to the TeamButton.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Dragon = PlayerInformation.Wyrmling;

/// <summary>One tab of the information panel: the overview, or one creature with its side, stance and active mark.</summary>
public sealed class InformationTabButton : Component
{
    /// <summary>
    /// Each pair is the dark and the lit layout and must change together. The tab picture is 348
    /// wide, so the dark mask of 265 cuts off its pointed right end and the lit one of 458 shows it
    /// whole.
    /// </summary>
    public static readonly Vector2 NormalMask = new(265, 100), LitMask = new(458, 100);
    public static readonly Vector2 NormalBackground = new(165, 0), LitBackground = new(174, 0);
    public static readonly Vector2 NormalMarks = new(32.8f, 0), LitMarks = new(7.8f, 0);
    public static readonly Vector2 NormalHead = new(-12.2f, 0), LitHead = new(-34.7f, 0);
    public static readonly Vector2 NameWithType = new(-62, -20.7f), NameWithoutType = new(-80, -20.7f);
    public static readonly Color EnemyHead = new(1f, 0.7f, 0.3f, 0.9f);
    public const int LitSortingOrder = 100;

    public Canvas? container;
    public Text? dragonName;
    public Image? dragonHead;
    public Image? teamMark;
    public Sprite? playerMark, enemyMark;
    public GameObject? zongHe;
    public Image? tabBackground;
    public Sprite? normalTab, lightenTab;
    public RectTransform? layerMask;
    public RectTransform? activeMarkBlue, activeMarkYellow;
    public RectTransform? dragonHeadMask;
    public Image? typeMark;
    /// <summary>
    /// Indexed by creature type, 0 to 3.
    /// </summary>
    public Sprite?[] typeSprites = new Sprite?[4];
    public int index;
    public Dragon? myDragon;

    /// <summary>
    /// Runs before the first tab instance exists, so the names are registered by the time
    /// TabTemplate hands them to ControlButton.On.
    /// </summary>
    static InformationTabButton()
    {
        Operations.Register<InformationTabButton>(nameof(Click), t => t.Click());
        Operations.Register<InformationTabButton>(nameof(Hover), t => t.Hover());
        Operations.Register<InformationTabButton>(nameof(NotHover), t => t.NotHover());
    }

    public int Index => index;
    public Dragon? Dragon => myDragon;

    /// <summary>
    /// Leaves myDragon null, which RefreshMarks takes as the sign of the overview. Neither this nor
    /// SetDragonContent undoes the other, so a tab is filled by one of them only.
    /// </summary>
    public void SetZongHeContent()
    {
        activeMarkBlue?.GameObject.SetActive(false);
        activeMarkYellow?.GameObject.SetActive(false);
        dragonHeadMask?.GameObject.SetActive(false);
    }

    public void SetDragonContent(Dragon dragon)
    {
        myDragon = dragon;
        zongHe?.SetActive(false);
        if (dragonName is not null) dragonName.Content = dragon.ItemName;
        if (dragonHead is not null) dragonHead.Sprite = RecordIcons.CreatureCard(dragon);
        RefreshMarks();
    }

    /// <summary>
    /// Call again when the active creature or a type changes; nothing here watches for it.
    /// </summary>
    public void RefreshMarks()
    {
        if (myDragon is not { } d)
        {
            activeMarkBlue?.GameObject.SetActive(false);
            activeMarkYellow?.GameObject.SetActive(false);
            typeMark?.GameObject.SetActive(false);
            return;
        }
        if (typeMark is not null)
        {
            if (d.type != 0)
            {
                typeMark.Color = Color.White;
                // The clamp keeps the index inside the array: type 5 would show picture 3.
                typeMark.Sprite = typeSprites[Math.Clamp(d.type, 0, 3)];
            }
            else typeMark.Color = Color.Clear;
        }
        if (dragonName is not null) dragonName.RectTransform.AnchoredPosition = d.type != 0 ? NameWithType : NameWithoutType;
        bool player = d.IsPlayer;
        if (dragonHead is not null) dragonHead.Color = player ? Color.White : EnemyHead;
        if (teamMark is not null) teamMark.Sprite = player ? playerMark : enemyMark;
        // Compared by reference, so of two equal creatures in a team only the one in play is
        // marked; blue can light only for the player's side, yellow only for the enemy's.
        activeMarkBlue?.GameObject.SetActive(player && ReferenceEquals(Player.Team.ActiveOrNone, d));
        activeMarkYellow?.GameObject.SetActive(!player && ReferenceEquals(Enemy.Team.ActiveOrNone, d));
    }

    public void Click()
    {
        // The search includes inactive objects, so a hidden button is still found. If there is
        // none, the sound plays but no tab is chosen.
        if (GameObject.Find(TeamButton.ObjectName, includeInactive: true)?.GetComponent<TeamButton>() is { } panel) panel.Index = index;
        SEPlayer.InScene()?.PlayTab();
    }

    public void Lighten()
    {
        LayerUp();
        if (tabBackground is not null)
        {
            tabBackground.Sprite = lightenTab;
            tabBackground.RectTransform.AnchoredPosition = LitBackground;
        }
        Place(LitMarks, LitHead);
    }

    public void Darken()
    {
        LayerDown();
        if (tabBackground is not null)
        {
            tabBackground.Sprite = normalTab;
            tabBackground.RectTransform.AnchoredPosition = NormalBackground;
        }
        Place(NormalMarks, NormalHead);
    }

    private void Place(Vector2 marks, Vector2 head)
    {
        if (activeMarkBlue is not null) activeMarkBlue.AnchoredPosition = marks;
        if (activeMarkYellow is not null) activeMarkYellow.AnchoredPosition = marks;
        if (dragonHeadMask is not null) dragonHeadMask.AnchoredPosition = head;
    }

    public void LayerUp()
    {
        if (layerMask is not null) layerMask.SizeDelta = LitMask;
        if (container is not null)
        {
            container.OverrideSorting = true;
            container.SortingOrder = LitSortingOrder;
        }
    }

    /// <summary>
    /// Only the override flag is cleared; the sorting order keeps its value until LayerUp sets it
    /// again.
    /// </summary>
    public void LayerDown()
    {
        if (layerMask is not null) layerMask.SizeDelta = NormalMask;
        if (container is not null) container.OverrideSorting = false;
    }

    /// <summary>
    /// Empty, so hovering leaves the look to Lighten and Darken, but the name is registered and
    /// bound by TabTemplate and must stay.
    /// </summary>
    public void Hover() { }

    public void NotHover() { }
}
