using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;

namespace TavoTown.Desktop.Play;

/// <summary>
/// Runs a play script against the frames of a host: before each frame the host calls
/// <see cref="BeforeFrame"/>, which carries out commands until one has to wait (for frames, for
/// seconds of unscaled time, or for its input to be seen by the frames). "click" and "expect"
/// wait up to <see cref="ObjectWaitSeconds"/> for their object, as a player waits for a screen
/// to finish loading: a click waits until nothing covers the object's centre (a loading panel,
/// a fade), an expect until the object is there. A command whose object never comes stops the
/// script with exit code 3.
/// </summary>
public sealed class PlayRunner
{
    /// <summary>The exit code of a script that failed while running.</summary>
    public const int FailureExitCode = 3;

    /// <summary>How long a click or an expect waits for its object, in seconds of unscaled time.</summary>
    public const float ObjectWaitSeconds = 10f;

    private readonly PlayScript _script;
    private readonly IPlayHost _host;
    private int _next;
    private int _waitFrames;
    private float? _waitUntil;
    private Action? _thenInput;
    private PlayCommand? _waitingFor;
    private float _waitingSince;
    private readonly List<RaycastResult> _hits = [];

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
        if (_waitingFor is { } waiting)
        {
            _waitingFor = null;
            if (!TryObjectCommand(waiting, Time.UnscaledTime - _waitingSince >= ObjectWaitSeconds))
            {
                _waitingFor = waiting;
                return;
            }
            if (IsFinished || _host.Input.HasPending)
            {
                return;
            }
        }
        while (_next < _script.Commands.Count)
        {
            var command = _script.Commands[_next++];
            if (command.Verb is PlayVerb.Click or PlayVerb.Expect && !TryObjectCommand(command, lastTry: false))
            {
                _waitingFor = command;
                _waitingSince = Time.UnscaledTime;
                return;
            }
            Execute(command);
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
            case PlayVerb.Quit:
                QuitRequested = true;
                IsFinished = true;
                break;
        }
    }

    /// <summary>
    /// Carries out a click or an expect when its object is ready; false to wait for another frame.
    /// On the last try a missing object fails the script, and a covered one is clicked all the same.
    /// </summary>
    private bool TryObjectCommand(PlayCommand command, bool lastTry)
    {
        var target = GameObject.Find(command.Text);
        var verb = command.Verb == PlayVerb.Click ? "click" : "expect";
        Vector2 center = default;
        if (target is null || (command.Verb == PlayVerb.Click && !ObjectScreenPoint.TryGetCenter(target, out center)))
        {
            if (!lastTry)
            {
                return false;
            }
            Fail(command, $"{verb} {command.Text}: no active object has that name or path");
            return true;
        }
        if (command.Verb == PlayVerb.Click)
        {
            if (!lastTry && IsCovered(target, center))
            {
                return false;
            }
            _host.Input.Press(center);
            _host.Input.Release();
        }
        return true;
    }

    /// <summary>True when the front-most UI hit at <paramref name="point"/> is neither the target, inside it, nor around it.</summary>
    private bool IsCovered(GameObject target, Vector2 point)
    {
        if (EventSystem.Current is not { } events)
        {
            return false;
        }
        _hits.Clear();
        events.RaycastAll(new PointerEventData(events) { Position = point }, _hits);
        if (_hits.Count == 0 || _hits[0].GameObject is not { } front)
        {
            return false;
        }
        return !front.Transform.IsChildOf(target.Transform) && !target.Transform.IsChildOf(front.Transform);
    }

    private void Fail(PlayCommand command, string message)
    {
        Failure = $"line {command.Line}: {message}";
        IsFinished = true;
    }
}
