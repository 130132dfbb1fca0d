/*
 * Stocks the shared NPC state for one trader at a time, with persona cards or with shop goods,
 * from two tables in which a row's position is the trader's id. Both Generate methods take the
 * same path: empty their own list, put pricing back to defaults, store the id, turn away ids
 * without stock, apply the exceptions for certain ids, then copy the row through NPC.AddStereotype
 * or NPC.AddItemStructure. NPC.GenerateStereotype and NPC.GenerateShop lead here. Because the
 * state is static, each run replaces the earlier stock of its kind, and moving a row changes which
 * trader an id means.
 */
namespace NPCGenerator;

using ItemSystem;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>Fills the trader holder for a persona-card trader: its cards, who it is and its material cost.</summary>
public static class StereotypeNPCGenerator
{
    /// <summary>
    /// Has to equal the last index of Templates, which has 20 rows, 0 to 19. Set higher, the lookup
    /// in Generate throws; set lower, the rows past it can't be reached.
    /// </summary>
    public const int LastTemplate = 19;

    /// <summary>Companions whose own cards any trader with the companion step adds while they travel, in this order.</summary>
    public static readonly IReadOnlyList<(string Companion, string[] Cards)> CompanionCards = new (string, string[])[]
    {
        ("吕清成", new[] { "廷达罗斯猎犬", "弗兰肯斯坦", "克苏鲁", "哈斯塔", "石中剑", "福尔摩斯", "白泽", "阴阳鱼" }),
        ("艾格妮丝", new[] { "疯狂小丑", "瓦沙克", "因波斯", "但他林", "巴巴托斯", "柏诺贝", "莎布尼古拉丝", "犹格索托斯" }),
        ("安德斯", new[] { "后室", "莫扎特", "肖邦", "贝多芬", "巴赫" }),
    };

