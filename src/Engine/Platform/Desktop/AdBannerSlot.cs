using System.Numerics;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>A banner place on the <see cref="AdStage"/>; the overlay draws it while it is visible.</summary>
public sealed class AdBannerSlot
{
    internal AdBannerSlot(string network, AdSize size)
    {
        Network = network;
        Size = size;
    }

    public string Network { get; }

    public AdSize Size { get; }

    /// <summary>Where on the screen the banner sits, as fractions of its width and height (0, 0 lower left); the banner's own point there matches.</summary>
    public Vector2 Anchor { get; internal set; } = new(0.5f, 1f);

    public bool Visible { get; internal set; }

    internal static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Bottom => new(0.5f, 0f),
        AdPosition.TopLeft => new(0f, 1f),
        AdPosition.TopRight => new(1f, 1f),
        AdPosition.BottomLeft => new(0f, 0f),
        AdPosition.BottomRight => new(1f, 0f),
        AdPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 1f),
    };

    internal static Vector2 AnchorOf(SecondaryBannerPosition position) => position switch
    {
        SecondaryBannerPosition.TopLeft => new(0f, 1f),
        SecondaryBannerPosition.TopRight => new(1f, 1f),
        SecondaryBannerPosition.BottomLeft => new(0f, 0f),
        SecondaryBannerPosition.BottomCenter => new(0.5f, 0f),
        SecondaryBannerPosition.BottomRight => new(1f, 0f),
        SecondaryBannerPosition.Center => new(0.5f, 0.5f),
        _ => new(0.5f, 1f),
    };
}
