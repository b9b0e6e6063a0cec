namespace Tavocore;

/// <summary>
/// A value holder that tells its listener about every assignment, also one of the value it already
/// holds, and remembers the value before the last assignment.
/// </summary>
public class NotificationObject<T> : IDisposable
{
    public T data = default!;
    public T? old_data;
    public Action<T>? action;

    public NotificationObject()
    {
    }

    /// <summary>Assigns through <see cref="Value"/>, so the old value is empty, not a default.</summary>
    public NotificationObject(T value)
    {
        Value = value;
    }

    ~NotificationObject()
    {
        Dispose();
    }

    public T Value
    {
        get => data;
        set
        {
            old_data = data;
            data = value;
            Notice();
        }
    }

    public T? OldValue => old_data;

    public void Notice()
    {
        action?.Invoke(data);
    }

    /// <summary>Removes every listener.</summary>
    public void Dispose()
    {
        action = null;
        GC.SuppressFinalize(this);
    }
}
