using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// Makes the picture the town shows for an avatar: the editor camera rendered off-screen at the
/// reference size, cropped to the avatar's outline with a small margin, written as
/// "Avatars/avatar_{aid}.png" under the persistent data directory. The file and cache operations are
/// static, so the town uses them without the editor scene. While the editor runs, the main camera
/// draws into a texture of the reference shape that the editor screen shows.
/// </summary>
public class AvatarSnap : Singleton<AvatarSnap>
{
    public const string DirectoryName = "Avatars";

    /// <summary>A pixel whose alpha is above this belongs to the avatar; the rest is background.</summary>
    public const float AvatarAlpha = 0.3f;

    public static TextureFormat m_TextureFormat = TextureFormat.ARGB32;

    /// <summary>Sprites read from snapshot files, by aid; they live for the whole run and are shared.</summary>
    public static Dictionary<long, Sprite> resourceCache = new();

    /// <summary>A node hidden when the component awakes.</summary>
    public RectTransform? m_root;

    /// <summary>Parent of the equip effect.</summary>
    public RectTransform? m_root_fx;

    /// <summary>Holds a texture that is let go when the application quits.</summary>
    public RawImage? m_raw_img_ToSave;

    /// <summary>Shows the camera's render texture in the editor screen.</summary>
    public RawImage? m_raw_img_ToCanvas;

    public CanvasScaler? m_canvas_scaler;

    /// <summary>The camera to snapshot; when empty, the main camera is taken and kept.</summary>
    public Camera? m_camera;

    /// <summary>The editor camera's target, made when the component awakes.</summary>
    public RenderTexture? m_renderTexture;

    /// <summary>The equip effect; optional.</summary>
    public GameObject? m_goFxEquip;

