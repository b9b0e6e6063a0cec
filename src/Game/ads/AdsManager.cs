using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavocore;
using TavoTown;

namespace TavoSDK;

/// <summary>
/// The one door of the game to advertising: tries the primary network first and the secondary
/// video network second, counts what was asked for, tells the player when no rewarded video is
/// ready, and holds the store-page settings. Lives on the object of "prefabs/prefab_AdsManager"
/// next to its two adapters and stays alive across scene changes.
/// </summary>
public class AdsManager : Behaviour
{
    public const string NotReadyMessage = "The video ad is not ready";

    private static AdsManager? m_instance;

    /// <summary>Root of the test panel; shown only with <see cref="UsingDebugUI"/>.</summary>
    public GameObject? m_root;

    public string market_title = "";
    public string market_android_url = "";
    public string market_ios_url = "";
    public bool UsingDebugUI;
    public MainAdsManager? m_main_ad;
    public VideoAdsManager? m_video_ad;

    private AdOverlay? m_overlay;

    static AdsManager()
    {
        StaticRegistry.Register(() => m_instance = null);
    }

    /// <summary>The facade, found among the loaded objects when none is registered; null when there is none.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = GameObject.FindObjectOfType<AdsManager>();
            }
            return m_instance == null ? null : m_instance;
        }
    }

    public string MarketURL => market_android_url;

    protected override void Awake()
    {
        if (m_instance == null)
        {
            m_instance = this;
        }
        SceneManager.DontDestroyOnLoad(GameObject);
        InitAdsManager();
    }

    protected override void OnApplicationQuit()
    {
        m_instance = null;
    }

    public void InitAdsManager()
    {
        m_main_ad = GetComponent<MainAdsManager>();
        m_video_ad = GetComponent<VideoAdsManager>();
        if (m_root)
        {
            m_root!.SetActive(UsingDebugUI);
        }
    }

    /// <summary>
    /// Plays a rewarded video from whichever network has one; <paramref name="handler"/> gets its
    /// result. When neither has one, the player is told and the handler is never called.
    /// </summary>
    public void OnButtonShowRewardedVideo(Action<AdShowResult>? handler)
    {
        var shown = m_main_ad && m_main_ad!.ShowRewardAd(handler);
        if (!shown)
        {
            shown = m_video_ad && m_video_ad!.ShowRewardedVideo(handler);
        }
        if (shown)
        {
            SaveUserData.Instance.debug_count_rewardedvideo++;
            return;
        }
        ShowNotReady();
    }

    public void OnButtonShowRewardedVideo() => OnButtonShowRewardedVideo(null);

    /// <summary>Gives the back key to the advertisement on the screen, if one plays; true when it took the key.</summary>
    public bool OnBackKey()
    {
        if (m_overlay == null)
        {
            m_overlay = GetComponentInChildren<AdOverlay>(true);
        }
        return m_overlay != null && m_overlay!.OnBackKey();
    }

    /// <summary>A video without reward: the primary interstitial, else the secondary plain video.</summary>
    public void OnButtonShowVideo()
    {
        SaveUserData.Instance.debug_count_video++;
        ShowInterstitialOrVideo();
    }

    public void OnButtonShowInterstitial()
    {
        SaveUserData.Instance.debug_count_Interstitial++;
        ShowInterstitialOrVideo();
    }

    public void OnButtonShowBanner()
    {
        if (!(m_main_ad && m_main_ad!.ShowBanner()) && m_video_ad)
        {
            m_video_ad!.ShowBanner();
        }
    }

    public void OnButtonHideBanner()
    {
        if (m_main_ad)
        {
            m_main_ad!.HIdeBanner();
        }
        if (m_video_ad)
        {
            m_video_ad!.HideBanner();
        }
    }

    /// <summary>Called when a scene change starts; the banner is only hidden, so the next show is instant.</summary>
    public void OnButtonDestroyBanner() => OnButtonHideBanner();

    private void ShowInterstitialOrVideo()
    {
        void Fallback(bool completed)
        {
            if (!completed && m_video_ad)
            {
                m_video_ad!.ShowVideo();
            }
        }
        if (m_main_ad)
        {
            m_main_ad!.ShowInterstitial(Fallback);
        }
        else
        {
            Fallback(false);
        }
    }

    private static void ShowNotReady() => TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, NotReadyMessage, null);
}
