using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using Tavocore;
using TavoTown;

namespace Tavo.Bench;

/// <summary>
/// The child of the town screen's frame comparison: the real game in a window on the Raylib
/// device, a fresh data folder whose first town holds the benchmark's objects, the town scene
/// opened through the entry controller and settled, then frames timed in the mode the town opens
/// in (the avatar window, the shared buttons and the banner of the simulated ads, as the game shows
/// them) while the town camera pans as in the town layer's comparison. Besides the frame time it prints how many measured frames made
/// the town's canvas walk its tree for a new draw order, and the quads drawn per frame.
/// </summary>
internal static class TownScreenBench
{
    /// <summary>Set to a folder, each child saves the picture of one measured frame there.</summary>
    public const string ShotFolderVariable = "TAVO_BENCH_SHOTS";

    public const string RebuildFigure = "frames-with-new-draw-order";
    public const string QuadFigure = "quads";

    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public static void RunEmpty() => Run(0, "town-screen-frame-empty");

    public static void RunFull() => Run(TownBenchScene.Objects, "town-screen-frame-full");

    private static void Run(int objects, string variant)
    {
        using var window = RaylibWindow.Open(new WindowSettings("town screen bench", TownBenchScene.Width, TownBenchScene.Height)
        {
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
        using var device = new RaylibDevice();
        using var game = new EditorBenchGame(draw: true, device);
        // The desktop game's advertising, so that the town shows its banner; the ad manager is made on the entry's first frame.
        var ads = SimulatedAdSettings.For(AdsMode.Both);
        PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(ads);
        PlatformServices.SecondaryAds = new SimulatedVideoNetwork(ads);
        game.Settle();
        StoreAvatar();
        TownBenchScene.StoreTown(objects);
        var user = SaveUserData.Instance;
        user.SelectWorldMenu = eWorldMenuType.world_001;
        user.SaveFile();
        main.GotoWorldScene();
        game.Settle();
        var town = OpenedTown(game, objects);
        var camera = town.m_zoom?.cam ?? throw new InvalidOperationException("the town has no camera");
        var canvas = town.m_mainCanvas ?? throw new InvalidOperationException("the town has no canvas");
        CheckPanFitsBounds(town.m_zoom, camera);

        var builds = 0;
        long quads = 0;
        BenchProcess.PrintFrameTime(WarmupFrames, MeasuredFrames, i =>
        {
            var before = canvas.DrawOrderBuilds;
            Pan(game, camera, i);
            if (i >= WarmupFrames)
            {
                builds += canvas.DrawOrderBuilds != before ? 1 : 0;
                quads += device.QuadCount;
            }
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{RebuildFigure} {builds}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{QuadFigure} {(double)quads / MeasuredFrames:F1}"));
        if (Environment.GetEnvironmentVariable(ShotFolderVariable) is { Length: > 0 } folder)
        {
            var path = Path.Combine(folder, variant + ".png");
            camera.Transform.Position = camera.Transform.Position with { X = TownBenchScene.PanX(WarmupFrames + MeasuredFrames / 2) };
            game.Shoot(path);
            Console.WriteLine($"shot {path}");
        }
    }

    /// <summary>One avatar with its thumbnail, as a player who reached the town has made; the avatar window lists it.</summary>
    private static void StoreAvatar()
    {
        var store = SaveAvatarData.Instance;
        var aid = store.MakeAid();
        var record = EditorBenchAvatar.FullyDressed(1);
        store.AddAvatarObject(aid, record);
        store.SaveFile();
        AvatarSnap.SavePNG(aid, AvatarBench.Thumbnail(record));
    }

    /// <summary>The town's controller once the first town is open in the mode it opens in, with all its views and the banner up.</summary>
    private static WorldManager OpenedTown(EditorBenchGame game, int objects)
    {
        bool Open() => UIWorldMainMenu.Instance is { LoadingState: UIWorldMainMenu.eLoadingState.completed } loader
            && loader.CurMenu == eWorldMenuType.world_001
            && UIWorldManager.s_old_screen_mode == UIWorldManager.ScreenMode.avatar
            && AdStage.Shared.Banners.Any(b => b.Visible);
        for (var frame = 0; !Open(); frame++)
        {
            if (frame == 600)
            {
                var loader = UIWorldMainMenu.Instance;
                throw new InvalidOperationException($"the town did not open in its first mode with the banner: loader {loader?.LoadingState}, town {loader?.CurMenu}, "
                    + $"mode {UIWorldManager.s_old_screen_mode}, banners {AdStage.Shared.Banners.Count} ({AdStage.Shared.Banners.Count(b => b.Visible)} shown)");
            }
            game.Step();
        }
        var town = WorldManager.Instance ?? throw new InvalidOperationException("no town controller");
        var root = town.m_root ?? throw new InvalidOperationException("the town has no object layer");
        var shown = 0;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).GetComponent<WorldObject>() is { m_object_img.Sprite: not null })
            {
                shown++;
            }
        }
        if (root.ChildCount != objects || shown != objects)
        {
            throw new InvalidOperationException($"the town opened with {root.ChildCount} views, {shown} with a picture, instead of {objects}");
        }
        return town;
    }

    private static void CheckPanFitsBounds(PanAndZoom zoom, Camera camera)
    {
        var half = camera.OrthographicSize * camera.PixelRect.Width / camera.PixelRect.Height;
        if (TownBenchScene.PanReach + half > zoom.boundMaxX || -TownBenchScene.PanReach - half < zoom.boundMinX)
        {
            throw new InvalidOperationException($"the pan of ±{TownBenchScene.PanReach} leaves the camera bounds {zoom.boundMinX} to {zoom.boundMaxX}");
        }
    }

    /// <summary>
    /// Places the camera for frame <paramref name="frame"/> and runs the frame. The pan stays inside the
    /// bounds, so the pan-and-zoom clamp after the updates must leave it where it was put.
    /// </summary>
    private static void Pan(EditorBenchGame game, Camera camera, int frame)
    {
        var x = TownBenchScene.PanX(frame);
        camera.Transform.Position = camera.Transform.Position with { X = x };
        game.Step();
        if (camera.Transform.Position.X != x)
        {
            throw new InvalidOperationException($"the camera was moved from x {x} to {camera.Transform.Position.X} during the frame");
        }
    }
}
