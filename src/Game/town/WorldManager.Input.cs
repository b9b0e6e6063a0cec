/*
 * Turns the first touch, polled once a frame, into picks, drags, mirrors and deletions of the
 * town's objects. Update calls UpdateInput unless a full-screen mode is on; the touch-down stores
 * the view, its start position, time and finger offset in fields, and later frames of the same
 * touch read them until the release clears the pick. PickOffset and MoveObject both go through
 * ScreenToLayer, so finger and view are compared in the units of m_root. The selection in
 * m_control_object outlives the touch.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Tweening;
using Tavo.Engine.UI;
using Input = Tavo.Engine.Input.Input;

namespace TavoTown;

/// <summary>
/// Touch input on placed objects: a touch-down on a visible pixel picks and selects, moving more
/// than 30 pixels drags, a release within 0.2 s mirrors, a release over the delete area deletes,
/// and every release is saved at once.
/// </summary>
public partial class WorldManager
{
    public const string PickLayer = "Default";
    public const string UILayer = Tavocore.KitLayout.UILayer;
    public const float DragThreshold = 30f;
    public const float FlipTime = 0.2f;
    public const string ClearAllQuestion = "Are you sure you want to delete all?";
    public const string LimitMessage = "Oops!\n The limit has been exceeded!";

    public WorldObject? CurPickingObject => m_picking_object;

    /// <summary>
    /// Tests the object as well as the mode, because a pick can be dropped without the mode going
    /// back to none.
    /// </summary>
    public bool IsPickingObject => m_picking_object != null && m_pickMoce is ePickMode.pick or ePickMode.move;

    public bool IsDraggingObject => m_picking_object != null && m_pickMoce == ePickMode.move;

    /// <summary>Screen position of the first touch (the mouse's primary button on the desktop); zero when nothing touches.</summary>
    public static Vector3 MousePosition
    {
        get
        {
            if (Input.TouchCount == 0)
            {
                return Vector3.Zero;
            }
            var p = Input.GetTouch(0).Position;
            return new Vector3(p.X, p.Y, 0);
        }
    }

    public static bool IsFullScreenMode => UIWorldManager.s_cur_screen_mode is UIWorldManager.ScreenMode.avatarToFullScreen
        or UIWorldManager.ScreenMode.worldToFullScreen;

    /// <summary>Time of touch-downs and releases, in seconds since the start.</summary>
    private static float Now => Time.RealtimeSinceStartup;

    public void UpdateInput()
    {
        var pos = MousePosition;
        var screen = new Vector2(pos.X, pos.Y);
        if (Input.GetMouseButtonDown(0))
        {
            m_picking_object = getPickingWorldObject(screen);
            if (m_picking_object != null)
            {
                var view = m_picking_object!;
                m_start_drage_timer = Now;
                start_drag_position = pos;
                m_pickMoce = ePickMode.pick;
                // A spawn fly-in stops where it is.
                Tween.Kill(view.Transform);
                view.ResetAnimation();
                view.Transform.SetAsLastSibling();
                // Keeps the grabbed point under the finger: a view at (100, 50) touched at layer
                // point (110, 45) gives (10, -5), and a finger later at (160, 45) puts the view at
                // (150, 50).
                m_picking_offset = PickOffset(view.Transform, screen);
                m_control_object = view;
            }
            else if (Defines.RaycastGamedObject(screen, UILayer) is null)
            {
                // Touching bare town deselects, while a hit on the UI layer keeps the selection,
                // so that a control there can still act on it.
                m_control_object = null;
            }
        }
        if (m_picking_object == null)
        {
            return;
        }
        var picked = m_picking_object!;
        if (Input.GetMouseButton(0))
        {
            // Exactly 30 pixels is still a tap and 31 a drag. Once dragging, the mode keeps it so,
            // even when the finger comes back near its start.
            if (Vector3.Distance(start_drag_position, pos) > DragThreshold || m_pickMoce == ePickMode.move)
            {
                m_pickMoce = ePickMode.move;
                MoveObject(picked.Transform, screen, m_picking_offset);
            }
            return;
        }
        if (Input.GetMouseButtonUp(0))
        {
            m_pickMoce = ePickMode.none;
            var town = SaveWorldData.Instance;
            // Tested before the time, so even a quick release deletes here instead of mirroring.
            if (picked.IsCollision)
            {
                main.EventAction("Picking", "Destroy");
                if (town is not null)
                {
                    town.DestroyWorldObject(picked.Transform);
                    town.SaveFile();
                }
            }
            else
            {
                // Time alone decides, not distance: after a touch-down at 10.00 s, a release at
                // 10.15 mirrors the view and one at 10.25 counts as a move.
                if (Now < m_start_drage_timer + FlipTime)
                {
                    main.EventAction("Picking", "Flip");
                    picked.EventFlip();
                    TownSound.Play("picking_obj");
                }
                else
                {
                    main.EventAction("Picking", "Move");
                }
                if (town is not null)
                {
                    town.UpdateWorldObject(picked.Transform);
                    town.SaveFile();
                }
            }
        }
        // Also reached when the button is neither held nor released in this frame; the pick then
        // ends without a save.
        m_start_drage_timer = 0;
        m_picking_object = null;
    }

    private static WorldObject? getPickingWorldObject(Vector2 pos)
    {
        var node = Defines.RaycastWorldObject(pos, PickLayer);
        var picking = node?.GetComponent<PickingWorldObject>();
        var view = picking == null ? null : picking!.m_world_obj;
        // Show turns UsingCollision on once a view has its picture; a view with it off is treated
        // as no hit.
        return view != null && view!.UsingCollision ? view : null;
    }

    /// <summary>The finger's offset from the view, in the object layer's units.</summary>
    private Vector2 PickOffset(Transform? target, Vector2 pos)
    {
        if (target == null || !ScreenToLayer(pos, out var local))
        {
            return Vector2.Zero;
        }
        var p = target!.LocalPosition;
        return local - new Vector2(p.X, p.Y);
    }

    /// <summary>Puts the view under the finger, on top; nothing keeps it inside the town.</summary>
    private void MoveObject(Transform? target, Vector2 pos, Vector2 offset)
    {
        if (target == null || !ScreenToLayer(pos, out var local))
        {
            return;
        }
        var p = local - offset;
        target!.LocalPosition = new Vector3(p.X, p.Y, 0);
        target.SetAsLastSibling();
    }

    private bool ScreenToLayer(Vector2 pos, out Vector2 local)
    {
        local = Vector2.Zero;
        if (m_root == null)
        {
            return false;
        }
        // An overlay canvas is laid out in screen pixels and needs a null camera here; the other
        // render modes convert through the canvas's event camera.
        var camera = m_mainCanvas == null || m_mainCanvas!.RenderMode == RenderMode.ScreenSpaceOverlay ? null : m_mainCanvas.EventCamera;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(m_root!, pos, camera, out local);
    }
}
