using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>The waiting indicator made from the template "TavoWaiting"; one at most is shown.</summary>
public class TavoWaiting : Behaviour
{
    public const string TemplatePath = "TavoWaiting";

    /// <summary>The spinner turns in steps of this many degrees, like a clock hand.</summary>
    private const float SpinnerStepDegrees = 45f;
    private const float SpinnerStepSeconds = 0.1f;

    public static TavoWaiting? s_waiting;

    /// <summary>The picture that turns while the indicator is shown.</summary>
    public RectTransform? m_spinner;

    private float m_spin_time;

    static TavoWaiting()
    {
        StaticRegistry.Register(() => s_waiting = null);
    }

    /// <summary>Replaces any shown indicator with a new one and returns it; null when the template is missing.</summary>
    public static TavoWaiting? Show()
    {
        Hide();
        var template = ResourcesEx.Load<GameObject>(TemplatePath);
        if (template is null)
        {
            return null;
        }
        var go = Instantiate(template);
        go.Name = TemplatePath;
        s_waiting = go.GetComponent<TavoWaiting>();
        if (s_waiting is null)
        {
            Debug.LogError($"The template \"{TemplatePath}\" has no TavoWaiting.");
        }
        return s_waiting;
    }

    public static void Hide()
    {
        if (s_waiting != null)
        {
            s_waiting!.GameObject.SetActive(false);
            Destroy(s_waiting.GameObject);
        }
        s_waiting = null;
    }

    protected override void Update()
    {
        if (m_spinner is null)
        {
            return;
        }
        m_spin_time += Time.UnscaledDeltaTime;
        var steps = (int)(m_spin_time / SpinnerStepSeconds);
        // Clockwise on a y-up screen is a negative angle.
        m_spinner.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -SpinnerStepDegrees * (steps % 8));
    }
}
