using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// One layered slot of an assembled avatar. It shows any sprite of its part so that the sprite's own
/// pivot lands on the slot's position, may carry a child pivot that other slots follow, may follow
/// a parent pivot itself, and can hand its sprite to a soft mask that clips another layer.
/// </summary>
public class UISpritePivot : ColorObject
{
    /// <summary>Shows the sprite; by default the slot's own image.</summary>
    public Image? m_img;

    /// <summary>A point inside the slot moved onto the sprite's pivot; other slots follow it.</summary>
    public RectTransform? m_child_pivot;

    /// <summary>A point (another slot's child pivot) this slot's main rectangle follows.</summary>
    public RectTransform? m_parent_pivot;

    /// <summary>The rectangle pivoted and sized for the sprite; by default the slot's own.</summary>
    public RectTransform? m_rtPivotMain;

    /// <summary>A mask that takes this slot's sprite as its shape.</summary>
    public SoftMask? m_spriteMask;

    /// <summary>The name of the sprite shown, without tint; empty when there is none.</summary>
    public string SpriteName => m_img != null && m_img.Sprite is { } sprite ? sprite.Name : "";

    /// <summary>The size in pixels of the sprite shown, or zero.</summary>
    public Vector2 SpriteSize => m_img != null && m_img.Sprite is { } sprite ? sprite.Rect.Size : Vector2.Zero;

    public override void Init()
    {
        base.Init();
        if (m_img == null)
        {
            m_img = GetComponent<Image>();
        }
        if (m_img != null)
        {
            // A part is never a touch target; touches go to the avatar as a whole.
            m_img.RaycastTarget = false;
        }
        if (m_rtPivotMain == null)
        {
            m_rtPivotMain = Transform as RectTransform;
        }
    }

    /// <summary>Shows <paramref name="spr"/> with its pivot on the slot's position, or clears the slot for null.</summary>
    public void SetSpritePivot(Sprite? spr)
    {
        Init();
        UpdateParentPivot();
        SetSpriteMask(spr);
        var rt = m_rtPivotMain;
        if (spr is null)
        {
            if (m_img != null)
            {
                m_img.Enabled = false;
                m_img.Sprite = null;
            }
            if (rt != null)
            {
                rt.Pivot = new Vector2(0.5f, 0.5f);
                rt.SizeDelta = Vector2.Zero;
            }
            if (m_child_pivot != null)
            {
                m_child_pivot.AnchoredPosition = Vector2.Zero;
            }
            return;
        }
        if (m_img == null)
        {
            return;
        }
        m_img.Enabled = true;
        m_img.Sprite = spr;
        m_img.SetNativeSize();
        if (m_child_pivot != null)
        {
            m_child_pivot.AnchoredPosition = spr.Pivot;
            return;
        }
        if (rt == null)
        {
            return;
        }
        var size = rt.Rect.Size * m_img.PixelsPerUnit;
        if (size.X > 0 && size.Y > 0)
        {
            // A pivot change keeps the pivot on the anchored position, so the sprite's pivot lands there.
            rt.Pivot = new Vector2(spr.Pivot.X / size.X, spr.Pivot.Y / size.Y);
        }
    }

    /// <summary>Moves the main rectangle onto the parent pivot, when there is one.</summary>
    public void UpdateParentPivot()
    {
        if (m_parent_pivot != null && m_rtPivotMain != null)
        {
            m_rtPivotMain.Position = m_parent_pivot.Position;
        }
    }

    /// <summary>Gives <paramref name="spr"/> to the soft mask as its shape, sized to the sprite's texture; null switches the mask off.</summary>
    public void SetSpriteMask(Sprite? spr)
    {
        if (m_spriteMask == null || m_spriteMask.Transform is not RectTransform rect)
        {
            return;
        }
        if (spr is null)
        {
            m_spriteMask.Enabled = false;
            m_spriteMask.Sprite = null;
            rect.SizeDelta = Vector2.Zero;
            return;
        }
        m_spriteMask.Enabled = true;
        m_spriteMask.Sprite = spr;
        rect.SizeDelta = new Vector2(spr.Texture.Width, spr.Texture.Height);
    }

    /// <summary>Takes the mask's shape away and, when asked, the image's sprite; rectangles and pivots stay.</summary>
    public void ClearPivotImage(bool bClearImage)
    {
        Init();
        SetSpriteMask(null);
        if (bClearImage && m_img != null)
        {
            m_img.Enabled = false;
            m_img.Sprite = null;
        }
    }
}
