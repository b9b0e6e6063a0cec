/*
 * Builds a panel with a masked, vertically scrolling grid of tinted item buttons and a scrollbar
 * beside it. Build makes the view and its content first, then fills the content with items, and
 * connects the scrollbar last. Positions within the grid come from the layout group, not from the
 * coordinates given to each item. A click on an item writes its name to the status text that the
 * caller passes in.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using static TavoTown.Desktop.Showcase.ShowcaseUi;

namespace TavoTown.Desktop.Showcase;

/// <summary>A scroll view over a grid of 60 item buttons laid out by a grid group, with a scrollbar.</summary>
internal static class ShowcaseGrid
{
    public const int Items = 60;

    public static void Build(Transform board, Text status, float x, float y, float w, float h)
    {
        var panel = Image("items", board, x, y, w, h, "panel_white");
        Label("heading", panel.Transform, 24, h - 56, w - 48, 36, $"Scroll view · {Items} items", 24, bold: true);
        // For w = 380 the view spans 20 to 336, which leaves a gap of 4 before the scrollbar at
        // 340.
        var view = Image("scroll_items", panel.Transform, 20, 20, w - 64, h - 84, color: new Color(0.93f, 0.95f, 0.99f));
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Rect("content", view.Transform, 0, 0, 0, 0);
        // Anchored along the top edge with its pivot there, the content keeps the width of the
        // view and grows downwards as its height is fitted.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(90, 90);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new RectOffset(12, 12, 12, 12);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        // Three columns need 3 * 90 + 2 * 10 + 24 = 314, which just fits the 316 of the view at w
        // = 380; a larger cell or gap needs a wider panel.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // Takes the height from the grid: 20 rows give 20 * 90 + 19 * 10 + 24 = 2014, far more
        // than the view, so there is something to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;

        string[] icons = ["icon_avatar", "icon_world", "icon_gallery", "icon_share", "icon_rotate", "icon_scale", "icon_home", "icon_rate"];
        for (var i = 0; i < Items; i++)
        {
            var item = Image($"item_{i:D2}", content, 0, 0, 90, 90, "item_slot");
            var button = item.GameObject.AddComponent<Button>();
            // The cast avoids integer division, which would give 0 for every item; item 30 gets
            // hue 0.5.
            var hue = i / (float)Items;
            var tint = Color.HSVToRGB(hue, 0.35f, 1f);
            item.Color = tint;
            var colors = button.Colors;
            colors.HighlightedColor = Color.Lerp(tint, Color.White, 0.5f);
            colors.PressedColor = tint * 0.8f;
            colors.SelectedColor = tint;
            colors.NormalColor = Color.White;
            button.Colors = colors;
            // The eight icons repeat, so item 8 shows the first one again; an icon that is not
            // found is left out.
            if (Look("ui/icons/" + icons[i % icons.Length]) is { } icon)
            {
                var glyph = Image("icon", item.Transform, 21, 26, 48, 48);
                glyph.Sprite = icon;
                glyph.RaycastTarget = false;
            }
            // The number shown is one above the number in the name: item_00 reads "1" and item_59
            // reads "60".
            Label("number", item.Transform, 0, 4, 90, 24, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 16, TextAnchor.MiddleCenter, true);
            var name = item.Name;
            button.OnClick.AddListener(() => status.Value = $"Picked {name} · {name} 선택");
        }

        var track = Image("scrollbar", panel.Transform, w - 40, 20, 20, h - 84, "scroll_track");
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.Transition = Selectable.TransitionMode.None;
        var handle = Image("handle", track.Transform, 0, 0, 0, 0, "scroll_handle");
        Fill(handle.RectTransform);
        bar.HandleRect = handle.RectTransform;
        bar.Direction = SliderDirection.BottomToTop;
        scroll.VerticalScrollbar = bar;
        // With BottomToTop the value 1 is the upper end, so the list starts at its first row.
        bar.Value = 1f;
    }
}
