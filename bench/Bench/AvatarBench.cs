/*
 * Times dressing and snapshotting for the four avatar types on a headless host and prints the
 * figures against their goals. Run stages one camera, canvas and avatar, keeps them for all four
 * types, and hands every step to Measure, whose sorted times Report turns into a line of output.
 * The host is started before anything is staged, and the log switch and data path, which are
 * shared by the process, are put back at the end. Thumbnail uses the same stage for a single
 * record, but on whatever device is current, and destroys its objects afterwards.
 */
using System.Diagnostics;
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using TavoTown;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Bench;

/// <summary>
/// The avatar editor's two costly steps on the software device, with the shipped content: dressing
/// an avatar in every part (SetupAvatarBone; goal under 2 ms) and a snapshot, that is the off-screen
/// render at 1024 x 600, the crop and the PNG file (goal under 60 ms).
/// </summary>
public static class AvatarBench
{
    private const int Setups = 1000;
    private const int Snapshots = 60;
    /// <summary>
    /// Least warm-up per Measure call. Run makes five calls for each of four types, so warm-up
    /// alone takes at least 20 x 1.5 = 30 s.
    /// </summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tavo-bench-avatar-").FullName;
        var logWasOn = Debug.Enabled;
        using var host = new HeadlessHost(Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT);
        try
        {
            host.Start();
            // Log output written inside a timed run would count towards its time.
            Debug.Enabled = false;
            DataPaths.Configure(folder);
            var camera = Stage(out var avatar);
            for (var type = 1; type <= 4; type++)
            {
                var res = AssetStore.LoadData<AvatarResources>($"res_avatar_{type:D3}")
                    ?? throw new InvalidOperationException($"res_avatar_{type:D3} did not load");
                res.Init();
                // Two outfits in turn, so every run really changes every slot.
                var dressed = new[] { Dressed(res, 1), Dressed(res, 2) };
                // The last measured run has i = 999, which leaves the avatar in dressed[1]; the
                // snapshots and their breakdown below therefore draw the second outfit.
                var setup = Measure(Setups, i => avatar.SetupAvatarBone(res, dressed[i % 2]));
                Report($"SetupAvatarBone {res.Name}", setup, 2);
                var snap = Measure(Snapshots, i =>
                {
                    var picture = CameraAspects.DynimicRenderToTexture2D(camera, 0, 0, Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT,
                        Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT, TextureFormat.ARGB32);
                    var crop = picture is null ? null : AvatarSnap.CropPicture(picture);
                    // The first argument cycles through 1 to 8: i = 7 gives 8 and i = 8 gives 1
                    // again. A missing picture or crop throws, so an empty render ends the
                    // benchmark instead of being timed as a fast one.
                    AvatarSnap.SavePNG(1 + i % 8, crop ?? throw new InvalidOperationException("the dressed avatar gave no snapshot"));
                });
                Report($"snapshot {res.Name}", snap, 60);
                // Where a snapshot's time goes.
                var shown = avatar.m_pivot_parts.Count(p => p.m_img is { Enabled: true });
                // Each stage leaves its last result in a captured local for the next: the crop
                // needs this picture and the encoding needs the crop, so the three measurements
                // must stay in this order.
                Texture2D? picture = null;
                Report($"  of which render ({shown} parts shown)", Measure(Snapshots, _ => picture = CameraAspects.DynimicRenderToTexture2D(camera, 0, 0,
                    Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT, Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT, TextureFormat.ARGB32)));
                Texture2D? crop = null;
                Report("  of which crop", Measure(Snapshots, _ => crop = AvatarSnap.CropPicture(picture!)));
                Report($"  of which PNG encoding ({crop!.Width} x {crop.Height})", Measure(Snapshots, _ => crop.EncodeToPNG()));
            }
        }
        finally
        {
            Debug.Enabled = logWasOn;
            // The path is reset before its folder is deleted. The host is still alive here,
            // because its using ends only after this block.
            DataPaths.Configure(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The thumbnail the editor would save for <paramref name="record"/>, made on the current device with the editor's arrangement, which is removed again.</summary>
    internal static Texture2D Thumbnail(AvatarObjectBase record)
    {
        var camera = Stage(out var avatar);
        try
        {
            var res = AssetStore.LoadData<AvatarResources>(record.resources ?? "")
                ?? throw new InvalidOperationException($"{record.resources} did not load");
            res.Init();
            avatar.SetupAvatarBone(res, record);
            var picture = CameraAspects.DynimicRenderToTexture2D(camera, 0, 0, Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT,
                Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT, TextureFormat.ARGB32);
            return (picture is null ? null : AvatarSnap.CropPicture(picture)) ?? throw new InvalidOperationException("the avatar gave no snapshot");
        }
        finally
        {
            EngineObject.DestroyImmediate(camera.GameObject);
            // Stage returns only the camera and the avatar, so the canvas is found by walking up
            // from the avatar; the root object and the avatar hang below it.
            EngineObject.DestroyImmediate(avatar.GetComponentInParent<Canvas>()!.GameObject);
        }
    }

    /// <summary>The editor's arrangement: a camera clearing to transparent, its canvas, and the template's avatar on it.</summary>
    private static Camera Stage(out AvatarObject avatar)
    {
        var camera = new GameObject("avatar_camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = Color.Clear;
        var canvas = new GameObject("avatar_canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        // Ties the canvas to the camera, so that rendering this camera off-screen draws the
        // avatar.
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        var root = new GameObject("root", typeof(RectTransform));
        root.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)root.Transform).AnchoredPosition = new Vector2(0, -280);
        avatar = AvatarTemplate.Create(root.Transform) ?? throw new InvalidOperationException("the avatar template did not build");
        return camera;
    }

    /// <summary>An avatar wearing item <paramref name="item"/> of every group (the last where there are fewer), tinted; body-bound items fit body_002.</summary>
    private static AvatarObjectBase Dressed(AvatarResources res, int item)
    {
        var record = new AvatarObjectBase { resources = res.Name, body = "body_002,240/200/170" };
        foreach (eResourcePaths path in Enum.GetValues<eResourcePaths>())
        {
            // The body is already fixed above, and a body set is a costume that would take the
            // place of the separate clothes.
            if (path is eResourcePaths.Body or eResourcePaths.BodySet or eResourcePaths.MAX_COUNT)
            {
                continue;
            }
            // An empty body name marks an item that is not bound to a body. Items for other bodies
            // are dropped because the record wears body_002.
            var names = (res.GetSprites(path) ?? []).Where(s => s is not null).Select(s => s!.Name)
                .Where(n => Defines.SpriteToBodyName(n) is "" or "body_002").ToList();
            if (names.Count == 0)
            {
                continue;
            }
            // The index counts from zero, so item 1 is the second name. With a single name both
            // outfits get index 0 and differ only in the tint added below.
            var name = names[Math.Min(item, names.Count - 1)];
            AvatarPartValues.Set(record, Defines.SpriteNameToParts(name), name + (item == 1 ? ",200/180/160" : ",120/140/250"));
        }
        return record;
    }

    /// <summary>
    /// Returns the times of count runs in milliseconds, sorted ascending as Report needs them.
    /// Warm-up lasts until both ten runs and WarmUpTime have passed; the index given to run then
    /// starts again at 0.
    /// </summary>
    private static double[] Measure(int count, Action<int> run)
    {
        var warmUp = Stopwatch.StartNew();
        for (var i = 0; i < 10 || warmUp.Elapsed < WarmUpTime; i++)
        {
            run(i);
        }
        var times = new double[count];
        var clock = new Stopwatch();
        for (var i = 0; i < count; i++)
        {
            clock.Restart();
            run(i);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>
    /// Expects a sorted, non-empty array. Only the median is judged against the goal, and without a
    /// goal the verdict is left out.
    /// </summary>
    private static void Report(string what, double[] times, double? goal = null)
    {
        var median = times[times.Length / 2];
        // Nearest rank: 1000 runs give index 989, while 60 runs give ceil(59.4) - 1 = 59, the last
        // element, so for snapshots p99 equals the maximum.
        var p99 = times[(int)Math.Ceiling(times.Length * 0.99) - 1];
        var verdict = goal is { } g ? $" (goal median < {g} ms: {(median < g ? "met" : "missed")})" : "";
        Console.WriteLine($"avatar {what}: {times.Length} runs: median {median:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms{verdict}");
    }
}
