using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>The scale slider of the selected object: the slider's value is the view's uniform scale. Lifting the finger saves the town.</summary>
public class UIControl_Scale : Behaviour, IPointerUpHandler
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

    public void ProgressValueChange(float value)
    {
        var view = m_old_object;
        if (view == null || view != UIControl_Selection.Selection() || m_slider == null)
        {
            return;
        }
        var s = m_slider!.Value;
        view!.Transform.LocalScale = new Vector3(s, s, 1);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (m_old_object == null)
        {
            return;
        }
        main.EventAction("Control", "Scale");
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
            m_slider!.Value = view!.Transform.LocalScale.X;
        }
    }
}
