/*
 * Checks the font files named in fonts/fonts.json. The JSON is parsed once into a static field,
 * and the tests look a face up by key and open it through UiTrueType, whose Glyph answers 0 for a
 * character the face lacks. A further test looks for the licence text beside the fonts.
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

public class UiFontTests
{
    private static readonly JObject Fonts = JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, "fonts", "fonts.json")));

    [Theory]
    [InlineData("default")]
    [InlineData("bold")]
    public void NamedFaceIsATrueTypeFileWithLatinAndHangul(string key)
    {
        var file = (string?)Fonts[key];
        Assert.False(string.IsNullOrEmpty(file), $"fonts/fonts.json names no '{key}' face");
        var path = Path.Combine(AssetRoot.Path, file!);
        Assert.True(File.Exists(path), $"{key}: {file} is missing");
        var face = UiTrueType.Load(path);
        Assert.True(face is not null, $"{file} is no TrueType font with a Unicode map");
        foreach (var c in "Aaz09?!가각힣타보마을")
        {
            Assert.True(face!.Glyph(c) != 0, $"{file} has no glyph for '{c}' (U+{(int)c:X4})");
        }
    }

    [Fact]
    public void TheMapReportsMissingGlyphsAsZero()
    {
        var face = UiTrueType.Load(Path.Combine(AssetRoot.Path, (string)Fonts["default"]!))!;
        // U+E000 is the first private-use code point. A zero here shows that the non-zero checks
        // in the other test can really fail.
        Assert.Equal(0, face.Glyph(0xE000));
    }

    [Fact]
    public void TheLicenceTravelsWithTheFonts()
    {
        var licence = Path.Combine(AssetRoot.Path, "fonts", "OFL.txt");
        Assert.True(File.Exists(licence), "fonts/OFL.txt is missing");
        Assert.Contains("SIL OPEN FONT LICENSE", File.ReadAllText(licence));
    }
}
