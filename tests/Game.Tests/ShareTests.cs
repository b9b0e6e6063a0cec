/*
 * Checks sharing from the tap to the desktop window. ShareManager takes a picture over several
 * frames, writes it to one file in the temporary cache and opens a share sheet with a subject and
 * a text; the bed records those requests. The last two tests use ShareSheetOnScreen directly, with
 * recorders in place of the clipboard and the process start.
 */
using System.Diagnostics;
using Debug = Tavo.Engine.Core.Debug;
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using TavoSDK;
using static TavoTown.Tests.TownFixtures;

namespace TavoTown.Tests;

public class ShareTests
{
    /// <summary>
    /// Enough frames for one share to finish, after which coTakeSSAndShare is null again.
    /// </summary>
    private const int SequenceFrames = 30;

    /// <summary>
    /// The share manager sits on the same object as the screenshot manager.
    /// </summary>
    private static ShareManager Share(TownTestBed bed) => bed.ScreenShots.GetComponent<ShareManager>()!;

    [Fact]
    public void TwoQuickTapsOpenOneSheetAndCountTwice()
    {
        using var bed = new TownTestBed(letterbox: true);
        bed.Open(Town());
        var share = Share(bed);

        share.OnScreenShare();
        // The second tap arrives while the first share is still running, so it is counted but
        // opens no second sheet and plays no second sound.
        share.OnScreenShare();
        bed.Host.Step(SequenceFrames);

        var request = Assert.Single(bed.ShareSheet.Opened);
        Assert.Equal(2, SaveUserData.Instance.debug_count_takeshare);
        Assert.Equal(1, bed.Sounds.Count(s => s == "takeshot"));
        Assert.Equal([Path.Combine(DataPaths.TemporaryCachePath, "shared img.png")], request.Files);
        var picture = Texture2D.Decode(File.ReadAllBytes(request.Files[0]))!;
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        Assert.Null(share.coTakeSSAndShare);
    }

    [Fact]
    public void WithoutTheAdFacadeTheSheetGetsTheFallbackSubjectAndText()
    {
        using var bed = new TownTestBed(letterbox: true);

        Share(bed).OnScreenShare();
        bed.Host.Step(SequenceFrames);

        var request = Assert.Single(bed.ShareSheet.Opened);
        Assert.Equal(("title", "share download url"), (request.Subject, request.Text));
    }

    [Fact]
    public void TheAdFacadeGivesTheStorePageAsSubjectAndText()
    {
        using var bed = new TownTestBed(letterbox: true);
        var ads = new GameObject("AdsManager");
        // While the object is inactive the component does not wake, so the market fields are set
        // by the time SetActive(true) wakes it.
        ads.SetActive(false);
        var facade = ads.AddComponent<AdsManager>();
        facade.market_title = "Tavo Town";
        facade.market_android_url = "https://example.org/tavo";
        ads.SetActive(true);

        Share(bed).OnScreenShare();
        bed.Host.Step(SequenceFrames);

        var request = Assert.Single(bed.ShareSheet.Opened);
        Assert.Equal(("Tavo Town", "https://example.org/tavo"), (request.Subject, request.Text));
    }

    [Fact]
    public void InTheSquareModeTheSharedFileIsSquare()
    {
        using var bed = new TownTestBed(letterbox: true);
        var shots = bed.ScreenShots;
        shots.SetActiveScreenShot(true);
        // One toggle from the starting 16x9 gives the square mode, so the 640x360 screen yields a
        // picture of 360x360.
        shots.m_galleryManager!.ToogleAspect();

        Share(bed).OnScreenShare();
        bed.Host.Step(SequenceFrames);

        var picture = Texture2D.Decode(File.ReadAllBytes(ShareManager.SharedFilePath))!;
        Assert.Equal((360, 360), (picture.Width, picture.Height));
    }

    [Fact]
    public void TheDesktopSheetOpensTheFoldersOpenerWithTheFolderAsItsOnlyArgument()
    {
        using var bed = new TownTestBed();
        var started = new List<ProcessStartInfo>();
        var copied = new List<string>();
        // The second delegate stands in for starting a process: it keeps the start information and
        // reports success, so nothing is launched.
        var sheet = new ShareSheetOnScreen(copied.Add, info =>
        {
            started.Add(info);
            return true;
        });
        // The folder name contains spaces and a semicolon, which a shell would split into several
        // words and commands.
        var file = Path.Combine(bed.DataDirectory, "a folder; rm -rf x", "shared img.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Sticker("s", (_, _) => 255, 32, 16).Texture.EncodeToPNG());
        // Attached before Open, so that the request brings up a window.
        UIShareSheet.Attach(sheet);

        sheet.Open(new Tavo.Engine.Platform.ShareRequest { Subject = "Look", Text = "my town" }.AddFile(file));
        bed.Host.Step();
        var shown = UIShareSheet.Shown!;
        Assert.Equal(("Look", "my town"), (shown.m_tmp_subject!.Value, shown.m_tmp_text!.Value));
        Assert.Equal(32, shown.m_raw_picture!.Texture!.Width);

        Assert.True(bed.Host.Click("btn_share_folder"));
        Assert.True(bed.Host.Click("btn_share_copy"));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The folder is a single entry in ArgumentList and no shell is used, so the name reaches
        // the opener in one piece. The copy button, in contrast, passes on the full path of the
        // file.
        Assert.Equal([Path.GetDirectoryName(file)!], info.ArgumentList);
        Assert.Equal([file], copied);
        Assert.Equal(UIShareSheet.CopiedText, shown.m_tmp_status!.Value);

        Assert.True(bed.Host.Click("btn_share_close"));
        bed.Host.Step();
        // Closing has to clear both the window and the sheet's current request.
        Assert.Null(UIShareSheet.Shown);
        Assert.Null(sheet.Current);
    }

    [Fact]
    public void WithoutAClipboardCopyingSaysSoAndFails()
    {
        var sheet = new ShareSheetOnScreen();
        sheet.Open(new Tavo.Engine.Platform.ShareRequest().AddFile("/tmp/x.png"));
        using var log = Debug.Capture();

        // The request has a file, so the missing clipboard is what makes the copy fail. The caller
        // gets false and a logged error, not an exception.
        Assert.False(sheet.CopyPath());
        Assert.True(log.Contains(LogLevel.Error, "Share: there is no path to copy or no clipboard to copy it to"));
    }
}
