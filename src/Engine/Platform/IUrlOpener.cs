namespace Tavo.Engine.Platform;

/// <summary>Asks the system to open an address (the store page).</summary>
public interface IUrlOpener
{
    /// <summary>False when the address was refused or nothing could open it.</summary>
    bool OpenUrl(string url);
}
