/*
 * Checks the scenery and the screen data of a battle. The first class registers a place with two
 * environments and tests how an index selects one and what happens without a usable one. The
 * second checks the time bar, which depends on the static Player.CountDown and is built when the
 * battle starts. The last loads the shipped content and looks for figure positions and phrases
 * that the screen relies on.
 */
using ItemSystem;
using ItemSystem.Database;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The battle's backdrop from the location's environment paths, and the shipped content the screen relies on.</summary>
public sealed class BattleStageTests : IDisposable
{
    /// <summary>
    /// Two environments make 0 and 1 the valid indexes; the place has to be registered before the
    /// scope is built, hence the callback.
    /// </summary>
    private readonly HudScope hud = new(f => f.Add<ItemLocation>(ItemType.Location, "河岸", l =>
        l.battleEnvironments = new[] { new AssetRef("BattleEnvironments/Riverside"), new AssetRef("BattleEnvironments/RiversideNight") }));

    /// <summary>
    /// The environment index is static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        Enemy.battleEnvironmentID = 0;
        hud.Dispose();
    }

    /// <summary>
    /// 7 lies past the end and -1 before the start; both give entry 0 and a log line, while a
    /// genuine 0 gives the same entry without logging.
    /// </summary>
    [Theory]
    [InlineData(1, "BattleEnvironments/RiversideNight", false)]
    [InlineData(0, "BattleEnvironments/Riverside", false)]
    [InlineData(7, "BattleEnvironments/Riverside", true)]
    [InlineData(-1, "BattleEnvironments/Riverside", true)]
    public void The_backdrop_is_the_environment_at_the_battles_index_and_falls_back_to_the_first(int index, string path, bool logged)
    {
        var location = ItemSystemUtility.GetItemCopy<ItemLocation>("河岸", ItemType.Location);
        Assert.Equal(path, BattleEnvironment.PathFor(location, index)!.Path);
        Assert.Equal(logged, Log.Contains("改用0号"));
    }

    [Fact]
    public void A_place_without_environments_gets_a_plain_backdrop_and_a_log_line()
    {
        // No place at all gives null instead of an exception, and the log says that a plain
        // background is used.
        Assert.Null(BattleEnvironment.PathFor(null, 0));
        Assert.True(Log.Contains("纯色背景"));
    }

    [Fact]
    public void The_battle_builds_its_backdrop_behind_the_creatures_from_the_generated_landscape()
    {
        // Set before the start, because the backdrop is chosen while the battle is being built.
        Player.location = ItemSystemUtility.GetItemCopy<ItemLocation>("河岸", ItemType.Location);
        hud.Start();
        var backdrop = GameObject.Find(BattleEnvironment.ObjectName)!;
        var sprite = backdrop.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Player.location!.battleEnvironments[Enemy.battleEnvironmentID].Path, sprite.Sprite!.Path);
        Assert.Empty(sprite.Sprite.Captions);
        // The camera looks from negative z, so a larger z is farther away and the backdrop is
        // drawn behind the creature.
        Assert.True(backdrop.Transform.Position.Z > hud.View.EnemyDragonSkeleton!.Transform.Position.Z);
    }
}

/// <summary>The time bar of a battle entered from a timed maze.</summary>
public sealed class TimeBarTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(40.6f)]
    public void Only_a_battle_from_a_timed_maze_shows_the_time_left_at_the_bottom_right(float left)
    {
        using var hud = new HudScope();
        // The countdown fields are static, so they are put back to 0 even when an assertion fails
        // or the method returns early.
        try
        {
            Player.CountDownOriginal = 90f;
            Player.CountDown = left;
            hud.Start();
            // No time left means that the battle was not entered from a timed maze, and then no
            // bar is created.
            if (left == 0f)
            {
                Assert.Null(hud.View.timeBar);
                return;
            }
            var bar = (Wyrmling.Engine.Ui.RectTransform)hud.View.timeBar!.Transform;
            // An anchor of (1, 0) is the bottom right corner, so the bar's position counts 144 to
            // the left and 22 up from there.
            Assert.Equal((new System.Numerics.Vector2(1, 0), new System.Numerics.Vector2(1, 0)), (bar.AnchorMin, bar.AnchorMax));
            Assert.Equal(new System.Numerics.Vector2(-144, 22), bar.AnchoredPosition);
            hud.Host.Step();
            var shown = bar.GameObject.GetComponentInChildren<Wyrmling.Game.Exploration.CountDownTimeBar>()!.timeNum!.Content;
            // Compared with the live value, since the countdown may have moved during the step.
            // The cast drops the fraction: 40.6 is shown as 40.
            Assert.Equal(((int)Player.CountDown).ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
        }
        finally { Player.CountDown = Player.CountDownOriginal = 0f; }
    }
}

/// <summary>What the battle screen needs of the content shipped in assets/content.</summary>
public class BattleScreenContentTests
{
    /// <summary>
    /// Loads the real content folder, so the tests below fail on a mistake in the data as well as
    /// in the code.
    /// </summary>
    private static VIDItemListsV32 Shipped()
    {
        var result = ContentLoader.Load(Path.Combine(ResourceStore.FindAssetsRoot()!, "content"));
        return result.Lists!;
    }

    [Fact]
    public void Every_species_stands_its_back_figure_near_the_camera_on_the_left_and_its_front_figure_far_on_the_right()
    {
        foreach (var species in Shipped().autoDragon)
        {
            Assert.True(species.skeletonBackPos.X < 0f && species.skeletonFrontPos.X > 0f, species.itemName);
            // The camera is on the negative side, so a back figure at least 5 lower in z stands
            // clearly nearer to it than the front figure.
            Assert.True(species.skeletonBackPos.Z < species.skeletonFrontPos.Z - 5f, species.itemName);
        }
    }

    [Fact]
    public void Every_phrase_the_windows_and_the_stat_mark_ask_for_is_shipped()
    {
        var phrases = Shipped().autoPhrase.Select(p => p.itemName).ToHashSet(StringComparer.Ordinal);
        string[] tags =
        {
            "悬浮窗分割符", "威力冒号", "向对手造成直接伤害", "高温燃气补充说明", "刺骨寒风补充说明", "已使用没冒号",
            "单体", "群体", "增益", "减益", "特殊", "主动", "被动", "空无", "变革", "净化", "侵蚀", "实体", "幻体", "辅助",
            "体力", "实攻", "实防", "幻攻", "幻防", "敏捷",
        };
        // Gathers the missing phrases before asserting, so that one run names them all.
        var missing = tags.Where(t => !phrases.Contains(t)).ToList();
        Assert.True(missing.Count == 0, "missing phrases: " + string.Join(", ", missing));
    }
}
