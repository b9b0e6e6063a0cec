/*
 * Builds the right-hand panel and the bottom bar of the avatar editor, both driven by the entries
 * of AvatarMenuTemplate.Menus. BuildPanel makes one sub-menu per entry, fills the skin menu with
 * swatches and adds a shared colour picker. The UIAvatarSubMenus it returns goes into
 * BuildMenuBar, so the panel has to be built first.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

// The sub-menu panel with the colour picker, and the main-menu bar.
public static partial class scene_avatar
{
    private static readonly Vector2 PanelSize = new(476, 588);
    private static readonly Vector2 PickerSize = new(520, 200);

    private static UIAvatarSubMenus BuildPanel(Transform canvas, UIAvatarManager screen)
    {
        var panel = KitLayout.Rect("panel_submenus", canvas, PanelSize, new Vector2(390, 58));
        KitLayout.Image(panel, KitLayout.Look("panel"));

        // Dividing by PanelScale cancels the scale set next: 476 x 588 becomes about 580 x 717
        // units, which at 0.82 covers the panel exactly.
        var container = KitLayout.Rect("submenus", panel, PanelSize / PanelScale);
        container.LocalScale = new Vector3(PanelScale, PanelScale, 1);
        var collection = container.GameObject.AddComponent<UIAvatarSubMenus>();
        collection.m_root = container.GameObject;

        var template = AssetStore.Load<GameObject>(AvatarItemTemplate.ItemPath);
        foreach (var entry in AvatarMenuTemplate.Menus)
        {
            var skin = entry.Type == eAvatarMenuType.Skin;
            // The skin menu gets no item template, because its swatches are created right here.
            var menu = AvatarMenuTemplate.SubMenu(container, entry, skin ? null : template, skin);
            if (skin)
            {
                AddSwatches(menu);
            }
        }

        // Created after the sub-menus, so it lies in front of them, and as a child of the
        // container it shrinks with PanelScale too.
        screen.m_ColorPicker = BuildPicker(container);
        return collection;
    }

    // The skin menu's swatches are authored items: one per skin colour of the avatar template.
    private static void AddSwatches(UIAvatarSubMenu menu)
    {
        // Missing template data or a missing swatch list gives an empty array, so the skin menu is
        // then built without swatches instead of failing.
        var colours = AssetStore.LoadData<AvatarTemplateData>(AvatarTemplate.DataPath)?.m_skin_swatches ?? [];
        for (var i = 0; i < colours.Length; i++)
        {
            AvatarItemTemplate.Swatch(menu.m_root_child!, i, colours[i]);
        }
    }

    private static ColorPicker BuildPicker(RectTransform container)
    {
        var picker = ColorPicker.Create(container, "ColorPicker", PickerSize);
        var rect = (RectTransform)picker.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0, 26);
        var frame = KitLayout.Stretch("frame", rect);
        // The frame reaches 16 units past the picker at the sides and 14 above and below, so its
        // lower edge sits 26 - 14 = 12 units above the container's bottom.
        frame.OffsetMin = new Vector2(-16, -14);
        frame.OffsetMax = new Vector2(16, 14);
        // Moved to the front of the child list so that it draws behind the picker's own parts.
        frame.SetAsFirstSibling();
        KitLayout.Image(frame, KitLayout.Look("panel_white")).RaycastTarget = false;
        picker.GameObject.SetActive(false);
        return picker;
    }

    private static void BuildMenuBar(Transform canvas, UIAvatarSubMenus submenus)
    {
        var bar = KitLayout.Rect("menubar", canvas, new Vector2(0, BarHeight));
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // Set after the anchors, since offsets are measured from them: the bar spans the canvas
        // less 8 units a side and is BarHeight tall.
        bar.OffsetMin = new Vector2(8, 0);
        bar.OffsetMax = new Vector2(-8, BarHeight);
        KitLayout.Image(bar, KitLayout.Look("bar_bottom"));
        var mainMenu = bar.GameObject.AddComponent<UIAvatarMainMenu>();
        mainMenu.m_cur_menu_type = StartMenu;
        mainMenu.ui_avatar_submenus = submenus;

        var view = KitLayout.Stretch("menu_scroll", bar);
        view.OffsetMin = new Vector2(18, 6);
        view.OffsetMax = new Vector2(-18, -8);
        // Fully transparent, but it gives the gaps between the items a graphic that a drag can
        // hit.
        KitLayout.Image(view, KitLayout.Look("white"), new Color(1, 1, 1, 0));
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Movement = ScrollRect.MovementType.Clamped;
        scroll.ScrollSensitivity = 80;

        var content = TemplateParts.HorizontalContent("menu_content", view, spacing: 10, padding: 4);
        scroll.Content = content;

        // Sized by the number of entries but indexed by the enum value, so the values must be
        // distinct and lie between 0 and Length - 1; a larger one throws. The order on screen
        // follows Menus instead.
        mainMenu.m_main_menus = new ButtonScroll_AvatarMainItem?[AvatarMenuTemplate.Menus.Length];
        foreach (var entry in AvatarMenuTemplate.Menus)
        {
            mainMenu.m_main_menus[(int)entry.Type] = AvatarMenuTemplate.MainItem(content, entry);
        }
    }
}
