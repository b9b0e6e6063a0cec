/*
 * Turns the text of a play script into the PlayCommand list that PlayRunner carries out frame by
 * frame. Parse cuts the text into lines, Tokenize splits a line into words, and ParseCommand reads
 * the verb from the first word and checks the rest as its arguments. A line with words ends either
 * as one command or as one message, so Commands and Errors both keep the order of the lines. Check
 * IsValid before running the commands: the constructor of PlayRunner throws for a script that has
 * errors.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Tavo.Engine.Input;

namespace TavoTown.Desktop.Play;

/// <summary>
/// A parsed play script: one command per line, blank lines and comments (from '#' to the end of
/// the line, outside quotes) ignored. Parsing never stops at the first mistake: every bad line is
/// reported, each message starting with its line number.
/// </summary>
public sealed class PlayScript
{
    /// <summary>Frames a drag takes when the line does not say.</summary>
    public const int DefaultDragFrames = 10;

    /// <summary>
    /// Private, so Parse is the one way to make a script and both lists come from the same text.
    /// </summary>
    private PlayScript(IReadOnlyList<PlayCommand> commands, IReadOnlyList<string> errors)
    {
        Commands = commands;
        Errors = errors;
    }

    public IReadOnlyList<PlayCommand> Commands { get; }

    /// <summary>"line N: reason" for every line that could not be read.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>
    /// A script that is empty or holds just comments is valid too: it has no commands, and the
    /// runner finishes without doing anything.
    /// </summary>
    public bool IsValid => Errors.Count == 0;

    public static PlayScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<PlayCommand>();
        var errors = new List<string>();
        // A lone '\r' does not break a line here; Tokenize takes it as white space between words.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Counted from 1 over blank and comment lines as well, so the number matches what a
            // text editor shows.
            var line = i + 1;
            if (!Tokenize(lines[i], out var words, out var problem))
            {
                errors.Add($"line {line}: {problem}");
                continue;
            }
            if (words.Count == 0)
            {
                continue;
            }
            var command = ParseCommand(line, words, out problem);
            if (command is null)
            {
                errors.Add($"line {line}: {problem}");
            }
            else
            {
                commands.Add(command);
            }
        }
        return new PlayScript(commands, errors);
    }

    /// <summary>
    /// Needs at least one word. Returns null exactly when it sets a problem; Parse relies on that
    /// to choose between the two lists.
    /// </summary>
    private static PlayCommand? ParseCommand(int line, List<string> words, out string? problem)
    {
        problem = null;
        // The verb is matched in any case ("Click", "CLICK"), while the arguments keep theirs,
        // since they may be object names, file paths or text to type.
        var verb = words[0].ToLowerInvariant();
        var args = words.Skip(1).ToArray();
        switch (verb)
        {
            case "wait":
                if (args.Length != 1)
                {
                    return Fail("wait needs one count: frames (wait 30) or seconds (wait 1.5s)", out problem);
                }
                // The suffix decides the unit: "1.5s" is cut to "1.5" and gives 1.5 seconds. "-1s"
                // fails the range test, falls through to the frame count and is reported there.
                if (args[0].EndsWith('s') && TryFloat(args[0][..^1], out var seconds) && seconds >= 0)
                {
                    return new PlayCommand(line, PlayVerb.WaitSeconds) { Seconds = seconds };
                }
                // NumberStyles.None takes digits alone, so "-5" and "1.5" are errors, while "0" is
                // a wait of no frames, after which the runner goes straight on.
                if (int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                {
                    return new PlayCommand(line, PlayVerb.WaitFrames) { Frames = frames };
                }
                return Fail($"wait: '{args[0]}' is neither frames nor seconds", out problem);
            case "click":
            case "expect":
                // The length test is needed because a quoted "" reaches this point as a real,
                // empty word.
                if (args.Length != 1 || args[0].Length == 0)
                {
                    return Fail($"{verb} needs one object name or path", out problem);
                }
                return new PlayCommand(line, verb == "click" ? PlayVerb.Click : PlayVerb.Expect) { Text = args[0] };
            case "tap":
                if (args.Length != 2 || !TryPoint(args, 0, out var at))
                {
                    return Fail("tap needs a position: tap X Y", out problem);
                }
                return new PlayCommand(line, PlayVerb.Tap) { From = at, To = at };
            case "drag":
                if (args.Length is not (4 or 5) || !TryPoint(args, 0, out var from) || !TryPoint(args, 2, out var to))
                {
                    return Fail("drag needs two positions and may give frames: drag X1 Y1 X2 Y2 [frames]", out problem);
                }
                var dragFrames = DefaultDragFrames;
                // With four arguments the default of 10 stays. At least 1 is required because the
                // runner makes one move per frame and the last one, at i / Frames = 1, lands on
                // the end point; with 0 the button would be released without leaving the start.
                if (args.Length == 5 && (!int.TryParse(args[4], NumberStyles.None, CultureInfo.InvariantCulture, out dragFrames) || dragFrames < 1))
                {
                    return Fail($"drag: frames must be a whole number of at least 1, got '{args[4]}'", out problem);
                }
                return new PlayCommand(line, PlayVerb.Drag) { From = from, To = to, Frames = dragFrames };
            case "wheel":
                // Two arguments are refused, as they would give half a position: "wheel 2" and
                // "wheel 2 100 50" are the accepted shapes.
                if (args.Length is not (1 or 3) || !TryFloat(args[0], out var amount) || (args.Length == 3 && !TryPoint(args, 1, out _)))
                {
                    return Fail("wheel needs an amount and may give a position: wheel D [X Y]", out problem);
                }
                // The result can be ignored: three arguments were checked above, and with one the
                // point stays (0, 0) while HasPosition is false, so the runner does not move the
                // pointer.
                TryPoint(args, 1, out var where);
                return new PlayCommand(line, PlayVerb.Wheel) { Amount = amount, HasPosition = args.Length == 3, From = where, To = where };
            case "key":
                if (args.Length != 1 || !TryKey(args[0], out var key))
                {
                    return Fail($"key needs one key name ({string.Join('|', KeyNames)})", out problem);
                }
                return new PlayCommand(line, PlayVerb.Key) { Key = key };
            case "type":
            case "log":
            case "shot":
                // An empty text is allowed for "type" and "log" when written as "", but a shot
                // needs a path to save to.
                if (args.Length != 1 || (verb == "shot" && args[0].Length == 0))
                {
                    return Fail(verb == "shot" ? "shot needs one file path" : $"{verb} needs one text; quote it when it has spaces", out problem);
                }
                var kind = verb switch
                {
                    "type" => PlayVerb.Type,
                    "log" => PlayVerb.Log,
                    _ => PlayVerb.Shot,
                };
                return new PlayCommand(line, kind) { Text = args[0] };
            case "quit":
                if (args.Length != 0)
                {
                    return Fail("quit takes nothing", out problem);
                }
                return new PlayCommand(line, PlayVerb.Quit);
            default:
                return Fail($"unknown command '{words[0]}'", out problem);
        }
    }

    /// <summary>
    /// Feeds the error message of "key"; None is left out because TryKey refuses it.
    /// </summary>
    private static IEnumerable<string> KeyNames =>
        Enum.GetNames<KeyCode>().Where(n => n != nameof(KeyCode.None)).Select(n => n.ToLowerInvariant());

    private static bool TryKey(string name, out KeyCode key)
    {
        if (name.Equals("enter", StringComparison.OrdinalIgnoreCase))
        {
            key = KeyCode.Return;
            return true;
        }
        // Enum.TryParse also accepts numbers, even ones that no member has, so a name that reads
        // as an integer is turned down.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != KeyCode.None && !int.TryParse(name, out _);
    }

    /// <summary>
    /// Reads X and Y from args[start] and the word after it. Too few words give false instead of an
    /// exception, which lets callers pass any start without checking the length.
    /// </summary>
    private static bool TryPoint(string[] args, int start, out Vector2 point)
    {
        point = default;
        if (args.Length < start + 2 || !TryFloat(args[start], out var x) || !TryFloat(args[start + 1], out var y))
        {
            return false;
        }
        point = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine. The finite test keeps out
    /// "NaN" and "Infinity", which would otherwise spread into positions and wait times.
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Sets the message and returns null in one expression, so each bad case of ParseCommand is a
    /// single return.
    /// </summary>
    private static PlayCommand? Fail(string message, out string? problem)
    {
        problem = message;
        return null;
    }

    /// <summary>
    /// Splits a line into words: spaces separate, double quotes keep spaces (with \" and \\ inside),
    /// '#' outside quotes ends the line. The words of "log" are joined back, so it needs no quotes.
    /// </summary>
    private static bool Tokenize(string line, out List<string> words, out string? problem)
    {
        words = [];
        problem = null;
        var word = new StringBuilder();
        // Kept apart from the length of the word, so that "" counts as a word although it adds no
        // characters.
        var inWord = false;
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted)
            {
                // Before any other character a backslash is kept as it is, so "C:\shots" needs no
                // doubling, while \" puts a quote into the word without closing it.
                if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
                {
                    word.Append(line[++i]);
                }
                else if (c == '"')
                {
                    // Closing a quote does not end the word; white space does. So ab"c d"e is the
                    // one word abc de.
                    quoted = false;
                }
                else
                {
                    word.Append(c);
                }
                continue;
            }
            if (c == '#')
            {
                // Leaves the loop rather than the method, so a word that touches the '#' is still
                // added below: click ok#note clicks "ok".
                break;
            }
            if (char.IsWhiteSpace(c))
            {
                if (inWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    inWord = false;
                }
                continue;
            }
            inWord = true;
            if (c == '"')
            {
                quoted = true;
            }
            else
            {
                word.Append(c);
            }
        }
        // Quotes cannot run on to the next line, because each line is split on its own.
        if (quoted)
        {
            problem = "a quote is not closed";
            return false;
        }
        if (inWord)
        {
            words.Add(word.ToString());
        }
        // Joining happens after splitting, so log a   b prints "a b"; quotes are needed to keep
        // several spaces or a '#'. With two words or fewer there is nothing to join.
        if (words.Count > 2 && words[0].Equals("log", StringComparison.OrdinalIgnoreCase))
        {
            words = [words[0], string.Join(' ', words.Skip(1))];
        }
        return true;
    }
}
