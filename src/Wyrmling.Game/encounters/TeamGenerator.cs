namespace EnemyTeamGenerator;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// Turns a battle ID into the enemy side of that battle. Holds the opening battles (0 to 5) until the full
/// table of battle definitions replaces it; callers go through <see cref="Generate"/> only.
/// </summary>
public static class TeamGenerator
{
    public const int LastBattleID = 344;
    public const int SalonCap = 30;
    public const int CompeteCap = 60;
    public const string AmethystTrinket = "紫罗兰钻";

    private const int Com = (int)ItemType.Common, Mat = (int)ItemType.Material, Imp = (int)ItemType.Important;

    /// <summary>The enemy holder's team, filled and emptied in place.</summary>
    private static DragonTeam team => Enemy.team;

    public static void Generate(int id, bool refreshTeam)
    {
        if (refreshTeam) team.Clear();

        Player.canEscape = true;
        Player.EnemyIDString = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Enemy.battleEnvironmentID = 0;
        Enemy.aiID = 0;
        Enemy.eventID = 0;
        Enemy.canContract = false;
        Enemy.DropCash = 0;
        Enemy.dropExp = 0;
        Enemy.ClearDropItem();
        Enemy.winBlock = "";
        Enemy.loseBlock = "";
        Enemy.escapeBlock = "";
        Enemy.banRecover = false;

        if (Player.SalonDifficulty > SalonCap) Player.SalonDifficulty = SalonCap;
        if (Player.CompeteDifficulty > CompeteCap) Player.CompeteDifficulty = CompeteCap;

        // A definition may keep contracting for a team of two or more, or ban the drop doubling; none of these does.
        bool keepContract = false, noDoubling = false;
        if (id is >= 0 and <= LastBattleID) Apply(id, refreshTeam);
        PostPass(keepContract, noDoubling);
    }

    private static void Apply(int id, bool rebuild)
    {
        switch (id)
        {
            case 0:
                Build(rebuild, ("破晓", 1500, "测试"));
                Rewards(0, 0);
                if (team.Dragons.Count > 0) Player.AddContractedDragon(team.Dragons[0]);
                break;
            case 1:
                Build(rebuild, ("机铁龙", 100, "机铁龙教学"));
                Rewards(15, 50);
                Indices(ai: 1, ev: 1, env: 1);
                Enemy.AddDropItem("液化意志", 1, Com);
                Player.BattleBGMSpecial = "Battle2";
                Player.canEscape = false;
                break;
            case 2:
                Wild(rebuild, "穷尽", 800, 15, 15, "萤石项链");
                break;
            case 3:
                Wild(rebuild, "蛰伏", 900, 20, 20, "五彩弹珠");
                break;
            case 4:
                Build(rebuild, ("黑月龙", 600, "黑月龙契约"));
                Rewards(1500, 50);
                Indices(ai: 0, ev: 7, env: 0);
                Enemy.AddDropItem("念体修复剂", 1, Com);
                Enemy.winBlock = "WinButNotContract";
                Enemy.loseBlock = "LoseToBoss";
                Enemy.canContract = true;
                break;
            case 5:
                Wild(rebuild, "昏乱", 600, 15, 15, "遭殃的鸡蛋");
                break;
        }
    }

    // A lone wild creature named like its template: a repair drop, a material on a coin flip, the shadow-loss block.
    private static void Wild(bool rebuild, string species, int exp, int cash, int rewardExp, string flipMaterial)
    {
        Build(rebuild, (species, exp, species));
        Rewards(cash, rewardExp);
        Enemy.AddDropItem("念体修复剂", 1, Com);
        if (CoinFlip()) Enemy.AddDropItem(flipMaterial, 1, Mat);
        Enemy.loseBlock = "LoseToSF";
    }

    private static void Build(bool rebuild, params (string species, int exp, string template)[] creatures)
    {
        if (!rebuild) return;
        foreach (var (species, exp, template) in creatures)
            if (Wyrmling.Create(species, exp, template) is { } w) team.AddDragon(w);
    }

    private static void Rewards(int cash, int exp)
    {
        Enemy.DropCash = cash;
        Enemy.dropExp = exp;
    }

    private static void Indices(int ai, int ev, int env)
    {
        Enemy.aiID = ai;
        Enemy.eventID = ev;
        Enemy.battleEnvironmentID = env;
    }

    private static bool CoinFlip() => Runtime.Current.Simulation.Range(0, 2) == 1;

    /// <summary>The rules every battle ends with: contract flag first, then the rewards.</summary>
    private static void PostPass(bool keepContract, bool noDoubling)
    {
        // Without a lead (no battle of that ID) the contract rules have nothing to judge.
        if (team.Dragons.Count > 0)
        {
            var lead = team.Dragons[0];
            if (lead.ID == -1 && !Player.HaveTrinket(lead.purifyTrinket)) Enemy.canContract = true;
            if (team.Dragons.Count >= 2 && !keepContract) Enemy.canContract = false;
            if (Player.HaveTempTeam) Enemy.canContract = false;
            if (lead.ID >= 1 && Player.HaveDragon(lead.name)) Enemy.canContract = false;
        }
        if (Player.HaveSupport(14)) Enemy.DropCash = (int)(Enemy.DropCash * 1.1f);
        foreach (var d in Player.Team.Dragons)
            if (d.HaveTrinket(AmethystTrinket)) Enemy.DropCash += 300;
        if (Player.HaveSupport(30) && !noDoubling)
            foreach (var drop in Enemy.dropItem)
                if (drop.itemType != Imp && Runtime.Current.Simulation.Value <= 0.25f) drop.Number *= 2;
        if (Player.HellMode && !noDoubling)
            foreach (var drop in Enemy.dropItem)
                if (drop.itemType != Imp) drop.Number *= 2;
    }
}
