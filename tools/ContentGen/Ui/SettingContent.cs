namespace TavoTown.ContentGen.Ui;

/// <summary>
/// The kit's settings asset. It carries the kit's own defaults; the server addresses are
/// placeholders from the range reserved for documentation, so nothing real is ever reached.
/// </summary>
internal static class SettingContent
{
    public static void Generate(GenContext ctx) => ctx.WriteData("Tavo.Setting", new
    {
        BuildVersion = "",
        Error_Retry_Time = 2.0f,
        Platform = "Android",
        Output_Path = "/../Build",
        Define_TavoDebug = false,
        Define_TavoResources = false,
        Use_Game_Server = false,
        ServerIP_Live = "192.0.2.1",
        ServerIP_Test = "192.0.2.2",
    });
}
