using System.Collections;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The town loader: chooses the town to open when the town scene starts, opens a town
/// asynchronously (its data asset, the town controller, its catalogue page), remembers the choice
/// in the user data and moves between towns. One opening runs at a time. The strip of town buttons
/// is hidden when the loader is created and never shown again: towns change with the arrows.
/// </summary>
public class UIWorldMainMenu : Singleton<UIWorldMainMenu>
{
    public enum eLoadingState
    {
        ready = 0,
        loading = 1,
        completed = 2,
        failed = 3,
    }

    public Transform? m_root;
    public ButtonScroll_WorldMainItem[] m_buttons = [];
    public UIWorldSubMenus? m_sub_menus;
    public eWorldMenuType m_cur_menu = eWorldMenuType.none;
    public Coroutine? coLoadMenu;

    private bool m_buttons_gathered;

    public eWorldMenuType CurMenu => m_cur_menu;

    public eWorldMenuType PrevMenu { get; private set; } = eWorldMenuType.none;

    public eWorldMenuType NextMenu { get; private set; } = eWorldMenuType.none;

    public eLoadingState LoadingState { get; private set; } = eLoadingState.ready;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }
        if (m_root != null)
        {
            m_root!.GameObject.SetActive(false);
        }
        LoadingState = eLoadingState.ready;
        TownScreens.s_initMenu = InitMenu;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (TownScreens.s_initMenu == InitMenu)
        {
            TownScreens.s_initMenu = null;
        }
    }

    /// <summary>Opens the town chosen last, or the start town on a first visit; the town buttons follow the active list.</summary>
    public void InitMenu()
    {
        m_cur_menu = eWorldMenuType.none;
        PrevMenu = eWorldMenuType.none;
        NextMenu = eWorldMenuType.none;
        var user = SaveUserData.Instance;
        if (user.SelectWorldMenu == eWorldMenuType.none)
        {
            user.SelectWorldMenu = UIWorldManager.StartMenuType;
            user.SaveFile();
        }
        if (!m_buttons_gathered)
        {
            m_buttons_gathered = true;
            m_buttons = m_root != null ? m_root!.GetComponentsInChildren<ButtonScroll_WorldMainItem>(true) : [];
            foreach (var button in m_buttons)
            {
                button.GameObject.SetActive(false);
            }
        }
        foreach (var type in UIWorldManager.ActiveMenus)
        {
            foreach (var button in m_buttons)
            {
                if (button.m_type == type)
                {
                    button.SetActiveMenu(false);
                    button.GameObject.SetActive(true);
                    button.Transform.SetAsLastSibling();
                }
            }
        }
        if (user.SelectWorldMenu == eWorldMenuType.none)
        {
            Debug.LogWarning("[LOG] 메뉴가 지정되지 않아 기본 값으로 설정 되었습니다");
            user.SelectWorldMenu = eWorldMenuType.world_001;
        }
        SetMenu(user.SelectWorldMenu);
    }

    /// <summary>Opens <paramref name="type"/> unless it is open already or an opening is running; a hidden town is forced on.</summary>
    public void SetMenu(eWorldMenuType type)
    {
        if (type == eWorldMenuType.none)
        {
            Debug.LogError("Faild SetMenu type is none");
            return;
        }
        var button = m_buttons.FirstOrDefault(b => b.m_type == type);
        if (button != null && !button.GameObject.ActiveSelf)
        {
            button.GameObject.SetActive(true);
            Debug.LogError(string.Format("[LOG] 해당메뉴는 비활성화 되어 있습니다, 강제로 활성화 되었습니다 - {0}", type));
        }
        if (type != m_cur_menu && coLoadMenu is null)
        {
            coLoadMenu = StartCoroutine(LoadMenu(type));
        }
    }

    public void OnButtonClick(eWorldMenuType type)
    {
        if (type != SaveUserData.Instance.SelectWorldMenu)
        {
            SetMenu(type);
        }
        else
        {
            Debug.Log(string.Format("Already SetMenu - {0}", type));
        }
    }

    public void UpdateSubMenu()
    {
        if (m_sub_menus != null)
        {
            m_sub_menus!.UpdatSubMenu(m_cur_menu);
        }
    }

    /// <summary>
    /// The opening: the choice is saved first, then the town's data asset loads in the background
    /// and the town controller opens it. A failure keeps the town that was open before as the
    /// current one, so the arrows still point around it.
    /// </summary>
    public IEnumerator LoadMenu(eWorldMenuType type)
    {
        if (LoadingState == eLoadingState.loading)
        {
            Debug.LogError("Not Completed Loading");
            yield break;
        }
        LoadingState = eLoadingState.loading;
        TavoWaiting.Show();
        var user = SaveUserData.Instance;
        user.SelectWorldMenu = type;
        user.SaveFile();
        var request = AssetStore.LoadAsync<WorldResources>(string.Format("res_{0}", type));
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
        }
        var res = request.Asset;
        if (res is null)
        {
            Debug.LogWarning(string.Format("Faild LoadMenu:LoadAsync - {0}", type));
            EndLoading(eLoadingState.failed);
            yield break;
        }
        res.Init();
        var manager = WorldManager.Instance;
        if (manager == null || !manager!.ReLoadWorld(res))
        {
            Debug.LogError("Failed ReloadWorld");
            EndLoading(eLoadingState.failed);
            yield break;
        }
        if (m_sub_menus != null)
        {
            m_sub_menus!.BuildMenus(type);
            m_sub_menus.SetSubMenu(type);
        }
        foreach (var button in m_buttons)
        {
            button.SetActiveMenu(button.m_type == type);
        }
        m_cur_menu = type;
        // The town that closed is no longer referenced: let the store drop it, so its pictures
        // (a wide wallpaper is 16 MB) are freed now rather than at the next scene change.
        AssetStore.ReleaseUnused();
        PrevMenu = UIWorldManager.GetPrevMenu();
        NextMenu = UIWorldManager.GetNextMenu();
        EndLoading(eLoadingState.completed);
    }

    private void EndLoading(eLoadingState state)
    {
        TavoWaiting.Hide();
        coLoadMenu = null;
        LoadingState = state;
    }
}
