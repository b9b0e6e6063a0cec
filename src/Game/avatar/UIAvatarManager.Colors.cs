/*
 * Applies a colour chosen in the avatar editor to the avatar's parts and remembers it per mode.
 * SetColorPickerMenu looks a mode up in the table, seeds the picker through the row's getter and
 * sends each later change to its handler. A handler first recolours its parts through
 * AvatarManager, then stores the colour in the property that the getter reads when the mode is
 * opened again.
 */
using Tavo.Engine.Rendering;

namespace TavoTown;

// The eight colour modes: which parts each recolours, in order, and where it keeps its colour.
public partial class UIAvatarManager
{
    public enum ColorPickerMode
    {
        None = -1,
        BodyColor = 0,
        HairColor = 1,
        EyeColor = 2,
        EyeBrowColor = 3,
        WingColor = 4,
        BeardColor = 5,
        BodyPatternColor = 6,
        HeadPatternColor = 7,
    }

    /// <summary>
    /// Both delegates take the manager as an argument, so the static table holds no reference to an
    /// editor instance.
    /// </summary>
    private sealed record ModeRow(Action<UIAvatarManager, Color> Handler, Func<UIAvatarManager, Color> Get);

    /// <summary>
    /// A mode without a row makes SetColorPickerMenu return early, leaving the picker with its
    /// previous listener and colour; None is handled before the lookup.
    /// </summary>
    private static readonly Dictionary<ColorPickerMode, ModeRow> Modes = new()
    {
        [ColorPickerMode.BodyColor] = new((m, c) => m.OnPicker_Body(c), m => m.ColorBody),
        [ColorPickerMode.HairColor] = new((m, c) => m.OnPicker_Hair(c), m => m.ColorHair),
        [ColorPickerMode.EyeColor] = new((m, c) => m.OnPicker_Eye(c), m => m.ColorEye),
        [ColorPickerMode.EyeBrowColor] = new((m, c) => m.OnPicker_EyeBrow(c), m => m.ColorEyeBrow),
        [ColorPickerMode.WingColor] = new((m, c) => m.OnPicker_Wing(c), m => m.ColorWing),
        [ColorPickerMode.BeardColor] = new((m, c) => m.OnPicker_Beard(c), m => m.ColorBeard),
        [ColorPickerMode.BodyPatternColor] = new((m, c) => m.OnPicker_BodyPattern(c), m => m.ColorBodyPattern),
        [ColorPickerMode.HeadPatternColor] = new((m, c) => m.OnPicker_HeadPattern(c), m => m.ColorHeadPattern),
    };

    /// <summary>
    /// The pattern parts are not listed, so a new body colour leaves them to their own modes.
    /// </summary>
    public static readonly eParts[] BodyColorParts = [eParts.Body, eParts.Head, eParts.Ear, eParts.Accessory_Tail, eParts.Attach_Body];

    public static readonly eParts[] HairColorParts = [eParts.Hair, eParts.Hair_Back, eParts.Hair_Front];

    public void OnPicker_Body(Color color)
    {
        // Runs before the menu update because the skin menu compares its swatches with the body
        // image's colour, not with ColorBody.
        Recolor(BodyColorParts, color);
        // The skin menu marks the swatch matching the new body colour.
        var menu = UIAvatarMainMenu.Instance?.CurMenu;
        if (menu != null && menu.m_menu_type == eAvatarMenuType.Skin)
        {
            menu.UpdateSubMenu(AvatarManager.Instance?.GetAvatarObject);
        }
        ColorBody = color;
    }

    public void OnPicker_Hair(Color color)
    {
        Recolor(HairColorParts, color);
        ColorHair = color;
    }

    public void OnPicker_Eye(Color color)
    {
        Recolor([eParts.Eye], color);
        ColorEye = color;
    }

    public void OnPicker_EyeBrow(Color color)
    {
        Recolor([eParts.Eyebrow], color);
        ColorEyeBrow = color;
    }

    public void OnPicker_Wing(Color color)
    {
        Recolor([eParts.Accessory_Wing], color);
        ColorWing = color;
    }

    public void OnPicker_Beard(Color color)
    {
        Recolor([eParts.Face_Beard], color);
        ColorBeard = color;
    }

    public void OnPicker_BodyPattern(Color color)
    {
        Recolor([eParts.BodyPattern], color);
        ColorBodyPattern = color;
    }

    public void OnPicker_HeadPattern(Color color)
    {
        Recolor([eParts.HeadPattern], color);
        ColorHeadPattern = color;
    }

    private static void Recolor(eParts[] parts, Color color)
    {
        var manager = AvatarManager.Instance;
        // Without a manager nothing is recoloured, yet the calling handler still stores the
        // colour.
        if (manager == null)
        {
            return;
        }
        foreach (var part in parts)
        {
            manager.UpdateColor(part, color);
        }
    }
}
