using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>
/// The few building steps the kit's templates share: a screen canvas scaled from 1280 x 720,
/// rectangles, nine-sliced images from the UI looks, labels in the default font and buttons with
/// the four looks of a colour.
/// </summary>
public static class KitLayout
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>The layer of screen controls; a town's pick stops at anything on it.</summary>
    public const string UILayer = "UI";

    /// <summary>The colour of the kit's labels on light frames.</summary>
    public static readonly Color Ink = new(0.32f, 0.25f, 0.36f, 1f);

    public static Sprite? Look(string name) => AssetStore.LoadSprite("ui/looks/" + name);

    public static Sprite? Icon(string name) => AssetStore.LoadSprite("ui/icons/icon_" + name);

    /// <summary>A top-level object with its own screen canvas in front of canvases of lower order.</summary>
    public static GameObject CanvasRoot(string name, int sortingOrder)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return go;
    }

    /// <summary>
    /// Puts a whole tree on the layer "UI". Overlays need it: on any other layer the town's pick
    /// looks through their dimming to the placed objects behind.
    /// </summary>
    public static void OnUILayer(GameObject root)
    {
        var layer = LayerMask.NameToLayer(UILayer);
        root.Layer = layer;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            OnUILayer(root.Transform.GetChild(i).GameObject);
        }
    }

    /// <summary>A rectangle of <paramref name="size"/> centred on its parent's centre plus <paramref name="offset"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = Rect(name, parent, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>An image of a UI look; sliced when the look has a border.</summary>
    public static Image Image(RectTransform rect, Sprite? sprite, Color? tint = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is not null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Text Label(RectTransform rect, string value, int size, Color color, FontStyle style = FontStyle.Normal,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.FontStyle = style;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A button of type <typeparamref name="T"/> with the looks "btn_{colour}_*" (or "btn_round_{colour}_*"
    /// when <paramref name="round"/>), a bold label and/or an icon on its face.
    /// </summary>
    public static T Button<T>(string name, Transform parent, string colour, Vector2 size, Vector2 offset,
        string? label = null, string? icon = null, bool round = false) where T : Button
    {
        var rect = Rect(name, parent, size, offset);
        var look = round ? "btn_round_" + colour : "btn_" + colour;
        var image = Image(rect, Look(look + "_normal"));
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = image;
        button.Transition = Selectable.TransitionMode.SpriteSwap;
        button.SpriteState = new SpriteState
        {
            HighlightedSprite = Look(look + "_highlighted"),
            PressedSprite = Look(look + "_pressed"),
            SelectedSprite = Look(look + "_normal"),
            DisabledSprite = Look(look + "_disabled"),
        };
        // The face sits above a darker lip, so its content is drawn a little high.
        var face = new Vector2(0, 4);
        if (icon is not null)
        {
            var iconSize = label is null ? Math.Min(size.X, size.Y) * 0.58f : size.Y * 0.5f;
            var iconOffset = label is null ? face : new Vector2(-size.X / 2 + 24 + iconSize / 2, 4);
            var iconRect = Rect("icon", rect, new Vector2(iconSize, iconSize), iconOffset);
            Image(iconRect, Icon(icon)).RaycastTarget = false;
        }
        if (label is not null)
        {
            var left = icon is null ? 0 : size.Y * 0.5f;
            var text = Rect("label", rect, new Vector2(size.X - 24 - left, size.Y - 20), face + new Vector2(left / 2, 0));
            Label(text, label, (int)(size.Y * 0.36f), Color.White, FontStyle.Bold);
        }
        return button;
    }
}
