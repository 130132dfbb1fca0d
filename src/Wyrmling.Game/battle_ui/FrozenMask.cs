namespace Wyrmling.Game.BattleUi;

using System.Collections;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The battle's full-screen overlay: the encounter banner that holds the battle in its initialising situation,
/// the veil behind the escape question (remembering whether the battle was paused), and the white closing mask.
/// Hiding fades it, destroys it and puts the battle back to normal or paused. Its routines run on the presenter,
/// so they outlive the mask they animate.
/// </summary>
public sealed class FrozenMask : Component
{
    public const string PlayerCameraObject = "PlayerCamera";
    public const int EncounterEffect = 13;
    public static readonly Vector3 EncounterEffectPosition = new(1.6f, 0f, -0.9f);
    public static readonly Vector3 EncounterEffectRotation = new(0f, -20f, 0f);

    /// <summary>The veil's colour behind the escape question.</summary>
    public static readonly Color EscapeVeil = new(1f, 1f, 1f, 0.7f);

    public GameObject? modelObject, viewObject;
    public bool fromPause;
    public GameObject? escapeAsk;
    public GameObject? encounterAnim;
    public Image? encounterBackground;
    public RectTransform? encounterParticles;
    public Image? patternL, patternR;
    public Image? title;
    public Text? dragonName;
    public Image? attack;
    public Sprite? SFTitle;
    public Sprite? attackWithClaw, attackWithClawEn;
    public Text? encounterNameSmall;

    private BattleManagerModel? Model => (modelObject is { IsDestroyed: false } ? modelObject : modelObject = GameObject.Find(BattleManagerModel.ObjectName))
        ?.GetComponent<BattleManagerModel>();

    public Image? Veil => GetComponent<Image>();

    protected override void Start()
    {
        modelObject = GameObject.Find(BattleManagerModel.ObjectName);
        viewObject = GameObject.Find(Player.BattleViewObject);
        if (Player.Language == Player.Chinese) encounterNameSmall?.GameObject.SetActive(false);
    }

    /// <summary>Turns a fresh mask into the escape veil or the closing mask: no question, no banner.</summary>
    public void PrepareAsVeil(Color colour, bool fromPause)
    {
        escapeAsk?.SetActive(false);
        encounterAnim?.SetActive(false);
        if (Veil is { } veil) veil.Color = colour;
        this.fromPause = fromPause;
    }

    // The encounter banner -------------------------------------------------------------------------------------------

    /// <summary>The banner; its steps start at 0, 0.25, 0.75, 1, 1.25, 3 and 3.55 s of scaled time.</summary>
    public IEnumerator ShowEncounterAnim()
    {
        // The model sets itself up in its first frame, which may come after the presenter's.
        yield return null;
        var model = Model;
        model?.StartInitializeAnim();
        var banner = new Graphic?[] { encounterBackground, patternL, patternR, title, attack, dragonName };
        foreach (var g in banner) if (g is not null) g.Color = Color.Clear;
        var enemy = Enemy.Team.ActiveOrNone;
        if (enemy is not null)
        {
            if (dragonName is not null) dragonName.Content = enemy.cutsceneName.Length > 0 ? enemy.cutsceneName : enemy.name;
            if (encounterNameSmall is not null) encounterNameSmall.Content = enemy.ItemName;
            var species = ItemSystemUtility.GetItemCopy<ItemDragon>(enemy.name, ItemType.Dragon);
            if (species is { isSpiritField: true } && title is not null) title.Sprite = SFTitle;
        }
        encounterBackground?.TweenColor(Color.White, 0.5f);
        encounterParticles?.TweenAnchorPos(new Vector2(2400f, 0f), 2f);
        OrnamentIn(patternL, -100f);
        OrnamentIn(patternR, 100f);
        yield return new WaitForSeconds(0.25f);

        dragonName?.TweenColor(Color.White, 0.5f);
        title?.TweenColor(Color.White, 0.5f);
        encounterNameSmall?.TweenColor(Color.White, 0.5f);
        yield return new WaitForSeconds(0.5f);

        if (attack is not null)
        {
            attack.TweenColor(Color.White, 0.5f);
            attack.Transform.TweenLocalScale(Vector3.One, 0.5f);
        }
        yield return new WaitForSeconds(0.25f);

        if (!IsDestroyed && GetComponent<Canvas>() is { } canvas && GameObject.Find(PlayerCameraObject)?.GetComponent<Camera>() is { } camera)
        {
            canvas.RenderMode = CanvasRenderMode.Camera;
            canvas.WorldCamera = camera;
            canvas.PlaneDistance = 1f;
        }
        BattleControls.FindView()?.EmitSystemEffect(EncounterEffect, EncounterEffectPosition, EncounterEffectRotation, true);
        yield return new WaitForSeconds(0.25f);

        if (attack is not null)
        {
            if (Player.Language == Player.Chinese) attack.Sprite = attackWithClaw;
            else if (Player.Language == Player.English) attack.Sprite = attackWithClawEn;
        }
        yield return new WaitForSeconds(1.75f);

        foreach (var g in new Graphic?[] { encounterBackground, patternL, patternR, dragonName, encounterNameSmall, title, attack })
            g?.TweenColor(Color.Clear, 0.5f);
        yield return new WaitForSeconds(0.55f);
    }

    // Moved outwards by 100 units, then eased back while it fades in.
    private static void OrnamentIn(Image? ornament, float outwards)
    {
        if (ornament is null) return;
        var rt = ornament.RectTransform;
        var home = rt.AnchoredPosition;
        rt.AnchoredPosition = home + new Vector2(outwards, 0f);
        rt.TweenAnchorPos(home, 0.5f);
        ornament.TweenColor(Color.White, 0.5f);
    }

    // Hiding ---------------------------------------------------------------------------------------------------------

    /// <summary>Fades the mask, lets the start of the battle finish, and with <paramref name="setNormal"/> makes it normal.</summary>
    public IEnumerator HideAndDestroy(bool setNormal)
    {
        var model = Model;
        yield return FadeVeil();
        if (model is { IsInitializing: true }) model.EndInitializeAnim();
        if (model is not null) yield return new WaitUntil(() => model.ShowingConditionIsEnd);
        yield return new WaitForSeconds(0.35f);
        if (setNormal) model?.SetSituationNormal();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Fades the mask and puts the battle back into its pause.</summary>
    public IEnumerator HideAndDestroyFromPause()
    {
        var model = Model;
        yield return FadeVeil();
        yield return new WaitForSeconds(0.35f);
        model?.SetSituationPaused();
        GameObject.Destroy(GameObject);
    }

    private WaitForSeconds FadeVeil()
    {
        Veil?.TweenColor(Color.Clear, 0.3f);
        return new WaitForSeconds(0.3f);
    }

    public void ShowEscapeAsk()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.RenderMode = CanvasRenderMode.Overlay;
        escapeAsk?.SetActive(true);
    }

    public void TerminateScrollParticles() => encounterParticles?.TweenAnchorPos(new Vector2(2400f, 0f), 1.5f);
}
