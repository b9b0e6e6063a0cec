namespace Tavo.Engine.UI;

/// <summary>Space kept free inside a rectangle's edges, in canvas units.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
