using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavo.Engine.Rendering;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The bar of main-menu buttons of the avatar editor. Opening a menu shows its sub menu, hides every
/// other and switches the colour picker to the menu's colour mode. The first menu opens once the
/// editing controller holds its resources and its avatar.
/// </summary>
public class UIAvatarMainMenu : Singleton<UIAvatarMainMenu>
{
    public UIAvatarSubMenus? ui_avatar_submenus;

    /// <summary>Indexed by menu type; entries may be empty.</summary>
    public ButtonScroll_AvatarMainItem?[] m_main_menus = [];

    public eAvatarMenuType m_old_menu_type = eAvatarMenuType.None;

    /// <summary>The open menu; its authored value opens when the editor starts.</summary>
    public eAvatarMenuType m_cur_menu_type = eAvatarMenuType.None;

    public ButtonScroll_AvatarMainItem? CurMenu => m_cur_menu_type == eAvatarMenuType.None ? null : FirstOfType(m_cur_menu_type);

    public ButtonScroll_AvatarMainItem? GetMenu(eAvatarMenuType type)
    {
        var index = (int)type;
        if (index < 0 || index >= m_main_menus.Length || m_main_menus[index] == null)
        {
            Debug.LogError(string.Format("Faild GetMenu - {0}", type));
            return null;
        }
        return m_main_menus[index];
    }

    public void SetSubMenu(eAvatarMenuType type)
    {
        if (type != eAvatarMenuType.None && type == m_old_menu_type)
        {
            return;
        }
        m_old_menu_type = type;
        m_cur_menu_type = type;
        foreach (var menu in m_main_menus)
        {
            if (menu != null)
            {
                menu.SetSubMenu(type == menu.m_menu_type);
            }
        }
        UpdateSubMenu(type);
    }

    public void UpdateSubMenu(eAvatarMenuType type)
    {
        FirstOfType(type)?.UpdateSubMenu(AvatarManager.Instance?.GetAvatarObject);
    }

    public void OnButtonClick(eAvatarMenuType type)
    {
        main.EventAction("Avatar", "MainMenu", type.ToString());
        SetSubMenu(type);
        iAudio.Instance?.Play("btn_menu");
    }

    /// <summary>Prepares every menu against the avatar type; menus the type does not offer are hidden.</summary>
    public void InitMunu()
    {
        foreach (var menu in m_main_menus)
        {
            if (menu != null)
            {
                menu.InitSubMenu();
            }
        }
    }

    /// <summary>The default tints of a new avatar.</summary>
    public void LoadPartsColor(AvatarResources? res)
    {
        var screen = UIAvatarManager.Instance;
        if (res is null || screen == null)
        {
            return;
        }
        screen.ColorBody = res.GetColorBody();
        screen.ColorHair = res.GetColorHair();
        screen.ColorEye = res.GetColorEye();
        screen.ColorEyeBrow = res.GetColorEyeBrow();
        screen.ColorWing = res.GetColorWing();
        screen.ColorBeard = res.GetColorBeard();
        screen.ColorBodyPattern = res.GetColorBodyPattern();
        screen.ColorHeadPattern = res.GetColorHeadPattern();
    }

    /// <summary>The tints a stored avatar wears, read from its slots.</summary>
    public void LoadPartsColor(AvatarObject? avatar)
    {
        var screen = UIAvatarManager.Instance;
        if (avatar == null || screen == null)
        {
            return;
        }
        screen.ColorBody = SlotColor(avatar, eParts.Body);
        screen.ColorHair = SlotColor(avatar, eParts.Hair);
        screen.ColorEye = SlotColor(avatar, eParts.Eye);
        screen.ColorEyeBrow = SlotColor(avatar, eParts.Eyebrow);
        screen.ColorWing = SlotColor(avatar, eParts.Accessory_Wing);
        screen.ColorBeard = SlotColor(avatar, eParts.Face_Beard);
        screen.ColorBodyPattern = SlotColor(avatar, eParts.BodyPattern);
        screen.ColorHeadPattern = SlotColor(avatar, eParts.HeadPattern);
    }

    public UIAvatarSubMenu? GetSubMenu(eAvatarMenuType type) => ui_avatar_submenus != null ? ui_avatar_submenus.GetSubMenu(type) : null;

    protected override void Start()
    {
        StartCoroutine(WaitAvatar());
    }

    private IEnumerator WaitAvatar()
    {
        while (true)
        {
            var manager = AvatarManager.Instance;
            if (manager != null && manager.GetResources is not null && manager.GetAvatarObject != null)
            {
                break;
            }
            yield return Wait.NextFrame;
        }
        Debug.Log("Completed load avatar object...");
        SetSubMenu(m_cur_menu_type);
    }

    private ButtonScroll_AvatarMainItem? FirstOfType(eAvatarMenuType type)
    {
        foreach (var menu in m_main_menus)
        {
            if (menu != null && menu.m_menu_type == type)
            {
                return menu;
            }
        }
        return null;
    }

    // A missing slot gives white, the colour of a slot without a colour image.
    private static Color SlotColor(AvatarObject avatar, eParts parts)
    {
        var slot = avatar.GetPivotParts(parts);
        return slot != null ? slot.GetColor : Color.White;
    }
}
