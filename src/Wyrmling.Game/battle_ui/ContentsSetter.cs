namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// One content cell of the information panel or of the result screen's drop list: sets the heading and fills the
/// cell with rows made from its templates. Rows are children of the cell, in the order they are made; the cell
/// template lays them out.
/// </summary>
public sealed partial class ContentsSetter : Component
{
    public static readonly Vector2 PatternPosition = new(16, 0);

    public Text? title;
    public Text? level;
    public RectTransform? patternR;
    public Sprite? nullSprite;
    public GameObject? fullTextTemplate;
    public GameObject? bigIconTemplate;
    public GameObject? stateOrSkillTemplate;
    public GameObject? dragonBasicTemplate;
    public GameObject? dropTemplate;
    public Text? rightTitle;
    public GameObject? objectGroupToRefresh;
    public float dynamicHeight;

    public float DynamicHeight => dynamicHeight;

    private static string Phrase(string tag) => PhraseLookup.Name(tag);
    private static string Desc(string tag) => PhraseLookup.Description(tag);
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void SetTitle(string text, bool isPhrase)
    {
        if (title is not null) title.Content = isPhrase ? Phrase(text) : text;
        if (patternR is not null) patternR.AnchoredPosition = PatternPosition;
    }

    public void SetTitleRightAlign(string text)
    {
        if (rightTitle is not null) rightTitle.Content = text;
    }

    /// <summary>Makes a row from a template as the cell's newest child.</summary>
    private GameObject Row(GameObject? template)
    {
        var row = GameObject.Instantiate(template!, Transform);
        row.SetActive(true);
        objectGroupToRefresh = row;
        return row;
    }

    // Drops ---------------------------------------------------------------------------------------------------------

    /// <summary>The settled battle's money and drops: a loss heads the list "损失", anything else "战利品".</summary>
    public void SetDrop()
    {
        SetTitleRightAlign(Phrase(Enemy.dropCash < 0 ? "损失" : "战利品"));
        if (Enemy.dropCash != 0) Row(dropTemplate).GetComponent<DropContents>()!.SetCash(Enemy.dropCash);
        foreach (var entry in Enemy.dropItem) Row(dropTemplate).GetComponent<DropContents>()!.SetItem(entry);
    }
}
