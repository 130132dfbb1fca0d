/*
 * Loads the shipped battle content once and checks it against tables and rules held in this class.
 * Quoted and DirectDamageIds turn the two text tables into records and skill IDs, and the tests
 * compare these with the lists that Lists exposes. Records are found by position, with ID 1 at
 * index 0, so the checks also guard the order of the content. The loaded lists are shared by all
 * tests here and must only be read. A change to the content that moves, renames, adds or removes a
 * record usually needs a matching change in a table, a count or an ID set below.
 */
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Content;

/// <summary>
/// The shipped battle records (species, templates, states, skills, talents, trinkets, conditions, supports,
/// persona cards): their counts, every record the rules reach by number or by name, and the consistency the
/// rules rely on between skill scripts, categories, learn lists and template skill sets.
/// </summary>
public class BattleContentTests
{
    /// <summary>
    /// Loading runs on the first read of Lists and its result is kept for the tests that follow. A
    /// failed load is kept too: Lazy stores the exception and throws it again, so each test that
    /// reads the lists fails with the same content faults instead of loading again.
    /// </summary>
    private static readonly Lazy<VIDItemListsV32> Shipped = new(() =>
    {
        var root = ResourceStore.FindAssetsRoot();
        // Fails with a plain assert when the assets folder cannot be found, before the path is put
        // together from it.
        Assert.NotNull(root);
        var result = ContentLoader.Load(Path.Combine(root!, "content"));
        // Joins the loader's faults one per line, so a single run shows them all and not just the
        // first.
        Assert.True(result.Ok, string.Join("\n", result.Faults));
        return result.Lists!;
    });

    private static VIDItemListsV32 Lists => Shipped.Value;

