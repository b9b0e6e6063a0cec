using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>A pointing hand of a hint that bobs up and down, so the eye finds it.</summary>
public class UIWorldHintBounce : Behaviour
{
    public float m_height = 10f;
    public float m_period = 0.9f;

    private Vector2 m_rest;
    private float m_time;

    protected override void Awake()
    {
        m_rest = (Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }
        m_time += Time.DeltaTime;
        var phase = MathF.Sin(m_time / m_period * MathF.Tau);
        rect.AnchoredPosition = m_rest + new Vector2(0, MathF.Abs(phase) * m_height);
    }
}
