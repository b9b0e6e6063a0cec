using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

// The building steps the town screen's groups share.
public static partial class scene_world
{
    /// <summary>The size of the round icon buttons of the screen's corners.</summary>
    public static readonly Vector2 RoundSize = new(84, 90);

    /// <summary>Distance of a corner button's centre from the screen's edges.</summary>
    private const float Edge = 60f;

    /// <summary>Distance between the centres of neighbouring corner buttons.</summary>
    private const float Step = 98f;

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    /// <summary>Puts <paramref name="rect"/> at <paramref name="position"/> from the point <paramref name="anchor"/> of its parent.</summary>
    private static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>The n-th round button from the top-left corner (n from 0).</summary>
    private static Button LeftButton(string name, Transform parent, int n, string colour, string icon, Action? onClick) =>
        RoundButton(name, parent, TopLeft, new Vector2(Edge + n * Step, -Edge), colour, icon, onClick);

    /// <summary>The n-th round button from the top-right corner (n from 0).</summary>
    private static Button RightButton(string name, Transform parent, int n, string colour, string icon, Action? onClick) =>
        RoundButton(name, parent, TopRight, new Vector2(-Edge - n * Step, -Edge), colour, icon, onClick);

    private static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, string colour, string icon,
        Action? onClick)
    {
        var button = KitLayout.Button<Button>(name, parent, colour, RoundSize, Vector2.Zero, icon: icon, round: true);
        Place(button.RectTransform(), anchor, position);
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    private static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;

    /// <summary>An image that does not take touches.</summary>
    private static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 offset = default)
    {
        var image = KitLayout.Image(KitLayout.Rect(name, parent, size, offset), sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Text Caption(string name, Transform parent, string value, int size, Vector2 box, Vector2 offset, Color color,
        FontStyle style = FontStyle.Bold)
    {
        var text = KitLayout.Label(KitLayout.Rect(name, parent, box, offset), value, size, color, style);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>A horizontal scroll list: the viewport clips, the content grows with its items from the left.</summary>
    private static RectTransform HorizontalList(GameObject owner, RectTransform area, float spacing, float padding, out ScrollRect scroll)
    {
        scroll = owner.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Movement = ScrollRect.MovementType.Elastic;
        var viewport = KitLayout.Stretch("viewport", area);
        viewport.GameObject.AddComponent<RectMask2D>();
        // Invisible, but it takes the touches between the items, so a drag there scrolls too.
        KitLayout.Image(viewport, KitLayout.Look("white"), new Color(1, 1, 1, 0));
        var content = TemplateParts.HorizontalContent("root", viewport, spacing, padding);
        scroll.Viewport = viewport;
        scroll.Content = content;
        return content;
    }
}
