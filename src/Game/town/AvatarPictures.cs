using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;

namespace TavoTown;

/// <summary>The saved thumbnails of avatars, "Avatars/avatar_{aid}.png" in the data directory, as sprites.</summary>
internal static class AvatarPictures
{
    public const string Folder = "Avatars";

    /// <summary>The avatar's thumbnail, pivot in the middle, 100 pixels per unit; none when missing or unreadable.</summary>
    public static Sprite? LoadPNG(long aid)
    {
        if (aid == 0)
        {
            return null;
        }
        var name = string.Format(CultureInfo.InvariantCulture, "avatar_{0}.png", aid);
        var path = Path.Combine(DataPaths.PersistentDataPath, Folder, name);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"AvatarPictures: cannot read '{path}': {e.Message}");
            return null;
        }
        var texture = Texture2D.Decode(bytes, name);
        if (texture is null)
        {
            return null;
        }
        var spr = Sprite.Create(texture);
        spr.Name = Path.GetFileNameWithoutExtension(name);
        return spr;
    }
}
