using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The town itself, as the town scene shows it: a world-space canvas carrying the controller, the
/// camera pan and zoom, the wallpaper images, the object layer and the front overlay above it.
/// One canvas unit is one wallpaper pixel and a hundredth of a world unit, so a 4096-pixel
/// wallpaper spans the camera bounds of ±20 the controller sets for it.
/// </summary>
public static class WorldObjectLayer
{
    public const float UnitsPerPixel = 0.01f;
    public const float CameraSize = 2.5f;
    public const float CameraDistance = 10f;

    /// <summary>
    /// Where the town's middle sits in the world. The bounds keep the view 5 units (500 wallpaper
    /// rows) high about the world's origin, so the view shows rows 262 to 762 from the top: every
    /// town scene is painted for them, its ground in their upper part so that it stays clear of the
    /// catalogue, and its foreground down to their bottom for full screen.
    /// </summary>
    public static readonly Vector2 TownOffset = Vector2.Zero;

    private static readonly Vector2 TownSize = new(4096, 1024);

    /// <summary>Builds the town under the current creation target, seen through <paramref name="camera"/>.</summary>
    public static WorldManager Build(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.OrthographicSize = CameraSize;
        camera.Transform.Position = new Vector3(0, 0, -CameraDistance);

        var go = new GameObject("world", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        // The town is mostly still while it is looked at and panned, and its wallpaper fills the
        // view: showing the kept picture moved costs one copy instead of the whole fill.
        canvas.CachesPicture = true;
        // Placed after the mode is set: a screen-space canvas lays its own rectangle out over the screen.
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = TownSize;
        rect.Position = new Vector3(TownOffset, 0);
        rect.LocalScale = new Vector3(UnitsPerPixel, UnitsPerPixel, 1);
        go.AddComponent<GraphicRaycaster>();
        var zoom = go.AddComponent<PanAndZoom>();
        zoom.cam = camera;
        zoom.useBounds = true;

        var papers = Node("wallpaper", rect).GameObject.AddComponent<WallPaperManager>();
        papers.m_img_bg_tiled = Wallpaper("bg_tiled", papers.Transform, TownSize);
        papers.m_img_bg_simple = Wallpaper("bg_simple", papers.Transform, TownSize);
        var root = Node("root", rect);
        papers.m_img_bg_simple_front = Wallpaper("bg_front", rect, TownSize);

        // Added last, so that everything it takes on creation is in place.
        var manager = go.AddComponent<WorldManager>();
        manager.m_root = root;
        manager.m_template_WorldObject = AssetStore.Load<GameObject>(WorldObjectTemplate.Path);
        return manager;
    }

    private static Image Wallpaper(string name, Transform parent, Vector2 size)
    {
        var rect = Node(name, parent);
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    private static RectTransform Node(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
