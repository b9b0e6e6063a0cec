using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Input = Tavo.Engine.Input.Input;
using TouchPhase = Tavo.Engine.Input.TouchPhase;

namespace TavoTown;

/// <summary>
/// Slides the town camera with one finger (or the mouse), zooms it with two fingers (or the wheel)
/// and keeps it inside the town's bounds. Touches that begin on a control or on a placed object
/// are left to them, so dragging objects and panning never mix. While a window is open over the
/// screen the camera takes no touch and no wheel at all, full screen or not. The engine's cameras
/// are all orthographic, so a zoom changes the view size.
/// </summary>
public class PanAndZoom : Behaviour
{
    private const float MinViewSize = 0.1f;
    private const float BoundsMargin = 0.001f;

    public Action<Vector2>? onStartTouch;
    public Action<Vector2>? onEndTouch;
    public Action<Vector2>? onTap;
    public Action<Vector2>? onSwipe;
    public Action<float, float>? onPinch;
    public float maxDistanceForTap = 40f;
    public float maxDurationForTap = 0.4f;
    public bool useMouse = true;
    public float mouseScrollSpeed = 2f;
    public bool controlCamera = true;
    public Camera? cam;
    public bool ignoreUI;
    public bool useBounds;
    public float boundMinX = -150f;
    public float boundMaxX = 150f;
    public float boundMinY = -150f;
    public float boundMaxY = 150f;
    public bool useZoom = true;
    public Vector2 touch0StartPosition;
    public Vector2 touch0LastPosition;
    public float touch0StartTime;
    public bool cameraControlEnabled = true;
    public bool canUseMouse;

    /// <summary>A touch taken by this component is in progress.</summary>
    public bool isTouching { get; private set; }

    public Vector2 touchPosition => touch0LastPosition;

    /// <summary>Stops the camera from following until the current touch ends.</summary>
    public void CancelCamera() => cameraControlEnabled = false;

    protected override void Start()
    {
        // Every desktop has a pointer; only phones are without one.
        canUseMouse = !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();
    }

    protected override void Update()
    {
        if (ModalWindows.AnyOpen)
        {
            LetGo();
            return;
        }
        if (useMouse && canUseMouse)
        {
            UpdateMouse();
        }
        else
        {
            UpdateTouches();
        }
    }

    protected override void LateUpdate()
    {
        var camera = cam;
        if (!controlCamera || !useBounds || camera == null)
        {
            return;
        }
        KeepInBounds(camera!);
    }

    /// <summary>
    /// Caps the view size to the bounds and clamps the camera so its view stays inside them. The
    /// view is measured on the camera's own viewport, which a letterbox narrows to part of the screen.
    /// </summary>
    public void KeepInBounds(Camera camera)
    {
        var view = camera.PixelRect;
        var size = camera.OrthographicSize;
        size = MathF.Min(size, (boundMaxY - boundMinY) * 0.5f - BoundsMargin);
        size = MathF.Min(size, (boundMaxX - boundMinX) * view.Height / (view.Width * 2f) - BoundsMargin);
        camera.OrthographicSize = size;
        var m = camera.ScreenToWorldPoint(new Vector3(view.Center, 0)) - camera.ScreenToWorldPoint(new Vector3(view.Min, 0));
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(
            Clamp(p.X, boundMinX + m.X, boundMaxX - m.X),
            Clamp(p.Y, boundMinY + m.Y, boundMaxY - m.Y),
            p.Z);
    }

