/*
 * Checks Texture2D's PNG encoding and decoding and the tolerance of colour equality. Pixels are
 * written to a texture, encoded, decoded and compared, while bytes that cannot be decoded must
 * give null and one logged error.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void PngRoundTripKeepsBottomRowFirst()
    {
        var texture = new Texture2D(3, 2);
        // The two marked pixels sit in opposite corners, so a flip made only when encoding or only
        // when decoding would move them.
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));
        var decoded = Texture2D.Decode(texture.EncodeToPNG());
        Assert.NotNull(decoded);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), decoded.GetPixel32(0, 0));
        // An alpha of 0.5 is 127.5 out of 255, which rounds up to 128.
        Assert.Equal(new Color32(0, 0, 255, 128), decoded.GetPixel32(2, 1));
        Assert.Equal(new Color32(0, 0, 0, 0), decoded.GetPixel32(1, 1));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(17, 5)]
    [InlineData(331, 496)]
    public void PngRoundTripKeepsEveryPixelOfAnySize(int width, int height)
    {
        var texture = new Texture2D(width, height);
        // A seed derived from the size makes a failure repeatable. Random bytes also give colour
        // to fully transparent pixels, and that colour must survive too.
        var rng = new Random(width * 31 + height);
        rng.NextBytes(texture.RawData);
        var decoded = Texture2D.Decode(texture.EncodeToPNG());
        Assert.NotNull(decoded);
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.True(texture.RawData.SequenceEqual(decoded.RawData), "decoded pixels differ from the encoded ones");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]
    public void UndecodableBytesGiveNoTextureAndAnErrorLine(byte[] data)
    {
        using var log = Debug.Capture();
        Assert.Null(Texture2D.Decode(data, "broken"));
        Assert.Single(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void ColoursCompareBySquaredDistance()
    {
        // A difference of 5e-6 squares to 2.5e-11 and counts as equal; 1e-4 squares to 1e-8 and
        // does not.
        Assert.True(new Color(0.5f, 0.5f, 0.5f) == new Color(0.5f + 5e-6f, 0.5f, 0.5f));
        Assert.False(new Color(0.5f, 0.5f, 0.5f) == new Color(0.5f + 1e-4f, 0.5f, 0.5f));
    }
}
