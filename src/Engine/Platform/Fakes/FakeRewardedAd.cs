namespace Tavo.Engine.Platform.Fakes;

/// <summary>A rewarded video whose load, reward and close a test drives by hand.</summary>
public sealed class FakeRewardedAd(string unitId, bool loadInstantly = false) : IRewardedAd
{
    public event Action<AdReward>? EarnedReward;
    public event Action? Closed;

    public string UnitId { get; } = unitId;
    public bool IsLoaded { get; private set; }
    public int LoadRequests { get; private set; }
    public int Shows { get; private set; }
    public bool IsShowing { get; private set; }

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
        if (IsLoaded)
        {
            Shows++;
            IsShowing = true;
        }
    }

    public void CompleteLoad() => IsLoaded = true;

    /// <summary>The viewer watched long enough.</summary>
    public void EarnReward(double amount = 1, string type = "reward") => EarnedReward?.Invoke(new AdReward(amount, type));

    /// <summary>The viewer closes the video, with or without the reward.</summary>
    public void Close()
    {
        IsShowing = false;
        IsLoaded = false;
        Closed?.Invoke();
    }
}
