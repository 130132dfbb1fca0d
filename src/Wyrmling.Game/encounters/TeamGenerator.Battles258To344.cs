/*
 * Fills slots 258 to 344 of the battle table and holds the code for two battles whose creatures no
 * Foe call names. Most entries are lambdas run later with a record; families of similar battles go
 * through Elite, Hybrid, Layered or Mood. The mirror battle, 337, copies the player's team into
 * the static enemy team, and does so only on a rebuild. The betting battle, 324, works the other
 * way round: SetUpBettingBattle fills the enemy team and Player.TempTeam first, and only then has
 * the table entry applied with rebuilding off.
 */
namespace EnemyTeamGenerator;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;

public static partial class TeamGenerator
{
    /// <summary>
    /// Layered reads this while building a team, to choose between the strong and the weak figures.
    /// </summary>
    public const string LayeredHardVariable = "层叠打强";
    /// <summary>
    /// Slot 318 uses this name both for the step number that scales the battle and for the test
    /// that the mission is still running.
    /// </summary>
    public const string AuthorMission = "作者的化身";
    public const string AuthorCondition = "只需击败";
    /// <summary>
    /// Shared by the ownership test and the drop in 326, which keeps the two on the same item.
    /// </summary>
    public const string StolenFruit = "失窃的火龙果";
    /// <summary>
    /// One template serves all mirror copies, whatever their species; the species name is passed to
    /// AddCreature separately.
    /// </summary>
    public const string MirrorTemplate = "二倍能力复制";
    public const string MirrorPrize = "复制人";

    /// <summary>
    /// The ID a mirror copy carries: not its species' own, so winning the mirror battle never counts as
    /// defeating the player's own species for a mission.
    /// </summary>
    public const int MirrorMark = -4;

