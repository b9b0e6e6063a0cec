namespace Tavo.Engine.Platform.Fakes;

/// <summary>A banner whose load a test finishes or fails by hand; it shows itself on load unless hidden.</summary>
public sealed class FakeBannerView(string unitId, AdSize size, AdPosition position, bool loadInstantly = false) : IBannerView
{
    public event Action<string>? FailedToLoad;

    public string UnitId { get; } = unitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public int LoadRequests { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsHidden { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Visible to the player: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;

    public void LoadAd()
    {
        LoadRequests++;
        if (loadInstantly)
        {
            CompleteLoad();
        }
    }

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void Destroy() => IsDestroyed = true;

    public void CompleteLoad() => IsLoaded = true;

    public void FailLoad(string message) => FailedToLoad?.Invoke(message);
}
