namespace ItemSystem;

// Names for the records that rules and scripts test by number. Each name is the record's English name;
// one test holds every constant against the content.

/// <summary>Skill records by ID.</summary>
public static class SkillIDs
{
    public const int Dispel = 19; // 驱散
    public const int MoonlitVeil = 39; // 皎洁柔纱
    public const int DiveSwim = 66; // 潜泳
    public const int Condense = 133; // 凝结
    public const int Dominion = 163; // 统治
    public const int RebirthInFire = 173; // 浴火重生
    public const int UndyingPact = 193; // 不朽契
    public const int MindRay = 203; // 智光
    public const int SpiritArray = 219; // 灵阵
    public const int NumbingDance = 233; // 麻之舞
    public const int RiposteArrow = 234; // 反矢
    public const int MindFang = 247; // 智牙
    public const int EvasiveArt = 298; // 幻步术
    public const int MindArray = 329; // 智阵
    public const int ErodingSeal = 402; // 蚀骨印
    public const int MindRend = 408; // 智裂击
    public const int RushSlam = 417; // 疾撞
    public const int VitalArt = 428; // 命术
    public const int TotalArt = 451; // 全能术
    public const int ChaosArrow = 519; // 乱矢
    public const int RushMantra = 529; // 疾心法
}

/// <summary>State records by ID.</summary>
public static class StateIDs
{
    public const int KnockedFlying = 1; // 击飞
    public const int Stagger = 2; // 僵直
    public const int Burn = 3; // 灼伤
    public const int Paralysis = 4; // 麻痹
    public const int ThunderFlash = 5; // 雷霆一闪
    public const int Wildfire = 6; // 烈火燎原
    public const int Confusion = 7; // 混乱
    public const int Frozen = 8; // 冰封
    public const int Suffocation = 9; // 窒息
    public const int Bound = 10; // 束缚
    public const int Panic = 11; // 惊慌
    public const int Vulnerable = 12; // 易伤
    public const int RoaringWaves = 13; // 巨浪呼啸
    public const int Rebirth = 14; // 重生
    public const int Endurance = 15; // 隐忍
    public const int CrownOrnament = 16; // 王冠头饰
    public const int MithrilArmor = 17; // 秘银护甲
    public const int Exhaustion = 18; // 衰竭
    public const int Evasion = 19; // 回避
    public const int Bewitched = 20; // 幻惑
    public const int Recovery = 21; // 恢复
    public const int FrostFlame = 22; // 霜炎
    public const int Blaze = 23; // 炽炎
    public const int Standby = 24; // 待机
    public const int Sleep = 25; // 睡眠
    public const int Corrosion = 30; // 腐蚀
    public const int RepeaterHorn = 33; // 复读喇叭
    public const int PunchingBag = 34; // 挨打
    public const int Supple = 37; // 柔韧
    public const int ParasiteFlower = 38; // 寄生花
    public const int CedarFlower = 39; // 杉树花
    public const int NightBloom = 40; // 昙花
    public const int Disintegration = 41; // 崩解
    public const int HealingHoard = 42; // 治愈聚敛
    public const int Bandage = 45; // 创可贴
    public const int SharpMind = 46; // 思维敏锐
    public const int Finale = 48; // 终焉
    public const int Lifesteal = 51; // 吸血
    public const int Counter = 52; // 反击
    public const int Focus = 53; // 专注
    public const int Shattered = 54; // 碎裂
    public const int Watching = 55; // 观察局势
    public const int Regeneration = 56; // 再生
    public const int ScatteredGrit = 57; // 砂砾四散
    public const int Dejection = 58; // 消沉
    public const int IronWall = 59; // 铜墙铁壁
    public const int MirrorReflection = 60; // 镜面反射
    public const int OverloadedBattery = 61; // 过载电池
    public const int SlowMind = 62; // 思维迟滞
    public const int OverheatedProcessor = 63; // 处理器过热
    public const int SolemnCourtesy = 65; // 庄严礼遇
    public const int Growth = 67; // 生长
    public const int LevelSeal = 71; // 境界压制
    public const int Dusk = 72; // 黄昏
    public const int Watched = 73; // 被凝视
    public const int Undying = 74; // 不死
    public const int Absorb = 75; // 吸收
    public const int SideEffect = 76; // 副作用
    public const int Blizzard = 77; // 暴风雪
    public const int LifeSediment = 82; // 生命沉淀
    public const int GushingSpring = 83; // 涌泉
    public const int BottomlessWhirlpool = 88; // 无底潮旋
    public const int Pollution = 89; // 污染
    public const int United = 90; // 同心
    public const int FightingSpirit = 91; // 斗志
    public const int Insight = 93; // 洞察
    public const int Blind = 94; // 致盲
    public const int Charged = 95; // 充能
    public const int Crisis = 99; // 危机
    public const int RhinocerosSign = 100; // 金犀座
    public const int HunterSign = 101; // 猎手座
    public const int MagneticChant = 104; // 磁之咏唱
    public const int StarChant = 105; // 星之咏唱
    public const int CurseChant = 106; // 咒之咏唱
    public const int BellEcho = 107; // 圣钟残响
    public const int RoundTable = 108; // 圆桌会议
    public const int Fanaticism = 110; // 狂信
    public const int EnergyTherapy = 111; // 能量疗愈
    public const int Causality = 112; // 因果律
    public const int FastForward = 113; // 快进
    public const int FirmFormation = 115; // 坚阵
    public const int FireworkPowder = 119; // 烟火粉
    public const int IceSpikes = 120; // 碎冰钉
    public const int WaterCycle = 121; // 水循环
    public const int ReceptorEuphoria = 126; // 情绪受体 欣快
    public const int ReceptorAmusement = 127; // 情绪受体 趣嗜
    public const int ReceptorCalm = 128; // 情绪受体 沉静
    public const int ZodSCover = 130; // zod的掩护
    public const int AgnesSIntel = 132; // 艾格妮丝的情报
    public const int DivineBody = 133; // 神躯
    public const int Withering = 134; // 凋零
    public const int ReceptorSorrow = 135; // 情绪受体 忧愁
    public const int ReceptorWavering = 136; // 情绪受体 彷徨
    public const int ReceptorGrief = 137; // 情绪受体 悲彻
    public const int ReceptorResentment = 138; // 情绪受体 怨嗟
    public const int AbsoluteWill = 139; // 绝对意志
    public const int Shaken = 140; // 动摇
    public const int Refraction = 141; // 折射
    public const int Repulsion = 144; // 斥力
    public const int ThoughtBarrier = 145; // 思想阻壁
    public const int Miniaturized = 150; // 迷你化
    public const int Gigantified = 151; // 巨大化
    public const int Scrutiny = 152; // 审视
    public const int Mercy = 153; // 慈悲为怀
    public const int GriefAndFury = 154; // 悲愤交加
    public const int Powerless = 155; // 无能为力
    public const int Dissection = 159; // 剖析
    public const int Excellence = 160; // 卓越
    public const int Enrichment = 161; // 富集
    public const int Overexcited = 162; // 亢奋
    public const int ReturnToTheRoots = 163; // 叶落归根
    public const int RealPhase = 166; // 实相
    public const int VoidPhase = 167; // 虚相
    public const int Phage = 168; // 噬菌体
    public const int NeonCloudRing = 171; // 霓云星环
    public const int RainbowStream = 172; // 虹光幻流
    public const int SpaceTimeDoor = 173; // 时空门
    public const int CarbonSteelScales = 174; // 碳钢鳞
    public const int AlienEgg = 175; // 外星卵
    public const int Torpedo = 177; // 鱼雷
    public const int Inspired = 178; // 鼓舞
    public const int HyperRegeneration = 179; // 超速再生
    public const int FelWorld = 180; // 邪能世界
    public const int Sluggish = 181; // 迟钝
    public const int Lasting = 182; // 持久
    public const int FleshReforged = 186; // 血肉重铸
    public const int ChargedUp = 187; // 蓄力
    public const int HighMorale = 188; // 战意高昂
    public const int HollowAbyss = 190; // 空洞深渊
    public const int CelestialStorm = 191; // 天体风暴
    public const int ReceptorWeariness = 192; // 情绪受体 疲敝
    public const int ReceptorParanoia = 193; // 情绪受体 偏执
    public const int ReceptorPretense = 194; // 情绪受体 虚饰
    public const int ReceptorSinking = 195; // 情绪受体 沉沦
    public const int ReceptorFragility = 196; // 情绪受体 脆弱
    public const int MentalOverdraft = 205; // 精神透支
    public const int BurningSin = 206; // 罪业焚烧
    public const int RefractingOrb = 207; // 折光宝珠
    public const int Vanguard = 208; // 冲锋陷阵
    public const int TigerSign = 225; // 巨虎座
    public const int BlackRamSign = 226; // 黑羊座
    public const int Metamorphosis = 229; // 化生
    public const int TopazRebuild = 230; // 托帕重构
    public const int Verdict = 232; // 审判
}

