using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using Tavo.Engine.Tweening;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The controller of the town scene, on its main canvas: opens a town (wallpaper, camera bounds,
/// the stored objects as views), creates and removes object views, spawns new ones with their
/// fly-in, and runs the town's touch input and screen-mode update once a frame.
/// </summary>
public partial class WorldManager : Singleton<WorldManager>, SaveWorldData.IWorldViews
{
    public const string ScreenShotManagerTemplate = "prefabs/prefab_UIScreenShotManager";
    public const string MusicName = "bgm_game";

    private const float BoundsHalfHeight = 2.5f;

    private static readonly Vector3[] s_corners = new Vector3[4];

    public WorldResources? m_world_res;
    public GameObject? m_template_WorldObject;
    public RectTransform? m_root;
    public Canvas? m_mainCanvas;
    public GraphicRaycaster? m_raycaster;
    public WorldObject? m_control_object;
    public WorldObject? m_picking_object;
    public Vector2 m_picking_offset;
    public float m_avatar_scale_factor = 1f;
    public float m_start_drage_timer;
    public Ease tween_sticker_move = Ease.OutBounce;
    public Ease tween_sticker_scale = Ease.InCubic;
    public float tween_sticker_move_time = 1.6f;
    public float tween_sticker_scale_time = 0.5f;
    public float tween_sticker_scale_delay;
    public ePickMode m_pickMoce;
    public Vector3 start_drag_position;
    public PanAndZoom? m_zoom;

    public enum ePickMode
    {
        none = 0,
        pick = 1,
        move = 2,
    }

    /// <summary>The selected object the rotation and scale controls act on.</summary>
    public WorldObject? CurControlObject
    {
        get => m_control_object;
        set => m_control_object = value;
    }

    protected override void Awake()
    {
        base.Awake();
        m_mainCanvas = GetComponent<Canvas>();
        m_raycaster = GetComponent<GraphicRaycaster>();
        m_zoom = GetComponent<PanAndZoom>();
        SaveWorldData.s_views = this;
        SaveWorldData.s_playSound = TownSound.Play;
    }

    protected override void Start()
    {
        if (UIScreenShotManager.Instance == null)
        {
            var template = AssetStore.Load<GameObject>(ScreenShotManagerTemplate);
            if (template is not null)
            {
                Instantiate(template);
            }
        }
        TownScreens.InitMenu();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var shots = UIScreenShotManager.Instance;
        if (shots != null)
        {
            Destroy(shots!.GameObject);
        }
        if (m_world_res is not null)
        {
            m_world_res.Clear();
            m_world_res = null;
        }
        if (ReferenceEquals(SaveWorldData.s_views, this))
        {
            SaveWorldData.s_views = null;
            SaveWorldData.s_playSound = null;
        }
    }

    protected override void Update()
    {
        if (!IsFullScreenMode)
        {
            UpdateInput();
        }
        TownScreens.UpdateScreenMode();
    }

    protected override void LateUpdate() => HideViewsOutOfSight();

    /// <summary>Opens a town: its record, wallpaper, camera bounds and views. False when no record can be had.</summary>
    public bool ReLoadWorld(WorldResources? _res)
    {
        if (_res is null)
        {
            return false;
        }
        m_world_res = _res;
        DestroyViews();
        var key = _res.Name;
        var firstOpening = _res.m_txt_saveData is not null && !Preferences.HasKey(key);
        var town = SaveWorldData.LoadWorldRecord(key, _res.m_txt_saveData);
        if (town is null)
        {
            // A first opening fails only on an empty default text, which needs no line of its own.
            if (!firstOpening)
            {
                Debug.LogError("Failed LoadFile SaveWorldData");
            }
            return false;
        }
        var wallpaper = WallPaperManager.LoadWallPaperBack(m_world_res, town.wallpaper_back);
        if (wallpaper is null)
        {
            wallpaper = _res.m_res.m_wallpaper_back;
            var papers = WallPaperManager.Instance;
            if (papers != null)
            {
                Defines.SetWallPapertBack(wallpaper, papers!.m_img_bg_tiled, papers.m_img_bg_simple);
                Defines.SetWallPapertFront(_res.m_res.m_wallpaper_front, papers.m_img_bg_simple_front);
            }
        }
        SetCameraBounds(wallpaper);
        m_avatar_scale_factor = _res.m_res.m_avatar_scale_factor;
        town.LoadWorldData();
        TownSound.EnsureMusic(MusicName);
        return true;
    }

    /// <summary>The horizontal half-range of the camera for a wallpaper: wider pictures let it travel further.</summary>
    public static float BoundsHalfWidth(Sprite? wallpaper)
    {
        var width = wallpaper?.Texture.Width ?? 0;
        return width > 2048 ? 20f : width > 1024 ? 10f : 5f;
    }

    /// <summary>Asks, then empties the town (record and views); the wallpaper stays.</summary>
    public void ClearAll()
    {
        TownDialogs.Confirm(ClearAllQuestion, () =>
        {
            SaveWorldData.Instance?.ClearFile();
            DestroyViews();
        });
    }

    public void DestroyWorldObject(long wid)
    {
        var view = FindView(wid);
        if (view != null)
        {
            Destroy(view!.GameObject);
        }
    }

    /// <summary>A sticker view named after <paramref name="wid"/>; with <paramref name="bLoad"/> at the stored placement, else at the origin.</summary>
    public WorldObject? CreateWorldObject(long wid, string? spr_name, bool bLoad, float x, float y, float scale, float ry, float rz)
    {
        if (string.IsNullOrEmpty(spr_name))
        {
            return null;
        }
        var view = NewView(wid, bLoad, x, y, bLoad ? scale : 1f, ry, rz);
        if (view is null)
        {
            return null;
        }
        return Show(view, m_world_res?.LoadSprite(spr_name), spr_name);
    }

    /// <summary>An avatar view showing the avatar's thumbnail; a new one is scaled by the town's avatar factor.</summary>
    public WorldObject? CreateAvatarObject(long wid, long aid, bool bLoad, float x, float y, float scale, float ry, float rz)
    {
        if (aid == 0)
        {
            return null;
        }
        var view = NewView(wid, bLoad, x, y, bLoad ? scale : m_avatar_scale_factor, ry, rz);
        if (view is null)
        {
            return null;
        }
        return Show(view, AvatarSnap.LoadPNG(aid), aid);
    }

    /// <summary>Gives a new view its picture; without one the view stays, empty, and the error names what was asked for.</summary>
    private static WorldObject Show(WorldObject view, Sprite? spr, object asked)
    {
        if (spr is null)
        {
            Debug.LogError(string.Format("Failed LoadSprite - {0}", asked));
            return view;
        }
        view.UsingCollision = true;
        view.InitObject(spr);
        return view;
    }

    void SaveWorldData.IWorldViews.CreateWorldObject(long wid, string spr_name, bool bLoad, float x, float y, float scale, float ry, float rz) =>
        CreateWorldObject(wid, spr_name, bLoad, x, y, scale, ry, rz);

    void SaveWorldData.IWorldViews.CreateAvatarObject(long wid, long aid, bool bLoad, float x, float y, float scale, float ry, float rz) =>
        CreateAvatarObject(wid, aid, bLoad, x, y, scale, ry, rz);

    private WorldObject? NewView(long wid, bool bLoad, float x, float y, float scale, float ry, float rz)
    {
        if (m_template_WorldObject is null || m_root == null)
        {
            Debug.LogError("WorldManager: no object view template or object layer");
            return null;
        }
        var go = Instantiate(m_template_WorldObject, m_root);
        go.Name = SaveWorldData.WidToName(wid);
        var view = go.GetComponent<WorldObject>();
        if (view is null)
        {
            Debug.LogError("WorldManager: the object view template has no WorldObject");
            Destroy(go);
            return null;
        }
        if (view.m_rtAnmation != null)
        {
            view.m_rtAnmation!.LocalEulerAngles = new Vector3(0, bLoad ? ry : 0, 0);
        }
        var t = go.Transform;
        t.LocalPosition = bLoad ? new Vector3(x, y, 0) : Vector3.Zero;
        t.LocalScale = new Vector3(scale, scale, 1);
        t.LocalEulerAngles = new Vector3(0, 0, bLoad ? rz : 0);
        t.SetAsLastSibling();
        return view;
    }

    private Transform? FindView(long wid)
    {
        if (m_root == null)
        {
            return null;
        }
        var name = SaveWorldData.WidToName(wid);
        for (var i = 0; i < m_root!.ChildCount; i++)
        {
            var child = m_root.GetChild(i);
            if (child.Name == name && !child.GameObject.IsDestroyed)
            {
                return child;
            }
        }
        return null;
    }

    private void DestroyViews()
    {
        if (m_root == null)
        {
            return;
        }
        // At once rather than at the end of the frame: the new town's views, made right after,
        // take the same names, and the layer must hold nothing else.
        for (var i = m_root!.ChildCount - 1; i >= 0; i--)
        {
            DestroyImmediate(m_root.GetChild(i).GameObject);
        }
    }

    /// <summary>
    /// Lets only the views the camera can see draw. A town is several screens wide and each view
    /// drawn costs the device a call of its own, seen or not; a hidden image still knows its sprite,
    /// so picking and the record are untouched. Culled rather than disabled: while panning, views
    /// leave and enter the sight on many frames, and a disabled one would make every canvas walk its
    /// tree again.
    /// </summary>
    private void HideViewsOutOfSight()
    {
        var camera = m_mainCanvas == null ? null : m_mainCanvas!.EventCamera;
        if (m_root == null || camera == null)
        {
            return;
        }
        var half = new Vector2(camera!.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        if (m_mainCanvas!.CachesPicture && camera.PixelHeight > 0)
        {
            // The kept picture reaches past the view; a view culled inside that margin would come
            // into sight missing from it, and the picture would be made again for each one.
            half += new Vector2(Canvas.PictureMargin * 2 * camera.OrthographicSize / camera.PixelHeight);
        }
        var centre = camera.Transform.Position;
        var sight = new Rect(centre.X - half.X, centre.Y - half.Y, half.X * 2, half.Y * 2);
        for (var i = 0; i < m_root!.ChildCount; i++)
        {
            var view = m_root.GetChild(i).GetComponent<WorldObject>();
            if (view == null || view!.m_object_img == null || view.m_rt_img == null)
            {
                continue;
            }
            view.m_rt_img!.GetWorldCorners(s_corners);
            var min = Vector3.Min(Vector3.Min(s_corners[0], s_corners[1]), Vector3.Min(s_corners[2], s_corners[3]));
            var max = Vector3.Max(Vector3.Max(s_corners[0], s_corners[1]), Vector3.Max(s_corners[2], s_corners[3]));
            var seen = max.X >= sight.X && min.X <= sight.XMax && max.Y >= sight.Y && min.Y <= sight.YMax;
            view.m_object_img!.Culled = !seen;
        }
    }

    /// <summary>
    /// Fits the camera bounds to <paramref name="wallpaper"/>. A town sets them when it opens; a
    /// wallpaper chosen later sets them too, or a narrower picture would leave the camera looking
    /// past its edges until the town is opened again.
    /// </summary>
    public void SetCameraBounds(Sprite? wallpaper)
    {
        if (m_zoom == null)
        {
            return;
        }
        var half = BoundsHalfWidth(wallpaper);
        m_zoom!.boundMinX = -half;
        m_zoom.boundMaxX = half;
        m_zoom.boundMinY = -BoundsHalfHeight;
        m_zoom.boundMaxY = BoundsHalfHeight;
    }
}
