namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>What the battle's own controls share: where the model and presenter are, the platform, the grey look.</summary>
internal static class BattleControls
{
    /// <summary>The look of a control that cannot be used now.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;

    public static BattleManagerModel? FindModel() => GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    public static IBattleManagerView? FindView() => GameObject.Find(Player.BattleViewObject)?.GetComponent<IBattleManagerView>();

    /// <summary>
    /// Fades a control's picture, replacing a fade still running (so a late fade-in never re-enables a hidden
    /// control); <paramref name="done"/> runs when it ends, at once without a picture.
    /// </summary>
    public static void Fade(Graphic? picture, Color to, float seconds, Action? done = null)
    {
        if (picture is null)
        {
            done?.Invoke();
            return;
        }
        Runtime.Current.Tweens.Kill(picture, TweenKind.Color);
        var tween = picture.TweenColor(to, seconds);
        if (done is not null) tween.OnComplete(done);
    }

    /// <summary>The not-allowed sound of the battle's sound player.</summary>
    public static void PlayBanned(BattleManagerModel? model) => model?.SEPlayer?.PlayBanned();
}
