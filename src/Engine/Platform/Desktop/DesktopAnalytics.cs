using System.Text;
using System.Text.Json;
using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// Analytics on the desktop: each event becomes one JSON line appended to a file (by default
/// "analytics.jsonl" in the data directory) with its time, the user id, the user properties and
/// its parameters in order. Nothing is written while collection is off; a file that cannot be
/// written costs an error line and the event.
/// </summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly UTF8Encoding NoBom = new(false);

    private readonly string _path;
    private readonly Func<DateTimeOffset> _clock;
    private readonly SortedDictionary<string, string> _properties = new(StringComparer.Ordinal);
    private bool _enabled;
    private string _userId = "";

    /// <param name="path">The file the lines go to; its folder is made when missing.</param>
    /// <param name="clock">Time of each event; the system clock in UTC by default.</param>
    public DesktopAnalytics(string path, Func<DateTimeOffset>? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = path;
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public string Path => _path;

    public void SetCollectionEnabled(bool enabled) => _enabled = enabled;

    public void SetUserId(string userId) => _userId = userId ?? "";

    public void SetUserProperty(string name, string value) => _properties[name] = value;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!_enabled)
        {
            return;
        }
        var line = Format(name, parameters);
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.AppendAllText(_path, line + "\n", NoBom);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Analytics: cannot write '{_path}': {e.Message}");
        }
    }

    private string Format(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("user_id", _userId);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                json.WriteNumber(p.Name, p.Value);
            }
            json.WriteEndObject();
            json.WriteStartObject("user_properties");
            foreach (var (key, value) in _properties)
            {
                json.WriteString(key, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
