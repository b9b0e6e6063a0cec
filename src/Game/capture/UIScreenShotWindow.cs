using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>The framed preview of a screenshot: a picture area of a fixed width whose height follows the picture's shape.</summary>
public class UIScreenShotWindow : Behaviour
{
    private const float FrameMargin = 40f;

    public RectTransform? m_rt_bg;
    public RectTransform? m_rt_raw;

    /// <summary>Width of the picture area in canvas units.</summary>
    public float width = 115f;
    public Image? m_img_window;
    public RawImage? m_raw_image;

    protected override void Awake()
    {
        if (m_img_window == null)
        {
            m_img_window = GetComponent<Image>();
        }
        if (m_raw_image == null && m_rt_raw != null)
        {
            m_raw_image = m_rt_raw!.GetComponent<RawImage>();
        }
        ResetWindow(0);
    }

    /// <summary>Sizes the picture area for a height-over-width <paramref name="rate"/> (0: the screen's) and the frame around it.</summary>
    public void ResetWindow(float rate)
    {
        if (rate == 0)
        {
            rate = Screen.Height / (float)Screen.Width;
        }
        var raw = new Vector2(width, rate * width);
        if (m_rt_raw != null)
        {
            m_rt_raw!.SizeDelta = raw;
        }
        if (m_rt_bg != null)
        {
            m_rt_bg!.SizeDelta = raw + new Vector2(FrameMargin, FrameMargin);
        }
    }

    public void SetTexture(Texture2D? tex)
    {
        if (tex is null)
        {
            return;
        }
        if (m_raw_image != null)
        {
            m_raw_image!.Texture = tex;
        }
        ResetWindow(tex.Height / (float)tex.Width);
    }
}
