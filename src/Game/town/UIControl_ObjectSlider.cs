using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// A slider on the selected object: it follows the selection once a frame, after the other
/// per-frame work, applies its value to the bound view while that view is still the selection,
/// and saves the town when the finger lifts. The variants say which value of the view it works on.
/// </summary>
public abstract class UIControl_ObjectSlider : Behaviour, IPointerUpHandler
{
    public GameObject? m_root;
    public Slider? m_slider;
    public WorldObject? m_old_object;

    /// <summary>The analytics action of a lift: "Rotation" or "Scale".</summary>
    protected abstract string ControlName { get; }

    /// <summary>The slider value that shows the view's current state.</summary>
    protected abstract float ReadView(WorldObject view);

    /// <summary>Sets the view from the slider, which has just changed to <paramref name="value"/>.</summary>
    protected abstract void ApplyToView(WorldObject view, float value);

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
        if (view == null || view != UIControl_Selection.Selection())
        {
            return;
        }
        ApplyToView(view!, value);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (m_old_object == null)
        {
            return;
        }
        main.EventAction("Control", ControlName);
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
            m_slider!.Value = ReadView(view!);
        }
    }
}
