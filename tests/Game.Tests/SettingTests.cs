/*
 * Checks the Setting asset: its shipped values, the error when it is missing, the output path and
 * Reset. Setting.Instance depends on AssetStore.Root and on static state, so both the constructor
 * and Dispose reset the static registry, and Dispose also puts the root back.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown.Tests;

public class SettingTests : IDisposable
{
    /// <summary>
    /// Read before a test can change it, so Dispose can restore the folder.
    /// </summary>
    private readonly string _root = AssetStore.Root;

    public SettingTests()
    {
        StaticRegistry.ResetAll();
    }

    public void Dispose()
    {
        // The root goes back before the statics are reset, so nothing loaded afterwards comes from
        // the temporary folder.
        AssetStore.Root = _root;
        StaticRegistry.ResetAll();
    }

    [Fact]
    public void InstanceIsTheShippedAsset()
    {
        var setting = Setting.Instance;

        Assert.NotNull(setting);
        Assert.Same(setting, Setting.Instance);
        Assert.Equal(("", 2.0f, Setting.BuildTarget.Android, "/../Build"), (setting.BuildVersion, setting.Error_Retry_Time, setting.Platform, setting.Output_Path));
        Assert.Equal((false, false, false), (setting.Define_TavoDebug, setting.Define_TavoResources, setting.Use_Game_Server));
        Assert.Equal((Setting.s_ServerIP_Live, Setting.s_ServerIP_Test), (setting.ServerIP_Live, setting.ServerIP_Test));
    }

    [Fact]
    public void InstanceWithoutTheAssetLogsOnEveryAccess()
    {
        var empty = Directory.CreateTempSubdirectory("tavo-noasset-");
        AssetStore.Root = empty.FullName;
        using var log = Debug.Capture();

        Assert.Null(Setting.Instance);
        Assert.Null(Setting.Instance);

        // A failed load is not remembered: the second access tries again and logs its own error,
        // so two reads give two lines.
        Assert.Equal(2, log.Lines.Count(l => l == new LogLine(LogLevel.Error, "Not Define Resources/Tavo.Setting.asset")));
        empty.Delete(true);
    }

    /// <summary>
    /// The path is root, Output_Path, "/" and the platform name, joined as plain text. "Build"
    /// therefore runs straight on from the folder name: a root of /data gives /dataBuild/Web. An
    /// empty Output_Path gives /data/Mac.
    /// </summary>
    [Theory]
    [InlineData("/../Build", Setting.BuildTarget.Android, "/../Build/Android")]
    [InlineData("/out", Setting.BuildTarget.iOS, "/out/iOS")]
    [InlineData("Build", Setting.BuildTarget.Web, "Build/Web")]
    [InlineData("", Setting.BuildTarget.Mac, "/Mac")]
    public void OutputPathFollowsTheDataFolderWithoutASeparator(string output, Setting.BuildTarget platform, string tail)
    {
        var setting = new Setting { Output_Path = output, Platform = platform };

        Assert.Equal(AssetStore.Root.TrimEnd('/') + tail, setting.GetOutputPath());
    }

    [Fact]
    public void ResetRestoresEveryDefaultAndLogsTheOutputPath()
    {
        // The fields differ from their defaults, so one that Reset forgot would show up in the
        // comparison.
        var setting = new Setting
        {
            BuildVersion = "1.2",
            Error_Retry_Time = 9,
            Platform = Setting.BuildTarget.Windows,
            Output_Path = "/x",
            Define_TavoDebug = true,
            Define_TavoResources = true,
            Use_Game_Server = true,
            ServerIP_Live = "a",
            ServerIP_Test = "b",
        };
        using var log = Debug.Capture();

        setting.Reset();

        // Comparing the JSON text covers the serialised members at once, including ones added
        // later.
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(new Setting()), Newtonsoft.Json.JsonConvert.SerializeObject(setting));
        // The logged path already has the default platform and folder rather than Windows and /x,
        // so it is built after the values are restored.
        Assert.Equal([new LogLine(LogLevel.Info, "Setting.Reset():" + AssetStore.Root.TrimEnd('/') + "/../Build/Android")], log.Lines);
    }
}
