namespace Tavo.Engine.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>An identifier that stays the same across runs on this device.</summary>
    string DeviceUniqueIdentifier { get; }
}
