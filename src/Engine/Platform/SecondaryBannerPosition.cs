namespace Tavo.Engine.Platform;

/// <summary>Where the secondary network places its banner.</summary>
public enum SecondaryBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
    Center = 6,
}
