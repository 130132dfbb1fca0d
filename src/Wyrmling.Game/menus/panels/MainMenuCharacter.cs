using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The Character panel (object "Menu-Character"): a grid of the companions met and, for one of them, the detail
/// window with portrait, relationship, location and five support squares; a companion in the party can be asked to leave.
/// </summary>
public sealed class MainMenuCharacter : Component
{
    public const string ObjectName = "Menu-Character";
    public const string EntryTag = "CharacterInformation", SupportTag = "SupportSquare";
    public const int SupportSquares = 5;

    public static readonly Color InPartyOrange = new(1f, 0.66f, 0.14f, 1f);
    public const string Highlight = "<color=#feb407>", HighlightEnd = "</color>";

    public int slotNum = 12;
    public Func<Transform, CharacterInformation>? entryTemplate;
    public GameObject? choiceWindow, characterTitle, detailWindow;
    public Transform? content;
    public Text? characterName;
    public Image? fullPortrait;
    public Text? situationText;
    public ProgressBar? expBar;
    public Text? stateWord, locationText;
    public Transform? supports;
    public Func<Transform, SupportSquare>? supportTemplate;
    public Image? supportFace;
    public Text? supportDesc, characterDesc;
    public ItemCharacter? chosenCharacter;
    public ScrollRect? characterScroll;
    public Text? relationLevel;
    public CanvasGroup? menuAsk;
    public Text? askOrHintText;
    public GameObject? askYes, askNo, cancelAskTrigger;

