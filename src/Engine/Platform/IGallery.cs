using Tavo.Engine.Rendering;

namespace Tavo.Engine.Platform;

/// <summary>The device gallery: a permission, albums to save pictures into, and a picker.</summary>
public interface IGallery
{
    GalleryPermission CheckPermission();

    /// <summary>Asks the user; the answer shows in a later <see cref="CheckPermission"/>, possibly after the application got its focus back.</summary>
    void RequestPermission();

    /// <summary>Saves encoded image bytes into <paramref name="album"/> as <paramref name="fileName"/>; the permission state at the time.</summary>
    GalleryPermission SaveImage(byte[] imageBytes, string album, string fileName);

    /// <summary>Opens the picker; <paramref name="onPicked"/> gets the chosen file's path, or null. Returns the permission state.</summary>
    GalleryPermission PickImage(Action<string?> onPicked, string title, string mimeType);

    bool IsPickerBusy { get; }

    /// <summary>Loads the image at a path, scaled down to fit <paramref name="maxSize"/> pixels; null when it cannot be read.</summary>
    Texture2D? LoadImageAtPath(string path, int maxSize, bool markNonReadable);
}
