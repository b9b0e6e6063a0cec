/*
 * Checks the layout that JsonFormatter.PrettyPrint gives to JSON text, and how JsonTable reads
 * data files from a folder. The formatter cases compare strings in memory, while the file cases
 * work in a PersistenceTempStore folder that is deleted on dispose. SampleTable ties the two
 * together, as both the formatter's expected output and the exact content of the written file.
 */
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown.Tests.Persistence;

public class JsonFormatterTests
{
    /// <summary>
    /// The eight blanks after the first comma belong to the expected text: a comma is followed by
    /// the current indent, the line break, then the indent again.
    /// </summary>
    private const string SampleTable =
        "{\n" +
        "    \"filename\" : \n" +
        "    {\n" +
        "        \"video_type\" : 0,        \n" +
        "        \"count_free\" : 0\n" +
        "    }\n" +
        "}";

    [Fact]
    public void OneEntryTableComesOutAsTheSevenFixedLines()
    {
        Assert.Equal(SampleTable, JsonFormatter.PrettyPrint("{\"filename\":{\"video_type\":0,\"count_free\":0}}"));
    }

    /// <summary>
    /// "}}" shows that the indent stops at zero when brackets close without opening.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\" :  1 }", "{\n    \"a\" : 1\n}")]
    [InlineData("{\"a\":\"x, y: {z}\"}", "{\n    \"a\" : \"x, y: {z}\"\n}")]
    [InlineData("{\"a\":\"say \\\"hi, there\\\"\"}", "{\n    \"a\" : \"say \\\"hi, there\\\"\"\n}")]
    [InlineData("{\"a\":[1,2]}", "{\n    \"a\" : \n    [\n        1,        \n        2\n    ]\n}")]
    [InlineData("[{\"a\":1},{\"b\":2}]", "[\n    \n    {\n        \"a\" : 1\n    },    \n    \n    {\n        \"b\" : 2\n    }\n]")]
    [InlineData("{'k':'v w'}", "{\n    'k' : 'v w'\n}")]
    [InlineData("}}", "\n}\n}")]
    [InlineData("", "")]
    public void PrintsBlanksBracketsAndStringsByTheRules(string input, string expected)
    {
        Assert.Equal(expected, JsonFormatter.PrettyPrint(input));
    }

    [Fact]
    public void SampleTableOfTheToolingIsWrittenPrettyPrinted()
    {
        using var store = new PersistenceTempStore();
        var folder = Path.Combine(store.Directory, "out");

        new TablePurchaseItems().CreateJsonFile(folder);

        Assert.Equal(SampleTable, File.ReadAllText(Path.Combine(folder, "TablePurchaseItems.txt")));
        // No file name is passed, so the name must come from the dictionary's value type.
        var table = JsonTable<Dictionary<string, TablePurchaseItems>>.LoadStreamPath(folder);
        Assert.Equal(["filename"], table!.Keys);
    }

    [Fact]
    public void DataFilesThatAreMissingOrEmptyGiveNoTable()
    {
        using var store = new PersistenceTempStore();
        File.WriteAllText(Path.Combine(store.Directory, "empty.txt"), "");
        using var log = Debug.Capture();

        Assert.Null(JsonTable<TablePurchaseItems>.LoadStreamPath(store.Directory, "missing.txt"));
        // Checked before the next load, which adds its own error: a missing file is silent, an
        // empty one is not.
        Assert.Empty(log.Lines);
        Assert.Null(JsonTable<TablePurchaseItems>.LoadStreamPath(store.Directory, "empty.txt"));
        Assert.Equal(["string is null"], log.Texts(LogLevel.Error));
    }
}
