using System.Globalization;
using System.Numerics;
using System.Text;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tweening;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The avatar editing controller. The entry controller hands the editor what to open through the
/// static fields: an empty <see cref="s_res_name"/> asks for a new avatar of type
/// <see cref="s_type"/>, a resource name asks to edit the stored avatar <see cref="s_aid"/>.
/// They keep their last values until the next write. When the scene starts it loads the avatar
/// data asset and shows the avatar; every equip, removal and tint of the editor screens goes
/// through it, with the rules that tie clothes to body shapes and costumes to separate clothes.
/// </summary>
public class AvatarManager : Singleton<AvatarManager>
{
    /// <summary>The longest nickname kept, in characters as the player sees them.</summary>
    public const int MaxNickNameLength = 20;

    public static string s_res_name = "";
    public static int s_type;
    public static long s_aid;

    /// <summary>The avatar object found under <see cref="m_root"/> when the controller awakes.</summary>
    public AvatarObject? m_avatar_object;

    /// <summary>The data asset in use; may be preset, otherwise loaded when the scene starts.</summary>
    public AvatarResources? m_avatar_res;

    /// <summary>The node the avatar is shown under.</summary>
    public RectTransform? m_root;

    /// <summary>The avatar being edited, as <see cref="OpenAvatarWindow"/> returned it.</summary>
    public AvatarObject? m_avatar_obj;

    /// <summary>The body worn before a costume was put on over separate clothes.</summary>
    public string old_body = "body_001";

    /// <summary>The body overlay worn with <see cref="old_body"/>.</summary>
    public string old_attach_body = "";

    static AvatarManager()
    {
        StaticRegistry.Register(() =>
        {
            s_res_name = "";
            s_type = 0;
            s_aid = 0;
        });
    }

    public AvatarResources? GetResources => m_avatar_res;

    public AvatarObject? GetAvatarObject => m_avatar_obj;

    protected override void Awake()
    {
        base.Awake();
        if (m_root != null)
        {
            m_avatar_object = m_root.GetComponentInChildren<AvatarObject>(true);
        }
    }

