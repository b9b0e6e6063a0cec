/*
 * Compose first works out which nodes are hidden, then DrawChildren walks the template tree from
 * the root and paints siblings in m_nodes order, so later ones cover earlier ones. SpriteOf picks
 * a slot's sprite, SlotRect places it, and PivotWorld supplies the position for nodes that follow
 * another slot's pivot. Positions are y-up pixels until ToCanvas flips them for drawing. Sprites
 * are shared with the caller, so their bitmaps must be rendered before Compose and not yet
 * disposed.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Assembles an avatar from written sprites and the template the way the game's slots do: each
/// sprite's pivot lands on its slot (the body keeps its authored pivot and moves its neck pivot
/// instead), followers move onto the neck pivot, mask children are clipped to the masking
/// sprite's alpha, and takeoff layers are hidden while a costume is worn.
/// </summary>
public sealed class AvatarComposer
{
    private readonly AvatarTemplate _template;
    private readonly Dictionary<string, TemplateNode> _nodes;
    private readonly Dictionary<string, PartSprite> _sprites;

    public AvatarComposer(AvatarTemplate template, IEnumerable<PartSprite> sprites)
    {
        _template = template;
        // Names are keys here and in the sprite lookup below, so a duplicate in either list
        // throws.
        _nodes = template.m_nodes.ToDictionary(n => n.name);
        _sprites = sprites.ToDictionary(s => s.Name);
    }

    /// <summary>Draws the avatar whose parts are given as eParts member → (sprite name, tint).</summary>
    public SKBitmap Compose(IReadOnlyDictionary<string, (string Sprite, SKColor Tint)> parts)
    {
        var layout = new Dictionary<string, SKRect>();
        var bitmap = Style.NewBitmap(Skeleton.FrameWidth, Skeleton.FrameHeight);
        using var canvas = new SKCanvas(bitmap);
        var costume = parts.TryGetValue("BodySet", out var set) && !string.IsNullOrEmpty(set.Sprite);
        var hidden = new HashSet<string>();
        // One pass marks whole subtrees only if parents come before their children in m_nodes.
        // DrawChildren does not test a slot's mask node against the hidden set, so the children of
        // a taken-off mask stay out only because they were marked here.
        foreach (var node in _template.m_nodes)
        {
            if (node.parent is not null && hidden.Contains(node.parent))
            {
                hidden.Add(node.name);
                continue;
            }
            if (costume && _template.m_root_takeoffs.Contains(node.name))
            {
                hidden.Add(node.name);
            }
        }
        DrawChildren(canvas, Frame(), AvatarTemplate.Root, parts, hidden, layout);
        return bitmap;
    }

    private static SKRect Frame() => new(0, 0, Skeleton.FrameWidth, Skeleton.FrameHeight);

    private void DrawChildren(SKCanvas c, SKRect parentRect, string parent, IReadOnlyDictionary<string, (string Sprite, SKColor Tint)> parts,
        HashSet<string> hidden, Dictionary<string, SKRect> layout)
    {
        foreach (var node in _template.m_nodes.Where(n => n.parent == parent))
        {
            if (hidden.Contains(node.name))
            {
                continue;
            }
            switch (node.kind)
            {
                case "Group":
                    // A group has no rect of its own, so its children are anchored to the rect it
                    // was given.
                    DrawChildren(c, parentRect, node.name, parts, hidden, layout);
                    break;
                case "Slot":
                    var sprite = SpriteOf(node, parts, out var tint);
                    var rect = SlotRect(node, parentRect, sprite, parts);
                    layout[node.name] = rect;
                    if (sprite?.Bitmap is not null)
                    {
                        DrawSprite(c, sprite.Bitmap, rect, tint);
                    }
                    var mask = node.m_spriteMask;
                    foreach (var child in _template.m_nodes.Where(n => n.parent == node.name && n.kind == "Mask" && n.name == mask))
                    {
                        // Without a masking sprite there is no alpha to clip to, so the whole
                        // masked subtree is left out.
                        if (sprite?.Bitmap is null)
                        {
                            continue;
                        }
                        // A layer clipped to the masking sprite's alpha, as the soft mask does.
                        c.SaveLayer();
                        DrawChildren(c, rect, child.name, parts, hidden, layout);
                        // Inside the sprite's rect, DstIn scales the layer's pixels by the
                        // sprite's alpha. The separate layer confines this to the masked children;
                        // drawn straight on the canvas it would also erase parts painted earlier.
                        using (var dstIn = new SKPaint { BlendMode = SKBlendMode.DstIn, IsAntialias = true })
                        {
                            c.DrawBitmap(sprite.Bitmap, ToCanvas(rect), dstIn);
                        }
                        c.Restore();
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Returns null when the slot names no part, nothing was chosen for it, or the sprite name is
    /// unknown.
    /// </summary>
    private PartSprite? SpriteOf(TemplateNode slot, IReadOnlyDictionary<string, (string Sprite, SKColor Tint)> parts, out SKColor tint)
    {
        tint = SKColors.White;
        if (slot.parts is null || !parts.TryGetValue(slot.parts, out var value) || string.IsNullOrEmpty(value.Sprite))
        {
            return null;
        }
        tint = value.Tint;
        return _sprites.GetValueOrDefault(value.Sprite);
    }

    private SKRect SlotRect(TemplateNode node, SKRect parentRect, PartSprite? sprite, IReadOnlyDictionary<string, (string Sprite, SKColor Tint)> parts)
    {
        if (sprite?.Bitmap is null)
        {
            return SKRect.Empty;
        }
        var size = new SKSize(sprite.Bitmap.Width, sprite.Bitmap.Height);
        // Both forms are fractions of the sprite's size. A 100 by 80 sprite with pivot (50, 20)
        // gives (0.5, 0.25); placed at (200, 300), its left edge is 150 and its lower edge 280.
        var pivot = node.m_child_pivot is not null
            ? new SKPoint(node.pivot[0], node.pivot[1])
            : new SKPoint(sprite.Pivot.X / size.Width, sprite.Pivot.Y / size.Height);
        // A follower ignores its parent's rect and anchors. Otherwise a fraction of the parent is
        // added to a pixel offset: 0.5 of a 400-wide parent starting at 0, plus 10, gives 210.
        var at = node.m_parent_pivot is not null
            ? PivotWorld(node.m_parent_pivot, parts)
            : new SKPoint(parentRect.Left + node.anchor_min[0] * parentRect.Width + node.anchored_position[0],
                parentRect.Top + node.anchor_min[1] * parentRect.Height + node.anchored_position[1]);
        var left = at.X - pivot.X * size.Width;
        var bottom = at.Y - pivot.Y * size.Height;
        // Rects here are y-up: Top holds the lower edge, Bottom the upper edge.
        return new SKRect(left, bottom, left + size.Width, bottom + size.Height);
    }

    /// <summary>World position of a child pivot: its slot's lower-left corner plus the slot sprite's pivot.</summary>
    private SKPoint PivotWorld(string pivotName, IReadOnlyDictionary<string, (string Sprite, SKColor Tint)> parts)
    {
        var pivotNode = _nodes[pivotName];
        var owner = _nodes[pivotNode.parent!];
        var sprite = SpriteOf(owner, parts, out _);
        // Measured against the full frame, which matches the drawn position only while groups
        // alone lie between the owner and the root.
        var rect = SlotRect(owner, Frame(), sprite, parts);
        if (sprite is null)
        {
            return new SKPoint(rect.Left, rect.Top);
        }
        return new SKPoint(rect.Left + sprite.Pivot.X, rect.Top + sprite.Pivot.Y);
    }

    /// <summary>
    /// Flipping swaps the edges too: in a frame 100 high, y-up 20 to 60 becomes canvas 40 to 80.
    /// </summary>
    private static SKRect ToCanvas(SKRect yUp) =>
        new(yUp.Left, Skeleton.FrameHeight - yUp.Bottom, yUp.Right, Skeleton.FrameHeight - yUp.Top);

    private static void DrawSprite(SKCanvas c, SKBitmap bmp, SKRect yUp, SKColor tint)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (tint != SKColors.White)
        {
            float r = tint.Red / 255f, g = tint.Green / 255f, b = tint.Blue / 255f;
            // Multiplies each colour channel by the tint and keeps alpha, so black stays black and
            // white becomes the tint itself.
            paint.ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                r, 0, 0, 0, 0,
                0, g, 0, 0, 0,
                0, 0, b, 0, 0,
                0, 0, 0, 1, 0,
            ]);
        }
        c.DrawBitmap(bmp, ToCanvas(yUp), paint);
    }
}
