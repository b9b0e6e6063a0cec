using Tavo.Engine.Core;
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;

namespace Tavo.Engine.UI;

/// <summary>
/// A label: a string laid out in its rectangle with a font, size, alignment, wrapping and line
/// spacing, tinted by <see cref="Graphic.Color"/>. It is laid out again only when one of these or
/// the rectangle changed. On a screen-space canvas the glyphs are rasterised at the canvas's
/// scale factor, so scaled text stays sharp.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    [NotCopied]
    private TextLayoutResult? _layout;

    /// <summary>The string shown; null reads back as empty.</summary>
    public string Value
    {
        get => _text;
        set => SetValue(ref _text, value ?? "");
    }

    /// <summary>The font; <see cref="Font.Default"/> until one is set.</summary>
    public Font Font
    {
        get => _font ?? (_fontStyle == FontStyle.Bold ? TextFonts.Bold : Font.Default);
        set => SetValue(ref _font, value);
    }

    /// <summary>Em size in canvas units (pixels at scale factor 1); the largest size tried by best fit is <see cref="ResizeTextMaxSize"/>.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => SetValue(ref _fontSize, Math.Max(0, value));
    }

    /// <summary>Bold picks the bold face of the default font; a font set explicitly is used as it is.</summary>
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetValue(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetValue(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetValue(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetValue(ref _verticalOverflow, value);
    }

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetValue(ref _lineSpacing, value);
    }

    /// <summary>Shrinks the text from <see cref="ResizeTextMaxSize"/> down to <see cref="ResizeTextMinSize"/> until it fits the rectangle.</summary>
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => SetValue(ref _bestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => _minSize;
        set => SetValue(ref _minSize, Math.Max(1, value));
    }

    public int ResizeTextMaxSize
    {
        get => _maxSize;
        set => SetValue(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>The layout of the last draw (in pixels at the canvas's scale), or null before one.</summary>
    public TextLayoutResult? LastLayout => _layout;

    /// <summary>The width of the widest line without wrapping, in canvas units.</summary>
    public override float PreferredWidth => _fontSize <= 0 ? 0 : TextLayout.Measure(Font, _fontSize, _text).X;

    /// <summary>The height of the lines when wrapped to the current width (not wrapped with overflow), in canvas units.</summary>
    public override float PreferredHeight
    {
        get
        {
            if (_fontSize <= 0 || _text.Length == 0)
            {
                return 0;
            }
            var width = _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            var settings = new TextSettings(Font, _fontSize, new Rect(0, 0, width, 1e6f))
            {
                WordWrap = _horizontalOverflow == HorizontalWrapMode.Wrap,
                LineSpacing = _lineSpacing,
            };
            return TextLayout.Layout(_text, settings).Size.Y;
        }
    }

    protected override float GeometryScale => PixelScale;

    /// <summary>Pixels per canvas unit the glyphs are rasterised at.</summary>
    private float PixelScale => Canvas is { EffectiveRenderMode: not RenderMode.WorldSpace } canvas ? canvas.ScaleFactor : 1f;

    protected override void OnPopulateMesh(QuadBuffer quads, Rect rect)
    {
        _layout = null;
        if (_text.Length == 0 || _fontSize <= 0)
        {
            return;
        }
        var s = PixelScale;
        var box = new Rect(rect.X * s, rect.Y * s, rect.Width * s, rect.Height * s);
        var settings = new TextSettings(Font, (int)MathF.Round((_bestFit ? _maxSize : _fontSize) * s), box)
        {
            Alignment = _alignment,
            WordWrap = _horizontalOverflow == HorizontalWrapMode.Wrap,
            LineSpacing = _lineSpacing,
            BestFit = _bestFit,
            MinSize = Math.Max(1, (int)MathF.Round(_minSize * s)),
        };
        var layout = TextLayout.Layout(_text, settings);
        _layout = layout;
        var inverse = Matrix3x2.CreateScale(1 / s);
        var font = settings.Font;
        var ascent = font.Ascent(layout.FontSize);
        var descent = font.Descent(layout.FontSize);
        var lineIndex = 0;
        var lines = layout.Lines;
        foreach (var glyph in layout.Glyphs)
        {
            while (lineIndex < lines.Count - 1 && glyph.CharIndex >= lines[lineIndex].Start + lines[lineIndex].Length)
            {
                lineIndex++;
            }
            if (_verticalOverflow == VerticalWrapMode.Truncate && lineIndex < lines.Count && !LineFits(lines[lineIndex], ascent, descent, box))
            {
                continue;
            }
            quads.AddTextured(glyph.Page, glyph.Source, Quad.RectTransform(glyph.Destination) * inverse, Color.White, glyph.Page.WrapMode);
        }
    }

    private static bool LineFits(TextLine line, float ascent, float descent, Rect box) =>
        line.Baseline - descent >= box.YMin - 0.5f && line.Baseline + ascent <= box.YMax + 0.5f;

    private void SetValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
