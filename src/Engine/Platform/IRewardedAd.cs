namespace Tavo.Engine.Platform;

/// <summary>A rewarded video of the primary network.</summary>
public interface IRewardedAd
{
    /// <summary>Raised while the video plays, once the viewer has earned the reward.</summary>
    event Action<AdReward>? EarnedReward;

    /// <summary>Raised when the video is closed, whether or not the reward was earned.</summary>
    event Action? Closed;

    bool IsLoaded { get; }

    /// <summary>Starts loading with a default request.</summary>
    void LoadAd();

    void Show();
}
