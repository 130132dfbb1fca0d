namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The result screen's controller. It settles the battle just fought (money, drops and defeat missions on a
/// win, a fifth of the money on a loss), shows the banner, the drop list and four cards whose experience counts
/// up, and on a key press goes back to the location the battle started from.
/// </summary>
public sealed partial class ResultScene : Component
{
    public const string ObjectName = "ResultScene";
    public const float FastTimeScale = 5f;
    public const float BannerShift = 400f;

    public Image? background;
    public ContentsSetter? dropCell;
    public Image? banner;
    public Sprite? winBanner, loseBanner, winBannerEn, loseBannerEn;
    public Transform? teamZone;
    public GameObject? dragonTemplate;
    public Image? frozenMask;
    public AudioClipAsset? winME, loseME;
    public Text? hintPC, hint;
    public List<GameObject> dragonObjs = new();
    public bool canLeave;

    private bool leaving;

    public static bool isWin => Player.battleResult == Player.ResultWin;

    /// <summary>Whether the leaving sequence has begun (it runs once, whatever keys follow).</summary>
    public bool IsLeaving => leaving;

    public IEnumerable<ResultDragon> Cards => dragonObjs.Select(o => o.GetComponent<ResultDragon>()!);

    private static bool Chinese => Player.Language == Player.Chinese;
    private static bool English => Player.Language == Player.English;
    private static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;

    protected override void Awake() => PruneDrops();

    /// <summary>Persona cards drop only when the battle could not be contracted or its condition was met.</summary>
    public static void PruneDrops()
    {
        if (Enemy.canContract && !Enemy.conditionMet) Enemy.dropItem.RemoveAll(d => d.itemType == (int)ItemType.Stereotype);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Settle();
        SetBackground();
        SetBanner();
        SetDrops();
        SetDragons();
        hint?.GameObject.SetActive(IsAndroid);
        hintPC?.GameObject.SetActive(!IsAndroid);
        StartRoutine(InitializeResultScene());
    }

    protected override void Update()
    {
        if (Input.AnyKeyDown) LeaveScene();
    }

    // Building ------------------------------------------------------------------------------------------------------

    public void SetBackground()
    {
        if (background is not null && Player.Location?.BackgroundNow is { } picture) background.Sprite = Sprite.Load(picture.Path);
    }

    public void SetBanner()
    {
        if (banner is null) return;
        if (Chinese) banner.Sprite = isWin ? winBanner : loseBanner;
        else if (English) banner.Sprite = isWin ? winBannerEn : loseBannerEn;
    }

    public void SetDrops() => dropCell?.SetDrop();

    /// <summary>The active creature's card, one per bench creature, then empty slots up to four.</summary>
    public void SetDragons()
    {
        var team = Player.Team;
        if (team.ActiveOrNone is { } active) NewCard().SetActiveDragon(active);
        var bench = team.NotActiveDragons;
        foreach (var d in bench) NewCard().SetDragon(d);
        if (bench.Count <= 2)
            for (int k = 0; k < 3 - bench.Count; k++) NewCard().SetNull();
    }

    private ResultDragon NewCard()
    {
        var card = GameObject.Instantiate(dragonTemplate!, teamZone);
        card.SetActive(true);
        dragonObjs.Add(card);
        return card.GetComponent<ResultDragon>()!;
    }

    // Entry ---------------------------------------------------------------------------------------------------------

    private IEnumerator InitializeResultScene()
    {
        var bannerRect = banner?.RectTransform;
        if (bannerRect is not null) bannerRect.AnchoredPosition -= new Vector2(BannerShift, 0);
        yield return new WaitForSeconds(0.1f);

        frozenMask?.TweenColor(Color.Clear, 1f);
        yield return new WaitForSeconds(0.5f);

        if (GetComponent<AudioSource>() is { } audio)
        {
            audio.Volume *= Player.BGMVolume;
            audio.PlayOneShot(isWin ? winME : loseME);
        }
        bannerRect?.TweenAnchorPos(bannerRect.AnchoredPosition + new Vector2(BannerShift, 0), 0.75f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(0.75f);

        frozenMask?.GameObject.SetActive(false);
        bool allFull = true;
        foreach (var card in Cards)
        {
            allFull &= card.IsFullExp;
            card.StartGainExp();
        }
        yield return new WaitForSeconds(!allFull && isWin ? ResultDragon.GainTime : 0.25f);

        canLeave = true;
        hint?.TweenColor(Color.White, 0.5f);
        hintPC?.TweenColor(Color.White, 0.5f);
    }

    // Leaving -------------------------------------------------------------------------------------------------------

    /// <summary>A key during the entry speeds it up five times; once ready, the first key leaves, later ones do nothing.</summary>
    public void LeaveScene()
    {
        if (!canLeave)
        {
            Time.TimeScale = FastTimeScale;
            return;
        }
        if (leaving) return;
        leaving = true;
        if (frozenMask is not null)
        {
            frozenMask.GameObject.SetActive(true);
            frozenMask.TweenColor(Color.Black, 0.5f);
        }
        GetComponent<AudioSource>()?.FadeVolume(0f, 0.5f);
        StartRoutine(TerminateScene());
    }

    private IEnumerator TerminateScene()
    {
        yield return new WaitForSeconds(0.51f);
        Time.TimeScale = 1f;
        TeamGenerator.Generate(Enemy.battleID, false);
        if (Player.Location is { } place) Player.TransformTo(place.itemName, true, Player.SceneIndex, false, false);
        else Log.Error("结算后没有当前地点。");
    }
}
