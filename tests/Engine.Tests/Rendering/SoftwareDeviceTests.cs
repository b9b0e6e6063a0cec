/*
 * Draws quads with the software device into pictures a few pixels wide and checks the resulting
 * pixels, mostly by exact value. A test takes a cleared device from Device, sets any scissor,
 * viewport, mask or render target, draws, and then reads the back buffer or the target through the
 * helpers of Pictures. That state stays in force for the draws after it, so tests reset it or take
 * a new device before checking something else. A quad's matrix maps the unit square to pixels,
 * with y pointing up.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using static Tavo.Engine.Tests.Rendering.Pictures;

namespace Tavo.Engine.Tests.Rendering;

public class SoftwareDeviceTests
{
    /// <summary>
    /// Begins the frame before clearing, and clears before any viewport is set, so the colour fills
    /// the whole back buffer and later checks can tell painted cells from untouched ones.
    /// </summary>
    private static SoftwareDevice Device(int width, int height, Color clear)
    {
        var device = new SoftwareDevice(width, height);
        device.BeginFrame();
        device.Clear(clear);
        return device;
    }

    /// <summary>
    /// The second case, traced: red at alpha 128 lies under blue at alpha 128. Red keeps 255 *
    /// 127/255 = 127, blue adds 255 * 128/255 = 128, and alpha becomes 128 + 128 * 127/255 =
    /// 191.75, stored as 192. The last case has a source alpha of 0 and must leave the destination
    /// as it was.
    /// </summary>
    public static TheoryData<Color, Color, Color32> BlendCases => new()
    {
        // Onto transparent: colour is weighted by its alpha and the alpha accumulates. Alphas are
        // 8-bit, as on a GPU: 0.5 is 128/255, so what stays of the destination is 127/255.
        { Color.Clear, new Color(1, 0, 0, 0.5f), new Color32(128, 0, 0, 128) },
        { new Color(1, 0, 0, 0.5f), new Color(0, 0, 1, 0.5f), new Color32(127, 0, 128, 192) },
        { Color.White, new Color(0, 0, 0, 0.25f), new Color32(191, 191, 191, 255) },
        { Color.Black, new Color(0.2f, 0.4f, 0.6f, 1f), new Color32(51, 102, 153, 255) },
        { new Color(0, 1, 0, 0.5f), new Color(1, 1, 1, 0f), new Color32(0, 255, 0, 128) },
    };

    [Theory]
    [MemberData(nameof(BlendCases))]
    public void SourceOverAccumulatesAlphaIntoTheTarget(Color destination, Color source, Color32 expected)
    {
        var device = Device(2, 2, destination);
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 1, 1)), source));
        Assert.Equal(expected, device.BackBuffer.GetPixel32(0, 0));
        // The unit quad covers pixel (0, 0) alone, so the opposite corner must still hold the
        // clear colour.
        Assert.Equal((Color32)destination, device.BackBuffer.GetPixel32(1, 1));
    }

    /// <summary>
    /// Four matrices that put the unit square on the same block, x from 2 to 6 and y from 3 to 8.
    /// In "flipped x", u = 0 lands at x = 6 and u = 1 at x = 2, so the determinant is negative;
    /// coverage must not depend on that sign.
    /// </summary>
    public static TheoryData<string, Matrix3x2> CoverageCases => new()
    {
        { "rect", Quad.RectTransform(new Rect(2, 3, 4, 5)) },
        { "flipped x", new Matrix3x2(-4, 0, 0, 5, 6, 3) },
        { "flipped both", new Matrix3x2(-4, 0, 0, -5, 6, 8) },
        // A quarter turn of a 5 x 4 quad about its lower-left corner, moved back onto the same block.
        { "quarter turn", new Matrix3x2(0, 5, -4, 0, 6, 3) },
    };

    [Theory]
    [MemberData(nameof(CoverageCases))]
    public void QuadCoversThePixelsWhoseCentresItContains(string name, Matrix3x2 transform)
    {
        var device = Device(10, 10, Color.Clear);
        device.DrawQuad(Quad.Solid(transform, Color.White));
        // Compared through Assert.True so that a failure shows the name of the case.
        Assert.True(Block(2, 3, 4, 5).SequenceEqual(Painted(device.BackBuffer, Clear)), name);
    }

    [Fact]
    public void RotatedQuadCoversItsAreaAndStaysInsideItsOutline()
    {
        var device = Device(40, 40, Color.Clear);
        // Applied left to right: centre the unit square on the origin, stretch it to 20 x 10, turn
        // it by 30 degrees, then move it to the middle of the target. Turning before stretching
        // would skew the rectangle.
        var transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(20, 10)
            * Matrix3x2.CreateRotation(MathF.PI / 6) * Matrix3x2.CreateTranslation(20, 20);
        device.DrawQuad(Quad.Solid(transform, Color.White));
        var painted = Painted(device.BackBuffer, Clear);
        // The outline's area is 20 * 10 = 200; the margin of 10 allows for pixels along the
        // slanted edges, whose centres may fall on either side.
        Assert.InRange(painted.Length, 190, 210);
        Assert.True(Matrix3x2.Invert(transform, out var inverse));
        foreach (var cell in painted)
        {
            var xy = cell.Split(',').Select(float.Parse).ToArray();
            // The inverse takes a pixel's centre back into the unit square, so a coordinate
            // outside 0 to 1 means that a pixel beyond the outline was painted.
            var uv = Vector2.Transform(new Vector2(xy[0] + 0.5f, xy[1] + 0.5f), inverse);
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        }
    }

    [Fact]
    public void TextureRowZeroLandsAtTheBottomAndFlipsMirror()
    {
        var texture = FromRows(FilterMode.Point, [Red, Green], [Blue, White]);
        var device = Device(4, 4, Color.Clear);
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, 2, 2), Quad.RectTransform(new Rect(0, 0, 2, 2)), Color.White));
        // A negative x scale from an origin of x = 4 puts the left texel column at the right, in
        // the upper right quarter of the target. Rows 2 and 3 therefore show each texture row
        // reversed, still bottom row first.
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, 2, 2), new Matrix3x2(-2, 0, 0, 2, 4, 2), Color.White));
        Assert.Equal([Red, Green, Clear, Clear], Row(device.BackBuffer, 0));
        Assert.Equal([Blue, White, Clear, Clear], Row(device.BackBuffer, 1));
        Assert.Equal([Clear, Clear, Green, Red], Row(device.BackBuffer, 2));
        Assert.Equal([Clear, Clear, White, Blue], Row(device.BackBuffer, 3));
    }

    /// <summary>
    /// Two texels stretched over four pixels are sampled at 0.25, 0.75, 1.25 and 1.75 texels. Texel
    /// centres lie at 0.5 and 1.5, so the bilinear weights of white are 0, 0.25, 0.75 and 1, which
    /// give 0, 64, 191 and 255; the end pixels hold the edge texel.
    /// </summary>
    [Theory]
    [InlineData(FilterMode.Point, new byte[] { 0, 0, 255, 255 })]
    [InlineData(FilterMode.Bilinear, new byte[] { 0, 64, 191, 255 })]
    public void FilterDecidesHowTexelsBlendWhenStretched(FilterMode filter, byte[] expected)
    {
        var texture = FromRows(filter, [Black, White]);
        var device = Device(4, 1, Color.Clear);
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, 2, 1), Quad.RectTransform(new Rect(0, 0, 4, 1)), Color.White));
        Assert.Equal(expected, Row(device.BackBuffer, 0).Select(c => c.R).ToArray());
    }

    /// <summary>
    /// With an offset of 0.5 the quad spans x from 0.5 to 2.5. Pixel 0 has its centre on the left
    /// edge and is drawn, pixel 2 has its centre on the right edge and is not, and pixel 1 samples
    /// midway between the texels, giving 128. With 0.25, pixel 1 samples at 1.25 texels, three
    /// quarters of the way to white, giving 191.
    /// </summary>
    [Theory]
    [InlineData(0f, new byte[] { 0, 255, 0 }, new byte[] { 255, 255, 0 })]
    [InlineData(0.5f, new byte[] { 0, 128, 0 }, new byte[] { 255, 255, 0 })]
    [InlineData(0.25f, new byte[] { 0, 191, 0 }, new byte[] { 255, 255, 0 })]
    public void BilinearAtNativeSizeGivesTexelsOnlyWhenPixelsMeetTexelCentres(float offset, byte[] red, byte[] alpha)
    {
        var texture = FromRows(FilterMode.Bilinear, [Black, White]);
        var device = Device(3, 1, Color.Clear);
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, 2, 1), Quad.RectTransform(new Rect(offset, 0, 2, 1)), Color.White));
        Assert.Equal(red, Row(device.BackBuffer, 0).Select(c => c.R).ToArray());
        Assert.Equal(alpha, Row(device.BackBuffer, 0).Select(c => c.A).ToArray());
    }

    [Theory]
    [InlineData(TextureWrapMode.Repeat, "RGRGRG")]
    [InlineData(TextureWrapMode.Clamp, "RGGGGG")]
    public void SourceBeyondTheTextureRepeatsOrClamps(TextureWrapMode wrap, string expected)
    {
        var texture = FromRows(FilterMode.Point, [Red, Green]);
        texture.WrapMode = wrap;
        var device = Device(6, 1, Color.Clear);
        // The source is six texels wide on a texture of two, at one texel per pixel, so pixels 2
        // to 5 sample past the right edge and show the wrap mode directly.
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, 6, 1), Quad.RectTransform(new Rect(0, 0, 6, 1)), Color.White));
        Assert.Equal(expected, new string(Row(device.BackBuffer, 0).Select(c => c.R > 0 ? 'R' : 'G').ToArray()));
    }

    [Fact]
    public void TintMultipliesTexels()
    {
        var texture = FromRows(FilterMode.Point, [new Color32(200, 100, 50, 255)]);
        var device = Device(1, 1, Color.Clear);
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, 1, 1), Quad.RectTransform(new Rect(0, 0, 1, 1)), new Color(0.5f, 1, 0, 0.5f)));
        // The tint halves red from 200 to 100, and blending onto transparent then weights it by
        // the alpha of 128/255, which leaves 50. Green keeps its 100 through the tint and is only
        // weighted, so it ends at 50 too.
        Assert.Equal(new Color32(50, 50, 0, 128), device.BackBuffer.GetPixel32(0, 0));
    }

    [Fact]
    public void ScissorAndViewportClipAndViewportPlaces()
    {
        var device = Device(10, 10, Color.Clear);
        device.SetScissor(new RectInt(2, 2, 3, 3));
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 10, 10)), Color.White));
        Assert.Equal(Block(2, 2, 3, 3), Painted(device.BackBuffer, Clear));

        // A new device drops the scissor, so the next checks see the viewport alone.
        device = Device(10, 10, Color.Clear);
        device.SetViewport(new RectInt(6, 4, 3, 3));
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 1, 1)), Color.White));
        // Quad coordinates count from the viewport's corner: (2, 2) lands on pixel (8, 6), the
        // last one inside a 3 x 3 viewport at (6, 4), and the rest of the quad is cut off.
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(2, 2, 10, 10)), Color.White));
        Assert.Equal(["6,4", "8,6"], Painted(device.BackBuffer, Clear));
    }

    [Fact]
    public void ClearFillsOnlyTheViewport()
    {
        var device = Device(4, 4, Color.Black);
        device.SetViewport(new RectInt(1, 2, 2, 1));
        device.Clear(Color.White);
        Assert.Equal(["1,2", "2,2"], Painted(device.BackBuffer, Black));
    }

    [Fact]
    public void MaskMultipliesAlphaAndHidesEverythingOutsideIt()
    {
        // Colours of 9 would darken the white quad if the mask's colour counted; the check reads
        // the resulting alpha. The mask covers x from 1 to 5 on row 0, so pixels 0 and 5 and the
        // whole of row 1 lie outside it and stay clear.
        var mask = FromRows(FilterMode.Point, [new Color32(9, 9, 9, 255), new Color32(9, 9, 9, 128), Clear, new Color32(9, 9, 9, 255)]);
        var device = Device(6, 2, Color.Clear);
        device.SetMask(new AlphaMask(mask, new Rect(0, 0, 4, 1), Quad.RectTransform(new Rect(1, 0, 4, 1))));
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 6, 2)), Color.White));
        Assert.Equal(new byte[] { 0, 255, 128, 0, 255, 0 }, Row(device.BackBuffer, 0).Select(c => c.A).ToArray());
        Assert.Empty(Painted(device.BackBuffer, Clear).Where(c => c.EndsWith(",1")));

        // A null mask ends the masking, so the same quad now reaches row 1, which had been hidden.
        device.SetMask(null);
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 6, 2)), Color.White));
        Assert.All(Row(device.BackBuffer, 1), c => Assert.Equal(White, c));
    }

    [Fact]
    public void MaskFollowsTheSpriteRegionAndTransform()
    {
        // The mask sprite is the right half of a texture whose left half is opaque.
        var texture = FromRows(FilterMode.Point, [White, Clear], [White, White]);
        // The region holds a clear texel below an opaque one, so only the upper row gets through.
        // Sampling the whole texture instead would let the opaque left column paint pixel (0, 0)
        // as well.
        var sprite = new Sprite(texture, new Rect(1, 0, 1, 2), Vector2.Zero);
        var device = Device(2, 2, Color.Clear);
        device.SetMask(AlphaMask.FromSprite(sprite, Quad.RectTransform(new Rect(0, 0, 2, 2))));
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 2, 2)), Color.Red));
        Assert.Equal(Block(0, 1, 2, 1), Painted(device.BackBuffer, Clear));
    }

    [Fact]
    public void RenderTargetKeepsCoverageAndReadsBackBottomRowFirst()
    {
        var device = Device(4, 4, Color.Black);
        var target = new RenderTexture(3, 2);
        device.SetRenderTarget(target);
        // Clearing to transparent matters here: alpha left in the target would cover the black
        // back buffer when the target is drawn later.
        device.Clear(Color.Clear);
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 2, 1)), Color.Red));
        var read = device.ReadTarget();
        Assert.Equal([Red, Red, Clear], Row(read, 0));
        Assert.Equal([Clear, Clear, Clear], Row(read, 1));

        // Null brings drawing back to the back buffer. The target goes down at (1, 1), so its two
        // red pixels land on x = 1 and 2, while its transparent ones leave black showing.
        device.SetRenderTarget(null);
        device.DrawQuad(Quad.Textured(target.Texture, new Rect(0, 0, 3, 2), Quad.RectTransform(new Rect(1, 1, 3, 2)), Color.White));
        Assert.Equal([Black, Red, Red, Black], Row(device.BackBuffer, 1));
        Assert.Equal([Black, Black, Black, Black], Row(device.BackBuffer, 2));
    }

    /// <summary>
    /// The expected text gives the bottom row, a bar, then the top row. Dropped pixels do not shift
    /// the others: reading from (-1, -1) puts source pixel (0, 0) at (1, 1) of the destination.
    /// With dx = 1, red lands at x = 1 and green would land at x = 2, past the edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 0, 0, "RG|..")]
    [InlineData(-1, -1, 2, 2, 0, 0, "..|.R")]
    [InlineData(0, 0, 4, 4, 1, 0, ".R|..")]
    [InlineData(1, 0, 1, 1, 0, 1, "..|G.")]
    public void ReadPixelsDropsWhatLiesOutsideEitherPicture(int x, int y, int w, int h, int dx, int dy, string expected)
    {
        var device = Device(3, 3, Color.Clear);
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 1, 1)), Color.Red));
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(1, 0, 1, 1)), Color.Green));
        var destination = new Texture2D(2, 2);
        device.ReadPixels(new RectInt(x, y, w, h), destination, dx, dy);
        string Cell(int cx, int cy) => destination.GetPixel32(cx, cy) switch
        {
            { R: 255, A: 255 } => "R",
            { G: 255, A: 255 } => "G",
            _ => ".",
        };
        Assert.Equal(expected, $"{Cell(0, 0)}{Cell(1, 0)}|{Cell(0, 1)}{Cell(1, 1)}");
    }

    /// <summary>
    /// The first matrix has no width and the second holds NaN. The third quad covers the whole
    /// target with an enormous rectangle, but its alpha of 0 leaves every pixel unchanged.
    /// </summary>
    [Fact]
    public void DegenerateQuadsDrawNothing()
    {
        var device = Device(4, 4, Color.Clear);
        device.DrawQuad(Quad.Solid(new Matrix3x2(0, 0, 0, 4, 0, 0), Color.White));
        device.DrawQuad(Quad.Solid(new Matrix3x2(float.NaN, 0, 0, 4, 0, 0), Color.White));
        device.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(-1e9f, -1e9f, 2e9f, 2e9f)), new Color(1, 1, 1, 0)));
        Assert.Empty(Painted(device.BackBuffer, Clear));
    }
}
