using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Sets the scale factor of the screen-space canvas on its object from the screen: fixed, from a
/// reference resolution, or from the display's density. It applies whenever the canvas lays out
/// (on enable, each frame before drawing, and after any change here).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private ScaleMode _mode;
    private float _scaleFactor = 1f;
    private Vector2 _referenceResolution = new(800, 600);
    private ScreenMatchMode _screenMatchMode;
    private float _matchWidthOrHeight;
    private float _referencePixelsPerUnit = 100f;
    private float _fallbackScreenDpi = 96f;
    private float _defaultSpriteDpi = 96f;

    /// <summary>How the scale factor is found.</summary>
    public enum ScaleMode
    {
        /// <summary><see cref="ScaleFactor"/> as set.</summary>
        ConstantPixelSize,

        /// <summary>From the screen size against <see cref="ReferenceResolution"/>.</summary>
        ScaleWithScreenSize,

        /// <summary>Screen dpi over <see cref="DefaultSpriteDpi"/>, so sizes stay the same on any display.</summary>
        ConstantPhysicalSize,
    }

    /// <summary>How a screen of another shape than the reference is matched.</summary>
    public enum ScreenMatchMode
    {
        /// <summary>Between matching the width (0) and the height (1), on a logarithmic scale.</summary>
        MatchWidthOrHeight,

        /// <summary>The smaller factor: the reference fits inside the screen.</summary>
        Expand,

        /// <summary>The larger factor: the reference covers the screen.</summary>
        Shrink,
    }

    public ScaleMode UiScaleMode
    {
        get => _mode;
        set => Change(ref _mode, value);
    }

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => Change(ref _scaleFactor, Math.Max(0.01f, value));
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => Change(ref _referenceResolution, value);
    }

    public ScreenMatchMode MatchMode
    {
        get => _screenMatchMode;
        set => Change(ref _screenMatchMode, value);
    }

    /// <summary>0 matches the width, 1 the height, values between blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => Change(ref _matchWidthOrHeight, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Given to the canvas as its reference pixels per unit.</summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => Change(ref _referencePixelsPerUnit, value);
    }

    /// <summary>The dpi assumed when the screen reports none.</summary>
    public float FallbackScreenDpi
    {
        get => _fallbackScreenDpi;
        set => Change(ref _fallbackScreenDpi, value);
    }

    /// <summary>The dpi sprites are drawn for in <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float DefaultSpriteDpi
    {
        get => _defaultSpriteDpi;
        set => Change(ref _defaultSpriteDpi, value);
    }

    /// <summary>The scale factor for a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        switch (_mode)
        {
            case ScaleMode.ScaleWithScreenSize:
                {
                    if (_referenceResolution.X <= 0 || _referenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
                    {
                        return 1f;
                    }
                    var kx = screenSize.X / _referenceResolution.X;
                    var ky = screenSize.Y / _referenceResolution.Y;
                    return _screenMatchMode switch
                    {
                        ScreenMatchMode.Expand => MathF.Min(kx, ky),
                        ScreenMatchMode.Shrink => MathF.Max(kx, ky),
                        _ => MathF.Pow(2, float.Lerp(MathF.Log2(kx), MathF.Log2(ky), _matchWidthOrHeight)),
                    };
                }
            case ScaleMode.ConstantPhysicalSize:
                {
                    var dpi = Screen.Dpi > 0 ? Screen.Dpi : _fallbackScreenDpi;
                    return _defaultSpriteDpi > 0 ? dpi / _defaultSpriteDpi : 1f;
                }
            default:
                return _scaleFactor;
        }
    }

    internal void Apply(Canvas canvas, Vector2 screenSize)
    {
        canvas.ReferencePixelsPerUnit = _referencePixelsPerUnit;
        canvas.SetScaleFromScaler(ComputeScaleFactor(screenSize));
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Relayout();
    }

    private void Relayout()
    {
        if (LiveEnabled)
        {
            GetComponent<Canvas>()?.UpdateLayout();
        }
    }

    protected internal override void OnEnable() => Relayout();

    protected internal override void OnDisable()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SetScaleFromScaler(1f);
            canvas.UpdateLayout();
        }
    }
}
