/*
 * Runs the battle fixture with the real battle scene, so tests can read the HUD it builds. The
 * constructor adds the extra content, registers the scene and fixes the screen size. Start then
 * fills the bench, starts the battle and runs it to normal, and only after that do View and the
 * two active creatures have something to return. Tests that need just records and a screen can
 * skip Start.
 */
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;
using Wyrmling.Game.Tests.Fixtures;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The battle fixture of <see cref="BattleScope"/> with the real battle screen in place of the recording view.</summary>
public sealed class HudScope : IDisposable
{
    public const string Burn = "灼伤", Regen = "再生", GroupA = "GroupA", GroupB = "GroupB", GroupC = "GroupC";

    public HudScope(Action<ContentFixture>? extra = null)
    {
        // The caller's additions run last, so they can build on or change the records added here.
        Battle = new BattleScope(extra: f =>
        {
            // Group states have an even category: 2 bad, 4 good.
            foreach (var name in new[] { GroupA, GroupB, GroupC }) f.Add<ItemState>(ItemType.State, name, s => s.category = 4);
            f.Add<ItemPhrase>(ItemType.Phrase, "单体", p => { p.itemName = "单体"; p.itemNameEn = "Single"; });
            extra?.Invoke(f);
        });
        Host.Runtime.Scenes.Register(BattleScene.Name, BattleScene.Build);
        // Fixed so that positions and screen edges in the tests have known values.
        Host.Runtime.App.ScreenWidth = 1920;
        Host.Runtime.App.ScreenHeight = 1080;
    }

    public BattleScope Battle { get; }
    public HeadlessHost Host => Battle.Host;
    public BattleManagerModel Model => Battle.Model;
    /// <summary>
    /// Looked up afresh on each use; before the scene is loaded there is nothing to find and it
    /// throws.
    /// </summary>
    public BattleManagerView View => GameObject.Find(BattleManagerView.ObjectName)!.GetComponent<BattleManagerView>()!;

    /// <summary>A normal battle with <paramref name="bench"/> creatures behind the player's active one.</summary>
    public BattleManagerModel Start(int bench = 0, bool autoControl = false)
    {
        // The bench has to join before the battle starts; zero adds nobody.
        for (int i = 0; i < bench; i++) Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1200));
        Battle.StartBattle(autoControl: autoControl);
        Battle.RunUntilNormal();
        return Model;
    }

    public static Dragon PlayerDragon => Player.Team.ActiveDragon;
    public static Dragon EnemyDragon => Enemy.Team.ActiveDragon;

    /// <summary>
    /// Without an original duration the state counts as fresh: State(Burn, 3) gives 3 of 3,
    /// State(Burn, 2, 5) gives 2 of 5.
    /// </summary>
    public static ItemState State(string name, float duration, float? original = null)
    {
        var s = ItemSystemUtility.GetItemCopy<ItemState>(name, ItemType.State)!;
        s.duration = duration;
        s.originalDuration = original ?? duration;
        return s;
    }

    /// <summary>
    /// Relative to the anchors, not the screen; throws for an object without a RectTransform.
    /// </summary>
    public static Vector2 Pos(GameObject go) => ((RectTransform)go.Transform).AnchoredPosition;

    public void Dispose() => Battle.Dispose();
}
