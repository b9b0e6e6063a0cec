using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>The add tile at the head of the avatar window's list: to the avatar selection, to make a new avatar.</summary>
public class Button_AvatarAdd : Behaviour
{
    public Text? m_tmp_count;
    public GameObject? m_goMax;
    public GameObject? m_goAdd;
    public GameObject? m_goNext;

    protected override void Start()
    {
        var scroll = GetComponent<ButtonScroll>();
        if (scroll != null)
        {
            scroll!.eventOnClick += EventOnClick;
        }
    }

    public void EventOnClick() => UIWorldManager.Instance?.OnButtonToAvatar();

    public void UpdateTextCount(string text)
    {
        if (m_tmp_count != null)
        {
            m_tmp_count!.Value = text;
        }
    }
}
