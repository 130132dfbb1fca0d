namespace Wyrmling.Game.Battle;

/// <summary>
/// The story stages at which each battle is fought, with the plain team the story has given by then, and what
/// the battle is expected to end in: a check that the story's own team can win what the story asks of it.
/// Later battles add their stages and entries in files of their own through the two partial methods below.
/// </summary>
public static partial class ReferenceTeams
{
    /// <summary>Creatures the story itself gives (besides contracts and battle 0's), by the story progress that gives them.</summary>
    public static readonly (int progress, string species)[] StoryGifts = [(3, "琢烨")];

    // What the player owns after each stage: the story's gifts and the leads contracted there, in story order.
    private static readonly string[] AfterFirstSteps = ["琢烨", "破晓", "黑月龙", "机铁龙", "双烽龙", "霓龙", "崩山龙", "鸦龙", "钨钢龙", "疾光"];
    private static readonly string[] AfterCarpGate = [.. AfterFirstSteps, "鲤龙", "花间龙", "帘龙"];
    private static readonly string[] AfterLightfather = [.. AfterCarpGate, "光祖游龙", "海蝶"];
    private static readonly string[] AfterSalon = [.. AfterLightfather, "幽煤龙", "吹雪龙", "帝座龙"];
    private static readonly string[] AfterChapter4 = [.. AfterSalon, "炎脊龙", "望兰龙", "灼日龙", "天恩龙", "恶瞳龙", "苍青龙"];
    private static readonly string[] AfterSparring = [.. AfterChapter4, "锦尾"];
    private static readonly string[] AfterChapter5 = [.. AfterSparring, "银铃龙", "秘灵龙", "樱花龙"];
    private static readonly string[] AfterChapter6 = [.. AfterChapter5, "梨花", "烟鱼龙", "峡龙", "小星龙", "星幕", "巫龙", "裁决龙"];

    // Stages in story order; a team holds only species handed over at an earlier stage.
    public static readonly ReferenceStage Prologue = new("序幕", 0, 0);

    public static readonly ReferenceStage FirstSteps = new("初入渊境", 3, 1500, "琢烨", "破晓");

    // 霓龙's contract battle comes after the first three contracts, whose species fight it.
    public static readonly ReferenceStage FirstContracts = new ReferenceStage("三份契约之后", 3, 1500, "双烽龙", "黑月龙", "破晓", "琢烨")
        .Owning(["琢烨", "破晓", "黑月龙", "机铁龙", "双烽龙"]);

    public static readonly ReferenceStage FirstRematches = new ReferenceStage("旧敌重逢", 14, 1700, "琢烨", "破晓", "霓龙", "疾光") { Floor = 1 }.Owning(AfterFirstSteps);

    public static readonly ReferenceStage CarpGate = new ReferenceStage("鲤龙之门", 20, 2700, "机铁龙", "鸦龙", "霓龙", "黑月龙") { Floor = 1 }.Owning(AfterFirstSteps);

    public static readonly ReferenceStage Lightfather = new ReferenceStage("光祖之路", 28, 3100, "鲤龙", "帘龙", "花间龙", "霓龙") { Floor = 1 }.Owning(AfterCarpGate);

    public static readonly ReferenceStage Salon = new ReferenceStage("渊兽沙龙", 30, 2500, "鲤龙", "帘龙", "光祖游龙", "海蝶").Owning(AfterLightfather);

    public static readonly ReferenceStage Chapter4 = new ReferenceStage("灯火之城", 34, 2800, "鲤龙", "帘龙", "帝座龙", "海蝶").Owning(AfterSalon);

    public static readonly ReferenceStage Sparring = new ReferenceStage("切磋", 40, 1800, "炎脊龙", "望兰龙", "灼日龙", "天恩龙").Owning(AfterChapter4);

    public static readonly ReferenceStage Chapter5 = new ReferenceStage("阿瓦隆", 50, 6000, "苍青龙", "帝座龙", "鲤龙", "霓龙") { Floor = 1 }.Owning(AfterSparring);

    public static readonly ReferenceStage Chapter6 = new ReferenceStage("星幕之下", 60, 5500, "苍青龙", "帝座龙", "疾光", "霓龙").Owning(AfterChapter5);

    public static readonly ReferenceStage LateSparring = new ReferenceStage("再度切磋", 69, 1500, "梨花", "烟鱼龙", "峡龙", "小星龙").Owning(AfterChapter6);

    // Battles a stage's usual team cannot win are fought there with another team of what the player owns then.
    public static readonly ReferenceStage LightfatherFast = Lightfather with { Name = "光祖之路·疾光队", Exp = 1500, Team = ["琢烨", "破晓", "鸦龙", "疾光"] };

    public static readonly ReferenceStage Chapter4Fast = Chapter4 with { Name = "灯火之城·疾光队", Exp = 1500, Team = ["疾光", "琢烨", "霓龙", "吹雪龙"] };

    public static readonly ReferenceStage Chapter5Sea = Chapter5 with { Name = "阿瓦隆·海蝶队", Exp = 1500, Team = ["花间龙", "帝座龙", "恶瞳龙", "海蝶"] };

