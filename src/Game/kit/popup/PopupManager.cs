using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;
using static TavoTown.PopupWindow;

namespace TavoTown;

/// <summary>
/// The registry of a scene's popup windows: at most one kind is open, opening one closes the
/// others, and the image of <see cref="m_root"/> dims the screen behind an open window.
/// </summary>
public class PopupManager : Singleton<PopupManager>
{
    public GameObject? m_root;
    public Image? m_img_black;
    public PopupWindow[] m_windows = [];
    public ePopup m_cur_popup = ePopup.None;

    /// <summary>Opens the window of <paramref name="type"/>, closing every other; <see cref="ePopup.None"/> closes all.</summary>
    public PopupWindow? OpenPopup(ePopup type)
    {
        m_cur_popup = ePopup.None;
        SetBlackPanel(type != ePopup.None);
        PopupWindow? opened = null;
        foreach (var window in m_windows)
        {
            if (window == null)
            {
                continue;
            }
            if (window.m_type == type)
            {
                m_cur_popup = type;
                opened = window.OpenWindow();
            }
            else if (window.IsOpen)
            {
                window.CloseWindow();
            }
        }
        return opened;
    }

    public void ClosePopupAll() => OpenPopup(ePopup.None);

    public void ClosePoup(ePopup type)
    {
        if (type == m_cur_popup)
        {
            ClosePopupAll();
        }
    }

    public bool IsOpenPopupAny() => m_cur_popup != ePopup.None;

    public bool IsOpenPopup(ePopup type) => type == m_cur_popup;

    public void SetBlackPanel(bool bActive)
    {
        if (m_img_black != null)
        {
            m_img_black!.Enabled = bActive;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        m_img_black = m_root != null ? m_root!.GetComponent<Image>() : null;
    }

    protected override void Start()
    {
        m_windows = m_root != null ? m_root!.GetComponentsInChildren<PopupWindow>(true) : [];
        OpenPopup(ePopup.None);
    }
}
