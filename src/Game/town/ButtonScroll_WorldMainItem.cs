using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>One town button of the loader's strip; its two nodes show whether its town is the open one.</summary>
public class ButtonScroll_WorldMainItem : Behaviour
{
    public GameObject? m_goUnSelect;
    public GameObject? m_goSelect;
    public eWorldMenuType m_type = eWorldMenuType.none;

    protected override void Start()
    {
        var button = GetComponent<ButtonScroll>();
        if (button != null)
        {
            button!.eventOnClick += EventOnClick;
        }
    }

    public void EventOnClick() => UIWorldMainMenu.Instance?.OnButtonClick(m_type);

    public void SetActiveMenu(bool bActive)
    {
        m_goSelect?.SetActive(bActive);
        m_goUnSelect?.SetActive(!bActive);
    }
}
