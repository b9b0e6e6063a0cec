using Tavo.Engine.Audio;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Assets;

/// <summary>
/// Decoded contents of the store's PNG and WAV files and sprite manifests, kept for the life of the process: an
/// application start (and so every test host) clears the asset cache, but decoding the same
/// unchanged file again would give the same pixels. A file is known by its full path, length and
/// last write time, so a rewritten file is decoded afresh. Every load gets its own copy of the
/// pixels or samples, so no caller sees another's changes. The least recently used entries go
/// once the decoded bytes pass <see cref="Capacity"/>.
/// </summary>
internal sealed class AssetStoreDecodeCache
{
    /// <summary>Enough for the avatar parts and a few towns, small beside what a town holds while it is open.</summary>
    public const long DefaultCapacity = 256L << 20;

    private readonly object _gate = new();
    private readonly Dictionary<FileKey, LinkedListNode<Entry>> _entries = [];
    private readonly LinkedList<Entry> _recent = [];
    private long _capacity;
    private long _bytes;

    public AssetStoreDecodeCache(long capacity = DefaultCapacity)
    {
        Capacity = capacity;
    }

    /// <summary>The one the asset store uses.</summary>
    public static AssetStoreDecodeCache Shared { get; } = new();

    /// <summary>Most decoded bytes kept; lowering it lets go of the oldest entries at once.</summary>
    public long Capacity
    {
        get
        {
            lock (_gate)
            {
                return _capacity;
            }
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            lock (_gate)
            {
                _capacity = value;
                Trim();
            }
        }
    }

    /// <summary>Decoded bytes held now.</summary>
    public long Bytes
    {
        get
        {
            lock (_gate)
            {
                return _bytes;
            }
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _entries.Count;
            }
        }
    }

    /// <summary>
    /// A new texture with the pixels of the PNG <paramref name="file"/>, decoded only when the file
    /// is not known unchanged; null (with the reader's or the decoder's error line) when it cannot be had.
    /// </summary>
    public Texture2D? Texture(string file, string name, Func<string, byte[]?> read)
    {
        var key = FileKey.Of(file);
        if (key is { } known && TryGet(known, out var hit) && hit is Pixels cached)
        {
            var copy = new Texture2D(cached.Width, cached.Height) { Name = name };
            cached.Data.CopyTo(copy.RawData);
            return copy;
        }
        var bytes = read(file);
        var texture = bytes is null ? null : Texture2D.Decode(bytes, name);
        if (texture is not null && key is { } fresh)
        {
            Add(fresh, new Pixels(texture.Width, texture.Height, texture.RawData.ToArray()));
        }
        return texture;
    }

    /// <summary>A new clip with the samples of the WAV <paramref name="file"/>, decoded only when the file is not known unchanged.</summary>
    public AudioClip? Clip(string file, string name, Func<string, byte[]?> read)
    {
        var key = FileKey.Of(file);
        if (key is { } known && TryGet(known, out var hit) && hit is Samples cached)
        {
            return new AudioClip(name, cached.Channels, cached.SampleRate, (short[])cached.Data.Clone());
        }
        var bytes = read(file);
        var clip = bytes is null ? null : WavReader.Read(bytes, name);
        if (clip is not null && key is { } fresh)
        {
            Add(fresh, new Samples(clip.Channels, clip.SampleRate, (short[])clip.Samples.Clone()));
        }
        return clip;
    }

    /// <summary>The parsed sprite manifest <paramref name="file"/>; one that does not parse gives its error line at every read.</summary>
    public SpriteManifest Manifest(string file, string relative, Func<string, byte[]?> read)
    {
        var key = FileKey.Of(file);
        if (key is null)
        {
            return SpriteManifest.Empty;
        }
        if (TryGet(key.Value, out var hit) && hit is Manifests cached)
        {
            return cached.Value;
        }
        var bytes = read(file);
        var manifest = bytes is null ? SpriteManifest.Empty : SpriteManifest.Parse(new TextAsset(relative, bytes).Text, relative);
        if (!ReferenceEquals(manifest, SpriteManifest.Empty))
        {
            // Immutable, so shared; its size is roughly that of its text.
            Add(key.Value, new Manifests(manifest, bytes!.LongLength));
        }
        return manifest;
    }

    /// <summary>Forgets everything; for tests.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _recent.Clear();
            _bytes = 0;
        }
    }

    private bool TryGet(FileKey key, out Decoded decoded)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var node))
            {
                _recent.Remove(node);
                _recent.AddFirst(node);
                decoded = node.Value.Value;
                return true;
            }
        }
        decoded = null!;
        return false;
    }

    private void Add(FileKey key, Decoded decoded)
    {
        lock (_gate)
        {
            if (decoded.Size > _capacity)
            {
                return;
            }
            if (_entries.Remove(key, out var old))
            {
                _recent.Remove(old);
                _bytes -= old.Value.Value.Size;
            }
            _entries[key] = _recent.AddFirst(new Entry(key, decoded));
            _bytes += decoded.Size;
            Trim();
        }
    }

    private void Trim()
    {
        while (_bytes > _capacity && _recent.Last is { } oldest)
        {
            _recent.RemoveLast();
            _entries.Remove(oldest.Value.Key);
            _bytes -= oldest.Value.Value.Size;
        }
    }

    private readonly record struct FileKey(string Path, long Length, long WriteTicks)
    {
        public static FileKey? Of(string file)
        {
            try
            {
                var info = new FileInfo(file);
                return info.Exists ? new FileKey(info.FullName, info.Length, info.LastWriteTimeUtc.Ticks) : null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // Without a trustworthy identity the file is simply not cached.
                return null;
            }
        }
    }

    private sealed record Entry(FileKey Key, Decoded Value);

    private abstract record Decoded(long Size);

    private sealed record Pixels(int Width, int Height, byte[] Data) : Decoded(Data.LongLength);

    private sealed record Manifests(SpriteManifest Value, long TextLength) : Decoded(TextLength);

    private sealed record Samples(int Channels, int SampleRate, short[] Data) : Decoded(Data.LongLength * sizeof(short));
}
