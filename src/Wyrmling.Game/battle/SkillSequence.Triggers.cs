namespace Wyrmling.Game.Battle;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

// States, talents and trinkets that act as sequences of their own, in their simplest working form: each shows
// what fired and ends its sequence. A state that acts at its holder's death is used up by it, so the death
// follows when the sequence ends. Their effects join these routines without changing the callers.
public sealed partial class SkillSequence
{
    public IEnumerator State(ItemState state, Wyrmling dragon, bool isEnd)
    {
        FindModelAndView();
        user = dragon;
        ResetPopupShow();
        yield return new WaitForSeconds(TimeForOtherPopups(dragon.IsPlayer));
        ShowStateNotePopup(state, dragon.IsPlayer);
        if (!isEnd) dragon.RemoveState(state);
        Wait(1f);
        yield return UntilNoNeedToWait();
        EndThisSequence();
    }

    public IEnumerator Talent(ItemTalent talent, Wyrmling dragon)
    {
        FindModelAndView();
        user = dragon;
        ResetPopupShow();
        ShowTalent(talent, dragon);
        if (dragon.Hp == 0) dragon.RemoveState(BattleManagerModel.RebirthState);
        yield return UntilNoNeedToWait();
        EndThisSequence();
    }

    public IEnumerator Trinket(Wyrmling dragon)
    {
        FindModelAndView();
        user = dragon;
        ResetPopupShow();
        if (dragon.trinket is { } trinket)
        {
            viewScript?.ShowSequenceAnim(dragon, trinket);
            trinket.used = true;
            if (dragon.IsPlayer && viewObject is { IsDestroyed: false } view) view.SendMessage(Wyrmling.Messages.RefreshTrinket);
        }
        Wait(1f);
        yield return UntilNoNeedToWait();
        EndThisSequence();
    }
}
