/*
 * Pins down the script language that drives the game: which lines parse, to what command, and how
 * bad ones are reported. Good lines are parsed alone and their command is turned into a short text
 * by Describe, so one theory can check verbs with different arguments. Bad lines are parsed inside
 * a small script to see that parsing carries on around them.
 */
using System.Numerics;
using Tavo.Engine.Input;
using TavoTown.Desktop.Play;

namespace TavoTown.Desktop.Tests;

public class PlayScriptTests
{
    /// <summary>
    /// The cases also fix the defaults and the finer rules: verbs and key names ignore case, a drag
    /// without a frame count takes 10, and a # starts a comment outside quotes but is plain text
    /// within them.
    /// </summary>
    [Theory]
    [InlineData("wait 30", PlayVerb.WaitFrames, "frames=30")]
    [InlineData("WAIT 0", PlayVerb.WaitFrames, "frames=0")]
    [InlineData("wait 1.5s", PlayVerb.WaitSeconds, "seconds=1.5")]
    [InlineData("click btn_start", PlayVerb.Click, "text=btn_start")]
    [InlineData("click canvas/menu/btn_home   # the home button", PlayVerb.Click, "text=canvas/menu/btn_home")]
    [InlineData("click \"item 7\"", PlayVerb.Click, "text=item 7")]
    [InlineData("tap 640 360", PlayVerb.Tap, "from=<640, 360>")]
    [InlineData("drag 10 20 30.5 40", PlayVerb.Drag, "from=<10, 20> to=<30.5, 40> frames=10")]
    [InlineData("drag 10 20 30 40 3", PlayVerb.Drag, "from=<10, 20> to=<30, 40> frames=3")]
    [InlineData("wheel -2", PlayVerb.Wheel, "amount=-2")]
    [InlineData("wheel 1 100 200", PlayVerb.Wheel, "amount=1 from=<100, 200>")]
    [InlineData("key escape", PlayVerb.Key, "key=Escape")]
    [InlineData("key Backspace", PlayVerb.Key, "key=Backspace")]
    [InlineData("key enter", PlayVerb.Key, "key=Return")]
    [InlineData("type \"Tavo 타보 \\\"#1\\\"\"", PlayVerb.Type, "text=Tavo 타보 \"#1\"")]
    [InlineData("type \"\"", PlayVerb.Type, "text=")]
    [InlineData("shot shots/first.png", PlayVerb.Shot, "text=shots/first.png")]
    [InlineData("log the town is open", PlayVerb.Log, "text=the town is open")]
    [InlineData("expect popup_setting", PlayVerb.Expect, "text=popup_setting")]
    [InlineData("  quit  ", PlayVerb.Quit, "")]
    public void GoodLinesBecomeCommands(string line, PlayVerb verb, string arguments)
    {
        var script = PlayScript.Parse(line);

        Assert.Empty(script.Errors);
        var command = Assert.Single(script.Commands);
        Assert.Equal(1, command.Line);
        Assert.Equal(verb, command.Verb);
        Assert.Equal(arguments, Describe(command));
    }

    /// <summary>
    /// \"key 3\" is listed because .NET's enum parsing accepts bare numbers, while the script must
    /// refuse them.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "wait needs one count")]
    [InlineData("wait soon", "neither frames nor seconds")]
    [InlineData("wait -3", "neither frames nor seconds")]
    [InlineData("wait -1s", "neither frames nor seconds")]
    [InlineData("click", "click needs one object name or path")]
    [InlineData("click a b", "click needs one object name or path")]
    [InlineData("tap 10", "tap needs a position")]
    [InlineData("tap ten 20", "tap needs a position")]
    [InlineData("drag 1 2 3", "drag needs two positions")]
    [InlineData("drag 1 2 3 4 0", "frames must be a whole number of at least 1")]
    [InlineData("wheel", "wheel needs an amount")]
    [InlineData("wheel 1 2", "wheel needs an amount")]
    [InlineData("key", "key needs one key name")]
    [InlineData("key hyperspace", "key needs one key name")]
    [InlineData("key 3", "key needs one key name")]
    [InlineData("type \"open", "a quote is not closed")]
    [InlineData("type two words", "quote it when it has spaces")]
    [InlineData("shot", "shot needs one file path")]
    [InlineData("quit now", "quit takes nothing")]
    public void BadLinesAreReportedWithTheirLineNumber(string line, string reason)
    {
        // The comment and the blank line produce no command but still count, which puts the tested
        // line at 4.
        var script = PlayScript.Parse($"# a comment\n\nwait 1\n{line}\nquit");

        var error = Assert.Single(script.Errors);
        Assert.StartsWith("line 4: ", error);
        Assert.Contains(reason, error);
        // The commands before and after the bad line are kept, so the error does not stop the
        // parser; the script as a whole is still invalid.
        Assert.Equal([PlayVerb.WaitFrames, PlayVerb.Quit], script.Commands.Select(c => c.Verb));
        Assert.False(script.IsValid);
    }

    [Fact]
    public void EveryBadLineIsReportedNotOnlyTheFirst()
    {
        var script = PlayScript.Parse("fly\r\nwait 2\r\ntap x y\r\n");

        // Whole messages are compared here. The CRLF line ends must neither leave a stray
        // character in a message nor count as two lines.
        Assert.Equal(["line 1: unknown command 'fly'", "line 3: tap needs a position: tap X Y"], script.Errors);
    }

    /// <summary>
    /// Shows only the fields its verb uses. The default arm serves the verbs with a text argument:
    /// click, type, shot, log and expect. A new verb with other fields needs its own arm, or its
    /// values go unchecked.
    /// </summary>
    private static string Describe(PlayCommand c) => c.Verb switch
    {
        PlayVerb.WaitFrames => $"frames={c.Frames}",
        PlayVerb.WaitSeconds => FormattableString.Invariant($"seconds={c.Seconds}"),
        PlayVerb.Tap => $"from={P(c.From)}",
        PlayVerb.Drag => $"from={P(c.From)} to={P(c.To)} frames={c.Frames}",
        PlayVerb.Wheel => FormattableString.Invariant($"amount={c.Amount}") + (c.HasPosition ? $" from={P(c.From)}" : ""),
        PlayVerb.Key => $"key={c.Key}",
        PlayVerb.Quit => "",
        _ => $"text={c.Text}",
    };

    /// <summary>
    /// Invariant formatting keeps 30.5 from becoming 30,5 on a machine with another culture, which
    /// would break the expected strings.
    /// </summary>
    private static string P(Vector2 v) => FormattableString.Invariant($"<{v.X}, {v.Y}>");
}
