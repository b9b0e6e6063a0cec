/*
 * Builds one test case for each text path named in the res_*.asset.json files under the asset
 * root, then loads that text the way the game does. The field name decides the reader: purchase
 * items go through TablePurchaseItems, save data through SaveWorldData. Either way the load must
 * log no error.
 */
using Newtonsoft.Json.Linq;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace TavoTown.Tests.Persistence;

/// <summary>The item tables and default town records shipped in the asset store read as records.</summary>
public class PersistenceShippedTextTests
{
    public static TheoryData<string, string, string> ShippedTexts()
    {
        var data = new TheoryData<string, string, string>();
        // GetFiles promises no order, so sorting keeps the case order stable.
        foreach (var file in Directory.GetFiles(AssetStore.Root, "res_*.asset.json").Order())
        {
            // Cuts the whole double extension, so res_world_001.asset.json gives res_world_001.
            var asset = Path.GetFileName(file)[..^".asset.json".Length];
            var fields = JObject.Parse(File.ReadAllText(file));
            foreach (var field in new[] { "m_txt_purchase_items", "m_txt_saveData" })
            {
                if (fields[field]?.Type == JTokenType.String)
                {
                    data.Add(asset, field, (string)fields[field]!);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedTexts))]
    public void ShippedTextReadsAsItsRecord(string asset, string field, string path)
    {
        var text = AssetStore.LoadText(path);
        Assert.NotNull(text);
        using var store = new PersistenceTempStore();
        using var log = Debug.Capture();

        if (field == "m_txt_purchase_items")
        {
            var table = new TablePurchaseItems();
            Assert.True(table.Load(text));
            Assert.All(table.Instance!.Values, row => Assert.InRange(row.video_type, 0, 2));
        }
        else
        {
            var town = SaveWorldData.LoadWorldRecord(asset, text)!;
            Assert.NotEmpty(town.worldObjects);
            // A placed object needs a sticker name or a positive aid, otherwise there is nothing
            // to show for it.
            Assert.All(town.worldObjects.Values, obj => Assert.False(string.IsNullOrEmpty(obj.spr_name) && obj.aid <= 0));
            // A first opening stores the default record under the asset name, so the stored text
            // must hold as many objects as the loaded town.
            Assert.Equal(town.worldObjects.Count, JObject.Parse(Preferences.GetString(asset))["worldObjects"]!.Count());
        }
        Assert.Empty(log.Texts(LogLevel.Error));
    }
}
