/*
 * Drives one button of the editor's main menu and the sub menu that belongs to it. InitSubMenu
 * looks the sub menu up in UIAvatarMainMenu by menu type and hides the button if there is nothing
 * to offer. A click is only passed on to UIAvatarMainMenu with the menu type; the panel, the
 * picker mode and the selected look change in SetSubMenu. What is offered, menu or colour mode, is
 * read from the current avatar type's AvatarResources at each call, so nothing is cached here.
 */
using Tavo.Engine.Core;
using Tavocore;
using static TavoTown.UIAvatarManager;

namespace TavoTown;

/// <summary>
/// One main-menu button of the avatar editor: opens its sub menu and puts the picker on the menu's
/// colour mode. Menus the avatar type does not offer hide their button.
/// </summary>
public class ButtonScroll_AvatarMainItem : Behaviour
{
    public ButtonScroll? m_button;
    public UIAvatarSubMenu? m_sub_menu;
    public GameObject? m_goUnSelect;
    public GameObject? m_goSelect;
    public eAvatarMenuType m_menu_type = eAvatarMenuType.None;
    public ColorPickerMode m_colorPickerMenu = ColorPickerMode.None;

    /// <summary>The colour mode really in force: the authored one while the avatar type offers it.</summary>
    public ColorPickerMode GetColorPickerMenu
    {
        get
        {
            var res = AvatarManager.Instance?.GetResources;
            if (res is null)
            {
                return ColorPickerMode.None;
            }
            // A mode without a flag, None included, counts as not offered. BeardColor with
            // UsingColorMenu_Beard off therefore yields None, not BeardColor.
            var offered = m_colorPickerMenu switch
            {
                ColorPickerMode.BodyColor => res.UsingColorMenu_Body,
                ColorPickerMode.HairColor => res.UsingColorMenu_Hair,
                ColorPickerMode.EyeColor => res.UsingColorMenu_Eye,
                ColorPickerMode.EyeBrowColor => res.UsingColorMenu_EyeBrow,
                ColorPickerMode.WingColor => res.UsingColorMenu_Wing,
                ColorPickerMode.BeardColor => res.UsingColorMenu_Beard,
                ColorPickerMode.BodyPatternColor => res.UsingColorMenu_BodyPattern,
                ColorPickerMode.HeadPatternColor => res.UsingColorMenu_HeadPattern,
                _ => false,
            };
            return offered ? m_colorPickerMenu : ColorPickerMode.None;
        }
    }

    public void SetSubMenu(bool bActive)
    {
        if (m_sub_menu != null)
        {
            m_sub_menu.GameObject.SetActive(bActive);
        }
        // Only opening sets the picker, to None if the menu has no colours; closing leaves it
        // alone, so the mode set by another button's menu survives.
        if (bActive)
        {
            UIAvatarManager.Instance?.SetColorPickerMenu(GetColorPickerMenu);
        }
        m_goUnSelect?.SetActive(!bActive);
        m_goSelect?.SetActive(bActive);
    }

    public void UpdateSubMenu(AvatarObject? avatar)
    {
        if (avatar != null && m_sub_menu != null)
        {
            m_sub_menu.UpdateSubMenu(avatar);
        }
    }

    /// <summary>Finds the sub menu and keeps the button only when the type offers the menu and it has items.</summary>
    public void InitSubMenu()
    {
        var bar = UIAvatarMainMenu.Instance;
        m_sub_menu = bar != null ? bar.GetSubMenu(m_menu_type) : null;
        // The order matters: a menu that is not offered, or has no sub menu, is never initialised.
        // The argument tells the sub menu whether a colour mode is in force, and a result of 0
        // hides the button.
        var keep = IsOffered() && m_sub_menu != null && m_sub_menu.InitSubMenu(GetColorPickerMenu != ColorPickerMode.None) > 0;
        if (!keep)
        {
            GameObject.SetActive(false);
        }
    }

    public void InitButton()
    {
        if (m_button == null)
        {
            m_button = GetComponent<ButtonScroll>();
        }
    }

    public void EventOnClick()
    {
        UIAvatarMainMenu.Instance?.OnButtonClick(m_menu_type);
    }

    protected override void Awake()
    {
        m_goUnSelect?.SetActive(true);
        m_goSelect?.SetActive(false);
    }

    protected override void Start()
    {
        InitButton();
        if (m_button != null)
        {
            m_button.eventOnClick += EventOnClick;
        }
    }

    private bool IsOffered()
    {
        var res = AvatarManager.Instance?.GetResources;
        // With no resources loaded the five flagged types count as not offered, while the others
        // stay available. Skin follows the body colour flag, not a main menu flag.
        return m_menu_type switch
        {
            eAvatarMenuType.Skin => res is { UsingColorMenu_Body: true },
            eAvatarMenuType.Body => res is { UsingMainMenu_Body: true },
            eAvatarMenuType.Head => res is { UsingMainMenu_Head: true },
            eAvatarMenuType.Ear => res is { UsingMainMenu_Ear: true },
            eAvatarMenuType.Nose => res is { UsingMainMenu_Nose: true },
            _ => true,
        };
    }
}
