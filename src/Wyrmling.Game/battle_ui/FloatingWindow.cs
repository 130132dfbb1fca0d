/*
 * Builds a tooltip in two steps: a Set method composes the strings, then ResetSize sizes the
 * window, stacks its parts and clamps it to the screen. Show, ShowAndModefy and Offset place the
 * window and clamp it again. Widths follow the player's language and the height follows the
 * measured texts, so the texts must be in place before sizing. In a battle, Update lowers the
 * global time scale each frame, and Hide restores it and destroys the windows found by Tag.
 */
namespace Wyrmling.Game.BattleUi;

using System.Globalization;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The tooltip of a skill, state, trinket or item: title, subtitle, a separator and a text, sized for the language
/// and kept on screen. In a battle an open window slows the game to a tenth of the battle speed, re-applied every
/// frame, unless the player's option forbids it; hiding any window removes them all.
/// </summary>
public sealed class FloatingWindow : Component
{
    public const string Tag = "FloatingWindow";
    /// <summary>The build-mode tutorial battle draws its windows above its help canvases.</summary>
    public const int TutorialBattle = 344, TutorialSortingOrder = 96;
    /// <summary>Texts are drawn at this scale inside the window; the height counts them so.</summary>
    public const float TextScale = 0.7f, Padding = 66f;

    public Text? title, subtitle, text;
    public GameObject? line;
    public float windowWidth = 300f, textWidth = 360f, titleWidth = 354f;

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>
    /// Preferred heights of 100, 40 and 20 give 160 * 0.7 + 66 = 178. A missing text counts as 0.
    /// </summary>
    public float windowHeight =>
        ((text?.PreferredHeight ?? 0f) + (title?.PreferredHeight ?? 0f) + (subtitle?.PreferredHeight ?? 0f)) * TextScale + Padding;

    // Placement ---------------------------------------------------------------------------------------------------------

