/*
 * Extends the battle content with the records the result scene looks up, and brings the static
 * Player and Enemy into a known state. A test adds creatures with Mine and Foe, sets the enemy's
 * money, experience and drops, and then calls Open, which loads the scene. Screen, Cards and
 * DropLines read the result back. Because Player and Enemy are static, Dispose must clear what a
 * test left in them.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Battle;
using Wyrmling.Game.Tests.Fixtures;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>
/// The result scene on the headless host after a battle of the battle fixture: the two sides, the battle's
/// money, experience and drops set by the test, the metro station as the place to return to.
/// </summary>
public sealed class ResultRig : ContentScope
{
    public const string Potion = "测试药", Persona = "测试模板", Companion = "吕清成";
    public const int BattleID = BattleScope.WildBattle;

    /// <summary>
    /// The content is built before the constructor's body runs, so the records of extra already
    /// exist when the player is reset and the scenes are registered.
    /// </summary>
    public ResultRig(Action<ContentFixture>? extra = null) : base(BattleScope.Content(f =>
    {
        f.Add<ItemTalent>(ItemType.Talent, ResultScene.DoubleCashTalent);
        f.Add<ItemState>(ItemType.State, ResultDragon.AcceleratorState, s => s.category = 3);
        f.Add<ItemState>(ItemType.State, ResultDragon.CheersState, s => s.category = 3);
        f.Put<ItemState>(ItemType.State, StateIDs.Watched, "被凝视", s => s.category = 1);
        f.Add<ItemCommon>(ItemType.Common, Potion);
        f.Add<ItemStereotype>(ItemType.Stereotype, Persona);
        f.Put<ItemSupport>(ItemType.Support, ResultDragon.BonusSupportID, "魏央的支援", s => s.characterName = "魏央");
        f.Add<ItemCharacter>(ItemType.Character, "魏央");
        extra?.Invoke(f);
    }))
    {
        Player.ResetForNewGame(cash: 0, storyProgress: 20);
        Player.BuildMode = false;
        Enemy.team = new DragonTeam(false);
        // The ID is set without a refresh and the drops, flags and blocks are cleared by hand, so
        // a test meets just the values it sets itself.
        Enemy.ForceSetIDDontRefresh(BattleID);
        Enemy.dropCash = 0;
        Enemy.dropExp = 0;
        Enemy.ClearDropItem();
        Enemy.canContract = false;
        Enemy.conditionMet = false;
        Enemy.ClearBlock();
        Host.Runtime.Time.TimeScale = 1f;
        GameScenes.RegisterAll(Host.Runtime);
        Player.TransformTo("地铁站", false, 0, false, false);
        // Records the result scene too, so a test that looks at what follows must clear the list
        // after Open.
        Host.Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
    }

    public List<string> Loaded { get; } = new();

    public Dragon Mine(int exp)
    {
        var d = BattleScope.NewCreature(BattleScope.PlayerSpecies, exp);
        Player.team.AddDragon(d);
        return d;
    }

    public Dragon Foe(int exp)
    {
        var d = BattleScope.NewCreature(BattleScope.WildSpecies, exp);
        Enemy.team.AddDragon(d);
        return d;
    }

    /// <summary>Loads the screen after a battle of that result; returns once its first frame has run.</summary>
    public ResultScene Open(int result)
    {
        Player.battleResult = result;
        Host.Runtime.Scenes.LoadScene(GameScenes.Result);
        Host.Step(2);
        return Screen;
    }

    /// <summary>
    /// Looked up anew at each call, so it fits the scene that is loaded now.
    /// </summary>
    public ResultScene Screen => GameObject.FindObjectOfType<ResultScene>()!;

    public ResultDragon[] Cards => Screen.Cards.ToArray();

    public DropContents[] DropLines => Screen.dropCell!.GameObject.GetComponentsInChildren<DropContents>().ToArray();

    /// <summary>
    /// Queued for the next frame; nothing happens until the host steps.
    /// </summary>
    public void PressKey() => Host.Input.Press(Host.Frame + 1, Key.Space);

    /// <summary>The companion of support 2 travels with the party and the support is set.</summary>
    public static void GiveExperienceSupport()
    {
        var companion = ItemSystemUtility.GetItemCopy<ItemCharacter>("魏央", ItemType.Character)!;
        // In the party before joining the player's list, and in the list before the support is
        // set.
        companion.SetSituation(ItemCharacter.InParty, false);
        Player.characters.Add(companion);
        Player.SetSupport("魏央的支援");
    }

    public override void Dispose()
    {
        // Undone before the base is disposed, as the host is still needed here. A test may have
        // ended at the fast time scale.
        Host.Runtime.Time.TimeScale = 1f;
        Enemy.team = new DragonTeam(false);
        Enemy.ClearDropItem();
        Player.battleResult = Player.ResultNone;
        base.Dispose();
    }
}
