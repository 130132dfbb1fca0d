/*
 * Sets up the shared world for the trading menu tests: item database entries, a sound player and a
 * device that records the clips played. The constructor adds entries to the lists of StateFixture,
 * and tests then refer to them by the name constants. Tests move time with Step or RunFor, find
 * live rows with Tagged and count sounds with Heard. Dispose resets the static trader and player
 * values that tests change, then releases the fixture.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus.Trading;

/// <summary>
/// The small content of <see cref="StateFixture"/> with priced goods, persona cards with recipes, capsule toys and
/// the bargaining support; a scene with the sound-effect player, and the sounds it plays.
/// </summary>
public sealed class TradingRig : IDisposable
{
    public const string Candy = "三三糖", Stone = "百元石", FreeLeaf = "零元纸", Signpost = "路牌", Tonic = "十元药";
    public const string Iron = "铁片", Copper = "铜片", Glass = "琉璃", Star = "星砂";
    public const string Fox = "狐面", Knight = "骑士", Plain = "白板", Bulwark = "壁垒";
    public const string Duplicate = "重复的扭蛋";

    public StateFixture Fx { get; } = new();
    private readonly Exploration.NarrativeRun.ListeningDevice device = new();

    /// <summary>Nine toys, the last one rare, and a tenth that no machine offers.</summary>
    public static readonly string[] Toys = { "招财猫", "不倒翁", "小黄鸭", "陀螺", "纸飞机", "风车", "铁皮青蛙", "万花筒", "星盘", "泡泡枪" };

    public TradingRig()
    {
        var l = Fx.Lists;
        // Prices are chosen for the tests: 33 and 100 leave fractions under a discount or a
        // division by three, and the leaf's 0 marks it as unsellable.
        Fx.Add(l.autoCommon, ItemType.Common, new ItemCommon { price = 33 }, Candy, "Candy");
        Fx.Add(l.autoMaterial, ItemType.Material, new ItemMaterial { price = 100 }, Stone, "Stone");
        Fx.Add(l.autoCommon, ItemType.Common, new ItemCommon { price = 0 }, FreeLeaf, "Leaf");
        Fx.Add(l.autoImportant, ItemType.Important, new ItemImportant { price = 50 }, Signpost, "Signpost");
        Fx.Add(l.autoCommon, ItemType.Common, new ItemCommon { price = 10 }, Tonic, "Tonic");
        Fx.Add(l.autoMaterial, ItemType.Material, new ItemMaterial { price = 5 }, Glass, "Glass");
        Fx.Add(l.autoMaterial, ItemType.Material, new ItemMaterial { price = 5, isLimited = true }, Star, "Star sand");
        // The price of 80 shows that cards are kept off the sell list by type, not for lack of a
        // price.
        Fx.Add(l.autoStereotype, ItemType.Stereotype, new ItemStereotype
        {
            price = 80, statsChangeRate = new[] { 1.2f, 1f, 1f, 1f, 1f, 1f },
            materials = new[] { Iron, Copper, Glass }, materialNums = new[] { 1, 3, 4 },
        }, Fox, "Fox mask");
        // Neutral rates leave the flat 5 on stat 2 as the only change, so filters must look at
        // both arrays.
        Fx.Add(l.autoStereotype, ItemType.Stereotype, new ItemStereotype
        {
            statsChangeRate = new[] { 1f, 1f, 1f, 1f, 1f, 1f }, statsChangeNum = new[] { 0, 0, 5, 0, 0, 0 },
            materials = new[] { Iron, Copper, Star }, materialNums = new[] { 1, 3, 4 },
        }, Knight, "Knight");
        Fx.Add(l.autoStereotype, ItemType.Stereotype, new ItemStereotype { materials = new[] { Iron }, materialNums = new[] { 3 } }, Plain, "Blank");
        Fx.Add(l.autoStereotype, ItemType.Stereotype, new ItemStereotype
        {
            statsChangeRate = new[] { 1f, 1f, 0.8f, 1f, 1f, 1f }, materials = new[] { Copper }, materialNums = new[] { 2 },
        }, Bulwark, "Bulwark");
        Fx.Add(l.autoImportant, ItemType.Important, new ItemImportant(), Duplicate, "Duplicate capsule");
        for (int i = 0; i < Toys.Length; i++)
            Fx.Add(l.autoImportant, ItemType.Important, new ItemImportant
            {
                isGashapon = true, isRareGasha = i == 8, permanentStats = i == 8 ? new[] { 0, 3, 0, 0, 5, 0 } : new[] { 0, 0, 0, 0, 0, 0 },
            }, Toys[i], "Toy " + i);
        while (l.autoSupport.Count < SupportIDs.YangBinBargainer - 1) Fx.Add(l.autoSupport, ItemType.Support, new ItemSupport(), "支援" + l.autoSupport.Count);
        Fx.Add(l.autoSupport, ItemType.Support, new ItemSupport { characterName = "杨斌" }, "杨斌·砍价高手", "Bargainer");
        // Both languages get the same description, so the texts the tests expect don't depend on
        // the language setting.
        foreach (var (tag, en, desc) in new[] { ("价格", "Price", "价格"), ("持有", "Owned", "持有"), ("当前持有", "Owned now", "当前持有："), ("空", "Empty", "空"),
                     ("无能力变化", "No change", "装备后能力不变。"), ("体力", "MHP", ""), ("实攻", "ATK", ""), ("实防", "DEF", ""), ("幻攻", "PAT", ""),
                     ("幻防", "PDF", ""), ("敏捷", "AGI", "") })
            Fx.Add(l.autoPhrase, ItemType.Phrase, new ItemPhrase { itemDescription = desc, itemDescriptionEn = desc }, tag, en);
        Fx.Host.Runtime.Audio.Device = device;
        SEPlayer.CreateInScene();
        // Cleared last, so that tests reading Log.Entries don't see messages from the setup.
        Log.Clear();
    }

    public void Dispose()
    {
        // These values are static and outlive the rig. Left as they are, a discount or extra cost
        // from one test would change prices and recipes in the next.
        NPCInformation.NPC.GoodList.Clear();
        NPCInformation.NPC.StereotypeList.Clear();
        NPCInformation.NPC.discount = 1f;
        Player.BuyPriceRate = 1f;
        Player.AdditionalMaterialCost = 0;
        Fx.Dispose();
    }

    /// <summary>Lets 杨斌 travel with the party and lend the bargaining support.</summary>
    public static void GiveBargainer()
    {
        Player.AddCharacter("杨斌");
        Player.SetCharacterSituationTogether("杨斌");
        Player.SetSupport("杨斌·砍价高手");
    }

    /// <summary>
    /// Compares only the end of the clip name, so a folder in front doesn't matter. The count runs
    /// from the last ClearHeard.
    /// </summary>
    public int Heard(string clip) => device.Heard.Count(c => c.EndsWith(clip, StringComparison.Ordinal));

    public void ClearHeard() => device.Heard.Clear();

    public void Step(int frames = 1) => Fx.Host.Step(frames);

    public void RunFor(float seconds) => Fx.Host.RunFor(seconds);

    /// <summary>The live objects of a tag (rows destroyed this frame are gone after a step).</summary>
    public List<T> Tagged<T>(string tag) where T : Component =>
        GameObject.FindGameObjectsWithTag(tag).Where(g => !g.IsDestroyed).Select(g => g.GetComponent<T>()!).ToList();
}
