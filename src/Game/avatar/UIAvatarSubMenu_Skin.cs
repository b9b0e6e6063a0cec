using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>The skin menu: its items are colour swatches, and the one matching the body colour is marked.</summary>
public class UIAvatarSubMenu_Skin : UIAvatarSubMenu
{
    public override void UpdateSubMenu(AvatarObject? avatar)
    {
        if (avatar == null)
        {
            return;
        }
        var body = avatar.GetPivotParts(eParts.Body)?.GetImage;
        if (body == null)
        {
            return;
        }
        foreach (var item in objs)
        {
            if (item != null && item.m_img_obj != null)
            {
                item.UpdateButton(item.m_img_obj.Color == body.Color);
            }
        }
    }
}
