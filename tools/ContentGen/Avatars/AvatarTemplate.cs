using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// The avatar template as data, built from <see cref="Skeleton"/> and <see cref="Slots"/>: the slot
/// tree in drawing order (back to front), the neck pivot of the body and the slots that follow it,
/// the body and head masks with the pattern layers they clip, and the takeoff layers hidden while
/// a one-piece costume is worn. The editor's scene builder reads it; the contact sheets are drawn
/// from it.
/// </summary>
public sealed class AvatarTemplate
{
    public const string Root = "avatar_root";
    public const string NeckPivot = "pivot_neck";

    public float[] m_size { get; } = [Skeleton.FrameWidth, Skeleton.FrameHeight];

    /// <summary>The root's pivot: the ground point between the feet.</summary>
    public float[] m_pivot { get; } = [Skeleton.Ground.X / Skeleton.FrameWidth, 1f - Skeleton.Ground.Y / Skeleton.FrameHeight];

    public string m_root { get; } = Root;
    public string[] m_root_takeoffs { get; } = ["takeoff_back", "takeoff_front"];
    public List<TemplateNode> m_nodes { get; } = [];

    /// <summary>The skin menu's swatch colours, in menu order.</summary>
    public string[] m_skin_swatches { get; init; } = [];

    public static AvatarTemplate Build(SKPoint initialNeckPivot)
    {
        var t = new AvatarTemplate { m_skin_swatches = [.. Skin.Swatches.Select(Hex)] };
        t.m_nodes.Add(new TemplateNode { name = Root, kind = "Group", pivot = t.m_pivot, size_delta = t.m_size });
        t.Slot("Accessory_Wing");
        t.Slot("Hair_Back");
        t.Slot("Accessory_Tail");
        t.Slot("Accessory_BackPacks");
        t.Slot("Bodyset_Back");
        t.Group("takeoff_back");
        t.Slot("Skirt_Back", "takeoff_back");
        t.Slot("Coat_Back", "takeoff_back");

        var body = Skeleton.BodyCanvas;
        t.m_nodes.Add(new TemplateNode
        {
            name = "slot_body",
            parent = Root,
            kind = "Slot",
            parts = "Body",
            anchor_min = t.m_pivot,
            anchor_max = t.m_pivot,
            pivot = Fraction(body, Skeleton.Ground),
            m_child_pivot = NeckPivot,
            m_spriteMask = "mask_body",
        });
        t.m_nodes.Add(new TemplateNode
        {
            name = NeckPivot,
            parent = "slot_body",
            kind = "Pivot",
            anchor_min = [0, 0],
            anchor_max = [0, 0],
            anchored_position = [initialNeckPivot.X, initialNeckPivot.Y],
        });
        t.Mask("mask_body", "slot_body");
        t.m_nodes.Add(new TemplateNode
        {
            name = "slot_bodypattern",
            parent = "mask_body",
            kind = "Slot",
            parts = "BodyPattern",
            anchor_min = Fraction(body, Skeleton.Ground),
            anchor_max = Fraction(body, Skeleton.Ground),
        });

        t.Slot("Socks");
        t.Slot("Shoes");
        t.Slot("Boots");
        t.Group("takeoff_front");
        t.Slot("Pants", "takeoff_front");
        t.Slot("Skirt", "takeoff_front");
        t.Slot("Shirt", "takeoff_front");
        t.Slot("Coat", "takeoff_front");
        t.Slot("BodySet");
        t.Slot("Attach_Body");
        t.Slot("Glove");
        t.Slot("Bag");
        t.Slot("Accessory_Necklace");
        t.Slot("Ear");

        var head = Skeleton.HeadCanvas;
        t.m_nodes.Add(new TemplateNode
        {
            name = "slot_head",
            parent = Root,
            kind = "Slot",
            parts = "Head",
            anchor_min = t.m_pivot,
            anchor_max = t.m_pivot,
            anchored_position = Skeleton.FromGround(Skeleton.HeadCentre),
            m_spriteMask = "mask_head",
        });
        t.Mask("mask_head", "slot_head");
        t.m_nodes.Add(new TemplateNode
        {
            name = "slot_headpattern",
            parent = "mask_head",
            kind = "Slot",
            parts = "HeadPattern",
            anchor_min = Fraction(head, Skeleton.HeadCentre),
            anchor_max = Fraction(head, Skeleton.HeadCentre),
        });
        foreach (var p in new[]
        {
            "EyeBack", "Eye", "Eyebrow", "Nose", "Mouth", "Face_Beard", "Face_Noesering", "Face_Forehead",
            "Face_Earring", "Hair", "Hair_Front", "Accessory_Glass", "Accessory_Mask", "Accessory_Hair", "Accessory_Cap",
        })
        {
            t.Slot(p);
        }
        return t;
    }

    public static string SlotName(string parts) => "slot_" + parts.ToLowerInvariant();

    private void Slot(string parts, string parent = Root)
    {
        // Groups stretch over the root, so every slot is anchored at the root's ground point.
        m_nodes.Add(new TemplateNode
        {
            name = SlotName(parts),
            parent = parent,
            kind = "Slot",
            parts = parts,
            anchor_min = m_pivot,
            anchor_max = m_pivot,
            anchored_position = Skeleton.FromGround(Slots.Anchor(parts)),
            m_parent_pivot = Slots.NeckFollowers.Contains(parts) ? NeckPivot : null,
        });
    }

    private void Group(string name) => m_nodes.Add(new TemplateNode
    {
        name = name,
        parent = Root,
        kind = "Group",
        anchor_min = [0, 0],
        anchor_max = [1, 1],
    });

    private void Mask(string name, string parent) => m_nodes.Add(new TemplateNode
    {
        name = name,
        parent = parent,
        kind = "Mask",
    });

    /// <summary>A frame point as a y-up fraction of a canvas.</summary>
    public static float[] Fraction(SKRectI canvas, SKPoint p) =>
        [(p.X - canvas.Left) / canvas.Width, (canvas.Bottom - p.Y) / canvas.Height];

    public static string Hex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
}
