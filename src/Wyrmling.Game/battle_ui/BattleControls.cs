namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>What the battle's own controls share: where the model and presenter are, the platform, the grey look.</summary>
internal static class BattleControls
{
    /// <summary>The look of a control that cannot be used now.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;

    public static BattleManagerModel? FindModel() => GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    public static IBattleManagerView? FindView() => GameObject.Find(Player.BattleViewObject)?.GetComponent<IBattleManagerView>();

    /// <summary>The not-allowed sound of the battle's sound player.</summary>
    public static void PlayBanned(BattleManagerModel? model) => model?.SEPlayer?.PlayBanned();
}
