using Tavo.Engine.Core;

namespace Tavo.Engine.Storage;

/// <summary>Moves a file the game cannot read out of the way under a name that says so.</summary>
internal static class UnreadableFiles
{
    /// <summary>Time source for the name; tests fix it.</summary>
    internal static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>
    /// Renames <paramref name="path"/> to "&lt;name&gt;.unreadable-yyyyMMdd-HHmmss" (with a counter if
    /// taken), its SQLite companions alongside. The new name, or null with an error line when the
    /// move failed.
    /// </summary>
    public static string? MoveAside(string path)
    {
        var stamp = Now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{stamp}-{n}";
        }
        try
        {
            File.Move(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix);
                }
            }
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: cannot move the unreadable file '{path}' aside: {e.Message}; values are kept in memory for this run");
            return null;
        }
    }
}
