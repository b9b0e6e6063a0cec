using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// One item of the catalogue: a sticker placed with the spawn animation, or a wallpaper that
/// becomes the town's. A locked item first offers a video; its marker shows which kind.
/// </summary>
public class ButtonScroll_WorldSubItem : Behaviour
{
    public const string RewardQuestion = "Watch video ad to get reward?";
    public const string VideoFailed = "Video is not available, please try again later";

    public Image? m_img_obj;
    public Transform? m_tr_video;
    public Transform? m_tr_reward;
    public Button? m_button;
    public string m_res_name = "";
    public string m_spr_name = "";
    public int m_video_type;
    public RectTransform? m_rt;
    public WorldResources? m_res;

    /// <summary>The unlock group: the town's purchase table, or the town itself without one.</summary>
    public string hash_key => m_res_name;

    public string hash_item => m_spr_name;

    public bool IsUnlock => m_video_type == 0 || SaveUserData.Instance.IsUnlockItem(hash_key, hash_item);

    protected override void Start()
    {
        InitButton();
        var scroll = GetComponent<ButtonScroll>();
        if (scroll != null)
        {
            scroll!.eventOnClick += EventOnClick;
        }
    }

    public void InitButton()
    {
        if (m_rt == null)
        {
            m_rt = Transform as RectTransform;
        }
        if (m_button == null)
        {
            m_button = GetComponent<Button>();
        }
    }

    /// <summary>Shows sprite <paramref name="count"/> of the town <paramref name="_res"/>, fitted into <paramref name="sizeDelta"/>.</summary>
    public void ResetButton(WorldResources? _res, Sprite? spr, Vector2 sizeDelta, int count)
    {
        m_res = _res;
        InitButton();
        if (spr is not null && m_img_obj != null)
        {
            m_img_obj!.Sprite = Defines.CatalogueSprite(spr);
        }
        if (m_img_obj != null && m_img_obj!.Sprite is { } shown && _res is not null)
        {
            m_res_name = _res.m_txt_purchase_items?.Name ?? _res.Name;
            m_spr_name = shown.Name;
            m_video_type = _res.SpriteNameToVideoType(m_spr_name, count);
            Defines.SetAutoScaleImage(m_img_obj, sizeDelta);
        }
        UpdateButton();
    }

    /// <summary>The marker of the item's video kind, shown while the item is locked.</summary>
    public void UpdateButton()
    {
        if (!Application.IsPlaying)
        {
            return;
        }
        var locked = !IsUnlock;
        SetShown(m_tr_reward, m_video_type == 2 && locked);
        SetShown(m_tr_video, m_video_type == 1 && locked);
    }

    public virtual void EventOnClick()
    {
        if (IsUnlock)
        {
            ApplyItem();
            return;
        }
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, RewardQuestion, result =>
        {
            var ads = AdsManager.Instance;
            if (result != TavoMessageBox.ClickResult.OK || ads == null)
            {
                return;
            }
            if (m_video_type == 1)
            {
                // A plain video unlocks whatever it does.
                ads!.OnButtonShowVideo();
                HandleShowResult(AdShowResult.Finished);
            }
            else
            {
                ads!.OnButtonShowRewardedVideo(HandleShowResult);
            }
        });
    }

    /// <summary>Places the item as a sticker in the open town, unless the town is full.</summary>
    public void AddSubItem()
    {
        var town = SaveWorldData.Instance;
        if (town is null)
        {
            return;
        }
        var wid = town.GetLastWid();
        if (town.IsMaxWorldObject())
        {
            TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, WorldManager.LimitMessage, null);
            return;
        }
        var manager = WorldManager.Instance;
        var view = manager != null ? manager!.CreateWorldObject(wid, m_spr_name, false, 0, 0, 1, 0, 0) : null;
        if (view == null)
        {
            return;
        }
        town.AddWorldObject(wid, m_spr_name, view!.Transform);
        town.SaveFile();
        manager!.EventSticker(view.GameObject);
        manager.m_control_object = view;
        main.EventAction("Spawn", "WorldObject");
        Debug.Log(string.Format("[LOG]AddSubItem - {0}", m_spr_name));
    }

    /// <summary>The outcome of the video: a finished one opens the reward window, whose confirmation unlocks and applies the item.</summary>
    public void HandleShowResult(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Failed:
            case AdShowResult.Skipped:
                PopupResultVideo.FailedShowVidow(VideoFailed);
                break;
            case AdShowResult.Finished:
                var popups = PopupManager.Instance;
                var window = popups != null ? popups!.OpenPopup(PopupWindow.ePopup.ResultVideo) as PopupResultVideo : null;
                window?.Init(m_img_obj != null ? m_img_obj!.Sprite : null, () =>
                {
                    var user = SaveUserData.Instance;
                    user.PurchaseItem(hash_key, hash_item);
                    user.SaveFile();
                    ApplyItem();
                    UpdateButton();
                });
                break;
        }
    }

    /// <summary>A wallpaper becomes the town's and is saved; anything else is placed as a sticker.</summary>
    private void ApplyItem()
    {
        if (WallPaperManager.LoadWallPaperBack(m_res, m_spr_name) is { } wallpaper)
        {
            if (WorldManager.Instance != null)
            {
                WorldManager.Instance!.SetCameraBounds(wallpaper);
            }
            var town = SaveWorldData.Instance;
            if (town is not null)
            {
                town.wallpaper_back = m_spr_name;
                town.SaveFile();
            }
            return;
        }
        AddSubItem();
    }

    private static void SetShown(Transform? node, bool shown)
    {
        if (node != null)
        {
            node!.GameObject.SetActive(shown);
        }
    }
}
