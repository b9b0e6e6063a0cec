using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.Tweening;

/// <summary>
/// A change of a transform's position or scale over time, advanced by the frame loop after the
/// routines. Made by the factories here and set up fluently
/// (<c>Tween.LocalMove(t, to, 1).SetEase(Ease.OutBounce).OnComplete(done)</c>). The start value is
/// taken when the tween first advances after its delay. A tween whose transform is destroyed ends
/// silently; a finished tween lands exactly on its end value and calls its completion once.
/// </summary>
public sealed class Tween
{
    private readonly TweenProperty _property;
    private readonly Vector3 _end;
    private readonly float _duration;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;
    private bool _started;
    private float _elapsed;
    private float _delay;
    private Ease _ease;
    private Action? _onComplete;

    private Tween(Transform target, TweenProperty property, Vector3 end, float duration, Ease ease, int vibrato = 0, float elasticity = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (float.IsNaN(duration) || duration < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration cannot be negative.");
        }
        Target = target;
        _property = property;
        _end = end;
        _duration = duration;
        _ease = ease;
        _vibrato = vibrato;
        _elasticity = elasticity;
        TweenRunner.Add(this);
    }

    public Transform Target { get; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end (also when killed with completion).</summary>
    public bool IsComplete { get; private set; }

    internal bool IgnoresTimeScale { get; private set; }

    public static Tween LocalMove(Transform target, Vector3 to, float duration) =>
        new(target, TweenProperty.LocalPosition, to, duration, Ease.OutQuad);

    /// <summary>Moves the world position.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration) =>
        new(target, TweenProperty.Position, to, duration, Ease.OutQuad);

    public static Tween LocalMoveX(Transform target, float to, float duration) =>
        new(target, TweenProperty.LocalPositionX, new Vector3(to, 0, 0), duration, Ease.OutQuad);

    public static Tween LocalMoveY(Transform target, float to, float duration) =>
        new(target, TweenProperty.LocalPositionY, new Vector3(0, to, 0), duration, Ease.OutQuad);

    /// <summary>Changes the local scale.</summary>
    public static Tween Scale(Transform target, Vector3 to, float duration) =>
        new(target, TweenProperty.LocalScale, to, duration, Ease.OutQuad);

    /// <summary>Changes the local scale to the same value on all three axes.</summary>
    public static Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    public static Tween ScaleX(Transform target, float to, float duration) =>
        new(target, TweenProperty.LocalScaleX, new Vector3(to, 0, 0), duration, Ease.OutQuad);

    public static Tween ScaleY(Transform target, float to, float duration) =>
        new(target, TweenProperty.LocalScaleY, new Vector3(0, to, 0), duration, Ease.OutQuad);

    public static Tween ScaleZ(Transform target, float to, float duration) =>
        new(target, TweenProperty.LocalScaleZ, new Vector3(0, 0, to), duration, Ease.OutQuad);

    /// <summary>
    /// Shakes the local position away from where it is by <paramref name="punch"/> and back, swinging
    /// past the start with <paramref name="elasticity"/> (0 to 1) of each swing, about
    /// <paramref name="vibrato"/> swings a second, and ends exactly where it started.
    /// </summary>
    public static Tween PunchPosition(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(target, TweenProperty.PunchPosition, punch, duration, Ease.Linear, Math.Max(0, vibrato), Math.Clamp(elasticity, 0f, 1f));

    /// <summary>Shakes the local scale like <see cref="PunchPosition"/> shakes the position.</summary>
    public static Tween PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(target, TweenProperty.PunchScale, punch, duration, Ease.Linear, Math.Max(0, vibrato), Math.Clamp(elasticity, 0f, 1f));

    /// <summary>Kills every tween of a transform; with <paramref name="complete"/> each jumps to its end and completes first.</summary>
    public static int Kill(Transform target, bool complete = false) => TweenRunner.Kill(target, complete);

    public static bool IsTweening(Transform target) => TweenRunner.IsTweening(target);

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the tween starts moving.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Called once, when the tween reaches its end.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>With true, the tween runs on unscaled time and goes on while the game is paused.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> at its end, completing it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete && Target)
        {
            if (!_started)
            {
                Begin();
            }
            Apply(1f);
            Finish();
            return;
        }
        IsActive = false;
    }

    internal void Advance(float delta)
    {
        if (!Target)
        {
            IsActive = false;
            return;
        }
        _elapsed += delta;
        if (_elapsed < _delay)
        {
            return;
        }
        if (!_started)
        {
            Begin();
        }
        var t = _duration <= 0 ? 1f : Math.Min(1f, (_elapsed - _delay) / _duration);
        Apply(t);
        if (t >= 1f)
        {
            Finish();
        }
    }

    private void Begin()
    {
        _started = true;
        _start = _property switch
        {
            TweenProperty.Position => Target.Position,
            TweenProperty.LocalScale or TweenProperty.LocalScaleX or TweenProperty.LocalScaleY or TweenProperty.LocalScaleZ
                or TweenProperty.PunchScale => Target.LocalScale,
            _ => Target.LocalPosition,
        };
    }

    private void Apply(float t)
    {
        var e = Easing.Evaluate(_ease, t);
        var value = _property switch
        {
            TweenProperty.LocalPositionX or TweenProperty.LocalScaleX => _start with { X = Lerp(_start.X, _end.X, e, t) },
            TweenProperty.LocalPositionY or TweenProperty.LocalScaleY => _start with { Y = Lerp(_start.Y, _end.Y, e, t) },
            TweenProperty.LocalScaleZ => _start with { Z = Lerp(_start.Z, _end.Z, e, t) },
            TweenProperty.PunchPosition or TweenProperty.PunchScale =>
                t >= 1f ? _start : _start + _end * PunchShape.Offset(e, _duration, _vibrato, _elasticity),
            _ => t >= 1f ? _end : Vector3.Lerp(_start, _end, e),
        };
        switch (_property)
        {
            case TweenProperty.Position:
                Target.Position = value;
                break;
            case TweenProperty.LocalScale or TweenProperty.LocalScaleX or TweenProperty.LocalScaleY or TweenProperty.LocalScaleZ
                or TweenProperty.PunchScale:
                Target.LocalScale = value;
                break;
            default:
                Target.LocalPosition = value;
                break;
        }
    }

    // The last step lands on the end value itself, free of rounding.
    private static float Lerp(float from, float to, float e, float t) => t >= 1f ? to : from + (to - from) * e;

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var done = _onComplete;
        _onComplete = null;
        if (done is null)
        {
            return;
        }
        try
        {
            done();
        }
        catch (Exception e)
        {
            Lifecycle.LogException(e, $"the completion of a tween of '{Target.Name}'");
        }
    }
}
