/*
 * Checks how images turn a sprite into pixels in the simple, sliced, tiled and filled types, and
 * also native size, alpha hit tests and raw images. The textures are a few texels in size, listed
 * bottom row first and point filtered, so each texel becomes a hard-edged block whose position can
 * be worked out by hand. Most tests set the sprite and type, draw once, and compare pixels; sizing
 * and hit tests query the image directly without drawing.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tests.Rendering;
using Tavo.Engine.UI;
using static Tavo.Engine.Tests.Rendering.Pictures;

namespace Tavo.Engine.Tests.UIRender;

public class ImageTests : UITest
{
    // Bottom row red, green; top row blue, white.
    private static Texture2D Quarters() => FromRows(FilterMode.Point, [Red, Green], [Blue, White]);

    [Theory]
    [InlineData(5, 5, "red")]
    [InlineData(15, 5, "green")]
    [InlineData(5, 15, "blue")]
    [InlineData(15, 15, "white")]
    public void ASimpleImageStretchesItsSpriteOverTheRectangle(int x, int y, string colour)
    {
        // Two texels over 20 pixels make blocks of 10 x 10, so each test point falls near the
        // middle of one colour.
        var image = MakeImage("image", MakeCanvas(), 0, 0, 20, 20);
        image.Sprite = Sprite.Create(Quarters());

        Assert.Equal(Named(colour), Draw().GetPixel32(x, y));
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteAboutThePivot()
    {
        var image = MakeImage("image", MakeCanvas(), 0, 0, 20, 20);
        image.Sprite = Sprite.Create(FromRows(FilterMode.Point, [Red, Green]));
        image.PreserveAspect = true;

        // The 2 x 1 sprite fits the 20 x 20 square as 20 x 10, resting on the bottom edge because
        // the pivot is at the lower left.
        Assert.Equal(Block(0, 0, 20, 10).Order(), Painted(Draw(), Black).Order());

        image.RectTransform.Pivot = new Vector2(0, 0.5f);
        // Moving up by 10 makes up for the raised pivot and leaves the rectangle where it was. The
        // fitted 20 x 10 picture now centres on y = 10 and covers 5 to 15.
        image.RectTransform.AnchoredPosition = new Vector2(0, 10);
        Assert.Equal(Block(0, 5, 20, 10).Order(), Painted(Draw(), Black).Order());
    }

    [Theory]
    // A 3 x 3 sprite with 1-texel borders: at factor 1 the corners are 1 pixel; a multiplier of 0.1 makes them 10.
    [InlineData(1f, 0, 0, "red")]
    [InlineData(1f, 1, 1, "blue")]
    [InlineData(1f, 29, 29, "red")]
    [InlineData(1f, 15, 0, "green")]
    [InlineData(0.1f, 9, 9, "red")]
    [InlineData(0.1f, 10, 10, "blue")]
    [InlineData(0.1f, 15, 5, "green")]
    [InlineData(0.1f, 25, 25, "red")]
    public void ASlicedImageKeepsItsCornersAndStretchesTheRest(float multiplier, int x, int y, string colour)
    {
        var texture = FromRows(FilterMode.Point, [Red, Green, Red], [Green, Blue, Green], [Red, Green, Red]);
        var image = MakeImage("image", MakeCanvas(), 0, 0, 30, 30);
        image.Sprite = new Sprite(texture, new Rect(0, 0, 3, 3), new Vector2(1.5f, 1.5f), 100f, new Vector4(1, 1, 1, 1));
        image.Type = ImageType.Sliced;
        // Border size on screen is the texel count divided by the multiplied factor: 1 / 0.1 = 10
        // pixels. So pixel 9 is still corner, 10 is centre, and 20 to 29 is the far corner.
        image.PixelsPerUnitMultiplier = multiplier;

        Assert.Equal(Named(colour), Draw().GetPixel32(x, y));
    }

    [Fact]
    public void ASlicedImageWithoutCentreLeavesTheMiddleEmpty()
    {
        var texture = FromRows(FilterMode.Point, [Red, Green, Red], [Green, Blue, Green], [Red, Green, Red]);
        var image = MakeImage("image", MakeCanvas(), 0, 0, 30, 30);
        // The 10-pixel corners come from the sprite's own 10 pixels per unit this time, not from
        // the multiplier, which puts the centre at 10 to 20 and (15, 5) on the bottom edge strip.
        image.Sprite = new Sprite(texture, new Rect(0, 0, 3, 3), new Vector2(1.5f, 1.5f), 10f, new Vector4(1, 1, 1, 1));
        image.Type = ImageType.Sliced;
        image.FillCenter = false;

        var frame = Draw();

        Assert.Equal(Black, frame.GetPixel32(15, 15));
        Assert.Equal(Green, frame.GetPixel32(15, 5));
    }

    [Theory]
    // A 2 x 1 tile (red, green): at factor 1 each texel is a pixel; a multiplier of 0.5 doubles the tile.
    [InlineData(1f, "RGRGRGRG")]
    [InlineData(0.5f, "RRGGRRGG")]
    [InlineData(0.25f, "RRRRGGGG")]
    public void ATiledImageRepeatsItsSpriteFromTheLowerLeftCorner(float multiplier, string row)
    {
        var image = MakeImage("image", MakeCanvas(), 0, 0, 8, 4);
        image.Sprite = Sprite.Create(FromRows(FilterMode.Point, [Red, Green]));
        image.Type = ImageType.Tiled;
        image.PixelsPerUnitMultiplier = multiplier;

        var frame = Draw();

        // Row 1 is read rather than row 0, and each pixel becomes a letter. At multiplier 0.5 a
        // tile is 4 x 2 pixels, so the eight pixels read RRGG twice.
        Assert.Equal(row, string.Concat(Enumerable.Range(0, 8).Select(x => frame.GetPixel32(x, 1) == Red ? 'R' : 'G')));
    }

    [Fact]
    public void ATiledImageOfAPackedSpriteDrawsOneQuadPerTile()
    {
        var atlas = FromRows(FilterMode.Point, [Red, Green, Blue, Blue]);
        var image = MakeImage("image", MakeCanvas(), 0, 0, 5, 1);
        // The sprite takes the left two texels of a four-texel atlas. Repeating the whole texture
        // would bring in the blue ones, so the tiles must be laid out separately; over 5 pixels
        // the third is cut to its red half.
        image.Sprite = new Sprite(atlas, new Rect(0, 0, 2, 1), new Vector2(1, 0.5f));
        image.Type = ImageType.Tiled;

        var frame = Draw();

        Assert.Equal([Red, Green, Red, Green, Red], Enumerable.Range(0, 5).Select(x => frame.GetPixel32(x, 0)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 5, 20)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 10, 0, 10, 20)]
    [InlineData(FillMethod.Vertical, 0, 0.75f, 0, 0, 20, 15)]
    public void AFilledImageShowsItsAmountFromTheOrigin(FillMethod method, int origin, float amount, int x, int y, int w, int h)
    {
        var image = MakeImage("image", MakeCanvas(), 0, 0, 20, 20);
        image.Sprite = Sprite.Create(FromRows(FilterMode.Point, [White]));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        // The shown length is the amount times the side: 0.25 x 20 = 5 pixels from the left for
        // origin 0, and 0.5 x 20 = 10 pixels from the right for origin 1.
        image.FillAmount = amount;

        Assert.Equal(Block(x, y, w, h).Order(), Painted(Draw(), Black).Order());
    }

    [Theory]
    // sprite pixels per unit, canvas reference, multiplier -> factor and native size of a 100 x 200 sprite
    [InlineData(100f, 100f, 1f, 1f, 100f, 200f)]
    [InlineData(200f, 100f, 1f, 2f, 50f, 100f)]
    [InlineData(100f, 50f, 1f, 2f, 50f, 100f)]
    [InlineData(100f, 100f, 4f, 1f, 100f, 200f)]
    public void NativeSizeIsTheSpritesPixelsOverThePixelsPerUnitFactor(float spritePpu, float reference, float multiplier, float factor, float w, float h)
    {
        var canvas = MakeCanvas();
        canvas.ReferencePixelsPerUnit = reference;
        var image = MakeImage("image", canvas, 0, 0, 10, 10);
        var texture = new Texture2D(100, 200);
        image.Sprite = new Sprite(texture, new Rect(0, 0, 100, 200), new Vector2(50, 20), spritePpu);
        image.PixelsPerUnitMultiplier = multiplier;
        // Spreading the anchors makes the rectangle stretch with its parent. SetNativeSize has to
        // bring them back together, or the size would still depend on the canvas.
        image.RectTransform.AnchorMax = new Vector2(1, 1);

        image.SetNativeSize();

        // The factor is the sprite's pixels per unit over the canvas reference, for example 200 /
        // 100 = 2, which turns 100 x 200 pixels into 50 x 100 units. The multiplier of 4 in the
        // last row changes MultipliedPixelsPerUnit but not the native size.
        Assert.Equal(factor, image.PixelsPerUnit);
        Assert.Equal(factor * multiplier, image.MultipliedPixelsPerUnit);
        Assert.Equal(new Vector2(w, h), image.RectTransform.Rect.Size);
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
    }

    [Fact]
    public void ASpriteWhoseTextureIsGoneDrawsNothingAndIsReportedOnce()
    {
        var texture = FromRows(FilterMode.Point, [Red]);
        // Giving up the readable pixels is what makes the texture count as missing when the sprite
        // is drawn.
        texture.Apply(makeNoLongerReadable: true);
        var canvas = MakeCanvas();
        var image = MakeImage("image", canvas, 0, 0, 20, 20);
        image.Sprite = new Sprite(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f)) { Name = "gone" };
        MakeImage("after", canvas, 10, 10, 20, 20, Color.Green);

        using var log = Debug.Capture();
        Draw();
        image.Color = Color.Blue;
        // The new colour and the dirty mark make the image build its quads again, so the second
        // draw meets the missing texture afresh and must not log it twice. The image drawn after
        // it has to appear all the same.
        image.SetVerticesDirty();
        var frame = Draw();

        Assert.Equal(["Image 'image': the texture of sprite 'gone' is missing; nothing is drawn"], log.Texts(LogLevel.Error));
        Assert.Equal(Black, frame.GetPixel32(5, 5));
        Assert.Equal(Green, frame.GetPixel32(15, 15));
    }

    [Theory]
    [InlineData(0f, 15, 5, true)]
    [InlineData(0.5f, 5, 5, true)]
    [InlineData(0.5f, 15, 5, false)]
    [InlineData(0.5f, 15, 15, true)]
    public void AlphaHitTestReadsTheTexelUnderThePoint(float threshold, float x, float y, bool hit)
    {
        // Lower right quarter transparent.
        var texture = FromRows(FilterMode.Point, [Red, Clear], [Blue, White]);
        var image = MakeImage("image", MakeCanvas(), 0, 0, 20, 20);
        image.Sprite = Sprite.Create(texture);
        // The point (15, 5) lies on the transparent texel: a threshold of 0 still counts it as a
        // hit, while 0.5 rejects it.
        image.AlphaHitTestMinimumThreshold = threshold;

        Assert.Equal(hit, image.Raycast(new Vector2(x, y), null));
    }

    [Fact]
    public void ARawImageShowsItsUvRectOfATexture()
    {
        var raw = Make<RawImage>("raw", MakeCanvas(), Vector2.Zero, new Vector2(20, 20));
        raw.Texture = Quarters();
        // This picks the upper right quarter of the texture, a single white texel, which must fill
        // the rectangle from corner to corner.
        raw.UvRect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);

        var frame = Draw();

        Assert.Equal(White, frame.GetPixel32(2, 2));
        Assert.Equal(White, frame.GetPixel32(18, 18));
    }

    /// <summary>
    /// A name without an arm of its own comes out as White, so a new colour in the test data needs
    /// an arm here.
    /// </summary>
    private static Color32 Named(string colour) => colour switch
    {
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        _ => White,
    };
}
