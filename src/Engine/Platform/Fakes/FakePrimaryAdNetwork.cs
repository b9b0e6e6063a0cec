namespace Tavo.Engine.Platform.Fakes;

/// <summary>
/// Makes fake ads and keeps each one, so a test can find the ad an adapter made and drive it.
/// With <see cref="LoadInstantly"/> every ad made from then on finishes loading as soon as it is asked to load.
/// </summary>
public sealed class FakePrimaryAdNetwork : IPrimaryAdNetwork
{
    public bool LoadInstantly { get; set; }
    public List<FakeBannerView> Banners { get; } = [];
    public List<FakeInterstitialAd> Interstitials { get; } = [];
    public List<FakeRewardedAd> RewardedAds { get; } = [];

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) =>
        Keep(Banners, new FakeBannerView(unitId, size, position, LoadInstantly));

    public IInterstitialAd CreateInterstitial(string unitId) => Keep(Interstitials, new FakeInterstitialAd(unitId, LoadInstantly));

    public IRewardedAd CreateRewardedAd(string unitId) => Keep(RewardedAds, new FakeRewardedAd(unitId, LoadInstantly));

    private static T Keep<T>(List<T> list, T ad)
    {
        list.Add(ad);
        return ad;
    }
}
