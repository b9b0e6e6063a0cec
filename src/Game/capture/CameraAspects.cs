using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// Camera shape control. Holds the application's one background camera, which draws no objects and
/// only clears the whole screen to a plain colour before every other camera.
/// </summary>
public class CameraAspects : Behaviour
{
    public const string BackgroundCameraName = "Background Color Camera";

    public static Camera? s_backgroundCamera;

    static CameraAspects()
    {
        StaticRegistry.Register(() => s_backgroundCamera = null);
    }

    /// <summary>Makes the background camera under <paramref name="parent"/>, unless one is alive already.</summary>
    public static void CreateBackgroundCamera(Transform? parent, Color32 color)
    {
        if (s_backgroundCamera)
        {
            return;
        }
        var go = new GameObject(BackgroundCameraName);
        var camera = go.AddComponent<Camera>();
        camera.CullingMask = 0;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = color;
        camera.Depth = -99f;
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }
        s_backgroundCamera = camera;
    }
}
