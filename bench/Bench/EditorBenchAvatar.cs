using System.Globalization;
using Tavo.Engine.Assets;
using TavoTown;

namespace Tavo.Bench;

/// <summary>A stored avatar wearing something on every part of separate clothes, each tinted, read from the avatar data asset's folders.</summary>
internal static class EditorBenchAvatar
{
    // A costume takes the place of the separate clothes, so a fully dressed avatar wears the clothes.
    private static readonly HashSet<string> Costume = ["bodyset", "bodyset_back"];

    public static AvatarObjectBase FullyDressed(int type)
    {
        var resources = string.Format(CultureInfo.InvariantCulture, "res_avatar_{0:D3}", type);
        var folder = Path.Combine(AssetStore.Root, resources);
        var record = new AvatarObjectBase { resources = resources, nick_name = "Bench 벤치" };
        var parts = typeof(AvatarObjectBase).GetFields()
            .Where(f => f.FieldType == typeof(string) && f.Name is not ("resources" or "nick_name") && !Costume.Contains(f.Name));
        var worn = 0;
        foreach (var field in parts)
        {
            var dir = new[] { field.Name, field.Name + "s" }.Select(d => Path.Combine(folder, d)).FirstOrDefault(Directory.Exists);
            // Clothes drawn per body shape are named after the body; the avatar wears body_001.
            var sprite = dir is null ? null : Directory.GetFiles(dir, "*.png").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)
                .FirstOrDefault(n => !n!.StartsWith("body_", StringComparison.Ordinal) || field.Name == "body" || n.StartsWith("body_001_", StringComparison.Ordinal));
            if (sprite is null)
            {
                continue;
            }
            var i = worn++;
            field.SetValue(record, string.Format(CultureInfo.InvariantCulture, "{0},{1}/{2}/{3}", sprite, 40 + i * 37 % 216, 60 + i * 53 % 196, 80 + i * 71 % 176));
        }
        if (worn < 30)
        {
            throw new InvalidOperationException($"only {worn} parts of {resources} were found to wear");
        }
        record.body = "body_001,255/220/200";
        return record;
    }
}
