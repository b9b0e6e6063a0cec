namespace Tavo.Engine.Rendering;

/// <summary>
/// The device copies a device made of textures, each tied to its texture by a weak reference only,
/// so that the device can free the copies of textures the game no longer holds. A copy is reported
/// only once its texture has been collected, so one still referenced is never handed out. Use it
/// from the thread that owns the device: nothing of it runs on the finalizer thread, so the
/// device's own calls stay on the thread its context belongs to.
/// </summary>
internal sealed class DeviceTextureTracker<THandle> where THandle : class
{
    private readonly Dictionary<THandle, WeakReference<Texture2D>> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<THandle> _collected = [];
    private int _collectionsSeen = -1;

    /// <summary>Copies tracked, their textures collected or not.</summary>
    public int Count => _tracked.Count;

    /// <summary>
    /// Watches <paramref name="texture"/> for <paramref name="handle"/>. The handle must not refer
    /// to the texture, or the texture could never be collected.
    /// </summary>
    public void Track(Texture2D texture, THandle handle)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(handle);
        _tracked[handle] = new WeakReference<Texture2D>(texture);
    }

    /// <summary>Stops watching a copy that is being freed another way; false when it was not tracked.</summary>
    public bool Untrack(THandle handle) => _tracked.Remove(handle);

    /// <summary>
    /// The copies whose textures were collected since the last call; they are no longer tracked,
    /// and the caller frees them. The list is reused by the next call. Without a garbage collection
    /// since the last call nothing can have gone, and the copies are not looked at.
    /// </summary>
    public IReadOnlyList<THandle> TakeCollected()
    {
        _collected.Clear();
        var collections = GC.CollectionCount(0);
        if (collections == _collectionsSeen)
        {
            return _collected;
        }
        _collectionsSeen = collections;
        foreach (var (handle, texture) in _tracked)
        {
            if (!texture.TryGetTarget(out _))
            {
                _collected.Add(handle);
            }
        }
        foreach (var handle in _collected)
        {
            _tracked.Remove(handle);
        }
        return _collected;
    }
}
