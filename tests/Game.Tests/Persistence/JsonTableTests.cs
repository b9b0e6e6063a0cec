/*
 * Covers JsonTable as the shared JSON reader and writer: how it derives a storage name from its
 * type argument, what it returns and logs for bad text, and how stable its output is. It also
 * covers the two ways to reach a built-in table, through JsonTable_DataPath and through a
 * TablePurchaseItems holder. Failures are expected as a null or false result plus a log line, not
 * as an exception, so Debug.Capture is opened before the calls whose lines are checked.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown.Tests.Persistence;

public class JsonTableTests
{
    /// <summary>
    /// The non-zero default of n lets a test tell a member missing from the text, which stays 7,
    /// from one reset to 0.
    /// </summary>
    public sealed class Record
    {
        public int n = 7;
        public string? s;
    }

    [Fact]
    public void StorageNameIsTheClassTheElementOrTheValue()
    {
        Assert.Equal("SaveUserData", JsonTable<SaveUserData>.FileNameToClass);
        Assert.Equal("Record", JsonTable<List<Record>>.FileNameToClass);
        Assert.Equal("TablePurchaseItems", JsonTable<Dictionary<string, TablePurchaseItems>>.FileNameToClass);

        using var log = Debug.Capture();
        // An unsupported generic type still yields a name, the raw runtime one with its arity
        // suffix, so the error line is the only sign of misuse.
        Assert.Equal("HashSet`1", JsonTable<HashSet<int>>.FileNameToClass);
        Assert.True(log.Contains(LogLevel.Error, "Not Support Generic Type"));
    }

    /// <summary>
    /// Null and empty text are caught before parsing and get their own message; cut-off JSON, a
    /// wrong member type and a wrong root type all end in the parse failure message.
    /// </summary>
    [Theory]
    [InlineData(null, "is null text")]
    [InlineData("", "is null text")]
    [InlineData("{\"n\":", "Failed LoadDatText ")]
    [InlineData("{\"n\":\"seven\"}", "Failed LoadDatText ")]
    [InlineData("[1]", "Failed LoadDatText ")]
    public void UnreadableTextGivesNoRecordAndAnErrorLine(string? text, string errorStart)
    {
        using var log = Debug.Capture();

        Assert.Null(JsonTable<Record>.LoadDataText(text));

        Assert.Contains(log.Texts(LogLevel.Error), line => line.StartsWith(errorStart, StringComparison.Ordinal));
    }

    [Fact]
    public void TextDoesNotDependOnWhatWasWrittenBefore()
    {
        var large = new Record { s = new string('x', 300_000) };
        var small = new Record { n = -1 };

        var first = JsonTable<Record>.SerializeJsonToString(small);
        // The large write sits between two small ones, so text left over from it would show up in
        // the second small result.
        JsonTable<Record>.SerializeJsonToString(large);

        Assert.Equal("{\"n\":-1,\"s\":null}", first);
        Assert.Equal(first, JsonTable<Record>.SerializeJsonToString(small));
        // The text around the x characters is 14 long: 12 up to and including the opening quote of
        // s, and 2 for the closing quote and brace.
        Assert.Equal(300_014, JsonTable<Record>.SerializeJsonToString(large).Length);
    }

    [Fact]
    public void MissingMembersKeepConstructorValuesAndUnknownOnesAreIgnored()
    {
        var record = JsonTable<Record>.LoadDataText("{\"s\":\"x\",\"other\":[1,2]}");

        Assert.Equal(7, record!.n);
        Assert.Equal("x", record.s);
    }

    [Fact]
    public void SavingNothingLogsTheKeyAndStoresNothing()
    {
        using var store = new PersistenceTempStore();
        using var log = Debug.Capture();

        JsonTable<Record>.SavePreferences(null, "k");

        Assert.True(log.Contains(LogLevel.Error, "Failed data:k"));
        Assert.False(Preferences.HasKey("k"));
    }

    [Fact]
    public void BuiltInTablesLoadFromTheAssetStoreAndMissingOnesAreNamed()
    {
        using var store = new PersistenceTempStore();
        // The assets must be in place before Instance is read, since that read loads the table by
        // its type name.
        store.UseAssets(("Tables/TablePurchaseItems.json", "{\"Hair\":{\"video_type\":2,\"count_free\":3}}"));
        using var log = Debug.Capture();

        var shared = JsonTable_DataPath<Dictionary<string, TablePurchaseItems>>.Instance;
        var holder = new TablePurchaseItems();
        var missing = holder.Load("Tables", "table_none");

        Assert.Equal(3, shared!["Hair"].count_free);
        Assert.True(log.Contains(LogLevel.Warning, "Complete Load Json(data) File: Tables/TablePurchaseItems"));
        Assert.Null(missing);
        Assert.True(log.Contains(LogLevel.Error, "Not Find Json File - Resources/Tables/table_none"));
    }

    [Fact]
    public void TableHolderReportsMisuseAndKeepsItsOwnTable()
    {
        using var log = Debug.Capture();
        var first = new TablePurchaseItems();
        var second = new TablePurchaseItems();

        Assert.Null(first.Instance);
        Assert.True(log.Contains(LogLevel.Error, "Failed Instance TablePurchaseItems"));
        // The cast selects the TextAsset overload; a bare null would also fit the string one.
        Assert.False(first.Load((Tavo.Engine.Assets.TextAsset?)null));
        Assert.Null(first.Load("Tables", ""));
        Assert.True(log.Contains(LogLevel.Error, "Not Define filename"));

        Assert.True(first.Load(new Tavo.Engine.Assets.TextAsset("t", "{\"body_002\":{\"video_type\":1,\"count_free\":0}}")));
        second.Load("{\"setting\":{\"video_type\":2,\"count_free\":-1}}");

        // Each holder still returns its own row after the other has loaded, so the loaded table is
        // not shared between holders.
        Assert.Equal(1, first.Instance!["body_002"].video_type);
        Assert.Equal(-1, second.Instance!["setting"].count_free);
        Assert.Equal("{\"video_type\":2,\"count_free\":-1}", JsonTable<TablePurchaseItems>.SerializeJsonToString(second.Instance["setting"]));
    }
}
