using Tavocore;

namespace TavoTown;

/// <summary>The avatar editor's screen controller.</summary>
public class UIAvatarManager : Singleton<UIAvatarManager>
{
    /// <summary>The home button, and the back key in the editor: leaves the editor for the town.</summary>
    public virtual void OnButtonHome()
    {
        TavoScene.Instance?.gotoScene(SceneList.world);
    }
}
