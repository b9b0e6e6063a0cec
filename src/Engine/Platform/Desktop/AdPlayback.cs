namespace Tavo.Engine.Platform.Desktop;

/// <summary>The kinds of full-screen advertisement the simulated networks play.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Video,
}

/// <summary>
/// One full-screen advertisement on the <see cref="AdStage"/>: it plays for <see cref="Duration"/>
/// seconds of real time and stays until the viewer closes it. A rewarded one grants its reward only
/// when it has played to its end.
/// </summary>
public sealed class AdPlayback
{
    internal AdPlayback(AdFormat format, string network, float duration)
    {
        Format = format;
        Network = network;
        Duration = Math.Max(0f, duration);
    }

    public AdFormat Format { get; }

    /// <summary>Which network plays it, for the overlay's small print.</summary>
    public string Network { get; }

    public float Duration { get; }

    public float Elapsed { get; private set; }

    public float Remaining => Math.Max(0f, Duration - Elapsed);

    public bool IsRewarded => Format == AdFormat.Rewarded;

    /// <summary>True once the advertisement has played to its end.</summary>
    public bool IsComplete => Elapsed >= Duration;

    /// <summary>True once the viewer asked to close it; the network reports the close in the next frame.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>True when it never played because another advertisement was on the stage.</summary>
    public bool WasRefused { get; internal set; }

    /// <summary>The viewer closes the advertisement; before its end a rewarded one gives nothing.</summary>
    public void Close() => IsClosed = true;

    internal void Advance(float seconds) => Elapsed = Math.Min(Duration, Elapsed + Math.Max(0f, seconds));
}
