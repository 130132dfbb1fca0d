namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Text;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The stat-stage mark on a status panel: one picture for raised, lowered or both, popping when it changes, and
/// on hover a window with the sign and size of each of the six stages.
/// </summary>
public sealed class StatsLevel : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string SignsHead = "<align=center><size=18><line-height=28>", NumsHead = "<align=right><size=18><line-height=28>";
    public static readonly Color HalfShown = new(1f, 1f, 1f, 0.5f);

    private Wyrmling? dragon;
    public GameObject? window, title;
    public Text? signs, nums;
    public Sprite? upMark, downMark, mixedMark;
    public Image? markPic2;
    public bool inMark;

    /// <summary>Whether this mark put the time scale down and owes putting it back.</summary>
    public bool slowedDown;

    public Wyrmling? Dragon
    {
        set
        {
            dragon = value;
            Refresh();
        }
    }

    private Image? Mark => GetComponent<Image>();

    private bool HasStages => dragon is not null && !dragon.HaveNoStatsLevels;

    public void Refresh()
    {
        if (!HasStages)
        {
            Hide();
            return;
        }
        RefreshMark();
        RefreshSigns();
        RefreshNums();
    }

    public void RefreshMark()
    {
        if (dragon is null) return;
        bool up = dragon.HaveAnyStatsUp, down = dragon.HaveAnyStatsDown;
        if (up) SetMarkSprite(upMark);
        if (down) SetMarkSprite(downMark);
        if (up && down) SetMarkSprite(mixedMark);
        if (markPic2 is null) return;
        // The pop: a large copy of the mark shrinking onto it as it fades.
        markPic2.Color = Color.White;
        markPic2.Transform.LocalScale = new System.Numerics.Vector3(2.5f);
        markPic2.Transform.TweenLocalScale(1f, 1f);
        markPic2.TweenColor(Color.Clear, 1f);
    }

    private void SetMarkSprite(Sprite? sprite)
    {
        if (Mark is { } mark) mark.Sprite = sprite;
        if (markPic2 is not null) markPic2.Sprite = sprite;
        ChangeMarkOpacity();
    }

    public void RefreshSigns()
    {
        if (signs is null || dragon is null) return;
        var sb = new StringBuilder(SignsHead).Append(Environment.NewLine);
        foreach (int stage in dragon.statsLevels) sb.Append(stage == 0 ? " " : stage < 0 ? "-" : "+").Append(Environment.NewLine);
        signs.Content = sb.ToString();
    }

    public void RefreshNums()
    {
        if (nums is null || dragon is null) return;
        var sb = new StringBuilder(NumsHead).Append(Environment.NewLine);
        foreach (int stage in dragon.statsLevels) sb.Append(Math.Abs(stage).ToString(CultureInfo.InvariantCulture)).Append(Environment.NewLine);
        nums.Content = sb.ToString();
    }

    public void ChangeMarkOpacity()
    {
        if (inMark)
        {
            if (Mark is { } mark) mark.Color = Color.White;
            Show();
        }
        else if (Mark is { } mark) mark.Color = HalfShown;
    }

    public void Show()
    {
        SlowDownSpeed();
        if (Mark is { } mark) mark.Color = Color.White;
        SetAllActive(true);
    }

    public void Hide()
    {
        RecoverSpeed();
        if (Mark is { } mark) mark.Color = Color.Clear;
        SetAllActive(false);
    }

    public void SetAllActive(bool state)
    {
        window?.SetActive(state);
        title?.SetActive(state);
        signs?.GameObject.SetActive(state);
        nums?.GameObject.SetActive(state);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        inMark = true;
        if (!HasStages) return;
        Show();
        ChangeMarkOpacity();
    }

    public void OnPointerExit(PointerEventData data)
    {
        inMark = false;
        if (!HasStages) return;
        Hide();
        ChangeMarkOpacity();
    }

    // Only phones slow the battle while the finger rests on the mark.
    private static bool SlowsOnThisPlatform => Runtime.Current.App.Platform == RuntimePlatform.Android;

    public void SlowDownSpeed()
    {
        if (!SlowsOnThisPlatform || InterimOverlay.Model is not { IsPaused: false }) return;
        Runtime.Current.Time.TimeScale = Player.battleSpeed / 5f;
        slowedDown = true;
    }

    /// <summary>
    /// Puts the battle speed back whenever this mark slowed it, paused or not: a hover that began before a pause
    /// and ended during it would otherwise leave the battle at a fifth of its speed after the pause.
    /// </summary>
    public void RecoverSpeed()
    {
        if (!SlowsOnThisPlatform || InterimOverlay.Model is null) return;
        if (!slowedDown && InterimOverlay.Model.IsPaused) return;
        Runtime.Current.Time.TimeScale = Player.battleSpeed;
        slowedDown = false;
    }
}
