using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// The game's one way to the main camera and its letterbox. The instance is found among the loaded
/// objects on first use and keeps itself until the application quits.
/// </summary>
public class MainCameraManager : Behaviour
{
    public static MainCameraManager? m_instance;

    /// <summary>The letterbox; taken from the own object when not set.</summary>
    public CameraAspects? m_aspects;

    /// <summary>The main camera; taken from the own object when not set.</summary>
    public Camera? m_camera;

    static MainCameraManager()
    {
        StaticRegistry.Register(() => m_instance = null);
    }

    /// <summary>The registered instance, or the first one among the loaded objects (initialised then); null when there is none.</summary>
    public static MainCameraManager? Instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = GameObject.FindObjectOfType<MainCameraManager>();
                m_instance?.Init();
            }
            return m_instance != null ? m_instance : null;
        }
    }

    /// <summary>The camera that draws the scene.</summary>
    public Camera? mainCamera => m_camera;

    /// <summary>True exactly when the letterbox is off (or there is none), so the camera has the whole screen.</summary>
    public bool IsFullScreen => m_aspects == null || !m_aspects.Enabled;

    /// <summary>Fills the empty references from the own object.</summary>
    public void Init()
    {
        if (m_aspects == null)
        {
            m_aspects = GetComponent<CameraAspects>();
        }
        if (m_camera == null)
        {
            m_camera = GetComponent<Camera>();
        }
    }

    /// <summary>Full screen switches the letterbox off; otherwise it is switched on.</summary>
    public void SetFullScreen(bool bActive)
    {
        if (m_aspects != null)
        {
            m_aspects.Enabled = !bActive;
        }
    }

    protected override void OnApplicationQuit()
    {
        m_instance = null;
    }
}
