using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// Shows a sprite in its rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite it is a
/// solid rectangle of that colour. Sprite pixels map to canvas units through
/// <see cref="PixelsPerUnit"/> (the sprite's pixels per unit over the canvas's reference).
/// A sprite whose texture is gone (no pixels and no device copy) draws nothing and is reported once.
/// </summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private float _pixelsPerUnitMultiplier = 1f;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    [NotCopied]
    private Sprite? _reportedMissing;

    /// <summary>The sprite shown when no <see cref="OverrideSprite"/> is set.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>A sprite shown instead of <see cref="Sprite"/> while set (button looks use it).</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite ?? _sprite;
        set => Set(ref _overrideSprite, value);
    }

    /// <summary>The sprite drawn: the override when set, else <see cref="Sprite"/>.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type
    {
        get => _type;
        set => SetValue(ref _type, value);
    }

    /// <summary>Simple and filled images keep the sprite's shape, fitted inside the rectangle about its pivot.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetValue(ref _preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its centre slice.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => SetValue(ref _fillCenter, value);
    }

    /// <summary>Scales the sprite's pixels per unit for sliced borders and tile sizes.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => SetValue(ref _pixelsPerUnitMultiplier, Math.Max(0.01f, value));
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => SetValue(ref _fillMethod, value);
    }

    /// <summary>0: fill from the left or bottom edge; 1: from the right or top edge.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => SetValue(ref _fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetValue(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>When above 0, raycasts hit only where the sprite's alpha is at least this much.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>Sprite pixels per canvas unit: the sprite's pixels per unit over the canvas's reference pixels per unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var spritePpu = ActiveSprite?.PixelsPerUnit ?? 100f;
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / reference;
        }
    }

    /// <summary><see cref="PixelsPerUnit"/> times <see cref="PixelsPerUnitMultiplier"/>: what borders and tiles are measured with.</summary>
    public float MultipliedPixelsPerUnit => PixelsPerUnit * _pixelsPerUnitMultiplier;

    protected override float GeometryScale => MultipliedPixelsPerUnit;

    public override float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width / PixelsPerUnit : 0f;

    public override float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height / PixelsPerUnit : 0f;

    /// <summary>Sizes the rectangle to the sprite's pixel size over <see cref="PixelsPerUnit"/> (anchors brought together first).</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite)
        {
            return;
        }
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = sprite.Rect.Size / PixelsPerUnit;
        SetVerticesDirty();
    }

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!base.Raycast(screenPoint, eventCamera))
        {
            return false;
        }
        if (AlphaHitTestMinimumThreshold <= 0 || ActiveSprite is not { } sprite)
        {
            return true;
        }
        if (!sprite.Texture.IsReadable)
        {
            Debug.LogError($"Image '{Name}': alpha hit test needs a readable texture; '{sprite.Name}' is not");
            return true;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, eventCamera, out var local))
        {
            return false;
        }
        var texel = ImageGeometry.LocalToTexel(this, sprite, local);
        return texel is { } t && sprite.Texture.GetPixel((int)t.X, (int)t.Y).A >= AlphaHitTestMinimumThreshold;
    }

    protected override void OnPopulateMesh(QuadBuffer quads, Rect rect)
    {
        var sprite = ActiveSprite;
        if (sprite is null)
        {
            quads.AddRect(rect, Color.White);
            return;
        }
        if (IsMissing(sprite.Texture))
        {
            if (!ReferenceEquals(_reportedMissing, sprite))
            {
                _reportedMissing = sprite;
                Debug.LogError($"Image '{Name}': the texture of sprite '{sprite.Name}' is missing; nothing is drawn");
            }
            return;
        }
        ImageGeometry.Populate(this, sprite, quads, rect);
    }

    /// <summary>A texture with neither CPU pixels nor a current device copy cannot be drawn.</summary>
    private static bool IsMissing(Texture2D texture) =>
        !texture.IsReadable && (texture.DeviceHandle is null || texture.DeviceVersion != texture.Version);

    private void Set(ref Sprite? field, Sprite? value)
    {
        if (!ReferenceEquals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }

    private void SetValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
