using System.Numerics;

namespace TavoTown;

/// <summary>
/// The rotation slider of the selected object. It works in −180 … 180 degrees; the view keeps its
/// angle in 0 … 360, as the engine reports Euler angles. Lifting the finger saves the town.
/// </summary>
public class UIControl_Rotation : UIControl_ObjectSlider
{
    protected override string ControlName => "Rotation";

    /// <summary>The slider value of a view angle: angles above 180 count down from 0.</summary>
    public static float ToSlider(float angle) => angle > 180 ? angle - 360 : angle;

    /// <summary>The view angle of a slider value, back in 0 … 360.</summary>
    public static float ToAngle(float value) => value < 0 ? value + 360 : value;

    protected override float ReadView(WorldObject view) => ToSlider(view.Transform.LocalEulerAngles.Z);

    protected override void ApplyToView(WorldObject view, float value) =>
        view.Transform.LocalEulerAngles = new Vector3(0, 0, ToAngle(value));
}
