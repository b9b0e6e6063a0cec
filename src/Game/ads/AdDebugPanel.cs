using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoSDK;

/// <summary>The test panel of the ad facade: one button per operation, shown only when the facade's UsingDebugUI is set.</summary>
public class AdDebugPanel : Behaviour
{
    public AdsManager? m_facade;
    public Button? m_btn_rewarded;
    public Button? m_btn_video;
    public Button? m_btn_interstitial;
    public Button? m_btn_show_banner;
    public Button? m_btn_hide_banner;
    public Button? m_btn_destroy_banner;

    protected override void Awake()
    {
        // Listeners are added here, not by the template's builder, so each copy calls its own facade.
        Wire(m_btn_rewarded, () => m_facade!.OnButtonShowRewardedVideo(result => Debug.Log($"[LOG] test panel: rewarded video {result}")));
        Wire(m_btn_video, () => m_facade!.OnButtonShowVideo());
        Wire(m_btn_interstitial, () => m_facade!.OnButtonShowInterstitial());
        Wire(m_btn_show_banner, () => m_facade!.OnButtonShowBanner());
        Wire(m_btn_hide_banner, () => m_facade!.OnButtonHideBanner());
        Wire(m_btn_destroy_banner, () => m_facade!.OnButtonDestroyBanner());
    }

    private void Wire(Button? button, Action action)
    {
        if (button)
        {
            button!.OnClick.AddListener(() =>
            {
                if (m_facade)
                {
                    action();
                }
            });
        }
    }
}
