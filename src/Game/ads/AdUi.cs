using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;

namespace TavoSDK;

/// <summary>Small builders for the advertising screens: rectangles, images, labels and buttons in the looks of assets/ui.</summary>
internal static class AdUi
{
    public const string Looks = "ui/looks/";

    /// <summary>A rectangle under <paramref name="parent"/>, anchored at one point of it (0..1 each way) and centred there.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that covers its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static Image Image(RectTransform rect, string? sprite, Color color, bool sliced = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite is null ? null : AssetStore.LoadSprite(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A sliced button of one colour of the looks, swapping its sprite with its state, with a label.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string colour, string text, int fontSize)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var image = Image(rect, $"{Looks}btn_{colour}_normal", Color.White, sliced: true);
        var button = rect.GameObject.AddComponent<Button>();
        Looked(button, image, $"btn_{colour}");
        var label = Stretch("label", rect);
        // The face sits above a darker lip: centre the text on the face.
        label.OffsetMin = new Vector2(8f, 10f);
        Label(label, text, fontSize, Color.White, bold: true);
        return button;
    }

    /// <summary>A round button of one colour with an icon of ui/icons.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string colour, string icon)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(size, size * 120f / 112f));
        var image = Image(rect, $"{Looks}btn_round_{colour}_normal", Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        Looked(button, image, $"btn_round_{colour}");
        var glyph = Rect("icon", rect, new Vector2(0.5f, 0.5f), new Vector2(0f, size * 0.04f), new Vector2(size * 0.6f, size * 0.6f));
        Image(glyph, $"ui/icons/icon_{icon}", Color.White).RaycastTarget = false;
        return button;
    }

    private static void Looked(Button button, Image image, string look)
    {
        button.TargetGraphic = image;
        button.Transition = Selectable.TransitionMode.SpriteSwap;
        button.SpriteState = new SpriteState
        {
            HighlightedSprite = AssetStore.LoadSprite($"{Looks}{look}_highlighted"),
            PressedSprite = AssetStore.LoadSprite($"{Looks}{look}_pressed"),
            SelectedSprite = AssetStore.LoadSprite($"{Looks}{look}_normal"),
            DisabledSprite = AssetStore.LoadSprite($"{Looks}{look}_disabled"),
        };
    }
}
