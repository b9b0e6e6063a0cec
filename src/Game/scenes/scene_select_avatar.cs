/*
 * Builds the avatar selection screen: a wallpaper, a title, a centred row of cards and a start
 * button. Build creates the canvas with its UISelectAvatar controller and calls Card once for each
 * entry of Types, so that array decides which cards exist and in what order. Card stores the type
 * number on the card's item component together with its selected and unselected looks. Cards start
 * unselected and the start button starts hidden.
 */
using System.Globalization;
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The avatar selection screen at 1280 x 720: a title, one card per avatar type with its picture
/// and name, and the start button below. Cards are named "select_avatar_{type:D3}".
/// </summary>
public static class scene_select_avatar
{
    public const string SceneName = "scene_select_avatar";

    /// <summary>The avatar types with their names, in the order of the cards.</summary>
    public static readonly (int Type, string Name)[] Types = [(1, "Kid"), (2, "Kitty"), (3, "Bunny"), (4, "Bear")];

    public static readonly Vector2 CardSize = new(272, 300);
    /// <summary>
    /// A 16:9 box: 240 / 135 is the same ratio as 1280 / 720.
    /// </summary>
    private static readonly Vector2 PictureSize = new(240, 135);
    private static readonly Color Title = new(1f, 1f, 1f, 1f);

    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>().GameObject.AddComponent<PixelDragThreshold>();
        var canvas = KitLayout.CanvasRoot("UISelectAvatar", 10);
        var screen = canvas.AddComponent<UISelectAvatar>();

        // The garden town's wallpaper, scaled so the rows a town shows fill the screen's height, and
        // lowered so its flower beds show below the cards.
        var back = KitLayout.Rect("background", canvas.Transform, new Vector2(2949, 1475), new Vector2(0, -64));
        KitLayout.Image(back, AssetStore.LoadSprite("res_world_019/wallpapers/bg_garden_x2048"));

        var title = KitLayout.Rect("title", canvas.Transform, new Vector2(620, 104), new Vector2(0, 272));
        KitLayout.Image(title, KitLayout.Look("btn_pink_normal"));
        KitLayout.Label(KitLayout.Rect("label", title, new Vector2(560, 72), new Vector2(0, 6)), "Choose your avatar", 44, Title, FontStyle.Bold);

        // Four cards need 4 * 272 + 3 * 22 = 1154 of the 1200 units. A fifth would need 1448 and
        // overflow the row, so adding a type means changing the sizes as well.
        var root = KitLayout.Rect("root", canvas.Transform, new Vector2(1200, CardSize.Y + 40), new Vector2(0, 20));
        var row = root.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 22;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // With control and forced expansion off on both axes, the layout only positions the cards
        // and leaves them at CardSize.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        screen.m_root = root.GameObject;
        foreach (var (type, name) in Types)
        {
            Card(root, type, name);
        }

        // The controller keeps the button so that it can be shown later; it is inactive when the
        // scene is built.
        screen.m_btn_start = KitLayout.Button<Button>("btn_start", canvas.Transform, "green", new Vector2(300, 104), new Vector2(0, -270), "Start", "start");
        screen.m_btn_start.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds one card under the row. The type number feeds the object's name, the picture's path
    /// and m_aid, so the three always agree.
    /// </summary>
    private static void Card(RectTransform parent, int type, string name)
    {
        // D3 pads to three digits, so type 1 gives "select_avatar_001"; the invariant culture
        // keeps the name the same on every system.
        var card = KitLayout.Rect(string.Format(CultureInfo.InvariantCulture, "select_avatar_{0:D3}", type), parent, CardSize);
        var face = KitLayout.Image(card, KitLayout.Look("tab_off"));
        var button = card.GameObject.AddComponent<ButtonScroll>();
        button.TargetGraphic = face;
        button.Transition = Selectable.TransitionMode.ColorTint;
        var item = card.GameObject.AddComponent<ButtonScroll_SelectAvatar>();
        item.m_aid = type;

        // The item holds both looks so that it can switch between them; only the selected one is
        // turned off at the end of this method.
        var (unselect, select) = TemplateParts.TabLooks(card);
        item.m_goUnselect = unselect.GameObject;
        item.m_goSelect = select.GameObject;

        // Twelve units larger than the picture each way, which shows as a white border 6 units
        // wide.
        var frame = KitLayout.Rect("picture_frame", card, PictureSize + new Vector2(12, 12), new Vector2(0, 38));
        KitLayout.Image(frame, KitLayout.Look("panel_white")).RaycastTarget = false;
        var picture = KitLayout.Rect("picture", frame, PictureSize);
        // The picture is the type's loading image, so a new type needs a sprite under this
        // pattern: type 2 loads "loading/loading_002_01".
        var loading = string.Format(CultureInfo.InvariantCulture, "loading/loading_{0:D3}_01", type);
        KitLayout.Image(picture, AssetStore.LoadSprite(loading)).RaycastTarget = false;

        var label = KitLayout.Rect("label", card, new Vector2(CardSize.X - 40, 56), new Vector2(0, -96));
        KitLayout.Label(label, name, 36, KitLayout.Ink, FontStyle.Bold);

        // Centred 22 units inside the card's upper-right corner, at (114, 128). Half its size is
        // 28, so it sticks out 6 units past both edges. As a child of the selected look it appears
        // and disappears with it.
        var check = KitLayout.Rect("check", select, new Vector2(56, 56), new Vector2(CardSize.X / 2 - 22, CardSize.Y / 2 - 22));
        KitLayout.Image(check, KitLayout.Look("select_check")).RaycastTarget = false;
        select.GameObject.SetActive(false);
    }
}
