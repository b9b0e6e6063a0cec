/*
 * Checks how a screen pixel becomes a point in a rectangle's own coordinates, on a 200 x 100
 * screen. Without a camera a pixel is taken as a world position; with one, the pixel is projected
 * onto the rectangle's plane first. Position, turn and scale are then undone.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

public class ScreenPointTests : UITest
{
    public ScreenPointTests() : base(200, 100)
    {
    }

    [Theory]
    [InlineData(100, 50, 0, 0)]
    [InlineData(110, 60, 10, 10)]
    [InlineData(0, 0, -100, -50)]
    public void WithoutCameraScreenPixelsAreOverlayWorldUnits(float sx, float sy, float lx, float ly)
    {
        var go = new GameObject("rect", typeof(RectTransform));
        // Local points count from this position, so pixel (110, 60) gives (10, 10) and pixel (0,
        // 0) gives (-100, -50).
        go.Transform.Position = new Vector3(100, 50, 0);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)go.Transform, new Vector2(sx, sy), null, out var local));
        Assert.Equal(new Vector2(lx, ly), local);
    }

    [Theory]
    // orthographic size 5 on 200 x 100: 10 pixels per unit, the camera at (1, 2) sees it at the centre.
    [InlineData(100, 50, 1, 2, 1, 0)]
    [InlineData(110, 50, 2, 2, 1, 0)]
    [InlineData(100, 40, 1, 1, 1, 0)]
    // a rect turned by 90 degrees, scaled by 2: its local x runs up the screen at 20 pixels per unit.
    [InlineData(100, 70, 1, 2, 2, 90)]
    public void WithCameraThePointIsFoundOnTheRectanglesPlane(float sx, float sy, float lx, float ly, float scale, float turn)
    {
        var camera = MakeCamera("camera", 5, new Vector3(1, 2, -10));
        var go = new GameObject("rect", typeof(RectTransform));
        // The turned rectangle sits at the camera's x and y, so its origin shows at pixel (100,
        // 50) and the expected point can be worked out from the pixel offset alone.
        go.Transform.Position = new Vector3(turn == 0 ? 0 : 1, turn == 0 ? 0 : 2, 5);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, turn);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)go.Transform, new Vector2(sx, sy), camera, out var local));
        // For the turned row, pixel (100, 70) is 20 above the centre: 2 world units, halved by the
        // scale, so local (1, 0). The unturned rows take lx, ly.
        var expected = turn == 0 ? new Vector2(lx, ly) : new Vector2((sy - 50) / 20f, -(sx - 100) / 20f);
        Assert.Equal(expected.X, local.X, 3);
        Assert.Equal(expected.Y, local.Y, 3);
    }
}
