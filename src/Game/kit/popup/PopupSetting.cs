using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>The settings window: sound and vibration switches and the rate button.</summary>
public class PopupSetting : PopupWindow
{
    public Toggle? m_toggle_bgm;
    public Toggle? m_toggle_vibration;

    /// <summary>The rate button, bound to <see cref="OnButtonRateUs"/>.</summary>
    public Button? m_btn_rateus;

    protected override void Awake()
    {
        m_btn_rateus?.OnClick.AddListener(OnButtonRateUs);
    }

    /// <summary>Shows the stored settings without telling the switches' listeners.</summary>
    protected override void OnEnable()
    {
        var user = SaveUserData.Instance;
        if (user is null)
        {
            return;
        }
        m_toggle_bgm?.SetIsOnWithoutNotify(user.m_setting_bgm);
        m_toggle_vibration?.SetIsOnWithoutNotify(user.m_setting_vibration);
    }

    protected override void Start()
    {
        m_toggle_bgm?.OnValueChanged.AddListener(onChangeSound);
        m_toggle_vibration?.OnValueChanged.AddListener(onChangeVibration);
    }

    /// <summary>Sound effects and music go on or off together.</summary>
    public void onChangeSound(bool isOn)
    {
        main.EventAction("Option", "Sound", isOn.ToString());
        var user = SaveUserData.Instance;
        if (user is null)
        {
            return;
        }
        user.m_setting_bgm = isOn;
        user.m_setting_soundFX = isOn;
        user.SaveFile();
        Tavocore.KitSound.LoadSetting();
    }

    public void onChangeVibration(bool isOn)
    {
        main.EventAction("Option", "Vibration", isOn.ToString());
        SaveUserData.Instance.m_setting_vibration = isOn;
        SaveUserData.Instance.SaveFile();
    }

    public void OnButtonRateUs()
    {
        main.EventAction("Option", "RateUs");
        PopupRateUs.OpenMarketUrl();
    }
}
