namespace Wyrmling.Game.BattleUi;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The start mask and the condition banners reduced to their timing, for views that do not draw them: the
/// encounter begins with the battle's second frame, the mask's hide ends the initialising situation and returns
/// the battle to normal, and a banner is dismissed after a while as a player pressing a key would.
/// </summary>
public static class InterimOverlay
{
    public const float MaskFade = 0.3f, AfterCondition = 0.35f, BannerSeconds = 1.5f;

    public static BattleManagerModel? Model => GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    /// <summary>Waits one frame, so the model has set itself up, then starts the encounter.</summary>
    public static IEnumerator Encounter(Action? begun = null)
    {
        yield return null;
        begun?.Invoke();
        Model?.StartInitializeAnim();
    }

    /// <summary>The mask fades, the initialising situation ends, and once any condition banner is gone the battle is normal.</summary>
    public static IEnumerator HideMask(Action? hidden = null)
    {
        yield return new WaitForSeconds(MaskFade);
        hidden?.Invoke();
        var model = Model;
        if (model is null) yield break;
        if (model.IsInitializing) model.EndInitializeAnim();
        yield return new WaitUntil(() => model.ShowingConditionIsEnd);
        yield return new WaitForSeconds(AfterCondition);
        model.SetSituationNormal();
    }

    public static IEnumerator DismissBanner(float seconds, Action dismiss)
    {
        yield return new WaitForSeconds(seconds);
        dismiss();
    }
}
