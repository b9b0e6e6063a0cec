using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>The collection of the editor's sub menus, every one under <see cref="m_root"/>, hidden ones included.</summary>
public class UIAvatarSubMenus : ObjeckEditMode<UIAvatarSubMenu>
{
    public GameObject? m_root;
    public UIAvatarSubMenu[] m_sub_menus = [];

    /// <summary>An authoring command: imports the resources of the editor and builds every sub menu's items.</summary>
    public void BuildResources()
    {
        var manager = AvatarManager.Instance;
        var bar = UIAvatarMainMenu.Instance;
        if (manager == null || bar == null)
        {
            return;
        }
        var res = manager.GetResources;
        if (res is null)
        {
            Debug.LogError("NullReference Avatar Resource");
            return;
        }
        res.Importer();
        bar.ui_avatar_submenus?.BuildMenus();
    }

    public void BuildMenus()
    {
        objs = m_root != null ? [.. m_root.GetComponentsInChildren<UIAvatarSubMenu>(true)] : [];
        foreach (var menu in objs)
        {
            menu.BuildItems();
        }
    }

    public UIAvatarSubMenu? GetSubMenu(eAvatarMenuType type)
    {
        foreach (var menu in m_sub_menus)
        {
            if (menu != null && menu.m_type == type)
            {
                return menu;
            }
        }
        return null;
    }

    protected override void Awake()
    {
        m_sub_menus = m_root != null ? m_root.GetComponentsInChildren<UIAvatarSubMenu>(true) : [];
    }
}
