/*
 * Tests EngineObject.Instantiate, which copies an object with its children and components.
 * BuildOriginal makes a small tree whose Holder component refers to objects inside and outside it,
 * and the tests compare the copy with that original. The central rule is that references into the
 * tree point to the copied counterparts, while references out of it stay as they are. The callback
 * log taken through TakeLog shows when the copies wake up.
 */
using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.Tests.Core;

public class InstantiateTests : EngineTest
{
    /// <summary>
    /// Has fields for the cases a copy must tell apart: references to objects and components,
    /// collections of them, plain values, a delegate and private state.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public GameObject? m_child;
        public Transform? m_childTransform;
        public Probe? m_childProbe;
        public GameObject? m_outside;
        public List<Probe> m_list = [];
        public Transform[] m_array = [];
        public List<int> m_numbers = [];
        public Vector2 m_size;
        public string m_label = "";
        public Action? m_callback;
        private int _secret;
        /// <summary>
        /// Records what m_child pointed to when Awake ran, which shows whether references were
        /// already redirected by then.
        /// </summary>
        public GameObject? SeenChildAtAwake;

        public int Secret
        {
            get => _secret;
            set => _secret = value;
        }

        protected internal override void Awake() => SeenChildAtAwake = m_child;
    }

    /// <summary>
    /// Builds "root" on layer 5 with the children "first" and "second", plus a separate object
    /// "outside". The second child is both inactive and disabled, so a copy has two flags to carry
    /// over.
    /// </summary>
    private static (Holder Holder, GameObject Outside) BuildOriginal()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        root.Layer = 5;
        var holder = root.AddComponent<Holder>();
        var first = Make("first", root);
        var second = Make("second", root);
        second.GameObject.SetActive(false);
        second.Enabled = false;
        holder.m_child = first.GameObject;
        holder.m_childTransform = first.Transform;
        holder.m_childProbe = first;
        holder.m_outside = outside;
        holder.m_list = [first, second];
        // Mixes a transform from the tree with one from outside, so a single array needs both
        // treatments.
        holder.m_array = [second.Transform, outside.Transform];
        holder.m_numbers = [1, 2];
        holder.m_size = new Vector2(3, 4);
        holder.m_label = "label";
        holder.m_callback = () => { };
        // Goes through the property because the field behind it is private. The copy must show 42
        // too.
        holder.Secret = 42;
        first.Transform.LocalPosition = new Vector3(1, 2, 3);
        first.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return (holder, outside);
    }

    [Fact]
    public void CopyRedirectsReferencesInsideTheTreeAndKeepsThoseOutside()
    {
        var (original, outside) = BuildOriginal();
        var copy = EngineObject.Instantiate(original);
        var copyRoot = copy.GameObject;
        Assert.NotSame(original, copy);
        var first = copyRoot.Transform.GetChild(0);
        var second = copyRoot.Transform.GetChild(1);
        // Children are matched by position: the reference to the original first child must now
        // lead to the copy's first child.
        Assert.Same(first.GameObject, copy.m_child);
        Assert.Same(first, copy.m_childTransform);
        Assert.Same(first.GetComponent<Probe>(), copy.m_childProbe);
        Assert.Same(outside, copy.m_outside);
        Assert.Equal([first.GetComponent<Probe>()!, second.GetComponent<Probe>()!], copy.m_list);
        // The lists must be new objects even where their contents are equal. Otherwise adding to
        // the copy's list would change the original.
        Assert.NotSame(original.m_list, copy.m_list);
        Assert.Equal([second, outside.Transform], copy.m_array);
        Assert.NotSame(original.m_numbers, copy.m_numbers);
        Assert.Equal([1, 2], copy.m_numbers);
        Assert.Equal((new Vector2(3, 4), "label", 42), (copy.m_size, copy.m_label, copy.Secret));
        // Delegates are not carried over, so code that copies an object has to attach its
        // callbacks again.
        Assert.Null(copy.m_callback);
        Assert.Same(first.GameObject, copy.SeenChildAtAwake);
    }

    [Fact]
    public void CopyKeepsNamesLayersFlagsPlacementAndOrder()
    {
        var (original, _) = BuildOriginal();
        var copy = EngineObject.Instantiate(original.GameObject);
        Assert.Equal(("root", 5), (copy.Name, copy.Layer));
        Assert.Equal(["first", "second"], copy.Transform.Select(t => t.Name));
        var first = copy.Transform.GetChild(0);
        Assert.Equal(new Vector3(1, 2, 3), first.LocalPosition);
        Assert.Equal(new Vector3(0, 180, 0), first.LocalEulerAngles);
        var second = copy.Transform.GetChild(1).GetComponent<Probe>()!;
        Assert.False(second.GameObject.ActiveSelf);
        Assert.False(second.Enabled);
        Assert.Equal(copy.Scene, original.GameObject.Scene);
    }

    [Fact]
    public void CopiesAwakeOnlyOnceTheWholeTreeExists()
    {
        var (original, _) = BuildOriginal();
        // Discards the callbacks logged while the original was built, leaving those of the copy.
        TakeLog();
        var copy = EngineObject.Instantiate(original.GameObject);
        // "second" is copied as inactive, so it does not wake. Holder writes nothing to this log,
        // which leaves the two entries of "first".
        Assert.Equal(["first.Awake", "first.OnEnable"], TakeLog());
        Assert.Same(copy.Transform.GetChild(0).GameObject, copy.GetComponent<Holder>()!.SeenChildAtAwake);
    }

    [Fact]
    public void CopyingAComponentCopiesItsObjectAndReturnsTheMatchingComponent()
    {
        var (original, _) = BuildOriginal();
        var probe = original.m_childProbe!;
        // The argument is a component, but its whole object is copied and the matching component
        // returned. The copy has no parent, although the original sits under "root".
        var copy = EngineObject.Instantiate(probe);
        Assert.NotSame(probe, copy);
        Assert.Equal("first", copy.Name);
        Assert.Null(copy.Transform.Parent);
    }

    [Fact]
    public void RectTransformLayoutIsCopied()
    {
        var parent = (RectTransform)new GameObject("panel", typeof(RectTransform)).Transform;
        var rect = (RectTransform)new GameObject("item", typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(7, -3);
        rect.SizeDelta = new Vector2(-10, 40);
        // The panel is passed as the parent, so the copy joins it behind the original and gets
        // sibling index 1.
        var copy = (RectTransform)EngineObject.Instantiate(rect, parent).Transform;
        // Rect is compared along with the stored values. The anchors stretch horizontally, so it
        // depends on the parent, and both items need the same one.
        Assert.Equal(
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, rect.Rect),
            (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.AnchoredPosition, copy.SizeDelta, copy.Rect));
        Assert.Same(parent, copy.Parent);
        Assert.Equal(1, copy.GetSiblingIndex());
    }

    /// <summary>
    /// The original has no parent, so its local and world x are both 1. Keeping the local value
    /// gives 1 under the parent at x = 5; keeping the world position needs 1 - 5 = -4.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, -4, 0)]
    public void CopyUnderAParentKeepsLocalOrWorldPlacement(bool worldPositionStays, float localX, float localY)
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        var original = new GameObject("o").Transform;
        original.LocalPosition = new Vector3(1, 0, 0);
        var copy = EngineObject.Instantiate(original, parent, worldPositionStays);
        Assert.Equal(new Vector3(localX, localY, 0), copy.LocalPosition);
    }
}
