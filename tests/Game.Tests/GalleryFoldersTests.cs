/*
 * Checks how GalleryFolders stores pictures in an album folder, reports permission, refuses names
 * that lead elsewhere, and loads a picked image. Every test works under its own folder in the temp
 * directory, which Dispose removes. Refusals are read from the returned permission, the captured
 * log and the files on disk together, since a right answer alone would not show that nothing was
 * written.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public sealed class GalleryFoldersTests : IDisposable
{
    private const string Album = "Tavo Town Captures";
    /// <summary>
    /// Just a path: the folder is not made here, so a test can see whether the gallery makes it.
    /// The random part keeps tests apart.
    /// </summary>
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "tavo-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test whose saves are all refused may leave no folder to delete.
        if (Directory.Exists(_pictures))
        {
            Directory.Delete(_pictures, recursive: true);
        }
    }

    /// <summary>
    /// The last argument answers null, which stands for a desktop without a file dialog. Each call
    /// builds a new gallery, so two calls share nothing but the disk.
    /// </summary>
    private GalleryFolders Gallery() => new(Album, _pictures, _ => null);

    /// <summary>
    /// In ordinal order a digit comes before an underscore, so Capture2 and Capture3 are listed
    /// ahead of Capture_.
    /// </summary>
    private string[] Files() => Directory.GetFiles(Path.Combine(_pictures, Album)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void ScreenshotsOfOneSecondGetACounterSoNoneOverwritesAnother()
    {
        var gallery = Gallery();
        var name = GalleryManager.ScreenShotFileName("Tavo Town", new DateTime(2024, 3, 3, 10, 5, 9));

        // ToList makes the three saves happen here, in order and once each; a lazy query would run
        // them after the save below, and again on each reading.
        var results = Enumerable.Range(0, 3).Select(i => gallery.SaveImage([(byte)i], Album, name)).ToList();
        gallery.SaveImage([9], Album, GalleryManager.ScreenShotFileName("Tavo Town", new DateTime(2024, 3, 3, 10, 5, 10)));

        Assert.All(results, r => Assert.Equal(GalleryPermission.Granted, r));
        Assert.Equal(
            ["Tavo Town_Capture2_2024-03-03_10-05-09.png", "Tavo Town_Capture3_2024-03-03_10-05-09.png",
             "Tavo Town_Capture_2024-03-03_10-05-09.png", "Tavo Town_Capture_2024-03-03_10-05-10.png"],
            Files());
        Assert.Equal([0], File.ReadAllBytes(Path.Combine(_pictures, Album, "Tavo Town_Capture_2024-03-03_10-05-09.png")));
        // The third save wrote the byte 2, so finding it under Capture3 ties the counter to the
        // order of the saves.
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(_pictures, Album, "Tavo Town_Capture3_2024-03-03_10-05-09.png")));
    }

    [Fact]
    public void ThePermissionIsGrantedExactlyWhenTheAlbumFolderCanBeMadeAndWritten()
    {
        // Asking for permission also creates the album, and with it the pictures folder that the
        // blocking file is written into below.
        Assert.Equal(GalleryPermission.Granted, Gallery().CheckPermission());
        Assert.True(Directory.Exists(Path.Combine(_pictures, Album)));

        var blocked = Path.Combine(_pictures, "blocked");
        File.WriteAllText(blocked, "a file where the pictures folder should be");
        var gallery = new GalleryFolders(Album, blocked, _ => null);
        using var log = Debug.Capture();

        Assert.Equal(GalleryPermission.Denied, gallery.CheckPermission());
        Assert.Equal(GalleryPermission.Denied, gallery.SaveImage([1], Album, "x{0}.png"));
        Assert.True(File.Exists(blocked));
    }

    /// <summary>
    /// The cases climb by album, climb by file name, name a subfolder, give a rooted path, and use
    /// a bare placeholder as the whole name.
    /// </summary>
    [Theory]
    [InlineData("..", "x.png")]
    [InlineData("../elsewhere", "x.png")]
    [InlineData(Album, "../x.png")]
    [InlineData(Album, "sub/x.png")]
    [InlineData("/tmp", "x.png")]
    [InlineData(Album, "{0}")]
    public void NamesThatWouldLeaveThePicturesFolderAreRefused(string album, string fileName)
    {
        var gallery = Gallery();
        using var log = Debug.Capture();

        Assert.Equal(GalleryPermission.Denied, gallery.SaveImage([1], album, fileName));

        Assert.True(log.Contains(LogLevel.Error, $"Gallery: refused album \"{album}\" or file name \"{fileName}\": names may not leave the pictures folder"));
        // Album ".." with x.png would land here, beside the pictures folder; the next check covers
        // names such as ../x.png, which from the album would land inside it.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_pictures)!, "x.png")));
        Assert.Empty(Directory.Exists(_pictures) ? Directory.GetFiles(_pictures, "*", SearchOption.AllDirectories) : []);
    }

    [Fact]
    public void WithoutAFileDialogPickingAnswersWithNoPathAndSaysSo()
    {
        var gallery = Gallery();
        var answers = new List<string?>();
        using var log = Debug.Capture();

        var permission = gallery.PickImage(answers.Add, "Select a PNG image", "image/png");

        Assert.Equal(GalleryPermission.Granted, permission);
        // The callback must still be called, with null, or a caller waiting for an answer would
        // hang; the permission is granted all the same.
        Assert.Equal([null], answers);
        Assert.True(log.Contains(LogLevel.Warning, "Gallery: picking an image is not available: this desktop offers no file dialog"));
        Assert.False(gallery.IsPickerBusy);
    }

    /// <summary>
    /// The longer side sets the scale: 600 by 300 under a limit of 512 becomes 512 by 256, while
    /// 200 by 100 already fits and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(600, 300, 512, 512, 256)]
    [InlineData(200, 100, 512, 200, 100)]
    public void ALoadedImageIsScaledDownToFitTheLimit(int w, int h, int max, int ew, int eh)
    {
        var path = Path.Combine(_pictures, "picked.png");
        Directory.CreateDirectory(_pictures);
        File.WriteAllBytes(path, Sticker("p", (_, _) => 255, w, h).Texture.EncodeToPNG());

        var texture = Gallery().LoadImageAtPath(path, max, false)!;

        Assert.Equal((ew, eh), (texture.Width, texture.Height));
        Assert.Null(Gallery().LoadImageAtPath(Path.Combine(_pictures, "missing.png"), max, false));
    }
}
