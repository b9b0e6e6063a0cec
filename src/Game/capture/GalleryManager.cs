using System.Collections;
using System.Numerics;
using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Rendering;
using Tavo.Engine.Routines;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The screenshot functions of the town's full-screen modes: the aspect mode (whole screen or a
/// square), the shutter that saves a picture of the town into the gallery album and shows it
/// briefly as a framed preview, and picking an image from the gallery.
/// </summary>
public class GalleryManager : Behaviour
{
    public const string AlbumSuffix = " Captures";
    public const string FileNameFormat = "{0}_Capture{1}_{2}.png";
    public const string DateFormat = "yyyy-MM-dd_HH-mm-ss";
    public const string PickTitle = "Select a PNG image";
    public const string PickMimeType = "image/png";
    public const float PreviewSeconds = 2f;
    public const float PermissionWait = 0.2f;

    /// <summary>The white of the shutter flash, at 170 of 255.</summary>
    public static readonly Color FlashColor = new(1f, 1f, 1f, 170f / 255f);
    public const float FlashTime = 0.2f;

    /// <summary>The chosen aspect mode; it lasts for the whole run, across scene changes.</summary>
    public static UIToogleAspects.AspectsMode s_aspectsMode = UIToogleAspects.AspectsMode.None;

    /// <summary>The local time a screenshot is named after.</summary>
    public static Func<DateTime> s_now = () => DateTime.Now;

    public GameObject? goScreenShotWindow;
    public Coroutine? coTakeScreenshotAndSave;
    public UIToogleAspects? m_toogle_aspects;

    static GalleryManager()
    {
        StaticRegistry.Register(() =>
        {
            s_aspectsMode = UIToogleAspects.AspectsMode.None;
            s_now = () => DateTime.Now;
        });
    }

    private static IGallery Gallery => PlatformServices.Gallery;

    /// <summary>The album of the gallery screenshots go to: the product name followed by " Captures".</summary>
    public static string AlbumName => GameInfo.ProductName + AlbumSuffix;

    /// <summary>
    /// The name a screenshot is handed to the gallery with. The "{0}" stays in it: the gallery puts
    /// a counter there, so two pictures of the same second do not overwrite each other.
    /// </summary>
    public static string ScreenShotFileName(string productName, DateTime when) =>
        string.Format(CultureInfo.InvariantCulture, FileNameFormat, productName, "{0}", when.ToString(DateFormat, CultureInfo.InvariantCulture));

    protected override void Awake()
    {
        if (goScreenShotWindow != null)
        {
            goScreenShotWindow!.SetActive(false);
        }
        SetAspectsMode(s_aspectsMode);
    }

    /// <summary>The shutter: takes one screenshot when the gallery may be written, and counts the tap either way.</summary>
    public void OnScreenShot()
    {
        StartCoroutine(RequestPermissionCamera(granted =>
        {
            if (granted && coTakeScreenshotAndSave is null)
            {
                coTakeScreenshotAndSave = StartCoroutine(TakeScreenshotAndSave(goScreenShotWindow));
            }
        }));
        main.EventAction("Camera", "TakeShot");
        var user = SaveUserData.Instance;
        user.debug_count_screenshot++;
        user.SaveFile();
    }

    public void ToogleAspect()
    {
        s_aspectsMode = s_aspectsMode is UIToogleAspects.AspectsMode.None or UIToogleAspects.AspectsMode.Aspect_16x9
            ? UIToogleAspects.AspectsMode.Aspect_1x1
            : UIToogleAspects.AspectsMode.Aspect_16x9;
        SetAspectsMode(s_aspectsMode);
        main.EventAction("Camera", "Aspect", s_aspectsMode.ToString());
    }

    /// <summary>For a gallery button: lets the player pick a PNG image.</summary>
    public void OnLoadGallery()
    {
        StartCoroutine(RequestPermissionCamera(granted =>
        {
            if (granted && !Gallery.IsPickerBusy)
            {
                PickImage(512, null);
            }
        }));
    }

    /// <summary>Letterboxes the main camera to its square exactly in the 1:1 mode and shows the mode's icon.</summary>
    public void SetAspectsMode(UIToogleAspects.AspectsMode mode)
    {
        var cameras = MainCameraManager.Instance;
        if (cameras != null && cameras!.m_aspects != null)
        {
            cameras.m_aspects!.Enabled = mode == UIToogleAspects.AspectsMode.Aspect_1x1;
        }
        if (m_toogle_aspects != null)
        {
            m_toogle_aspects!.SetAspectsMenu(mode);
        }
    }

