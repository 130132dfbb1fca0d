/*
 * Verifies the shipped records against what the rules expect of them: counts, fixed IDs, exact
 * names and the links between record types. The content is loaded once on first use and shared
 * through Lists; the tests only read it, so their order does not matter. Names turns one record
 * type into a set, and most link tests check that a name in one record is in the set of another
 * type. The tables of names, steps and counts are written out by hand, so a change to the content
 * has to be matched here.
 */
using ItemSystem;
using ItemSystem.Database;

namespace Wyrmling.Game.Tests.Content;

/// <summary>
/// The shipped world and story records: the counts per type, every record the rules name, and the names that
/// records use to reach one another (scenes, stations, events, missions, companions).
/// </summary>
public class WorldContentTests
{
    /// <summary>
    /// The factory runs on the first access and its result is kept for the whole class, so the
    /// files are read once. If it throws, Lazy keeps the exception, and each test that asks for the
    /// lists fails with the same message.
    /// </summary>
    private static readonly Lazy<VIDItemListsV32> Shipped = new(() =>
    {
        var result = ContentLoader.Load(ContentFolder());
        // Stops here with the loader's own faults, one per line, before a test can trip over
        // missing lists and fail with a less useful message.
        Assert.True(result.Ok, string.Join("\n", result.Faults));
        return result.Lists!;
    });

    private static VIDItemListsV32 Lists => Shipped.Value;