    /// <summary>The cards of each template, and whether the travelling companions' cards follow them.</summary>
    public static readonly IReadOnlyList<(string[] Cards, bool Companions)> Templates = new (string[], bool)[]
    {
        (Array.Empty<string>(), false),
        (new[] { "鹰身女妖", "狮鹫", "史莱姆", "狼人", "斯芬克斯", "喀戎", "魔猪", "妖月", "石像鬼" }, true),
        (new[] { "幽火", "食人花", "人工生命", "天马", "双足飞龙", "美人鱼", "衔尾蛇", "米诺陶诺斯" }, true),
        (new[] { "锦鲤", "不死鸟", "最强蜗牛", "黑猫", "尼斯湖水怪", "小精灵", "变异蟾蜍", "女巫", "饕餮", "混沌" }, true),
        (new[] { "老树妖", "卓卡", "功夫大师", "灯神" }, true),
        (new[] { "圣杯", "蒙面英雄", "眼魔", "阿喀琉斯" }, true),
        (new[] { "宝箱怪", "阿斯克勒庇俄斯", "鸟嘴医生", "美杜莎" }, true),
        (new[] { "廷达罗斯猎犬", "弗兰肯斯坦", "克苏鲁", "哈斯塔", "石中剑", "福尔摩斯", "白泽", "阴阳鱼" }, false),
        (new[] { "伊芙利特", "贝奥武夫", "九头蛇", "海怪", "伊卡洛斯", "共济会", "通货膨胀", "黑胡子", "笑脸俱乐部" }, true),
        (new[] { "疯狂小丑", "瓦沙克", "因波斯", "但他林", "巴巴托斯", "柏诺贝", "莎布尼古拉丝", "犹格索托斯" }, false),
        (new[] { "忍者", "恶魔", "吸血鬼", "荷鲁斯", "哈迪斯" }, true),
        (new[] { "穴居人", "小矮人", "冰霜巨人", "飞天意面" }, true),
        (new[] { "无情者哈罗德", "波塞冬的三叉戟", "百夫长", "蒙娜丽莎", "堂吉诃德", "克利奥佩特拉" }, true),
        (new[] { "复活节岛石像", "八咫镜", "黑太子爱德华", "威廉马歇尔", "穷奇", "梼杌" }, true),
        (new[] { "青蛙王子", "小仙子", "大脚怪", "星际虫族" }, true),
        (new[] { "薛定谔的猫", "阿姆斯特朗", "伪人", "送子鸟" }, true),
        (new[] { "廷达罗斯猎犬", "弗兰肯斯坦", "克苏鲁", "哈斯塔", "石中剑", "福尔摩斯", "白泽", "阴阳鱼", "疯狂小丑", "瓦沙克", "因波斯", "但他林", "巴巴托斯" }, false),
        (new[] { "后室", "莫扎特", "肖邦", "贝多芬", "巴赫" }, false),
        (new[] { "阿撒托斯", "克苏恩", "无名之雾" }, true),
        (new[]
        {
            "狮鹫", "鹰身女妖", "史莱姆", "狼人", "斯芬克斯", "幽火", "食人花", "人工生命", "天马", "双足飞龙", "美人鱼", "魔猪", "妖月",
            "喀戎", "衔尾蛇", "米诺陶诺斯", "石像鬼", "锦鲤", "不死鸟", "最强蜗牛", "黑猫", "尼斯湖水怪", "小精灵", "变异蟾蜍", "老树妖",
            "卓卡", "功夫大师", "灯神", "圣杯", "蒙面英雄", "眼魔", "阿喀琉斯", "宝箱怪", "阿斯克勒庇俄斯", "鸟嘴医生", "美杜莎", "伊芙利特",
            "贝奥武夫", "九头蛇", "海怪", "女巫", "共济会", "伊卡洛斯", "饕餮", "混沌", "忍者", "恶魔", "吸血鬼", "荷鲁斯", "哈迪斯",
            "穴居人", "小矮人", "冰霜巨人", "无情者哈罗德", "波塞冬的三叉戟", "飞天意面", "百夫长", "穷奇", "梼杌", "复活节岛石像", "八咫镜",
            "黑太子爱德华", "威廉马歇尔", "青蛙王子", "小仙子", "大脚怪", "星际虫族", "蒙娜丽莎", "堂吉诃德", "克利奥佩特拉", "薛定谔的猫",
            "阿姆斯特朗", "伪人", "送子鸟", "通货膨胀", "黑胡子", "笑脸俱乐部",
        }, false),
    };

    /// <summary>
    /// Resets first and validates afterwards, so a rejected id still leaves an empty card list,
    /// default pricing and itself in NPC.id rather than the previous trader's stock. The shop's
    /// GoodList and BuyPriceRate are left as they are.
    /// </summary>
    public static void Generate(int id)
    {
        NPC.StereotypeList.Clear();
        NPC.isMainCharacter = false;
        NPC.discount = 1f;
        NPC.id = id;
        // Kept on Player, so it outlives the trader: without this reset the extra cost set by
        // template 19 would carry over to the next one.
        Player.AdditionalMaterialCost = 0;
        if (id == 0)
        {
            Log.Error("未设定模板，请检查！");
            return;
        }
        // Guards the index below: -1 or 20 ends here with the list empty and, unlike id 0, nothing
        // logged.
        if (id is < 0 or > LastTemplate) return;
        if (id == 19) Player.AdditionalMaterialCost = 1;
        // Rows 7, 9 and 17 repeat the three card sets of CompanionCards, so a change to a
        // companion's cards has to be made in both tables.
        if (id is 7 or 9 or 17 or 19) NPC.isMainCharacter = true;
        var (cards, companions) = Templates[id];
        // A name whose lookup gives no card is skipped by AddStereotype, so the list can end up
        // shorter than the row.
        foreach (var card in cards) NPC.AddStereotype(card);
        // Runs last so that companion cards follow the template's own. No template flagged true
        // shares a card with CompanionCards; that alone keeps the two groups from overlapping, as
        // nothing checks for duplicates.
        if (companions) AddNPCInPartyStereotype();
    }

