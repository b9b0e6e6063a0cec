/*
 * Checks the analytics events of the game and the desktop services behind them. The first tests
 * run the game's entry through ShellTestBed, whose recording service collects events, and compare
 * StartGame, QuitGame and action events with the saved counters. The later ones call
 * DesktopAnalytics and DesktopDeviceInfo directly on files in the test's data directory. Events
 * are recorded only once collection is enabled, which the game's start does by itself and the
 * direct tests must do.
 */
using System.Text.Json;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;

namespace TavoTown.Tests;

public class AnalyticsTests : IDisposable
{
    private readonly ShellTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds the text expected in the log, one name(value) per line after a leading line break,
    /// such as "visit(1)" and then "click(0)". Zip stops at the shorter list, so callers have to
    /// pass all eight values in this order.
    /// </summary>
    private static string Summary(params long[] values) =>
        "\n" + string.Join("\n", new[] { "visit", "click", "reward", "video", "Interstitial", "screenshot", "rateus", "avatar" }.Zip(values, (n, v) => $"{n}({v})"));

    /// <summary>
    /// The order matters, because events are compared as sequences.
    /// </summary>
    private static readonly string[] ParameterNames = ["visit", "click", "reward", "video", "Interstitial", "screenshot", "rateus", "avatar"];

    [Fact]
    public void FirstStartSendsStartGameWithOneVisitAndNothingElse()
    {
        using var log = Debug.Capture();

        _bed.StartEntry();
        // StartGame is sent in the first frame, not while the entry object is being set up.
        _bed.Host.Step();

        var (name, parameters) = Assert.Single(_bed.Analytics.Events, e => e.Name == "StartGame");
        Assert.Equal(ParameterNames.Zip(new long[] { 1, 0, 0, 0, 0, 0, 0, 0 }, (n, v) => new AnalyticsParameter(n, v)), parameters);
        Assert.Contains(new LogLine(LogLevel.Info, "[LOG] EventLogin:StartGame - " + Summary(1, 0, 0, 0, 0, 0, 0, 0)), log.Lines);
        Assert.True(_bed.Analytics.CollectionEnabled);
        Assert.Equal(ShellTestBed.DeviceId, _bed.Analytics.UserId);
        Assert.Equal("Android", _bed.Analytics.UserProperties[AnalyticsUserProperties.SignUpMethod]);
    }

    [Fact]
    public void EveryStartCountsAndSavesTheVisitBeforeStartGame()
    {
        for (var run = 1; run <= 3; run++)
        {
            _bed.StartEntry();
            // The visit is counted during start, before any frame runs, so StartGame can already
            // report it.
            Assert.Equal(run, SaveUserData.Instance.debug_count_visit);
            // Events outlive a restart, so run 2 already finds one StartGame. Skipping run - 1 of
            // them leaves nothing, which shows that this run has not sent its own yet.
            Assert.Empty(_bed.Analytics.Events.Where(e => e.Name == "StartGame").Skip(run - 1));
            _bed.Host.Step();
            _bed.Restart();
        }

        // The first parameter is the visit counter.
        var visits = _bed.Analytics.Events.Where(e => e.Name == "StartGame").Select(e => e.Parameters[0].Value);
        Assert.Equal([1L, 2L, 3L], visits);
        // Read after the last restart, so the count must have been saved and not only kept in
        // memory.
        Assert.Equal(3, SaveUserData.Instance.debug_count_visit);
    }

    [Fact]
    public void QuitGameReportsTheCountersInMemoryAndTheAvatars()
    {
        // Two stored avatars give the last parameter its value of 2.
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        ShellTestBed.StoreAvatar(2, "res_avatar_002");
        _bed.StartEntry();
        _bed.Host.Step();
        // The six counters set here all differ, so two of them swapped in the event would be
        // noticed.
        var user = SaveUserData.Instance;
        (user.debug_count_click, user.debug_count_rewardedvideo, user.debug_count_video) = (5, 4, 3);
        (user.debug_count_Interstitial, user.debug_count_screenshot, user.debug_count_rateus) = (2, 1, 6);
        // This counter is not part of the event: the expected values hold no 9.
        user.debug_count_takeshare = 9;
        using var log = Debug.Capture();

        // Shutting the host down is what sends QuitGame. The counters were changed only in memory,
        // so the event must read them from there.
        _bed.Host.Dispose();

        var (_, parameters) = Assert.Single(_bed.Analytics.Events, e => e.Name == "QuitGame");
        Assert.Equal(new long[] { 1, 5, 4, 3, 2, 1, 6, 2 }, parameters.Select(p => p.Value));
        Assert.Equal(ParameterNames, parameters.Select(p => p.Name));
        Assert.Equal(["[LOG] EventLogin:QuitGame - " + Summary(1, 5, 4, 3, 2, 1, 6, 2)], log.Texts(LogLevel.Info));
    }