    protected override void Start()
    {
        if (m_avatar_res is null)
        {
            m_avatar_res = LoadResources(string.IsNullOrEmpty(s_res_name)
                ? string.Format(CultureInfo.InvariantCulture, "res_avatar_{0:D3}", s_type)
                : s_res_name);
        }
        else
        {
            Debug.LogWarning(string.Format("[LOG] 아바라 리소스가 지정되어 있습니다 - {0}", m_avatar_res.Name));
        }
        m_avatar_res?.Init();
        m_avatar_obj = OpenAvatarWindow();
        if (m_avatar_obj != null)
        {
            UIAvatarManager.Instance?.Init(m_avatar_obj);
            iAudio.Instance?.PlayMusic("bgm_avatar");
        }
        else
        {
            Debug.LogError("Failed OpenAvatarWindow");
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_avatar_res?.Clear();
        m_avatar_res = null;
    }

    /// <summary>Makes the new avatar, or takes the stored one, and shows it under <see cref="m_root"/>; null when there is none to show.</summary>
    public AvatarObject? OpenAvatarWindow()
    {
        if (m_avatar_res is null || m_avatar_object == null)
        {
            return null;
        }
        var store = SaveAvatarData.Instance;
        AvatarObjectBase? record;
        if (string.IsNullOrEmpty(s_res_name))
        {
            s_aid = store.MakeAid();
            record = NewRecord(store.MakeSorting());
        }
        else
        {
            record = store.GetAvatarObject(s_aid);
            if (record is null)
            {
                return null;
            }
            // Raised in the store itself: the avatar heads the lists even when the player leaves without saving.
            record.sorting = store.MakeSorting();
        }
        var avatar = MakeAvatar(m_avatar_object.GameObject, m_avatar_res, record);
        if (avatar == null)
        {
            return null;
        }
        if (m_root != null)
        {
            avatar.Transform.SetParent(m_root, false);
        }
        avatar.Transform.LocalPosition = Vector3.Zero;
        avatar.Transform.LocalScale = Vector3.One;
        var menu = UIAvatarMainMenu.Instance;
        if (menu != null)
        {
            menu.InitMunu();
            if (string.IsNullOrEmpty(s_res_name))
            {
                menu.LoadPartsColor(m_avatar_res);
            }
            else
            {
                menu.LoadPartsColor(avatar);
            }
        }
        return avatar;
    }

    /// <summary>Draws <paramref name="_base"/> on the avatar object of <paramref name="go"/>, the scene's own avatar.</summary>
    public static AvatarObject? MakeAvatar(GameObject go, AvatarResources? _resources, AvatarObjectBase _base)
    {
        var avatar = go.GetComponent<AvatarObject>();
        avatar?.SetupAvatarBone(_resources, _base);
        return avatar;
    }

    /// <summary>An item button was tapped: a worn item comes off, any other goes on with a shake and the equip effect.</summary>
    public void ToogleSubItem(bool _selected, string? _spr_name, eParts _parts)
    {
        if (_selected)
        {
            UpdateParts(_parts, "");
            UpdateSubMenu();
            return;
        }
        UpdateParts(_parts, _spr_name);
        ShakeParts(_parts);
        UpdateSubMenu();
        AvatarSnap.Instance?.FxEquip();
    }

    /// <summary>Empties every listed part, then refreshes the marks once.</summary>
    public void ResetSubItem(eParts[]? _parts_list)
    {
        foreach (var parts in _parts_list ?? [])
        {
            UpdateParts(parts, "");
        }
        UpdateSubMenu();
    }

    /// <summary>Refreshes the marks of the worn items in the open sub menu; the menu bar of the editor screen answers it.</summary>
    public void UpdateSubMenu()
    {
        if (m_avatar_obj != null)
        {
            UIAvatarMainMenu.Instance?.CurMenu?.UpdateSubMenu(m_avatar_obj);
        }
    }

    /// <summary>Puts <paramref name="sprite_name"/> on <paramref name="parts"/> (empty takes it off), body rules included.</summary>
    public void UpdateParts(eParts parts, string? sprite_name)
    {
        if (parts == eParts.None || m_avatar_obj == null)
        {
            return;
        }
        ChangeBody(parts, sprite_name);
        // For the body, ChangeBody makes the whole change.
        if (parts != eParts.Body)
        {
            ChangeParts(parts, sprite_name);
        }
    }

    /// <summary>Changes a part and keeps the tint its slot had.</summary>
    public void ChangeParts(eParts parts, string? sprite_name)
    {
        if (m_avatar_obj == null)
        {
            return;
        }
        var slot = m_avatar_obj.GetPivotParts(parts);
        var tint = slot != null ? slot.GetColor : Color.White;
        m_avatar_obj.ChangeParts(m_avatar_res, parts, sprite_name);
        UpdateColor(parts, tint);
    }

    /// <summary>Tints one part of the avatar under edit.</summary>
    public void UpdateColor(eParts parts, Color color)
    {
        if (m_avatar_obj != null)
        {
            m_avatar_obj.updateColor(parts, color);
        }
    }

    /// <summary>The body overlay that goes with <paramref name="spr_name"/> ("attach_body_002" for "body_002"), or "" when the asset has none.</summary>
    public string ConvertToAttachBody(string? spr_name)
    {
        if (string.IsNullOrEmpty(spr_name))
        {
            return "";
        }
        var name = spr_name.Contains("attach_body", StringComparison.Ordinal)
            ? spr_name
            : spr_name.Replace("body", "attach_body", StringComparison.Ordinal);
        return m_avatar_res?.LoadSprite(name) is not null ? name : "";
    }

    /// <summary>Takes a worn costume off for a body-bound part, restoring the overlay worn before; the body worn before, or "".</summary>
    public string ResetBodySet(eParts parts)
    {
        if (m_avatar_obj == null || !Defines.IsBodyChildren(parts) || !m_avatar_obj.IsActiveBodySet)
        {
            return "";
        }
        m_avatar_obj.SetActiveBodySet(false);
        ChangeParts(eParts.Attach_Body, old_attach_body);
        return old_body;
    }

    /// <summary>Switches the body when an item drawn for another body goes on or comes off, keeping the body overlay in line.</summary>
    public void ChangeBody(eParts parts, string? sprite_name)
    {
        if (m_avatar_obj == null)
        {
            return;
        }
        var body = string.IsNullOrEmpty(sprite_name) ? BodyAfterRemoving(parts) : BodyAfterEquipping(parts, sprite_name);
        // With a body menu, only that menu changes the body.
        if (parts != eParts.Body && m_avatar_res is { UsingMainMenu_Body: true })
        {
            return;
        }
        if (body.Length == 0 || m_avatar_obj.IsEqualBody(m_avatar_res, eParts.Body, body))
        {
            return;
        }
        ChangeParts(eParts.Body, body);
    }

    /// <summary>A short punch of the changed slot: clothes below the waist drop, tops rise, hair widens, the rest swells.</summary>
    public void ShakeParts(eParts parts)
    {
        if (m_avatar_obj == null || parts is eParts.None or eParts.Body or eParts.BodyPattern or eParts.Head or eParts.BodySet)
        {
            return;
        }
        var slot = m_avatar_obj.GetPivotParts(parts);
        if (slot == null)
        {
            return;
        }
        // A punch still running is finished first, so repeated taps never move the slot away from its place.
        Tween.Kill(slot.Transform, complete: true);
        const float duration = 0.3f;
        switch (parts)
        {
            case eParts.Socks or eParts.Shoes or eParts.Pants or eParts.Skirt or eParts.Boots:
                Tween.PunchPosition(slot.Transform, new Vector3(0f, -10f, 0f), duration, 10, 1f);
                break;
            case eParts.Shirt or eParts.Coat:
                Tween.PunchPosition(slot.Transform, new Vector3(0f, 10f, 0f), duration, 10, 1f);
                break;
            case eParts.Hair_Front or eParts.Hair_Back or eParts.Hair:
                Tween.PunchScale(slot.Transform, new Vector3(0.1f, 0f, 0f), duration, 10, 1f);
                break;
            default:
                Tween.PunchScale(slot.Transform, new Vector3(0.1f, 0.1f, 0f), duration, 10, 1f);
                break;
        }
    }

    /// <summary>Leaves the editor for the town; with <paramref name="bSave"/> the user data, the avatar and its picture are stored first.</summary>
    public void CloseAvatarWindow(bool bSave)
    {
        if (bSave)
        {
            SaveUserData.Instance.SaveFile();
            if (m_avatar_obj != null)
            {
                var record = m_avatar_obj.m_base;
                record.nick_name = LimitNickName(record.nick_name);
                var store = SaveAvatarData.Instance;
                store.AddAvatarObject(s_aid, record);
                store.SaveFile();
                AvatarSnap.Instance?.SnapToSave(true, s_aid);
            }
        }
        TavoScene.Instance?.gotoScene(SceneList.world);
    }

    /// <summary>
    /// The nickname as typed, without control characters (line breaks and tabs included) and cut
    /// after <see cref="MaxNickNameLength"/> characters as the player sees them, so a letter made of
    /// several code units is never split.
    /// </summary>
    public static string? LimitNickName(string? nick_name)
    {
        if (string.IsNullOrEmpty(nick_name))
        {
            return nick_name;
        }
        var kept = new StringBuilder(nick_name.Length);
        foreach (var c in nick_name)
        {
            var category = char.GetUnicodeCategory(c);
            if (category is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
            {
                kept.Append(c);
            }
        }
        var text = kept.ToString();
        var info = new StringInfo(text);
        return info.LengthInTextElements <= MaxNickNameLength ? text : info.SubstringByTextElements(0, MaxNickNameLength);
    }

    /// <summary>
    /// The avatar data asset named <paramref name="name"/>. A name read from storage is only ever a
    /// name: one that is not a plain asset name (letters, digits, underscores) is refused, so a
    /// stored record can never point the editor at another place in the store.
    /// </summary>
    private static AvatarResources? LoadResources(string name)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            Debug.LogError(string.Format("Failed Load AvatarResources - {0}", name));
            return null;
        }
        var res = AssetStore.LoadData<AvatarResources>(name);
        if (res is null)
        {
            Debug.LogError(string.Format("Failed Load AvatarResources - {0}", name));
        }
        return res;
    }

