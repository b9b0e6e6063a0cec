/*
 * Builds the town view's controls under the world root group, which must exist before the call.
 * Two corner buttons come first, then the bottom bar, whose pages are made in enum order, one for
 * each menu type but none. The caller hands the returned UIWorldSubMenus to the town loader, while
 * the spawn counter's text goes straight to the screen.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

// The town view: the sticker catalogue along the bottom, with one page per town.
public static partial class scene_world
{
    public const float CatalogueHeight = 156f;

    private static UIWorldSubMenus BuildWorld(UIWorldManager screen)
    {
        var root = screen.m_root_world!;
        RightButton("btn_avatar_mode", root, 2, "blue", "avatar", screen.OnButton_AvatarMode);
        var reset = LeftButton("btn_reset", root, 1, "yellow", "clear_all", null);
        reset.GameObject.AddComponent<Button_ResetWorld>();

        // The width is relative once the anchors span the parent: on a 1280 wide parent, -24
        // leaves 1256, 12 free on each side.
        var bar = KitLayout.Rect("catalogue", root, new Vector2(-24, CatalogueHeight));
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.AnchoredPosition = new Vector2(0, 10);
        KitLayout.Image(bar, KitLayout.Look("panel"));

        var menus = KitLayout.Stretch("sub_menus", bar);
        var subMenus = menus.GameObject.AddComponent<UIWorldSubMenus>();
        var pages = KitLayout.Stretch("root", menus);
        pages.OffsetMin = new Vector2(16, 14);
        pages.OffsetMax = new Vector2(-16, -12);
        subMenus.m_root = pages;
        var template = AssetStore.Load<GameObject>(WorldSubItemTemplate.Path);
        foreach (var type in Enum.GetValues<eWorldMenuType>().Where(t => t != eWorldMenuType.none))
        {
            var page = KitLayout.Stretch("sub_menu_" + type, pages);
            var menu = page.GameObject.AddComponent<UIWorldSubMenu>();
            menu.m_type = type;
            menu.m_sizeDelta = WorldSubItemTemplate.PictureSize;
            menu.m_item_template = template;
            // The page is both owner and area of its list, so hiding the page hides its scrolling
            // too.
            menu.m_root = HorizontalList(page.GameObject, page, 12, 6, out var scroll);
            menu.m_resetScrollRect = scroll;
            page.GameObject.SetActive(false);
        }
        var count = Caption("tmp_SpawnCount", bar, "", 22, new Vector2(160, 28), Vector2.Zero, KitLayout.Ink);
        // Replaces the caption's centred placement, tying it to the bar's top-right corner.
        Place(count.RectTransform, new Vector2(1, 1), new Vector2(-96, 2));
        screen.m_tmp_SpawnCount = count;
        return subMenus;
    }
}
