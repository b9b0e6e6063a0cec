using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>The sticker catalogue: one page per town under <see cref="m_root"/>; only the open town's page is built and shown.</summary>
public class UIWorldSubMenus : ObjeckEditMode<UIWorldSubMenu>
{
    public Transform? m_root;
    public UIWorldSubMenu[] m_sub_menus = [];

    private bool m_gathered;

    public int Count => m_sub_menus.Length;

    protected override void Awake()
    {
        InitSubMenus();
    }

    /// <summary>Gathers every page under the root once, hidden ones included.</summary>
    public void InitSubMenus()
    {
        if (m_gathered || m_root == null)
        {
            return;
        }
        m_gathered = true;
        m_sub_menus = m_root!.GetComponentsInChildren<UIWorldSubMenu>(true);
    }

    /// <summary>Builds the items of the page of <paramref name="type"/>; called once per successful opening.</summary>
    public void BuildMenus(eWorldMenuType type)
    {
        InitSubMenus();
        objs = m_root != null ? [.. m_root!.GetComponentsInChildren<UIWorldSubMenu>(true)] : [];
        // The items of a town's page hold its sprites; a closed town's page lets them go, so its
        // pictures can be freed, and is built again when the town opens again.
        foreach (var page in m_sub_menus)
        {
            if (page.m_type != type)
            {
                page.ClearItems();
            }
        }
        FindPage(type)?.BuildItems();
    }

    /// <summary>Shows exactly the pages of <paramref name="type"/> and refreshes the first of them.</summary>
    public void SetSubMenu(eWorldMenuType type)
    {
        foreach (var page in m_sub_menus)
        {
            page.GameObject.SetActive(page.m_type == type);
        }
        UpdatSubMenu(type);
    }

    /// <summary>Refreshes the lock markers of the page of <paramref name="type"/>.</summary>
    public void UpdatSubMenu(eWorldMenuType type) => FindPage(type)?.UpdateSubMenu();

    private UIWorldSubMenu? FindPage(eWorldMenuType type) => m_sub_menus.FirstOrDefault(p => p.m_type == type);
}