    /// <summary>
    /// Appends without clearing, so a second call with no Generate in between adds the same cards
    /// again. With only the second and third companions travelling, it tries 8 cards and then 5.
    /// </summary>
    public static void AddNPCInPartyStereotype()
    {
        foreach (var (companion, cards) in CompanionCards)
            if (Player.IsCharacterTogether(companion))
                foreach (var card in cards) NPC.AddStereotype(card);
    }
}

/// <summary>Fills the trader holder for a shop: its goods, who runs it and its prices.</summary>
public static class ShopNPCGenerator
{
    /// <summary>
    /// Has to equal the last index of Shops (19 rows, 0 to 18), for the same reason as
    /// LastTemplate.
    /// </summary>
    public const int LastShop = 18;

    private const int C = (int)ItemType.Common, M = (int)ItemType.Material;

    /// <summary>Companions who run shops 5 to 9, in shop order.</summary>
    private static readonly string[] Keepers = { "魏央", "zod", "vu", "杨斌", "艾格妮丝" };

    /// <summary>The goods of each shop, in the order the shop screen lists them.</summary>
    public static readonly IReadOnlyList<(string Name, int Type)[]> Shops = new[]
    {
        Array.Empty<(string, int)>(),
        Goods(C, "念体修复剂", "思维修复剂", "液化意志", "液化信念", "等级固定器", "加速器", "滤魂网", "王冠头饰", "锤钉组合", "反甲"),
        new[] { ("念体修复剂", C), ("思维修复剂", C), ("萤石项链", M), ("五彩弹珠", M), ("出芽的种子", M), ("遭殃的鸡蛋", M), ("冰棍", C), ("教辅材料", C), ("反甲", C) },
        Goods(C, "念体修复剂", "思维修复剂", "咸鱼罐头", "安装中", "干杯", "三文鱼", "正还是反"),
        Goods(C, "念体修复剂", "思维修复剂", "中草药", "挑战之心", "手提灯", "遮风挡雨", "矛盾气球"),
        new[] { ("直升机", C), ("摩托车", M), ("液化意志", C), ("液化信念", C), ("昏沉铁镣", C), ("矛盾气球", C), ("挑战之心", C), ("飞翔之梦", M), ("机票", M) },
        new[] { ("隐身衣", C), ("触手", M), ("液化意志", C), ("液化信念", C), ("遮风挡雨", C), ("咸鱼罐头", C), ("反甲", C), ("新建文件夹", M), ("钓鱼", M) },
        new[] { ("家乡的门", C), ("终点线", M), ("念体修复剂", C), ("思维修复剂", C), ("手提灯", C), ("教辅材料", C), ("太阳纹章", M), ("风调雨顺", M), ("树桩上的新苗", M) },
        new[] { ("加密锁", C), ("老扫帚", M), ("念体修复剂", C), ("思维修复剂", C), ("过载电池", C), ("安装中", C), ("中草药", C), ("虔信", M), ("注射器", M) },
        new[] { ("诊断书", C), ("精神伤害", M), ("思维修复剂", C), ("液化信念", C), ("鸵鸟", C), ("旋转木马", C), ("五彩弹珠", M), ("萤石项链", M), ("狐狸尾巴", M) },
        Goods(C, "念体修复剂", "思维修复剂", "液化意志", "液化信念", "团体餐", "珍珠奶茶", "毕业证书", "过载电池"),
        Goods(C, "念体修复剂", "思维修复剂", "储蓄罐", "圆桌会议", "打火机", "骚扰电话", "反甲", "特斯拉线圈"),
        new[] { ("念体修复剂", C), ("思维修复剂", C), ("被遗弃的鸡腿", M), ("霸王合同", C), ("晾衣绳", C), ("皮鞭", C), ("实惠的面", C) },
        Goods(C, "念体修复剂", "思维修复剂", "液化意志", "液化信念", "红地毯", "小彩旗", "特斯拉线圈", "鱼雷", "等级固定器"),
        new[]
        {
            ("念体修复剂", C), ("思维修复剂", C), ("液化意志", C), ("液化信念", C), ("萤石项链", M), ("五彩弹珠", M), ("出芽的种子", M),
            ("遭殃的鸡蛋", M), ("风筝", C), ("锹甲", C), ("鸵鸟", C),
        },
        Goods(C, "催眠怀表", "等级固定器", "念体修复剂", "思维修复剂", "液化意志", "液化信念"),
        Goods(C, "加速器", "王冠头饰", "锤钉组合", "旋转木马", "过载电池", "昏沉铁镣", "矛盾气球", "手提灯", "冰棍", "教辅材料", "正还是反",
            "遮风挡雨", "咸鱼罐头", "挑战之心", "安装中", "干杯", "三文鱼", "鸵鸟", "反甲", "中草药", "团体餐", "珍珠奶茶", "毕业证书", "骚扰电话",
            "竹林", "紫砂壶", "储蓄罐", "圆桌会议", "打火机", "扎胎钉", "霸王合同", "晾衣绳", "皮鞭", "实惠的面", "潜水头盔", "鱼雷", "红地毯",
            "小彩旗", "千纸鹤", "风筝", "锹甲", "翼手龙", "大白鲨", "创可贴", "除颤仪", "时空门", "碳钢鳞", "外星卵", "火箭升空", "金坷垃", "稻草人",
            "特斯拉线圈"),
        Goods(C, "念体削弱剂", "思维破坏剂", "等级固定器", "坑", "姜饼人", "卡住的拉链", "末日预言家", "杠杆", "蘑菇屋", "钥匙扣锁甲", "兔兔拖鞋",
            "噬菌体", "复读喇叭", "变身腰带", "大地蠕虫", "迫击炮", "直升机", "隐身衣", "家乡的门", "加密锁", "诊断书"),
        Goods(M, "思维迷宫", "出芽的种子", "萤石项链", "五彩弹珠", "新建文件夹", "狐狸尾巴", "食堂", "误入教室的鸟", "太阳纹章", "遭殃的鸡蛋",
            "飞翔之梦", "钓鱼", "恐龙化石", "一阵风", "核动力摆锤", "雷达", "老师的脚步声", "时光机", "虔信", "讨价还价", "风调雨顺", "树桩上的新苗",
            "机票", "注射器", "三棱镜", "回收利用", "香灰", "刀剑相向", "猫头鹰", "小丑眼镜", "机械臂", "体重秤", "被遗弃的鸡腿", "鱼缸", "碱水面包",
            "书包"),
    };

