/*
 * Checks cameras: coordinate conversion, aspect, choice of the main camera, draw order and
 * rendering into textures. The base class supplies a 200 x 100 screen and helpers that make
 * cameras, canvases and images; tests then draw a frame or render one camera and read pixels back.
 * An orthographic size is half the visible height in world units, and pixel row 0 is at the
 * bottom.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tests.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

public class CameraTests : UITest
{
    public CameraTests() : base(200, 100)
    {
    }

    /// <summary>
    /// Pixels per unit are the viewport's pixel height divided by twice the size. In the second row
    /// that is 100 / 10 = 10, so (10, -5) lands at x = 100 + 100 and y = 50 - 50.
    /// </summary>
    public static TheoryData<Rect, float, Vector2, Vector2, Vector2> Conversions => new()
    {
        // Full screen, size 5: 10 pixels per unit, the camera's position at the centre.
        { new Rect(0, 0, 1, 1), 5f, Vector2.Zero, new Vector2(0, 0), new Vector2(100, 50) },
        { new Rect(0, 0, 1, 1), 5f, Vector2.Zero, new Vector2(10, -5), new Vector2(200, 0) },
        { new Rect(0, 0, 1, 1), 5f, new Vector2(3, 1), new Vector2(3, 1), new Vector2(100, 50) },
        // Zoomed in: size 2.5 doubles the pixels per unit.
        { new Rect(0, 0, 1, 1), 2.5f, Vector2.Zero, new Vector2(1, 1), new Vector2(120, 70) },
        // Right half of the screen (100 x 100): centre at x 150, still 10 pixels per unit.
        { new Rect(0.5f, 0, 0.5f, 1), 5f, Vector2.Zero, new Vector2(5, 0), new Vector2(200, 50) },
        // Letterbox: the middle 40% of the height, 200 x 40 pixels: 4 pixels per unit.
        { new Rect(0, 0.3f, 1, 0.4f), 5f, Vector2.Zero, new Vector2(0, 5), new Vector2(100, 70) },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void WorldAndScreenPointsConvertBothWays(Rect viewport, float size, Vector2 cameraAt, Vector2 world, Vector2 screen)
    {
        var camera = MakeCamera("camera", size, new Vector3(cameraAt, -10));
        camera.Rect = viewport;

        var onScreen = camera.WorldToScreenPoint(new Vector3(world, 0));
        Assert.Equal(screen.X, onScreen.X, 3);
        Assert.Equal(screen.Y, onScreen.Y, 3);
        // The screen point's z is the distance in front of the camera, which stands at z -10.
        // Passing 10 back in lands on the plane z = 0 again.
        Assert.Equal(10, onScreen.Z, 3);

        var back = camera.ScreenToWorldPoint(new Vector3(screen, 10));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(0, back.Z, 3);
    }

    /// <summary>
    /// With size 5 and aspect 2 the view is 20 x 10 units around (3, 1), so x runs from -7 to 13
    /// and y from -4 to 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 3, 1)]
    [InlineData(0f, 0f, -7, -4)]
    [InlineData(1f, 1f, 13, 6)]
    public void ViewportPointsSpanTheView(float vx, float vy, float wx, float wy)
    {
        var camera = MakeCamera("camera", 5, new Vector3(3, 1, -10));
        var world = camera.ViewportToWorldPoint(new Vector3(vx, vy, 10));
        Assert.Equal(new Vector2(wx, wy), new Vector2(MathF.Round(world.X, 3), MathF.Round(world.Y, 3)));
    }

    [Fact]
    public void AspectFollowsTheViewportUntilSetAndAfterReset()
    {
        var camera = MakeCamera("camera", 5, Vector3.Zero);
        Assert.Equal(2f, camera.Aspect);
        camera.Rect = new Rect(0, 0, 0.5f, 1);
        Assert.Equal(1f, camera.Aspect);
        // A value set by hand stays when the viewport changes, until ResetAspect goes back to
        // following it.
        camera.Aspect = 3f;
        camera.Rect = new Rect(0, 0, 1, 1);
        Assert.Equal(3f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(2f, camera.Aspect);
    }

    [Fact]
    public void MainIsTheTaggedEnabledCameraElseTheFirst()
    {
        var first = MakeCamera("first", 5, Vector3.Zero);
        var tagged = MakeCamera("tagged", 5, Vector3.Zero);
        Assert.Same(first, Camera.Main);

        tagged.TaggedMain = true;
        Assert.Same(tagged, Camera.Main);

        // A disabled camera loses its place as main even with the tag, and leaves AllCameras too.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        Assert.Equal([first], Camera.AllCameras);
    }

    [Fact]
    public void CamerasDrawByDepthAndAnEmptyCullingMaskOnlyClears()
    {
        var world = MakeCanvas("world", RenderMode.WorldSpace);
        world.Transform.Position = Vector3.Zero;
        world.RectTransform.SizeDelta = new Vector2(40, 40);
        // The canvas is 40 * 0.1 = 4 units wide, or 40 pixels at 10 per unit. In the left half,
        // centred on x 50, it covers 30 to 70, so the pixel at x 5 shows the background.
        world.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        MakeImage("red", world, 0, 0, 40, 40, Color.Red);

        var front = MakeCamera("front", 5, new Vector3(0, 0, -10), depth: 1);
        // Clearing only depth keeps the colour that the background camera has already drawn.
        front.ClearFlags = CameraClearFlags.Depth;
        front.Rect = new Rect(0, 0, 0.5f, 1);
        // Made second but drawn first, because the lower depth goes first.
        var background = MakeCamera("background", 5, new Vector3(0, 0, -10), depth: -99);
        background.CullingMask = 0;
        background.BackgroundColor = Color.Blue;

        var frame = Draw();

        // The front camera sees the world canvas (4 x 4 units around the origin) in the middle of its half.
        Assert.Equal(Pictures.Red, frame.GetPixel32(50, 50));
        // The background camera drew nothing but its colour, under the front camera's picture.
        Assert.Equal(Pictures.Blue, frame.GetPixel32(150, 50));
        Assert.Equal(Pictures.Blue, frame.GetPixel32(5, 50));
    }

    [Fact]
    public void RenderOnceIntoATargetReadsBackWithRowZeroAtTheBottom()
    {
        var world = MakeCanvas("world", RenderMode.WorldSpace);
        world.Transform.Position = Vector3.Zero;
        world.RectTransform.SizeDelta = new Vector2(1024, 600);
        // The camera shows 6 units over 600 pixels, 100 pixels per unit, so a scale of 0.01 makes
        // one canvas unit exactly one pixel.
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        // A strip along the bottom edge of the picture, and a dot near its top-right corner.
        MakeImage("bottom", world, 0, 0, 1024, 10, Color.Red);
        MakeImage("corner", world, 1014, 590, 10, 10, Color.Green);

        var camera = MakeCamera("snap", 3, new Vector3(0, 0, -10));
        camera.BackgroundColor = Color.Clear;
        // A disabled camera can still be rendered by an explicit call.
        camera.Enabled = false;
        var target = new RenderTexture(1024, 600);
        camera.TargetTexture = target;
        Device.BeginFrame();
        camera.Render();

        // Render must hand the device back with the screen as its target.
        Assert.Null(Device.Target);
        Device.SetRenderTarget(target);
        var picture = Device.ReadTarget();
        Device.SetRenderTarget(null);
        Assert.Equal((1024, 600), (picture.Width, picture.Height));
        Assert.Equal(Pictures.Red, picture.GetPixel32(512, 0));
        // The strip is 10 pixels high: row 9 is its last and row 10 is already clear.
        Assert.Equal(Pictures.Red, picture.GetPixel32(512, 9));
        Assert.Equal(Pictures.Clear, picture.GetPixel32(512, 10));
        Assert.Equal(Pictures.Green, picture.GetPixel32(1020, 595));
        Assert.Equal(Pictures.Clear, picture.GetPixel32(5, 595));
    }

    [Fact]
    public void ACameraCanvasRenderedOnceFillsTheTargetNotTheScreen()
    {
        // The target's size differs from the screen's, so a canvas laid out for the 200 x 100
        // screen would fail the size check.
        var camera = MakeCamera("editor", 3, new Vector3(0, 0, -10));
        camera.BackgroundColor = Color.Clear;
        camera.TargetTexture = new RenderTexture(1024, 600);
        var canvas = MakeCanvas("avatar", RenderMode.ScreenSpaceCamera, camera);
        // Stretched over the canvas, less 100 units on each side.
        var body = MakeImage("body", canvas, 100, 100, 0, 0, Color.Green);
        body.RectTransform.AnchorMax = Vector2.One;
        // With the anchors at opposite corners, SizeDelta is added to the canvas size: 1024 - 200
        // by 600 - 200. The image then covers x 100 to 923 and y 100 to 499, and the checks sit on
        // both sides of those edges.
        body.RectTransform.SizeDelta = new Vector2(-200, -200);

        Device.BeginFrame();
        camera.Render();
        Device.SetRenderTarget(camera.TargetTexture);
        var picture = Device.ReadTarget();

        Assert.Equal(new Vector2(1024, 600), canvas.RectTransform.Rect.Size);
        Assert.Equal(Pictures.Clear, picture.GetPixel32(99, 300));
        Assert.Equal(Pictures.Green, picture.GetPixel32(100, 300));
        Assert.Equal(Pictures.Green, picture.GetPixel32(923, 499));
        Assert.Equal(Pictures.Clear, picture.GetPixel32(924, 300));
    }

    [Fact]
    public void TheScreenFollowsTheBackBufferAndTellsWhenItChanges()
    {
        var sizes = new List<(int, int)>();
        Screen.Resized += (w, h) => sizes.Add((w, h));
        var canvas = MakeCanvas();

        // The first draw keeps the starting size and must raise no event. The draw after Resize
        // reports the change once, and the third draw stays silent.
        Draw();
        Device.Resize(300, 120);
        Draw();
        Draw();

        Assert.Equal([(300, 120)], sizes);
        Assert.Equal(new Rect(0, 0, 300, 120), Screen.SafeArea);
        Assert.Equal(new Vector2(300, 120), canvas.RectTransform.Rect.Size);
    }
}
