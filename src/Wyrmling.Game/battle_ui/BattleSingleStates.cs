namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The row of a side's single-target states: one icon each, 55 units apart, with the whole seconds left and a time
/// mask that slides down as the state runs out. The template's own parts serve the first state; copies serve the rest.
/// </summary>
public sealed class BattleSingleStates : StateRow
{
    public const int MaxIcons = 9;
    public const float Spacing = 55f;
    public static readonly Vector2 TimerOffset = new(-1f, 22f);

    public GameObject? background;
    public Image? icon;
    public GameObject? timeMask;
    public Text? timer;
    public int singlestateCount = 1;
    public GameObject?[] TimeMasks = new GameObject?[MaxIcons];
    public Text?[] Timers = new Text?[MaxIcons];

    public const string TooManyStates = "单体状态个数超出上限，多出的状态不予显示。";

    protected override void Start()
    {
        Place(new Vector2(0.5f, 0f), new Vector2(-220, 246), new Vector2(0.5f, 1f), new Vector2(-390, -160));
        var origin = (background?.Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
        bool reported = false;
        foreach (var state in states)
        {
            if (!state.IsSingle) continue;
            int n = singlestateCount;
            if (n > MaxIcons)
            {
                // The row has room for nine; the rest are left out, said once per row.
                if (!reported) Log.Error(TooManyStates);
                reported = true;
                continue;
            }
            GameObject? frame = background;
            if (n == 1)
            {
                ShowIcon(icon, state);
                TimeMasks[0] = timeMask;
                Timers[0] = timer;
                PlaceMask(timeMask, state, false);
            }
            else if (background is not null && timeMask is not null && timer is not null)
            {
                var at = origin + new Vector2(Spacing * (n - 1), 0f);
                frame = CopyAt(background, at);
                var mask = CopyAt(timeMask, at);
                ShowIcon(mask.GetComponentInChildren<Image>(), state);
                TimeMasks[n - 1] = mask;
                PlaceMask(mask, state, false);
                var seconds = CopyAt(timer.GameObject, at + TimerOffset).GetComponent<Text>();
                SetSeconds(seconds, state);
                Timers[n - 1] = seconds;
            }
            Assign(frame, state);
            singlestateCount++;
        }
    }

    private GameObject CopyAt(GameObject original, Vector2 at)
    {
        var copy = GameObject.Instantiate(original, Transform);
        if (copy.Transform is RectTransform rt) rt.AnchoredPosition = at;
        return copy;
    }

    protected override void Update()
    {
        singlestateCount = 1;
        foreach (var state in states)
        {
            if (!state.IsSingle) continue;
            int n = singlestateCount++;
            if (n > MaxIcons) continue;
            PlaceMask(TimeMasks[n - 1], state, false);
            SetSeconds(Timers[n - 1], state);
        }
    }
}
