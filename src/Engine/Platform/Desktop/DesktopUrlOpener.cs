using System.ComponentModel;
using System.Diagnostics;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// Opens web addresses with the desktop's opener program (xdg-open on Linux, open on macOS, the
/// explorer on Windows). Only absolute http and https addresses are opened, and the program gets
/// the address as its one argument, never through a shell.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _launch;

    public DesktopUrlOpener()
        : this(Launch)
    {
    }

    /// <summary>An opener that hands the prepared process to <paramref name="launch"/> instead of starting it.</summary>
    public DesktopUrlOpener(Func<ProcessStartInfo, bool> launch)
    {
        _launch = launch ?? throw new ArgumentNullException(nameof(launch));
    }

    /// <summary>The program that opens an address on this system.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>True for an absolute http or https address with a host and nothing a program could read as more than one argument.</summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host);
    }

    public bool OpenUrl(string url)
    {
        if (!IsOpenable(url))
        {
            Debug.LogError($"OpenURL: refused \"{url}\": only http and https addresses are opened");
            return false;
        }
        return StartOpener(url, _launch, "OpenURL");
    }

    /// <summary>
    /// Hands <paramref name="argument"/> to the opener program through <paramref name="launch"/>;
    /// false, with an error line that begins with <paramref name="who"/>, when it cannot start.
    /// </summary>
    internal static bool StartOpener(string argument, Func<ProcessStartInfo, bool> launch, string who)
    {
        var info = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        info.ArgumentList.Add(argument);
        try
        {
            return launch(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"{who}: {OpenerProgram} could not be started: {e.Message}");
            return false;
        }
    }

    internal static bool Launch(ProcessStartInfo info)
    {
        // The opener hands its argument on and ends by itself; nothing waits for it.
        using var process = Process.Start(info);
        return process is not null;
    }
}
