using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// The window as the game sees it: its back buffer size in pixels, its density and the area safe
/// from notches (the whole window on the desktop). The host sets the size; the render pass keeps it
/// in line with the device's back buffer. Without a host it is 1280 x 720 at 96 dpi.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    private static int s_width = DefaultWidth;
    private static int s_height = DefaultHeight;
    private static float s_dpi = DefaultDpi;

    static Screen()
    {
        StaticRegistry.Register(() =>
        {
            s_width = DefaultWidth;
            s_height = DefaultHeight;
            s_dpi = DefaultDpi;
            Resized = null;
        });
    }

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public static event Action<int, int>? Resized;

    public static int Width => s_width;

    public static int Height => s_height;

    /// <summary>Dots per inch of the display.</summary>
    public static float Dpi => s_dpi;

    /// <summary>The part of the screen no system decoration covers, in pixels.</summary>
    public static Rect SafeArea => new(0, 0, s_width, s_height);

    /// <summary>Sets the size (the host does, when the window opens or is resized); raises <see cref="Resized"/> on a change.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width} x {height}.");
        }
        if (width == s_width && height == s_height)
        {
            return;
        }
        s_width = width;
        s_height = height;
        Resized?.Invoke(width, height);
    }

    public static void SetDpi(float dpi)
    {
        if (!(dpi > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(dpi), $"Dpi must be positive, got {dpi}.");
        }
        s_dpi = dpi;
    }
}
