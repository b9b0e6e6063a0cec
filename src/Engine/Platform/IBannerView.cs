namespace Tavo.Engine.Platform;

/// <summary>A banner of the primary network. A banner that finishes loading shows itself unless it was hidden.</summary>
public interface IBannerView
{
    /// <summary>Raised with the network's message when a load fails.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Starts loading with a default request.</summary>
    void LoadAd();

    void Show();

    void Hide();

    /// <summary>Removes the banner for good; the object is of no further use.</summary>
    void Destroy();
}