/// <summary>Talent records by ID.</summary>
public static class TalentIDs
{
    public const int OverwhelmingMight = 3; // 极盛威压
    public const int FortifiedFields = 9; // 坚壁清野
    public const int LightShuttle = 12; // 光流穿梭
    public const int HotGas = 15; // 高温燃气
    public const int BitingWind = 16; // 刺骨寒风
    public const int SwiftLightning = 20; // 迅疾雷光
    public const int TwinWings = 21; // 比翼双飞
    public const int LootTheFire = 22; // 趁火打劫
    public const int CycleDisturbance = 36; // 循环扰动
    public const int Petite = 38; // 小巧玲珑
    public const int ForesightOfFate = 40; // 命运预知
    public const int GrainsToTower = 49; // 聚沙成塔
    public const int GospelHymn = 50; // 福音赞歌
    public const int IceFireInferno = 51; // 冰焰炼狱
    public const int GoldenCapacitor = 54; // 黄金电容
    public const int BackToTheWall = 59; // 背水一战
    public const int Mastery = 63; // 融会贯通
    public const int StarScars = 66; // 大气星痕
    public const int Lullaby = 71; // 安眠曲
    public const int DreamingWings = 73; // 萦梦之翼
    public const int KickWhenDown = 74; // 落井下石
    public const int HollowStoneGuard = 75; // 中空石御
    public const int PressTheAdvantage = 77; // 乘胜追击
    public const int TimeFlies = 82; // 光阴似箭
}

