using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Testing;

namespace TavoTown.Desktop.Play;

/// <summary>
/// Runs a play script against the frames of a host: before each frame the host calls
/// <see cref="BeforeFrame"/>, which carries out commands until one has to wait (for frames, for
/// seconds of unscaled time, or for its input to be seen by the frames). A command that fails
/// (an object to click or expect is missing) stops the script with exit code 3.
/// </summary>
public sealed class PlayRunner
{
    /// <summary>The exit code of a script that failed while running.</summary>
    public const int FailureExitCode = 3;

    private readonly PlayScript _script;
    private readonly IPlayHost _host;
    private int _next;
    private int _waitFrames;
    private float? _waitUntil;
    private Action? _thenInput;

    public PlayRunner(PlayScript script, IPlayHost host)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(host);
        if (!script.IsValid)
        {
            throw new ArgumentException("A script with errors cannot run: " + string.Join("; ", script.Errors), nameof(script));
        }
        _script = script;
        _host = host;
    }

    /// <summary>True once every command ran, the script quit or a command failed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>True when the script ended with "quit".</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>"line N: reason" when a command failed, else null.</summary>
    public string? Failure { get; private set; }

    public int ExitCode => Failure is null ? 0 : FailureExitCode;

    public void BeforeFrame()
    {
        if (IsFinished || _host.Input.HasPending)
        {
            return;
        }
        if (_thenInput is { } then)
        {
            _thenInput = null;
            then();
            return;
        }
        if (_waitFrames > 0)
        {
            _waitFrames--;
            return;
        }
        if (_waitUntil is { } until)
        {
            if (Time.UnscaledTime < until)
            {
                return;
            }
            _waitUntil = null;
        }
        while (_next < _script.Commands.Count)
        {
            Execute(_script.Commands[_next++]);
            if (IsFinished)
            {
                return;
            }
            if (_host.Input.HasPending || _waitUntil is not null || _waitFrames > 0)
            {
                // This frame is the first one waited for.
                _waitFrames = Math.Max(0, _waitFrames - 1);
                return;
            }
        }
        IsFinished = true;
    }

    private void Execute(PlayCommand command)
    {
        var input = _host.Input;
        switch (command.Verb)
        {
            case PlayVerb.WaitFrames:
                _waitFrames = command.Frames;
                break;
            case PlayVerb.WaitSeconds:
                _waitUntil = Time.UnscaledTime + command.Seconds;
                break;
            case PlayVerb.Click:
                var target = GameObject.Find(command.Text);
                if (target is null || !ObjectScreenPoint.TryGetCenter(target, out var center))
                {
                    Fail(command, $"click {command.Text}: no active object has that name or path");
                    return;
                }
                input.Press(center);
                input.Release();
                break;
            case PlayVerb.Tap:
                input.Press(command.From);
                input.Release();
                break;
            case PlayVerb.Drag:
                input.Press(command.From);
                for (var i = 1; i <= command.Frames; i++)
                {
                    input.Move(Vector2.Lerp(command.From, command.To, i / (float)command.Frames));
                }
                _thenInput = () => input.Release();
                break;
            case PlayVerb.Wheel:
                if (command.HasPosition)
                {
                    input.Move(command.From);
                }
                input.Wheel(command.Amount);
                break;
            case PlayVerb.Key:
                input.Tap(command.Key);
                break;
            case PlayVerb.Type:
                input.Type(command.Text);
                break;
            case PlayVerb.Shot:
                _host.RequestShot(command.Text);
                _waitFrames = 1;
                break;
            case PlayVerb.Log:
                _host.Print(command.Text);
                break;
            case PlayVerb.Expect:
                if (GameObject.Find(command.Text) is null)
                {
                    Fail(command, $"expect {command.Text}: no active object has that name or path");
                }
                break;
            case PlayVerb.Quit:
                QuitRequested = true;
                IsFinished = true;
                break;
        }
    }

    private void Fail(PlayCommand command, string message)
    {
        Failure = $"line {command.Line}: {message}";
        IsFinished = true;
    }
}
