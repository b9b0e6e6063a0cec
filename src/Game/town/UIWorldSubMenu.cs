using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>One catalogue page: an item button for every sprite of its town, stickers and wallpapers in the asset's order.</summary>
public class UIWorldSubMenu : ObjeckEditMode<ButtonScroll_WorldSubItem>
{
    /// <summary>Resets the list's scroll position when items are built while authoring; unused while the game runs.</summary>
    public ScrollRect? m_resetScrollRect;

    /// <summary>The box each item picture is fitted into.</summary>
    public Vector2 m_sizeDelta = new(100, 100);

    public Transform? m_root;
    public GameObject? m_item_template;
    public eWorldMenuType m_type = eWorldMenuType.none;

    /// <summary>Replaces the item buttons by one per sprite of the open town.</summary>
    public void BuildItems()
    {
        if (m_root == null || m_item_template is null)
        {
            Debug.LogError($"UIWorldSubMenu {m_type}: no item root or item template");
            return;
        }
        var manager = WorldManager.Instance;
        var res = manager != null ? manager!.m_world_res : null;
        var sprites = res?.GetSprites() ?? [];
        Build(m_root!, m_item_template, sprites.Length, onDestroyItem);
        for (var i = 0; i < objs.Count && i < sprites.Length; i++)
        {
            objs[i].ResetButton(res, sprites[i], m_sizeDelta, i);
            // Named after its sprite, so scripts and tests can find an item.
            objs[i].GameObject.Name = "item_" + objs[i].m_spr_name;
        }
    }

    /// <summary>Removes every item button.</summary>
    public void ClearItems() => CutAllObjects(onDestroyItem);

    /// <summary>Lets every item's lock markers follow unlocks made elsewhere.</summary>
    public void UpdateSubMenu()
    {
        foreach (var item in objs)
        {
            if (item != null)
            {
                item.UpdateButton();
            }
        }
    }

    public void onDestroyItem(ButtonScroll_WorldSubItem obj)
    {
        if (obj != null)
        {
            DestroyImmediate(obj.GameObject);
        }
    }
}
