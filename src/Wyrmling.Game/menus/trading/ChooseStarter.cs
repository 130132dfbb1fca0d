/*
 * Lets the player assemble the starting team by editing Player.Team directly, with no draft copy.
 * Awake extends the obtained species and loads allDragons; Start then builds the squares and cards
 * from them. ClickSpecies, ClearTeam and RandomTeam change the team and must call RefreshCards
 * afterwards, since the cards do not follow it by themselves. Update polls the team size to switch
 * the buttons. ConfirmTeam therefore only fades the screen away, as the team is already in place.
 */
namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

/// <summary>
/// The build-mode starter choice of the tutorial room: every species as a square, the team in four cards, a random
/// team, clearing, confirming and a way back to the title. The team's first creature stays through clearing and
/// random teams; the build-mode starter's species can be neither added nor removed here.
/// </summary>
public sealed class ChooseStarter : Component
{
    public const string ObjectName = BestiarySquare.ChooseScriptName;
    public const string SquareTag = MainMenuBestiary.SquareTag;
    public const string TitleScene = "Title";
    /// <summary>
    /// Experience given to each creature created here, whether clicked or drawn at random.
    /// </summary>
    public const int StarterExp = 1000;
    public const float FadeSeconds = 0.5f, MusicFadeSeconds = 0.7f, BlackFadeSeconds = 0.75f;

    /// <summary>The species the build-mode game starts with; the choice never adds or removes it.</summary>
    public const int FixedSpeciesID = SpeciesIDs.Zhuoye;

    /// <summary>Species every build-mode game may choose from, added to the ever-obtained list in this order.</summary>
    public static readonly int[] StarterSpeciesIDs =
    {
        SpeciesIDs.Ravendrake, SpeciesIDs.Tungsteel, SpeciesIDs.Darkmoon, SpeciesIDs.Honeysip, SpeciesIDs.Swiftlight,
        SpeciesIDs.Machinia, SpeciesIDs.Neony, SpeciesIDs.Paradisebird, SpeciesIDs.Tidedrake, SpeciesIDs.Seabutterfly,
        SpeciesIDs.Mountfall, SpeciesIDs.Sunscald, SpeciesIDs.Gorgea, SpeciesIDs.Healy, SpeciesIDs.Carmine, SpeciesIDs.Stardust,
    };

    public static readonly Color ButtonTextOn = Color.White, ButtonTextOff = new(0.5f, 0.5f, 0.5f, 1f);

    public Image? chooseStarter;
    public Transform? content;
    public ScrollRect? BestiaryScroll;
    public Func<Transform, BestiarySquare>? squareTemplate;
    /// <summary>
    /// One slot per possible team member, with the card index equal to the team index.
    /// </summary>
    public SingleCardStarter?[] fourCards = new SingleCardStarter?[DragonTeam.MaxDragons];
    public Image? superBlackBase;
    public Button? confirmStart, clearTeam;
    public List<GameObject> hideWhenTeamChosen = new();
    public GameObject? mazeMethods;
    public List<ItemDragon> allDragons = new();
    public ItemDragon? dragonData;
    /// <summary>
    /// Position of the last draw in that draw's candidate list, not in allDragons; dragonData holds
    /// the species it gave.
    /// </summary>
    public int randomIndex;

