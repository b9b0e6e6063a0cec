using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace TavoTown;

/// <summary>The entry scene: the one object of the entry controller, which lives for the whole run.</summary>
public static class scene_entry
{
    public const string ControllerName = "main";

    [SceneBuilder(GameContent.EntryScene)]
    public static void Build(Scene scene)
    {
        var go = new GameObject(ControllerName);
        var controller = go.AddComponent<main>();
        iAudio.AddTo(go);
        controller.m_UsingProgress = true;
        controller.m_UsingCameraFade = true;
        controller.m_BackgroundColor = new(0, 0, 0, 255);
        controller.atype = 0;
        controller.m_start_menu_type = eWorldMenuType.world_002;
        controller.m_active_menus = Enum.GetValues<eWorldMenuType>().Where(t => t != eWorldMenuType.none).ToArray();
    }
}
