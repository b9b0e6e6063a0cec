using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// Binds the buttons of the screenshot screen to the screen's own components when it is made.
/// Listeners added in a template would stay with the template's components, so this binds copies.
/// </summary>
public class ScreenShotButtons : Behaviour
{
    public Button? m_btn_aspect;
    public Button? m_btn_shutter;
    public Button? m_btn_share;

    protected override void Awake()
    {
        var gallery = GetComponent<GalleryManager>();
        var share = GetComponent<ShareManager>();
        if (gallery != null)
        {
            m_btn_aspect?.OnClick.AddListener(gallery!.ToogleAspect);
            m_btn_shutter?.OnClick.AddListener(gallery!.OnScreenShot);
        }
        if (share != null)
        {
            m_btn_share?.OnClick.AddListener(share!.OnScreenShare);
        }
    }
}
