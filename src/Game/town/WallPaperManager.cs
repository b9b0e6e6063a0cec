using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>The town's wallpaper images: one for tiles, one for single pictures, and the front overlay.</summary>
public class WallPaperManager : Singleton<WallPaperManager>
{
    public Image? m_img_bg_tiled;
    public Image? m_img_bg_simple;
    public Image? m_img_bg_simple_front;

    /// <summary>
    /// Shows the wallpaper named <paramref name="spr_name"/> from the town's own sprites, without the
    /// front overlay, and returns it; none when the name is no wallpaper's or the town lacks it.
    /// </summary>
    public static Sprite? LoadWallPaperBack(WorldResources? _res, string? spr_name)
    {
        if (string.IsNullOrEmpty(spr_name) || !spr_name.Contains(Defines.WallPaperMarker, StringComparison.Ordinal))
        {
            return null;
        }
        var spr = _res?.LoadSprite(spr_name);
        if (spr is null)
        {
            Debug.LogError(string.Format("Failed LoadSprite - {0}", spr_name));
            return null;
        }
        var manager = Instance;
        if (manager != null)
        {
            Defines.SetWallPapertBack(spr, manager!.m_img_bg_tiled, manager.m_img_bg_simple);
            Defines.SetWallPapertFront(null, manager.m_img_bg_simple_front);
        }
        return spr;
    }
}
