/*
 * Pairs an eParts value with the one string field of an avatar record that stores that part,
 * through two matching switches, one reading and one writing. AvatarObject works through them:
 * assembly reads each part's value, puts the sprite on its slot and writes the text back as
 * name,R/G/B, while tinting reads, recolours and writes the same field. Both switches must agree
 * on the field of a part, because a back layer derived during assembly is written here and read
 * again at its own turn. No state is kept; only the record passed in changes.
 */
namespace TavoTown;

/// <summary>The record field that holds each part's value, as every operation naming a part by <see cref="eParts"/> uses it.</summary>
public static class AvatarPartValues
{
    /// <summary>The value of <paramref name="parts"/> in <paramref name="record"/>; null for <see cref="eParts.None"/> and unknown values.</summary>
    public static string? Get(AvatarObjectBase record, eParts parts) => parts switch
    {
        eParts.Body => record.body,
        eParts.BodyPattern => record.bodypattern,
        eParts.Head => record.head,
        eParts.HeadPattern => record.headpattern,
        eParts.EyeBack => record.eyeback,
        eParts.Eye => record.eye,
        eParts.Eyebrow => record.eyebrow,
        eParts.Nose => record.nose,
        eParts.Mouth => record.mouth,
        eParts.Ear => record.ear,
        eParts.Socks => record.socks,
        eParts.Shoes => record.shoes,
        eParts.Pants => record.pants,
        eParts.Skirt => record.skirt,
        eParts.Shirt => record.shirt,
        eParts.Coat => record.coat,
        eParts.Bag => record.bag,
        eParts.BodySet => record.bodyset,
        eParts.Hair_Front => record.hair_front,
        eParts.Hair_Back => record.hair_back,
        eParts.Hair => record.hair,
        eParts.Accessory_Wing => record.accessory_wing,
        eParts.Accessory_Tail => record.accessory_tail,
        eParts.Face_Forehead => record.face_forehead,
        eParts.Face_Noesering => record.face_noesering,
        eParts.Face_Beard => record.face_beard,
        eParts.Accessory_Cap => record.accessory_cap,
        eParts.Face_Earring => record.face_earring,
        eParts.Accessory_Glass => record.accessory_glass,
        eParts.Accessory_Hair => record.accessory_hair,
        eParts.Accessory_Mask => record.accessory_mask,
        eParts.Accessory_Necklace => record.accessory_necklace,
        eParts.Accessory_BackPacks => record.accessory_backpack,
        eParts.Glove => record.glove,
        eParts.Skirt_Back => record.skirt_back,
        eParts.Coat_Back => record.coat_back,
        eParts.Bodyset_Back => record.bodyset_back,
        eParts.Attach_Body => record.attach_body,
        eParts.Boots => record.boots,
        _ => null,
    };

    /// <summary>Writes the value of <paramref name="parts"/>; false (nothing written) for a value that names no field.</summary>
    public static bool Set(AvatarObjectBase record, eParts parts, string? value)
    {
        // The value is stored exactly as given, null and empty included, with no check of its
        // sprite name or tint; AvatarObject formats it with SetColorSpriteName first. A part added
        // to eParts needs a case both here and in Get, or its writes are dropped and its reads
        // give null.
        switch (parts)
        {
            case eParts.Body: record.body = value; break;
            case eParts.BodyPattern: record.bodypattern = value; break;
            case eParts.Head: record.head = value; break;
            case eParts.HeadPattern: record.headpattern = value; break;
            case eParts.EyeBack: record.eyeback = value; break;
            case eParts.Eye: record.eye = value; break;
            case eParts.Eyebrow: record.eyebrow = value; break;
            case eParts.Nose: record.nose = value; break;
            case eParts.Mouth: record.mouth = value; break;
            case eParts.Ear: record.ear = value; break;
            case eParts.Socks: record.socks = value; break;
            case eParts.Shoes: record.shoes = value; break;
            case eParts.Pants: record.pants = value; break;
            case eParts.Skirt: record.skirt = value; break;
            case eParts.Shirt: record.shirt = value; break;
            case eParts.Coat: record.coat = value; break;
            case eParts.Bag: record.bag = value; break;
            // AvatarObject.IsActiveBodySet reads this field, so a write here alone changes its
            // answer without hiding or showing the takeoff layers. ChangeParts calls
            // SetActiveBodySet before it writes, which keeps the two together.
            case eParts.BodySet: record.bodyset = value; break;
            case eParts.Hair_Front: record.hair_front = value; break;
            case eParts.Hair_Back: record.hair_back = value; break;
            case eParts.Hair: record.hair = value; break;
            case eParts.Accessory_Wing: record.accessory_wing = value; break;
            case eParts.Accessory_Tail: record.accessory_tail = value; break;
            case eParts.Face_Forehead: record.face_forehead = value; break;
            case eParts.Face_Noesering: record.face_noesering = value; break;
            case eParts.Face_Beard: record.face_beard = value; break;
            case eParts.Accessory_Cap: record.accessory_cap = value; break;
            case eParts.Face_Earring: record.face_earring = value; break;
            case eParts.Accessory_Glass: record.accessory_glass = value; break;
            case eParts.Accessory_Hair: record.accessory_hair = value; break;
            case eParts.Accessory_Mask: record.accessory_mask = value; break;
            case eParts.Accessory_Necklace: record.accessory_necklace = value; break;
            case eParts.Accessory_BackPacks: record.accessory_backpack = value; break;
            case eParts.Glove: record.glove = value; break;
            // toClone skips this field, eyeback, coat_back and bodyset_back, so they are null in a
            // fresh working copy until ChangeParts fills them. A skirt slot showing skirt_01 leads
            // to skirt_back_01,255/255/255 being stored here.
            case eParts.Skirt_Back: record.skirt_back = value; break;
            case eParts.Coat_Back: record.coat_back = value; break;
            case eParts.Bodyset_Back: record.bodyset_back = value; break;
            case eParts.Attach_Body: record.attach_body = value; break;
            case eParts.Boots: record.boots = value; break;
            // None and values without a case end here with the record untouched; AvatarObject
            // ignores the result, so a dropped write raises no message there.
            default: return false;
        }
        return true;
    }
}