    /// <summary>
    /// Parts are joined by underscores and taken as they are. An empty part still keeps its
    /// separator, so "Purchase", "", "hair_003" gives two underscores in a row, and "{0}" is not
    /// treated as a format placeholder.
    /// </summary>
    public static TheoryData<string[], string> Actions => new()
    {
        { ["Option", "Sound", "False"], "ACT_Option_Sound_False" },
        { ["Option", "RateUs"], "ACT_Option_RateUs" },
        { ["ButtonSetting"], "ACT_ButtonSetting" },
        { ["Purchase", "", "hair_003"], "ACT_Purchase__hair_003" },
        { ["", ""], "ACT__" },
        { ["Camera", "Aspect", "{0}_x"], "ACT_Camera_Aspect_{0}_x" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void ActionsAreNamedByTheirFormAndLoggedAsWarnings(string[] parts, string expected)
    {
        using var log = Debug.Capture();
        // The game is not started here, so collection has to be switched on by hand or the event
        // would not be recorded.
        _bed.Analytics.SetCollectionEnabled(true);

        // Picks the overload by the number of parts, so each row tests the form with that many
        // arguments.
        switch (parts.Length)
        {
            case 1:
                main.EventAction(parts[0]);
                break;
            case 2:
                main.EventAction(parts[0], parts[1]);
                break;
            default:
                main.EventAction(parts[0], parts[1], parts[2]);
                break;
        }

        var (name, parameters) = Assert.Single(_bed.Analytics.Events);
        Assert.Equal(expected, name);
        Assert.Empty(parameters);
        // The name alone is logged, without the [LOG] prefix used by the start and quit lines.
        Assert.Equal([new LogLine(LogLevel.Warning, expected)], log.Lines);
    }

    [Fact]
    public void FirstUnlockOfAnItemIsReportedOnceTheControllerStarted()
    {
        // Bought before the game starts, when purchases are not reported yet, so hair_001 must be
        // missing from the events.
        SaveUserData.Instance.PurchaseItem("hair", "hair_001");
        _bed.StartEntry();

        SaveUserData.Instance.PurchaseItem("hair", "hair_002");
        // The item is already owned by now, so this second purchase must not be reported again.
        SaveUserData.Instance.PurchaseItem("hair", "hair_002");

        Assert.Equal(["ACT_Purchase_hair_hair_002"], _bed.Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("ACT_", StringComparison.Ordinal)));
    }

    [Fact]
    public void DesktopServiceAppendsOneJsonLinePerEvent()
    {
        var path = Path.Combine(_bed.DataDirectory, "logs", DesktopAnalytics.FileName);
        // The offset of two hours has to be removed when the time is written: 07:08:09.250 becomes
        // 05:08:09.250Z.
        var clock = new DateTimeOffset(2024, 5, 6, 7, 8, 9, 250, TimeSpan.FromHours(2));
        var service = new DesktopAnalytics(path, () => clock);
        // Dropped because collection is still off, which is why three calls leave only two lines.
        service.LogEvent("before");
        service.SetCollectionEnabled(true);
        service.SetUserId("user-1");
        service.SetUserProperty(AnalyticsUserProperties.SignUpMethod, "Android");

        // 1L << 40 is 1099511627776, beyond the range of int, so values must be written as 64-bit
        // integers.
        service.LogEvent("StartGame", [new("visit", 3), new("avatar", 1L << 40)]);
        // The quotation marks have to be escaped in the file and come back unchanged when the line
        // is parsed.
        service.LogEvent("ACT_Option_Sound_\"False\"");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal("2024-05-06T05:08:09.250Z", root.GetProperty("time").GetString());
        Assert.Equal("user-1", root.GetProperty("user_id").GetString());
        Assert.Equal("StartGame", root.GetProperty("event").GetString());
        Assert.Equal(["visit=3", $"avatar={1L << 40}"], root.GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}={p.Value.GetInt64()}"));
        Assert.Equal("Android", root.GetProperty("user_properties").GetProperty("sign_up_method").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("ACT_Option_Sound_\"False\"", second.RootElement.GetProperty("event").GetString());
        // An event without parameters still writes the property, as an empty object, so readers
        // can rely on it being there.
        Assert.Empty(second.RootElement.GetProperty("parameters").EnumerateObject());
    }

    [Fact]
    public void DesktopServiceThatCannotWriteLogsAnErrorAndGoesOn()
    {
        // An ordinary file stands where a directory is needed, so every write to a path below it
        // fails.
        var blocker = Path.Combine(_bed.DataDirectory, "file");
        File.WriteAllText(blocker, "");
        var service = new DesktopAnalytics(Path.Combine(blocker, DesktopAnalytics.FileName));
        service.SetCollectionEnabled(true);
        using var log = Debug.Capture();

        // Must return normally: the failure is reported as one error line and does not reach the
        // caller.
        service.LogEvent("StartGame");

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Analytics: cannot write ", line.Text);
    }

    [Fact]
    public void DeviceIdIsMadeOnceAndKept()
    {
        var path = Path.Combine(_bed.DataDirectory, DesktopDeviceInfo.FileName);

        // The first load finds no file, makes an id and stores it, the second reads it back, and
        // another path gets an id of its own.
        var first = DesktopDeviceInfo.Load(path).DeviceUniqueIdentifier;
        var again = DesktopDeviceInfo.Load(path).DeviceUniqueIdentifier;
        var elsewhere = DesktopDeviceInfo.Load(path + "-other").DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
    }

    /// <summary>
    /// A usable id has exactly 32 hexadecimal digits in lower case. The third row has the right
    /// length but upper-case letters, and the fourth is one digit short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an id")]
    [InlineData("00112233445566778899AABBCCDDEEFF")]
    [InlineData("00112233445566778899aabbccddeef")]
    public void UnusableDeviceIdFileIsReplaced(string content)
    {
        var path = Path.Combine(_bed.DataDirectory, DesktopDeviceInfo.FileName);
        File.WriteAllText(path, content);

        var id = DesktopDeviceInfo.Load(path).DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The new id must also replace the file's content, or the next start would see another
        // device. Trim allows for a line break at the end.
        Assert.Equal(id, File.ReadAllText(path).Trim());
    }
}
