using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Dragon = PlayerInformation.Wyrmling;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Skills;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Battle;

/// <summary>
/// A headless engine with a small battle content: the player's species "琢烨", the wild species of battle 2
/// ("穷尽"), a physical and a phantom skill, the numbered skills and states the gates and upkeep test, and the
/// locations a battle may leave to. Game-state fields that battles touch start over.
/// </summary>
public sealed class BattleScope : ContentScope
{
    public const string PlayerSpecies = "琢烨", WildSpecies = "穷尽", Tackle = "撞击", Wave = "念波";
    public const int WildBattle = 2;

    public BattleScope(ulong seed = 1, Action<ContentFixture>? extra = null) : base(Content(extra), seed)
    {
        Player.ResetForNewGame(cash: 0, storyProgress: 20);
        Player.viewObject = null;
        Player.BuildMode = false;
        Player.BanSkillAnim = false;
        Enemy.team = new DragonTeam(false);
        Runtime.Current.Time.TimeScale = 1f;
        GameScenes.RegisterAll(Host.Runtime);
        Host.Runtime.Scenes.Register(BattleScene.Name, BattleScene.BuildWithRecordingView);
        foreach (int id in PlainSkillIDs) SkillSequence.RegisterScript(SkillSequence.SkillScriptName(id), PlainHitScript.Play);
    }

    public static readonly int[] FixtureSkillIDs = { 1, 2, 4, 31, 110, 500, 501, 529 };

    // 500 and 501 are left to the tests that give them scripts of their own.
    private static readonly int[] PlainSkillIDs = { 1, 2, 4, 31, 110, 529 };

    public static ContentFixture Content(Action<ContentFixture>? extra)
    {
        var f = ContentFixture.Standard();
        f.Put<ItemSkill>(ItemType.Skill, 1, Tackle, s => { s.category = 1; s.power = 40; s.cost = 10; });
        f.Put<ItemSkill>(ItemType.Skill, 2, Wave, s => { s.category = 2; s.power = 50; s.cost = 15; s.type = 1; });
        foreach (int id in FixtureSkillIDs.Where(id => id is not (1 or 2 or 4)))
            f.Put<ItemSkill>(ItemType.Skill, id, "Skill" + id, s => { s.category = 1; s.power = 40; s.cost = 10; });
        f.Put<ItemSkill>(ItemType.Skill, 4, "休整", s => { s.category = 3; s.cost = 5; });
        string[] Learns(params string[] first) => first.Concat(Enumerable.Repeat("", 10 - first.Length)).ToArray();
        void Species(ItemDragon d, params string[] skills)
        {
            d.mhpBase = d.atkBase = d.defBase = d.patBase = d.pdfBase = d.agiBase = 100;
            d.skillsToLearn = Learns(skills);
        }
        f.Put<ItemDragon>(ItemType.Dragon, 1, PlayerSpecies, d => Species(d, Tackle, Wave));
        f.Put<ItemDragon>(ItemType.Dragon, 2, WildSpecies, d => Species(d, Tackle));
        f.Add<ItemTemplate>(ItemType.Template, WildSpecies, t =>
        {
            t.mhpRate = t.atkRate = t.defRate = t.patRate = t.pdfRate = t.agiRate = 1f;
            t.skillSet = new[] { Tackle, Wave, "无", "无" };
        });
        f.Put<ItemState>(ItemType.State, 18, "灼伤", s => s.category = 1);
        f.Put<ItemState>(ItemType.State, 21, "再生", s => s.category = 3);
        f.Put<ItemState>(ItemType.State, 38, "Fixture38", s => s.category = 3);
        f.Put<ItemState>(ItemType.State, 41, "重灼", s => s.category = 1);
        f.Put<ItemState>(ItemType.State, 121, "技力扩容", s => s.category = 3);
        f.Put<ItemState>(ItemType.State, 162, "执念", s => s.category = 1);
        f.Add<ItemState>(ItemType.State, "PlainA", s => s.category = 3);
        f.Add<ItemState>(ItemType.State, "PlainC", s => s.category = 3);
        foreach (var name in new[] { BattleManagerModel.DuskState, BattleManagerModel.RebirthState, BattleManagerModel.DefibrillatorState, "雷霆一闪", SkillSequence.FreeCastState, SkillSequence.ChargeState, SkillSequence.PigeonState })
            f.Add<ItemState>(ItemType.State, name, s => s.category = 3);
        f.Add<ItemCondition>(ItemType.Condition, "只需击败");
        f.Add<ItemTalent>(ItemType.Talent, BattleManagerModel.RebuildTalent);
        f.Add<ItemTalent>(ItemType.Talent, BattleManagerModel.StartTalent);
        f.Put<ItemSupport>(ItemType.Support, 12, "吕清成的支援", s => s.characterName = "吕清成");
        f.Add<ItemCharacter>(ItemType.Character, "吕清成");
        extra?.Invoke(f);
        return f;
    }

    /// <summary>A copy of the record with that per-type ID.</summary>
    public static T Record<T>(ItemType type, int id) where T : ItemBase, new() =>
        ItemSystemUtility.GetItemCopy<T>(ContentFixture.FixtureItemID(type, id), type)!;

    public static Dragon NewCreature(string species, int exp) => Dragon.Create(species, exp, Dragon.DefaultTemplate)!;

    /// <summary>Sets the two sides of <see cref="WildBattle"/> and loads the battle scene.</summary>
    public BattleManagerModel StartBattle(int playerExp = 1500, bool autoControl = false, bool quietEnemy = true)
    {
        Player.team.AddDragon(NewCreature(PlayerSpecies, playerExp));
        Player.IsAutoControlBattle = autoControl;
        Enemy.BattleID = WildBattle;
        Host.Runtime.Scenes.LoadScene(BattleScene.Name);
        // The switch happens at the end of one frame, the first frame of the scene in the next.
        Host.Step(2);
        if (quietEnemy) Quiet();
        return Model;
    }

    /// <summary>A quiet battle of the two fixture sides, run until it is normal.</summary>
    public BattleManagerModel StartNormalBattle()
    {
        var model = StartBattle();
        RunUntilNormal();
        return model;
    }

    /// <summary>Removes the decision rules, so only the test acts.</summary>
    public void Quiet()
    {
        foreach (var ai in GameObject.FindObjectsOfType<DefaultAI>()) GameObject.Destroy(ai.GameObject);
        foreach (var ai in GameObject.FindObjectsOfType<DefaultAIPlayerAutoControl>()) GameObject.Destroy(ai.GameObject);
        Host.Step();
    }

    public BattleManagerModel Model => GameObject.Find(BattleManagerModel.ObjectName)!.GetComponent<BattleManagerModel>()!;
    public RecordingBattleView View => GameObject.Find(Player.BattleViewObject)!.GetComponent<RecordingBattleView>()!;

    public void RunUntilNormal() => Assert.True(Host.RunUntil(() => Model.IsNormal, 2000), "the battle never became normal");

    public override void Dispose()
    {
        Player.isInBattle = false;
        Player.viewObject = null;
        Player.IsAutoControlBattle = false;
        Enemy.team = new DragonTeam(false);
        foreach (int id in PlainSkillIDs) SkillScripts.Register(id);
        base.Dispose();
    }
}
