using Tavo.Engine.Platform;
using Tavo.Engine.Storage;
using Tavo.Engine.UI;
using TavoSDK;

namespace TavoTown;

/// <summary>The rate-us window; also asked for once by itself after the first saved screenshot.</summary>
public class PopupRateUs : PopupWindow
{
    /// <summary>Written once the automatic request was made; never removed.</summary>
    public static readonly string hashKey = "RateUs";

    /// <summary>The rate button, bound to <see cref="OnButtonRateUs"/>.</summary>
    public Button? m_btn_rateus;

    /// <summary>The later button, bound to <see cref="OnButtonClose"/>.</summary>
    public Button? m_btn_later;

    protected override void Awake()
    {
        m_btn_rateus?.OnClick.AddListener(OnButtonRateUs);
        m_btn_later?.OnClick.AddListener(OnButtonClose);
    }

    public static void AutoRequestRateUs()
    {
        var popups = PopupManager.Instance;
        if (popups == null || Preferences.HasKey(hashKey) || SaveUserData.Instance.debug_count_screenshot <= 0)
        {
            return;
        }
        // Stored before the window opens, so a later start never asks again.
        Preferences.SetString(hashKey, "true");
        popups!.OpenPopup(ePopup.RateUs);
    }

    /// <summary>Opens the game's store page; without the ad facade there is no address and nothing happens.</summary>
    public static void OpenMarketUrl()
    {
        var ads = AdsManager.Instance;
        if (ads == null)
        {
            return;
        }
        SaveUserData.Instance.debug_count_rateus++;
        SaveUserData.Instance.SaveFile();
        PlatformServices.UrlOpener.OpenUrl(ads!.market_android_url);
    }

    public void OnButtonRateUs()
    {
        OpenMarketUrl();
        PopupManager.Instance?.ClosePopupAll();
    }

    public void OnButtonClose() => PopupManager.Instance?.ClosePopupAll();
}
