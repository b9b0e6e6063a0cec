/*
 * Opens towns through the world controller and checks what follows from the resources and the
 * saved record: camera bounds, wallpaper, sticker views, clearing and culling. Each test makes a
 * TownTestBed, which it disposes at the end, and opens a town built by TownFixtures. Where a saved
 * record matters, it is written to Preferences as JSON under the town's name before Open, which
 * reads it. Results are read from the views and managers, and for clearing also from the stored
 * record.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public class TownControllerTests
{
    /// <summary>
    /// The widths lie on both sides of the limits: above 2048 the half width is 20, above 1024 it
    /// is 10, and from 1024 down it is 5. The vertical bounds stay at 2.5 either way.
    /// </summary>
    [Theory]
    [InlineData(4096, 20f)]
    [InlineData(2049, 20f)]
    [InlineData(2048, 10f)]
    [InlineData(1025, 10f)]
    [InlineData(1024, 5f)]
    [InlineData(256, 5f)]
    public void CameraBoundsFollowTheWidthOfTheWallpaperInEffect(int width, float half)
    {
        using var bed = new TownTestBed();

        Assert.True(bed.Open(TownFixtures.Town(wallpaperWidth: width)));

        var zoom = bed.World.m_zoom!;
        Assert.Equal((-half, half, -2.5f, 2.5f), (zoom.boundMinX, zoom.boundMaxX, zoom.boundMinY, zoom.boundMaxY));
    }

    [Fact]
    public void ATownWithoutAnyWallpaperGetsTheNarrowestBounds()
    {
        using var bed = new TownTestBed();
        var res = TownFixtures.Town();
        // Only the default is removed. Its sprite stays in the town's list, and the bounds must
        // not be taken from there.
        res.m_res.m_wallpaper_back = null;

        Assert.True(bed.Open(res));

        Assert.Equal(5f, bed.World.m_zoom!.boundMaxX);
    }

    [Fact]
    public void AChosenWallpaperTheTownLacksFallsBackToTheDefaultWithItsOverlayAndStaysInTheRecord()
    {
        using var bed = new TownTestBed();
        Tavo.Engine.Storage.Preferences.SetString("res_world_001", "{\"worldObjects\":{},\"wallpaper_back\":\"bg_gone_x1024\"}");
        var res = TownFixtures.Town(wallpaperWidth: 2048);
        using var log = Debug.Capture();

        Assert.True(bed.Open(res));

        Assert.True(log.Contains(LogLevel.Error, "Failed LoadSprite - bg_gone_x1024"));
        var papers = WallPaperManager.Instance!;
        Assert.Same(res.m_res.m_wallpaper_back, papers.m_img_bg_simple!.Sprite);
        Assert.Same(res.m_res.m_wallpaper_front, papers.m_img_bg_simple_front!.Sprite);
        Assert.True(papers.m_img_bg_simple_front.Enabled);
        // The missing name stays in the record, so showing the default does not overwrite the
        // user's choice.
        Assert.Equal("bg_gone_x1024", bed.Town!.wallpaper_back);
        // The bounds come from the 2048 pixel default being shown, not from the x1024 in the
        // recorded name, which would give 5.
        Assert.Equal(10f, bed.World.m_zoom!.boundMaxX);
    }

    [Fact]
    public void AChosenWallpaperIsShownWithoutTheOverlayAndSetsTheBounds()
    {
        using var bed = new TownTestBed();
        Tavo.Engine.Storage.Preferences.SetString("res_world_001", "{\"worldObjects\":{},\"wallpaper_back\":\"bg_night_x1024\"}");
        var night = TownFixtures.Wallpaper("bg_night_x1024", 1024);

        Assert.True(bed.Open(TownFixtures.Town(extra: night)));

        var papers = WallPaperManager.Instance!;
        Assert.Same(night, papers.m_img_bg_simple!.Sprite);
        Assert.False(papers.m_img_bg_simple_front!.Enabled);
        // The default wallpaper here is 4096 wide and would give 20, so 5 shows that the chosen
        // one sets the bounds.
        Assert.Equal(5f, bed.World.m_zoom!.boundMaxX);
    }

    [Fact]
    public void ReopeningATownRecreatesItsViewsInStackingOrderWithFreshNames()
    {
        using var bed = new TownTestBed();
        Tavo.Engine.Storage.Preferences.SetString("res_world_001",
            "{\"worldObjects\":{\"3\":{\"spr_name\":\"corner_001\",\"x\":10.0},\"8\":{\"spr_name\":\"block_001\",\"x\":20.0},\"20\":{\"spr_name\":\"faint_001\",\"x\":30.0}},\"wallpaper_back\":\"\"}");
        // Opened twice on purpose: the second opening has to replace the views of the first, not
        // add to them.
        bed.Open(TownFixtures.Town());

        bed.Open(TownFixtures.Town());

        // The names count up from 0000 in stacking order and do not repeat the recorded ids 3, 8
        // and 20.
        Assert.Equal(["0000", "0001", "0002"], bed.Views().Select(v => v.Name));
        Assert.Equal([10f, 20f, 30f], bed.Views().Select(v => v.Transform.LocalPosition.X));
        // Three children and not six, so nothing of the first opening remains under the root.
        Assert.Equal(3, bed.World.m_root!.ChildCount);
    }

    [Fact]
    public void ARecordedStickerTheTownLacksLeavesAnInvisibleUnpickableView()
    {
        using var bed = new TownTestBed();
        Tavo.Engine.Storage.Preferences.SetString("res_world_001", "{\"worldObjects\":{\"0\":{\"spr_name\":\"gone_001\"}},\"wallpaper_back\":\"\"}");
        using var log = Debug.Capture();

        bed.Open(TownFixtures.Town());

        var view = Assert.Single(bed.Views());
        Assert.True(log.Contains(LogLevel.Error, "Failed LoadSprite - gone_001"));
        Assert.False(view.UsingCollision);
        Assert.Null(view.m_object_img!.Sprite);
        // The entry survives in the record even though its picture could not be found.
        Assert.NotNull(bed.Town!.GetWorldObject(0));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void ClearingAsksFirstAndOnOkEmptiesAndSavesTheTownKeepingTheWallpaper(bool ok, int left)
    {
        using var bed = new TownTestBed();
        var night = TownFixtures.Wallpaper("bg_night_x1024", 1024);
        bed.Open(TownFixtures.Town(extra: night));
        bed.Town!.wallpaper_back = "bg_night_x1024";
        bed.Place(TownFixtures.Block, Vector2.Zero);
        bed.Place(TownFixtures.Corner, new Vector2(100, 0));

        bed.World.ClearAll();
        // The message is read only after a frame has run. Until it is answered, both views must
        // still be there.
        bed.Host.Step();
        Assert.Equal("Are you sure you want to delete all?", bed.MessageText);
        Assert.Equal(2, bed.Views().Count);
        Assert.True(bed.Answer(ok));

        Assert.Equal(left, bed.Views().Count);
        Assert.Equal(left, bed.Town!.worldObjects.Count);
        // Read back from storage, because the counts above only show the town in memory. After a
        // refusal it must hold both stickers too.
        var stored = SaveWorldData.LoadFile("res_world_001")!;
        Assert.Equal(left, stored.worldObjects.Count);
        Assert.Equal("bg_night_x1024", stored.wallpaper_back);
        if (left == 0)
        {
            Assert.Equal(1, stored.GetLastWid());
        }
    }

    [Fact]
    public void OnlyViewsInSightOfTheCameraDrawAndTheOthersDrawAgainOnceItPansToThemWithoutANewDrawOrder()
    {
        using var bed = new TownTestBed();
        bed.Open(TownFixtures.Town());
        var near = bed.Place(TownFixtures.Block, new Vector2(100, 0));
        var far = bed.Place(TownFixtures.Block, new Vector2(1500, 0));
        // At scale 1 the 128 pixel square reaches 64 units from its centre, but about 91 when
        // turned by 45 degrees. Culling has to allow for the turned corners, or this view would
        // vanish while partly in sight.
        var edge = bed.Place(TownFixtures.Block, new Vector2(-500, 0), rz: 45);

        Assert.Equal((false, true, false), (near.m_object_img!.Culled, far.m_object_img!.Culled, edge.m_object_img!.Culled));

        // Taken before the pan, so that the later comparison shows that hiding and showing views
        // did not rebuild the canvas's draw order.
        var builds = bed.World.m_mainCanvas!.DrawOrderBuilds;
        // Moves the view to the sticker placed at 1500, which leaves those at 100 and -500 out of
        // sight. The culling is checked after the next frame.
        bed.Camera.Transform.Position = new Vector3(15, 0, -10);
        bed.Host.Step();

        Assert.Equal((true, false, true), (near.m_object_img.Culled, far.m_object_img.Culled, edge.m_object_img.Culled));
        Assert.Equal(builds, bed.World.m_mainCanvas.DrawOrderBuilds);
        // Drawing again is not enough: the view that came into sight must also be hit by a pick at
        // its centre.
        Assert.NotNull(Defines.RaycastWorldObject(bed.ScreenOf(far, Vector2.Zero), "Default"));
    }
}
