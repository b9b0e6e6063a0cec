/*
 * Covers the rules a town's resources follow: how a wallpaper's name sets its display, which items
 * cost a video, how sprites are looked up, and how a sticker flips. Towns come from TownFixtures,
 * and Init must run on them before names or purchase rows are looked up. Tests that call Init
 * themselves work on the resources alone, while those that need the wallpaper manager or a view
 * make a TownTestBed first.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public class TownResourcesTests
{
    /// <summary>
    /// A name containing "tiled" tiles even if it also carries a size. Otherwise the size in the
    /// name sets the width, with a height of 1024; with both x1024 and x4096 it is 1024. A name
    /// without a size keeps the sprite's own 300 by 200.
    /// </summary>
    [Theory]
    [InlineData("bg_street_x2048", false, 2048f, 1024f)]
    [InlineData("bg_street_x4096", false, 4096f, 1024f)]
    [InlineData("bg_night_x1024", false, 1024f, 1024f)]
    [InlineData("bg_00_tiled", true, 0f, 0f)]
    [InlineData("bg_tiled_x1024", true, 0f, 0f)]
    [InlineData("bg_x1024_x4096", false, 1024f, 1024f)]
    [InlineData("bg_plain", false, 300f, 200f)]
    public void AWallpapersNameDecidesWhetherItTilesAndTheSizeItIsShownAt(string name, bool tiled, float w, float h)
    {
        using var bed = new TownTestBed();
        var papers = WallPaperManager.Instance!;
        // The same 300 by 200 pixels in each case, so a shown size of 1024 or more can only come
        // from the name.
        var spr = Wallpaper(name, 300, 200);

        Defines.SetWallPapertBack(spr, papers.m_img_bg_tiled, papers.m_img_bg_simple);

        var shown = tiled ? papers.m_img_bg_tiled! : papers.m_img_bg_simple!;
        var other = tiled ? papers.m_img_bg_simple! : papers.m_img_bg_tiled!;
        Assert.True(shown.Enabled);
        Assert.Same(spr, shown.Sprite);
        Assert.Equal(tiled ? ImageType.Tiled : ImageType.Simple, shown.Type);
        // The image not in use must be switched off and emptied, or two wallpapers could show at
        // once.
        Assert.False(other.Enabled);
        Assert.Null(other.Sprite);
        if (!tiled)
        {
            Assert.Equal(new Vector2(w, h), shown.RectTransform.SizeDelta);
        }
        else
        {
            Assert.Equal(1f, shown.PixelsPerUnitMultiplier);
        }
    }

    [Theory]
    [InlineData("street_x2048")]
    [InlineData("")]
    [InlineData(null)]
    public void ANameWithoutTheWallpaperMarkerIsNeverLookedUp(string? name)
    {
        using var bed = new TownTestBed();
        // The town does hold a sprite called street_x2048, so the null result below comes from the
        // name lacking the marker and not from a missing sprite.
        var res = Town(extra: Wallpaper("street_x2048", 2048));
        res.Init();
        using var log = Debug.Capture();

        Assert.Null(WallPaperManager.LoadWallPaperBack(res, name));
        // A lookup that fails logs an error, so an empty log shows that none was tried.
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void TheFrontOverlayIsShownAtNativeSizeAndHiddenForNone()
    {
        using var bed = new TownTestBed();
        var front = WallPaperManager.Instance!.m_img_bg_simple_front!;

        Defines.SetWallPapertFront(Wallpaper("front_x", 640, 100), front);
        Assert.Equal((true, new Vector2(640, 100)), (front.Enabled, front.RectTransform.SizeDelta));

        Defines.SetWallPapertFront(null, front);
        Assert.Equal((false, null), (front.Enabled, front.Sprite));
    }

    // Rows as the purchase table holds them: "setting" with count_free and video_type, one own row.
    [Theory]
    [InlineData(3, 2, 0, 0)]
    [InlineData(3, 2, 2, 0)]
    [InlineData(3, 2, 3, 2)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(-1, 2, 4, 0)]
    [InlineData(-1, 2, 5, 2)]
    [InlineData(-2, 2, 4, 2)]
    [InlineData(-2, 2, 5, 0)]
    [InlineData(-3, 1, 0, 1)]
    public void TheSettingRowFreesItemsByTheirPlaceInTheCatalogue(int countFree, int videoType, int count, int expected)
    {
        // With count_free 3, places 0 to 2 are free and place 3 gets the video_type; with 0,
        // already the first place gets it. In the rows for -1, place 4 is free and 5 is not, and
        // for -2 it is the other way round. With -3, place 0 is not free.
        var res = Town();
        res.m_txt_purchase_items = new TextAsset("table_world_fixture",
            $"{{\"setting\":{{\"video_type\":{videoType},\"count_free\":{countFree}}},\"own_001\":{{\"video_type\":1,\"count_free\":0}}}}");
        res.Init();

        Assert.Equal(expected, res.SpriteNameToVideoType("any_001", count));
        // An item's own row wins over the setting row, whatever its place, and an empty name is
        // free.
        Assert.Equal(1, res.SpriteNameToVideoType("own_001", count));
        Assert.Equal(0, res.SpriteNameToVideoType("", count));
    }

    [Fact]
    public void AnUnreadablePurchaseTableMakesEveryItemFree()
    {
        var res = Town();
        res.m_txt_purchase_items = new TextAsset("table_world_fixture", "{not json");
        using var log = Debug.Capture();

        res.Init();

        Assert.True(log.Contains(LogLevel.Error, "failed load table purchase items"));
        // Place 9 would be past a small free allowance, but without a table there is no setting to
        // charge by.
        Assert.Equal(0, res.SpriteNameToVideoType("any_001", 9));
    }

    [Fact]
    public void SpritesAreFoundByNameInTheTownOnlyUntilItIsCleared()
    {
        var res = Town();
        // Adds an empty slot to the sprite list, which Init has to get through without failing.
        res.m_res.m_sprits = [.. res.m_res.m_sprits, null];
        res.Init();

        Assert.Same(res.m_res.m_sprits[0], res.LoadSprite(Block));
        // The name is a key among this town's sprites and not a path, so it cannot reach into
        // another town's folder.
        Assert.Null(res.LoadSprite("../res_world_002/stickers/bench_001"));
        res.Clear();
        Assert.Null(res.LoadSprite(Block));
    }

    /// <summary>
    /// Only a view at 0 turns to 180. Any other angle goes back to 0, including 90, which is not a
    /// finished flip.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f)]
    [InlineData(180f, 0f)]
    [InlineData(90f, 0f)]
    public void AFlipMirrorsFromZeroAndOtherwiseReturnsToZero(float before, float after)
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var view = bed.Place(Block, Vector2.Zero, ry: before);

        view.EventFlip();
        // The flip is animated, so frames have to pass before the final angle is read. The scale
        // must be back at one by then as well.
        bed.Host.Step(12);

        Assert.Equal(after, view.m_rtAnmation!.LocalEulerAngles.Y, 0.001);
        Assert.Equal(Vector3.One, view.m_rtAnmation.LocalScale);
    }
}
