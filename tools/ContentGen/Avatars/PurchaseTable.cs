namespace TavoTown.ContentGen.Avatars;

/// <summary>The item table text of an avatar type: key → {"video_type", "count_free"}.</summary>
public static class PurchaseTable
{
    public static string Json(AvatarType type)
    {
        var rows = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, video, free) in type.PurchaseRows)
        {
            // Members in the row's field order: video_type, then count_free.
            rows[key] = new Dictionary<string, int> { ["video_type"] = video, ["count_free"] = free };
        }
        return GenContext.ToJson(rows);
    }
}
