using Tavo.Engine.Rendering;

namespace Tavo.Engine.Text;

/// <summary>How <see cref="TextLayout"/> places a text in a box (y up, in pixels).</summary>
public struct TextSettings
{
    public TextSettings(Font font, int fontSize, Rect box)
    {
        Font = font;
        FontSize = fontSize;
        Box = box;
    }

    public Font Font;

    /// <summary>Em size in pixels; with <see cref="BestFit"/> the largest size tried.</summary>
    public int FontSize;

    public Rect Box;
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines that would pass the box's width: at spaces, between CJK characters, or inside a word too long for a line.</summary>
    public bool WordWrap;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing = 1f;

    /// <summary>Shrinks the size from <see cref="FontSize"/> down to <see cref="MinSize"/> until the text fits the box.</summary>
    public bool BestFit;

    public int MinSize = 1;
}
