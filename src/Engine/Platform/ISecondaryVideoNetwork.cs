namespace Tavo.Engine.Platform;

/// <summary>
/// The secondary video network: initialised with a game identifier, then shows placements by
/// name ("rewardedVideo", "video", "banner") when they are ready.
/// </summary>
public interface ISecondaryVideoNetwork
{
    /// <summary>Whether the network runs on this platform at all.</summary>
    bool IsSupported { get; }

    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the default placement is ready.</summary>
    bool IsReady();

    bool IsReady(string placementId);

    void Show(string placementId);

    /// <summary>Shows a placement; <paramref name="onResult"/> gets how it ended.</summary>
    void Show(string placementId, Action<VideoShowResult> onResult);

    void SetBannerPosition(SecondaryBannerPosition position);

    void ShowBanner(string placementId);

    /// <summary>Hides the banner without destroying it.</summary>
    void HideBanner();
}
