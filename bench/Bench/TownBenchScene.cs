using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Tavo.Engine.UI;
using TavoTown;

namespace Tavo.Bench;

/// <summary>
/// The town the town benchmarks measure: the first town (a 4096-pixel street wallpaper with its
/// overlay) seen through the town layer of the town scene, its record filled with placed stickers
/// of its own catalogue spread over the whole wallpaper, in a fresh data folder.
/// </summary>
public sealed class TownBenchScene : IDisposable
{
    public const string TownName = "res_world_001";
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The objects of the full town.</summary>
    public const int Objects = 100;

    /// <summary>How far the pan takes the camera either side of the middle, in world units; inside the bounds of a 4096-wide town.</summary>
    public const float PanReach = 15f;

    private readonly string _folder;

    public TownBenchScene()
    {
        _folder = Directory.CreateTempSubdirectory("tavo-bench-town-").FullName;
        DataPaths.Configure(_folder);
        Preferences.Open(Path.Combine(_folder, Preferences.FileName));
        GameContent.Register();
        var cameraObject = new GameObject("Main Camera");
        Camera = cameraObject.AddComponent<Camera>();
        Camera.TaggedMain = true;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        World = WorldObjectLayer.Build(Camera);
    }

    public Camera Camera { get; }

    public WorldManager World { get; }

    /// <summary>Stores a record of <paramref name="objects"/> stickers for the town, as a player would have left it.</summary>
    public static void StoreTown(int objects)
    {
        var res = AssetStore.LoadData<WorldResources>(TownName) ?? throw new InvalidOperationException("no town asset");
        var stickers = res.m_res.m_sprits.Where(s => s is not null && !s.Name.Contains("bg_", StringComparison.Ordinal)).Select(s => s!.Name).ToArray();
        var town = SaveWorldData.LoadFile(TownName)!;
        town.worldObjects.Clear();
        var rng = new Random(7);
        for (var i = 0; i < objects; i++)
        {
            var x = -1900 + 3800f * i / Math.Max(1, objects - 1);
            town.worldObjects.Add(i, new WorldObjectBase(stickers[i % stickers.Length], MathF.Round(x), rng.Next(-330, 60),
                0.7f + (float)rng.NextDouble() * 0.5f, i % 4 == 0 ? 180 : 0, i % 5 == 0 ? rng.Next(0, 360) : 0));
        }
        town.SaveFile();
        // Nothing of the town stays loaded, so that an opening measured next reads its files.
        AssetStore.ReleaseUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Slides the camera along the town and back, as a player panning does.</summary>
    public void Pan(int frame)
    {
        var p = Camera.Transform.Position;
        Camera.Transform.Position = new Vector3(PanX(frame), p.Y, p.Z);
    }

    /// <summary>Where the pan puts the camera's x on a frame.</summary>
    public static float PanX(int frame) => PanReach * MathF.Sin(frame * 0.01f);

    public void Dispose()
    {
        Preferences.Close();
        DataPaths.Configure(null);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
