using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Tavocore;

/// <summary>The JSON settings every record goes through, and the writer that turns records into text.</summary>
internal static class JsonTableText
{
    // Fresh default settings rather than the library's global defaults, which any code in the
    // process could change: stored records must keep their text form.
    public static readonly JsonSerializerSettings Settings = new();

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    // A buffer larger than this is let go after use rather than kept for the whole run.
    private const int MaxKeptCapacity = 4 * 1024 * 1024;

    [ThreadStatic]
    private static StringBuilder? t_buffer;

    /// <summary>
    /// The compact text of <paramref name="data"/>, as the library's default serialisation writes
    /// it. The buffer is kept between calls: a store of many avatars is hundreds of kilobytes, and
    /// growing a fresh one on every save costs large-object allocations and collections.
    /// </summary>
    public static string Serialize(object? data)
    {
        var buffer = t_buffer ?? new StringBuilder(1024);
        t_buffer = null;
        buffer.Clear();
        using (var writer = new StringWriter(buffer, CultureInfo.InvariantCulture))
        {
            Serializer.Serialize(writer, data);
        }
        var text = buffer.ToString();
        if (buffer.Capacity <= MaxKeptCapacity)
        {
            t_buffer = buffer;
        }
        return text;
    }
}
