using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Sizes its own rectangle to what its layout (a layout group, a text, an image) asks for, on each
/// axis where a fit is chosen; the rectangle grows away from its pivot, so scroll content pinned at
/// the top (pivot y = 1) grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>How one axis is sized.</summary>
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    private FitMode _horizontal;
    private FitMode _vertical;

    [NotCopied]
    private bool _dirty = true;

    [NotCopied]
    private int _signature;

    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            _dirty = true;
        }
    }

    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            _vertical = value;
            _dirty = true;
        }
    }

    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>Asks for the size to be fitted again after this frame's updates.</summary>
    public void SetLayoutDirty() => _dirty = true;

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? _horizontal : _vertical;
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var rect = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        var current = axis == 0 ? rect.Rect.Width : rect.Rect.Height;
        if (MathF.Abs(current - size) > 1e-4f)
        {
            rect.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
        }
    }

    protected internal override void OnEnable() => _dirty = true;

    protected internal override void LateUpdate()
    {
        var signature = Signature();
        if (_dirty || signature != _signature)
        {
            _dirty = false;
            LayoutRebuilder.ForceRebuildLayoutImmediate(LayoutRebuilder.LayoutRoot(RectTransform));
            _signature = Signature();
        }
    }

    private int Signature()
    {
        var rect = RectTransform;
        return HashCode.Combine(rect.Rect.Size, LayoutUtility.GetPreferredSize(rect, 0), LayoutUtility.GetPreferredSize(rect, 1));
    }
}
