/*
 * Turns the command-line arguments into one settings object that the desktop host and start-up
 * code read. Parse starts from the defaults, walks the arguments left to right and sets one
 * property per recognised option; a nested helper takes the following argument when an option
 * needs a value. The first bad argument ends the walk with a null result and a message, so a
 * caller gets either a complete object or a reason. Setters are private, which leaves the settings
 * unchanged once Parse has returned.
 */
using System.Globalization;
using Tavo.Engine.Platform.Desktop;

namespace TavoTown.Desktop;

/// <summary>The command line of the executable.</summary>
public sealed class HostOptions
{
    /// <summary>
    /// The defaults quoted here repeat the initial values of Width, Height and Ads by hand, so
    /// change both together.
    /// </summary>
    public const string Usage = """
        Usage: TavoTown [options]
          --data-dir DIR   keep preferences, thumbnails and analytics in DIR
          --window WxH     window size in pixels (default 1280x720)
          --fullscreen     open full screen
          --mute           no sound
          --log            write the engine log to standard error
          --frames N       quit after N frames
          --shot PATH      save the last frame as a PNG file
          --play FILE      drive the game from a play script (see README)
          --showcase       open the widget showcase instead of the game
          --ads MODE       which simulated ad networks have ads: both (default), primary, secondary, none
          --ads-debug      show the ad test panel
        """;

    public string? DataDir { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public bool Mute { get; private set; }
    public bool Log { get; private set; }
    /// <summary>
    /// Null means no limit. The host closes on the frame where frame + 1 reaches this number, so 1
    /// runs a single frame.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Shot { get; private set; }
    public string? PlayFile { get; private set; }
    public bool Showcase { get; private set; }
    public AdsMode Ads { get; private set; } = AdsMode.Both;
    public bool AdsDebug { get; private set; }

    /// <summary>Hidden: print a marker on standard output when the first frame is on the screen.</summary>
    public bool MarkFirstFrame { get; private set; }

    /// <summary>Hidden: render the device conformance scenes into PNG files in this folder and quit.</summary>
    public string? ConformanceDir { get; private set; }

    /// <summary>The options, or null with the reason in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves the loop's own index past it, so it is not read
            // again as an option. At the end of the list, or before something starting with "--",
            // it returns null and leaves the index alone. A value may therefore start with a
            // single dash but not with two.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    // Fail runs only when the value is missing; otherwise error stays null.
                    options.DataDir = Value() ?? Fail($"{arg} needs a directory", out error);
                    break;
                case "--window":
                    var size = Value();
                    if (!TryParseSize(size, out var w, out var h))
                    {
                        error = $"--window needs a size WxH with positive whole numbers, got '{size}'";
                        // Leaves the switch, not the loop; the check after the switch then returns
                        // null.
                        break;
                    }
                    options.Width = w;
                    options.Height = h;
                    break;
                case "--fullscreen":
                    options.Fullscreen = true;
                    break;
                case "--mute":
                    options.Mute = true;
                    break;
                case "--log":
                    options.Log = true;
                    break;
                case "--frames":
                    var frames = Value();
                    // NumberStyles.None admits digits only, so "+5", "-5" and " 5" are refused, as
                    // is a missing value; 0 parses and is stopped by the range test.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    {
                        error = $"--frames needs a positive whole number, got '{frames}'";
                        break;
                    }
                    options.Frames = n;
                    break;
                case "--shot":
                    options.Shot = Value() ?? Fail($"{arg} needs a file path", out error);
                    break;
                case "--ads":
                    var mode = Value();
                    if (!SimulatedAdSettings.TryParseMode(mode, out var ads))
                    {
                        error = $"--ads needs one of both, primary, secondary, none, got '{mode}'";
                        break;
                    }
                    options.Ads = ads;
                    break;
                case "--ads-debug":
                    options.AdsDebug = true;
                    break;
                case "--mark-first-frame":
                    options.MarkFirstFrame = true;
                    break;
                case "--play":
                    options.PlayFile = Value() ?? Fail($"{arg} needs a script file", out error);
                    break;
                case "--showcase":
                    options.Showcase = true;
                    break;
                case "--conformance":
                    options.ConformanceDir = Value() ?? Fail($"{arg} needs a directory", out error);
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
            // Tested after each argument, because a later failure would otherwise overwrite the
            // first message.
            if (error is not null)
            {
                return null;
            }
        }
        return options;
    }

    /// <summary>
    /// Returns null as a string so that it can stand on the right of ?? in an assignment while
    /// setting the error.
    /// </summary>
    private static string? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both outputs need a value before the && chain, which can stop before either TryParse
        // runs. "800x600" gives 800 and 600; "800x" fails on its empty second part, and "1x2x3" on
        // having three. After a false result width may still hold a parsed number, as with
        // "800x0", so use the outputs only on true.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
