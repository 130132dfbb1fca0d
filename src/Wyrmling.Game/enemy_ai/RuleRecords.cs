namespace Wyrmling.Game.EnemyAi;

// The records the rule sets name, by the number the content gives them; a test checks each name.

/// <summary>Creature IDs the rule sets key their rows by.</summary>
public static class SpeciesID
{
    /// <summary>The mark the remade legend carries in place of a species ID.</summary>
    public const int RemakerMark = -3;
    /// <summary>"安德斯"</summary>
    public const int Anders = 1;
    /// <summary>"机铁龙"</summary>
    public const int Machinia = 3;
    /// <summary>"黑月龙"</summary>
    public const int Darkmoon = 4;
    /// <summary>"双烽龙"</summary>
    public const int Duelbonfire = 5;
    /// <summary>"霓龙"</summary>
    public const int Neony = 6;
    /// <summary>"鲤龙"</summary>
    public const int Carpy = 7;
    /// <summary>"花间龙"</summary>
    public const int Flortween = 8;
    /// <summary>"帘龙"</summary>
    public const int Drape = 9;
    /// <summary>"光祖游龙"</summary>
    public const int Shineproto = 10;
    /// <summary>"海蝶"</summary>
    public const int Seabutterfly = 11;
    /// <summary>"破晓"</summary>
    public const int Dawnbreak = 12;
    /// <summary>"幽煤龙"</summary>
    public const int Dimcoal = 13;
    /// <summary>"崩山龙"</summary>
    public const int Mountfall = 15;
    /// <summary>"鸦龙"</summary>
    public const int Ravendrake = 16;
    /// <summary>"钨钢龙"</summary>
    public const int Tungsteel = 17;
    /// <summary>"疾光"</summary>
    public const int Swiftlight = 18;
    /// <summary>"帝座龙"</summary>
    public const int Thronedrake = 19;
    /// <summary>"炎脊龙"</summary>
    public const int Firespine = 20;
    /// <summary>"望兰龙"</summary>
    public const int Reginea = 21;
    /// <summary>"灼日龙"</summary>
    public const int Sunscald = 22;
    /// <summary>"天恩龙"</summary>
    public const int Bestowal = 23;
    /// <summary>"恶瞳龙"</summary>
    public const int Maleye = 24;
    /// <summary>"苍青龙"</summary>
    public const int Azurine = 25;
    /// <summary>"乌魔龙"</summary>
    public const int Murkdevil = 26;
    /// <summary>"疑龙"</summary>
    public const int Doubtie = 27;
    /// <summary>"黑珍珠龙"</summary>
    public const int Blackpearl = 28;
    /// <summary>"锦尾"</summary>
    public const int Brocatail = 29;
    /// <summary>"银铃龙"</summary>
    public const int Silverbell = 30;
    /// <summary>"梨花"</summary>
    public const int Pyrusflos = 31;
    /// <summary>"烟鱼龙"</summary>
    public const int Smogfish = 32;
    /// <summary>"峡龙"</summary>
    public const int Gorgea = 33;
    /// <summary>"秘灵龙"</summary>
    public const int Vemonrosa = 34;
    /// <summary>"樱花龙"</summary>
    public const int Sakura = 35;
    /// <summary>"小星龙"</summary>
    public const int Starlet = 36;
    /// <summary>"业火龙"</summary>
    public const int Karmaflame = 37;
    /// <summary>"巫龙"</summary>
    public const int Witchgon = 38;
    /// <summary>"雾沼龙"</summary>
    public const int Mistmire = 39;
    /// <summary>"破军"</summary>
    public const int Alkaid = 40;
    /// <summary>"裁决龙"</summary>
    public const int Judgemal = 41;
    /// <summary>"星幕"</summary>
    public const int Starbarrie = 42;
    /// <summary>"霹雳龙"</summary>
    public const int Pily = 43;
    /// <summary>"猩红龙"</summary>
    public const int Scarlett = 44;
    /// <summary>"幼彩"</summary>
    public const int Hatchhue = 45;
    /// <summary>"翡翠龙"</summary>
    public const int Jadewing = 46;
    /// <summary>"珊瑚龙"</summary>
    public const int Coral = 47;
    /// <summary>"六翼龙"</summary>
    public const int Sixwing = 48;
    /// <summary>"冻土龙"</summary>
    public const int Froztile = 49;
    /// <summary>"秋叶龙"</summary>
    public const int Autumleaf = 50;
    /// <summary>"月引龙"</summary>
    public const int Moonled = 51;
    /// <summary>"金蟒龙"</summary>
    public const int Aurumpython = 52;
    /// <summary>"白金龙"</summary>
    public const int Platinum = 53;
    /// <summary>"疗愈龙"</summary>
    public const int Healy = 54;
    /// <summary>"纳加"</summary>
    public const int Naga = 55;
    /// <summary>"绛紫龙"</summary>
    public const int Carmine = 56;
    /// <summary>"蚕蛾"</summary>
    public const int Mothlie = 57;
    /// <summary>"光谱龙"</summary>
    public const int Spectra = 58;
    /// <summary>"耀骸龙"</summary>
    public const int Dazzlecorse = 59;
    /// <summary>"华贵龙"</summary>
    public const int Luxurio = 60;
    /// <summary>"永劫龙"</summary>
    public const int Eternile = 61;
    /// <summary>"欧珀"</summary>
    public const int Opal = 62;
    /// <summary>"余烬"</summary>
    public const int Emberth = 63;
    /// <summary>"木星"</summary>
    public const int Jupiter = 64;
    /// <summary>"黄粱龙"</summary>
    public const int Goldreamgon = 71;
    /// <summary>"缀空"</summary>
    public const int Embelli = 74;
    /// <summary>"汉华"</summary>
    public const int Hanhua = 78;
}

