using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Input;

/// <summary>
/// The game's view of input for the current frame, sampled at the start of each frame of
/// <see cref="EngineLoop"/>; presses and releases are the differences from the previous frame's
/// state. The primary mouse button also appears as touch 0. Positions are screen pixels with
/// (0, 0) at the lower-left corner. Engine code inside <c>Tavo.Engine.*</c> namespaces sees the
/// namespace of the same name first: alias the class after the namespace line
/// (<c>using Input = Tavo.Engine.Input.Input;</c>).
/// </summary>
public static class Input
{
    private const int ButtonCount = 3;
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    private static IInputSource _source = new ScriptedInputSource();
    private static Frame _current = Frame.Empty;
    private static Frame _previous = Frame.Empty;
    private static int _sampledFrame = -1;
    private static bool _sampledBetweenFrames;

    static Input()
    {
        EngineLoop.BeforeUpdate += SampleForFrame;
        // The source is host wiring and stays; what was held is forgotten.
        StaticRegistry.Register(() =>
        {
            _current = Frame.Empty;
            _previous = Frame.Empty;
            _sampledFrame = -1;
            _sampledBetweenFrames = false;
        });
    }

    /// <summary>Where input comes from: the window on the desktop, a script in tests. Idle until the host sets one.</summary>
    public static IInputSource Source
    {
        get => _source;
        set
        {
            _source = value ?? throw new ArgumentNullException(nameof(value));
            _current = Frame.Empty;
            _previous = Frame.Empty;
        }
    }

    /// <summary>
    /// Reads the source. The frame loop does this at the start of every frame; a host that calls it
    /// as well, just before a frame or inside one, takes that frame's sample instead of adding a
    /// second one, so no press is lost. Outside the loop (tests without it) every call samples.
    /// </summary>
    public static void Sample()
    {
        if (EngineLoop.Phase == FramePhase.Idle)
        {
            _sampledBetweenFrames = true;
        }
        else if (_sampledFrame == Time.FrameCount)
        {
            return;
        }
        else
        {
            _sampledFrame = Time.FrameCount;
        }
        Read();
    }

    private static void SampleForFrame()
    {
        // A host hook that ran earlier in this frame, or a call just before it, already sampled.
        var alreadySampled = _sampledBetweenFrames || _sampledFrame == Time.FrameCount;
        _sampledBetweenFrames = false;
        _sampledFrame = Time.FrameCount;
        if (!alreadySampled)
        {
            Read();
        }
    }

    private static void Read()
    {
        _source.BeginFrame();
        _previous = _current;
        var buttons = new bool[ButtonCount];
        for (var b = 0; b < ButtonCount; b++)
        {
            buttons[b] = _source.IsButtonHeld(b);
        }
        var keys = new HashSet<KeyCode>();
        foreach (var key in AllKeys)
        {
            if (_source.IsKeyHeld(key))
            {
                keys.Add(key);
            }
        }
        _current = new Frame(_source.PointerPosition, buttons, keys, _source.WheelDelta, _source.TypedText ?? "");
    }

    public static Vector2 MousePosition => _current.Pointer;

    /// <summary>Wheel movement this frame; y is positive away from the user.</summary>
    public static Vector2 MouseScrollDelta => new(0f, _current.Wheel);

    /// <summary>Characters typed this frame, in order.</summary>
    public static string InputString => _current.Text;

    /// <summary>Whether the button (0 primary, 1 secondary, 2 middle) is held this frame.</summary>
    public static bool GetMouseButton(int button) => _current.Button(Check(button));

    /// <summary>Whether the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => _current.Button(Check(button)) && !_previous.Button(button);

    /// <summary>Whether the button was released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => !_current.Button(Check(button)) && _previous.Button(button);

    public static bool GetKey(KeyCode key) => _current.Keys.Contains(key);

    public static bool GetKeyDown(KeyCode key) => _current.Keys.Contains(key) && !_previous.Keys.Contains(key);

    public static bool GetKeyUp(KeyCode key) => !_current.Keys.Contains(key) && _previous.Keys.Contains(key);

    public static bool AnyKey => _current.Keys.Count > 0 || _current.Buttons.Any(b => b);

    /// <summary>1 while the primary button is held or in the frame it is released, else 0.</summary>
    public static int TouchCount => _current.Button(0) || _previous.Button(0) ? 1 : 0;

    /// <summary>The touches of this frame.</summary>
    public static Touch[] Touches => TouchCount == 0 ? [] : [GetTouch(0)];

    /// <summary>The touch at <paramref name="index"/>, which must be below <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches this frame");
        }
        var held = _current.Button(0);
        var wasHeld = _previous.Button(0);
        var delta = wasHeld ? _current.Pointer - _previous.Pointer : Vector2.Zero;
        var phase = !wasHeld ? TouchPhase.Began
            : !held ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, _current.Pointer, delta, phase);
    }

    private static int Check(int button)
    {
        if (button is < 0 or >= ButtonCount)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0, 1 and 2");
        }
        return button;
    }

    private sealed record Frame(Vector2 Pointer, bool[] Buttons, HashSet<KeyCode> Keys, float Wheel, string Text)
    {
        public static readonly Frame Empty = new(Vector2.Zero, new bool[ButtonCount], [], 0f, "");

        public bool Button(int b) => Buttons[b];
    }
}
