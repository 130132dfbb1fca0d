namespace EnemyTeamGenerator;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;

/// <summary>
/// One application of a battle definition: the definition calls these in the order of its row (creatures,
/// rewards, indices, drops, blocks, other effects). Creatures are built only when the team is rebuilt; every
/// other effect happens on both calls.
/// </summary>
public sealed partial class BattleRecord
{
    public const int OwnedExp = 99999;

    internal bool keepContract;
    internal bool noDoubling;

    internal BattleRecord(int id, bool rebuild)
    {
        ID = id;
        Rebuild = rebuild;
    }

    public int ID { get; }

    /// <summary>The team is being rebuilt (the [rebuild] effects and the creatures happen only then).</summary>
    public bool Rebuild { get; }

    // Letters of the formulas and the conditions ----------------------------------------------------------------

    public int H => Player.HighestExpInTeam;
    public int F => Player.InfiniteFloor;
    public int C => Player.CompeteDifficulty;
    public int S => Player.SalonDifficulty;
    public int StoryProgress => Player.StoryProgress;
    public int Step(string mission) => Player.StepIndexNowOfMission(mission);
    public int Var(string variable) => Player.IntVariable(variable);
    public bool VarOn(string variable) => Player.VariableIs(variable, true);
    public bool VarIs(string variable, int num) => Player.VariableIs(variable, num);
    public bool Owns(string species) => Player.HaveDragon(species);
    public bool Holds(string item) => Player.ItemNumOf(item) > 0;
    public bool MissionOngoing(string mission) => Player.IsMissionOngoing(mission);

    /// <summary>A fresh coin flip: a or b.</summary>
    public int Flip(int a, int b) => TeamGenerator.CoinFlip() ? b : a;

    /// <summary>A fresh coin flip: a or b.</summary>
    public string Flip(string a, string b) => TeamGenerator.CoinFlip() ? b : a;

    // Enemies ---------------------------------------------------------------------------------------------------

    /// <summary>One creature; the template defaults to the species' own name.</summary>
    public BattleRecord Foe(string species, int exp, string? template = null)
    {
        if (Rebuild) TeamGenerator.AddCreature(Enemy.team, ID, species, exp, template ?? species);
        return this;
    }

    public BattleRecord Foes(int count, string species, int exp, string? template = null)
    {
        for (int i = 0; i < count; i++) Foe(species, exp, template);
        return this;
    }

    /// <summary>One of two species by a coin flip, drawn only when the team is built.</summary>
    public BattleRecord FoeEither(string first, string second, int exp) => Rebuild ? Foe(Flip(first, second), exp) : this;

    /// <summary>A creature built with 99999 experience once the player owns its species.</summary>
    public BattleRecord Guardian(string species, int exp, string? template = null) =>
        Foe(species, Owns(species) ? OwnedExp : exp, template);

    /// <summary>Sparring template: the species followed by "切磋菜鸟" while C &lt;= 4, else by "切磋".</summary>
    public string Sparring(string species) => species + (C <= 4 ? "切磋菜鸟" : "切磋");

    public BattleRecord Salon(int count, int expBase)
    {
        if (Rebuild)
            for (int i = 0; i < count; i++) TeamGenerator.AddRandomSalonEnemy(expBase);
        return this;
    }

    // Rewards and indices ---------------------------------------------------------------------------------------

    public BattleRecord Cash(int cash)
    {
        Enemy.DropCash = cash;
        return this;
    }

    public BattleRecord Exp(int exp)
    {
        Enemy.dropExp = exp;
        return this;
    }

    public BattleRecord Reward(int cash, int exp) => Cash(cash).Exp(exp);

    public BattleRecord Ai(int ai)
    {
        Enemy.aiID = ai;
        return this;
    }

    public BattleRecord Event(int ev)
    {
        Enemy.eventID = ev;
        return this;
    }

    public BattleRecord Env(int env)
    {
        Enemy.battleEnvironmentID = env;
        return this;
    }

    // Drops -------------------------------------------------------------------------------------------------------

    public BattleRecord Drop(string name, int num, int type)
    {
        Enemy.AddDropItem(name, num, type);
        return this;
    }

