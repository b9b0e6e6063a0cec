using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Tweening;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// One piece of the equip effect, animated from the moment its copy wakes: a spark pops out along
/// its direction, turns, and shrinks away as it fades; a flash or a ring grows from the centre as
/// it fades. After its life the piece hides itself; the whole effect is destroyed later by its owner.
/// </summary>
public class FxEquipSpark : Behaviour
{
    public enum Motion
    {
        Spark = 0,
        Flash = 1,
        Ring = 2,
    }

    public Motion m_motion;

    /// <summary>Where a spark flies; its length scales <see cref="m_distance"/>.</summary>
    public Vector2 m_direction;

    /// <summary>How far a spark flies, in the effect's units.</summary>
    public float m_distance;

    /// <summary>The share of its way a spark starts at, so the sparks do not all pop in one heap.</summary>
    public float m_start = 0.25f;

    /// <summary>The largest scale the piece reaches.</summary>
    public float m_size = 1f;

    /// <summary>Degrees a spark turns over its life.</summary>
    public float m_spin;

    public float m_delay;

    public float m_life = 0.6f;

    public Color m_color = Color.White;

    private RectTransform? _rect;
    private Image? _image;
    private float _time;

    protected override void Awake()
    {
        _rect = Transform as RectTransform;
        _image = GetComponent<Image>();
        Pose(0f);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var progress = (_time - m_delay) / m_life;
        if (progress >= 1f)
        {
            GameObject.SetActive(false);
            return;
        }
        Pose(progress);
    }

    /// <summary>The piece at a point of its life, 0 to 1; before its start it is not yet seen.</summary>
    private void Pose(float progress)
    {
        if (_rect is null || _image == null)
        {
            return;
        }
        var p = Math.Clamp(progress, 0f, 1f);
        float scale, alpha;
        switch (m_motion)
        {
            case Motion.Spark:
                // A quick pop past full size, then a long shrink; the fade starts halfway.
                scale = p < 0.2f ? Easing.Evaluate(Ease.OutBack, p / 0.2f) : 1f - Easing.Evaluate(Ease.InQuad, (p - 0.2f) / 0.8f);
                alpha = p < 0.5f ? 1f : 1f - (p - 0.5f) / 0.5f;
                _rect.AnchoredPosition = m_direction * (m_distance * (m_start + (1f - m_start) * Easing.Evaluate(Ease.OutCubic, p)));
                _rect.LocalEulerAngles = new Vector3(0, 0, m_spin * p);
                break;
            case Motion.Flash:
                scale = 0.35f + 0.65f * Easing.Evaluate(Ease.OutCubic, p);
                alpha = 1f - Easing.Evaluate(Ease.InQuad, p);
                break;
            default:
                scale = 0.2f + 0.8f * Easing.Evaluate(Ease.OutCubic, p);
                alpha = 1f - p;
                break;
        }
        if (progress < 0f)
        {
            scale = 0f;
        }
        _rect.LocalScale = new Vector3(scale * m_size, scale * m_size, 1f);
        _image!.Color = new Color(m_color.R, m_color.G, m_color.B, m_color.A * Math.Clamp(alpha, 0f, 1f));
    }
}
