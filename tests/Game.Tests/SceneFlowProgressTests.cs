/*
 * Checks how adding a scene works together with the progress bar and the camera fade. The
 * constructor registers an entry scene that carries a `Flow` controller, loads it and switches the
 * bar on. Tests start `AddScene` as a coroutine and step the host, and `Flow` keeps the frame in
 * which the add was reported. With a bar that report waits for the load and the closing animation;
 * without one it comes at once.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavocore;

namespace TavoTown.Tests;

public class SceneFlowProgressTests : IDisposable
{
    private readonly ShellTestBed _bed = new();
    private readonly Flow _flow;

    public SceneFlowProgressTests()
    {
        // Registration must come before the load. The controller is read right afterwards through
        // `TavoScene.Instance`, so the load has to have created it by then.
        SceneManager.Register("flow_entry", _ => new GameObject("flow").AddComponent<Flow>());
        SceneManager.LoadScene("flow_entry");
        _flow = (Flow)TavoScene.Instance!;
        _flow.m_UsingProgress = true;
    }

    public void Dispose() => _bed.Dispose();

    private sealed class Flow : TavoScene
    {
        /// <summary>
        /// The value -1 means that no add has been reported yet; real frame counts are not
        /// negative.
        /// </summary>
        public int AddedFrame { get; private set; } = -1;

        protected override void OnAddLevelWasLoaded(string sceneName) => AddedFrame = Time.FrameCount;
    }

    private static TavoProgressBar? Bar() => GameObject.FindObjectOfType<TavoProgressBar>();

    [Fact]
    public void BarFollowsTheLoadThenFillsAndGoesBeforeTheAddIsReported()
    {
        var requested = Time.FrameCount;
        _flow.StartCoroutine(_flow.AddScene(SceneList.world, null));
        var values = new List<float>();
        // Samples the slider once per frame until the scene is loaded. The three values expected
        // below, 0, 0.1 and 0.9, therefore stand for three frames of loading.
        while (Bar() is { } bar && !SceneManager.GetSceneByName("scene_world").IsLoaded)
        {
            values.Add(bar.loading_slider!.Value);
            _bed.Host.Step();
        }
        var loadedFrame = Time.FrameCount;
        Assert.Equal(-1, _flow.AddedFrame);

        _bed.Host.Step(90);

        Assert.Equal([0f, 0.1f, 0.9f], values);
        Assert.Null(Bar());
        // The bar still has to fill after the load, so the report comes at least one frame and at
        // most 61 frames later.
        Assert.InRange(_flow.AddedFrame, loadedFrame + 1, loadedFrame + 61);
        Assert.True(_flow.AddedFrame > requested);
        Assert.Equal(["scene_world"], _flow.SucceedList);
    }

    [Fact]
    public void SecondAddWhileTheBarRunsIsRefusedAsPending()
    {
        var results = new List<bool>();
        _flow.StartCoroutine(_flow.AddScene(SceneList.world, results.Add));
        _bed.Host.Step();
        using var log = Debug.Capture();

        _flow.StartCoroutine(_flow.AddScene(SceneList.world, results.Add));
        _bed.Host.Step(90);

        Assert.Contains(new LogLine(LogLevel.Info, "Adding...:scene_world"), log.Lines);
        // Only the first request calls back. The refused one drops its callback without even
        // passing false.
        Assert.Equal([true], results);
    }

    /// <summary>
    /// The two rows reach the same result differently: one wants a bar but the template cannot
    /// supply it, the other does not ask. Neither may delay the report.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutABarTheAddIsReportedInTheFrameOfTheRequest(bool progressWanted)
    {
        _flow.m_UsingProgress = progressWanted;
        // A template without the bar's component gives no bar.
        ObjectTemplates.Register(TavoProgressBar.TemplatePath, () => new GameObject("not a bar"));
        var frame = Time.FrameCount;

        _flow.StartCoroutine(_flow.AddScene(SceneList.world, null));

        Assert.Equal(frame, _flow.AddedFrame);
        Assert.Null(Bar());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FadeInFromTheBackgroundColourFollowsTheAddWhenSwitchedOn(bool fade)
    {
        _flow.m_UsingProgress = false;
        _flow.m_UsingCameraFade = fade;
        _flow.m_BackgroundColor = new Color32(10, 20, 30, 255);

        _flow.StartCoroutine(_flow.AddScene(SceneList.world, null));

        var overlay = CameraFade.m_Instance;
        if (!fade)
        {
            Assert.Null(overlay);
            return;
        }
        Assert.NotNull(overlay);
        // The fade keeps the colour and lowers only alpha, from 255 to 0, so the picture emerges
        // from the background colour.
        Assert.Equal(new Color32(10, 20, 30, 255), (Color32)overlay.m_CurrentScreenOverlayColor);
        Assert.Equal(new Color32(10, 20, 30, 0), (Color32)overlay.m_TargetScreenOverlayColor);
    }
}
