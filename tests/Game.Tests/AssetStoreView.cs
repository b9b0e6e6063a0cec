using Tavo.Engine.Assets;

namespace TavoTown.Tests;

/// <summary>A stand-in for the asset store, for tests of missing assets: links to the real store's entries, less some.</summary>
internal static class AssetStoreView
{
    /// <summary>Fills <paramref name="folder"/> with links to every entry of the current store but the <paramref name="hidden"/> names; the folder.</summary>
    public static string Without(string folder, IEnumerable<string> hidden)
    {
        var real = AssetStore.Root;
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var name = Path.GetFileName(entry);
            if (!hidden.Contains(name))
            {
                File.CreateSymbolicLink(Path.Combine(folder, name), entry);
            }
        }
        return folder;
    }
}
