using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>The avatar window's list: a button per stored avatar, highest sorting first, showing its thumbnail.</summary>
public class UIWorldSubMenu_AvatarWindow : ObjeckEditMode<ButtonScroll_WorldSubItem_AvatarWindow>
{
    /// <summary>Resets the list's scroll position when items are built while authoring; unused while the game runs.</summary>
    public ScrollRect? m_resetScrollRect;

    public Transform? m_root;
    public GameObject? m_item_template;

    /// <summary>The box each thumbnail is fitted into.</summary>
    public Vector2 m_sizeDelta = new(120, 160);

    protected override void Start() => BuildItems();

    public void BuildItems()
    {
        if (m_root == null || m_item_template is null)
        {
            Debug.LogError("UIWorldSubMenu_AvatarWindow: no item root or item template");
            return;
        }
        var store = SaveAvatarData.Instance;
        Build(m_root!, m_item_template, store.CountAvatar(), onDestroyItem);
        var i = 0;
        foreach (var (aid, avatar) in store.avatarObjects.OrderByDescending(a => a.Value.sorting).ToList())
        {
            var position = i++;
            var spr = AvatarSnap.LoadPNG(aid);
            if (spr is null)
            {
                Debug.LogError(string.Format("Failed LoadPNG - {0}", aid));
                continue;
            }
            if (position < objs.Count)
            {
                objs[position].ResetButton(aid, avatar.nick_name ?? "", spr, m_sizeDelta);
                objs[position].GameObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "avatar_{0}", aid);
            }
        }
    }

    /// <summary>Deletes an avatar everywhere: its placements in the open town, its record and its thumbnail.</summary>
    public void onRemoveAvatar(long aid)
    {
        var store = SaveAvatarData.Instance;
        var town = SaveWorldData.Instance;
        if (aid == 0 || store.GetAvatarObject(aid) is null || town is null)
        {
            return;
        }
        SaveWorldData.DestroyWorldAvatars(aid);
        town.SaveFile();
        store.DestroyAvatarObject(aid);
        store.SaveFile();
        AvatarSnap.DeletePNG(aid);
        BuildItems();
    }

    public void onDestroyItem(ButtonScroll_WorldSubItem_AvatarWindow obj)
    {
        if (obj != null)
        {
            DestroyImmediate(obj.GameObject);
        }
    }
}
