using System.Numerics;

namespace Tavo.Engine.Input;

/// <summary>Keys the game and the widgets listen to.</summary>
public enum KeyCode
{
    None,
    Escape,
    Backspace,
    Delete,
    Return,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
}

/// <summary>
/// Where input comes from: the window on the desktop, a script in tests. The source reports
/// current state; the input facade samples it once per frame and derives presses and releases.
/// Screen positions are in pixels with (0, 0) at the lower-left corner of the window.
/// </summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame, before any state is read.</summary>
    void BeginFrame();

    Vector2 PointerPosition { get; }

    /// <summary>Whether mouse button (0 primary, 1 secondary, 2 middle) is held now.</summary>
    bool IsButtonHeld(int button);

    /// <summary>Wheel movement since the last frame; positive is away from the user.</summary>
    float WheelDelta { get; }

    bool IsKeyHeld(KeyCode key);

    /// <summary>Characters typed since the last frame, in order.</summary>
    string TypedText { get; }
}
