/*
 * Draws a team as four cards: card 0 is the active creature, and cards 1 to 3 are bench members 0
 * to 2, so a bench index is the card number minus one. Assigning Team redraws the pictures and HP
 * bars. After that Update recolours the player's bench cards each frame from their swap triggers'
 * CanSwap, and passes the number keys to those triggers while the model is in its normal state.
 * MoveOutCards and MoveInCards are a pair of relative slides, so each move out needs one move in.
 */
namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// One side's team as a row of cards: the active creature's and one per bench member, each with its picture and
/// type icon, the bench cards with an HP bar. On the player's side the cards show their keys and swap on a click
/// or on keys 1 to 4; whether a swap is allowed is the battle model's rule.
/// </summary>
public sealed class DragonCards : Component
{
    public const int CardCount = 4, BenchCount = 3;
    /// <summary>
    /// BackAfter is longer than SlideSeconds, so the slide out has ended before MoveInCards reads
    /// the position.
    /// </summary>
    public const float SlideDistance = 500f, SlideSeconds = 0.5f, BackAfter = 2.5f;
    /// <summary>
    /// Grey marks a living bench creature that cannot be swapped in now, Fainted one without HP.
    /// </summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f), Fainted = new(0.1f, 0.1f, 0.1f, 1f);
    /// <summary>
    /// The position in this array is the card number, so the first key belongs to the active
    /// creature's card.
    /// </summary>
    private static readonly Key[] SwapKeys = { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4 };

    public bool isPlayer;
    public Image?[] dragonPics = new Image?[CardCount];
    public Image?[] typeIcons = new Image?[CardCount];
    public Sprite?[] typeSprites = new Sprite?[3];
    /// <summary>
    /// The three HP arrays are indexed by bench position, not by card: hpBars[0] belongs to card 1.
    /// </summary>
    public Image?[] hpBars = new Image?[BenchCount];
    public GameObject?[] hpBarHolders = new GameObject?[BenchCount];
    public Image?[] hpBarBackgrounds = new Image?[BenchCount];
    private DragonTeam? team;
    public BattleManagerModel? modelScript;
    public Image?[] keys = new Image?[CardCount];
    public Sprite?[] keySprite = new Sprite?[CardCount];
    public Sprite?[] keySpriteGrey = new Sprite?[CardCount];
    public SwapTrigger?[] swapTriggers = new SwapTrigger?[CardCount];

    public DragonTeam? Team
    {
        set
        {
            team = value;
            // Pictures come first because they paint each shown card white; the HP pass then
            // darkens the fainted ones. In the other order a fainted enemy would stay white, since
            // Update does not recolour that side.
            RefreshDragonPics();
            RefreshHpBar();
        }
    }

    private RectTransform Rect => (RectTransform)Transform;

    private IReadOnlyList<Wyrmling> Bench => team?.NotActiveDragons ?? (IReadOnlyList<Wyrmling>)Array.Empty<Wyrmling>();

    /// <summary>
    /// The two sides mirror each other: the player's cards hang from anchor (0, 0) and the enemy's
    /// from (1, 1), with opposite offsets.
    /// </summary>
    public void SetInitialPos(bool isPlayer)
    {
        this.isPlayer = isPlayer;
        var anchor = isPlayer ? Vector2.Zero : Vector2.One;
        Rect.SetAnchors(anchor, anchor);
        Rect.AnchoredPosition = isPlayer ? new Vector2(220, 90) : new Vector2(-220, -90);
    }

    protected override void Start()
    {
        if (Runtime.Current.App.Platform == RuntimePlatform.Android || !isPlayer)
            foreach (var key in keys) key?.GameObject.SetActive(false);
        // Cards without a creature lose their key picture: with one bench member, those of cards 2
        // and 3 go. The bench is counted only here, so the team has to be assigned before Start
        // runs.
        int n = Bench.Count;
        for (int c = n + 1; c < CardCount; c++) keys[c]?.GameObject.SetActive(false);
        modelScript = InterimOverlay.Model;
    }

    protected override void Update()
    {
        UpdateCardColor();
        if (!isPlayer || modelScript is not { IsNormal: true }) return;
        // This local is the input device and hides the field of key pictures with the same name.
        var keys = Runtime.Current.Input;
        // ClickButton gets true on the frame a key goes down, and false in the second pass for as
        // long as it is held.
        for (int k = 0; k < CardCount; k++)
            if (keys.GetKeyDown(SwapKeys[k])) swapTriggers[k]?.ClickButton(true);
        for (int k = 0; k < CardCount; k++)
            if (keys.GetKey(SwapKeys[k])) swapTriggers[k]?.ClickButton(false);
    }

