using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>The avatar template as the content describes it: the root rectangle, the takeoff layers and every node in drawing order.</summary>
public class AvatarTemplateData : DataAsset
{
    public Vector2 m_size = new(400f, 540f);
    public Vector2 m_pivot = new(0.5f, 0f);

    /// <summary>Name of the root node.</summary>
    public string m_root = "avatar_root";

    /// <summary>Names of the nodes hidden while a costume is worn.</summary>
    public string[] m_root_takeoffs = [];

    /// <summary>The skin menu's swatch colours, in menu order.</summary>
    public Color[] m_skin_swatches = [];

    /// <summary>Every node in hierarchy order, which is the drawing order (back to front).</summary>
    public AvatarTemplateNode[] m_nodes = [];
}