/// <summary>Species records by ID, the creature IDs the decision rules key their rows by.</summary>
public static class SpeciesIDs
{
    public const int Anders = 1; // 安德斯
    public const int Zhuoye = 2; // 琢烨
    public const int Machinia = 3; // 机铁龙
    public const int Darkmoon = 4; // 黑月龙
    public const int Duelbonfire = 5; // 双烽龙
    public const int Neony = 6; // 霓龙
    public const int Carpy = 7; // 鲤龙
    public const int Flortween = 8; // 花间龙
    public const int Drape = 9; // 帘龙
    public const int Shineproto = 10; // 光祖游龙
    public const int Seabutterfly = 11; // 海蝶
    public const int Dawnbreak = 12; // 破晓
    public const int Dimcoal = 13; // 幽煤龙
    public const int Mountfall = 15; // 崩山龙
    public const int Ravendrake = 16; // 鸦龙
    public const int Tungsteel = 17; // 钨钢龙
    public const int Swiftlight = 18; // 疾光
    public const int Thronedrake = 19; // 帝座龙
    public const int Firespine = 20; // 炎脊龙
    public const int Reginea = 21; // 望兰龙
    public const int Sunscald = 22; // 灼日龙
    public const int Bestowal = 23; // 天恩龙
    public const int Maleye = 24; // 恶瞳龙
    public const int Azurine = 25; // 苍青龙
    public const int Murkdevil = 26; // 乌魔龙
    public const int Doubtie = 27; // 疑龙
    public const int Blackpearl = 28; // 黑珍珠龙
    public const int Brocatail = 29; // 锦尾
    public const int Silverbell = 30; // 银铃龙
    public const int Pyrusflos = 31; // 梨花
    public const int Smogfish = 32; // 烟鱼龙
    public const int Gorgea = 33; // 峡龙
    public const int Vemonrosa = 34; // 秘灵龙
    public const int Sakura = 35; // 樱花龙
    public const int Starlet = 36; // 小星龙
    public const int Karmaflame = 37; // 业火龙
    public const int Witchgon = 38; // 巫龙
    public const int Mistmire = 39; // 雾沼龙
    public const int Alkaid = 40; // 破军
    public const int Judgemal = 41; // 裁决龙
    public const int Starbarrie = 42; // 星幕
    public const int Pily = 43; // 霹雳龙
    public const int Scarlett = 44; // 猩红龙
    public const int Hatchhue = 45; // 幼彩
    public const int Jadewing = 46; // 翡翠龙
    public const int Coral = 47; // 珊瑚龙
    public const int Sixwing = 48; // 六翼龙
    public const int Froztile = 49; // 冻土龙
    public const int Autumleaf = 50; // 秋叶龙
    public const int Moonled = 51; // 月引龙
    public const int Aurumpython = 52; // 金蟒龙
    public const int Platinum = 53; // 白金龙
    public const int Healy = 54; // 疗愈龙
    public const int Naga = 55; // 纳加
    public const int Carmine = 56; // 绛紫龙
    public const int Mothlie = 57; // 蚕蛾
    public const int Spectra = 58; // 光谱龙
    public const int Dazzlecorse = 59; // 耀骸龙
    public const int Luxurio = 60; // 华贵龙
    public const int Eternile = 61; // 永劫龙
    public const int Opal = 62; // 欧珀
    public const int Emberth = 63; // 余烬
    public const int Jupiter = 64; // 木星
    public const int Honeysip = 67; // 食蜜龙
    public const int Redheart = 70; // 赤心龙
    public const int Goldreamgon = 71; // 黄粱龙
    public const int Paradisebird = 73; // 极乐鸟
    public const int Embelli = 74; // 缀空
    public const int Hanhua = 78; // 汉华
    public const int Stardust = 80; // 星尘龙
    public const int Tidedrake = 106; // 潮汐龙
}

