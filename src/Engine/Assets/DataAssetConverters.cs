/*
 * Supplies the serializer settings that AssetStore.LoadData passes to Json.NET, and the converters
 * those settings list. While a data asset is deserialized, a string in a field of an asset type
 * goes back into AssetStore.Load, so reading one asset can load others within the same call. The
 * two colour converters share the parser and formatter in Color32Converter, and the two vector
 * converters share VectorReader. A JsonSerializationException thrown here during a load is caught
 * by LoadData, which logs it and returns null for the whole asset.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Assets;

/// <summary>The JSON settings data assets are read with: asset references by path, colours, vectors, enum names.</summary>
internal static class DataAssetConverters
{
    /// <summary>
    /// Json.NET takes the first listed converter whose CanConvert accepts the type, so asset types
    /// reach AssetReferenceConverter before the rest are asked. A property the record lacks is
    /// skipped silently.
    /// </summary>
    public static JsonSerializerSettings Settings { get; } = new()
    {
        // Lists a record's constructor pre-fills must be replaced by the file's, not appended to.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Converters =
        [
            new AssetReferenceConverter(),
            new ColorConverter(),
            new Color32Converter(),
            new Vector2Converter(),
            new Vector3Converter(),
            new StringEnumConverter(),
        ],
    };
}

/// <summary>Sprites, textures, text assets and clips are written as their store path and loaded by it.</summary>
internal sealed class AssetReferenceConverter : JsonConverter
{
    /// <summary>
    /// Asks the store each time, so a type given to AssetStore.RegisterLoader is also read as a
    /// path; other record types are read as inline objects.
    /// </summary>
    public override bool CanConvert(Type objectType) => AssetStore.IsAssetType(objectType);

    /// <summary>
    /// Runs while the outer load holds the store's lock, which the same thread may enter again. If
    /// the store returns null for a path, only this reference is null and the record still loads; a
    /// wrong token type fails the whole record.
    /// </summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        return reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.String => AssetStore.Load((string)reader.Value!, objectType),
            _ => throw new JsonSerializationException($"a {objectType.Name} reference must be a path string, not {reader.TokenType} (at {reader.Path})"),
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        // PathOf looks up the object itself, so an asset built in code, or loaded before the
        // store's caches were cleared, throws here instead of being written as null.
        writer.WriteValue(AssetStore.PathOf(value)
            ?? throw new JsonSerializationException($"{value.GetType().Name} '{value}' was not loaded from the asset store and has no path"));
    }
}

internal sealed class ColorConverter : JsonConverter<Color>
{
    /// <summary>
    /// Converts from Color32, so a channel read from a file has one of 256 levels.
    /// </summary>
    public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        Color32Converter.Parse(reader);

    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
        writer.WriteValue(Color32Converter.Format(value));
}

internal sealed class Color32Converter : JsonConverter<Color32>
{
    public override Color32 ReadJson(JsonReader reader, Type objectType, Color32 existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        Parse(reader);

    public override void WriteJson(JsonWriter writer, Color32 value, JsonSerializer serializer) => writer.WriteValue(Format(value));

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color32 Parse(JsonReader reader)
    {
        var text = reader.TokenType == JsonToken.String ? (string)reader.Value! : null;
        // Seven or nine characters are '#' plus six or eight hex digits, and eight digits just
        // fill a uint.
        if (text is null || text[0] != '#' || (text.Length != 7 && text.Length != 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new JsonSerializationException($"a colour must be \"#RRGGBB\" or \"#RRGGBBAA\", not {reader.Value ?? reader.TokenType} (at {reader.Path})");
        }
        if (text.Length == 7)
        {
            // Shifts the colour up and adds full alpha: "#FF8000" becomes 0xFF8000FF, giving 255,
            // 128, 0, 255.
            value = (value << 8) | 0xFF;
        }
        return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// Full alpha is left out because Parse restores it; alpha 128 gives "#FF800080".
    /// </summary>
    public static string Format(Color32 c) =>
        c.A == 255 ? $"#{c.R:X2}{c.G:X2}{c.B:X2}" : $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
}

internal sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 ReadJson(JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var v = VectorReader.Read(reader, 2);
        return new Vector2(v[0], v[1]);
    }

    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer) =>
        VectorReader.Write(writer, value.X, value.Y);
}

internal sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var v = VectorReader.Read(reader, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
        VectorReader.Write(writer, value.X, value.Y, value.Z);
}

internal static class VectorReader
{
    /// <summary>Reads <c>[x, y]</c> or <c>[x, y, z]</c>; a missing z of a 3-vector is 0.</summary>
    public static float[] Read(JsonReader reader, int size)
    {
        if (reader.TokenType != JsonToken.StartArray)
        {
            throw new JsonSerializationException($"a vector must be an array of numbers, not {reader.TokenType} (at {reader.Path})");
        }
        var values = new float[size];
        var count = 0;
        // Stops on the closing bracket without reading past it, since Json.NET expects a converter
        // to end on its value's last token.
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            // The count test comes before the store below, so a surplus number throws this error
            // instead of overrunning the array.
            if (reader.TokenType is not (JsonToken.Integer or JsonToken.Float) || count >= size)
            {
                throw new JsonSerializationException($"a vector must hold at most {size} numbers (at {reader.Path})");
            }
            values[count++] = Convert.ToSingle(reader.Value, CultureInfo.InvariantCulture);
        }
        // For size 3, [5] is refused while [5, 6] yields 5, 6, 0, the last being the array's
        // initial zero.
        if (count < 2)
        {
            throw new JsonSerializationException($"a vector needs at least 2 numbers (at {reader.Path})");
        }
        return values;
    }

    public static void Write(JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values)
        {
            writer.WriteValue(v);
        }
        writer.WriteEndArray();
    }
}
