/*
 * Times full saves of two stores, avatars and then a town, on a preferences file in a temporary
 * folder. Run fills each store with its records, then hands Measure an action that changes one
 * record and saves. Measure returns the sorted times, which Report needs in that order to pick its
 * figures by rank. The engine's static state, data path and log switch are shared with the rest of
 * the process, so Run puts them back at the end.
 */
using System.Diagnostics;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using TavoTown;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Bench;

/// <summary>
/// Saves the avatar store with 100 avatars and a town record with 100 objects through the real
/// preferences store, 1,000 times each; goal: p99 under 3 ms each.
/// </summary>
public static class SaveBench
{
    private const int Saves = 1000;
    // Long enough for the runtime to finish recompiling the hot paths at full optimisation, so the
    // figures are the steady state of a running game rather than its first seconds.
    private const int WarmUpSaves = 300;
    /// <summary>
    /// Warm-up goes on until both this time and WarmUpSaves are reached.
    /// </summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);
    private const int Records = 100;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tavo-bench-save-").FullName;
        var logWasOn = Debug.Enabled;
        Debug.Enabled = false;
        try
        {
            // The order matters: the data path has to point at the temporary folder before the
            // store is opened, and the store has to be open before the save data is fetched.
            StaticRegistry.ResetAll();
            DataPaths.Configure(folder);
            Preferences.Open(Path.Combine(folder, Preferences.FileName));
            // Without a file behind the store the times would leave out the disk work, so the run
            // stops here.
            if (!Preferences.IsPersistent)
            {
                throw new InvalidOperationException("the benchmark store could not be opened on disk");
            }

            var avatars = SaveAvatarData.Instance;
            for (var i = 0; i < Records; i++)
            {
                avatars.AddAvatarObject(avatars.MakeAid(), FullAvatar(i));
            }
            Report("avatars", Measure(i =>
            {
                // Relies on the ids handed out above running from 1 to Records. Each save follows
                // a change to the next record in turn.
                avatars.GetAvatarObject(1 + i % Records)!.sorting = avatars.MakeSorting();
                avatars.SaveFile();
            }), Preferences.GetString("SaveAvatarData").Length);

            var town = SaveWorldData.LoadFile("res_world_001")!;
            for (var i = 0; i < Records; i++)
            {
                // Every third object, 34 of the 100, is built from an avatar id, the others from a
                // sticker name. Angles wrap at 360: object 30 gets 375 % 360 = 15.
                var obj = i % 3 == 0
                    ? new WorldObjectBase(1 + i % Records, i * 0.37f, -i * 0.11f, 0.8f, 180, 12.5f * i % 360)
                    : new WorldObjectBase($"sticker_{i % 24:D3}", i * 0.37f, -i * 0.11f, 1.25f, 0, 12.5f * i % 360);
                town.worldObjects.Add(town.GetLastWid(), obj);
            }
            Report("town", Measure(i =>
            {
                town.GetWorldObject(1 + i % Records)!.x += 0.01f;
                town.SaveFile();
            }), Preferences.GetString("res_world_001").Length);
        }
        finally
        {
            // The store is closed before its folder is deleted.
            Preferences.Close();
            StaticRegistry.ResetAll();
            DataPaths.Configure(null);
            Debug.Enabled = logWasOn;
            Directory.Delete(folder, recursive: true);
        }
    }

    private static AvatarObjectBase FullAvatar(int i)
    {
        var avatar = new AvatarObjectBase { resources = $"res_avatar_{1 + i % 4:D3}", nick_name = $"Avatar {i}" };
        // Fills the public string fields that are still null, so the two set above keep their
        // values. For i = 40 a field gets "body_001_", its own name and "_010,40/24/8".
        foreach (var field in typeof(AvatarObjectBase).GetFields().Where(f => f.FieldType == typeof(string) && f.GetValue(avatar) is null))
        {
            field.SetValue(avatar, $"body_00{1 + i % 4}_{field.Name}_{i % 30:D3},{i % 256}/{(i * 7) % 256}/{(i * 13) % 256}");
        }
        return avatar;
    }

    private static (double[] Times, int FullCollections) Measure(Action<int> save)
    {
        var warmUp = Stopwatch.StartNew();
        for (var i = 0; i < WarmUpSaves || warmUp.Elapsed < WarmUpTime; i++)
        {
            save(i);
        }
        var times = new double[Saves];
        var clock = new Stopwatch();
        // Read after the warm-up and the array allocation, so that only collections during the
        // timed saves are counted.
        var fullCollections = GC.CollectionCount(2);
        for (var i = 0; i < Saves; i++)
        {
            clock.Restart();
            save(i);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return (times, GC.CollectionCount(2) - fullCollections);
    }

    private static void Report(string what, (double[] Times, int FullCollections) measured, int length)
    {
        var times = measured.Times;
        var median = times[Saves / 2];
        // Nearest rank: ceil(1000 * 0.99) - 1 = 989, the 990th smallest time, with ten slower ones
        // above it.
        var p99 = times[(int)Math.Ceiling(Saves * 0.99) - 1];
        Console.WriteLine($"save {what}: {Saves} saves of {Records} records ({length / 1024.0:F1} KB): median {median:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms, {measured.FullCollections} full collections (goal p99 < 3 ms: {(p99 < 3 ? "met" : "missed")})");
    }
}
