/*
 * Pins the settings asset: its exact set of fields, their default values, and the form of both
 * server addresses. Each test parses the file afresh through Asset, so they share no parsed state.
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

public class SettingAssetTests
{
    private static readonly string[] BuildTargets = ["Android", "iOS", "Windows", "Mac", "Web"];

    private static JObject Asset() => JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, "Tavo.Setting.asset.json")));

    [Fact]
    public void HoldsExactlyTheKitFields()
    {
        // Both lists are sorted the same way, so field order in the file is free while an extra or
        // missing field fails.
        var names = Asset().Properties().Select(p => p.Name).Order(StringComparer.Ordinal);
        string[] expected =
        [
            "BuildVersion", "Define_TavoDebug", "Define_TavoResources", "Error_Retry_Time", "Output_Path",
            "Platform", "ServerIP_Live", "ServerIP_Test", "Use_Game_Server",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), names);
    }

    [Fact]
    public void CarriesTheKitDefaults()
    {
        var asset = Asset();
        Assert.Equal("", (string?)asset["BuildVersion"]);
        Assert.Equal(2.0, (double)asset["Error_Retry_Time"]!, 6);
        Assert.Equal("Android", (string?)asset["Platform"]);
        Assert.Equal("/../Build", (string?)asset["Output_Path"]);
        Assert.False((bool)asset["Define_TavoDebug"]!);
        Assert.False((bool)asset["Define_TavoResources"]!);
        Assert.False((bool)asset["Use_Game_Server"]!);
        Assert.Contains((string?)asset["Platform"], BuildTargets);
    }

    [Theory]
    [InlineData("ServerIP_Live")]
    [InlineData("ServerIP_Test")]
    public void ServerAddressIsAnIPv4Address(string field)
    {
        var text = (string?)Asset()[field];
        var parts = text?.Split('.') ?? [];
        Assert.True(parts.Length == 4 && parts.All(p => byte.TryParse(p, out _)), $"{field} = '{text}'");
    }
}
