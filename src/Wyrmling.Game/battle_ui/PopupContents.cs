namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using ItemSystem;
using Wyrmling.Engine;

/// <summary>Texts of phrase records by tag: the name or the description in the current language, else the tag itself.</summary>
public static class PhraseText
{
    public static string Name(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? tag;
    public static string Desc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? tag;
}

/// <summary>Number popup: HP, SP or CP changes.</summary>
public sealed class HpSpCp : Component
{
    public static readonly Color HpColor = new(1f, 0.7f, 0.2f);
    public static readonly Color CpColor = new(0.2f, 0.7f, 1f);
    public static readonly Color HealColor = new(0.2f, 0.85f, 0.15f);
    public static readonly Color EffectColor = new(0.8f, 0.8f, 0.8f);

    /// <summary>which: 1 HP, 2 SP, 3 CP (a percentage), 4 HP of the whole team.</summary>
    public void SetContents(int which, bool isPlus, int number, bool isEffect)
    {
        string label = which switch { 2 => "SP", 3 => "CP", _ => "HP" };
        string text = label + " " + (isPlus ? "+" : "-") + " " + number.ToString(CultureInfo.InvariantCulture) + (which == 3 ? "%" : "");
        var color = which switch { 2 => Color.White, 3 => CpColor, _ => isPlus ? HealColor : HpColor };
        if (isEffect)
        {
            text += PhraseText.Desc("效果伤害标注");
            color = EffectColor;
        }
        if (which == 4) text += PhraseText.Desc("全队生效标注");
        var move = GetComponent<PopupMove>()!;
        move.SetText(text, color);
        move.Show();
    }
}

/// <summary>Text popup.</summary>
public sealed class TextOnly : Component
{
    public void SetContents(string text, float r, float g, float b, float a)
    {
        var move = GetComponent<PopupMove>()!;
        move.SetText(text, new Color(r, g, b, a));
        move.Show();
    }
}

/// <summary>State popup: a state added, removed or fired.</summary>
public sealed class StatesAddRemove : Component
{
    public string StateName = "";

    public void SetContents(string stateName, bool isAdd, float seconds)
    {
        var state = ItemSystemUtility.GetItemCopy<ItemState>(stateName, ItemType.State);
        string text = (isAdd ? "+ " : "- ") + (state?.ItemName ?? stateName);
        if (seconds > 0f)
        {
            text += state is { permanent: true }
                ? "<sub>" + PhraseText.Desc("永久状态标注") + "</sub>"
                : "<sub>" + PhraseText.Desc("左括号") + seconds.ToString(CultureInfo.InvariantCulture) + PhraseText.Name("秒") + PhraseText.Desc("右括号") + "</sub>";
        }
        Fill(stateName, text);
    }

    public void SetTextContents(string stateName)
    {
        var state = ItemSystemUtility.GetItemCopy<ItemState>(stateName, ItemType.State);
        Fill(stateName, PhraseText.Desc("触发状态") + (state?.ItemName ?? stateName));
    }

    private void Fill(string stateName, string text)
    {
        StateName = stateName;
        var move = GetComponent<PopupMove>()!;
        move.SetText(text, Color.White);
        move.Show();
    }
}

/// <summary>Stat-stage popup.</summary>
public sealed class StatsLevelPopup : Component
{
    public static readonly string[] StatPhrases = { "体力", "实攻", "实防", "幻攻", "幻防", "敏捷", "全能力" };
    public static readonly Color RiseColor = new(1f, 0.45f, 0f);
    public static readonly Color FallColor = new(0.43f, 0.52f, 1f);

    public bool ArrowShown;
    public bool ArrowTurned;

    public void SetContents(int stat, int stage, bool isUp, bool atLimit)
    {
        var move = GetComponent<PopupMove>()!;
        if (atLimit)
        {
            ArrowShown = false;
            move.SetText(PhraseText.Name("能力等级已达极限"), Color.White);
        }
        else
        {
            ArrowShown = true;
            ArrowTurned = !isUp;
            string statName = PhraseText.Name(StatPhrases[Math.Clamp(stat, 0, StatPhrases.Length - 1)]);
            move.SetText(statName + "<sub>" + PhraseText.Desc("左括号") + stage.ToString(CultureInfo.InvariantCulture) + PhraseText.Desc("右括号") + "</sub>",
                isUp ? RiseColor : FallColor);
        }
        move.Show();
    }
}
