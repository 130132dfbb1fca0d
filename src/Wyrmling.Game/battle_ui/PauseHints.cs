namespace Wyrmling.Game.BattleUi;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The hint window of a pause: one battle rule a page, drawn at random and never the page just shown (the first
/// is never page 0). Its next and close controls call <see cref="RandomInformation"/> and <see cref="CloseHintWindow"/>.
/// </summary>
public sealed class PauseHints : Component
{
    /// <summary>The title and description phrase of each page.</summary>
    public static readonly (string Title, string Description)[] Pages =
    {
        ("能力等级", "能力等级说明"), ("单体状态", "单体状态说明"), ("群体状态", "群体状态说明"), ("状态类型", "状态类型说明"),
        ("技能类型", "技能类型说明"), ("属性克制", "属性克制说明"), ("击退", "击退说明"), ("伤害类型", "伤害类型说明"),
        ("暴击", "暴击说明"), ("切换", "切换说明"),
    };

    static PauseHints()
    {
        Operations.Register<PauseHints, bool>(nameof(RandomInformation), (h, useSE) => h.RandomInformation(useSE));
        Operations.Register<PauseHints>(NextPage, h => h.RandomInformation(true));
        Operations.Register<PauseHints>(nameof(CloseHintWindow), h => h.CloseHintWindow());
    }

    /// <summary>What the window's next control calls: another page, with the tab sound.</summary>
    public const string NextPage = "NextPage";

    public IBattleManagerView? viewScript;
    public BattleManagerModel? modelScript;
    public int contentIndex;
    public Text? title;
    public Text? desc;
    public GameObject?[] pictures = new GameObject?[Pages.Length];

    protected override void Start()
    {
        viewScript = BattleControls.FindView();
        modelScript = BattleControls.FindModel();
        RandomInformation(false);
        if (desc is null) return;
        if (Player.Language == Player.Chinese) desc.FontSize = 26;
        else if (Player.Language == Player.English) desc.FontSize = 24;
    }

    public void RandomInformation(bool useSE)
    {
        if (useSE) (modelScript ??= BattleControls.FindModel())?.SEPlayer?.PlayTab();
        int page;
        do page = Runtime.Current.Cosmetic.Range(0, Pages.Length);
        while (page == contentIndex);
        contentIndex = page;
        foreach (var p in pictures) p?.SetActive(false);
        pictures[contentIndex]?.SetActive(true);
        if (title is not null) title.Content = GetPhrase(Pages[contentIndex].Title);
        if (desc is not null) desc.Content = GetPhraseDesc(Pages[contentIndex].Description);
    }

    public void CloseHintWindow() => (viewScript ??= BattleControls.FindView())?.CloseHintWindow();

    public static string GetPhrase(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? tag;
    public static string GetPhraseDesc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? tag;
}
