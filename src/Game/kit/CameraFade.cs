using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Routines;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>
/// One flat colour over the whole screen, in front of everything, whose alpha fades over game time.
/// Lives on its own object "CameraFade"; a completed fade removes it and the next use makes a new one.
/// </summary>
public class CameraFade : Behaviour
{
    public const string ObjectName = "CameraFade";

    /// <summary>Above every canvas of the game.</summary>
    private const int OverlaySortingOrder = 32000;

    public static CameraFade? m_Instance;

    /// <summary>Draws <see cref="m_FadeTexture"/> over the screen.</summary>
    public RawImage? m_BackgroundStyle;
    public Texture2D? m_FadeTexture;
    public Color m_CurrentScreenOverlayColor = new(0, 0, 0, 0);
    public Color m_TargetScreenOverlayColor = new(0, 0, 0, 0);
    public Color m_DeltaColor = new(0, 0, 0, 0);
    public int m_FadeGUIDepth = -1000;
    public float m_FadeDelay;
    public Action? m_OnFadeFinish;

    static CameraFade()
    {
        StaticRegistry.Register(() => m_Instance = null);
    }

    /// <summary>The overlay: the kept one, else one found in the loaded scenes, else a new one.</summary>
    public static CameraFade instance
    {
        get
        {
            if (m_Instance == null)
            {
                m_Instance = GameObject.FindObjectOfType<CameraFade>();
                if (m_Instance == null)
                {
                    m_Instance = new GameObject(ObjectName).AddComponent<CameraFade>();
                }
            }
            return m_Instance!;
        }
    }

    public static void SetScreenOverlayColor(Color newScreenOverlayColor) => instance.SetColor(newScreenOverlayColor);

    /// <summary>Fades from or to <paramref name="newScreenOverlayColor"/>; keeps the earlier delay and finish action.</summary>
    public static void StartAlphaFade(Color newScreenOverlayColor, bool isFadeIn, float fadeDuration) =>
        instance.BeginFade(newScreenOverlayColor, isFadeIn, fadeDuration, null, null, false);

    /// <summary>As the three-argument form, not advancing before <paramref name="fadeDelay"/> seconds.</summary>
    public static void StartAlphaFade(Color newScreenOverlayColor, bool isFadeIn, float fadeDuration, float fadeDelay) =>
        instance.BeginFade(newScreenOverlayColor, isFadeIn, fadeDuration, fadeDelay, null, false);

    /// <summary>As the four-argument form; <paramref name="OnFadeFinish"/> runs once when the fade completes.</summary>
    public static void StartAlphaFade(Color newScreenOverlayColor, bool isFadeIn, float fadeDuration, float fadeDelay, Action? OnFadeFinish) =>
        instance.BeginFade(newScreenOverlayColor, isFadeIn, fadeDuration, fadeDelay, OnFadeFinish, true);

    /// <summary>
    /// A routine for the caller to start on one of its components: the shutter sound, the colour at
    /// once, and after <paramref name="lifeTime"/> seconds the same colour made transparent.
    /// </summary>
    public static IEnumerator Flash(Color newScreenOverlayColor, float lifeTime)
    {
        KitSound.Play(KitSound.TakeShot);
        SetScreenOverlayColor(newScreenOverlayColor);
        yield return Wait.Seconds(lifeTime);
        SetScreenOverlayColor(newScreenOverlayColor with { A = 0f });
    }

    /// <summary>Forgets the overlay and removes its object.</summary>
    public static void Die()
    {
        var current = m_Instance;
        m_Instance = null;
        if (current != null)
        {
            Destroy(current!.GameObject);
        }
    }

    protected override void Awake()
    {
        if (m_Instance == null)
        {
            m_Instance = this;
        }
        if (m_Instance != this)
        {
            return;
        }
        m_FadeTexture = new Texture2D(1, 1) { Name = ObjectName };
        BuildOverlay();
        m_BackgroundStyle!.Texture = m_FadeTexture;
        SetColor(m_CurrentScreenOverlayColor);
    }

    protected override void LateUpdate()
    {
        // A fade whose steps land within the colour tolerance of its target still has to finish, so
        // a pending change counts as well as a visible difference.
        var fading = m_CurrentScreenOverlayColor != m_TargetScreenOverlayColor || m_DeltaColor != new Color(0, 0, 0, 0);
        if (Time.GameTime > m_FadeDelay && fading)
        {
            var step = Time.DeltaTime;
            if (Math.Abs(m_CurrentScreenOverlayColor.A - m_TargetScreenOverlayColor.A) < Math.Abs(m_DeltaColor.A) * step)
            {
                m_CurrentScreenOverlayColor = m_TargetScreenOverlayColor;
                SetColor(m_CurrentScreenOverlayColor);
                m_DeltaColor = new Color(0, 0, 0, 0);
                m_OnFadeFinish?.Invoke();
                Die();
            }
            else
            {
                SetColor(Add(m_CurrentScreenOverlayColor, m_DeltaColor, step));
            }
        }
        ShowOverlay();
    }

    protected override void OnApplicationQuit() => m_Instance = null;

    private void BeginFade(Color color, bool isFadeIn, float fadeDuration, float? fadeDelay, Action? onFinish, bool setFinish)
    {
        if (fadeDuration <= 0f)
        {
            SetColor(color);
            return;
        }
        if (setFinish)
        {
            m_OnFadeFinish = onFinish;
        }
        if (fadeDelay is { } delay)
        {
            m_FadeDelay = Time.GameTime + delay;
        }
        if (isFadeIn)
        {
            m_TargetScreenOverlayColor = color with { A = 0f };
            SetColor(color);
        }
        else
        {
            m_TargetScreenOverlayColor = color;
            SetColor(color with { A = 0f });
        }
        var t = m_TargetScreenOverlayColor;
        var c = m_CurrentScreenOverlayColor;
        m_DeltaColor = new Color((t.R - c.R) / fadeDuration, (t.G - c.G) / fadeDuration, (t.B - c.B) / fadeDuration, (t.A - c.A) / fadeDuration);
    }

    private void SetColor(Color color)
    {
        m_CurrentScreenOverlayColor = color;
        if (m_FadeTexture is not null)
        {
            m_FadeTexture.SetPixel(0, 0, color);
            m_FadeTexture.Apply();
        }
        ShowOverlay();
    }

    private void ShowOverlay()
    {
        if (m_BackgroundStyle is not null)
        {
            m_BackgroundStyle.Enabled = m_CurrentScreenOverlayColor.A > 0f;
        }
    }

    private void BuildOverlay()
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = OverlaySortingOrder;
        var cover = new GameObject("fade", typeof(RectTransform));
        cover.Transform.SetParent(Transform, false);
        var rect = (RectTransform)cover.Transform;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        // A margin past the lower-left edge, so no seam shows at the border.
        rect.OffsetMin = new System.Numerics.Vector2(-10, -10);
        rect.OffsetMax = System.Numerics.Vector2.Zero;
        m_BackgroundStyle = cover.AddComponent<RawImage>();
        m_BackgroundStyle.RaycastTarget = false;
        m_BackgroundStyle.Color = Color.White;
    }

    private static Color Add(Color a, Color delta, float k) =>
        new(a.R + delta.R * k, a.G + delta.G * k, a.B + delta.B * k, a.A + delta.A * k);
}
