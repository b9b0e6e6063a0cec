using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>One group of sprites of the avatar data asset, in menu order, with the menu's smaller pictures.</summary>
public class SpriteParts
{
    /// <summary>The group's sprites; an entry may be empty.</summary>
    public Sprite?[] m_sprits = [];

    /// <summary>Menu pictures, each named exactly like the sprite it stands for.</summary>
    public Sprite?[] m_thumbnails = [];
}
