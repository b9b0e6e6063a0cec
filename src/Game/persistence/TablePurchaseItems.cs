using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>
/// One row of an item table, and also the holder that loads a whole table (keyed by sprite name,
/// <see cref="eParts"/> name or "setting") from a data asset's text asset.
/// </summary>
public class TablePurchaseItems : JsonTable_DataPaths<Dictionary<string, TablePurchaseItems>>
{
    /// <summary>0 = free, 1 = unlocked by a plain video, 2 = by a rewarded video.</summary>
    public int video_type;

    /// <summary>
    /// For a row that stands for a group: N &gt; 0 = the first N positions free, -1 = even positions,
    /// -2 = odd positions, 0 or any other negative value = none.
    /// </summary>
    public int count_free;

    /// <summary>The table a data asset names, read from its text asset; null without one, and with an error line when it does not read.</summary>
    public static TablePurchaseItems? LoadFrom(TextAsset? text)
    {
        if (text is null)
        {
            return null;
        }
        var table = new TablePurchaseItems();
        if (table.Load(text))
        {
            return table;
        }
        Debug.LogError("failed load table purchase items");
        return null;
    }

    /// <summary>Tooling: writes a sample table with one row "filename" to "TablePurchaseItems.txt" in <paramref name="path"/>.</summary>
    public override void CreateJsonFile(string path)
    {
        var sample = new Dictionary<string, TablePurchaseItems> { ["filename"] = new TablePurchaseItems() };
        JsonTable<Dictionary<string, TablePurchaseItems>>.SaveStreamPath(sample, path);
    }
}
