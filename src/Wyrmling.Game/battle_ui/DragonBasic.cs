/*
 * Shows one creature's HP, talent, states and battle stats on a row that
 * ContentsSetter.SetBasicStatus has just cloned. SetDragon reads everything once, so later changes
 * to the creature do not appear. It adds state icons without removing earlier ones, so each row
 * should be filled once.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Dragon = PlayerInformation.Wyrmling;

/// <summary>A creature's basic status in the information panel: HP, talent, states and the six battle stats.</summary>
public sealed class DragonBasic : Component
{
    /// <summary>A talent that keeps the opponent's raised stats from counting, so they are not shown as raised.</summary>
    public const string HollowStoneTalent = "中空石御";
    /// <summary>
    /// Both the side of an icon and the step from one to the next.
    /// </summary>
    public const float StateIconSize = 48f;
    public static readonly Color Raised = new(1f, 0.45f, 0f), Lowered = new(0.43f, 0.52f, 1f);

    public ProgressBar? hpBar;
    public Image? hpBarPic;
    public Text? hpNum, hpText;
    public Text? talentName, talentDesc;
    public RectTransform? statesBackground;
    /// <summary>
    /// Uses the same index as the creature's statsBattle and statsLevels.
    /// </summary>
    public Text?[] statsNums = new Text?[Dragon.StatCount];
    public GameObject? singleStateTemplate;

    public void SetDragon(Dragon dragon)
    {
        // Only the alpha is zeroed, so the HP parts start invisible and fade in over 0.2 seconds
        // with their values already set.
        foreach (var g in new Graphic?[] { hpBarPic, hpNum, hpText })
            if (g is not null) g.Color = g.Color with { A = 0f };
        // The cast avoids integer division: 30 of 120 HP gives 0.25. A maximum of zero or less
        // gives an empty bar instead of a division by zero.
        hpBar?.SetImmediate(dragon.Mhp_ <= 0 ? 0f : (float)dragon.Hp / dragon.Mhp_);
        if (hpNum is not null) hpNum.Content = dragon.Hp.ToString(CultureInfo.InvariantCulture);
        foreach (var g in new Graphic?[] { hpBarPic, hpNum, hpText }) g?.TweenColor(Color.White, 0.2f);

        if (talentName is not null) talentName.Content = "[" + dragon.Talent.ItemName + "]";
        if (talentDesc is not null) talentDesc.Content = dragon.Talent.ItemDescriptionColored;

        if (statesBackground is not null)
        {
            statesBackground.GameObject.SetActive(dragon.states.Count > 0);
            if (dragon.states.Count > 0)
            {
                // Three states make the strip 144 wide, with icons 0, 48 and 96 from the
                // template's position.
                statesBackground.SizeDelta = new Vector2(StateIconSize * dragon.states.Count, StateIconSize);
                for (int k = 0; k < dragon.states.Count; k++)
                {
                    var icon = GameObject.Instantiate(singleStateTemplate!, statesBackground);
                    icon.SetActive(true);
                    if (icon.Transform is RectTransform rt) rt.AnchoredPosition += new Vector2(StateIconSize * k, 0);
                    if (icon.GetComponent<Image>() is { } image) image.Sprite = RecordIcons.State(dragon.states[k]);
                }
            }
        }

        // Without an opponent the comparison is null against true, so raised stats count.
        bool raisedCounts = dragon.Opponent?.HaveTalent(HollowStoneTalent) != true;
        for (int i = 0; i < Dragon.StatCount; i++)
        {
            if (statsNums[i] is not { } text) continue;
            text.Content = dragon.statsBattle[i].ToString(CultureInfo.InvariantCulture);
            int stage = dragon.statsLevels[i];
            // Against the talent a stage of +2 stays white, while -1 is shown as lowered either
            // way.
            text.Color = stage > 0 && raisedCounts ? Raised : stage < 0 ? Lowered : Color.White;
        }
    }
}
