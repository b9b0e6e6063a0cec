using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The rotation slider of the selected object. It works in −180 … 180 degrees; the view keeps its
/// angle in 0 … 360, as the engine reports Euler angles. Lifting the finger saves the town.
/// </summary>
public class UIControl_Rotation : Behaviour, IPointerUpHandler
{
    public GameObject? m_root;
    public Slider? m_slider;
    public WorldObject? m_old_object;

    protected override void Awake()
    {
        m_slider = GetComponent<Slider>();
    }

    protected override void OnEnable()
    {
        m_slider?.OnValueChanged.AddListener(ProgressValueChange);
    }

    protected override void OnDisable()
    {
        m_slider?.OnValueChanged.RemoveListener(ProgressValueChange);
    }

    /// <summary>The slider value of a view angle: angles above 180 count down from 0.</summary>
    public static float ToSlider(float angle) => angle > 180 ? angle - 360 : angle;

    /// <summary>The view angle of a slider value, back in 0 … 360.</summary>
    public static float ToAngle(float value) => value < 0 ? value + 360 : value;

    public void ProgressValueChange(float value)
    {
        var view = m_old_object;
        if (view == null || view != UIControl_Selection.Selection())
        {
            return;
        }
        view!.Transform.LocalEulerAngles = new Vector3(0, 0, ToAngle(value));
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (m_old_object == null)
        {
            return;
        }
        main.EventAction("Control", "Rotation");
        UIControl_Selection.Save(m_old_object);
    }

    protected override void LateUpdate()
    {
        var view = UIControl_Selection.Selection();
        if (view == null)
        {
            m_old_object = null;
            UIControl_Selection.SetShown(m_root, false);
            return;
        }
        if (view == m_old_object)
        {
            return;
        }
        m_old_object = view;
        UIControl_Selection.SetShown(m_root, true);
        if (m_slider != null)
        {
            m_slider!.Value = ToSlider(view!.Transform.LocalEulerAngles.Z);
        }
    }
}