    static MainMenuCharacter()
    {
        Operations.Register<MainMenuCharacter>(nameof(RefreshContents), p => p.RefreshContents());
        Operations.Register<MainMenuCharacter, bool>(nameof(HideDetailWindow), (p, se) => p.HideDetailWindow(se));
        Operations.Register<MainMenuCharacter>(nameof(ClickLeaveButton), p => p.ClickLeaveButton());
        Operations.Register<MainMenuCharacter>(nameof(ConfirmLeave), p => p.ConfirmLeave());
        Operations.Register<MainMenuCharacter>(nameof(CancelAskLeave), p => p.CancelAskLeave());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();
    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    protected override void Start()
    {
        if (Player.Language == Player.Chinese) Sizes(26, 22, 50);
        else if (Player.Language == Player.English) Sizes(18, 20, 44);
    }

    private void Sizes(float situation, float descriptions, float name)
    {
        if (situationText is not null) situationText.FontSize = situation;
        if (characterDesc is not null) characterDesc.FontSize = descriptions;
        if (supportDesc is not null) supportDesc.FontSize = descriptions;
        if (characterName is not null) characterName.FontSize = name;
    }

    protected override void Update()
    {
        if (Group is { } g) g.Interactable = g.Alpha == 1f;
        if (!Input.GetMouseButtonDown(MouseButton.Right)) return;
        if (detailWindow?.ActiveSelf == true) HideDetailWindow(true);
        else MainMenu.InScene()?.RightClickThenHideLeftPart();
    }

    public void RefreshContents()
    {
        foreach (var entry in GameObject.FindGameObjectsWithTag(EntryTag)) GameObject.Destroy(entry);
        if (entryTemplate is null || content is null) return;
        var entries = new List<CharacterInformation>();
        for (int i = 0; i < slotNum; i++)
        {
            var e = entryTemplate(content);
            e.GameObject.Tag = EntryTag;
            e.menuCharacterScript = this;
            e.SetNull();
            e.SetScroll(characterScroll);
            entries.Add(e);
        }
        for (int i = 0; i < Player.characters.Count && i < entries.Count; i++) entries[i].SetCharacter(Player.characters[i]);
        if (content is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    public void HideDetailWindow(bool useSE)
    {
        if (useSE) Sound?.PlayCancel();
        choiceWindow?.SetActive(true);
        characterTitle?.SetActive(true);
        detailWindow?.SetActive(false);
        RefreshContents();
    }

    public void ShowDetailWindow(ItemCharacter? c)
    {
        if (c is null)
        {
            Sound?.PlayBanned();
            return;
        }
        Sound?.PlayConfirm();
        chosenCharacter = c;
        choiceWindow?.SetActive(false);
        characterTitle?.SetActive(false);
        detailWindow?.SetActive(true);
        RefreshDetail();
    }

    public void RefreshDetail()
    {
        foreach (var square in GameObject.FindGameObjectsWithTag(SupportTag)) GameObject.Destroy(square);
        if (chosenCharacter is not { } c) return;
        if (characterName is not null) characterName.Content = c.ItemName;
        if (fullPortrait is not null) fullPortrait.Sprite = c.FullPortraitInMenu is { } portrait ? Sprite.Load(portrait.Path) : null;
        if (situationText is not null)
        {
            situationText.Content = c.SituationTranslated ?? "";
            situationText.Color = c.IsInParty ? InPartyOrange : Color.White;
        }
        if (expBar is not null) expBar.Value = c.RelationshipPoints / 100f;
        if (relationLevel is not null) relationLevel.Content = "Lv. " + (c.StateNow + 1);
        if (stateWord is not null) stateWord.Content = c.WordOfStateNow;
        if (locationText is not null) locationText.Content = LocationOf(c);

        if (supports is not null && supportTemplate is not null)
            for (int i = 0; i < SupportSquares; i++)
            {
                var square = supportTemplate(supports);
                square.GameObject.Tag = SupportTag;
                square.mainMenuCharacterScript = this;
                if (c.BestStateEver >= i && i < c.SupportNames.Count) square.SetSupport(c.SupportNames[i]);
                else square.SetNull();
            }
        if (supportFace is not null) supportFace.Sprite = c.SupportFaceInMenu is { } face ? Sprite.Load(face.Path) : null;
        RefreshSupportDesc();
        if (characterDesc is not null) characterDesc.Content = c.ItemDescription;
    }

    private static string LocationOf(ItemCharacter c)
    {
        if (c.IsInParty && c.LocationName is { } where
            && ItemSystemUtility.GetItemCopy<ItemLocation>(where, ItemType.Location) is { } place && place.ShowName.Length > 0)
            return place.ShowName;
        return c.LocationNameTranslated ?? "";
    }

    public void RefreshSupportDesc()
    {
        if (chosenCharacter is not { } c) return;
        string text;
        bool own = false;
        if (Player.support is not { } s) text = GetPhraseDesc("没有选用支援提示");
        else if (s.characterName == c.itemName)
        {
            own = true;
            text = Highlight + s.ItemName + HighlightEnd + GetPhraseDesc("冒号") + s.DescInMenu;
        }
        else
            text = GetPhraseDesc("只能选用一种支援提示") + Highlight + s.CharacterNameTranslated + HighlightEnd + GetPhraseDesc("谁的支援")
                + Highlight + s.ItemName + HighlightEnd + GetPhraseDesc("更改支援提示");
        if (supportDesc is not null) supportDesc.Content = text;
        if (supportFace is not null) supportFace.Color = own ? Color.White : Grey;
    }

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    // Leaving the party ------------------------------------------------------------------------------------------------

    public void ClickLeaveButton()
    {
        if (chosenCharacter is not { } c || menuAsk is null) return;
        Sound?.PlayConfirm();
        menuAsk.GameObject.SetActive(true);
        AskButtons(true);
        if (askOrHintText is not null) askOrHintText.Content = GetPhraseDesc("确认离队一") + c.ItemName + GetPhraseDesc("确认离队二");
        menuAsk.Interactable = false;
        menuAsk.Alpha = 0f;
        menuAsk.TweenAlpha(1f, 0.25f).OnComplete(() => menuAsk.Interactable = true);
    }

    private void AskButtons(bool asking)
    {
        askYes?.SetActive(asking);
        askNo?.SetActive(asking);
        cancelAskTrigger?.SetActive(!asking);
    }

    public void ConfirmLeave()
    {
        if (chosenCharacter is not { } c) return;
        string? refusal = !c.IsInParty ? "目前不在队伍中" : !c.CanLeave ? "暂时不能离队" : null;
        if (refusal is null)
        {
            CharacterLeave();
            return;
        }
        Sound?.PlayBanned();
        if (askOrHintText is not null) askOrHintText.Content = c.ItemName + GetPhraseDesc(refusal);
        AskButtons(false);
    }

    public void CharacterLeave()
    {
        if (chosenCharacter is not { } c) return;
        Sound?.PlayConfirm();
        AskButtons(false);
        if (askOrHintText is not null) askOrHintText.Content = c.ItemName + GetPhraseDesc("离开队伍");
        Player.SetCharacterSituationLeave(c.itemName);
        if (situationText is not null)
        {
            situationText.Color = Color.White;
            situationText.Content = c.SituationTranslated ?? "";
        }
        RefreshSupportDesc();
    }

    public void CancelAskLeave()
    {
        if (menuAsk is null) return;
        Sound?.PlayCancel();
        menuAsk.Interactable = false;
        menuAsk.TweenAlpha(0f, 0.25f).OnComplete(() => menuAsk.GameObject.SetActive(false));
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
