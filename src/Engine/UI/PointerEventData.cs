using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// The state of one pointer (the mouse, or a finger) as the event system follows it from frame to
/// frame. The same object is passed to every handler of that pointer, so a handler sees the whole
/// gesture: where it was pressed, what is pressed or dragged, whether a drag has started.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>A mouse button; a finger counts as the left button.</summary>
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>-1 for the left mouse button, 0 and up for fingers.</summary>
    public int PointerId { get; set; } = -1;

    /// <summary>Screen position in pixels, (0, 0) at the lower-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; set; }

    public InputButton Button { get; set; }

    /// <summary>Wheel movement this frame; y is positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object under the pointer that receives enter and exit.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The handler that took the press (pointer-down or, failing that, click).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that was hit at the press, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The previous pressed object, for counting double clicks.</summary>
    public GameObject? LastPress { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>True once the pointer moved past the drag threshold during this press.</summary>
    public bool Dragging { get; set; }

    /// <summary>True from the press until a drag starts or the press ends: a release may still click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a drag waits for the threshold; a slider turns it off to follow at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Consecutive clicks on the same object within a short time (2 for a double click).</summary>
    public int ClickCount { get; set; }

    /// <summary>Time (unscaled seconds) of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>The objects the pointer is over, from the hit object up to its ancestors.</summary>
    public List<GameObject> Hovered { get; } = [];

    /// <summary>The front-most hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The front-most hit at the moment of the press.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The camera of the canvas that was hit at the press; null for screen-overlay canvases.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Module?.EventCamera;

    /// <summary>The camera of the canvas under the pointer now; null for screen-overlay canvases.</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Module?.EventCamera;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} press {PointerPress?.Name ?? "-"} drag {PointerDrag?.Name ?? "-"} dragging {Dragging} enter {PointerEnter?.Name ?? "-"}";
}
