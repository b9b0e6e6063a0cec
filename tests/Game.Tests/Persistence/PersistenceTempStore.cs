using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace TavoTown.Tests.Persistence;

/// <summary>
/// A real preferences store and data directory in a fresh temporary folder, with every piece of
/// static state reset before and after, as a new process would have it.
/// </summary>
public sealed class PersistenceTempStore : IDisposable
{
    private readonly string _originalAssetRoot;

    public PersistenceTempStore()
    {
        _originalAssetRoot = AssetStore.Root;
        StaticRegistry.ResetAll();
        Directory = Path.Combine(Path.GetTempPath(), "tavo-persist-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(Directory);
        DataPaths.Configure(Directory);
        Preferences.Open(Path.Combine(Directory, Preferences.FileName));
    }

    public string Directory { get; }

    /// <summary>Forgets every loaded record and reopens the same store, as the next run would.</summary>
    public void Restart() => StaticRegistry.ResetAll();

    /// <summary>Points the asset store at a folder of this store holding the given text assets.</summary>
    public void UseAssets(params (string Path, string Text)[] files)
    {
        var root = Path.Combine(Directory, "assets");
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(root, path);
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        System.IO.Directory.CreateDirectory(root);
        AssetStore.Root = root;
    }

    public string[] UnreadableFiles() => System.IO.Directory.GetFiles(Directory, "unreadable-*.txt");

    public void Dispose()
    {
        Preferences.Close();
        StaticRegistry.ResetAll();
        DataPaths.Configure(null);
        AssetStore.Root = _originalAssetRoot;
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
