using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>Keeps its rectangle inside the screen's safe area, applied once when it is created.</summary>
public class SafeAreaBounds : Behaviour
{
    public RectTransform? target;

    protected override void Awake()
    {
        target = Transform as RectTransform;
        ApplySafeArea();
    }

    public void ApplySafeArea() => ApplySafeArea(Screen.SafeArea, Screen.Width, Screen.Height);

    /// <summary>Clamps both anchors of <see cref="target"/> into <paramref name="safeArea"/> (pixels) as fractions of the screen.</summary>
    public void ApplySafeArea(Rect safeArea, int screenWidth, int screenHeight)
    {
        if (target is null || screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }
        var min = new Vector2(safeArea.X / screenWidth, safeArea.Y / screenHeight);
        var max = new Vector2((safeArea.X + safeArea.Width) / screenWidth, (safeArea.Y + safeArea.Height) / screenHeight);
        target.AnchorMin = Vector2.Clamp(target.AnchorMin, min, max);
        target.AnchorMax = Vector2.Clamp(target.AnchorMax, min, max);
    }
}
