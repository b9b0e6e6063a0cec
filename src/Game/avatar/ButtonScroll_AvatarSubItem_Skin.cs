/*
 * Replaces the inherited click without calling it, so a tap neither checks IsUnlock nor toggles a
 * sprite on the avatar.
 */
namespace TavoTown;

/// <summary>A skin-colour swatch: never locked; tapping it gives the picker the swatch's colour.</summary>
public class ButtonScroll_AvatarSubItem_Skin : ButtonScroll_AvatarSubItem
{
    public override void EventOnClick()
    {
        if (AvatarManager.Instance == null)
        {
            return;
        }
        iAudio.Instance?.Play("btn_click");
        var screen = UIAvatarManager.Instance;
        var color = screen != null ? screen.ColorBody : default;
        // A swatch already marked selected sends the screen's ColorBody; an unmarked one sends its
        // image's colour, falling back to ColorBody.
        if (!IsSelectItem)
        {
            color = m_img_obj != null ? m_img_obj.Color : color;
            main.EventAction("SkinColor");
        }
        if (screen != null && screen.m_ColorPicker != null)
        {
            screen.m_ColorPicker.CurrentColor = color;
        }
    }
}
