using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The avatar window of the avatar view with its two hints: one pointing at the add button while
/// no avatar exists, and one inviting to place the first avatar, offered at one showing only.
/// </summary>
public class UIWorldAvatarWindow : Singleton<UIWorldAvatarWindow>
{
    /// <summary>Stored once the spawn hint was offered; never removed.</summary>
    public const string GuideSpawnKey = "UsingGuideSpawn";

    public UIWorldSubMenu_AvatarWindow? m_avater_window;
    public Transform? m_avatar_window_guide_add;
    public Transform? m_avatar_window_guide_spawn;
    public bool UsingGuideSpawn = true;

    protected override void OnEnable()
    {
        UsingGuideSpawn = true;
        if (Preferences.HasKey(GuideSpawnKey))
        {
            UsingGuideSpawn = false;
        }
        else if (SaveAvatarData.Instance.CountAvatar() == 1)
        {
            // Allowed for this showing only: the next showing finds the key.
            Preferences.SetString(GuideSpawnKey, "true");
        }
    }

    protected override void Start()
    {
        SetShown(m_avatar_window_guide_add, false);
        SetShown(m_avatar_window_guide_spawn, false);
    }

    protected override void LateUpdate() => UpdateAvatarWindowList();

    public void UpdateAvatarWindowList()
    {
        var count = SaveAvatarData.Instance.CountAvatar();
        SetShown(m_avatar_window_guide_add, count == 0);
        SetShown(m_avatar_window_guide_spawn, count == 1 && UsingGuideSpawn);
    }

    private static void SetShown(Transform? node, bool shown)
    {
        if (node != null && node!.GameObject.ActiveSelf != shown)
        {
            node.GameObject.SetActive(shown);
        }
    }
}
