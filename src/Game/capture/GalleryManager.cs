using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>The screenshot functions of the town's full-screen modes: the aspect mode, the shutter and the gallery.</summary>
public class GalleryManager : Behaviour
{
    /// <summary>The chosen aspect mode; it lasts for the whole run, across scene changes.</summary>
    public static UIToogleAspects.AspectsMode s_aspectsMode = UIToogleAspects.AspectsMode.None;

    public GameObject? goScreenShotWindow;
    public UIToogleAspects? m_toogle_aspects;

    static GalleryManager()
    {
        StaticRegistry.Register(() => s_aspectsMode = UIToogleAspects.AspectsMode.None);
    }

    public void SetAspectsMode(UIToogleAspects.AspectsMode mode)
    {
        if (m_toogle_aspects != null)
        {
            m_toogle_aspects!.SetAspectsMenu(mode);
        }
    }
}
