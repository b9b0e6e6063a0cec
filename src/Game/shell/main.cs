using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavocore;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// The game's entry point and navigator, on the one object of the entry scene. Awake sets the device
/// up, starts analytics and then the scene flow; the first frame reports the start, makes sure the
/// ad facade exists and opens the first content scene. Each frame it counts pointer releases and
/// runs the back key. Screens navigate through its static operations.
/// </summary>
public partial class main : TavoScene
{
    public const string AdsManagerTemplate = "prefabs/prefab_AdsManager";

    /// <summary>A preset avatar type for the selection screen; 0 for none.</summary>
    public int atype;

    /// <summary>The town opened when the player has never chosen one.</summary>
    public eWorldMenuType m_start_menu_type = eWorldMenuType.world_002;

    /// <summary>The towns the town selector offers, in order.</summary>
    public eWorldMenuType[] m_active_menus = [];

    /// <summary>
    /// Set by a host whose user asked for the log (the desktop's --log), after the application
    /// started; the device set-up then leaves log output on.
    /// </summary>
    public static bool s_keep_log_output;

    static main()
    {
        StaticRegistry.Register(() => s_keep_log_output = false);
    }

    protected override void Awake()
    {
        SettingDevice();
        InitializeAnalytics();
        base.Awake();
    }

    protected override void Start()
    {
        EventLogin("StartGame");
        if (AdsManager.Instance == null)
        {
            // A game without the template runs without ads, and says nothing about it.
            var template = ObjectTemplates.IsRegistered(AdsManagerTemplate) ? ResourcesEx.Load<GameObject>(AdsManagerTemplate) : null;
            if (template)
            {
                Debug.Log("[LOG] Resource Load prefab_AdsManager");
                Instantiate(template!);
            }
        }
        CheckStorage();
        if (SaveAvatarData.Instance.CountAvatar() > 0)
        {
            GotoWorldScene();
        }
        else
        {
            GotoSelectAvatarScene();
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0))
        {
            SaveUserData.Instance.debug_count_click++;
        }
        UpdateBackKey();
        CheckStorage();
    }

    protected override void OnApplicationQuit()
    {
        EventLogin("QuitGame");
    }

    protected override void OnChangeLevelStart(string sceneName)
    {
        var audio = iAudio.Instance;
        if (audio != null)
        {
            audio.StopMusic();
        }
        var ads = AdsManager.Instance;
        if (ads != null)
        {
            ads.OnButtonDestroyBanner();
        }
    }

    protected override void OnAddLevelWasLoaded(string sceneName)
    {
        var ads = AdsManager.Instance;
        if (ads != null && (oldScene == SceneList.world || oldScene == SceneList.avatar))
        {
            ads.OnButtonShowInterstitial();
        }
    }
}
