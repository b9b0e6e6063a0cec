using Tavo.Engine.Core;
using Tavo.Engine.UI;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// An arrow to a neighbouring town of the active list. It sits on a node above its button, so that
/// it keeps following the loader while the button is hidden at the end of the list.
/// </summary>
public abstract class ButtonTownArrow : Behaviour
{
    public Button? m_button;
    public eWorldMenuType m_old_type = eWorldMenuType.none;

    /// <summary>The analytics action of a press: "NextTown" or "PrevTown".</summary>
    protected abstract string ActionName { get; }

    /// <summary>The loader's town on this arrow's side of the open one.</summary>
    protected abstract eWorldMenuType Neighbour(UIWorldMainMenu loader);

    protected override void Start()
    {
        m_button?.OnClick.AddListener(EventOnClick);
    }

    protected override void LateUpdate()
    {
        var loader = UIWorldMainMenu.Instance;
        var target = loader != null ? Neighbour(loader!) : eWorldMenuType.none;
        if (m_old_type == target && target != eWorldMenuType.none)
        {
            return;
        }
        m_old_type = target;
        m_button?.GameObject.SetActive(target != eWorldMenuType.none);
    }

    public void EventOnClick()
    {
        main.EventAction(ActionName, m_old_type.ToString());
        iAudio.Instance?.Play(UIWorldManager.ClickSound);
        UIWorldMainMenu.Instance?.SetMenu(m_old_type);
        AdsManager.Instance?.OnButtonShowInterstitial();
    }
}