    /// <summary>
    /// Pairs one item type with every name, keeping their order; shops that mix types spell out the
    /// pairs instead.
    /// </summary>
    private static (string, int)[] Goods(int type, params string[] names) => names.Select(n => (n, type)).ToArray();

    public static void Generate(int id)
    {
        NPC.GoodList.Clear();
        NPC.isMainCharacter = false;
        NPC.discount = 1f;
        NPC.id = id;
        Player.BuyPriceRate = 1f;
        if (id == 0)
        {
            Log.Error("未设定商店，请检查！");
            return;
        }
        if (id is < 0 or > LastShop) return;
        if (id is >= 5 and <= 9)
        {
            NPC.isMainCharacter = true;
            // Each point of the keeper's state lowers the factor by 0.05: state 0 gives 1, state 4
            // gives 4 * -0.05 + 1 = 0.8. Subtracting 5 maps shop 5 to Keepers[0] and shop 9 to
            // Keepers[4], so the range test above must match the length of Keepers.
            NPC.discount = Player.CharacterStateNow(Keepers[id - 5]) * -0.05f + 1f;
        }
        else if (id is 16 or 17) Player.BuyPriceRate = 1.25f;
        else if (id == 18)
        {
            // Shop 18 is flagged as a main character too but keeps discount at 1, since only shops
            // 5 to 9 read a keeper's state.
            Player.BuyPriceRate = 2f;
            NPC.isMainCharacter = true;
        }
        // Goods are added by name without the lookup that cards go through, so a misspelt name is
        // not filtered out here.
        foreach (var (name, type) in Shops[id]) NPC.AddItemStructure(name, type);
    }
}
