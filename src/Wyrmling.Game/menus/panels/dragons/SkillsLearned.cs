/*
 * Draws one learned skill and writes the player's choice into the creature's SkillsNow array.
 * SkillApplyWindow sets applyWindow and skillButton and then calls SetSkill, which offers either
 * apply or exchange. Both clicks find slots by item name, change the array and finish with
 * RefreshPage, which redraws the detail page from the creature.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>
/// A row of a slot's skill list: put this skill into the slot, or, when it already sits in another slot, exchange
/// the two slots. Either moves the skill lesson on (story progress 6 to 7).
/// </summary>
public sealed class SkillsLearned : Component
{
    public const int LessonProgress = 6;

    public Image? background;
    public Text? skillName;
    public Image? skillIcon;
    public GameObject? exchangeButton, applyButton;
    public Text? spCost, power, desc;
    public ItemSkill? mySkill, originalSkill;
    public SkillApplyWindow? applyWindow;
    public SkillButtonMenu? skillButton;
    public Sprite? skillBackgroundBlack, skillBackgroundOrange;
    public Wyrmling? myDragon;

    static SkillsLearned()
    {
        Operations.Register<SkillsLearned>(nameof(ClickApply), s => s.ClickApply());
        Operations.Register<SkillsLearned>(nameof(ClickExchange), s => s.ClickExchange());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    /// <summary>
    /// Languages other than Chinese and English keep the font size the text already has.
    /// </summary>
    protected override void Start()
    {
        if (skillName is null) return;
        if (Player.Language == Player.Chinese) skillName.FontSize = 30;
        else if (Player.Language == Player.English) skillName.FontSize = 26;
    }

    public void SetSkill(ItemSkill skill, Wyrmling dragon)
    {
        // Taken from the window, which must be set by now; if this stays null, both clicks do
        // nothing.
        originalSkill = applyWindow?.originalSkill;
        mySkill = skill;
        myDragon = dragon;
        if (skillName is not null) skillName.Content = skill.ItemName;
        if (skillIcon is not null) skillIcon.Sprite = RecordIcons.Skill(skill);
        if (spCost is not null) spCost.Content = PhraseLookup.Description("消耗标识") + skill.cost.ToString(CultureInfo.InvariantCulture);
        if (power is not null) power.Content = PhraseLookup.Description("威力标识") + skill.power.ToString(CultureInfo.InvariantCulture);
        // Gives type and category in brackets, then the description; skills that are not support
        // get an extra opening sentence. The non-breaking space keeps the bracket and the
        // following word on one line.
        if (desc is not null)
            desc.Content = "[" + PhraseLookup.Description(skill.TypeName) + PhraseLookup.Description("悬浮窗分割符") + PhraseLookup.Description(skill.CategoryName)
                + "]\u00A0" + (skill.IsSupport ? "" : PhraseLookup.Description("向对手造成直接伤害首句")) + skill.ItemDescriptionColored;
        // Decides between the two buttons: a skill already in a slot can only be exchanged, which
        // keeps it from filling two slots. Empty slots count as no match.
        bool inSlot = dragon.SkillsNow.Any(s => s?.itemName == skill.itemName);
        if (background is not null) background.Sprite = inSlot ? skillBackgroundOrange : skillBackgroundBlack;
        exchangeButton?.SetActive(inSlot);
        applyButton?.SetActive(!inSlot);
    }

    /// <summary>
    /// Progress moves only when it is exactly 6, so later skill changes leave it alone. In build
    /// mode it also records the change that keeps slots from lighting up in a later Awake.
    /// </summary>
    private static void Lesson()
    {
        if (Player.StoryProgress == LessonProgress) Player.StoryProgress = LessonProgress + 1;
        if (Player.BuildMode) Player.SetVariable(SkillButtonMenu.BuildModeSkillChanged, true);
    }

    private static ItemSkill? Copy(ItemSkill skill) => ItemSystemUtility.GetItemCopy(skill.itemName, ItemType.Skill) as ItemSkill;

    public void ClickApply()
    {
        if (mySkill is null || myDragon is null || originalSkill is null) return;
        Lesson();
        Sound?.PlayConfirm();
        var slots = myDragon.SkillsNow;
        // Overwrites the slot that holds the original skill; empty slots are passed over.
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] is { } s && s.itemName == originalSkill.itemName) slots[i] = Copy(mySkill);
        RefreshPage();
    }

    public void ClickExchange()
    {
        if (mySkill is null || myDragon is null || originalSkill is null) return;
        Lesson();
        Sound?.PlayTab();
        var slots = myDragon.SkillsNow;
        // Finds this skill's slot before anything is written. With slots A, B, C, D, original D
        // and this skill B, k is 1, slot 3 becomes B and slot 1 becomes D, giving A, D, C, B.
        // Searching after the write would find B in slot 3 and put D straight back there.
        int k = 0;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i]?.itemName == mySkill.itemName) k = i;
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] is { } s && s.itemName == originalSkill.itemName) slots[i] = Copy(mySkill);
        slots[k] = Copy(originalSkill);
        RefreshPage();
    }

    private void RefreshPage()
    {
        // Looks the page up by name on each call; if it is not found, the array stays changed and
        // only the redraw is skipped.
        if (myDragon is not null) GameObject.Find(DragonInformationBottom.ObjectName)?.GetComponent<DragonInformationBottom>()?.RefreshContents(myDragon);
    }
}
