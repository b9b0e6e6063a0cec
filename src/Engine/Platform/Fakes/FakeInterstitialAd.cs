namespace Tavo.Engine.Platform.Fakes;

/// <summary>An interstitial whose load and close a test drives by hand.</summary>
public sealed class FakeInterstitialAd(string unitId, bool loadInstantly = false) : IInterstitialAd
{
    public event Action? Closed;
    public event Action<string>? FailedToLoad;

    public string UnitId { get; } = unitId;
    public bool IsLoaded { get; private set; }
    public int LoadRequests { get; private set; }
    public int Shows { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void LoadAd()
    {
        LoadRequests++;
        if (loadInstantly)
        {
            CompleteLoad();
        }
    }

    public void Show()
    {
        if (IsLoaded && !IsDestroyed)
        {
            Shows++;
            IsShowing = true;
        }
    }

    public void Destroy() => IsDestroyed = true;

    public void CompleteLoad() => IsLoaded = true;

    public void FailLoad(string message) => FailedToLoad?.Invoke(message);

    /// <summary>The viewer closes the advertisement.</summary>
    public void Close()
    {
        IsShowing = false;
        IsLoaded = false;
        Closed?.Invoke();
    }
}
