/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a local
 * position, a rect and world corners. Child builds the usual setup, a child under a 200 x 100
 * parent, and the tests compare the results of different setters. The size on each axis is the
 * anchor span times the parent's size, plus the size delta. The rect is relative to the child's
 * own pivot, while the local position is measured from the parent's pivot.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Core;

public class RectTransformTests : EngineTest
{
    // Parent: 200 x 100, pivot at its centre, so its rect spans (-100, -50) to (100, 50).
    private static RectTransform Child(float[] anchorMin, float[] anchorMax, float[] pivot, float[] anchored, float[] sizeDelta)
    {
        var parent = (RectTransform)new GameObject("parent", typeof(RectTransform)).Transform;
        parent.SizeDelta = new Vector2(200, 100);
        var child = (RectTransform)new GameObject("child", typeof(RectTransform)).Transform;
        child.SetParent(parent, false);
        child.AnchorMin = new Vector2(anchorMin[0], anchorMin[1]);
        child.AnchorMax = new Vector2(anchorMax[0], anchorMax[1]);
        child.Pivot = new Vector2(pivot[0], pivot[1]);
        child.AnchoredPosition = new Vector2(anchored[0], anchored[1]);
        child.SizeDelta = new Vector2(sizeDelta[0], sizeDelta[1]);
        return child;
    }

    /// <summary>
    /// The fifth row, worked through: full stretch plus the size delta gives 200 - 20 = 180 by 100
    /// - 10 = 90. Pivot (0, 1) is the upper-left corner, so the position is (-100, 50) and the rect
    /// reaches from y = -90 up to 0.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[], float[]> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> local position (x, y), rect (x, y, w, h)
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [40, 20], [0, 0], [-20, -10, 40, 20] },
        { [0, 0], [0, 0], [0, 0], [10, 5], [40, 20], [-90, -45], [0, 0, 40, 20] },
        { [1, 1], [1, 1], [1, 1], [-10, -5], [40, 20], [90, 45], [-40, -20, 40, 20] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [0, 0], [0, 0], [-100, -50, 200, 100] },
        { [0, 0], [1, 1], [0, 1], [0, 0], [-20, -10], [-100, 50], [0, -90, 180, 90] },
        { [0, 0.5f], [1, 0.5f], [0.5f, 0], [0, 10], [-40, 30], [0, 10], [-80, 0, 160, 30] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LocalPositionAndRectFollowFromAnchorsPivotAndOffsets(
        float[] anchorMin, float[] anchorMax, float[] pivot, float[] anchored, float[] sizeDelta, float[] position, float[] rect)
    {
        var child = Child(anchorMin, anchorMax, pivot, anchored, sizeDelta);
        Assert.Equal(new Vector3(position[0], position[1], 0), child.LocalPosition);
        Assert.Equal(new Rect(rect[0], rect[1], rect[2], rect[3]), child.Rect);
    }

    [Fact]
    public void StretchedRectFollowsTheParentsSize()
    {
        var child = Child([0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -20]);
        ((RectTransform)child.Parent!).SizeDelta = new Vector2(400, 300);
        // Nothing on the child is set again: its size becomes 400 - 20 by 300 - 20, and the
        // centred pivot puts the minimum at minus half of that.
        Assert.Equal(new Rect(-190, -140, 380, 280), child.Rect);
    }

    [Fact]
    public void WorldCornersGoLowerLeftUpperLeftUpperRightLowerRight()
    {
        var child = Child([0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [10, 20], [40, 30]);
        child.Parent!.LocalPosition = new Vector3(1000, 500, 0);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // The pivot is the lower-left corner, so corner 0 is (1000 + 10, 500 + 20); the others add
        // the width 40 and the height 30.
        Assert.Equal([new(1010, 520, 0), new(1010, 550, 0), new(1050, 550, 0), new(1050, 520, 0)], corners);
    }

    [Fact]
    public void OffsetsMoveOneCornerAndKeepTheOther()
    {
        var child = Child([0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [0, 0]);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -5);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -5), child.OffsetMax);
        // The size delta is OffsetMax minus OffsetMin: -30 - 10 = -40 and -5 - 20 = -25.
        Assert.Equal(new Vector2(-40, -25), child.SizeDelta);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Offsets count from the parent's corners: -100 + 10 and -50 + 20 here, 100 - 30 and 50 -
        // 5 for the upper right.
        Assert.Equal(new Vector3(-90, -30, 0), corners[0]);
        Assert.Equal(new Vector3(70, 45, 0), corners[2]);
    }

    /// <summary>
    /// Right and Top measure inward from the maximum edge: 100 - 10 - 50 = 40 for Right, 50 - 5 -
    /// 20 = 25 for Top.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Edge.Left, 10, 50, -90, 50)]
    [InlineData(RectTransform.Edge.Right, 10, 50, 40, 50)]
    [InlineData(RectTransform.Edge.Bottom, 5, 20, -45, 20)]
    [InlineData(RectTransform.Edge.Top, 5, 20, 25, 20)]
    public void InsetFromAParentEdgePinsTheRect(RectTransform.Edge edge, float inset, float size, float expectedMin, float expectedSize)
    {
        var child = Child([0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [0, 0]);
        child.SetInsetAndSizeFromParentEdge(edge, inset, size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        var vertical = edge is RectTransform.Edge.Top or RectTransform.Edge.Bottom;
        Assert.Equal(expectedMin, vertical ? corners[0].Y : corners[0].X, 4);
        Assert.Equal(expectedSize, vertical ? corners[1].Y - corners[0].Y : corners[3].X - corners[0].X, 4);
    }

    [Fact]
    public void SizeWithCurrentAnchorsAccountsForTheStretch()
    {
        var child = Child([0.25f, 0], [0.75f, 1], [0.5f, 0.5f], [0, 0], [0, 0]);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 150);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 40);
        // The anchors span 0.5 x 200 = 100 across and 100 up, so the deltas are 150 - 100 and 40 -
        // 100.
        Assert.Equal(new Vector2(50, -60), child.SizeDelta);
        Assert.Equal(new Vector2(150, 40), child.Rect.Size);
    }

    [Fact]
    public void SettingTheLocalPositionAdjustsTheAnchoredPosition()
    {
        var child = Child([0, 0], [0, 0], [0.5f, 0.5f], [0, 0], [10, 10]);
        child.LocalPosition = new Vector3(0, 0, 7);
        // The anchor is the parent's lower-left corner (-100, -50), so local (0, 0) lies (100, 50)
        // from it; z takes no part in anchoring and is kept.
        Assert.Equal(new Vector2(100, 50), child.AnchoredPosition);
        Assert.Equal(new Vector3(0, 0, 7), child.LocalPosition);
    }

    [Fact]
    public void UnderAPlainTransformTheParentRectIsEmptyAtTheOrigin()
    {
        var parent = new GameObject("plain").Transform;
        var child = (RectTransform)new GameObject("child", typeof(RectTransform)).Transform;
        child.SetParent(parent, false);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.AnchoredPosition = new Vector2(3, 4);
        child.SizeDelta = new Vector2(10, 20);
        // Stretching over an empty parent rect adds no size, so the size delta alone is the size.
        // The pivot is not set here, and its default, the centre, gives the minimum (-5, -10).
        Assert.Equal(new Vector3(3, 4, 0), child.LocalPosition);
        Assert.Equal(new Rect(-5, -10, 10, 20), child.Rect);
    }
}
