/*
 * Walks up from the test's output directory to the folder that holds TavoTown.slnx, whose assets
 * subfolder is the base of the content tests' file paths.
 */
namespace TavoTown.Content.Tests;

/// <summary>Finds the repository's assets folder from the test's output directory.</summary>
internal static class AssetRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Ends with null once the drive's root has been passed.
        while (dir is not null && !File.Exists(System.IO.Path.Combine(dir.FullName, "TavoTown.slnx")))
        {
            dir = dir.Parent;
        }
        return dir is null
            ? throw new InvalidOperationException("Repository root (TavoTown.slnx) not found above " + AppContext.BaseDirectory)
            : System.IO.Path.Combine(dir.FullName, "assets");
    }
}