    private AvatarObjectBase NewRecord(long sorting)
    {
        var res = m_avatar_res!;
        var skin = res.UsingColorMenu_Body ? res.m_color_body : Color.White;
        return new AvatarObjectBase
        {
            sorting = sorting,
            resources = res.Name,
            nick_name = "",
            body = AvatarObjectBase.SetColorSpriteName(Defines.BasicBodyName, skin),
            head = AvatarObjectBase.SetColorSpriteName(Defines.BasicHeadName, skin),
            mouth = AvatarObjectBase.SetColorSpriteName(Defines.BasicMouthName, Color.White),
            eye = AvatarObjectBase.SetColorSpriteName(Defines.BasicEyeName, res.UsingColorMenu_Eye ? res.m_color_eye : Color.White),
            hair = AvatarObjectBase.SetColorSpriteName(Defines.BasicHairName, res.UsingColorMenu_Hair ? res.m_color_hair : Color.White),
        };
    }

    private string BodyAfterEquipping(eParts parts, string sprite_name)
    {
        if (parts == eParts.BodySet && SpriteNameOf(eParts.BodySet).Length == 0)
        {
            // A costume over separate clothes: remember what it covers.
            old_body = SpriteNameOf(eParts.Body);
            old_attach_body = SpriteNameOf(eParts.Attach_Body);
        }
        if (parts != eParts.Body && !Defines.IsBodyChildren(parts))
        {
            return "";
        }
        var body = ResetBodySet(parts);
        var drawnFor = Defines.SpriteToBodyName(sprite_name);
        if (drawnFor.Length > 0)
        {
            body = m_avatar_res?.LoadSprite(drawnFor) is not null ? drawnFor : Defines.BasicBodyName;
            ChangeParts(eParts.Attach_Body, ConvertToAttachBody(drawnFor));
        }
        return body;
    }

    private string BodyAfterRemoving(eParts parts)
    {
        if (!Defines.IsBodyChildren(parts))
        {
            return "";
        }
        var drawnFor = Defines.SpriteToBodyName(SpriteNameOf(parts));
        if (drawnFor.Length == 0)
        {
            return "";
        }
        if (parts == eParts.BodySet)
        {
            return ResetBodySet(eParts.BodySet);
        }
        if (ConvertToAttachBody(drawnFor).Length > 0)
        {
            ChangeParts(eParts.Attach_Body, "");
        }
        return Defines.BasicBodyName;
    }

    private string SpriteNameOf(eParts parts)
    {
        var slot = m_avatar_obj?.GetPivotParts(parts);
        return slot != null ? slot.SpriteName : "";
    }
}
