using Tavo.Engine.Core;
using Tavo.Engine.UI;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// The arrow to the next town of the active list. It sits on a node above its button, so that it
/// keeps following the loader while the button is hidden at the last town.
/// </summary>
public class ButtonNextTown : Behaviour
{
    public Button? m_button;
    public eWorldMenuType m_old_type = eWorldMenuType.none;

    protected override void Start()
    {
        m_button?.OnClick.AddListener(EventOnClick);
    }

    protected override void LateUpdate()
    {
        var loader = UIWorldMainMenu.Instance;
        var next = loader != null ? loader!.NextMenu : eWorldMenuType.none;
        if (m_old_type == next && next != eWorldMenuType.none)
        {
            return;
        }
        m_old_type = next;
        m_button?.GameObject.SetActive(next != eWorldMenuType.none);
    }

    public void EventOnClick()
    {
        main.EventAction("NextTown", m_old_type.ToString());
        iAudio.Instance?.Play(UIWorldManager.ClickSound);
        UIWorldMainMenu.Instance?.SetMenu(m_old_type);
        AdsManager.Instance?.OnButtonShowInterstitial();
    }
}
