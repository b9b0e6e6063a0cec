using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>One graphic of a canvas's draw order with the clips that apply to it.</summary>
internal readonly record struct DrawEntry(Graphic Graphic, ClipChain? Clip, SoftMask? SoftMask);

/// <summary>
/// The draw order of one canvas that draws on its own: a depth-first walk in sibling order over
/// active objects, leaving out nested canvases that sort themselves. Rebuilt only after the
/// hierarchy or the set of enabled UI components changed; a culled graphic stays in it.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawEntry> _entries = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<RectMask2D> _clipStack = [];
    private readonly List<SoftMask> _softStack = [];
    private int _hierarchy = -1;
    private int _structure = -1;

    public List<DrawEntry> Entries => _entries;

    public IReadOnlyList<Graphic> Graphics => _graphics;

    /// <summary>How many times the order was walked again.</summary>
    public int Builds { get; private set; }

    public void Ensure(Canvas owner)
    {
        if (_hierarchy == Transform.HierarchyVersion && _structure == UIStructure.Version)
        {
            return;
        }
        _hierarchy = Transform.HierarchyVersion;
        _structure = UIStructure.Version;
        Builds++;
        _entries.Clear();
        _graphics.Clear();
        _clipStack.Clear();
        _softStack.Clear();
        Walk(owner.GameObject, null, true);
    }

    public int IndexOf(Graphic graphic) => _graphics.IndexOf(graphic);

    private void Walk(GameObject go, ClipChain? clip, bool isRoot)
    {
        if (!go.ActiveSelf)
        {
            return;
        }
        var components = go.ComponentList;
        if (!isRoot)
        {
            foreach (var c in components)
            {
                if (c is Canvas { LiveEnabled: true, OverrideSorting: true })
                {
                    return;
                }
            }
        }
        SoftMask? ownSoft = null;
        var pushed = false;
        foreach (var c in components)
        {
            if (c is RectMask2D { LiveEnabled: true } rectMask && !pushed)
            {
                pushed = true;
                _clipStack.Add(rectMask);
                clip = new ClipChain(_clipStack.ToArray());
            }
            else if (c is SoftMask { LiveEnabled: true, ClipsChildren: true } soft)
            {
                ownSoft = soft;
            }
        }
        foreach (var c in components)
        {
            if (c is Graphic { LiveEnabled: true } g)
            {
                var soft = g.AssignedSoftMask is { LiveEnabled: true } assigned ? assigned
                    : _softStack.Count > 0 ? _softStack[^1] : null;
                _entries.Add(new DrawEntry(g, clip, soft));
                _graphics.Add(g);
            }
        }
        if (ownSoft is not null)
        {
            _softStack.Add(ownSoft);
        }
        foreach (var child in go.Transform.ChildList)
        {
            Walk(child.GameObject, clip, false);
        }
        if (ownSoft is not null)
        {
            _softStack.RemoveAt(_softStack.Count - 1);
        }
        if (pushed)
        {
            _clipStack.RemoveAt(_clipStack.Count - 1);
        }
    }
}
