using System.Numerics;

namespace Tavo.Engine.UI;

/// <summary>
/// Places its children in a grid of equal cells, filling rows (or columns) from a start corner.
/// The number of columns is fixed, follows from a fixed number of rows, or (flexible) is as many as
/// fit the group's width; the preferred height is what the rows of the children need, so a
/// <see cref="ContentSizeFitter"/> on the group makes it as tall as its items.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first cell is in.</summary>
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    /// <summary>Whether cells fill rows first or columns first.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>What fixes the number of columns and rows.</summary>
    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    private Corner _startCorner;
    private Axis _startAxis;
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private Constraint _constraint;
    private int _constraintCount = 2;

    public Corner StartCorner
    {
        get => _startCorner;
        set => Change(ref _startCorner, value);
    }

    public Axis StartAxis
    {
        get => _startAxis;
        set => Change(ref _startAxis, value);
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public Constraint ConstraintKind
    {
        get => _constraint;
        set => Change(ref _constraint, value);
    }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Change(ref _constraintCount, Math.Max(1, value));
    }

    public override (float Min, float Preferred, float Flexible) GetLayoutSize(int axis)
    {
        var n = RectChildren().Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (_constraint)
            {
                case Constraint.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case Constraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(n, _constraintCount);
                    break;
                default:
                    minColumns = 1;
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            return (Extent(0, minColumns), Extent(0, preferredColumns), 0f);
        }
        var rows = _constraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(n, _constraintCount),
            Constraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(n, FittingCells(0)),
        };
        var height = Extent(1, rows);
        return (height, height, 0f);
    }

    internal override void SetLayoutAxis(int axis)
    {
        var children = RectChildren();
        var n = children.Count;
        // Both axes are placed together once the width is known: a flexible grid's rows follow from it.
        if (axis == 0)
        {
            foreach (var child in children)
            {
                SetChildAlongAxis(child, 0, Padding.Left, _cellSize.X);
            }
            return;
        }
        int columns, rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                columns = _constraintCount;
                rows = n > columns ? CeilDiv(n, columns) : 1;
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                columns = n > rows ? CeilDiv(n, rows) : 1;
                break;
            default:
                columns = FittingCells(0);
                rows = FittingCells(1);
                break;
        }
        int perLine, actualColumns, actualRows;
        if (_startAxis == Axis.Horizontal)
        {
            perLine = columns;
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, n));
            actualRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(n, perLine)));
        }
        else
        {
            perLine = rows;
            actualRows = Math.Clamp(rows, 1, Math.Max(1, n));
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(n, perLine)));
        }
        var required = new Vector2(
            actualColumns * _cellSize.X + (actualColumns - 1) * _spacing.X,
            actualRows * _cellSize.Y + (actualRows - 1) * _spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        var fromRight = (int)_startCorner % 2 == 1;
        var fromBottom = (int)_startCorner / 2 == 1;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            if (fromRight)
            {
                x = actualColumns - 1 - x;
            }
            if (fromBottom)
            {
                y = actualRows - 1 - y;
            }
            SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    // How many cells fit the group's current extent along an axis (at least 1).
    private int FittingCells(int axis)
    {
        var rect = RectTransform.Rect;
        var step = axis == 0 ? _cellSize.X + _spacing.X : _cellSize.Y + _spacing.Y;
        if (step <= 0)
        {
            return int.MaxValue;
        }
        var inner = axis == 0 ? rect.Width - Padding.Horizontal + _spacing.X : rect.Height - Padding.Vertical + _spacing.Y;
        return Math.Max(1, (int)MathF.Floor((inner + 0.001f) / step));
    }

    private float Extent(int axis, int cells)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var cell = axis == 0 ? _cellSize.X : _cellSize.Y;
        var gap = axis == 0 ? _spacing.X : _spacing.Y;
        return padding + cells * cell + Math.Max(0, cells - 1) * gap;
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
