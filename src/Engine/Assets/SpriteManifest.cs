/*
 * Turns a folder's sprite settings from JSON text into a lookup whose values each have a fallback.
 * Parse is the way in: it collects the entries, or hands out the shared Empty when the text cannot
 * be used. Resolve then answers for one sprite by name and pixel size. Nothing changes an instance
 * after construction, so one Empty can serve many callers.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Tavo.Engine.Core;

namespace Tavo.Engine.Assets;

/// <summary>The <c>sprites.json</c> of one folder: pixels per unit, and pivot and border per sprite.</summary>
internal sealed class SpriteManifest
{
    public const string FileName = "sprites.json";
    private const float DefaultPixelsPerUnit = 100f;

    private readonly Dictionary<string, Entry> _entries;

    private SpriteManifest(float pixelsPerUnit, Dictionary<string, Entry> entries)
    {
        PixelsPerUnit = pixelsPerUnit;
        _entries = entries;
    }

    public static SpriteManifest Empty { get; } = new(DefaultPixelsPerUnit, []);

    public float PixelsPerUnit { get; }

    /// <summary>Pivot, border and ppu of a sprite; the centre, no border and the folder's ppu when it has no entry.</summary>
    public (Vector2 Pivot, Vector4 Border, float PixelsPerUnit) Resolve(string name, int width, int height)
    {
        // The fallback pivot is in pixels, not a 0 to 1 fraction: a 64 by 32 sprite gets (32, 16).
        // Dividing by 2f keeps the half of odd sizes, so a width of 5 gives 2.5.
        var centre = new Vector2(width / 2f, height / 2f);
        if (!_entries.TryGetValue(name, out var entry))
        {
            return (centre, Vector4.Zero, PixelsPerUnit);
        }
        // Each value falls back separately: an entry with only a border still gets the centre and
        // the folder's ppu.
        return (entry.Pivot ?? centre, entry.Border ?? Vector4.Zero, entry.PixelsPerUnit ?? PixelsPerUnit);
    }

    /// <summary>Reads a manifest; malformed text gives an error line and the defaults.</summary>
    public static SpriteManifest Parse(string text, string path)
    {
        try
        {
            var root = JObject.Parse(text);
            var ppu = PositiveOrNull(root["ppu"]) ?? DefaultPixelsPerUnit;
            // Ordinal comparison makes sprite names case-sensitive.
            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            if (root["sprites"] is JObject sprites)
            {
                foreach (var (name, token) in sprites)
                {
                    // A sprite whose value is not a JSON object is skipped and resolves like one
                    // without an entry.
                    if (token is JObject entry)
                    {
                        entries[name] = new Entry(
                            ToVector2(entry["pivot"], name),
                            ToVector4(entry["border"], name),
                            PositiveOrNull(entry["ppu"]));
                    }
                }
            }
            return new SpriteManifest(ppu, entries);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            // One bad value, such as a pivot of three numbers, discards the whole manifest,
            // entries already read included.
            Debug.LogError($"AssetStore: unreadable sprite manifest '{path}': {e.Message}");
            return Empty;
        }
    }

    /// <summary>
    /// Zero and negative values become null, so the caller's fallback applies and Resolve never
    /// returns a ppu of 0. Text that is not a number throws instead and ends in the catch of Parse.
    /// </summary>
    private static float? PositiveOrNull(JToken? token) =>
        token is null || token.Type == JTokenType.Null ? null : token.Value<float>() is var v && v > 0 ? v : null;

    private static Vector2? ToVector2(JToken? token, string name)
    {
        var values = Numbers(token, 2, name, "pivot");
        return values is null ? null : new Vector2(values[0], values[1]);
    }

    private static Vector4? ToVector4(JToken? token, string name)
    {
        var values = Numbers(token, 4, name, "border");
        return values is null ? null : new Vector4(values[0], values[1], values[2], values[3]);
    }

    /// <summary>
    /// Absent and JSON null both mean "not set" and give null. Any other shape or length throws,
    /// which is how Parse comes to report it; name and member only serve that message.
    /// </summary>
    private static float[]? Numbers(JToken? token, int count, string name, string member)
    {
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }
        if (token is not JArray array || array.Count != count)
        {
            throw new FormatException($"'{member}' of '{name}' must be an array of {count} numbers");
        }
        return array.Select(t => t.Value<float>()).ToArray();
    }

    private sealed record Entry(Vector2? Pivot, Vector4? Border, float? PixelsPerUnit);
}
