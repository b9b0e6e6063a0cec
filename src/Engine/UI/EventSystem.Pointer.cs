/*
 * Turns one frame of mouse or finger input into press, click, drag, drop, hover and wheel events
 * for the objects under the pointer. Update calls ProcessPointer on the current system, which
 * refreshes event data kept from frame to frame and raycasts for the front-most object. Press
 * records which object was pressed and which one may be dragged; Drag and Release act on those
 * records in later frames, so Press has to come first. ReleasePointers ends a gesture still under
 * way when the system is disabled.
 */
using System.Numerics;
using Tavo.Engine.Core;
using InputFacade = Tavo.Engine.Input.Input;

namespace Tavo.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Longest gap between two presses that still raises the click count; measured in unscaled
    /// time, so slowing the game does not stretch it.
    /// </summary>
    private const float DoubleClickSeconds = 0.3f;

    /// <summary>
    /// Made on first use and then reused, because the last position, hovered objects, pressed
    /// object and click time must survive between frames.
    /// </summary>
    private PointerEventData? _mouse;
    private PointerEventData? _finger;
    /// <summary>
    /// False until a mouse position has been stored, so the first frame reports no movement instead
    /// of a jump from a position never read.
    /// </summary>
    private bool _mouseSeen;

    private void ProcessPointer()
    {
        if (Mode == PointerMode.Touch)
        {
            ProcessFinger();
        }
        else
        {
            ProcessMouse();
        }
    }

    private void ProcessMouse()
    {
        var data = _mouse ??= new PointerEventData(this) { PointerId = -1 };
        var position = InputFacade.MousePosition;
        data.Reset();
        // Must be worked out before Position is overwritten, since Position still holds last
        // frame's value here.
        data.Delta = _mouseSeen ? position - data.Position : Vector2.Zero;
        data.Position = position;
        data.ScrollDelta = InputFacade.MouseScrollDelta;
        data.Button = PointerEventData.InputButton.Left;
        _mouseSeen = true;
        var over = RaycastFirst(data);

        if (InputFacade.GetMouseButtonDown(0))
        {
            Press(data, over);
        }
        var released = InputFacade.GetMouseButtonUp(0);
        if (released)
        {
            // A flick may move and lift in one frame: the move counts before the release.
            Drag(data);
            Release(data, over);
            if (over != data.PointerEnter)
            {
                // After a drag the pointer is seen anew over whatever it ended on.
                ExitAndEnter(data, null);
                // Exiting to null first empties the whole hover chain, so ancestors shared by the
                // old and new objects also get exit and enter, which a plain move would skip.
                ExitAndEnter(data, over);
            }
        }
        if (!released)
        {
            // The drag is decided before the hover moves on, so a pointer that leaves a button in
            // the frame it passes the threshold leaves it as a drag.
            Drag(data);
        }
        ExitAndEnter(data, over);
        Scroll(data, over);
    }

    private void ProcessFinger()
    {
        if (InputFacade.TouchCount > 0)
        {
            var touch = InputFacade.GetTouch(0);
            var data = _finger ??= new PointerEventData(this) { PointerId = 0 };
            var began = touch.Phase == Tavo.Engine.Input.TouchPhase.Began;
            var ended = touch.Phase is Tavo.Engine.Input.TouchPhase.Ended or Tavo.Engine.Input.TouchPhase.Canceled;
            data.Reset();
            // A new touch starts with no movement, because the stored position is where the
            // previous finger lifted.
            data.Delta = began ? Vector2.Zero : touch.Position - data.Position;
            data.Position = touch.Position;
            data.ScrollDelta = Vector2.Zero;
            data.Button = PointerEventData.InputButton.Left;
            var over = RaycastFirst(data);
            if (began)
            {
                Press(data, over);
            }
            if (ended)
            {
                Drag(data);
                Release(data, over);
                // A lifted finger is over nothing, so the whole hover chain gets exit.
                ExitAndEnter(data, null);
            }
            else
            {
                Drag(data);
                ExitAndEnter(data, over);
            }
        }
        if (InputFacade.MouseScrollDelta != Vector2.Zero)
        {
            // Separate event data keeps the wheel, which uses the mouse position, from disturbing
            // the finger's press and drag state.
            var wheel = new PointerEventData(this) { Position = InputFacade.MousePosition, ScrollDelta = InputFacade.MouseScrollDelta };
            Scroll(wheel, RaycastFirst(wheel));
        }
    }

    private GameObject? RaycastFirst(PointerEventData data)
    {
        RaycastAll(data, _hits);
        data.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        _hits.Clear();
        return data.PointerCurrentRaycast.GameObject;
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        // Set again for each press, before the drag candidate is asked below, as that handler may
        // turn the threshold off for this gesture.
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // A press outside the selected object drops the selection; selecting the new object is
        // left to the handlers.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != CurrentSelectedGameObject)
        {
            SetSelectedGameObject(null, data);
        }
        ExitAndEnter(data, over);

        // The nearest object that takes the down event counts as pressed; failing that, the click
        // handler does, so an object that handles only clicks can still be clicked.
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, h => h.OnPointerDown(data))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = Time.UnscaledTime;
        // Each press is compared with the one before it: presses on one object at 1.00, 1.25 and
        // 1.50 s count 1, 2 and 3, and another at 1.90 s starts again at 1.
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < DoubleClickSeconds)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.LastPress = pressed;

        // Only a candidate for now: Dragging stays false until Drag sees enough movement.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private static void Release(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // Both ends are resolved to a handler, so pressing a button's label and releasing on its
        // icon is still a click, while releasing on another button is not.
        if (data.EligibleForClick && data.PointerPress is not null && data.PointerPress == clickHandler)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, h => h.OnPointerClick(data));
        }
        // The drop is sent before the drag ends and its fields are cleared, so the drop target can
        // still read PointerDrag.
        if (data.Dragging && data.PointerDrag is not null)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(over, h => h.OnDrop(data));
        }
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.Dragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        // Without a live drag object or any movement nothing is sent, so a pointer held still gets
        // no repeated drag events.
        if (data.PointerDrag is not { IsDestroyed: false } || !data.IsPointerMoving)
        {
            return;
        }
        if (!data.Dragging && PastThreshold(data))
        {
            // OnBeginDrag runs while Dragging is still false; the first OnDrag follows in the same
            // call.
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            data.Dragging = true;
            // Once a drag has started the release is no click, even on the dragged object itself.
            data.EligibleForClick = false;
        }
        if (!data.Dragging)
        {
            return;
        }
        if (data.PointerPress != data.PointerDrag)
        {
            // The drag belongs to another object (a scroll view around a button): the press ends without a click.
            ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    /// <summary>
    /// Compares squares to avoid a root. With a threshold of 10, a move of (6, 8) from the press
    /// gives 36 + 64 = 100 and starts the drag; (6, 7) gives 85 and does not. The distance is taken
    /// from the press position, not summed along the path.
    /// </summary>
    private bool PastThreshold(PointerEventData data) =>
        !data.UseDragThreshold || Vector2.DistanceSquared(data.PressPosition, data.Position) >= (float)_dragThreshold * _dragThreshold;

    private static void Scroll(PointerEventData data, GameObject? over)
    {
        if (data.ScrollDelta != Vector2.Zero)
        {
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(over, h => h.OnScroll(data));
        }
    }

    /// <summary>
    /// Moves the hover to <paramref name="target"/>: objects left behind get exit, from the old
    /// object up to the first ancestor both share; objects newly under the pointer get enter.
    /// </summary>
    private static void ExitAndEnter(PointerEventData data, GameObject? target)
    {
        data.Hovered.RemoveAll(go => go.IsDestroyed);
        var current = data.PointerEnter;
        if (target is null || current is null)
        {
            // Walks a copy, so a handler that changes the hover list does not break the loop.
            foreach (var go in data.Hovered.ToArray())
            {
                ExecuteEvents.Execute<IPointerExitHandler>(go, h => h.OnPointerExit(data));
            }
            data.Hovered.Clear();
            if (target is null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        if (current == target && current is not null)
        {
            return;
        }
        // Moving between two children of one panel gives the panel as common root: one child
        // exits, the other enters and the panel hears nothing. Moving from a parent into its child
        // makes the parent the root, so only the child gets enter.
        var common = CommonRoot(current, target);
        if (current is not null)
        {
            for (var t = current.Transform; t is not null && (common is null || t != common.Transform); t = t.Parent)
            {
                ExecuteEvents.Execute<IPointerExitHandler>(t.GameObject, h => h.OnPointerExit(data));
                data.Hovered.Remove(t.GameObject);
            }
        }
        data.PointerEnter = target;
        // Enter goes to the target first and then upwards, stopping below the shared ancestor,
        // which is already hovered.
        for (var t = target.Transform; t is not null && (common is null || t != common.Transform); t = t.Parent)
        {
            ExecuteEvents.Execute<IPointerEnterHandler>(t.GameObject, h => h.OnPointerEnter(data));
            data.Hovered.Add(t.GameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }
        // Climbs from a and returns the first object that is also b or an ancestor of b, which is
        // the nearest shared one; separate trees give null.
        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
        {
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
            {
                if (ta == tb)
                {
                    return ta.GameObject;
                }
            }
        }
        return null;
    }

    // The pointer's gesture ends without a click when the system stops: hover ends, a drag ends.
    private void ReleasePointers()
    {
        foreach (var data in new[] { _mouse, _finger })
        {
            if (data is null)
            {
                continue;
            }
            if (data.Dragging)
            {
                // An interrupted drag gets its end event but no drop, so nothing is delivered to
                // the object underneath.
                ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
            }
            ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
            data.EligibleForClick = false;
            data.Dragging = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerDrag = null;
            ExitAndEnter(data, null);
        }
        // The mouse may move while the system is off, so the next frame starts again with no
        // movement.
        _mouseSeen = false;
    }
}
