/*
 * Computes where scrolled content lies relative to its view and moves it once per frame. The input
 * handlers and LateUpdate share the cached bounds, velocity and drag flags. UpdateBounds must run
 * before CalculateOffset, because the offset is read from those cached rectangles. LateUpdate
 * springs or glides the content while no drag is active, samples its speed during a drag, then
 * refreshes the scrollbars and notifies listeners if the position or bounds changed. Scrollbar
 * input comes back through SetNormalizedPosition, which places the content directly.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using static Tavo.Engine.Core.VectorAxis;

namespace Tavo.Engine.UI;

public partial class ScrollRect
{
    protected internal override void LateUpdate()
    {
        if (_content is null)
        {
            return;
        }
        // Layout comes first because it can resize the content, and the bounds and offset below
        // are measured from that size.
        LayoutRebuilder.RebuildIfChanged(_content);
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // Both the measured drag speed and SmoothDamp divide by dt, so a frame of zero length
        // skips all motion.
        if (dt > 0)
        {
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                var position = _content.AnchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var off = Get(offset, axis);
                    var speed = Get(_velocity, axis);
                    if (Movement == MovementType.Elastic && off != 0)
                    {
                        var current = Get(position, axis);
                        // A wheel turn this frame triples the smoothing time, so the spring pulls
                        // back more gently against the scroll.
                        var smooth = _scrolling ? Elasticity * 3f : Elasticity;
                        var next = SmoothDamp(current, current + off, ref speed, smooth, dt);
                        if (MathF.Abs(speed) < 1)
                        {
                            speed = 0;
                        }
                        Set(ref position, axis, next);
                    }
                    else if (Inertia)
                    {
                        // The power makes the decay independent of frame rate: at a rate of 0.135,
                        // a speed of 1000 drops to 135 after one second however many frames that
                        // took. Decay alone would never reach zero, hence the cutoff below 1.
                        speed *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(speed) < 1)
                        {
                            speed = 0;
                        }
                        Set(ref position, axis, Get(position, axis) + speed * dt);
                    }
                    else
                    {
                        speed = 0;
                    }
                    Set(ref _velocity, axis, speed);
                }
                if (Movement == MovementType.Clamped)
                {
                    // The cached bounds still describe the content before this step, so the
                    // planned movement is passed as the delta.
                    position += CalculateOffset(position - _content.AnchoredPosition);
                }
                SetContentAnchoredPosition(position);
            }
            if (_dragging && Inertia && _hasPrev)
            {
                var measured = (_content.AnchoredPosition - _prevPosition) / dt;
                // Blends the drag speed over several frames so one jerky frame does not decide the
                // glide after release. At dt 0.02 the new sample weighs 0.2; from 0.1 seconds up
                // it replaces the old speed entirely.
                _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1f, dt * 10f));
            }
        }
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            // The first pass after enabling only sets up the scrollbars and the snapshot; with
            // nothing earlier to compare against, listeners are not called.
            if (_hasPrev)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
            _prevPosition = _content.AnchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _hasPrev = true;
        }
        // The wheel flag lasts for one pass, so later frames spring back at the normal rate.
        _scrolling = false;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null)
        {
            return;
        }
        // A disabled axis keeps its present coordinate, whatever a drag, the wheel or leftover
        // velocity asks for.
        if (!Horizontal)
        {
            position.X = _content.AnchoredPosition.X;
        }
        if (!Vertical)
        {
            position.Y = _content.AnchoredPosition.Y;
        }
        if (position != _content.AnchoredPosition)
        {
            _content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    // The view's and the content's rectangles in the view's local space; content smaller than the
    // view counts as the view's size, placed by its pivot, so it stays put rather than wobbling.
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }
        // Corners is one static buffer shared by all instances, so its contents must be used
        // before another call refills it.
        _content.GetWorldCorners(Corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in Corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var center = (min + max) / 2;
        var excess = _viewBounds.Size - size;
        var pivot = _content.Pivot;
        if (excess.X > 0)
        {
            // With a view of 0–100, content of 0–60 and pivot 0, the excess is 40 and the centre
            // moves from 30 to 50. The padded bounds become 0–100, so no offset arises.
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(center - size / 2, size);
    }

    // How far the content must move (after moving by delta) to sit inside the view again.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted)
        {
            return offset;
        }
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            // A negative minOffset means a gap at the low edge, a positive maxOffset one at the
            // high edge. For a view of 0–100 and content of 10–310, minOffset is -10 and the
            // content must move back by 10. The 0.001 tolerance keeps rounding noise from waking
            // the spring.
            var minOffset = _viewBounds.XMin - min.X;
            var maxOffset = _viewBounds.XMax - max.X;
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }
        if (Vertical)
        {
            var minOffset = _viewBounds.YMin - min.Y;
            var maxOffset = _viewBounds.YMax - max.Y;
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }
        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var content = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        var view = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        // Content that fits has no scroll range, so this avoids dividing by about zero and reports
        // only an end, 0 or 1.
        if (content - view <= 1e-4f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }
        // Content 300 wide starting at -50 in a view of 0–100 gives 50 / 200 = 0.25. The result is
        // not clamped and leaves 0–1 while the content is pulled past an end.
        return (viewMin - contentMin) / (content - view);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null)
        {
            return;
        }
        LayoutRebuilder.RebuildIfChanged(_content);
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        // With 200 units hidden, the view starting at 0 and a value of 0.25, the content must
        // start at -50; shift is the distance from its present start.
        var shift = viewMin - value * hidden - contentMin;
        var position = _content.AnchoredPosition;
        if (MathF.Abs(shift) > 0.01f)
        {
            Set(ref position, axis, Get(position, axis) + shift);
            _content.AnchoredPosition = position;
            // Stops the glide on this axis, which would otherwise carry the content away from the
            // requested position.
            Set(ref _velocity, axis, 0);
            UpdateBounds();
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar is not null)
        {
            // The handle shrinks while the content is overstretched: a view of 100, an offset of
            // 20 and content of 300 give 80 / 300, about 0.27.
            _horizontalScrollbar.Size = _contentBounds.Width > 0 ? Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0f, 1f) : 1f;
            // Setting the value silently keeps the bar from calling back into
            // SetNormalizedPosition, which could move the content and cancel its velocity.
            _horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalScrollbar is not null)
        {
            _verticalScrollbar.Size = _contentBounds.Height > 0 ? Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0f, 1f) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void Bind(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // Detaching from the old bar first stops it driving this view, and keeps rebinding the
        // same bar from subscribing twice. A null value just unbinds.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
    }

    private void SetHorizontalFromBar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromBar(float value) => SetNormalizedPosition(value, 1);

    /// <summary>
    /// Turns a pull past the end into a smaller visible stretch that keeps its sign and stays below
    /// one view size. A pull of 100 in a view of 100 shows about 35.5.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target, as smooth-damp curves are usually written.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates e^-x without an exponential call: x = 0.4 gives about 0.670.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side; it then lands exactly
        // there with zero velocity, so the spring does not oscillate.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
