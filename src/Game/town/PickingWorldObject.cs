using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The hit area of a placed object's view, on the layer "Default": an invisible image over the
/// visible one that the UI raycast still finds, so the picker can test the pixel under the finger.
/// </summary>
public class PickingWorldObject : Behaviour
{
    public WorldObject? m_world_obj;
    public Image? m_img;

    protected override void Start()
    {
        if (m_img == null)
        {
            m_img = GetComponent<Image>();
        }
        if (m_img != null)
        {
            m_img!.Color = new Color(1, 1, 1, 0);
        }
    }
}
