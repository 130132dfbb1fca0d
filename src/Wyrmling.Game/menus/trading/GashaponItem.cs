using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>One toy on the shelf: in colour (rare ones shining) with its stat bonus on hover once held, else a dark silhouette with a question mark.</summary>
public sealed class GashaponItem : Component
{
    public static readonly Color Silhouette = new(0f, 0f, 0f, 0.25f);

    public string gashaName = "";
    public GameObject? statsWindow, questionMark;
    public Text? statsName, statsNum;
    public Image? trigger;
    /// <summary>The glow behind a held rare toy, where its shiny material shows.</summary>
    public Image? shine;
    public Material? shinyEffect;
    public bool hasStatsUp;
    public ItemImportant? data;

    private Image? Picture => GetComponent<Image>();

    public bool IsHeld => Player.ItemNumOf(gashaName) != 0;

    static GashaponItem()
    {
        Operations.Register<GashaponItem>(nameof(ShowStatsWindow), i => i.ShowStatsWindow());
        Operations.Register<GashaponItem>(nameof(HideStatsWindow), i => i.HideStatsWindow());
    }

    protected override void Start()
    {
        if (trigger is not null) trigger.Color = Color.Clear;
        statsWindow?.SetActive(false);
    }

    public void RefreshVisible()
    {
        // Every toy on a shelf must name a key item; one that does not cannot be shown.
        if (ItemSystemUtility.GetItemCopy<ItemImportant>(gashaName, ItemType.Important) is not { } record)
        {
            Log.Error("扭蛋架上的玩具没有对应的物品：" + gashaName);
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (Picture is { } picture) picture.Sprite ??= RecordIcons.Item(record);
        if (IsHeld)
        {
            RefeshStatsWindowContents();
            if (Picture is { } p)
            {
                p.Color = Color.White;
                p.Material = record.isRareGasha ? shinyEffect : null;
            }
            shine?.GameObject.SetActive(record.isRareGasha);
            questionMark?.SetActive(false);
        }
        else
        {
            if (Picture is { } p)
            {
                p.Color = Silhouette;
                p.Material = null;
            }
            shine?.GameObject.SetActive(false);
            questionMark?.SetActive(true);
        }
    }

    public void RefeshStatsWindowContents()
    {
        hasStatsUp = false;
        data = ItemSystemUtility.GetItemCopy<ItemImportant>(gashaName, ItemType.Important);
        if (data is null) return;
        for (int i = 0; i < data.permanentStats.Count && i < StereotypeMenu.StatPhrases.Length; i++)
        {
            if (data.permanentStats[i] <= 0) continue;
            hasStatsUp = true;
            // One line only: with several bonuses the last one shows.
            if (statsName is not null) statsName.Content = GetPhrase(StereotypeMenu.StatPhrases[i]);
            if (statsNum is not null) statsNum.Content = "+" + StereotypeMenu.Count(data.permanentStats[i]);
        }
    }

    public void ShowStatsWindow()
    {
        if (hasStatsUp && IsHeld) statsWindow?.SetActive(true);
    }

    public void HideStatsWindow() => statsWindow?.SetActive(false);

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
