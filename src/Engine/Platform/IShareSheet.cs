namespace Tavo.Engine.Platform;

/// <summary>The device's share sheet.</summary>
public interface IShareSheet
{
    void Open(ShareRequest request);
}
