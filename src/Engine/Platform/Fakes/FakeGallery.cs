/*
 * Stands in for the device gallery, with Permission deciding whether saving and picking do
 * anything. RequestPermission replaces it with AnswerToRequest at once, so a test can prepare a
 * refusal before the code under test asks.
 */
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Platform.Fakes;

/// <summary>A gallery in memory: a permission a test sets, saved images kept as bytes, a picker that answers with a chosen path.</summary>
public sealed class FakeGallery : IGallery
{
    public GalleryPermission Permission { get; set; } = GalleryPermission.Granted;

    /// <summary>The permission a request leads to.</summary>
    public GalleryPermission AnswerToRequest { get; set; } = GalleryPermission.Granted;

    public int PermissionRequests { get; private set; }
    public List<(string Album, string FileName, byte[] Bytes)> Saved { get; } = [];
    public string? NextPickedPath { get; set; }
    public bool IsPickerBusy { get; set; }

    public GalleryPermission CheckPermission() => Permission;

    public void RequestPermission()
    {
        PermissionRequests++;
        Permission = AnswerToRequest;
    }

    /// <summary>
    /// Without the Granted state nothing is saved, and the returned state is the only sign of it.
    /// </summary>
    public GalleryPermission SaveImage(byte[] imageBytes, string album, string fileName)
    {
        if (Permission == GalleryPermission.Granted)
        {
            Saved.Add((album, fileName, imageBytes));
        }
        return Permission;
    }

    public GalleryPermission PickImage(Action<string?> onPicked, string title, string mimeType)
    {
        if (Permission == GalleryPermission.Granted)
        {
            // Runs before PickImage returns, so the caller's callback must not rely on the return
            // value; a null path stands for no choice.
            onPicked(NextPickedPath);
        }
        return Permission;
    }

    public Texture2D? LoadImageAtPath(string path, int maxSize, bool markNonReadable) =>
        File.Exists(path) ? Texture2D.Decode(File.ReadAllBytes(path), Path.GetFileName(path)) : null;
}
