namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Art = BattleFeedbackArt;

// The tutorial help canvases (tagged "BattleHelpCanvas") and the effect emitters.
public static partial class BattleFeedbackTemplates
{
    public const int HelpBasicOrder = 40, HelpSkillOrder = 41, HelpTeamOrder = 42, HelpBuildOrder = 43;
    public const string HelpBasic = "战斗帮助基础", HelpSkill = "战斗帮助技能", HelpTeam = "战斗帮助队伍", HelpBuild = "战斗帮助构筑";

    /// <summary>A help canvas: a veil, a plate with the phrase's title and text, and an arrow towards the part it teaches.</summary>
    public static GameObject HelpCanvas(string name, int order, string phrase, Vector2 anchor, Vector2 plateAt, Vector2? arrowAt, float arrowTurn)
    {
        var canvas = UiBuild.Canvas(name, order);
        var go = canvas.GameObject;
        go.Tag = SystemButtons.HelpCanvasTag;
        go.AddComponent<CanvasGroup>().Alpha = 0f;
        var veil = UiBuild.Image(UiBuild.Stretch("Veil", canvas.Transform), new Color(0f, 0f, 0.02f, 0.45f));
        veil.RaycastTarget = false;
        var plate = UiBuild.Rect("Plate", canvas.Transform, anchor, anchor, plateAt, new Vector2(760f, 200f));
        UiBuild.Image(plate, Color.White, Art.HelpPlate()).RaycastTarget = false;
        var title = Label("Title", plate, new Vector2(0f, 62f), new Vector2(700f, 52f), 38, colour: Art.Gold);
        // The phrase's extra description is the heading, its description the help itself.
        var record = ItemSystem.ItemSystemUtility.GetItemCopy(phrase, ItemSystem.ItemType.Phrase);
        title.Content = record?.ItemExtraDescription ?? phrase;
        var text = Label("Text", plate, new Vector2(0f, -24f), new Vector2(700f, 120f), 27);
        text.Wrap = true;
        text.Content = record?.ItemDescription ?? phrase;
        if (arrowAt is { } at)
        {
            var arrow = UiBuild.Image(UiBuild.Rect("Arrow", canvas.Transform, anchor, anchor, at, new Vector2(64f, 64f)), Color.White, Art.HelpArrow());
            arrow.RaycastTarget = false;
            arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, arrowTurn);
        }
        go.SetActive(false);
        return go;
    }

    private static void InstallHelp(BattleManagerView view)
    {
        var bottom = new Vector2(0.5f, 0f);
        // The status panel hangs below y 175 at the bottom centre, so its arrow points at it from the left.
        view.HelpBasicCanvas = HelpCanvas("HelpBasicCanvas", HelpBasicOrder, HelpBasic, bottom, new Vector2(0f, 600f), new Vector2(-320f, 130f), 90f);
        // The skill help stands above the skill window (115 over the bar's top) and points down at the bar.
        view.HelpSkillCanvas = HelpCanvas("HelpSkillCanvas", HelpSkillOrder, HelpSkill, bottom, new Vector2(0f, 830f), new Vector2(0f, 500f), 0f);
        view.HelpTeamCanvas = HelpCanvas("HelpTeamCanvas", HelpTeamOrder, HelpTeam, Vector2.Zero, new Vector2(560f, 420f), new Vector2(240f, 230f), -40f);
        view.HelpBuildCanvas = HelpCanvas("HelpBuildCanvas", HelpBuildOrder, HelpBuild, new Vector2(0.5f, 1f), new Vector2(0f, -330f), null, 0f);
        // The parts help lifts above its veil need canvases of their own, at the HUD's order until then.
        foreach (var part in new[] { view.PlayerStatusTemplate, view.skillSlotsTemplate, view.DragonCardsTemplate })
        {
            if (part is null || part.GetComponent<Canvas>() is not null) continue;
            part.AddComponent<Canvas>().SortingOrder = BattleHud.HudSortingOrder;
        }
    }

    // Emitters --------------------------------------------------------------------------------------------------------

    /// <summary>Where on a creature the HP/SP/CP, type and stat-stage effects play, from its skeleton's origin.</summary>
    public static readonly Vector3 HitOffset = new(0f, 1.2f, 0f), TypeOffset = new(0f, 0.4f, 0f), DecoOffset = new(0f, 2.2f, 0f);

    /// <summary>Effects draw over the creatures they mark.</summary>
    public const int EffectSortingOrder = 10;

    private static GameObject Emitter(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<ParticleSystem>().SortingOrder = EffectSortingOrder;
        return go;
    }

    private static GameObject Anchored(string name, BattleManagerView view, bool isPlayer, Vector3 offset)
    {
        var go = Emitter(name);
        var anchor = go.AddComponent<EmitterAnchor>();
        anchor.view = view;
        anchor.isPlayer = isPlayer;
        anchor.offset = offset;
        return go;
    }

    private static void InstallEmitters(BattleManagerView view)
    {
        view.playerSystemEmitter = Emitter("PlayerSystemEmitter");
        view.playerSystemEmitter.AddComponent<SystemAnimAssets>().systemEffectAssets = BattleEffectPresets.SystemList();
        view.enemySystemEmitter = Emitter("EnemySystemEmitter");
        view.enemySystemEmitter.AddComponent<SystemAnimAssets>().systemEffectAssets = BattleEffectPresets.SystemList();
        view.playerSkillEmitter = Emitter("PlayerSkillEmitter");
        view.enemySkillEmitter = Emitter("EnemySkillEmitter");
        view.HSCPEffects = BattleEffectPresets.HpSpCp();
        view.playerHSCPEmitter = Anchored("PlayerHSCPEmitter", view, true, HitOffset);
        view.enemyHSCPEmitter = Anchored("EnemyHSCPEmitter", view, false, HitOffset);
        view.playerTypeEmitter = Anchored("PlayerTypeEmitter", view, true, TypeOffset);
        view.enemyTypeEmitter = Anchored("EnemyTypeEmitter", view, false, TypeOffset);
        view.playerPopupDecoEmitter = Anchored("PlayerPopupDecoEmitter", view, true, DecoOffset);
        view.enemyPopupDecoEmitter = Anchored("EnemyPopupDecoEmitter", view, false, DecoOffset);
    }
}
