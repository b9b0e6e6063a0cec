using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>A window of the popup registry, of one fixed kind; open while its own object is active.</summary>
public class PopupWindow : Behaviour
{
    public enum ePopup
    {
        None = -1,
        Setting = 0,
        RateUs = 1,
        ResultVideo = 2,
    }

    public ePopup m_type = ePopup.None;

    public bool IsOpen => GameObject.ActiveSelf;

    public PopupWindow OpenWindow()
    {
        KitSound.Play(KitSound.PopupOpen);
        GameObject.SetActive(true);
        return this;
    }

    public virtual void CloseWindow()
    {
        KitSound.Play(KitSound.PopupClose);
        GameObject.SetActive(false);
    }
}
