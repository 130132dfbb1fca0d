/*
 * Checks the record number constants against the shipped content, so that a constant cannot point
 * at a missing or different record. Each constant class is paired with an item type, and each
 * constant's name must equal the NameOf form of its record's English name.
 */
using System.Reflection;
using System.Text;
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Content;

public class RecordIDTests
{
    // A name is the record's English name with its words capitalised and joined, letters and digits only.
    private static string NameOf(string english)
    {
        var b = new StringBuilder();
        // Splitting at an apostrophe makes a new word, so "Dragon's Eye" gives "DragonSEye".
        // Separators at either end give empty pieces, which the length test skips before word[0]
        // is read.
        foreach (var word in System.Text.RegularExpressions.Regex.Split(english, "[^A-Za-z0-9]+"))
            if (word.Length > 0) b.Append(char.ToUpperInvariant(word[0])).Append(word.AsSpan(1));
        return b.ToString();
    }

    [Fact]
    public void Every_record_number_constant_names_the_shipped_record_of_that_number()
    {
        var root = ResourceStore.FindAssetsRoot();
        var lists = ContentLoader.Load(Path.Combine(root!, "content")).Lists!;
        var classes = new (Type type, ItemType records)[]
        {
            (typeof(SkillIDs), ItemType.Skill), (typeof(StateIDs), ItemType.State), (typeof(TalentIDs), ItemType.Talent),
            (typeof(TrinketIDs), ItemType.Trinket), (typeof(SupportIDs), ItemType.Support), (typeof(SpeciesIDs), ItemType.Dragon),
            (typeof(ConditionIDs), ItemType.Condition),
        };
        // Mismatches are collected rather than asserted one by one, so a single run lists them
        // all.
        var wrong = new List<string>();
        foreach (var (type, records) in classes)
        {
            // ToDictionary throws on a repeated key, so two records of one type sharing an ID also
            // fail here.
            var byID = lists.RecordsOf(records).Cast<ItemBase>().ToDictionary(r => r.ID);
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
            {
                int id = (int)f.GetRawConstantValue()!;
                if (!byID.TryGetValue(id, out var r)) wrong.Add($"{type.Name}.{f.Name} = {id}: no such {records}");
                else if (NameOf(r.itemNameEn) != f.Name) wrong.Add($"{type.Name}.{f.Name} = {id}: that {records} is \"{r.itemName}\" ({r.itemNameEn})");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
