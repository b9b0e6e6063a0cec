using System.Text;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace Tavocore;

/// <summary>
/// Keeps a stored value that holds no readable record in a file of the persistent data directory,
/// before a new record takes its key, so that nothing the player made is silently lost.
/// </summary>
internal static class UnreadableValues
{
    /// <summary>The clock used in file names; tests may fix it.</summary>
    internal static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>Writes <paramref name="text"/> to "unreadable-{key}-{time}.txt"; returns the file's path, or null.</summary>
    public static string? Keep(string key, string text)
    {
        var directory = DataPaths.PersistentDataPath;
        var stem = "unreadable-" + SafeName(key) + "-" + Now().ToString("yyyyMMdd-HHmmss");
        try
        {
            var path = Path.Combine(directory, stem + ".txt");
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(directory, stem + "-" + n + ".txt");
            }
            File.WriteAllText(path, text, new UTF8Encoding(false));
            Debug.LogError($"Unreadable value of {key} kept in {path}; a new record takes its place");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The text then survives in the log at least.
            Debug.LogError($"Unreadable value of {key} could not be kept in {directory} ({e.Message}): {text}");
            return null;
        }
    }

    /// <summary>The key's letters, digits, '_' and '-' only, so that a key can never shape the path.</summary>
    internal static string SafeName(string key)
    {
        var name = new StringBuilder(key.Length);
        foreach (var c in key)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            {
                name.Append(c);
            }
        }
        return name.Length > 0 ? name.ToString() : "key";
    }
}
