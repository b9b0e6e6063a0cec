namespace Tavo.Engine.Platform;

/// <summary>An analytics service: named events with integer parameters, a user id and user properties. Results are not reported back.</summary>
public interface IAnalyticsService
{
    void SetCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    /// <summary>Sets a user property; see <see cref="AnalyticsUserProperties"/> for the predefined names.</summary>
    void SetUserProperty(string name, string value);

    void LogEvent(string name);

    /// <summary>Sends an event with parameters in the given order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
