using System.Text;

namespace Tavo.Engine.Assets;

/// <summary>A text file of the asset store: item tables, default records, any JSON read as text.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        Bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The file name without extension.</summary>
    public string Name { get; }

    /// <summary>The raw file contents.</summary>
    public byte[] Bytes { get; }

    /// <summary>The contents decoded as UTF-8; a byte-order mark, if one slipped in, is dropped.</summary>
    public string Text => _text ??= Decode(Bytes);

    private static string Decode(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var skip = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }

    public override string ToString() => Text;
}
