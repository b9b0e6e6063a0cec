using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>One object hit by a raycast of the event system, with what orders it among the others.</summary>
public struct RaycastResult
{
    /// <summary>The object of the hit graphic.</summary>
    public GameObject? GameObject { get; set; }

    /// <summary>The raycaster (and so the canvas) that found the hit.</summary>
    public GraphicRaycaster? Module { get; set; }

    /// <summary>Distance from the camera to the hit canvas plane; 0 for screen-overlay canvases.</summary>
    public float Distance { get; set; }

    /// <summary>The position of the hit among the raycaster's results, front-most 0.</summary>
    public int Index { get; set; }

    /// <summary>Draw order of the graphic inside its canvas: a higher depth is drawn later, in front.</summary>
    public int Depth { get; set; }

    /// <summary>The sorting order of the canvas the graphic is drawn with.</summary>
    public int SortingOrder { get; set; }

    public Vector2 ScreenPosition { get; set; }

    public Vector3 WorldPosition { get; set; }

    // What orders hits of different canvases: overlay or not, the camera's depth, the canvas's place.
    internal bool Overlay;
    internal float CameraDepth;
    internal int CanvasOrder;

    /// <summary>The layer of the hit object; -1 when nothing was hit.</summary>
    public readonly int Layer => GameObject is null ? -1 : GameObject.Layer;

    public readonly bool IsValid => Module is not null && GameObject is not null;

    public override readonly string ToString() =>
        IsValid ? $"{GameObject!.Name} (layer {Layer}, order {SortingOrder}, depth {Depth}, distance {Distance})" : "(no hit)";
}
