namespace Tavo.Engine.Storage;

/// <summary>Reads the pictures entry of an XDG user-dirs.dirs file.</summary>
internal static class UserDirs
{
    private const string Key = "XDG_PICTURES_DIR";

    /// <summary>
    /// The pictures directory the file names, or null. Values are "$HOME/relative" or an absolute
    /// path; a value that is the home directory itself means the entry is disabled.
    /// </summary>
    public static string? Pictures(string? fileText, string home)
    {
        if (fileText is null)
        {
            return null;
        }
        string? result = null;
        foreach (var raw in fileText.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith(Key + "="))
            {
                continue;
            }
            var value = line[(Key.Length + 1)..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
            {
                continue;
            }
            value = value[1..^1];
            if (value.StartsWith("$HOME"))
            {
                value = home + value["$HOME".Length..];
            }
            else if (!value.StartsWith('/'))
            {
                continue;
            }
            // The last assignment wins, as when the shell sources the file.
            result = Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home) ? null : value;
        }
        return result;
    }
}
