using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// Clips graphics to the alpha of a sprite: the sprite is stretched over the mask's rectangle, and
/// every clipped pixel's alpha is multiplied by the sprite's alpha there (outside the rectangle
/// nothing shows). It clips the graphics below its object, or, once <see cref="SetTargets"/> named
/// some, exactly those. Raycasts on clipped graphics pass only where the mask's alpha reaches
/// <see cref="RaycastThreshold"/>. Without a sprite the mask clips nothing.
/// </summary>
public sealed class SoftMask : Behaviour
{
    private Sprite? _sprite;
    private readonly List<Graphic> _targets = [];

    /// <summary>The shape of the mask.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                UIStructure.Changed();
            }
        }
    }

    /// <summary>The mask's rectangle, over which the sprite is stretched.</summary>
    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>Lowest mask alpha at which a clipped graphic still catches a raycast.</summary>
    public float RaycastThreshold { get; set; } = 0.5f;

    /// <summary>The graphics named by <see cref="SetTargets"/>; empty when the mask clips its children.</summary>
    public IReadOnlyList<Graphic> Targets => _targets;

    /// <summary>True while no explicit targets are set: the mask then clips every graphic below its object.</summary>
    public bool ClipsChildren => _targets.Count == 0;

    internal bool HasShape => _sprite is not null;

    /// <summary>Clips exactly these graphics (wherever they are in the tree); an empty list goes back to clipping the children.</summary>
    public void SetTargets(IEnumerable<Graphic> graphics)
    {
        foreach (var g in _targets)
        {
            if (ReferenceEquals(g.AssignedSoftMask, this))
            {
                g.AssignedSoftMask = null;
            }
        }
        _targets.Clear();
        foreach (var g in graphics)
        {
            if (g is not null && !_targets.Contains(g))
            {
                _targets.Add(g);
                g.AssignedSoftMask = this;
            }
        }
        UIStructure.Changed();
    }

    /// <summary>The mask's alpha at a screen point: 0 outside its rectangle or without a sprite.</summary>
    public float AlphaAt(Vector2 screenPoint, Camera? eventCamera)
    {
        if (_sprite is not { } sprite || !_sprite.Texture.IsReadable)
        {
            return 0f;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, eventCamera, out var local))
        {
            return 0f;
        }
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0 || !r.Contains(local))
        {
            return 0f;
        }
        var u = (local.X - r.X) / r.Width;
        var v = (local.Y - r.Y) / r.Height;
        var s = sprite.Rect;
        return sprite.Texture.GetPixel((int)(s.X + u * s.Width), (int)(s.Y + v * s.Height)).A;
    }

    internal bool IsVisibleAt(Vector2 screenPoint, Camera? eventCamera) =>
        RaycastThreshold <= 0 || AlphaAt(screenPoint, eventCamera) >= RaycastThreshold;

    /// <summary>The device mask for a view: the sprite over the rectangle, placed in viewport pixels.</summary>
    internal AlphaMask? BuildMask(in Matrix4x4 worldToViewport)
    {
        if (_sprite is not { } sprite)
        {
            return null;
        }
        var m = RectTransform.LocalToWorldMatrix * worldToViewport;
        var affine = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return AlphaMask.FromSprite(sprite, Quad.RectTransform(RectTransform.Rect) * affine);
    }

    protected internal override void OnEnable() => UIStructure.Changed();

    protected internal override void OnDisable() => UIStructure.Changed();

    protected internal override void OnDestroy()
    {
        SetTargets([]);
    }
}
