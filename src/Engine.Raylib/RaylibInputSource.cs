/*
 * Polls Raylib in BeginFrame and keeps pointer position, wheel movement and typed text as a
 * snapshot until the next call. Button and key queries bypass that snapshot and ask Raylib
 * directly. Call BeginFrame once a frame before reading the properties: it empties Raylib's
 * character queue, so a second call would replace the text already collected.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tavo.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Tavo.Engine.Raylib;

/// <summary>The window's mouse, wheel, keys and typed characters, with y turned to grow upwards from the bottom edge.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// A KeyCode without an entry here reads as not held, so supporting another key means adding
    /// it.
    /// </summary>
    private static readonly Dictionary<KeyCode, KeyboardKey> Keys = new()
    {
        [KeyCode.Escape] = KeyboardKey.Escape,
        [KeyCode.Backspace] = KeyboardKey.Backspace,
        [KeyCode.Delete] = KeyboardKey.Delete,
        [KeyCode.Return] = KeyboardKey.Enter,
        [KeyCode.Tab] = KeyboardKey.Tab,
        [KeyCode.Space] = KeyboardKey.Space,
        [KeyCode.Left] = KeyboardKey.Left,
        [KeyCode.Right] = KeyboardKey.Right,
        [KeyCode.Up] = KeyboardKey.Up,
        [KeyCode.Down] = KeyboardKey.Down,
        [KeyCode.Home] = KeyboardKey.Home,
        [KeyCode.End] = KeyboardKey.End,
        [KeyCode.LeftShift] = KeyboardKey.LeftShift,
        [KeyCode.RightShift] = KeyboardKey.RightShift,
        [KeyCode.LeftControl] = KeyboardKey.LeftControl,
        [KeyCode.RightControl] = KeyboardKey.RightControl,
        [KeyCode.F1] = KeyboardKey.F1,
        [KeyCode.F2] = KeyboardKey.F2,
        [KeyCode.F3] = KeyboardKey.F3,
        [KeyCode.F4] = KeyboardKey.F4,
        [KeyCode.F5] = KeyboardKey.F5,
        [KeyCode.F6] = KeyboardKey.F6,
        [KeyCode.F7] = KeyboardKey.F7,
        [KeyCode.F8] = KeyboardKey.F8,
        [KeyCode.F9] = KeyboardKey.F9,
        [KeyCode.F10] = KeyboardKey.F10,
        [KeyCode.F11] = KeyboardKey.F11,
        [KeyCode.F12] = KeyboardKey.F12,
    };

    private readonly StringBuilder _typed = new();

    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText { get; private set; } = "";

    public void BeginFrame()
    {
        var mouse = RL.GetMousePosition();
        // With a screen height of 600, a mouse y of 10 from the top becomes 590.
        PointerPosition = new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y);
        WheelDelta = RL.GetMouseWheelMove();
        _typed.Clear();
        // Each call removes one queued code point, and 0 means the queue is empty.
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // The Rune constructor throws on surrogates and out-of-range values, so those are
            // skipped; a code point above U+FFFF appends two chars.
            if (Rune.IsValid(c))
            {
                _typed.Append(new Rune(c).ToString());
            }
        }
        TypedText = _typed.ToString();
    }

    /// <summary>
    /// Numbers outside 0 to 2 give false without reaching Raylib.
    /// </summary>
    public bool IsButtonHeld(int button) => button is >= 0 and <= 2 && RL.IsMouseButtonDown((MouseButton)button);

    public bool IsKeyHeld(KeyCode key) => Keys.TryGetValue(key, out var k) && RL.IsKeyDown(k);
}
