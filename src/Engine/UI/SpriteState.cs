using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>The sprites a <see cref="Selectable"/> shows in each state when it swaps sprites; null keeps the image's own sprite.</summary>
public struct SpriteState
{
    public Sprite? HighlightedSprite;
    public Sprite? PressedSprite;
    public Sprite? SelectedSprite;
    public Sprite? DisabledSprite;
}
