/*
 * Tests the list builder ObjeckEditMode through a small closed subclass, ListMenu, with ListItem
 * as its item type. Build collects the items already under a parent, hands them to a callback from
 * last to first, then fills objs with new copies of a template. The constructor makes the menu and
 * the template, and most tests pass DestroyNow as the callback, which notes the order of the cuts
 * in a shared list.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown.Tests;

public sealed class KitListTests : IDisposable
{
    private readonly KitTestBed _bed = new();
    private readonly List<string> _destroyed = [];
    private readonly GameObject _template;
    private readonly ListMenu _menu;

    public KitListTests()
    {
        _template = new GameObject("item_template", typeof(ListItem));
        // Position, scale and rotation are all off their defaults, so a copy that kept any of them
        // would show up in the origin test.
        _template.Transform.LocalPosition = new Vector3(5, 6, 7);
        _template.Transform.LocalScale = new Vector3(2, 2, 2);
        _template.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        _template.SetActive(false);
        _menu = new GameObject("menu_list").AddComponent<ListMenu>();
    }

    public void Dispose() => _bed.Dispose();

    public sealed class ListItem : Behaviour;

    public sealed class ListMenu : ObjeckEditMode<ListItem>;

    /// <summary>
    /// Notes the name before the object goes. Destroying at once, not at the end of the frame, lets
    /// the tests count children right after Build without stepping the host.
    /// </summary>
    private void DestroyNow(ListItem item)
    {
        _destroyed.Add(item.Name);
        EngineObject.DestroyImmediate(item.GameObject);
    }

    private List<ListItem> AddChildren(params string[] names)
    {
        var items = new List<ListItem>();
        foreach (var name in names)
        {
            var go = new GameObject(name, typeof(ListItem));
            go.Transform.SetParent(_menu.Transform, false);
            items.Add(go.GetComponent<ListItem>()!);
        }
        return items;
    }

    [Theory]
    [InlineData(0, 3, "")]
    [InlineData(2, 0, "old_1 old_0")]
    [InlineData(3, 2, "old_2 old_1 old_0")]
    [InlineData(1, 4, "old_0")]
    public void BuildCutsEveryOldItemLastFirstAndMakesExactlyTheCount(int oldCount, int count, string cutOrder)
    {
        AddChildren([.. Enumerable.Range(0, oldCount).Select(i => $"old_{i}")]);
        using var log = Debug.Capture();

        _menu.Build(_menu.Transform, _template, count, DestroyNow);

        Assert.Equal(cutOrder, string.Join(' ', _destroyed));
        Assert.Equal(count, _menu.objs.Count);
        Assert.Equal(count, _menu.Transform.ChildCount);
        // objs must run in the same order as the children of the parent.
        Assert.Equal(_menu.objs.Select(o => o.Transform), Enumerable.Range(0, count).Select(_menu.Transform.GetChild));
        // The log line is written only when something is built; a count of 0 stays silent.
        Assert.Equal(count > 0, log.Contains(LogLevel.Info, $"Build To menu_list - ({count})"));
    }

    [Fact]
    public void BuildTwiceReplacesEveryItemOfTheFirstBuild()
    {
        _menu.Build(_menu.Transform, _template, 3, DestroyNow);
        // A copy of the list, because objs holds other items after the second build.
        var first = _menu.objs.ToList();

        _menu.Build(_menu.Transform, _template, 3, DestroyNow);

        Assert.All(first, item => Assert.True(item.IsDestroyed));
        Assert.Equal(3, _menu.objs.Count);
        Assert.DoesNotContain(_menu.objs, first.Contains);
    }

    [Fact]
    public void BuildCollectsInactiveItemsDeeperDownAndOnTheParentItself()
    {
        var holder = new GameObject("holder", typeof(ListItem));
        var nested = AddChildren("nested")[0];
        // AddChildren puts the item under the menu, so it is moved to the holder, which is the
        // parent given to Build.
        nested.Transform.SetParent(holder.Transform, false);
        nested.GameObject.SetActive(false);

        _menu.Build(holder.Transform, _template, 0, item => _destroyed.Add(item.Name));

        // The holder is found before its child, so cutting from the end gives the child first.
        Assert.Equal("nested holder", string.Join(' ', _destroyed));
        Assert.Empty(_menu.objs);
    }

    [Fact]
    public void NewItemsSitAtTheOriginOfTheirParentWithUnitScaleAndNoRotation()
    {
        _menu.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        _menu.Build(_menu.Transform, _template, 1, DestroyNow);

        var item = _menu.objs[0].Transform;
        Assert.Equal(Vector3.Zero, item.LocalPosition);
        Assert.Equal(Vector3.One, item.LocalScale);
        // This is the world rotation, so the menu's 90 degrees must be cancelled. The dot product
        // is the cosine of half the angle: an inherited 90 degrees would give 0.71.
        Assert.True(Quaternion.Dot(Quaternion.Identity, item.Rotation) > 0.99999f);
    }

    [Fact]
    public void CuttingAnEmptyListCallsNothing()
    {
        _menu.CutObject(DestroyNow);
        _menu.CutAllObjects(DestroyNow);

        Assert.Empty(_destroyed);
        Assert.Empty(_menu.objs);
    }

    [Fact]
    public void CutObjectLeavesDestroyingToTheCallback()
    {
        var items = AddChildren("a", "b");
        // With no callback the old items are let go but stay in the tree, so the next Build finds
        // them again, each once.
        _menu.Build(_menu.Transform, _template, 0, null);
        Assert.All(items, i => Assert.False(i.IsDestroyed));

        _menu.Build(_menu.Transform, _template, 0, DestroyNow);

        Assert.Equal("b a", string.Join(' ', _destroyed));
    }
}