    /// <summary>A drop added on a coin flip only (the row's ?).</summary>
    public BattleRecord MaybeDrop(string name, int num, int type) => TeamGenerator.CoinFlip() ? Drop(name, num, type) : this;

    /// <summary>One of two drops by a coin flip (the row's |).</summary>
    public BattleRecord EitherDrop((string name, int num, int type) first, (string name, int num, int type) second)
    {
        var d = TeamGenerator.CoinFlip() ? second : first;
        return Drop(d.name, d.num, d.type);
    }

    public BattleRecord DropIf(bool condition, string name, int num, int type) => condition ? Drop(name, num, type) : this;

    /// <summary>Five times the money set so far when the item is held already, else the item itself.</summary>
    public BattleRecord Prize(string item)
    {
        if (Holds(item)) Enemy.DropCash *= 5;
        else Drop(item, 1, TeamGenerator.Imp);
        return this;
    }

    /// <summary>The prize of an owned guardian: only when the team is rebuilt and the player owns the species.</summary>
    public BattleRecord GuardianPrize(string species, string item) => Rebuild && Owns(species) ? Prize(item) : this;

    public BattleRecord SalonDrops(int count, bool secretNote8_10 = false)
    {
        TeamGenerator.AddRandomSalonDrop(count, secretNote8_10);
        return this;
    }

    public BattleRecord EliteDrops(int count)
    {
        TeamGenerator.AddRandomSalonDropElite(count);
        return this;
    }

    public BattleRecord InstantDrops(int count)
    {
        TeamGenerator.AddRandomInstantDrop(count);
        return this;
    }

    // Blocks ------------------------------------------------------------------------------------------------------

    public BattleRecord Win(string block)
    {
        Enemy.winBlock = block;
        return this;
    }

    public BattleRecord Lose(string block)
    {
        Enemy.loseBlock = block;
        return this;
    }

    public BattleRecord Escape(string block)
    {
        Enemy.escapeBlock = block;
        return this;
    }

    // Other effects -------------------------------------------------------------------------------------------

    public BattleRecord Contract()
    {
        Enemy.canContract = true;
        return this;
    }

    public BattleRecord NoEscape()
    {
        Player.canEscape = false;
        return this;
    }

    public BattleRecord Music(string clip)
    {
        Player.BattleBGMSpecial = clip;
        return this;
    }

    public BattleRecord NoRecover()
    {
        Enemy.banRecover = true;
        return this;
    }

    /// <summary>Every enemy creature at half its HP (integer division), kept creatures included.</summary>
    public BattleRecord TeamHpHalf()
    {
        foreach (var d in Enemy.team.Dragons) d.Hp /= 2;
        return this;
    }

    public BattleRecord TeamHpOne()
    {
        foreach (var d in Enemy.team.Dragons) d.Hp = 1;
        return this;
    }

    public BattleRecord Set(string variable, int num)
    {
        Player.SetVariable(variable, num);
        return this;
    }

    public BattleRecord SetOn(string variable)
    {
        Player.SetVariable(variable, true);
        return this;
    }

    /// <summary>The player gets a copy of the lead, on every call.</summary>
    public BattleRecord GrantLead()
    {
        if (Lead is { } lead) Player.AddContractedDragon(lead);
        return this;
    }

    public BattleRecord BossRates(float mhp, float atk, float def, float pat, float pdf, float agi)
    {
        if (Lead is { } lead)
        {
            lead.statsBossRate = new[] { mhp, atk, def, pat, pdf, agi };
            lead.CalculateStatsBattle();
        }
        return this;
    }

    public BattleRecord LeadCondition(string condition)
    {
        if (Lead is { } lead && ItemSystemUtility.GetItemCopy<ItemCondition>(condition, ItemType.Condition) is { } c)
            lead.contractCondition = c;
        return this;
    }

    public BattleRecord KeepContract()
    {
        keepContract = true;
        return this;
    }

    public BattleRecord NoDoubling()
    {
        noDoubling = true;
        return this;
    }

    private static Wyrmling? Lead => Enemy.team.Dragons.Count > 0 ? Enemy.team.Dragons[0] : null;
}
