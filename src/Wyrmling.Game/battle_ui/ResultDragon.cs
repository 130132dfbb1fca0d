/*
 * Runs one card of the result screen, from its set-up to the counting of experience. ResultScene
 * calls one of SetActiveDragon, SetDragon and SetNull on a new card; the first two go through
 * Fill, which fixes the gain rate and records the level and skill count to compare against.
 * StartGainExp then starts tweens that raise the creature's Exp and drain the shared
 * Enemy.dropExp, while Update copies the changing values to the texts and the bar and reacts to a
 * new level or skill. A null dragon marks an empty slot, for which Update and StartGainExp do
 * nothing.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Dragon = PlayerInformation.Wyrmling;

/// <summary>
/// One creature card of the result screen: the active creature's big card or a bench card, or an empty slot.
/// Its experience counts up over 3 s through the clamping experience property, with the level and the
/// level-up / new-skill mark following.
/// </summary>
public sealed class ResultDragon : Component
{
    /// <summary>The battle state that keeps a creature from gaining anything here.</summary>
    public const int NoGainStateID = ItemSystem.StateIDs.Watched;
    public const string AcceleratorState = "加速器", CheersState = "干杯";
    public const int BonusSupportID = ItemSystem.SupportIDs.ZodSharedExperience;
    public const float ActiveRate = 1.5f, SupportRate = 1.1f, AcceleratorRate = 1.2f, CheersRate = 2f;
    public const float DampingSpan = 1500f, RateFloor = 0.1f;
    public const float GainTime = 3f;
    public const int MaxLevel = 100;

    public Dragon? dragon;
    public GameObject? bigCardObject, smallCardObject;
    public Sprite? normalSmallCard;
    public Sprite? levelUpSprite, levelUpSpriteEn;
    public Sprite? newSkillSprite, newSkillSpriteEn;
    public Image? background;
    public Sprite? nullSprite;
    public Text? dragonName;
    public Image? bigDragonPic, smallDragonPic;
    public Image? levelUp;
    public GameObject? percent150;
    public Text? expGainNum;
    public GameObject? expBarBackground;
    public ProgressBar? expBar;
    public Text? expNumText;
    public Text? expText;
    public Text? levelText;
    public bool levelUpShowed;
    public int previousLevel;
    /// <summary>
    /// Set only in Fill and not raised afterwards, so once a skill is learned Update keeps choosing
    /// the new-skill picture.
    /// </summary>
    public int previousSkillCount;
    public float expGainRate = 1f;
    public int t;

    /// <summary>
    /// An empty slot counts as full, so that it does not make ResultScene wait for the count.
    /// </summary>
    public bool IsFullExp => dragon is null || dragon.Level == MaxLevel;

    /// <summary>The gain shown and paid, read anew each time: it follows the shared experience pool down.</summary>
    public int expGainCalculated =>
        dragon is null || dragon.Level == MaxLevel || dragon.HaveState(NoGainStateID) ? 0 : (int)(expGainRate * Enemy.dropExp);

    private static bool Chinese => Player.Language == Player.Chinese;
    private static bool English => Player.Language == Player.English;

    protected override void Start()
    {
        if (levelUp is not null)
        {
            if (Chinese) levelUp.Sprite = levelUpSprite;
            else if (English) levelUp.Sprite = levelUpSpriteEn;
        }
        t = 0;
    }

    protected override void Update()
    {
        if (dragon is null) return;
        t++;
        if (expGainNum is not null) expGainNum.Content = "+ " + expGainCalculated.ToString(CultureInfo.InvariantCulture);
        if (expNumText is not null) expNumText.Content = dragon.Exp.ToString(CultureInfo.InvariantCulture);
        if (t % 2 == 0 && expBar is not null) expBar.Value = dragon.BarExpRate;
        // Comes before ShowLevelUp, so that a skill learned with the level already has its own
        // picture when the mark slides in.
        if (dragon.SkillsLearned.Length > previousSkillCount && levelUp is not null)
        {
            if (Chinese) levelUp.Sprite = newSkillSprite;
            else if (English) levelUp.Sprite = newSkillSpriteEn;
        }
        // Must precede RefreshLevel, which raises previousLevel and so makes this test fail.
        // Further levels renew the text but do not replay the mark.
        if (dragon.Level > previousLevel && !levelUpShowed) ShowLevelUp();
        if (dragon.Level > previousLevel) RefreshLevel();
    }

    public void SetActiveDragon(Dragon creature)
    {
        Fill(creature, true);
        smallCardObject?.SetActive(false);
        if (bigDragonPic is not null) bigDragonPic.Sprite = ItemSystem.RecordIcons.CreatureCard(creature);
        if (dragonName is not null)
        {
            if (Chinese) dragonName.FontSize = 32;
            else if (English) dragonName.FontSize = 28;
        }
    }

    public void SetDragon(Dragon creature)
    {
        Fill(creature, false);
        bigCardObject?.SetActive(false);
        percent150?.SetActive(false);
        if (smallCardObject?.GetComponent<Image>() is { } frame) frame.Sprite = normalSmallCard;
        if (smallDragonPic is not null)
        {
            smallDragonPic.Sprite = ItemSystem.RecordIcons.CreatureCard(creature);
            smallDragonPic.Color = Color.White;
        }
    }

    /// <summary>
    /// Leaves the dragon field alone, so it relies on a new card, where that field is still null.
    /// </summary>
    public void SetNull()
    {
        bigCardObject?.SetActive(false);
        dragonName?.GameObject.SetActive(false);
        percent150?.SetActive(false);
        expGainNum?.GameObject.SetActive(false);
        expBarBackground?.SetActive(false);
        levelText?.GameObject.SetActive(false);
        if (background is not null) background.Sprite = nullSprite;
    }

    private void Fill(Dragon creature, bool active)
    {
        dragon = creature;
        previousLevel = creature.Level;
        previousSkillCount = creature.SkillsLearned.Length;
        // Starts from 1 so that filling again does not compound. The bonuses multiply: an active
        // creature with all of them gets 1.5 * 1.1 * 1.2 * 2 = 3.96.
        expGainRate = 1f;
        if (active) expGainRate *= ActiveRate;
        if (Player.HaveSupport(BonusSupportID)) expGainRate *= SupportRate;
        if (creature.HaveState(AcceleratorState)) expGainRate *= AcceleratorRate;
        if (creature.HaveState(CheersState)) expGainRate *= CheersRate;
        // Comes after the bonuses, so that the damping and the floor act on the finished product.
        ExpGainRateLevelFix(creature);
        if (expBar is not null) expBar.Value = creature.BarExpRate;
        RefreshLevel();
        if (dragonName is not null) dragonName.Content = creature.ItemName;
    }

    /// <summary>A creature above the strongest enemy gains less, down to a tenth, never nothing.</summary>
    public void ExpGainRateLevelFix(Dragon creature)
    {
        int highest = Enemy.HighestExpInTeam;
        if (creature.exp > highest)
        {
            int d = creature.exp - highest;
            // 900 above the highest gives 600 / 1500 = 0.4, turning a rate of 1.5 into 0.6. From
            // 1500 up the factor is zero or negative, and the floor below catches that.
            expGainRate *= (DampingSpan - d) / DampingSpan;
        }
        if (expGainRate < RateFloor) expGainRate = RateFloor;
    }

    public void StartGainExp()
    {
        if (dragon is not { } creature || creature.Level == MaxLevel || creature.HaveState(NoGainStateID)) return;
        // Worked out once, before this card's drain of the pool starts. With 1000 Exp, a rate of
        // 1.5 and a pool of 200 the end is 1300, or MaxExp if that is lower. After a loss Settle
        // has already emptied the pool, so nothing is gained.
        int end = Math.Min(creature.Exp + expGainCalculated, creature.MaxExp);
        var tweens = Runtime.Current.Tweens;
        tweens.To(() => creature.Exp, v => creature.Exp = v, end, GainTime, this);
        // Each card that gains runs this same drain on the shared pool, and the number Update
        // shows falls with it.
        tweens.To(() => Enemy.dropExp, v => Enemy.dropExp = v, 0, GainTime, this);
    }

    public void ShowLevelUp()
    {
        if (GetComponent<AudioSource>() is { } audio)
        {
            audio.Volume = Player.SEVolume;
            audio.Play();
        }
        if (levelUp is not null)
        {
            var mark = levelUp.RectTransform;
            // Jumps 30 to the right and then slides back: the target is computed after the jump,
            // so it is the resting place.
            mark.AnchoredPosition += new Vector2(30, 0);
            mark.TweenAnchorPos(mark.AnchoredPosition - new Vector2(30, 0), 0.5f);
            levelUp.TweenColor(Color.White, 0.5f);
        }
        levelUpShowed = true;
    }

    public void RefreshLevel()
    {
        if (dragon is null) return;
        if (levelText is not null) levelText.Content = "Lv. " + dragon.Level.ToString(CultureInfo.InvariantCulture);
        previousLevel = dragon.Level;
    }
}
