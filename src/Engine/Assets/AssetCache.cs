namespace Tavo.Engine.Assets;

/// <summary>
/// Loaded assets by key. A release drops the strong hold on every entry but keeps a weak one, so
/// an asset the game still references comes back as the same object instead of a second copy.
/// </summary>
internal sealed class AssetCache
{
    private readonly Dictionary<string, object> _strong = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeakReference<object>> _weak = new(StringComparer.Ordinal);

    public int StrongCount => _strong.Count;

    public bool TryGet<T>(string key, out T value) where T : class
    {
        if (_strong.TryGetValue(key, out var held) && held is T typed)
        {
            value = typed;
            return true;
        }
        if (_weak.TryGetValue(key, out var weak) && weak.TryGetTarget(out var alive) && alive is T revived)
        {
            _weak.Remove(key);
            _strong[key] = revived;
            value = revived;
            return true;
        }
        value = null!;
        return false;
    }

    public void Add(string key, object value)
    {
        _weak.Remove(key);
        _strong[key] = value;
    }

    /// <summary>Lets go of everything; objects referenced elsewhere can still be found again.</summary>
    public void Release()
    {
        foreach (var (key, value) in _strong)
        {
            _weak[key] = new WeakReference<object>(value);
        }
        _strong.Clear();
        foreach (var key in _weak.Where(kv => !kv.Value.TryGetTarget(out _)).Select(kv => kv.Key).ToList())
        {
            _weak.Remove(key);
        }
    }

    public void Clear()
    {
        _strong.Clear();
        _weak.Clear();
    }
}
