using System.Security.Cryptography;
using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The device identifier on the desktop: 32 random hexadecimal digits made on the first run and kept
/// in a file (by default "device_id" in the data directory). A missing or unreadable file gets a new
/// identifier; one that cannot be written is used for this run only, with an error line.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string FileName = "device_id";

    private DesktopDeviceInfo(string id)
    {
        DeviceUniqueIdentifier = id;
    }

    public string DeviceUniqueIdentifier { get; }

    /// <summary>The identifier kept at <paramref name="path"/>, made and stored there when there is none.</summary>
    public static DesktopDeviceInfo Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        try
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllText(path).Trim();
                if (IsIdentifier(kept))
                {
                    return new DesktopDeviceInfo(kept);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Device id: cannot read '{path}': {e.Message}");
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllText(path, id + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Device id: cannot write '{path}': {e.Message}");
        }
        return new DesktopDeviceInfo(id);
    }

    private static bool IsIdentifier(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}
