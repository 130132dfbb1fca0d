using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Dragon = PlayerInformation.Wyrmling;
using Wyrmling.Game.Battle;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// "BattleHudFixture": the shipped content, a build-mode team of three against the wild creature of battle 2 at
/// the metro station, and once the battle is normal a few states and stat stages on both sides, so a window check
/// sees every HUD part with something in it.
/// </summary>
public static class BattleHudScenes
{
    public const string Fixture = "BattleHudFixture";
    public const int WildBattle = 2;
    public const string Station = "地铁站";
    public static readonly string[] Bench = { "机铁龙", "霓龙" };
    /// <summary>Two single states and a system one on the player's creature, a group state and a single one on the enemy's.</summary>
    public static readonly (bool player, string state, float seconds)[] States =
    {
        (true, "灼伤", 12.5f), (true, "力量", 30f), (true, "待机", 8f), (false, "烈火燎原", 20f), (false, "冰封", 9f),
    };

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Fixture, _ => new GameObject("BattleHudDriver").AddComponent<Driver>());

    private sealed class Driver : Component
    {
        private bool dressed;

        protected override void Awake()
        {
            GameObject.DontDestroyOnLoad(GameObject);
            Player.CheckNoOptionSave();
            Player.LoadOptionContents();
            if (Player.Language != Player.English) Player.Language = Player.Chinese;
            ItemSystemUtility.LoadItemDatabase();
            Player.SetInitialDataForNonStory();
            foreach (var species in Bench)
                if (Dragon.Create(species, 1200, Dragon.DefaultTemplate) is { } member) Player.Team.AddDragon(member);
            Player.location = ItemSystemUtility.GetItemCopy<ItemLocation>(Station, ItemType.Location);
            Player.IsAutoControlBattle = false;
            Player.CountDown = 0f;
            Enemy.BattleID = WildBattle;
            Runtime.Current.Scenes.LoadScene(BattleScene.Name);
        }

        protected override void Update()
        {
            if (dressed || GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>() is not { IsNormal: true }) return;
            dressed = true;
            foreach (var (player, state, seconds) in States)
                (player ? Player.Team.ActiveDragon : Enemy.Team.ActiveDragon).AddState(state, seconds);
            var active = Player.Team.ActiveDragon;
            active.statsLevels[1] = 2;
            active.statsLevels[3] = -1;
            active.UIRefreshStatsLevels();
            active.cp = 12000;
            active.UIRefreshCp();
        }
    }
}
