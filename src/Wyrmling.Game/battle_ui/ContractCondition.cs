/*
 * Plays the condition banner as coroutines paced by waits, with the tweens running alongside.
 * ShowEnterAnim and ShowSuccessAnim both begin with Entering and finish in AllowLeave, which sets
 * canLeave. From then on Update watches for a key or, in an automatic battle, for the time limit,
 * and starts EndEnterAnim. That slides the banner out, deactivates its object and calls
 * EndShowingCondition on the battle model. The first enemy's ID picks the purification or the
 * contract wording throughout.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The banner that names the contract (or purification) condition at the start of a battle and announces its
/// success at the end. The battle waits while it is up; it leaves on a key once it has finished entering. In an
/// automatic battle nobody presses a key, so there it leaves by itself a moment after it could.
/// </summary>
public sealed class ContractCondition : Component
{
    /// <summary>
    /// Counted from AllowLeave, not from the moment the banner appears.
    /// </summary>
    public const float AutoLeaveSeconds = 1.5f;
    /// <summary>
    /// OffScreenY is where the banner starts and ends, with zero as its resting place; Ornament is
    /// how far each side pattern travels outward.
    /// </summary>
    public const float OffScreenY = 350f, Ornament = 70f;
    public const string MissingTrinketMessage = "净化奖励的加护不存在：";

    public Text? title;
    public Text? text;
    public Image? decoLight, decoMark;
    public Image? line;
    public Image? patternL, patternR;
    public Image? trinketIcon;
    public Text? trinketName;
    public BattleManagerModel? modelScript;
    /// <summary>
    /// True only from the end of an entry until the exit begins; Update does nothing while it is
    /// false.
    /// </summary>
    public bool canLeave;
    public AudioClipAsset? pactSealedSound;

    /// <summary>
    /// Seconds since AllowLeave, advancing only while canLeave is set.
    /// </summary>
    private float waitedToLeave;

    private RectTransform Rect => (RectTransform)Transform;
    private Image? Own => GetComponent<Image>();
    private CanvasGroup? TextGroup => text?.GetComponent<CanvasGroup>();
    private CanvasGroup? TrinketGroup => trinketIcon?.GetComponent<CanvasGroup>();

    /// <summary>The enemy team's first creature stands for a purification when its ID is -1.</summary>
    public static bool IsPurification => Enemy.Team.Dragons.Count > 0 && Enemy.Team.Dragons[0].ID == -1;

    private static string PhraseDesc(string tag) => PhraseText.Desc(tag);

    protected override void Update()
    {
        if (!canLeave) return;
        waitedToLeave += Time.DeltaTime;
        bool pressed = Input.AnyKeyDown;
        // A key works in either mode, while the timer counts only in an automatic battle: after
        // 1.6 seconds without a key, an automatic battle moves on and a manual one keeps waiting.
        if (!pressed && !(Player.IsAutoControlBattle && waitedToLeave >= AutoLeaveSeconds)) return;
        // Cleared before the routine starts, so the next frame cannot start a second exit.
        canLeave = false;
        StartRoutine(EndEnterAnim());
    }

    /// <summary>
    /// If the object is not found modelScript becomes null, and the sounds and the final call to
    /// the model are skipped.
    /// </summary>
    private void FindModel() => modelScript = GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();

    private static void Fade(Graphic? g, Color to, float seconds) => g?.TweenColor(to, seconds);

    private static void Alpha(CanvasGroup? g, float to, float seconds) => g?.TweenAlpha(to, seconds);

    /// <summary>
    /// Sets the heading and text while everything is transparent, so the banner's own image is all
    /// that fades in during the half-second slide down from 350 to 0.
    /// </summary>
    private void Enter(string titleTag, string content)
    {
        FindModel();
        modelScript?.SEPlayer?.PlayDrag();
        if (title is not null)
        {
            title.Content = PhraseDesc(titleTag);
            title.Color = Color.Clear;
        }
        if (text is not null) text.Content = content;
        if (TextGroup is { } group) group.Alpha = 0f;
        foreach (var g in new Graphic?[] { decoLight, decoMark, line, patternL, patternR, Own })
            if (g is not null) g.Color = Color.Clear;
        if (TrinketGroup is { } trinket) trinket.Alpha = 0f;
        Rect.AnchoredPosition = new Vector2(0f, OffScreenY);
        Rect.TweenAnchorPos(Vector2.Zero, 0.5f);
        Fade(Own, Color.White, 0.5f);
    }

    private void Ornaments()
    {
        Fade(line, Color.White, 1f);
        Fade(patternL, Color.White, 1f);
        Fade(patternR, Color.White, 1f);
        // The target is relative to where the pattern stands: a left pattern at -100 goes to -170,
        // and a right one at 100 goes to 170.
        if (patternL is not null) patternL.RectTransform.TweenAnchorPosX(patternL.RectTransform.AnchoredPosition.X - Ornament, 0.75f);
        if (patternR is not null) patternR.RectTransform.TweenAnchorPosX(patternR.RectTransform.AnchoredPosition.X + Ornament, 0.75f);
        Fade(title, Color.White, 1f);
    }

    /// <summary>The entry both banners share: in from above, the ornaments, then the condition's text.</summary>
    private IEnumerator Entering(string titleTag)
    {
        Enter(titleTag, Enemy.Condition?.ItemDescriptionColored ?? "");
        // As long as the slide, so the ornaments begin once the banner is in place. With the two
        // later waits the whole entry takes 2 seconds.
        yield return new WaitForSeconds(0.5f);
        Ornaments();
        yield return new WaitForSeconds(0.5f);
        Alpha(TextGroup, 1f, 1f);
        yield return new WaitForSeconds(1f);
    }

    public IEnumerator ShowEnterAnim()
    {
        yield return Entering(IsPurification ? "净化条件" : "契约条件");
        AllowLeave();
    }

    public IEnumerator ShowSuccessAnim()
    {
        // Read once, before the waits, so the heading and the later branches follow the same
        // answer.
        bool purification = IsPurification;
        yield return Entering(purification ? "净化成功" : "契约成功");
        GameObject.Find(SEPlayer.ObjectName)?.GetComponent<SEPlayer>()?.PlayClip(pactSealedSound);
        Fade(decoLight, Color.White, 0.75f);
        yield return new WaitForSeconds(0.5f);
        Fade(decoMark, Color.White, 0.75f);
        yield return new WaitForSeconds(1f);
        // Only a contract adds a creature, so a full team matters only there. The text is replaced
        // after its half-second fade-out, while it cannot be seen. The banner can leave after 3.5
        // seconds for a contract with room in the team, and after 5 with a full one.
        if (Player.IsTeamFull && !purification)
        {
            Fade(decoMark, Color.Clear, 0.5f);
            Fade(decoLight, Color.Clear, 0.5f);
            Alpha(TextGroup, 0f, 0.5f);
            yield return new WaitForSeconds(0.5f);
            if (text is not null) text.Content = PhraseDesc("满队伍提示");
            Alpha(TextGroup, 1f, 0.75f);
            yield return new WaitForSeconds(1f);
        }
        // Heading and text fade out together, then the heading returns with the trinket in place
        // of the condition. This adds 1.5 seconds, so a purification can also leave after 5.
        if (purification)
        {
            Fade(decoMark, Color.Clear, 0.5f);
            Alpha(TextGroup, 0f, 0.5f);
            Fade(title, Color.Clear, 0.5f);
            yield return new WaitForSeconds(0.5f);
            if (title is not null) title.Content = PhraseDesc("获得加护");
            // Filled in before its group fades in, so neither the template's name nor its picture
            // shows.
            ShowTrinket(Enemy.Team.Dragons[0].purifyTrinket);
            Alpha(TrinketGroup, 1f, 0.75f);
            Fade(title, Color.White, 0.75f);
            yield return new WaitForSeconds(1f);
        }
        AllowLeave();
    }

    /// <summary>
    /// Looks the trinket up by name. If there is none, a warning is logged and the raw name is
    /// shown without an icon.
    /// </summary>
    private void ShowTrinket(string name)
    {
        var trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>(name, ItemType.Trinket);
        if (trinket is null) Log.Warning(MissingTrinketMessage + name);
        if (trinketName is not null) trinketName.Content = trinket?.ItemName ?? name;
        if (trinketIcon is null) return;
        // The icon's own picture goes; the name stays, under the same alpha group.
        if (trinket is not null) trinketIcon.Sprite = RecordIcons.Trinket(trinket);
        trinketIcon.Enabled = trinket is not null;
    }

    private void AllowLeave()
    {
        // Reset before leaving is allowed, so time counted for an earlier banner does not shorten
        // this one.
        waitedToLeave = 0f;
        canLeave = true;
    }

    public IEnumerator EndEnterAnim()
    {
        FindModel();
        modelScript?.SEPlayer?.PlayDrag();
        Rect.TweenAnchorPos(new Vector2(0f, OffScreenY), 0.5f);
        foreach (var g in new Graphic?[] { Own, title, line, patternL, patternR }) Fade(g, Color.Clear, 0.5f);
        Alpha(TextGroup, 0f, 0.5f);
        Fade(decoLight, Color.Clear, 0.75f);
        Fade(decoMark, Color.Clear, 0.75f);
        Alpha(TrinketGroup, 0f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        GameObject.SetActive(false);
        // The model hears of the end last, when the banner is already hidden, because the battle
        // waits for this call.
        modelScript?.EndShowingCondition();
    }
}
