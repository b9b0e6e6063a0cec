/*
 * Turns one table of menu entries into the tab buttons and panels of the avatar editor. MainItem
 * and SubMenu each take an entry and copy its menu type onto the component they add, so a button
 * and its panel can be matched by that type. Both builders only create objects and fill in
 * component fields: a panel comes back inactive and with an empty grid. Each call makes new
 * objects under the given parent, while the table itself is static and shared by all of them.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;
using static TavoTown.UIAvatarManager;

namespace TavoTown;

/// <summary>
/// The editor's menus as authored: for every menu type its colour mode, the resource groups its
/// items come from and its title; the main-menu button and the sub menu built for each.
/// </summary>
public static class AvatarMenuTemplate
{
    /// <summary>
    /// Groups is empty for Skin, holds two groups for Shoes and Face, and one for the other menus.
    /// As it is an array, record equality compares it by reference, so two entries with the same
    /// contents can still be unequal.
    /// </summary>
    public sealed record MenuEntry(eAvatarMenuType Type, ColorPickerMode Color, eResourcePaths[] Groups, string Title);

    public static readonly Vector2 ButtonSize = new(96, 96);


    /// <summary>
    /// Used twice in SubMenu, for the header's height and for where the grid begins. With 64 the
    /// header spans 16 to 80 from the panel's top and the viewport starts at 86, so changing this
    /// value moves both together.
    /// </summary>
    public const float HeaderHeight = 64f;

    /// <summary>In menu-type order; the index of an entry is its menu type.</summary>
    public static readonly MenuEntry[] Menus =
    [
        new(eAvatarMenuType.Skin, ColorPickerMode.BodyColor, [], "Skin"),
        new(eAvatarMenuType.Body, ColorPickerMode.None, [eResourcePaths.Body], "Body"),
        new(eAvatarMenuType.BodyPattern, ColorPickerMode.BodyPatternColor, [eResourcePaths.BodyPattern], "Body pattern"),
        new(eAvatarMenuType.Head, ColorPickerMode.None, [eResourcePaths.Head], "Head"),
        new(eAvatarMenuType.Eye, ColorPickerMode.EyeColor, [eResourcePaths.Eye], "Eyes"),
        new(eAvatarMenuType.Eyebrow, ColorPickerMode.EyeBrowColor, [eResourcePaths.Eyebrow], "Eyebrows"),
        new(eAvatarMenuType.Mouth, ColorPickerMode.None, [eResourcePaths.Mouth], "Mouth"),
        new(eAvatarMenuType.Nose, ColorPickerMode.None, [eResourcePaths.Nose], "Nose"),
        new(eAvatarMenuType.Hair, ColorPickerMode.HairColor, [eResourcePaths.Hair], "Hair"),
        new(eAvatarMenuType.Hair_Back, ColorPickerMode.HairColor, [eResourcePaths.Hair_Back], "Back hair"),
        new(eAvatarMenuType.Hair_Front, ColorPickerMode.HairColor, [eResourcePaths.Hair_Front], "Fringe"),
        new(eAvatarMenuType.Ear, ColorPickerMode.None, [eResourcePaths.Ear], "Ears"),
        new(eAvatarMenuType.HeadPattern, ColorPickerMode.HeadPatternColor, [eResourcePaths.HeadPattern], "Face pattern"),
        new(eAvatarMenuType.Pants, ColorPickerMode.None, [eResourcePaths.Pants], "Trousers"),
        new(eAvatarMenuType.Skirt, ColorPickerMode.None, [eResourcePaths.Skirt], "Skirts"),
        new(eAvatarMenuType.Shirt, ColorPickerMode.None, [eResourcePaths.Shirt], "Tops"),
        new(eAvatarMenuType.Coat, ColorPickerMode.None, [eResourcePaths.Coat], "Coats"),
        new(eAvatarMenuType.Socks, ColorPickerMode.None, [eResourcePaths.Socks], "Socks"),
        new(eAvatarMenuType.Shoes, ColorPickerMode.None, [eResourcePaths.Shoes, eResourcePaths.Boots], "Shoes"),
        new(eAvatarMenuType.Bag, ColorPickerMode.None, [eResourcePaths.Bag], "Bags"),
        new(eAvatarMenuType.Face, ColorPickerMode.None, [eResourcePaths.Face_Forehead, eResourcePaths.Face_Noesering], "Face"),
        new(eAvatarMenuType.Face_Beard, ColorPickerMode.BeardColor, [eResourcePaths.Face_Beard], "Beard"),
        new(eAvatarMenuType.Face_Earring, ColorPickerMode.None, [eResourcePaths.Face_Earring], "Earrings"),
        new(eAvatarMenuType.Accessory_Wing, ColorPickerMode.WingColor, [eResourcePaths.Accessory_Wing], "Wings"),
        new(eAvatarMenuType.Accessory_Tail, ColorPickerMode.None, [eResourcePaths.Accessory_Tail], "Tails"),
        new(eAvatarMenuType.Accessory_Hair, ColorPickerMode.None, [eResourcePaths.Accessory_Hair], "Hair clips"),
        new(eAvatarMenuType.Accessory_Cap, ColorPickerMode.None, [eResourcePaths.Accessory_Cap], "Hats"),
        new(eAvatarMenuType.Accessory_Glass, ColorPickerMode.None, [eResourcePaths.Accessory_Glass], "Glasses"),
        new(eAvatarMenuType.Accessory_Necklace, ColorPickerMode.None, [eResourcePaths.Accessory_Necklace], "Necklaces"),
        new(eAvatarMenuType.Accessory_Mask, ColorPickerMode.None, [eResourcePaths.Accessory_Mask], "Masks"),
        new(eAvatarMenuType.Accessory_BagPack, ColorPickerMode.None, [eResourcePaths.Accessory_BackPacks], "Backpacks"),
        new(eAvatarMenuType.BodySet, ColorPickerMode.None, [eResourcePaths.BodySet], "Costumes"),
        new(eAvatarMenuType.Glove, ColorPickerMode.None, [eResourcePaths.Glove], "Gloves"),
    ];

    /// <summary>A main-menu button named "menu_{type}" with the menu's icon on a closed and an open tab.</summary>
    public static ButtonScroll_AvatarMainItem MainItem(Transform parent, MenuEntry entry)
    {
        var rect = KitLayout.Rect("menu_" + entry.Type, parent, ButtonSize);
        var face = KitLayout.Image(rect, KitLayout.Look("tab_off"));
        // Fully transparent, because the visible look comes from the two tab pictures added below.
        // The image still serves as the button's target graphic, and the None transition leaves
        // its colour alone.
        face.Color = new Color(1, 1, 1, 0);
        var button = rect.GameObject.AddComponent<ButtonScroll>();
        button.TargetGraphic = face;
        button.Transition = Selectable.TransitionMode.None;
        var item = rect.GameObject.AddComponent<ButtonScroll_AvatarMainItem>();
        item.m_menu_type = entry.Type;
        item.m_colorPickerMenu = entry.Color;

        // Both looks are handed to the item so that it can swap them. The open one is hidden here,
        // so a new button starts out unselected.
        var (off, on) = TemplateParts.TabLooks(rect);
        item.m_goUnSelect = off.GameObject;
        item.m_goSelect = on.GameObject;
        on.GameObject.SetActive(false);

        var icon = KitLayout.Rect("icon", rect, ButtonSize * 0.66f, new Vector2(0, 3));
        // The picture's name follows the enum name, so renaming a menu type means renaming its
        // picture too: Face_Beard loads ui/menu/menu_face_beard. The invariant lower-casing keeps
        // the path the same whatever the system language is.
        var path = "ui/menu/menu_" + entry.Type.ToString().ToLowerInvariant();
        KitLayout.Image(icon, Tavo.Engine.Assets.AssetStore.LoadSprite(path)).RaycastTarget = false;
        return item;
    }

    /// <summary>
    /// A sub menu named "submenu_{type}": a header with the title and the remove button, then the
    /// scrolling grid. Its height is set when the menu is prepared.
    /// </summary>
    public static UIAvatarSubMenu SubMenu(Transform parent, MenuEntry entry, GameObject? itemTemplate, bool skin)
    {
        var rect = KitLayout.Stretch("submenu_" + entry.Type, parent);
        // The skin flag picks the component, not the entry's type, so the caller has to keep the
        // two in step. Both kinds are held as UIAvatarSubMenu, and the fields below are set the
        // same way for either.
        var menu = skin ? rect.GameObject.AddComponent<UIAvatarSubMenu_Skin>() : rect.GameObject.AddComponent<UIAvatarSubMenu>();
        menu.m_type = entry.Type;
        // This passes the table's own array and not a copy, so changing its elements through the
        // menu would change the static entry as well.
        menu.m_res_paths = entry.Groups;
        menu.m_item_template = itemTemplate;
        menu.m_sizeDelta = AvatarItemTemplate.PictureSize;
        menu.UsingBuildMenu = !skin;

        var header = Top("header", rect, 16, HeaderHeight, 28);
        KitLayout.Label(KitLayout.Stretch("title", header), entry.Title, 34, KitLayout.Ink, FontStyle.Bold, TextAnchor.MiddleLeft);
        // The skin panel gets no remove button, only the title.
        if (!skin)
        {
            var reset = KitLayout.Button<ButtonScroll>("btn_reset", header, "red", new Vector2(64, 68), Vector2.Zero, icon: "reset", round: true);
            var resetRect = (RectTransform)reset.Transform;
            // Both anchors go to the middle of the header's right edge, so the button stays 32
            // units in from that edge whatever the panel's width.
            resetRect.AnchorMin = resetRect.AnchorMax = new Vector2(1, 0.5f);
            resetRect.AnchoredPosition = new Vector2(-32, 0);
            reset.GameObject.AddComponent<ButtonScroll_AvatarSubReset>();
        }

        // The viewport starts 6 units below the header and is inset 18 on each side, which makes
        // it 36 narrower than the panel. Its height here is only the starting value.
        var viewport = Top("root_parent", rect, 16 + HeaderHeight + 6, UIAvatarSubMenu.HeightAlone, 18);
        KitLayout.Image(viewport, KitLayout.Look("white"), new Color(1, 1, 1, 0));
        // Clips the rows that are scrolled outside the viewport; without it they would be drawn
        // over the header.
        viewport.GameObject.AddComponent<RectMask2D>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Movement = ScrollRect.MovementType.Clamped;
        scroll.ScrollSensitivity = 60;
        menu.m_root_parent = viewport;
        menu.m_resetScrollRect = scroll;

        var content = Top("root_child", viewport, 0, UIAvatarSubMenu.HeightAlone, 0);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = AvatarItemTemplate.CellSize;
        grid.Spacing = new Vector2(14, 14);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        // Four cells of 120 with three gaps of 14 need 522 units, so with the insets the panel has
        // to be at least 558 wide. A larger cell, gap or column count needs this sum checked
        // again.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0, 0, 10, 10);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        // Lets the content's height follow its rows, which gives the scroll view its range. Nine
        // items make three rows: 3 × 120 + 2 × 14 + 20 of padding = 408.
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;
        menu.m_root_child = content;
        rect.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>A rectangle hanging from the top of <paramref name="parent"/>, inset at the sides.</summary>
    private static RectTransform Top(string name, Transform parent, float top, float height, float inset)
    {
        // With both anchors on the parent's top edge, the offsets are measured down from it, so y
        // is negative. The header (top 16, height 64, inset 28) gets the minimum (28, -80) and the
        // maximum (-28, -16): 64 high and 56 narrower than its parent. The zero size passed here
        // is replaced by those offsets.
        var rect = KitLayout.Rect(name, parent, Vector2.Zero);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.OffsetMin = new Vector2(inset, -top - height);
        rect.OffsetMax = new Vector2(-inset, -top);
        return rect;
    }
}
