/*
 * Builds the later reference stages as static fields and feeds them, with their battle rows, into
 * the two lists that the class creates lazily. The first read of Stages runs AddLaterStages, which
 * inserts each stage by story progress; the first read of Battles runs AssignBattles170To344,
 * which appends rows behind those of the earlier battles. Static initializers run from top to
 * bottom, so the species arrays stand above the stages that own them, and a stage stands above the
 * copies made from it with `with`. Find returns the first row that matches both battle and
 * variant, so that pair has to be unique.
 */
namespace Wyrmling.Game.Battle;

using EnemyTeamGenerator;

/// <summary>Stages and entries of battles 170 to 344: later mazes, guardians, the moods, the contests and the salon's elite.</summary>
public static partial class ReferenceTeams
{
    /// <summary>
    /// The variant letter of a battle played with its input at the upper end (popularity 100, salon difficulty
    /// 30); its main entry is played at the lower end.
    /// </summary>
    public const string HighEnd = "h";

    /// <summary>The lowest and highest popularity a contest is fought at.</summary>
    public const int LowPopularity = 5, HighPopularity = 100;

    /// <summary>
    /// Key of a numeric story variable. Apply writes it from a stage's Numbers: 5 for Contest, 100
    /// for ContestHigh.
    /// </summary>
    public const string PopularityVariable = "人气比率";
    /// <summary>
    /// FirstWanderings switches this on and SwapLesson leaves it unset, which is how battle 257
    /// comes to have two rows.
    /// </summary>
    public const string SwapLessonVariable = "切换教学完成";

    // Contracted in the first wanderings, the middle mazes and the deep mazes.
    private static readonly string[] FromWanderings = ["幼彩", "食蜜龙", "裳白龙", "赤心龙", "木髓龙", "蔓生龙", "影灯龙", "午夜龙"];
    /// <summary>
    /// Joined to the owned species only from BeforeDeepMazes on, so a team for a middle-maze stage
    /// must not draw on these.
    /// </summary>
    private static readonly string[] FromMiddleMazes =
    [
        "雾沼龙", "翡翠龙", "珊瑚龙", "秋叶龙", "疗愈龙", "纳加", "蚕蛾", "绛紫龙", "耀骸龙", "光谱龙", "华贵龙", "欧珀",
        "鱼目龙", "极乐鸟", "黄粱龙", "岩络龙", "缀空", "引擎龙", "面包咕",
    ];
    /// <summary>
    /// Joined only in AfterDeepMazes: the Guardians teams may use them, the DeepMazes teams may
    /// not.
    /// </summary>
    private static readonly string[] FromDeepMazes =
    [
        "霹雳龙", "猩红龙", "六翼龙", "冻土龙", "金蟒龙", "白金龙", "余烬", "木星", "永劫龙", "疑龙", "乌魔龙", "业火龙",
        "黑珍珠龙", "破军", "月引龙", "汉华", "踏云兽",
    ];

    /// <summary>
    /// Builds on AfterSparring rather than AfterChapter5 because progress 45 lies between Sparring
    /// (40) and Chapter5 (50). That gives 25 + 8 = 33 species.
    /// </summary>
    private static readonly string[] BeforeMiddleMazes = [.. AfterSparring, .. FromWanderings];
    /// <summary>
    /// 35 species of the story, 8 from the wanderings and 19 from the middle mazes: 62 in all.
    /// </summary>
    private static readonly string[] BeforeDeepMazes = [.. AfterChapter6, .. FromWanderings, .. FromMiddleMazes];
    /// <summary>
    /// The 62 from before plus 17 make 79, the pool of each stage below that comes after the deep
    /// mazes.
    /// </summary>
    private static readonly string[] AfterDeepMazes = [.. BeforeDeepMazes, .. FromDeepMazes];

