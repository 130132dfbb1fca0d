/*
 * Fills slots 170 to 257 of the battle table with lambdas that take a battle record and chain
 * calls naming the foes, the payout, the drops and the story blocks for winning and losing.
 * Filling the table runs none of these bodies; figures such as r.H, story variables and ownership
 * checks are read when an entry is invoked with a record. Entries with a common shape go through
 * Mood, Order, Popularity or PopularPair, which set the common part and return the record so that
 * more calls can be chained on. Slots 211 and 257 have block bodies because their content depends
 * on story progress.
 */
namespace EnemyTeamGenerator;

using PlayerInformation;

public static partial class TeamGenerator
{
    /// <summary>
    /// Read through r.Var as the multiplier in the exp formulas of 252, 254, Popularity and
    /// PopularPair; at 0 only the constant part of each formula remains.
    /// </summary>
    public const string PopularityVariable = "人气比率";
    /// <summary>
    /// Order compares this with 1, 2 and 3; with another value the battle gets no ordered drop.
    /// </summary>
    public const string OrderVariable = "瞬时拟茧房点餐";
    /// <summary>
    /// Consulted only in the replay branch of 211, where it selects the foe's template and is one
    /// of the conditions for the extra prize.
    /// </summary>
    public const string RemakerHardVariable = "通关后回忆光龙高难度";
    /// <summary>
    /// Used both for the ownership check and for the drop in 211, so the item tested and the item
    /// given cannot drift apart.
    /// </summary>
    public const string RemakerHardPrize = "至美之贝";
    /// <summary>The remaker's strength: the story starts it at its full value and lowers it by one per retry.</summary>
    public const string RemakerDifficultyVariable = "安德斯光龙难度";
    /// <summary>
    /// The replay branch of 211 writes this value back each time it runs, so a replay starts from
    /// 10 however far the last one had lowered it.
    /// </summary>
    public const int RemakerFullDifficulty = 10;
    /// <summary>
    /// While this is off and story progress is 8, slot 257 runs as the lesson.
    /// </summary>
    public const string SwitchTutorialVariable = "切换教学完成";

