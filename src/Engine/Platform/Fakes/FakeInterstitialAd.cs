namespace Tavo.Engine.Platform.Fakes;

/// <summary>An interstitial whose load and close a test drives by hand.</summary>
public sealed class FakeInterstitialAd(string unitId, bool loadInstantly = false) : FakeFullScreenAd(unitId, loadInstantly), IInterstitialAd
{
    public event Action<string>? FailedToLoad;

    public bool IsDestroyed { get; private set; }

    protected override bool CanShow => IsLoaded && !IsDestroyed;

    public void Destroy() => IsDestroyed = true;

    public void FailLoad(string message) => FailedToLoad?.Invoke(message);
}
