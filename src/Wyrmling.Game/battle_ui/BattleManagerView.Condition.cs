namespace Wyrmling.Game.BattleUi;

using System.Collections;
using Wyrmling.Engine;

// The condition banner: a fresh one for each showing; the old ones stay, deactivated, until the scene ends.
public sealed partial class BattleManagerView
{
    public void ShowCondition() => ShowBanner(b => b.ShowEnterAnim());

    public void ShowContract() => ShowBanner(b => b.ShowSuccessAnim());

    private void ShowBanner(Func<ContractCondition, IEnumerator> anim)
    {
        if (conditionTemplate is null)
        {
            // Without a banner the battle still waits as long as a player would.
            StartRoutine(InterimOverlay.DismissBanner(InterimOverlay.BannerSeconds, () => Model?.EndShowingCondition()));
            return;
        }
        var banner = InstantiateAndSetToUICanvas(conditionTemplate).GetComponent<ContractCondition>()!;
        banner.StartRoutine(anim(banner));
    }
}