    /// <summary>
    /// As a partial method, its name and parameter list must match its declaration. The slots do
    /// not depend on one another, so their order here only helps the reader.
    /// </summary>
    static partial void DefineBattles170To257(BattleTable table)
    {
        var t = table;
        t[170] = r => r.Foes(3, "裁决龙", r.H)
            .Reward(375, 375).Ai(22).Event(4)
            .Drop("体重秤", 2, Mat).Drop("圆桌会议", 2, Com).Prize("法庭")
            .Lose("LoseToBoss");
        // Flip is called inside the lambda, so the drop count is settled at each evaluation and
        // not once when the table is filled. The same holds for 172, 184 and 185.
        t[171] = r => r.Foe("焚咬", 5250)
            .Reward(70, 50)
            .Drop("打火机", 1, Com).Drop("体重秤", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[172] = r => r.Foe("述郁", 5250)
            .Reward(70, 50)
            .Drop("思维修复剂", 1, Com).Drop("机械臂", r.Flip(1, 2), Mat)
            .Lose("LoseToSF");
        t[173] = r => r.Foe("涂忌", 5500)
            .Reward(75, 50)
            .EitherDrop(("机械臂", 2, Mat), ("体重秤", 2, Mat))
            .Lose("LoseToSF");
        // The optional third argument of Foe names a template apart from the species. Here it is
        // the species name plus a suffix, so renaming a species means changing both strings.
        t[174] = r => r.Foe("幽煤龙", 4000, "幽煤龙阿瓦隆").Foe("机铁龙", 4000, "机铁龙阿瓦隆")
            .Reward(2000, 300).Ai(18).Event(4)
            .Drop("特斯拉线圈", 2, Com)
            .Win("WinAvalon5").NoEscape();
        t[175] = r => r.Foe("帘龙", 4000, "帘龙阿瓦隆").Foe("银铃龙", 4000, "银铃龙阿瓦隆")
            .Reward(2000, 300).Ai(18).Event(4)
            .Drop("特斯拉线圈", 2, Com)
            .Win("WinAvalon6").NoEscape();
        t[176] = r => r.Foe("雾沼龙", 2800)
            .Reward(90, 75)
            .Drop("圆桌会议", 1, Com).Drop("体重秤", 1, Mat).Drop("机械臂", 1, Mat)
            .Lose("LoseToSF").Contract();
        // This pair of foes, with the same templates and Ai value, also appears in 178, 199 and
        // 200. Only 178 lowers the exp, to 5500 and 4000; the others differ in payout, drops, win
        // block or music. A change to the pair itself has to be repeated in all four.
        t[177] = r => r.Foe("破军", 8000, "破军切磋二").Foe("钨钢龙", 6000, "钨钢龙切磋二")
            .Reward(5000, 500).Ai(23).Event(4)
            .Drop("终点线", 10, Mat).Drop("无情者哈罗德", 1, Ste).Drop("波塞冬的三叉戟", 1, Ste)
            .Win("WinZhengStory1").Lose("GameOver").Music("VSZheng2");
        t[178] = r => r.Foe("破军", 5500, "破军切磋二").Foe("钨钢龙", 4000, "钨钢龙切磋二")
            .Reward(3000, 300).Ai(23).Event(4)
            .Drop("终点线", 3, Mat).Drop("忍者", 1, Ste)
            .Win("WinZhengStory2").Lose("GameOver").Music("VSZheng2");
        t[179] = r => r.Foe("烟鱼龙", 3500, "烟鱼龙诈骗").Foe("雾沼龙", 3500, "雾沼龙诈骗")
            .Foe("破晓", 3500, "破晓诈骗").Foe("幽煤龙", 3500, "幽煤龙诈骗")
            .Reward(1500, 200).Event(4)
            .Drop("鸵鸟", 3, Com)
            .Win("WinCriminal").Lose("LoseCriminal").NoEscape();
        // The exp of r.H + 1000 together with WinInstant recurs in 193, 194 and 227, so these four
        // should be tuned together; 227 alone passes no separate template.
        t[180] = r => r.Foe("破理者", r.H + 1000, "破理者限时")
            .Reward(200, 200)
            .Drop("刀剑相向", 1, Mat).Drop("时光机", 1, Mat)
            .Win("WinInstant").Lose("LoseToSF");
        // GuardianPrize repeats the species given to Guardian, and the two names match in each
        // guardian entry of this table. Change them together.
        t[181] = r => r.Guardian("霹雳龙", 4000)
            .Reward(350, 350).Ai(24).Event(4)
            .GuardianPrize("霹雳龙", "风力发电机")
            .Lose("LoseToBoss").Contract();
        t[182] = r => r.Foe("猩红龙", 3750)
            .Reward(250, 150).Ai(24).Event(4)
            .Drop("皮鞭", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[183] = r => r.Foes(3, "猩红龙", r.H)
            .Reward(400, 400).Ai(24).Event(4)
            .Drop("皮鞭", 2, Com).Drop("晾衣绳", 2, Com).Prize("刀片")
            .Lose("LoseToBoss");
        t[184] = r => r.Foe("涂秽", 6000)
            .Reward(80, 55)
            .Drop("扎胎钉", r.Flip(1, 2), Com)
            .Lose("LoseToSF");
        t[185] = r => r.Foe("蚀理者", 7000)
            .Reward(150, 70)
            .Drop("霸王合同", 1, Com).Drop("扎胎钉", r.Flip(1, 2), Com)
            .Lose("LoseToSF");
        // Half of the exp comes from r.H and the rest grows by 500 per unit of r.F: with r.F at 3
        // and r.H at 2000 it is 1500 + 1000 = 2500. Slot 220 uses the same formula.
        t[186] = r => r.Foe("阻拦者", 500 * r.F + r.H / 2)
            .Reward(300, 200).Event(4)
            .Drop("不明讯息", 1, Mat).Drop("潜意识", 2, Imp)
            .Lose("LoseToSF");
        t[187] = r => r.Foe("幼彩", 750)
            .Reward(50, 45)
            .Drop("狐狸尾巴", 2, Mat)
            .Lose("LoseToSF").Contract();
        t[188] = r => r.Foe("翡翠龙", 2500)
            .Reward(80, 70)
            .Drop("小丑眼镜", 2, Mat)
            .Lose("LoseToSF").Contract();
        t[189] = r => r.Foe("珊瑚龙", 1700)
            .Reward(140, 90).Ai(13)
            .Drop("潜水头盔", 1, Com).Drop("鱼雷", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[190] = r => r.Foes(4, "珊瑚龙", r.H)
            .Reward(300, 300).Ai(13)
            .Drop("潜水头盔", 1, Com).Drop("鱼雷", 2, Com).Prize("荧光水母")
            .Lose("LoseToBoss");
        t[191] = r => r.Foe("晦流", 2300)
            .Reward(50, 30)
            .Drop("三文鱼", 1, Com).Drop("鱼雷", 1, Com)
            .Lose("LoseToSF");
        t[192] = r => r.Foe("毒艳者", 2800)
            .Reward(75, 35)
            .Drop("潜水头盔", 1, Com).EitherDrop(("一阵风", 1, Mat), ("核动力摆锤", 1, Mat))
            .Lose("LoseToSF");
        t[193] = r => r.Foe("蜷缩者", r.H + 1000, "蜷缩者限时")
            .Reward(200, 100)
            .Drop("老师的脚步声", 1, Mat).Drop("时光机", 1, Mat)
            .Win("WinInstant").Lose("LoseToSF");
        t[194] = r => r.Foe("伏行者", r.H + 1000, "伏行者限时")
            .Reward(200, 100)
            .Drop("老师的脚步声", 1, Mat).Drop("刀剑相向", 1, Mat)
            .Win("WinInstant").Lose("LoseToSF");
        // Everything scales with r.C, and the Ai value switches at 8. At r.C = 8 both foes get
        // 2700 exp, the reward is 2600 and 180, and Ai is 26; at 7 the figures are 2400, 2400 and
        // 170, and Ai is 0.
        t[195] = r => r.Foe("月引龙", 300 * r.C + 300, "月引龙切磋").Foe("六翼龙", 300 * r.C + 300, "六翼龙切磋")
            .Reward(200 * r.C + 1000, 10 * r.C + 100).Ai(r.C >= 8 ? 26 : 0).Event(4)
            .Drop("精神伤害", 2, Mat)
            .SetOn("和艾格妮丝切磋").Music("VSAi");
        // Mood supplies the foe, reward and event; the entry appends its drops and story blocks.
        // Slots 197, 198 and 201 to 204 follow suit, and from 201 on they also set Env(1).
        t[196] = r => Mood(r, "安德斯的欣快", 100, 300).Drop("红地毯", 4, Com).Win("WinEmotion").Lose("LoseToEM");
        t[197] = r => Mood(r, "安德斯的趣嗜", 125, 325).Drop("小彩旗", 4, Com).Win("WinEmotion").Lose("LoseToEM");
        t[198] = r => Mood(r, "安德斯的沉静", 350, 350).Drop("特斯拉线圈", 2, Com).Win("WinEmotion").Lose("LoseToEM");
        t[199] = r => r.Foe("破军", 8000, "破军切磋二").Foe("钨钢龙", 6000, "钨钢龙切磋二")
            .Reward(6000, 600).Ai(23).Event(4)
            .Drop("终点线", 10, Mat)
            .Win("WinZhengStory1").Lose("GameOver").Music("VSZheng2");
        t[200] = r => r.Foe("破军", 8000, "破军切磋二").Foe("钨钢龙", 6000, "钨钢龙切磋二")
            .Reward(8000, 800).Ai(23).Event(4)
            .Drop("终点线", 10, Mat).Drop("后室", 1, Ste)
            .Win("WinZhengStory2").Lose("GameOver").Music("VSZheng3");
        t[201] = r => Mood(r, "安德斯的忧愁", 400, 400).Env(1).Drop("鱼缸", 2, Mat).Win("WinEmotion").Lose("LoseToEM");
        t[202] = r => Mood(r, "安德斯的彷徨", 425, 425).Env(1).Drop("手提灯", 4, Com).Win("WinEmotion").Lose("LoseToEM");
        t[203] = r => Mood(r, "安德斯的悲彻", 450, 450).Env(1).Drop("鱼雷", 6, Com).Win("WinEmotion").Lose("LoseToEM");
        t[204] = r => Mood(r, "安德斯的怨嗟", 500, 500).Env(1)
            .Drop("昏沉铁镣", 1, Com).Drop("矛盾气球", 1, Com).Drop("液化信念", 1, Com)
            .Win("WinEmotion").Lose("LoseToEM");
        // OwnedExp takes the place of a literal exp, so the foe's strength cannot be tuned by a
        // figure in this entry. Mood and 211 do the same.
        t[205] = r => r.Foe("安德斯", BattleRecord.OwnedExp, "安德斯阶段一")
            .Reward(1000, 1000).Ai(25).Event(4).Env(1)
            .Lose("LoseToAndes").NoEscape();
        t[206] = r => r.Foe("六翼龙", 5000, "六翼龙契约")
            .Reward(300, 125).Event(14)
            .Drop("千纸鹤", 1, Com).Drop("碱水面包", 1, Mat)
            .Lose("LoseToBoss").Contract();
        t[207] = r => r.Foe("六翼龙", r.H, "六翼龙高难")
            .Reward(300, 300).Event(14)
            .Drop("千纸鹤", 1, Com).Drop("风筝", 1, Com).Drop("碱水面包", 1, Mat).Prize("圣水")
            .Lose("LoseToBoss");
        t[208] = r => r.Foe("迷幻者", 6000)
            .Reward(85, 60)
            .Drop("风筝", 1, Com).Drop("碱水面包", 1, Mat)
            .Lose("LoseToSF");
        t[209] = r => r.Foe("失言者", 6000)
            .Reward(85, 60)
            .Drop("碱水面包", 2, Mat)
            .Lose("LoseToSF");
        t[210] = r => r.Foe("翩刑", 6000)
            .Reward(80, 55)
            .Drop("千纸鹤", 1, Com).Drop("碱水面包", 1, Mat)
            .Lose("LoseToSF");
        // 211 before story progress 86; from it on the replayed memory, 211 (b).
        t[211] = r =>
        {
            if (r.StoryProgress < 86)
            {
                // Only this branch names GameOver as the lose block, and it calls Contract without
                // a condition, unlike the replay below.
                r.Foe("万物的再造者", BattleRecord.OwnedExp)
                    .Reward(10000, 1000).Ai(25).Event(4).Env(2)
                    .Lose("GameOver").Contract();
                // Without this return the replay part would run as well, writing its three
                // variables and calling Foe and Reward a second time on the same record.
                return;
            }
            // These resets sit outside any Rebuild test, so they happen on each evaluation of the
            // replay branch. They clear what an earlier replay left behind.
            r.Set(RemakerDifficultyVariable, RemakerFullDifficulty).Set("被圣钟打的次数", 0).Set("上一个尘封回忆", 0);
            bool hard = r.VarOn(RemakerHardVariable);
            // The same hard flag decides the template here and the prize below, so the prize is
            // tied to the harder form.
            r.Foe("万物的再造者", BattleRecord.OwnedExp, hard ? "万物的再造者高难" : "万物的再造者")
                .Reward(5000, 500).Ai(25).Event(4).Env(2);
            // All three conditions are needed: a call that does not rebuild the team adds no
            // prize, the normal form has none, and a player who already holds the item is not
            // given another.
            if (r.Rebuild && hard && !r.Holds(RemakerHardPrize)) r.Drop(RemakerHardPrize, 1, Imp);
            // On a replay the contract is offered only in build mode and only while 安德斯 is not yet
            // owned.
            if (Player.BuildMode && !r.Owns("安德斯")) r.Contract();
        };
        t[212] = r => r.Guardian("冻土龙", 4000)
            .Reward(350, 350).Ai(24).Event(14)
            .GuardianPrize("冻土龙", "指南针")
            .Lose("LoseToBoss").Contract();
        t[213] = r => r.Foe("秋叶龙", 2300)
            .Reward(200, 125).Ai(11)
            .Drop("锹甲", 1, Com).Drop("翼手龙", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[214] = r => r.Foes(3, "秋叶龙", r.H)
            .Reward(200, 200).Ai(11)
            .Drop("锹甲", 1, Com).Drop("翼手龙", 1, Com).Drop("大白鲨", 1, Com).Prize("松果")
            .Lose("LoseToBoss");
        t[215] = r => r.Foe("骜腐", 3500)
            .Reward(60, 40).Event(4)
            .Drop("翼手龙", 1, Com).Drop("念体修复剂", 1, Com)
            .Win("WinSF").Lose("LoseToSF");
        t[216] = r => r.Foe("蠕行者", 4000)
            .Reward(70, 45).Event(4)
            .Drop("锹甲", 1, Com).Drop("念体修复剂", 1, Com)
            .Win("WinSF").Lose("LoseToSF");
        t[217] = r => r.Foe("堕欲者", 4500)
            .Reward(80, 45).Event(4)
            .Drop("大白鲨", 1, Com).Drop("液化意志", 1, Com)
            .Win("WinSF").Lose("LoseToSF");
        t[218] = r => r.Guardian("金蟒龙", 3250)
            .Reward(300, 300).Ai(19).Event(14)
            .GuardianPrize("金蟒龙", "蛇罐")
            .Lose("LoseToBoss").Contract();
        // Four creatures are added by four Guardian calls, with one GuardianPrize for the species.
        // KeepContract is chained after Contract here and in the other four-guardian battles, 309
        // and 341.
        t[219] = r => r.Guardian("白金龙", 4500).Guardian("白金龙", 4500).Guardian("白金龙", 4500).Guardian("白金龙", 4500)
            .Reward(800, 800).Ai(27).Event(4)
            .GuardianPrize("白金龙", "矿车")
            .Lose("LoseToBoss").Contract().KeepContract();
        t[220] = r => r.Foe("妨碍者", 500 * r.F + r.H / 2)
            .Reward(200, 100).Event(4)
            .Drop("回收利用", 2, Mat).Drop("三棱镜", 2, Mat).Drop("潜意识", 2, Imp)
            .Lose("LoseToSF");
        // The first of several pairs: the contract battle has a fixed exp and calls Contract,
        // while its harder twin takes r.H, adds a Prize and leaves Contract out. The same split
        // holds for 228 and 229, 230 and 231, 238 and 239, and 242 and 243.
        t[221] = r => r.Foe("疗愈龙", 1500, "疗愈龙契约")
            .Reward(120, 80).Ai(9)
            .Drop("创可贴", 2, Com)
            .Lose("LoseToBoss").Contract();
        t[222] = r => r.Foes(4, "疗愈龙", r.H, "疗愈龙高难")
            .Reward(300, 300).Ai(9)
            .Drop("创可贴", 3, Com).Prize("水银温度计")
            .Lose("LoseToBoss");
        t[223] = r => r.Foe("伥血者", 3500)
            .Reward(80, 45)
            .Drop("除颤仪", 1, Com).Drop("思维修复剂", 1, Com)
            .Lose("LoseToSF");
        t[224] = r => r.Foe("恸肃", 2700)
            .Reward(70, 35)
            .Drop("创可贴", 2, Com).Drop("念体修复剂", 1, Com)
            .Lose("LoseToSF");
        // Neither Win nor Lose is called here, so this entry leaves both story blocks as the
        // record already has them.
        t[225] = r => r.Foe("纳加临界体", 3500)
            .Reward(200, 100)
            .Drop("液化意志", 1, Com);
        t[226] = r => r.Foe("纳加", 3500, "纳加契约")
            .Reward(250, 150).Ai(7).Event(4)
            .Drop("回收利用", 2, Mat).Drop("三棱镜", 2, Mat)
            .Lose("LoseToBoss").Contract();
        t[227] = r => r.Foe("髅砚", r.H + 1000)
            .Reward(200, 150)
            .Drop("三棱镜", 3, Mat).Drop("回收利用", 3, Mat).Drop("刀剑相向", 1, Mat)
            .Win("WinInstant").Lose("LoseToSF");
        t[228] = r => r.Foe("蚕蛾", 1500, "蚕蛾契约")
            .Reward(120, 80).Ai(17)
            .Drop("书包", 1, Mat).Drop("锹甲", 1, Com)
            .Lose("LoseToBoss").Contract();
        // Passes the same template as 228, just as 243 shares its template with 242, so an edit to
        // that template reaches both the contract battle and the harder one.
        t[229] = r => r.Foes(4, "蚕蛾", r.H, "蚕蛾契约")
            .Reward(325, 325).Ai(17)
            .Drop("书包", 3, Mat).Drop("锹甲", 1, Com).Prize("桑叶")
            .Lose("LoseToBoss");
        t[230] = r => r.Foe("绛紫龙", 2000, "绛紫龙契约")
            .Reward(150, 90).Ai(17)
            .Drop("书包", 1, Mat).Drop("千纸鹤", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[231] = r => r.Foe("绛紫龙", r.H, "绛紫龙高难")
            .Reward(325, 325).Ai(17)
            .Drop("书包", 3, Mat).Drop("千纸鹤", 1, Com).Prize("试管组")
            .Lose("LoseToBoss");
        t[232] = r => r.Foe("竭血者", 3500)
            .Reward(80, 40)
            .Drop("书包", 1, Mat).Drop("小彩旗", 1, Com)
            .Lose("LoseToSF");
        t[233] = r => r.Foe("枯腐者", 3500)
            .Reward(80, 40)
            .Drop("书包", 1, Mat).Drop("红地毯", 1, Com)
            .Lose("LoseToSF");
        // Order has already added the ordered drop when the chain continues, so this battle gives
        // that alone, while 235 and 236 add one item of their own on top.
        t[234] = r => Order(r, "丧乱").Lose("LoseToSF");
        t[235] = r => Order(r, "钝腐").Drop("蘑菇屋", 1, Com).Lose("LoseToSF");
        t[236] = r => Order(r, "狞蛟").Drop("变身腰带", 1, Com).Lose("LoseToSF");
        t[237] = r => r.Guardian("耀骸龙", 2000)
            .Reward(200, 200).Ai(10).Event(4)
            .GuardianPrize("耀骸龙", "圣甲虫")
            .Lose("LoseToBoss").Contract();
        t[238] = r => r.Foe("光谱龙", 2100, "光谱龙契约")
            .Reward(160, 100).Ai(6).Event(4)
            .Drop("火箭升空", 1, Com).Drop("时空门", 1, Com).Drop("碳钢鳞", 1, Com).Drop("外星卵", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[239] = r => r.Foes(2, "光谱龙", r.H, "光谱龙高难")
            .Reward(160, 160).Ai(6).Event(4)
            .Drop("火箭升空", 2, Com).Drop("时空门", 1, Com).Drop("碳钢鳞", 1, Com).Drop("外星卵", 1, Com).Prize("彩虹小马")
            .Lose("LoseToBoss");
        t[240] = r => r.Foe("怵尾", 3200)
            .Reward(55, 45)
            .Drop("外星卵", 1, Com).Drop("打火机", 1, Com)
            .Lose("LoseToSF");
        t[241] = r => r.Foe("凿怆", 2700)
            .Reward(40, 40)
            .Drop("时空门", 1, Com).Drop("碳钢鳞", 1, Com).Drop("火箭升空", 1, Com)
            .Lose("LoseToSF");
        t[242] = r => r.Foe("华贵龙", 2500, "华贵龙契约")
            .Reward(150, 125).Ai(27).Event(4)
            .Drop("昏沉铁镣", 1, Com).Drop("挑战之心", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[243] = r => r.Foe("华贵龙", r.H, "华贵龙契约")
            .Reward(150, 150).Ai(27).Event(4)
            .Drop("液化意志", 1, Com).Drop("昏沉铁镣", 1, Com).Drop("挑战之心", 1, Com).Prize("埃及壁画")
            .Lose("LoseToBoss");
        // Each rate list in this group has a single 2 among ones: the fourth place here, the
        // second in 245, the sixth in 246, the fifth in 247 and the third in 253. No entry raises
        // the first place.
        t[244] = r => Popularity(r).EveryBossRates(1, 1, 1, 2, 1, 1).NoEscape();
        t[245] = r => Popularity(r).EveryBossRates(1, 2, 1, 1, 1, 1).NoEscape();
        t[246] = r => Popularity(r).EveryBossRates(1, 1, 1, 1, 1, 2).NoEscape();
        t[247] = r => Popularity(r).EveryBossRates(1, 1, 1, 1, 2, 1).NoEscape();
        t[248] = r => PopularPair(r, "炎脊龙", "帘龙");
        t[249] = r => PopularPair(r, "猩红龙", "银铃龙");
        t[250] = r => PopularPair(r, "鸦龙", "恶瞳龙");
        t[251] = r => PopularPair(r, "白金龙", "崩山龙");
        // A single foe gets a steeper formula than the group in Popularity: at a popularity of 10
        // this gives 500 + 1750 = 2250 exp, and 254 gives 750 + 3500 = 4250.
        t[252] = r => r.Salon(1, 50 * r.Var(PopularityVariable) + 1750)
            .Reward(0, 50).Event(4)
            .Win("WinSingleBattle").Lose("LoseSingleBattle");
        // Unlike 244 to 247, this one does not call NoEscape.
        t[253] = r => Popularity(r).EveryBossRates(1, 1, 2, 1, 1, 1);
        t[254] = r => r.Salon(1, 75 * r.Var(PopularityVariable) + 3500)
            .Reward(0, 50).Event(4)
            .Win("WinSingleBattle").Lose("LoseSingleBattle").NoEscape();
        // At r.C = 8 the foe has 2700 exp, the reward is 2600 and 540, and Ai is 25; at 7 they are
        // 2400, 2400 and 510, with Ai at 0.
        t[255] = r => r.Foe("安德斯", 300 * r.C + 300, "安德斯切磋")
            .Reward(200 * r.C + 1000, 30 * r.C + 300).Ai(r.C >= 8 ? 25 : 0).Event(4)
            .InstantDrops(3)
            .SetOn("和安德斯切磋").Music("VSAndesPhase1");
        t[256] = r => r.Foe("疲跃", 450)
            .Reward(10, 10).Env(1)
            .Drop("念体修复剂", 1, Com).MaybeDrop("加速器", 1, Com)
            .Lose("LoseToSF");
        // 257 (b): the switching lesson, until it is done, at story progress 8 exactly.
        t[257] = r =>
        {
            // Worked out once so that the event below and NoEscape agree. A player who reaches
            // progress 9 with the variable still off gets the ordinary battle: event 0 and no
            // NoEscape call.
            bool lesson = !r.VarOn(SwitchTutorialVariable) && r.StoryProgress == 8;
            r.Foe("走并", 450).Foe("疲跃", 450).Foe("坚戾", 450).Foe("昏乱", 600)
                .Reward(50, 35).Event(lesson ? 2 : 0)
                .Drop("念体修复剂", 2, Com);
            if (lesson) r.NoEscape();
        };
    }

    /// <summary>
    /// Sets no win or lose block, so callers must chain their own; slots 300 to 304 use it too,
    /// with a different lose block from the entries above.
    /// </summary>
    private static BattleRecord Mood(BattleRecord r, string mood, int cash, int exp) =>
        r.Foe(mood, BattleRecord.OwnedExp).Reward(cash, exp).Event(4);

    /// <summary>The ordering battles: at most one of the three ordered drops, by the variable's one value.</summary>
    private static BattleRecord Order(BattleRecord r, string species)
    {
        // The template name is built from the species, so a new ordering battle needs a template
        // called by its species plus this suffix.
        r.Foe(species, r.H, species + "点餐").Reward(150, 50);
        if (r.VarIs(OrderVariable, 1)) r.Drop("液化意志", 3, Com);
        if (r.VarIs(OrderVariable, 2)) r.Drop("思维修复剂", 20, Com);
        // The third choice names no item and calls InstantDrops instead. With a value such as 0
        // none of the three tests passes, and the base reward stands alone.
        if (r.VarIs(OrderVariable, 3)) r.InstantDrops(2);
        return r;
    }

    /// <summary>
    /// The exp passed for the group of four rises by 25 per point of popularity: 12 points give 300
    /// + 700 = 1000. Callers append the boss rates and, where wanted, NoEscape.
    /// </summary>
    private static BattleRecord Popularity(BattleRecord r) =>
        r.Salon(4, 25 * r.Var(PopularityVariable) + 700)
            .Reward(0, 50).Event(4)
            .Win("WinSingleBattle").Lose("LoseSingleBattle");

    private static BattleRecord PopularPair(BattleRecord r, string first, string second)
    {
        // Both foes share this one figure; 10 points of popularity give 500 + 1400 = 1900 for
        // each.
        int exp = 50 * r.Var(PopularityVariable) + 1400;
        // Both species need a template named with the shared salon suffix, since the name is
        // assembled here and not passed in.
        return r.Foe(first, exp, first + SalonTemplateSuffix).Foe(second, exp, second + SalonTemplateSuffix)
            .Reward(0, 50).Event(4)
            .Win("WinSingleBattle").Lose("LoseSingleBattle");
    }
}
