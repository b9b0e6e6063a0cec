using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;
using TavoSDK;
using static TavoTown.PopupWindow;

namespace TavoTown;

/// <summary>
/// One item of an editor sub menu: tapping it puts its sprite on the avatar, or takes it off when
/// worn. A locked item runs the unlock sequence instead: question, video, reward window, unlock
/// record, equip. Whether an item is locked is read afresh every time.
/// </summary>
public class ButtonScroll_AvatarSubItem : Behaviour
{
    public const string UnlockQuestion = "Watch video ad to get reward?";

    public Image? m_img_obj;
    public GameObject?[] m_tr_selects = [];
    public GameObject? m_tr_video;
    public GameObject? m_tr_reward;
    public ButtonScroll? m_button;
    public string m_res_name = "";
    public string m_spr_name = "";
    public int m_video_type;
    public eParts m_parts = eParts.None;

    public string hash_key => m_res_name;

    public string hash_item => m_spr_name;

    public bool IsUnlock
    {
        get
        {
            if (m_video_type == 0 || IsBasicPart(m_parts, m_spr_name))
            {
                return true;
            }
            return SaveUserData.Instance.IsUnlockItem(m_res_name, m_spr_name);
        }
    }

    public bool IsSelectItem => m_tr_selects.Length > 0 && m_tr_selects[0] is { } first && first.ActiveSelf;

    /// <summary>Subscribes the click once and hides the selection marks.</summary>
    public void InitButton()
    {
        if (m_button == null)
        {
            m_button = GetComponent<ButtonScroll>();
            if (m_button != null)
            {
                m_button.eventOnClick += EventOnClick;
            }
        }
        foreach (var mark in m_tr_selects)
        {
            mark?.SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="spr"/> and takes its name, part and video type; <paramref name="count"/> is the item's place in its menu.</summary>
    public void ResetButton(AvatarResources? res, Sprite? spr, Vector2 sizeDelta, int count)
    {
        InitButton();
        if (spr is not null && m_img_obj != null)
        {
            m_img_obj.Sprite = spr;
        }
        if (m_img_obj != null && m_img_obj.Sprite is { } shown)
        {
            m_res_name = res?.Name ?? "";
            m_spr_name = shown.Name;
            m_video_type = res?.SpriteNameToVideoType(m_spr_name, count) ?? 0;
            m_parts = Defines.SpriteNameToParts(m_spr_name);
            Defines.SetAutoScaleImage(m_img_obj, sizeDelta);
        }
        UpdateButton(false);
    }

    /// <summary>Shows or hides the selection marks, and the badge of a locked item.</summary>
    public void UpdateButton(bool bSelected)
    {
        if (!Application.IsPlaying)
        {
            return;
        }
        foreach (var mark in m_tr_selects)
        {
            mark?.SetActive(bSelected);
        }
        if (m_tr_video == null || m_tr_reward == null)
        {
            return;
        }
        var locked = !IsUnlock;
        if (m_video_type == 2)
        {
            m_tr_reward.SetActive(locked);
            m_tr_video.SetActive(false);
        }
        else
        {
            m_tr_video.SetActive(m_video_type == 1 && locked);
            m_tr_reward.SetActive(false);
        }
    }

    public virtual void EventOnClick()
    {
        var manager = AvatarManager.Instance;
        if (manager == null)
        {
            return;
        }
        if (!IsUnlock)
        {
            TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, UnlockQuestion, OnUnlockAnswer);
            return;
        }
        var selected = IsSelectItem;
        if (!selected)
        {
            main.EventAction("Equip", m_res_name);
        }
        else
        {
            iAudio.Instance?.Play("btn_click");
        }
        manager.ToogleSubItem(selected, m_spr_name, m_parts);
    }

    public void HandleShowResult(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Failed:
            case AdShowResult.Skipped:
                PopupResultVideo.FailedShowVidow(UIAvatarManager.VideoFailedMessage);
                break;
            case AdShowResult.Finished:
                if (PopupManager.Instance?.OpenPopup(ePopup.ResultVideo) is PopupResultVideo popup)
                {
                    popup.Init(m_img_obj != null ? m_img_obj.Sprite : null, Unlock);
                }
                break;
        }
    }

    protected override void Awake()
    {
        InitButton();
    }

    private void OnUnlockAnswer(TavoMessageBox.ClickResult answer)
    {
        var ads = AdsManager.Instance;
        if (answer != TavoMessageBox.ClickResult.OK || ads == null)
        {
            return;
        }
        if (m_video_type == 1)
        {
            // The reward does not wait for the video, nor depend on one being shown.
            ads.OnButtonShowVideo();
            HandleShowResult(AdShowResult.Finished);
        }
        else
        {
            ads.OnButtonShowRewardedVideo(HandleShowResult);
        }
    }

    // Runs once, when the reward window closes.
    private void Unlock()
    {
        AvatarManager.Instance?.ToogleSubItem(false, m_spr_name, m_parts);
        var user = SaveUserData.Instance;
        user.PurchaseItem(m_res_name, m_spr_name);
        user.SaveFile();
        UpdateButton(true);
    }

    private static bool IsBasicPart(eParts parts, string name) => parts switch
    {
        eParts.Body => name == Defines.BasicBodyName,
        eParts.Head => name == Defines.BasicHeadName,
        eParts.Eye => name == Defines.BasicEyeName,
        eParts.Hair => name == Defines.BasicHairName,
        eParts.Mouth => name == Defines.BasicMouthName,
        _ => false,
    };
}
