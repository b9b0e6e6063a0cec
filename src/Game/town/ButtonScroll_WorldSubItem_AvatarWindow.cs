using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>One avatar of the avatar window: a tap places it; its two small buttons delete it everywhere or open it in the editor.</summary>
public class ButtonScroll_WorldSubItem_AvatarWindow : Behaviour
{
    public const string RemoveQuestion = "Are you sure you want to delete it?";
    public const string EditQuestion = "Do you want to edit the avatar?";

    public long m_aid;
    public Image? m_img_avatar;
    public Image? m_img_front;

    /// <summary>The delete control, bound to <see cref="OnButtonRemoveAvatar"/> when the button starts.</summary>
    public Button? m_btn_remove;

    /// <summary>The edit control, bound to <see cref="OnButtonEditAvatar"/> when the button starts.</summary>
    public Button? m_btn_edit;

    public long GetAid => m_aid;

    protected override void Awake()
    {
        if (m_img_avatar != null)
        {
            m_img_avatar!.GameObject.SetActive(true);
        }
    }

    protected override void Start()
    {
        var scroll = GetComponent<ButtonScroll>();
        if (scroll != null)
        {
            scroll!.eventOnClick += EventOnClick;
        }
        m_btn_remove?.OnClick.AddListener(OnButtonRemoveAvatar);
        m_btn_edit?.OnClick.AddListener(OnButtonEditAvatar);
    }

    /// <summary>Shows the thumbnail of <paramref name="aid"/> fitted into <paramref name="sizeDelta"/>; the nickname is not shown.</summary>
    public void ResetButton(long aid, string nick_name, Sprite? spr, Vector2 sizeDelta)
    {
        m_aid = aid;
        if (m_img_avatar != null)
        {
            m_img_avatar!.Sprite = spr;
            Defines.SetAutoScaleImage(m_img_avatar, sizeDelta);
        }
    }

    public void EventOnClick() => WorldManager.DoSpawnAvatar(m_aid);

    public void OnButtonRemoveAvatar()
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, RemoveQuestion, result =>
        {
            if (result != TavoMessageBox.ClickResult.OK)
            {
                return;
            }
            main.EventAction("AvatarWindow", "Remove");
            GetComponentInParent<UIWorldSubMenu_AvatarWindow>()?.onRemoveAvatar(m_aid);
        });
    }

    public void OnButtonEditAvatar()
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, EditQuestion, result =>
        {
            if (result != TavoMessageBox.ClickResult.OK)
            {
                return;
            }
            main.EventAction("AvatarWindow", "Edit");
            if (main.Instance != null)
            {
                main.WorldToAvatarScene(m_aid);
            }
        });
    }
}
