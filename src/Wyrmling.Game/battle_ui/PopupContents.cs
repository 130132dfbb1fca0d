namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>Texts of phrase records by tag: the name or the description in the current language, else the tag itself.</summary>
public static class PhraseText
{
    public static string Name(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? tag;
    public static string Desc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? tag;
}

/// <summary>What the popup contents share: the line on the popup's own text, the icon left of it.</summary>
internal static class PopupText
{
    public const float IconGap = 28f;

    public static PopupMove Fill(Component popup, string text, Color? color)
    {
        var move = popup.GetComponent<PopupMove>()!;
        if (move.Label is { } label)
        {
            label.Content = text;
            if (color is { } c) label.Color = c;
        }
        return move;
    }

    /// <summary>Puts the icon just left of the text's first character (the text is centred on the popup).</summary>
    public static void PlaceIcon(PopupMove move, Image? icon)
    {
        if (icon is null || move.Label is not { } label) return;
        float half = MathF.Min(label.PreferredWidth, label.RectTransform.Size.X) / 2f;
        icon.RectTransform.AnchoredPosition = new Vector2(-half - IconGap, 0f);
    }
}

/// <summary>Number popup: HP, SP or gauge (CP) changes.</summary>
public sealed class HpSpCp : Component
{
    public static readonly Color HpColor = new(1f, 0.7f, 0.2f);
    public static readonly Color CpColor = new(0.2f, 0.7f, 1f);
    public static readonly Color SpColor = new(1f, 1f, 1f);
    public static readonly Color HealColor = new(0.2f, 0.85f, 0.15f);
    public static readonly Color EffectColor = new(0.8f, 0.8f, 0.8f);

    /// <summary>1 HP, 2 SP, 3 gauge (a percentage), 4 HP of the whole team.</summary>
    public int whichP;
    public bool isPlus;
    public string isPlusMark = "";
    public string numText = "";
    public string whichPText = "";

    public void SetContents(int whichP, bool isPlus, int num, bool isEffect)
    {
        this.whichP = whichP;
        this.isPlus = isPlus;
        numText = num.ToString(CultureInfo.InvariantCulture);
        Color? color = null;
        switch (whichP)
        {
            case 2: whichPText = "SP"; color = SpColor; break;
            case 3: whichPText = "CP"; color = CpColor; numText += "%"; break;
            case 1 or 4: whichPText = "HP"; color = HpColor; break;
        }
        if (whichP is 1 or 4 && isPlus) color = HealColor;
        isPlusMark = isPlus ? "+" : "-";
        string text = whichPText + " " + isPlusMark + " " + numText;
        if (isEffect)
        {
            text += PhraseText.Desc("效果伤害标注");
            color = EffectColor;
        }
        if (whichP == 4) text += PhraseText.Desc("全队生效标注");
        PopupText.Fill(this, text, color).Show();
    }
}

/// <summary>Text popup: a free line in the caller's colour.</summary>
public sealed class TextOnly : Component
{
    public void SetContents(string text, float r, float g, float b, float a) => PopupText.Fill(this, text, new Color(r, g, b, a)).Show();
}

/// <summary>State popup: a state added, removed or fired, with the state's icon.</summary>
public sealed class StatesAddRemove : Component
{
    public Image? icon;
    public string mark = "";

    public string StateName { get; private set; } = "";

    public void SetContents(string name, bool isAdd, float duration)
    {
        var state = Fetch(name);
        mark = isAdd ? "+ " : "- ";
        string text = mark + (state?.ItemName ?? name);
        if (duration > 0f)
        {
            // The subscript runs to the end of the line; it is never closed.
            text += state is { permanent: true }
                ? "<sub>" + PhraseText.Desc("永久状态标注")
                : "<sub>" + PhraseText.Desc("左括号") + duration.ToString(CultureInfo.InvariantCulture) + PhraseText.Name("秒") + PhraseText.Desc("右括号");
        }
        Fill(name, state, text);
    }

    public void SetTextContents(string name)
    {
        var state = Fetch(name);
        mark = PhraseText.Desc("触发状态");
        Fill(name, state, mark + (state?.ItemName ?? name));
    }

    private static ItemState? Fetch(string name) => ItemSystemUtility.GetItemCopy<ItemState>(name, ItemType.State);

    private void Fill(string name, ItemState? state, string text)
    {
        StateName = name;
        // A name without a state record shows as given, without an icon.
        if (icon is not null)
        {
            icon.GameObject.SetActive(state is not null);
            if (state is not null) icon.Sprite = RecordIcons.State(state);
        }
        var move = PopupText.Fill(this, text, null);
        PopupText.PlaceIcon(move, icon);
        move.Show();
    }
}

/// <summary>Stat-stage popup: the stat and the stages changed, orange with the arrow up or blue with it turned down.</summary>
public sealed class StatsLevelPopup : Component
{
    public static readonly string[] StatPhrases = { "体力", "实攻", "实防", "幻攻", "幻防", "敏捷", "全能力" };
    public static readonly Color RiseColor = new(1f, 0.45f, 0f);
    public static readonly Color FallColor = new(0.43f, 0.52f, 1f);

    public string statString = "";
    public Color color = Color.White;
    public Image? icon;

    public void SetContents(int stat, int level, bool isUp, bool isMaxOrMin)
    {
        string text;
        if (isMaxOrMin)
        {
            icon?.GameObject.SetActive(false);
            color = Color.White;
            text = PhraseText.Name("能力等级已达极限");
        }
        else
        {
            icon?.GameObject.SetActive(true);
            if ((uint)stat < StatPhrases.Length) statString = PhraseText.Name(StatPhrases[stat]);
            color = isUp ? RiseColor : FallColor;
            if (icon is not null) icon.Transform.LocalEulerAngles = isUp ? Vector3.Zero : new Vector3(180f, 0f, 0f);
            text = statString + "<sub>" + PhraseText.Desc("左括号") + level.ToString(CultureInfo.InvariantCulture) + PhraseText.Desc("右括号");
        }
        var move = PopupText.Fill(this, text, color);
        if (!isMaxOrMin) PopupText.PlaceIcon(move, icon);
        move.Show();
    }
}
