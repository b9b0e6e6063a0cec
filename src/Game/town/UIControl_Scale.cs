using System.Numerics;

namespace TavoTown;

/// <summary>The scale slider of the selected object: the slider's value is the view's uniform scale. Lifting the finger saves the town.</summary>
public class UIControl_Scale : UIControl_ObjectSlider
{
    protected override string ControlName => "Scale";

    protected override float ReadView(WorldObject view) => view.Transform.LocalScale.X;

    protected override void ApplyToView(WorldObject view, float value)
    {
        if (m_slider == null)
        {
            return;
        }
        var s = m_slider!.Value;
        view.Transform.LocalScale = new Vector3(s, s, 1);
    }
}
