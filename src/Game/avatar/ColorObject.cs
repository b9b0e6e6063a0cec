using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>
/// The tint of one avatar part: the colour of an image, which the colour menus address by part.
/// <see cref="Init"/> runs when the object awakes (and again wherever a slot needs it), filling the
/// references a template left empty.
/// </summary>
public class ColorObject : Behaviour
{
    public eParts parts = eParts.None;

    /// <summary>The avatar the slot belongs to; by default the nearest one above the slot.</summary>
    public AvatarObject? m_parentAvatarObject;

    /// <summary>The image whose colour is the part's tint; by default the slot's own image.</summary>
    public Image? m_img_color;

    /// <summary>The part's tint; white when there is no image.</summary>
    public Color GetColor => m_img_color != null ? m_img_color.Color : Color.White;

    public Image? GetImage => m_img_color;

    protected override void Awake() => Init();

    /// <summary>Fills the empty references: the object's own image and the nearest avatar above.</summary>
    public virtual void Init()
    {
        if (m_img_color == null)
        {
            m_img_color = GetComponent<Image>();
        }
        if (m_parentAvatarObject == null)
        {
            m_parentAvatarObject = GetComponentInParent<AvatarObject>(true);
        }
    }

    /// <summary>Sets the tint, alpha included.</summary>
    public void SetColor(Color color)
    {
        if (m_img_color != null)
        {
            m_img_color.Color = color;
        }
    }

    /// <summary>Sets an opaque tint from channels 0–255.</summary>
    public void SetColor(int r, int g, int b) => SetColor(new Color(r / 255f, g / 255f, b / 255f, 1f));
}
