/*
 * Checks the purchase tables that the towns name: the form of their rows, the items these refer
 * to, and what a setting row leaves free. TablesInUse turns the town list round, giving each table
 * once with the towns that use it, and Read parses a table on demand. The last test guards the
 * other two, which would pass without checking anything if the data had no such rows.
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

public class TownTableTests
{
    /// <summary>
    /// Rows are compared with this in sequence, so count_free ahead of video_type fails.
    /// </summary>
    private static readonly string[] RowMembers = ["video_type", "count_free"];

    /// <summary>
    /// Two towns naming the same path yield one entry with both towns, so a shared table is judged
    /// against all its users.
    /// </summary>
    private static IEnumerable<(string Table, List<TownAssets.Town> Towns)> TablesInUse() =>
        TownAssets.All.Where(t => t.PurchaseTable is not null).GroupBy(t => t.PurchaseTable!).Select(g => (g.Key, g.ToList()));

    /// <summary>
    /// Null means that no text file was found; malformed JSON throws to the caller instead.
    /// </summary>
    private static JObject? Read(string table) => TownAssets.TextFile(table) is { } file ? JObject.Parse(File.ReadAllText(file)) : null;

    [Fact]
    public void PurchaseTablesParseAndNameItemsOfTheirTowns()
    {
        var failures = new List<string>();
        foreach (var (table, towns) in TablesInUse())
        {
            JObject? doc;
            try
            {
                doc = Read(table);
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                failures.Add($"{table}: does not parse: {e.Message}");
                continue;
            }
            if (doc is null)
            {
                continue;
            }
            foreach (var row in doc.Properties())
            {
                // The order of these conditions matters: the chain stops at the first that holds,
                // so the cast at the end runs only on an object known to have both members as
                // integers. A video_type of 2 passes, 3 fails.
                if (row.Value is not JObject fields || !fields.Properties().Select(p => p.Name).SequenceEqual(RowMembers) ||
                    fields.Properties().Any(p => p.Value.Type != JTokenType.Integer) || (int)fields["video_type"]! is < 0 or > 2)
                {
                    failures.Add($"{table}: row '{row.Name}' is not a row of video_type 0-2 and count_free: {row.Value.ToString(Newtonsoft.Json.Formatting.None)}");
                }
                // The setting row has to pass the form check above, but it names no item, so no
                // sprite is looked up for it.
                if (row.Name == "setting")
                {
                    continue;
                }
                // A shared table may hold rows for items only some of its towns have.
                if (!towns.Any(t => t.Sprites.Select(TownAssets.NameOf).Contains(row.Name)))
                {
                    failures.Add($"{table}: row '{row.Name}' names no item of {string.Join(", ", towns.Select(t => t.Name))}");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TablesWithASettingRowLeaveTheDefaultWallpaperAndTheBasicTileFree()
    {
        var failures = new List<string>();
        foreach (var (table, towns) in TablesInUse())
        {
            if (Read(table) is not { } doc || doc["setting"] is null)
            {
                continue;
            }
            foreach (var town in towns)
            {
                foreach (var name in new[] { TownAssets.NameOf(town.WallpaperBack!), "bg_00_tiled" })
                {
                    // A missing row gives null, and null != 0 is true, so leaving the item out
                    // fails too: it needs a row of its own with video_type 0.
                    if ((int?)doc[name]?["video_type"] != 0)
                    {
                        failures.Add($"{table}: {name} of {town.Name} falls under the setting row");
                    }
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TablesUseSettingRowsItemRowsOfBothVideoTypesAndASharedTable()
    {
        // Rows of all tables are pooled, so the setting row and the two video types may come from
        // different tables.
        var rows = TablesInUse().Select(u => Read(u.Table)).OfType<JObject>().SelectMany(d => d.Properties()).ToList();
        Assert.Contains(rows, r => r.Name == "setting");
        Assert.Contains(rows, r => r.Name != "setting" && (int?)r.Value["video_type"] == 1);
        Assert.Contains(rows, r => r.Name != "setting" && (int?)r.Value["video_type"] == 2);
        Assert.Contains(TablesInUse(), u => u.Towns.Count >= 2);
        Assert.Contains(TownAssets.All, t => t.PurchaseTable is null);
    }
}
