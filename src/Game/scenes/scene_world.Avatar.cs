using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

// The avatar view: the avatar window along the bottom, its add tile and its two hints.
public static partial class scene_world
{
    public const float AvatarWindowHeight = 210f;

    private const float AvatarSpacing = 30f;

    private static void BuildAvatar(UIWorldManager screen)
    {
        var root = screen.m_root_avatar!;
        RightButton("btn_world_mode", root, 2, "blue", "world", screen.OnButton_WorldMode);
        LeftButton("btn_clear_all", root, 1, "yellow", "clear_all", screen.OnButtonClearAll);

        var rect = KitLayout.Rect("avatar_window", root, new Vector2(-24, AvatarWindowHeight));
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 10);
        KitLayout.Image(rect, KitLayout.Look("panel"));
        var window = rect.GameObject.AddComponent<UIWorldAvatarWindow>();

        var listArea = KitLayout.Stretch("avater_window", rect);
        listArea.OffsetMin = new Vector2(16, 12);
        listArea.OffsetMax = new Vector2(-16, -10);
        var list = listArea.GameObject.AddComponent<UIWorldSubMenu_AvatarWindow>();
        list.m_root = HorizontalList(listArea.GameObject, listArea, AvatarSpacing, 6, out var scroll);
        list.m_resetScrollRect = scroll;
        list.m_item_template = AssetStore.Load<GameObject>(WorldAvatarItemTemplate.Path);
        list.m_sizeDelta = WorldAvatarItemTemplate.PictureSize;
        window.m_avater_window = list;
        AddTile(list.m_root);

        // The hints stand above the window, a hand on the tile each points at: the add tile, then the first avatar.
        var first = 6 + WorldAvatarItemTemplate.TileSize.X / 2;
        window.m_avatar_window_guide_add = Hint("avatar_window_guide_add", rect, "guide_add", first);
        window.m_avatar_window_guide_spawn = Hint("avatar_window_guide_spawn", rect, "guide_spawn", first + WorldAvatarItemTemplate.TileSize.X + AvatarSpacing);
    }

    /// <summary>The tile at the head of the list that leads to the avatar selection.</summary>
    private static void AddTile(Transform list)
    {
        var size = WorldAvatarItemTemplate.TileSize;
        var rect = KitLayout.Rect("btn_avatar_add", list, size);
        var layout = rect.GameObject.AddComponent<LayoutElement>();
        layout.PreferredWidth = size.X;
        layout.PreferredHeight = size.Y;
        var face = KitLayout.Image(rect, KitLayout.Look("item_slot"));
        var button = rect.GameObject.AddComponent<ButtonScroll>();
        button.TargetGraphic = face;
        var add = rect.GameObject.AddComponent<Button_AvatarAdd>();
        var goAdd = Picture("goAdd", rect, KitLayout.Icon("add"), new Vector2(84, 84), new Vector2(0, 6));
        add.m_goAdd = goAdd.GameObject;
        var count = Caption("tmp_count", rect, "", 22, new Vector2(size.X - 20, 28), new Vector2(0, -size.Y / 2 + 26), KitLayout.Ink);
        add.m_tmp_count = count;
    }

    /// <summary>
    /// A hint bubble above the window whose tail points down at the list tile whose middle is
    /// <paramref name="tileX"/> from the list's left edge, with a bobbing hand on that tile.
    /// </summary>
    private static Transform Hint(string name, RectTransform window, string picture, float tileX)
    {
        var x = 16 + tileX;
        var hint = KitLayout.Rect(name, window, new Vector2(380, 150));
        Place(hint, new Vector2(0, 0), new Vector2(Math.Max(x, 200), AvatarWindowHeight + 66));
        Picture("bubble", hint, AssetStore.LoadSprite("ui/hints/" + picture), new Vector2(380, 150));
        var hand = Picture("hand", hint, AssetStore.LoadSprite("ui/hints/guide_hand"), new Vector2(72, 72));
        Place(hand.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x - Math.Max(x, 200) + 30, -AvatarWindowHeight - 66 + 70));
        hand.GameObject.AddComponent<UIWorldHintBounce>();
        hint.GameObject.SetActive(false);
        return hint;
    }
}
