namespace TavoTown.ContentGen.Towns;

/// <summary>A purchase table text asset: rows keyed by sprite name or "setting", in file order.</summary>
internal sealed record PurchaseTable(string Path, IReadOnlyList<(string Key, int VideoType, int CountFree)> Rows)
{
    public string ToJson()
    {
        var doc = new Newtonsoft.Json.Linq.JObject();
        foreach (var (key, videoType, countFree) in Rows)
        {
            doc[key] = new Newtonsoft.Json.Linq.JObject { ["video_type"] = videoType, ["count_free"] = countFree };
        }
        return doc.ToString(Newtonsoft.Json.Formatting.Indented) + "\n";
    }
}
