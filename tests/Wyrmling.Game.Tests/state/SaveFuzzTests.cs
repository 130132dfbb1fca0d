/*
 * Each test makes one valid input, derives many broken ones from it with a seeded random stream,
 * feeds them to Player and compares the game and the files before and after. An input may be
 * refused, and must then leave the game as it was, or accepted, and must then give a state that
 * can be saved again. Slot 1 holds the valid save, slot 5 the mutated one, slot 6 the save made
 * after loading, and slot 7 receives imports. The random stream runs on from case to case, so a
 * failing case is repeated by running its test from the start with the same seed.
 */
using System.Text;
using System.Text.Json.Nodes;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

/// <summary>
/// Thousands of mutated saves, options files and export strings through the real readers and the load path: nothing
/// escapes as an exception, nothing outside the storage folder changes, and a refused input changes nothing.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    /// <summary>
    /// Failure messages quote the seed and mostly the case number. Adding, removing or reordering a
    /// random draw changes the later cases of a test, even with the same seed.
    /// </summary>
    private const ulong Seed = 20261228;
    private readonly StateFixture fx = new();
    private readonly RandomStream random = new(Seed);
    /// <summary>
    /// Lies beside the storage folder, under the same parent. The storage path ends with a
    /// separator, and GetDirectoryName would only strip that, so without TrimEnd this folder would
    /// end up inside the storage folder.
    /// </summary>
    private readonly string outside;

    public SaveFuzzTests()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        // A neighbour of the storage folder, which no input may reach.
        outside = Path.Combine(Path.GetDirectoryName(Player.STORAGE_DIRECTORY.TrimEnd(Path.DirectorySeparatorChar))!, "neighbour");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "untouched");
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Fills the save with creatures, items, variables, missions and stations, so that mutations
    /// find nested lists and objects and not just top-level numbers.
    /// </summary>
    private void PlayALittle()
    {
        Player.TransformTo(Player.PrologueLocation, false, 1, true, true);
        Player.TulpaCash = 1234;
        Player.battleSpeed = 1.5f;
        Player.CountDown = 42.5f;
        Player.Team.AddDragon(StateFixture.Creature(1));
        Player.Team.AddDragon(StateFixture.Creature(2, 30000));
        Player.boxDragons.Add(StateFixture.Creature(3, 5000));
        Player.GainItem("伤药", 5, ItemType.Common, false);
        Player.GainTrinket("凤凰羽毛", true);
        Player.SetVariable("没有记录的变量", 7);
        Player.AddMission("主线任务", true);
        Player.AddCharacter("魏央");
        Player.UnlockedStationIDs.AddRange(new[] { 12, 3 });
    }

    /// <summary>
    /// Each entry must be valid JSON, since it is parsed before being put into the tree: the damage
    /// is in type, size or meaning, not in syntax. The entry "null" parses to a C# null, which the
    /// tree stores as a JSON null.
    /// </summary>
    private static readonly string[] HostileValues =
    {
        "1e40", "-1e40", "0", "-1", "2147483648", "-2147483649", "99999999999999999999", "null", "\"\"", "true", "[]", "{}",
        "[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]", "\"../../outside\"", "\"\\u0000\"", "0.5", "1.0000001", "\"序幕\"", "[1,2,3,4,5,6,7,8,9,10,11]",
    };

    /// <summary>
    /// Range must exclude its upper bound, as its results are used as list indexes; 0 to 3
    /// therefore choose among the four kinds of damage. The first two give well-formed JSON with
    /// wrong content, the last two usually broken syntax. The input has to be valid JSON with an
    /// object at its root.
    /// </summary>
    private string Mutate(string text)
    {
        switch (random.Range(0, 4))
        {
            case 0: // a hostile value for a random field, however deep
            {
                var root = JsonNode.Parse(text)!;
                for (int n = random.Range(1, 4); n > 0; n--) ReplaceSomewhere(root);
                return root.ToJsonString();
            }
            // Drops one to five fields of the root object. A picked key also leaves the list, so
            // no field is chosen twice.
            case 1: // fields dropped
            {
                var root = JsonNode.Parse(text)!.AsObject();
                var keys = root.Select(p => p.Key).ToList();
                for (int n = random.Range(1, 6); n > 0 && keys.Count > 0; n--)
                {
                    var key = random.Pick(keys);
                    keys.Remove(key);
                    root.Remove(key);
                }
                return root.ToJsonString();
            }
            case 2: // bytes flipped, dropped or repeated
            {
                var bytes = Encoding.UTF8.GetBytes(text).ToList();
                for (int n = random.Range(1, 8); n > 0 && bytes.Count > 2; n--)
                {
                    int at = random.Range(0, bytes.Count);
                    switch (random.Range(0, 3))
                    {
                        case 0: bytes[at] = (byte)random.Range(0, 256); break;
                        // The length is cut to what is left after the position; otherwise
                        // RemoveRange would throw near the end.
                        case 1: bytes.RemoveRange(at, Math.Min(random.Range(1, 40), bytes.Count - at)); break;
                        // ToList copies the bytes first, because the list would otherwise be read
                        // while it is being inserted into.
                        default: bytes.InsertRange(at, bytes.Skip(at).Take(random.Range(1, 40)).ToList()); break;
                    }
                }
                // Byte sequences that are not UTF-8 become replacement characters here, so the
                // file written later is valid UTF-8 with odd characters in it.
                return Encoding.UTF8.GetString(bytes.ToArray());
            }
            default: // cut short
                return text[..random.Range(0, text.Length)];
        }
    }

    /// <summary>
    /// Walks down from the root, picking a random child at each level. On reaching a plain value or
    /// null it replaces that in its parent and returns. The walk also stops early, with a chance of
    /// one in three per level, at an empty node, or after six levels; then a random field of the
    /// current object is replaced, possibly a whole subtree. Stopping at an array changes nothing.
    /// </summary>
    private void ReplaceSomewhere(JsonNode root)
    {
        var node = root;
        for (int depth = 0; depth < 6; depth++)
        {
            List<JsonNode?> children = node switch
            {
                JsonObject o => o.Select(p => p.Value).ToList(),
                JsonArray a => a.ToList(),
                _ => new(),
            };
            if (children.Count == 0 || random.Range(0, 3) == 0) break;
            var next = random.Pick(children);
            if (next is null || next is JsonValue)
            {
                // Parsed anew each time, because a JsonNode can belong to only one parent.
                var value = JsonNode.Parse(random.Pick(HostileValues));
                switch (node)
                {
                    // The field is found by reference, so equal values elsewhere are not mistaken
                    // for it. If null was picked, the first null field is the one replaced.
                    case JsonObject o: o[o.First(p => ReferenceEquals(p.Value, next)).Key] = value; break;
                    case JsonArray a: a[a.IndexOf(next)] = value; break;
                }
                return;
            }
            node = next;
        }
        if (node is JsonObject obj && obj.Count > 0) obj[random.Pick(obj.Select(p => p.Key).ToList())] = JsonNode.Parse(random.Pick(HostileValues));
    }

    /// <summary>
    /// Reads the whole parent folder, which holds both the storage folder and its neighbour, so one
    /// comparison covers both.
    /// </summary>
    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(Path.GetDirectoryName(outside)!, "*", SearchOption.AllDirectories)
            .ToDictionary(f => f, File.ReadAllBytes, StringComparer.Ordinal);

    /// <summary>
    /// Describes the game as the text a save would hold, without writing a file, plus location and
    /// scene. Comparing works only while an unchanged game gives the same text twice; a saved field
    /// that varies by itself, such as a clock reading, would break it.
    /// </summary>
    private static string GameSnapshot()
    {
        var record = new PlayerSave();
        record.GenerateSaveContents();
        return Player.SerializeSave(record) + "|" + Player.location?.itemName + "|" + Player.SceneIndex;
    }

    /// <summary>
    /// The text check catches an overwritten or deleted file, the count an added one.
    /// </summary>
    private void AssertOutsideUntouched(string what)
    {
        Assert.True(File.ReadAllText(Path.Combine(outside, "keep.txt")) == "untouched", $"seed {Seed}: {what} changed a file outside the storage folder");
        Assert.True(Directory.GetFiles(outside).Length == 1, $"seed {Seed}: {what} wrote outside the storage folder");
    }

    [Fact]
    public void Mutated_saves_never_escape_and_a_refused_one_changes_nothing()
    {
        PlayALittle();
        Player.SaveAllContents(1);
        var valid = File.ReadAllText(Player.FullRPGSaveFilePath(1));
        // Accepted saves stay loaded, so later cases start from whatever state the earlier ones
        // left. That is why the snapshot is taken afresh in each round.
        for (int i = 0; i < 1500; i++)
        {
            string text = Mutate(valid);
            var slot = Player.FullRPGSaveFilePath(5);
            File.WriteAllText(slot, text);
            var game = GameSnapshot();
            // Taken after the slot is written, so it holds the mutated bytes that a file moved
            // aside is compared with below.
            var files = Files();
            bool loaded;
            try { loaded = Player.LoadAllContents(5); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"seed {Seed}, case {i}: {e}\n{text}"); }
            AssertOutsideUntouched($"case {i}");
            if (!loaded)
            {
                Assert.True(game == GameSnapshot(), $"seed {Seed}, case {i}: a refused save changed the game\n{text}");
                // Only the slot itself may have been moved aside, with its text kept.
                var now = Files();
                foreach (var (path, bytes) in files)
                    if (path != slot) Assert.True(now.TryGetValue(path, out var same) && same.SequenceEqual(bytes), $"seed {Seed}, case {i}: {path} changed");
                // A refused slot may stay where it is. If it is gone, a file named after it must
                // hold exactly the same bytes.
                if (!File.Exists(slot)) Assert.Contains(now, f => f.Key.StartsWith(slot + ".unreadable", StringComparison.Ordinal) && f.Value.SequenceEqual(files[slot]));
                // Removed so that the files set aside do not pile up over 1500 cases, each of
                // which reads the whole folder twice or more.
                foreach (var kept in Directory.GetFiles(Player.STORAGE_DIRECTORY, "*.unreadable*")) File.Delete(kept);
                continue;
            }
            // Cleared first, because a failed save is recognised by its log message and an old
            // entry would count against this case.
            Log.Clear();
            Player.SaveAllContents(6);
            Assert.True(!Log.Entries.Any(e => e.Message == "存档失败"), $"seed {Seed}, case {i}: a loaded save could not be saved again\n{text}");
            Assert.True(Player.SaveData(6) is not null, $"seed {Seed}, case {i}: the save written after loading does not read back");
        }
    }

    /// <summary>
    /// LoadOptionContents returns nothing, so there is no refused branch: after each case the
    /// options must save and lie within their ranges. A NaN fails these checks too, as it is
    /// neither finite nor within 0 to 1.
    /// </summary>
    [Fact]
    public void Mutated_options_files_never_escape_and_always_save_again()
    {
        Player.SaveOptionContents();
        var valid = File.ReadAllText(Player.FullOptionSaveFilePath());
        for (int i = 0; i < 1000; i++)
        {
            string text = Mutate(valid);
            File.WriteAllText(Player.FullOptionSaveFilePath(), text);
            try { Player.LoadOptionContents(); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"seed {Seed}, case {i}: {e}\n{text}"); }
            AssertOutsideUntouched($"options case {i}");
            Log.Clear();
            Player.SaveOptionContents();
            Assert.True(!Log.Entries.Any(e => e.Message.StartsWith("选项保存失败", StringComparison.Ordinal)), $"seed {Seed}, case {i}: options could not be saved again\n{text}");
            Assert.True(float.IsFinite(Player.AutoWait) && Player.AutoWait >= 0 && Player.BgmVolume is >= 0 and <= 1, $"seed {Seed}, case {i}\n{text}");
        }
    }

    /// <summary>
    /// Odd cases carry a damaged save in a properly encoded string, so they get past the decoder
    /// and test the check on the content; even cases mostly test the decoder itself.
    /// </summary>
    [Fact]
    public void Mutated_export_strings_write_nothing_unless_they_are_saves()
    {
        PlayALittle();
        Player.SaveAllContents(1);
        var valid = File.ReadAllText(Player.FullRPGSaveFilePath(1));
        var export = Player.SaveDataString(1);
        for (int i = 0; i < 1000; i++)
        {
            // Half the cases mutate the string itself, half a save that is then exported properly.
            string pasted = i % 2 == 0 ? MutateExport(export) : SaveExportCodec.Compress(Mutate(valid));
            var files = Files();
            bool written;
            try { written = Player.InheritSaveFile(7, pasted); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"seed {Seed}, case {i}: {e}\n{pasted}"); }
            AssertOutsideUntouched($"export case {i}");
            if (!written)
            {
                // A refusal has to leave a message for the player in SaveProblem.
                Assert.True(Player.SaveProblem.Length > 0, $"seed {Seed}, case {i}: refused without a word");
                var now = Files();
                // Stricter than for loading: a refused import may not even move a file aside, so
                // both the number of files and their bytes must match.
                Assert.True(files.Count == now.Count && files.All(f => now[f.Key].SequenceEqual(f.Value)), $"seed {Seed}, case {i}: a refused import changed a file");
            }
        }
    }

    /// <summary>
    /// Makes one to five changes, each replacing a character with a printable ASCII one or removing
    /// it. At least one character remains, so the empty string is not tested here.
    /// </summary>
    private string MutateExport(string export)
    {
        var chars = export.ToCharArray().ToList();
        for (int n = random.Range(1, 6); n > 0 && chars.Count > 1; n--)
        {
            int at = random.Range(0, chars.Count);
            if (random.Range(0, 2) == 0) chars[at] = (char)random.Range(32, 127);
            else chars.RemoveAt(at);
        }
        return new string(chars.ToArray());
    }
}
