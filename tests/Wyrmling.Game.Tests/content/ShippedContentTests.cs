/*
 * Runs the content loader and ContentCheck twice: once on the shipped files, which must give no
 * faults, and once on small lists built with known mistakes, which must give exactly the expected
 * messages. The second test guards the first, since a check that reports nothing would always
 * pass.
 */
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Content;

/// <summary>The content shipped in assets/content: it loads, and it holds everything the code relies on.</summary>
public class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_loads_and_passes_the_content_check()
    {
        var root = ResourceStore.FindAssetsRoot();
        Assert.NotNull(root);
        var result = ContentLoader.Load(Path.Combine(root!, "content"));
        var faults = result.Faults.ToList();
        // Lists can be null after a failed load, in which case only the loader's own faults are
        // reported.
        if (result.Lists is not null) faults.AddRange(ContentCheck.Run(result.Lists));
        Assert.True(faults.Count == 0, $"{faults.Count} content faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_check_reports_counts_required_records_names_and_subtypes()
    {
        var lists = new VIDItemListsV32();
        void Add<T>(List<T> list, ItemType type, string name, Action<T>? setup = null) where T : ItemBase, new()
        {
            // IDs count from 1 within a list, and itemID adds 1000 times the type number.
            var r = new T { itemName = name, itemType = type, ID = list.Count + 1, itemID = list.Count + 1 + 1000 * (int)type };
            setup?.Invoke(r);
            list.Add(r);
        }
        Add(lists.autoSkill, ItemType.Skill, "撞击");
        Add(lists.autoSkill, ItemType.Skill, "撞击");
        Add(lists.autoTemplate, ItemType.Template, "精英");
        Add(lists.autoTemplate, ItemType.Template, "普通");
        Add(lists.autoDragon, ItemType.Dragon, "琢烨", d => d.talent = "无名天赋");
        lists.subtypes.Add(new ItemSubtypeV25("空", ItemType.Skill));
        var stray = new ItemSubtypeV25("错", ItemType.Skill);
        // Points at a template from within a skill subtype, so the type part of the itemID is
        // wrong.
        stray.itemIDs.Add(1 + 1000 * (int)ItemType.Template);
        lists.subtypes.Add(stray);

        var faults = ContentCheck.Run(lists, new[] { ItemType.Skill },
            new[] { (ItemType.Template, "普通", 1), (ItemType.Phrase, "秒", 0) });
        // The exact total rules out extra faults besides the seven checked below.
        Assert.Equal(7, faults.Count);
        Assert.Contains("Skill.json: holds 2 records; the shipped list holds 538", faults);
        Assert.Contains("Template.json: \"普通\" has ID 2; the rules test it as ID 1", faults);
        Assert.Contains("Phrase.json: no record \"秒\"; code asks for it by name", faults);
        Assert.Contains("Skill.json: record 2 \"撞击\" repeats a name; lookups by name never reach it", faults);
        Assert.Contains("Dragon.json: record 1 \"琢烨\": talent names \"无名天赋\", which is no Talent record", faults);
        Assert.Contains("Registry.json: subtype \"空\" lists no item IDs", faults);
        Assert.Contains(faults, f => f.StartsWith("Registry.json: subtype \"错\" lists itemID", StringComparison.Ordinal));
    }
}
