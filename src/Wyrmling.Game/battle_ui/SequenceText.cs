namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Dragon = PlayerInformation.Wyrmling;

/// <summary>
/// One line of an action's caption: who acts and with what, by side. Line 1 comes in from the left and leaves to
/// the right, line 2 the other way; the caption is gone 2.05 s after it appeared.
/// </summary>
public sealed class SequenceText : Component
{
    public const string EnemySupportError = "敌人不可能拥有支援却触发了支援！";
    public const float Slide = 100f, IconGap = 40f;

    public GameObject? myCanvas;
    public int myLine;
    public Image? myIcon;
    public Sprite? playerMark, enemyMark;
    public float originalX, originalY;
    public Dragon? user;
    public ItemSkill? skill;
    public ItemTrinket? trinket;
    public ItemSupport? support;

    private Text? Line => GetComponent<Text>();
    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>A creature's name as the battle shows it: the name given in battle, else its species' name.</summary>
    public static string ShownName(Dragon dg) => dg.nameChangedInBattle.Length > 0 ? dg.nameChangedInBattle : dg.ItemName;

    public void SetUserAndSkill(Dragon dg, ItemSkill ski)
    {
        user = dg;
        skill = ski;
        Fill(dg, ski.ItemName, RecordIcons.Skill(ski));
    }

    public void SetUserAndTrinket(Dragon dg, ItemTrinket tri)
    {
        user = dg;
        trinket = tri;
        Fill(dg, tri.ItemName, RecordIcons.Trinket(tri));
    }

    public void SetUserAndSupport(Dragon dg, ItemSupport sup)
    {
        user = dg;
        support = sup;
        if (!dg.IsPlayer)
        {
            Log.Error(EnemySupportError);
            return;
        }
        // The character's name as stored, whatever the language.
        if (myLine == 1) Set(sup.ItemName, RecordIcons.Support(sup));
        else if (myLine == 2) Set(sup.characterName, playerMark);
    }

    // The player's side reads "what, then who"; the enemy's "who, then what".
    private void Fill(Dragon dg, string what, Sprite icon)
    {
        bool first = dg.IsPlayer ? myLine == 1 : myLine == 2;
        bool second = dg.IsPlayer ? myLine == 2 : myLine == 1;
        if (first) Set(what, icon);
        else if (second) Set(ShownName(dg), dg.IsPlayer ? playerMark : enemyMark);
    }

    private void Set(string content, Sprite? icon)
    {
        if (Line is { } line) line.Content = content;
        if (myIcon is null) return;
        myIcon.Sprite = icon;
        // The icon stands just before the centred line.
        float half = (Line?.PreferredWidth ?? 0f) / 2f;
        myIcon.RectTransform.AnchoredPosition = new Vector2(-half - IconGap, 0f);
    }

    private float SideSign => myLine switch { 1 => -1f, 2 => 1f, _ => 0f };

    protected override void Start()
    {
        originalX = Rect.AnchoredPosition.X;
        originalY = Rect.AnchoredPosition.Y;
        var rest = new Vector2(originalX, originalY);
        Rect.AnchoredPosition = new Vector2(originalX + SideSign * Slide, originalY);
        Rect.TweenAnchorPos(rest, 0.5f).SetEase(Ease.OutQuart);
        Line?.TweenColor(Color.White, 0.5f);
        myIcon?.TweenColor(Color.White, 0.5f);
        StartRoutine(Disappear());
        StartRoutine(SelfDestroy());
    }

    public IEnumerator Disappear()
    {
        yield return new WaitForSeconds(1.5f);
        Line?.TweenColor(Color.Clear, 0.5f);
        myIcon?.TweenColor(Color.Clear, 0.5f);
        Rect.TweenAnchorPos(new Vector2(originalX - SideSign * Slide, originalY), 0.5f).SetEase(Ease.InQuart);
    }

    public IEnumerator SelfDestroy()
    {
        yield return new WaitForSeconds(SequenceBackground.Lifetime);
        Runtime.Current.Ui.ClearDynamicFontData();
        if (myCanvas is { IsDestroyed: false } canvas) GameObject.Destroy(canvas);
    }
}
