/*
 * Checks where the layout groups put their children and how large they and the fitted content
 * become. Each test builds a parent with a layout component and some children, steps the host so
 * that the layout runs, then compares lower-left corners found by CornerOf with figures worked out
 * by hand. Y grows upwards, so the first row of a 200 high parent has the largest y.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Text;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// LocalPosition places the child's pivot and Rect.Position leads from the pivot to the
    /// lower-left corner, so the sum is that corner in the parent's local space whatever the
    /// child's pivot is.
    /// </summary>
    private static Vector2 CornerOf(RectTransform child) =>
        new Vector2(child.LocalPosition.X, child.LocalPosition.Y) + child.Rect.Position;

    /// <summary>
    /// Each row holds a name, the setup, the number of children, the index to check and its
    /// expected corner. In "3 columns with spacing", item 4 is in the second row and column: x = 40
    /// + 10 = 50 and y = 200 - 30 - 5 - 30 = 135.
    /// </summary>
    public static TheoryData<string, Action<GridLayoutGroup>, int, int, float, float> GridCases => new()
    {
        { "flexible, 4 fit a row", g => g.CellSize = new(50, 50), 5, 3, 150, 150 },
        { "flexible, wraps", g => g.CellSize = new(50, 50), 5, 4, 0, 100 },
        {
            "3 columns with spacing", g =>
            {
                g.CellSize = new(40, 30);
                g.Spacing = new(10, 5);
                g.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
                g.ConstraintCount = 3;
            }, 7, 4, 50, 135
        },
        {
            "3 columns from the upper right", g =>
            {
                g.CellSize = new(40, 30);
                g.Spacing = new(10, 5);
                g.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
                g.ConstraintCount = 3;
                // The block is 3 * 40 + 2 * 10 = 140 wide and stays at the left, so item 0 takes
                // its right column at x = 100.
                g.StartCorner = GridLayoutGroup.Corner.UpperRight;
            }, 7, 0, 100, 170
        },
        {
            "3 columns from the lower left", g =>
            {
                g.CellSize = new(40, 30);
                g.Spacing = new(10, 5);
                g.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
                g.ConstraintCount = 3;
                // Seven items make three rows counted upwards, so item 6 ends in the top row, at y
                // = 200 - 30 = 170.
                g.StartCorner = GridLayoutGroup.Corner.LowerLeft;
            }, 7, 6, 0, 170
        },
        {
            "centred block", g =>
            {
                g.CellSize = new(50, 50);
                g.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
                g.ConstraintCount = 2;
                // Two columns and two rows of 50 form a 100 square with 50 free on each side; item
                // 2 starts its lower row at (50, 50).
                g.ChildAlignment = TextAnchor.MiddleCenter;
            }, 3, 2, 50, 50
        },
        {
            "padding", g =>
            {
                g.CellSize = new(60, 40);
                g.Spacing = new(5, 5);
                // The left padding of 10 leaves 190, exactly three cells of 60 with two gaps of 5.
                // Item 3 therefore wraps, to y = 200 - 20 - 40 - 5 - 40 = 95.
                g.Padding = new RectOffset(10, 0, 20, 0);
            }, 4, 3, 10, 95
        },
        {
            "columns first, 2 rows", g =>
            {
                g.CellSize = new(50, 50);
                // Columns fill first, so after two items item 2 opens the second column at the
                // top.
                g.StartAxis = GridLayoutGroup.Axis.Vertical;
                g.ConstraintKind = GridLayoutGroup.Constraint.FixedRowCount;
                g.ConstraintCount = 2;
            }, 3, 2, 50, 150
        },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void GridPlacesEachChildInItsCell(string name, Action<GridLayoutGroup> setup, int count, int index, float x, float y)
    {
        var grid = MakeRect("grid", Canvas, 0, 0, 200, 200).AddComponent<GridLayoutGroup>();
        setup(grid);
        var children = Enumerable.Range(0, count).Select(i => (RectTransform)MakeRect($"item {i}", grid, 0, 0, 10, 10).Transform).ToArray();
        Host.Step(2);

        Assert.True(new Vector2(x, y) == CornerOf(children[index]), $"{name}: item {index} at {CornerOf(children[index])}");
        Assert.Equal(grid.CellSize, children[index].Rect.Size);
    }

    [Fact]
    public void AGridOfAHundredItemsGrowsItsFittedContentAndInactiveItemsTakeNoCell()
    {
        var content = MakeRect("content", Canvas, 0, 0, 200, 0);
        var rect = (RectTransform)content.Transform;
        // With the pivot at the top left, the content grows downwards and the corners below are
        // measured from its top edge, hence the negative y.
        rect.Pivot = new Vector2(0, 1);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40, 40);
        grid.Spacing = new Vector2(10, 10);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var items = Enumerable.Range(0, 100).Select(i => MakeRect($"item {i}", content.Transform, 0, 0, 1, 1)).ToArray();
        Host.Step(2);
        Assert.Equal(25 * 40 + 24 * 10, rect.Rect.Height);

        // 98 items still need 25 rows, so the height stays, but item 2 must move into the first
        // cell.
        items[0].SetActive(false);
        items[1].SetActive(false);
        Host.Step();
        Assert.Equal(new Vector2(0, -40), CornerOf((RectTransform)items[2].Transform));
        Assert.Equal(25 * 40 + 24 * 10, rect.Rect.Height);

        // Four more leave 94 items, which fit in 24 rows, so the content loses one cell and one
        // gap.
        for (var i = 2; i < 6; i++)
        {
            items[i].SetActive(false);
        }
        Host.Step();
        Assert.Equal(24 * 40 + 23 * 10, rect.Rect.Height);
    }

    /// <summary>
    /// Without width control the children keep 30 and 20, and LowerRight starts them at 200 - (30 +
    /// 10 + 20) = 140. With it, a gets its preferred 60 and b its 40 plus the 90 left over, as only
    /// b is flexible. Controlled height stretches both to 200.
    /// </summary>
    [Theory]
    [InlineData(false, false, TextAnchor.UpperLeft, "0,150,30,50 40,130,20,70")]
    [InlineData(false, false, TextAnchor.LowerRight, "140,0,30,50 180,0,20,70")]
    [InlineData(true, false, TextAnchor.UpperLeft, "0,150,60,50 70,130,130,70")]
    [InlineData(true, true, TextAnchor.UpperLeft, "0,0,60,200 70,0,130,200")]
    public void HorizontalGroupLinesChildrenUpWithSpacing(bool controlWidth, bool controlHeight, TextAnchor alignment, string expected)
    {
        var row = MakeRect("row", Canvas, 0, 0, 200, 200).AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = alignment;
        row.ChildControlWidth = controlWidth;
        row.ChildControlHeight = controlHeight;
        row.ChildForceExpandHeight = true;
        var a = MakeRect("a", row, 0, 0, 30, 50);
        var b = MakeRect("b", row, 0, 0, 20, 70);
        a.AddComponent<LayoutElement>().PreferredWidth = 60;
        var flexible = b.AddComponent<LayoutElement>();
        flexible.PreferredWidth = 40;
        flexible.FlexibleWidth = 1;
        Host.Step(2);

        string Describe(GameObject go)
        {
            var r = (RectTransform)go.Transform;
            var c = CornerOf(r);
            return $"{c.X},{c.Y},{r.Rect.Width},{r.Rect.Height}";
        }
        Assert.Equal(expected, $"{Describe(a)} {Describe(b)}");
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopAndReportsItsPreferredHeight()
    {
        var column = MakeRect("column", Canvas, 0, 0, 100, 200).AddComponent<VerticalLayoutGroup>();
        column.Spacing = 5;
        column.Padding = new RectOffset(0, 0, 10, 10);
        var items = Enumerable.Range(0, 3).Select(i => MakeRect($"i{i}", column, 0, 0, 100, 20 + i * 10)).ToArray();
        Host.Step(2);

        // From the top: 200 - 10 - 20 = 170, then 170 - 5 - 30 = 135, then 135 - 5 - 40 = 90.
        Assert.Equal([170f, 135f, 90f], items.Select(i => CornerOf((RectTransform)i.Transform).Y));
        // Axis 1 is the vertical one; the sum is the three heights, two gaps and both paddings,
        // 120, not the column's actual 200.
        Assert.Equal(20 + 30 + 40 + 2 * 5 + 20, column.GetLayoutSize(1).Preferred);
    }
}
