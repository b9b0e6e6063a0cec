using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// Shows a whole texture, or the part <see cref="UvRect"/> picks (fractions, y up), stretched over
/// its rectangle; a render texture shows what was last rendered into it. Without a texture it is a
/// solid rectangle of its colour.
/// </summary>
public class RawImage : Graphic
{
    private Texture2D? _texture;
    private RenderTexture? _renderTexture;
    private Rect _uvRect = new(0, 0, 1, 1);

    /// <summary>The texture shown (a render texture's colour texture when one was set).</summary>
    public Texture2D? Texture
    {
        get => _renderTexture?.Texture ?? _texture;
        set
        {
            _renderTexture = null;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A render texture to show instead of <see cref="Texture"/>.</summary>
    public RenderTexture? RenderTexture
    {
        get => _renderTexture;
        set
        {
            _renderTexture = value;
            _texture = null;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, as fractions of its size.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override float PreferredWidth => Texture is { } t ? t.Width * _uvRect.Width : 0f;

    public override float PreferredHeight => Texture is { } t ? t.Height * _uvRect.Height : 0f;

    /// <summary>Sizes the rectangle to the texture's pixels (anchors brought together first).</summary>
    public void SetNativeSize()
    {
        if (Texture is not { } t)
        {
            return;
        }
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(t.Width * _uvRect.Width, t.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(QuadBuffer quads, Rect rect)
    {
        if (Texture is not { } texture)
        {
            quads.AddRect(rect, Color.White);
            return;
        }
        var source = new Rect(_uvRect.X * texture.Width, _uvRect.Y * texture.Height, _uvRect.Width * texture.Width, _uvRect.Height * texture.Height);
        quads.AddTextured(texture, source, rect, Color.White);
    }
}
