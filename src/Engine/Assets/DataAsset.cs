using Newtonsoft.Json;

namespace Tavo.Engine.Assets;

/// <summary>
/// Optional base of data-asset records: the store fills <see cref="Name"/> with the asset's file
/// name when it loads one, as records that are named after their asset need.
/// </summary>
public abstract class DataAsset
{
    [JsonIgnore]
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