    public static readonly ReferenceStage Chapter6Sun = Chapter6 with { Name = "星幕之下·灼日龙队", Exp = 3000, Team = ["灼日龙", "恶瞳龙", "帘龙", "机铁龙"] };

    public static readonly ReferenceStage Chapter6Crow = Chapter6 with { Name = "星幕之下·秘灵龙队", Team = ["破晓", "秘灵龙", "琢烨", "双烽龙"] };

    public static readonly ReferenceStage Chapter6Bell = Chapter6 with { Name = "星幕之下·银铃龙队", Exp = 4000, Team = ["银铃龙", "疾光", "恶瞳龙", "苍青龙"] };

    public static readonly ReferenceStage Cleared = new ReferenceStage("终章之后", 86, 1500, "星幕", "巫龙", "裁决龙", "琢烨").Owning(AfterChapter6);

    public static IReadOnlyList<ReferenceStage> Stages => stages.Value;
    public static IReadOnlyList<ReferenceBattle> Battles => battles.Value;

    private static readonly Lazy<List<ReferenceStage>> stages = new(() =>
    {
        var list = new List<ReferenceStage>
        {
            Prologue, FirstSteps, FirstContracts, FirstRematches, CarpGate, Lightfather, LightfatherFast, Salon, Chapter4, Chapter4Fast, Sparring, Chapter5, Chapter5Sea,
            Chapter6, Chapter6Sun, Chapter6Crow, Chapter6Bell, LateSparring, Cleared,
        };
        AddLaterStages(list);
        return list;
    });

    private static readonly Lazy<List<ReferenceBattle>> battles = new(() =>
    {
        var list = new List<ReferenceBattle>();
        AssignBattles0To169(list);
        AssignBattles170To344(list);
        return list;
    });

    static partial void AddLaterStages(List<ReferenceStage> stages);
    static partial void AssignBattles170To344(List<ReferenceBattle> battles);

    /// <summary>The entry of a battle's main row (variant "") or of one of its story-dependent variants.</summary>
    public static ReferenceBattle? Find(int battleID, string variant = "") =>
        Battles.FirstOrDefault(b => b.BattleID == battleID && b.Variant == variant);

    private static void Assign(List<ReferenceBattle> list, ReferenceStage stage, params int[] ids)
    {
        foreach (int id in ids) list.Add(new ReferenceBattle(id, "", stage));
    }

    private static void AssignBattles0To169(List<ReferenceBattle> list)
    {
        Assign(list, Prologue, 0);
        Assign(list, FirstSteps, 1, 2, 3, 4, 5, 6, 7, 10, 19, 22, 76, 77, 78, 79, 93, 94);
        Assign(list, FirstContracts, 11);
        Assign(list, FirstRematches, 8, 9, 12, 13, 14, 15, 16, 17, 20, 44, 48, 49, 72, 73, 74);
        Assign(list, CarpGate, 21, 24, 26, 28, 29, 30, 31, 32, 33, 40, 41, 43, 45, 46, 47, 50, 52, 75);
        Assign(list, Lightfather, 25, 27, 34, 35, 36, 37, 38, 39, 42, 51, 53, 54, 55, 56, 57, 58, 59, 60, 69, 84, 85, 86);
        Assign(list, LightfatherFast, 23);
        Assign(list, Salon, 61, 62, 63, 64, 65, 66, 67, 68, 70, 71, 83);
        Assign(list, Chapter4, 87, 88, 89, 91, 92, 95, 96, 97, 98, 99, 100, 101, 102, 103, 104, 105, 106, 107, 109, 110);
        list.Add(new ReferenceBattle(108, "", Chapter4, ReferenceBattle.Any,
            "four boss-rated copies at the player's own experience: a rematch for a team grown with cards and trinkets, beyond the plain one"));
        Assign(list, Sparring, 111, 112, 113, 114, 115, 116, 117, 118, 119, 120);
        Assign(list, Chapter5, 121, 122, 124, 125, 126, 127, 128, 129, 130, 131, 132, 133, 134, 135, 136, 137, 138, 139, 140, 141, 142, 143, 159, 160);
        Assign(list, Chapter4Fast, 90);
        Assign(list, Chapter5Sea, 123);
        Assign(list, Chapter6, 144, 145, 146, 148, 149, 150, 151, 152, 153, 154, 155, 156, 157, 158, 161, 162, 165, 166, 167, 168, 169);
        Assign(list, Chapter6Sun, 147);
        Assign(list, Chapter6Crow, 163);
        Assign(list, Chapter6Bell, 164);
        foreach (int id in new[] { 111, 112, 113, 115 }) list.Add(new ReferenceBattle(id, "b", LateSparring));
        list.Add(new ReferenceBattle(114, "b", Cleared));

        // The training target measures what the player deals or takes; its events end the battle, its lose block
        // is the usual end, so any result will do.
        foreach (int id in new[] { 18, 80, 81, 82 })
            list.Add(new ReferenceBattle(id, "", FirstRematches, ReferenceBattle.Any, "a training target at 20000 experience: it measures the player's damage, and losing to it is its usual end"));
    }
}
