namespace Tavo.Engine.Platform;

/// <summary>The primary ad network: makes banners, interstitials and rewarded videos from unit identifiers.</summary>
public interface IPrimaryAdNetwork
{
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewardedAd(string unitId);
}