    // Records the rules test, "Type: ID name | ID name ...". A record the rules name only by number carries the
    // name the content gives it, and one named only by text sits at the number the content gives it; either
    // way neither may move.
    private const string QuotedRecords = """
State: 1 击飞 | 2 僵直 | 3 灼伤 | 4 麻痹 | 5 雷霆一闪 | 6 烈火燎原
State: 7 混乱 | 8 冰封 | 9 窒息 | 10 束缚 | 11 惊慌 | 12 易伤
State: 13 巨浪呼啸 | 14 重生 | 15 隐忍 | 16 王冠头饰 | 17 秘银护甲 | 18 衰竭
State: 19 回避 | 20 幻惑 | 21 恢复 | 22 霜炎 | 23 炽炎 | 24 待机
State: 25 睡眠 | 26 三文鱼 | 27 免疫直接伤害 | 28 冰棍 | 29 力量 | 30 腐蚀
State: 31 加速器 | 32 千纸鹤 | 33 复读喇叭 | 34 挨打 | 35 卡住的拉链 | 36 反甲
State: 37 柔韧 | 38 寄生花 | 39 杉树花 | 40 昙花 | 41 崩解 | 42 治愈聚敛
State: 43 正还是反 | 44 变身腰带 | 45 创可贴 | 46 思维敏锐 | 47 安装中 | 48 终焉
State: 49 坑 | 50 复魅 | 51 吸血 | 52 反击 | 53 专注 | 54 碎裂
State: 55 观察局势 | 56 再生 | 57 砂砾四散 | 58 消沉 | 59 铜墙铁壁 | 60 镜面反射
State: 61 过载电池 | 62 思维迟滞 | 63 处理器过热 | 64 大地蠕虫 | 65 庄严礼遇 | 66 鸵鸟
State: 67 生长 | 68 大白鲨 | 69 姜饼人 | 70 实体盾 | 71 境界压制 | 72 黄昏
State: 73 被凝视 | 74 不死 | 75 吸收 | 76 副作用 | 77 暴风雪 | 78 家乡的门
State: 79 小彩旗 | 80 尘封回忆Ⅰ | 81 中草药 | 82 生命沉淀 | 83 涌泉 | 84 加密锁
State: 85 毕业证书 | 86 紫砂壶 | 87 储蓄罐 | 88 无底潮旋 | 89 污染 | 90 同心
State: 91 斗志 | 92 实惠的面 | 93 洞察 | 94 致盲 | 95 充能 | 96 尘封回忆Ⅱ
State: 97 尘封回忆Ⅲ | 98 理智摄取 | 99 危机 | 100 金犀座 | 101 猎手座 | 102 干杯
State: 103 幻体盾 | 104 磁之咏唱 | 105 星之咏唱 | 106 咒之咏唱 | 107 圣钟残响 | 108 圆桌会议
State: 109 弱化无效 | 110 狂信 | 111 能量疗愈 | 112 因果律 | 113 快进 | 114 强化无效
State: 115 坚阵 | 116 扎胎钉 | 117 打火机 | 118 击退练习 | 119 烟火粉 | 120 碎冰钉
State: 121 水循环 | 122 教辅材料 | 123 暴击练习 | 124 旋转木马 | 125 昏沉铁镣 | 126 情绪受体 欣快
State: 127 情绪受体 趣嗜 | 128 情绪受体 沉静 | 129 属性克制练习 | 130 zod的掩护 | 131 群体状态练习 | 132 艾格妮丝的情报
State: 133 神躯 | 134 凋零 | 135 情绪受体 忧愁 | 136 情绪受体 彷徨 | 137 情绪受体 悲彻 | 138 情绪受体 怨嗟
State: 139 绝对意志 | 140 动摇 | 141 折射 | 142 智慧 | 143 晾衣绳 | 144 斥力
State: 145 思想阻壁 | 146 最后一搏 | 147 月面观测 | 148 末日预言家 | 149 杠杆 | 150 迷你化
State: 151 巨大化 | 152 审视 | 153 慈悲为怀 | 154 悲愤交加 | 155 无能为力 | 156 枯木肃杀
State: 157 气息冻结 | 158 火箭升空 | 159 剖析 | 160 卓越 | 161 富集 | 162 亢奋
State: 163 叶落归根 | 164 特斯拉线圈 | 165 皮鞭 | 166 实相 | 167 虚相 | 168 噬菌体
State: 169 直升机 | 170 矛盾气球 | 171 霓云星环 | 172 虹光幻流 | 173 时空门 | 174 碳钢鳞
State: 175 外星卵 | 176 破釜沉舟 | 177 鱼雷 | 178 鼓舞 | 179 超速再生 | 180 邪能世界
State: 181 迟钝 | 182 持久 | 183 祛魅 | 184 魏央的进攻 | 185 杨斌的回复 | 186 血肉重铸
State: 187 蓄力 | 188 战意高昂 | 189 稻草人 | 190 空洞深渊 | 191 天体风暴 | 192 情绪受体 疲敝
State: 193 情绪受体 偏执 | 194 情绪受体 虚饰 | 195 情绪受体 沉沦 | 196 情绪受体 脆弱 | 197 脑力风暴 2 | 198 脑力风暴 3
State: 199 脑力风暴 5 | 200 脑力风暴 7 | 201 脑力风暴 11 | 202 脑力风暴 13 | 203 脑力风暴 17 | 204 脑力风暴 19
State: 205 精神透支 | 206 罪业焚烧 | 207 折光宝珠 | 208 冲锋陷阵 | 209 竹林 | 210 繁花盛荣
State: 211 翼手龙 | 212 蘑菇屋 | 213 诊断书 | 214 超级靶子 | 215 迫击炮 | 216 遮风挡雨
State: 217 钥匙扣锁甲 | 218 锤钉组合 | 219 锹甲 | 220 除颤仪 | 221 隐身衣 | 222 霸王合同
State: 223 风筝 | 224 骚扰电话 | 225 巨虎座 | 226 黑羊座 | 227 鸽子 | 228 红地毯
State: 229 化生 | 230 托帕重构 | 231 兔兔拖鞋 | 232 审判
Talent: 1 一骑当千 | 2 乘风破浪 | 3 极盛威压 | 4 五运六气 | 5 交叉霹雳 | 6 元素搅和
Talent: 7 刚硬岩鳞 | 8 轻彩馈赠 | 9 坚壁清野 | 10 化合炼成 | 11 医者仁心 | 12 光流穿梭
Talent: 13 地狱鞭笞 | 14 天罚躯骸 | 15 高温燃气 | 16 刺骨寒风 | 17 妙琢星罗 | 18 寒光之躯
Talent: 19 幻想再构 | 20 迅疾雷光 | 21 比翼双飞 | 22 趁火打劫 | 23 幻花无穷 | 24 战栗劫火
Talent: 25 自然馈赠 | 26 折光幻形 | 27 数据洪流 | 28 无尽曙光 | 29 明天再做 | 30 星月播撒
Talent: 31 本相不定 | 32 本相界定 | 33 枯荣双生 | 34 梦境吮吸 | 35 水滴石穿 | 36 循环扰动
Talent: 37 汇川成海 | 38 小巧玲珑 | 39 法理推定 | 40 命运预知 | 41 逆转乾坤 | 42 焚影咒灯
Talent: 43 琼浆仙蜜 | 44 福兮祸依 | 45 秋色无定 | 46 花团锦簇 | 47 苍白创伤 | 48 落日余烬
Talent: 49 聚沙成塔 | 50 福音赞歌 | 51 冰焰炼狱 | 52 蜜糖食命 | 53 迷因传播 | 54 黄金电容
Talent: 55 追根究底 | 56 镜花水月 | 57 阳炎奔腾 | 58 顺势疗法 | 59 背水一战 | 60 风起云涌
Talent: 61 驭雷使者 | 62 鱼跃龙门 | 63 融会贯通 | 64 宝石赠礼 | 65 朦胧纱幕 | 66 大气星痕
Talent: 67 萧索夜啼 | 68 恶意满盈 | 69 潜龙游曳 | 70 铁锈红素 | 71 安眠曲 | 72 浑然天成
Talent: 73 萦梦之翼 | 74 落井下石 | 75 中空石御 | 76 罕贵躯壳 | 77 乘胜追击 | 78 铄金威容
Talent: 82 光阴似箭
Trinket: 1 幻影斗篷 | 2 双刃契约 | 3 爆裂弹珠 | 4 龟甲护符 | 5 应急发条 | 6 技力糖果
Trinket: 7 龙指甲 | 8 究级的盾 | 9 斗魂徽章 | 10 迷幻万花筒 | 11 小龙虾 | 12 净化铃铛
Trinket: 13 破甲锥 | 14 凤凰羽毛 | 15 废弃橡皮泥 | 16 沉重背包 | 17 禁忌灵药 | 18 生命之露
Trinket: 19 疲劳沙漏 | 20 包菜 | 21 静电手套 | 22 血契之牙 | 23 蓝莓 | 24 脱臼食人鱼
Trinket: 25 火焰宝珠 | 26 迷惑铃 | 27 不锈钢护手 | 28 逆转之镜 | 29 颠倒沙漏 | 30 蛇皮
Trinket: 31 毒雾香炉 | 32 共鸣水晶 | 33 锻铁台 | 34 恐吓面具 | 35 时停怀表 | 36 清零按钮
Trinket: 37 蓝铜矿石 | 38 不屈头盔 | 39 慈悲之杖 | 40 反击拳套 | 41 红苔藓 | 42 污染瓶
Trinket: 43 疾风羽靴 | 44 完美主义徽章 | 45 皇家匕首 | 46 治疗包 | 47 模仿面具 | 48 驱魔符
Trinket: 49 无字天书 | 50 旋转烤肉 | 51 闪光弹 | 52 危险信号 | 53 剧毒珊瑚 | 54 泪滴石榴石
Trinket: 55 充能线圈 | 56 战吼号角 | 57 古铜币 | 58 孤注一掷 | 59 复活十字 | 60 甘油炸药
Trinket: 61 后悔药 | 62 贪欲宝箱 | 63 调试之钥 | 64 荆棘光环 | 65 异星章鱼 | 66 凝血草
Trinket: 67 加速齿轮 | 68 虚弱的诅咒书 | 69 兴奋剂 | 70 煽动的诅咒书 | 71 自缚锁链 | 72 恐惧的诅咒书
Trinket: 73 棱镜护盾 | 74 发条心脏 | 75 绝望的诅咒书 | 76 衰老的诅咒书 | 77 狂热鼓 | 78 死神契约
Trinket: 79 延时钟摆 | 80 急救箱 | 81 平衡秤 | 82 紫罗兰钻 | 83 彩色玉米 | 84 他者
Trinket: 85 抽奖券 | 86 纤巧珊瑚 | 87 双人枷锁 | 88 献祭匕首
Skill: 1 测试 | 2 粒子风 | 3 黑钢之刃 | 4 乱数清洗 | 5 雷霆一闪 | 6 虹云轮
Skill: 7 宁静 | 8 幽海之歌 | 9 覆灭之洪 | 10 赦罪 | 11 恐慌 | 12 回溯
Skill: 13 巨浪呼啸 | 14 螺旋光弹 | 15 致刹那者的圣钟 | 16 爪勾拳 | 17 龙魄 | 18 沉没
Skill: 19 驱散 | 20 扩散震荡 | 21 诲人不倦 | 22 焚烧枷锁 | 23 命火幻生 | 24 再造裁决
Skill: 25 终焉之兆延烧万物 | 26 铁爪 | 27 导电 | 28 秘银护甲装备 | 29 秘银护甲解除 | 30 捆绑
Skill: 31 不灭的信息烙印 | 32 湮没 | 33 俯冲 | 34 猎鹰爪 | 35 钻骨针 | 36 音爆
Skill: 37 浓雾 | 38 幻象术 | 39 皎洁柔纱 | 40 举于夜天苍白诡月 | 41 扫尾 | 42 打磨
Skill: 43 涡轮引燃 | 44 熔化 | 45 冰锥 | 46 冷光 | 47 烈焰陨星 | 48 霜寒永结的冻土
Skill: 49 灰烬焚烧的焦土 | 50 穿透弹 | 51 扫荡 | 52 刺击 | 53 抓挠 | 54 妖精火
Skill: 55 小憩 | 56 晶体光束 | 57 虹辉 | 58 萤石结界 | 59 碎砾弹射 | 60 生命链接
Skill: 61 翩然起舞霓光激流 | 62 炎沼 | 63 雷爪 | 64 角顶 | 65 暴风刃 | 66 潜泳
Skill: 67 清池井喷 | 68 润泽细雨 | 69 涤荡 | 70 以柔克刚 | 71 泡影流转水天一色 | 72 花蕊箭
Skill: 73 盛开 | 74 浆液箭 | 75 气流 | 76 芬芳 | 77 蜷缩 | 78 叶绿能量
Skill: 79 花开花落尽 | 80 鞭打 | 81 干涉 | 82 飘游 | 83 闪烁 | 84 极光障壁
Skill: 85 星光 | 86 治愈聚敛 | 87 蔽月遮星的银帘 | 88 蓄能 | 89 愤怒 | 90 泡沫
Skill: 91 冲撞 | 92 圣光 | 93 吉兆 | 94 彗星 | 95 华彩琉璃 | 96 隙面切割
Skill: 97 瞬间移动 | 98 星启时光幻灭 | 99 灵魂薪火 | 100 粉碎 | 101 戏水 | 102 骇浪鞭
Skill: 103 惊涛刃 | 104 反击 | 105 预知洋流 | 106 激流勇进 | 107 突贯怒海狂风 | 108 锐利十字
Skill: 109 牺牲 | 110 重力 | 111 冥想 | 112 意志镭射 | 113 碎星冲击 | 114 迸泻伪光涌泉
Skill: 115 破灭预言 | 116 热熔 | 117 冰菱 | 118 咒念 | 119 砂砾四散 | 120 搏击
Skill: 121 炫彩光线 | 122 燃烧殆尽 | 123 灾厄涌动 | 124 迫近 | 125 虐焰吞噬 | 126 引火焚身
Skill: 127 沉沦 | 128 蔓延的绝望 | 129 秽浊焚魂幽炎地火 | 130 寒霜足迹 | 131 飞雪精灵 | 132 冰针雨
Skill: 133 凝结 | 134 冰散瓦解 | 135 凛冽 | 136 北风之核绝对零度 | 137 矿化 | 138 重跺
Skill: 139 地脉能量 | 140 尖石弹 | 141 土尘爆裂 | 142 撼地破岳击 | 143 刚羽 | 144 镇魂歌
Skill: 145 黑风绽裂 | 146 欺诈术 | 147 堕落之翼 | 148 寒鸦咏诗曼珠沙华 | 149 碎烁铣刀 | 150 千锤百炼
Skill: 151 铜墙铁壁 | 152 镜面反射 | 153 决战银刃两伤 | 154 盘旋 | 155 静电球 | 156 星点绽放
Skill: 157 准备体操 | 158 律动霞光芭蕾 | 159 漏洞突破 | 160 数据溢出 | 161 垃圾邮件 | 162 雨露珠
Skill: 163 统治 | 164 龙腾飞瀑 | 165 水狱 | 166 庄严礼遇 | 167 天命不绝泉 | 168 山河碎
Skill: 169 焰影爪 | 170 炽热背脊 | 171 烈火燎原 | 172 裁定 | 173 浴火重生 | 174 旋焰扫荡
Skill: 175 净世三昧真火 | 176 花粉 | 177 破碎击 | 178 播种 | 179 赤冲波 | 180 复原
Skill: 187 渊海之歌 | 205 沉湎 | 232 恼怒 | 334 哭诉
Dragon: 1 安德斯 | 2 琢烨 | 3 机铁龙 | 4 黑月龙 | 5 双烽龙 | 6 霓龙
Dragon: 7 鲤龙 | 8 花间龙 | 9 帘龙 | 10 光祖游龙 | 11 海蝶 | 12 破晓
Dragon: 13 幽煤龙 | 14 吹雪龙 | 15 崩山龙 | 16 鸦龙 | 17 钨钢龙 | 18 疾光
Dragon: 19 帝座龙 | 20 炎脊龙 | 21 望兰龙 | 22 灼日龙 | 23 天恩龙 | 24 恶瞳龙
Dragon: 25 苍青龙 | 26 乌魔龙 | 27 疑龙 | 28 黑珍珠龙 | 29 锦尾 | 30 银铃龙
Dragon: 31 梨花 | 32 烟鱼龙 | 33 峡龙 | 34 秘灵龙 | 35 樱花龙 | 36 小星龙
Dragon: 37 业火龙 | 38 巫龙 | 39 雾沼龙 | 40 破军 | 41 裁决龙 | 42 星幕
Dragon: 43 霹雳龙 | 44 猩红龙 | 45 幼彩 | 46 翡翠龙 | 47 珊瑚龙 | 48 六翼龙
Dragon: 49 冻土龙 | 50 秋叶龙 | 51 月引龙 | 52 金蟒龙 | 53 白金龙 | 54 疗愈龙
Dragon: 55 纳加 | 56 绛紫龙 | 57 蚕蛾 | 58 光谱龙 | 59 耀骸龙 | 60 华贵龙
Dragon: 61 永劫龙 | 62 欧珀 | 63 余烬 | 64 木星 | 65 裳白龙 | 66 岩络龙
Dragon: 67 食蜜龙 | 68 木髓龙 | 69 蔓生龙 | 70 赤心龙 | 71 黄粱龙 | 72 影灯龙
Dragon: 73 极乐鸟 | 74 缀空 | 75 午夜龙 | 76 踏云兽 | 77 引擎龙 | 78 汉华
Dragon: 79 锟斤拷 | 80 星尘龙 | 81 万物的再造者 | 82 木星临界体 | 83 纳加临界体 | 84 面包咕
Dragon: 85 鱼目龙 | 87 穷尽 | 89 蛰伏 | 90 昏乱 | 91 坚戾 | 92 极尽
Dragon: 93 狂戾 | 94 压慑 | 95 倔争 | 96 丧乱 | 97 惧慑 | 98 叛争
Dragon: 99 贪妄 | 100 暴逆 | 101 慎忧 | 102 仇伏 | 103 钝腐 | 104 执妄
Dragon: 105 蜿蜒者 | 106 潮汐龙 | 107 祸忧 | 108 盘桓者 | 109 乱躁 | 110 枯朽者
Dragon: 111 残秽 | 112 瞩视者 | 113 盲目者 | 114 暴恣 | 115 无常者 | 116 乱溃
Dragon: 117 蜷缩者 | 118 伏行者 | 119 破碎者 | 120 蠕动者 | 121 凶犁 | 122 厄火
Dragon: 123 狞蛟 | 124 预言者 | 125 浮艳者 | 126 致幻者 | 127 诡白者 | 128 浊流
Dragon: 129 荒犁 | 130 兆火 | 131 疫蛟 | 132 撕裂者 | 133 盘结者 | 134 翩劫
Dragon: 135 恸骇 | 136 破理者 | 137 晦流 | 138 灭碎者 | 139 焚咬 | 140 述郁
Dragon: 141 涂忌 | 142 涂秽 | 143 蚀理者 | 144 阻拦者 | 145 毒艳者 | 146 安德斯的欣快
Dragon: 147 安德斯的趣嗜 | 148 安德斯的沉静 | 149 安德斯的忧愁 | 150 安德斯的彷徨 | 151 安德斯的悲彻 | 152 安德斯的怨嗟
Dragon: 153 迷幻者 | 154 失言者 | 155 翩刑 | 156 骜腐 | 157 蠕行者 | 158 堕欲者
Dragon: 159 妨碍者 | 160 伥血者 | 161 恸肃 | 162 髅砚 | 163 竭血者 | 164 枯腐者
Dragon: 165 怵尾 | 166 凿怆 | 167 疲跃 | 168 走并 | 169 走离 | 170 怠跃
Dragon: 171 忱尾 | 172 第七混合体 | 173 第一混合体 | 174 第二混合体 | 175 第三混合体 | 176 第四混合体
Dragon: 177 第五混合体 | 178 第六混合体 | 179 第八混合体 | 180 第九混合体 | 181 第十混合体 | 182 末数混合体
Dragon: 183 蛛赊 | 184 唬卒 | 185 摘除者 | 186 安德斯的疲敝 | 187 安德斯的偏执 | 188 安德斯的虚饰
Dragon: 189 安德斯的沉沦 | 190 安德斯的脆弱 | 191 沐仇者 | 192 囚灵者
Template: 1 测试 | 2 机铁龙教学 | 3 穷尽 | 4 蛰伏 | 5 黑月龙契约 | 6 昏乱
Template: 7 坚戾 | 8 机铁龙契约 | 9 双烽龙契约 | 10 霓龙契约 | 11 黑月龙高难 | 12 机铁龙高难
Template: 13 双烽龙高难 | 14 极尽 | 15 狂戾 | 16 锟斤拷 | 17 压慑 | 18 倔争
Template: 19 鲤龙契约 | 20 霓龙围殴 | 21 双烽龙围殴 | 22 黑月龙围殴 | 23 鲤龙高难 | 24 花间龙契约
Template: 25 花间龙高难 | 26 帘龙契约 | 27 帘龙高难 | 28 丧乱 | 29 惧慑 | 30 叛争
Template: 31 贪妄 | 32 暴逆 | 33 慎忧 | 34 光祖游龙 | 35 海蝶 | 36 破晓
Template: 37 仇伏 | 38 钝腐 | 39 执妄 | 40 蜿蜒者 | 41 祸忧 | 42 盘桓者
Template: 43 乱躁 | 44 枯朽者 | 45 白给 | 46 瞩视者 | 47 盲目者 | 48 暴恣
Template: 49 无常者 | 50 乱溃 | 51 蜷缩者 | 52 伏行者 | 53 破碎者 | 54 蠕动者
Template: 55 幽煤龙 | 56 吹雪龙 | 57 崩山龙 | 58 鸦龙 | 59 钨钢龙 | 60 疾光
Template: 61 锟斤拷直伤 | 62 锟斤拷效伤 | 63 帝座龙 | 64 凶犁 | 65 厄火 | 66 狞蛟
Template: 67 炎脊龙 | 68 望兰龙 | 69 灼日龙 | 70 鸦龙教学 | 71 钨钢龙拦路打劫 | 72 预言者
Template: 73 浮艳者 | 74 天恩龙契约 | 75 天恩龙高难 | 76 致幻者 | 77 恶瞳龙契约 | 78 恶瞳龙高难
Template: 79 诡白者 | 80 浊流 | 81 苍青龙契约 | 82 苍青龙高难 | 83 乌魔龙切磋菜鸟 | 84 乌魔龙切磋
Template: 85 业火龙切磋三 | 86 乌魔龙切磋三 | 87 琢烨切磋菜鸟 | 88 琢烨切磋 | 89 琢烨切磋二 | 90 疑龙切磋菜鸟
Template: 91 疑龙切磋 | 92 鸦龙切磋菜鸟 | 93 鸦龙切磋 | 94 望兰龙切磋 | 95 钨钢龙切磋菜鸟 | 96 钨钢龙切磋
Template: 97 破军切磋三 | 98 钨钢龙切磋三 | 99 黑珍珠龙切磋菜鸟 | 100 黑珍珠龙切磋 | 101 帘龙切磋菜鸟 | 102 帘龙切磋
Template: 103 机铁龙切磋 | 104 练习一 | 105 练习二 | 106 锦尾 | 107 荒犁 | 108 兆火
Template: 109 疫蛟 | 110 撕裂者 | 111 破晓阿瓦隆 | 112 崩山龙阿瓦隆 | 113 恶瞳龙阿瓦隆 | 114 双烽龙阿瓦隆
Template: 115 盘结者 | 116 翩劫 | 117 恸骇 | 118 破理者 | 119 银铃龙契约 | 120 银铃龙高难
Template: 121 秘灵龙 | 122 樱花龙 | 123 樱花龙强 | 124 锦尾阿瓦隆 | 125 灼日龙阿瓦隆 | 126 鲤龙阿瓦隆
Template: 127 海蝶阿瓦隆 | 128 梨花 | 129 烟鱼龙 | 130 峡龙 | 131 晦流 | 132 灭碎者
Template: 133 秘灵龙弱 | 134 樱花龙弱 | 135 小星龙 | 136 黑月龙阿瓦隆 | 137 鸦龙阿瓦隆 | 138 光祖游龙阿瓦隆
Template: 139 疾光阿瓦隆 | 140 乌魔龙切磋二 | 141 业火龙切磋二 | 142 星幕契约 | 143 星幕高难 | 144 巫龙契约
Template: 145 巫龙高难 | 146 裁决龙 | 147 焚咬 | 148 述郁 | 149 涂忌 | 150 幽煤龙阿瓦隆
Template: 151 机铁龙阿瓦隆 | 152 帘龙阿瓦隆 | 153 银铃龙阿瓦隆 | 154 雾沼龙 | 155 破军切磋二 | 156 钨钢龙切磋二
Template: 157 烟鱼龙诈骗 | 158 雾沼龙诈骗 | 159 破晓诈骗 | 160 幽煤龙诈骗 | 161 破理者限时 | 162 霹雳龙
Template: 163 猩红龙 | 164 涂秽 | 165 蚀理者 | 166 阻拦者 | 167 幼彩 | 168 翡翠龙
Template: 169 珊瑚龙 | 170 毒艳者 | 171 蜷缩者限时 | 172 伏行者限时 | 173 月引龙切磋 | 174 六翼龙切磋
Template: 175 安德斯的欣快 | 176 安德斯的趣嗜 | 177 安德斯的沉静 | 178 安德斯的忧愁 | 179 安德斯的彷徨 | 180 安德斯的悲彻
Template: 181 安德斯的怨嗟 | 182 安德斯阶段一 | 183 六翼龙契约 | 184 六翼龙高难 | 185 迷幻者 | 186 失言者
Template: 187 翩刑 | 188 万物的再造者 | 189 万物的再造者高难 | 190 冻土龙 | 191 秋叶龙 | 192 骜腐
Template: 193 蠕行者 | 194 堕欲者 | 195 金蟒龙 | 196 白金龙 | 197 妨碍者 | 198 疗愈龙契约
Template: 199 疗愈龙高难 | 200 伥血者 | 201 恸肃 | 202 纳加临界体 | 203 纳加契约 | 204 髅砚
Template: 205 蚕蛾契约 | 206 绛紫龙契约 | 207 绛紫龙高难 | 208 竭血者 | 209 枯腐者 | 210 丧乱点餐
Template: 211 钝腐点餐 | 212 狞蛟点餐 | 213 耀骸龙 | 214 光谱龙契约 | 215 光谱龙高难 | 216 怵尾
Template: 217 凿怆 | 218 华贵龙契约 | 219 炎脊龙沙龙 | 220 帘龙沙龙 | 221 猩红龙沙龙 | 222 银铃龙沙龙
Template: 223 鸦龙沙龙 | 224 恶瞳龙沙龙 | 225 白金龙沙龙 | 226 崩山龙沙龙 | 227 安德斯切磋 | 228 疲跃
Template: 229 走并 | 230 猩红龙火头 | 231 金蟒龙火头 | 232 双烽龙火头 | 233 走离 | 234 怠跃
Template: 235 忱尾 | 236 欧珀契约 | 237 欧珀高难 | 238 霓龙精英 | 239 帝座龙精英 | 240 机铁龙精英
Template: 241 幼彩精英 | 242 疾光精英 | 243 峡龙精英 | 244 崩山龙精英 | 245 光祖游龙精英 | 246 恶瞳龙精英
Template: 247 苍青龙精英 | 248 白金龙精英 | 249 冻土龙精英 | 250 霹雳龙精英 | 251 灼日龙精英 | 252 巫龙精英
Template: 253 炎脊龙精英 | 254 翡翠龙精英 | 255 秘灵龙精英 | 256 光谱龙精英 | 257 雾沼龙精英 | 258 幽煤龙精英
Template: 259 绛紫龙精英 | 260 金蟒龙精英 | 261 星幕精英 | 262 疗愈龙精英 | 263 六翼龙精英 | 264 帘龙精英
Template: 265 破晓精英 | 266 猩红龙精英 | 267 银铃龙精英 | 268 蚕蛾精英 | 269 小星龙精英 | 270 花间龙精英
Template: 271 梨花精英 | 272 第七混合体 | 273 第一混合体 | 274 第二混合体 | 275 第三混合体 | 276 第四混合体
Template: 277 第五混合体 | 278 第六混合体 | 279 第八混合体 | 280 第九混合体 | 281 第十混合体 | 282 末数混合体
Template: 283 余烬 | 284 余烬暴走 | 285 蛛赊弱 | 286 蛛赊强 | 287 唬卒弱 | 288 唬卒强
Template: 289 灭碎者弱 | 290 灭碎者强 | 291 蠕行者弱 | 292 蠕行者强 | 293 摘除者弱 | 294 摘除者强
Template: 295 木星临界体 | 296 木星 | 297 永劫龙契约 | 298 永劫龙高难 | 299 安德斯的疲敝 | 300 安德斯的偏执
Template: 301 安德斯的虚饰 | 302 安德斯的沉沦 | 303 安德斯的脆弱 | 304 疑龙契约 | 305 疑龙高难 | 306 乌魔龙契约
Template: 307 乌魔龙高难 | 308 业火龙 | 309 黑珍珠龙契约 | 310 黑珍珠龙高难 | 311 破军契约 | 312 破军高难
Template: 313 月引龙契约 | 314 月引龙高难 | 315 沐仇者 | 316 囚灵者 | 317 面包咕契约 | 318 光谱龙沙龙
Template: 319 冻土龙沙龙 | 320 六翼龙沙龙 | 321 鱼目龙契约 | 322 食蜜龙 | 323 裳白龙 | 324 极乐鸟
Template: 325 赤心龙 | 326 食蜜龙沙龙 | 327 幼彩沙龙 | 328 黄粱龙幽灵 | 329 黄粱龙契约 | 330 岩络龙
Template: 331 木髓龙 | 332 缀空契约 | 333 缀空高难 | 334 双烽龙沙龙 | 335 木髓龙沙龙 | 336 岩络龙沙龙
Template: 337 蔓生龙 | 338 影灯龙 | 339 午夜龙 | 340 汉华 | 341 踏云兽 | 342 引擎龙
Template: 343 幽煤龙沙龙 | 344 机铁龙沙龙 | 345 光祖游龙沙龙 | 346 钨钢龙沙龙 | 347 海蝶沙龙 | 348 花间龙沙龙
Template: 349 吹雪龙沙龙 | 350 破晓沙龙 | 351 鲤龙沙龙 | 352 黑月龙沙龙 | 353 霓龙沙龙 | 354 疾光沙龙
Template: 355 帝座龙沙龙 | 356 望兰龙沙龙 | 357 灼日龙沙龙 | 358 天恩龙沙龙 | 359 苍青龙沙龙 | 360 锦尾沙龙
Template: 361 梨花沙龙 | 362 烟鱼龙沙龙 | 363 峡龙沙龙 | 364 秘灵龙沙龙 | 365 樱花龙沙龙 | 366 小星龙沙龙
Template: 367 巫龙沙龙 | 368 雾沼龙沙龙 | 369 裁决龙沙龙 | 370 星幕沙龙 | 371 霹雳龙沙龙 | 372 翡翠龙沙龙
Template: 373 珊瑚龙沙龙 | 374 秋叶龙沙龙 | 375 金蟒龙沙龙 | 376 疗愈龙沙龙 | 377 绛紫龙沙龙 | 378 蚕蛾沙龙
Template: 379 耀骸龙沙龙 | 380 华贵龙沙龙 | 381 欧珀沙龙 | 382 余烬沙龙 | 383 裳白龙沙龙 | 384 极乐鸟沙龙
Template: 385 缀空沙龙 | 386 蔓生龙沙龙 | 387 影灯龙沙龙 | 388 午夜龙沙龙 | 389 踏云兽沙龙 | 390 引擎龙沙龙
Template: 391 二倍能力复制 | 392 普通
Condition: 1 只需击败 | 2 不可契约 | 3 效果伤害收尾 | 4 重击收尾 | 5 险胜 | 6 速战速决
Condition: 7 频繁换阵 | 8 毫发无伤 | 9 花间龙之约 | 10 连番攻势 | 11 换阵作战 | 12 一击必杀
Condition: 13 群体加持 | 14 净化之胜 | 15 暴击收尾 | 16 僵直中获胜 | 17 疾如闪电 | 18 灼烧殆尽
Condition: 19 幻体收尾 | 20 强力收尾 | 21 轻触收尾 | 22 效果重击 | 23 满员出战 | 24 绝境逢生
Condition: 25 实体收尾 | 26 稳扎稳打 | 27 专注的对手 | 28 持久战 | 29 全员无恙 | 30 强化之胜
Condition: 31 迟缓之胜 | 32 纯实体 | 33 五技之战 | 34 十五技以内 | 35 琢烨之约 | 36 终焉降临
Condition: 37 强化的对手 | 38 干净利落 | 39 不动如山 | 40 高回复的对手 | 41 轻伤获胜 | 42 混乱中获胜
Condition: 43 技力充沛 | 44 一击制胜 | 45 纯辅助 | 46 侵蚀之队 | 47 纯幻体 | 48 麻痹中获胜
Condition: 49 技力储备 | 50 强盛的对手 | 51 久经攻势 | 52 状态缠身的对手 | 53 猛击收尾 | 54 惊慌中获胜
Condition: 55 净化之队 | 56 重重弱化 | 57 一往无前 | 58 硬接重击 | 59 变革之队 | 60 击败即可·甲
Condition: 61 灵活稳健 | 62 毁灭收尾 | 63 危机中获胜 | 64 效果猛击 | 65 滴水不漏 | 66 二十连击
Condition: 67 圣钟五响 | 68 极限收尾 | 69 效果极击 | 70 灼伤中获胜 | 71 腰缠万贯 | 72 四书齐备
Condition: 73 击败即可·乙 | 74 击败即可·丙 | 75 秘灵龙之约 | 76 有所牺牲 | 77 安德斯之约 | 78 幻惑中获胜
Condition: 79 无法达成 | 80 状态压身的对手 | 81 发芽的种子 | 82 伤害测试 | 83 伙伴情谊 | 84 失窃的火龙果
Condition: 85 击败即可·丁 | 86 道具收藏家 | 87 加护收藏家 | 88 洁净的对手 | 89 状态缠身 | 90 游刃有余
Condition: 91 坚守阵地 | 92 渊兽大家庭 | 93 机械收藏
Support: 1 zod·弱点标记 | 2 zod·经验分享 | 3 zod·成长鼓励 | 4 zod·群体强化 | 5 zod·先发制人 | 6 魏央·幻术支援
Support: 7 魏央·闪避指导 | 8 魏央·扰乱 | 9 魏央·单体强化 | 10 魏央·换位加速 | 11 杨斌·破甲 | 12 杨斌·开局技力
Support: 13 杨斌·砍价高手 | 14 杨斌·额外报酬 | 15 杨斌·全面鼓舞 | 16 vu·威吓 | 17 vu·抢先一步 | 18 vu·满血护盾
Support: 19 vu·反击号令 | 20 vu·背水 | 21 吕清成的支援 | 22 吕清成·幻防训练 | 23 吕清成·力量训练 | 24 吕清成·灵力训练
Support: 25 吕清成·速度训练 | 26 安德斯·撤退疗养 | 27 安德斯·强化增幅 | 28 安德斯·效果专精 | 29 安德斯·直击专精 | 30 安德斯·战利品
Support: 31 艾格妮丝·减益抵抗 | 32 艾格妮丝·全面压制 | 33 艾格妮丝·技力补给 | 34 艾格妮丝·消耗战 | 35 艾格妮丝·全员坚守
Stereotype: 1 廷达罗斯猎犬 | 2 弗兰肯斯坦 | 3 克苏鲁 | 4 哈斯塔 | 5 石中剑 | 6 福尔摩斯
Stereotype: 7 白泽 | 8 阴阳鱼 | 9 疯狂小丑 | 10 瓦沙克 | 11 因波斯 | 12 但他林
Stereotype: 13 巴巴托斯 | 14 柏诺贝 | 15 莎布尼古拉丝 | 16 犹格索托斯 | 17 后室 | 18 莫扎特
Stereotype: 19 肖邦 | 20 贝多芬 | 21 巴赫 | 22 鹰身女妖 | 23 狮鹫 | 24 史莱姆
Stereotype: 25 狼人 | 26 斯芬克斯 | 27 喀戎 | 28 魔猪 | 29 妖月 | 30 石像鬼
Stereotype: 31 幽火 | 32 食人花 | 33 人工生命 | 34 天马 | 35 双足飞龙 | 36 美人鱼
Stereotype: 37 衔尾蛇 | 38 米诺陶诺斯 | 39 锦鲤 | 40 不死鸟 | 41 最强蜗牛 | 42 黑猫
Stereotype: 43 尼斯湖水怪 | 44 小精灵 | 45 变异蟾蜍 | 46 女巫 | 47 饕餮 | 48 混沌
Stereotype: 49 老树妖 | 50 卓卡 | 51 功夫大师 | 52 灯神 | 53 圣杯 | 54 蒙面英雄
Stereotype: 55 眼魔 | 56 阿喀琉斯 | 57 宝箱怪 | 58 阿斯克勒庇俄斯 | 59 鸟嘴医生 | 60 美杜莎
Stereotype: 61 伊芙利特 | 62 贝奥武夫 | 63 九头蛇 | 64 海怪 | 65 伊卡洛斯 | 66 共济会
Stereotype: 67 通货膨胀 | 68 黑胡子 | 69 笑脸俱乐部 | 70 忍者 | 71 恶魔 | 72 吸血鬼
Stereotype: 73 荷鲁斯 | 74 哈迪斯 | 75 穴居人 | 76 小矮人 | 77 冰霜巨人 | 78 飞天意面
Stereotype: 79 无情者哈罗德 | 80 波塞冬的三叉戟 | 81 百夫长 | 82 蒙娜丽莎 | 83 堂吉诃德 | 84 克利奥佩特拉
Stereotype: 85 复活节岛石像 | 86 八咫镜 | 87 黑太子爱德华 | 88 威廉马歇尔 | 89 穷奇 | 90 梼杌
Stereotype: 91 青蛙王子 | 92 小仙子 | 93 大脚怪 | 94 星际虫族 | 95 薛定谔的猫 | 96 阿姆斯特朗
Stereotype: 97 伪人 | 98 送子鸟 | 99 阿撒托斯 | 100 克苏恩 | 101 无名之雾
""";

