/*
 * Checks how JSON files become DataFixture records and how records turn back into JSON. Loading
 * goes through AssetStore, which resolves path strings in the file to sprites and text assets,
 * while the colour and write-back tests call Newtonsoft.Json directly with
 * DataAssetConverters.Settings. Both directions must agree on the text form of paths, colours,
 * vectors and enums.
 */
using System.Numerics;
using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Assets;

public class DataAssetTests
{
    [Fact]
    public void FieldsAreResolvedByPathAndParsed()
    {
        using var store = new AssetFixture();
        store.WritePng("res_x/body/body_001.png", 4, 4);
        store.WritePng("res_x/body/body_002.png", 4, 4);
        store.Write("res_x/Tables/items.txt", "{\"Hair\":{\"video_type\":2,\"count_free\":3}}");
        // "m_missing" names a sprite that was not written, and "m_unknown_member" matches no
        // field. "m_color_default" and "m_flag" are left out on purpose, so their initialisers
        // have to survive the load.
        store.Write("res_x.asset.json", """
            {
              "m_txt_table": "res_x/Tables/items",
              "m_color": "#FF800040",
              "m_size": [1.5, -2],
              "m_offset": [1, 2, 3],
              "m_kind": "Second",
              "m_icon": "res_x/body/body_001",
              "m_missing": "res_x/body/body_404",
              "m_list": ["res_x/body/body_002", null],
              "m_groups": [ { "m_sprits": ["res_x/body/body_001", "res_x/body/body_002"] }, { "m_sprits": [] } ],
              "m_unknown_member": 7
            }
            """);
        using var log = Debug.Capture();

        var data = AssetStore.LoadData<DataFixture>("res_x");

        Assert.NotNull(data);
        Assert.Equal("res_x", data.Name);
        Assert.Equal("{\"Hair\":{\"video_type\":2,\"count_free\":3}}", data.m_txt_table!.Text);
        // The alpha pair comes last: FF, 80, 00, 40 reads as 255, 128, 0, 64.
        Assert.Equal(new Color32(255, 128, 0, 64), (Color32)data.m_color);
        Assert.Equal(new Color(1f, 235f / 255f, 4f / 255f), data.m_color_default);
        Assert.Equal(new Vector2(1.5f, -2f), data.m_size);
        Assert.Equal(new Vector3(1, 2, 3), data.m_offset);
        Assert.Equal(FixtureKind.Second, data.m_kind);
        Assert.Same(AssetStore.LoadSprite("res_x/body/body_001"), data.m_icon);
        Assert.Null(data.m_missing);
        Assert.Equal(["body_002", null], data.m_list.Select(s => s?.Name));
        Assert.Equal(["body_001", "body_002"], data.m_groups[0].m_sprits.Select(s => s!.Name));
        Assert.Empty(data.m_groups[1].m_sprits);
        Assert.True(data.m_flag);
        // The missing sprite is the one error. The null list entry and the unknown member must
        // pass without a log line, and the rest of the record must still load.
        Assert.Equal(["AssetStore: no sprite at 'res_x/body/body_404'"], log.Texts(LogLevel.Error));
        Assert.Same(data, AssetStore.Load<DataFixture>("res_x"));
    }

    /// <summary>
    /// Six digits imply an alpha of 255. The second row shows that lower-case digits are accepted
    /// and that a final 80 gives 128.
    /// </summary>
    [Theory]
    [InlineData("\"#00FF00\"", 0, 255, 0, 255)]
    [InlineData("\"#0000ff80\"", 0, 0, 255, 128)]
    public void ColoursReadSixOrEightHexDigits(string json, byte r, byte g, byte b, byte a)
    {
        var colour = JsonConvert.DeserializeObject<Color32>(json, DataAssetConverters.Settings);

        Assert.Equal(new Color32(r, g, b, a), colour);
    }

    /// <summary>
    /// In order: no hash sign, five digits, letters outside the hex range, and an array in place of
    /// a string. Each must throw rather than yield a default colour.
    /// </summary>
    [Theory]
    [InlineData("\"00FF00\"")]
    [InlineData("\"#00FF0\"")]
    [InlineData("\"#GG0000\"")]
    [InlineData("[1, 0, 0]")]
    public void MalformedColoursAreRejected(string json)
    {
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Color>(json, DataAssetConverters.Settings));
    }

    [Fact]
    public void LoadedAssetsWriteBackAsTheirPaths()
    {
        using var store = new AssetFixture();
        store.WritePng("icons/a.png", 2, 2);
        // The sprite has to come from the store, because what is written is its full path
        // "icons/a" and not its short name "a".
        var record = new DataFixture { m_icon = AssetStore.LoadSprite("icons/a"), m_color = new Color(1, 0, 0, 1), m_size = new Vector2(1, 2) };

        var json = JsonConvert.SerializeObject(record, DataAssetConverters.Settings);

        Assert.Contains("\"m_icon\":\"icons/a\"", json);
        // An alpha of 1 is left out, which gives the six-digit form.
        Assert.Contains("\"m_color\":\"#FF0000\"", json);
        Assert.Contains("\"m_size\":[1.0,2.0]", json);
        Assert.Contains("\"m_kind\":\"None\"", json);
    }
}
