using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// Finds the graphics of its canvas under a screen point for the <see cref="EventSystem"/>. It
/// covers the canvas and the canvases nested in it that have no raycaster of their own; a graphic
/// counts when it is a raycast target, active and enabled, and its own raycast (rectangle, masks)
/// says so. Screen-overlay canvases are seen without a camera, the others through the canvas's camera.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    private static readonly List<GraphicRaycaster> s_active = [];

    static GraphicRaycaster()
    {
        StaticRegistry.Register(s_active.Clear);
    }

    internal static List<GraphicRaycaster> Active => s_active;

    /// <summary>The canvas on the same object.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>The camera events on the canvas are seen through; null for a screen-overlay canvas.</summary>
    public Camera? EventCamera => Canvas?.EventCamera;

    /// <summary>Appends the hits under <see cref="PointerEventData.Position"/>, unsorted.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var canvas = Canvas;
        if (canvas is not { IsActiveAndEnabled: true })
        {
            return;
        }
        var position = eventData.Position;
        var camera = canvas.EventCamera;
        var overlay = canvas.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay;
        if (!overlay && (camera is null || !camera.PixelRect.Contains(position)))
        {
            return;
        }
        var canvases = UI.Canvas.Running;
        for (var c = 0; c < canvases.Count; c++)
        {
            var drawn = canvases[c];
            if (!drawn.IsDrawRoot || !drawn.IsActiveAndEnabled || OwnerOf(drawn) != this)
            {
                continue;
            }
            var graphics = drawn.GetDrawnGraphics();
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var graphic = graphics[i];
                if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled || !graphic.Raycast(position, camera))
                {
                    continue;
                }
                var world = graphic.Transform.Position;
                results.Add(new RaycastResult
                {
                    GameObject = graphic.GameObject,
                    Module = this,
                    Depth = i,
                    SortingOrder = drawn.SortingOrder,
                    Distance = camera is null || overlay ? 0f : Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward),
                    ScreenPosition = position,
                    WorldPosition = world,
                    Overlay = overlay,
                    CameraDepth = camera?.Depth ?? 0f,
                    CanvasOrder = c,
                });
            }
        }
    }

    private static GraphicRaycaster? OwnerOf(Canvas canvas)
    {
        for (var t = canvas.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.ComponentList)
            {
                if (component is GraphicRaycaster { IsActiveAndEnabled: true } raycaster)
                {
                    return raycaster;
                }
            }
        }
        return null;
    }

    protected internal override void OnEnable()
    {
        if (!s_active.Contains(this))
        {
            s_active.Add(this);
        }
    }

    protected internal override void OnDisable() => s_active.Remove(this);
}
