/*
 * Holds RecordReader to the results of the JSON serializer, with null as its sign for giving up.
 * The shipped lists and registry must be read without giving up and must match the serializer's
 * result once both are written back as JSON. Small hand-written files cover the inputs it has to
 * decline and the looser syntax it has to accept. One more test compares the checked-in typed
 * source with what RecordReaderSource generates from the record types.
 */
using System.Text;
using System.Text.Json;
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Content;

/// <summary>The content reader that runs without the serializer reads what the serializer reads, or gives up.</summary>
public class RecordReaderTests
{
    /// <summary>
    /// JsonDocument throws on comments and trailing commas by default, so the serializer's side
    /// needs these options to parse the same files.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static string ContentDir => Path.Combine(ResourceStore.FindAssetsRoot()!, "content");

    [Fact]
    public void Every_shipped_list_reads_as_the_serializer_reads_it()
    {
        foreach (var type in VIDItemListsV32.ListedTypes)
        {
            var bytes = File.ReadAllBytes(Path.Combine(ContentDir, ContentLoader.FileName(type)));
            var recordType = ContentJson.RecordType(type);
            var fast = RecordReader.TryReadArray(bytes, recordType);
            // Giving up is a failure here, although it is a valid answer elsewhere: a shipped file
            // must stay within what the typed reader handles.
            Assert.True(fast is not null, $"{type}: the reader gave up on the shipped file");
            using var doc = JsonDocument.Parse(bytes, DocumentOptions);
            var slow = doc.RootElement.EnumerateArray().Select(e => (ItemBase)e.Deserialize(ContentJson.InfoOf(recordType))!).ToList();
            // Both results go through the same writer, so a difference in any value it writes
            // shows up as a difference in text.
            Assert.Equal(ContentJson.WriteList(type, slow), ContentJson.WriteList(type, fast!.Cast<ItemBase>()));
            // The same kinds of values too: a read-only list is filled as the serializer fills it.
            for (int i = 0; i < slow.Count; i++)
                foreach (var field in recordType.GetFields())
                    Assert.Equal(field.GetValue(slow[i])?.GetType(), field.GetValue(fast[i])?.GetType());
        }
    }

    /// <summary>
    /// Adding, removing or retyping a public field that is read changes the generated text, so this
    /// fails until the file is written again. The comparison is exact, down to spaces and line
    /// endings.
    /// </summary>
    [Fact]
    public void The_typed_reader_is_the_one_the_record_types_give()
    {
        // Its source sits beside the rest of the reader, in the game's sources next to the assets folder.
        var path = Path.Combine(Path.GetDirectoryName(ResourceStore.FindAssetsRoot()!)!, "src", "Wyrmling.Game", "content", "database", RecordReaderSource.FileName);
        var written = RecordReaderSource.Generate(RecordReaderSource.ArrayRoots(), RecordReaderSource.ObjectRoots());
        // Writing comes before the check, so a run with the variable set updates the file and then
        // passes against it.
        if (Environment.GetEnvironmentVariable("WYRMLING_WRITE_READERS") == "1") File.WriteAllText(path, written);
        Assert.True(File.Exists(path) && File.ReadAllText(path) == written,
            $"{RecordReaderSource.FileName} is not what the record types give: run this test with WYRMLING_WRITE_READERS=1 and commit the file");
    }

    [Fact]
    public void The_shipped_registry_reads_as_the_serializer_reads_it()
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentDir, ContentLoader.RegistryFile));
        // A null from the reader stays null through the cast, so the next assertion reports giving
        // up.
        var fast = RecordReader.TryReadObject(bytes, typeof(ContentRegistry)) as ContentRegistry;
        Assert.NotNull(fast);
        using var doc = JsonDocument.Parse(bytes, DocumentOptions);
        var slow = doc.RootElement.Deserialize(ContentJson.InfoOf<ContentRegistry>())!;
        Assert.Equal(ContentJson.WriteRegistry(slow), ContentJson.WriteRegistry(fast!));
    }

    // Each a file of one mission record that the serializer refuses or might read otherwise.
    public static TheoryData<string, string> GivesUp() => new()
    {
        { "unknown field", """[{"itemName":"a","colour":1}]""" },
        { "field the files never hold", """[{"itemName":"a","state":2}]""" },
        { "duplicate key", """[{"itemName":"a","itemName":"b"}]""" },
        { "null text", """[{"itemName":null}]""" },
        { "null in a list", """[{"steps":[null]}]""" },
        { "number for text", """[{"itemName":5}]""" },
        { "text for a number", """[{"minLevel":"5"}]""" },
        { "fraction for a whole number", """[{"minLevel":1.5}]""" },
        { "number past the range", """[{"minLevel":3000000000}]""" },
        { "text for a flag", """[{"isHard":"true"}]""" },
        { "empty asset path", """[{"itemIcon":""}]""" },
        { "null record", """[null]""" },
        { "not an array", """{"itemName":"a"}""" },
        { "broken JSON", """[{"itemName":"a" """ },
        { "content after the array", """[] []""" },
    };

    /// <summary>
    /// Each file must give null, not a partly filled list. For example, 3000000000 is above the int
    /// limit of 2147483647, so the whole-number read fails. A second itemName is declined because
    /// the generated code marks each field it has seen, where the serializer by default would keep
    /// the last value.
    /// </summary>
    [Theory]
    [MemberData(nameof(GivesUp))]
    public void It_gives_up_where_the_serializer_would_refuse_or_might_differ(string fault, string json)
    {
        Assert.True(RecordReader.TryReadArray(Encoding.UTF8.GetBytes(json), typeof(ItemMission)) is null, fault);
    }

    [Fact]
    public void Comments_trailing_commas_escapes_and_nullable_fields_read_as_the_serializer_reads_them()
    {
        const string json = """
            [
              // a note
              {"itemName":"\u7422\u70e8","itemIcon":null,"minLevel":-3,"isHard":true,
               "steps":[{"tag":"契约","paramGoal":2,},],},
            ]
            """;
        var fast = RecordReader.TryReadArray(Encoding.UTF8.GetBytes(json), typeof(ItemMission));
        Assert.NotNull(fast);
        using var doc = JsonDocument.Parse(json, DocumentOptions);
        var slow = doc.RootElement.EnumerateArray().Select(e => (ItemBase)e.Deserialize(ContentJson.InfoOf<ItemMission>())!).ToList();
        Assert.Equal(ContentJson.WriteList(ItemType.Mission, slow), ContentJson.WriteList(ItemType.Mission, fast!.Cast<ItemBase>()));
        var mission = (ItemMission)fast![0];
        // Checks the decoded text directly, since the comparison above would also pass if both
        // sides were wrong in the same way.
        Assert.Equal("琢烨", mission.itemName);
        Assert.Equal("", mission.steps[0].target); // the step's own default, as its constructor sets it
    }
}
