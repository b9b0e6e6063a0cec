using System.Runtime.Serialization;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>The authored content of a town: its default wallpaper and overlay, the avatar scale and the catalogue.</summary>
public class WorldResourceBase
{
    private const float MinAvatarScale = 0.1f;
    private const float MaxAvatarScale = 1f;

    /// <summary>Scale of a newly placed avatar in this town, 0.1 to 1.</summary>
    public float m_avatar_scale_factor = 1f;

    /// <summary>Shown when the town record names no wallpaper.</summary>
    public Sprite? m_wallpaper_back;

    /// <summary>Shown only together with the default wallpaper.</summary>
    public Sprite? m_wallpaper_front;

    /// <summary>Stickers and wallpapers in one list, in catalogue order.</summary>
    public Sprite?[] m_sprits = [];

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        m_sprits ??= [];
        m_avatar_scale_factor = float.IsFinite(m_avatar_scale_factor)
            ? Math.Clamp(m_avatar_scale_factor, MinAvatarScale, MaxAvatarScale)
            : 1f;
    }
}
