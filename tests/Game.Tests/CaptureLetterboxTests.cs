/*
 * Checks how CameraAspects narrows cameras to a fixed shape, fills the rest with a background
 * camera and copies a render into a texture, and how MainCameraManager switches the letterbox off
 * and on. Most tests set the screen size first and then call Rig, because the boxes are worked out
 * when the rig becomes active. Rig returns the component with its main camera and a hidden child
 * camera, whose rectangles are then compared. The background camera and the manager instance are
 * static, so tests also cover what becomes of them when objects go away.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public sealed class CaptureLetterboxTests : IDisposable
{
    private readonly HeadlessHost _host = new(200, 100);

    public CaptureLetterboxTests()
    {
        _host.Start();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A main camera object with a hidden second camera below it and the letterbox, enabled or not.</summary>
    private static (CameraAspects Aspects, Camera Main, Camera Child) Rig(Vector2 aspect, bool fixedHeight, bool enabled = true)
    {
        var go = new GameObject("main_camera");
        // Kept inactive until the end, so that the letterbox starts with its fields set and with
        // both cameras already in the hierarchy.
        go.SetActive(false);
        var main = go.AddComponent<Camera>();
        var childObject = new GameObject("ui_camera");
        childObject.Transform.SetParent(go.Transform, false);
        var child = childObject.AddComponent<Camera>();
        // The child stays hidden even after the rig is activated, which makes it the proof that
        // inactive cameras are narrowed too.
        childObject.SetActive(false);
        var aspects = go.AddComponent<CameraAspects>();
        aspects.aspect = aspect;
        aspects.FixedHeight = fixedHeight;
        aspects.backgroundColor = new Color32(10, 20, 30, 255);
        aspects.Enabled = enabled;
        go.SetActive(true);
        return (aspects, main, child);
    }

    /// <summary>
    /// The requested direction gives way when its box would not fit: on 1280 x 720 a square of full
    /// width would be 1280 high, so the height of 720 decides and x is (1280 - 720) / 2 = 280. For
    /// 9:16 on 1920 x 1080 the width is 607.5, rounded to 608, and x is (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    // A square on a portrait screen: f = 0.5625, so 1080 x 1080 from row 420.
    [InlineData(1080, 1920, 1, 1, false, 0, 420, 1080, 1080)]
    [InlineData(1080, 1920, 9, 16, false, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 16, 9, false, 0, 0, 1920, 1080)]
    [InlineData(720, 720, 1, 1, true, 0, 0, 720, 720)]
    // A square on a landscape screen keeps the full height, whichever direction is asked for first.
    [InlineData(1280, 720, 1, 1, true, 280, 0, 720, 720)]
    [InlineData(1280, 720, 1, 1, false, 280, 0, 720, 720)]
    [InlineData(1366, 768, 1, 1, true, 299, 0, 768, 768)]
    // The odd spare pixel goes to the right-hand bar.
    [InlineData(1281, 720, 1, 1, true, 280, 0, 720, 720)]
    // A portrait screen keeps the full width even when the height is asked for first.
    [InlineData(1080, 1920, 1, 1, true, 0, 420, 1080, 1080)]
    [InlineData(1080, 2400, 9, 16, true, 0, 240, 1080, 1920)]
    // Shapes that are narrower or wider than the screen; a half pixel of width rounds to even.
    [InlineData(1920, 1080, 9, 16, true, 656, 0, 608, 1080)]
    [InlineData(2560, 1080, 16, 9, false, 320, 0, 1920, 1080)]
    public void TheLetterboxNarrowsEveryCameraToTheShape(int width, int height, float ax, float ay, bool fixedHeight,
        int x, int y, int w, int h)
    {
        Screen.SetSize(width, height);

        var (aspects, main, child) = Rig(new Vector2(ax, ay), fixedHeight);

        var expected = new RectInt(x, y, w, h);
        Assert.Equal(expected, aspects.LetterboxPixels(width, height));
        foreach (var camera in new[] { main, child })
        {
            var r = camera.PixelRect;
            Assert.Equal(expected, RectInt.FromRect(r));
        }
        // Expected from the rounded box and not from the requested shape: 608 / 1080 is slightly
        // more than 9 / 16.
        Assert.Equal((float)w / h, main.Aspect, 3);
    }

    [Fact]
    public void ThePortraitSquareHasTheFractionsOfTheFixedWidthFormula()
    {
        Screen.SetSize(1080, 1920);

        var (_, main, _) = Rig(new Vector2(1, 1), false);

        // The height fraction is 1080 / 1920 = 0.5625, and the bar below takes half of the rest,
        // (1 - 0.5625) / 2 = 0.21875.
        Assert.Equal(new Rect(0f, 0.21875f, 1f, 0.5625f), main.Rect);
    }

    /// <summary>
    /// NaN needs its own row because each ordered comparison with it is false, so a check for "zero
    /// or less" alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, -2f)]
    [InlineData(float.NaN, 1f)]
    public void AShapeWithoutPositiveSidesGivesTheWholeScreen(float ax, float ay)
    {
        Assert.Equal(new RectInt(0, 0, 1280, 720), CameraAspects.Letterbox(1280, 720, new Vector2(ax, ay), true));
    }

    [Fact]
    public void DisablingGivesEveryCameraTheWholeScreenAndEnablingMakesNoSecondBackgroundCamera()
    {
        Screen.SetSize(1080, 1920);
        var (aspects, main, child) = Rig(new Vector2(1, 1), false);
        var background = CameraAspects.s_backgroundCamera!;
        Assert.Equal(CameraAspects.BackgroundCameraName, background.Name);
        // A culling mask of 0 makes this camera draw no objects, only its colour, and the depth of
        // -99 puts it before cameras of higher depth, so it fills the bars without covering the
        // picture.
        Assert.Equal((0, -99f, true), (background.CullingMask, background.Depth, (Color32)background.BackgroundColor == new Color32(10, 20, 30, 255)));
        Assert.Same(aspects.Transform, background.Transform.Parent);

        aspects.Enabled = false;
        Assert.Equal(new Rect(0, 0, 1, 1), main.Rect);
        Assert.Equal(new Rect(0, 0, 1, 1), child.Rect);

        // Enabling again must restore the box and reuse the camera held in the static field. The
        // search includes inactive objects, so a hidden duplicate would be found as well.
        aspects.Enabled = true;
        Assert.Equal(420, main.PixelRect.Y);
        Assert.Same(background, CameraAspects.s_backgroundCamera);
        Assert.Single(aspects.GetComponentsInChildren<Camera>(true), c => c.Name == CameraAspects.BackgroundCameraName);
    }

    [Fact]
    public void ABackgroundCameraIsMadeAgainAfterItsObjectWasDestroyed()
    {
        CameraAspects.CreateBackgroundCamera(null, new Color32(0, 0, 0, 255));
        var first = CameraAspects.s_backgroundCamera!;
        EngineObject.DestroyImmediate(first.GameObject);

        CameraAspects.CreateBackgroundCamera(null, new Color32(0, 0, 0, 255));

        // NotSame would also pass if the field were null, so the second check is needed to show
        // that a new camera exists.
        Assert.NotSame(first, CameraAspects.s_backgroundCamera);
        Assert.True(CameraAspects.s_backgroundCamera != null);
    }

    [Fact]
    public void CreationCountsTheCamerasBelowHiddenOnesIncluded()
    {
        using var log = Debug.Capture();
        // The component is disabled here, so the count of main and child camera must come from its
        // creation and not from being enabled. The shape 3:4 gives the rate 0.75.
        var (aspects, _, _) = Rig(new Vector2(3, 4), false, enabled: false);
        Assert.Equal(0.75f, aspects.aspectRate);
        Assert.Contains(new LogLine(LogLevel.Info, "AspectCamera Count:2"), log.Lines);

        var lonely = new GameObject("no_camera").AddComponent<CameraAspects>();
        Assert.Contains(new LogLine(LogLevel.Error, "Not Find Camera"), log.Lines);
        Assert.Empty(lonely.m_child_cameras);
    }

    [Fact]
    public void IsChangeAspectTellsWhetherACameraDrawsAtTheShape()
    {
        Screen.SetSize(1080, 1920);
        var (aspects, main, _) = Rig(new Vector2(1, 1), false);
        Assert.True(aspects.IsChangeAspect());

        // Without the letterbox the main camera draws at 1080 / 1920 = 0.5625, which is not 1.
        // Setting its aspect to 1 by hand is enough for true, although the component is still
        // disabled.
        aspects.Enabled = false;
        Assert.False(aspects.IsChangeAspect());
        main.Aspect = 1f;
        Assert.True(aspects.IsChangeAspect());
    }

    [Fact]
    public void ASmallerPictureTakesTheRenderFromTheGivenCornerAndDropsTheRest()
    {
        var camera = new GameObject("snap").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = Color.Clear;
        // Much smaller than the 64 x 32 render, so the picture cannot come from this target; it
        // serves to show that the camera gets its own target back.
        var target = new RenderTexture(8, 8);
        camera.TargetTexture = target;
        var canvas = new GameObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        // A red dot at (10, 5) of a 64 x 32 render.
        var dot = new GameObject("dot", typeof(RectTransform));
        dot.Transform.SetParent(canvas.Transform, false);
        var rect = (RectTransform)dot.Transform;
        // Anchors and pivot at zero make the position count from the canvas corner, so the dot
        // covers exactly the pixel (10, 5).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(10, 5);
        rect.SizeDelta = Vector2.One;
        dot.AddComponent<Image>().Color = Color.Red;

        var picture = CameraAspects.DynimicRenderToTexture2D(camera, 10, 5, 64, 32, 20, 10, TextureFormat.ARGB32)!;

        Assert.Equal((20, 10), (picture.Width, picture.Height));
        // The copy starts at (10, 5), so the dot lands on (0, 0). Its neighbour is clear because
        // the camera's background has alpha 0.
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(0, 0));
        Assert.Equal(0, picture.GetPixel32(1, 0).A);
        Assert.Same(target, camera.TargetTexture);
        Assert.Null(Graphics.Device!.Target);
        // A missing camera and a render width of zero both give null instead of an exception.
        Assert.Null(CameraAspects.DynimicRenderToTexture2D(null, 0, 0, 64, 32, 64, 32, TextureFormat.ARGB32));
        Assert.Null(CameraAspects.DynimicRenderToTexture2D(camera, 0, 0, 0, 32, 64, 32, TextureFormat.ARGB32));
    }

    [Fact]
    public void TheMainCameraManagerIsFoundOnceAndSwitchesTheLetterbox()
    {
        Assert.Null(MainCameraManager.Instance);
        Screen.SetSize(1080, 1920);
        var (aspects, main, _) = Rig(new Vector2(1, 1), false);
        aspects.GameObject.AddComponent<MainCameraManager>();

        var manager = MainCameraManager.Instance!;
        Assert.Same(main, manager.mainCamera);
        Assert.Same(aspects, manager.m_aspects);
        Assert.False(manager.IsFullScreen);

        manager.SetFullScreen(true);
        Assert.True(manager.IsFullScreen);
        Assert.Equal(new Rect(0, 0, 1, 1), main.Rect);
        manager.SetFullScreen(false);
        Assert.False(manager.IsFullScreen);
        Assert.Equal(420, main.PixelRect.Y);

        // The static instance must not outlive the host. Dispose of the test class runs afterwards
        // as well, so the host has to accept being disposed twice.
        _host.Dispose();
        Assert.Null(MainCameraManager.m_instance);
    }
}
