using System.Diagnostics;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavo.Engine.Storage;
using Tavo.Engine.Testing;
using Tavocore;
using TavoTown;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Bench;

/// <summary>
/// The real game without a window: the entry scene and the game's scenes on the software device
/// at 1280 x 720, a fresh data directory, fixed frames of 1/60 s. Drives frames and times them.
/// </summary>
internal sealed class EditorBenchGame : IDisposable
{
    private readonly string _folder;

    public EditorBenchGame(bool draw)
    {
        _folder = Directory.CreateTempSubdirectory("tavo-bench-editor-").FullName;
        Host = new HeadlessHost(1280, 720) { DrawFrames = draw };
        Host.Start();
        DataPaths.Configure(_folder);
        Preferences.Open(Path.Combine(_folder, Preferences.FileName));
        GameContent.Register();
        SceneManager.LoadScene(GameContent.EntryScene);
        Controller = (main)TavoScene.Instance!;
        // The entry controller turns the log off when it wakes; keep it off for the measured frames too.
        Debug.Enabled = false;
    }

    public HeadlessHost Host { get; }

    public main Controller { get; }

    /// <summary>Steps frames until no change, load or cut is under way and the fade has ended.</summary>
    public void Settle(int limit = 600)
    {
        for (var i = 0; i < limit; i++)
        {
            Host.Step();
            if (!Controller.IsChangeScene && Controller.RequestAddList.Count == 0
                && Controller.SucceedList.All(n => SceneManager.GetSceneByName(n).IsLoaded)
                && SceneManager.SceneCount == Controller.SucceedList.Count + 1
                && GameObject.FindObjectsOfType<TavoProgressBar>().Length == 0
                && GameObject.FindObjectsOfType<CameraFade>().Length == 0)
            {
                Host.Step(2);
                return;
            }
        }
        throw new InvalidOperationException($"the scene flow did not settle in {limit} frames");
    }

    /// <summary>Steps frames until <paramref name="done"/> holds after a frame; the wall time and the frames it took.</summary>
    public (double Milliseconds, int Frames) StepUntil(Func<bool> done, Stopwatch clock, int limit = 600)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            Host.Step();
            if (done())
            {
                return (clock.Elapsed.TotalMilliseconds, frames);
            }
        }
        throw new InvalidOperationException($"the awaited state was not reached in {limit} frames");
    }

    public void Dispose()
    {
        Host.Dispose();
        Preferences.Close();
        StaticRegistry.ResetAll();
        DataPaths.Configure(null);
        Directory.Delete(_folder, recursive: true);
    }
}
