using System.Diagnostics;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The share sheet on the desktop: a request is kept while a sheet of the game shows it (the
/// picture, the subject and the text), and the sheet's two actions are here: open the folder that
/// holds the file with the desktop's opener program, and copy the file's path to the clipboard.
/// The opener gets the folder as its one argument, never through a shell.
/// </summary>
public sealed class ShareSheetOnScreen : IShareSheet
{
    private readonly Action<string>? _copyText;
    private readonly Func<ProcessStartInfo, bool> _launch;

    /// <param name="copyText">Puts text on the clipboard; without it copying reports that it cannot.</param>
    /// <param name="launch">Starts a prepared process; the real start by default.</param>
    public ShareSheetOnScreen(Action<string>? copyText = null, Func<ProcessStartInfo, bool>? launch = null)
    {
        _copyText = copyText;
        _launch = launch ?? DesktopUrlOpener.Launch;
    }

    /// <summary>The request being shown, or null.</summary>
    public ShareRequest? Current { get; private set; }

    /// <summary>Raised when a request comes, for the sheet that shows it.</summary>
    public event Action<ShareRequest>? Opened;

    /// <summary>The first file of the current request, or null.</summary>
    public string? FilePath => Current is { Files.Count: > 0 } request ? request.Files[0] : null;

    public void Open(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Current = request;
        Opened?.Invoke(request);
    }

    public void Close() => Current = null;

    /// <summary>Shows the folder of the shared file in the desktop's file manager.</summary>
    public bool OpenFolder()
    {
        var folder = FilePath is { } path ? Path.GetDirectoryName(Path.GetFullPath(path)) : null;
        if (folder is null || !Directory.Exists(folder))
        {
            Debug.LogError($"Share: no folder to open for \"{FilePath}\"");
            return false;
        }
        return DesktopUrlOpener.StartOpener(folder, _launch, "Share");
    }

    /// <summary>Puts the shared file's full path on the clipboard.</summary>
    public bool CopyPath()
    {
        if (FilePath is not { } path || _copyText is null)
        {
            Debug.LogError("Share: there is no path to copy or no clipboard to copy it to");
            return false;
        }
        _copyText(Path.GetFullPath(path));
        return true;
    }
}