    private void UpdateMouse()
    {
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            BeginTouch(pointer);
        }
        if (Input.GetMouseButton(0) && isTouching)
        {
            var delta = pointer - touch0LastPosition;
            touch0LastPosition = pointer;
            if (delta != Vector2.Zero)
            {
                OnSwipe(delta);
            }
        }
        if (Input.GetMouseButtonUp(0) && isTouching)
        {
            EndTouch(pointer, true);
        }
        var wheel = Input.MouseScrollDelta.Y;
        // The wheel over a control scrolls that control; an object under the pointer does not hold the wheel back.
        if (wheel != 0 && (ignoreUI || !IsPointerOverControl()))
        {
            var f = wheel > 0 ? mouseScrollSpeed : 1f / mouseScrollSpeed;
            OnPinch(pointer, 1f, f, Vector2.UnitX);
        }
    }

    private void UpdateTouches()
    {
        var count = Input.TouchCount;
        if (count == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            if (a.Phase != TouchPhase.Ended && b.Phase != TouchPhase.Ended)
            {
                isTouching = true;
                var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
                var now = Vector2.Distance(a.Position, b.Position);
                if (before != now)
                {
                    OnPinch((a.Position + b.Position) * 0.5f, before, now, Vector2.Normalize(b.Position - a.Position));
                }
            }
            return;
        }
        if (count == 1)
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    BeginTouch(touch.Position);
                    break;
                case TouchPhase.Moved:
                    touch0LastPosition = touch.Position;
                    if (touch.DeltaPosition != Vector2.Zero && isTouching)
                    {
                        OnSwipe(touch.DeltaPosition);
                    }
                    break;
                case TouchPhase.Ended:
                    EndTouch(touch.Position, isTouching);
                    break;
            }
            return;
        }
        LetGo();
    }

    // Ends a touch in progress without a tap: the fingers left the screen, or a window took the pointer.
    private void LetGo()
    {
        if (isTouching)
        {
            onEndTouch?.Invoke(touch0LastPosition);
            isTouching = false;
        }
        cameraControlEnabled = true;
    }

    private void BeginTouch(Vector2 position)
    {
        if (!ignoreUI && IsPointerOverUIObject())
        {
            return;
        }
        touch0StartPosition = position;
        isTouching = true;
        touch0LastPosition = touch0StartPosition;
        touch0StartTime = Time.GameTime;
        onStartTouch?.Invoke(position);
    }

    private void EndTouch(Vector2 position, bool mayTap)
    {
        if (mayTap && Time.GameTime - touch0StartTime <= maxDurationForTap && Vector2.Distance(position, touch0StartPosition) <= maxDistanceForTap)
        {
            OnClick(position);
        }
        onEndTouch?.Invoke(position);
        cameraControlEnabled = true;
        isTouching = false;
    }

    /// <summary>Whether a control or a placed object lies under the pointer, which then keeps the touch; nothing does in full screen.</summary>
    private static bool IsPointerOverUIObject() =>
        IsPointerOverControl() || (!NothingBlocks && Defines.RaycastWorldObject(Input.MousePosition, WorldManager.PickLayer) is not null);

    /// <summary>Whether a control lies under the pointer; none counts in full screen.</summary>
    private static bool IsPointerOverControl() =>
        !NothingBlocks && Defines.RaycastGamedObject(Input.MousePosition, WorldManager.UILayer) is not null;

    private static bool NothingBlocks => WorldManager.Instance != null && WorldManager.IsFullScreenMode;

    private void OnClick(Vector2 position)
    {
        if (onTap is null || (!ignoreUI && IsPointerOverUIObject()))
        {
            return;
        }
        onTap(position);
    }

    private void OnSwipe(Vector2 deltaPosition)
    {
        onSwipe?.Invoke(deltaPosition);
        if (!controlCamera || !cameraControlEnabled || Camera() is not { } camera)
        {
            return;
        }
        var move = camera.ScreenToWorldPoint(new Vector3(deltaPosition, 0)) - camera.ScreenToWorldPoint(Vector3.Zero);
        var p = camera.Transform.Position;
        // Against the finger, so the town follows it.
        camera.Transform.Position = new Vector3(p.X - move.X, p.Y - move.Y, p.Z);
    }

    private void OnPinch(Vector2 center, float oldDistance, float newDistance, Vector2 touchDelta)
    {
        if (!useZoom)
        {
            return;
        }
        onPinch?.Invoke(oldDistance, newDistance);
        if (!controlCamera || !cameraControlEnabled || Camera() is not { } camera)
        {
            return;
        }
        var before = camera.ScreenToWorldPoint(new Vector3(center, 0));
        camera.OrthographicSize = MathF.Max(MinViewSize, camera.OrthographicSize * oldDistance / newDistance);
        var after = camera.ScreenToWorldPoint(new Vector3(center, 0));
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X + before.X - after.X, p.Y + before.Y - after.Y, p.Z);
    }

    private Camera? Camera()
    {
        if (cam == null)
        {
            cam = Tavo.Engine.Rendering.Camera.Main;
        }
        return cam == null ? null : cam;
    }

    // Unlike Math.Clamp this accepts min above max (a view larger than the bounds) and then centres
    // the view, so the camera does not jump from one edge to the other from frame to frame.
    private static float Clamp(float value, float min, float max) =>
        min > max ? (min + max) * 0.5f : value < min ? min : value > max ? max : value;
}
