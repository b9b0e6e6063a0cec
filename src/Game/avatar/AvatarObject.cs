using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// Turns an avatar record into a drawn avatar and keeps the two in step while the player edits.
/// It sits on the avatar template: a tree of <see cref="UISpritePivot"/> slots whose order is the
/// drawing order. Assembly gives every slot its sprite and tint, derives the back layers, hides the
/// separate clothes while a costume is worn and moves the slots that follow the body's neck.
/// <see cref="m_base"/> is a working copy; the editor stores it when the player saves.
/// </summary>
public class AvatarObject : Behaviour
{
    /// <summary>The order in which a record's parts are put on; a back layer derived early is applied again, unchanged, at its own turn.</summary>
    public static readonly eParts[] SetupOrder =
    [
        eParts.Body, eParts.BodyPattern, eParts.Head, eParts.HeadPattern, eParts.EyeBack, eParts.Eye, eParts.Eyebrow,
        eParts.Nose, eParts.Mouth, eParts.Ear, eParts.Socks, eParts.Shoes, eParts.Pants, eParts.Skirt, eParts.Shirt,
        eParts.Coat, eParts.Bag, eParts.BodySet, eParts.Hair_Front, eParts.Hair_Back, eParts.Hair, eParts.Face_Forehead,
        eParts.Face_Noesering, eParts.Face_Earring, eParts.Face_Beard, eParts.Accessory_Wing, eParts.Accessory_Tail,
        eParts.Accessory_Hair, eParts.Accessory_Cap, eParts.Accessory_Glass, eParts.Accessory_Necklace,
        eParts.Accessory_Mask, eParts.Accessory_BackPacks, eParts.Glove, eParts.Skirt_Back, eParts.Coat_Back,
        eParts.Bodyset_Back, eParts.Attach_Body, eParts.Boots,
    ];

    /// <summary>The slots that follow the body's neck pivot, moved in this order after the body changes.</summary>
    public static readonly eParts[] BodyFollowers =
    [
        eParts.Ear, eParts.Hair_Back, eParts.Accessory_Tail, eParts.Accessory_Wing, eParts.Accessory_Mask,
        eParts.Accessory_Glass, eParts.Accessory_BackPacks, eParts.Skirt_Back, eParts.Coat_Back, eParts.Bodyset_Back,
    ];

    public RectTransform? m_root;

    /// <summary>Every slot under <see cref="m_root"/>, hidden ones included, in template order.</summary>
    public UISpritePivot[] m_pivot_parts = [];

    /// <summary>The layers hidden while a one-piece costume is worn.</summary>
    public GameObject[] m_root_takeoffs = [];

    /// <summary>The working record of the avatar shown; owned by this object.</summary>
    public AvatarObjectBase m_base = new();

    /// <summary>True while a costume is worn, which is exactly while the record's bodyset is not empty.</summary>
    public bool IsActiveBodySet => !string.IsNullOrEmpty(m_base.bodyset);

    protected override void Awake() => CollectPivotParts();

    /// <summary>Gathers <see cref="m_pivot_parts"/> from the slot tree.</summary>
    public void CollectPivotParts()
    {
        var root = m_root != null ? (Transform)m_root : Transform;
        m_pivot_parts = root.GameObject.GetComponentsInChildren<UISpritePivot>(true);
    }

    /// <summary>Shows the avatar <paramref name="_base"/> describes with the sprites of <paramref name="_res"/>; the caller's record is never changed.</summary>
    public void SetupAvatarBone(AvatarResources? _res, AvatarObjectBase? _base)
    {
        if (_base is null)
        {
            return;
        }
        // The copy leaves the four back layers null, so they start empty and are derived again.
        m_base = new AvatarObjectBase(_base);
        foreach (var parts in SetupOrder)
        {
            ChangeParts(_res, parts, AvatarPartValues.Get(m_base, parts));
        }
    }

    /// <summary>Puts the part value <paramref name="spr_name"/> (a sprite name, optionally with tint) on <paramref name="parts"/>.</summary>
    public void ChangeParts(AvatarResources? _res, eParts parts, string? spr_name)
    {
        var tint = AvatarObjectBase.ConvertColor(spr_name);
        if (parts == eParts.BodySet)
        {
            SetActiveBodySet(!string.IsNullOrEmpty(spr_name));
        }
        var name = string.IsNullOrEmpty(spr_name) ? BasicName(parts) : AvatarObjectBase.GetSpriteName(spr_name);
        var sprite = name.Length == 0 ? null : _res?.LoadSprite(name);
        if (parts == eParts.Body && sprite is null)
        {
            return;
        }
        var slot = GetPivotParts(parts);
        if (slot == null)
        {
            return;
        }
        slot.SetSpritePivot(sprite);
        slot.SetColor(tint);
        AvatarPartValues.Set(m_base, parts, AvatarObjectBase.SetColorSpriteName(name, tint));
        ChangeLinkParts(_res, parts);
        if (parts == eParts.Body)
        {
            UpdateBodyParts();
        }
    }

