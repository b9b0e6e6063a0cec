using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>
/// The avatar editing controller. The entry controller hands the editor what to open through the
/// static fields: an empty <see cref="s_res_name"/> asks for a new avatar of type
/// <see cref="s_type"/>, a resource name asks to edit the stored avatar <see cref="s_aid"/>.
/// They keep their last values until the next write.
/// </summary>
public class AvatarManager : Tavocore.Singleton<AvatarManager>
{
    public static string s_res_name = "";
    public static int s_type;
    public static long s_aid;

    static AvatarManager()
    {
        StaticRegistry.Register(() =>
        {
            s_res_name = "";
            s_type = 0;
            s_aid = 0;
        });
    }
}