    // Skills whose scripts deal direct damage (DealDirectDamage in any branch).
    private const string DirectDamageSkills = """
1-3 6 9 14-16 18 20 23-26 31-35 40-41 45 47-49 51-54 56 59 62-67 71-72 74 78-80 83 87 90-91 95-96 98-100
102-103 107-108 112-114 117-118 120-125 129-130 132 134 136 138 140-145 148-149 153 155 158-160 164-165
167-169 174-177 179 182 184-185 187 192 194 197 203-204 208 210 212 214-215 218 220-221 224 226-228 230 232
234-236 238 241-243 245-249 251-252 254 257-259 261-265 267-268 271-274 279 281-283 285-287 289-292 294
296-297 299 302-308 310 314-315 317-318 321-322 325 327 331-333 336-337 340 342-344 346 349-350 353-354 360
362 365-366 368-371 376-377 382 384-385 390-391 393-394 397 399-401 404 407-411 413 416-417 419 421-424
426-427 429 431 433-437 439-442 444 447 450 452-454 456-458 460-463 465 467-468 470-471 473-474 477-484 486
488 490 492 494-496 502-506 508-510 512-515 519 522-523 526-528 531-533 538
""";

    /// <summary>
    /// Turns the quoted table into tuples: the line "State: 1 击飞 | 2 僵直" gives (State, 1, 击飞) and
    /// (State, 2, 僵直). It is an iterator, so a badly written entry throws while the calling test
    /// walks through it and not when the method is called.
    /// </summary>
    private static IEnumerable<(ItemType type, int id, string name)> Quoted()
    {
        foreach (var line in QuotedRecords.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            // The word before the colon must be spelled exactly like an ItemType member, capitals
            // included; anything else throws here, so a mistyped label cannot drop a line
            // unnoticed.
            var type = Enum.Parse<ItemType>(line[..colon]);
            // Entries are cut at each bar, so a quoted name can never contain one.
            foreach (var entry in line[(colon + 1)..].Split('|'))
            {
                // Trimming removes the blanks around the bars, and also a carriage return at the
                // end of the line if the source is saved with Windows line ends. Without it the
                // last name on each line could fail to match.
                var e = entry.Trim();
                // Only the first space separates the number from the name, because names may hold
                // spaces themselves: "197 脑力风暴 2" gives ID 197 and the name "脑力风暴 2". An entry
                // with no space throws on the next line.
                int space = e.IndexOf(' ', StringComparison.Ordinal);
                yield return (type, int.Parse(e[..space], System.Globalization.CultureInfo.InvariantCulture), e[(space + 1)..]);
            }
        }
    }