    /// <summary>Derives the back layer of <paramref name="parts"/> from the sprite its slot now shows.</summary>
    public void ChangeLinkParts(AvatarResources? _res, eParts parts)
    {
        var (word, backWord, back) = parts switch
        {
            eParts.Eye => ("eye", "eyeback", eParts.EyeBack),
            eParts.Skirt => ("skirt", "skirt_back", eParts.Skirt_Back),
            eParts.Coat => ("coat", "coat_back", eParts.Coat_Back),
            eParts.BodySet => ("bodyset", "bodyset_back", eParts.Bodyset_Back),
            _ => ("", "", eParts.None),
        };
        if (back == eParts.None)
        {
            return;
        }
        var front = GetPivotParts(parts);
        if (front == null)
        {
            return;
        }
        var shown = front.SpriteName;
        if (shown.Length == 0)
        {
            // Eyes always come back with the basic sprite, so their whites are left as they are.
            if (parts != eParts.Eye)
            {
                ChangeParts(_res, back, "");
            }
            return;
        }
        ChangeParts(_res, back, shown.Replace(word, backWord, StringComparison.Ordinal));
    }

    /// <summary>Tints one part, record and slot; an empty value stays empty while the slot keeps the tint.</summary>
    public void updateColor(eParts parts, Color color)
    {
        if (parts < eParts.Body || parts > eParts.Boots)
        {
            Debug.LogWarning(string.Format("Not Support UpdateColor is {0}", parts));
            return;
        }
        AvatarPartValues.Set(m_base, parts, AvatarObjectBase.SetColorSpriteName(AvatarPartValues.Get(m_base, parts), color));
        GetPivotParts(parts)?.SetColor(color);
    }

    /// <summary>The first slot of <paramref name="parts"/>, or null with an error line.</summary>
    public UISpritePivot? GetPivotParts(eParts parts)
    {
        foreach (var slot in m_pivot_parts)
        {
            if (slot != null && slot.parts == parts)
            {
                return slot;
            }
        }
        Debug.LogError(string.Format("Failed GetPivotPart - {0}", parts));
        return null;
    }

    /// <summary>Shows or hides the object of a part's slot.</summary>
    public void SetActivePivot(eParts parts, bool bActive)
    {
        GetPivotParts(parts)?.GameObject.SetActive(bActive);
    }

    /// <summary>Moves the slots that follow the body's neck pivot.</summary>
    public void UpdateBodyParts()
    {
        foreach (var parts in BodyFollowers)
        {
            GetPivotParts(parts)?.UpdateParentPivot();
        }
    }

    /// <summary>Switches the costume mode: the takeoff layers hide while it is on; switching it off takes the costume off.</summary>
    public void SetActiveBodySet(bool bActive)
    {
        foreach (var node in m_root_takeoffs)
        {
            if (node != null)
            {
                node.SetActive(!bActive);
            }
        }
        if (bActive)
        {
            return;
        }
        GetPivotParts(eParts.BodySet)?.SetSpritePivot(null);
        GetPivotParts(eParts.Bodyset_Back)?.SetSpritePivot(null);
        m_base.bodyset = "";
        m_base.bodyset_back = "";
    }

    /// <summary>
    /// Whether the slot of <paramref name="parts"/> already shows <paramref name="body_name"/>. A shown
    /// body that is no standard body of the asset counts as equal, so it is never replaced.
    /// </summary>
    public bool IsEqualBody(AvatarResources? _res, eParts parts, string? body_name)
    {
        var slot = GetPivotParts(parts);
        var shown = slot != null ? slot.SpriteName : "";
        if (shown.Length == 0 || string.IsNullOrEmpty(body_name))
        {
            return false;
        }
        var body = Defines.SpriteToBodyName(shown);
        if (body.Length == 0 || (_res is not null && _res.LoadSprite(body) is null))
        {
            return true;
        }
        return body == body_name;
    }

    /// <summary>Authoring reset: every shown slot loses its mask sprite, and all but body, head and ear their image.</summary>
    public void Build()
    {
        var root = m_root != null ? (Transform)m_root : Transform;
        foreach (var slot in root.GameObject.GetComponentsInChildren<UISpritePivot>(false))
        {
            slot.ClearPivotImage(slot.parts is not (eParts.Body or eParts.Head or eParts.Ear));
        }
        UpdateBodyParts();
    }

    private static string BasicName(eParts parts) => parts switch
    {
        eParts.Head => Defines.BasicHeadName,
        eParts.Eye => Defines.BasicEyeName,
        eParts.Mouth => Defines.BasicMouthName,
        eParts.Hair => Defines.BasicHairName,
        _ => "",
    };
}