    /// <summary>
    /// Indexes are written as literals, so moving 324 or 337 also means changing the constants
    /// BettingBattle and MirrorBattle.
    /// </summary>
    static partial void DefineBattles258To344(BattleTable table)
    {
        var t = table;
        t[258] = r => r.Foe("走并", 450)
            .Reward(10, 10)
            .Drop("念体修复剂", 1, Com).MaybeDrop("出芽的种子", 1, Mat)
            .Lose("LoseToSF");
        // The same three foes and templates return in 344 at 300 exp in place of 450, so a
        // template edit affects both.
        t[259] = r => r.Foe("猩红龙", 450, "猩红龙火头").Foe("金蟒龙", 450, "金蟒龙火头").Foe("双烽龙", 450, "双烽龙火头")
            .Reward(100, 70)
            .Drop("加速器", 1, Com)
            .Music("Battle4").NoEscape();
        t[260] = r => r.Foe("乱躁", 600)
            .Reward(20, 20)
            .Drop("过载电池", 1, Com)
            .Lose("LoseToSF");
        t[261] = r => r.Foe("蛰伏", 500).Foe("走离", 500).Foe("乱躁", 500)
            .Reward(75, 65).Event(4)
            .Drop("念体修复剂", 4, Com)
            .Win("WinSFGroup").Lose("LoseToSF").NoEscape();
        t[262] = r => r.Foe("走离", 600)
            .Reward(20, 20)
            .Drop("念体修复剂", 1, Com).MaybeDrop("出芽的种子", 1, Mat)
            .Lose("LoseToSF");
        t[263] = r => r.Foe("怠跃", 3000)
            .Reward(75, 35)
            .Drop("念体修复剂", 1, Com).Drop("稻草人", 2, Com)
            .Lose("LoseToSF");
        t[264] = r => r.Foe("忱尾", 3000)
            .Reward(75, 35)
            .Drop("念体修复剂", 1, Com).Drop("金坷垃", 1, Com)
            .Lose("LoseToSF");
        // Contract and harder battles come in pairs here: a fixed exp with Contract, then r.H with
        // a Prize and no Contract. The others are 298 and 299, 305 and 306, 307 and 308, 310 and
        // 311, 312 and 313, 314 and 315, and 332 and 333. In these pairs the two battles use
        // separate templates.
        t[265] = r => r.Foe("欧珀", 2500, "欧珀契约")
            .Reward(125, 125).Ai(12)
            .Drop("金坷垃", 1, Com).Drop("稻草人", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[266] = r => r.Foe("欧珀", r.H, "欧珀高难")
            .Reward(150, 150).Ai(12).Event(14)
            .Drop("金坷垃", 2, Com).Drop("稻草人", 3, Com).Prize("欧珀葡萄串")
            .Lose("LoseToBoss");
        // The number of species passed also sets the strength, so adding a name to one of these
        // lists of two or three lowers the exp of the creatures already in it.
        t[267] = r => Elite(r, "霓龙", "帝座龙");
        t[268] = r => Elite(r, "机铁龙", "幼彩");
        t[269] = r => Elite(r, "疾光", "峡龙", "崩山龙");
        t[270] = r => Elite(r, "光祖游龙", "恶瞳龙", "苍青龙");
        t[271] = r => Elite(r, "白金龙", "冻土龙", "霹雳龙", "灼日龙");
        t[272] = r => Elite(r, "巫龙", "炎脊龙", "翡翠龙", "秘灵龙");
        t[273] = r => Elite(r, "光谱龙", "雾沼龙");
        t[274] = r => Elite(r, "幽煤龙", "绛紫龙", "金蟒龙");
        t[275] = r => Elite(r, "星幕", "疗愈龙", "六翼龙", "帘龙");
        t[276] = r => Elite(r, "破晓", "猩红龙", "银铃龙");
        t[277] = r => Elite(r, "蚕蛾", "小星龙", "花间龙", "梨花");
        // Slot order does not follow the numbers in the names: the seventh hybrid comes first, and
        // the eighth starts the next tier at 285. Exp, reward exp, drop and win block change
        // together by tier, from 4000 and 100 here to 18000 and 500 in 288.
        t[278] = r => Hybrid(r, "第七混合体", 4000, 100, "幻想基因", "WinHorror");
        t[279] = r => Hybrid(r, "第一混合体", 5000, 150, "幻想基因", "WinHorror");
        t[280] = r => Hybrid(r, "第二混合体", 5000, 150, "幻想基因", "WinHorror");
        t[281] = r => Hybrid(r, "第三混合体", 5000, 150, "幻想基因", "WinHorror");
        t[282] = r => Hybrid(r, "第四混合体", 5000, 150, "幻想基因", "WinHorror");
        t[283] = r => Hybrid(r, "第五混合体", 5000, 150, "幻想基因", "WinHorror");
        t[284] = r => Hybrid(r, "第六混合体", 5000, 150, "幻想基因", "WinHorror");
        t[285] = r => Hybrid(r, "第八混合体", 15000, 300, "形上之心", "WinHorrorElite");
        t[286] = r => Hybrid(r, "第九混合体", 15000, 300, "形上之心", "WinHorrorElite");
        t[287] = r => Hybrid(r, "第十混合体", 15000, 300, "形上之心", "WinHorrorElite");
        t[288] = r => Hybrid(r, "末数混合体", 18000, 500, "世界之癌", "WinHorrorFinal");
        t[289] = r => r.Guardian("余烬", 3500)
            .Reward(300, 300).Ai(5).Event(4)
            .GuardianPrize("余烬", "永恒火种")
            .Lose("LoseToBoss").Contract();
        // Same guardian, exp and prize as 289; the separate template and the reward of 1000 in
        // place of 300 set it apart.
        t[290] = r => r.Guardian("余烬", 3500, "余烬暴走")
            .Reward(1000, 1000).Ai(5).Event(4)
            .GuardianPrize("余烬", "永恒火种")
            .Lose("LoseToBoss").Contract();
        // The tuples give exp, cash, reward exp and drop count, the weak form first and the strong
        // one second. Swapping them would still compile, since both have the same type.
        t[291] = r => Layered(r, "蛛赊", (4000, 100, 50, 1), (5000, 125, 75, 2));
        t[292] = r => Layered(r, "唬卒", (4000, 100, 50, 1), (5000, 125, 75, 2));
        t[293] = r => Layered(r, "灭碎者", (5000, 110, 60, 1), (6000, 135, 90, 2));
        t[294] = r => Layered(r, "蠕行者", (6000, 120, 60, 1), (7000, 145, 90, 2));
        // The named flag replaces the usual two material drops with a single other one, still
        // counted by the last number of the tuple.
        t[295] = r => Layered(r, "摘除者", (7000, 130, 80, 1), (8000, 155, 120, 2), unknownMessage: true);
        t[296] = r => r.Foe("木星临界体", 4000)
            .Reward(200, 150).Ai(2)
            .Drop("三棱镜", 2, Mat).Drop("回收利用", 2, Mat);
        t[297] = r => r.Foe("木星", 4000)
            .Reward(250, 150).Ai(2)
            .Drop("三棱镜", 3, Mat).Drop("回收利用", 3, Mat)
            .Contract();
        t[298] = r => r.Foe("永劫龙", 11000, "永劫龙契约")
            .Reward(500, 300).Ai(4).Event(4)
            .Drop("鱼缸", 2, Mat).Drop("过载电池", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[299] = r => r.Foe("永劫龙", r.H, "永劫龙高难")
            .Reward(600, 600).Ai(4).Event(4)
            .Drop("鱼缸", 3, Mat).Drop("过载电池", 1, Com).Drop("昏沉铁镣", 1, Com).Prize("地狱十字")
            .Lose("LoseToBoss");
        // These five reuse Mood with one fixed reward, but lose to LoseToSF and name no win block,
        // unlike the Mood battles of 196 to 204.
        t[300] = r => Mood(r, "安德斯的疲敝", 100, 300).Drop("红地毯", 1, Com).Drop("鱼缸", 2, Mat).Lose("LoseToSF");
        t[301] = r => Mood(r, "安德斯的偏执", 100, 300).Drop("小彩旗", 1, Com).Drop("鱼缸", 2, Mat).Lose("LoseToSF");
        t[302] = r => Mood(r, "安德斯的虚饰", 100, 300).Drop("旋转木马", 2, Com).Drop("鱼缸", 2, Mat).Lose("LoseToSF");
        t[303] = r => Mood(r, "安德斯的沉沦", 100, 300).Drop("翼手龙", 2, Com).Drop("鱼缸", 2, Mat).Lose("LoseToSF");
        t[304] = r => Mood(r, "安德斯的脆弱", 100, 300).Drop("千纸鹤", 1, Com).Drop("鱼缸", 2, Mat).Lose("LoseToSF");
        t[305] = r => r.Foe("疑龙", 8000, "疑龙契约")
            .Reward(400, 250).Ai(13).Event(4)
            .Drop("教辅材料", 2, Com)
            .Lose("LoseToBoss").Contract();
        t[306] = r => r.Foe("疑龙", r.H, "疑龙高难")
            .Reward(500, 500).Ai(13).Event(4)
            .Drop("教辅材料", 2, Com).Drop("骚扰电话", 2, Com).Prize("计算器")
            .Lose("LoseToBoss");
        t[307] = r => r.Foe("乌魔龙", 8000, "乌魔龙契约")
            .Reward(400, 250).Ai(7).Event(4)
            .Drop("储蓄罐", 2, Com)
            .Lose("LoseToBoss").Contract();
        t[308] = r => r.Foe("乌魔龙", r.H, "乌魔龙高难")
            .Reward(500, 500).Ai(7).Event(4)
            .Drop("储蓄罐", 2, Com).Drop("皮鞭", 2, Com).Prize("断头台")
            .Lose("LoseToBoss");
        // Same shape as 219: one Guardian call per creature, one prize for the species, and
        // KeepContract after Contract.
        t[309] = r => r.Guardian("业火龙", 8000).Guardian("业火龙", 8000).Guardian("业火龙", 8000).Guardian("业火龙", 8000)
            .Reward(500, 500).Ai(9).Event(4)
            .GuardianPrize("业火龙", "手铐")
            .Lose("LoseToBoss").Contract().KeepContract();
        t[310] = r => r.Foe("黑珍珠龙", 8000, "黑珍珠龙契约")
            .Reward(400, 250).Ai(10).Event(4)
            .Drop("大白鲨", 2, Com)
            .Lose("LoseToBoss").Contract();
        t[311] = r => r.Foes(4, "黑珍珠龙", r.H, "黑珍珠龙高难")
            .Reward(500, 500).Ai(10).Event(4)
            .Drop("大白鲨", 2, Com).Drop("创可贴", 2, Com).Prize("魔鬼鱼")
            .Lose("LoseToBoss");
        t[312] = r => r.Foe("破军", 8000, "破军契约")
            .Reward(400, 250).Ai(5).Event(4)
            .Drop("圆桌会议", 1, Com).Drop("扎胎钉", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[313] = r => r.Foes(4, "破军", r.H, "破军高难")
            .Reward(500, 500).Ai(5).Event(4)
            .Drop("圆桌会议", 2, Com).Drop("扎胎钉", 2, Com).Prize("武将头盔")
            .Lose("LoseToBoss");
        t[314] = r => r.Foe("月引龙", 8000, "月引龙契约")
            .Reward(400, 250).Ai(2).Event(4)
            .Drop("千纸鹤", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[315] = r => r.Foe("月引龙", r.H, "月引龙高难")
            .Reward(500, 500).Ai(2).Event(4)
            .Drop("千纸鹤", 1, Com).Drop("晾衣绳", 1, Com).Prize("登月舱")
            .Lose("LoseToBoss");
        t[316] = r => r.Foe("沐仇者", BattleRecord.OwnedExp)
            .Reward(300, 150)
            .Drop("锹甲", 1, Com).Drop("打火机", 1, Com)
            .Lose("LoseToSF");
        t[317] = r => r.Foe("囚灵者", BattleRecord.OwnedExp)
            .Reward(300, 150).Env(1)
            .Drop("大白鲨", 1, Com).Drop("潜水头盔", 2, Com)
            .Lose("LoseToSF");
        t[318] = r =>
        {
            // Read once, so the exp, the reward and the test below work from the same step. Step 3
            // gives 300 + 600 = 900 exp and a reward of 90 and 90.
            int step = r.Step(AuthorMission);
            r.Foe("面包咕", 100 * step + 600, "面包咕契约")
                .Reward(5 * step + 75, 5 * step + 75)
                .Drop("碱水面包", 1, Mat)
                .Lose("LoseToBoss");
            // The step alone is not enough: the mission must also be ongoing. At step 6 or 8, or
            // when the mission is not running, the battle goes ahead without the condition, and
            // Contract is called either way.
            if (step == 7 && r.MissionOngoing(AuthorMission)) r.LeadCondition(AuthorCondition);
            r.Contract();
        };
        t[319] = r => r.Foe("光谱龙", BattleRecord.OwnedExp, "光谱龙沙龙").Foe("冻土龙", BattleRecord.OwnedExp, "冻土龙沙龙")
            .Foe("六翼龙", BattleRecord.OwnedExp, "六翼龙沙龙")
            .Reward(750, 500).Env(1)
            .Drop("新建文件夹", 3, Mat)
            .Music("Battle4").NoEscape();
        t[320] = r => r.Foe("鱼目龙", 2000, "鱼目龙契约")
            .Reward(150, 100)
            .Drop("鱼雷", 5, Com)
            .Lose("LoseToBoss").Contract();
        t[321] = r => r.Foe("食蜜龙", 650)
            .Reward(45, 40)
            .Drop("狐狸尾巴", 1, Mat).Drop("出芽的种子", 1, Mat)
            .Lose("LoseToSF").Contract();
        t[322] = r => r.Foe("裳白龙", 550)
            .Reward(35, 35).Env(1)
            .Drop("新建文件夹", 1, Mat)
            .Lose("LoseToSF").Contract();
        t[323] = r => r.Foe("极乐鸟", 3750)
            .Reward(200, 80)
            .Drop("碱水面包", 1, Mat).Drop("千纸鹤", 1, Com)
            .Lose("LoseToSF").Contract();
        // The betting location builds both sides itself and applies this without a rebuild.
        t[324] = r => r.Reward(0, 0)
            .Win("LeftWin").Lose("RightWin").Escape("BetLose");
        t[325] = r => r.Foe("赤心龙", 600)
            .Reward(45, 35)
            .Drop("翼手龙", 1, Com)
            .Lose("LoseToSF").Contract();
        // The fruit is offered only while the player does not hold it, a test made when the entry
        // is evaluated. The other two drops do not depend on it.
        t[326] = r => r.Foe("食蜜龙", 600, "食蜜龙沙龙").Foe("幼彩", 600, "幼彩沙龙")
            .Reward(100, 70).Event(4)
            .DropIf(!r.Holds(StolenFruit), StolenFruit, 1, Imp).Drop("遭殃的鸡蛋", 1, Mat).Drop("出芽的种子", 1, Mat)
            .Music("Battle4").NoEscape();
        // Shares its species with 328, but this form has its own template and music and never
        // calls Contract.
        t[327] = r => r.Foe("黄粱龙", 3500, "黄粱龙幽灵")
            .Reward(200, 150).Ai(21)
            .Drop("除颤仪", 1, Com)
            .Music("Battle2");
        t[328] = r => r.Foe("黄粱龙", 4500, "黄粱龙契约")
            .Reward(250, 175).Ai(21)
            .Drop("除颤仪", 2, Com)
            .Contract();
        t[329] = r => r.Foe("残秽", 2500, "白给")
            .Reward(20, 5)
            .Drop("念体削弱剂", 5, Com).Drop("思维破坏剂", 2, Com)
            .Lose("LoseToSF");
        t[330] = r => r.Foe("岩络龙", 2200)
            .Reward(175, 90)
            .Drop("竹林", 1, Com).Drop("骚扰电话", 1, Com)
            .Lose("LoseToSF").Contract();
        t[331] = r => r.Foe("木髓龙", 1100)
            .Reward(75, 50)
            .Drop("太阳纹章", 1, Mat).Drop("飞翔之梦", 1, Mat)
            .Lose("LoseToSF").Contract();
        t[332] = r => r.Foe("缀空", 3000, "缀空契约")
            .Reward(220, 125).Ai(12).Event(4)
            .Drop("储蓄罐", 1, Com).Drop("骚扰电话", 1, Com)
            .Lose("LoseToBoss").Contract();
        t[333] = r => r.Foe("缀空", r.H, "缀空高难")
            .Reward(220, 220).Ai(12).Event(4)
            .Drop("滤魂网", 1, Com).Drop("储蓄罐", 1, Com).Drop("骚扰电话", 1, Com).Prize("星星帽")
            .Lose("LoseToBoss");
        t[334] = r => r.Foe("双烽龙", 2500, "双烽龙沙龙").Foe("木髓龙", 2500, "木髓龙沙龙")
            .Foe("食蜜龙", 2500, "食蜜龙沙龙").Foe("岩络龙", 2500, "岩络龙沙龙")
            .Reward(500, 150)
            .Drop("霸王合同", 1, Com).Drop("晾衣绳", 1, Com)
            .Win("WinBlock").Music("Battle4").NoEscape();
        t[335] = r => r.Foe("走离", 3800)
            .Reward(55, 35)
            .Drop("稻草人", 1, Com).Drop("大白鲨", 1, Com)
            .Lose("LoseToSF");
        t[336] = r => r.Foe("盘结者", 4500)
            .Reward(100, 50)
            .Drop("金坷垃", 1, Com).Drop("创可贴", 1, Com)
            .Lose("LoseToSF");
        t[337] = r =>
        {
            r.Music("Battle4");
            // BuildMirror adds creatures straight to the shared enemy team, so without this test a
            // later call that only reapplies the record would add the copies again.
            if (r.Rebuild) BuildMirror(r.ID);
            // Outside the test on purpose of the flow above: the reward, prize and lose block are
            // set on each call, whether or not the team is rebuilt.
            r.Reward(250, 50).Prize(MirrorPrize).Lose("LoseToBoss");
        };
        t[338] = r => r.Foe("蔓生龙", 1500)
            .Reward(60, 50)
            .Drop("千纸鹤", 1, Com).Drop("锹甲", 1, Com)
            .Lose("LoseToSF").Contract();
        t[339] = r => r.Foe("影灯龙", 1400)
            .Reward(55, 50)
            .Drop("火箭升空", 2, Com).Drop("念体修复剂", 1, Com)
            .Lose("LoseToSF").Contract();
        t[340] = r => r.Foe("午夜龙", 1200)
            .Reward(55, 45)
            .Drop("鱼雷", 2, Com).Drop("潜水头盔", 1, Com)
            .Lose("LoseToSF").Contract();
        t[341] = r => r.Guardian("汉华", 4500).Guardian("汉华", 4500).Guardian("汉华", 4500).Guardian("汉华", 4500)
            .Reward(400, 400).Ai(7).Event(14)
            .GuardianPrize("汉华", "宇宙魔方")
            .Lose("LoseToBoss").Contract().KeepContract();
        t[342] = r => r.Foe("踏云兽", 6000)
            .Reward(125, 100).Env(1)
            .Drop("鱼缸", 2, Mat)
            .Lose("LoseToSF").Contract();
        t[343] = r => r.Foe("引擎龙", 2800)
            .Reward(90, 75)
            .Drop("特斯拉线圈", 2, Com).Drop("机械臂", 1, Mat)
            .Lose("LoseToSF").Contract();
        // Only foes and music are set; the entry calls neither Reward nor Drop and names no story
        // block.
        t[344] = r => r.Foe("猩红龙", 300, "猩红龙火头").Foe("金蟒龙", 300, "金蟒龙火头").Foe("双烽龙", 300, "双烽龙火头")
            .Music("Battle4");
    }

    /// <summary>
    /// These must equal the indexes of the betting and mirror entries in the table above, which are
    /// literals and do not follow a change made here.
    /// </summary>
    public const int BettingBattle = 324, MirrorBattle = 337;
    /// <summary>
    /// Passed unchanged for both sides of the betting battle, so neither side is drawn from a
    /// different base than the other.
    /// </summary>
    public const int BettingBase = 99999;

    /// <summary>
    /// The spectator betting battle as its location builds it: both sides drawn from the salon, the borrowed team
    /// first, then the record applied without a rebuild (the ID is stored directly so nothing is rebuilt).
    /// </summary>
    public static void SetUpBettingBattle(int dragonCount)
    {
        // Both lists are static and may still hold creatures from an earlier battle; the loop only
        // adds, so without clearing them old and new creatures would mix.
        team.Clear();
        Player.TempTeam.Clear();
        // Each pass makes one call for either side, so a count of 3 means three draws per side.
        // With 0 or a negative count the loop is skipped and both teams stay empty.
        for (int i = 0; i < dragonCount; i++)
        {
            AddRandomSalonEnemyToPlayerTempTeam(BettingBase);
            AddRandomSalonEnemy(BettingBase);
        }
        Enemy.battleID = BettingBattle;
        // The teams must be filled before this call, because the entry for this battle names no
        // foe and contributes only the reward and the win, lose and escape blocks.
        Generate(BettingBattle, false);
        // Assigned last, so this track stands when the method returns, whatever Generate did with
        // the field; the entry itself calls no Music.
        Player.BattleBGMSpecial = "Battle9";
    }

    /// <summary>The elite salon: fewer creatures, each stronger; the templates are the species' elite ones.</summary>
    private static BattleRecord Elite(BattleRecord r, params string[] species)
    {
        // With r.S at 2, two creatures get 4200 each, three get 2800 and four get 1400. The total
        // for two or three is therefore the same, 8400, while four come to 5600. The last arm also
        // catches any other count, so a single species would get the lowest figure.
        int exp = species.Length switch { 2 => 600 * r.S + 3000, 3 => 400 * r.S + 2000, _ => 200 * r.S + 1000 };
        // The template name is assembled from the species, so each name passed in needs a template
        // with this suffix.
        foreach (var s in species) r.Foe(s, exp, s + "精英");
        // The payout depends on r.S and not on the number of foes: at 2 it is 2200 cash and 200
        // exp for groups of any size.
        return r.Reward(100 * r.S + 2000, 200).Ai(28)
            .SalonDrops(5, secretNote8_10: true).InstantDrops(3).EliteDrops(3);
    }

    /// <summary>
    /// Takes two exp figures: the first is the foe's own, the second goes into the reward. The cash
    /// is fixed at 666, and NoDoubling applies to the whole family, so callers only choose the
    /// figures, the drop and the win block.
    /// </summary>
    private static BattleRecord Hybrid(BattleRecord r, string species, int exp, int rewardExp, string drop, string win) =>
        r.Foe(species, exp)
            .Reward(666, rewardExp).Event(4)
            .Drop(drop, 1, Mat)
            .Win(win).Lose("LoseToBoss").NoDoubling();

    /// <summary>
    /// The layered maze: the hard switch picks the strong or the weak form when the team is built, and only that
    /// call pays; the result screen's call sets the lose block alone.
    /// </summary>
    private static BattleRecord Layered(BattleRecord r, string species, (int exp, int cash, int reward, int num) weak,
        (int exp, int cash, int reward, int num) strong, bool unknownMessage = false)
    {
        if (r.Rebuild)
        {
            // The switch is consulted only during a rebuild, so flipping it once the team stands
            // changes neither the foe nor its payout until the next one.
            bool hard = r.VarOn(LayeredHardVariable);
            var form = hard ? strong : weak;
            // For 291 with r.F at 3, the weak form gets 1200 + 4000 = 5200 exp and the strong one
            // 1500 + 5000 = 6500. The template suffix follows the same flag, so each species used
            // here needs both a strong and a weak template.
            r.Foe(species, (hard ? 500 : 400) * r.F + form.exp, species + (hard ? "强" : "弱"))
                .Reward(form.cash, form.reward);
            // The count comes from the chosen form, and in the usual case it applies to both
            // materials, so a strong win pays two of each.
            if (unknownMessage) r.Drop("不明讯息", form.num, Mat);
            else r.Drop("三棱镜", form.num, Mat).Drop("回收利用", form.num, Mat);
            // This amount depends on the switch alone and not on the tuples, so it is the same for
            // each species in the maze.
            r.Drop("潜意识", hard ? 10 : 5, Imp);
        }
        // Kept outside the test because a call without a rebuild still needs the lose block.
        return r.Lose("LoseToSF");
    }

    /// <summary>A copy of each creature of the team in use, in order, with its own slots holding the same skills.</summary>
    private static void BuildMirror(int battle)
    {
        // ToList takes a snapshot, so a change to the player's list during the loop cannot break
        // the enumeration.
        foreach (var original in Player.Team.Dragons.ToList())
        {
            // When AddCreature returns null, that creature is skipped and the loop goes on, so the
            // mirror team can be shorter than the player's. Name and exp come from the original,
            // the template does not.
            if (AddCreature(team, battle, original.name, original.exp, MirrorTemplate) is not { } copy) continue;
            // Set after creation, so it replaces whatever ID AddCreature assigned.
            copy.ID = MirrorMark;
            // Builds a new array, so exchanging a skill in a copy's slot leaves the player's slots
            // alone. Empty slots stay null to keep positions: skill, empty, skill gives the same
            // three places in the copy.
            copy.SkillsNow = original.SkillsNow
                .Select(s => s is null ? null : ItemSystemUtility.GetItemCopy<ItemSkill>(s.itemName, ItemType.Skill))
                .ToArray();
        }
    }
}
