/*
 * Builds the battle HUD and copies the state of the active creatures into it. Start creates the
 * objects first and then runs each refresh for both sides, since the refreshes write into panels,
 * cards and rows that must already exist. Later refreshes arrive by message through the handlers
 * registered in the static constructor, with a bool that is true for the player's side. Panels are
 * updated in place, while state rows and skeletons are destroyed and rebuilt. Missing templates
 * leave their fields null, and the refreshes skip them.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The battle screen's presenter on "BattleManagerView": builds the HUD from its templates when the scene starts,
/// keeps it in step with the creatures, teams and game state when the rules ask, and stages the two creatures.
/// It decides nothing about the battle.
/// </summary>
public sealed partial class BattleManagerView : Component, IBattleManagerView
{
    public const string ObjectName = Player.BattleViewObject;
    public const int MaskLayer = 17, PlayerLayer = 17, EnemyLayer = 18;

    // Templates and the objects made from them; a template left unset builds nothing.
    public GameObject? systemButtonsTemplate, systemButtons;
    public GameObject? teamCanvasTemplate, teamCanvas;
    public TeamButton? teamButtonScript;
    public GameObject? PlayerStatusTemplate, EnemyStatusTemplate;
    public BothSidesStatus? playerStatus, enemyStatus;
    public GameObject? DragonCardsTemplate;
    public DragonCards? playerDragonCards, enemyDragonCards;
    public GameObject? skillSlotsTemplate, skillSlots;
    public GameObject? frozenMaskTemplate, frozenMask;
    public GameObject? HelpBasicCanvas, HelpSkillCanvas, HelpTeamCanvas, HelpBuildCanvas;
    public GameObject? tagHelp, spcpHelp;
    public GameObject? singleStatesTemplate, groupStatesTemplate;
    public BattleSingleStates? playerSingleStates, enemySingleStates;
    public BattleGroupStates? playerGroupStates, enemyGroupStates;
    public GameObject? conditionTemplate;
    public GameObject? timeBarTemplate, timeBar;
    public bool HaveEnemyDialogue, HavePlayerDialogue, HaveSupportDialogue;

    /// <summary>The interface canvas every HUD part goes under.</summary>
    public Transform? uiCanvas;

    /// <summary>
    /// Replaced by RefreshSkeleton on each rebuild, so a reference taken from the properties below
    /// goes stale after the next one.
    /// </summary>
    private GameObject? playerDragonSkeleton, enemyDragonSkeleton;

    public GameObject? PlayerDragonSkeleton => playerDragonSkeleton;
    public GameObject? EnemyDragonSkeleton => enemyDragonSkeleton;

    /// <summary>
    /// Read anew from the team on each access, so a refresh after a swap sees the creature that
    /// came in.
    /// </summary>
    public static Wyrmling PlayerDragon => Player.Team.ActiveDragon;
    public static Wyrmling EnemyDragon => Enemy.Team.ActiveDragon;

    /// <summary>
    /// Made on first use, and again if its object has been destroyed, so callers can parent to it
    /// without checking.
    /// </summary>
    public Transform UICanvas
    {
        get
        {
            if (uiCanvas is null or { GameObject.IsDestroyed: true })
                uiCanvas = UiBuild.Canvas("UICanvas", BattleHud.HudSortingOrder).Transform;
            return uiCanvas;
        }
    }

    public bool HelpSkillCanvasActive => HelpSkillCanvas is { IsDestroyed: false, ActiveInHierarchy: true };

    private static BattleManagerModel? Model => InterimOverlay.Model;

    /// <summary>
    /// Ties each refresh message to its method once for the type, before the first view exists. A
    /// new refresh that should answer a message needs its own entry here.
    /// </summary>
    static BattleManagerView()
    {
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshHp, (v, p) => v.RefreshHp(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshCp, (v, p) => v.RefreshCp(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshSp, (v, p) => v.RefreshSp(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshStatsLevels, (v, p) => v.RefreshStatsLevels(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshSingleStates, (v, p) => v.RefreshSingleStates(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshGroupStates, (v, p) => v.RefreshGroupStates(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshTeam, (v, p) => v.RefreshTeam(p));
        Operations.Register<BattleManagerView, bool>(Wyrmling.Messages.RefreshSkillSlots, (v, p) => v.RefreshSkillSlots(p));
        // The trinket belongs to the player's panel alone, so this message carries no side.
        Operations.Register<BattleManagerView>(Wyrmling.Messages.RefreshTrinket, v => v.RefreshTrinket());
    }

    // Start -----------------------------------------------------------------------------------------------------------

    protected override void Start()
    {
        HideHelpCanvases();
        // Must come before the refreshes: RefreshHp, for one, returns without writing anything
        // while either panel is missing.
        CreateAllConstantObjects();
        ShowFrozenMaskInitialize();
        // The player's side goes first, but each pass touches only its own side's values.
        foreach (bool isPlayer in new[] { true, false })
        {
            RefreshHp(isPlayer);
            RefreshSp(isPlayer);
            RefreshCp(isPlayer);
            RefreshTeam(isPlayer);
            RefreshSingleStates(isPlayer);
            RefreshGroupStates(isPlayer);
            RefreshStatsLevels(isPlayer);
            RefreshSkeleton(isPlayer);
        }
        RefreshTrinket();
        // Skeletons are made transparent; only the start shows both at once.
        foreach (var skeleton in new[] { playerDragonSkeleton, enemyDragonSkeleton })
            if (skeleton?.GetComponent<Puppet>() is { } puppet) puppet.Color = Color.White;
    }

    public void HideHelpCanvases()
    {
        foreach (var canvas in new[] { HelpBasicCanvas, HelpSkillCanvas, HelpTeamCanvas, HelpBuildCanvas })
            canvas?.SetActive(false);
    }

    /// <summary>
    /// Makes the parts that are built once at the start and then kept; state rows and skeletons are
    /// left to their refreshes. The order of creation is also the order in which the parts are put
    /// under the canvas.
    /// </summary>
    public void CreateAllConstantObjects()
    {
        if (systemButtonsTemplate is not null) systemButtons = InstantiateAndSetToUICanvas(systemButtonsTemplate);
        playerStatus = CreatePanel(PlayerStatusTemplate);
        enemyStatus = CreatePanel(EnemyStatusTemplate);
        playerDragonCards = CreateCards(true);
        enemyDragonCards = CreateCards(false);
        if (skillSlotsTemplate is not null) skillSlots = InstantiateAndSetToUICanvas(skillSlotsTemplate);
        BattleEnvironment.Create();
        if (teamCanvasTemplate is not null)
        {
            // The team canvas is not put under the HUD canvas, so it is instantiated directly.
            teamCanvas = GameObject.Instantiate(teamCanvasTemplate, Vector3.Zero, teamCanvasTemplate.Transform.Rotation);
            // The button is searched for among inactive children too, so it is found even when the
            // team canvas starts hidden.
            teamButtonScript = teamCanvas.GetComponentInChildren<TeamButton>(true);
        }
        // The time bar exists only in battles with a countdown; at 0 or below, timeBar stays null.
        if (Player.CountDown > 0f && timeBarTemplate is not null)
        {
            timeBar = InstantiateAndSetToUICanvas(timeBarTemplate);
            if (timeBar.Transform is RectTransform rt)
            {
                // Equal anchors pin the bar to a single point of the canvas, and the position
                // below is the offset from it: -144 in x and 22 in y.
                rt.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
                rt.AnchoredPosition = new Vector2(-144, 22);
            }
        }
    }

    /// <summary>
    /// Returns null when there is no template or the template carries no BothSidesStatus.
    /// </summary>
    private BothSidesStatus? CreatePanel(GameObject? template)
    {
        if (template is null) return null;
        var panel = InstantiateAndSetToUICanvas(template).GetComponent<BothSidesStatus>();
        // Collects the bar scripts right away, because SetHp and SetCp skip a bar whose script is
        // null and the first values come within the same Start.
        panel?.GetScripts();
        return panel;
    }

    /// <summary>
    /// Both sides use one template; SetInitialPos is told the side to tell them apart.
    /// </summary>
    private DragonCards? CreateCards(bool isPlayer)
    {
        if (DragonCardsTemplate is null) return null;
        var cards = InstantiateAndSetToUICanvas(DragonCardsTemplate).GetComponent<DragonCards>();
        cards?.SetInitialPos(isPlayer);
        return cards;
    }

    /// <summary>
    /// Makes a HUD part from a template, keeping the template's rotation. Anything put on the HUD
    /// should come through here so that it has the right parent and scale.
    /// </summary>
    public GameObject InstantiateAndSetToUICanvas(GameObject template)
    {
        var copy = GameObject.Instantiate(template, Vector3.Zero, template.Transform.Rotation);
        copy.Transform.SetParent(UICanvas, true);
        // Set after parenting, since a local scale is relative to the parent and would otherwise
        // carry over whatever the move to the canvas gave it.
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    // Refreshes -------------------------------------------------------------------------------------------------------

    private BothSidesStatus? Panel(bool isPlayer) => isPlayer ? playerStatus : enemyStatus;

    /// <summary>
    /// Writes the HP rate and number, and for the enemy also the name, level and colour. Nothing is
    /// written unless both panels exist, even though only one is updated.
    /// </summary>
    public void RefreshHp(bool isPlayer)
    {
        if (playerStatus is null || enemyStatus is null) return;
        if (isPlayer)
        {
            playerStatus.SetHp(PlayerDragon.HpRate_, PlayerDragon.Hp);
            return;
        }
        var enemy = EnemyDragon;
        enemyStatus.SetHp(enemy.HpRate_, enemy.Hp);
        // A name given during the battle wins over the creature's own; an empty one means there is
        // none.
        string name = enemy.nameChangedInBattle.Length > 0 ? enemy.nameChangedInBattle : enemy.ItemName;
        enemyStatus.SetName(name, enemy.level, BossColor(enemy.StatsBossRateTotal));
    }

    /// <summary>How strong the enemy's template makes it: 2 from a total boss rate of 10, 1 from 7, else 0.</summary>
    public static int BossColor(float bossRateTotal) => bossRateTotal >= 10 ? 2 : bossRateTotal >= 7 ? 1 : 0;

    /// <summary>
    /// Only the player's panel shows SP, so a call for the enemy is ignored. The cast drops the
    /// fraction: 12.9 shows as 12.
    /// </summary>
    public void RefreshSp(bool isPlayer)
    {
        if (!isPlayer) return;
        playerStatus?.SetSp((int)PlayerDragon.Sp);
    }

    public void RefreshCp(bool isPlayer) => Panel(isPlayer)?.SetCp((isPlayer ? PlayerDragon : EnemyDragon).cp);

    /// <summary>
    /// Hands over the whole team; the cards take what they show from it.
    /// </summary>
    public void RefreshTeam(bool isPlayer)
    {
        var cards = isPlayer ? playerDragonCards : enemyDragonCards;
        if (cards is not null) cards.Team = isPlayer ? Player.Team : Enemy.Team;
    }

    /// <summary>
    /// Rebuilds the row instead of updating it, because the row lays out its icons once, in its
    /// Start. The field ends up null when the creature has no single state.
    /// </summary>
    public void RefreshSingleStates(bool isPlayer)
    {
        var old = isPlayer ? playerSingleStates : enemySingleStates;
        // Must run before the old row is destroyed, since the open window is reached through that
        // row.
        HideStateFloatingWindow(old, true);
        if (old is not null) GameObject.Destroy(old.GameObject);
        BattleSingleStates? row = null;
        var dragon = isPlayer ? PlayerDragon : EnemyDragon;
        if (dragon.HaveAnySingleState && singleStatesTemplate is not null)
        {
            row = InstantiateAndSetToUICanvas(singleStatesTemplate).GetComponent<BattleSingleStates>();
            if (row is not null)
            {
                // The row's Start walks the states and places icons from them, so the side and the
                // states are handed over as soon as it is made.
                row.isPlayer = isPlayer;
                row.states = dragon.states;
            }
        }
        // Stored even when null, so the field does not go on pointing at the destroyed row.
        if (isPlayer) playerSingleStates = row; else enemySingleStates = row;
    }

    /// <summary>
    /// Follows the same steps as RefreshSingleStates, but makes the row whether or not the creature
    /// has states to show.
    /// </summary>
    public void RefreshGroupStates(bool isPlayer)
    {
        var old = isPlayer ? playerGroupStates : enemyGroupStates;
        HideStateFloatingWindow(old, false);
        if (old is not null) GameObject.Destroy(old.GameObject);
        BattleGroupStates? row = null;
        if (groupStatesTemplate is not null)
        {
            row = InstantiateAndSetToUICanvas(groupStatesTemplate).GetComponent<BattleGroupStates>();
            if (row is not null)
            {
                row.isPlayer = isPlayer;
                row.states = (isPlayer ? PlayerDragon : EnemyDragon).states;
            }
        }
        if (isPlayer) playerGroupStates = row; else enemyGroupStates = row;
    }

    /// <summary>
    /// The panel passes the creature itself to its stat mark, not separate numbers.
    /// </summary>
    public void RefreshStatsLevels(bool isPlayer) => Panel(isPlayer)?.RefreshStatsLevels(isPlayer ? PlayerDragon : EnemyDragon);

    public void RefreshTrinket() => playerStatus?.RefreshTrinket();

    /// <summary>The skill bar's refresh, for the player's side only.</summary>
    public void RefreshSkillSlots(bool isPlayer)
    {
        if (!isPlayer) return;
        // The bar is reached by message, so this view needs no reference to the script that
        // answers.
        skillSlots?.SendMessage("Refresh", null, false);
    }

    /// <summary>Puts the time scale back when the row about to go has a state window open.</summary>
    public static void HideStateFloatingWindow(StateRow? row, bool isSingle)
    {
        // Covers the first refresh, when there is no row yet, and a row that has already been
        // destroyed.
        if (row is null or { IsDestroyed: true }) return;
        if (row.OpenWindow is { IsDestroyed: false } window) window.RecoverSpeed();
    }

    // HUD glue --------------------------------------------------------------------------------------------------------

    public void ShakeHp(bool isPlayer)
    {
        var panel = Panel(isPlayer);
        panel?.ShakeHp();
        // Only the enemy's name is shaken along with its HP.
        if (!isPlayer) panel?.ShakeName();
    }

    public void ShakeCp(bool isPlayer) => Panel(isPlayer)?.ShakeCp();
    public void ShakeSp(bool isPlayer) => Panel(isPlayer)?.ShakeSp();

    public void MovePlayerCards() => MoveCards(playerDragonCards);
    public void MoveEnemyCards() => MoveCards(enemyDragonCards);

    /// <summary>
    /// Sends the cards out at once and starts the routine that brings them back; it runs on this
    /// view. Without cards nothing happens.
    /// </summary>
    private void MoveCards(DragonCards? cards)
    {
        if (cards is null) return;
        cards.MoveOutCards();
        StartRoutine(cards.MoveInCards());
    }

    /// <summary>
    /// The panel fades its HP and name parts out and brings them back by itself, so one call covers
    /// the whole swap.
    /// </summary>
    public void ExchangeHpBar(bool isPlayer) => Panel(isPlayer)?.ExchangeHpBar();

    public void HideTrinket() => playerStatus?.HideTrinket();
    public void ShowTrinket() => playerStatus?.ShowTrinket();
}
