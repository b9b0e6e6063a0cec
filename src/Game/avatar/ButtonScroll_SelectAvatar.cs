using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>One avatar type on the selection screen; tapping it chooses the type.</summary>
public class ButtonScroll_SelectAvatar : Behaviour
{
    public ButtonScroll? m_button;
    public GameObject? m_goUnselect;
    public GameObject? m_goSelect;

    /// <summary>The avatar type number; the start button shows only for values above 0.</summary>
    public int m_aid;

    public void InitButton()
    {
        if (m_button == null)
        {
            m_button = GetComponent<ButtonScroll>();
        }
        if (m_button != null)
        {
            m_button.eventOnClick += EventOnClick;
        }
    }

    public void EventOnClick()
    {
        var screen = UISelectAvatar.Instance;
        if (screen != null)
        {
            screen.SelectAid = m_aid;
        }
        iAudio.Instance?.Play("btn_selete_avatar");
    }

    protected override void Start()
    {
        InitButton();
    }
}
