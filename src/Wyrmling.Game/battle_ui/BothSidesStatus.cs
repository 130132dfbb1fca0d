/*
 * Shows the values of one side and runs its fades and shakes. GetScripts has to run before values
 * are pushed, since it finds the bars, wires the stat mark and, for the player, finds the trinket
 * button. The setters then write straight into those parts and skip any that are missing.
 * ExchangeHpBar hides the HP and name parts during a swap and brings them back from a delayed
 * routine. Whether the panel has an SP text decides its side throughout.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Globalization;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Menus;

/// <summary>
/// One side's status panel: HP as a bar and a number, the gauge as four bars of 2500 with an overcharge look from
/// 10000, and the stat-stage mark; the player's also shows SP and holds the trinket button, the enemy's the name
/// and level. The presenter pushes every value; the panel computes nothing about the battle.
/// </summary>
public sealed class BothSidesStatus : Component
{
    /// <summary>
    /// Four bars of 2500 make up the 10000 at which overcharge begins, so these three numbers must
    /// change together.
    /// </summary>
    public const int BarCount = 4, BarPoints = 2500, Overcharge = 10000;
    public static readonly Color NormalBar = new(0.0157f, 0.49f, 0.7f, 1f), OverchargeBar = new(0.055f, 0.82f, 0.97f, 1f);
    public const string StrongLevel = "<color=#F82525>Lv. ", StrongerLevel = "<color=#FF9B06>Lv. ", PlainLevel = "Lv. ";
    public static readonly Vector2 PlayerPlace = new(0, 175), EnemyPlace = new(-40, -95);

    public GameObject? hpBar;
    public Image? hpBarImage;
    public GameObject?[] cpBars = new GameObject?[BarCount];
    public Text? hpText;
    public GameObject? hpTitle;
    public Text? spText;
    public GameObject? spTitle;
    public GameObject? cpTitle;
    public GameObject? overChargeBackground;
    public GameObject? statsMark;
    public GameObject? statsWindow, statsTitle, statsSigns, statsNums;
    public Sprite? upMark, downMark, mixedMark;
    public Image? markPic2;
    public Text? nameText;
    public Text? levelText;
    public ProgressBar? hpBarScript;
    public ProgressBar?[] cpBarsScript = new ProgressBar?[BarCount];
    /// <summary>The trinket button in the player's panel; it answers "RefreshContents", "Hide" and "Show".</summary>
    public GameObject? trinketButtonScript;
    public GameObject?[] allCpDots = new GameObject?[BarCount];

    /// <summary>Only the player's panel has an SP text; that is how a panel knows its side.</summary>
    public bool isPlayer => spText is not null;

    /// <summary>
    /// Looks up the scripts behind the assigned objects. Bars that are missing stay null in the
    /// array, and SetCp passes over them.
    /// </summary>
    public void GetScripts()
    {
        hpBarScript = hpBar?.GetComponent<ProgressBar>();
        cpBarsScript = new ProgressBar?[BarCount];
        for (int i = 0; i < BarCount && i < cpBars.Length; i++) cpBarsScript[i] = cpBars[i]?.GetComponent<ProgressBar>();
        GiveStatsLevelThings();
        // The button is found by its object name, so renaming it in the template would leave the
        // field null and the trinket calls without effect.
        if (isPlayer) trinketButtonScript = GameObject.SelfAndDescendants().FirstOrDefault(g => g.Name == BattleHud.TrinketButtonName);
    }

    /// <summary>
    /// Hands the mark the window, texts and pictures assigned on this panel. Without a mark there
    /// is nothing to wire.
    /// </summary>
    public void GiveStatsLevelThings()
    {
        if (statsMark?.GetComponent<StatsLevel>() is not { } mark) return;
        mark.window = statsWindow;
        mark.title = statsTitle;
        mark.signs = statsSigns?.GetComponent<Text>();
        mark.nums = statsNums?.GetComponent<Text>();
        mark.upMark = upMark;
        mark.downMark = downMark;
        mark.mixedMark = mixedMark;
        mark.markPic2 = markPic2;
    }

    protected override void Start()
    {
        // Placement waits for Start and relies on the SP text being assigned by then, as that
        // decides the side.
        if (Transform is RectTransform rt) rt.AnchoredPosition = isPlayer ? PlayerPlace : EnemyPlace;
        overChargeBackground?.SetActive(false);
    }

    // Values ------------------------------------------------------------------------------------------------------------

    public void SetName(string name, int level, int color)
    {
        if (nameText is not null) nameText.Content = name;
        // Hell mode is read each time the level is written, not kept in the panel.
        if (levelText is not null) levelText.Content = LevelText(level, color, Player.HellMode);
    }

    /// <summary>"Lv. " and the level, red from colour 2 and orange from 1 (the tag is left open), "+" in hell mode.</summary>
    public static string LevelText(int level, int color, bool hellMode)
    {
        // The numbers are those of BattleManagerView.BossColor. The match is exact, so other
        // values get the plain prefix; level 30 with colour 0 in hell mode reads "Lv. 30+".
        string prefix = color switch { 2 => StrongLevel, 1 => StrongerLevel, _ => PlainLevel };
        return prefix + level.ToString(CultureInfo.InvariantCulture) + (hellMode ? "+" : "");
    }

    public void SetHp(float hpRate, int hp)
    {
        // The bar takes the rate and the text the number; the two are not checked against each
        // other.
        if (hpBarScript is not null) hpBarScript.Value = hpRate;
        if (hpText is not null) hpText.Content = hp.ToString(CultureInfo.InvariantCulture);
    }

    public void SetSp(int sp)
    {
        if (spText is not null) spText.Content = sp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Spreads the gauge over the four bars. 6000 fills two bars, sets the third to 1000 / 2500 =
    /// 0.4 and leaves the fourth empty.
    /// </summary>
    public void SetCp(int cp)
    {
        bool over = cp > Overcharge - 1;
        overChargeBackground?.SetActive(over);
        var color = over ? OverchargeBar : NormalBar;
        // Past the limit the bars start again from empty in the brighter colour: 10000 shows four
        // empty bars, 12500 one full bar.
        int v = over ? cp - Overcharge : cp;
        // A dot shows on each quarter still filling; each is set once (the gauge moves every step).
        for (int k = BarCount; k < allCpDots.Length; k++) allCpDots[k]?.SetActive(false);
        for (int k = 0; k < BarCount; k++)
        {
            // Clamped to 0 to 2500, so a bar before the current one is full, one after it is
            // empty, and values beyond the fourth bar cannot overfill it.
            int part = Math.Max(0, Math.Min(BarPoints, v - BarPoints * k));
            var bar = k < cpBarsScript.Length ? cpBarsScript[k] : null;
            if (bar is not null) bar.BarColor = color;
            // Only a full bar loses its dot; an empty one keeps it.
            if (k < allCpDots.Length) allCpDots[k]?.SetActive(part != BarPoints);
            if (bar is not null) bar.Value = part / (float)BarPoints;
        }
    }

    /// <summary>
    /// Gives the mark the creature whose stat stages it shows; a panel without a mark ignores the
    /// call.
    /// </summary>
    public void RefreshStatsLevels(Wyrmling dragon)
    {
        if (statsMark?.GetComponent<StatsLevel>() is { } mark) mark.Dragon = dragon;
    }

    public void RefreshTrinket()
    {
        if (isPlayer) trinketButtonScript?.SendMessage("RefreshContents", null, false);
    }

    /// <summary>
    /// There is no side check here, because GetScripts finds the button only for the player's
    /// panel.
    /// </summary>
    public void HideTrinket() => trinketButtonScript?.SendMessage("Hide", null, false);
    public void ShowTrinket() => trinketButtonScript?.SendMessage("Show", null, false);

    // Swap fade ---------------------------------------------------------------------------------------------------------

    public const float FadeSeconds = 0.5f, BackAfter = 2.5f;

    /// <summary>
    /// Starts the fade-out and the timed return together. The 2.5 seconds include the 0.5 second
    /// fade, leaving about 2 seconds with the parts clear.
    /// </summary>
    public void ExchangeHpBar()
    {
        FadeParts(Color.Clear);
        if (isPlayer) HideTrinket();
        StartRoutine(ShowHpBar());
    }

    private void FadeParts(Color to)
    {
        // The HP bar and its number fade as a pair or not at all, while name and level fade each
        // on its own.
        if (hpBarImage is not null && hpText is not null)
        {
            hpBarImage.TweenColor(to, FadeSeconds);
            hpText.TweenColor(to, FadeSeconds);
        }
        nameText?.TweenColor(to, FadeSeconds);
        levelText?.TweenColor(to, FadeSeconds);
    }

    private IEnumerator ShowHpBar()
    {
        yield return new WaitForSeconds(BackAfter);
        // If the battle is frozen when the wait ends, the routine stops here: the parts stay clear
        // and the trinket button stays hidden.
        if (InterimOverlay.Model is { IsFrozen: true }) yield break;
        // White is the untinted colour, so the parts return to their normal look.
        FadeParts(Color.White);
        if (isPlayer) ShowTrinket();
    }

    // Shakes ------------------------------------------------------------------------------------------------------------

    public void ShakeName() => Shake(nameText?.GameObject);

    /// <summary>
    /// Title and number shake together; if either is missing, neither moves.
    /// </summary>
    public void ShakeHp()
    {
        if (hpText is null || hpTitle is null) return;
        Shake(hpTitle);
        Shake(hpText.GameObject);
    }

    public void ShakeSp()
    {
        if (spText is null || spTitle is null) return;
        Shake(spTitle);
        Shake(spText.GameObject);
    }

    /// <summary>
    /// Only the title shakes, as the gauge has no number text.
    /// </summary>
    public void ShakeCp() => Shake(cpTitle);

    /// <summary>
    /// A part that is missing or has no SimpleShaker is passed over quietly.
    /// </summary>
    private static void Shake(GameObject? part) => part?.GetComponent<SimpleShaker>()?.Shake();
}
