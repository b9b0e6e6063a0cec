/*
 * Checks which sticker a touch picks, with real town views placed in a `TownTestBed` and probed
 * through the `Defines` raycast and pixel helpers. A test opens a town, places stickers, turns a
 * texel of a sticker's picture into a screen point with `ScreenOf`, and asks what lies there. The
 * point is derived from the view, so the expectations hold wherever the sticker stands. Each bed
 * is disposed by the test that uses it, also when `Overlap` made it.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public class PickingTests
{
    /// <summary>
    /// The second sticker is placed later and shifted by 16 on both axes, so it lies over part of
    /// the first. Ownership of the bed passes to the caller, who must dispose it.
    /// </summary>
    private static (TownTestBed Bed, WorldObject Below, WorldObject Above) Overlap()
    {
        var bed = new TownTestBed();
        bed.Open(Town());
        var below = bed.Place(Block, Vector2.Zero);
        var above = bed.Place(Corner, new Vector2(16, 16));
        return (bed, below, above);
    }

    /// <summary>
    /// Texels are measured on the upper sticker in every row. At (31, 48) its picture is solid and
    /// it wins; at (48, 48) it is transparent, so the same kind of touch falls through to the
    /// block.
    /// </summary>
    [Theory]
    [InlineData(48, 48, "below")]
    [InlineData(60, 40, "below")]
    [InlineData(40, 60, "below")]
    [InlineData(16, 16, "above")]
    [InlineData(31, 48, "above")]
    public void ATransparentPixelOfTheTopStickerLetsTheTouchReachTheOneBelow(float x, float y, string expected)
    {
        var (bed, below, above) = Overlap();
        using var _ = bed;

        var hit = Defines.RaycastWorldObject(bed.ScreenOf(above, Texel(x, y)), "Default");

        var picked = hit!.GetComponent<PickingWorldObject>()!.m_world_obj;
        Assert.Same(expected == "above" ? above : below, picked);
    }

    [Fact]
    public void ATransparentPixelWithNothingBelowPicksNothing()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var corner = bed.Place(Corner, new Vector2(300, 0));

        Assert.Null(Defines.RaycastWorldObject(bed.ScreenOf(corner, Texel(56, 56)), "Default"));
        // The solid texel of the same sticker proves that the null above comes from transparency
        // and not from a point that misses the sticker.
        Assert.NotNull(Defines.RaycastWorldObject(bed.ScreenOf(corner, Texel(8, 8)), "Default"));
    }

    [Fact]
    public void AnyAlphaAboveZeroCountsAsSolid()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var faint = bed.Place(Faint, Vector2.Zero);

        Assert.True(Defines.IsColorPixel(faint, bed.ScreenOf(faint, Texel(4, 30))));
    }

    [Fact]
    public void AControlInFrontOfAStickerShieldsIt()
    {
        var (bed, _, above) = Overlap();
        using var __ = bed;
        var at = bed.ScreenOf(above, Texel(8, 8));
        // The control is a 20 by 20 square centred on the touch, so it covers the point that would
        // otherwise meet a solid texel.
        bed.Control(new Rect(at.X - 10, at.Y - 10, 20, 20));

        Assert.Null(Defines.RaycastWorldObject(at, "Default"));
        Assert.NotNull(Defines.RaycastGamedObject(at, "UI"));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(0f, 90f, 1f)]
    [InlineData(180f, 270f, 2.5f)]
    [InlineData(0f, 45f, 0.5f)]
    public void ThePixelTestFollowsTheViewsMirrorTurnAndScale(float ry, float rz, float scale)
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var corner = bed.Place(Corner, new Vector2(50, -20), scale, ry, rz);

        // The same texel of the picture, wherever mirroring, turning and scaling put it on the screen.
        Assert.True(Defines.IsColorPixel(corner, bed.ScreenOf(corner, Texel(10, 54))));
        // Texels (10, 54) and (54, 54) differ only in x, so a mirror that was ignored would swap
        // the two answers.
        Assert.False(Defines.IsColorPixel(corner, bed.ScreenOf(corner, Texel(54, 54))));
        Assert.NotNull(Defines.RaycastWorldObject(bed.ScreenOf(corner, Texel(10, 54)), "Default"));
        Assert.Null(Defines.RaycastWorldObject(bed.ScreenOf(corner, Texel(54, 54)), "Default"));
    }

    [Fact]
    public void AStickerWhoseTextureIsNotReadableIsNeverPickedAndSaysSo()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var block = bed.Place(Block, Vector2.Zero);
        // After this call the pixels can no longer be read back, so the alpha test has nothing to
        // decide on and the touch must count as a miss.
        block.m_object_img!.Sprite!.Texture.Apply(makeNoLongerReadable: true);
        using var log = Debug.Capture();

        Assert.Null(Defines.RaycastWorldObject(bed.ScreenOf(block, Texel(32, 32)), "Default"));
        Assert.True(log.Contains(LogLevel.Error, "Not Readable Texture Format - block_001"));
    }

    [Fact]
    public void AViewWithoutASpriteIsNotAColorPixelAnywhere()
    {
        using var bed = new TownTestBed();
        bed.Open(Town());
        var view = bed.World.CreateWorldObject(5, "gone_001", true, 0, 0, 1, 0, 0)!;
        bed.Host.Step();

        Assert.False(Defines.IsColorPixel(view, bed.ScreenOfLayer(Vector2.Zero)));
        Assert.False(Defines.IsColorPixel(null, Vector2.Zero));
    }
}
