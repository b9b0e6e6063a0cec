using Newtonsoft.Json;

namespace Tavocore;

/// <summary>The JSON settings every record goes through.</summary>
internal static class JsonTableText
{
    // Fresh default settings rather than the library's global defaults, which any code in the
    // process could change: stored records must keep their text form.
    public static readonly JsonSerializerSettings Settings = new();
}
