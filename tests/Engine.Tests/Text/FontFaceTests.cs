/*
 * Checks that FontFace.Load shares one object for an unchanged file but looks again when the
 * file's content changes. It works on a copy of a system face, so the copy can be overwritten.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Text;

namespace Tavo.Engine.Tests.Text;

public class FontFaceTests
{
    [Fact]
    public void AnUnchangedFaceIsSharedAcrossStartsAndABrokenOneComplainsEveryTime()
    {
        var folder = Directory.CreateTempSubdirectory("tavo-face-").FullName;
        try
        {
            var file = Path.Combine(folder, "face.ttf");
            File.Copy(Font.Default.FacePaths[0], file);
            var first = FontFace.Load(file);
            // The shared face must outlive an engine reset.
            StaticRegistry.ResetAll();

            Assert.NotNull(first);
            Assert.Same(first, FontFace.Load(file));
            Assert.Equal(file, first.Path);

            File.WriteAllBytes(file, new byte[64]);
            using var log = Debug.Capture();
            Assert.Null(FontFace.Load(file));
            // A failed load is not remembered, so the second try logs again.
            Assert.Null(FontFace.Load(file));
            Assert.Equal(2, log.Texts(LogLevel.Error).Count(l => l == $"Font: '{file}' is not a TrueType font"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
