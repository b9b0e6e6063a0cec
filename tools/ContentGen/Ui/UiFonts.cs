/*
 * Puts the two font files, their licence text and a small JSON index into the asset folder, then
 * loads the faces for drawing. Install must run before anything draws text, as UiContent.Generate
 * does by calling it first; until then Regular and Bold throw. The faces live in static fields
 * shared by the whole run and are loaded from the asset folder, not from the system folder, so
 * drawings use the same files that are shipped.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>
/// The game's font faces. The system's copy is taken when the fonts package is installed;
/// otherwise the committed copy in assets/fonts stays as it is and is used for drawing.
/// </summary>
internal static class UiFonts
{
    public const string RegularFile = "NanumSquareRoundR.ttf";
    public const string BoldFile = "NanumSquareRoundB.ttf";
    private const string SystemDir = "/usr/share/fonts/truetype/nanum";
    private const string SystemCopyright = "/usr/share/doc/fonts-nanum/copyright";

    private static SKTypeface? s_regular;
    private static SKTypeface? s_bold;

    public static SKTypeface Regular => s_regular ?? throw new InvalidOperationException("UiFonts.Install has not run.");

    public static SKTypeface Bold => s_bold ?? throw new InvalidOperationException("UiFonts.Install has not run.");

    public static void Install(GenContext ctx)
    {
        var fontDir = Path.Combine(ctx.AssetRoot, "fonts");
        Directory.CreateDirectory(fontDir);
        foreach (var file in new[] { RegularFile, BoldFile })
        {
            var system = Path.Combine(SystemDir, file);
            if (File.Exists(system))
            {
                // An installed system font replaces the copy in the asset folder on each run. Only
                // when it is missing does the committed file matter, and if that is absent too the
                // run stops before the index is written.
                ctx.WriteBytes("fonts/" + file, File.ReadAllBytes(system));
            }
            else if (!File.Exists(Path.Combine(fontDir, file)))
            {
                throw new FileNotFoundException($"Font {file} is neither installed (fonts-nanum) nor committed in assets/fonts.");
            }
        }
        if (File.Exists(SystemCopyright))
        {
            ctx.WriteText("fonts/OFL.txt", LicenceText(File.ReadAllLines(SystemCopyright)));
        }
        // Ordinal sorting puts "bold" before "default" on any machine, whatever the order here, so
        // the output stays the same between runs.
        ctx.WriteText("fonts/fonts.json", GenContext.ToJson(new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["default"] = "fonts/" + RegularFile,
            ["bold"] = "fonts/" + BoldFile,
        }) + "\n");
        s_regular = SKTypeface.FromFile(Path.Combine(fontDir, RegularFile));
        s_bold = SKTypeface.FromFile(Path.Combine(fontDir, BoldFile));
    }

    /// <summary>The licence paragraph of the package's copyright file, unfolded from its indented form.</summary>
    private static string LicenceText(string[] lines)
    {
        var text = new System.Text.StringBuilder();
        var inside = false;
        // Skips to the "License: OFL" header, then takes the indented lines below it until one
        // does not begin with a space; an empty line ends it as well. One leading space is
        // removed, and a lone "." stands for a blank line, so " ." becomes an empty line and "  a)
        // text" keeps one space. Without the header the result is empty.
        foreach (var line in lines)
        {
            if (line.StartsWith("License: OFL", StringComparison.Ordinal))
            {
                inside = true;
                continue;
            }
            if (!inside)
            {
                continue;
            }
            if (!line.StartsWith(' '))
            {
                break;
            }
            var body = line[1..];
            text.Append(body == "." ? "" : body.TrimEnd()).Append('\n');
        }
        return text.ToString();
    }
}
