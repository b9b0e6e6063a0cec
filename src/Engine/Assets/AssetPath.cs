namespace Tavo.Engine.Assets;

/// <summary>Checks that a path names something inside the asset store.</summary>
internal static class AssetPath
{
    /// <summary>Null when the path is acceptable, else the reason it is refused.</summary>
    public static string? Refusal(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "empty path";
        }
        if (path.Contains('\\'))
        {
            return "backslash in path";
        }
        if (path.Contains(':'))
        {
            return "drive letter or scheme in path";
        }
        if (path.StartsWith('/') || Path.IsPathRooted(path))
        {
            return "absolute path";
        }
        if (path.Contains('\0'))
        {
            return "control character in path";
        }
        foreach (var segment in path.Split('/'))
        {
            if (segment == "..")
            {
                return "parent segment in path";
            }
            if (segment.Length == 0 || segment == ".")
            {
                return "empty segment in path";
            }
        }
        return null;
    }

    /// <summary>The folder part of a store path ("" for a top-level asset).</summary>
    public static string Directory(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }

    /// <summary>The last segment of a store path.</summary>
    public static string FileName(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
