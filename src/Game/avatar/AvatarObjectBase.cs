using System.Globalization;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// One avatar as stored: the data asset it was made with, its nickname, its place in lists and, per
/// part, a value "sprite_name" or "sprite_name,R/G/B" (tint channels 0–255). The field order is the
/// member order of the stored JSON.
/// </summary>
public class AvatarObjectBase
{
    /// <summary>Place in lists; larger means created or edited more recently.</summary>
    public long sorting;
    public string? resources;
    public string? nick_name;
    public string? body;
    public string? bodypattern;
    public string? head;
    public string? headpattern;
    public string? eyeback;
    public string? eye;
    public string? eyebrow;
    public string? nose;
    public string? mouth;
    public string? ear;
    public string? socks;
    public string? shoes;
    public string? pants;
    public string? skirt;
    public string? shirt;
    public string? coat;
    public string? bag;
    public string? bodyset;
    public string? hair_front;
    public string? hair_back;
    public string? hair;
    public string? face_earring;
    public string? face_forehead;
    public string? face_noesering;
    public string? face_beard;
    public string? accessory_wing;
    public string? accessory_tail;
    public string? accessory_hair;
    public string? accessory_cap;
    public string? accessory_glass;
    public string? accessory_necklace;
    public string? accessory_mask;
    public string? accessory_backpack;
    public string? glove;
    public string? skirt_back;
    public string? coat_back;
    public string? bodyset_back;
    public string? attach_body;
    public string? boots;

    public AvatarObjectBase()
    {
    }

    public AvatarObjectBase(AvatarObjectBase copy)
    {
        toClone(copy);
    }

    /// <summary>
    /// Takes every field of <paramref name="copy"/> except the four back layers (eyeback, skirt_back,
    /// coat_back, bodyset_back), which assembly derives again from their front parts.
    /// </summary>
    public void toClone(AvatarObjectBase copy)
    {
        sorting = copy.sorting;
        resources = copy.resources;
        nick_name = copy.nick_name;
        body = copy.body;
        bodypattern = copy.bodypattern;
        head = copy.head;
        headpattern = copy.headpattern;
        eye = copy.eye;
        eyebrow = copy.eyebrow;
        nose = copy.nose;
        mouth = copy.mouth;
        ear = copy.ear;
        socks = copy.socks;
        shoes = copy.shoes;
        pants = copy.pants;
        skirt = copy.skirt;
        shirt = copy.shirt;
        coat = copy.coat;
        bag = copy.bag;
        bodyset = copy.bodyset;
        hair_front = copy.hair_front;
        hair_back = copy.hair_back;
        hair = copy.hair;
        face_earring = copy.face_earring;
        face_forehead = copy.face_forehead;
        face_noesering = copy.face_noesering;
        face_beard = copy.face_beard;
        accessory_wing = copy.accessory_wing;
        accessory_tail = copy.accessory_tail;
        accessory_hair = copy.accessory_hair;
        accessory_cap = copy.accessory_cap;
        accessory_glass = copy.accessory_glass;
        accessory_necklace = copy.accessory_necklace;
        accessory_mask = copy.accessory_mask;
        accessory_backpack = copy.accessory_backpack;
        glove = copy.glove;
        attach_body = copy.attach_body;
        boots = copy.boots;
    }

    /// <summary>The part value of <paramref name="_parts_name"/> (any tint it has replaced) tinted with <paramref name="color"/>.</summary>
    public static string SetColorSpriteName(string? _parts_name, Color color)
    {
        if (string.IsNullOrEmpty(_parts_name))
        {
            return "";
        }
        return string.Format(CultureInfo.InvariantCulture, "{0},{1}/{2}/{3}", GetSpriteName(_parts_name),
            ToChannel(color.R), ToChannel(color.G), ToChannel(color.B));
    }

    /// <summary>The sprite name of a part value: the text before its first comma.</summary>
    public static string GetSpriteName(string? parts)
    {
        if (string.IsNullOrEmpty(parts))
        {
            return "";
        }
        var comma = parts.IndexOf(',');
        return comma < 0 ? parts : parts[..comma];
    }

    /// <summary>The tint of a part value, fully opaque; white when it has none or it is malformed.</summary>
    public static Color ConvertColor(string? parts)
    {
        if (string.IsNullOrEmpty(parts))
        {
            return Color.White;
        }
        var pieces = parts.Split(',');
        if (pieces.Length < 2)
        {
            return Color.White;
        }
        var channels = pieces[1].Split('/');
        if (channels.Length != 3)
        {
            return Color.White;
        }
        var values = new int[3];
        for (var i = 0; i < 3; i++)
        {
            if (!int.TryParse(channels[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                return Color.White;
            }
        }
        return new Color(values[0] / 255f, values[1] / 255f, values[2] / 255f, 1f);
    }

    // Truncates toward zero, as stored tints always have been; n / 255 still gives n back.
    private static int ToChannel(float channel) => (int)(channel * 255f);
}
