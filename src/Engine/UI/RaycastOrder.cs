namespace Tavo.Engine.UI;

/// <summary>Orders raycast hits front-most first, the way the canvases are drawn, last drawn first.</summary>
internal static class RaycastOrder
{
    public static int Compare(RaycastResult a, RaycastResult b)
    {
        if (a.Overlay != b.Overlay)
        {
            // Overlay canvases are drawn after every camera.
            return a.Overlay ? -1 : 1;
        }
        if (!a.Overlay && a.CameraDepth != b.CameraDepth)
        {
            return b.CameraDepth.CompareTo(a.CameraDepth);
        }
        if (a.SortingOrder != b.SortingOrder)
        {
            return b.SortingOrder.CompareTo(a.SortingOrder);
        }
        if (a.CanvasOrder != b.CanvasOrder)
        {
            if (!a.Overlay && a.Distance != b.Distance)
            {
                return a.Distance.CompareTo(b.Distance);
            }
            return b.CanvasOrder.CompareTo(a.CanvasOrder);
        }
        if (a.Depth != b.Depth)
        {
            return b.Depth.CompareTo(a.Depth);
        }
        return a.Distance.CompareTo(b.Distance);
    }
}
