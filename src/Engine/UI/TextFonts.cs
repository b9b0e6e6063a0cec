/*
 * Looks up the bold face on the first read of Bold and keeps the result, even when it is the
 * default font, until the registered callback clears it and the next read consults the table
 * again.
 */
using Newtonsoft.Json.Linq;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Text;

namespace Tavo.Engine.UI;

/// <summary>The bold companion of the default font: the face "fonts/fonts.json" names "bold", else the default font itself.</summary>
internal static class TextFonts
{
    private static Font? s_bold;

    static TextFonts()
    {
        StaticRegistry.Register(() => s_bold = null);
    }

    public static Font Bold => s_bold ??= LoadBold();

    private static Font LoadBold()
    {
        var table = Path.Combine(AssetStore.Root, "fonts", "fonts.json");
        try
        {
            // A missing table, a missing or null "bold" entry, a refused path or an absent font
            // file ends in the default font without a log entry. The refusal check must precede
            // Path.Combine, which drops the root when the second path is rooted.
            if (File.Exists(table) && JObject.Parse(File.ReadAllText(table))["bold"]?.Value<string>() is { } relative
                && AssetPath.Refusal(relative) is null && File.Exists(Path.Combine(AssetStore.Root, relative)))
            {
                var font = Font.Load(Path.Combine(AssetStore.Root, relative));
                if (!font.IsEmpty)
                {
                    return font;
                }
            }
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or IOException or InvalidCastException or FormatException)
        {
            Debug.LogError($"Text: cannot read fonts/fonts.json: {e.Message}");
        }
        return Font.Default;
    }
}
