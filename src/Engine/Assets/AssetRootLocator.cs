namespace Tavo.Engine.Assets;

/// <summary>Finds the default asset store folder when the host sets none.</summary>
internal static class AssetRootLocator
{
    private const string FolderName = "assets";
    private const string SolutionFile = "TavoTown.slnx";

    /// <summary>
    /// An <c>assets</c> folder next to the executable (an installed game), else the one beside the
    /// solution file found above the working directory or the executable (tests and <c>dotnet run</c>).
    /// </summary>
    public static string Find(string baseDirectory, string workingDirectory)
    {
        var beside = Path.Combine(baseDirectory, FolderName);
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }
        foreach (var start in new[] { workingDirectory, baseDirectory })
        {
            var found = FindAboveSolution(start);
            if (found is not null)
            {
                return found;
            }
        }
        return Path.GetFullPath(beside);
    }

    private static string? FindAboveSolution(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
