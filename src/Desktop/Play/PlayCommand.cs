using System.Numerics;
using Tavo.Engine.Input;

namespace TavoTown.Desktop.Play;

/// <summary>What a line of a play script asks for.</summary>
public enum PlayVerb
{
    WaitFrames,
    WaitSeconds,
    Click,
    Tap,
    Drag,
    Wheel,
    Key,
    Type,
    Shot,
    Log,
    Expect,
    Quit,
}

/// <summary>
/// One command of a play script with its arguments; unused arguments keep their defaults.
/// Positions are screen pixels with (0, 0) at the lower-left corner of the window.
/// </summary>
public sealed record PlayCommand(int Line, PlayVerb Verb)
{
    /// <summary>Frames to wait, or the frames a drag takes.</summary>
    public int Frames { get; init; }

    public float Seconds { get; init; }

    /// <summary>An object name, a path "a/b/c", a file path or a text, depending on the verb.</summary>
    public string Text { get; init; } = "";

    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    /// <summary>Whether a wheel command names where the pointer goes first.</summary>
    public bool HasPosition { get; init; }

    public float Amount { get; init; }

    public KeyCode Key { get; init; }
}
