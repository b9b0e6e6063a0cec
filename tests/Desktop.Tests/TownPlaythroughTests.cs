/*
 * Plays the typical path script through the real game and then checks what it left on disk. Run
 * starts the child with its home and settings folders inside a temp folder, so the data, the
 * captures and the shared picture all end up there. Once the child has exited, the test opens the
 * stored preferences in its own process and reads the JSON records for the avatar, the park and
 * the user. The park's expected content comes from the repository's start table plus the change
 * the script makes.
 */
using System.Diagnostics;
using System.Text.Json;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;

namespace TavoTown.Desktop.Tests;

public class TownPlaythroughTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tavo-town-play-").FullName;

    public void Dispose()
    {
        // Preferences is static and has been opened on a file below the folder, so it is closed
        // before the folder goes.
        Preferences.Close();
        Directory.Delete(_root, recursive: true);
    }

    private string In(string name) => Path.Combine(_root, name);

    /// <summary>A file of the repository, found above the test's folder.</summary>
    private static string RepositoryFile(string relative)
    {
        // Tries each folder from the test's base directory up to the drive root; the nearest match
        // wins, and no match throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, relative);
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException($"{relative} not found above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// An object with an aid of 0 or less counts as a sticker, while the placed avatar has aid 1
    /// and is left out. Sorting makes two lists comparable whatever order they are stored in, and
    /// duplicates are kept.
    /// </summary>
    private static List<string> Stickers(IEnumerable<JsonElement> objects) =>
        objects.Where(o => o.GetProperty("aid").GetInt64() <= 0).Select(o => o.GetProperty("spr_name").GetString()!).Order().ToList();

    /// <summary>The host as a child process whose home and settings folders, and so its pictures folder, are under the test's folder.</summary>
    private (int Code, string Output) Run(params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; otherwise dotnet is
        // found on the search path. The game's assembly must be the first argument, before the
        // game's options.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(HostProcess.AssemblyPath);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment["HOME"] = In("home");
        info.Environment["XDG_CONFIG_HOME"] = In("config");
        using var process = Process.Start(info)!;
        // Both streams are read in the background, so neither pipe can fill up and stall the
        // child, and the wait below can time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(180_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the typical path did not finish");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>
    /// Parses the JSON text stored under a key and fails the test if there is none. Preferences
    /// must already be open on the game's data file.
    /// </summary>
    private static JsonElement Record(string key)
    {
        var text = Preferences.GetString(key, "");
        Assert.False(string.IsNullOrEmpty(text), $"nothing stored under {key}");
        return JsonDocument.Parse(text).RootElement;
    }

    [SkippableFact]
    public void TheTypicalPathLeavesItsAvatarTownsScreenshotAndSharedPicture()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        // The file user-dirs.dirs in the settings folder names the pictures folder on Linux
        // desktops. It must exist before the game starts, or the captures would not go to the
        // test's folder.
        Directory.CreateDirectory(In("config"));
        File.WriteAllText(In("config/user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{In("pictures")}\"\n");

        var (code, output) = Run("--data-dir", In("data"), "--mute", "--play", RepositoryFile(Path.Combine("play", "typical_path.play")));

        Assert.True(code == 0, $"exit {code}\n{output}");
        // Opened only after the child has exited, so the records are the final ones.
        Preferences.Open(Path.Combine(In("data"), Preferences.FileName));
        // The key is the avatar's number: 1 here, in avatar_1.png and as the aid of the object
        // placed in the park.
        var avatar = Assert.Single(Record("SaveAvatarData").GetProperty("avatarObjects").EnumerateObject());
        Assert.Equal("1", avatar.Name);
        Assert.Equal("Tavo", avatar.Value.GetProperty("nick_name").GetString());
        Assert.True(File.Exists(Path.Combine(In("data"), "Avatars", "avatar_1.png")));

        // The park: its furnished start, the placed avatar, and the bush that was dragged left,
        // flipped, turned and enlarged; the flowering bush went into the delete area.
        var park = Record("res_world_002");
        var objects = park.GetProperty("worldObjects").EnumerateObject().Select(o => o.Value).ToList();
        var start = JsonDocument.Parse(File.ReadAllText(RepositoryFile(Path.Combine("assets", "Tables", "save_world_002.json"))));
        // The start table's stickers plus one bush_001 must equal the stored ones, so the
        // flowering bush must be missing from the result.
        var expected = Stickers(start.RootElement.GetProperty("worldObjects").EnumerateObject().Select(o => o.Value));
        expected.Add("bush_001");
        Assert.Equal(expected.Order(), Stickers(objects));
        Assert.Single(objects, o => o.GetProperty("aid").GetInt64() == 1);
        // A flip shows as a turn of 180 about y. The turn about z and the scale only have to fall
        // within a range.
        var bush = Assert.Single(objects, o => o.GetProperty("spr_name").GetString() == "bush_001");
        Assert.True(bush.GetProperty("x").GetSingle() < -100, $"the bush was not dragged left: {bush}");
        Assert.Equal(180, bush.GetProperty("ry").GetSingle());
        Assert.InRange(bush.GetProperty("rz").GetSingle(), 10, 170);
        Assert.InRange(bush.GetProperty("scale").GetSingle(), 1.1f, 2.5f);
        Assert.Equal("bg_00_tiled", park.GetProperty("wallpaper_back").GetString());

        var user = Record("SaveUserData");
        Assert.Equal((int)eWorldMenuTypeValue.world_003, user.GetProperty("SelectWorldMenu").GetInt32());
        Assert.Equal(1, user.GetProperty("debug_count_screenshot").GetInt32());
        Assert.Equal(1, user.GetProperty("debug_count_takeshare").GetInt32());
        Assert.Equal("true", Preferences.GetString("RateUs", ""));

        var shot = Assert.Single(Directory.GetFiles(Path.Combine(In("pictures"), "Tavo Town Captures"), "*.png"));
        var picture = Texture2D.Decode(File.ReadAllBytes(shot), "shot")!;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // With --data-dir the cache is the folder "cache" inside it.
        Assert.True(File.Exists(Path.Combine(In("data"), "cache", "shared img.png")));
    }

    /// <summary>The stored numbers of the towns this test reads; the game's enumeration is not referenced here.</summary>
    private enum eWorldMenuTypeValue
    {
        world_003 = 2,
    }
}
