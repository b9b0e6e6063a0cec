/*
 * Checks how Font.Named picks its primary face from fonts/fonts.json under the asset root, with
 * system faces after it. Each case builds a temporary asset root, points the static
 * AssetStore.Root at it, and restores it afterwards.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Text;

namespace Tavo.Engine.Tests.Text;

public class FontTableTests
{
    [Theory]
    [InlineData("default", "fonts/face.ttf", true, 0)]
    [InlineData("bold", "fonts/face.ttf", true, 0)]
    [InlineData("default", "../face.ttf", false, 1)]
    [InlineData("default", "fonts/missing.ttf", false, 1)]
    [InlineData("bold", null, false, 0)]
    public void FontTableNamesThePrimaryFaceAndTheSystemFillsIn(string key, string? named, bool primaryFromStore, int errors)
    {
        // Copying a face that the default font already uses gives a valid font file without
        // shipping one.
        var systemFace = Font.Default.FacePaths[^1];
        var root = Directory.CreateTempSubdirectory("tavo-fonts-").FullName;
        var saved = AssetStore.Root;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "fonts"));
            File.Copy(systemFace, Path.Combine(root, "fonts", "face.ttf"));
            // A null name leaves an empty table, which is no error; a path outside the root or a
            // missing file logs one.
            var entry = named is null ? "" : $"\"{key}\": \"{named}\"";
            File.WriteAllText(Path.Combine(root, "fonts", "fonts.json"), $"{{ {entry} }}");
            AssetStore.Root = root;
            StaticRegistry.ResetAll();
            using var log = Debug.Capture();
            var font = Font.Named(key);
            Assert.Equal(primaryFromStore, font.FacePaths[0] == Path.Combine(root, "fonts", "face.ttf"));
            Assert.True(font.FacePaths.Count > 1);
            Assert.Equal(errors, log.Texts(LogLevel.Error).Count());
        }
        finally
        {
            // The root goes back before the reset, so nothing is rebuilt from the temporary
            // folder.
            AssetStore.Root = saved;
            StaticRegistry.ResetAll();
            Directory.Delete(root, recursive: true);
        }
    }
}