    static AvatarSnap()
    {
        StaticRegistry.Register(() =>
        {
            m_TextureFormat = TextureFormat.ARGB32;
            resourceCache = new();
        });
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_root != null)
        {
            m_root.GameObject.SetActive(false);
        }
        CreateRenderTexture();
    }

    /// <summary>Routes the main camera into a new texture as wide as the screen and of the reference shape.</summary>
    public void CreateRenderTexture()
    {
        var width = Screen.Width;
        var height = (int)((float)Defines.SCREEN_HEIGHT / Defines.SCREEN_WIDTH * width);
        m_renderTexture = new RenderTexture(width, Math.Max(1, height));
        var camera = MainCameraManager.Instance?.mainCamera;
        if (camera != null)
        {
            camera.TargetTexture = m_renderTexture;
        }
        if (m_raw_img_ToCanvas != null)
        {
            m_raw_img_ToCanvas.Enabled = true;
            m_raw_img_ToCanvas.RenderTexture = m_renderTexture;
        }
    }

    /// <summary>Renders and crops a snapshot of the editor camera; writes it for <paramref name="aid"/> when <paramref name="bSave"/>.</summary>
    public void SnapToSave(bool bSave, long aid)
    {
        if (m_camera == null)
        {
            m_camera = MainCameraManager.Instance?.mainCamera;
        }
        var snapshot = CropScreenshot(m_camera);
        if (snapshot is null)
        {
            return;
        }
        if (bSave)
        {
            SavePNG(aid, snapshot);
        }
        Graphics.Device?.ReleaseTexture(snapshot);
    }

    /// <summary>The camera rendered at the reference size and cropped to the avatar; null when nothing of an avatar shows.</summary>
    public Texture2D? CropScreenshot(Camera? camera)
    {
        var w = Defines.SCREEN_WIDTH;
        var h = Defines.SCREEN_HEIGHT;
        var picture = CameraAspects.DynimicRenderToTexture2D(camera, 0, 0, w, h, w, h, m_TextureFormat);
        return picture is null ? null : CropPicture(picture);
    }

    /// <summary>
    /// The avatar's outline in <paramref name="picture"/> (pixels of alpha above 0.3) with a margin
    /// of two pixels left and below and one right and above; null when no such outline has a
    /// positive size. The lowest bounds are sought over all but the last two columns and rows, the
    /// highest over all but the outermost ones, so a stray pixel at the far edges never counts.
    /// </summary>
    public static Texture2D? CropPicture(Texture2D picture)
    {
        int w = picture.Width, h = picture.Height;
        if (!picture.IsReadable || w < 3 || h < 3)
        {
            return null;
        }
        int minX = w, minY = h, maxX = 0, maxY = 0;
        var pixels = picture.RawData;
        for (var y = 0; y < h; y++)
        {
            var row = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                if (pixels[row + x * 4 + 3] / 255f <= AvatarAlpha)
                {
                    continue;
                }
                if (x <= w - 3 && y <= h - 3)
                {
                    minX = Math.Min(minX, x);
                    minY = Math.Min(minY, y);
                }
                if (x >= 1 && x <= w - 2 && y >= 1 && y <= h - 2)
                {
                    maxX = Math.Max(maxX, x);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        if (maxX - minX <= 0 || maxY - minY <= 0)
        {
            return null;
        }
        var result = new Texture2D(maxX - minX + 4, maxY - minY + 4) { Name = picture.Name };
        result.CopyFrom(picture, minX - 2, minY - 2, result.Width, result.Height, 0, 0);
        result.Apply();
        return result;
    }

    /// <summary>Writes the snapshot file of <paramref name="aid"/> ("avatar_debug.png" for 0) and forgets its cached sprite.</summary>
    public static void SavePNG(long aid, Texture2D? tex)
    {
        if (tex is null)
        {
            return;
        }
        var path = FilePath(aid == 0 ? "avatar_debug.png" : FileName(aid));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written beside and renamed over, so a run killed mid-write leaves the old picture whole.
            var partial = path + ".partial";
            File.WriteAllBytes(partial, tex.EncodeToPNG());
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(string.Format("Failed SavePNG - {0}: {1}", path, e.Message));
            return;
        }
        Debug.Log(string.Format("Avatar Save to Snap - {0}", path));
        resourceCache.Remove(aid);
    }

    /// <summary>The snapshot of <paramref name="aid"/> as a shared sprite (centre pivot, 100 pixels per unit), or null.</summary>
    public static Sprite? LoadPNG(long aid)
    {
        if (aid == 0)
        {
            return null;
        }
        if (resourceCache.TryGetValue(aid, out var cached))
        {
            return cached;
        }
        var path = FilePath(FileName(aid));
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(string.Format("Failed LoadPNG - {0}: {1}", path, e.Message));
            return null;
        }
        var texture = Texture2D.Decode(bytes, Path.GetFileNameWithoutExtension(path));
        if (texture is null)
        {
            return null;
        }
        var sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height),
            new Vector2(texture.Width * 0.5f, texture.Height * 0.5f), 100f)
        { Name = texture.Name };
        resourceCache[aid] = sprite;
        return sprite;
    }

    /// <summary>Removes the snapshot file of <paramref name="aid"/> and its cached sprite; nothing for 0 or a missing file.</summary>
    public static void DeletePNG(long aid)
    {
        if (aid == 0)
        {
            return;
        }
        var path = FilePath(FileName(aid));
        try
        {
            if (!File.Exists(path))
            {
                return;
            }
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(string.Format("Failed DeletePNG - {0}: {1}", path, e.Message));
            return;
        }
        Debug.Log(string.Format("DeletePNG - {0}", path));
        resourceCache.Remove(aid);
    }

    /// <summary>The equip sound, and a copy of the equip effect that goes away after three seconds.</summary>
    public void FxEquip()
    {
        iAudio.Instance?.Play("sfx_equip");
        if (m_goFxEquip == null)
        {
            return;
        }
        var fx = Instantiate(m_goFxEquip, m_root_fx, false);
        fx.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        fx.Transform.LocalPosition = Vector3.Zero;
        Destroy(fx, 3f);
    }

    protected override void OnApplicationQuit()
    {
        if (m_raw_img_ToSave != null && m_raw_img_ToSave.Texture is { } texture)
        {
            Graphics.Device?.ReleaseTexture(texture);
            m_raw_img_ToSave.Texture = null;
        }
    }

    /// <summary>"avatar_{aid}.png", the aid in decimal without leading zeros.</summary>
    public static string FileName(long aid) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "avatar_{0}.png", aid);

    private static string FilePath(string fileName) => Path.Combine(DataPaths.PersistentDataPath, DirectoryName, fileName);
}
