/*
 * Checks the transform hierarchy: placement composed through parents, Euler angle conventions,
 * reparenting, sibling order, lookup by path and change tracking. Node makes a named transform,
 * optionally under a parent, and Near compares vectors within a tolerance because matrix and
 * quaternion arithmetic rounds. A local point is scaled first, then rotated, then moved, and the
 * expected values follow from that order.
 */
using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Compares by straight distance, so for angles 359.9999 and 0 count as far apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Transform Node(string name, Transform? parent = null)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void WorldAndLocalPointsRoundTripThroughAMovedTurnedScaledParent()
    {
        var parent = Node("parent");
        parent.LocalPosition = new Vector3(10, 5, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = Node("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        // Local (1, 0) is scaled to (2, 0), turned to (0, 2) and moved to (10, 7).
        Near(new Vector3(10, 7, 0), child.Position);
        Near(new Vector3(0, 0, 90), child.EulerAngles);
        Near(new Vector3(2, 2, 1), child.LossyScale);
        child.Position = new Vector3(4, 5, 0);
        // The way back: (4, 5) - (10, 5) = (-6, 0), turned back by 90 degrees to (0, 6), then
        // halved to (0, 3).
        Near(new Vector3(0, 3, 0), child.LocalPosition);
        var p = new Vector3(-3, 8, 1);
        Near(p, parent.InverseTransformPoint(parent.TransformPoint(p)));
        Near(new Vector3(0, 1, 0), parent.Right);
    }

    [Theory]
    [InlineData(0, 0, -90, 0, 0, 270)]
    [InlineData(0, 0, 360, 0, 0, 0)]
    [InlineData(0, 0, 725, 0, 0, 5)]
    [InlineData(0, -180, 0, 0, 180, 0)]
    [InlineData(-30, 400, -0.0, 330, 40, 0)]
    public void EulerAnglesReadBackNormalisedToAFullTurn(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = Node("t");
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Equality is exact here: angles that were set read back wrapped into one turn, such as
        // 725 - 720 = 5, without rounding from a conversion.
        Assert.Equal(new Vector3(ex, ey, ez), t.LocalEulerAngles);
        // The same angles derived from the rotation alone, as after a rotation was set directly.
        t.LocalRotation = t.LocalRotation;
        Near(new Vector3(ex, ey, ez), t.LocalEulerAngles, 1e-3f);
    }

    [Theory]
    [InlineData(0, 180, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 1)]
    [InlineData(0, 0, 30, 1, 0, 0.8660254f, 0.5f)]
    [InlineData(90, 0, 0, 0, 1, 0, 0)]
    public void EulerAnglesTurnPointsTheUsualWay(float x, float y, float z, float px, float py, float ex, float ey)
    {
        // (0, 180, 0) mirrors x; positive z turns counter-clockwise with y up; x tips y out of the plane.
        var t = Node("t");
        t.LocalEulerAngles = new Vector3(x, y, z);
        var moved = t.TransformPoint(new Vector3(px, py, 0));
        Assert.Equal(ex, moved.X, 5);
        Assert.Equal(ey, moved.Y, 5);
    }

    [Fact]
    public void RotationOrderIsZThenXThenY()
    {
        var t = Node("t");
        t.LocalEulerAngles = new Vector3(90, 90, 90);
        // z takes x to y; x then takes y to z; y then takes z to x.
        Near(new Vector3(1, 0, 0), t.TransformDirection(Vector3.UnitX));
        // Makes the next read derive the angles from the rotation. With x at 90 degrees several
        // angle triples give the same rotation, so the test compares two turned axes, which are
        // enough to fix a rotation, and not the angles.
        t.LocalRotation = t.LocalRotation;
        var back = Node("back");
        back.LocalEulerAngles = t.LocalEulerAngles;
        Near(new Vector3(1, 0, 0), back.TransformDirection(Vector3.UnitX));
        Near(t.TransformDirection(Vector3.UnitY), back.TransformDirection(Vector3.UnitY));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldOrLocalPlacementAsAsked(bool worldPositionStays)
    {
        var parent = Node("parent");
        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var t = Node("t");
        t.LocalPosition = new Vector3(1, 1, 0);
        t.SetParent(parent, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 1, 0), t.Position);
            // (1 - 5) / 2 = -2 and 1 / 2 = 0.5; the local scale must become 0.5 to keep the world
            // scale at 1.
            Near(new Vector3(-2, 0.5f, 0), t.LocalPosition);
            Near(Vector3.One, t.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), t.LocalPosition);
            // The local values stay, so the parent now applies to them: 5 + 2 x 1 = 7 and 0 + 2 x
            // 1 = 2.
            Near(new Vector3(7, 2, 0), t.Position);
        }
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndIndicesAreClamped()
    {
        var parent = Node("parent");
        var a = Node("a", parent);
        var b = Node("b", parent);
        var c = Node("c", parent);
        a.SetAsLastSibling();
        Assert.Equal(["b", "c", "a"], parent.Select(t => t.Name));
        c.SetAsFirstSibling();
        // An index past the end means last place, whereas GetChild below throws for one.
        b.SetSiblingIndex(99);
        Assert.Equal(["c", "a", "b"], parent.Select(t => t.Name));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Same(b, parent.GetChild(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(3));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    [Fact]
    public void FindWalksChildNamesIncludingInactiveOnes()
    {
        var root = Node("root");
        var a = Node("a", root);
        var b = Node("b", a);
        a.GameObject.SetActive(false);
        Assert.Same(b, root.Find("a/b"));
        Assert.Same(a, root.Find("a"));
        // A bare name matches direct children only, and b is a grandchild.
        Assert.Null(root.Find("b"));
    }

    [Fact]
    public void VersionGrowsWhenAnAncestorMovesAndMatricesFollow()
    {
        var parent = Node("parent");
        var child = Node("child", parent);
        var seen = child.Version;
        // Read before the move, so a matrix cached here and not renewed would fail the check
        // below.
        _ = child.LocalToWorldMatrix;
        parent.LocalPosition = new Vector3(3, 0, 0);
        Assert.NotEqual(seen, child.Version);
        Assert.Equal(3, child.LocalToWorldMatrix.Translation.X);
        seen = child.Version;
        // Reading must not raise the version, or a comparison with a remembered one would report
        // moves that never happened.
        _ = child.Position;
        Assert.Equal(seen, child.Version);
        var unrelated = Node("unrelated");
        unrelated.LocalPosition = Vector3.One;
        Assert.Equal(seen, child.Version);
    }
}
