using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The reward window: shows the item just earned by a video and completes its unlock when it
/// closes, whichever way it closes.
/// </summary>
public class PopupResultVideo : PopupWindow
{
    public Image? m_img_item;
    public Vector2 m_size_delta;
    public Action? m_event_callback;

    public void Init(Sprite? spr, Action? callback)
    {
        GameObject.SetActive(true);
        if (m_img_item != null)
        {
            m_img_item!.Sprite = spr;
            Defines.SetAutoScaleImage(m_img_item, m_size_delta);
        }
        m_event_callback = callback;
        KitSound.Play(KitSound.OpenReward);
    }

    public override void CloseWindow()
    {
        var callback = m_event_callback;
        m_event_callback = null;
        callback?.Invoke();
        KitSound.Stop(KitSound.OpenReward);
        base.CloseWindow();
    }

    /// <summary>Closes every popup and tells the player with <paramref name="msg"/> that no video could be shown.</summary>
    public static void FailedShowVidow(string msg)
    {
        PopupManager.Instance?.ClosePopupAll();
        string text;
        try
        {
            text = string.Format(msg);
        }
        catch (FormatException)
        {
            // A brace the caller meant literally: the player still gets the notice as written.
            Tavo.Engine.Core.Debug.LogError("FailedShowVidow: not a format text: " + msg);
            text = msg;
        }
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, text, _ => { });
    }
}
