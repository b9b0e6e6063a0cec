using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Play;

/// <summary>
/// A play script running in the window: while it runs, input comes from the script instead of
/// the window (given back when a script ends without quitting), its log lines go to standard
/// output, and its pictures are read from the frame just drawn.
/// </summary>
internal sealed class DesktopPlaySession : IPlayHost
{
    private readonly string _file;
    private readonly List<string> _shots = [];
    private readonly PlayRunner _runner;
    private readonly IInputSource _window;
    private bool _handedBack;

    public DesktopPlaySession(string file, PlayScript script, IInputSource window)
    {
        _file = file;
        _window = window;
        _runner = new PlayRunner(script, this);
    }

    public ScriptedInputSource Input { get; } = new();

    /// <summary>True when the script asked to quit or failed: the frame being run is the last.</summary>
    public bool WantsToClose => _runner.QuitRequested || _runner.Failure is not null;

    public int ExitCode => _runner.ExitCode;

    /// <summary>Reads and parses a script; null with every error ("FILE line N: reason") when it cannot run.</summary>
    public static PlayScript? Load(string file, out string? error)
    {
        error = null;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the play script '{file}': {e.Message}";
            return null;
        }
        var script = PlayScript.Parse(text);
        if (!script.IsValid)
        {
            error = string.Join(Environment.NewLine, script.Errors.Select(e => $"{file} {e}"));
            return null;
        }
        return script;
    }

    public void Print(string text)
    {
        Console.Out.WriteLine(text);
        Console.Out.Flush();
    }

    public void RequestShot(string path) => _shots.Add(path);

    /// <summary>Runs the script's commands due before this frame.</summary>
    public void BeforeFrame()
    {
        _runner.BeforeFrame();
        if (_runner.Failure is { } failure)
        {
            Console.Error.WriteLine($"TavoTown: {_file} {failure}");
        }
        else if (_runner.IsFinished && !_runner.QuitRequested && !_handedBack)
        {
            _handedBack = true;
            Tavo.Engine.Input.Input.Source = _window;
        }
    }

    /// <summary>Saves the pictures asked for, from the frame just drawn.</summary>
    public void AfterFrame(IGraphicsDevice device)
    {
        foreach (var path in _shots)
        {
            DesktopHost.SaveShot(device, path);
        }
        _shots.Clear();
    }
}
