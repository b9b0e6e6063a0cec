namespace Tavo.Engine.Platform;

/// <summary>A full-screen advertisement of the primary network.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised when the viewer closes the advertisement.</summary>
    event Action? Closed;

    /// <summary>Raised with the network's message when a load fails.</summary>
    event Action<string>? FailedToLoad;

    bool IsLoaded { get; }

    /// <summary>Starts loading with a default request.</summary>
    void LoadAd();

    void Show();

    void Destroy();
}
