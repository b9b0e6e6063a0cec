namespace Tavo.Engine.Core;

/// <summary>Reads a whole file for the engine's loaders, which report a bad path instead of throwing it at the game.</summary>
internal static class FileBytes
{
    /// <summary>The file's bytes; null, with an error line that begins with <paramref name="who"/>, when it cannot be read.</summary>
    public static byte[]? Read(string path, string who)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"{who}: cannot read '{path}': {e.Message}");
            return null;
        }
    }
}
