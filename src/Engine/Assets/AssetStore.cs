using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Assets;

/// <summary>
/// The built-in, read-only asset store: files under <see cref="Root"/> loaded by a path relative to
/// it, without extension ("res_avatar_001", "Tables/table_world_001"). Every load is cached per path
/// until <see cref="ReleaseUnused"/> (which scene code reaches through SceneManager.UnloadUnusedAssets). Bad paths and bad files give an error line and null; nothing
/// is thrown to game code.
/// </summary>
public static class AssetStore
{
    private static readonly object Gate = new();
    private static readonly AssetCache Cache = new();
    private static readonly Dictionary<string, SpriteManifest> Manifests = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = [];
    private static ConditionalWeakTable<object, string> _paths = new();
    private static string? _root;

    static AssetStore()
    {
        // The root is host configuration and survives; what was loaded is forgotten, as in a new process.
        StaticRegistry.Register(ClearCaches);
        AssetRelease.Register(ReleaseUnused);
    }

    /// <summary>The folder of the store. Set by the host; by default found as <see cref="AssetRootLocator"/> describes.</summary>
    public static string Root
    {
        get
        {
            lock (Gate)
            {
                return _root ??= AssetRootLocator.Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());
            }
        }
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            lock (Gate)
            {
                _root = Path.GetFullPath(value);
                ClearCaches();
            }
        }
    }

    /// <summary>
    /// Makes <see cref="Load{T}"/> and data-asset fields of type <typeparamref name="T"/> use
    /// <paramref name="loader"/>, for asset kinds other parts of the engine own (object templates).
    /// </summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        lock (Gate)
        {
            Loaders[typeof(T)] = loader;
        }
    }

    /// <summary>Whether any asset (sprite, text, data asset, sound) exists at the path.</summary>
    public static bool Exists(string path)
    {
        if (!Check(path))
        {
            return false;
        }
        return Extensions.All.Any(ext => File.Exists(FullPath(path, ext)));
    }

    /// <summary>A text asset from <c>&lt;path&gt;.txt</c> or <c>&lt;path&gt;.json</c>.</summary>
    public static TextAsset? LoadText(string path) => Cached("text:", path, () =>
    {
        var file = FirstExisting(path, Extensions.Text);
        if (file is null)
        {
            return NotFound<TextAsset>("text asset", path);
        }
        var bytes = ReadFile(file);
        return bytes is null ? null : new TextAsset(AssetPath.FileName(path), bytes);
    });

    /// <summary>The texture of <c>&lt;path&gt;.png</c>, shared by the sprite of the same path.</summary>
    public static Texture2D? LoadTexture(string path) => Cached("texture:", path, () =>
    {
        var file = FullPath(path, Extensions.Png);
        if (!File.Exists(file))
        {
            return NotFound<Texture2D>("texture", path);
        }
        var texture = AssetStoreDecodeCache.Shared.Texture(file, path + Extensions.Png, ReadFile);
        if (texture is not null)
        {
            texture.Name = AssetPath.FileName(path);
        }
        return texture;
    });

    /// <summary>A sprite covering <c>&lt;path&gt;.png</c>, with pivot, border and ppu from its folder's manifest.</summary>
    public static Sprite? LoadSprite(string path) => Cached("sprite:", path, () =>
    {
        if (!File.Exists(FullPath(path, Extensions.Png)))
        {
            return NotFound<Sprite>("sprite", path);
        }
        var texture = LoadTexture(path);
        if (texture is null)
        {
            return null;
        }
        var name = AssetPath.FileName(path);
        var (pivot, border, ppu) = Manifest(AssetPath.Directory(path)).Resolve(name, texture.Width, texture.Height);
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, ppu, border) { Name = name };
    });

    /// <summary>A sound from the 16-bit PCM file <c>&lt;path&gt;.wav</c>, named after the file.</summary>
    public static AudioClip? LoadAudioClip(string path) => Cached("audio:", path, () =>
    {
        var file = FullPath(path, Extensions.Wav);
        if (!File.Exists(file))
        {
            return NotFound<AudioClip>("audio clip", path);
        }
        var clip = AssetStoreDecodeCache.Shared.Clip(file, path + Extensions.Wav, ReadFile);
        return clip?.WithSettings(AssetPath.FileName(path), "", false, 1f);
    });

    /// <summary>A record read from <c>&lt;path&gt;.asset.json</c>, its asset fields resolved by path.</summary>
    public static T? LoadData<T>(string path) where T : class => (T?)LoadData(path, typeof(T));

    /// <summary>An asset of the kind <typeparamref name="T"/> asks for: sprite, texture, text, sound, object template, a registered kind, else a data asset.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The untyped form of <see cref="Load{T}"/>.</summary>
    public static object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type == typeof(Sprite))
        {
            return LoadSprite(path);
        }
        if (type == typeof(Texture2D))
        {
            return LoadTexture(path);
        }
        if (type == typeof(TextAsset))
        {
            return LoadText(path);
        }
        if (type == typeof(AudioClip))
        {
            return LoadAudioClip(path);
        }
        if (type == typeof(GameObject))
        {
            return Check(path) ? ObjectTemplates.Get(path) : null;
        }
        Func<string, object?>? loader;
        lock (Gate)
        {
            Loaders.TryGetValue(type, out loader);
        }
        if (loader is not null)
        {
            return Check(path) ? loader(path) : null;
        }
        return LoadData(path, type);
    }

    /// <summary>Starts a load that completes on a following frame (see <see cref="AssetRequest{T}"/>).</summary>
    public static AssetRequest<T> LoadAsync<T>(string path) where T : class
    {
        var refused = !Check(path);
        return new AssetRequest<T>(() => refused ? null : Load<T>(path));
    }

    /// <summary>
    /// Most bytes of decoded pictures and sounds kept for the process, so that loading a file again
    /// (another scene, another start in tests) skips its decoding; lowering it drops the oldest at once.
    /// </summary>
    public static long DecodedBytesKept
    {
        get => AssetStoreDecodeCache.Shared.Capacity;
        set => AssetStoreDecodeCache.Shared.Capacity = value;
    }

    /// <summary>
    /// Lets go of every cached asset. Assets the game still references stay alive and are found
    /// again by a later load; the rest go to the garbage collector.
    /// </summary>
    public static void ReleaseUnused()
    {
        lock (Gate)
        {
            Cache.Release();
            Manifests.Clear();
        }
    }

    /// <summary>Number of assets the store holds on to; for tests of release.</summary>
    internal static int CachedCount
    {
        get
        {
            lock (Gate)
            {
                return Cache.StrongCount;
            }
        }
    }

    internal static bool IsAssetType(Type type)
    {
        if (type == typeof(Sprite) || type == typeof(Texture2D) || type == typeof(TextAsset) || type == typeof(AudioClip) || type == typeof(GameObject))
        {
            return true;
        }
        lock (Gate)
        {
            return Loaders.ContainsKey(type);
        }
    }

    /// <summary>The store path an asset was loaded from, or null.</summary>
    internal static string? PathOf(object asset)
    {
        lock (Gate)
        {
            return _paths.TryGetValue(asset, out var path) ? path : null;
        }
    }

    private static object? LoadData(string path, Type type) => Cached<object>("data:" + type.FullName + ":", path, () =>
    {
        var file = FullPath(path, Extensions.Data);
        if (!File.Exists(file))
        {
            return NotFound<object>("data asset", path);
        }
        var bytes = ReadFile(file);
        if (bytes is null)
        {
            return null;
        }
        try
        {
            var text = new TextAsset(path, bytes).Text;
            var value = JsonConvert.DeserializeObject(text, type, DataAssetConverters.Settings);
            if (value is null)
            {
                Debug.LogError($"AssetStore: unreadable data asset '{path}': the file holds no object");
                return null;
            }
            if (value is DataAsset named)
            {
                named.Name = AssetPath.FileName(path);
            }
            return value;
        }
        catch (JsonException e)
        {
            Debug.LogError($"AssetStore: unreadable data asset '{path}': {e.Message}");
            return null;
        }
    });

    private static T? Cached<T>(string kind, string path, Func<T?> load) where T : class
    {
        if (!Check(path))
        {
            return null;
        }
        lock (Gate)
        {
            var key = kind + path;
            if (Cache.TryGet<T>(key, out var hit))
            {
                return hit;
            }
            var loaded = load();
            if (loaded is not null)
            {
                Cache.Add(key, loaded);
                _paths.AddOrUpdate(loaded, path);
            }
            return loaded;
        }
    }

    private static SpriteManifest Manifest(string directory)
    {
        if (Manifests.TryGetValue(directory, out var manifest))
        {
            return manifest;
        }
        var relative = directory.Length == 0 ? SpriteManifest.FileName : directory + "/" + SpriteManifest.FileName;
        manifest = AssetStoreDecodeCache.Shared.Manifest(Path.Combine(Root, relative), relative, ReadFile);
        Manifests[directory] = manifest;
        return manifest;
    }

    private static bool Check(string path)
    {
        var refusal = AssetPath.Refusal(path);
        if (refusal is not null)
        {
            Debug.LogError($"AssetStore: refused path '{path}': {refusal}");
        }
        return refusal is null;
    }

    private static T? NotFound<T>(string kind, string path) where T : class
    {
        Debug.LogError($"AssetStore: no {kind} at '{path}'");
        return null;
    }

    private static string FullPath(string path, string extension) => Path.Combine(Root, path + extension);

    private static string? FirstExisting(string path, IEnumerable<string> extensions) =>
        extensions.Select(ext => FullPath(path, ext)).FirstOrDefault(File.Exists);

    private static byte[]? ReadFile(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"AssetStore: cannot read '{file}': {e.Message}");
            return null;
        }
    }

    private static void ClearCaches()
    {
        lock (Gate)
        {
            Cache.Clear();
            Manifests.Clear();
            _paths = new ConditionalWeakTable<object, string>();
        }
    }

    private static class Extensions
    {
        public const string Png = ".png";
        public const string Data = ".asset.json";
        public const string Wav = ".wav";
        public static readonly string[] Text = [".txt", ".json"];
        public static readonly string[] All = [Png, Data, ".txt", ".json", Wav];
    }
}
