namespace Wyrmling.Game.Tests.Battle;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Tests.Fixtures;

/// <summary>
/// The records the combat rules name, on top of the standard fixture. Rules that test a record by number find it
/// at that number; records tested only by name are appended after the shipped lengths, so no rule that tests a
/// number meets them by chance.
/// </summary>
public static class CombatContent
{
    public const int BadSingle = 1, BadGroup = 2, GoodSingle = 3, GoodGroup = 4, SystemSingle = -1;

    /// <summary>States the rules test by number: (ID, name, category).</summary>
    public static readonly (int id, string name, int category)[] NumberedStates =
    {
        (34, "系统护体", GoodSingle), (74, "坚守", GoodSingle), (108, "超频", GoodSingle), (115, "同心", GoodGroup),
        (121, "蓄能池", GoodSingle), (161, "富集", GoodSingle), (173, "净化锁", GoodSingle), (174, "变革锁", GoodSingle),
        (175, "侵蚀锁", GoodSingle), (197, "质数盾二", GoodSingle), (198, "质数盾三", GoodSingle), (199, "质数盾五", GoodSingle),
        (200, "质数盾七", GoodSingle), (201, "质数盾十一", GoodSingle), (202, "质数盾十三", GoodSingle),
        (203, "质数盾十七", GoodSingle), (204, "质数盾十九", GoodSingle),
    };

    /// <summary>
    /// The states whose running out plays a routine of their own, at the numbers the gauge upkeep knows, in the
    /// order of the routine's table.
    /// </summary>
    public static readonly (int id, string name)[] ExpiringStates =
    {
        (38, "寄生花"),
        (39, "杉树花"),
        (40, "昙花"),
        (43, "正还是反"),
        (47, "安装中"),
        (48, "终焉"),
        (55, "鸵鸟"),
        (66, "中草药"),
        (67, "生长"),
        (73, "被凝视"),
        (81, "加密锁"),
        (84, "击退练习"),
        (85, "暴击练习"),
        (86, "属性克制练习"),
        (87, "群体状态练习"),
        (92, "毕业证书"),
        (98, "紫砂壶"),
        (104, "磁之咏唱"),
        (105, "星之咏唱"),
        (106, "咒之咏唱"),
        (107, "储蓄罐"),
        (118, "实惠的面"),
        (123, "鱼雷"),
        (129, "观察局势"),
        (131, "托帕重构"),
        (153, "慈悲为怀"),
        (154, "悲愤交加"),
        (155, "无能为力"),
        (177, "理智摄取"),
        (184, "魏央的进攻"),
        (185, "杨斌的回复"),
        (230, "圣钟残响"),
    };

    private static readonly string[] BadExpiring = { "终焉", "被凝视", "寄生花", "杉树花", "昙花", "无能为力", "圣钟残响" };
    private static readonly string[] SystemExpiring = { "击退练习", "暴击练习", "属性克制练习", "群体状态练习", "观察局势" };

    private static int ExpiringCategory(string name) =>
        BadExpiring.Contains(name) ? BadSingle : SystemExpiring.Contains(name) ? SystemSingle : GoodSingle;

    /// <summary>States the rules test by name, with the category each plays.</summary>
    public static readonly (string name, int category)[] NamedStates = Table(
        (BadSingle, "灼伤 麻痹 僵直 易伤 混乱 致盲 冰封 碎裂 窒息 衰竭 危机 惊慌 幻惑 污染 动摇 消沉 束缚 "
            + "亢奋 副作用 强化无效"),
        (BadGroup, "无底潮旋"),
        (GoodGroup, "巨浪呼啸 邪能世界 虹光幻流 护佑"),
        (SystemSingle, "击飞"),
        (GoodSingle, "回避 充能 反击 柔韧 秘银护甲 冰棍 反甲 家乡的门 扎胎钉 实体盾 幻体盾 重生 吸收 稻草人 折射 折光宝珠 红地毯 "
            + "斥力 免疫直接伤害 洞察 月面观测 剖析 专注 智慧 绝对意志 思想阻壁 诊断书 噬菌体 处理器过热 小彩旗 霸王合同 "
            + "尘封回忆Ⅰ 尘封回忆Ⅱ 尘封回忆Ⅲ zod的掩护 金犀座 猎手座 巨虎座 黑羊座 锹甲 翼手龙 王冠头饰 锤钉组合 "
            + "过载电池 铜墙铁壁 镜面反射 力量 炽炎 霜炎 实相 虚相 创可贴 钥匙扣锁甲 黄昏 除颤仪 蓄力 再生 恢复 不死 枯木肃杀 繁花盛荣 "
            + "吸血 大白鲨 霓云星环 因果律 叶落归根 迫击炮 皮鞭 特斯拉线圈 兔兔拖鞋 弱化无效 祛魅 复魅 破釜沉舟 化生 大地蠕虫 "
            + "生命沉淀 晾衣绳 旋转木马 罪业焚烧 治愈聚敛 冲锋陷阵 变身腰带 昏沉铁镣 直升机 矛盾气球 教辅材料 遮风挡雨 三文鱼 隐身衣 "
            + "骚扰电话 竹林 打火机 火箭升空 坑 姜饼人 卡住的拉链 末日预言家 杠杆 蘑菇屋 战意高昂 烟火粉 碎冰钉 能量疗愈 "
            + ""),
        (GoodSingle, "情绪受体 怨嗟|情绪受体 偏执|情绪受体 沉静"));

