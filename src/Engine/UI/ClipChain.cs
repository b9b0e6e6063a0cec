using System.Numerics;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// The rectangle masks above a graphic, outermost first, and what they come to in one view: a
/// scissor rectangle, and for a turned mask an alpha mask in its shape. Worked out once per view.
/// </summary>
internal sealed class ClipChain
{
    private static Texture2D? s_white;
    private int _resolvedFor = -1;

    public ClipChain(RectMask2D[] masks)
    {
        Masks = masks;
    }

    public RectMask2D[] Masks { get; }

    /// <summary>Target pixels the chain lets through; empty when nothing shows.</summary>
    public RectInt Scissor { get; private set; }

    /// <summary>The shape of the innermost turned mask, in viewport pixels; null when every mask is axis-aligned.</summary>
    public AlphaMask? Shape { get; private set; }

    public void Resolve(int renderId, in Matrix4x4 worldToViewport, RectInt viewport)
    {
        if (_resolvedFor == renderId)
        {
            return;
        }
        _resolvedFor = renderId;
        Shape = null;
        float x0 = float.NegativeInfinity, y0 = float.NegativeInfinity, x1 = float.PositiveInfinity, y1 = float.PositiveInfinity;
        foreach (var mask in Masks)
        {
            var rt = mask.RectTransform;
            var m = rt.LocalToWorldMatrix * worldToViewport;
            var affine = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            var r = rt.Rect;
            var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), affine);
            var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), affine);
            var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), affine);
            var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), affine);
            x0 = MathF.Max(x0, MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
            y0 = MathF.Max(y0, MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
            x1 = MathF.Min(x1, MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
            y1 = MathF.Min(y1, MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
            if (MathF.Abs(affine.M12) > 1e-4f || MathF.Abs(affine.M21) > 1e-4f)
            {
                s_white ??= MakeWhite();
                Shape = new AlphaMask(s_white, new Rect(0, 0, 1, 1), Quad.RectTransform(r) * affine) { Filter = FilterMode.Point };
            }
        }
        var ix0 = (int)MathF.Round(x0) + viewport.X;
        var iy0 = (int)MathF.Round(y0) + viewport.Y;
        var ix1 = (int)MathF.Round(x1) + viewport.X;
        var iy1 = (int)MathF.Round(y1) + viewport.Y;
        Scissor = ix1 > ix0 && iy1 > iy0 ? new RectInt(ix0, iy0, ix1 - ix0, iy1 - iy0) : default;
    }

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(1, 1) { Name = "ClipShape", FilterMode = FilterMode.Point };
        t.SetPixel(0, 0, Color.White);
        t.Apply();
        return t;
    }
}
