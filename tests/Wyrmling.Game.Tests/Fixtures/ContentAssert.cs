using ItemSystem;
using ItemSystem.Database;

namespace Wyrmling.Game.Tests.Fixtures;

public static class ContentAssert
{
    /// <summary>Both databases hold the same records, field by field, in the same order.</summary>
    public static void SameRecords(VIDItemListsV32 expected, VIDItemListsV32 actual)
    {
        foreach (var type in VIDItemListsV32.ListedTypes)
            Assert.Equal(ContentJson.WriteList(type, expected.RecordsOf(type)), ContentJson.WriteList(type, actual.RecordsOf(type)));
    }
}
