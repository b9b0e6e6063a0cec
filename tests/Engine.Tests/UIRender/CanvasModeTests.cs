/*
 * Checks where canvases of the three render modes are placed, in what order they draw, and how a
 * scaler sizes them. The screen is 200 x 100 pixels unless a test resizes it, so a camera of
 * orthographic size 5 shows 20 x 10 units at 10 pixels a unit, and expected positions follow from
 * that. Tests set up cameras and canvases, call Draw, and then read either pixels or the canvas's
 * own rectangle, position and scale, which are expected to be up to date once the frame is drawn.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tests.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

public class CanvasModeTests : UITest
{
    public CanvasModeTests() : base(200, 100)
    {
    }

    [Fact]
    public void WorldThenCameraCanvasesThenOverlaysDrawOverEachOther()
    {
        var camera = MakeCamera("camera", 5, new Vector3(0, 0, -10));
        camera.BackgroundColor = Color.Gray;
        // Made in the opposite order to the one they must draw in.
        var overlay = MakeCanvas("overlay");
        MakeImage("blue", overlay, 0, 0, 60, 100, Color.Blue);
        var onCamera = MakeCanvas("on camera", RenderMode.ScreenSpaceCamera, camera);
        MakeImage("green", onCamera, 0, 0, 120, 100, Color.Green);
        var world = MakeCanvas("world", RenderMode.WorldSpace);
        // Four units wide and centred on x = 6, the canvas spans 4 to 8 units, which is pixels 140
        // to 180 across and 30 to 70 up. That leaves (150, 50) red and (150, 5) showing the
        // camera's background.
        world.Transform.Position = new Vector3(6, 0, 0);
        world.RectTransform.SizeDelta = new Vector2(4, 4);
        MakeImage("red", world, 0, 0, 4, 4, Color.Red);

        var frame = Draw();

        Assert.Equal(Pictures.Blue, frame.GetPixel32(30, 50));
        Assert.Equal(Pictures.Green, frame.GetPixel32(90, 50));
        Assert.Equal(Pictures.Red, frame.GetPixel32(150, 50));
        Assert.Equal((Color32)Color.Gray, frame.GetPixel32(150, 5));
    }

    [Fact]
    public void ACameraCanvasFillsItsCameraView()
    {
        var camera = MakeCamera("camera", 5, new Vector3(4, 2, -10));
        // The right half of the screen is a 100 x 100 pixel viewport, hence the expected canvas
        // size. The canvas sits 20 units in front of the camera, at z = -10 + 20 = 10, and keeps
        // the camera's x and y.
        camera.Rect = new Rect(0.5f, 0, 0.5f, 1);
        var canvas = MakeCanvas("on camera", RenderMode.ScreenSpaceCamera, camera);
        canvas.PlaneDistance = 20;
        Draw();

        Assert.Equal(new Vector2(100, 100), canvas.RectTransform.Rect.Size);
        Assert.Equal(new Vector3(4, 2, 10), canvas.Transform.Position);
        // One canvas unit is one pixel of the camera's viewport: 10 units show 100 pixels.
        Assert.Equal(0.1f, canvas.Transform.LossyScale.X, 5);
    }

    [Fact]
    public void WorldCanvasesOnLayersOutsideTheCullingMaskAreNotDrawn()
    {
        var camera = MakeCamera("camera", 5, new Vector3(0, 0, -10));
        var world = MakeCanvas("world", RenderMode.WorldSpace);
        world.Transform.Position = Vector3.Zero;
        MakeImage("red", world, 0, 0, 100, 100, Color.Red);
        // The layer is set on the canvas's object and not on the image's, so it is the canvas's
        // layer that the camera's mask is tested against.
        world.GameObject.Layer = 5;

        camera.CullingMask = ~(1 << 5);
        Assert.Equal(Pictures.Black, Draw().GetPixel32(95, 50));
        camera.CullingMask = 1 << 5;
        Assert.Equal(Pictures.Red, Draw().GetPixel32(95, 50));
    }

    [Fact]
    public void ANestedCanvasWithOverrideSortingDrawsByItsOwnOrder()
    {
        var low = MakeCanvas("low");
        var popup = MakeImage("popup host", low, 0, 0, 10, 10, Color.Clear);
        var nested = popup.GameObject.AddComponent<Canvas>();
        MakeImage("popup", nested, 0, 0, 50, 50, Color.Green);
        var high = MakeCanvas("high");
        high.SortingOrder = 1;
        MakeImage("panel", high, 0, 0, 50, 50, Color.Red);
        // Without its own sorting the nested canvas draws as part of "low", so "high" covers it.
        // Order 2 then lifts it above order 1, although its root canvas stays the same.
        Assert.Equal(Pictures.Red, Draw().GetPixel32(5, 5));

        nested.OverrideSorting = true;
        nested.SortingOrder = 2;

        Assert.Equal(Pictures.Green, Draw().GetPixel32(5, 5));
        Assert.Same(low, nested.RootCanvas);
    }

    /// <summary>
    /// Columns are mode, match mode, match value, screen width, screen height and expected factor.
    /// Against the 1280 x 720 reference, a 2560 x 360 screen has ratios of 2 and 0.5: Expand takes
    /// the smaller and Shrink the larger. The last row gets its 2 from the 192 dpi set in the test.
    /// </summary>
    public static TheoryData<CanvasScaler.ScaleMode, CanvasScaler.ScreenMatchMode, float, int, int, float> Scalers => new()
    {
        { CanvasScaler.ScaleMode.ConstantPixelSize, default, 0f, 1920, 1080, 1.5f },
        { CanvasScaler.ScaleMode.ScaleWithScreenSize, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 2560, 720, 2f },
        { CanvasScaler.ScaleMode.ScaleWithScreenSize, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 1f, 2560, 720, 1f },
        // Half way on the logarithmic scale between x2 (width) and x0.5 (height) is x1.
        { CanvasScaler.ScaleMode.ScaleWithScreenSize, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2560, 360, 1f },
        { CanvasScaler.ScaleMode.ScaleWithScreenSize, CanvasScaler.ScreenMatchMode.Expand, 0f, 2560, 360, 0.5f },
        { CanvasScaler.ScaleMode.ScaleWithScreenSize, CanvasScaler.ScreenMatchMode.Shrink, 0f, 2560, 360, 2f },
        { CanvasScaler.ScaleMode.ConstantPhysicalSize, default, 0f, 1280, 720, 2f },
    };

    [Theory]
    [MemberData(nameof(Scalers))]
    public void TheScalerSetsTheFactorAndTheRootRectangleFollowsTheScreen(CanvasScaler.ScaleMode mode, CanvasScaler.ScreenMatchMode match, float matchWidthOrHeight, int width, int height, float factor)
    {
        Screen.SetDpi(192);
        var canvas = MakeCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = mode;
        // Set for every row, though just the ConstantPixelSize row expects 1.5; the other modes
        // must work out their factor without it.
        scaler.ScaleFactor = 1.5f;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchMode = match;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        Device.Resize(width, height);

        // The resize comes after the canvas is made, so this draw has to bring the factor and
        // rectangle up to date. At 1920 x 1080 and factor 1.5 the rectangle becomes 1280 x 720,
        // centred on (960, 540).
        Draw();

        Assert.Equal(factor, canvas.ScaleFactor, 4);
        Assert.Equal(width / factor, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(height / factor, canvas.RectTransform.Rect.Height, 2);
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0), canvas.Transform.Position);
    }

    [Fact]
    public void AScaledCanvasDrawsItsUnitsAtTheFactor()
    {
        var canvas = MakeCanvas();
        canvas.ScaleFactor = 2;
        MakeImage("red", canvas, 10, 10, 20, 10, Color.Red);

        // Position and size both double, from (10, 10, 20, 10) to (20, 20, 40, 20). Both pixel
        // lists are sorted because their order does not matter here.
        var painted = Pictures.Painted(Draw(), Pictures.Black);

        Assert.Equal(Pictures.Block(20, 20, 40, 20).Order(), painted.Order());
    }
}
