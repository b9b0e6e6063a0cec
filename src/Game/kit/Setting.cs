using Tavo.Engine.Assets;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>
/// The kit's project settings, the data asset "Tavo.Setting": build version, output folder, target
/// platform, debug switches and server addresses, for the kit's tooling. The game never reads it
/// while it runs. Every field has a default in the static field of the same name with "s_".
/// </summary>
public class Setting : DataAsset
{
    public const string AssetPath = "Tavo.Setting";

    public enum BuildTarget
    {
        Android = 0,
        iOS = 1,
        Windows = 2,
        Mac = 3,
        Web = 4,
    }

    public static readonly string s_BuildVersion = "";
    public static readonly float s_Error_Retry_Time = 2.0f;
    public static readonly BuildTarget s_Platform = BuildTarget.Android;
    public static readonly string s_Output_Path = "/../Build";
    public static readonly bool s_Define_TavoDebug;
    public static readonly bool s_Define_TavoResources;
    public static readonly bool s_Use_Game_Server;

    // Documentation addresses: a real project puts its servers here.
    public static readonly string s_ServerIP_Live = "192.0.2.1";
    public static readonly string s_ServerIP_Test = "192.0.2.2";

    public static Setting? s_Instance;

    public string BuildVersion = "";
    public float Error_Retry_Time;
    public BuildTarget Platform;
    public string Output_Path = "";
    public bool Define_TavoDebug;
    public bool Define_TavoResources;
    public bool Use_Game_Server;
    public string ServerIP_Live = "";
    public string ServerIP_Test = "";

    static Setting()
    {
        StaticRegistry.Register(() => s_Instance = null);
    }

    public Setting()
    {
        CopyDefaults();
    }

    /// <summary>The loaded asset; null, with an error line on every access, while there is none.</summary>
    public static Setting? Instance
    {
        get
        {
            if (s_Instance is null)
            {
                s_Instance = AssetStore.LoadData<Setting>(AssetPath);
                if (s_Instance is null)
                {
                    Debug.LogError("Not Define Resources/Tavo.Setting.asset");
                    return null;
                }
            }
            return s_Instance;
        }
    }

    /// <summary>The application's data folder followed directly by <see cref="Output_Path"/>, "/" and the platform's name.</summary>
    public string GetOutputPath() => DataFolder() + Output_Path + "/" + Platform;

    /// <summary>Back to the defaults.</summary>
    public void Reset()
    {
        CopyDefaults();
        Debug.Log("Setting.Reset():" + GetOutputPath());
    }

    // The built-in asset store is what the application carries as its data.
    private static string DataFolder() => AssetStore.Root.TrimEnd('/', '\\');

    private void CopyDefaults()
    {
        BuildVersion = s_BuildVersion;
        Error_Retry_Time = s_Error_Retry_Time;
        Platform = s_Platform;
        Output_Path = s_Output_Path;
        Define_TavoDebug = s_Define_TavoDebug;
        Define_TavoResources = s_Define_TavoResources;
        Use_Game_Server = s_Use_Game_Server;
        ServerIP_Live = s_ServerIP_Live;
        ServerIP_Test = s_ServerIP_Test;
    }
}