    /// <summary>
    /// Finds the content without a configured path by climbing from the folder of the test binaries
    /// towards the root of the drive. At each level it tries assets/content, and the nearest match
    /// wins. Parent is null at the root, which ends the loop.
    /// </summary>
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "content");
            // The folder alone is not enough: the registry file has to be in it. A directory that
            // happens to have the same path but no content is passed over and the climb goes on.
            if (File.Exists(Path.Combine(candidate, ContentLoader.RegistryFile))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/content not found above the test folder");
    }

    /// <summary>
    /// Builds a new set on each call, so tests keep the result in a local when they need it inside
    /// a loop. Comparison is ordinal: two names match only if each character is the same. Duplicate
    /// names collapse into one entry, which the uniqueness check below makes use of.
    /// </summary>
    private static HashSet<string> Names(ItemType type) =>
        Lists.RecordsOf(type).Select(r => r.itemName).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// The counts are exact in both directions, so adding a record to one of these types requires a
    /// new number here as well as removing one does.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Location, 115)]
    [InlineData(ItemType.Common, 79)]
    [InlineData(ItemType.Material, 47)]
    [InlineData(ItemType.Important, 139)]
    [InlineData(ItemType.Mission, 35)]
    [InlineData(ItemType.Character, 7)]
    [InlineData(ItemType.Event, 131)]
    [InlineData(ItemType.Variable, 245)]
    [InlineData(ItemType.Phrase, 402)]
    public void Each_type_ships_its_full_count_with_unique_names_and_both_languages(ItemType type, int count)
    {
        var records = Lists.RecordsOf(type).ToList();
        Assert.Equal(count, records.Count);
        // The set drops repeats, so its size equals the number of records only if no name occurs
        // twice. With 115 locations and one repeated name, the set would hold 114.
        Assert.Equal(count, Names(type).Count);
        // Whitespace counts as no name here. The message gives type and ID, because a record
        // without a Chinese name could not be identified by it.
        Assert.All(records, r =>
        {
            Assert.False(string.IsNullOrWhiteSpace(r.itemName), $"{type} {r.ID} has no Chinese name");
            Assert.False(string.IsNullOrWhiteSpace(r.itemNameEn), $"{type} {r.ID} \"{r.itemName}\" has no English name");
        });
    }

    /// <summary>
    /// Each row pairs a record type with a name that must exist in exactly this spelling. Marks
    /// inside a name, such as the ーー or 丨 in some event names, are part of it. The type matters
    /// too, since a name is searched for only among records of its own type. Renaming a record
    /// means changing its row as well as the places that ask for it.
    /// </summary>
    public static IEnumerable<object[]> QuotedRecords => new[]
    {
        new object[] { ItemType.Variable, "切换教学完成" },
        new object[] { ItemType.Variable, "说过一遍打昏乱" },
        new object[] { ItemType.Variable, "打开鲤龙的门" },
        new object[] { ItemType.Variable, "被渊兽围殴" },
        new object[] { ItemType.Variable, "和vu搭话" },
        new object[] { ItemType.Variable, "和魏央搭话" },
        new object[] { ItemType.Variable, "和zod搭话" },
        new object[] { ItemType.Variable, "和吕清成搭话" },
        new object[] { ItemType.Variable, "先回魏央信息" },
        new object[] { ItemType.Variable, "答应魏央" },
        new object[] { ItemType.Variable, "天台魏央选项" },
        new object[] { ItemType.Variable, "被围殴获胜" },
        new object[] { ItemType.Variable, "点亮孔明灯一" },
        new object[] { ItemType.Variable, "点亮孔明灯二" },
        new object[] { ItemType.Variable, "点亮孔明灯三" },
        new object[] { ItemType.Variable, "为什么要做到这个地步" },
        new object[] { ItemType.Variable, "打赢阿瓦隆一" },
        new object[] { ItemType.Variable, "打赢阿瓦隆" },
        new object[] { ItemType.Variable, "打赢阿瓦隆三" },
        new object[] { ItemType.Variable, "打赢阿瓦隆四" },
        new object[] { ItemType.Variable, "理论追寻对话" },
        new object[] { ItemType.Variable, "获得电梯卡" },
        new object[] { ItemType.Variable, "解锁电子锁" },
        new object[] { ItemType.Variable, "打赢阿瓦隆五" },
        new object[] { ItemType.Variable, "打赢阿瓦隆六" },
        new object[] { ItemType.Variable, "物品替换技能教学完成" },
        new object[] { ItemType.Variable, "第一次去地铁站" },
        new object[] { ItemType.Variable, "万灯迷乱开始打魂体场" },
        new object[] { ItemType.Variable, "开始调查周围找吕老师" },
        new object[] { ItemType.Variable, "大张契约疑龙" },
        new object[] { ItemType.Variable, "魏央契约乌魔龙" },
        new object[] { ItemType.Variable, "初中对话选项" },
        new object[] { ItemType.Variable, "工作室中二选项" },
        new object[] { ItemType.Variable, "选魏央是否没品" },
        new object[] { ItemType.Variable, "选择是不是自己的观点" },
        new object[] { ItemType.Variable, "安德斯结束演讲" },
        new object[] { ItemType.Variable, "选择觉得安德斯对不对" },
        new object[] { ItemType.Variable, "选完是否接受魏央交易" },
        new object[] { ItemType.Variable, "选完大张是不是直的" },
        new object[] { ItemType.Variable, "选完魏央邀请加入" },
        new object[] { ItemType.Variable, "魏央邀请加入选项前" },
        new object[] { ItemType.Variable, "外浦滩钟前进一次" },
        new object[] { ItemType.Variable, "照过镜子" },
        new object[] { ItemType.Variable, "打破军时对话显示过一" },
        new object[] { ItemType.Variable, "打破军时对话显示过二" },
        new object[] { ItemType.Variable, "班长闲聊一" },
        new object[] { ItemType.Variable, "班长闲聊二" },
        new object[] { ItemType.Variable, "班长闲聊三" },
        new object[] { ItemType.Variable, "班长闲聊四" },
        new object[] { ItemType.Variable, "班长闲聊五" },
        new object[] { ItemType.Variable, "班长闲聊六" },
        new object[] { ItemType.Variable, "班长闲聊七" },
        new object[] { ItemType.Variable, "班长闲聊八" },
        new object[] { ItemType.Variable, "班长闲聊九" },
        new object[] { ItemType.Variable, "班长闲聊十" },
        new object[] { ItemType.Variable, "班长闲聊十一" },
        new object[] { ItemType.Variable, "班长闲聊十二" },
        new object[] { ItemType.Variable, "班长闲聊十三" },
        new object[] { ItemType.Variable, "魏央闲聊一" },
        new object[] { ItemType.Variable, "魏央闲聊二" },
        new object[] { ItemType.Variable, "魏央闲聊三" },
        new object[] { ItemType.Variable, "魏央闲聊四" },
        new object[] { ItemType.Variable, "魏央闲聊五" },
        new object[] { ItemType.Variable, "魏央闲聊六" },
        new object[] { ItemType.Variable, "魏央闲聊七" },
        new object[] { ItemType.Variable, "魏央闲聊八" },
        new object[] { ItemType.Variable, "魏央闲聊九" },
        new object[] { ItemType.Variable, "魏央闲聊十" },
        new object[] { ItemType.Variable, "魏央闲聊十一" },
        new object[] { ItemType.Variable, "魏央闲聊十二" },
        new object[] { ItemType.Variable, "魏央闲聊十三" },
        new object[] { ItemType.Variable, "老师闲聊一" },
        new object[] { ItemType.Variable, "老师闲聊二" },
        new object[] { ItemType.Variable, "老师闲聊三" },
        new object[] { ItemType.Variable, "老师闲聊四" },
        new object[] { ItemType.Variable, "老师闲聊五" },
        new object[] { ItemType.Variable, "老师闲聊六" },
        new object[] { ItemType.Variable, "老师闲聊七" },
        new object[] { ItemType.Variable, "老师闲聊八" },
        new object[] { ItemType.Variable, "老师闲聊九" },
        new object[] { ItemType.Variable, "老师闲聊十" },
        new object[] { ItemType.Variable, "老师闲聊十一" },
        new object[] { ItemType.Variable, "老师闲聊十二" },
        new object[] { ItemType.Variable, "杨斌闲聊一" },
        new object[] { ItemType.Variable, "杨斌闲聊二" },
        new object[] { ItemType.Variable, "杨斌闲聊三" },
        new object[] { ItemType.Variable, "杨斌闲聊四" },
        new object[] { ItemType.Variable, "杨斌闲聊五" },
        new object[] { ItemType.Variable, "杨斌闲聊六" },
        new object[] { ItemType.Variable, "杨斌闲聊七" },
        new object[] { ItemType.Variable, "杨斌闲聊八" },
        new object[] { ItemType.Variable, "杨斌闲聊九" },
        new object[] { ItemType.Variable, "杨斌闲聊十" },
        new object[] { ItemType.Variable, "杨斌闲聊十一" },
        new object[] { ItemType.Variable, "杨斌闲聊十二" },
        new object[] { ItemType.Variable, "大张闲聊一" },
        new object[] { ItemType.Variable, "大张闲聊二" },
        new object[] { ItemType.Variable, "大张闲聊三" },
        new object[] { ItemType.Variable, "大张闲聊四" },
        new object[] { ItemType.Variable, "大张闲聊五" },
        new object[] { ItemType.Variable, "大张闲聊六" },
        new object[] { ItemType.Variable, "大张闲聊七" },
        new object[] { ItemType.Variable, "大张闲聊八" },
        new object[] { ItemType.Variable, "大张闲聊九" },
        new object[] { ItemType.Variable, "大张闲聊十" },
        new object[] { ItemType.Variable, "大张闲聊十一" },
        new object[] { ItemType.Variable, "大张闲聊十二" },
        new object[] { ItemType.Variable, "大张闲聊十三" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊一" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊二" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊三" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊四" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊五" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊六" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊七" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊八" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊九" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊十" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊十一" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊十二" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊十三" },
        new object[] { ItemType.Variable, "艾格妮丝闲聊十四" },
        new object[] { ItemType.Variable, "安德斯闲聊一" },
        new object[] { ItemType.Variable, "安德斯闲聊二" },
        new object[] { ItemType.Variable, "安德斯闲聊三" },
        new object[] { ItemType.Variable, "安德斯闲聊四" },
        new object[] { ItemType.Variable, "安德斯闲聊五" },
        new object[] { ItemType.Variable, "安德斯闲聊六" },
        new object[] { ItemType.Variable, "安德斯闲聊七" },
        new object[] { ItemType.Variable, "安德斯闲聊八" },
        new object[] { ItemType.Variable, "安德斯闲聊九" },
        new object[] { ItemType.Variable, "安德斯闲聊十" },
        new object[] { ItemType.Variable, "安德斯闲聊十一" },
        new object[] { ItemType.Variable, "安德斯闲聊十二" },
        new object[] { ItemType.Variable, "出去找吕老师" },
        new object[] { ItemType.Variable, "和大张切磋" },
        new object[] { ItemType.Variable, "和大张切磋获胜" },
        new object[] { ItemType.Variable, "大张切磋好感" },
        new object[] { ItemType.Variable, "和魏央切磋" },
        new object[] { ItemType.Variable, "和魏央切磋获胜" },
        new object[] { ItemType.Variable, "魏央切磋好感" },
        new object[] { ItemType.Variable, "和班长切磋" },
        new object[] { ItemType.Variable, "和班长切磋获胜" },
        new object[] { ItemType.Variable, "班长切磋好感" },
        new object[] { ItemType.Variable, "和杨斌切磋" },
        new object[] { ItemType.Variable, "和杨斌切磋获胜" },
        new object[] { ItemType.Variable, "杨斌切磋好感" },
        new object[] { ItemType.Variable, "和老吕切磋" },
        new object[] { ItemType.Variable, "和老吕切磋获胜" },
        new object[] { ItemType.Variable, "老吕切磋好感" },
        new object[] { ItemType.Variable, "和安德斯切磋" },
        new object[] { ItemType.Variable, "和安德斯切磋获胜" },
        new object[] { ItemType.Variable, "安德斯切磋好感" },
        new object[] { ItemType.Variable, "和艾格妮丝切磋" },
        new object[] { ItemType.Variable, "和艾格妮丝切磋获胜" },
        new object[] { ItemType.Variable, "艾格妮丝切磋好感" },
        new object[] { ItemType.Variable, "被圣钟打的次数" },
        new object[] { ItemType.Variable, "本局承受直伤" },
        new object[] { ItemType.Variable, "锟斤拷承受直伤" },
        new object[] { ItemType.Variable, "本局承受效伤" },
        new object[] { ItemType.Variable, "锟斤拷承受效伤" },
        new object[] { ItemType.Variable, "本局消耗技力" },
        new object[] { ItemType.Variable, "锟斤拷消耗技力" },
        new object[] { ItemType.Variable, "锟斤拷伤害" },
        new object[] { ItemType.Variable, "主线vu一战挑战次数" },
        new object[] { ItemType.Variable, "主线vu二战挑战次数" },
        new object[] { ItemType.Variable, "主线vu三战挑战次数" },
        new object[] { ItemType.Variable, "主线魏央挑战次数" },
        new object[] { ItemType.Variable, "安德斯光龙难度" },
        new object[] { ItemType.Variable, "上一个尘封回忆" },
        new object[] { ItemType.Variable, "通关后回忆光龙高难度" },
        new object[] { ItemType.Variable, "渊兽沙龙战斗" },
        new object[] { ItemType.Variable, "渊兽沙龙获胜" },
        new object[] { ItemType.Variable, "从体育场进的沙龙" },
        new object[] { ItemType.Variable, "层叠打强" },
        new object[] { ItemType.Variable, "层叠击败魂体场数" },
        new object[] { ItemType.Variable, "人气比率" },
        new object[] { ItemType.Variable, "超时平局" },
        new object[] { ItemType.Variable, "左侧获胜" },
        new object[] { ItemType.Variable, "下注金额" },
        new object[] { ItemType.Variable, "下注左侧" },
        new object[] { ItemType.Variable, "瞬时拟茧房点餐" },
        new object[] { ItemType.Variable, "瞬时拟茧房击败计数" },
        new object[] { ItemType.Variable, "瞬时计时器暂停" },
        new object[] { ItemType.Variable, "安德斯沟通一" },
        new object[] { ItemType.Variable, "安德斯沟通二" },
        new object[] { ItemType.Variable, "安德斯沟通三" },
        new object[] { ItemType.Variable, "安德斯沟通四" },
        new object[] { ItemType.Variable, "大乱斗最后一搏" },
        new object[] { ItemType.Variable, "寻找吕老师" },
        new object[] { ItemType.Variable, "看过教程一" },
        new object[] { ItemType.Variable, "看过教程二" },
        new object[] { ItemType.Variable, "看过教程三" },
        new object[] { ItemType.Variable, "打过教程火头" },
        new object[] { ItemType.Variable, "未契约离开第一街" },
        new object[] { ItemType.Variable, "和黄粱龙战后对话过" },
        new object[] { ItemType.Variable, "得知喷泉的位置" },
        new object[] { ItemType.Variable, "得知自习室的位置" },
        new object[] { ItemType.Variable, "先回杨斌信息" },
        new object[] { ItemType.Variable, "击败第一混合体" },
        new object[] { ItemType.Variable, "击败第二混合体" },
        new object[] { ItemType.Variable, "击败第三混合体" },
        new object[] { ItemType.Variable, "击败第四混合体" },
        new object[] { ItemType.Variable, "击败第五混合体" },
        new object[] { ItemType.Variable, "击败第六混合体" },
        new object[] { ItemType.Variable, "击败第七混合体" },
        new object[] { ItemType.Variable, "打赢阿瓦隆二" },
        new object[] { ItemType.Variable, "开启楼梯数量" },
        new object[] { ItemType.Variable, "触发大张契约对话" },
        new object[] { ItemType.Variable, "触发魏央契约对话" },
        new object[] { ItemType.Variable, "调查窗帘" },
        new object[] { ItemType.Variable, "吸取橙色颜料" },
        new object[] { ItemType.Variable, "调色板颜色齐全" },
        new object[] { ItemType.Variable, "调查调色板" },
        new object[] { ItemType.Variable, "调查塔一" },
        new object[] { ItemType.Variable, "调查塔二" },
        new object[] { ItemType.Variable, "调查塔三" },
        new object[] { ItemType.Variable, "调查塔四" },
        new object[] { ItemType.Variable, "丰兆公园开门" },
        new object[] { ItemType.Variable, "击败瞩视者" },
        new object[] { ItemType.Variable, "击败盲目者" },
        new object[] { ItemType.Variable, "开始大乱斗" },
        new object[] { ItemType.Variable, "报名参赛大乱斗" },
        new object[] { ItemType.Variable, "和参赛者对话一" },
        new object[] { ItemType.Variable, "和参赛者对话二" },
        new object[] { ItemType.Variable, "大乱斗一号" },
        new object[] { ItemType.Variable, "大乱斗二号" },
        new object[] { ItemType.Variable, "大乱斗三号" },
        new object[] { ItemType.Variable, "大乱斗四号" },
        new object[] { ItemType.Variable, "大乱斗战胜数" },
        new object[] { ItemType.Variable, "转动齿轮左一" },
        new object[] { ItemType.Variable, "转动齿轮右一" },
        new object[] { ItemType.Variable, "转动齿轮左二" },
        new object[] { ItemType.Variable, "转动齿轮右二" },
        new object[] { ItemType.Variable, "出现翩刑" },
        new object[] { ItemType.Variable, "眼睛星球出现" },
        new object[] { ItemType.Variable, "构筑模式开菜单" },
        new object[] { ItemType.Variable, "构筑模式换技能" },
        new object[] { ItemType.Mission, "禁忌" },
        new object[] { ItemType.Mission, "霍尔蒙克斯" },
        new object[] { ItemType.Mission, "终将冲破黑夜" },
        new object[] { ItemType.Mission, "作者的化身" },
        new object[] { ItemType.Mission, "稳赚不赔" },
        new object[] { ItemType.Mission, "意识诱导" },
        new object[] { ItemType.Mission, "阴谋下的同人社团" },
        new object[] { ItemType.Mission, "电子的回忆" },
        new object[] { ItemType.Mission, "地下钱庄" },
        new object[] { ItemType.Mission, "风雨同舟" },
        new object[] { ItemType.Mission, "追问世界之本源" },
        new object[] { ItemType.Mission, "汝之蜜糖彼之砒霜" },
        new object[] { ItemType.Mission, "水波中的纳西索斯" },
        new object[] { ItemType.Mission, "初心未改" },
        new object[] { ItemType.Mission, "染色的蝶翼" },
        new object[] { ItemType.Mission, "约会与告白" },
        new object[] { ItemType.Mission, "求道者" },
        new object[] { ItemType.Mission, "你我并非命运的囚徒" },
        new object[] { ItemType.Mission, "恶龙自有恶人磨" },
        new object[] { ItemType.Mission, "笔下微光" },
        new object[] { ItemType.Mission, "宜疏不宜堵" },
        new object[] { ItemType.Mission, "善意的谎言" },
        new object[] { ItemType.Mission, "魔都异闻" },
        new object[] { ItemType.Mission, "意外来客" },
        new object[] { ItemType.Mission, "符号消费" },
        new object[] { ItemType.Mission, "无事不求佛" },
        new object[] { ItemType.Mission, "人乃倒影之集合" },
        new object[] { ItemType.Mission, "为生命奏响圣钟" },
        new object[] { ItemType.Mission, "忠诚还是背叛" },
        new object[] { ItemType.Mission, "拥有人心的神" },
        new object[] { ItemType.Mission, "直至人类不复存在" },
        new object[] { ItemType.Mission, "公正与正义" },
        new object[] { ItemType.Mission, "清醒梦" },
        new object[] { ItemType.Mission, "重返母校" },
        new object[] { ItemType.Mission, "反噬" },
        new object[] { ItemType.Character, "zod" },
        new object[] { ItemType.Character, "魏央" },
        new object[] { ItemType.Character, "杨斌" },
        new object[] { ItemType.Character, "vu" },
        new object[] { ItemType.Character, "吕清成" },
        new object[] { ItemType.Character, "安德斯" },
        new object[] { ItemType.Character, "艾格妮丝" },
        new object[] { ItemType.Location, "序幕" },
        new object[] { ItemType.Location, "教程" },
        new object[] { ItemType.Location, "地铁站" },
        new object[] { ItemType.Location, "认知空间" },
        new object[] { ItemType.Location, "未知" },
        new object[] { ItemType.Location, "霞桥路" },
        new object[] { ItemType.Location, "新世界" },
        new object[] { ItemType.Location, "时代大道" },
        new object[] { ItemType.Location, "银桥" },
        new object[] { ItemType.Location, "医学中心" },
        new object[] { ItemType.Location, "安泰园" },
        new object[] { ItemType.Location, "丰兆公园" },
        new object[] { ItemType.Location, "市政广场" },
        new object[] { ItemType.Location, "步行街" },
        new object[] { ItemType.Location, "外浦滩" },
        new object[] { ItemType.Location, "华亭高科" },
        new object[] { ItemType.Location, "弘朗新苑" },
        new object[] { ItemType.Location, "泰山府君庙" },
        new object[] { ItemType.Location, "干部办公室" },
        new object[] { ItemType.Location, "电视塔" },
        new object[] { ItemType.Location, "红枫小区" },
        new object[] { ItemType.Location, "大同土木" },
        new object[] { ItemType.Location, "浦岸体育场" },
        new object[] { ItemType.Location, "运动包专卖店" },
        new object[] { ItemType.Location, "便利店" },
        new object[] { ItemType.Location, "购物广场" },
        new object[] { ItemType.Location, "冷清的出口" },
        new object[] { ItemType.Location, "西餐厅" },
        new object[] { ItemType.Location, "旧游戏厅" },
        new object[] { ItemType.Location, "无障碍电梯前" },
        new object[] { ItemType.Location, "运动酒吧" },
        new object[] { ItemType.Location, "城中寺" },
        new object[] { ItemType.Location, "出租屋" },
        new object[] { ItemType.Location, "大学城" },
        new object[] { ItemType.Location, "滨江园区" },
        new object[] { ItemType.Location, "建业实验中学" },
        new object[] { ItemType.Location, "东平路" },
        new object[] { ItemType.Location, "知音雅苑" },
        new object[] { ItemType.Event, "从学弟那边听说了渊兽同人比赛" },
        new object[] { ItemType.Event, "对了 说到要契约龙啊" },
        new object[] { ItemType.Event, "之前我在步行街等车时候听到" },
        new object[] { ItemType.Event, "我那不知天高地厚的同行" },
        new object[] { ItemType.Event, "那个从拟茧房摔出去的孩子" },
        new object[] { ItemType.Event, "脖子上套着面包的巨型鸽子" },
        new object[] { ItemType.Event, "我在外浦滩进行人类观察的时候" },
        new object[] { ItemType.Event, "既然都撕破脸皮了" },
        new object[] { ItemType.Event, "最近的泰山府君庙好像" },
        new object[] { ItemType.Event, "渊兽的所作所为ーー" },
        new object[] { ItemType.Event, "说起来你们上次去调查大同土木" },
        new object[] { ItemType.Event, "医学中心的废弃诊室闹鬼啦" },
        new object[] { ItemType.Event, "围绕都市传说的不法生意" },
        new object[] { ItemType.Event, "情况还是在越变越糟啊" },
        new object[] { ItemType.Event, "阿瓦隆那边又有渊兽竞技的气息" },
        new object[] { ItemType.Event, "关于混合体的新线索" },
        new object[] { ItemType.Event, "可别怪我没说过" },
        new object[] { ItemType.Event, "浦岸体育场大乱斗诚邀您参赛" },
        new object[] { ItemType.Event, "丨类型十六丨瞬时拟茧房出现" },
        new object[] { ItemType.Common, "念体修复剂" },
        new object[] { ItemType.Common, "思维修复剂" },
        new object[] { ItemType.Common, "液化意志" },
        new object[] { ItemType.Common, "液化信念" },
        new object[] { ItemType.Common, "等级固定器" },
        new object[] { ItemType.Common, "加速器" },
        new object[] { ItemType.Common, "滤魂网" },
        new object[] { ItemType.Common, "王冠头饰" },
        new object[] { ItemType.Common, "锤钉组合" },
        new object[] { ItemType.Common, "反甲" },
        new object[] { ItemType.Common, "冰棍" },
        new object[] { ItemType.Common, "教辅材料" },
        new object[] { ItemType.Common, "咸鱼罐头" },
        new object[] { ItemType.Common, "安装中" },
        new object[] { ItemType.Common, "干杯" },
        new object[] { ItemType.Common, "三文鱼" },
        new object[] { ItemType.Common, "正还是反" },
        new object[] { ItemType.Common, "中草药" },
        new object[] { ItemType.Common, "挑战之心" },
        new object[] { ItemType.Common, "手提灯" },
        new object[] { ItemType.Common, "遮风挡雨" },
        new object[] { ItemType.Common, "矛盾气球" },
        new object[] { ItemType.Common, "直升机" },
        new object[] { ItemType.Common, "昏沉铁镣" },
        new object[] { ItemType.Common, "隐身衣" },
        new object[] { ItemType.Common, "家乡的门" },
        new object[] { ItemType.Common, "加密锁" },
        new object[] { ItemType.Common, "过载电池" },
        new object[] { ItemType.Common, "诊断书" },
        new object[] { ItemType.Common, "鸵鸟" },
        new object[] { ItemType.Common, "旋转木马" },
        new object[] { ItemType.Common, "团体餐" },
        new object[] { ItemType.Common, "珍珠奶茶" },
        new object[] { ItemType.Common, "毕业证书" },
        new object[] { ItemType.Common, "储蓄罐" },
        new object[] { ItemType.Common, "圆桌会议" },
        new object[] { ItemType.Common, "打火机" },
        new object[] { ItemType.Common, "骚扰电话" },
        new object[] { ItemType.Common, "特斯拉线圈" },
        new object[] { ItemType.Common, "霸王合同" },
        new object[] { ItemType.Common, "晾衣绳" },
        new object[] { ItemType.Common, "皮鞭" },
        new object[] { ItemType.Common, "实惠的面" },
        new object[] { ItemType.Common, "红地毯" },
        new object[] { ItemType.Common, "小彩旗" },
        new object[] { ItemType.Common, "鱼雷" },
        new object[] { ItemType.Common, "风筝" },
        new object[] { ItemType.Common, "锹甲" },
        new object[] { ItemType.Common, "竹林" },
        new object[] { ItemType.Common, "紫砂壶" },
        new object[] { ItemType.Common, "扎胎钉" },
        new object[] { ItemType.Common, "潜水头盔" },
        new object[] { ItemType.Common, "千纸鹤" },
        new object[] { ItemType.Common, "翼手龙" },
        new object[] { ItemType.Common, "大白鲨" },
        new object[] { ItemType.Common, "创可贴" },
        new object[] { ItemType.Common, "除颤仪" },
        new object[] { ItemType.Common, "时空门" },
        new object[] { ItemType.Common, "碳钢鳞" },
        new object[] { ItemType.Common, "外星卵" },
        new object[] { ItemType.Common, "火箭升空" },
        new object[] { ItemType.Common, "金坷垃" },
        new object[] { ItemType.Common, "念体削弱剂" },
        new object[] { ItemType.Common, "思维破坏剂" },
        new object[] { ItemType.Common, "稻草人" },
        new object[] { ItemType.Common, "坑" },
        new object[] { ItemType.Common, "姜饼人" },
        new object[] { ItemType.Common, "卡住的拉链" },
        new object[] { ItemType.Common, "末日预言家" },
        new object[] { ItemType.Common, "杠杆" },
        new object[] { ItemType.Common, "蘑菇屋" },
        new object[] { ItemType.Common, "钥匙扣锁甲" },
        new object[] { ItemType.Common, "兔兔拖鞋" },
        new object[] { ItemType.Common, "大地蠕虫" },
        new object[] { ItemType.Common, "复读喇叭" },
        new object[] { ItemType.Common, "迫击炮" },
        new object[] { ItemType.Common, "变身腰带" },
        new object[] { ItemType.Common, "噬菌体" },
        new object[] { ItemType.Common, "催眠怀表" },
        new object[] { ItemType.Material, "五彩弹珠" },
        new object[] { ItemType.Material, "萤石项链" },
        new object[] { ItemType.Material, "出芽的种子" },
        new object[] { ItemType.Material, "遭殃的鸡蛋" },
        new object[] { ItemType.Material, "摩托车" },
        new object[] { ItemType.Material, "飞翔之梦" },
        new object[] { ItemType.Material, "机票" },
        new object[] { ItemType.Material, "触手" },
        new object[] { ItemType.Material, "新建文件夹" },
        new object[] { ItemType.Material, "钓鱼" },
        new object[] { ItemType.Material, "终点线" },
        new object[] { ItemType.Material, "太阳纹章" },
        new object[] { ItemType.Material, "风调雨顺" },
        new object[] { ItemType.Material, "树桩上的新苗" },
        new object[] { ItemType.Material, "老扫帚" },
        new object[] { ItemType.Material, "虔信" },
        new object[] { ItemType.Material, "注射器" },
        new object[] { ItemType.Material, "精神伤害" },
        new object[] { ItemType.Material, "狐狸尾巴" },
        new object[] { ItemType.Material, "被遗弃的鸡腿" },
        new object[] { ItemType.Material, "思维迷宫" },
        new object[] { ItemType.Material, "食堂" },
        new object[] { ItemType.Material, "误入教室的鸟" },
        new object[] { ItemType.Material, "恐龙化石" },
        new object[] { ItemType.Material, "一阵风" },
        new object[] { ItemType.Material, "核动力摆锤" },
        new object[] { ItemType.Material, "雷达" },
        new object[] { ItemType.Material, "老师的脚步声" },
        new object[] { ItemType.Material, "时光机" },
        new object[] { ItemType.Material, "讨价还价" },
        new object[] { ItemType.Material, "三棱镜" },
        new object[] { ItemType.Material, "回收利用" },
        new object[] { ItemType.Material, "香灰" },
        new object[] { ItemType.Material, "刀剑相向" },
        new object[] { ItemType.Material, "猫头鹰" },
        new object[] { ItemType.Material, "小丑眼镜" },
        new object[] { ItemType.Material, "机械臂" },
        new object[] { ItemType.Material, "体重秤" },
        new object[] { ItemType.Material, "鱼缸" },
        new object[] { ItemType.Material, "碱水面包" },
        new object[] { ItemType.Material, "书包" },
        new object[] { ItemType.Material, "不明讯息" },
        new object[] { ItemType.Material, "世界之癌" },
        new object[] { ItemType.Material, "幻想基因" },
        new object[] { ItemType.Material, "形上之心" },
        new object[] { ItemType.Material, "奖杯" },
        new object[] { ItemType.Material, "假金条" },
        new object[] { ItemType.Important, "潜意识" },
        new object[] { ItemType.Important, "鼠标" },
        new object[] { ItemType.Important, "手柄" },
        new object[] { ItemType.Important, "键盘" },
        new object[] { ItemType.Important, "U盘" },
        new object[] { ItemType.Important, "失窃的火龙果" },
        new object[] { ItemType.Important, "煤气罐" },
        new object[] { ItemType.Important, "绿叶书签" },
        new object[] { ItemType.Important, "至美之贝" },
        new object[] { ItemType.Important, "风力发电机" },
        new object[] { ItemType.Important, "博物馆门票" },
        new object[] { ItemType.Important, "物流园通行证" },
        new object[] { ItemType.Important, "挑战邀请书" },
        new object[] { ItemType.Important, "实习生出入证" },
        new object[] { ItemType.Important, "图书馆读者证" },
        new object[] { ItemType.Important, "同人本" },
        new object[] { ItemType.Important, "重复的扭蛋" },
        new object[] { ItemType.Important, "万花之宝藏" },
        new object[] { ItemType.Important, "枯骨之宝藏" },
        new object[] { ItemType.Important, "囚徒之宝藏" },
        new object[] { ItemType.Important, "利欲之宝藏" },
        new object[] { ItemType.Important, "狂热之宝藏" },
        new object[] { ItemType.Important, "神秘线索一" },
        new object[] { ItemType.Important, "神秘线索二" },
        new object[] { ItemType.Important, "神秘线索三" },
        new object[] { ItemType.Important, "神秘线索四" },
        new object[] { ItemType.Important, "神秘线索五" },
        new object[] { ItemType.Important, "神秘线索六" },
        new object[] { ItemType.Important, "神秘线索七" },
        new object[] { ItemType.Important, "神秘线索八" },
        new object[] { ItemType.Important, "神秘线索九" },
        new object[] { ItemType.Important, "神秘线索十" },
        new object[] { ItemType.Important, "神秘线索十一" },
        new object[] { ItemType.Important, "DS74LS00" },
        new object[] { ItemType.Important, "云锣" },
        new object[] { ItemType.Important, "刀片" },
        new object[] { ItemType.Important, "双人床" },
        new object[] { ItemType.Important, "听诊器" },
        new object[] { ItemType.Important, "圣水" },
        new object[] { ItemType.Important, "圣甲虫" },
        new object[] { ItemType.Important, "地狱十字" },
        new object[] { ItemType.Important, "埃及壁画" },
        new object[] { ItemType.Important, "复制人" },
        new object[] { ItemType.Important, "大红灯笼" },
        new object[] { ItemType.Important, "宇宙魔方" },
        new object[] { ItemType.Important, "小雪人" },
        new object[] { ItemType.Important, "彩虹小马" },
        new object[] { ItemType.Important, "心灵水晶" },
        new object[] { ItemType.Important, "手铐" },
        new object[] { ItemType.Important, "扭扭海星" },
        new object[] { ItemType.Important, "指南针" },
        new object[] { ItemType.Important, "捕梦羽" },
        new object[] { ItemType.Important, "断头台" },
        new object[] { ItemType.Important, "星星帽" },
        new object[] { ItemType.Important, "晾衣夹" },
        new object[] { ItemType.Important, "晾衣杆" },
        new object[] { ItemType.Important, "有色眼镜" },
        new object[] { ItemType.Important, "木图腾柱" },
        new object[] { ItemType.Important, "松果" },
        new object[] { ItemType.Important, "枯萎花蕾" },
        new object[] { ItemType.Important, "架空分子式" },
        new object[] { ItemType.Important, "桑叶" },
        new object[] { ItemType.Important, "樱花枝" },
        new object[] { ItemType.Important, "欧珀葡萄串" },
        new object[] { ItemType.Important, "武将头盔" },
        new object[] { ItemType.Important, "水银温度计" },
        new object[] { ItemType.Important, "永恒火种" },
        new object[] { ItemType.Important, "法庭" },
        new object[] { ItemType.Important, "清晨的露珠" },
        new object[] { ItemType.Important, "烈日神殿" },
        new object[] { ItemType.Important, "熔炉核心" },
        new object[] { ItemType.Important, "狱中的微光" },
        new object[] { ItemType.Important, "玉手镯" },
        new object[] { ItemType.Important, "登月舱" },
        new object[] { ItemType.Important, "矿车" },
        new object[] { ItemType.Important, "管风琴" },
        new object[] { ItemType.Important, "绿色能源" },
        new object[] { ItemType.Important, "荧光水母" },
        new object[] { ItemType.Important, "蛇罐" },
        new object[] { ItemType.Important, "计算器" },
        new object[] { ItemType.Important, "试管组" },
        new object[] { ItemType.Important, "雪茄" },
        new object[] { ItemType.Important, "魔鬼鱼" },
        new object[] { ItemType.Important, "鱼生寿司" }
    };

    /// <summary>
    /// Each row becomes a case of its own, so a renamed record fails by itself and the others still
    /// report their result.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuotedRecords))]
    public void A_record_the_rules_name_exists(ItemType type, string name)
    {
        Assert.Contains(name, Names(type));
    }

    [Fact]
    public void Every_phrase_tag_in_the_registry_is_a_phrase_record()
    {
        var phrases = Names(ItemType.Phrase);
        // Collects the missing tags before asserting, so one failed run lists them all instead of
        // stopping at the first.
        var missing = PhraseTags.All.Where(t => !phrases.Contains(t)).ToList();
        Assert.True(missing.Count == 0, "no phrase record for: " + string.Join(", ", missing));
        // A tag entered twice would make the distinct count smaller than the full count, even when
        // each tag has its phrase.
        Assert.Equal(PhraseTags.All.Count, PhraseTags.All.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// An English text quoting another record (a mission, a creature) quotes it by its English name; a phrase's
    /// name is its key and stays Chinese.
    /// </summary>
    [Fact]
    public void English_texts_hold_no_Chinese()
    {
        // The range U+3400 to U+9FFF covers the common Chinese characters. Punctuation such as the
        // corner bracket U+300C lies below it and full-width forms lie above it, so those do not
        // count. A null text counts as holding none, which lets optional texts stay unset.
        static bool HasChinese(string? s) => s is not null && s.Any(c => c is >= '\u3400' and <= '\u9fff');
        var faults = new List<string>();
        // Goes through each listed type and gathers faults across all of them, so one run shows
        // the full set of texts that still need work.
        foreach (var type in VIDItemListsV32.ListedTypes)
            foreach (var r in Lists.RecordsOf(type))
            {
                // Phrases are exempt from the name check alone; their descriptions are tested in
                // the next two checks like those of other records.
                if (type != ItemType.Phrase && HasChinese(r.itemNameEn)) faults.Add($"{type} \"{r.itemName}\" name: {r.itemNameEn}");
                if (HasChinese(r.itemDescriptionEn)) faults.Add($"{type} \"{r.itemName}\" description: {r.itemDescriptionEn}");
                if (HasChinese(r.itemExtraDescriptionEn)) faults.Add($"{type} \"{r.itemName}\" extra description: {r.itemExtraDescriptionEn}");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Phrases the game joins to a name or another phrase without a separator of its own ("Type changed: Reform").</summary>
    [Theory]
    [InlineData("属性变换", true)]
    [InlineData("获得道具", true)]
    [InlineData("天赋生效", true)]
    [InlineData("只能选用一种支援提示", true)]
    [InlineData("谁的支援", true)]
    [InlineData("更改支援提示", false)]
    public void English_phrases_joined_to_a_name_keep_a_separator_on_the_joined_side(string tag, bool leads)
    {
        // Single fails both when the tag has no phrase and when it has more than one, so a wrong
        // tag can't pass unnoticed.
        string text = Lists.autoPhrase.Single(p => p.itemName == tag).itemDescriptionEn;
        // A leading phrase is followed by the name, so its last character is the one that touches
        // it. For a phrase that comes second, it is the first character. "Type changed: " ends
        // with a space and passes, while "Type changed" would end in a letter and fail.
        char joined = leads ? text[^1] : text[0];
        Assert.True(char.IsWhiteSpace(joined) || char.IsPunctuation(joined), $"\"{text}\" runs into what it is joined to");
    }

    /// <summary>
    /// Tests for empty, not for blank: a phrase made only of a space or a separator is accepted,
    /// since phrases can be joined to other text.
    /// </summary>
    [Fact]
    public void Every_phrase_has_a_text_in_both_languages()
    {
        Assert.All(Lists.autoPhrase, p =>
        {
            Assert.False(string.IsNullOrEmpty(p.itemDescription), $"phrase \"{p.itemName}\" has no Chinese text");
            Assert.False(string.IsNullOrEmpty(p.itemDescriptionEn), $"phrase \"{p.itemName}\" has no English text");
        });
    }

    /// <summary>
    /// Code can address these items by number, so their place in the list counts as well as their
    /// content. IDs start at 1 and the list at 0, so item 63 is read from index 62, and the record
    /// there must also carry ID 63. Inserting an item before them would shift all three.
    /// </summary>
    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(78)]
    public void The_items_with_effects_of_their_own_sit_at_their_IDs(int id)
    {
        var item = Lists.autoCommon[id - 1];
        Assert.Equal(id, item.ID);
        Assert.True(item.specialEffect);
        // The three rows each prove one special item, and the total of 3 proves that there is no
        // fourth. A new special item therefore needs both a row and a higher number.
        Assert.Equal(3, Lists.autoCommon.Count(c => c.specialEffect));
    }

    /// <summary>
    /// The item and the state are separate records that share a name, so four things have to agree:
    /// the state the item gives, the English names, and the mention of the state in the Chinese and
    /// in the English description.
    /// </summary>
    [Theory]
    [InlineData("圆桌会议")]
    [InlineData("时空门")]
    [InlineData("稻草人")]
    [InlineData("除颤仪")]
    [InlineData("加速器")]
    [InlineData("冰棍")]
    public void Items_named_after_a_state_give_that_state(string name)
    {
        var item = Lists.autoCommon.Single(c => c.itemName == name);
        var state = Lists.autoState.Single(s => s.itemName == name);
        // This field is what links the item to the state; having the same name is not a link in
        // itself.
        Assert.Equal(name, item.outBattleStateName);
        Assert.Equal(state.itemNameEn, item.itemNameEn);
        // The Chinese text has to quote the state in corner brackets, while the English text only
        // has to contain the state's English name.
        Assert.Contains("「" + name + "」", item.itemDescription);
        Assert.Contains(state.itemNameEn, item.itemDescriptionEn);
    }

    /// <summary>
    /// Reads the rule in both directions. An item named like a state must give that state, unless
    /// it has a special effect, and an item whose name is no state must give none. After both
    /// checks, a filled state field always equals the item's own name.
    /// </summary>
    [Fact]
    public void Every_item_that_shares_a_state_name_gives_it_for_a_while_except_the_maze_special()
    {
        var states = Names(ItemType.State);
        Assert.All(Lists.autoCommon.Where(c => states.Contains(c.itemName)), c =>
        {
            if (c.specialEffect)
            {
                // Its effect is gated to the layered maze; a state would make it usable anywhere.
                Assert.Equal("", c.outBattleStateName);
                // Leaves the lambda for this item only; Assert.All goes on with the next one.
                return;
            }
            Assert.Equal(c.itemName, c.outBattleStateName);
            // A duration left at 0 would fail here, and so would one above 300. Both limits are
            // allowed values.
            Assert.InRange(c.stateDuration, 30f, 300f);
            // Given outside battle, it has to be a state that lives outside battle.
            Assert.True(Lists.autoState.Single(st => st.itemName == c.itemName).outsideBattle, c.itemName);
        });
        // The second half of the rule: an empty string, not null, is the value for an item that
        // gives no state.
        Assert.All(Lists.autoCommon.Where(c => !states.Contains(c.itemName)), c => Assert.Equal("", c.outBattleStateName));
    }

    /// <summary>
    /// An item counts as useful if it restores HP by a number or a share, gives experience, has a
    /// special effect or gives a state. An item with none of these has to have a description.
    /// </summary>
    [Fact]
    public void Every_usable_item_does_something()
    {
        var states = Names(ItemType.State);
        Assert.All(Lists.autoCommon, c =>
        {
            bool acts = c.hpRecoverNum > 0 || c.hpRecoverPercent > 0 || c.expGain > 0 || c.specialEffect || c.outBattleStateName.Length > 0;
            bool battleItem = c.itemDescription.Length > 0;
            Assert.True(acts || battleItem, $"\"{c.itemName}\" has no effect and no description");
            // A misspelt state would still count as an effect above, because only the length is
            // tested there. This line makes sure that the name leads to a real state.
            if (c.outBattleStateName.Length > 0) Assert.Contains(c.outBattleStateName, states);
        });
    }

    /// <summary>
    /// The attribute's values are gathered into the one params array, so this is a single case that
    /// covers all the scenes. Scene names are plain strings in scripts, and no compiler would
    /// notice if one were renamed in the content.
    /// </summary>
    [Theory]
    [InlineData("Tutorial", "TianLiCuanGai0", "TianLiCuanGai1", "TianLiCuanGai2", "TianLiCuanGai12", "XinZheXuanZhao0", "XinZheXuanZhao1", "XinZheXuanZhao2", "XinZheXuanZhao9", "XinZheXuanZhao11", "XinZheXuanZhao14", "XinZheXuanZhao16", "LiLunZhuiXun2", "LiLunZhuiXun13", "WanDengMiLuan1", "System1-1")]
    public void The_scene_names_that_scripts_test_belong_to_a_location(params string[] scenes)
    {
        // Joins the scenes of all locations into one set. The test asks only that some location
        // owns the scene, not which one.
        var all = Lists.autoLocation.SelectMany(l => l.sceneNames).ToHashSet(StringComparer.Ordinal);
        Assert.All(scenes, s => Assert.Contains(s, all));
    }

    [Fact]
    public void Every_location_names_its_scenes_and_what_it_contains()
    {
        var locations = Names(ItemType.Location);
        var events = Names(ItemType.Event);
        Assert.All(Lists.autoLocation, l =>
        {
            Assert.NotEmpty(l.sceneNames);
            Assert.All(l.sceneNames, s => Assert.False(string.IsNullOrWhiteSpace(s)));
            // Scene names and map names are parallel lists: the entry at one index of the map
            // names belongs to the scene at the same index. A missing entry would shift the ones
            // after it or leave the last scene without a name, in either language.
            Assert.Equal(l.sceneNames.Count, l.sceneMapNames!.Count);
            Assert.Equal(l.sceneNames.Count, l.sceneMapNamesEn!.Count);
            Assert.NotEmpty(l.battleEnvironments);
            // A location may contain others, and it refers to them by name. An empty list passes,
            // since Assert.All has nothing to check in it.
            Assert.All(l.containLocations, c => Assert.Contains(c, locations));
            // Station and metro events are joined into one sequence because the same rule holds
            // for both: the name must be that of an event record.
            Assert.All(l.stationEvents.Concat(l.metroEvents), e => Assert.Contains(e, events));
        });
    }

    /// <summary>
    /// The first 19 locations are the stations, found by position, so ID 1 is at index 0 and ID 19
    /// at index 18. A draw that rejects every event on offer would have nothing to return, so each
    /// station needs at least one event of each kind that a draw may insist on.
    /// </summary>
    [Fact]
    public void The_nineteen_stations_offer_events_the_draws_can_always_accept()
    {
        // Building the dictionary throws if two events share a name, so each name below leads to
        // one event only.
        var eventsByName = Lists.autoEvent.ToDictionary(e => e.itemName, StringComparer.Ordinal);
        for (int id = 1; id <= 19; id++)
        {
            var station = Lists.autoLocation[id - 1];
            Assert.False(string.IsNullOrEmpty(station.stationDesc), $"station {id} has no description");
            Assert.False(string.IsNullOrEmpty(station.stationDescEn), $"station {id} has no English description");
            // The indexer throws on an unknown name, so a misspelt event fails the test here and
            // is not silently left out of the pool.
            var platform = station.stationEvents.Select(n => eventsByName[n]).ToList();
            var carriage = station.metroEvents.Select(n => eventsByName[n]).ToList();
            // Before progress 25 a stroll only takes non-salon events; rides take plain events up to 8, timed mazes from 9.
            Assert.Contains(platform, e => !e.isSalon);
            // One event must be neither a salon nor a timed maze, for the rides that accept plain
            // events only. The line after it asks for a timed maze, for the later rides. No single
            // event can satisfy both, so each carriage pool holds at least two.
            Assert.Contains(carriage, e => !e.isSalon && !e.isTimeLimitedMaze);
            Assert.Contains(carriage, e => e.isTimeLimitedMaze);
        }
    }

    /// <summary>
    /// An empty target is allowed and means that the event leads to no place or mission. Only a
    /// filled one is looked up.
    /// </summary>
    [Fact]
    public void Events_lead_to_places_and_missions_that_exist()
    {
        var locations = Names(ItemType.Location);
        var missions = Names(ItemType.Mission);
        Assert.All(Lists.autoEvent, e =>
        {
            if (e.targetLocationName.Length > 0) Assert.Contains(e.targetLocationName, locations);
            if (e.targetMissionName.Length > 0) Assert.Contains(e.targetMissionName, missions);
            // Both ends are included, so there are nine valid categories from 0 to 8.
            Assert.InRange(e.titleCategory, 0, 8);
            Assert.True(e.duration > 0);
            // Salon events and timed mazes take the player somewhere, so for them an empty target
            // is a fault. The first check skips empty names and would let such an event through.
            if (e.isSalon || e.isTimeLimitedMaze) Assert.True(e.targetLocationName.Length > 0, $"\"{e.itemName}\" leads nowhere");
        });
    }

    /// <summary>
    /// Steps refer to their targets by name, and which record type is meant depends on the step's
    /// tag. A wrong name gives a step that nothing can match, so the mission could not be finished.
    /// </summary>
    [Fact]
    public void Every_mission_step_names_something_that_exists()
    {
        var places = Names(ItemType.Location);
        var people = Names(ItemType.Character);
        var creatures = Names(ItemType.Dragon);
        // Three item types are merged into one set, because an item to be handed over may be of
        // any of them.
        var holdable = Names(ItemType.Common).Concat(Names(ItemType.Material)).Concat(Names(ItemType.Important)).ToHashSet(StringComparer.Ordinal);
        Assert.All(Lists.autoMission, m =>
        {
            Assert.NotEmpty(m.steps);
            foreach (var step in m.steps)
            {
                // The goal is how often the step has to be counted. A goal of 0 would take a
                // progress call to pass without counting any progress, which is the case the save
                // tests describe, so the shipped missions have to avoid it.
                Assert.True(step.paramGoal >= 1, $"\"{m.itemName}\" has a step with goal {step.paramGoal}");
                Assert.False(string.IsNullOrEmpty(step.targetEn), $"\"{m.itemName}\" has a step without an English target");
                // Contracts and defeats need a creature, talks a companion and journeys a
                // location. A hand-over needs two names: the item as target and the companion as
                // receiver. Any other tag is accepted without looking at its target, so a new tag
                // that names a record needs a branch here.
                bool known = step.tag switch
                {
                    ItemMission.Contract or ItemMission.Defeat => creatures.Contains(step.target),
                    ItemMission.Render => holdable.Contains(step.target) && people.Contains(step.toWhom),
                    ItemMission.Talk => people.Contains(step.target),
                    ItemMission.GoTo => places.Contains(step.target),
                    _ => true,
                };
                Assert.True(known, $"\"{m.itemName}\": {step.tag} {step.target} names nothing");
            }
        });
    }

    /// <summary>
    /// The places where a companion can turn up must be locations, and the situations must be
    /// phrases, since both are stored as names. The lines a companion speaks are checked in both
    /// languages, and a single empty one is enough to fail.
    /// </summary>
    [Fact]
    public void Companions_name_their_places_situations_and_supports()
    {
        var locations = Names(ItemType.Location);
        var phrases = Names(ItemType.Phrase);
        Assert.All(Lists.autoCharacter, c =>
        {
            // Five is one support for each relationship stage; the next test relies on it when it
            // reads indices 0 to 4.
            Assert.Equal(5, c.supportNames.Count);
            Assert.NotEmpty(c.probableLocations);
            Assert.All(c.probableLocations, l => Assert.Contains(l, locations));
            Assert.All(c.probableSituations, s => Assert.Contains(s, phrases));
            Assert.All(c.wordStrings.Concat(c.wordStringsEn), w => Assert.False(string.IsNullOrEmpty(w)));
        });
    }

    /// <summary>
    /// Supports are numbered in blocks of five, one block per companion in the order of companion
    /// IDs. Code that works out a support from a companion and a stage depends on that layout, so
    /// names, owners and numbers are checked together.
    /// </summary>
    [Fact]
    public void Each_companion_lists_its_own_five_supports_one_per_stage()
    {
        // Throws on a repeated support name, which would make a lookup by name ambiguous.
        var supports = Lists.autoSupport.ToDictionary(s => s.itemName, StringComparer.Ordinal);
        Assert.All(Lists.autoCharacter, c =>
        {
            for (int stage = 0; stage < 5; stage++)
            {
                // TryGetValue is used so that the failure names both the companion and the support
                // it asked for, where the indexer would give only a missing key.
                Assert.True(supports.TryGetValue(c.supportNames[stage], out var support), $"{c.itemName}: no support \"{c.supportNames[stage]}\"");
                Assert.Equal(c.itemName, support!.characterName);
                // The companion with ID 5 at stage 0 gets 5 * 4 + 0 + 1 = 21, and the one with ID
                // 7 at stage 4 gets 5 * 6 + 4 + 1 = 35. A support moved within the list breaks the
                // match.
                Assert.Equal(5 * (c.ID - 1) + stage + 1, support.ID);
            }
        });
        // The sum counts each companion's different supports and has to equal the number of
        // records. A support that no companion lists would make the record count larger, and a
        // companion listing one support twice would make the sum smaller.
        Assert.Equal(Lists.autoSupport.Count, Lists.autoCharacter.Sum(c => c.supportNames.Distinct().Count()));
    }

    /// <summary>
    /// These IDs are fixed points for the rules, so the owner of each is written out. By the block
    /// layout, 21 to 25 belong to companion 5, 12 to companion 3, 5 to companion 1 and 35 to
    /// companion 7.
    /// </summary>
    [Theory]
    [InlineData(21, "吕清成", "吕清成的支援")]
    [InlineData(22, "吕清成", null)]
    [InlineData(25, "吕清成", null)]
    [InlineData(12, "杨斌", null)]
    [InlineData(5, "zod", null)]
    [InlineData(35, "艾格妮丝", null)]
    public void The_supports_the_rules_test_belong_to_their_companion(int id, string companion, string? name)
    {
        var support = Lists.autoSupport[id - 1];
        Assert.Equal(companion, support.characterName);
        // A null name in a row means that only the owner is checked; the name is given just for ID
        // 21.
        if (name is not null) Assert.Equal(name, support.itemName);
        // Checks the link from the other side: the support names its companion above, and here the
        // companion has to list the support.
        Assert.Contains(support.itemName, Lists.autoCharacter.Single(c => c.itemName == companion).supportNames);
    }

    // Every step that a battle advances: defeats through the result screen, pacts through the contract.
    public static IEnumerable<object[]> CreatureSteps => new[]
    {
        new object[] { "终将冲破黑夜", 3, ItemMission.Defeat, "钝腐" },
        new object[] { "终将冲破黑夜", 5, ItemMission.Contract, "破晓" },
        new object[] { "作者的化身", 1, ItemMission.Defeat, "面包咕" },
        new object[] { "作者的化身", 3, ItemMission.Defeat, "面包咕" },
        new object[] { "作者的化身", 5, ItemMission.Defeat, "面包咕" },
        new object[] { "作者的化身", 7, ItemMission.Contract, "面包咕" },
        new object[] { "稳赚不赔", 7, ItemMission.Contract, "华贵龙" },
        new object[] { "意识诱导", 7, ItemMission.Defeat, "木星临界体" },
        new object[] { "意识诱导", 8, ItemMission.Contract, "木星" },
        new object[] { "阴谋下的同人社团", 6, ItemMission.Contract, "纳加" },
        new object[] { "电子的回忆", 6, ItemMission.Contract, "机铁龙" },
        new object[] { "地下钱庄", 9, ItemMission.Contract, "缀空" },
        new object[] { "染色的蝶翼", 2, ItemMission.Contract, "海蝶" },
        new object[] { "恶龙自有恶人磨", 2, ItemMission.Contract, "秘灵龙" },
        new object[] { "恶龙自有恶人磨", 5, ItemMission.Contract, "樱花龙" },
        new object[] { "笔下微光", 1, ItemMission.Defeat, "黄粱龙" },
        new object[] { "笔下微光", 6, ItemMission.Contract, "黄粱龙" },
        new object[] { "宜疏不宜堵", 2, ItemMission.Contract, "花间龙" },
        new object[] { "宜疏不宜堵", 8, ItemMission.Contract, "帘龙" },
        new object[] { "符号消费", 2, ItemMission.Contract, "双烽龙" },
        new object[] { "符号消费", 5, ItemMission.Contract, "霓龙" },
        new object[] { "人乃倒影之集合", 3, ItemMission.Contract, "望兰龙" },
        new object[] { "直至人类不复存在", 2, ItemMission.Contract, "永劫龙" },
        new object[] { "公正与正义", 4, ItemMission.Contract, "裁决龙" },
        new object[] { "清醒梦", 2, ItemMission.Contract, "星幕" },
        new object[] { "反噬", 2, ItemMission.Contract, "灼日龙" },
        new object[] { "拥有人心的神", 3, ItemMission.Defeat, "万物的再造者" },
    };

    /// <summary>
    /// Both the position and the tag are checked. A defeat does not advance a contract step and a
    /// contract does not advance a defeat step, so a right creature with the wrong tag would leave
    /// the mission stuck. One mission has both for related creatures: a defeat at index 7 and a
    /// contract at index 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(CreatureSteps))]
    public void A_mission_creature_step_names_the_species_with_the_tag_that_advances_it(string mission, int index, string tag, string creature)
    {
        // The index counts from 0, so index 3 is the fourth step of the mission. An index beyond
        // the last step throws and fails the case.
        var step = Lists.autoMission.Single(m => m.itemName == mission).steps[index];
        Assert.Equal((tag, creature), (step.tag, step.target));
        var species = Lists.autoDragon.Single(d => d.itemName == creature);
        // The step keeps its own copy of the English name, which has to be changed together with
        // that of the species.
        Assert.Equal(species.itemNameEn, step.targetEn);
    }

    /// <summary>
    /// The test before this one proves that each row is true; this one proves that no row is
    /// missing. Together they force a new contract or defeat step in the content to be entered in
    /// the table, where its creature and tag are then checked.
    /// </summary>
    [Fact]
    public void The_table_holds_every_creature_step()
    {
        // Rows are arrays of objects, as MemberData needs them, so mission and index have to be
        // cast back before they can be compared as a pair.
        var listed = CreatureSteps.Select(r => ((string)r[0], (int)r[1])).ToHashSet();
        // Select with an index gives each step its position, counted from 0 as in the table. Only
        // steps with one of the two creature tags are kept; talks, journeys and hand-overs have no
        // row.
        var shipped = Lists.autoMission.SelectMany(m => m.steps.Select((s, i) => (m.itemName, i, s.tag)))
            .Where(x => x.tag is ItemMission.Contract or ItemMission.Defeat).Select(x => (x.itemName, x.i)).ToHashSet();
        // A set has no fixed order, so both sides are sorted by mission and then by index before
        // they are compared as lists. A difference shows as the first pair that does not match.
        Assert.Equal(listed.OrderBy(x => x).ToList(), shipped.OrderBy(x => x).ToList());
    }

    /// <summary>
    /// The number of steps marks the end of the mission: with 6 steps the last index is 5. For
    /// 终将冲破黑夜 that is the contract listed at index 5 in the table above. A step added after the
    /// last one that something advances would keep the mission open for good, and a step too few
    /// would end it early. The rows name all 35 missions.
    /// </summary>
    [Theory]
    [InlineData("禁忌", 4)]
    [InlineData("霍尔蒙克斯", 3)]
    [InlineData("终将冲破黑夜", 6)]
    [InlineData("作者的化身", 8)]
    [InlineData("稳赚不赔", 8)]
    [InlineData("意识诱导", 10)]
    [InlineData("阴谋下的同人社团", 7)]
    [InlineData("电子的回忆", 7)]
    [InlineData("地下钱庄", 10)]
    [InlineData("风雨同舟", 5)]
    [InlineData("追问世界之本源", 4)]
    [InlineData("汝之蜜糖彼之砒霜", 4)]
    [InlineData("水波中的纳西索斯", 4)]
    [InlineData("初心未改", 4)]
    [InlineData("染色的蝶翼", 3)]
    [InlineData("约会与告白", 4)]
    [InlineData("求道者", 4)]
    [InlineData("你我并非命运的囚徒", 4)]
    [InlineData("恶龙自有恶人磨", 6)]
    [InlineData("笔下微光", 7)]
    [InlineData("宜疏不宜堵", 9)]
    [InlineData("善意的谎言", 7)]
    [InlineData("魔都异闻", 2)]
    [InlineData("意外来客", 2)]
    [InlineData("符号消费", 6)]
    [InlineData("无事不求佛", 5)]
    [InlineData("人乃倒影之集合", 4)]
    [InlineData("为生命奏响圣钟", 7)]
    [InlineData("忠诚还是背叛", 7)]
    [InlineData("拥有人心的神", 4)]
    [InlineData("直至人类不复存在", 3)]
    [InlineData("公正与正义", 5)]
    [InlineData("清醒梦", 3)]
    [InlineData("重返母校", 5)]
    [InlineData("反噬", 3)]
    public void A_mission_ends_on_the_last_step_something_advances(string mission, int steps)
    {
        // Single also fails if a mission is renamed or entered twice, so the row has to follow the
        // name as well as the number.
        Assert.Equal(steps, Lists.autoMission.Single(m => m.itemName == mission).steps.Count);
    }

    /// <summary>
    /// Both steps belong to one mission and hand a different treasure to the same companion, at
    /// indices 1 and 5. Changing the item or the receiver in the content would separate the step
    /// from the code that counts it.
    /// </summary>
    [Theory]
    [InlineData("意识诱导", 1, "万花之宝藏")]
    [InlineData("意识诱导", 5, "狂热之宝藏")]
    public void The_hand_over_steps_name_the_treasure_the_square_counts(string mission, int index, string item)
    {
        var step = Lists.autoMission.Single(m => m.itemName == mission).steps[index];
        // Tag, item and receiver are compared as one tuple, so a failure prints all three values
        // next to the expected ones.
        Assert.Equal((ItemMission.Render, item, "vu"), (step.tag, step.target, step.toWhom));
    }

    /// <summary>
    /// These steps need more than one count before the mission moves on: a goal of 4 takes four
    /// progress calls. With a lower goal the step would finish early, and with a higher one than
    /// the game can supply it would never finish.
    /// </summary>
    [Theory]
    [InlineData("稳赚不赔", 2, 4)]
    [InlineData("反噬", 1, 4)]
    [InlineData("霍尔蒙克斯", 2, 6)]
    [InlineData("禁忌", 0, 3)]
    public void Steps_counted_several_times_have_that_goal(string mission, int index, int goal)
    {
        // The index counts from 0, so the row with index 0 checks the very first step of its
        // mission, which has to be counted three times.
        Assert.Equal(goal, Lists.autoMission.Single(m => m.itemName == mission).steps[index].paramGoal);
    }
}
