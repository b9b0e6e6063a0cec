using Tavo.Engine.Core;
using Tavo.Engine.UI;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// The arrow to the previous town of the active list. It sits on a node above its button, so that it
/// keeps following the loader while the button is hidden at the first town.
/// </summary>
public class ButtonPrevTown : Behaviour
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
        var prev = loader != null ? loader!.PrevMenu : eWorldMenuType.none;
        if (m_old_type == prev && prev != eWorldMenuType.none)
        {
            return;
        }
        m_old_type = prev;
        m_button?.GameObject.SetActive(prev != eWorldMenuType.none);
    }

    public void EventOnClick()
    {
        main.EventAction("PrevTown", m_old_type.ToString());
        iAudio.Instance?.Play(UIWorldManager.ClickSound);
        UIWorldMainMenu.Instance?.SetMenu(m_old_type);
        AdsManager.Instance?.OnButtonShowInterstitial();
    }
}
