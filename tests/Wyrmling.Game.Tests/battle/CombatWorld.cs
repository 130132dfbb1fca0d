namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.Fixtures;

/// <summary>
/// A headless runtime with the combat content, a fresh game state and enemy holder, and two teams in battle.
/// Creatures are base 100 in every stat; their battle stats are set directly where a test needs exact numbers.
/// </summary>
public sealed class CombatWorld : IDisposable
{
    public const string Species = "测试龙", Rival = "对手龙";
    public const int Level50Exp = 2667;

    public HeadlessHost Host { get; }
    public ContentFixture Content { get; }

    public CombatWorld(ulong seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        Content = CombatContent.Build();
        var f = Content;
        var skills = new string[10];
        for (int i = 0; i < 10; i++)
        {
            int n = i;
            skills[i] = f.Put<ItemSkill>(ItemType.Skill, 101 + i, "测试技" + (i + 1), s =>
            {
                s.category = n % 3 + 1;
                s.type = n % 4;
                s.power = 60 + 10 * n;
                s.cost = n % 3 == 2 ? 10 : 5;
            }).itemName;
        }
        f.Put<ItemCondition>(ItemType.Condition, 26, "少换无伤");
        ItemDragon Dragon(int id, string name) => f.Put<ItemDragon>(ItemType.Dragon, id, name, d =>
        {
            d.mhpBase = d.atkBase = d.defBase = d.patBase = d.pdfBase = d.agiBase = 100;
            d.talent = "平凡";
            d.contractCondition = "少换无伤";
            d.skillsToLearn = skills;
        });
        Dragon(20, Species);
        Dragon(21, Rival);
        f.Add<ItemCharacter>(ItemType.Character, "支援者", c =>
        {
            var five = new[] { "", "", "", "", "" };
            c.supportNames = five;
            c.wordStrings = five;
            c.wordStringsEn = five;
        });
        foreach (var support in f.Lists.RecordsOf(ItemType.Support).Cast<ItemSupport>()) support.characterName = "支援者";
        var normal = (ItemTemplate)f.Lists.RecordsOf(ItemType.Template).First(t => t.itemName == Wyrmling.DefaultTemplate);
        normal.mhpRate = normal.atkRate = normal.defRate = normal.patRate = normal.pdfRate = normal.agiRate = 1f;
        f.Install();
        Reset();
        Player.isInBattle = true;
        Log.Clear();
    }

    public static void Reset()
    {
        global::Wyrmling.Game.Tests.Content.CreatureWorld.ResetState();
        Player.trinkets = new List<ItemTrinket>();
        Player.ClearConditionLog();
        Player.tulpaCash = 0;
        Player.StoryProgress = 0;
        Enemy.skillTimes = 0;
    }

    /// <summary>A creature of a fixture species at that experience.</summary>
    public static Wyrmling Make(string species = Species, int exp = Level50Exp) =>
        Wyrmling.Create(species, exp, Wyrmling.DefaultTemplate) ?? throw new InvalidOperationException("fixture species missing");

    /// <summary>Fills the player's team (first active) with fresh creatures of the test species.</summary>
    public static List<Wyrmling> PlayerTeam(int count)
    {
        for (int i = 0; i < count; i++) Player.team.AddDragon(Make());
        return Player.team.Dragons;
    }

    /// <summary>Fills the enemy's team (first active) with fresh creatures of the rival species.</summary>
    public static List<Wyrmling> EnemyTeam(int count)
    {
        for (int i = 0; i < count; i++) Enemy.team.AddDragon(Make(Rival));
        return Enemy.team.Dragons;
    }

    /// <summary>
    /// Gives the creature these battle stats (MHP, ATK, DEF, PAT, PDF, AGI) through its base stats, so that they
    /// hold when the stats are computed again, and sets its HP (full by default). MHP comes out at the nearest
    /// value at or above the one asked (not every value is reachable).
    /// </summary>
    public static void SetStats(Wyrmling d, int mhp, int atk, int def, int pat, int pdf, int agi, int? hp = null)
    {
        int[] targets = { mhp, atk, def, pat, pdf, agi };
        for (int i = 0; i < Wyrmling.StatCount; i++)
        {
            int lo = 1, hi = 40000;
            while (lo < hi)
            {
                int mid = (lo + hi) / 2;
                d.statsBase[i] = mid;
                d.CalculateStats();
                if (d.stats[i] >= targets[i]) hi = mid; else lo = mid + 1;
            }
            d.statsBase[i] = lo;
            d.CalculateStats();
            if (i != Wyrmling.MhpIndex && d.stats[i] != targets[i]) throw new InvalidOperationException($"stat {i} cannot be {targets[i]} at level {d.level}");
        }
        d.CalculateStatsBattle();
        d.hp = hp ?? d.Mhp_;
    }

    public static ItemTalent TalentCopy(string name) =>
        ItemSystemUtility.GetItemCopy<ItemTalent>(name, ItemType.Talent) ?? throw new InvalidOperationException(name);

    public static ItemTalent TalentCopy(int id) => TalentCopy(ItemSystemUtility.vidLists!.RecordsOf(ItemType.Talent)[id - 1].itemName);

    public static ItemTrinket TrinketCopy(string name) =>
        ItemSystemUtility.GetItemCopy<ItemTrinket>(name, ItemType.Trinket) ?? throw new InvalidOperationException(name);

    public static ItemTrinket TrinketCopy(int id) => TrinketCopy(ItemSystemUtility.vidLists!.RecordsOf(ItemType.Trinket)[id - 1].itemName);

    public static void GiveTalent(Wyrmling d, string name) => d.talent = TalentCopy(name);

    /// <summary>Puts a companion in the party with the support of that ID.</summary>
    public void GiveSupport(int supportID)
    {
        var support = (ItemSupport)Content.Lists.RecordsOf(ItemType.Support)[supportID - 1];
        var companion = ItemSystemUtility.GetItemCopy<ItemCharacter>("支援者", ItemType.Character)!;
        companion.SetSituation(ItemCharacter.InParty, false);
        Player.characters.Add(companion);
        Player.support = ItemSystemUtility.GetItemCopy<ItemSupport>(support.itemName, ItemType.Support);
    }

    public static ItemSkill Skill(int id, int category, int power, int type = 0) =>
        new() { ID = id, itemName = "技" + id, category = category, power = power, type = type, itemType = ItemType.Skill };

    public void Dispose()
    {
        Reset();
        ItemSystemUtility.Unload();
        Host.Dispose();
    }
}
