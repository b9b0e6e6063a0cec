namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The primary ad network on the desktop: banners, interstitials and rewarded videos that load
/// after the delays of the settings and play on the <see cref="AdStage"/>.
/// </summary>
public sealed class SimulatedPrimaryAdNetwork(SimulatedAdSettings settings, AdStage? stage = null) : IPrimaryAdNetwork
{
    internal const string Name = "primary";
    internal const string NoFill = "No fill: the network has no advertisement for this request";

    public SimulatedAdSettings Settings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    public AdStage Stage { get; } = stage ?? AdStage.Shared;

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        return new SimulatedBannerView(this, size, position);
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        return new SimulatedInterstitialAd(this);
    }

    public IRewardedAd CreateRewardedAd(string unitId)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        return new SimulatedRewardedAd(this);
    }
}
