/*
 * Shows one slot of the skill bar from the active creature's skill at that index. Awake finds the
 * battle model's object, Update recolours icon, background and button from the model's rule each
 * frame, and RefreshContents changes sprites and cost only when called, as SkillSlots does. Hide
 * and Show form a pair: Hide raises isTweening and the end of Show clears it through EndShow, so
 * Update leaves the icon's colour alone until a Show has finished. SkillTrigger on the same object
 * reads the slot's state from here.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The look of one skill slot: category and skill icons, cost, the usable and unusable backgrounds, and the fades
/// of a swap. While it fades (<see cref="isTweening"/>) the icon colour is left to the tweens and hovering opens nothing.
/// </summary>
public sealed class SkillButton : Component
{
    public const string EmptyCost = "—";

    public int index;
    public Image? categoryIcon;
    public Image? skillIcon;
    public Sprite? backgroundNormal, backgroundHover;
    public Sprite? physicalIcon, phantomIcon, supportIcon, nullIcon;
    public GameObject? model;
    public Text? costText;
    public Image?[] Borders = new Image?[4];
    public GameObject? Window;
    public Image? button;
    public bool isTweening;

    public Wyrmling Dragon => Player.Team.ActiveDragon;
    /// <summary>
    /// Null without an active creature or with an index outside 0 to 3, so callers can treat a
    /// missing creature, a bad index and an empty slot alike.
    /// </summary>
    public ItemSkill? mySkill => Player.Team.ActiveOrNone is { } d && index is >= 0 and < 4 ? d.SkillsNow[index] : null;
    public bool haveSkillinSlot => mySkill is not null;
    /// <summary>
    /// Checks that the model's object still exists before using the component kept in modelKept;
    /// once it is destroyed this gives null, and CanUse then answers false.
    /// </summary>
    public BattleManagerModel? Model => model is { IsDestroyed: false } ? model.GetComponent(ref modelKept) : null;
    private BattleManagerModel? modelKept;
    public bool CanUseSkill => Player.Team.ActiveOrNone is { } d && CanUse(d, SlotOf(d));

    // The slot's skill of the active creature, and the model's rule for it: read several times a frame, so the
    // creature is looked up once for both.
    private ItemSkill? SlotOf(Wyrmling d) => index is >= 0 and < 4 ? d.SkillsNow[index] : null;
    private bool CanUse(Wyrmling d, ItemSkill? skill) => skill is not null && Model is { } m && m.CanUseSkill(d, skill, true);
    public bool IsTweening => isTweening;

    public Color iconColor => CanUseSkill ? Color.White : haveSkillinSlot ? BattleControls.Grey : Color.Clear;
    public Color textColor => haveSkillinSlot ? Color.White : Color.Clear;

    /// <summary>The slot's own image (its background).</summary>
    public Image? OwnImage => GameObject.GetComponent(ref ownImageKept);
    private Image? ownImageKept;

    protected override void Awake() => model = GameObject.Find(BattleManagerModel.ObjectName);

    protected override void Update()
    {
        var d = Player.Team.ActiveOrNone;
        var skill = d is null ? null : SlotOf(d);
        bool usable = d is not null && CanUse(d, skill);
        // An empty slot is skipped here because RefreshContents has already cleared its icon.
        // During a pause the icon stays white even when the skill can't be used, while the
        // background and button below still follow the usable flag.
        if (!isTweening && skillIcon is not null && skill is not null)
            skillIcon.Color = usable || Model is { IsPaused: true } ? Color.White : BattleControls.Grey;
        if (OwnImage is { } own) own.Sprite = usable ? backgroundHover : backgroundNormal;
        if (button is not null) button.Color = usable ? Color.White : Color.Clear;
    }

    public void RefreshContents()
    {
        if (mySkill is { } skill)
        {
            // A category other than 1, 2 or 3 keeps the sprite already shown.
            if (categoryIcon is not null)
                categoryIcon.Sprite = skill.category switch { 1 => physicalIcon, 2 => phantomIcon, 3 => supportIcon, _ => categoryIcon.Sprite };
            if (skillIcon is not null) skillIcon.Sprite = RecordIcons.Skill(skill);
            if (costText is not null) costText.Content = skill.cost.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (categoryIcon is not null) categoryIcon.Sprite = nullIcon;
        if (skillIcon is not null)
        {
            skillIcon.Sprite = null;
            skillIcon.Color = Color.Clear;
        }
        if (costText is not null)
        {
            costText.Color = Color.Clear;
            costText.Content = EmptyCost;
        }
    }

    public void Hide()
    {
        // Raised before the tweens start, so that Update doesn't write the icon's colour over the
        // fade.
        isTweening = true;
        // Closed here because SkillTrigger's pointer exit does nothing while isTweening is set,
        // and the window would otherwise stay open.
        GetComponent<SkillTrigger>()?.HideFloatingWindow();
        OwnImage?.TweenColor(Color.Clear, 0.25f);
        categoryIcon?.TweenColor(Color.Clear, 0.25f);
        skillIcon?.TweenColor(Color.Clear, 0.25f);
        costText?.TweenColor(Color.Clear, 0.25f);
    }

    public void Show()
    {
        OwnImage?.TweenColor(Color.White, 0.25f);
        categoryIcon?.TweenColor(Color.White, 0.25f);
        // The target is read once, as the fade starts; a change in usability during the fade shows
        // only when Update takes over again.
        skillIcon?.TweenColor(iconColor, 0.25f);
        if (costText is null)
        {
            // With no cost text there is no tween to carry the callback, so the fade state ends at
            // once instead of staying set.
            EndShow();
            return;
        }
        costText.TweenColor(textColor, 0.25f).OnComplete(EndShow);
    }

    private void EndShow()
    {
        isTweening = false;
        // A pointer that entered during the fade opened nothing then, so a window is opened now if
        // it is still over a filled slot.
        if (GetComponent<SkillTrigger>() is { inButton: true } trigger && haveSkillinSlot) trigger.ShowFloatingWindow();
    }

    // The frame pieces' out and in positions, in canvas units.
    private static readonly Vector2[] BorderOut = { new(-43.8f, 22.3f), new(-57.2f, -5.3f), new(43.8f, -22.3f), new(57.2f, 5.3f) };
    private static readonly Vector2[] BorderIn = { new(-33.8f, 32.3f), new(-47.2f, -15.3f), new(33.8f, -32.3f), new(47.2f, 15.3f) };

    /// <summary>
    /// Pieces count from 1, and any other number gives zero. Each piece travels 10 units on both
    /// axes between the two tables: piece 1 goes from (-43.8, 22.3) out to (-33.8, 32.3) in.
    /// </summary>
    public static Vector2 OutPosOfBorderN(int n) => n is >= 1 and <= 4 ? BorderOut[n - 1] : Vector2.Zero;
    public static Vector2 InPosOfBorderN(int n) => n is >= 1 and <= 4 ? BorderIn[n - 1] : Vector2.Zero;
}