/// <summary>State IDs the rule sets test.</summary>
public static class StateID
{
    /// <summary>"击飞"</summary>
    public const int KnockedFlying = 1;
    /// <summary>"僵直"</summary>
    public const int Stagger = 2;
    /// <summary>"灼伤"</summary>
    public const int Burn = 3;
    /// <summary>"麻痹"</summary>
    public const int Paralysis = 4;
    /// <summary>"雷霆一闪"</summary>
    public const int ThunderFlash = 5;
    /// <summary>"烈火燎原"</summary>
    public const int Wildfire = 6;
    /// <summary>"混乱"</summary>
    public const int Confusion = 7;
    /// <summary>"冰封"</summary>
    public const int Frozen = 8;
    /// <summary>"窒息"</summary>
    public const int Suffocation = 9;
    /// <summary>"束缚"</summary>
    public const int Bound = 10;
    /// <summary>"惊慌"</summary>
    public const int Panic = 11;
    /// <summary>"易伤"</summary>
    public const int Vulnerable = 12;
    /// <summary>"重生"</summary>
    public const int Rebirth = 14;
    /// <summary>"秘银护甲"</summary>
    public const int MithrilArmor = 17;
    /// <summary>"衰竭"</summary>
    public const int Exhaustion = 18;
    /// <summary>"回避"</summary>
    public const int Evasion = 19;
    /// <summary>"幻惑"</summary>
    public const int Bewitched = 20;
    /// <summary>"恢复"</summary>
    public const int Recovery = 21;
    /// <summary>"霜炎"</summary>
    public const int FrostFlame = 22;
    /// <summary>"炽炎"</summary>
    public const int Blaze = 23;
    /// <summary>"睡眠"</summary>
    public const int Sleep = 25;
    /// <summary>"柔韧"</summary>
    public const int Supple = 37;
    /// <summary>"寄生花"</summary>
    public const int ParasiteFlower = 38;
    /// <summary>"杉树花"</summary>
    public const int CedarFlower = 39;
    /// <summary>"昙花"</summary>
    public const int NightBloom = 40;
    /// <summary>"治愈聚敛"</summary>
    public const int HealingHoard = 42;
    /// <summary>"终焉"</summary>
    public const int Finale = 48;
    /// <summary>"专注"</summary>
    public const int Focus = 53;
    /// <summary>"碎裂"</summary>
    public const int Shattered = 54;
    /// <summary>"再生"</summary>
    public const int Regeneration = 56;
    /// <summary>"砂砾四散"</summary>
    public const int ScatteredGrit = 57;
    /// <summary>"黄昏"</summary>
    public const int Dusk = 72;
    /// <summary>"不死"</summary>
    public const int Undying = 74;
    /// <summary>"吸收"</summary>
    public const int Absorb = 75;
    /// <summary>"副作用"</summary>
    public const int SideEffect = 76;
    /// <summary>"暴风雪"</summary>
    public const int Blizzard = 77;
    /// <summary>"生命沉淀"</summary>
    public const int LifeSediment = 82;
    /// <summary>"无底潮旋"</summary>
    public const int BottomlessWhirlpool = 88;
    /// <summary>"洞察"</summary>
    public const int Insight = 93;
    /// <summary>"致盲"</summary>
    public const int Blind = 94;
    /// <summary>"充能"</summary>
    public const int Charged = 95;
    /// <summary>"危机"</summary>
    public const int Crisis = 99;
    /// <summary>"金犀座"</summary>
    public const int RhinocerosSign = 100;
    /// <summary>"猎手座"</summary>
    public const int HunterSign = 101;
    /// <summary>"能量疗愈"</summary>
    public const int EnergyTherapy = 111;
    /// <summary>"烟火粉"</summary>
    public const int FireworkPowder = 119;
    /// <summary>"碎冰钉"</summary>
    public const int IceSpikes = 120;
    /// <summary>"折射"</summary>
    public const int Refraction = 141;
    /// <summary>"斥力"</summary>
    public const int Repulsion = 144;
    /// <summary>"慈悲为怀"</summary>
    public const int Mercy = 153;
    /// <summary>"悲愤交加"</summary>
    public const int GriefAndFury = 154;
    /// <summary>"卓越"</summary>
    public const int Excellence = 160;
    /// <summary>"叶落归根"</summary>
    public const int ReturnToTheRoots = 163;
    /// <summary>"实相"</summary>
    public const int RealPhase = 166;
    /// <summary>"虚相"</summary>
    public const int VoidPhase = 167;
    /// <summary>"霓云星环"</summary>
    public const int NeonCloudRing = 171;
    /// <summary>"虹光幻流"</summary>
    public const int RainbowStream = 172;
    /// <summary>"邪能世界"</summary>
    public const int FelWorld = 180;
    /// <summary>"蓄力"</summary>
    public const int ChargedUp = 187;
    /// <summary>"战意高昂"</summary>
    public const int HighMorale = 188;
    /// <summary>"天体风暴"</summary>
    public const int CelestialStorm = 191;
    /// <summary>"巨虎座"</summary>
    public const int TigerSign = 225;
    /// <summary>"黑羊座"</summary>
    public const int BlackRamSign = 226;
    /// <summary>"化生"</summary>
    public const int Metamorphosis = 229;
}

/// <summary>Talent IDs the rule sets test.</summary>
public static class TalentID
{
    /// <summary>"坚壁清野"</summary>
    public const int FortifiedFields = 9;
    /// <summary>"迅疾雷光"</summary>
    public const int SwiftLightning = 20;
    /// <summary>"比翼双飞"</summary>
    public const int TwinWings = 21;
}
