using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using TavoTown;

namespace Tavo.Tools.GameSaver;

/// <summary>
/// The game's saves without end, as a burst of drags and edits makes them: the town record after
/// every move and flip, and now and then a new avatar with its thumbnail. Each save is reported
/// on standard output once it has returned, so a test can kill the process at any moment.
/// "check" reads the data directory back the way the next run would and prints what it found.
/// Usage: GameSaver burst|check DATA_DIR
/// </summary>
public static class Program
{
    public const string TownKey = "res_world_002";
    public const int Objects = 12;
    public const int AvatarEvery = 7;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is not ("burst" or "check"))
        {
            Console.Error.WriteLine("usage: GameSaver burst|check DATA_DIR");
            return 2;
        }
        DataPaths.Configure(args[1]);
        Preferences.Open(Path.Combine(args[1], Preferences.FileName));
        if (!Preferences.IsPersistent)
        {
            return 1;
        }
        Debug.Enabled = false;
        return args[0] == "burst" ? Burst() : Check(args[1]);
    }

    private static int Burst()
    {
        var town = SaveWorldData.LoadFile(TownKey)!;
        for (var wid = 1L; wid <= Objects; wid++)
        {
            town.worldObjects[wid] = new WorldObjectBase { spr_name = $"sticker_{wid:D3}", scale = 1 };
        }
        town.SaveFile();
        for (var i = 1; ; i++)
        {
            // A drag that ends at x = i, and every other one a flip.
            var moved = town.worldObjects[i % Objects + 1];
            moved.x = i;
            moved.ry = i % 2 * 180;
            town.SaveFile();
            Report("town", i);
            if (i % AvatarEvery == 0)
            {
                SaveAvatarData.Instance.AddAvatarObject(i, new AvatarObjectBase { resources = "res_avatar_001", nick_name = "n" + i, sorting = i });
                SaveAvatarData.Instance.SaveFile();
                AvatarSnap.SavePNG(i, Picture(i));
                Report("avatar", i);
            }
        }
    }

    private static void Report(string what, int i)
    {
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {i}"));
        Console.Out.Flush();
    }

    /// <summary>A thumbnail large enough that writing it takes a while, its colour derived from <paramref name="i"/>.</summary>
    public static Texture2D Picture(int i)
    {
        var texture = new Texture2D(256, 256);
        var pixels = new Color32[256 * 256];
        for (var p = 0; p < pixels.Length; p++)
        {
            pixels[p] = new Color32((byte)i, (byte)(p * 7 + i), (byte)(p >> 8), 255);
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Prints "town LAST" (the largest x, the last drag that reached the store), "avatar AID" per
    /// stored avatar, "thumbnail AID ok|unreadable" per thumbnail file and "error TEXT" per error line.
    /// </summary>
    private static int Check(string data)
    {
        using var log = Debug.Capture();
        var town = SaveWorldData.LoadFile(TownKey);
        var last = town?.worldObjects.Values.Select(o => o.x).DefaultIfEmpty(0).Max() ?? -1;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"town {last} {town?.worldObjects.Count ?? -1}"));
        foreach (var aid in SaveAvatarData.Instance.avatarObjects.Keys)
        {
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"avatar {aid}"));
        }
        var folder = Path.Combine(data, "Avatars");
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
        {
            var name = Path.GetFileName(file);
            var picture = Texture2D.Decode(File.ReadAllBytes(file), name);
            Console.Out.WriteLine($"thumbnail {name} {(picture is { Width: 256, Height: 256 } ? "ok" : "unreadable")}");
        }
        foreach (var line in log.Texts(LogLevel.Error))
        {
            Console.Out.WriteLine("error " + line.ReplaceLineEndings(" "));
        }
        return 0;
    }
}
