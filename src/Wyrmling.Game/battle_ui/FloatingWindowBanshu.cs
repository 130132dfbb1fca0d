/*
 * Fills and places a tooltip that stays transparent until its text is in. Awake sets the canvas
 * group's alpha to 0; each Set method composes its strings with FloatingWindow's phrase lookups
 * and passes them to Fill, which writes them and starts the routine that raises the alpha to 1. A
 * window with a canvas group that is placed but not filled therefore stays invisible. Placing does
 * not depend on filling and can come before or after it.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The second layout of the floating window: the same contents with a plain "·" between the subtitle's words,
/// plain descriptions and a text that carries a <see cref="Menus.TextFit"/>; it keeps no language sizing, no screen clamp and no slow-down, and shows
/// itself only once its layout has settled at the end of the frame.
/// </summary>
public sealed class FloatingWindowBanshu : Component
{
    public const string Dot = "·";

    public Text? title, subtitle, text;

    private RectTransform Rect => (RectTransform)Transform;
    private CanvasGroup? Group => GetComponent<CanvasGroup>();

    protected override void Awake()
    {
        // Without a canvas group there is nothing to hide, and the window is visible from the
        // start.
        if (Group is { } group) group.Alpha = 0f;
    }

    public void Show(float height) => Rect.AnchoredPosition = new Vector2(0f, height);

    public void ShowAndModefy(float x, float y, float pivotX, float pivotY)
    {
        Rect.Pivot = new Vector2(pivotX, pivotY);
        Rect.AnchoredPosition = new Vector2(x, y);
    }

    public void Offset(float x, float y) => Rect.AnchoredPosition += new Vector2(x, y);

    public void SetSkill(ItemSkill skill)
    {
        string body = skill.IsSupport ? skill.ItemDescription
            : FloatingWindow.GetPhraseDesc("威力冒号") + skill.power.ToString(CultureInfo.InvariantCulture) + FloatingWindow.GetPhraseDesc("向对手造成直接伤害") + skill.ItemDescription;
        Fill(skill.ItemName, FloatingWindow.GetPhrase(skill.TypeName) + Dot + FloatingWindow.GetPhraseDesc(skill.CategoryName), body);
    }

    public void SetState(ItemState state, Wyrmling? owner)
    {
        string body = state.ItemDescription;
        if (owner is not null)
        {
            // At most one of the two notes is added, since the first needs state 3 or 9 and the
            // second state 8; without an owner neither is.
            if (owner.HaveTalent(FloatingWindow.HotGasTalent) && state.ID is FloatingWindow.HotGasStateA or FloatingWindow.HotGasStateB)
                body += FloatingWindow.GetPhraseDesc("高温燃气补充说明");
            if (owner.Opponent is { } opponent && opponent.HaveTalent(FloatingWindow.BitingWindTalent) && state.ID == FloatingWindow.BitingWindState)
                body += FloatingWindow.GetPhraseDesc("刺骨寒风补充说明");
        }
        Fill(state.ItemName, FloatingWindow.GetPhrase(state.SingleGroupText) + Dot + FloatingWindow.GetPhrase(state.GoodBadText), body);
    }

    public void SetTrinket(ItemTrinket trinket)
    {
        string sub = FloatingWindow.GetPhrase(trinket.PassiveOrNotText);
        if (!trinket.passive && trinket.used) sub += FloatingWindow.GetPhraseDesc("已使用没冒号");
        Fill(trinket.ItemName, sub, trinket.ItemDescription);
    }

    public void SetDropItem(ItemStructure entry)
    {
        // Missing item data still shows the entry's name, with subtitle and body cleared.
        var item = entry.ItemData;
        Fill(entry.ItemName, item?.CategoryText ?? "", item?.ItemDescription ?? "");
    }

    private void Fill(string t, string s, string body)
    {
        if (title is not null) title.Content = t;
        if (subtitle is not null) subtitle.Content = s;
        if (text is not null) text.Content = body;
        // Runs on each fill. On a window already shown, the routine just sets the alpha to 1
        // again, so a refill does not hide it first.
        ResetSize();
    }

    /// <summary>Shows the window once the frame's layout is done.</summary>
    public void ResetSize()
    {
        StartRoutine(ShowWhenSettled());
    }

    private IEnumerator ShowWhenSettled()
    {
        yield return new WaitForEndOfFrame();
        if (Group is { } group) group.Alpha = 1f;
    }

    public void Hide()
    {
        // The tag is shared with FloatingWindow, so tagged windows of either layout are destroyed,
        // not just this one.
        foreach (var window in GameObject.FindGameObjectsWithTag(FloatingWindow.Tag)) GameObject.Destroy(window);
    }
}