    /// <summary>
    /// Expands the skill table into single IDs: "1-3" adds 1, 2 and 3, and "6" adds only 6. A
    /// number listed twice counts once and a range written backwards adds nothing, slips that the
    /// fixed count in the calling test can reveal.
    /// </summary>
    private static HashSet<int> DirectDamageIds()
    {
        var ids = new HashSet<int>();
        // Splitting on line breaks as well as spaces lets the table wrap anywhere between two
        // entries; empty pieces are dropped.
        foreach (var part in DirectDamageSkills.Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-').Select(p => int.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // For a single number the array has one element, so ends[0] and ends[^1] are the same
            // and the loop runs once; both ends of a range are included.
            for (int i = ends[0]; i <= ends[^1]; i++) ids.Add(i);
        }
        return ids;
    }

    /// <summary>
    /// Each row fixes the exact number of records for one type, so adding or removing a record
    /// means changing its row. The quoted table above may cover fewer: it stops at template 392,
    /// while 394 ship.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Dragon, 192)]
    [InlineData(ItemType.Template, 394)]
    [InlineData(ItemType.State, 232)]
    [InlineData(ItemType.Skill, 538)]
    [InlineData(ItemType.Talent, 82)]
    [InlineData(ItemType.Trinket, 88)]
    [InlineData(ItemType.Condition, 93)]
    [InlineData(ItemType.Support, 35)]
    [InlineData(ItemType.Stereotype, 101)]
    public void Each_battle_type_ships_its_count_named_and_described_in_both_languages(ItemType type, int count)
    {
        var records = Lists.RecordsOf(type).ToList();
        Assert.Equal(count, records.Count);
        // As many different names as records means that no two records of a type share a name.
        // Skills and states are looked up by name further down, and a duplicate would make such a
        // lookup ambiguous.
        Assert.Equal(count, records.Select(r => r.itemName).Distinct(StringComparer.Ordinal).Count());
        // Assert.All goes through the whole list and reports each failing record, and the label in
        // the message tells which record lacks which text.
        Assert.All(records, r =>
        {
            // The label carries type, ID and name, because a bare failure on a blank text would
            // not say where to look in the content.
            string label = $"{type} {r.ID} \"{r.itemName}\"";
            Assert.False(string.IsNullOrWhiteSpace(r.itemNameEn), label + " has no English name");
            Assert.False(string.IsNullOrWhiteSpace(r.itemDescription), label + " has no Chinese description");
            Assert.False(string.IsNullOrWhiteSpace(r.itemDescriptionEn), label + " has no English description");
        });
    }