    public void Show(float height)
    {
        if (Player.BuildMode && Enemy.battleID == TutorialBattle && GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = TutorialSortingOrder;
        Rect.AnchoredPosition = new Vector2(0f, height);
        FixPosOutsideScreen();
    }

    /// <summary>
    /// The position is that of the pivot: pivot (0, 1) puts the top-left corner at x, y, unless the
    /// clamp then moves the window.
    /// </summary>
    public void ShowAndModefy(float x, float y, float pivotX, float pivotY)
    {
        Rect.Pivot = new Vector2(pivotX, pivotY);
        Rect.AnchoredPosition = new Vector2(x, y);
        FixPosOutsideScreen();
    }

    public void Offset(float x, float y)
    {
        Rect.AnchoredPosition += new Vector2(x, y);
        FixPosOutsideScreen();
    }

    // Contents ----------------------------------------------------------------------------------------------------------

    public void SetSkill(ItemSkill skill)
    {
        // A support skill shows just its description; other skills put their power in front of it.
        SetTexts(skill.ItemName,
            GetPhraseDesc(skill.TypeName) + GetPhraseDesc("悬浮窗分割符") + GetPhraseDesc(skill.CategoryName),
            skill.IsSupport ? skill.ItemDescriptionColored
                : GetPhraseDesc("威力冒号") + skill.power.ToString(CultureInfo.InvariantCulture) + GetPhraseDesc("向对手造成直接伤害") + skill.ItemDescriptionColored);
        ResetSize();
    }

    public const string HotGasTalent = "高温燃气", BitingWindTalent = "刺骨寒风";
    /// <summary>States the two talents add to: the hot-gas ones and the biting-wind one.</summary>
    public const int HotGasStateA = 3, HotGasStateB = 9, BitingWindState = 8;

    public void SetState(ItemState state, Wyrmling? owner)
    {
        string body = state.ItemDescriptionColored;
        if (owner is not null)
        {
            // The "or" joins both constants into one pattern, so the talent is required for state
            // 3 and for state 9 alike. This talent is looked for on the owner, the next one on the
            // owner's opponent.
            if (owner.HaveTalent(HotGasTalent) && state.ID is HotGasStateA or HotGasStateB) body += GetPhraseDesc("高温燃气补充说明");
            if (owner.Opponent is { } opponent && opponent.HaveTalent(BitingWindTalent) && state.ID == BitingWindState)
                body += GetPhraseDesc("刺骨寒风补充说明");
        }
        SetTexts(state.ItemName, GetPhrase(state.SingleGroupText) + GetPhraseDesc("悬浮窗分割符") + GetPhrase(state.GoodBadText), body);
        ResetSize();
    }

    public void SetTrinket(ItemTrinket trinket)
    {
        string sub = GetPhrase(trinket.PassiveOrNotText);
        // Only an active trinket can get the used suffix; a passive one never does, even with used
        // set.
        if (!trinket.passive && trinket.used) sub += GetPhraseDesc("已使用没冒号");
        SetTexts(trinket.ItemName, sub, trinket.ItemDescriptionColored);
        ResetSize();
    }

    public void SetDropItem(ItemStructure entry)
    {
        // Without item data the name still comes from the entry, while subtitle and body are
        // emptied so that no earlier text stays.
        var item = entry.ItemData;
        SetTexts(entry.ItemName, item is null ? "" : GetPhrase(item.CategoryText), item?.ItemDescriptionColored ?? "");
        ResetSize();
    }

    private void SetTexts(string t, string s, string body)
    {
        if (title is not null) title.Content = t;
        if (subtitle is not null) subtitle.Content = s;
        if (text is not null) text.Content = body;
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);

    // Size and place ----------------------------------------------------------------------------------------------------

    public const float EnglishTitleFont = 34f;

    /// <summary>
    /// A language other than these two leaves the widths as they are. Texts are laid out wider than
    /// they appear: 360 * 0.7 = 252 inside a window of 300, 600 * 0.7 = 420 inside one of 500.
    /// </summary>
    public void ChangeSizeByLanguage()
    {
        if (Player.Language == Player.English)
        {
            windowWidth = 500f;
            textWidth = 600f;
            titleWidth = 700f;
            if (title is not null) title.FontSize = EnglishTitleFont;
        }
        else if (Player.Language == Player.Chinese)
        {
            windowWidth = 300f;
            textWidth = 360f;
            titleWidth = 354f;
        }
    }

    /// <summary>
    /// The order matters: widths and title font are chosen first, then given to the parts, and only
    /// then is windowHeight read, since wrapping makes a text's preferred height depend on its
    /// width. The clamp comes last because it needs the final size.
    /// </summary>
    public void ResetSize()
    {
        ChangeSizeByLanguage();
        if (title is not null) title.RectTransform.SizeDelta = new Vector2(titleWidth, 44f);
        if (line?.Transform is RectTransform l) l.SizeDelta = new Vector2(windowWidth - 50f, 16f);
        if (text is not null) text.RectTransform.SizeDelta = new Vector2(textWidth, text.PreferredHeight);
        Rect.SizeDelta = new Vector2(windowWidth, windowHeight);
        Arrange();
        FixPosOutsideScreen();
    }

    // Stacks the parts from the top edge down, each text counted at its drawn scale.
    private void Arrange()
    {
        // Positions fall from the top edge, so heights are subtracted. With a title of 40 and a
        // subtitle of 20, the title sits at -14, the subtitle at -42, the separator at -60 and the
        // text at -76.
        float y = -14f;
        void Stack(RectTransform? part, float height)
        {
            if (part is null) return;
            part.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            part.Pivot = new Vector2(0.5f, 1f);
            part.AnchoredPosition = new Vector2(0f, y);
            y -= height;
        }
        Stack(title?.RectTransform, (title?.PreferredHeight ?? 0f) * TextScale);
        Stack(subtitle?.RectTransform, (subtitle?.PreferredHeight ?? 0f) * TextScale + 4f);
        Stack(line?.Transform as RectTransform, 16f);
        Stack(text?.RectTransform, 0f);
    }

    /// <summary>Moves the window back inside the screen when a corner is out.</summary>
    public void FixPosOutsideScreen()
    {
        var corners = Rect.GetWorldCorners();
        Vector2 min = new(corners[0].X, corners[0].Y), max = new(corners[2].X, corners[2].Y);
        float w = max.X - min.X, h = max.Y - min.Y;
        var app = Runtime.Current.App;
        // On a screen 1920 wide, a window of width 300 with its left edge at 1700 is clamped to
        // 1620 and so moves by -80. The inner maximum keeps the upper bound from dropping below 0,
        // where Math.Clamp would throw; a window larger than the screen is aligned to the left or
        // bottom edge.
        float x = Math.Clamp(min.X, 0f, MathF.Max(0f, app.ScreenWidth - w));
        float y = Math.Clamp(min.Y, 0f, MathF.Max(0f, app.ScreenHeight - h));
        var delta = new Vector3(x - min.X, y - min.Y, 0f);
        if (delta == Vector3.Zero) return;
        // The anchored position lives in the parent's space, so the world shift is converted as a
        // direction: the parent's scale and rotation count, its position does not.
        var local = Rect.Parent is { } p ? Vector3.TransformNormal(delta, p.WorldToLocal) : delta;
        Rect.AnchoredPosition3D = new Vector3(Rect.AnchoredPosition.X + local.X, Rect.AnchoredPosition.Y + local.Y, 0f);
    }

    // Speed -------------------------------------------------------------------------------------------------------------

    private static bool InBattle => GameObject.Find(BattleManagerModel.ObjectName) is not null;

    public void Hide()
    {
        RecoverSpeed();
        foreach (var window in GameObject.FindGameObjectsWithTag(Tag)) GameObject.Destroy(window);
    }

    public void RecoverSpeed() => RecoverBattleSpeed();

    /// <summary>In a battle, the time scale goes back to the battle speed; elsewhere nothing changes.</summary>
    public static void RecoverBattleSpeed()
    {
        if (InBattle) Runtime.Current.Time.TimeScale = Player.battleSpeed;
    }

    public void SlowDownSpeed()
    {
        // Dividing the stored battle speed, not the current time scale, keeps the call in each
        // frame from compounding: a speed of 2 stays at 0.2.
        if (InBattle && !Player.BanFloatingWindowSlowDown) Runtime.Current.Time.TimeScale = Player.battleSpeed / 10f;
    }

    protected override void Update() => SlowDownSpeed();
}
