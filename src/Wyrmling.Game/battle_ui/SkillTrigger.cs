/*
 * Turns pointer and key input on a slot into casts and window calls, taking the slot's state from
 * the SkillButton that must sit on the same object. Left clicks and the keys read by SkillSlots
 * both end in ClickButton. Separately, Update compares usability with the previous frame and plays
 * the border animation when it changes.
 */
namespace Wyrmling.Game.BattleUi;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The input of one skill slot: a primary click or the slot's key casts, the pointer opens the skill's window,
/// and the frame animates the moment the skill becomes usable.
/// </summary>
public sealed partial class SkillTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool inButton;
    public GameObject? floatingWindow;
    public bool canUseSkillBefore;

    // Asked several times a frame.
    private SkillButton Slot => GameObject.GetComponent(ref slotKept)!;
    private SkillButton? slotKept;
    public bool InButton => inButton;
    public ItemSkill? mySkill => Slot.mySkill;
    public int index => Slot.index;
    public Image?[] myBorders => Slot.Borders;
    public GameObject? myWindow => Slot.Window;
    public BattleManagerModel? model => Slot.Model;
    public bool haveSkillinSlot => Slot.haveSkillinSlot;
    public bool canUseSkill => Slot.CanUseSkill;
    public bool isTweening => Slot.IsTweening;

    /// <summary>
    /// The flag decides whether a refused cast is heard: clicks and fresh key presses pass true,
    /// while a held key passes false each frame and would otherwise repeat the sound. Automatic
    /// battle control refuses the cast even when the skill is usable.
    /// </summary>
    public void ClickButton(bool playBannedSE)
    {
        if (canUseSkill && !Player.IsAutoControlBattle) model?.PlayerCastSkill(index);
        else if (playBannedSE) BattleControls.PlayBanned(model);
    }

    protected override void Update()
    {
        bool now = canUseSkill;
        if (now && !canUseSkillBefore) ShowAllBorders();
        else if (!now && canUseSkillBefore) HideAllBorders();
        // Stored after the comparison, so each change starts one animation rather than restarting
        // it every frame.
        canUseSkillBefore = now;
    }

    private void ShowAllBorders() => AnimateBorders(Color.Clear, Color.White, SkillButton.OutPosOfBorderN, SkillButton.InPosOfBorderN);

    private void HideAllBorders() => AnimateBorders(Color.White, Color.Clear, SkillButton.InPosOfBorderN, SkillButton.OutPosOfBorderN);

    private void AnimateBorders(Color from, Color to, Func<int, System.Numerics.Vector2> start, Func<int, System.Numerics.Vector2> end)
    {
        var borders = myBorders;
        for (int i = 0; i < borders.Length; i++)
        {
            if (borders[i] is not { } border) continue;
            border.Color = from;
            border.TweenColor(to, 0.25f);
            // Set outright before the tween, so the piece starts from the same place wherever it
            // stood. Array positions count from 0 and the tables from 1, hence i + 1.
            border.RectTransform.AnchoredPosition = start(i + 1);
            border.RectTransform.TweenAnchorPos(end(i + 1), 0.25f);
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) ClickButton(true);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        inButton = true;
        if (haveSkillinSlot && !isTweening) ShowFloatingWindow();
    }

    public void OnPointerExit(PointerEventData data)
    {
        inButton = false;
        // During a fade there is nothing to close, since SkillButton.Hide has already done it.
        if (haveSkillinSlot && !isTweening) HideFloatingWindow();
    }
}
