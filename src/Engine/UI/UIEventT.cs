using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// A widget event with one argument (a toggle's state, a slider's value, a colour). Listeners run
/// in the order they were added; one that throws is logged and the others still run. A copy of the
/// widget made by Instantiate gets its own event holding the same listeners.
/// </summary>
public sealed class UIEvent<T> : ICopiedPerInstance
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the most recently added occurrence of the listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Lifecycle.LogException(e, "a UI event listener");
            }
        }
    }

    object ICopiedPerInstance.CopyForInstance()
    {
        var copy = new UIEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
