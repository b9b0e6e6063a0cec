using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The secondary video network on the desktop. Once initialised, its video placements
/// ("rewardedVideo" and "video", which share one stock of videos) and its "banner" placement become
/// ready after the load delay of the settings. A video that was watched to its end reports
/// Finished, one closed early Skipped, and one that could not play Failed; a new video loads after
/// every show.
/// </summary>
public sealed class SimulatedVideoNetwork : ISecondaryVideoNetwork
{
    public const string RewardedPlacement = "rewardedVideo";
    public const string VideoPlacement = "video";
    public const string BannerPlacement = "banner";

    internal const string Name = "secondary";

    private readonly AdBannerSlot _banner;
    private bool _videoReady;
    private bool _bannerReady;

    public SimulatedVideoNetwork(SimulatedAdSettings settings, AdStage? stage = null)
    {
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        Stage = stage ?? AdStage.Shared;
        _banner = Stage.AddBanner(Name, AdSize.Banner);
        _banner.Anchor = AdBannerSlot.AnchorOf(SecondaryBannerPosition.TopCenter);
    }

    public SimulatedAdSettings Settings { get; }

    public AdStage Stage { get; }

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }
        if (string.IsNullOrEmpty(gameId))
        {
            Debug.LogError("Secondary ad network: initialisation needs a game identifier");
            return;
        }
        IsInitialized = true;
        LoadVideo();
        UnscaledDelay.After(Settings.SecondaryLoadSeconds, () => _bannerReady = Settings.SecondaryFills);
    }

    public bool IsReady() => IsReady(VideoPlacement);

    public bool IsReady(string placementId) => IsInitialized && placementId switch
    {
        RewardedPlacement or VideoPlacement => _videoReady,
        BannerPlacement => _bannerReady,
        _ => false,
    };

    public void Show(string placementId) => Show(placementId, null);

    public void Show(string placementId, Action<VideoShowResult>? onResult)
    {
        if (placementId is not (RewardedPlacement or VideoPlacement) || !IsReady(placementId))
        {
            onResult?.Invoke(VideoShowResult.Failed);
            return;
        }
        _videoReady = false;
        var format = placementId == RewardedPlacement ? AdFormat.Rewarded : AdFormat.Video;
        Stage.Play(format, Name, Settings.VideoSeconds, null, playback =>
        {
            LoadVideo();
            var result = playback.WasRefused ? VideoShowResult.Failed
                : playback.IsComplete ? VideoShowResult.Finished
                : VideoShowResult.Skipped;
            onResult?.Invoke(result);
        });
    }

    public void SetBannerPosition(SecondaryBannerPosition position) => _banner.Anchor = AdBannerSlot.AnchorOf(position);

    public void ShowBanner(string placementId)
    {
        if (placementId == BannerPlacement && IsReady(BannerPlacement))
        {
            _banner.Visible = true;
        }
    }

    public void HideBanner() => _banner.Visible = false;

    private void LoadVideo() => UnscaledDelay.After(Settings.SecondaryLoadSeconds, () => _videoReady = Settings.SecondaryFills);
}
