using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// A sub menu of the avatar editor: a scrolling grid with one item button per sprite of the
/// resource groups it lists, marking the items the avatar wears. Items are built once per scene;
/// authored items are kept.
/// </summary>
public class UIAvatarSubMenu : ObjeckEditMode<ButtonScroll_AvatarSubItem>
{
    /// <summary>Height of the item area when the menu shares the panel with the colour picker, and when it has the panel alone.</summary>
    public const float HeightWithColorMenu = 370f;
    public const float HeightAlone = 600f;

    public eAvatarMenuType m_type = eAvatarMenuType.None;

    /// <summary>Scrolled back to the top when items are built as an authoring step.</summary>
    public ScrollRect? m_resetScrollRect;

    public Vector2 m_sizeDelta = new(100, 100);
    public RectTransform? m_root_parent;
    public RectTransform? m_root_child;
    public GameObject? m_item_template;
    public eParts[] m_parts = [];
    public eResourcePaths[] m_res_paths = [];
    public bool UsingBuildMenu = true;

    public eParts[] GetParts => m_parts;

    /// <summary>The parts the menu's sprites belong to, in first-seen order.</summary>
    public eParts[] MakeParts()
    {
        var parts = new List<eParts>();
        var res = AvatarManager.Instance?.GetResources;
        if (res is null)
        {
            return [];
        }
        foreach (var group in m_res_paths)
        {
            var sprites = res.GetSprites(group);
            if (sprites is null)
            {
                continue;
            }
            foreach (var sprite in sprites)
            {
                if (sprite is null)
                {
                    Debug.LogError(string.Format("null reference sprite - {0}", group));
                    continue;
                }
                var part = Defines.SpriteNameToParts(sprite.Name);
                if (!parts.Contains(part))
                {
                    parts.Add(part);
                }
            }
        }
        return [.. parts];
    }

    public void onDestroyItem(ButtonScroll_AvatarSubItem? obj)
    {
        if (obj != null && obj.GameObject != null)
        {
            DestroyImmediate(obj.GameObject);
        }
    }

    /// <summary>Marks the items whose sprite the avatar's slot of their part shows.</summary>
    public virtual void UpdateSubMenu(AvatarObject? avatar)
    {
        if (avatar == null)
        {
            return;
        }
        foreach (var part in m_parts)
        {
            if (part == eParts.None)
            {
                continue;
            }
            var image = avatar.GetPivotParts(part)?.GetImage;
            if (image == null)
            {
                continue;
            }
            var worn = image.Sprite?.Name;
            foreach (var item in objs)
            {
                if (item != null && Defines.SpriteNameToParts(item.m_spr_name) == part)
                {
                    item.UpdateButton(worn is not null && string.Equals(worn, item.m_spr_name, StringComparison.Ordinal));
                }
            }
        }
    }

    /// <summary>Makes one item per thumbnail of the listed groups, unless building is switched off.</summary>
    public void BuildItems()
    {
        if (!UsingBuildMenu)
        {
            return;
        }
        if (!Application.IsPlaying)
        {
            if (m_resetScrollRect == null)
            {
                m_resetScrollRect = GetComponent<ScrollRect>();
            }
            if (m_resetScrollRect != null)
            {
                m_resetScrollRect.NormalizedPosition = new Vector2(0, 1);
            }
        }
        var res = AvatarManager.Instance?.GetResources;
        var sprites = new List<Sprite>();
        if (res is not null)
        {
            foreach (var group in m_res_paths)
            {
                if (res.GetThumbNails(group) is { } thumbnails)
                {
                    sprites.AddRange(thumbnails);
                }
            }
        }
        if (m_root_child == null || m_item_template == null)
        {
            return;
        }
        Build(m_root_child, m_item_template, sprites.Count, onDestroyItem);
        for (var i = 0; i < objs.Count; i++)
        {
            objs[i].ResetButton(res, i < sprites.Count ? sprites[i] : null, m_sizeDelta, i);
        }
    }

    /// <summary>Sizes the item area, finds or builds the items and works out the parts; the number of items.</summary>
    public int InitSubMenu(bool UsingColorMenu)
    {
        if (GetComponent<SoftMask>() is { } mask)
        {
            mask.Enabled = UsingColorMenu;
        }
        var h = UsingColorMenu ? HeightWithColorMenu : HeightAlone;
        if (m_root_parent != null)
        {
            m_root_parent.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
            if (m_root_child != null)
            {
                m_root_child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, m_root_parent.Rect.Width);
                m_root_child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
            }
        }
        objs = m_root_child != null ? [.. m_root_child.GetComponentsInChildren<ButtonScroll_AvatarSubItem>(true)] : [];
        if (objs.Count == 0)
        {
            BuildItems();
        }
        m_parts = MakeParts();
        return objs.Count;
    }
}
