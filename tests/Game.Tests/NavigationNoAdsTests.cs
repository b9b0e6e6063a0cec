/*
 * Starts the game on a test bed without templates and checks that a missing ad facade neither logs
 * its prefab name nor keeps the selection screen from opening.
 */
using Tavo.Engine.Core;
using TavoSDK;

namespace TavoTown.Tests;

public class NavigationNoAdsTests : IDisposable
{
    private readonly ShellTestBed _bed = new(templates: false);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void WithoutTheAdTemplateTheGameGoesOnSilently()
    {
        using var log = Debug.Capture();

        var controller = _bed.StartEntry();
        _bed.Settle();

        Assert.Null(AdsManager.Instance);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("prefab_AdsManager", StringComparison.Ordinal));
        Assert.Same(SceneList.select_avatar, controller.CurScene);
    }
}
