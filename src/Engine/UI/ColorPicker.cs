using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// A colour chooser: a square of saturation (across) and value (up) for the current hue, a hue bar
/// beside it, markers on both, and a preview of the colour. <see cref="OnValueChanged"/> runs
/// whenever the colour really changes: two colours are the same when the squared distance of their
/// four components is below 1e-10, so setting an equal colour tells nobody. Picking keeps the
/// colour's alpha. <see cref="Create"/> builds the standard layout; its parts may also be authored.
/// </summary>
public class ColorPicker : Behaviour
{
    private Color _color = Color.White;
    private float _hue;
    private float _saturation;
    private float _value = 1f;

    // Each picker paints its own square.
    [NotCopied]
    private Texture2D? _svTexture;

    [NotCopied]
    private float _paintedHue = float.NaN;

    /// <summary>Runs with the new colour after every real change.</summary>
    public UIEvent<Color> OnValueChanged { get; private set; } = new();

    /// <summary>The square showing saturation and value; its texture is painted for the current hue.</summary>
    public RawImage? SaturationValueImage { get; set; }

    /// <summary>The hue bar, hue 0 at the bottom to 1 at the top.</summary>
    public RawImage? HueImage { get; set; }

    /// <summary>The marker inside the square, placed at (saturation, value).</summary>
    public RectTransform? SaturationValueMarker { get; set; }

    /// <summary>The marker on the hue bar, placed at the hue.</summary>
    public RectTransform? HueMarker { get; set; }

    /// <summary>Shows the current colour.</summary>
    public Graphic? Preview { get; set; }

    /// <summary>The colour; setting one that differs notifies the listeners and moves the markers.</summary>
    public Color CurrentColor
    {
        get => _color;
        set
        {
            if (Color.SqrDistance(value, _color) < 1e-10f)
            {
                return;
            }
            _color = value;
            TakeHsvFromColor();
            ShowColor();
            OnValueChanged.Invoke(_color);
        }
    }

    public float Hue => _hue;

    public float Saturation => _saturation;

    public float Value => _value;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Reads hue, saturation and value from the current colour and redraws the square, markers and preview.</summary>
    public void Refresh()
    {
        TakeHsvFromColor();
        ShowColor();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Chooses a hue (0–1), keeping saturation and value.</summary>
    public void PickHue(float hue)
    {
        _hue = Math.Clamp(hue, 0f, 1f);
        Pick();
    }

    /// <summary>Chooses saturation and value (each 0–1), keeping the hue.</summary>
    public void PickSaturationValue(float saturation, float value)
    {
        _saturation = Math.Clamp(saturation, 0f, 1f);
        _value = Math.Clamp(value, 0f, 1f);
        Pick();
    }

    /// <summary>
    /// Builds a picker under <paramref name="parent"/> filling <paramref name="size"/>: the square on
    /// the left, the hue bar on the right, the preview along the bottom.
    /// </summary>
    public static ColorPicker Create(Transform parent, string name, Vector2 size)
    {
        var root = NewRect(name, parent, Vector2.Zero, size);
        var picker = root.AddComponent<ColorPicker>();
        var bar = MathF.Round(size.X * 0.12f);
        var gap = MathF.Round(size.X * 0.04f);
        var previewHeight = MathF.Round(size.Y * 0.14f);
        var top = previewHeight + gap;

        var sv = NewRect("saturation value", root.Transform, new Vector2(0, top), new Vector2(size.X - bar - gap, size.Y - top));
        picker.SaturationValueImage = sv.AddComponent<RawImage>();
        sv.AddComponent<ColorPickerArea>().Kind = ColorPickerArea.AreaKind.SaturationValue;
        var ring = NewRect("saturation value marker", sv.Transform, Vector2.Zero, new Vector2(20, 20));
        ring.AddComponent<RawImage>().Texture = ColorPickerTextures.Ring();
        ring.GetComponent<RawImage>()!.RaycastTarget = false;
        picker.SaturationValueMarker = (RectTransform)ring.Transform;

        var hue = NewRect("hue", root.Transform, new Vector2(size.X - bar, top), new Vector2(bar, size.Y - top));
        picker.HueImage = hue.AddComponent<RawImage>();
        picker.HueImage.Texture = ColorPickerTextures.HueStrip();
        hue.AddComponent<ColorPickerArea>().Kind = ColorPickerArea.AreaKind.Hue;
        var marker = NewRect("hue marker", hue.Transform, Vector2.Zero, new Vector2(bar + 6, 6));
        var markerImage = marker.AddComponent<Image>();
        markerImage.Color = new Color(1, 1, 1, 0.9f);
        markerImage.RaycastTarget = false;
        picker.HueMarker = (RectTransform)marker.Transform;

        var preview = NewRect("preview", root.Transform, Vector2.Zero, new Vector2(size.X, previewHeight));
        picker.Preview = preview.AddComponent<Image>();
        picker.Refresh();
        return picker;
    }

    protected internal override void OnEnable() => ShowColor();

    private void Pick()
    {
        var color = Color.HSVToRGB(_hue, _saturation, _value);
        color.A = _color.A;
        var changed = Color.SqrDistance(color, _color) >= 1e-10f;
        _color = color;
        ShowColor();
        if (changed)
        {
            OnValueChanged.Invoke(_color);
        }
    }

    private void TakeHsvFromColor()
    {
        Color.RGBToHSV(_color, out var h, out var s, out var v);
        // Grey and black have no hue of their own: keep the one shown, so the square does not jump.
        if (s > 0 && v > 0)
        {
            _hue = h;
        }
        _saturation = s;
        _value = v;
    }

    private void ShowColor()
    {
        if (SaturationValueImage is { } sv)
        {
            if (_svTexture is null)
            {
                _svTexture = new Texture2D(64, 64) { Name = "saturation value" };
                _paintedHue = float.NaN;
            }
            if (sv.Texture != _svTexture)
            {
                sv.Texture = _svTexture;
            }
            if (_paintedHue != _hue)
            {
                ColorPickerTextures.PaintSaturationValue(_svTexture, _hue);
                _paintedHue = _hue;
            }
        }
        Place(SaturationValueMarker, new Vector2(_saturation, _value));
        if (HueMarker is { } hueMarker)
        {
            Place(hueMarker, new Vector2(0.5f, _hue));
        }
        if (Preview is not null)
        {
            var shown = _color;
            shown.A = 1f;
            Preview.Color = shown;
        }
    }

    private static void Place(RectTransform? marker, Vector2 at)
    {
        if (marker is null)
        {
            return;
        }
        marker.AnchorMin = at;
        marker.AnchorMax = at;
        marker.Pivot = new Vector2(0.5f, 0.5f);
        marker.AnchoredPosition = Vector2.Zero;
    }

    private static GameObject NewRect(string name, Transform parent, Vector2 corner, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Layer = parent.GameObject.Layer;
        go.Transform.SetParent(parent, false);
        ((RectTransform)go.Transform).SetLowerLeftCornerAndSize(corner, size);
        return go;
    }
}
