/*
 * Checks the save texts that furnished towns start with: the exact form of the record, then each
 * placed object against the town's stickers and the size of its default wallpaper. Towns whose
 * SaveData is null are passed over, and a second test makes sure that both kinds of town exist.
 * Problems are collected and asserted once at the end. A continue drops just the object or town
 * whose remaining checks would read members already found wrong.
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

public class TownSaveTests
{
    /// <summary>
    /// Compared with SequenceEqual, so the order is part of the rule: the same names in another
    /// order fail.
    /// </summary>
    private static readonly string[] RecordMembers = ["worldObjects", "wallpaper_back", "CountWorldObject"];
    /// <summary>
    /// The order is used twice: by the sequence comparison, and by ObjectMembers[2..], which takes
    /// everything from x onwards as a placement number. A member that is not a float has to stay
    /// among the first two.
    /// </summary>
    private static readonly string[] ObjectMembers = ["aid", "spr_name", "x", "y", "scale", "ry", "rz"];

    [Fact]
    public void DefaultSaveTextsHaveTheRecordFormAndPlaceExistingStickersOnTheWallpaper()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All.Where(t => t.SaveData is not null))
        {
            var file = TownAssets.TextFile(town.SaveData!);
            if (file is null)
            {
                continue;
            }
            var text = File.ReadAllText(file);
            JObject record;
            try
            {
                record = JObject.Parse(text);
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                failures.Add($"{town.Name}: {town.SaveData} does not parse: {e.Message}");
                continue;
            }
            var where = $"{town.Name} ({town.SaveData})";
            // Parsing drops the whitespace between tokens, so compactness is judged on the raw
            // text. A line feed or two spaces in a row fail, a single space passes.
            if (text.Contains('\n') || text.Contains("  ", StringComparison.Ordinal))
            {
                failures.Add($"{where}: not compact");
            }
            if (!record.Properties().Select(p => p.Name).SequenceEqual(RecordMembers))
            {
                failures.Add($"{where}: members {string.Join(",", record.Properties().Select(p => p.Name))}");
                continue;
            }
            var stickers = town.Stickers.Select(TownAssets.NameOf).ToHashSet();
            var wallpapers = town.Wallpapers.Select(TownAssets.NameOf).ToHashSet();
            // Positions count from the middle of the default wallpaper, in pixels, so the limits
            // are half its size: a 2048x1024 picture allows x within ±1024 and y within ±512.
            var (halfW, halfH) = TownAssets.PngSize(TownAssets.PngPath(town.WallpaperBack!));
            halfW /= 2;
            halfH /= 2;
            var objects = (JObject)record["worldObjects"]!;
            foreach (var entry in objects.Properties())
            {
                var o = (JObject)entry.Value;
                // This comes before the lookups below, which rely on each member being present.
                // The key itself must parse as a long.
                if (!long.TryParse(entry.Name, out _) || !o.Properties().Select(p => p.Name).SequenceEqual(ObjectMembers))
                {
                    failures.Add($"{where}: object '{entry.Name}' has members {string.Join(",", o.Properties().Select(p => p.Name))}");
                    continue;
                }
                // There is no continue here, so an object with a wrong sticker still has its
                // placement checked and can be reported twice.
                if (o["aid"]!.Type != JTokenType.Integer || (long)o["aid"]! != 0 || !stickers.Contains((string)o["spr_name"]!))
                {
                    failures.Add($"{where}: object '{entry.Name}' is not a sticker of the town: aid {o["aid"]}, '{o["spr_name"]}'");
                }
                // Json.NET reads 12 as Integer and 12.0 as Float, so this tests how the number is
                // written, not its value.
                if (ObjectMembers[2..].Any(m => o[m]!.Type != JTokenType.Float))
                {
                    failures.Add($"{where}: object '{entry.Name}' writes a placement number without a decimal point");
                    continue;
                }
                // Only the position is tested, not the sticker's extent, so a picture may hang
                // over the edge. An rz of 359.5 passes, 360 does not.
                if (MathF.Abs((float)o["x"]!) > halfW || MathF.Abs((float)o["y"]!) > halfH || (float)o["scale"]! <= 0 ||
                    (float)o["ry"]! is not (0 or 180) || (float)o["rz"]! is < 0 or >= 360)
                {
                    failures.Add($"{where}: object '{entry.Name}' placed off the wallpaper or out of range: {o.ToString(Newtonsoft.Json.Formatting.None)}");
                }
            }
            var wallpaper = (string)record["wallpaper_back"]!;
            if (wallpaper != "" && !wallpapers.Contains(wallpaper))
            {
                failures.Add($"{where}: wallpaper '{wallpaper}' is not in the catalogue");
            }
            // Zero objects fail even when the count agrees, since a town with a save text has to
            // start furnished.
            if (record["CountWorldObject"]!.Type != JTokenType.Integer || (int)record["CountWorldObject"]! != objects.Count || objects.Count == 0)
            {
                failures.Add($"{where}: CountWorldObject {record["CountWorldObject"]} for {objects.Count} objects");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// With five towns, one to four of them may have a save text.
    /// </summary>
    [Fact]
    public void SomeTownsStartFurnishedAndTheOthersEmpty()
    {
        var furnished = TownAssets.All.Count(t => t.SaveData is not null);
        Assert.InRange(furnished, 1, TownAssets.All.Count - 1);
    }
}
