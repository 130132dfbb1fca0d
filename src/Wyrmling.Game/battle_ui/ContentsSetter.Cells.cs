/*
 * Fills one cell of the information panel for one topic at a time. Each Set method turns the level
 * label on or off, sets the heading, then clones rows from the cell's templates and fills their
 * texts and icons by child name. The values come from the static Player and Enemy data, or from
 * the creature passed in, at the moment of the call, so a row is a snapshot and does not follow
 * later changes. Nothing here removes rows, so a second call on the same cell adds to what is
 * there. SetStates leaves its height in dynamicHeight, while SetSkills returns only the height its
 * lengthened rows add.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Dragon = PlayerInformation.Wyrmling;

// The information panel's cells: the battle's condition, the support, the states in play, and a creature's
// basic status, trinket and skills.
public sealed partial class ContentsSetter
{
    /// <summary>
    /// What one state row counts for in dynamicHeight, so it has to agree with the height the row
    /// takes up in the layout.
    /// </summary>
    public const float StateRowHeight = 141f;
    public static readonly Vector2 BigFace = new(100, 100), SmallIcon = new(48, 48);
    /// <summary>
    /// Ties the bracketed head of a skill's description to the text after it, offering no line
    /// break between them.
    /// </summary>
    private const char NoBreakSpace = '\u00A0';

    /// <summary>Conditions whose description gets a live counter: the word before the number, and the number.</summary>
    public static readonly IReadOnlyDictionary<int, (string Word, Func<int> Number)> ConditionCounters = Counters(
        ("当前次数", () => Player.skillTimes, new[] { ConditionIDs.QuickFight, ConditionIDs.FewMoves, ConditionIDs.LongFight, ConditionIDs.FiveMoves, ConditionIDs.WithinFifteen }),
        ("当前次数", () => Player.swapTimes, new[] { ConditionIDs.FrequentSwaps, ConditionIDs.Steady, ConditionIDs.StraightAhead, ConditionIDs.NimbleAndSafe }),
        ("当前次数", () => Player.dealDirectDamageTimes + Player.dealEffectDamageTimes, new[] { ConditionIDs.Barrage }),
        ("当前次数", () => Player.dealDirectDamageTimes, new[] { ConditionIDs.TwentyHits }),
        ("当前次数", () => Enemy.skillTimes, new[] { ConditionIDs.Weathered, ConditionIDs.HoldTheLine }),
        ("当前次数", () => Player.IntVariable(Dragon.BellHitsVariable), new[] { ConditionIDs.FiveTolls }),
        ("当前等级", () => Player.Team.ActiveOrNone?.StatsUpTotal ?? 0, new[] { ConditionIDs.EmpoweredWin }),
        ("当前等级", () => Player.Team.ActiveOrNone?.StatsDownTotal ?? 0, new[] { ConditionIDs.HeavilyWeakened }),
        ("当前等级", () => Enemy.Team.ActiveOrNone?.StatsUpTotal ?? 0, new[] { ConditionIDs.EmpoweredFoe, ConditionIDs.MightyFoe }));

    /// <summary>
    /// Flattens the rows into one entry per condition ID. The delegates are stored and not called
    /// here, so a counter is read anew each time a suffix is built. Add throws on a repeated ID, so
    /// listing a condition in two rows fails while the static fields are being initialised.
    /// </summary>
    private static Dictionary<int, (string, Func<int>)> Counters(params (string word, Func<int> number, int[] ids)[] rows)
    {
        var table = new Dictionary<int, (string, Func<int>)>();
        foreach (var (word, number, ids) in rows)
            foreach (int id in ids) table.Add(id, (word, number));
        return table;
    }

    /// <summary>desc(word) + the number + desc("右括号"), or nothing for a condition without a counter.</summary>
    public static string CounterSuffix(int conditionID) =>
        ConditionCounters.TryGetValue(conditionID, out var c) ? Desc(c.Word) + Number(c.Number()) + Desc(PhraseTags.右括号) : "";

    /// <summary>
    /// The level belongs to a creature's basic status only; the other topics call this so that a
    /// label left on by SetBasicStatus does not stay beside their heading.
    /// </summary>
    private void HideLevel() => level?.GameObject.SetActive(false);

    /// <summary>
    /// Looks the child up by name and does nothing if the child or its Text is missing, so a
    /// renamed template child keeps its template text without any error.
    /// </summary>
    private static void SetText(GameObject row, string child, string text)
    {
        if (row.Transform.Find(child)?.GameObject.GetComponent<Text>() is { } t) t.Content = text;
    }

    /// <summary>
    /// A null sprite is assigned like any other and clears the picture; a null size keeps the size
    /// the template gave the icon.
    /// </summary>
    private static void SetIcon(GameObject row, string child, Sprite? sprite, Vector2? size = null)
    {
        if (row.Transform.Find(child)?.GameObject.GetComponent<Image>() is not { } image) return;
        image.Sprite = sprite;
        if (size is { } s) image.RectTransform.SizeDelta = s;
    }

    private static void Hide(GameObject row, params string[] children)
    {
        foreach (var name in children) row.Transform.Find(name)?.GameObject.SetActive(false);
    }

    public void SetContractCondition()
    {
        HideLevel();
        // The first enemy decides the heading. The count is tested first because the index would
        // throw on an empty team, which therefore gets the contract heading.
        bool purification = Enemy.Team.Dragons.Count > 0 && Enemy.Team.Dragons[0].ID == EnemyTeamGenerator.SpeciesMarks.Purified;
        SetTitle(purification ? PhraseTags.净化条件 : PhraseTags.契约条件, true);
        var row = Row(fullTextTemplate);
        var condition = Enemy.Condition;
        // A missing condition leaves the row blank. Otherwise the live counter follows the
        // description: with 3 skills used, a skill-count condition ends in its word, "3" and the
        // closing bracket.
        SetText(row, "Text", (condition?.ItemDescriptionColored ?? "") + (condition is null ? "" : CounterSuffix(condition.ID)));
    }

    public void SetSupport()
    {
        HideLevel();
        SetTitle(PhraseTags.支援效果, true);
        var row = Row(bigIconTemplate);
        // A support's face is drawn at 100 by 100; the picture for no support is set to 48 by 48,
        // so the same template serves both.
        if (Player.support is { } support)
        {
            SetIcon(row, "Icon", RecordIcons.Support(support), BigFace);
            SetText(row, "TextWithBigIcon", support.DescInMenu);
        }
        else
        {
            SetIcon(row, "Icon", nullSprite, SmallIcon);
            SetText(row, "TextWithBigIcon", Phrase(PhraseTags.无));
        }
    }

    /// <summary>A state row: no cost or power.</summary>
    public GameObject InstantiateStateTemplate()
    {
        var row = Row(stateOrSkillTemplate);
        // Skills use this template too, and a state has nothing to put in their cost and power
        // fields.
        Hide(row, "SpCost", "SpCostNum", "Power", "PowerNum");
        return row;
    }

    /// <summary>Every state of both teams, once per ID (a group state shows once for its team).</summary>
    public void SetStates()
    {
        HideLevel();
        SetTitle(PhraseTags.状态总览, true);
        dynamicHeight = 0f;
        // The first state found with an ID is the one shown, and the player's team is searched
        // first. If both sides hold the same ID, the name and description come from the player's
        // copy.
        var listed = new List<ItemState>();
        foreach (var team in new[] { Player.Team, Enemy.Team })
            foreach (var d in team.Dragons)
                foreach (var s in d.states)
                    if (!listed.Any(l => l.ID == s.ID)) listed.Add(s);
        // With nothing in play the cell still gets one row, reading "none", and the loop below
        // then adds nothing.
        if (listed.Count == 0)
        {
            var row = InstantiateStateTemplate();
            SetText(row, "Name", Phrase(PhraseTags.无));
            SetText(row, "Description", Phrase(PhraseTags.无));
            SetIcon(row, "Icon", nullSprite);
        }
        foreach (var s in listed)
        {
            var row = InstantiateStateTemplate();
            SetText(row, "Name", s.ItemName);
            SetText(row, "Description", s.ItemDescriptionColored);
            SetIcon(row, "Icon", RecordIcons.State(s));
        }
        // The lower bound covers the "none" row: 0 states give 141, 1 gives 141 and 3 give 423.
        dynamicHeight = MathF.Max(StateRowHeight, StateRowHeight * listed.Count);
    }

    public void SetBasicStatus(Dragon dragon)
    {
        if (level is not null)
        {
            level.GameObject.SetActive(true);
            level.Content = "Lv. " + Number(dragon.Level);
        }
        // The creature's name is final text, so it must not go through the phrase lookup as the
        // other headings do.
        SetTitle(dragon.ItemName, false);
        // The template has to carry a DragonBasic; without one this line throws.
        Row(dragonBasicTemplate).GetComponent<DragonBasic>()!.SetDragon(dragon);
    }

    public void SetTrinket(Dragon dragon)
    {
        HideLevel();
        SetTitle(PhraseTags.绑定加护, true);
        var row = Row(bigIconTemplate);
        if (dragon.trinket is { } trinket)
        {
            SetIcon(row, "Icon", RecordIcons.Trinket(trinket));
            // A passive trinket is never reported as used or unused, so a plain colon follows its
            // name; the others get the text for their Used flag.
            string state = trinket.Passive ? Desc(PhraseTags.冒号) : Desc(trinket.Used ? PhraseTags.已使用 : PhraseTags.未使用);
            SetText(row, "TextWithBigIcon", trinket.ItemName + state + Phrase(trinket.PassiveOrNotText) + Desc(PhraseTags.加护逗号) + trinket.ItemDescriptionColored);
        }
        else
        {
            SetIcon(row, "Icon", nullSprite, SmallIcon);
            SetText(row, "TextWithBigIcon", Phrase(PhraseTags.无));
        }
    }

    /// <summary>The four slots; returns the extra height the rows that needed another line add (34 each).</summary>
    public float SetSkills(Dragon dragon)
    {
        HideLevel();
        SetTitle(PhraseTags.技能一览, true);
        float extra = 0f;
        // An empty slot is null and still gets a row, so later skills keep their places in the
        // list.
        foreach (var skill in dragon.SkillsNow)
        {
            var row = Row(stateOrSkillTemplate);
            if (skill is not null)
            {
                SetText(row, "Name", skill.ItemName);
                string head = "[" + Desc(skill.TypeName) + Desc(PhraseTags.悬浮窗分割符) + Desc(skill.CategoryName) + "]" + NoBreakSpace;
                // Support skills deal no direct damage, so they go without the opening sentence
                // about it.
                SetText(row, "Description", head + (skill.IsSupport ? "" : Desc(PhraseTags.向对手造成直接伤害首句)) + skill.ItemDescriptionColored);
                SetIcon(row, "Icon", RecordIcons.Skill(skill));
                SetText(row, "SpCostNum", Number(skill.cost));
                SetText(row, "PowerNum", Number(skill.power));
            }
            else
            {
                SetText(row, "Name", Phrase(PhraseTags.无));
                SetText(row, "Description", Phrase(PhraseTags.无));
                SetIcon(row, "Icon", nullSprite);
                Hide(row, "SpCost", "SpCostNum", "Power", "PowerNum");
            }
            // Asked only once the texts are in, since the answer depends on the final description.
            // Two rows that needed a line make the method return 68.
            if (row.GetComponent<StateOrSkillLocalization>()?.AddLineIfNotEnough() == true) extra += StateOrSkillLocalization.ExtraLine;
        }
        return extra;
    }
}
