/*
 * Keeps analytics calls in memory for a test to read; events are recorded even while
 * CollectionEnabled is false.
 */
namespace Tavo.Engine.Platform.Fakes;

/// <summary>Records every event, the user id and the user properties.</summary>
public sealed class FakeAnalytics : IAnalyticsService
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = [];
    public Dictionary<string, string> UserProperties { get; } = [];
    public string? UserId { get; private set; }
    public bool CollectionEnabled { get; private set; }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>
    /// Setting a name again overwrites its value, while events pile up in call order.
    /// </summary>
    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void LogEvent(string name) => Events.Add((name, []));

    /// <summary>
    /// The copy keeps a recorded event unchanged when the caller reuses its list.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));
}
