/*
 * Start looks up the sub menu above this button and subscribes the click, which hands that menu's
 * GetParts to the avatar manager's ResetSubItem.
 */
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>The remove button of a sub menu: takes off every part the menu lists.</summary>
public class ButtonScroll_AvatarSubReset : Behaviour
{
    public ButtonScroll? m_button;
    public UIAvatarSubMenu? m_parent_submenu;

    public void EventOnClick()
    {
        iAudio.Instance?.Play("btn_click");
        var manager = AvatarManager.Instance;
        // Without a manager or a parent sub menu the tap has played its sound but removes nothing.
        if (manager != null && m_parent_submenu != null)
        {
            manager.ResetSubItem(m_parent_submenu.GetParts);
        }
    }

    protected override void Start()
    {
        m_parent_submenu = GetComponentInParent<UIAvatarSubMenu>(true);
        m_button = GetComponent<ButtonScroll>();
        if (m_button != null)
        {
            m_button.eventOnClick += EventOnClick;
        }
    }
}
