using System.Numerics;
using System.Runtime.CompilerServices;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>The town's helpers: wallpaper display and the pixel-exact hit test of placed objects.</summary>
public static partial class Defines
{
    /// <summary>A sprite whose name holds this is a wallpaper.</summary>
    public const string WallPaperMarker = "bg_";

    // Tested in this order; the first marker a name holds decides, and a name with none is shown at native size.
    private static readonly (string Marker, Vector2 Size)[] s_wallpaperSizes =
    [
        ("x1024", new Vector2(1024, 1024)),
        ("x2048", new Vector2(2048, 1024)),
        ("x4096", new Vector2(4096, 1024)),
    ];

    private static readonly List<RaycastResult> s_hits = [];

    // The town camera's bounds (2.5 units above and below the middle, 100 pixels a unit) show the
    // middle 500 of a single wallpaper's 1024 rows; the scenes are painted there.
    private const float ViewedRowsShare = 500f / 1024f;

    // Catalogue cells are a little wider than tall.
    private const float ThumbnailAspect = 1.2f;

    private static readonly ConditionalWeakTable<Sprite, Sprite> s_thumbnails = new();

    public static string BasicBGName => "bg_00_tiled";

    /// <summary>Whether a wallpaper of this name repeats as a tile.</summary>
    public static bool IsTiledWallPaper(string? name) => name?.Contains("tiled", StringComparison.Ordinal) == true;

    /// <summary>
    /// What the catalogue shows of <paramref name="spr"/>: a single wallpaper is cut to the middle
    /// of the rows the camera shows (the whole picture, four times wider than tall, would be a thin
    /// strip); a tiled wallpaper and anything else show whole. The cut keeps the name.
    /// </summary>
    public static Sprite CatalogueSprite(Sprite spr)
    {
        if (!spr.Name.Contains(WallPaperMarker, StringComparison.Ordinal) || IsTiledWallPaper(spr.Name))
        {
            return spr;
        }
        return s_thumbnails.GetValue(spr, static whole =>
        {
            var r = whole.Rect;
            var height = MathF.Round(r.Height * ViewedRowsShare);
            var width = MathF.Min(r.Width, MathF.Round(height * ThumbnailAspect));
            var rect = new Rect(r.X + MathF.Round((r.Width - width) / 2), r.Y + MathF.Round((r.Height - height) / 2), width, height);
            return new Sprite(whole.Texture, rect, new Vector2(width / 2, height / 2), whole.PixelsPerUnit) { Name = whole.Name };
        });
    }

    /// <summary>The size a single (not tiled) wallpaper is shown at; null for its native size.</summary>
    public static Vector2? WallPaperSize(string? name)
    {
        if (name is null)
        {
            return null;
        }
        foreach (var (marker, size) in s_wallpaperSizes)
        {
            if (name.Contains(marker, StringComparison.Ordinal))
            {
                return size;
            }
        }
        return null;
    }

    /// <summary>Shows a wallpaper on the tiled image or on the single one, and hides and empties the other.</summary>
    public static void SetWallPapertBack(Sprite? spr, Image? img_tiled, Image? img_simple)
    {
        if (spr is null)
        {
            return;
        }
        if (IsTiledWallPaper(spr.Name))
        {
            if (img_tiled != null)
            {
                img_tiled!.Enabled = true;
                img_tiled.Type = ImageType.Tiled;
                img_tiled.PixelsPerUnitMultiplier = 1f;
                img_tiled.Sprite = spr;
            }
            Hide(img_simple);
            return;
        }
        Hide(img_tiled);
        if (img_simple != null)
        {
            img_simple!.Enabled = true;
            img_simple.Type = ImageType.Simple;
            img_simple.Sprite = spr;
            if (WallPaperSize(spr.Name) is { } size)
            {
                img_simple.RectTransform.SizeDelta = size;
            }
            else
            {
                img_simple.SetNativeSize();
            }
        }
    }

    /// <summary>Shows the front overlay at its native size, or hides it when <paramref name="spr"/> is none.</summary>
    public static void SetWallPapertFront(Sprite? spr, Image? img_simple_front)
    {
        if (img_simple_front == null)
        {
            return;
        }
        if (spr is null)
        {
            Hide(img_simple_front);
            return;
        }
        img_simple_front!.Enabled = true;
        img_simple_front.Type = ImageType.Simple;
        img_simple_front.Sprite = spr;
        img_simple_front.SetNativeSize();
    }

    /// <summary>The front-most object under a screen point whose layer is <paramref name="layer"/>, or none.</summary>
    public static GameObject? RaycastGamedObject(Vector2 touchPos, string layer)
    {
        if (!Raycast(touchPos))
        {
            return null;
        }
        var index = LayerMask.NameToLayer(layer);
        foreach (var hit in s_hits)
        {
            if (hit.GameObject is { } go && go.Layer == index)
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>
    /// The hit area of the front-most placed object with a visible pixel under a screen point.
    /// Transparent pixels let the touch through to the objects behind; anything in front that is
    /// not on <paramref name="layer"/> (a control, a panel) shields everything behind it.
    /// </summary>
    public static GameObject? RaycastWorldObject(Vector2 touchPos, string layer)
    {
        if (!Raycast(touchPos))
        {
            return null;
        }
        var index = LayerMask.NameToLayer(layer);
        foreach (var hit in s_hits)
        {
            var go = hit.GameObject;
            if (go == null || go!.Layer != index)
            {
                return null;
            }
            var picking = go.GetComponent<PickingWorldObject>();
            if (picking == null)
            {
                continue;
            }
            if (IsColorPixel(picking!.m_world_obj, touchPos))
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the view's sprite has a not fully transparent pixel under a screen point. The point is
    /// taken into the image's own frame, which undoes the view's position, scale, turn and mirror.
    /// </summary>
    public static bool IsColorPixel(WorldObject? world_obj, Vector2 touchPos)
    {
        if (world_obj == null || world_obj!.m_object_img == null || world_obj.m_object_img!.Sprite is not { } spr
            || world_obj.m_rt_img == null)
        {
            return false;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(world_obj.m_rt_img!, touchPos, Camera.Main, out var local))
        {
            return false;
        }
        var px = local.X + MathF.Truncate(world_obj.width * 0.5f);
        var py = local.Y + MathF.Truncate(world_obj.height * 0.5f);
        var texture = spr.Texture;
        if (texture is null)
        {
            return false;
        }
        if (!texture.IsReadable)
        {
            Debug.LogError(string.Format("Not Readable Texture Format - {0}", spr.Name));
            return false;
        }
        return texture.GetPixel32((int)MathF.Truncate(px), (int)MathF.Truncate(py)).A != 0;
    }

    private static bool Raycast(Vector2 touchPos)
    {
        s_hits.Clear();
        var system = EventSystem.Current;
        if (system == null)
        {
            return false;
        }
        system!.RaycastAll(new PointerEventData(system) { Position = touchPos }, s_hits);
        return s_hits.Count > 0;
    }

    private static void Hide(Image? img)
    {
        if (img != null)
        {
            img!.Enabled = false;
            img.Sprite = null;
        }
    }
}
