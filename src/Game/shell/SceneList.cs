using Tavocore;

namespace TavoTown;

/// <summary>The three content scenes; only one is added on top of the entry scene at a time.</summary>
public class SceneList : SceneListBase
{
    public static readonly SceneList world = new("scene_world");
    public static readonly SceneList select_avatar = new("scene_select_avatar");
    public static readonly SceneList avatar = new("scene_avatar");

    public SceneList(string name)
        : base(name)
    {
    }
}
