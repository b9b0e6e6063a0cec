using System.Numerics;

namespace Tavo.Engine.Input;

/// <summary>
/// Input from a script, for tests and recorded runs. Calls queue changes that apply at the next
/// <see cref="BeginFrame"/>. A change that would undo one already applied in the same frame (a
/// release after a press, a second move) waits for the following frame, so Press then Release is a
/// click that spans two frames and every position of a drag is seen.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly Queue<Change> _pending = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly HashSet<KeyCode> _keys = [];
    private string _typed = "";

    public Vector2 PointerPosition { get; private set; }

    public float WheelDelta { get; private set; }

    public string TypedText => _typed;

    /// <summary>Whether changes wait for a coming frame.</summary>
    public bool HasPending => _pending.Count > 0;

    public void BeginFrame()
    {
        WheelDelta = 0f;
        _typed = "";
        var touched = new HashSet<string>();
        while (_pending.Count > 0)
        {
            var next = _pending.Peek();
            if (next.Slots.Any(touched.Contains))
            {
                break;
            }
            _pending.Dequeue();
            next.Apply(this);
            touched.UnionWith(next.Slots);
        }
    }

    public bool IsButtonHeld(int button) => button is >= 0 and < 3 && _buttons[button];

    public bool IsKeyHeld(KeyCode key) => _keys.Contains(key);

    /// <summary>Moves the pointer to <paramref name="position"/> and presses the button there.</summary>
    public void Press(Vector2 position, int button = 0) => Enqueue(s =>
    {
        s.PointerPosition = position;
        s._buttons[button] = true;
    }, "pointer", Button(button));

    public void Move(Vector2 position) => Enqueue(s => s.PointerPosition = position, "pointer");

    public void Release(int button = 0) => Enqueue(s => s._buttons[button] = false, Button(button));

    public void Wheel(float delta) => Enqueue(s => s.WheelDelta += delta);

    public void KeyDown(KeyCode key) => Enqueue(s => s._keys.Add(key), "key:" + key);

    public void KeyUp(KeyCode key) => Enqueue(s => s._keys.Remove(key), "key:" + key);

    /// <summary>A key pressed and released: down in one frame, up in the next.</summary>
    public void Tap(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Enqueue(s => s._typed += text);
    }

    private static string Button(int button)
    {
        if (button is < 0 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "mouse buttons are 0, 1 and 2");
        }
        return "button:" + button;
    }

    private void Enqueue(Action<ScriptedInputSource> apply, params string[] slots) => _pending.Enqueue(new Change(apply, slots));

    private sealed record Change(Action<ScriptedInputSource> Apply, string[] Slots);
}
