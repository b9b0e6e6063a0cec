using Tavo.Engine.Assets;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Assets;

/// <summary>A throw-away asset store in a temp folder; the previous root comes back on dispose.</summary>
internal sealed class AssetFixture : IDisposable
{
    private readonly string _previousRoot;

    public AssetFixture()
    {
        _previousRoot = AssetStore.Root;
        Outside = Directory.CreateTempSubdirectory("tavo-assets-").FullName;
        Root = Path.Combine(Outside, "assets");
        Directory.CreateDirectory(Root);
        AssetStore.Root = Root;
    }

    public string Root { get; }

    /// <summary>The folder that holds the store; files here must never be reachable by a path.</summary>
    public string Outside { get; }

    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Writes a PNG of the given size whose lower-left texel is <paramref name="corner"/>.</summary>
    public void WritePng(string relative, int width, int height, Color32 corner = default)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixel(0, 0, corner);
        Write(relative, texture.EncodeToPNG());
    }

    public void Dispose()
    {
        AssetStore.Root = _previousRoot;
        Directory.Delete(Outside, recursive: true);
    }
}