    /// <summary>Talents the rules test by number.</summary>
    public static readonly (int id, string name)[] NumberedTalents =
    {
        (12, "光流穿梭"), (36, "循环扰动"), (38, "小巧玲珑"), (40, "命运预知"), (41, "逆流"),
    };

    /// <summary>Talents the rules test by name.</summary>
    public static readonly string[] NamedTalents = Words(
        "交叉霹雳 阳炎奔腾 追根究底 驭雷使者 妙琢星罗 比翼双飞 一骑当千 幻花无穷 幻想再构 刚硬岩鳞 寒光之躯 地狱鞭笞 水滴石穿 "
        + "汇川成海 法理推定 秋色无定 数据洪流 花团锦簇 蜜糖食命 风起云涌 乘风破浪 天罚躯骸 鱼跃龙门 苍白创伤 冰焰炼狱 医者仁心 "
        + "化合炼成 大气星痕 福兮祸依 本相不定 黄金电容 元素搅和 福音赞歌 高温燃气 萦梦之翼 五运六气 无尽曙光 迅疾雷光 战栗劫火 "
        + "梦境吮吸 轻彩馈赠 自然馈赠 宝石赠礼 星月播撒 折光幻形 朦胧纱幕 萧索夜啼 恶意满盈 潜龙游曳 铁锈红素 浑然天成 罕贵躯壳 "
        + "铄金威容 中空石御 落日余烬 焚影咒灯 镜花水月 迷因传播 平凡");

    /// <summary>Trinkets the rules test by name (the used ones are tested by number, 1 to 88).</summary>
    public static readonly string[] NamedTrinkets = Words(
        "泪滴石榴石 蓝铜矿石 红苔藓 皇家匕首 无字天书 不锈钢护手 龙指甲 旋转烤肉 究级的盾 小龙虾 废弃橡皮泥 包菜 蓝莓 凤凰羽毛 "
        + "凝血草 脱臼食人鱼 蛇皮 锻铁台 纤巧珊瑚 剧毒珊瑚 彩色玉米 他者 后悔药 贪欲宝箱 异星章鱼 虚弱的诅咒书 煽动的诅咒书 "
        + "恐惧的诅咒书 绝望的诅咒书 衰老的诅咒书 古铜币 甘油炸药");

    /// <summary>The trinket numbers that have an effect when used.</summary>
    public static readonly int[] UsedTrinketIDs =
    {
        1, 2, 3, 4, 5, 6, 9, 10, 12, 13, 17, 18, 19, 21, 22, 25, 26, 28, 29, 32, 34, 35, 36, 38, 39, 40, 42, 43, 46, 47, 48,
        51, 52, 55, 56, 58, 59, 63, 67, 69, 71, 73, 77, 78, 79, 80, 87, 88,
    };

    /// <summary>The skills some states force into a creature's slots.</summary>
    public static readonly string[] ForcedSkills = Words("致刹那者的圣钟 渊海之歌 覆灭之洪 虹云轮 沉湎 哭诉 恼怒");

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static (string, int)[] Table(params (int category, string names)[] rows) =>
        rows.SelectMany(r => r.names.Split(r.names.Contains('|') ? '|' : ' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => (n, r.category))).ToArray();

    /// <summary>The standard fixture with every combat record in place.</summary>
    public static ContentFixture Build()
    {
        var f = ContentFixture.Standard();
        foreach (var (id, name, category) in NumberedStates) f.Put<ItemState>(ItemType.State, id, name, s => s.category = category);
        foreach (var (id, name) in ExpiringStates) f.Put<ItemState>(ItemType.State, id, name, s => s.category = ExpiringCategory(name));
        foreach (var (name, category) in NamedStates) f.Add<ItemState>(ItemType.State, name, s => s.category = category);
        foreach (var (id, name) in NumberedTalents) f.Put<ItemTalent>(ItemType.Talent, id, name);
        foreach (var name in NamedTalents) f.Add<ItemTalent>(ItemType.Talent, name);
        foreach (var name in NamedTrinkets) f.Add<ItemTrinket>(ItemType.Trinket, name, t => t.passive = true);
        // Skill numbers no rule tests, inside the range that has scripts.
        int[] forcedIDs = { 440, 441, 442, 443, 445, 446, 447 };
        for (int i = 0; i < ForcedSkills.Length; i++)
            f.Put<ItemSkill>(ItemType.Skill, forcedIDs[i], ForcedSkills[i], s => { s.category = 2; s.power = 80; s.type = 2; });
        foreach (var name in new[] { "重复的扭蛋", "键盘", "出芽的种子", "失窃的火龙果", "机械臂" })
            if (!f.Lists.RecordsOf(ItemType.Important).Any(r => r.itemName == name)) f.Add<ItemImportant>(ItemType.Important, name);
        return f;
    }

    /// <summary>Every state name of the combat content.</summary>
    public static IEnumerable<string> AllStateNames =>
        NamedStates.Select(s => s.name).Concat(NumberedStates.Select(s => s.name)).Concat(ExpiringStates.Select(s => s.name));
}