    static ChooseStarter()
    {
        Operations.Register<ChooseStarter>(nameof(ConfirmTeam), c => c.ConfirmTeam());
        Operations.Register<ChooseStarter>(nameof(RandomTeam), c => c.RandomTeam());
        Operations.Register<ChooseStarter>(nameof(ReturnToTitle), c => c.ReturnToTitle());
        Operations.Register<ChooseStarter>(nameof(ChooseTeamAgain), c => c.ChooseTeamAgain());
        Operations.Register<ChooseStarter>(nameof(RefreshContents), c => c.RefreshContents());
        Operations.Register<ChooseStarter>(nameof(RefreshCards), c => c.RefreshCards());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private CanvasGroup? Group => GetComponent<CanvasGroup>();
    private static DragonTeam Team => Player.Team;

    protected override void Awake()
    {
        mazeMethods ??= GameObject.Find(MazeMethods.ObjectName, includeInactive: true);
        // A team that is already full on entry hides these objects; ChooseTeamAgain shows them
        // again.
        if (Team.Dragons.Count >= DragonTeam.MaxDragons)
            foreach (var go in hideWhenTeamChosen) go.SetActive(false);
        AddStarterSpecies();
        allDragons = ItemSystemUtility.GetAllTypeItems<ItemDragon>(ItemType.Dragon);
    }

    protected override void Start()
    {
        superBlackBase?.GameObject.SetActive(false);
        RefreshContents();
        RefreshCards();
    }

    protected override void OnEnable() => Maze?.HideMenuTriangle();

    /// <summary>
    /// Undoes OnEnable's hiding of the menu triangle and drops the black cover, so neither outlasts
    /// the screen.
    /// </summary>
    protected override void OnDisable()
    {
        Maze?.ShowMenuTriangle();
        superBlackBase?.GameObject.SetActive(false);
    }

    private MazeMethods? Maze => mazeMethods?.GetComponent<MazeMethods>();

    /// <summary>The sixteen starters join the species ever obtained, each once; the options file keeps them.</summary>
    public static void AddStarterSpecies()
    {
        foreach (int id in StarterSpeciesIDs)
            if (!Player.obtainedDragonIDs.Contains(id)) Player.obtainedDragonIDs.Add(id);
    }

    protected override void Update()
    {
        int count = Team.Dragons.Count;
        SetButton(confirmStart, count == DragonTeam.MaxDragons);
        // Needs more than one member because ClearTeam keeps the first, so with a single creature
        // there is nothing to clear.
        SetButton(clearTeam, count > 1);
    }

    private static void SetButton(Button? button, bool on)
    {
        if (button is null) return;
        button.Interactable = on;
        foreach (var text in button.GameObject.GetComponentsInChildren<Text>()) text.Color = on ? ButtonTextOn : ButtonTextOff;
    }

    public void RefreshContents()
    {
        // Old squares are found by tag rather than from a list, so each new square must be given
        // the tag below. This happens before the null test: without a template or content the list
        // ends up empty.
        foreach (var o in GameObject.FindGameObjectsWithTag(SquareTag)) GameObject.Destroy(o);
        if (squareTemplate is null || content is null) return;
        foreach (var species in allDragons)
        {
            // Entries with an ID of zero or less are not selectable species; RandomizeOneDragon
            // leaves them out too.
            if (species.ID <= 0) continue;
            var square = squareTemplate(content);
            square.GameObject.Tag = SquareTag;
            square.SetStarterDragon(species);
            square.SetScroll(BestiaryScroll);
        }
    }

    public void RefreshCards()
    {
        // Emptying all the cards first keeps a removed creature from lingering when the team has
        // become shorter.
        foreach (var card in fourCards) card?.SetDragon(null);
        for (int i = 0; i < Team.Dragons.Count && i < fourCards.Length; i++) fourCards[i]?.SetDragon(Team.Dragons[i]);
    }

    /// <summary>A square's click in starter mode: an owned species joins or leaves the team.</summary>
    public void ClickSpecies(ItemDragon species, int state)
    {
        // The fixed species, or a square in any state but Light, skips to the refusal sound at the
        // end. So does a species that is not in the team when the team is full or its creature
        // cannot be created.
        if (species.ID != FixedSpeciesID && state == BestiarySquare.Light)
        {
            // Members are matched by species name; if two share it, the later one leaves first.
            if (Team.Dragons.LastOrDefault(d => d.name == species.itemName) is { } member)
            {
                Team.RemoveDragon(member);
                Sound?.PlayCancel();
                RefreshCards();
                return;
            }
            if (Team.Dragons.Count < DragonTeam.MaxDragons && NewCreature(species) is { } added)
            {
                Team.AddDragon(added);
                Sound?.PlayTab();
                RefreshCards();
                return;
            }
        }
        Sound?.PlayBanned();
    }

    private static Wyrmling? NewCreature(ItemDragon species) => Wyrmling.Create(species.itemName, StarterExp, Player.NormalTemplate);

    /// <summary>
    /// Removes from the end until one is left: a team of four loses indexes 3, 2 and 1 and keeps
    /// index 0. RandomTeam passes false so that the cancel sound does not play over its own.
    /// </summary>
    public void ClearTeam(bool useSE)
    {
        if (useSE) Sound?.PlayCancel();
        while (Team.Dragons.Count > 1) Team.RemoveDragon(Team.Dragons[^1]);
        RefreshCards();
        RefreshContents();
    }

    public void RandomTeam()
    {
        Sound?.PlayTab();
        ClearTeam(false);
        // ClearTeam leaves at most one creature, so three draws bring the team up to four. Each
        // creature is added before the next draw, which excludes its species from that draw. When
        // no species is left or creation fails, the loop stops and the team stays shorter.
        for (int i = 0; i < 3; i++)
        {
            if (RandomizeOneDragon() is not { } species || NewCreature(species) is not { } d) break;
            Team.AddDragon(d);
        }
        RefreshCards();
    }

    /// <summary>
    /// A uniform draw among the obtained species the team lacks, or none when every one is held. Drawing only from
    /// those (not redrawing a held one) ends even when few species are obtained.
    /// </summary>
    public ItemDragon? RandomizeOneDragon()
    {
        // IDs without a matching species become null and are dropped by OfType. With obtained IDs
        // 5, 5 and 9, where 9 is not in allDragons and the team lacks 5, one candidate remains.
        var candidates = Player.obtainedDragonIDs.Distinct()
            .Select(id => allDragons.FirstOrDefault(s => s.ID == id))
            .OfType<ItemDragon>()
            .Where(s => s.ID > 0 && !Team.HaveDragon(s.itemName))
            .ToList();
        // Must come before the draw, since an empty list has no valid index; RandomTeam takes the
        // null as its sign to stop.
        if (candidates.Count == 0)
        {
            Log.Warning("选择初始队伍：没有可以随机加入的渊兽了");
            return null;
        }
        randomIndex = Runtime.Current.Simulation.Range(0, candidates.Count);
        dragonData = candidates[randomIndex];
        return dragonData;
    }

    public void ConfirmTeam()
    {
        Sound?.PlayConfirm();
        Group?.TweenAlpha(0f, FadeSeconds);
        // Deactivated only once the fade has finished; doing it at once would cut the fade short.
        chooseStarter?.TweenColor(Color.Clear, FadeSeconds).OnComplete(() => chooseStarter.GameObject.SetActive(false));
    }

    public void ChooseTeamAgain()
    {
        foreach (var go in hideWhenTeamChosen) go.SetActive(true);
        if (Group is { } group)
        {
            // Set to zero first, so the fade in starts from invisible whatever alpha was left
            // behind.
            group.Alpha = 0f;
            group.TweenAlpha(1f, FadeSeconds);
        }
        chooseStarter?.TweenColor(Color.White, FadeSeconds);
    }

    public void ReturnToTitle()
    {
        Sound?.PlayConfirm();
        NarrativeManager.Music.SetAudioVolume(0f, MusicFadeSeconds, null);
        // Without a cover image the scene changes at once. Otherwise loading waits for the 0.75 s
        // fade to black, by which time the 0.7 s music fade is over.
        if (superBlackBase is null)
        {
            GoToTitle();
            return;
        }
        superBlackBase.GameObject.SetActive(true);
        superBlackBase.TweenColor(Color.Black, BlackFadeSeconds).OnComplete(GoToTitle);
    }

    private static void GoToTitle()
    {
        NarrativeManager.Music.StopAmbiance();
        Runtime.Current.Scenes.LoadScene(TitleScene);
    }
}
