namespace Wyrmling.Game.Tests.Skills;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;

/// <summary>
/// A headless host with the shipped content and the cast runner's fixture battle, where a test sets the scene up
/// as it needs and casts one skill, then reads the sequence's record and the creatures.
/// </summary>
public sealed class ShippedCastScope : IDisposable
{
    public HeadlessHost Host { get; }

    public ShippedCastScope(ulong seed = 1, float frameDelta = 1f / 60f)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, ThrowOnException = false, FrameDelta = frameDelta });
        Reset();
        ItemSystemUtility.LoadItemDatabase();
        Assert.NotNull(ItemSystemUtility.vidLists);
        Log.Clear();
    }

    private static void Reset()
    {
        ItemSystemUtility.Unload();
        Player.ResetForNewGame(cash: 0, storyProgress: 20);
        Player.viewObject = null;
        Player.BanSkillAnim = false;
        Player.battleSpeed = 1f;
        Enemy.team = new DragonTeam(false);
        Enemy.ForceSetIDDontRefresh(0);
    }

    /// <summary>The fixture battle with the skill in slot 0 of every creature, run until it is normal.</summary>
    public BattleManagerModel Start(int skillID, Action? before = null)
    {
        var model = SkillCastRunner.StartFixture(Host, SkillName(skillID), before);
        Assert.NotNull(model);
        return model!;
    }

    public static string SkillName(int id) =>
        ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemBase>().First(r => r.ID == id).itemName;

    /// <summary>Casts slot 0 from that side and runs until the sequence is gone and the battle is normal or decided.</summary>
    public SkillSequence Cast(BattleManagerModel model, bool fromPlayer = true, float maxSeconds = 60f)
    {
        if (fromPlayer) model.PlayerCastSkill(0); else model.EnemyCastSkill(0);
        var s = model.Sequence;
        Assert.NotNull(s);
        Assert.True(Host.RunUntil(() => s!.IsDestroyed && (model.IsNormal || model.IsFrozen), (int)(maxSeconds * 60)), "the cast never ended");
        return s!;
    }

    public static string Record(SkillSequence s) => string.Join(" ", s.Calls);

    public void Dispose()
    {
        Reset();
        Player.isInBattle = false;
        Host.Dispose();
    }
}