/// <summary>Trinket records by ID.</summary>
public static class TrinketIDs
{
    public const int HeavyBackpack = 16; // 沉重背包
    public const int ToxicCenser = 31; // 毒雾香炉
    public const int PerfectionistBadge = 44; // 完美主义徽章
    public const int ToxicCoral = 53; // 剧毒珊瑚
    public const int DebugKey = 63; // 调试之钥
    public const int ThornAura = 64; // 荆棘光环
    public const int ClottingHerb = 66; // 凝血草
    public const int ClockworkHeart = 74; // 发条心脏
    public const int BalanceScale = 81; // 平衡秤
}

/// <summary>Support records by ID.</summary>
public static class SupportIDs
{
    public const int ZodWeakSpot = 1; // zod·弱点标记
    public const int ZodSharedExperience = 2; // zod·经验分享
    public const int ZodGrowthCheer = 3; // zod·成长鼓励
    public const int ZodGroupBoost = 4; // zod·群体强化
    public const int ZodFirstStrike = 5; // zod·先发制人
    public const int WeiYangIllusionSupport = 6; // 魏央·幻术支援
    public const int WeiYangDodgeLesson = 7; // 魏央·闪避指导
    public const int WeiYangDisruption = 8; // 魏央·扰乱
    public const int WeiYangSingleBoost = 9; // 魏央·单体强化
    public const int WeiYangSwapBoost = 10; // 魏央·换位加速
    public const int YangBinArmorBreak = 11; // 杨斌·破甲
    public const int YangBinOpeningFocus = 12; // 杨斌·开局技力
    public const int YangBinBargainer = 13; // 杨斌·砍价高手
    public const int YangBinBonusPay = 14; // 杨斌·额外报酬
    public const int YangBinFullEncouragement = 15; // 杨斌·全面鼓舞
    public const int VuIntimidation = 16; // vu·威吓
    public const int VuHeadStart = 17; // vu·抢先一步
    public const int VuFullHealthGuard = 18; // vu·满血护盾
    public const int VuCounterOrder = 19; // vu·反击号令
    public const int VuLastOneStanding = 20; // vu·背水
    public const int AndersRetreatCare = 26; // 安德斯·撤退疗养
    public const int AndersStageAmplifier = 27; // 安德斯·强化增幅
    public const int AndersEffectFocus = 28; // 安德斯·效果专精
    public const int AndersDirectFocus = 29; // 安德斯·直击专精
    public const int AndersSpoils = 30; // 安德斯·战利品
    public const int AgnesDebuffResistance = 31; // 艾格妮丝·减益抵抗
    public const int AgnesFullSuppression = 32; // 艾格妮丝·全面压制
    public const int AgnesFocusSupply = 33; // 艾格妮丝·技力补给
    public const int AgnesWarOfAttrition = 34; // 艾格妮丝·消耗战
    public const int AgnesFullTeamGuard = 35; // 艾格妮丝·全员坚守
}

/// <summary>Condition records by ID.</summary>
public static class ConditionIDs
{
    public const int QuickFight = 6; // 速战速决
    public const int FrequentSwaps = 7; // 频繁换阵
    public const int Barrage = 10; // 连番攻势
    public const int FewMoves = 12; // 一击必杀
    public const int Steady = 26; // 稳扎稳打
    public const int LongFight = 28; // 持久战
    public const int EmpoweredWin = 30; // 强化之胜
    public const int FiveMoves = 33; // 五技之战
    public const int WithinFifteen = 34; // 十五技以内
    public const int EmpoweredFoe = 37; // 强化的对手
    public const int MightyFoe = 50; // 强盛的对手
    public const int Weathered = 51; // 久经攻势
    public const int HeavilyWeakened = 56; // 重重弱化
    public const int StraightAhead = 57; // 一往无前
    public const int NimbleAndSafe = 61; // 灵活稳健
    public const int TwentyHits = 66; // 二十连击
    public const int FiveTolls = 67; // 圣钟五响
    public const int HoldTheLine = 91; // 坚守阵地
}
