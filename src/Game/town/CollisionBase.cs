using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Tweening;

namespace TavoTown;

/// <summary>
/// The touchable part of a placed object's view: its root, the animation child that carries the
/// visible image (every scale feedback and the mirror flip act on it, never on the root) and the
/// trigger node. Tracks whether the object takes part in picking and whether it is held over the
/// delete area.
/// </summary>
public class CollisionBase : Behaviour, SaveWorldData.IAnimatedView
{
    private const float BounceTime = 0.1f;
    private const float BounceScaleY = 1.2f;
    private const float DeleteShrinkTime = 0.1f;
    private const long DeleteVibrationMs = 100;

    public RectTransform? m_rtRoot;
    public RectTransform? m_rtAnmation;
    public RectTransform? m_rtTrigger;
    public EventTrigger? m_event_trigger;

    /// <summary>Takes part in picking; set by the town controller once the view shows a sprite.</summary>
    public bool UsingCollision { get; set; }

    /// <summary>Held over the delete area right now.</summary>
    public bool IsCollision { get; set; }

    Transform? SaveWorldData.IAnimatedView.AnimationChild => m_rtAnmation;

    protected override void Awake()
    {
        if (m_rtTrigger != null)
        {
            m_event_trigger = m_rtTrigger!.GetComponentInChildren<EventTrigger>(true);
        }
    }

    public void SetCenterPosition(Vector2 pos)
    {
        if (m_rtRoot != null)
        {
            m_rtRoot!.AnchoredPosition = pos;
        }
    }

    /// <summary>The trigger's collider is a unit square, so its scale is its size in pixels.</summary>
    public void SetCollsionSize(Vector2 size)
    {
        if (m_rtTrigger != null)
        {
            m_rtTrigger!.LocalScale = new Vector3(size.X, size.Y, 0);
        }
    }

    public void ResetAnimation()
    {
        if (m_rtAnmation != null)
        {
            m_rtAnmation!.LocalScale = Vector3.One;
        }
    }

    /// <summary>A short upward stretch of the image.</summary>
    public void EventClick()
    {
        if (m_rtAnmation == null)
        {
            return;
        }
        Tween.Kill(m_rtAnmation!);
        ResetAnimation();
        Bounce();
    }

    /// <summary>Mirrors the image about the vertical axis, then bounces it.</summary>
    public void EventFlip()
    {
        if (m_rtAnmation == null)
        {
            return;
        }
        var anim = m_rtAnmation!;
        Tween.Kill(anim);
        ResetAnimation();
        // Exactly 0 means unmirrored; any other angle, stored or not, goes back to 0.
        var angle = anim.LocalEulerAngles.Y == 0f ? 180f : 0f;
        anim.LocalEulerAngles = new Vector3(0, angle, 0);
        Bounce();
    }

    public void EventCollsionEnter()
    {
        if (IsCollision)
        {
            return;
        }
        Debug.Log("[LOG] EventCollsionEnter");
        IsCollision = true;
        if (m_rtAnmation != null)
        {
            m_rtAnmation!.LocalScale = Vector3.One;
            Tween.Scale(m_rtAnmation!, 0f, DeleteShrinkTime);
        }
        NativeVibration.VibrateIfEnabled(DeleteVibrationMs);
    }

    /// <summary>Grows the image back; its place inside the view stays as it is.</summary>
    public void EventCollsionExit()
    {
        if (!IsCollision)
        {
            return;
        }
        Debug.Log("[LOG] EventCollsionExit");
        IsCollision = false;
        if (m_rtAnmation != null)
        {
            Tween.Scale(m_rtAnmation!, 1f, DeleteShrinkTime);
        }
    }

    private void Bounce() => Tween.ScaleY(m_rtAnmation!, BounceScaleY, BounceTime).OnComplete(ResetAnimation);
}
