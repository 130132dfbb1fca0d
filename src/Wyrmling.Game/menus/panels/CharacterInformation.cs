using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>One entry of the companions grid: portrait, situation, stage and relationship bar, or an empty slot.</summary>
public sealed class CharacterInformation : Component
{
    public static readonly Color PartyLine = new(0.7169f, 0.4322f, 0f, 1f), GreyLine = new(0.6698f, 0.6698f, 0.6698f, 1f);

    public ItemCharacter? myCharacter;
    public Image? background;
    public Sprite? normalSlotBackground, nullSlotBackground;
    public Image? portrait;
    public GameObject? situationBackground;
    public Text? situationText;
    public GameObject? expBackground;
    public Text? characterName, stateWord;
    public ProgressBar? expBar;
    public Text? levelText;
    public Image? greyLine;
    public MainMenuCharacter? menuCharacterScript;
    public ScrollFix? trigger;

    static CharacterInformation()
    {
        Operations.Register<CharacterInformation>(nameof(ClickSlot), c => c.ClickSlot());
    }

    protected override void Start()
    {
        menuCharacterScript ??= GameObject.Find(MainMenuCharacter.ObjectName, includeInactive: true)?.GetComponent<MainMenuCharacter>();
        if (Player.Language == Player.Chinese) Sizes(28, 26, 32);
        else if (Player.Language == Player.English) Sizes(18, 18, 26);
    }

    private void Sizes(float word, float situation, float name)
    {
        if (stateWord is not null) stateWord.FontSize = word;
        if (situationText is not null) situationText.FontSize = situation;
        if (characterName is not null) characterName.FontSize = name;
    }

    public void SetNull()
    {
        myCharacter = null;
        if (background is not null) background.Sprite = nullSlotBackground;
        if (portrait is not null) portrait.Color = Color.Clear;
        situationBackground?.SetActive(false);
        expBackground?.SetActive(false);
    }

    public void SetCharacter(ItemCharacter c)
    {
        myCharacter = c;
        if (background is not null) background.Sprite = normalSlotBackground;
        if (portrait is not null)
        {
            portrait.Sprite = c.itemIcon is { } icon ? Sprite.Load(icon.Path) : null;
            portrait.Color = Color.White;
        }
        situationBackground?.SetActive(true);
        if (situationText is not null) situationText.Content = c.SituationTranslated ?? "";
        if (levelText is not null) levelText.Content = "Lv. " + (c.StateNow + 1);
        expBackground?.SetActive(true);
        if (characterName is not null) characterName.Content = c.ItemName;
        if (stateWord is not null) stateWord.Content = c.WordOfStateNow;
        if (expBar is not null) expBar.Value = c.RelationshipPoints / 100f;
        var ink = c.IsInParty ? MainMenuCharacter.InPartyOrange : Color.White;
        foreach (var t in new[] { situationText, characterName, stateWord })
            if (t is not null) t.Color = ink;
        if (greyLine is not null) greyLine.Color = c.IsInParty ? PartyLine : GreyLine;
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger is not null) trigger.Scroll = scroll;
    }

    public void ClickSlot() => (menuCharacterScript ?? GameObject.Find(MainMenuCharacter.ObjectName)?.GetComponent<MainMenuCharacter>())?.ShowDetailWindow(myCharacter);
}