    public void UpdateCardColor()
    {
        // The active creature cannot be swapped for itself, so its key stays grey.
        SetKey(0, keySpriteGrey);
        if (!isPlayer) return;
        if (team is null) return;
        int benchCount = team.BenchCount;
        // Stops at the last card even if the bench is larger than the row.
        for (int c = 1; c <= benchCount && c < CardCount; c++)
        {
            if (swapTriggers[c] is { CanSwap: true })
            {
                SetPic(c, Color.White);
                SetKey(c, keySprite);
            }
            else
            {
                SetPic(c, team.BenchMember(c - 1).Hp > 0 ? Grey : Fainted);
                SetKey(c, keySpriteGrey);
            }
        }
    }

    public void RefreshDragonPics()
    {
        // Everything is cleared first, so cards that no longer have a creature disappear. Without
        // an active creature the bench cards stay hidden too.
        foreach (var pic in dragonPics) if (pic is not null) pic.Color = Color.Clear;
        for (int c = 0; c < CardCount; c++) if (typeIcons[c] is { } icon) icon.Color = Color.Clear;
        if (team?.ActiveOrNone is not { } active) return;
        ShowCreature(0, active);
        var bench = Bench;
        for (int c = 1; c <= bench.Count && c < CardCount; c++) ShowCreature(c, bench[c - 1]);
    }

    private void ShowCreature(int card, Wyrmling dragon)
    {
        if (dragonPics[card] is { } pic)
        {
            pic.Sprite = RecordIcons.CreatureCard(dragon);
            pic.Color = Color.White;
        }
        if (typeIcons[card] is { } icon) RefreshTypeIcon(dragon, icon);
    }

    /// <summary>
    /// Hides all bars, then shows one per bench member. A fainted creature is darkened on either
    /// side; a living one is recoloured only for the player and once the model is known, and
    /// otherwise keeps its colour.
    /// </summary>
    public void RefreshHpBar()
    {
        foreach (var bar in hpBars) if (bar is not null) bar.Color = Color.Clear;
        foreach (var back in hpBarBackgrounds) if (back is not null) back.Color = Color.Clear;
        var bench = Bench;
        for (int b = 0; b < bench.Count && b < BenchCount; b++)
        {
            var member = bench[b];
            if (hpBarBackgrounds[b] is { } back) back.Color = Color.White;
            if (hpBars[b] is { } bar) bar.Color = Color.White;
            // A creature with 45 of 60 HP gives 0.75; a maximum of zero gives an empty bar.
            if (hpBarHolders[b]?.GetComponent<ProgressBar>() is { } progress) progress.Value = member.Mhp_ > 0 ? member.Hp / (float)member.Mhp_ : 0f;
            int c = b + 1;
            if (member.Hp <= 0)
            {
                SetPic(c, Fainted);
                SetKey(c, keySpriteGrey);
            }
            else if (isPlayer && modelScript is not null)
            {
                bool can = swapTriggers[c] is { CanSwap: true };
                SetPic(c, can ? Color.White : Grey);
                SetKey(c, can ? keySprite : keySpriteGrey);
            }
        }
    }

    /// <summary>
    /// Type 0 has no icon, and types 1 to 3 use typeSprites[0] to [2]. Any other value leaves the
    /// icon as it was, which after RefreshDragonPics is transparent.
    /// </summary>
    public void RefreshTypeIcon(Wyrmling dg, Image icon)
    {
        switch (dg.Type)
        {
            case 0:
                icon.Sprite = null;
                icon.Color = Color.Clear;
                break;
            case >= 1 and <= 3:
                icon.Sprite = typeSprites[dg.Type - 1];
                icon.Color = Color.White;
                break;
        }
    }

    private void SetPic(int card, Color color)
    {
        if (dragonPics[card] is { } pic) pic.Color = color;
    }

    private void SetKey(int card, Sprite?[] sprites)
    {
        if (keys[card] is { } key) key.Sprite = sprites[card];
    }

    // Slides ------------------------------------------------------------------------------------------------------------

    private float Away => isPlayer ? -SlideDistance : SlideDistance;

    /// <summary>
    /// The player's cards go left and the enemy's right: from its initial X of 220 the player's row
    /// ends at -280.
    /// </summary>
    public void MoveOutCards() => Rect.TweenAnchorPos(Rect.AnchoredPosition + new Vector2(Away, 0f), SlideSeconds);

    public IEnumerator MoveInCards()
    {
        yield return new WaitForSeconds(BackAfter);
        // If the model is frozen once the wait is over, the cards stay away. Otherwise the same
        // distance is subtracted, which brings -280 back to 220.
        if (InterimOverlay.Model is { IsFrozen: true }) yield break;
        Rect.TweenAnchorPos(Rect.AnchoredPosition - new Vector2(Away, 0f), SlideSeconds);
    }
}
