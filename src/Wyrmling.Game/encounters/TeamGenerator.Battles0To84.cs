/*
 * Defines battles 0 to 84, one lambda per id, which BattleTable stores and which later runs
 * against a BattleRecord. Each row is a chain of BattleRecord calls that write to the shared Enemy
 * and Player state and return the record for the next call. The chain runs left to right, so
 * creatures come before anything that reads the lead, and Reward comes before a prize that
 * multiplies the cash. Creatures are added only when the record's Rebuild is set, while rewards,
 * indices, ordinary drops and blocks are applied on each run.
 */
namespace EnemyTeamGenerator;

public static partial class TeamGenerator
{
    /// <summary>
    /// Only stores lambdas: no creature is built and no player value is read until a row runs, so
    /// r.H, r.F or r.S reflect the player at that moment. The indexer throws when an id already has
    /// a row or lies beyond the table, so t must reach id 84 and no other range may define 0 to 84.
    /// </summary>
    private static void DefineBattles0To84(BattleTable t)
    {
        // GrantLead takes the first creature of the team, so it has to stay after Foe; on an empty
        // team it does nothing. The named template replaces the default, which row 38 uses for the
        // same species.
        t[0] = r => r.Foe("破晓", 1500, "测试")
            .Reward(0, 0)
            .GrantLead();
        t[1] = r => r.Foe("机铁龙", 100, "机铁龙教学")
            .Reward(15, 50).Ai(1).Event(1).Env(1)
            .Drop("液化意志", 1, Com)
            .Music("Battle2").NoEscape();
        // The pattern of the plain rows: no template is named, so the species name serves as one.
        // The first drop is certain, while the second depends on a coin flip made anew each time
        // the row runs.
        t[2] = r => r.Foe("穷尽", 800)
            .Reward(15, 15)
            .Drop("念体修复剂", 1, Com).MaybeDrop("萤石项链", 1, Mat)
            .Lose("LoseToSF");
        t[3] = r => r.Foe("蛰伏", 900)
            .Reward(20, 20)
            .Drop("念体修复剂", 1, Com).MaybeDrop("五彩弹珠", 1, Mat)
            .Lose("LoseToSF");
        // The only row in this range that sets a win block. Contract merely switches on
        // Enemy.canContract; the event and the blocks are separate settings and have to be given
        // on their own.
        t[4] = r => r.Foe("黑月龙", 600, "黑月龙契约")
            .Reward(1500, 50).Event(7)
            .Drop("念体修复剂", 1, Com)
            .Win("WinButNotContract").Lose("LoseToBoss").Contract();
        t[5] = r => r.Foe("昏乱", 600)
            .Reward(15, 15)
            .Drop("念体修复剂", 1, Com).MaybeDrop("遭殃的鸡蛋", 1, Mat)
            .Lose("LoseToSF");
        t[6] = r => r.Foe("坚戾", 450)
            .Reward(10, 10).Env(1)
            .Drop("念体修复剂", 1, Com).MaybeDrop("新建文件夹", 1, Mat)
            .Lose("LoseToSF");
        t[7] = r => r.Foe("机铁龙", 800, "机铁龙契约")
            .Reward(70, 60).Event(3)
            .Drop("滤魂网", 1, Com).Drop("新建文件夹", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[8] = r => r.Foe("穷尽", 1100)
            .Reward(25, 25)
            .Drop("念体修复剂", 1, Com).MaybeDrop("萤石项链", 1, Mat)
            .Lose("LoseToSF");
        t[9] = r => r.Foe("蛰伏", 1300)
            .Reward(25, 30)
            .Drop("念体修复剂", 1, Com).MaybeDrop("五彩弹珠", 1, Mat)
            .Lose("LoseToSF");
        t[10] = r => r.Foe("双烽龙", 950, "双烽龙契约")
            .Reward(100, 65).Ai(2).Event(4)
            .Drop("锤钉组合", 1, Com).Drop("五彩弹珠", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[11] = r => r.Foe("霓龙", 1000, "霓龙契约")
            .Reward(110, 70).Ai(3).Event(5)
            .Drop("王冠头饰", 1, Com).Drop("萤石项链", 1, Mat)
            .Lose("LoseToBoss").Contract();
        // The creature gets the highest experience in the player's team. Prize must follow Reward
        // because it multiplies the cash already set: with the prize item held, 50 becomes 250 and
        // no item is added; without it, the cash stays 50 and the item drops. Swapped, Reward
        // would overwrite the multiplied sum. Rows 13 to 15 and the other rows with Prize depend
        // on the same order.
        t[12] = r => r.Foe("黑月龙", r.H, "黑月龙高难")
            .Reward(50, 50)
            .Drop("王冠头饰", 1, Com).Drop("五彩弹珠", 2, Mat).Prize("捕梦羽")
            .Lose("LoseToBoss");
        t[13] = r => r.Foe("机铁龙", r.H, "机铁龙高难")
            .Reward(70, 70)
            .Drop("过载电池", 1, Com).Drop("新建文件夹", 2, Mat).Prize("DS74LS00")
            .Lose("LoseToBoss");
        t[14] = r => r.Foe("双烽龙", r.H, "双烽龙高难")
            .Reward(100, 100).Ai(2)
            .Drop("昏沉铁镣", 1, Com).Drop("五彩弹珠", 2, Mat).Prize("熔炉核心")
            .Lose("LoseToBoss");
        t[15] = r => r.Foe("霓龙", r.H, "霓龙契约")
            .Reward(110, 110).Ai(3)
            .Drop("旋转木马", 1, Com).Drop("萤石项链", 2, Mat).Prize("心灵水晶")
            .Lose("LoseToBoss");
        // Experience grows by 200 for each step of F from a base of 1500, so F = 5 gives 2500. The
        // reward stays at 35 and 30 whatever F is.
        t[16] = r => r.Foe("极尽", 200 * r.F + 1500)
            .Reward(35, 30)
            .Drop("过载电池", 2, Com).Drop("核动力摆锤", 1, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[17] = r => r.Foe("狂戾", 200 * r.F + 1500)
            .Reward(35, 30)
            .Drop("昏沉铁镣", 1, Com).Drop("核动力摆锤", 2, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        // Both conditions are checked when the row runs, not when the battle ends. The variable
        // has to be at least 150001, so 150000 gives nothing, and a player who already holds the
        // item gets no second one.
        t[18] = r => r.Foe("锟斤拷", 20000)
            .Reward(0, 0).Event(6).Env(1)
            .DropIf(r.Var("锟斤拷伤害") >= 150001 && !r.Holds("键盘"), "键盘", 1, Imp)
            .Lose("LoseToBUG");
        t[19] = r => r.Foe("压慑", 1500)
            .Reward(35, 30)
            .Drop("念体修复剂", 1, Com).MaybeDrop("五彩弹珠", 1, Mat)
            .Lose("LoseToSF");
        t[20] = r => r.Foe("倔争", 1700)
            .Reward(40, 35)
            .Drop("念体修复剂", 1, Com).MaybeDrop("萤石项链", 1, Mat)
            .Lose("LoseToSF");
        t[21] = r => r.Foe("鲤龙", 1000, "鲤龙契约")
            .Reward(100, 65).Ai(7).Event(8)
            .Drop("思维修复剂", 1, Com).Drop("狐狸尾巴", 1, Mat)
            .Lose("LoseToBoss").Contract();
        // Three creatures of different species, each with its own template and experience. The
        // first one added to an empty team becomes the lead. No lose block is set here, and
        // NoEscape writes to Player rather than to Enemy.
        t[22] = r => r.Foe("霓龙", 250, "霓龙围殴").Foe("双烽龙", 260, "双烽龙围殴").Foe("黑月龙", 270, "黑月龙围殴")
            .Reward(100, 100)
            .Drop("念体修复剂", 1, Com).Drop("锤钉组合", 1, Com).Drop("王冠头饰", 1, Com)
            .NoEscape();
        t[23] = r => r.Foe("鲤龙", r.H, "鲤龙高难")
            .Reward(100, 100).Ai(7)
            .Drop("矛盾气球", 1, Com).Drop("咸鱼罐头", 1, Com).Drop("狐狸尾巴", 2, Mat).Prize("鱼生寿司")
            .Lose("LoseToBoss");
        t[24] = r => r.Foe("花间龙", 1150, "花间龙契约")
            .Reward(110, 70).Ai(4).Event(9)
            .Drop("思维修复剂", 1, Com).Drop("狐狸尾巴", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[25] = r => r.Foe("花间龙", r.H, "花间龙高难")
            .Reward(110, 110).Ai(4)
            .Drop("旋转木马", 1, Com).Drop("遮风挡雨", 1, Com).Drop("狐狸尾巴", 2, Mat).Prize("清晨的露珠")
            .Lose("LoseToBoss");
        t[26] = r => r.Foe("帘龙", 1250, "帘龙契约")
            .Reward(120, 75).Ai(5).Event(10)
            .Drop("思维修复剂", 1, Com).Drop("狐狸尾巴", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[27] = r => r.Foe("帘龙", r.H, "帘龙高难")
            .Reward(120, 120).Ai(5)
            .Drop("昏沉铁镣", 1, Com).Drop("正还是反", 2, Com).Drop("狐狸尾巴", 2, Mat).Prize("晾衣夹")
            .Lose("LoseToBoss");
        t[28] = r => r.Foe("丧乱", 2000)
            .Reward(45, 35)
            .Drop("思维修复剂", 1, Com).Drop("出芽的种子", 1, Mat)
            .Lose("LoseToSF");
        // Flip is an argument, so it is evaluated on every run of the row, even when the team is
        // kept: the count may be 1 on one run and 2 on the next. The same holds wherever a count
        // is a Flip.
        t[29] = r => r.Foe("惧慑", 300 * r.F + 2600)
            .Reward(50, 40)
            .Drop("食堂", r.Flip(1, 2), Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[30] = r => r.Foe("叛争", 300 * r.F + 2600)
            .Reward(50, 40)
            .Drop("误入教室的鸟", r.Flip(1, 2), Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[31] = r => r.Foe("贪妄", 2600)
            .Reward(50, 40)
            .Drop("思维修复剂", 1, Com).Drop("太阳纹章", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[32] = r => r.Foe("暴逆", 2700)
            .Reward(50, 40)
            .Drop("思维修复剂", 1, Com).Drop("飞翔之梦", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[33] = r => r.Foe("慎忧", 2700)
            .Reward(50, 40)
            .Drop("思维修复剂", 1, Com).Drop("钓鱼", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[34] = r => r.Foe("光祖游龙", 1400)
            .Reward(140, 80).Ai(6).Event(11)
            .Drop("思维修复剂", 1, Com).Drop("飞翔之梦", 1, Mat).Drop("斯芬克斯", 1, Ste).Drop("双足飞龙", 1, Ste).Drop("人工生命", 1, Ste)
            .Lose("LoseToBoss").Contract();
        // No template is named, so this row shares the species' default template with row 34 and
        // differs in experience and rewards. Rows 36 and 37, and 38 and 39, pair up the same way;
        // a change to such a template reaches both battles.
        t[35] = r => r.Foe("光祖游龙", r.H)
            .Reward(140, 140).Ai(6)
            .Drop("干杯", 4, Com).Drop("飞翔之梦", 2, Mat).Prize("管风琴")
            .Lose("LoseToBoss");
        t[36] = r => r.Foe("海蝶", 1600)
            .Reward(150, 80).Ai(8).Event(12)
            .Drop("思维修复剂", 1, Com).Drop("钓鱼", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[37] = r => r.Foe("海蝶", r.H)
            .Reward(150, 150).Ai(8)
            .Drop("咸鱼罐头", 1, Com).Drop("矛盾气球", 1, Com).Drop("钓鱼", 2, Mat).Prize("扭扭海星")
            .Lose("LoseToBoss");
        t[38] = r => r.Foe("破晓", 1800)
            .Reward(160, 90).Ai(9).Event(13)
            .Drop("思维修复剂", 1, Com).Drop("太阳纹章", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[39] = r => r.Foe("破晓", r.H)
            .Reward(160, 160).Ai(9)
            .Drop("过载电池", 1, Com).Drop("挑战之心", 1, Com).Drop("太阳纹章", 2, Mat).Prize("狱中的微光")
            .Lose("LoseToBoss");
        t[40] = r => r.Foe("仇伏", 2700)
            .Reward(50, 40)
            .Drop("液化意志", 1, Com)
            .Lose("LoseToSF");
        // Experience is withheld while the mission stands at step 3 and is 40 at any other step.
        // The cash of 50 is paid either way, and the step is read anew on each run.
        t[41] = r => r.Foe("钝腐", 2700)
            .Reward(50, r.Step("终将冲破黑夜") == 3 ? 0 : 40)
            .Drop("思维修复剂", 1, Com).Drop("鸵鸟", 2, Com)
            .Lose("LoseToSF");
        t[42] = r => r.Foe("执妄", 1000 * r.F + 3500)
            .Reward(70, 45)
            .Drop("恐龙化石", r.Flip(1, 2), Mat).Drop("潜意识", 5, Imp)
            .Lose("LoseToSF");
        t[43] = r => r.Foe("蜿蜒者", 200 * r.F + 2500)
            .Reward(70, 35)
            .Drop("潜意识", 10, Imp).Drop("矛盾气球", 2, Com).Drop("雷达", 2, Mat)
            .Lose("LoseToSF");
        // Scales the species of row 19 with F: at F = 0 both give 1500 experience, at F = 4 this
        // one gives 2300.
        t[44] = r => r.Foe("压慑", 200 * r.F + 1500)
            .Reward(35, 30)
            .Drop("核动力摆锤", 2, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[45] = r => r.Foe("祸忧", 200 * r.F + 1800)
            .Reward(40, 30)
            .Drop("一阵风", 3, Mat).Drop("咸鱼罐头", 1, Com).Drop("潜意识", 5, Imp)
            .Lose("LoseToSF");
        t[46] = r => r.Foe("丧乱", 200 * r.F + 1800)
            .Reward(40, 30)
            .Drop("一阵风", 3, Mat).Drop("出芽的种子", 1, Mat).Drop("潜意识", 4, Imp)
            .Lose("LoseToSF");
        t[47] = r => r.Foe("盘桓者", 200 * r.F + 2000)
            .Reward(80, 40)
            .Drop("矛盾气球", 2, Com).Drop("雷达", 2, Mat)
            .Lose("LoseToSF");
        t[48] = r => r.Foe("乱躁", 200 * r.F + 1500)
            .Reward(35, 30)
            .Drop("过载电池", 2, Com).Drop("一阵风", 3, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[49] = r => r.Foe("枯朽者", 200 * r.F + 1500)
            .Reward(70, 30)
            .Drop("过载电池", 1, Com).Drop("萤石项链", 1, Mat).Drop("雷达", 2, Mat)
            .Lose("LoseToSF");
        // The named template replaces the species default, and the reward is small for the
        // experience: F = 1 gives a creature with 2500 but pays only 20 cash and 5 experience. Row
        // 52 differs only in its coin-flip drop.
        t[50] = r => r.Foe("残秽", 300 * r.F + 2200, "白给")
            .Reward(20, 5)
            .MaybeDrop("出芽的种子", 1, Mat).Drop("念体削弱剂", 2, Com).Drop("思维破坏剂", 1, Com).Drop("潜意识", 2, Imp)
            .Lose("LoseToSF");
        t[51] = r => r.Foe("瞩视者", 300 * r.F + 3000)
            .Reward(80, 40)
            .Drop("食堂", 1, Mat).Drop("太阳纹章", 1, Mat).Drop("潜意识", 7, Imp)
            .Lose("LoseToSF");
        t[52] = r => r.Foe("残秽", 300 * r.F + 2200, "白给")
            .Reward(20, 5)
            .MaybeDrop("遭殃的鸡蛋", 1, Mat).Drop("念体削弱剂", 2, Com).Drop("思维破坏剂", 1, Com).Drop("潜意识", 2, Imp)
            .Lose("LoseToSF");
        t[53] = r => r.Foe("盲目者", 300 * r.F + 3000)
            .Reward(80, 40)
            .Drop("误入教室的鸟", 1, Mat).Drop("太阳纹章", 1, Mat).Drop("潜意识", 7, Imp)
            .Lose("LoseToSF");
        t[54] = r => r.Foe("暴恣", 300 * r.F + 2200)
            .Reward(50, 35)
            .Drop("老师的脚步声", 2, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[55] = r => r.Foe("无常者", 300 * r.F + 3200)
            .Reward(100, 50)
            .Drop("老师的脚步声", 3, Mat).Drop("太阳纹章", 1, Mat)
            .Lose("LoseToSF");
        // Here F weighs 1000 a step: F = 3 gives 6500 experience, where the same species has a
        // flat 2700 in row 40 and 200 * 3 + 2000 = 2600 in row 75.
        t[56] = r => r.Foe("仇伏", 1000 * r.F + 3500)
            .Reward(70, 45)
            .Drop("恐龙化石", r.Flip(1, 2), Mat).Drop("潜意识", 5, Imp)
            .Lose("LoseToSF");
        t[57] = r => r.Foe("乱溃", 1000 * r.F + 3500)
            .Reward(70, 45)
            .Drop("恐龙化石", r.Flip(1, 2), Mat).Drop("潜意识", 5, Imp)
            .Lose("LoseToSF");
        t[58] = r => r.Foe("蜷缩者", 1000 * r.F + 4500)
            .Reward(100, 50).Event(14)
            .Drop("恐龙化石", 3, Mat).Drop("时光机", 3, Mat)
            .Lose("LoseToSF");
        t[59] = r => r.Foe("伏行者", 1000 * r.F + 4500)
            .Reward(100, 50).Event(14)
            .Drop("恐龙化石", 2, Mat).Drop("时光机", 3, Mat)
            .Lose("LoseToSF");
        // The creature's experience follows the player's strongest, but the reward is fixed at 500
        // and 100, so it does not grow with the player. Row 69 works the same way.
        t[60] = r => r.Foe("破碎者", r.H)
            .Reward(500, 100)
            .Drop("一阵风", r.Flip(3, 4), Mat).Drop("核动力摆锤", 4, Mat).Drop("坑", 1, Com)
            .Lose("LoseToSF");
        // Salon picks random enemies, 3 with a base of 500 each, and only on a rebuild, while the
        // three random drop calls run every time. Cash rises with S: S = 3 pays 1300. Rows 64 and
        // 66 are identical, so a change of balance has to be repeated there.
        t[61] = r => r.Salon(3, 500)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        // Fewer but stronger enemies than row 61 for the same summed base: 2 * 750 = 3 * 500 =
        // 1500. Rows 63 and 65 repeat this one.
        t[62] = r => r.Salon(2, 750)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        t[63] = r => r.Salon(2, 750)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        t[64] = r => r.Salon(3, 500)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        t[65] = r => r.Salon(2, 750)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        t[66] = r => r.Salon(3, 500)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        // Four enemies with a base of 400 sum to 1600, slightly above the 1500 of rows 61 to 66,
        // for the same reward. Row 68 repeats this one.
        t[67] = r => r.Salon(4, 400)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        t[68] = r => r.Salon(4, 400)
            .Reward(100 * r.S + 1000, 100)
            .SalonDrops(3).InstantDrops(2).EliteDrops(1);
        t[69] = r => r.Foe("蠕动者", r.H)
            .Reward(500, 100)
            .Drop("一阵风", 3, Mat).Drop("雷达", 3, Mat).Drop("姜饼人", 1, Com)
            .Lose("LoseToSF");
        // 70 (b): once the player owns the species.
        t[70] = r => r.Guardian("幽煤龙", 2500)
            .Reward(250, 250).Ai(10).Event(14)
            .GuardianPrize("幽煤龙", "煤气罐")
            .Lose("LoseToBoss").Contract();
        // 71 (b): once the player owns the species.
        t[71] = r => r.Guardian("吹雪龙", 1250)
            .Reward(125, 125).Event(14)
            .GuardianPrize("吹雪龙", "小雪人")
            .Lose("LoseToBoss").Contract();
        // Three copies of the creature from row 16, each with its own experience of 200 * F +
        // 1500. Cash and experience are four times that row's, 35 * 4 = 140 and 30 * 4 = 120, not
        // three times. Row 73 stands in the same relation to row 48.
        t[72] = r => r.Foe("极尽", 200 * r.F + 1500).Foe("极尽", 200 * r.F + 1500).Foe("极尽", 200 * r.F + 1500)
            .Reward(140, 120)
            .Drop("过载电池", 2, Com).Drop("核动力摆锤", 3, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[73] = r => r.Foe("乱躁", 200 * r.F + 1500).Foe("乱躁", 200 * r.F + 1500).Foe("乱躁", 200 * r.F + 1500)
            .Reward(140, 120)
            .Drop("过载电池", 2, Com).Drop("一阵风", 4, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[74] = r => r.Foe("残秽", 200 * r.F + 1500, "白给")
            .Reward(20, 5)
            .Drop("过载电池", 1, Com).Drop("念体削弱剂", 3, Com).Drop("思维破坏剂", 2, Com).Drop("潜意识", 2, Imp)
            .Lose("LoseToSF");
        t[75] = r => r.Foe("仇伏", 200 * r.F + 2000)
            .Reward(40, 30)
            .Drop("一阵风", r.Flip(1, 2), Mat).Drop("核动力摆锤", 2, Mat).Drop("潜意识", 4, Imp)
            .Lose("LoseToSF");
        // Can be contracted without setting an event, unlike rows 4 or 7, and losing leads to the
        // same block as in the plain rows. Rows 77 to 79 are built the same way.
        t[76] = r => r.Foe("崩山龙", 600)
            .Reward(45, 40)
            .Drop("锤钉组合", 1, Com)
            .Lose("LoseToSF").Contract();
        t[77] = r => r.Foe("鸦龙", 400)
            .Reward(30, 30)
            .Drop("新建文件夹", 1, Mat)
            .Lose("LoseToSF").Contract();
        t[78] = r => r.Foe("钨钢龙", 450)
            .Reward(25, 25)
            .Drop("萤石项链", 1, Mat).Drop("五彩弹珠", 1, Mat)
            .Lose("LoseToSF").Contract();
        t[79] = r => r.Foe("疾光", 1300)
            .Reward(75, 50)
            .Drop("太阳纹章", 1, Mat).Drop("飞翔之梦", 1, Mat)
            .Lose("LoseToSF").Contract();
        // Same creature and experience as row 18, but with its own template, event and variable.
        // The drop needs a value of at least 5001 when the row runs, and it is left out once the
        // item is held. Row 81 follows the same rule with another variable and item.
        t[80] = r => r.Foe("锟斤拷", 20000, "锟斤拷直伤")
            .Reward(0, 0).Event(15)
            .DropIf(r.Var("锟斤拷承受直伤") >= 5001 && !r.Holds("鼠标"), "鼠标", 1, Imp)
            .Lose("LoseToBUG");
        t[81] = r => r.Foe("锟斤拷", 20000, "锟斤拷效伤")
            .Reward(0, 0).Event(15)
            .DropIf(r.Var("锟斤拷承受效伤") >= 5001 && !r.Holds("手柄"), "手柄", 1, Imp)
            .Lose("LoseToBUG");
        // Uses the default template and event 6 as row 18 does, but sets no environment and tests
        // a different variable, which has to reach 501.
        t[82] = r => r.Foe("锟斤拷", 20000)
            .Reward(0, 0).Event(6)
            .DropIf(r.Var("锟斤拷消耗技力") >= 501 && !r.Holds("U盘"), "U盘", 1, Imp)
            .Lose("LoseToBUG");
        // 83 (b): once the player owns the species.
        t[83] = r => r.Guardian("帝座龙", 2500)
            .Reward(225, 225).Event(14)
            .GuardianPrize("帝座龙", "玉手镯")
            .Lose("LoseToBoss").Contract();
        // Flat experience, so this battle does not scale with F or H; only the count of the second
        // drop varies, 1 or 2 by a coin flip.
        t[84] = r => r.Foe("凶犁", 3100)
            .Reward(55, 40)
            .Drop("思维修复剂", 1, Com).Drop("虔信", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
    }
}
