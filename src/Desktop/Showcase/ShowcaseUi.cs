using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;

namespace TavoTown.Desktop.Showcase;

/// <summary>Small builders for the showcase: rectangles placed by their lower-left corner, images, labels, buttons.</summary>
internal static class ShowcaseUi
{
    public static readonly Color Ink = new(0.24f, 0.2f, 0.32f);

    /// <summary>A rectangle whose lower-left corner is (x, y) from its parent's lower-left corner.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Layer = LayerMask.NameToLayer("UI") is var ui and >= 0 ? ui : 0;
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        rect.SetLowerLeftCornerAndSize(new Vector2(x, y), new Vector2(w, h));
        return rect;
    }

    /// <summary>Stretches a rectangle over its parent, inset by <paramref name="inset"/> (and <paramref name="insetY"/> vertically when given).</summary>
    public static RectTransform Fill(RectTransform rect, float inset = 0, float? insetY = null)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2 * inset, -2 * (insetY ?? inset));
        return rect;
    }

    /// <summary>A sprite of the built-in looks, or null when the assets do not have it.</summary>
    public static Sprite? Look(string name)
    {
        var path = name.Contains('/') ? name : "ui/looks/" + name;
        return AssetStore.Exists(path) ? AssetStore.LoadSprite(path) : null;
    }

    public static Image Image(string name, Transform parent, float x, float y, float w, float h, string? look = null, Color? color = null)
    {
        var image = Rect(name, parent, x, y, w, h).GameObject.AddComponent<Image>();
        image.Sprite = look is null ? null : Look(look);
        image.Type = image.Sprite is { Border: var b } && b != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? (look is not null && image.Sprite is null ? new Color(0.85f, 0.85f, 0.9f) : Color.White);
        return image;
    }

    public static Text Label(string name, Transform parent, float x, float y, float w, float h, string text, int size,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, Color? color = null)
    {
        var label = Rect(name, parent, x, y, w, h).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.Alignment = alignment;
        label.Color = color ?? Ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button in one of the looks' colours, swapping its sprite per state, with a centred label.</summary>
    public static Button Button(string name, Transform parent, float x, float y, float w, float h, string colour, string text, bool round = false)
    {
        var prefix = round ? $"btn_round_{colour}_" : $"btn_{colour}_";
        var image = Image(name, parent, x, y, w, h, prefix + "normal");
        var button = image.GameObject.AddComponent<Button>();
        if (image.Sprite is not null)
        {
            button.Transition = Selectable.TransitionMode.SpriteSwap;
            button.SpriteState = new SpriteState
            {
                HighlightedSprite = Look(prefix + "highlighted"),
                PressedSprite = Look(prefix + "pressed"),
                SelectedSprite = null,
                DisabledSprite = Look(prefix + "disabled"),
            };
        }
        if (text.Length > 0)
        {
            var label = Label("label", image.Transform, 0, 0, w, h, text, round ? 18 : 24, TextAnchor.MiddleCenter, true, Color.White);
            Fill(label.RectTransform, 6).AnchoredPosition = new Vector2(0, 4);
        }
        return button;
    }
}
