/*
 * Builds font paths by asking the fc-match command and then probing fixed locations.
 * DefaultCandidates sends both sources through Add, which filters them and keeps their order,
 * while ForCharacter returns the fontconfig answer as it came. Both reach the command through
 * Match, which remembers answers per pattern for the life of the process, and Ask, which turns a
 * failed run into null. Where the command is absent, the fixed lists alone supply candidates.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tavo.Engine.Text;

/// <summary>Finds font files installed on the machine: through fontconfig where it exists, else in the usual folders.</summary>
internal static class SystemFonts
{
    private static readonly string[] SansSerifFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] HangulFiles =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/unfonts-core/UnDotum.ttf",
        @"C:\Windows\Fonts\malgun.ttf",
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
    ];

    /// <summary>The machine's sans-serif face first, then faces for Korean and other CJK text; existing files only, no repeats.</summary>
    public static List<string> DefaultCandidates()
    {
        var found = new List<string>();
        // The order of these calls is the order of preference, since Add keeps the first
        // occurrence of a path: fontconfig's choice precedes the fixed paths, and the general
        // faces precede the Korean, Japanese and Chinese ones.
        Add(found, Match("sans-serif"));
        foreach (var path in SansSerifFiles)
        {
            Add(found, path);
        }
        Add(found, Match(":lang=ko"));
        foreach (var path in HangulFiles)
        {
            Add(found, path);
        }
        Add(found, Match(":lang=ja"));
        Add(found, Match(":lang=zh-cn"));
        return found;
    }

    /// <summary>A face that has <paramref name="codepoint"/>, as fontconfig knows it; null without fontconfig.</summary>
    public static string? ForCharacter(int codepoint) => Match($":charset={codepoint:x}");

    private static void Add(List<string> list, string? path)
    {
        // A null or empty answer from Match stops here. Paths are compared by exact case but
        // extensions are not, so "A.TTF" passes.
        if (path is { Length: > 0 } && File.Exists(path) && !list.Contains(path, StringComparer.Ordinal)
            && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)))
        {
            list.Add(path);
        }
    }

    // Each answer costs a process start; the installed fonts do not change while the game runs.
    private static readonly ConcurrentDictionary<string, string?> s_matches = new(StringComparer.Ordinal);

    /// <summary>
    /// A null is cached too, so a pattern that failed once is not asked again. Threads racing on a
    /// new pattern may both run Ask, but one answer is kept.
    /// </summary>
    private static string? Match(string pattern) => s_matches.GetOrAdd(pattern, Ask);

    private static string? Ask(string pattern)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            // Both pipes are drained while the process runs; a full pipe would block the child and
            // make the wait below time out.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which makes a
            // machine without fontconfig an ordinary null.
            return null;
        }
    }
}
