namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The row of the group states (those acting on the whole team) in the creature's list: two slots at most, with
/// seconds and masks like the single row; the backdrop fades out when there is nothing to show.
/// </summary>
public sealed class BattleGroupStates : StateRow
{
    public const string TooManyStates = "在绘制群体状态时发现群体状态个数超出上限，请检查！";

    public GameObject? background1, background2;
    public Image? icon1, icon2;
    public Image? container;
    public GameObject? timeMask1, timeMask2;
    public Text? timer1, timer2;
    public int groupStateCount;

    protected override void Start()
    {
        Place(Vector2.Zero, new Vector2(114, 200), Vector2.One, new Vector2(-113, -200));
        foreach (var state in states)
        {
            if (!state.IsGroup) continue;
            groupStateCount++;
            if (groupStateCount > 2)
            {
                Log.Error(TooManyStates);
                continue;
            }
            bool first = groupStateCount == 1;
            var frame = first ? background1 : background2;
            if (frame?.GetComponent<Image>() is { } frameImage) frameImage.Color = Color.White;
            ShowIcon(first ? icon1 : icon2, state);
            PlaceMask(first ? timeMask1 : timeMask2, state, true);
            SetSeconds(first ? timer1 : timer2, state);
            Assign(frame, state);
        }
        if (groupStateCount == 0) Hide();
    }

    public void Hide() => container?.TweenColor(Color.Clear, 0.5f);

    protected override void Update()
    {
        groupStateCount = 0;
        if (timer1 is not null) timer1.Content = "";
        if (timer2 is not null) timer2.Content = "";
        foreach (var state in states)
        {
            if (!state.IsGroup) continue;
            groupStateCount++;
            if (groupStateCount > 2) continue;
            bool first = groupStateCount == 1;
            PlaceMask(first ? timeMask1 : timeMask2, state, true);
            SetSeconds(first ? timer1 : timer2, state);
        }
    }
}