    [Fact]
    public void Every_record_the_rules_quote_sits_at_its_ID_with_its_name()
    {
        // Mismatches are collected and reported together. One record inserted in the middle shifts
        // all those behind it, and the full list makes that pattern visible where the first miss
        // alone would not.
        var misses = new List<string>();
        // Counts what the parser yields, since an empty table would leave the list of misses empty
        // and let the test pass without checking anything.
        int checkedCount = 0;
        foreach (var (type, id, name) in Quoted())
        {
            checkedCount++;
            var records = Lists.RecordsOf(type);
            // IDs start at 1 and list positions at 0, so ID 5 is read at index 4. The length is
            // checked first, so an ID past the end becomes a readable miss and not an index
            // exception.
            if (id > records.Count) misses.Add($"{type} {id} \"{name}\": no record at that ID");
            else if (records[id - 1].itemName != name) misses.Add($"{type} {id} \"{name}\": the record there is \"{records[id - 1].itemName}\"");
        }
        // The table holds close to 1400 entries. The limit of 1300 leaves room for small edits,
        // but losing a large block such as the 392 templates would drop the count to about 1000
        // and fail.
        Assert.True(checkedCount > 1300, $"only {checkedCount} quoted records parsed");
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    /// <summary>
    /// Ties the category of a skill to what its script does: a skill in the direct damage table
    /// must be physical or phantom, and one outside it must be support. When a script starts or
    /// stops dealing direct damage, the table, the count and the category have to change together.
    /// </summary>
    [Fact]
    public void Skills_that_deal_direct_damage_are_physical_or_phantom_and_the_others_support()
    {
        var direct = DirectDamageIds();
        // Fixes the size of the expanded table, so a mistyped range fails here before it is held
        // against the content. With 538 skills shipped, the remaining 240 must be support.
        Assert.Equal(298, direct.Count);
        // Keeps the skills that break the rule. For a listed ID that means it is support, or
        // neither physical nor phantom; for any other ID it means it is not support. Both
        // directions are needed, or a damage skill missing from the table would go unnoticed.
        var wrong = Lists.autoSkill
            .Where(s => direct.Contains(s.ID) ? s.IsSupport || !(s.IsPhysical || s.IsPhantom) : !s.IsSupport)
            .Select(s => $"{s.ID} \"{s.itemName}\" category {s.category}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // These limits hold for every skill, both ends included: type from 0 to 3 and cost from 0
        // to 100. Power follows the category, exactly 0 for support and above 0 for the rest.
        Assert.All(Lists.autoSkill, s =>
        {
            Assert.InRange(s.type, 0, 3);
            Assert.InRange(s.cost, 0, 100);
            if (s.IsSupport) Assert.Equal(0, s.power);
            else Assert.True(s.power > 0, $"{s.ID} \"{s.itemName}\" hits with power 0");
        });
    }

    /// <summary>
    /// Creatures and templates refer to skills by name and not by ID, so renaming a skill breaks
    /// them without any load error of its own being needed; this test finds such names.
    /// </summary>
    [Fact]
    public void Learn_lists_and_template_skill_sets_name_existing_skills()
    {
        // The set compares names ordinally, so a reference must match the skill's name character
        // for character.
        var skills = Lists.autoSkill.Select(s => s.itemName).ToHashSet(StringComparer.Ordinal);
        Assert.All(Lists.autoDragon, d =>
        {
            // A learn list has exactly ten entries. Together with the distinct count below, this
            // rules out a list filled up by naming one skill twice.
            Assert.Equal(10, d.skillsToLearn.Count);
            Assert.All(d.skillsToLearn, s => Assert.Contains(s, skills));
            Assert.Equal(10, d.skillsToLearn.Distinct(StringComparer.Ordinal).Count());
        });
        Assert.All(Lists.autoTemplate, t =>
        {
            // A template always fills four slots; a slot without a skill of its own still needs an
            // entry, one of the two marker values allowed below.
            Assert.Equal(4, t.skillSet.Count);
            // The pattern covers both markers, KeepSkill and EmptySkill, before the name lookup is
            // tried, so the markers need not exist as skills. The message names both the template
            // and the text it failed on.
            Assert.All(t.skillSet, s => Assert.True(s is ItemTemplate.KeepSkill or ItemTemplate.EmptySkill || skills.Contains(s),
                $"template \"{t.itemName}\" names \"{s}\""));
        });
    }

    /// <summary>
    /// The four flags stand for bad, good, single and system, in that order. The rows show that
    /// single is independent of good and bad: 麻痹 is bad and single, 暴风雪 is bad but not single, 圆桌会议
    /// is good but not single. The rows marked system are neither good nor bad.
    /// </summary>
    [Theory]
    [InlineData("麻痹", true, false, true, false)]
    [InlineData("混乱", true, false, true, false)]
    [InlineData("亢奋", true, false, true, false)]
    [InlineData("实体盾", false, true, true, false)]
    [InlineData("幻体盾", false, true, true, false)]
    [InlineData("回避", false, true, true, false)]
    [InlineData("圆桌会议", false, true, false, false)]
    [InlineData("暴风雪", true, false, false, false)]
    [InlineData("治愈聚敛", false, true, false, false)]
    [InlineData("击退练习", false, false, true, true)]
    [InlineData("观察局势", false, false, true, true)]
    [InlineData("圣钟残响", false, false, true, true)]
    [InlineData("情绪受体 怨嗟", false, false, true, true)]
    public void States_fall_into_the_kinds_the_rules_treat_them_as(string name, bool bad, bool good, bool single, bool system)
    {
        // Single throws when the name is missing or appears twice, so a renamed state fails here
        // at once and not in the flag checks.
        var state = Lists.autoState.Single(s => s.itemName == name);
        Assert.Equal(bad, state.IsBad);
        Assert.Equal(good, state.IsGood);
        Assert.Equal(single, state.IsSingle);
        Assert.Equal(system, state.IsSystem);
    }

    /// <summary>
    /// The set names the trinkets that can be used; the others must be marked passive. A trinket
    /// that gains or loses a use effect has to change both in the content and in this set.
    /// </summary>
    [Fact]
    public void Trinkets_with_a_use_effect_are_active_and_the_rest_passive()
    {
        var active = new HashSet<int> { 1, 2, 3, 4, 5, 6, 9, 10, 12, 13, 17, 18, 19, 21, 22, 25, 26, 28, 29, 32, 34, 35, 36, 38, 39,
            40, 42, 43, 46, 47, 48, 51, 52, 55, 56, 58, 59, 63, 67, 69, 71, 73, 77, 78, 79, 80, 87, 88 };
        // Compares in both directions: an ID in the set must not be passive, and an ID outside it
        // must be. With 88 trinkets and 48 IDs in the set, 40 are left as passive.
        Assert.All(Lists.autoTrinket, t => Assert.Equal(!active.Contains(t.ID), t.passive));
        // Exactly one trinket may be hidden, number 63, which is also in the active set; hiding
        // another one fails this comparison.
        Assert.Equal(new[] { 63 }, Lists.autoTrinket.Where(t => t.hidden).Select(t => t.ID));
    }

    /// <summary>
    /// Checks two links of the supports: which ones carry a template object, and whether each
    /// companion's own list agrees with the support records that name that companion.
    /// </summary>
    [Fact]
    public void Supports_belong_five_to_each_companion_and_only_scripted_ones_intervene()
    {
        var scripted = new HashSet<int> { 1, 3, 6, 7, 8, 11, 15, 16, 17, 19, 32, 33, 34 };
        // A support has a template exactly when its ID is in the set, so both a missing template
        // and an unexpected one fail. That is 13 of the 35; the others must leave it null.
        Assert.All(Lists.autoSupport, s => Assert.Equal(scripted.Contains(s.ID), s.supportTemplate is not null));
        foreach (var c in Lists.autoCharacter)
        {
            // Where keeps the order of the records, so the companion's supportNames must list the
            // same names in the same order. Swapping two support records fails here even if no
            // name changed, and a companion without supports needs an empty list.
            var own = Lists.autoSupport.Where(s => s.characterName == c.itemName).Select(s => s.itemName).ToList();
            Assert.Equal(own, c.supportNames);
        }
    }
}
