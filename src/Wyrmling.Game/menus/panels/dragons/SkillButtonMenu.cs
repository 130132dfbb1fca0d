/*
 * Draws one skill slot and opens or closes the list from which its skill is replaced. SetSkill
 * fills the slot; ClickSkill raises it, shows the dimming layer and has SkillApplyWindow build the
 * rows, and CancelApply undoes those steps. Whether the list is open is read from the window's
 * active flag, not kept in a field. The highlight is decided in Awake, and ShinyLayers adjusts its
 * draw order whenever the slot is filled, opened or closed.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// One of the detail page's four skill slots; a click opens the list of the creature's other learned skills over
/// the dimming layer. In a build-mode game the slots shine until the first skill change.
/// </summary>
public sealed class SkillButtonMenu : Component
{
    /// <summary>
    /// Name of the variable that SkillsLearned sets to true on a skill change; while it is false,
    /// Awake lights the slots in build mode.
    /// </summary>
    public const string BuildModeSkillChanged = "构筑模式换技能";
    public static readonly Color ShinyColor = new(1f, 0.85f, 0.45f, 1f);

    public Image? skillCategory, skillIcon;
    public Text? skillCost;
    /// <summary>Category pictures: 1 physical, 2 phantom, 3 support.</summary>
    public Sprite?[] skillCategoryIcons = new Sprite?[3];
    public GameObject? nullIcon;
    public ItemSkill? mySkill;
    public SkillApplyWindow? myApplyWindow;
    public GameObject? floatingWindowTemplate;
    public FloatingWindow? floatingWindow;
    public GameObject? blackBase;
    public Wyrmling? myDragon;
    public Scrollbar? scrollBar;
    public Image? skillButtonBackground;
    /// <summary>The highlight of a build-mode game (a material in the scenes; a glow here).</summary>
    public bool shiny;
    public GameObject?[] setLayerWhenShiny = Array.Empty<GameObject?>();

    static SkillButtonMenu()
    {
        Operations.Register<SkillButtonMenu>(nameof(ClickSkill), s => s.ClickSkill());
        Operations.Register<SkillButtonMenu>(nameof(ShowSkillFloatingWindow), s => s.ShowSkillFloatingWindow());
        Operations.Register<SkillButtonMenu>(nameof(HideSkillFloatingWindow), s => s.HideSkillFloatingWindow());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>
    /// False without a window, so code that runs only when this is true may use myApplyWindow
    /// without a null check.
    /// </summary>
    private bool ListOpen => myApplyWindow is not null && myApplyWindow.GameObject.ActiveSelf;

    protected override void Awake()
    {
        if (Player.BuildMode && Player.VariableIs(BuildModeSkillChanged, false))
        {
            shiny = true;
            if (skillButtonBackground is not null) skillButtonBackground.Tint = ShinyColor;
        }
        else DestroyCanvas();
    }

    /// <summary>
    /// The list starts closed, whatever state the scene left it in.
    /// </summary>
    protected override void Start() => myApplyWindow?.GameObject.SetActive(false);

    /// <summary>Drops the highlight and the raised layers that came with it.</summary>
    public void DestroyCanvas()
    {
        shiny = false;
        if (skillButtonBackground is not null) skillButtonBackground.Tint = Color.White;
        foreach (var o in setLayerWhenShiny)
        {
            if (o?.GetComponent<Canvas>() is { } c) GameObject.Destroy(c);
            if (o?.GetComponent<GraphicRaycaster>() is { } r) GameObject.Destroy(r);
        }
    }

    /// <summary>
    /// Moves the listed objects to the given order while the slot shines: 24 at rest, 26 with the
    /// list open. Once shiny is false, it removes their canvases instead.
    /// </summary>
    private void ShinyLayers(int order)
    {
        if (!shiny)
        {
            DestroyCanvas();
            return;
        }
        foreach (var o in setLayerWhenShiny)
            if (o is not null) MenuShell.SetOrder(o, order);
    }

    public void SetSkill(ItemSkill? skill)
    {
        mySkill = skill;
        if (skill is not null)
        {
            if (skillCategory is not null)
            {
                skillCategory.GameObject.SetActive(true);
                // Categories count from 1 and the array from 0, so category 3 takes index 2. A
                // category outside 1 to 3 keeps the previous picture.
                if (skill.category is >= 1 and <= 3) skillCategory.Sprite = skillCategoryIcons[skill.category - 1];
            }
            if (skillIcon is not null)
            {
                skillIcon.GameObject.SetActive(true);
                skillIcon.Sprite = RecordIcons.Skill(skill);
            }
            if (skillCost is not null)
            {
                skillCost.GameObject.SetActive(true);
                skillCost.Content = skill.cost.ToString(CultureInfo.InvariantCulture);
            }
            nullIcon?.SetActive(false);
        }
        else
        {
            // An empty slot hides picture, icon and cost and shows the placeholder; the branch
            // above switches them back on when a skill returns.
            skillCategory?.GameObject.SetActive(false);
            skillIcon?.GameObject.SetActive(false);
            skillCost?.GameObject.SetActive(false);
            nullIcon?.SetActive(true);
        }
        ShinyLayers(24);
    }

    public void ShowSkillFloatingWindow()
    {
        // An empty slot has nothing to describe, so no window is made.
        if (mySkill is null || floatingWindowTemplate is null) return;
        floatingWindow = GameObject.Instantiate(floatingWindowTemplate, Transform).GetComponent<FloatingWindow>();
        if (floatingWindow is null) return;
        MenuShell.SetOrder(floatingWindow.GameObject, DragonInformationBottom.TooltipOrder);
        floatingWindow.SetSkill(mySkill);
        floatingWindow.Show(110f);
    }

    public void HideSkillFloatingWindow()
    {
        // Skips a window that is already destroyed and forgets the reference in either case.
        if (floatingWindow is { IsDestroyed: false } w) GameObject.Destroy(w.GameObject);
        floatingWindow = null;
    }

    public void ClickSkill()
    {
        // An empty slot cannot open the list, since the rows need a skill to replace.
        if (mySkill is null || myDragon is null)
        {
            Sound?.PlayBanned();
            return;
        }
        // A click while the list is open closes it, so rows are not built twice.
        if (ListOpen)
        {
            CancelApply(true);
            return;
        }
        Sound?.PlayConfirm();
        blackBase?.SetActive(true);
        // Lifts the slot while the dimming layer is up; CancelApply puts it back to RestOrder.
        MenuShell.SetOrder(GameObject, DragonInformationBottom.RaisedOrder);
        myApplyWindow?.GameObject.SetActive(true);
        if (scrollBar is not null) scrollBar.Value = 1f;
        // Passes the current skill as the one to replace and this slot as the owner of the rows.
        myApplyWindow?.InstantiateAllSkills(mySkill, myDragon, this);
        ShinyLayers(26);
    }

    public void CancelApply(bool useSE)
    {
        // Does nothing when the list is closed, so it can be called without checking first; useSE
        // only decides whether the cancel sound plays.
        if (!ListOpen) return;
        if (useSE) Sound?.PlayCancel();
        if (scrollBar is not null) scrollBar.Value = 1f;
        blackBase?.SetActive(false);
        myApplyWindow!.DestroyAllSkills();
        myApplyWindow.GameObject.SetActive(false);
        MenuShell.SetOrder(GameObject, DragonInformationBottom.RestOrder);
        ShinyLayers(24);
    }
}
