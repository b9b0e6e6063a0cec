using System.Collections;
using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Routines;

namespace TavoSDK;

/// <summary>
/// The adapter of the primary network: a banner, an interstitial and a rewarded video, each made
/// from its unit identifier and switched off while that identifier is empty. Handles are replaced
/// after use, never reused. The network's events only set flags, reload or log; the caller sees a
/// closed rewarded video only after the end of the frame.
/// </summary>
public class MainAdsManager : Behaviour
{
    // Test settings of the network; kept with the identifiers, read by nothing.
    public string test_device_uid = "";
    public string test_bannder_id = "";
    public string test_interstitial_id = "";
    public string test_reward_id = "";

    public string AOS_banner_id = "";
    public string AOS_interstitial_id = "";
    public string AOS_reward_id = "";
    public string IOS_banner_id = "";
    public string IOS_interstitial_id = "";
    public string IOS_reward_id = "";

    public IBannerView? m_banner;
    public IInterstitialAd? m_interstitial;
    public IRewardedAd? m_rewardedAd;

    /// <summary>Whether the banner stays visible after its first load.</summary>
    public bool AutoStart_Banner;

    public AdPosition position = AdPosition.Top;
    public Coroutine? coShowInterstitial;
    public Coroutine? coHandleRewardAdClosed;
    public Action<AdShowResult>? m_handle_rewardAd;

    /// <summary>Whether the reward was earned during the rewarded video being shown.</summary>
    public bool IsFinishedRewardAd { get; private set; }

    private static IPrimaryAdNetwork Network => PlatformServices.PrimaryAds;

    protected override void Start()
    {
        Debug.Log($"[LOG] 디바이스 아이디 - {PlatformServices.Device.DeviceUniqueIdentifier}");
        LoadBanner();
        if (!AutoStart_Banner)
        {
            HIdeBanner();
        }
        LoadInterstitial();
        LoadRewardAd();
    }

    /// <summary>Shows the loaded rewarded video with <paramref name="handler"/> for its result; false, with a new load started, when none is loaded.</summary>
    public bool ShowRewardAd(Action<AdShowResult>? handler)
    {
        m_handle_rewardAd = null;
        if (m_rewardedAd is null || !m_rewardedAd.IsLoaded)
        {
            LoadRewardAd();
            return false;
        }
        IsFinishedRewardAd = false;
        m_handle_rewardAd = handler;
        m_rewardedAd.Show();
        return true;
    }

    /// <summary>
    /// Gives the interstitial one second to finish loading, shows it if it did, and then tells
    /// <paramref name="callback"/> whether it was shown; a request while one runs is answered false at once.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        if (coShowInterstitial is not null)
        {
            callback?.Invoke(false);
            return;
        }
        var routine = StartCoroutine(showInterstitial(callback));
        // A routine that ended without waiting has already cleared the field it was never stored in.
        coShowInterstitial = routine.IsDone ? null : routine;
    }

    public bool ShowBanner()
    {
        if (m_banner is null)
        {
            // A banner that finishes loading shows itself.
            LoadBanner();
            return false;
        }
        Debug.Log("[LOG] 배너광고:ShowBanner");
        m_banner.Show();
        return true;
    }

    public void HIdeBanner()
    {
        if (m_banner is null)
        {
            return;
        }
        Debug.Log("[LOG] 배너광고:HideBanner");
        m_banner.Hide();
    }

    public void DestroyBanner()
    {
        if (m_banner is null)
        {
            return;
        }
        Debug.Log("[LOG] 배너광고:DestroyBanner");
        m_banner.Destroy();
        m_banner = null;
    }

    public bool LoadBanner()
    {
        if (string.IsNullOrEmpty(AOS_banner_id))
        {
            m_banner = null;
            return false;
        }
        Debug.Log($"[LOG] 배너광고:LoadBanner - {AOS_banner_id}");
        m_banner?.Destroy();
        m_banner = Network.CreateBanner(AOS_banner_id, AdSize.Banner, position);
        m_banner.FailedToLoad += HandleOnAdFailedToLoadBanner;
        m_banner.LoadAd();
        return true;
    }

    public void LoadInterstitial()
    {
        if (string.IsNullOrEmpty(AOS_interstitial_id))
        {
            m_interstitial = null;
            return;
        }
        Debug.Log($"[LOG] 전면광고 ID - {AOS_interstitial_id}");
        m_interstitial?.Destroy();
        m_interstitial = Network.CreateInterstitial(AOS_interstitial_id);
        m_interstitial.Closed += HandleInterstitialClose;
        m_interstitial.FailedToLoad += HandleOnAdFailedToLoadInterstitial;
        m_interstitial.LoadAd();
    }

    public void LoadRewardAd()
    {
        if (string.IsNullOrEmpty(AOS_reward_id))
        {
            m_rewardedAd = null;
            return;
        }
        Debug.Log($"[LOG] 보상형 동영상광고 ID - {AOS_reward_id}");
        m_rewardedAd = Network.CreateRewardedAd(AOS_reward_id);
        m_rewardedAd.EarnedReward += HandleUserEarnedReward;
        m_rewardedAd.Closed += HandleRewardedAdClosed;
        m_rewardedAd.LoadAd();
    }

    public void HandleUserEarnedReward(AdReward reward)
    {
        Debug.Log("HandleRewardedAdRewarded event received for "
            + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        IsFinishedRewardAd = true;
    }

    public void HandleRewardedAdClosed()
    {
        Debug.Log($"HandleRewardedAdClosed event received - IsCompleted : {IsFinishedRewardAd}");
        if (coHandleRewardAdClosed is null)
        {
            coHandleRewardAdClosed = StartCoroutine(handleRewardedAdClosed());
        }
    }

    public void HandleInterstitialClose() => LoadInterstitial();

    public void HandleOnAdFailedToLoadBanner(string message)
    {
        Debug.LogError($"[ERR] 배너광고:HandleOnAdFailedToLoadBanner - {message}");
        DestroyBanner();
    }

    public void HandleOnAdFailedToLoadInterstitial(string message)
    {
        Debug.LogError($"[ERR] 전면광고:HandleOnAdFailedToLoadInterstitial - {message}");
    }

    public IEnumerator showInterstitial(Action<bool>? callback)
    {
        var completed = false;
        if (m_interstitial is null)
        {
            coShowInterstitial = null;
            callback?.Invoke(false);
            yield break;
        }
        var deadline = Time.GameTime + 1f;
        while (m_interstitial is { IsLoaded: false } && Time.GameTime <= deadline)
        {
            yield return Wait.NextFrame;
        }
        if (m_interstitial is { IsLoaded: true })
        {
            m_interstitial.Show();
            completed = true;
        }
        else
        {
            LoadInterstitial();
        }
        coShowInterstitial = null;
        callback?.Invoke(completed);
    }

    public IEnumerator handleRewardedAdClosed()
    {
        yield return Wait.EndOfFrame;
        var handler = m_handle_rewardAd;
        try
        {
            handler?.Invoke(IsFinishedRewardAd ? AdShowResult.Finished : AdShowResult.Failed);
        }
        catch (Exception e)
        {
            // The fresh rewarded ad below must load even when the caller's handler fails.
            Debug.LogError($"[ERR] handleRewardedAdClosed: the handler failed - {e}");
        }
        LoadRewardAd();
        coHandleRewardAdClosed = null;
    }
}
