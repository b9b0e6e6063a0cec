using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>The parts the button templates share: the list tile, the lock badges and the looks of a tab.</summary>
internal static class TemplateParts
{
    /// <summary>
    /// A list tile of <paramref name="size"/>, which the list's layout keeps at that size, with the
    /// slot picture as the face of its button and the item component <typeparamref name="T"/>.
    /// </summary>
    public static T Build<T>(string name, Vector2 size, out RectTransform rect, out ButtonScroll button) where T : Behaviour
    {
        var go = new GameObject(name, typeof(RectTransform));
        rect = (RectTransform)go.Transform;
        rect.SizeDelta = size;
        var layout = go.AddComponent<LayoutElement>();
        layout.PreferredWidth = size.X;
        layout.PreferredHeight = size.Y;
        var face = KitLayout.Image(rect, KitLayout.Look("item_slot"));
        button = go.AddComponent<ButtonScroll>();
        button.TargetGraphic = face;
        return go.AddComponent<T>();
    }

    /// <summary>A hidden marker in a corner of the tile that takes no touches.</summary>
    public static RectTransform Badge(string name, RectTransform parent, string look, Vector2 size, Vector2 at)
    {
        var badge = KitLayout.Rect(name, parent, size, at);
        KitLayout.Image(badge, KitLayout.Look(look)).RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge;
    }

    /// <summary>The closed and the open look of a tab, over the whole button and taking no touches; both shown until the button chooses.</summary>
    public static (RectTransform Unselect, RectTransform Select) TabLooks(RectTransform parent)
    {
        var unselect = KitLayout.Stretch("unselect", parent);
        KitLayout.Image(unselect, KitLayout.Look("tab_off")).RaycastTarget = false;
        var select = KitLayout.Stretch("select", parent);
        KitLayout.Image(select, KitLayout.Look("tab_on")).RaycastTarget = false;
        return (unselect, select);
    }

    /// <summary>
    /// The content of a horizontal scroll list, named <paramref name="name"/> in its viewport: it
    /// runs from the viewport's left edge over its full height and grows with its items, which keep
    /// their own sizes and sit in one row, centred in height.
    /// </summary>
    public static RectTransform HorizontalContent(string name, RectTransform viewport, float spacing, float padding)
    {
        var content = KitLayout.Rect(name, viewport, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = new RectOffset(padding, padding, 0, 0);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        return content;
    }
}
