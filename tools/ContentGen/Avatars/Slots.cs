using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Where each part's slot sits on the skeleton, and which slots follow the body's neck pivot.
/// A sprite's pivot is its slot's anchor, so every sprite lands where it was drawn.
/// </summary>
public static class Slots
{
    public static readonly SKPoint Hip = new(200, Skeleton.HipY);
    public static readonly SKPoint Chest = new(200, 390);
    public static readonly SKPoint Hands = new(200, Skeleton.HandLeft.Y);
    public static readonly SKPoint Earrings = new(200, 272);

    /// <summary>The slots that move with the neck pivot when the body changes.</summary>
    public static readonly string[] NeckFollowers =
    [
        "Ear", "Hair_Back", "Accessory_Tail", "Accessory_Wing", "Accessory_Mask", "Accessory_Glass",
        "Accessory_BackPacks", "Skirt_Back", "Coat_Back", "Bodyset_Back",
    ];

    /// <summary>The anchor of a part's slot, by eParts member name.</summary>
    public static SKPoint Anchor(string parts)
    {
        if (NeckFollowers.Contains(parts))
        {
            return Skeleton.Neck;
        }
        return parts switch
        {
            "Body" => Skeleton.Neck,
            "BodyPattern" => Skeleton.Ground,
            "Head" or "HeadPattern" or "Hair" or "Hair_Front" or "Accessory_Hair" => Skeleton.HeadCentre,
            "EyeBack" or "Eye" => Skeleton.Eyes,
            "Eyebrow" => Skeleton.Brows,
            "Nose" or "Face_Noesering" => Skeleton.Nose,
            "Mouth" or "Face_Beard" => Skeleton.Mouth,
            "Face_Forehead" => Skeleton.Forehead,
            "Face_Earring" => Earrings,
            "Accessory_Cap" => Skeleton.HeadTop,
            "Accessory_Necklace" => Skeleton.Neck,
            "Socks" or "Shoes" or "Boots" => Skeleton.Ground,
            "Pants" or "Skirt" => Hip,
            "Shirt" or "Coat" or "BodySet" or "Attach_Body" or "Bag" => Chest,
            "Glove" => Hands,
            _ => throw new ArgumentException("No slot for part " + parts),
        };
    }

    /// <summary>The fixed canvas of a part, where its slot is masked or masks another.</summary>
    public static SKRectI? Canvas(string parts) => parts switch
    {
        "Body" or "BodyPattern" => Skeleton.BodyCanvas,
        "Head" or "HeadPattern" => Skeleton.HeadCanvas,
        _ => null,
    };
}
