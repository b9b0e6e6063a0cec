namespace Tavo.Engine.Platform.Fakes;

/// <summary>What the fake full-screen formats share: a test finishes the load, and the viewer's close, by hand.</summary>
public abstract class FakeFullScreenAd(string unitId, bool loadInstantly)
{
    public event Action? Closed;

    public string UnitId { get; } = unitId;
    public bool IsLoaded { get; private set; }
    public int LoadRequests { get; private set; }
    public int Shows { get; private set; }
    public bool IsShowing { get; private set; }

    /// <summary>Whether a show starts now; a loaded ad by default.</summary>
    protected virtual bool CanShow => IsLoaded;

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
        if (CanShow)
        {
            Shows++;
            IsShowing = true;
        }
    }

    public void CompleteLoad() => IsLoaded = true;

    /// <summary>The viewer closes the advertisement.</summary>
    public void Close()
    {
        IsShowing = false;
        IsLoaded = false;
        Closed?.Invoke();
    }
}
