using Tavo.Engine.Core;
using Tavo.Engine.Platform;

namespace TavoSDK;

/// <summary>
/// The adapter of the secondary video network, the fallback whenever the primary network has
/// nothing ready. It addresses the network through the placements "rewardedVideo", "video" and
/// "banner"; with an empty game identifier the network is never started and every show is refused.
/// </summary>
public class VideoAdsManager : Behaviour
{
    public const string PlacementRewardedVideo = "rewardedVideo";
    public const string PlacementVideo = "video";
    public const string PlacementBanner = "banner";

    public string AOS_id = "";
    public string IOS_id = "";
    public SecondaryBannerPosition position = SecondaryBannerPosition.TopCenter;

    private static ISecondaryVideoNetwork Network => PlatformServices.SecondaryAds;

    protected override void Awake()
    {
        Init();
    }

    public void Init()
    {
        var network = Network;
        if (!network.IsSupported || string.IsNullOrEmpty(AOS_id))
        {
            return;
        }
        network.Initialize(AOS_id, false);
        network.SetBannerPosition(position);
    }

    /// <summary>Shows the rewarded placement with <paramref name="handler"/> for its result; false when the network has no video ready.</summary>
    public bool ShowRewardedVideo(Action<AdShowResult>? handler)
    {
        var network = Network;
        if (!network.IsInitialized || !network.IsReady())
        {
            return false;
        }
        network.Show(PlacementRewardedVideo, result => handler?.Invoke((AdShowResult)(int)result));
        return true;
    }

    public bool ShowVideo()
    {
        var network = Network;
        if (!network.IsInitialized || !network.IsReady())
        {
            return false;
        }
        network.Show(PlacementVideo);
        return true;
    }

    public bool ShowBanner()
    {
        var network = Network;
        if (!network.IsInitialized || !network.IsReady(PlacementBanner))
        {
            return false;
        }
        network.ShowBanner(PlacementBanner);
        return true;
    }

    /// <summary>Hides the banner without destroying it.</summary>
    public void HideBanner()
    {
        var network = Network;
        if (network.IsInitialized && network.IsReady(PlacementBanner))
        {
            network.HideBanner();
        }
    }
}
