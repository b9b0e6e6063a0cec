using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>
/// The screenshot screen of the town: the shutter and aspect controls, shown only in the town's
/// full-screen modes. One instance; the town controller makes it from its template when the town
/// opens and removes it when the town closes.
/// </summary>
public class UIScreenShotManager : Behaviour
{
    private static UIScreenShotManager? m_instance;

    public GameObject? m_root;
    public GalleryManager? m_galleryManager;

    static UIScreenShotManager()
    {
        StaticRegistry.Register(() => m_instance = null);
    }

    /// <summary>The instance, found among the loaded objects when none is registered; null when there is none.</summary>
    public static UIScreenShotManager? Instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = GameObject.FindObjectOfType<UIScreenShotManager>();
            }
            return m_instance == null ? null : m_instance;
        }
    }

    protected override void Awake()
    {
        if (m_instance == null)
        {
            m_instance = this;
        }
        if (m_root != null)
        {
            m_root!.SetActive(false);
        }
        m_galleryManager = GetComponent<GalleryManager>();
    }

    protected override void OnApplicationQuit() => m_instance = null;

    /// <summary>Shows or hides the controls; showing them for the first time in a run chooses the 16:9 mode.</summary>
    public void SetActiveScreenShot(bool bActive)
    {
        if (m_root != null)
        {
            m_root!.SetActive(bActive);
        }
        if (bActive)
        {
            if (GalleryManager.s_aspectsMode == UIToogleAspects.AspectsMode.None)
            {
                GalleryManager.s_aspectsMode = UIToogleAspects.AspectsMode.Aspect_16x9;
            }
            GalleryAspects(GalleryManager.s_aspectsMode);
        }
        else
        {
            GalleryAspects(UIToogleAspects.AspectsMode.None);
        }
    }

    private void GalleryAspects(UIToogleAspects.AspectsMode mode)
    {
        if (m_galleryManager != null)
        {
            m_galleryManager!.SetAspectsMode(mode);
        }
    }
}