    /// <summary>Tells <paramref name="callback"/> whether the gallery may be read and written, asking first when it may not yet.</summary>
    public static IEnumerator RequestPermissionCamera(Action<bool> callback)
    {
        if (Gallery.CheckPermission() == GalleryPermission.Granted)
        {
            callback(true);
            yield break;
        }
        Gallery.RequestPermission();
        // A phone asks in a dialog of its own and gives the focus back after it; the desktop asks
        // nothing, so the window keeps the focus and the short wait is all there is.
        yield return Wait.Seconds(PermissionWait);
        callback(Gallery.CheckPermission() == GalleryPermission.Granted);
    }

    /// <summary>
    /// A picture of what the main camera shows, without the screen's controls: the whole screen, or
    /// exactly the part between the letterbox bars (the largest square in the middle when the camera
    /// has no letterbox: on a portrait screen the full width from row (H - W) / 2, on a landscape one
    /// the full height from column (W - H) / 2).
    /// </summary>
    public static Texture2D? CaptureScreenToCamera(bool bFullScreen)
    {
        var cameras = MainCameraManager.Instance;
        var camera = cameras?.mainCamera ?? Camera.Main;
        if (camera == null)
        {
            Debug.LogError("CaptureScreenToCamera: no main camera");
            return null;
        }
        var w = Screen.Width;
        var h = Screen.Height;
        if (bFullScreen)
        {
            return CameraAspects.DynimicRenderToTexture2D(camera, 0, 0, w, h, w, h, TextureFormat.ARGB32);
        }
        var letterbox = cameras?.m_aspects;
        var box = letterbox != null ? letterbox!.LetterboxPixels(w, h) : CameraAspects.Letterbox(w, h, Vector2.One, true);
        return CameraAspects.DynimicRenderToTexture2D(camera, box.X, box.Y, w, h, box.Width, box.Height, TextureFormat.ARGB32);
    }

    /// <summary>The shutter's sequence: flash, capture, save into the album, two seconds of preview, then the rate-us request.</summary>
    public IEnumerator TakeScreenshotAndSave(GameObject? dest)
    {
        yield return Wait.EndOfFrame;
        StartCoroutine(CameraFade.Flash(FlashColor, FlashTime));
        var cameras = MainCameraManager.Instance;
        var picture = CaptureScreenToCamera(cameras == null || cameras!.IsFullScreen);
        if (picture is null)
        {
            coTakeScreenshotAndSave = null;
            yield break;
        }
        var name = ScreenShotFileName(GameInfo.ProductName, s_now());
        var permission = Gallery.SaveImage(picture.EncodeToPNG(), AlbumName, name);
        Debug.Log("Permission result: " + permission);
        if (dest != null)
        {
            var preview = ShowPreview(dest!, picture);
            yield return Wait.Seconds(PreviewSeconds);
            Destroy(preview);
        }
        coTakeScreenshotAndSave = null;
        PopupRateUs.AutoRequestRateUs();
    }

    /// <summary>Opens the gallery's picker for a PNG image and shows the chosen one in <paramref name="image"/> when given.</summary>
    public void PickImage(int maxSize, RawImage? image)
    {
        var permission = Gallery.PickImage(path =>
        {
            Debug.Log("Image path: " + path);
            if (path is null)
            {
                return;
            }
            var texture = Gallery.LoadImageAtPath(path, maxSize, false);
            if (texture is null)
            {
                Debug.Log("Couldn't load texture from " + path);
                return;
            }
            if (image != null)
            {
                image!.Texture = texture;
            }
        }, PickTitle, PickMimeType);
        Debug.Log("Permission result: " + permission);
    }

    private static GameObject ShowPreview(GameObject dest, Texture2D picture)
    {
        var copy = Instantiate(dest, dest.Transform.Parent);
        copy.SetActive(true);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        if (copy.Transform is RectTransform rect && dest.Transform is RectTransform original)
        {
            rect.AnchorMin = original.AnchorMin;
            rect.AnchorMax = original.AnchorMax;
            rect.AnchoredPosition = original.AnchoredPosition;
            rect.SizeDelta = original.SizeDelta;
        }
        var window = copy.GetComponent<UIScreenShotWindow>();
        if (window != null)
        {
            window!.SetTexture(picture);
        }
        return copy;
    }
}
