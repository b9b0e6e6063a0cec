/*
 * Checks which addresses DesktopUrlOpener passes to the desktop's opener program and how it
 * reports a failure. The launcher is handed in as a delegate, so no process is started: one test
 * records the start information, the other throws from it.
 */
using System.ComponentModel;
using System.Diagnostics;
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;
using Debug = Tavo.Engine.Core.Debug;

namespace TavoTown.Tests.Ads;

public class AdsStoreUrlTests
{
    [Theory]
    [InlineData("https://tavotown.example/store/app", true)]
    [InlineData("http://tavotown.example", true)]
    [InlineData("HTTPS://TAVOTOWN.EXAMPLE/a?b=c&d=e#f", true)]
    [InlineData("https://tavotown.example/a%20b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=town", false)]
    [InlineData("ftp://tavotown.example", false)]
    [InlineData("store/app", false)]
    [InlineData("//tavotown.example/app", false)]
    [InlineData("https://", false)]
    [InlineData("https:///path-only", false)]
    [InlineData("https://tavotown.example/ --help", false)]
    [InlineData("https://tavotown.example/\n--new-window", false)]
    [InlineData("-https://tavotown.example", false)]
    [InlineData("not a url at all", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddressesAreOpenedAndThenAsTheOpenersOneArgument(string url, bool opened)
    {
        var launched = new List<ProcessStartInfo>();
        var opener = new DesktopUrlOpener(info =>
        {
            launched.Add(info);
            return true;
        });
        using var log = Debug.Capture();

        Assert.Equal(opened, opener.OpenUrl(url));

        if (opened)
        {
            var info = Assert.Single(launched);
            Assert.Equal(DesktopUrlOpener.OpenerProgram, info.FileName);
            // The address travels as a single list item, unchanged even where it is in upper case,
            // so nothing splits it at characters such as "&".
            Assert.Equal([url], info.ArgumentList);
            Assert.False(info.UseShellExecute);
            // .NET accepts either ArgumentList or Arguments, not both, so the string form has to
            // stay empty.
            Assert.Empty(info.Arguments);
        }
        else
        {
            Assert.Empty(launched);
            // A refusal leaves one error in the log, besides returning false.
            Assert.Single(log.Texts(LogLevel.Error));
        }
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReportedNotThrown()
    {
        // Process.Start throws this exception type when the program cannot be started.
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));
        using var log = Debug.Capture();

        Assert.False(opener.OpenUrl("https://tavotown.example"));
        Assert.Contains(log.Texts(LogLevel.Error), t => t.Contains("No such file or directory", StringComparison.Ordinal));
    }
}
