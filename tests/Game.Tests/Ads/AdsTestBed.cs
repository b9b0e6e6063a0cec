using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Scenes;
using Tavocore;
using TavoSDK;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests.Ads;

/// <summary>
/// A fresh application with a temporary preferences store and fake ad networks, and an ad facade
/// set up the way the template authors it. Frames last 0.1 s.
/// </summary>
public sealed class AdsTestBed : IDisposable
{
    public const string BannerId = "banner-unit";
    public const string InterstitialId = "interstitial-unit";
    public const string RewardId = "reward-unit";
    public const string GameId = "video-game";

    private readonly PersistenceTempStore _store = new();

    public AdsTestBed()
    {
        EngineLoop.Start();
        Time.FixedStepMode = true;
        GameContent.Register();
        PlatformServices.PrimaryAds = Primary;
        PlatformServices.SecondaryAds = Secondary;
        PlatformServices.Device = new FakeDeviceInfo();
    }

    public FakePrimaryAdNetwork Primary { get; } = new();
    public FakeSecondaryVideoNetwork Secondary { get; } = new();

    /// <summary>Puts the desktop's simulated networks in place of the fakes, on a stage of their own.</summary>
    public AdStage UseSimulatedNetworks(SimulatedAdSettings settings)
    {
        var stage = new AdStage();
        PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(settings, stage);
        PlatformServices.SecondaryAds = new SimulatedVideoNetwork(settings, stage);
        return stage;
    }

    /// <summary>Makes a facade object with its two adapters; <paramref name="configure"/> runs before they wake.</summary>
    public AdsManager MakeFacade(Action<MainAdsManager, VideoAdsManager>? configure = null)
    {
        var go = new GameObject("AdsManager");
        go.SetActive(false);
        var main = go.AddComponent<MainAdsManager>();
        main.AOS_banner_id = BannerId;
        main.AOS_interstitial_id = InterstitialId;
        main.AOS_reward_id = RewardId;
        var video = go.AddComponent<VideoAdsManager>();
        video.AOS_id = GameId;
        var facade = go.AddComponent<AdsManager>();
        configure?.Invoke(main, video);
        go.SetActive(true);
        return facade;
    }

    /// <summary>The texts of the message boxes on the screen.</summary>
    public static string[] MessageBoxes() =>
        GameObject.FindObjectsOfType<TavoMessageBox>().Select(box => box.tmp_msg!.Value).ToArray();

    public static void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(0.1f);
        }
    }

    public void Dispose()
    {
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        _store.Dispose();
    }
}
