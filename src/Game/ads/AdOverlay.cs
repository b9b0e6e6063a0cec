using System.Globalization;
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoSDK;

/// <summary>
/// Draws what the desktop's simulated ad networks put on the ad stage: the full-screen
/// advertisement with its countdown and close button, and the banners. While it runs, the stage
/// knows it has a viewer, so an advertisement stays until the player closes it.
/// </summary>
public class AdOverlay : Behaviour
{
    public const string RewardedTitle = "Rewarded advertisement";
    public const string PlainTitle = "Advertisement";
    public const string NoRewardNotice = "Close now and there is no reward.";
    public const string RewardNotice = "Reward earned! Close the ad to collect it.";

    private static readonly Color Warning = new(0.85f, 0.3f, 0.35f);
    private static readonly Color Earned = new(0.2f, 0.6f, 0.3f);

    public GameObject? m_fullscreen;
    public Text? m_format;
    public Text? m_countdown;
    public Text? m_notice;
    public Text? m_network;
    public Image? m_progress;
    public Button? m_btn_close;
    public RectTransform[] m_banners = [];

    /// <summary>The stage to draw; the shared one of the desktop networks unless set.</summary>
    public AdStage? m_stage;

    private AdStage Stage => m_stage ?? AdStage.Shared;

    protected override void Awake()
    {
        m_btn_close?.OnClick.AddListener(OnClickClose);
    }

    protected override void OnEnable()
    {
        Stage.HasViewer = true;
        Refresh();
    }

    protected override void OnDisable()
    {
        Stage.HasViewer = false;
    }

    protected override void LateUpdate()
    {
        Refresh();
    }

    /// <summary>The player closes the advertisement on the screen.</summary>
    public void OnClickClose()
    {
        Stage.Current?.Close();
        Refresh();
    }

    /// <summary>
    /// The back key while an advertisement plays goes to it alone: it closes the advertisement as
    /// the close button would, when that button can be pressed, and does nothing otherwise. False
    /// when no advertisement plays, so the key goes on to the game.
    /// </summary>
    public bool OnBackKey()
    {
        if (Stage.Current is not { IsClosed: false })
        {
            return false;
        }
        if (m_btn_close && m_btn_close!.IsInteractable())
        {
            OnClickClose();
        }
        return true;
    }

    private void Refresh()
    {
        var playback = Stage.Current;
        if (playback is { IsClosed: true })
        {
            playback = null;
        }
        if (m_fullscreen)
        {
            m_fullscreen!.SetActive(playback is not null);
        }
        if (playback is not null)
        {
            ShowPlayback(playback);
        }
        var visible = 0;
        foreach (var slot in Stage.Banners)
        {
            if (!slot.Visible || visible >= m_banners.Length)
            {
                continue;
            }
            var view = m_banners[visible++];
            view.AnchorMin = view.AnchorMax = view.Pivot = slot.Anchor;
            view.AnchoredPosition = Vector2.Zero;
            view.GameObject.SetActive(true);
        }
        for (var i = visible; i < m_banners.Length; i++)
        {
            m_banners[i].GameObject.SetActive(false);
        }
    }

    private void ShowPlayback(AdPlayback playback)
    {
        var seconds = (int)MathF.Ceiling(playback.Remaining);
        SetText(m_format, playback.IsRewarded ? RewardedTitle : PlainTitle);
        SetText(m_countdown, playback.IsComplete
            ? (playback.IsRewarded ? "Reward ready" : "Thanks for watching")
            : string.Format(CultureInfo.InvariantCulture, playback.IsRewarded ? "Reward in {0} s" : "Ends in {0} s", seconds));
        SetText(m_notice, !playback.IsRewarded ? "" : playback.IsComplete ? RewardNotice : NoRewardNotice);
        if (m_notice)
        {
            m_notice!.Color = playback.IsComplete ? Earned : Warning;
        }
        SetText(m_network, $"Test advertisement of the {playback.Network} network");
        if (m_progress)
        {
            ShowProgress(m_progress!, playback.Duration > 0 ? playback.Elapsed / playback.Duration : 1f);
        }
    }

    // The bar grows from its rounded left end: a sliced image widened with the time played.
    private static void ShowProgress(Image bar, float fraction)
    {
        var rect = bar.RectTransform;
        var full = rect.Parent is RectTransform track ? track.Rect.Width : rect.SizeDelta.X;
        var least = rect.SizeDelta.Y;
        bar.Enabled = fraction > 0f;
        rect.SizeDelta = new Vector2(least + (full - least) * Math.Clamp(fraction, 0f, 1f), rect.SizeDelta.Y);
    }

    private static void SetText(Text? label, string value)
    {
        if (label)
        {
            label!.Value = value;
        }
    }
}
