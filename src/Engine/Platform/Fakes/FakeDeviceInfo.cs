namespace Tavo.Engine.Platform.Fakes;

/// <summary>A device with a fixed identifier.</summary>
public sealed class FakeDeviceInfo(string id = "0123456789abcdef0123456789abcdef") : IDeviceInfo
{
    public string DeviceUniqueIdentifier { get; } = id;
}
