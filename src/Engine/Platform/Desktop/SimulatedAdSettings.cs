namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// How the simulated ad networks behave: whether each has advertisements to give, how long each
/// format takes to load and how long each advertisement plays. Seconds are real time.
/// </summary>
public sealed class SimulatedAdSettings
{
    /// <summary>Whether the primary network fills its loads; when not, every load fails after its delay.</summary>
    public bool PrimaryFills { get; set; } = true;

    /// <summary>Whether the secondary network fills its placements; when not, none ever becomes ready.</summary>
    public bool SecondaryFills { get; set; } = true;

    public float BannerLoadSeconds { get; set; } = 0.5f;
    public float InterstitialLoadSeconds { get; set; } = 0.5f;
    public float RewardedLoadSeconds { get; set; } = 1f;
    public float SecondaryLoadSeconds { get; set; } = 1.5f;

    public float InterstitialSeconds { get; set; } = 5f;
    public float RewardedSeconds { get; set; } = 8f;

    /// <summary>Length of the secondary network's plain and rewarded videos.</summary>
    public float VideoSeconds { get; set; } = 6f;

    /// <summary>Settings in which only the networks of <paramref name="mode"/> fill.</summary>
    public static SimulatedAdSettings For(AdsMode mode) => new()
    {
        PrimaryFills = mode is AdsMode.Both or AdsMode.Primary,
        SecondaryFills = mode is AdsMode.Both or AdsMode.Secondary,
    };

    /// <summary>Reads a mode as written on the command line: "both", "primary", "secondary" or "none".</summary>
    public static bool TryParseMode(string? text, out AdsMode mode)
    {
        mode = text switch
        {
            "both" => AdsMode.Both,
            "primary" => AdsMode.Primary,
            "secondary" => AdsMode.Secondary,
            "none" => AdsMode.None,
            _ => (AdsMode)(-1),
        };
        return Enum.IsDefined(mode);
    }
}
