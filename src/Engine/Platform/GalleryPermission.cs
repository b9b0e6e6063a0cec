namespace Tavo.Engine.Platform;

/// <summary>The state of the permission to read and write the gallery.</summary>
public enum GalleryPermission
{
    Denied = 0,
    Granted = 1,
    ShouldAsk = 2,
}
