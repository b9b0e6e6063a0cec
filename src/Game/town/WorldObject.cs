using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The view of one placed object: a sticker sprite or an avatar's thumbnail, shown at native size.
/// Its name is the object's wid ("0007"); its root is a child of the town's object layer.
/// </summary>
public class WorldObject : CollisionBase
{
    public Image? m_object_img;
    public RectTransform? m_rt_img;

    /// <summary>Pixel width of the shown sprite's texture; the pixel test measures from it.</summary>
    public float width;

    /// <summary>Pixel height of the shown sprite's texture.</summary>
    public float height;

    public void InitObject(Sprite? spr)
    {
        if (spr is null || m_object_img == null)
        {
            return;
        }
        var img = m_object_img!;
        img.Sprite = spr;
        img.SetNativeSize();
        width = spr.Texture.Width;
        height = spr.Texture.Height;
        m_rt_img = img.RectTransform;
        SetCollsionSize(spr.Rect.Size);
    }
}
