/*
 * Shows one learnable skill on the bestiary's species page and its tooltip. MainMenuBestiary calls
 * SetSkill for each button, and the show and hide methods then create and destroy a tooltip for
 * the stored skill.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>A learnable skill of a species in the bestiary: category, cost and icon, and its tooltip on hover.</summary>
public sealed class SkillInBestiary : Component
{
    public const int TooltipOrder = 25;

    public Image? skillCategory;
    public Sprite?[] categorySprites = new Sprite?[3];
    public Text? costText;
    public Image? skillIcon;
    public ItemSkill? mySkill;
    public GameObject? floatingWindowTemplate;
    public FloatingWindow? floatingWindow;

    /// <summary>
    /// Null hides the whole button, so one set of buttons serves species with fewer skills.
    /// </summary>
    public void SetSkill(ItemSkill? skill)
    {
        mySkill = skill;
        GameObject.SetActive(skill is not null);
        if (skill is null) return;
        // Categories count from 1 and the sprites from 0, so category 3 uses index 2. A category
        // outside 1 to 3 leaves the previous sprite in place.
        if (skillCategory is not null && skill.category is >= 1 and <= 3) skillCategory.Sprite = categorySprites[skill.category - 1];
        if (costText is not null) costText.Content = skill.cost.ToString(CultureInfo.InvariantCulture);
        if (skillIcon is not null) skillIcon.Sprite = RecordIcons.Skill(skill);
    }

    /// <summary>
    /// Creates a new window under this button each time, then sets its order and its skill before
    /// showing it.
    /// </summary>
    public void ShowFloatingWindow()
    {
        if (mySkill is null || floatingWindowTemplate is null) return;
        floatingWindow = GameObject.Instantiate(floatingWindowTemplate, Transform).GetComponent<FloatingWindow>();
        if (floatingWindow is null) return;
        MenuShell.SetOrder(floatingWindow.GameObject, TooltipOrder);
        floatingWindow.SetSkill(mySkill);
        floatingWindow.Show(178f);
    }

    public void HideFloatingWindow()
    {
        // The window may already have been destroyed by other means, so that is checked before
        // destroying it here.
        if (floatingWindow is { IsDestroyed: false } w) GameObject.Destroy(w.GameObject);
        floatingWindow = null;
    }
}
