/*
 * Holds one bestiary entry and routes clicks on it. Each Set method stores a species or a trinket,
 * nulls the other, and passes a state and an icon to Look, which shows the one matching look.
 * ClickSquare later acts on those stored values: in starter mode it hands the species to the
 * starter choice, otherwise it asks the bestiary panel for its detail window. MainMenuBestiary
 * fills these squares for its lists and also for the detail window.
 */
namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// One bestiary entry: light (owned or held), dark (seen, or a trinket not held) or a question mark (not met).
/// The starter choice fills squares of its own with <see cref="SetStarterDragon"/>.
/// </summary>
public sealed class BestiarySquare : Component
{
    /// <summary>
    /// These numbers travel as plain ints: MainMenuBestiary tests state == 0 for an owned entry, so
    /// renumbering Light would change what its detail window reveals.
    /// </summary>
    public const int Light = 0, Dark = 1, Question = 2;
    public const string TutorialScene = "Tutorial", ChooseScriptName = "ChooseScript";

    public ItemDragon? myDragon;
    public ItemTrinket? myTrinket;
    public int myState = Question;
    public GameObject? squareLight, squareDark, squareQuestion;
    public Image? lightDragonPic, darkDragonPic;
    public GameObject? checkMark;
    public MainMenuBestiary? mainMenuBestiaryScript;
    public bool isTutorial;
    public GameObject? chooseStarter;
    /// <summary>The pass-throughs of the three looks' buttons.</summary>
    public ScrollFix?[] scrollFixes = Array.Empty<ScrollFix?>();

    static BestiarySquare()
    {
        Operations.Register<BestiarySquare>(nameof(ClickSquare), s => s.ClickSquare());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Start()
    {
        checkMark?.SetActive(false);
        mainMenuBestiaryScript ??= GameObject.Find(MainMenuBestiary.ObjectName)?.GetComponent<MainMenuBestiary>();
        isTutorial = Runtime.Current.Scenes.ActiveSceneName == TutorialScene;
        chooseStarter = GameObject.Find(ChooseScriptName);
    }

    /// <summary>
    /// Stores the state as well as drawing it, because ClickSquare reads myState afterwards. Both
    /// pictures get the icon, so whichever look is shown has the right art.
    /// </summary>
    private void Look(int state, Sprite? icon)
    {
        myState = state;
        squareLight?.SetActive(state == Light);
        squareDark?.SetActive(state == Dark);
        squareQuestion?.SetActive(state == Question);
        if (lightDragonPic is not null) lightDragonPic.Sprite = icon;
        if (darkDragonPic is not null) darkDragonPic.Sprite = icon;
    }

    private static Sprite? Icon(ItemBase record) => RecordIcons.Item(record);

    /// <summary>Owned: light. Seen, or story progress 86 and on: dark. Otherwise a question mark.</summary>
    public static int StateOf(ItemDragon species) =>
        Player.HaveDragon(species.itemName) ? Light
        : !Player.seenDragonIDs.Contains(species.ID) && Player.StoryProgress < MainMenuBestiary.SeenEverythingProgress ? Question
        : Dark;

    /// <summary>
    /// Takes the state from StateOf. An unseen species that isn't owned gives a question mark at
    /// story progress 85 and the dark look at 86; an owned one is light at any progress.
    /// </summary>
    public void SetDragon(ItemDragon species)
    {
        myDragon = species;
        myTrinket = null;
        int state = StateOf(species);
        Look(state, state == Question ? null : Icon(species));
    }

    /// <summary>
    /// A trinket is light or dark and never a question mark, so a click on its square isn't refused
    /// for being unknown.
    /// </summary>
    public void SetTrinket(ItemTrinket trinket)
    {
        myTrinket = trinket;
        myDragon = null;
        Look(Player.HaveTrinket(trinket.itemName) ? Light : Dark, RecordIcons.Trinket(trinket));
        if (lightDragonPic is not null) lightDragonPic.RectTransform.SizeDelta = new System.Numerics.Vector2(96, 96);
        if (darkDragonPic is not null) darkDragonPic.RectTransform.SizeDelta = new System.Numerics.Vector2(96, 96);
    }

    /// <summary>
    /// Forces the light look without consulting StateOf, whether or not the player has met the
    /// species.
    /// </summary>
    public void SetSpiritField(ItemDragon species)
    {
        myDragon = species;
        myTrinket = null;
        Look(Light, Icon(species));
    }

    /// <summary>The starter choice's look: obtained light, seen dark, else a question mark.</summary>
    public void SetStarterDragon(ItemDragon species)
    {
        myDragon = species;
        myTrinket = null;
        int state = Player.obtainedDragonIDs.Contains(species.ID) ? Light : Player.seenDragonIDs.Contains(species.ID) ? Dark : Question;
        Look(state, state == Question ? null : Icon(species));
    }

    public void SetScroll(ScrollRect? scroll)
    {
        foreach (var fix in scrollFixes)
            if (fix is not null) fix.Scroll = scroll;
    }

    /// <summary>In the tutorial room, while the starter choice is up, a square picks species for the team.</summary>
    public bool IsStarterMode => isTutorial && myDragon is not null && myTrinket is null && chooseStarter is { ActiveInHierarchy: true };

    /// <summary>
    /// Polls the team on each update, so the check mark follows changes made elsewhere. Outside
    /// starter mode the mark is left as it was.
    /// </summary>
    protected override void Update()
    {
        if (IsStarterMode) checkMark?.SetActive(Player.Team.HaveDragon(myDragon!.itemName));
    }

    public void ClickSquare()
    {
        // Starter mode is tested before the question-mark refusal, so even an unknown species
        // reaches ClickSpecies, together with its state. Without a ChooseStarter component the
        // click falls through to the normal path.
        if (IsStarterMode && chooseStarter!.GetComponent<ChooseStarter>() is { } starter)
        {
            starter.ClickSpecies(myDragon!, myState);
            return;
        }
        if (myState == Question)
        {
            Sound?.PlayBanned();
            return;
        }
        var panel = mainMenuBestiaryScript ?? GameObject.Find(MainMenuBestiary.ObjectName)?.GetComponent<MainMenuBestiary>();
        if (panel is null) return;
        if (myTrinket is not null) panel.ShowDetailWindow(myTrinket, myState);
        else if (myDragon is not null) panel.ShowDetailWindow(myDragon, myState);
    }
}
