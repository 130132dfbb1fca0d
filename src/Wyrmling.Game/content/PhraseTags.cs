/*
 * Names the phrase records that code asks for, so that a mistyped tag fails to compile instead of
 * missing at run time. The class only holds strings: callers hand a constant to a lookup
 * elsewhere, and All repeats the constants for code that must walk through them. Adding a tag
 * takes three steps, namely the constant, its entry at the same place in All, and a Phrase record
 * with exactly the same tag. Most values equal their identifier, but some contain spaces, so the
 * value and not the name is the key.
 */
namespace ItemSystem;

/// <summary>
/// Tags of the phrase records that code looks up (interface texts, popups, captions, battle lines). Every tag
/// here has a Phrase record in the shipped content; look phrases up through these names, not string literals.
/// </summary>
public static class PhraseTags
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so after changing a value, rebuild
    /// those too. All is read at run time and would already show the new value while an old caller
    /// still sent the former one.
    /// </summary>
    public const string 效果伤害标注 = "效果伤害标注";
    public const string 全队生效标注 = "全队生效标注";
    public const string 永久状态标注 = "永久状态标注";
    public const string 单体生效标注 = "单体生效标注";
    /// <summary>
    /// The value is the word for a left bracket, not the bracket itself. Joining this constant into
    /// a sentence would print the word, so use it to fetch the record and print that record's text.
    /// The same holds for the right bracket, the colon and the comma below.
    /// </summary>
    public const string 左括号 = "左括号";
    public const string 右括号 = "右括号";
    public const string 冒号 = "冒号";
    public const string 加护逗号 = "加护逗号";
    /// <summary>
    /// Spelled with 割, where 隔 is the more usual character. The record's tag has to carry the same
    /// spelling, so correct both or neither.
    /// </summary>
    public const string 悬浮窗分割符 = "悬浮窗分割符";
    public const string 秒 = "秒";
    public const string 触发状态 = "触发状态";
    public const string 能力等级已达极限 = "能力等级已达极限";
    /// <summary>
    /// The first of seven ability keys: health, physical attack and defence, their 幻 counterparts,
    /// agility, and 全能力 for all abilities at once.
    /// </summary>
    public const string 体力 = "体力";
    public const string 实攻 = "实攻";
    public const string 实防 = "实防";
    public const string 幻攻 = "幻攻";
    public const string 幻防 = "幻防";
    public const string 敏捷 = "敏捷";
    public const string 全能力 = "全能力";
    /// <summary>
    /// Means reducing a state's time. It differs by one character from 减半状态时间, which means halving
    /// it, so check the second character when choosing between them.
    /// </summary>
    public const string 减少状态时间 = "减少状态时间";
    public const string 圣钟残响标注 = "圣钟残响标注";
    public const string 行动力增长速度减慢 = "行动力增长速度减慢";
    public const string 强化等级不影响能力 = "强化等级不影响能力";
    public const string 弱化转为强化 = "弱化转为强化";
    /// <summary>
    /// The narrowest of four reset keys: this one is for debuffs, and three further down cover
    /// states in general, single-target states and group states.
    /// </summary>
    public const string 重置减益状态时间 = "重置减益状态时间";
    public const string 伤害提升 = "伤害提升";
    public const string 减半伤害 = "减半伤害";
    public const string 限制伤害 = "限制伤害";
    public const string 未命中 = "未命中";
    /// <summary>
    /// Three near-identical keys start here. 免疫 means immune and 减免 means reduced, while 直接伤害 is
    /// direct damage and 效果伤害 is effect damage. There is no key for reduced direct damage among
    /// them.
    /// </summary>
    public const string 免疫直接伤害 = "免疫直接伤害";
    public const string 减免效果伤害 = "减免效果伤害";
    public const string 免疫效果伤害 = "免疫效果伤害";
    public const string 成功打靶 = "成功打靶";
    public const string 不被击退 = "不被击退";
    /// <summary>
    /// Close to 打出击飞 further down; the two are separate keys with separate records, so they can't
    /// stand in for each other.
    /// </summary>
    public const string 触发击飞 = "触发击飞";
    public const string 全队复活 = "全队复活";
    public const string 随机复活 = "随机复活";
    public const string 全队均摊 = "全队均摊";
    /// <summary>
    /// Ends in the digit 1, as does 体力保留1 below, whereas the numbered dialogue tags end in Chinese
    /// numerals. Typing 一 here would name a different key.
    /// </summary>
    public const string 体力变为1 = "体力变为1";
    public const string 体力减半 = "体力减半";
    public const string 体力归零 = "体力归零";
    public const string 体力保留1 = "体力保留1";
    /// <summary>
    /// Four removal keys by scope: a single target's debuffs, its buffs, its states of either kind,
    /// and the states of a group.
    /// </summary>
    public const string 解除单体减益状态 = "解除单体减益状态";
    public const string 解除单体增益状态 = "解除单体增益状态";
    public const string 解除单体状态 = "解除单体状态";
    public const string 解除群体状态 = "解除群体状态";
    /// <summary>
    /// The 单体 form is for a single target; the next key is the same wording without that limit.
    /// </summary>
    public const string 减半单体状态时间 = "减半单体状态时间";
    public const string 减半状态时间 = "减半状态时间";
    public const string 延长状态时间 = "延长状态时间";
    public const string 重置状态时间 = "重置状态时间";
    public const string 减少在场时间计时 = "减少在场时间计时";
    public const string 增加在场时间计时 = "增加在场时间计时";
    public const string 重置单体状态时间 = "重置单体状态时间";
    public const string 重置群体状态时间 = "重置群体状态时间";
    /// <summary>
    /// 弱化 is a lowered ability level and 强化 a raised one; 强弱化 covers both, and the last of these
    /// four removes raised agility only.
    /// </summary>
    public const string 解除弱化 = "解除弱化";
    public const string 解除强化 = "解除强化";
    public const string 解除强弱化 = "解除强弱化";
    public const string 解除敏捷强化 = "解除敏捷强化";
    public const string 弱化等级翻倍 = "弱化等级翻倍";
    public const string 强化等级翻倍 = "强化等级翻倍";
    public const string 复制对手能力等级 = "复制对手能力等级";
    public const string 被偷取能力强化等级 = "被偷取能力强化等级";
    public const string 获得道具 = "获得道具";
    public const string 重复附加无效 = "重复附加无效";
    public const string 状态数量已满 = "状态数量已满";
    public const string 全能力数值上升 = "全能力数值上升";
    public const string 反向强弱化 = "反向强弱化";
    /// <summary>
    /// These four follow one pattern: 已是, an attribute, 属性. With 净化 that gives 已是净化属性. The
    /// attributes come in the same order as the four plain attribute tags below, so a new attribute
    /// needs an entry in both groups.
    /// </summary>
    public const string 已是空无属性 = "已是空无属性";
    public const string 已是变革属性 = "已是变革属性";
    public const string 已是净化属性 = "已是净化属性";
    public const string 已是侵蚀属性 = "已是侵蚀属性";
    public const string 天赋生效 = "天赋生效";
    public const string 属性变换 = "属性变换";
    public const string 打出击飞 = "打出击飞";
    public const string 打出暴击 = "打出暴击";
    public const string 打出克制 = "打出克制";
    public const string 打出抵抗 = "打出抵抗";
    /// <summary>
    /// The four plain attribute names. 净化 is also the start of 净化条件 and 净化成功, so compare whole tags
    /// and not beginnings.
    /// </summary>
    public const string 空无 = "空无";
    public const string 变革 = "变革";
    public const string 净化 = "净化";
    public const string 侵蚀 = "侵蚀";
    public const string 继承能力等级 = "继承能力等级";
    public const string 继承单体状态 = "继承单体状态";
    public const string 窒息标注 = "窒息标注";
    public const string 僵直标注 = "僵直标注";
    public const string 花系列状态标注 = "花系列状态标注";
    public const string 被凝视标注 = "被凝视标注";
    public const string 束缚标注 = "束缚标注";
    public const string 技能不起效 = "技能不起效";
    public const string 伤痕累累 = "伤痕累累";
    public const string 万物的再造者 = "万物的再造者";
    public const string 拥有人心的神 = "拥有人心的神";
    /// <summary>
    /// Contract and purification each have a condition key and a success key, listed as two pairs
    /// with the conditions first.
    /// </summary>
    public const string 契约条件 = "契约条件";
    public const string 净化条件 = "净化条件";
    public const string 契约成功 = "契约成功";
    public const string 净化成功 = "净化成功";
    public const string 满队伍提示 = "满队伍提示";
    public const string 获得加护 = "获得加护";
    public const string 损失 = "损失";
    public const string 战利品 = "战利品";
    public const string 战斗倍速 = "战斗倍速";
    public const string 逃离战斗询问 = "逃离战斗询问";
    public const string 镜头调整 = "镜头调整";
    /// <summary>
    /// The same text as ItemTemplate.KeepSkill, yet unrelated: there it marks a skill slot to be
    /// left alone, here it is the tag of a phrase. Changing one does not call for changing the
    /// other.
    /// </summary>
    public const string 无 = "无";
    /// <summary>
    /// The same hint exists twice, for keys and for touch, so the caller has to pick by input
    /// method.
    /// </summary>
    public const string 结算按键提示 = "结算按键提示";
    public const string 结算触屏提示 = "结算触屏提示";
    public const string 渊兽加护 = "渊兽加护";
    public const string 认知模板 = "认知模板";
    public const string 加工材料 = "加工材料";
    public const string 重要物品 = "重要物品";
    public const string 普通物品 = "普通物品";
    public const string 单体 = "单体";
    public const string 群体 = "群体";
    public const string 增益 = "增益";
    public const string 减益 = "减益";
    public const string 特殊 = "特殊";
    public const string 实体 = "实体";
    public const string 幻体 = "幻体";
    public const string 辅助 = "辅助";
    /// <summary>
    /// ItemTrinket.PassiveOrNotText returns these two words as its own literals, without a phrase
    /// lookup. A new text in the phrase records therefore does not reach that property.
    /// </summary>
    public const string 被动 = "被动";
    public const string 主动 = "主动";
    public const string 已使用 = "已使用";
    public const string 未使用 = "未使用";
    /// <summary>
    /// A variant of 已使用 whose name says it has no colon. 未使用 has no such variant here.
    /// </summary>
    public const string 已使用没冒号 = "已使用没冒号";
    public const string 威力冒号 = "威力冒号";
    public const string 向对手造成直接伤害 = "向对手造成直接伤害";
    /// <summary>
    /// The variant for an opening sentence (首句); the key above is the general one.
    /// </summary>
    public const string 向对手造成直接伤害首句 = "向对手造成直接伤害首句";
    /// <summary>
    /// Ten pairs start here, each a term followed by the same term with 说明 for its explanation,
    /// such as 击退 and 击退说明. Keep both halves when adding a term.
    /// </summary>
    public const string 伤害类型 = "伤害类型";
    public const string 伤害类型说明 = "伤害类型说明";
    public const string 击退 = "击退";
    public const string 击退说明 = "击退说明";
    public const string 切换 = "切换";
    public const string 切换说明 = "切换说明";
    public const string 单体状态 = "单体状态";
    public const string 单体状态说明 = "单体状态说明";
    public const string 群体状态 = "群体状态";
    public const string 群体状态说明 = "群体状态说明";
    public const string 属性克制 = "属性克制";
    public const string 属性克制说明 = "属性克制说明";
    public const string 技能类型 = "技能类型";
    public const string 技能类型说明 = "技能类型说明";
    public const string 状态类型 = "状态类型";
    public const string 状态类型说明 = "状态类型说明";
    public const string 能力等级 = "能力等级";
    public const string 能力等级说明 = "能力等级说明";
    public const string 暴击 = "暴击";
    public const string 暴击说明 = "暴击说明";
    public const string 当前次数 = "当前次数";
    public const string 当前等级 = "当前等级";
    public const string 技能一览 = "技能一览";
    public const string 状态总览 = "状态总览";
    public const string 支援效果 = "支援效果";
    public const string 托帕币 = "托帕币";
    public const string 绑定加护 = "绑定加护";
    public const string 刺骨寒风补充说明 = "刺骨寒风补充说明";
    public const string 高温燃气补充说明 = "高温燃气补充说明";
    public const string 角色未同行提示 = "角色未同行提示";
    public const string 敌方 = "敌方";
    public const string 我方 = "我方";
    /// <summary>
    /// The first value that differs from its identifier: it has a space between the characters.
    /// Using nameof here would give 新增任务 and miss the record, so always pass the constant.
    /// </summary>
    public const string 新增任务 = "新 增 任 务";
    public const string 完成任务 = "完 成 任 务";
    public const string 当前主线 = "当前主线";
    public const string 低速 = "低速";
    public const string 普通 = "普通";
    public const string 即显 = "即显";
    public const string 开启 = "开启";
    public const string 关闭 = "关闭";
    public const string 红字开启 = "红字开启";
    public const string 显示完后等待 = "显示完后等待";
    public const string 存档 = "存档";
    public const string 自动存档 = "自动存档";
    public const string 契约更多渊兽以开放站点 = "契约更多渊兽以开放站点";
    public const string 当前契约渊兽数量 = "当前契约渊兽数量";
    public const string 距离下次开放还剩 = "距离下次开放还剩";
    /// <summary>
    /// Spaced like the two mission headings above, and so is the next one; the tags around them are
    /// not.
    /// </summary>
    public const string 如何前往 = "如 何 前 往";
    public const string 要做什么 = "要 做 什 么";
    public const string 某站点的站台 = "某站点的站台";
    /// <summary>
    /// The number at the end is a Chinese numeral. Code that builds a tag from a counter must map 3
    /// to 三, since 闲逛3 matches nothing in this class.
    /// </summary>
    public const string 闲逛一 = "闲逛一";
    public const string 闲逛二 = "闲逛二";
    public const string 闲逛三 = "闲逛三";
    public const string 闲逛四 = "闲逛四";
    public const string 闲逛五 = "闲逛五";
    /// <summary>
    /// Ten spaced headings run from here to 异闻情报. Removing the spaces for neatness would change the
    /// keys and break the match with their records.
    /// </summary>
    public const string 事件发生 = "事 件 发 生";
    public const string 业界新闻 = "业 界 新 闻";
    public const string 本地新闻 = "本 地 新 闻";
    public const string 电视节目 = "电 视 节 目";
    public const string 论坛热帖 = "论 坛 热 帖";
    public const string 群内话题 = "群 内 话 题";
    public const string 国际新闻 = "国 际 新 闻";
    public const string 电视广告 = "电 视 广 告";
    public const string 破站视频 = "破 站 视 频";
    public const string 异闻情报 = "异 闻 情 报";
    public const string 您的最高伤害 = "您的最高伤害";
    public const string 暂时不能离队 = "暂时不能离队";
    public const string 没有选用支援提示 = "没有选用支援提示";
    public const string 只能选用一种支援提示 = "只能选用一种支援提示";
    public const string 谁的支援 = "谁的支援";
    public const string 更改支援提示 = "更改支援提示";
    /// <summary>
    /// The confirmation is held in two records, 一 and 二, so both are needed for the full prompt.
    /// </summary>
    public const string 确认离队一 = "确认离队一";
    public const string 确认离队二 = "确认离队二";
    public const string 目前不在队伍中 = "目前不在队伍中";
    public const string 离开队伍 = "离开队伍";
    public const string 已装备 = "已装备";
    public const string 未装备 = "未装备";
    public const string 卸下加护 = "卸下加护";
    /// <summary>
    /// A different key from 待机中 below, just as 持有 differs from 当前持有; the longer form is not a
    /// fallback for the shorter.
    /// </summary>
    public const string 待机 = "待机";
    public const string 点击替换 = "点击替换";
    public const string 选择目标 = "选择目标";
    public const string 入队 = "入队";
    public const string 点击取消 = "点击取消";
    public const string 消耗标识 = "消耗标识";
    public const string 威力标识 = "威力标识";
    public const string 价格 = "价格";
    public const string 持有 = "持有";
    public const string 当前持有 = "当前持有";
    /// <summary>
    /// A one-character key that also occurs inside 空无 and 已是空无属性. A search by part of a tag would
    /// find those as well.
    /// </summary>
    public const string 空 = "空";
    public const string 无能力变化 = "无能力变化";
    public const string 魂体场分布 = "魂体场分布";
    public const string 同行中 = "同行中";
    public const string 待机中 = "待机中";
    public const string 离开 = "离开";
    public const string 登门拜访 = "登门拜访";
    public const string 动向不明 = "动向不明";
    /// <summary>
    /// The Latin letters are lower case here and in 等zod. Keep the case, because an ordinal
    /// comparison treats VU and vu as different tags.
    /// </summary>
    public const string 寻找vu = "寻找vu";
    public const string 备战中 = "备战中";
    public const string 应急处理 = "应急处理";
    public const string 昏迷 = "昏迷";
    public const string 敌对 = "敌对";
    public const string 人类观察 = "人类观察";
    public const string 在路上 = "在路上";
    public const string 马上下班 = "马上下班";
    public const string 等zod = "等zod";
    public const string 讨论中 = "讨论中";
    public const string 在家休息 = "在家休息";
    public const string 对峙中 = "对峙中";
    /// <summary>
    /// From here the tags are mostly a name plus a numeral, and the runs differ in length: two for
    /// this name, one for the next, three for 霓龙. Code that picks a line by number must know each
    /// run's length.
    /// </summary>
    public const string 机铁龙一 = "机铁龙一";
    public const string 机铁龙二 = "机铁龙二";
    /// <summary>
    /// A name with a single line still carries 一, so the bare name is not a tag.
    /// </summary>
    public const string 黑月龙一 = "黑月龙一";
    public const string 破晓一 = "破晓一";
    public const string 破晓二 = "破晓二";
    public const string 帘龙一 = "帘龙一";
    public const string 帘龙二 = "帘龙二";
    public const string 霓龙一 = "霓龙一";
    public const string 霓龙二 = "霓龙二";
    public const string 霓龙三 = "霓龙三";
    public const string 鲤龙一 = "鲤龙一";
    public const string 炎脊龙一 = "炎脊龙一";
    public const string 炎脊龙二 = "炎脊龙二";
    public const string 花间龙一 = "花间龙一";
    public const string 花间龙二 = "花间龙二";
    public const string 光祖游龙一 = "光祖游龙一";
    public const string 光祖游龙二 = "光祖游龙二";
    public const string 光祖游龙三 = "光祖游龙三";
    public const string 灼日龙一 = "灼日龙一";
    public const string 望兰龙一 = "望兰龙一";
    public const string 望兰龙二 = "望兰龙二";
    public const string 鸦龙一 = "鸦龙一";
    public const string 鸦龙二 = "鸦龙二";
    public const string 双峰龙一 = "双峰龙一";
    public const string 钨钢龙一 = "钨钢龙一";
    public const string 钨钢龙二 = "钨钢龙二";
    public const string 琢烨一 = "琢烨一";
    public const string 琢烨二 = "琢烨二";
    public const string 琢烨三 = "琢烨三";
    public const string 琢烨四 = "琢烨四";
    public const string 琢烨五 = "琢烨五";
    public const string 天恩龙一 = "天恩龙一";
    public const string 恶瞳龙一 = "恶瞳龙一";
    public const string 乌魔龙一 = "乌魔龙一";
    public const string 阿瓦隆一 = "阿瓦隆一";
    public const string 阿瓦隆二 = "阿瓦隆二";
    public const string 阿瓦隆三 = "阿瓦隆三";
    public const string 银铃龙一 = "银铃龙一";
    public const string 裁决龙一 = "裁决龙一";
    public const string 霹雳龙一 = "霹雳龙一";
    public const string 月引龙一 = "月引龙一";
    public const string 六翼龙一 = "六翼龙一";
    public const string 六翼龙二 = "六翼龙二";
    public const string 六翼龙三 = "六翼龙三";
    public const string 白金龙一 = "白金龙一";
    public const string 纳加一 = "纳加一";
    public const string 纳加二 = "纳加二";
    public const string 纳加三 = "纳加三";
    public const string 纳加四 = "纳加四";
    public const string 耀骸龙一 = "耀骸龙一";
    public const string 光谱龙一 = "光谱龙一";
    public const string 华贵龙一 = "华贵龙一";
    public const string 余烬一 = "余烬一";
    public const string 永劫龙一 = "永劫龙一";
    public const string 赤心龙一 = "赤心龙一";
    public const string 赤心龙二 = "赤心龙二";
    public const string 吹雪龙一 = "吹雪龙一";
    public const string 幽煤龙一 = "幽煤龙一";
    public const string 帝座龙一 = "帝座龙一";
    public const string 疑龙一 = "疑龙一";
    public const string 黑珍珠龙一 = "黑珍珠龙一";
    public const string 梨花一 = "梨花一";
    public const string 星幕一 = "星幕一";
    public const string 业火龙一 = "业火龙一";
    public const string 冻土龙一 = "冻土龙一";
    public const string 金蟒龙一 = "金蟒龙一";
    public const string 欧珀一 = "欧珀一";
    public const string 欧珀二 = "欧珀二";
    public const string 汉华一 = "汉华一";
    public const string 汉华二 = "汉华二";
    public const string 海蝶一 = "海蝶一";
    public const string 海蝶二 = "海蝶二";
    public const string 阻拦妨碍者一 = "阻拦妨碍者一";
    public const string 阻拦妨碍者二 = "阻拦妨碍者二";
    public const string 学生一 = "学生一";
    /// <summary>
    /// A run of ten, 一 to 十. The tenth is the single character 十, not a one followed by a zero.
    /// </summary>
    public const string 谭雅欣一 = "谭雅欣一";
    public const string 谭雅欣二 = "谭雅欣二";
    public const string 谭雅欣三 = "谭雅欣三";
    public const string 谭雅欣四 = "谭雅欣四";
    public const string 谭雅欣五 = "谭雅欣五";
    public const string 谭雅欣六 = "谭雅欣六";
    public const string 谭雅欣七 = "谭雅欣七";
    public const string 谭雅欣八 = "谭雅欣八";
    public const string 谭雅欣九 = "谭雅欣九";
    public const string 谭雅欣十 = "谭雅欣十";
    public const string vu一 = "vu一";
    public const string zod一 = "zod一";
    public const string zod二 = "zod二";
    public const string zod三 = "zod三";
    public const string zod四 = "zod四";
    public const string zod五 = "zod五";
    public const string 魏央一 = "魏央一";
    public const string 魏央二 = "魏央二";
    public const string 魏央三 = "魏央三";
    public const string 魏央四 = "魏央四";
    public const string 杨斌一 = "杨斌一";
    public const string 杨斌二 = "杨斌二";
    public const string 艾格妮丝一 = "艾格妮丝一";
    public const string 艾格妮丝二 = "艾格妮丝二";
    public const string 安德斯一 = "安德斯一";
    public const string 安德斯二 = "安德斯二";
    public const string 安德斯三 = "安德斯三";
    public const string 安德斯四 = "安德斯四";
    public const string 安德斯五 = "安德斯五";
    public const string 安德斯六 = "安德斯六";
    public const string 安德斯七 = "安德斯七";
    public const string 安德斯八 = "安德斯八";
    public const string 安德斯九 = "安德斯九";
    public const string 安德斯十 = "安德斯十";
    /// <summary>
    /// Eleven is written 十一, so this tag begins with the whole of the tag before it. Match for
    /// equality; a prefix test for the tenth line would accept this one too.
    /// </summary>
    public const string 安德斯十一 = "安德斯十一";
    public const string 尘封回忆一 = "尘封回忆一";
    public const string 尘封回忆二 = "尘封回忆二";
    public const string 尘封回忆三 = "尘封回忆三";
    public const string 尘封回忆四 = "尘封回忆四";
    /// <summary>
    /// Shares its first four characters with 圣钟残响标注 near the top, which is a label and not part of
    /// a numbered run.
    /// </summary>
    public const string 圣钟残响一 = "圣钟残响一";
    public const string 魂体场通用对话 = "魂体场通用对话";
    public const string 混合体提示 = "混合体提示";
    public const string 大乱斗一 = "大乱斗一";
    public const string 大乱斗二 = "大乱斗二";
    public const string 大乱斗三 = "大乱斗三";
    public const string 大乱斗四 = "大乱斗四";
    public const string 大乱斗五 = "大乱斗五";
    public const string 大乱斗六 = "大乱斗六";
    public const string 大乱斗七 = "大乱斗七";
    public const string 大乱斗八 = "大乱斗八";
    public const string 大乱斗九 = "大乱斗九";
    public const string 理智残片一 = "理智残片一";
    public const string 理智残片二 = "理智残片二";
    public const string 理智残片三 = "理智残片三";
    public const string 理智残片四 = "理智残片四";
    public const string 理智残片五 = "理智残片五";
    public const string 理智残片六 = "理智残片六";
    public const string 理智残片七 = "理智残片七";
    /// <summary>
    /// The last tag and also the last entry of All. A tag added after it goes at the end of both,
    /// while one placed in the middle shifts the index of all later entries in All.
    /// </summary>
    public const string 理智残片八 = "理智残片八";

    /// <summary>Every tag above, in declaration order.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        效果伤害标注,
        全队生效标注,
        永久状态标注,
        单体生效标注,
        左括号,
        右括号,
        冒号,
        加护逗号,
        悬浮窗分割符,
        秒,
        触发状态,
        能力等级已达极限,
        体力,
        实攻,
        实防,
        幻攻,
        幻防,
        敏捷,
        全能力,
        减少状态时间,
        圣钟残响标注,
        行动力增长速度减慢,
        强化等级不影响能力,
        弱化转为强化,
        重置减益状态时间,
        伤害提升,
        减半伤害,
        限制伤害,
        未命中,
        免疫直接伤害,
        减免效果伤害,
        免疫效果伤害,
        成功打靶,
        不被击退,
        触发击飞,
        全队复活,
        随机复活,
        全队均摊,
        体力变为1,
        体力减半,
        体力归零,
        体力保留1,
        解除单体减益状态,
        解除单体增益状态,
        解除单体状态,
        解除群体状态,
        减半单体状态时间,
        减半状态时间,
        延长状态时间,
        重置状态时间,
        减少在场时间计时,
        增加在场时间计时,
        重置单体状态时间,
        重置群体状态时间,
        解除弱化,
        解除强化,
        解除强弱化,
        解除敏捷强化,
        弱化等级翻倍,
        强化等级翻倍,
        复制对手能力等级,
        被偷取能力强化等级,
        获得道具,
        重复附加无效,
        状态数量已满,
        全能力数值上升,
        反向强弱化,
        已是空无属性,
        已是变革属性,
        已是净化属性,
        已是侵蚀属性,
        天赋生效,
        属性变换,
        打出击飞,
        打出暴击,
        打出克制,
        打出抵抗,
        空无,
        变革,
        净化,
        侵蚀,
        继承能力等级,
        继承单体状态,
        窒息标注,
        僵直标注,
        花系列状态标注,
        被凝视标注,
        束缚标注,
        技能不起效,
        伤痕累累,
        万物的再造者,
        拥有人心的神,
        契约条件,
        净化条件,
        契约成功,
        净化成功,
        满队伍提示,
        获得加护,
        损失,
        战利品,
        战斗倍速,
        逃离战斗询问,
        镜头调整,
        无,
        结算按键提示,
        结算触屏提示,
        渊兽加护,
        认知模板,
        加工材料,
        重要物品,
        普通物品,
        单体,
        群体,
        增益,
        减益,
        特殊,
        实体,
        幻体,
        辅助,
        被动,
        主动,
        已使用,
        未使用,
        已使用没冒号,
        威力冒号,
        向对手造成直接伤害,
        向对手造成直接伤害首句,
        伤害类型,
        伤害类型说明,
        击退,
        击退说明,
        切换,
        切换说明,
        单体状态,
        单体状态说明,
        群体状态,
        群体状态说明,
        属性克制,
        属性克制说明,
        技能类型,
        技能类型说明,
        状态类型,
        状态类型说明,
        能力等级,
        能力等级说明,
        暴击,
        暴击说明,
        当前次数,
        当前等级,
        技能一览,
        状态总览,
        支援效果,
        托帕币,
        绑定加护,
        刺骨寒风补充说明,
        高温燃气补充说明,
        角色未同行提示,
        敌方,
        我方,
        新增任务,
        完成任务,
        当前主线,
        低速,
        普通,
        即显,
        开启,
        关闭,
        红字开启,
        显示完后等待,
        存档,
        自动存档,
        契约更多渊兽以开放站点,
        当前契约渊兽数量,
        距离下次开放还剩,
        如何前往,
        要做什么,
        某站点的站台,
        闲逛一,
        闲逛二,
        闲逛三,
        闲逛四,
        闲逛五,
        事件发生,
        业界新闻,
        本地新闻,
        电视节目,
        论坛热帖,
        群内话题,
        国际新闻,
        电视广告,
        破站视频,
        异闻情报,
        您的最高伤害,
        暂时不能离队,
        没有选用支援提示,
        只能选用一种支援提示,
        谁的支援,
        更改支援提示,
        确认离队一,
        确认离队二,
        目前不在队伍中,
        离开队伍,
        已装备,
        未装备,
        卸下加护,
        待机,
        点击替换,
        选择目标,
        入队,
        点击取消,
        消耗标识,
        威力标识,
        价格,
        持有,
        当前持有,
        空,
        无能力变化,
        魂体场分布,
        同行中,
        待机中,
        离开,
        登门拜访,
        动向不明,
        寻找vu,
        备战中,
        应急处理,
        昏迷,
        敌对,
        人类观察,
        在路上,
        马上下班,
        等zod,
        讨论中,
        在家休息,
        对峙中,
        机铁龙一,
        机铁龙二,
        黑月龙一,
        破晓一,
        破晓二,
        帘龙一,
        帘龙二,
        霓龙一,
        霓龙二,
        霓龙三,
        鲤龙一,
        炎脊龙一,
        炎脊龙二,
        花间龙一,
        花间龙二,
        光祖游龙一,
        光祖游龙二,
        光祖游龙三,
        灼日龙一,
        望兰龙一,
        望兰龙二,
        鸦龙一,
        鸦龙二,
        双峰龙一,
        钨钢龙一,
        钨钢龙二,
        琢烨一,
        琢烨二,
        琢烨三,
        琢烨四,
        琢烨五,
        天恩龙一,
        恶瞳龙一,
        乌魔龙一,
        阿瓦隆一,
        阿瓦隆二,
        阿瓦隆三,
        银铃龙一,
        裁决龙一,
        霹雳龙一,
        月引龙一,
        六翼龙一,
        六翼龙二,
        六翼龙三,
        白金龙一,
        纳加一,
        纳加二,
        纳加三,
        纳加四,
        耀骸龙一,
        光谱龙一,
        华贵龙一,
        余烬一,
        永劫龙一,
        赤心龙一,
        赤心龙二,
        吹雪龙一,
        幽煤龙一,
        帝座龙一,
        疑龙一,
        黑珍珠龙一,
        梨花一,
        星幕一,
        业火龙一,
        冻土龙一,
        金蟒龙一,
        欧珀一,
        欧珀二,
        汉华一,
        汉华二,
        海蝶一,
        海蝶二,
        阻拦妨碍者一,
        阻拦妨碍者二,
        学生一,
        谭雅欣一,
        谭雅欣二,
        谭雅欣三,
        谭雅欣四,
        谭雅欣五,
        谭雅欣六,
        谭雅欣七,
        谭雅欣八,
        谭雅欣九,
        谭雅欣十,
        vu一,
        zod一,
        zod二,
        zod三,
        zod四,
        zod五,
        魏央一,
        魏央二,
        魏央三,
        魏央四,
        杨斌一,
        杨斌二,
        艾格妮丝一,
        艾格妮丝二,
        安德斯一,
        安德斯二,
        安德斯三,
        安德斯四,
        安德斯五,
        安德斯六,
        安德斯七,
        安德斯八,
        安德斯九,
        安德斯十,
        安德斯十一,
        尘封回忆一,
        尘封回忆二,
        尘封回忆三,
        尘封回忆四,
        圣钟残响一,
        魂体场通用对话,
        混合体提示,
        大乱斗一,
        大乱斗二,
        大乱斗三,
        大乱斗四,
        大乱斗五,
        大乱斗六,
        大乱斗七,
        大乱斗八,
        大乱斗九,
        理智残片一,
        理智残片二,
        理智残片三,
        理智残片四,
        理智残片五,
        理智残片六,
        理智残片七,
        理智残片八,
    };
}
