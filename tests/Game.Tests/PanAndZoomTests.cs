/*
 * Drives the town's camera through simulated touches, wheel steps and frames, and checks its
 * position and view size against the zoom component's bounds. Most tests open a town in a
 * TownTestBed, turn a layer position into a screen point, send input there and compare the camera
 * before and after. The later tests put up a window through Open and check that the town gets no
 * input until the window closes. Full-screen mode is a static field of UIWorldManager, set before
 * the input it should affect.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;
using Tavocore;
using static TavoTown.PopupWindow;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public class PanAndZoomTests
{
    /// <summary>
    /// The cap is the smaller of the half height of the bounds and their half width divided by the
    /// aspect ratio, less 0.001. At 1920x1080 with halfX 2, 2 / 1.7778 = 1.125 gives 1.124; with
    /// halfX 5 the height decides, 2.5 - 0.001 = 2.499. At 1080x1920 with halfX 1, 1 / 0.5625 =
    /// 1.7778 gives 1.7768. A size already under the cap, as in the last case, stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5f, 5f, 2.499f)]
    [InlineData(1920, 1080, 20f, 5f, 2.499f)]
    [InlineData(1920, 1080, 2f, 5f, 1.124f)]
    [InlineData(1080, 1920, 5f, 5f, 2.499f)]
    [InlineData(1080, 1920, 1f, 5f, 1.7768f)]
    [InlineData(1920, 1080, 20f, 1f, 1f)]
    public void TheViewSizeIsCappedSoTheViewFitsInsideTheBounds(int width, int height, float halfX, float size, float expected)
    {
        using var bed = new TownTestBed(width, height);
        var zoom = bed.World.m_zoom!;
        (zoom.boundMinX, zoom.boundMaxX, zoom.boundMinY, zoom.boundMaxY) = (-halfX, halfX, -2.5f, 2.5f);
        bed.Camera.OrthographicSize = size;

        // The cap is applied in a frame, not when the size is set, so one step must run before the
        // check.
        bed.Host.Step();

        Assert.Equal(expected, bed.Camera.OrthographicSize, 0.0005);
    }

    /// <summary>
    /// The limit is the bound less half the view. A half height of 2.499 at 16:9 is 4.4427 wide,
    /// which leaves 5 - 4.4427 = 0.5573 sideways and 2.5 - 2.499 = 0.001 up and down. A position
    /// within the limits, such as 0.3, is left alone.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 0.5573f, 0.001f)]
    [InlineData(-100f, -100f, -0.5573f, -0.001f)]
    [InlineData(0.3f, 0f, 0.3f, 0f)]
    public void TheCameraCannotMoveBeyondTheWallpaper(float x, float y, float expectedX, float expectedY)
    {
        using var bed = new TownTestBed(1920, 1080);
        bed.Open(Town(wallpaperWidth: 1024));
        bed.Camera.Transform.Position = new Vector3(x, y, -10);

        bed.Host.Step();

        var p = bed.Camera.Transform.Position;
        Assert.Equal(expectedX, p.X, 0.001);
        Assert.Equal(expectedY, p.Y, 0.001);
        // Clamping works on X and Y only; the depth must survive it.
        Assert.Equal(-10f, p.Z);
    }

    /// <summary>
    /// A letterboxed view covers only part of the screen, so its edges have to come from the
    /// camera's pixel rectangle and not from the screen size.
    /// </summary>
    [Theory]
    [InlineData(180, 320)]
    [InlineData(320, 180)]
    public void ALetterboxedViewStaysStillInsideTheBounds(int width, int height)
    {
        using var bed = new TownTestBed(width, height, letterbox: true);
        bed.Open(Town(wallpaperWidth: 1024));
        MainCameraManager.Instance!.m_aspects!.Enabled = true;
        bed.Camera.Transform.Position = new Vector3(100, 100, -10);
        bed.Host.Step();
        var settled = bed.Camera.Transform.Position;

        // The first frame pulls the camera in from (100, 100); a second one with no input must not
        // move it again, which would show as jitter.
        bed.Host.Step();

        Assert.Equal(settled, bed.Camera.Transform.Position);
        var zoom = bed.World.m_zoom!;
        var view = bed.Camera.PixelRect;
        var low = bed.Camera.ScreenToWorldPoint(new Vector3(view.Min, 0));
        var high = bed.Camera.ScreenToWorldPoint(new Vector3(view.Max, 0));
        Assert.InRange(low.X, zoom.boundMinX, zoom.boundMaxX);
        Assert.InRange(high.X, zoom.boundMinX, zoom.boundMaxX);
        Assert.InRange(low.Y, zoom.boundMinY, zoom.boundMaxY);
        Assert.InRange(high.Y, zoom.boundMinY, zoom.boundMaxY);
    }

    /// <summary>
    /// The town opens at the cap of 2.499. One step up gives 1.2495, the first step down returns to
    /// 2.499, and the second would give 4.998 but is held at 2.499.
    /// </summary>
    [Fact]
    public void OneWheelStepUpHalvesTheViewAboutThePointerAndOneDownDoublesItUpToTheCap()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var pointer = new Vector2(500, 100);
        var under = bed.Camera.ScreenToWorldPoint(new Vector3(pointer, 0));
        Assert.Equal(2.499f, bed.Camera.OrthographicSize, 0.0001);

        bed.Host.Wheel(1, pointer);

        Assert.Equal(2.499f / 2, bed.Camera.OrthographicSize, 0.0001);
        // The same pixel must still show the same world point, so the camera has to shift as well
        // as zoom; the pointer is away from the middle to make that shift matter.
        var after = bed.Camera.ScreenToWorldPoint(new Vector3(pointer, 0));
        Assert.Equal(under.X, after.X, 0.001);
        Assert.Equal(under.Y, after.Y, 0.001);

        bed.Host.Wheel(-1, pointer);
        bed.Host.Wheel(-1, pointer);

        Assert.Equal(2.499f, bed.Camera.OrthographicSize, 0.0001);
    }

    public enum UnderPointer
    {
        Ground,
        Sticker,
        Control,
    }

    /// <summary>
    /// A control under the pointer stops the wheel only outside full screen, while a sticker never
    /// does.
    /// </summary>
    [Theory]
    [InlineData(UnderPointer.Ground, false, true)]
    [InlineData(UnderPointer.Sticker, false, true)]
    [InlineData(UnderPointer.Control, false, false)]
    [InlineData(UnderPointer.Control, true, true)]
    public void TheWheelZoomsUnlessTheScreenHasAControlUnderThePointer(UnderPointer under, bool fullScreen, bool zooms)
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var pointer = bed.ScreenOfLayer(new Vector2(-300, -150));
        if (under == UnderPointer.Sticker)
        {
            // The pointer is taken from the placed sticker itself, so it is over it whatever the
            // scale of the screen.
            pointer = bed.ScreenOf(bed.Place(Block, new Vector2(-300, -150)), Vector2.Zero);
        }
        else if (under == UnderPointer.Control)
        {
            // The control is a 60 by 60 pixel square centred on the pointer.
            bed.Control(new Tavo.Engine.Rendering.Rect(pointer.X - 30, pointer.Y - 30, 60, 60));
        }
        if (fullScreen)
        {
            UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.worldToFullScreen;
        }
        var size = bed.Camera.OrthographicSize;

        bed.Host.Wheel(1, pointer);

        Assert.Equal(zooms ? size / 2 : size, bed.Camera.OrthographicSize, 0.0001);
    }

    /// <summary>
    /// Dragging 144 pixels to the left moves the camera to the right by 144 / (PixelsPerLayerUnit *
    /// 100), as one world unit is 100 layer units.
    /// </summary>
    [Fact]
    public void DraggingEmptyGroundMovesTheCameraAgainstTheFinger()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var from = bed.ScreenOfLayer(new Vector2(-300, -150));
        var worldUnder = bed.Camera.ScreenToWorldPoint(new Vector3(from, 0));

        bed.Host.Drag(from, from + new Vector2(-144, 0));

        // The ground under the finger stays under it.
        var p = bed.Camera.Transform.Position;
        Assert.Equal(144 / (bed.PixelsPerLayerUnit * 100), p.X, 0.001);
        var worldNow = bed.Camera.ScreenToWorldPoint(new Vector3(from + new Vector2(-144, 0), 0));
        Assert.Equal(worldUnder.X, worldNow.X, 0.001);
        // The release at the end of the drag must also end the touch, or later moves would go on
        // panning.
        Assert.False(bed.World.m_zoom!.isTouching);
    }

    /// <summary>
    /// The same drag has one of two outcomes: outside full screen the sticker leaves X 100 and the
    /// camera stays, in full screen the sticker keeps exactly 100 and the camera moves to the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ADragThatBeginsOnAStickerMovesTheStickerNotTheCameraOutsideFullScreen(bool fullScreen, bool pans)
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var view = bed.Place(Block, new Vector2(100, 0));
        if (fullScreen)
        {
            UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.worldToFullScreen;
        }
        var from = bed.ScreenOf(view, Vector2.Zero);

        bed.Host.Drag(from, from + new Vector2(-100, 0));

        Assert.Equal(pans, bed.Camera.Transform.Position.X > 0.5f);
        Assert.Equal(pans, view.Transform.LocalPosition.X == 100f);
    }

    [Fact]
    public void ADragThatBeginsOnAControlDoesNotPan()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var from = bed.ScreenOfLayer(new Vector2(-300, -150));
        // The square lies around the starting point only, and the drag ends 100 pixels away,
        // outside it: where the touch begins decides, not where it goes.
        bed.Control(new Tavo.Engine.Rendering.Rect(from.X - 30, from.Y - 30, 60, 60));

        bed.Host.Drag(from, from + new Vector2(-100, 0));

        Assert.Equal(0f, bed.Camera.Transform.Position.X);
    }

    // 18 frames are 0.3 s, 30 frames 0.5 s.
    [Theory]
    [InlineData(18, 30f, true)]
    [InlineData(30, 30f, false)]
    [InlineData(18, 41f, false)]
    [InlineData(2, 0f, true)]
    public void AReleaseCloseInTimeAndPlaceToItsStartIsATap(int frames, float distance, bool tap)
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var zoom = bed.World.m_zoom!;
        var taps = new List<Vector2>();
        // Assigning replaces whatever handler was set, so taps go to this list only.
        zoom.onTap = taps.Add;
        var from = bed.ScreenOfLayer(new Vector2(-300, -150));

        bed.Down(from);
        // Two of the frames are left to the calls around this step, so the case with 2 frames
        // steps none here.
        bed.Host.Step(frames - 2);
        // A move of 30 pixels still counts as a tap and 41 does not; in time, 18 frames count and
        // 30 do not.
        bed.MoveTo(from + new Vector2(0, distance));
        bed.Up();

        Assert.Equal(tap ? 1 : 0, taps.Count);
    }

    public enum Window
    {
        ShareSheet,
        RateUs,
        Setting,
        MessageBox,
    }

    /// <summary>
    /// Windows without a case of their own go through the popup manager, where anything but RateUs
    /// opens Setting. A value added to Window therefore needs a case here, or it would silently
    /// test the Setting popup again.
    /// </summary>
    private static void Open(TownTestBed bed, Window window)
    {
        switch (window)
        {
            case Window.ShareSheet:
                UIShareSheet.Show(new ShareSheetOnScreen());
                break;
            case Window.MessageBox:
                TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, WorldManager.ClearAllQuestion, null);
                break;
            default:
                EngineObject.Instantiate(AssetStore.Load<GameObject>(PopupManagerTemplate.TemplatePath)!);
                // The manager's instance is read only after its new object has had a frame to run.
                bed.Host.Step();
                PopupManager.Instance!.OpenPopup(window == Window.RateUs ? ePopup.RateUs : ePopup.Setting);
                break;
        }
        bed.Host.Step(2);
    }

    /// <summary>
    /// Built from the enum, so a new Window value is covered without editing this; four windows in
    /// two modes give eight cases.
    /// </summary>
    public static TheoryData<Window, bool> WindowsInEveryMode()
    {
        var data = new TheoryData<Window, bool>();
        foreach (var window in Enum.GetValues<Window>())
        {
            data.Add(window, false);
            data.Add(window, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsInEveryMode))]
    public void WhileAWindowIsOpenNeitherADragNorTheWheelMovesTheCamera(Window window, bool fullScreen)
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        if (fullScreen)
        {
            UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.worldToFullScreen;
        }
        Open(bed, window);
        // Read after the window is up, so only the input that follows can make a difference.
        var position = bed.Camera.Transform.Position;
        var size = bed.Camera.OrthographicSize;
        // Across the window and the dimmed town around it.
        var from = bed.ScreenOfLayer(new Vector2(-300, -150));

        bed.Host.Drag(from, new Vector2(bed.Host.Width / 2f, bed.Host.Height / 2f));
        bed.Host.Wheel(1, from);
        // The wheel is tried at two places, over the town beside the middle and in the middle of
        // the screen, since either could let it through.
        bed.Host.Wheel(1, new Vector2(bed.Host.Width / 2f, bed.Host.Height / 2f));

        Assert.Equal(position, bed.Camera.Transform.Position);
        Assert.Equal(size, bed.Camera.OrthographicSize);
    }

    /// <summary>
    /// One touch spans the opening of a window: it pans first, then loses the camera, and its
    /// release counts as nothing. After the window is closed, a fresh drag must pan again.
    /// </summary>
    [Fact]
    public void ATouchHeldWhenAWindowOpensLetsGoOfTheCameraAndTheTownIsGivenBackWhenItCloses()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.worldToFullScreen;
        var zoom = bed.World.m_zoom!;
        var taps = new List<Vector2>();
        zoom.onTap = taps.Add;
        var from = bed.ScreenOfLayer(new Vector2(-300, -150));
        bed.Down(from);
        bed.MoveTo(from + new Vector2(-50, 0));
        var panned = bed.Camera.Transform.Position;
        Assert.True(panned.X > 0);

        UIShareSheet.Show(new ShareSheetOnScreen());
        bed.MoveTo(from + new Vector2(-150, 0));
        // Back at the starting point the release has no distance from its start, so the empty tap
        // list shows that the touch was dropped and not merely too far away for a tap.
        bed.MoveTo(from);
        bed.Up();

        Assert.Equal(panned, bed.Camera.Transform.Position);
        Assert.False(zoom.isTouching);
        Assert.Empty(taps);

        // Click must report true, which guards against a missing button leaving the window open;
        // the frame after it lets the closing take effect.
        Assert.True(bed.Host.Click("btn_share_close"));
        bed.Host.Step();
        bed.Host.Drag(from, from + new Vector2(-100, 0));

        Assert.True(bed.Camera.Transform.Position.X > panned.X);
    }
}
