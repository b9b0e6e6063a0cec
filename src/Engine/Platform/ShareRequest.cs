namespace Tavo.Engine.Platform;

/// <summary>What a share sheet offers: files, a subject and a text.</summary>
public sealed class ShareRequest
{
    private readonly List<string> _files = [];

    public IReadOnlyList<string> Files => _files;

    public string Subject { get; set; } = "";

    public string Text { get; set; } = "";

    public ShareRequest AddFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _files.Add(path);
        return this;
    }
}
