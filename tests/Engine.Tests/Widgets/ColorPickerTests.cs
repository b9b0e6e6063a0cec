/*
 * Drives a colour picker both from code, through CurrentColor, and by taps on its square and hue
 * bar. The constructor builds the picker and records what OnValueChanged reports in _changes,
 * which the tests compare with the colour, the markers and the generated square. xUnit makes a new
 * instance per test case, so the picker and the list start afresh each time.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.Widgets;

public class ColorPickerTests : WidgetTest
{
    private readonly ColorPicker _picker;
    private readonly List<Color> _changes = [];

    public ColorPickerTests()
    {
        _picker = ColorPicker.Create(Canvas.Transform, "picker", new Vector2(200, 200));
        // Set before the listener is added, so the starting colour does not appear in _changes.
        _picker.CurrentColor = new Color(0.5f, 0.25f, 0.75f);
        _picker.OnValueChanged.AddListener(_changes.Add);
        Host.Step();
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(1e-6f, 0f, 0f, 0f, false)]
    [InlineData(5e-6f, 5e-6f, 0f, 0f, false)]
    [InlineData(1e-4f, 0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, -0.5f, true)]
    [InlineData(0f, 0.25f, 0f, 0f, true)]
    public void SettingTheColourNotifiesOnlyARealChange(float dr, float dg, float db, float da, bool notifies)
    {
        // Two channels off by 5e-6, a squared distance of 5e-11, count as no change, while one
        // channel off by 1e-4, or 1e-8 squared, does; the cut-off lies between them.
        var next = new Color(0.5f + dr, 0.25f + dg, 0.75f + db, 1f + da);

        _picker.CurrentColor = next;

        Assert.Equal(notifies ? 1 : 0, _changes.Count);
        if (notifies)
        {
            // The listener must get exactly the colour that was set, with no rounding from a trip
            // through hue, saturation and value.
            Assert.True(Color.SqrDistance(next, _changes[0]) == 0);
        }
    }

    [Fact]
    public void RefreshShowsTheColoursHueSaturationAndValue()
    {
        _picker.CurrentColor = new Color(1f, 0.5f, 0f);
        _picker.Refresh();

        // For (1, 0.5, 0) the largest channel is red and the smallest is 0, so hue is 60 x 0.5 =
        // 30 degrees, kept as a fraction of the full circle.
        Assert.Equal(30f / 360f, _picker.Hue, 4);
        Assert.Equal(1f, _picker.Saturation, 4);
        Assert.Equal(1f, _picker.Value, 4);
        Assert.Equal(new Vector2(1, 1), _picker.SaturationValueMarker!.AnchorMin);
        Assert.Equal(30f / 360f, _picker.HueMarker!.AnchorMin.Y, 4);
        var square = _picker.SaturationValueImage!.Texture!;
        // Saturation grows to the right and value grows upwards: the top right is the full colour,
        // the top left white and the bottom row black.
        Assert.Equal(new Color32(255, 128, 0, 255), square.GetPixel32(square.Width - 1, square.Height - 1));
        Assert.Equal(new Color32(255, 255, 255, 255), square.GetPixel32(0, square.Height - 1));
        Assert.Equal(new Color32(0, 0, 0, 255), square.GetPixel32(square.Width / 2, 0));
    }

    [Fact]
    public void AGreyKeepsTheHueTheSquareShows()
    {
        // The starting colour works out at 270 degrees, a fraction of 0.75. A grey has no hue of
        // its own, so that one must remain.
        var hue = _picker.Hue;
        _picker.CurrentColor = Color.Gray;

        Assert.Equal(hue, _picker.Hue);
        Assert.Equal(0f, _picker.Saturation);
    }

    [Fact]
    public void PressingTheSquareAndTheBarPicksUnderThePointerAndKeepsAlpha()
    {
        _picker.CurrentColor = new Color(0.5f, 0.25f, 0.75f, 0.5f);
        _changes.Clear();
        var sv = _picker.SaturationValueImage!.RectTransform;
        var hue = _picker.HueImage!.RectTransform;
        // Position is used as the lower-left corner in screen pixels, so the taps land where
        // intended only while the pivots sit there.
        var svCorner = new Vector2(sv.Position.X, sv.Position.Y);
        var hueCorner = new Vector2(hue.Position.X, hue.Position.Y);

        // A third of the way up the bar is hue 1/3, pure green. The next tap stays half a pixel
        // inside the square's top-right corner, for nearly full saturation and value.
        Host.Tap(hueCorner + new Vector2(hue.Rect.Width / 2, hue.Rect.Height / 3));
        Host.Tap(svCorner + new Vector2(sv.Rect.Width - 0.5f, sv.Rect.Height - 0.5f));

        Assert.Equal(2, _changes.Count);
        Assert.Equal(1f / 3f, _picker.Hue, 2);
        Assert.True(Color.SqrDistance(new Color(0f, 1f, 0f, 0.5f), _picker.CurrentColor) < 1e-3f, _picker.CurrentColor.ToString());
        // The preview shows the colour opaque even though the picked colour keeps its alpha of
        // 0.5.
        Assert.Equal(new Color(_picker.CurrentColor.R, _picker.CurrentColor.G, _picker.CurrentColor.B, 1f), _picker.Preview!.Color);
    }

    [Fact]
    public void HideAndShowSwitchThePickerObject()
    {
        _picker.Hide();
        Assert.False(_picker.IsShown);
        Host.Tap(new Vector2(100, 100));
        Assert.Empty(_changes);

        _picker.Show();
        Assert.True(_picker.IsShown);
    }
}
