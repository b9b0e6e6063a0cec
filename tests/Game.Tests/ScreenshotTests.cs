/*
 * Checks how GalleryManager takes pictures: the file name, the part of the screen captured, the
 * file handed to the gallery, the preview window and the aspect toggle. A shot runs over several
 * frames, from OnScreenShot through the permission and the capture to the save and the preview, so
 * tests step the host before reading results. Each test with a screen builds its own TownTestBed.
 * The aspect is kept in the static GalleryManager.s_aspectsMode, which lasts while the screenshot
 * view is hidden.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using static TavoTown.Tests.TownFixtures;
using AspectsMode = TavoTown.UIToogleAspects.AspectsMode;

namespace TavoTown.Tests;

public class ScreenshotTests
{
    /// <summary>
    /// Enough frames for a shot to finish completely: afterwards the preview is gone and
    /// coTakeScreenshotAndSave is null again.
    /// </summary>
    private const int SequenceFrames = 150;

    [Fact]
    public void TheFileNameCarriesTheProductTheCounterPlaceAndTheLocalTime()
    {
        // The "{0}" stays in the result as literal text, since only the product and the time are
        // filled in here. Month, day, hour, minute and second are padded to two digits, so 3 March
        // 10:05:09 becomes 2024-03-03_10-05-09.
        Assert.Equal("Town_Capture{0}_2024-03-03_10-05-09.png", GalleryManager.ScreenShotFileName("Town", new DateTime(2024, 3, 3, 10, 5, 9)));
        Assert.Equal("Tavo Town Captures", GalleryManager.AlbumName);
    }

    /// <summary>A camera canvas filling the screen red, with a green band over the screen rectangle <paramref name="green"/>.</summary>
    private static void PaintScreen(TownTestBed bed, Rect green)
    {
        var go = new GameObject("paint", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        // The canvas is tied to the bed's camera, so what it paints is part of the picture that
        // camera renders.
        canvas.WorldCamera = bed.Camera;
        canvas.PlaneDistance = 1;
        var red = new GameObject("red", typeof(RectTransform));
        red.Transform.SetParent(go.Transform, false);
        // Anchors at opposite corners with a zero SizeDelta make the red image exactly as large as
        // its parent, whatever the screen size.
        var r = (RectTransform)red.Transform;
        (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        red.AddComponent<Image>().Color = new Color(1, 0, 0, 1);
        // Added after the red image under the same parent, so it is drawn on top of it.
        var band = new GameObject("green", typeof(RectTransform));
        band.Transform.SetParent(go.Transform, false);
        // With both anchors and the pivot at zero, the position and size of the rectangle can be
        // used unchanged.
        var g = (RectTransform)band.Transform;
        (g.AnchorMin, g.AnchorMax, g.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        g.AnchoredPosition = new Vector2(green.X, green.Y);
        g.SizeDelta = new Vector2(green.Width, green.Height);
        band.AddComponent<Image>().Color = new Color(0, 1, 0, 1);
        // One frame brings the new canvas into effect before a test captures it.
        bed.Host.Step();
    }

    /// <summary>
    /// Each row holds the screen size, the full-screen flag, the expected picture size and the
    /// screen area it must come from. In square mode the side is the shorter edge and the rest is
    /// split evenly: 1080x1920 gives y = (1920 - 1080) / 2 = 420, and 1280x720 gives x = (1280 -
    /// 720) / 2 = 280.
    /// </summary>
    public static TheoryData<int, int, bool, int, int, Rect> Captures => new()
    {
        { 1080, 1920, false, 1080, 1080, new Rect(0, 420, 1080, 1080) },
        { 1080, 1920, true, 1080, 1920, new Rect(0, 0, 1080, 1920) },
        { 1280, 720, false, 720, 720, new Rect(280, 0, 720, 720) },
        { 1280, 720, true, 1280, 720, new Rect(0, 0, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void TheSquareModeCapturesTheLargestSquareInTheMiddleAndFullScreenTheWholeFrame(int w, int h, bool full, int pw, int ph, Rect source)
    {
        using var bed = new TownTestBed(w, h);
        PaintScreen(bed, source);

        var picture = GalleryManager.CaptureScreenToCamera(full)!;

        Assert.Equal((pw, ph), (picture.Width, picture.Height));
        // Green in every corner: the picture is exactly the painted band, none of the red around it.
        foreach (var (x, y) in new[] { (0, 0), (pw - 1, 0), (0, ph - 1), (pw - 1, ph - 1), (pw / 2, ph / 2) })
        {
            // Alpha is set to 255 so that only the colours count. A capture shifted by one pixel
            // would bring red into at least one corner.
            Assert.Equal(new Color32(0, 255, 0, 255), picture.GetPixel32(x, y) with { A = 255 });
        }
    }

    /// <summary>
    /// The odd width tests the rounding: for 321x180 the side is 180 and the left bar is 141 / 2 =
    /// 70 pixels by integer division, which leaves 71 on the right. The other two cases have equal
    /// bars of 70, at the sides or above and below.
    /// </summary>
    [Theory]
    [InlineData(320, 180, true)]
    [InlineData(321, 180, false)]
    [InlineData(180, 320, true)]
    public void TheSquareShotSavesExactlyTheViewBetweenTheBars(int w, int h, bool fixedHeight)
    {
        using var bed = new TownTestBed(w, h, letterbox: true);
        bed.Open(Town());
        bed.Place(Block, new Vector2(-60, 20));
        bed.Place(Corner, new Vector2(120, -40));
        var shots = bed.ScreenShots;
        MainCameraManager.Instance!.m_aspects!.FixedHeight = fixedHeight;
        shots.SetActiveScreenShot(true);
        // The view opens in 16x9 without bars, so a single toggle leads to 1x1 with the letterbox
        // on.
        shots.m_galleryManager!.ToogleAspect();
        // The shutter and its neighbours are drawn over the view but are no part of the picture.
        shots.m_root!.SetActive(false);
        bed.Host.Step();
        // The frame as the player sees it, taken before the shot and used as the reference for the
        // saved file.
        var frame = bed.Host.Capture();

        shots.m_galleryManager.OnScreenShot();
        bed.Host.Step(10);

        var saved = Texture2D.Decode(Assert.Single(bed.Gallery.Saved).Bytes)!;
        var side = Math.Min(w, h);
        Assert.Equal((side, side), (saved.Width, saved.Height));
        var (x0, y0) = ((w - side) / 2, (h - side) / 2);
        var black = new Color32(0, 0, 0, 255);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var seen = frame.GetPixel32(x, y) with { A = 255 };
                var inside = x >= x0 && x < x0 + side && y >= y0 && y < y0 + side;
                // Inside the square each screen pixel must equal the saved pixel moved by (x0,
                // y0); outside it the screen must be black. This ties the saved area to the bars
                // without a gap or an overlap.
                Assert.Equal(inside ? saved.GetPixel32(x - x0, y - y0) with { A = 255 } : black, seen);
            }
        }
    }

    [Fact]
    public void TheShutterSavesOnePictureIntoTheAlbumShowsItForTwoSecondsAndCountsEveryTap()
    {
        using var bed = new TownTestBed(letterbox: true);
        bed.Open(Town());
        // A fixed clock makes the file name predictable.
        GalleryManager.s_now = () => new DateTime(2024, 3, 3, 10, 5, 9);
        var shots = bed.ScreenShots;
        shots.SetActiveScreenShot(true);
        var gallery = shots.m_galleryManager!;
        using var log = Debug.Capture();

        gallery.OnScreenShot();
        bed.Host.Step(10);
        // This tap comes while the first shot is still under way, with its preview showing. It
        // raises the counter and records the action, but takes no picture and plays no sound.
        gallery.OnScreenShot();
        bed.Host.Step(10);

        var saved = Assert.Single(bed.Gallery.Saved);
        Assert.Equal(("Tavo Town Captures", "Tavo Town_Capture{0}_2024-03-03_10-05-09.png"), (saved.Album, saved.FileName));
        var picture = Texture2D.Decode(saved.Bytes)!;
        // The aspect was not toggled, so the picture is the whole 640x360 screen.
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        Assert.True(log.Contains(LogLevel.Info, "Permission result: Granted"));
        Assert.Equal(2, SaveUserData.Instance.debug_count_screenshot);
        Assert.Equal(["ACT_Camera_TakeShot", "ACT_Camera_TakeShot"], bed.Actions);
        Assert.Equal(1, bed.Sounds.Count(s => s == "takeshot"));
        var previews = Previews(gallery);
        Assert.Single(previews);
        Assert.Equal((640, 360), (previews[0].m_raw_image!.Texture!.Width, previews[0].m_raw_image!.Texture!.Height));

        // Once the preview has run out, the shutter is free again and the next tap saves a second
        // picture.
        bed.Host.Step(SequenceFrames);

        Assert.Empty(Previews(gallery));
        Assert.Null(gallery.coTakeScreenshotAndSave);
        gallery.OnScreenShot();
        bed.Host.Step(10);
        Assert.Equal(2, bed.Gallery.Saved.Count);
    }

    /// <summary>
    /// Previews are looked for beside the template goScreenShotWindow, under the same parent. The
    /// template itself is left out, as are windows that are hidden or already destroyed.
    /// </summary>
    private static List<UIScreenShotWindow> Previews(GalleryManager gallery) =>
        gallery.goScreenShotWindow!.Transform.Parent!.GameObject.GetComponentsInChildren<UIScreenShotWindow>()
            .Where(w => w.GameObject != gallery.goScreenShotWindow && w.GameObject.ActiveInHierarchy && !w.GameObject.IsDestroyed).ToList();

    [Fact]
    public void WithoutThePermissionTheShutterOnlyCountsAndReports()
    {
        using var bed = new TownTestBed(letterbox: true);
        // Both the present state and the answer to a request are denied, so the shot asks once and
        // still may not save.
        bed.Gallery.Permission = Tavo.Engine.Platform.GalleryPermission.Denied;
        bed.Gallery.AnswerToRequest = Tavo.Engine.Platform.GalleryPermission.Denied;
        var gallery = bed.ScreenShots.m_galleryManager!;

        gallery.OnScreenShot();
        bed.Host.Step(SequenceFrames);

        Assert.Empty(bed.Gallery.Saved);
        Assert.Equal(1, bed.Gallery.PermissionRequests);
        Assert.Equal(1, SaveUserData.Instance.debug_count_screenshot);
        Assert.Equal(["ACT_Camera_TakeShot"], bed.Actions);
    }

    [Fact]
    public void TheAspectStartsAt16x9TogglesWithItsIconAndLetterboxAndIsRememberedWhileHidden()
    {
        using var bed = new TownTestBed(letterbox: true);
        var shots = bed.ScreenShots;
        var toggle = shots.m_galleryManager!.m_toogle_aspects!;
        var letterbox = MainCameraManager.Instance!.m_aspects!;
        (bool, bool, bool) State() => (toggle.m_trAspects_16x9!.ActiveSelf, toggle.m_trAspects_1x1!.ActiveSelf, letterbox.Enabled);

        shots.SetActiveScreenShot(true);
        // State gives the 16x9 icon, the 1x1 icon and the letterbox, in that order.
        Assert.Equal((true, false, false), State());
        Assert.True(shots.m_root!.ActiveSelf);

        shots.m_galleryManager.ToogleAspect();
        Assert.Equal((false, true, true), State());
        Assert.False(MainCameraManager.Instance.IsFullScreen);

        // Hiding switches off both icons and the bars but leaves s_aspectsMode at 1x1, which is
        // how the next showing finds its way back.
        shots.SetActiveScreenShot(false);
        Assert.Equal((false, false, false), State());
        Assert.Equal(AspectsMode.Aspect_1x1, GalleryManager.s_aspectsMode);

        shots.SetActiveScreenShot(true);
        Assert.Equal((false, true, true), State());
        shots.m_galleryManager.ToogleAspect();
        Assert.Equal((true, false, false), State());
        // Only the two toggles are recorded; showing and hiding the view add no action.
        Assert.Equal(["ACT_Camera_Aspect_Aspect_1x1", "ACT_Camera_Aspect_Aspect_16x9"], bed.Actions);
    }

    /// <summary>
    /// The rate is height over width: 115 * 0.5 = 57.5. A rate of 0 gives 115 * 9 / 16 = 64.6875
    /// instead of a flat window. The background is 40 larger in both directions, so 57.5 becomes
    /// 97.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 115f, 115f, 155f, 155f)]
    [InlineData(0.5f, 115f, 57.5f, 155f, 97.5f)]
    [InlineData(0f, 115f, 64.6875f, 155f, 104.6875f)]
    public void ThePreviewKeepsItsWidthAndTakesThePicturesShapeInsideAFortyUnitFrame(float rate, float rw, float rh, float fw, float fh)
    {
        using var bed = new TownTestBed(1280, 720);
        var window = bed.ScreenShots.m_galleryManager!.goScreenShotWindow!.GetComponent<UIScreenShotWindow>()!;
        window.width = 115;

        window.ResetWindow(rate);

        Assert.Equal(new Vector2(rw, rh), window.m_rt_raw!.SizeDelta);
        Assert.Equal(new Vector2(fw, fh), window.m_rt_bg!.SizeDelta);
    }

    [Fact]
    public void ASquarePictureMakesASquarePreview()
    {
        using var bed = new TownTestBed();
        var window = bed.ScreenShots.m_galleryManager!.goScreenShotWindow!.GetComponent<UIScreenShotWindow>()!;

        // SetTexture derives the shape from the texture: 300x300 has rate 1, so the height equals
        // the preview width.
        window.SetTexture(new Texture2D(300, 300));

        Assert.Equal(window.m_rt_raw!.SizeDelta.X, window.m_rt_raw.SizeDelta.Y);
        Assert.Equal(UIScreenShotManagerTemplate.PreviewWidth + 40, window.m_rt_bg!.SizeDelta.X);
    }
}