    /// <summary>
    /// Owning takes the team out of the pool, so of the 10 species in AfterFirstSteps 4 fight and 6
    /// go to the box.
    /// </summary>
    public static readonly ReferenceStage SwapLesson = new ReferenceStage("切换之课", 8, 1500, "琢烨", "破晓", "鸦龙", "疾光").Owning(AfterFirstSteps);

    /// <summary>
    /// Same team, experience and pool as SwapLesson; the progress and the variable set the two
    /// apart. Owning copies the record and replaces only Box, so the initializer's VariablesOn
    /// survives it.
    /// </summary>
    public static readonly ReferenceStage FirstWanderings = new ReferenceStage("初探迷宫", 9, 1500, "琢烨", "破晓", "鸦龙", "疾光")
    {
        VariablesOn = [SwapLessonVariable],
    }.Owning(AfterFirstSteps);

    /// <summary>
    /// Of the 33 owned species, 4 fight and 29 wait in the box at the same 3500 experience.
    /// </summary>
    public static readonly ReferenceStage MiddleMazes = new ReferenceStage("中层迷宫", 45, 3500, "鲤龙", "帘龙", "帝座龙", "海蝶").Owning(BeforeMiddleMazes);

    /// <summary>
    /// Several stages below share progress 70, so their order in Stages comes from the array in
    /// AddLaterStages, not from the progress.
    /// </summary>
    public static readonly ReferenceStage DeepMazes = new ReferenceStage("深层迷宫", 70, 6000, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(BeforeDeepMazes);

    /// <summary>
    /// The DeepMazes team at the same progress, but at 16000 experience instead of 6000 and with
    /// the larger pool.
    /// </summary>
    public static readonly ReferenceStage Guardians = new ReferenceStage("守护者归来", 70, 16000, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(AfterDeepMazes);

    /// <summary>
    /// The lower end of the popularity range, hence the low experience; ContestHigh repeats these
    /// battles at the upper end.
    /// </summary>
    public static readonly ReferenceStage Contest = new ReferenceStage("大乱斗", 70, 1500, "苍青龙", "帝座龙", "疾光", "霓龙")
    {
        Numbers = [(PopularityVariable, LowPopularity)],
    }.Owning(AfterDeepMazes);

    /// <summary>
    /// `with` replaces the whole Numbers array, so a further variable added to Contest would have
    /// to be repeated here.
    /// </summary>
    public static readonly ReferenceStage ContestHigh = Contest with { Name = "大乱斗·人气鼎盛", Exp = 6400, Numbers = [(PopularityVariable, HighPopularity)] };

    /// <summary>
    /// Salon is left at its default, so Apply sets the salon difficulty to 0 for the main rows.
    /// </summary>
    public static readonly ReferenceStage EliteSalon = new ReferenceStage("沙龙精英", 70, 3000, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(AfterDeepMazes);

    public static readonly ReferenceStage EliteSalonHigh = EliteSalon with
    {
        Name = "沙龙精英·最高难度", Exp = 16000, Salon = TeamGenerator.SalonCap, Team = ["汉华", "永劫龙", "木星", "苍青龙"],
    };

    /// <summary>
    /// Apply copies Compete into Player.CompeteDifficulty; the other stages here leave that at 0.
    /// </summary>
    public static readonly ReferenceStage LaterSparring = new ReferenceStage("再度切磋·月引与安德斯", 70, 2700, "苍青龙", "帝座龙", "疾光", "霓龙")
    {
        Compete = 8,
    }.Owning(AfterDeepMazes);

    /// <summary>
    /// Floor becomes Player.InfiniteFloor when the stage is applied; the harder copy below inherits
    /// the 5.
    /// </summary>
    public static readonly ReferenceStage LayeredMaze = new ReferenceStage("层叠迷宫", 70, 6000, "苍青龙", "帝座龙", "疾光", "霓龙")
    {
        Floor = 5,
    }.Owning(AfterDeepMazes);

    /// <summary>
    /// The same battles 291 to 295 with the hard variable on, entered under variant "b".
    /// </summary>
    public static readonly ReferenceStage LayeredMazeHard = LayeredMaze with { Name = "层叠迷宫·强敌", Exp = 7500, VariablesOn = [TeamGenerator.LayeredHardVariable] };

    public static readonly ReferenceStage Moods = new ReferenceStage("安德斯的心绪", 79, 16000, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(AfterDeepMazes);

    // The story opens this battle with the remaker at full strength; left unset, the companions' help would slow its
    // gauge so far that it never tolls the five bells it must toll before it can fall.
    public static readonly ReferenceStage Remaker = new ReferenceStage("万物的再造者", 85, 16000, "苍青龙", "帝座龙", "疾光", "霓龙")
    {
        Numbers = [(TeamGenerator.RemakerDifficultyVariable, TeamGenerator.RemakerFullDifficulty)],
    }.Owning(AfterDeepMazes);

    /// <summary>
    /// Shares progress 86 with Cleared and AfterStory. Cleared is already in the list when this is
    /// inserted, so this lands behind it.
    /// </summary>
    public static readonly ReferenceStage Hybrids = new ReferenceStage("混合体", 86, 6000, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(AfterDeepMazes);

    /// <summary>
    /// Unlike Remaker, this sets no difficulty variable, which matters to its variant's replay of
    /// battle 211.
    /// </summary>
    public static readonly ReferenceStage AfterStory = new ReferenceStage("通关之后", 86, 1500, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(AfterDeepMazes);

    // Battles a stage's usual team cannot win, fought there by another team of what the player owns then.
    public static readonly ReferenceStage MiddleMazesRock = MiddleMazes with { Name = "中层迷宫·崩山龙队", Exp = 1500, Team = ["崩山龙", "天恩龙", "双烽龙", "帘龙"] };

    public static readonly ReferenceStage MiddleMazesYoung = MiddleMazes with { Name = "中层迷宫·幼彩队", Exp = 4500, Team = ["幼彩", "食蜜龙", "机铁龙", "赤心龙"] };

    public static readonly ReferenceStage MiddleMazesIron = MiddleMazes with { Name = "中层迷宫·机铁龙队", Exp = 1500, Team = ["机铁龙", "双烽龙", "炎脊龙", "鸦龙"] };

    public static readonly ReferenceStage DeepMazesNectar = DeepMazes with { Name = "深层迷宫·食蜜龙队", Exp = 8000, Team = ["食蜜龙", "极乐鸟", "蚕蛾", "天恩龙"] };

    public static readonly ReferenceStage DeepMazesTail = DeepMazes with { Name = "深层迷宫·锦尾队", Exp = 1500, Team = ["苍青龙", "帝座龙", "锦尾", "岩络龙"] };

    public static readonly ReferenceStage DeepMazesMoth = DeepMazes with { Name = "深层迷宫·蚕蛾队", Exp = 1500, Team = ["蚕蛾", "帝座龙", "鲤龙", "极乐鸟"] };

    /// <summary>
    /// Only the experience rises, from 6000 to 11000; the usual DeepMazes team fights battle 298.
    /// </summary>
    public static readonly ReferenceStage DeepMazesEternal = DeepMazes with { Name = "深层迷宫·永劫之战", Exp = 11000 };

    public static readonly ReferenceStage GuardiansYoung = Guardians with { Name = "守护者归来·幼彩队", Team = ["幼彩", "食蜜龙", "银铃龙", "钨钢龙"] };

    public static readonly ReferenceStage GuardiansEternal = Guardians with { Name = "守护者归来·永劫龙队", Team = ["永劫龙", "木星", "汉华", "苍青龙"] };

    // 341 (b)'s guardians are built at 汉华's highest experience, so its stage may go that high.
    public static readonly ReferenceStage GuardiansSummit = Guardians with { Name = "守护者归来·汉华之巅", Exp = 20000, Team = ["永劫龙", "木星", "汉华", "苍青龙"] };

    public static readonly ReferenceStage HybridsNinth = Hybrids with { Name = "混合体·第九混合体", Exp = 15000 };

    // The replayed memory has no companions to revive the fallen, and one loss lets the remaker end a creature with
    // every skill: it is fought by a lead that outlasts its five bells.
    public static readonly ReferenceStage AfterStoryNectar = AfterStory with { Name = "通关之后·食蜜龙队", Exp = 16000, Team = ["食蜜龙", "苍青龙", "帝座龙", "疾光"] };

    /// <summary>
    /// Built anew on each read. A variant missing here can still be given battles, but it would not
    /// appear in Stages. The order is kept among variants of one stage.
    /// </summary>
    private static ReferenceStage[] LaterVariants =>
        [
            MiddleMazesRock, MiddleMazesYoung, MiddleMazesIron, DeepMazesTail, DeepMazesMoth, DeepMazesEternal, DeepMazesNectar,
            GuardiansYoung, GuardiansEternal, GuardiansSummit, HybridsNinth, AfterStoryNectar,
        ];

    /// <summary>Why a battle is expected "any" while its stage still wants another team.</summary>
    public const string AwaitsRebalancing =
        "no plain team of the species owned by then has been found to win it within seeds 1 to 5; the stage awaits rebalancing";

    // Battles whose stage team is still being searched for.
    private static readonly HashSet<string> Pending =
        [];

    /// <summary>
    /// Relies on the list it receives being sorted by progress, and keeps it so.
    /// </summary>
    static partial void AddLaterStages(List<ReferenceStage> stages)
    {
        // Stages of equal progress end up in the order written here, since each goes in behind the
        // ones already there.
        foreach (var stage in new[]
        {
            SwapLesson, FirstWanderings, MiddleMazes, DeepMazes, Guardians, Contest, ContestHigh, EliteSalon, EliteSalonHigh,
            LaterSparring, LayeredMaze, LayeredMazeHard, Moods, Remaker, Hybrids, AfterStory,
        })
        {
            // In story order: after the last stage at or before its progress.
            int at = stages.FindLastIndex(s => s.StoryProgress <= stage.StoryProgress) + 1;
            // SwapLesson, at progress 8, goes in at index 3, behind FirstContracts (3) and before
            // FirstRematches (14). If nothing is early enough, FindLastIndex gives -1 and the
            // stage goes to the front.
            stages.Insert(at, stage);
            // Progress alone would not tell DeepMazes from Guardians, both at 70, so the name up
            // to "·" must match too. `++at` puts the variants directly behind their stage in
            // listed order.
            foreach (var variant in LaterVariants.Where(v => v.StoryProgress == stage.StoryProgress && v.Name.StartsWith(stage.Name + "·", StringComparison.Ordinal)))
                stages.Insert(++at, variant);
        }
    }

    /// <summary>
    /// Counterpart of Assign for rows that may carry a variant letter; an empty variant makes the
    /// battle's main row.
    /// </summary>
    private static void Later(List<ReferenceBattle> list, ReferenceStage stage, string variant, params int[] ids)
    {
        foreach (int id in ids)
        {
            // Must have the form of ReferenceBattle.Label, such as "257" or "257 (b)", because
            // Pending is searched for this text.
            var label = variant.Length == 0 ? $"{id}" : $"{id} ({variant})";
            // A label found in Pending accepts any result and carries the reason; the others keep
            // the default expectation, a win.
            list.Add(Pending.Contains(label)
                ? new ReferenceBattle(id, variant, stage, ReferenceBattle.Any, AwaitsRebalancing)
                : new ReferenceBattle(id, variant, stage));
        }
    }

    static partial void AssignBattles170To344(List<ReferenceBattle> battles)
    {
        // The main row of 257 follows at FirstWanderings, where the lesson's variable is on.
        Later(battles, SwapLesson, "b", 257);
        Later(battles, FirstWanderings, "", 187, 256, 257, 258, 259, 260, 261, 262, 321, 322, 325, 326, 331, 338, 339, 340, 344);
        Later(battles, MiddleMazes, "", 176, 188, 189, 191, 192, 213, 214, 215, 216, 221, 223, 224, 225, 226, 228,
            229, 230, 231, 232, 233, 237, 238, 239, 240, 241, 242, 243, 263, 264, 265, 266, 318, 320, 323, 327, 328, 329,
            330, 332, 334, 335, 336, 343);
        battles.Add(new ReferenceBattle(TeamGenerator.MirrorBattle, "", MiddleMazes, ReferenceBattle.Any,
            "the mirror: copies of the player's own team with doubled abilities, a battle for a team grown beyond its plain form"));
        // 190 and 333 are left out of the MiddleMazes rows above; 217 and 222 are too, for the
        // teams below.
        Later(battles, MiddleMazesRock, "", 190, 333);
        Later(battles, MiddleMazesYoung, "", 217);
        Later(battles, MiddleMazesIron, "", 222);
        Later(battles, DeepMazes, "", 170, 171, 172, 173, 174, 175, 177, 178, 179, 180, 181, 182, 184, 185, 186, 193, 194,
            199, 200, 206, 207, 208, 209, 210, 212, 218, 219, 220, 227, 234, 235, 236, 289, 290, 296, 297, 299, 305,
            306, 307, 308, 310, 312, 314, 315, 319, 341, 342);
        Later(battles, DeepMazesTail, "", 183);
        Later(battles, DeepMazesMoth, "", 311);
        Later(battles, DeepMazesEternal, "", 298);
        Later(battles, DeepMazesNectar, "", 309, 313);
        // Second rows for battles whose main rows stand at DeepMazes, or at MiddleMazes in the
        // case of 237.
        Later(battles, Guardians, "b", 181, 212, 218, 237, 289, 290);
        Later(battles, GuardiansSummit, "b", 341);
        Later(battles, GuardiansEternal, "b", 309);
        Later(battles, GuardiansYoung, "b", 219);
        // Gives 244 to 251, then 253 and 254; 252 has its own row below because it expects another
        // result.
        Later(battles, Contest, "", [.. Enumerable.Range(244, 8), 253, 254]);
        battles.Add(new ReferenceBattle(252, "", Contest, ReferenceBattle.Escape,
            "at the lowest popularity this opponent only watches for 5 s and then leaves the battle; no plain team beats it that fast"));
        // Covers 244 to 254 without a gap: at popularity 100, battle 252 is expected to be won as
        // well.
        Later(battles, ContestHigh, HighEnd, Enumerable.Range(244, 11).ToArray());
        Later(battles, EliteSalon, "", Enumerable.Range(267, 11).ToArray());
        Later(battles, EliteSalonHigh, HighEnd, Enumerable.Range(267, 11).ToArray());
        Later(battles, LaterSparring, "", 195, 255);
        Later(battles, LayeredMaze, "", Enumerable.Range(291, 5).ToArray());
        Later(battles, LayeredMazeHard, "b", Enumerable.Range(291, 5).ToArray());
        Later(battles, Moods, "", 196, 197, 198, 201, 202, 203, 204, 300, 301, 302, 303, 304, 316, 317);
        // Expecting an escape means that Reached rejects a win as well as a loss.
        battles.Add(new ReferenceBattle(205, "", Moods, ReferenceBattle.Escape,
            "安德斯 is not beaten here: its will holds it at 1000 HP, and once it stands there its battle events let the player go"));
        Later(battles, Remaker, "", 211);
        Later(battles, AfterStoryNectar, "b", 211);
        // Gives 278 to 285, 287 and 288; 286 needs the stronger stage below.
        Later(battles, Hybrids, "", [.. Enumerable.Range(278, 8), 287, 288]);
        Later(battles, HybridsNinth, "", 286);
        battles.Add(new ReferenceBattle(TeamGenerator.BettingBattle, "", AfterStory, ReferenceBattle.Any,
            "the betting battle: two borrowed salon creatures against two, the player only watches and bets"));
    }
}
