namespace TavoTown;

// The order of towns: the active list of the entry controller, or the screen's own copy when the
// town scene runs without the entry scene.
public partial class UIWorldManager
{
    /// <summary>The active towns in order: the entry controller's, else this screen's; empty without either.</summary>
    public static eWorldMenuType[] ActiveMenus
    {
        get
        {
            if (main.Instance is main entry)
            {
                return entry.m_active_menus;
            }
            var screen = Instance;
            return screen != null ? screen!.m_active_menus : [];
        }
    }

    /// <summary>The town opened when none was ever chosen: the entry controller's, else this screen's.</summary>
    public static eWorldMenuType StartMenuType
    {
        get
        {
            if (main.Instance is main entry)
            {
                return entry.m_start_menu_type;
            }
            var screen = Instance;
            return screen != null ? screen!.m_start_menu_type : eWorldMenuType.world_002;
        }
    }

    /// <summary>The town before the open one in the active list; none for the first town and for a town outside the list.</summary>
    public static eWorldMenuType GetPrevMenu()
    {
        var menus = ActiveMenus;
        var open = OpenMenu;
        for (var i = 0; i < menus.Length; i++)
        {
            if (menus[i] == open && i > 0)
            {
                return menus[i - 1];
            }
        }
        return eWorldMenuType.none;
    }

    /// <summary>The town after the open one in the active list; none for the last town and for a town outside the list.</summary>
    public static eWorldMenuType GetNextMenu()
    {
        var menus = ActiveMenus;
        var open = OpenMenu;
        for (var i = 0; i < menus.Length; i++)
        {
            if (menus[i] == open && i < menus.Length - 1)
            {
                return menus[i + 1];
            }
        }
        return eWorldMenuType.none;
    }

    private static eWorldMenuType OpenMenu
    {
        get
        {
            var loader = UIWorldMainMenu.Instance;
            return loader != null ? loader!.m_cur_menu : eWorldMenuType.none;
        }
    }
}
