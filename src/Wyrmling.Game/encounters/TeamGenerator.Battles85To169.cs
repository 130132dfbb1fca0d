/*
 * Fills rows 85 to 169 of the battle table with one lambda for each battle ID.
 * DefineBattles85To169 runs once, while Define builds the table; a lambda runs later, when
 * Generate hands a fresh BattleRecord to the row of the requested ID. Its body works through that
 * record in a call chain: foes first, then reward, drops and the blocks for the outcome. PostPass
 * runs after the row and can still withdraw the contract or raise cash and drop counts, so the
 * numbers here are starting values. Rows 130 to 133 take their foes from AvalonFour.
 */
namespace EnemyTeamGenerator;

public static partial class TeamGenerator
{
    /// <summary>
    /// The lambdas are stored here, not run, so r.Flip and r.StoryProgress are evaluated anew each
    /// time a battle is generated. The index is the battle ID that Generate looks up; moving a row
    /// to another index changes which battle it answers to.
    /// </summary>
    private static void DefineBattles85To169(BattleTable t)
    {
        // Drop takes a name, a count and one of the item type constants of TeamGenerator. The type
        // matters after the row has run: PostPass can double Mat, Com and Ste entries but leaves
        // Imp alone. A count of 1 ends as 4 when support 30 hits and HellMode is on too.
        t[85] = r => r.Foe("厄火", 3100)
            .Reward(55, 40)
            .Drop("遭殃的鸡蛋", 1, Mat).Drop("虔信", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[86] = r => r.Foe("狞蛟", 3100)
            .Reward(55, 40)
            .Drop("咸鱼罐头", 1, Com).Drop("讨价还价", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        // A Contract call is not final. PostPass withdraws the contract if the player has a
        // temporary team, if the player already owns a creature of the lead's name, or if the team
        // has two or more creatures and keepContract is not set.
        t[87] = r => r.Foe("炎脊龙", 2100)
            .Reward(180, 100).Ai(11).Event(16)
            .Drop("虔信", 1, Mat).Drop("讨价还价", 1, Mat).Drop("衔尾蛇", 1, Ste).Drop("老树妖", 1, Ste).Drop("妖月", 1, Ste)
            .Lose("LoseToBoss").Contract();
        // Counterpart of row 87 for the same species: r.H replaces the fixed 2100, the material
        // counts go from 1 to 2, and Prize takes the place of Contract. Rows 89/90, 91/92,
        // 138/139, 165/166 and 167/168 follow the same pattern, so a change to one half usually
        // concerns the other.
        t[88] = r => r.Foe("炎脊龙", r.H)
            .Reward(180, 180).Ai(11)
            .Drop("虔信", 2, Mat).Drop("讨价还价", 2, Mat).Drop("中草药", 1, Com).Prize("大红灯笼")
            .Lose("LoseToBoss");
        t[89] = r => r.Foe("望兰龙", 2300)
            .Reward(200, 110).Event(17)
            .Drop("虔信", 1, Mat).Drop("风调雨顺", 1, Mat).Drop("出芽的种子", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[90] = r => r.Foe("望兰龙", r.H)
            .Reward(200, 200)
            .Drop("虔信", 2, Mat).Drop("风调雨顺", 2, Mat).Drop("出芽的种子", 2, Mat).Drop("中草药", 1, Com).Prize("枯萎花蕾")
            .Lose("LoseToBoss");
        t[91] = r => r.Foe("灼日龙", 2800)
            .Reward(230, 125).Ai(12).Event(18)
            .Drop("虔信", 1, Mat).Drop("太阳纹章", 1, Mat).Drop("狐狸尾巴", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[92] = r => r.Foe("灼日龙", r.H)
            .Reward(230, 230).Ai(12)
            .Drop("虔信", 2, Mat).Drop("太阳纹章", 2, Mat).Drop("狐狸尾巴", 2, Mat).Drop("矛盾气球", 1, Com).Prize("烈日神殿")
            .Lose("LoseToBoss");
        // NoEscape has to be stated in the row itself, because Generate sets Player.canEscape back
        // to true before each definition runs.
        t[93] = r => r.Foe("鸦龙", 250, "鸦龙教学")
            .Reward(20, 50).Ai(1)
            .Music("Battle2").NoEscape().Contract();
        // The third argument is a template name, which lets one species appear in several
        // variants: 钨钢龙 returns in row 114 under other templates.
        t[94] = r => r.Foe("钨钢龙", 350, "钨钢龙拦路打劫")
            .Reward(30, 60).Event(4)
            .Drop("思维修复剂", 1, Com)
            .Lose("LoseToBoss").Music("Battle2").Contract();
        t[95] = r => r.Foe("预言者", r.H)
            .Reward(300, 100)
            .Drop("雷达", 2, Mat).Drop("核动力摆锤", 3, Mat).Drop("一阵风", 3, Mat).Drop("末日预言家", 1, Com)
            .Lose("LoseToSF");
        // Four different species need four Foe calls; Foes, as in row 108, takes a count and a
        // single species.
        t[96] = r => r.Foe("极尽", 600).Foe("贪妄", 600).Foe("暴逆", 600).Foe("乱躁", 600)
            .Reward(100, 80)
            .Drop("液化意志", 1, Com).Drop("过载电池", 1, Com).Drop("思维修复剂", 1, Com)
            .Win("OpenGate").Lose("LoseToBoss");
        t[97] = r => r.Foe("浮艳者", 1500)
            .Reward(50, 40)
            .Drop("树桩上的新苗", 1, Mat)
            .Lose("LoseToSF");
        t[98] = r => r.Foe("天恩龙", 800, "天恩龙契约")
            .Reward(100, 65).Event(4)
            .Drop("树桩上的新苗", 1, Mat)
            .Lose("LoseToBoss").Contract();
        // Unlike the step from row 87 to 88, the material count stays at 1 here; what row 99 adds
        // to row 98 is a common item and a Prize. Rows 103 and 104 relate in the same way.
        t[99] = r => r.Foe("天恩龙", r.H, "天恩龙高难")
            .Reward(100, 100).Ai(13).Event(4)
            .Drop("树桩上的新苗", 1, Mat).Drop("遮风挡雨", 1, Com).Prize("木图腾柱")
            .Lose("LoseToBoss");
        // The win block names of this row and the next contain the battle number as plain text.
        // They do not follow the table index, so a renumbered row would go on naming the old
        // block.
        t[100] = r => r.Foe("盲目者", 1400)
            .Reward(80, 40)
            .Drop("一阵风", 2, Mat)
            .Win("Win100Block").Lose("LoseToSF");
        t[101] = r => r.Foe("瞩视者", 1400)
            .Reward(80, 40)
            .Drop("核动力摆锤", 2, Mat)
            .Win("Win101Block").Lose("LoseToSF");
        t[102] = r => r.Foe("致幻者", 1600)
            .Reward(60, 40)
            .Drop("机票", 1, Mat)
            .Lose("LoseToSF");
        t[103] = r => r.Foe("恶瞳龙", 1000, "恶瞳龙契约")
            .Reward(110, 75).Event(4)
            .Drop("机票", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[104] = r => r.Foe("恶瞳龙", r.H, "恶瞳龙高难")
            .Reward(110, 110).Event(4)
            .Drop("机票", 1, Mat).Drop("手提灯", 1, Com).Drop("鸵鸟", 1, Com).Prize("有色眼镜")
            .Lose("LoseToBoss");
        // EitherDrop receives complete candidates, so count and type travel with the name. Both
        // are 3 Mat here, which keeps the amount the same whichever is taken.
        t[105] = r => r.Foe("诡白者", r.H)
            .Reward(300, 100)
            .EitherDrop(("核动力摆锤", 3, Mat), ("一阵风", 3, Mat)).Drop("雷达", 2, Mat).Drop("卡住的拉链", 1, Com)
            .Lose("LoseToSF");
        t[106] = r => r.Foe("浊流", 2500)
            .Reward(50, 35)
            .Drop("注射器", 1, Mat)
            .Lose("LoseToSF");
        t[107] = r => r.Foe("苍青龙", 1250, "苍青龙契约")
            .Reward(110, 80)
            .Drop("注射器", 1, Mat)
            .Lose("LoseToBoss").Contract();
        // Fields four of the species that row 107 fields once, and raises 注射器 from 1 to 3. A group
        // of this size loses its contract in PostPass unless keepContract is set.
        t[108] = r => r.Foes(4, "苍青龙", r.H, "苍青龙高难")
            .Reward(300, 300)
            .Drop("注射器", 3, Mat).Prize("听诊器")
            .Lose("LoseToBoss");
        // The two candidates differ in type, Com against Mat, but neither is Imp, so the doublings
        // in PostPass apply to either one. Row 110 is built the same way.
        t[109] = r => r.Foe("祸忧", 2500)
            .Reward(50, 35)
            .EitherDrop(("咸鱼罐头", 1, Com), ("注射器", 1, Mat))
            .Lose("LoseToSF");
        t[110] = r => r.Foe("惧慑", 2500)
            .Reward(50, 35)
            .EitherDrop(("昏沉铁镣", 1, Com), ("注射器", 1, Mat))
            .Lose("LoseToSF");
        // 111 below story progress 69, 111 (b) from it on.
        t[111] = r =>
        {
            // The comparison is strict: progress 68 gives one foe, 69 gives two. With r.C at 0
            // each foe gets 300, Reward gets 1000 and 100, and Ai gets 0; with r.C at 8 these
            // become 2700, 2600 and 180, and 14.
            if (r.StoryProgress < 69)
                r.Foe("乌魔龙", 300 * r.C + 300, r.Sparring("乌魔龙"))
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 14 : 0).Event(4)
                    .Drop("摩托车", 1, Mat);
            else
                r.Foe("业火龙", 300 * r.C + 300, "业火龙切磋三").Foe("乌魔龙", 300 * r.C + 300, "乌魔龙切磋三")
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 14 : 0).Event(14)
                    .Drop("摩托车", 2, Mat);
            // Both branches discard the record their chain returns, and the code carries on with
            // r. This works only while the record's methods act in place instead of handing back a
            // changed copy.
            r.SetOn("和魏央切磋").Music("VSWei1");
        };
        // 112 below story progress 69, 112 (b) from it on; never an AI of its own.
        t[112] = r =>
        {
            // With r.C at 4 the foe gets 1500 in both forms, while Reward rises from 1400 and 210
            // to 1800 and 420. The second number doubles exactly; in the first, only the part that
            // grows with r.C does.
            if (r.StoryProgress < 69)
                r.Foe("琢烨", 300 * r.C + 300, r.Sparring("琢烨"))
                    .Reward(100 * r.C + 1000, 15 * r.C + 150).Event(14)
                    .InstantDrops(2);
            else
                r.Foe("琢烨", 300 * r.C + 300, "琢烨切磋二")
                    .Reward(200 * r.C + 1000, 30 * r.C + 300).Event(14)
                    .InstantDrops(3);
            r.SetOn("和老吕切磋").Music("VSLv1");
        };
        // 113 below story progress 69, 113 (b) from it on.
        t[113] = r =>
        {
            // With r.C at 7 each foe gets 1600 and Ai gets 0, the value Generate has already put
            // in Enemy.aiID; at 8 they become 1800 and 15. From progress 69 on there is a third
            // foe and a second 触手, but the reward formula stays the same.
            if (r.StoryProgress < 69)
                r.Foe("疑龙", 200 * r.C + 200, r.Sparring("疑龙")).Foe("鸦龙", 200 * r.C + 200, r.Sparring("鸦龙"))
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 15 : 0).Event(14)
                    .Drop("触手", 1, Mat);
            else
                r.Foe("疑龙", 200 * r.C + 200, "疑龙切磋").Foe("鸦龙", 200 * r.C + 200, "鸦龙切磋").Foe("望兰龙", 200 * r.C + 200, "望兰龙切磋")
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 15 : 0).Event(14)
                    .Drop("触手", 2, Mat);
            r.SetOn("和大张切磋").Music("VSZhang1");
        };
        // 114 below story progress 86, 114 (b) from it on.
        t[114] = r =>
        {
            // This row switches at 86, not at 69 as rows 111, 112, 113 and 115 do.
            if (r.StoryProgress < 86)
            {
                // SetOn and Music sit inside each branch because the track differs, VSZheng1 here
                // and VSZheng4 below. This form also makes no Ai call at any r.C, so a shared line
                // after the branches would not fit.
                r.Foe("钨钢龙", 300 * r.C + 300, r.Sparring("钨钢龙"))
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Event(4)
                    .Drop("终点线", 1, Mat)
                    .SetOn("和班长切磋").Music("VSZheng1");
            }
            else
            {
                // The second foe and the second 终点线 come without a higher reward: with r.C at 8
                // both forms give Reward 2600 and 180, but only this one passes 23 to Ai.
                r.Foe("破军", 300 * r.C + 300, "破军切磋三").Foe("钨钢龙", 300 * r.C + 300, "钨钢龙切磋三")
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 23 : 0).Event(4)
                    .Drop("终点线", 2, Mat)
                    .SetOn("和班长切磋").Music("VSZheng4");
            }
        };
        // 115 below story progress 69, 115 (b) from it on.
        t[115] = r =>
        {
            // Two foes below 69 and three from it on, each at 200 * r.C + 200, so 1200 with r.C at
            // 5. Reward is then 2000 and 150 in both forms; the added foe brings one more 老扫帚.
            if (r.StoryProgress < 69)
                r.Foe("黑珍珠龙", 200 * r.C + 200, r.Sparring("黑珍珠龙")).Foe("帘龙", 200 * r.C + 200, r.Sparring("帘龙"))
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 16 : 0).Event(14)
                    .Drop("老扫帚", 1, Mat);
            else
                r.Foe("黑珍珠龙", 200 * r.C + 200, "黑珍珠龙切磋").Foe("帘龙", 200 * r.C + 200, "帘龙切磋").Foe("机铁龙", 200 * r.C + 200, "机铁龙切磋")
                    .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 16 : 0).Event(14)
                    .Drop("老扫帚", 2, Mat);
            r.SetOn("和杨斌切磋").Music("VSYang1");
        };
        // Rows 116 to 119 share reward, event and drop, and differ only in species and template:
        // row 118 uses 练习二, the other three 练习一. None of them names a Win or Lose block.
        t[116] = r => r.Foe("双烽龙", r.H, "练习一")
            .Reward(200, 50).Event(4)
            .Drop("奖杯", 2, Mat);
        t[117] = r => r.Foe("灼日龙", r.H, "练习一")
            .Reward(200, 50).Event(4)
            .Drop("奖杯", 2, Mat);
        t[118] = r => r.Foe("望兰龙", r.H, "练习二")
            .Reward(200, 50).Event(4)
            .Drop("奖杯", 2, Mat);
        t[119] = r => r.Foe("黑月龙", r.H, "练习一")
            .Reward(200, 50).Event(4)
            .Drop("奖杯", 2, Mat);
        // A contract row that names LoseToSF, as row 158 does; the other contract rows in this
        // method that name a lose block use LoseToBoss.
        t[120] = r => r.Foe("锦尾", 1800)
            .Reward(90, 70)
            .Drop("讨价还价", 1, Mat).Drop("风调雨顺", 1, Mat)
            .Lose("LoseToSF").Contract();
        // FoeEither takes two species but one number, so the strength is the same for either: 5500
        // with r.F at 2. 潜意识 is Imp and stays at 3 through PostPass, while the single 香灰 can grow
        // to 4.
        t[121] = r => r.Foe("荒犁", 500 * r.F + 4500).FoeEither("暴恣", "仇伏", 500 * r.F + 4500)
            .Reward(110, 70)
            .Drop("香灰", 1, Mat).Drop("三棱镜", r.Flip(1, 2), Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        // The base number for each creature falls as the group grows: 5000 for one foe in row 124,
        // 4500 for two in row 121, 4200 for three here and 4000 for four in row 128. With r.F at 0
        // the totals are 5000, 9000, 12600 and 16000.
        t[122] = r => r.Foes(3, "荒犁", 500 * r.F + 4200)
            .Reward(130, 85)
            .Drop("香灰", 2, Mat).Drop("三棱镜", r.Flip(1, 2), Mat).Drop("潜意识", 4, Imp)
            .Lose("LoseToSF");
        t[123] = r => r.Foes(3, "兆火", 500 * r.F + 4200)
            .Reward(130, 85)
            .Drop("香灰", 2, Mat).Drop("回收利用", r.Flip(1, 2), Mat).Drop("潜意识", 4, Imp)
            .Lose("LoseToSF");
        t[124] = r => r.Foe("荒犁", 500 * r.F + 5000)
            .Reward(60, 50)
            .Drop("香灰", 1, Mat).Drop("三棱镜", 1, Mat).Drop("潜意识", 1, Imp)
            .Lose("LoseToSF");
        t[125] = r => r.Foe("兆火", 500 * r.F + 5000)
            .Reward(60, 50)
            .Drop("香灰", 1, Mat).Drop("回收利用", 1, Mat).Drop("潜意识", 1, Imp)
            .Lose("LoseToSF");
        t[126] = r => r.Foe("疫蛟", 500 * r.F + 5000)
            .Reward(60, 50)
            .Drop("香灰", 1, Mat).Drop("回收利用", 1, Mat).Drop("潜意识", 1, Imp)
            .Lose("LoseToSF");
        t[127] = r => r.Foe("疫蛟", 500 * r.F + 4500).FoeEither("浊流", "乱溃", 500 * r.F + 4500)
            .Reward(110, 70)
            .EitherDrop(("三棱镜", 2, Mat), ("回收利用", 2, Mat)).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        // 兆火 is listed twice, first and last, with the two other species between, an order that a
        // Foes call for the pair would not express.
        t[128] = r => r.Foe("兆火", 500 * r.F + 4000).Foe("疫蛟", 500 * r.F + 4000).Foe("荒犁", 500 * r.F + 4000).Foe("兆火", 500 * r.F + 4000)
            .Reward(200, 120)
            .Drop("香灰", 2, Mat).Drop("回收利用", 2, Mat).Drop("三棱镜", 2, Mat).Drop("潜意识", 3, Imp)
            .Lose("LoseToSF");
        t[129] = r => r.Foe("撕裂者", 500 * r.F + 5000)
            .Reward(250, 175).Event(14)
            .Drop("刀剑相向", 4, Mat)
            .Lose("LoseToSF");
        // Rows 130 to 133 field the same four creatures at 4000, 2000, 500 and 300. AvalonFour
        // returns the record, which lets the row go on chaining. All four name WinAvalon, so the
        // block name alone does not tell which row was won.
        t[130] = r => AvalonFour(r, 4000)
            .Reward(5000, 500).Event(4)
            .Win("WinAvalon").NoEscape();
        t[131] = r => AvalonFour(r, 2000)
            .Reward(4000, 400)
            .Win("WinAvalon").NoEscape();
        t[132] = r => AvalonFour(r, 500)
            .Reward(2000, 200)
            .Win("WinAvalon").NoEscape();
        t[133] = r => AvalonFour(r, 300)
            .Reward(100, 100).Event(14)
            .Win("WinAvalon").NoEscape();
        t[134] = r => r.Foe("盘结者", r.H)
            .Reward(300, 100)
            .Drop("三棱镜", r.Flip(2, 3), Mat).Drop("回收利用", 2, Mat).Drop("杠杆", 1, Com)
            .Lose("LoseToSF");
        t[135] = r => r.Foe("翩劫", 4500)
            .Reward(60, 50)
            .Drop("思维修复剂", 1, Com).Drop("猫头鹰", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[136] = r => r.Foe("恸骇", 4500)
            .Reward(60, 50)
            .Drop("思维修复剂", 1, Com).Drop("小丑眼镜", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[137] = r => r.Foe("破理者", 6000)
            .Reward(110, 60)
            .Drop("珍珠奶茶", 3, Com).EitherDrop(("猫头鹰", 2, Mat), ("小丑眼镜", 2, Mat))
            .Lose("LoseToSF");
        t[138] = r => r.Foe("银铃龙", 2800, "银铃龙契约")
            .Reward(240, 130).Ai(17).Event(4)
            .Drop("猫头鹰", 1, Mat).Drop("小丑眼镜", 1, Mat).Drop("海怪", 1, Ste).Drop("九头蛇", 1, Ste).Drop("共济会", 1, Ste)
            .Lose("LoseToBoss").Contract();
        t[139] = r => r.Foe("银铃龙", r.H, "银铃龙高难")
            .Reward(240, 240).Ai(17)
            .Drop("猫头鹰", 2, Mat).Drop("小丑眼镜", 2, Mat).Drop("团体餐", 1, Com).Prize("绿色能源")
            .Lose("LoseToBoss");
        t[140] = r => r.Foe("秘灵龙", 3500)
            .Reward(250, 150).Ai(21)
            .Drop("猫头鹰", 1, Mat).Drop("珍珠奶茶", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[141] = r => r.Foes(3, "秘灵龙", r.H)
            .Reward(400, 400).Ai(21).Event(14)
            .Drop("猫头鹰", 3, Mat).Drop("珍珠奶茶", 2, Com).Prize("架空分子式")
            .Lose("LoseToBoss");
        t[142] = r => r.Foe("樱花龙", 3500)
            .Reward(250, 150).Ai(21)
            .Drop("小丑眼镜", 1, Mat).Drop("毕业证书", 1, Com)
            .Lose("LoseToBoss").Contract();
        // Stays with a single foe under its own template where row 141 fields three, yet gives the
        // same Reward, 400 and 400.
        t[143] = r => r.Foe("樱花龙", r.H, "樱花龙强")
            .Reward(400, 400).Ai(21).Event(14)
            .Drop("小丑眼镜", 3, Mat).Drop("毕业证书", 3, Com).Prize("樱花枝")
            .Lose("LoseToBoss");
        // Rows 144 to 146 use one pair at 3000, 1000 and 500, with Reward falling from 2000 and
        // 300 through 1000 and 100 to 50 and 50. Rows 147 to 149 repeat these steps for another
        // pair, so both sets should change together.
        t[144] = r => r.Foe("锦尾", 3000, "锦尾阿瓦隆").Foe("灼日龙", 3000, "灼日龙阿瓦隆")
            .Reward(2000, 300).Ai(18).Event(14)
            .Win("WinAvalon1").NoEscape();
        // NoRecover belongs in each row that wants it, since Generate sets Enemy.banRecover to
        // false before the definition runs. The middle step pairs it with TeamHpHalf, the lowest
        // with TeamHpOne.
        t[145] = r => r.Foe("锦尾", 1000, "锦尾阿瓦隆").Foe("灼日龙", 1000, "灼日龙阿瓦隆")
            .Reward(1000, 100).Ai(18)
            .Win("WinAvalon1").NoRecover().TeamHpHalf().NoEscape();
        t[146] = r => r.Foe("锦尾", 500, "锦尾阿瓦隆").Foe("灼日龙", 500, "灼日龙阿瓦隆")
            .Reward(50, 50)
            .Win("WinAvalon1").NoRecover().TeamHpOne().NoEscape();
        t[147] = r => r.Foe("鲤龙", 3000, "鲤龙阿瓦隆").Foe("海蝶", 3000, "海蝶阿瓦隆")
            .Reward(2000, 300).Ai(18).Event(14)
            .Win("WinAvalon2").NoEscape();
        t[148] = r => r.Foe("鲤龙", 1000, "鲤龙阿瓦隆").Foe("海蝶", 1000, "海蝶阿瓦隆")
            .Reward(1000, 100).Ai(18)
            .Win("WinAvalon2").NoRecover().TeamHpHalf().NoEscape();
        t[149] = r => r.Foe("鲤龙", 500, "鲤龙阿瓦隆").Foe("海蝶", 500, "海蝶阿瓦隆")
            .Reward(50, 50)
            .Win("WinAvalon2").NoRecover().TeamHpOne().NoEscape();
        // 150 (b): once the player owns the species.
        t[150] = r => r.Guardian("梨花", 3000)
            .Reward(275, 275).Ai(19).Event(14)
            .GuardianPrize("梨花", "绿叶书签")
            .Lose("LoseToBoss").Contract();
        t[151] = r => r.Foe("烟鱼龙", 2500)
            .Reward(230, 120).Ai(20)
            .Drop("骚扰电话", 1, Com)
            .Lose("LoseToBoss").Contract();
        // Four creatures here against three in row 154, with the same Reward, Ai and number of
        // 紫砂壶.
        t[152] = r => r.Foes(4, "烟鱼龙", r.H)
            .Reward(350, 350).Ai(20)
            .Drop("骚扰电话", 2, Com).Drop("紫砂壶", 2, Com).Prize("雪茄")
            .Lose("LoseToBoss");
        t[153] = r => r.Foe("峡龙", 2600)
            .Reward(230, 120).Ai(20)
            .Drop("竹林", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[154] = r => r.Foes(3, "峡龙", r.H)
            .Reward(350, 350).Ai(20)
            .Drop("竹林", 2, Com).Drop("紫砂壶", 2, Com).Prize("云锣")
            .Lose("LoseToBoss");
        t[155] = r => r.Foe("晦流", 3800)
            .Reward(55, 45)
            .Drop("紫砂壶", 1, Com).Drop("雷达", 1, Mat)
            .Lose("LoseToSF");
        t[156] = r => r.Foe("灭碎者", 5000)
            .Reward(100, 55)
            .Drop("雷达", 1, Mat).EitherDrop(("竹林", 1, Com), ("骚扰电话", 1, Com))
            .Lose("LoseToSF");
        // Brings the species of rows 140 and 142 together, each at 3000 instead of 3500 and under
        // a template of its own.
        t[157] = r => r.Foe("秘灵龙", 3000, "秘灵龙弱").Foe("樱花龙", 3000, "樱花龙弱")
            .Reward(200, 200).Ai(21)
            .Drop("猫头鹰", 2, Mat).Drop("小丑眼镜", 2, Mat)
            .Win("WinTwoBoss").Lose("LoseToBoss").NoEscape();
        t[158] = r => r.Foe("小星龙", 2500)
            .Reward(80, 70)
            .Drop("猫头鹰", 2, Mat)
            .Lose("LoseToSF").Contract();
        // This pair and the one in rows 161 and 162 have two steps, 3500 and 500, without the
        // middle step that rows 145 and 148 provide.
        t[159] = r => r.Foe("黑月龙", 3500, "黑月龙阿瓦隆").Foe("鸦龙", 3500, "鸦龙阿瓦隆")
            .Reward(2000, 300).Ai(18).Event(14)
            .Win("WinAvalon3").NoEscape();
        t[160] = r => r.Foe("黑月龙", 500, "黑月龙阿瓦隆").Foe("鸦龙", 500, "鸦龙阿瓦隆")
            .Reward(50, 50)
            .Win("WinAvalon3").NoRecover().TeamHpOne().NoEscape();
        t[161] = r => r.Foe("光祖游龙", 3500, "光祖游龙阿瓦隆").Foe("疾光", 3500, "疾光阿瓦隆")
            .Reward(2000, 300).Ai(18).Event(14)
            .Win("WinAvalon4").NoEscape();
        t[162] = r => r.Foe("光祖游龙", 500, "光祖游龙阿瓦隆").Foe("疾光", 500, "疾光阿瓦隆")
            .Reward(50, 50)
            .Win("WinAvalon4").NoRecover().TeamHpOne().NoEscape();
        // The ten 摩托车 are Mat, so HellMode makes them 20, and 40 if support 30 has hit first,
        // unless noDoubling is set.
        t[163] = r => r.Foe("乌魔龙", 5500, "乌魔龙切磋二").Foe("业火龙", 5500, "业火龙切磋二")
            .Reward(5000, 500).Ai(14).Event(14)
            .Drop("摩托车", 10, Mat).Drop("黑太子爱德华", 1, Ste).Drop("威廉马歇尔", 1, Ste)
            .Win("WinWeiStory1").Lose("GameOver").Music("VSWei2");
        // Same foes and templates as row 163 at 4000 instead of 5500. Its separate win block,
        // WinWeiStory2, keeps the two victories apart.
        t[164] = r => r.Foe("乌魔龙", 4000, "乌魔龙切磋二").Foe("业火龙", 4000, "业火龙切磋二")
            .Reward(2000, 200).Ai(14).Event(14)
            .Drop("摩托车", 3, Mat).Drop("恶魔", 1, Ste)
            .Win("WinWeiStory2").Lose("GameOver").Music("VSWei2");
        t[165] = r => r.Foe("星幕", 5500, "星幕契约")
            .Reward(350, 150).Ai(22).Event(14)
            .Drop("机械臂", 1, Mat).Drop("体重秤", 1, Mat).Drop("打火机", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[166] = r => r.Foe("星幕", r.H, "星幕高难")
            .Reward(350, 350).Ai(22).Event(14)
            .Drop("机械臂", 2, Mat).Drop("体重秤", 2, Mat).Drop("打火机", 2, Com).Prize("双人床")
            .Lose("LoseToBoss");
        t[167] = r => r.Foe("巫龙", 3600, "巫龙契约")
            .Reward(250, 130).Ai(22)
            .Drop("机械臂", 1, Mat).Drop("储蓄罐", 1, Com).Drop("荷鲁斯", 1, Ste).Drop("百夫长", 1, Ste).Drop("飞天意面", 1, Ste)
            .Lose("LoseToBoss").Contract();
        t[168] = r => r.Foe("巫龙", r.H, "巫龙高难")
            .Reward(250, 250).Ai(22)
            .Drop("机械臂", 2, Mat).Drop("储蓄罐", 2, Com).Prize("晾衣杆")
            .Lose("LoseToBoss");
        // Once the player owns a creature of this name, PostPass withdraws the contract and a
        // repeat of the battle yields only the reward and drops.
        t[169] = r => r.Foe("裁决龙", 4500)
            .Reward(275, 140).Ai(22).Event(4)
            .Drop("体重秤", 1, Mat).Drop("圆桌会议", 1, Com)
            .Lose("LoseToBoss").Contract();
    }

    // The four creatures of battles 130 to 133.
    private static BattleRecord AvalonFour(BattleRecord r, int exp) =>
        r.Foe("破晓", exp, "破晓阿瓦隆").Foe("崩山龙", exp, "崩山龙阿瓦隆").Foe("恶瞳龙", exp, "恶瞳龙阿瓦隆").Foe("双烽龙", exp, "双烽龙阿瓦隆");
}
