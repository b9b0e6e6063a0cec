using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavocore;

/// <summary>Shows one of two icons after the state of a switch, however the state was set.</summary>
public class ToggleIcon : Behaviour
{
    public Toggle? m_toggle;
    public Image? m_icon;
    public Sprite? m_sprite_on;
    public Sprite? m_sprite_off;

    protected override void LateUpdate()
    {
        if (m_toggle is null || m_icon is null)
        {
            return;
        }
        var wanted = m_toggle.IsOn ? m_sprite_on : m_sprite_off;
        if (m_icon.Sprite != wanted)
        {
            m_icon.Sprite = wanted;
        }
    }
}
