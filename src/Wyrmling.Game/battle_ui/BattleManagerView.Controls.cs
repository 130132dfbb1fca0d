namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

// The frozen mask and the system buttons: the presenter owns exactly one mask, from the encounter to the closing
// white, and shows or hides the buttons around every action.
public sealed partial class BattleManagerView
{
    /// <summary>Story progress from which the system buttons appear when the battle turns normal.</summary>
    public const int SystemButtonsFromProgress = 4;

    /// <summary>Story progress from which the information button comes with them.</summary>
    public const int TeamButtonFromProgress = 7;

    private FrozenMask? Mask => frozenMask is { IsDestroyed: false } m ? m.GetComponent<FrozenMask>() : null;
    private SystemButtons? Buttons => systemButtons is { IsDestroyed: false } b ? b.GetComponent<SystemButtons>() : null;

    private FrozenMask? NewMask()
    {
        if (frozenMask is { IsDestroyed: false } old) GameObject.Destroy(old);
        frozenMask = null;
        if (frozenMaskTemplate is null) return null;
        frozenMask = GameObject.Instantiate(frozenMaskTemplate, Vector3.Zero, frozenMaskTemplate.Transform.Rotation);
        foreach (var part in frozenMask.SelfAndDescendants()) part.Layer = MaskLayer;
        return frozenMask.GetComponent<FrozenMask>();
    }

    public void ShowFrozenMaskInitialize()
    {
        var mask = NewMask();
        if (mask is null)
        {
            // Without a mask the opening keeps its timing, so the battle still starts.
            StartRoutine(InterimOverlay.Encounter());
            return;
        }
        mask.escapeAsk?.SetActive(false);
        StartRoutine(mask.ShowEncounterAnim());
    }

    public void ShowFrozenMask(bool fromPause) => NewMask()?.PrepareAsVeil(FrozenMask.EscapeVeil, fromPause);

    public void ShowEscapeAsk() => Mask?.ShowEscapeAsk();

    public void HideFrozenMask()
    {
        if (Mask is not { } mask)
        {
            StartRoutine(InterimOverlay.HideMask());
            return;
        }
        StartRoutine(mask.fromPause ? mask.HideAndDestroyFromPause() : mask.HideAndDestroy(true));
    }

    public void HideFrozenMaskAndEscape()
    {
        if (Mask is { } mask) StartRoutine(mask.HideAndDestroy(false));
    }

    public void ShowTerminateAnimation() => StartRoutine(TerminateAnimation());

    private IEnumerator TerminateAnimation()
    {
        if (NewMask() is { } mask)
        {
            mask.PrepareAsVeil(Color.Clear, false);
            mask.Veil?.TweenColor(Color.White, 0.5f);
            mask.TerminateScrollParticles();
        }
        yield return new WaitForSeconds(0.5f);
    }

    public void TheMomentToNormal()
    {
        if (Player.StoryProgress < SystemButtonsFromProgress || Buttons is not { } buttons) return;
        buttons.LightenIfHover();
        buttons.ShowAll();
        if (Player.StoryProgress < TeamButtonFromProgress || teamButtonScript is null) return;
        teamButtonScript.LightenIfHover();
        teamButtonScript.Show();
    }

    public void HideSystemButtons()
    {
        Buttons?.HideAll();
        teamButtonScript?.Hide();
    }

    public void CloseHintWindow() => Buttons?.DestroyHint(true);

    public void HidePauseItems() => Buttons?.HidePauseItems();

    public void ExchangeSkillSlots() => skillSlots?.GetComponent<SkillSlots>()?.ExchangeSkillSlots();
}
