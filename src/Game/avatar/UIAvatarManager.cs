using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;
using TavoSDK;
using static TavoTown.PopupWindow;

namespace TavoTown;

/// <summary>
/// The avatar editor screen: the colour picker with its eight colour modes, the nickname field and
/// the save, home and settings buttons. Parts change through <see cref="AvatarManager"/>.
/// </summary>
public partial class UIAvatarManager : Singleton<UIAvatarManager>
{
    public const string SaveQuestion = "Watch an ad to save?";
    public const string VideoFailedMessage = "Video is not available, please try again later";

    public ColorPicker? m_ColorPicker;

    /// <summary>The nickname field; its text goes to <see cref="UpdateNickName"/>.</summary>
    public InputField? m_input_nickname;

    public Color ColorBody { get; set; }

    public Color ColorHair { get; set; }

    public Color ColorEye { get; set; }

    public Color ColorEyeBrow { get; set; }

    public Color ColorWing { get; set; }

    public Color ColorBeard { get; set; }

    public Color ColorBodyPattern { get; set; }

    public Color ColorHeadPattern { get; set; }

    /// <summary>The avatar under edit exists and its colours are loaded: the picker starts hidden on the body colour.</summary>
    public void Init(AvatarObject? avatar)
    {
        SetColorPickerMenu(ColorPickerMode.None);
        if (m_ColorPicker != null)
        {
            m_ColorPicker.OnValueChanged.AddListener(OnPicker_Body);
            m_ColorPicker.CurrentColor = ColorBody;
            m_ColorPicker.Refresh();
        }
        ShowNickName(avatar);
    }

    /// <summary>Points the picker at <paramref name="mode"/>, or hides it for <see cref="ColorPickerMode.None"/>.</summary>
    public void SetColorPickerMenu(ColorPickerMode mode)
    {
        if (m_ColorPicker == null)
        {
            return;
        }
        if (mode == ColorPickerMode.None)
        {
            m_ColorPicker.Hide();
            return;
        }
        if (!Modes.TryGetValue(mode, out var row))
        {
            return;
        }
        m_ColorPicker.OnValueChanged.RemoveAllListeners();
        m_ColorPicker.OnValueChanged.AddListener(c => row.Handler(this, c));
        m_ColorPicker.CurrentColor = row.Get(this);
        m_ColorPicker.Refresh();
        m_ColorPicker.Show();
    }

    public void OnButtonSave()
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, SaveQuestion, result =>
        {
            if (result == TavoMessageBox.ClickResult.OK)
            {
                AdsManager.Instance?.OnButtonShowRewardedVideo(HandleShowResult);
            }
            else
            {
                AvatarManager.Instance?.CloseAvatarWindow(false);
            }
        });
    }

    public void HandleShowResult(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Failed:
            case AdShowResult.Skipped:
                FailedShowVidow(VideoFailedMessage);
                break;
            case AdShowResult.Finished:
                AvatarManager.Instance?.CloseAvatarWindow(true);
                break;
        }
    }

    public void FailedShowVidow(string msg)
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, msg, _ => { });
    }

    /// <summary>Stores the avatar without an advertisement and goes to the town; the back key does the same.</summary>
    public virtual void OnButtonHome()
    {
        AvatarManager.Instance?.CloseAvatarWindow(true);
    }

    public void OnButtonSetting()
    {
        PopupManager.Instance?.OpenPopup(ePopup.Setting);
    }

    /// <summary>Writes the field's text into the record under edit; it is stored with the next save.</summary>
    public void UpdateNickName(string nick_name)
    {
        var avatar = AvatarManager.Instance?.GetAvatarObject;
        if (avatar == null)
        {
            return;
        }
        avatar.m_base.nick_name = AvatarManager.LimitNickName(nick_name);
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_input_nickname != null)
        {
            m_input_nickname.CharacterLimit = AvatarManager.MaxNickNameLength;
            m_input_nickname.OnValueChanged.AddListener(UpdateNickName);
        }
    }

    // A stored avatar opens with its own name in the field; a new one with an empty field.
    private void ShowNickName(AvatarObject? avatar)
    {
        if (m_input_nickname == null)
        {
            return;
        }
        var shown = avatar ?? AvatarManager.Instance?.GetAvatarObject;
        m_input_nickname.SetTextWithoutNotify(AvatarManager.LimitNickName(shown?.m_base.nick_name) ?? "");
    }
}
